/*
 * Exercises NetworkView with two signed-in clients on one test host: Ann's services drive a real
 * game World, while Bob's are used bare, so he can send malformed calls and states. The
 * constructor puts both in one room with two objects, each held at both ends: Ann's is mine in her
 * world and mineThere for Bob, and Bob's is theirs for him and copy in the world. The class itself
 * counts what reaches Bob and is the world's logger. Time moves only as a test advances the shared
 * clock and runs frames.
 */
using Dodozav.Foundation;
using Dodozav.Networking;
using Gyrolets.Engine;
using Gyrolets.Engine.Scenes;
using Gyrolets.Platform.Rooms;
using Gyrolets.Testing;
using Microsoft.Extensions.Logging;

namespace Gyrolets.Game.Tests.Networking;

/// <summary>The game's side of a room, against a bare client that can send what no game would.</summary>
[Collection(nameof(Allocations))]
public sealed class NetworkViewTests : IRoomListener, IRoomObjectReceiver, ILogger, IDisposable
{
    private static readonly NetworkTemplate Attacker = new("Attacker", () => new Node().With(new Top(), new NetworkView()));

    private readonly TestHost host = new();
    private readonly TestClient game;
    private readonly TestClient peer;
    private readonly World world;
    private readonly RoomSpawner spawner = new() { Templates = [Attacker] };
    private readonly List<string> errors = [];
    private readonly RoomObject theirs;
    private readonly Top mine;
    private readonly Top copy;
    private RoomObject mineThere = null!;
    private int callsHeard;
    private int statesHeard;

    /// <summary>
    /// The order matters: Bob spawns his object and buffers a call of 40 damage before Ann joins,
    /// so she can learn of both only from the room. copy is looked up while it is the only Top in
    /// the world; once mine is spawned, the search could find either.
    /// </summary>
    public NetworkViewTests()
    {
        (game, peer, world) = (SignIn("Ann"), SignIn("Bob"), new World(this, seed: 1));
        Services.Connect(world, game.Services);
        world.Spawn(new Node().With(spawner));
        peer.Services.Rooms.AddListener(this);
        peer.Services.Rooms.CreateRoom("Room1", 2);
        Play(5);
        theirs = peer.Services.Rooms.Spawn("Attacker", Vector3.UnitX, Quaternion.Identity)!;
        theirs.SendCall("Damage", [40f, true], buffered: true);
        Play(5);
        game.Services.Rooms.JoinRandomRoom();
        Play(5);
        copy = world.Find<Top>()!;
        mine = spawner.Spawn("Attacker", Vector3.Zero, Quaternion.Identity)!.Require<Top>();
        Play(5);
    }

    [Fact]
    public void Copies_know_their_owner_when_created_and_have_the_buffered_calls_before_they_start()
    {
        Assert.Equal(("Ann", true), mine.AtCreation);
        Assert.Equal(("Bob", false), copy.AtCreation);
        Assert.Equal(("Attacker", Vector3.UnitX, 40f), (copy.Node.Name, copy.Node.Position, copy.DamageAtStart));
    }

    [Fact]
    public void A_call_runs_at_once_on_every_component_that_declared_it_and_reaches_the_peer()
    {
        float second = 0;
        mine.View.Declare<float, bool>("Damage", (amount, _) => second = amount);
        mine.View.CallAll("Damage", 5f, false);
        Assert.Equal((5f, 5f), (mine.Damage, second));

        // Damage must still be 5 after these frames: a call that came back to its sender through
        // the room would make it 10.
        Play(5);
        Assert.Equal((5f, 1), (mine.Damage, callsHeard));
    }

    [Fact]
    public void Only_sound_calls_from_the_right_side_get_through()
    {
        // Damage takes exactly a float and a bool. These have too few or too many arguments, an
        // int or a string for the float, or an amount that is negative, NaN or infinite.
        RoomValue[][] unsound = [[], [1f], [1, true], ["1", true], [1f, true, 1], [-1f, true], [float.NaN, true], [1 / 0f, true]];
        foreach (var arguments in unsound)
        {
            theirs.SendCall("Damage", arguments);
        }

        theirs.SendCall(nameof(Component.Destroy), []);
        mineThere.SendCall("Damage", [1f, true]);
        // Push is declared for any sender, so only its value decides. Had the NaN been added,
        // Pushed would stay NaN and could not equal the one sound push that follows.
        mineThere.SendCall("Push", [new Vector3(float.NaN)]);
        mineThere.SendCall("Push", [-Vector3.One]);
        copy.View.CallAll("Damage", 1f, true);
        mine.View.CallAll("Damage", -1f, true);
        Play(5);

        // copy keeps just the buffered 40, and Bob hears nothing, since the owner's own call with
        // -1 is stopped before it runs or is sent.
        Assert.Equal((40f, 0f, -Vector3.One, 0), (copy.Damage, mine.Damage, mine.Pushed, callsHeard));
        // The int 1 does not match the declared float, which is an error of the calling code and
        // so throws, unlike a bad value.
        Assert.Throws<InvalidOperationException>(() => mine.View.CallAll("Damage", 1, true));
    }

    [Fact]
    public void States_go_ten_times_a_second_with_their_age_and_a_bad_one_is_passed_over()
    {
        game.Link.Delay = TimeSpan.FromMilliseconds(100);
        Play(500);
        statesHeard = 0;
        foreach (var value in new RoomValue[] { true, Vector3.UnitZ, new Vector3(float.PositiveInfinity) })
        {
            // The infinite vector goes last, so a position that is still UnitZ at the end shows
            // that it was not applied.
            theirs.SendState([value]);
            Play(100);
        }

        // Three rounds of 100 frames at 10 ms make 3 seconds, hence about 30 states.
        Assert.InRange(statesHeard, 29, 31);
        Assert.Equal(Vector3.UnitZ, copy.Node.Position);
        Assert.InRange(copy.Lag, 0.09, 0.13);
    }

    [Fact]
    public void A_leavers_objects_go_and_so_do_all_on_leaving()
    {
        peer.Services.Rooms.LeaveRoom();
        Play(5);
        Assert.Equal((true, false), (copy.IsDestroyed, mine.IsDestroyed));

        game.Services.Rooms.LeaveRoom();
        Play(1);
        Assert.True(mine.IsDestroyed);
    }

    [Fact]
    public void A_call_a_frame_each_way_allocates_nothing_on_either_device_or_the_relay()
    {
        // Counts the frames as they run, warm-up included, because each adds 1 to the 40 that copy
        // already holds.
        int sent = 0;
        var allocated = Allocations.InFrames(world, warmUp: 300, frames: 300, _ =>
        {
            sent++;
            host.Clock.Advance(TimeSpan.FromMilliseconds(10));
            mine.View.CallAll("Damage", 1f, false);
            theirs.SendCall("Damage", [1f, false]);
            peer.Services.Pump();
            world.Tick(0.01);
        }, idle: () => game.Link.IsIdle && peer.Link.IsIdle);

        Assert.True(allocated.Bytes == 0, allocated.ToString());
        Assert.Equal(40 + sent, copy.Damage);
    }

    /// <summary>
    /// The log is checked last, so an error logged while the world or the clients shut down fails
    /// the test too.
    /// </summary>
    public void Dispose()
    {
        world.Dispose();
        game.Dispose();
        peer.Dispose();
        host.Dispose();
        Assert.Empty(errors);
    }

    /// <summary>
    /// Runs for Bob when Ann's object arrives, and needs theirs to be set by then. Both objects get
    /// the same receiver, so each counter sums what is heard on either.
    /// </summary>
    void IRoomListener.OnObjectSpawned(RoomObject spawned) => (mineThere = spawned).Receiver = theirs.Receiver = this;

    void IRoomObjectReceiver.OnCall(RoomPlayer sender, string name, ReadOnlySpan<RoomValue> arguments) => callsHeard++;

    void IRoomObjectReceiver.OnState(ReadOnlySpan<RoomValue> values, double sentTime) => statesHeard++;

    void IRoomObjectReceiver.OnRemoved()
    {
    }

    IDisposable? ILogger.BeginScope<TState>(TState state) => null;

    bool ILogger.IsEnabled(LogLevel level) => true;

    void ILogger.Log<TState>(LogLevel level, EventId id, TState state, Exception? error, Func<TState, Exception?, string> format)
    {
        if (level >= LogLevel.Error)
        {
            errors.Add($"{format(state, error)} {error}");
        }
    }

    private TestClient SignIn(string nickname)
    {
        var client = host.Connect();
        client.Await(client.Services.Accounts.SignInAnonymously());
        client.Services.Rooms.Nickname = nickname;
        client.Services.Rooms.Connect();
        return client;
    }

    /// <summary>
    /// One frame is 10 ms, so Play(5) covers 50 ms. Only Bob's services are pumped by hand; Ann's
    /// are connected to the world, which is ticked after him.
    /// </summary>
    private void Play(int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            host.Clock.Advance(TimeSpan.FromMilliseconds(10));
            peer.Services.Pump();
            world.Tick(0.01);
        }
    }

    private sealed class Top : ViewHolder, IStreamed
    {
        public (string Nickname, bool IsMine) AtCreation { get; private set; }

        public float Damage { get; private set; }

        public float DamageAtStart { get; private set; }

        public Vector3 Pushed { get; private set; }

        public double Lag { get; private set; }

        public void OnStream(StateStream stream, double sentTime)
        {
            if (stream.IsWriting)
            {
                stream.Write(Node.Position);
            }
            else
            {
                (Node.Position, Lag) = (stream.Read<Vector3>(), Services.Rooms.ServerTime - sentTime);
            }
        }

        /// <summary>
        /// The calls are declared here and not in Start, so that buffered ones find their handlers
        /// in time for DamageAtStart to record them.
        /// </summary>
        protected override void OnCreate()
        {
            AtCreation = (View.Nickname, View.IsMine);
            View.Declare<float, bool>("Damage", (amount, _) => Damage += amount);
            View.Declare<Vector3>("Push", push => Pushed += push, SentBy.Anyone);
        }

        protected override void Start() => DamageAtStart = Damage;
    }
}
