/*
 * Checks how the lobby's screens and popups open, close and reopen, and that reachable buttons
 * carry names. OpensTwice opens a screen three times and compares snapshots from Look, which first
 * plays long enough for the reveal to end and then lists the texts, buttons and images. Other
 * tests count logged escapes, walk a table of roads through the menus into a match, and read the
 * links that the machine was asked to open.
 */
using Dodozav.EventSystem;
using Dodozav.UI;
using Gyrolets.Engine.Input;
using Gyrolets.Engine.Ui;
using Gyrolets.Platform;
using Gyrolets.Testing;

namespace Gyrolets.Game.Tests.Lobby;

public sealed class LobbyScreenTests : GameTest
{
    private const double RevealSeconds = 2.5;

    /// <summary>
    /// The first value is the button that closes the screen; the rest are the clicks that lead to
    /// it from the lobby.
    /// </summary>
    [Theory]
    [InlineData("Back", "Play")]
    [InlineData("Back", "Settings")]
    [InlineData("Back", "Profile")]
    [InlineData("Close", "Profile", "Account ID")]
    [InlineData("Back", "Info")]
    [InlineData("Back", "Info", "Notices")]
    [InlineData("Got it", "Info", "Notices", "Fair play")]
    [InlineData("Got it", "Info", "Release notes")]
    [InlineData("Later", "Info", "Rate the game")]
    [InlineData("Not now", "Info", "Report a bug")]
    [InlineData("Stay", "Info", "Log out")]
    [InlineData("Back", "Info", "Credits")]
    public void A_screen_looks_the_same_each_time_and_leaves_nothing_behind(string close, params string[] road)
    {
        using var player = Device.Returning(Host);
        // Clicks all but the last step, so that the snapshots compare the screen with the one it
        // was opened from.
        Array.ForEach(road[..^1], step => player.Click(step));
        OpensTwice(player, () => player.Click(road[^1]), close);
    }

    [Fact]
    public void So_do_the_popups_that_no_button_opens()
    {
        using var player = Device.Returning(Host);
        OpensTwice(player, () => player.Press(Key.Escape), "Stay");
        OpensTwice(player, () => player.Do(_ => AllEventsHandler.TriggerEvent(EventID.SHOW_WHATS_NEW, true)), "Let's go");
    }

    [Fact]
    public void Each_escape_is_logged_once()
    {
        using var player = Device.Returning(Host).Press(Key.Escape).Play(0.5).Press(Key.Escape).Play(0.5);
        // The first press opens the quit question and the second closes it; both must leave
        // exactly one line.
        Assert.Equal(2, player.Log.Lines.Count(line => line == "Esc"));
    }

    [Fact]
    public void Every_button_that_answers_is_known_by_a_name_of_its_own()
    {
        using var player = Device.Returning(Host);
        // The empty road stands for the lobby itself.
        string[][] roads =
        [
            [], ["Settings"], ["Info"], ["Profile"], ["Challenges"], ["Events"], ["Play", "Random players"],
            ["Play", "With friends"],
        ];
        // Names are gathered over all the screens before the assertion, so one failing run reports
        // the lot.
        List<string> nameless = [];
        foreach (var road in roads)
        {
            // Each road starts from the lobby, whatever the last one left open.
            Errand.Home.Run(player);
            Array.ForEach(road, step => player.Click(step).Play(RevealSeconds));
            Note(string.Join(" > ", road));
        }

        Errand.Home.Run(player);
        // The device argument is not used inside Note, but it is evaluated before the call, and
        // that is what brings the game to the screen being noted.
        Note("match", player.StartBotMatch().Click("Settings").Play(RevealSeconds));
        Note("result", player.Click("Back").Play(1).ThrowOut(player.OpponentTop!).WaitForResult().Play(RevealSeconds));
        Assert.True(nameless.Count == 0, string.Join("; ", nameless));

        void Note(string screen, Device? _ = null) => nameless.AddRange(player.World.Ui.Reachable<Button>()
            .Where(button => button.Name == "")
            .Select(button => $"{screen}: {string.Join(" / ", button.Descendants().OfType<Label>().Select(label => label.PlainText))}"));
    }

    [Fact]
    public void A_menu_that_is_reopened_at_once_stays_and_an_unmatched_close_is_not_counted()
    {
        using var player = Device.Returning(Host);
        // Closes a menu that was never opened. If this were counted, the closings and openings
        // below would no longer match.
        player.Do(world => world.Find<ContextMenuController>()!.closeAboutMenu());
        // Notices is opened again right after Back, so the closing is still under way; the two
        // seconds give a late end of it time to hide the reopened menu.
        player.Click("Info").Click("Notices").Play(1).Click("Back").Click("Notices", seconds: 0.4).Play(2);
        Assert.True(player.CanClick("Fair play"));
        // The model stays hidden while Notices is open and returns on the way back to Info.
        Assert.False(ModelShows(player));
        Assert.True(ModelShows(player.Click("Back")));
    }

    [Fact]
    public void The_info_menu_opens_the_configured_links()
    {
        var links =
            new LinkSettings { PrivacyPolicy = "https://a.test/", BugReport = "https://b.test/", StorePage = "https://c.test/" };
        using var player = Device.Returning(Host, options: new() { Settings = new() { Links = links } });
        // Report it and Rate now must also clear their popups, since the next click is on the Info
        // menu behind them.
        player.Click("Info").Click("Privacy policy").Click("Report a bug").Click("Report it");
        player.Click("Rate the game").Click("Rate now");
        Assert.Equal([links.PrivacyPolicy, links.BugReport, links.StorePage], player.Machine.OpenedLinks);
    }

    // The third opening follows a closing in mid-reveal, which is when the two can get in each other's way.
    private static void OpensTwice(Device player, Action open, string close)
    {
        var before = Look(player);
        open();
        var first = Look(player);
        // Guards the comparisons below: had nothing opened, they could all pass on an unchanged
        // screen.
        Assert.NotEqual(before, first);
        Assert.Equal(before, Look(player.Click(close)));

        open();
        // Here the close follows the opening with no wait, and must still bring back the same
        // picture.
        Assert.Equal(before, Look(player.Click(close)));
        open();
        Assert.Equal(first, Look(player));
        player.Click(close).Play(1);
    }

    // Every text and panel that is drawn, and every button that answers. The map's dots twinkle, so they are left out.
    private static List<string> Look(Device player) =>
    [
        .. player.Play(RevealSeconds).Texts,
        .. player.World.Ui.Reachable<Button>().Select(button => $"button {button.Name}"),
        .. player.World.Ui.Visible().OfType<Image>().Where(image => image is { Fill: > 0, ColorAlpha: > 0, Bounds.X: > 60 })
            .Select(image => $"{image.Bounds} {image.Fill} {image.ColorAlpha:F2} {image.Alpha:F2} {image.LocalScale}"),
    ];

    private static bool ModelShows(Device player) => player.Ask(world => world.Find<ContextMenuController>()!.model!.ActiveSelf);
}
