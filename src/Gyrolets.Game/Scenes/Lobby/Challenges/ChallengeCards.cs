/*
 * Creates the cards from the Offers table and ties each to the object that keeps its rules: Daily
 * for matches and wins of the day, Streak for the login and its bonus, Weekly for the weekly
 * counts and the one-time tasks. The constructor makes the cards first, since the rule objects are
 * built from their rows, and then connects the Collect buttons to those objects. ChallengesPage
 * lays out Tabs and attaches the rule objects to its page.
 */
using Dodozav_DailyChallenges;
using static Dodozav.Art.Widgets;
using static Dodozav.Events.Properties.EventGlobals.EventChallengeIdentifiers;
using static Dodozav.Foundation.DefaultValues;

namespace Dodozav.Scenes;

/// <summary>The eight challenges with their rewards, each card bound to the rules that own it.</summary>
internal sealed class ChallengeCards
{
    private const float StarSize = 46;
    /// <summary>
    /// Goes to Streak as its timer, together with the status label.
    /// </summary>
    private const float StatusSeconds = 5;

    /// <summary>
    /// Position carries meaning: the outer index is cast to ChallengeType, the inner one becomes
    /// the card's index, and the constructor picks cards by both. Moving an offer needs the same
    /// move in the tuples there, or its button would collect for another challenge.
    /// </summary>
    private static readonly ChallengeOffer[][] Offers =
    [
        [
            new(play_X_match, "Play 3 matches", "Win or lose, every finished match counts.", Icon.Gamepad, Theme.Player, 200),
            new(win_X_match, "Win 3 matches", "Outspin three opponents before the day ends.", Icon.Trophy, Theme.Vori.Color, 400),
            new(daily_login, "Daily login", "The reward grows every day in a row.", Icon.CalendarCheck, Theme.Duv.Color, 100),
        ],
        [
            new(play_X_match, "Play 15 matches", "Keep spinning all through the week.", Icon.FlagCheckered, Theme.Player, 1500),
            new(win_X_match, "Win 12 matches", "Rule the arena before the week ends.", Icon.Crown, Theme.Vori.Color, 2500),
            new(daily_login, "Login streak", "Collect the daily login seven days in a row.", Icon.Fire, Theme.Duv.Color,
                DailyCoinsManager.WeeklyBonus),
        ],
        [
            new(join_discord, "Join the community", "Meet other spinners and hear news first.", Icon.Comments, Theme.Zizar.Color,
                500),
            new(rate_game, "Rate the game", "How many stars have we earned?", Icon.ThumbsUp, Theme.Success, 500),
        ],
    ];

    /// <param name="status">Tells of the bonus after the seventh login.</param>
    public ChallengeCards(CoinControl coins, Label status)
    {
        Tabs = [.. Offers.Select(ChallengeCard[] (offers, tab) =>
            [.. offers.Select((offer, index) => new ChallengeCard((ChallengeType)tab, index, offer, coins))])];
        var (play, win, login) = (Tabs[0][0], Tabs[0][1], Tabs[0][2]);
        var (weekPlay, weekWin, bonus) = (Tabs[1][0], Tabs[1][1], Tabs[1][2]);
        var (join, rate) = (Tabs[2][0], Tabs[2][1]);
        (Login, Bonus) = (login, bonus);

        Daily = new Events_DailyChallenges { challangeLoaders = [play.Row, win.Row] };
        play.Counting(DAILY_CHALLENGE_TARGET_MATCH_COUNT).Collect.OnClick(Daily.CollectButton_DailyMatches);
        win.Counting(DAILY_CHALLENGE_TARGET_WIN_COUNT).Collect.OnClick(Daily.CollectButton_DailyWins);

        // One object serves cards on two tabs: the daily login on the first and the seven-day
        // bonus on the second.
        Streak = new DailyCoinsManager { C3 = login.Row, C6 = bonus.Row, statusText = status, timer = StatusSeconds };
        login.Counting(1).Collect.OnClick(Streak.Collect);
        bonus.Counting(LoginRecord.FullStreak).Collect.OnClick(Streak.CollectWeeklyReward);

        // Has to exist before the join and rate cards are set up, because their buttons bind to
        // its methods as they are made. It also receives the two one-time rows, after the weekly
        // ones.
        Weekly = new Events_WeeklyChallenges { challengeLoaders = [weekPlay.Row, weekWin.Row, join.Row, rate.Row] };
        weekPlay.Counting(WEEKLY_CHALLENGE_TARGET_MATCH_COUNT)
            .Collect.OnClick(() => Weekly.Collect_Weekly_Challenge_Complete(WeeklyRecord.MatchesFlag));
        weekWin.Counting(WEEKLY_CHALLENGE_TARGET_WIN_COUNT)
            .Collect.OnClick(() => Weekly.Collect_Weekly_Challenge_Complete(WeeklyRecord.WinsFlag));
        // The Join button takes the place where a counting card has its bar. Collect is a separate
        // step that names the Joined flag, just as the rating card names Rated.
        join.Asking(Button("Join", Tone.Accent, Weekly.JoinDiscord_OneTime, Icon.UserPlus).Stretched(4))
            .Collect.OnClick(() => Weekly.OneTimeCollect(WeeklyRecord.Joined));
        rate.Asking(Stars(rate)).Collect.OnClick(() => Weekly.OneTimeCollect(WeeklyRecord.Rated));
    }

    /// <summary>By <see cref="ChallengeType"/>.</summary>
    public ChallengeCard[][] Tabs { get; }

    public ChallengeCard Login { get; }

    public ChallengeCard Bonus { get; }

    public Events_DailyChallenges Daily { get; }

    public Events_WeeklyChallenges Weekly { get; }

    public DailyCoinsManager Streak { get; }

    /// <summary>
    /// Keeps the order of the cards, so a row's place in the array equals its own index.
    /// </summary>
    public ChallangeLoader[] RowsOf(ChallengeType tab) => Array.ConvertAll(Tabs[(int)tab], card => card.Row);

    private Stack Stars(ChallengeCard card)
    {
        Image[] filled = [.. Enumerable.Range(0, 5).Select(_ => Star(StarSize).Filled(0, FillMode.FromLeft))];
        // Each button holds two stars: a glyph in the border colour and the matching picture from
        // filled. The picture begins with a fill of 0, so only the glyph shows until the rating
        // raises it.
        Button[] stars = [.. filled.Select((star, i) =>
            Clickable(null, null, Glyph(Icon.Star, StarSize, Theme.ButtonBorder), star).Named($"Star {i + 1}").Sized(60, 60))];
        var rating = card.AddComponent(
            new RateGameChallange { FilledStars = filled, Stars = stars, rateGameChallengeLoader = card.Row });
        foreach (var (index, star) in stars.Index())
        {
            // The loop variable is new in each pass, so the handler keeps its own index: the third
            // star reports 2.
            star.OnClick(() => rating.RateAnim(index), Weekly.RateGame_OneTime);
        }

        return Row(stars).Spaced(4);
    }
}
