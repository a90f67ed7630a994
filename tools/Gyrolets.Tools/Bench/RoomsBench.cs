/*
 * Loads a relay host with rooms of two players and prints how late states arrive and what the host
 * spends on them. Run starts the host, signs in two accounts for each room, then opens the rooms
 * in batches, creators before joiners. Play drives the players by calling Frame on each in turn,
 * and they all add to one shared list of delays. That list is cleared after a warm-up, so the
 * figures cover the measured stretch alone. The exit code is 1 when a player finds no seat or has
 * lost it by the end.
 */
using System.CommandLine;
using System.Diagnostics;
using Gyrolets.Platform;
using Gyrolets.Platform.Wire;
using Microsoft.Extensions.Logging.Abstractions;

namespace Gyrolets.Tools.Bench;

/// <summary>
/// Fills a host on loopback with two-seat rooms of real clients, and times each state from its sender to the other
/// player's callback. The host has a process of its own, so the processor time and memory reported are its alone.
/// </summary>
internal static class RoomsBench
{
    private const int MostRooms = 4000;
    private const int MostSeconds = 120;
    private const int SignInsAtOnce = 200;
    private const int RoomsOpenedAtOnce = 50;
    private static readonly TimeSpan WarmUp = TimeSpan.FromSeconds(3);
    /// <summary>
    /// Each wait for seats gets this time afresh, so it limits one half of a batch and not the
    /// whole filling.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    public static Command Create()
    {
        var rooms = new Option<int>("--rooms") { Description = "How many to hold.", DefaultValueFactory = _ => 1000 };
        var seconds = new Option<int>("--seconds") { Description = "How long to measure.", DefaultValueFactory = _ => 10 };
        var command = new Command("rooms", "Measures the relay's delay, processor time and memory under load.")
        {
            rooms,
            seconds,
            RoomsBenchHost.Create(),
        };
        // Values out of range are pulled in, not refused: 0 rooms becomes 1 and 5000 becomes 4000.
        command.SetAction(given => Run(
            Math.Clamp(given.GetValue(rooms), 1, MostRooms),
            TimeSpan.FromSeconds(Math.Clamp(given.GetValue(seconds), 1, MostSeconds))));
        return command;
    }

    private static int Run(int rooms, TimeSpan duration)
    {
        using var host = new RoomsBenchHost();
        using var link = new HttpLink(Task.FromResult(host.Address));
        var tokens = SignIn(link, 2 * rooms);
        List<RoomsBenchPlayer> players = [];
        List<double> delays = [];

        foreach (var batch in Enumerable.Range(0, rooms).Chunk(RoomsOpenedAtOnce))
        {
            // Seat 0 creates the room and seat 1 joins it by name, so the creators of a batch must
            // be seated before their partners start.
            foreach (var seat in (int[])[0, 1])
            {
                // Every player needs an account of its own: room 3 takes tokens 6 and 7.
                players.AddRange(batch.Select(room =>
                    new RoomsBenchPlayer(link.RoomDialer(() => tokens[2 * room + seat]), $"Room{room}", seat == 0, delays)));
                // All players so far get frames here, not just the new ones, so earlier rooms keep
                // sending while later ones open.
                if (!Play(players, Patience, until: () => players.TrueForAll(player => player.IsSeated)))
                {
                    Console.Error.WriteLine($"Only {players.Count(player => player.IsSeated)} players found a seat.");
                    return 1;
                }
            }
        }

        Play(players, WarmUp);
        // Drops the delays noted while rooms were filling and warming up.
        delays.Clear();
        var (processorBefore, started) = (host.ProcessorTime, Stopwatch.GetTimestamp());
        Play(players, duration);
        var elapsed = Stopwatch.GetElapsedTime(started);
        // Processor time over elapsed time: 5 s of work in a stretch of 10 s is 0.50 cores.
        var cores = (host.ProcessorTime - processorBefore) / elapsed;
        var dropped = players.Count(player => !player.IsSeated);

        delays.Sort();
        Console.WriteLine($"{rooms} rooms, {dropped} players dropped, {delays.Count / elapsed.TotalSeconds:F0} states a second");
        Console.WriteLine($"relay time in ms: median {At(0.5):F1}, 99th percentile {At(0.99):F1}, worst {At(1):F1}");
        Console.WriteLine($"host: {cores:F2} cores, {host.PeakMemory / 1e6:F0} MB at most");
        players.ForEach(player => player.Dispose());
        return dropped == 0 ? 0 : 1;

        // Needs the list sorted. With 1001 delays, At(0.5) reads index 500 and At(1) the last,
        // index 1000. With none it gives NaN in place of an index out of range.
        double At(double share) => delays.Count == 0 ? double.NaN : delays[(int)(share * (delays.Count - 1))];
    }

    private static List<string> SignIn(HttpLink link, int count)
    {
        var mainThread = new MainThreadQueue(NullLogger.Instance);
        var client = new HostClient(link, mainThread);
        List<string> tokens = [];
        foreach (var batch in Enumerable.Range(0, count).Chunk(SignInsAtOnce))
        {
            var answers = Array.ConvertAll(batch, _ => client.Ask(Operations.SignInAnonymously, default));
            // The client was given this queue, so it is pumped while waiting; blocking on Result
            // straight away would leave it unpumped.
            for (; !answers[^1].IsCompleted; Thread.Sleep(1))
                mainThread.Pump();
            tokens.AddRange(answers.Select(answer => answer.Result.Value.Token));
        }

        return tokens;
    }

    /// <summary>Gives every player a frame about once a millisecond. False when the time ran out first.</summary>
    private static bool Play(List<RoomsBenchPlayer> players, TimeSpan time, Func<bool>? until = null)
    {
        // The condition is checked only after every player has had its frame. Without a condition
        // the loop runs its full time, and false is then the normal result.
        for (var started = Stopwatch.GetTimestamp(); Stopwatch.GetElapsedTime(started) < time; Thread.Sleep(1))
        {
            players.ForEach(player => player.Frame());
            if (until?.Invoke() == true)
                return true;
        }

        return false;
    }
}
