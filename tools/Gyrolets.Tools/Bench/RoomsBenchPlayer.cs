/*
 * Acts as one seat of a room under load. The constructor connects and asks to create or join the
 * room, and OnJoinedRoom spawns the top, without which Frame sends nothing. Each state carries its
 * sending time as its first value, and the receiving player subtracts that from its own reading of
 * the clock. This works only because both players live in one process and share Origin.
 */
using System.Diagnostics;
using System.Numerics;
using Gyrolets.Platform.Rooms;
using Microsoft.Extensions.Logging.Abstractions;

namespace Gyrolets.Tools.Bench;

/// <summary>A client that takes a seat, streams states as large as a top's, and notes how late the other's arrive.</summary>
internal sealed class RoomsBenchPlayer : IRoomListener, IRoomObjectReceiver, IDisposable
{
    private const int StateMicroseconds = 1_000_000 / RoomLimits.StatesPerSecond;
    private static readonly long Origin = Stopwatch.GetTimestamp();

    private readonly RoomClient client;
    private readonly List<double> delays;
    private RoomObject? top;
    private int nextState;

    public RoomsBenchPlayer(IRoomDialer dialer, string room, bool creates, List<double> delays)
    {
        this.delays = delays;
        client = new RoomClient(dialer, TimeProvider.System, NullLogger.Instance);
        client.AddListener(this);
        client.Connect();
        _ = creates ? client.CreateRoom(room, 2) : client.JoinRoom(room);
    }

    public bool IsSeated => client is { IsConnected: true, Room: not null };

    /// <summary>
    /// An int holds about 35 minutes of microseconds from Origin, which bounds how long a run may
    /// last.
    /// </summary>
    private static int Microseconds => (int)Stopwatch.GetElapsedTime(Origin).TotalMicroseconds;

    public void Frame()
    {
        if (top is not null && Microseconds >= nextState)
        {
            // Counts on from the due time, not from now, so that a late frame doesn't lower the
            // average rate.
            nextState += StateMicroseconds;
            top.SendState([Microseconds, Vector3.One, Quaternion.Identity, Vector3.One, Vector3.One]);
        }

        client.Pump();
    }

    public void OnJoinedRoom()
    {
        top = client.Spawn("Top", Vector3.Zero, Quaternion.Identity);
        // A random start within one interval keeps the players from all sending at the same
        // moment.
        nextState = Microseconds + Random.Shared.Next(StateMicroseconds);
    }

    public void OnObjectSpawned(RoomObject spawned) => spawned.Receiver = this;

    /// <summary>
    /// Microseconds to milliseconds: sent at 5000 and received at 7500 is 2.5.
    /// </summary>
    public void OnState(ReadOnlySpan<RoomValue> values, double sentTime) => delays.Add((Microseconds - values[0].As<int>()) / 1e3);

    public void OnCall(RoomPlayer sender, string name, ReadOnlySpan<RoomValue> arguments)
    {
    }

    public void OnRemoved()
    {
    }

    public void Dispose() => client.Dispose();
}
