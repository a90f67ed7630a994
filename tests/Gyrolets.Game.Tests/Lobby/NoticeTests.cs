/*
 * Checks that the notice shown over a screen hides nothing the player needs. Reach brings a device
 * to a named screen, the notice is raised, and Covered lists what it partly overlaps, which has to
 * be empty at each step while it is up. Covered also returns an empty list when the notice is
 * missing, so the tests check separately that its text is in sight.
 */
using Dodozav;
using Dodozav.Account;
using Gyrolets.Engine.Input;
using Gyrolets.Engine.Ui;
using Gyrolets.Testing;
using SkiaSharp;

namespace Gyrolets.Game.Tests.Lobby;

public sealed class NoticeTests : GameTest
{
    /// <summary>The widest notice that the game gives.</summary>
    private const string Widest = "No answer from the server. This match's rewards will be saved when it answers again.";

    private const float HalfTheWindow = 360;

    private static readonly SKRect Window = SKRect.Create(1280, 720);

    [Theory]
    [InlineData("Lobby")]
    [InlineData("Profile")]
    [InlineData("Challenges")]
    [InlineData("Upgrades")]
    [InlineData("Match")]
    public void A_notice_has_a_place_of_its_own_that_covers_nothing(string screen)
    {
        // The longest text gives the widest plate, so shorter notices on the same screen take no
        // more room.
        using var player = Reach(Device.Returning(Host), screen).Do(_ => GyroletsGame.ShowNotice(Widest));
        for (double played = 0; played < 3; played += 0.1)
        {
            Assert.Empty(Covered(player.Play(0.1)));
            // The notice must stay readable until about 2.7 seconds have played and be gone soon
            // after 3; the last moments are left open for its leaving.
            Assert.True(played > 2.6 || player.Sees(Widest));
        }

        Assert.False(player.Sees(Widest));
    }

    [Fact]
    public void A_name_that_is_too_long_is_told_clear_of_the_profiles_header()
    {
        using var player = Device.Returning(Host).Click("Profile").Play(3);
        player.Fill("Your name", "Seventeen letters").Press(Key.Enter).Play(0.5);
        // Without this check the next line would pass even if no notice had come up.
        Assert.True(player.Sees(InputFieldEdit.NameTooLong));
        Assert.Empty(Covered(player, InputFieldEdit.NameTooLong));
    }

    private static Device Reach(Device player, string screen) => screen switch
    {
        "Lobby" => player.Play(1),
        "Profile" => player.Click("Profile").Play(3),
        "Challenges" => player.OpenChallenges("One-time"),
        "Upgrades" => player.OpenSelection().Click("Upgrade").Play(2),
        "Match" => player.StartBotMatch().Play(2),
        _ => throw new ArgumentOutOfRangeException(nameof(screen)),
    };

    /// <summary>
    /// What the notice lies over in part: a text, a control or a picture, unless it is wholly behind the notice or as tall as
    /// half the window, as backdrops and their ink are.
    /// </summary>
    private static List<string> Covered(Device player, string text = Widest) => player.Ask(world =>
    {
        var ui = world.Ui;
        // The notice is taken to be the element two levels above its text; a change to that
        // nesting would make Covered measure the wrong box.
        if (ui.FindText(text)?.Parent?.Parent is not Element notice)
        {
            return [];
        }

        // Clipped to the window, so a part that is still outside the screen covers nothing.
        var plate = SKRect.Intersect(ui.ScreenRect(notice), Window);
        // Labels are measured by their drawn text and not by their box, which may be larger. An
        // overlap has to exceed 1 in both directions, so edges that merely touch are not reported.
        return ui.Visible()
            .Where(element => element is Label or Control or Image { Sprite: not null } && !notice.Descendants().Contains(element))
            .Select(element => (Element: element, Area: element is Label label ? ui.TextRect(label) : ui.ScreenRect(element)))
            .Where(seen => SKRect.Intersect(seen.Area, plate) is { Width: > 1, Height: > 1 } && !seen.Area.Contains(plate)
                && seen.Area.Height < HalfTheWindow)
            .Select(seen => $"{seen.Element.GetType().Name} \"{seen.Element.Name}\" {(seen.Element as Label)?.PlainText} at {seen.Area}")
            .ToList();
    });
}
