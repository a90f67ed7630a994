/*
 * Plays the shared animated widgets on a bare canvas and checks what the player can see and click.
 * The tests spawn their widgets in the tutorial scene, which FoundationTest leaves empty, so the
 * texts found there are their own. They start and close animations at awkward moments, then use
 * Play to stop partway or Settle to let them finish. CanClick also shows whether a popup or veil
 * still covers what lies behind it.
 */
using Dodozav.Account;
using Dodozav.AnimationComponents;
using Dodozav.AnimationControllers;
using Dodozav.Art;
using Dodozav.Foundation;
using Gyrolets.Engine.Scenes;
using Gyrolets.Engine.Ui;
using static Dodozav.Art.Widgets;

namespace Gyrolets.Game.Tests.Foundation;

public sealed class AnimationKitTests : FoundationTest
{
    [Theory]
    [InlineData(0.1)]
    [InlineData(1)]
    public void The_whats_new_popup_is_whole_again_when_it_is_reopened(double secondsClosed)
    {
        using var player = PastStartup().Do(world =>
        {
            var popup = WhatsNewPopup("News", "Fresh paint", null, out var controller, Button("Later").As(out var later));
            later.OnClick(controller.Close_WhatsNew);
            world.Spawn(new Canvas().Add(Button("Open", Tone.Normal, controller.Start_WhatsNew).Docked(Align.TopLeft), popup));
        });

        player.Click("Open").Settle();
        Assert.False(player.CanClick("Open"));

        // Reopens the popup 0.1 or 1 second after it was told to close, so the second opening may
        // meet the first closing at different points. The controller is called directly, which
        // does not depend on "Open" being uncovered yet.
        player.Click("Later").Play(secondsClosed).Do(world => world.Find<WhatsNewController>()!.Start_WhatsNew()).Settle();
        Assert.True(player.Sees("Fresh paint"));
        // Layers left partly filled or faded by the interrupted closing would show here as values
        // below 1.
        Assert.All(
            player.Ask(world =>
                world.Find<StoryReveal>() is { } reveal ? new[] { reveal.Golden, reveal.Blue, reveal.Border } : []),
            layer => Assert.Equal((1, 1), (layer.Fill, layer.ColorAlpha)));

        player.Click("Later").Settle();
        Assert.Equal(["Open"], player.Texts);
        Assert.True(player.CanClick("Open"));
    }

    [Theory]
    [InlineData(null, "Hello Vortan,")]
    [InlineData("", "Hello Vortan,")]
    [InlineData("<size=900%>x", "Hello <size=900%>x,")]
    public void The_popup_greets_the_player_by_the_name_as_it_was_typed(string? name, string greeting)
    {
        using var player = PastStartup().Do(world =>
        {
            // The name has to be set before the spawn, since ShowOnStart makes the controller
            // greet as soon as it starts. Null and an empty name both give "Vortan", and the size
            // tag must appear as typed instead of enlarging the text.
            SignInScript.userName = name;
            var popup = StoryPopup("News", null, Message("").As(out var words)).Animated(out var reveal);
            world.Spawn(new Canvas().Add(popup.With(
                new WhatsNewController
                {
                    Popup = reveal,
                    txt = words,
                    UseString = false,
                    ShowUsername = true,
                    ShowOnStart = true,
                })));
        });

        Assert.Contains(greeting, player.Settle().Texts);
    }

    [Fact]
    public void The_ring_obeys_the_last_of_a_start_and_a_close_however_close_they_come()
    {
        using var player = PastStartup().Do(world =>
        {
            world.Spawn(new Canvas().Add(Button("Behind"), LoadingVeil(out var ring)));
            // Both calls fall in one Do, with no frame between them, so the later must win without
            // the earlier ever having been drawn.
            ring.StartAnimation();
            ring.CloseAnimation();
        }).Play(1);
        var turning = player.Ask(world => world.Find<Rotate>()!.t1);
        // Being closed means two things: the button behind can be clicked, and the ring has not
        // turned from 0 after a second.
        Assert.Equal((true, 0), (player.CanClick("Behind"), turning.LocalEuler.Z));

        player.Do(world =>
        {
            world.Find<Rotate>()!.CloseAnimation();
            world.Find<Rotate>()!.StartAnimation();
        }).Play(1);
        Assert.False(player.CanClick("Behind"));
        // The same transform is read again here and shows its present angle, so it need not be
        // fetched anew.
        Assert.NotEqual(0, turning.LocalEuler.Z);
    }

    [Fact]
    public void A_big_button_that_is_closed_while_it_arrives_stays_away()
    {
        // The 0.45 seconds are meant to end while the button is still arriving, so the close meets
        // an unfinished animation.
        using var player = PastStartup().Do(world =>
        {
            world.Spawn(new Canvas().Add(BigButton("Join", Icon.Play, Tone.Primary, null, out var button)));
            button.StartButtonAnimation();
        }).Play(0.45);

        player.Do(world => world.Find<BigButtonAnimation>()!.CloseButtonAnimation()).Settle();
        Assert.False(player.CanClick("Join"));

        // Closing must not be final: a later start has to bring back both the text and the click.
        player.Do(world => world.Find<BigButtonAnimation>()!.StartButtonAnimation()).Settle();
        Assert.Contains("Join", player.Texts);
        Assert.True(player.CanClick("Join"));
    }

    [Fact]
    public void An_error_line_stays_for_nine_seconds()
    {
        using var player = PastStartup().Do(world =>
        {
            world.Spawn(new Canvas().Add(ErrorLine(out var error)));
            error.StartAnimation("Wrong password");
        });

        // The line is still there at 8.9 seconds and gone at 9.5, which leaves a little room on
        // either side of nine for whole frames.
        Assert.True(player.Play(8.9).Sees("Wrong password"));
        Assert.False(player.Play(0.6).Sees("Wrong password"));
    }
}
