/*
 * Supplies the chance events around the players. SetUpHost must run before Arrive, which reads
 * hasEvent to decide whether to bring a player up to an event reward. During play, the run hands
 * Mishaps or News to Befall, which picks one entry, notes it and runs it. A stopped host or a cut
 * link stays down until something brings it back, as Mend does.
 */
using Dodozav.Foundation;
using Dodozav_DailyChallenges;

namespace Gyrolets.Testing;

// What is none of the players' doing: how they start, what goes wrong, and what others write into their profiles.
public sealed partial class MonkeyRun
{
    private const string Restriction = "Suspend_IAPcounter";

    private static readonly string[] AnswersToLose = ["profile/update", "\"path\":\"coins\"", "accounts/"];

    private bool hasEvent;

    /// <summary>
    /// Dates are formatted when an entry runs, not when the list is built. They use the invariant
    /// culture because a slash in a date format otherwise becomes the current culture's separator.
    /// </summary>
    private static (string, Action)[] News(Device device) =>
    [
        ("the operator leaves a reward", () => device.GrantReward(500)),
        ("another device completes the day's challenges", () => device.SetProfile(
            Events_DailyChallenges.Path, FormattableString.Invariant($"0-0_{device.Host.Clock.GetLocalNow():MM/dd/yyyy}"))),
        ("another device completes the week's challenges", () => device.SetProfile(
            Events_WeeklyChallenges.Path, $"0/1_0/1_1_1_{WeekOf(device.Host)}")),
        ("another device brings the streak to its last day", () => device.SetProfile(
            "Daily Login", FormattableString.Invariant($"{device.Host.Clock.GetLocalNow().AddDays(-1):MM/dd/yyyy}_6_2_0"))),
    ];

    private static string WeekOf(TestHost host) => host.Services.WebTime().Split('/')[^1];

    /// <summary>
    /// The last entry is itself a pick of two, so each of those has a chance of 1/16 where the
    /// others have 1/8. That inner draw is made whenever the list is built, even if another entry
    /// is then chosen.
    /// </summary>
    private (string, Action)[] Mishaps(Monkey monkey) =>
    [
        ("the host stops", host.Stop),
        ("the host restarts and forgets its rooms", () =>
        {
            host.Kill();
            host.Start();
        }),
        ("the link is cut", monkey.Device.Link.Cut),
        ("the room connection breaks", monkey.Device.Link.Rooms.Break),
        ("the next answer is lost", () => monkey.Device.Link.LoseNextAnswer(Dice.Pick(AnswersToLose))),
        ("the link changes its pace", () => monkey.Device.Link.Delay = TimeSpan.FromMilliseconds(Dice.Pick([0, 40, 150, 900]))),
        ("days go by", () => Skip(TimeSpan.FromDays(Dice.Pick([1, 1, 7])))),
        Dice.Pick<(string, Action)>(
        [
            ("the power fails for the host and the game", () => PowerCut(monkey)),
            ("the operator restricts the account for a while", () => Restrict(monkey)),
        ]),
    ];

    private void SetUpHost()
    {
        hasEvent = Dice.OneIn(2);
        if (hasEvent)
        {
            host.StartEvent(gyrolet: Dice.Next(Gyrolet.Count), days: 25);
        }
    }

    private Device Arrive()
    {
        // The device's own seed is drawn from Dice too, so it follows from the run's seed.
        var options = new DeviceOptions
        {
            Seed = Dice.Next(),
            FramesPerSecond = Dice.Pick([20, 20, 30, 60]),
            CheckRepaintsEvery = RepaintCheck.Often,
        };
        if (Dice.OneIn(3))
        {
            return Follow(Device.Start(host, options));
        }

        var profile = new Profile
        {
            Coins = Dice.Pick([50, 30_000, 900_000]),
            XP = Dice.Pick([0, 1000, 5000, 5000]),
            Owned = Dice.Pick<int[]>([[0], [0, 4], [0, 1, 2, 3, 4]]),
        };
        var device = Follow(Device.Returning(host, profile, options));
        // Without an event, or below its level, there is no reward to play towards.
        if (!hasEvent || profile.XP < EventRoads.EventLevelXP)
        {
            return device;
        }

        // Chance would never earn one of the event's rewards, so this player starts in front of one.
        for (int wins = 0; wins < DefaultValues.EVENTS_TARGET_WIN_COUNT; wins++)
        {
            device.StartEventMatch().EndMatch(won: true);
        }

        return device.OpenEvents();
    }

    private void Befall(Monkey monkey, (string What, Action Happen)[] fates)
    {
        var (what, happen) = Dice.Pick(fates);
        // Noted before it happens, so that a failure inside it still shows its cause among the
        // last actions.
        monkey.Tell(what);
        happen();
    }

    private void Skip(TimeSpan time)
    {
        // Played subtracts this, so a leap of seven days does not use up the length of the run.
        skipped += time;
        host.Clock.Advance(time);
    }

    // The host may come back with a newer version on offer.
    private void PowerCut(Monkey monkey)
    {
        // The host is still down when the game starts again, so the game has to come up without
        // it.
        host.Stop();
        // Two times in three this puts back the game's own version, which also withdraws a newer
        // one offered earlier.
        host.SetConfig("AppCurrentVersion", Dice.OneIn(3) ? "99.0" : monkey.Device.Machine.ApplicationVersion);
        monkey.Restart();
    }

    private void Restrict(Monkey monkey)
    {
        // Going home mends the host and links first, so that the lobby opened below can meet the
        // restriction.
        monkey.GoHome();
        // Kept in a variable, so that the restriction is lifted from the same account whatever the
        // lobby does in between.
        string account = monkey.Device.AccountId;
        host.SetProfile(account, Restriction, Dice.Pick(["1_0", "2_0"]));
        monkey.Device.Open(DefaultValues.SCENE_MAIN_MENU).Play(5);
        host.SetProfile(account, Restriction, "0_0");
    }
}
