/*
 * Builds the achievements and leaderboard windows on a canvas above the scene. Show picks the
 * title, the width, the request and the method that draws a successful answer. Open puts up the
 * frame with a spinner at once and fills it when the request completes; a failed answer goes to
 * Refusal instead. The canvas is found again by its tag, so opening one screen replaces the one
 * before.
 */
using Gyrolets.Platform;
using static Dodozav.Art.Widgets;

namespace Dodozav.Scenes;

/// <summary>The games service's two screens, achievements and leaderboard, which open over whatever scene asks for them.</summary>
internal static class GamesServiceScreens
{
    private const string Name = "Games service screen";
    private const int AboveTheScene = 5000;
    private const float RowHeight = 72;

    /// <summary>
    /// Ordered by rank, so rank 1 takes index 0. The length also decides how many ranks get a
    /// coloured plaque: a fourth colour here would give rank 4 one.
    /// </summary>
    private static readonly Color[] Medals = [Theme.Gold, Theme.Steel, Theme.Duv.Color];

    /// <summary>
    /// Reads a whole code point, so a symbol stored as a surrogate pair still becomes one icon. The
    /// logo text must not be empty, or the conversion throws.
    /// </summary>
    public static Icon Logo => (Icon)char.ConvertToUtf32(Services.GamesService.Logo, 0);

    public static void Show(GamesServiceScreen screen)
    {
        if (screen == GamesServiceScreen.Achievements)
        {
            Open("Achievements", 920, Services.GamesService.LoadAchievements(), AchievementGrid);
        }
        else
        {
            Open("Leaderboard", 680, Services.GamesService.LoadLeaderboard(Services.Settings.GamesService.LeaderboardId), Standings);
        }
    }

    private static void Open<T>(string title, float width, Task<Result<T>> request, Func<T, Element> show)
    {
        var world = Services.World;
        world.FindTagged(Name)?.Destroy();
        var canvas = new Canvas(Name, AboveTheScene).Tagged(Name);
        var body = Group(Spinner(48).As(out var spinner));
        var popup = Popup(title, body).WindowSized(width, 620).Closed();
        popup.Closable(() => popup.FadeOut(0.18f).Then(canvas.Destroy)).Window.Add(
            Row(Glyph(Logo, 18), Caption(Services.GamesService.Name)).Spaced(8).Docked(Align.TopLeft, 28, 32));
        // Has to run before the answer is drawn: Single throws unless the popup holds exactly one
        // button, which here is the one that closes it.
        popup.Descendants().OfType<Button>().Single().OnKey(Key.Escape);
        world.Spawn(canvas.Add(popup));
        popup.Open();
        world.Run(Fill());

        async Task Fill()
        {
            // Waiting here rather than in Open lets the popup appear with its spinner first. The
            // spinner goes before the content is added, so the two are not shown together.
            var answer = await request;
            spinner.Destroy();
            body.Add(answer.Succeeded ? show(answer.Value) : Refusal(answer.Failure));
        }
    }

    /// <summary>
    /// Only Denied leads to the sign-in hint; any other kind of failure is shown as a connection
    /// problem.
    /// </summary>
    private static Element Refusal(Failure failure) => failure.Kind == FailureKind.Denied
        ? Notice(Logo, $"Only for {Services.GamesService.Name} players", $"Sign in with {Services.GamesService.Name} to take part.")
        : Notice(Icon.Wifi, "No connection", "Close this window and try again in a moment.");

    private static Stack Notice(Icon icon, string heading, string text) =>
        Column(Medallion(icon, Theme.Player, 200), Heading(heading), Message(text)).FullWidth();

    /// <summary>
    /// The bar takes the unlocked share, so 3 of 12 fills a quarter; without the cast to float the
    /// division would round down to 0. Cards go two to a row, and an odd last one gets a row to
    /// itself.
    /// </summary>
    private static Element AchievementGrid(IReadOnlyList<AchievementProgress> all) => Column(
    [
        Row(
            Caption("Unlocked"),
            Bar((float)all.Count(one => one.Unlocked) / all.Count, Theme.Gold).FullWidth(),
            Heading($"{all.Count(one => one.Unlocked)} / {all.Count}")).Spaced(16).FullWidth().High(40),
        .. all.Select(Achievement).Chunk(2).Select(pair => Row(pair).FullWidth()),
    ]).FullWidth();

    private static Image Achievement(AchievementProgress achievement)
    {
        // An unlocked achievement shows a tick whatever its steps. A locked one with several steps
        // shows how far it is, such as "3 / 10" with the bar at 0.3. A locked one with a single
        // step has nothing to measure, so its right side stays empty.
        var (won, counted) = (achievement.Unlocked, achievement.TotalSteps > 1);
        return Picture(
            won ? Skins.Ringed(Skins.Inset, Theme.Gold, Theme.BorderWidth) : Skins.Inset,
            IconTile(won ? Icon.Trophy : Icon.Lock, won ? Theme.Gold : Theme.Gunmetal, 48).Docked(Align.Left, 12),
            Subheading(achievement.Title).Tinted(won ? Theme.TextColor : Theme.Muted).Docked(Align.Left, 74, -11),
            Text(achievement.Description, TextStyles.Body).Docked(Align.Left, 74, 13),
            won ? Glyph(Icon.CircleCheck, 22, Theme.Success).Docked(Align.Right, -16)
            : counted ? Column(
                    Detail($"{achievement.Steps} / {achievement.TotalSteps}"),
                    Bar((float)achievement.Steps / achievement.TotalSteps).Sized(110, 9)).Spaced(6).Docked(Align.Right, -18)
            : null).FullWidth().High(RowHeight);
    }

    private static Element Standings(IReadOnlyList<LeaderboardEntry> entries) => entries.Count == 0
        ? Notice(Icon.RankingStar, "No scores yet", "Finish a match to be the first on the board.")
        : Column(
            Group(
                Caption("Rank").Docked(Align.Left, 24),
                Caption("Player").Docked(Align.Left, 96),
                Caption("Best score").Docked(Align.Right, -34)).High(20),
            Scroll(entries.Select(Standing))).Stretched();

    /// <summary>
    /// Ranks 1 to 3 get a plaque coloured by Medals[Rank - 1], later ranks a muted number. Ranks
    /// have to start at 1, since 0 would index before the array.
    /// </summary>
    private static Image Standing(LeaderboardEntry entry) => Picture(
        entry.IsLocalPlayer ? Skins.Ringed(Skins.Inset, Theme.Player, Theme.BorderWidth) : Skins.Inset,
        (entry.Rank <= Medals.Length
            ? Plaque($"{entry.Rank}", Medals[entry.Rank - 1]).Padded(0, 0).Sized(44, 36)
            : (Element)Heading($"{entry.Rank}").Tinted(Theme.Muted).Wide(44)).Docked(Align.Left, 16),
        Row(Subheading(entry.Name).Literally(), entry.IsLocalPlayer ? Tag("You", Theme.Player) : null)
            .Aligned(Align.Left).Wide(360).Docked(Align.Left, 84),
        Heading($"{entry.Score}").Tinted(Theme.Gold).Docked(Align.Right, -22)).High(56);
}
