using Dodozav.Art;
using Dodozav.Battle;
using Gyrolets.Engine;
using Gyrolets.Engine.Physics;
using Gyrolets.Testing;

namespace Gyrolets.Tools;

/// <summary>How a test player chooses the moments at which it looks at the arena.</summary>
internal enum Hands
{
    /// <summary>On a fixed beat of the host's clock.</summary>
    Beat,

    /// <summary>A reaction drawn afresh at every look, as a person's is.</summary>
    Person,
}

/// <summary>The frame rates of the two sides: A, which opens the room in one seating of a seed and joins it in the other, and B.</summary>
internal readonly record struct Rates(int A, int B)
{
    public static Rates Parse(string text) =>
        text.Split('/') is [var a, var b] && int.TryParse(a, out int first) && int.TryParse(b, out int second)
            && first > 0 && second > 0
            ? new(first, second)
            : throw new FormatException($"Rates are two frame rates, such as 30/60, not \"{text}\".");

    public string Name(bool sideA) => A == B ? $"{(sideA ? A : B)} fps {(sideA ? "A" : "B")}" : $"{(sideA ? A : B)} fps";
}

/// <summary>
/// One match between two players with the same Gyrolet. The first searches first and so opens the room; which of them plays
/// side A is the only thing that two seatings of a seed change.
/// </summary>
internal sealed record Seating(int Gyrolet, int Seed, bool UsesPowers, bool FirstIsA, Hands Hands)
{
    public int WorldSeed(int player) => ((Seed * Dodozav.Foundation.Gyrolet.Count) + Gyrolet) * 2 + player;

    /// <summary>Each player's temper comes with the seed, so that both seatings of a seed swap only the frame rates.</summary>
    public Temper Temper(int player) => Tactics.Draw(WorldSeed(player));
}

/// <summary>How a round ended as one device saw it: by a fall, on time, on time after a tie, or by a top leaving the bowl.</summary>
internal readonly record struct RoundEnd(bool Won, string How)
{
    public const string Fall = "fall";
    public const string Time = "time";
    public const string Tie = "tie";
    public const string Exit = "exit";

    public static readonly string[] Ways = [Fall, Time, Tie, Exit];
}

/// <summary>What each side saw of its own end of a duel.</summary>
internal sealed record DuelSide(bool Won, int Hits, List<RoundEnd> Rounds);

/// <summary>A seeded match of two test players on devices at given frame rates, and how each side saw it end.</summary>
internal sealed class Duel(Seating seating)
{
    private const double LookEverySeconds = 0.25;
    private const int Solkar = (int)Dodozav.Foundation.DefaultValues.GYROLET_TYPE.SOLKAR;
    private const double LongestMatch = 8 * MatchRoads.RoundSeconds;
    private static readonly TimeSpan LinkDelay = TimeSpan.FromMilliseconds(60);

    public Seating Seating => seating;

    public DuelSide A { get; private set; } = new(false, 0, []);

    public DuelSide B { get; private set; } = new(false, 0, []);

    /// <summary>The shockwaves that either side let go beside the other's top near the rim.</summary>
    public int RimBlasts { get; private set; }

    /// <summary>How far from the middle a struck top went, as its own device saw it, in the seconds after a blast.</summary>
    public float FarthestStruck { get; private set; }

    /// <summary>Both referees named the same winner.</summary>
    public bool Agreed => A.Won != B.Won;

    /// <summary>The rounds that the two referees gave to different players, or that only one of them decided.</summary>
    public int RoundsDisagreed =>
        Math.Abs(A.Rounds.Count - B.Rounds.Count)
        + A.Rounds.Zip(B.Rounds).Count(pair => pair.First.Won == pair.Second.Won);

    /// <summary>Plays them in order on one pair of devices, since starting the game afresh takes longer than a match does.</summary>
    public static List<Duel> PlayAll(Rates rates, IEnumerable<Seating> seatings)
    {
        using var host = new TestHost();
        using var first = Device.Start(host);
        using var second = Device.Start(host);
        first.Link.Delay = second.Link.Delay = LinkDelay;
        return [.. seatings.Select(seating => new Duel(seating).Play(rates, first, second))];
    }

    /// <summary>
    /// Plays each on two devices started afresh for it, which come to the match as a player does: from the lobby, through the
    /// selection, and by searching.
    /// </summary>
    public static List<Duel> PlayEachFresh(Rates rates, IEnumerable<Seating> seatings)
    {
        using var host = new TestHost();
        return [.. seatings.Select(seating =>
        {
            using var first = FromLobby(host, seating.Gyrolet);
            using var second = FromLobby(host, seating.Gyrolet);
            return new Duel(seating).Play(rates, first, second, Arrive);

            void Arrive(Device player) => player.ChooseMode().Battle(seating.Gyrolet);
        })];
    }

    private static Device FromLobby(TestHost host, int gyrolet)
    {
        var player = Device.Returning(host, new Profile { Owned = [0, gyrolet] }).CloseLoginCalendar();
        player.Link.Delay = LinkDelay;
        return player;
    }

    private Duel Play(Rates rates, Device first, Device second) =>
        Play(rates, first, second, player => player.OpenArena(seating.Gyrolet));

    private Duel Play(Rates rates, Device first, Device second, Action<Device> arrive)
    {
        (first.FramesPerSecond, second.FramesPerSecond) = seating.FirstIsA ? (rates.A, rates.B) : (rates.B, rates.A);
        arrive(first);
        first.World.Random.Reseed(seating.WorldSeed(0));
        arrive(second);
        second.World.Random.Reseed(seating.WorldSeed(1));
        first.Search();
        second.Search().WaitForRound();
        first.WaitForRound();

        var (firstRounds, secondRounds) = (new RoundLog(first), new RoundLog(second));
        using (Hands(first, 0, struck: second))
        using (Hands(second, 1, struck: first))
        {
            double began = first.World.Time.Now;
            while (!first.Match.IsOver || !second.Match.IsOver)
            {
                if (first.Play(LookEverySeconds).World.Time.Now - began > LongestMatch)
                    throw new PlayException($"{seating} did not end.");
                firstRounds.Look();
                secondRounds.Look();
            }
        }

        var (one, two) = (End(first, firstRounds), End(second, secondRounds));
        (A, B) = seating.FirstIsA ? (one, two) : (two, one);
        foreach (var player in (Device[])[first, second])
            player.Do(world => world.Find<SpinningTopsGameManager>()!.LeaveRoom());

        first.Play(0.5);
        return this;
    }

    private Chaser Hands(Device player, int index, Device struck) => new(player)
    {
        UsesPowers = seating.UsesPowers,
        Reactions = seating.Hands == Tools.Hands.Person ? new Random(seating.WorldSeed(index)) : null,
        Plan = new Tactics(player, seating.Temper(index)).Steer,
        BasicWhen = seating.Temper(index) == Temper.Shove && seating.Gyrolet == Solkar
            ? (mine, theirs) => BlastsOut(player, struck, mine, theirs)
            : null,
    };

    // Asked only while the power's button is lit. A charge that pays for two blasts keeps it lit while the first plays, and a
    // press then does nothing, so a yes is a blast only when none is playing.
    private bool BlastsOut(Device player, Device struck, RigidBody mine, RigidBody theirs)
    {
        bool now = Tactics.CanBlastOut(mine, theirs) && !player.Ask(IsBlasting);
        if (now)
        {
            RimBlasts++;
            _ = new Reach(struck, this);
        }

        return now;
    }

    private static bool IsBlasting(World world) =>
        world.Find<SpinningTopsGameManager>()?.MyGyrolet?.Node.Get<VurivuvedaScript>() is { IsOn: true };

    /// <summary>
    /// Follows the struck top on its own device, the only one whose word on an exit counts, until well after the blast.
    /// </summary>
    private sealed class Reach
    {
        private const double FollowSeconds = 2;

        private readonly Device struck;
        private readonly Duel duel;
        private readonly double until;

        public Reach(Device struck, Duel duel)
        {
            (this.struck, this.duel) = (struck, duel);
            until = struck.World.Time.Now + FollowSeconds;
            struck.World.FrameEnded += Look;
        }

        private void Look()
        {
            if (struck.MyTop is { } top)
            {
                duel.FarthestStruck = MathF.Max(duel.FarthestStruck, Bowl.DistanceFromAxis(top.Position));
            }
            if (struck.World.Time.Now >= until)
            {
                struck.World.FrameEnded -= Look;
            }
        }
    }

    private static DuelSide End(Device player, RoundLog rounds)
    {
        var (won, hits) = player.Ask(world =>
        {
            var manager = world.Find<SpinningTopsGameManager>()!;
            var referee = manager.winnerLooker;
            bool knockout = referee.thrownOutOfArenaIlost || referee.thrownOutOfArenaIwon;
            bool won = knockout ? referee.thrownOutOfArenaIwon : referee.roundsIwon > referee.roundsOtherWon;
            return (won, manager.MyGyrolet!.hitscounterForScore);
        });
        return new DuelSide(won, hits, rounds.Ends);
    }

    /// <summary>Notes each round as one device's referee decides it, from what it shows a few times a second.</summary>
    private sealed class RoundLog(Device player)
    {
        private int decided;
        private int? secondsLeft;
        private bool extended;
        private bool exited;

        public List<RoundEnd> Ends { get; } = [];

        public void Look()
        {
            var (won, lost, left, mine, theirs, exitWon, exitLost) = player.Ask(world =>
            {
                var referee = world.Find<winnerLooker>()!;
                var other = referee.otherPlayerBattleScript;
                return (referee.roundsIwon, referee.roundsOtherWon, referee.SecondsLeft, referee.myPlayerBattleScript!.currentSpinSpeed,
                    other?.currentSpinSpeed ?? 0, referee.thrownOutOfArenaIwon, referee.thrownOutOfArenaIlost);
            });

            // An extension puts the clock back up.
            extended |= secondsLeft is { } before && left > before;
            secondsLeft = left;
            if (won + lost > decided)
            {
                decided = won + lost;
                bool iWon = won > Ends.Count(end => end.Won && end.How != RoundEnd.Exit);
                float loser = iWon ? theirs : mine;
                Ends.Add(new(iWon, loser < BattleScript.LowestSpin ? RoundEnd.Fall : extended ? RoundEnd.Tie : RoundEnd.Time));
                extended = false;
            }

            if ((exitWon || exitLost) && !exited)
            {
                exited = true;
                Ends.Add(new(exitWon, RoundEnd.Exit));
            }
        }
    }
}
