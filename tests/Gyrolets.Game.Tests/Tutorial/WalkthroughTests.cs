/*
 * Drives the two tours opened from the Info menu: stepping forward and back, leaving by button or
 * Escape, and the highlight of the current step. Begin opens a tour and waits until it can be
 * stepped, and Steps reads the light and scale of each highlighted element.
 */
using Dodozav.Foundation;
using Dodozav.Tutorial;
using Gyrolets.Engine.Input;
using Gyrolets.Testing;

namespace Gyrolets.Game.Tests.Tutorial;

public sealed class WalkthroughTests : GameTest
{
    /// <summary>
    /// The last number is how many times Next is clicked from the first page to the last: 11 pages
    /// take 10 clicks.
    /// </summary>
    [Theory]
    [InlineData("Lobby tour", "1 / 11", "2 / 11", 10)]
    [InlineData("Selection tour", "Five Gyrolets", "Levels", 6)]
    public void A_walkthrough_steps_forward_and_back_and_ends_in_the_lobby(string entry, string first, string second, int steps)
    {
        var player = Begin(entry);
        Assert.Equal((true, false), (player.Texts.Contains(first), player.Sees("Previous")));
        Assert.Contains(second, player.Click("Next").Play(1).Texts);
        // Going back to the first page here lets the loop below count from the start.
        Assert.Contains(first, player.Press(Key.Left).Play(1).Texts);

        for (int step = 0; step < steps; step++)
        {
            Assert.False(player.CanClick("To the lobby"));
            player.Click("Next").Play(1);
        }

        Assert.False(player.CanClick("Previous"));
        player.Click("To the lobby").WaitForScene(DefaultValues.SCENE_MAIN_MENU).CloseLoginCalendar();
        player.Click("Info").Click(entry).WaitFor(first).Press(Key.Escape).WaitForScene(DefaultValues.SCENE_MAIN_MENU);
    }

    [Fact]
    public void Steps_that_are_left_early_stay_neither_lit_nor_enlarged()
    {
        var player = Begin("Lobby tour");
        // Waits until a highlight has grown, so that the step is left in the middle of its
        // animation.
        player.WaitUntil(() => Steps(player).Any(step => step.Scale > 1.1f));
        // Three presses lead from step 0 to step 3, the last two without a pause, so step 2 is
        // left as soon as it is entered.
        player.Press(Key.Right).Play(0.5).Press(Key.Right).Press(Key.Right).Play(3);

        Assert.Equal([3], Steps(player).Index().Where(step => step.Item.Lit).Select(step => step.Index));
        Assert.All(Steps(player), step => Assert.Equal(1, step.Scale));
    }

    private static (bool Lit, float Scale)[] Steps(Device player) => player.Ask(world => world.FindAll<SpotlightCompoentData>()
        .Select(step => (step.HighlightComponent.ActiveSelf, step.AnimationComponent.LocalScale.X)).ToArray());

    private Device Begin(string entry) => Device.Returning(Host).Click("Info").Click(entry).WaitFor("Next").Play(0.5);
}
