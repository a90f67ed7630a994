using Dodozav.Battle;
using Gyrolets.Testing;

namespace Gyrolets.Tools;

/// <summary>
/// One match between two players with the same Gyrolet. The first searches first and so opens the room; which of them plays
/// at the slow rate is the only thing that two seatings of a seed change.
/// </summary>
internal sealed record Seating(int Gyrolet, int Seed, bool UsesPowers, bool FirstIsSlow)
{
    public int WorldSeed(int player) => ((Seed * Dodozav.Foundation.Gyrolet.Count) + Gyrolet) * 2 + player;
}

/// <summary>What each side saw of its own end of a duel.</summary>
internal readonly record struct DuelSide(bool Won, int Hits);

/// <summary>A seeded match of two chasing players on devices at different frame rates, and how each side saw it end.</summary>
internal sealed class Duel(Seating seating)
{
    public const int SlowRate = 30;
    public const int FastRate = 60;
    private const double LookEverySeconds = 0.25;
    private const double LongestMatch = 5 * MatchRoads.RoundSeconds;
    private static readonly TimeSpan LinkDelay = TimeSpan.FromMilliseconds(60);

    public Seating Seating => seating;

    public DuelSide Slow { get; private set; }

    public DuelSide Fast { get; private set; }

    /// <summary>Both referees named the same winner.</summary>
    public bool Agreed => Slow.Won != Fast.Won;

    /// <summary>Plays them in order on one pair of devices, since starting the game afresh takes longer than a match does.</summary>
    public static List<Duel> PlayAll(IEnumerable<Seating> seatings)
    {
        using var host = new TestHost();
        using var first = Device.Start(host);
        using var second = Device.Start(host);
        first.Link.Delay = second.Link.Delay = LinkDelay;
        return [.. seatings.Select(seating => new Duel(seating).Play(first, second))];
    }

    private Duel Play(Device first, Device second)
    {
        (first.FramesPerSecond, second.FramesPerSecond) = seating.FirstIsSlow ? (SlowRate, FastRate) : (FastRate, SlowRate);
        first.OpenArena(seating.Gyrolet).World.Random.Reseed(seating.WorldSeed(0));
        second.OpenArena(seating.Gyrolet).World.Random.Reseed(seating.WorldSeed(1));
        first.Search();
        second.Search().WaitForRound();
        first.WaitForRound();

        using (new Chaser(first) { UsesPowers = seating.UsesPowers })
        using (new Chaser(second) { UsesPowers = seating.UsesPowers })
        {
            double began = first.World.Time.Now;
            while (!first.Match.IsOver || !second.Match.IsOver)
            {
                if (first.Play(LookEverySeconds).World.Time.Now - began > LongestMatch)
                    throw new PlayException($"{seating} did not end.");
            }
        }

        var (one, two) = (End(first), End(second));
        (Slow, Fast) = seating.FirstIsSlow ? (one, two) : (two, one);
        foreach (var player in (Device[])[first, second])
            player.Do(world => world.Find<SpinningTopsGameManager>()!.LeaveRoom());

        first.Play(0.5);
        return this;
    }

    private static DuelSide End(Device player)
    {
        var (won, hits) = player.Ask(world =>
        {
            var manager = world.Find<SpinningTopsGameManager>()!;
            var referee = manager.winnerLooker;
            bool knockout = referee.thrownOutOfArenaIlost || referee.thrownOutOfArenaIwon;
            bool won = knockout ? referee.thrownOutOfArenaIwon : referee.roundsIwon > referee.roundsOtherWon;
            return (won, manager.MyGyrolet!.hitscounterForScore);
        });
        return new DuelSide(won, hits);
    }
}
