using System.Diagnostics;
using Dodozav.Account;
using Dodozav.Battle;
using Dodozav.Foundation;
using Gyrolets.Engine.Scenes;
using Gyrolets.Testing;

namespace Gyrolets.Tools;

/// <summary>Who plays whom.</summary>
internal sealed record Pairing(int Mine, int Bot, bool Hard, int Seed, bool UsesPowers)
{
    /// <summary>Differs between the Gyrolets too, or every pairing would replay the same few drives.</summary>
    public int WorldSeed => (Seed * Gyrolet.Count + Mine) * Gyrolet.Count + Bot;
}

/// <summary>One whole match of the chasing player against a bot, and what was seen of it.</summary>
internal sealed class TrialMatch(Pairing pairing)
{
    private const int HardLevel = 10;
    private const double LookEverySeconds = 0.1;
    private const double LongestMatch = 5 * MatchRoads.RoundSeconds;

    private Sight last;
    private double roundBegan;

    public Pairing Pairing => pairing;

    /// <summary>The seconds of each round that was fought out. One cut short by a fall is not among them.</summary>
    public List<double> Rounds { get; } = [];

    public double FightingSeconds { get; private set; }

    public int Hits { get; private set; }

    public bool Won { get; private set; }

    public bool PlayerFell => last.PlayerFell;

    public bool BotFell => last.BotFell;

    public int BasicPowers { get; private set; }

    public ShockwaveTally MyShockwaves { get; } = new();

    public ShockwaveTally BotShockwaves { get; } = new();

    public int Ultimates { get; private set; }

    /// <summary>Game seconds for each real one, from the first round to the result.</summary>
    public double Speed { get; private set; }

    /// <summary>Plays them in order on one device, since starting the game afresh takes longer than a match does.</summary>
    public static List<TrialMatch> PlayAll(IEnumerable<Pairing> pairings)
    {
        using var host = new TestHost();
        using var player = Device.Start(host);
        return [.. pairings.Select(pairing => Play(player, pairing))];
    }

    private static TrialMatch Play(Device player, Pairing pairing)
    {
        int level = pairing.Hard ? HardLevel : 1;
        player.OpenArena(pairing.Mine).World.Random.Reseed(pairing.WorldSeed);
        player.Search().Do(_ => XP_Levels.mylevel = level).SeatBot(pairing.Bot).WaitForRound();

        using var hands = new Chaser(player) { UsesPowers = pairing.UsesPowers };
        var trial = new TrialMatch(pairing);
        trial.Watch(player);
        player.Do(world => world.Find<SpinningTopsGameManager>()!.LeaveRoom()).Play(0.5);
        return trial;
    }

    private static Sight Look(Device player)
    {
        var (fighting, basic, ultimate, myBlast, botBlast, playerFell, botFell) = player.Ask(world =>
        {
            var manager = world.Find<SpinningTopsGameManager>()!;
            var (referee, mine) = (manager.winnerLooker, manager.MyGyrolet!.Node);
            return (referee.IsMatchRunning && !referee.roundOver, mine.Require<BasicPower>().IsOn,
                mine.Require<GyroletUltimatePower>().IsOn, Blasts(mine), Blasts(manager.OpponentBody!.Node),
                referee.thrownOutOfArenaIlost, referee.thrownOutOfArenaIwon);

            static bool Blasts(Node top) => top.GetInChildren<shockwaveForce>() is { shockwaveFX.IsPlaying: true };
        });
        return new Sight(fighting, basic, ultimate, myBlast, botBlast, playerFell, botFell);
    }

    private void Watch(Device player)
    {
        var (watch, time) = (Stopwatch.StartNew(), player.World.Time);
        double began = time.Now;
        do
        {
            if (time.Now - began > LongestMatch)
                throw new PlayException($"{pairing} did not end.");

            Note(Look(player.Play(LookEverySeconds)), time.Now);
        }
        while (last.Fighting || !player.Match.IsOver);

        var end = player.Match;
        bool fell = PlayerFell || BotFell;
        (Hits, Won) = (end.Hits, fell ? BotFell : end.RoundsWon > end.RoundsLost);
        Speed = (time.Now - began) / watch.Elapsed.TotalSeconds;
    }

    private void Note(Sight sight, double now)
    {
        if (sight.Fighting && !last.Fighting)
            roundBegan = now;

        if (last.Fighting && !sight.Fighting)
        {
            FightingSeconds += now - roundBegan;
            if (!sight.PlayerFell && !sight.BotFell)
                Rounds.Add(now - roundBegan);
        }

        MyShockwaves.Note(sight.MyBlast, sight.BotFell, now);
        BotShockwaves.Note(sight.BotBlast, sight.PlayerFell, now);
        BasicPowers += sight.BasicPower && !last.BasicPower ? 1 : 0;
        Ultimates += sight.Ultimate && !last.Ultimate ? 1 : 0;
        last = sight;
    }

    private readonly record struct Sight(
        bool Fighting, bool BasicPower, bool Ultimate, bool MyBlast, bool BotBlast, bool PlayerFell, bool BotFell);
}
