/*
 * Drives the versus panel and the round overlay through events and direct calls, and checks their
 * state after set stretches of time. Marks reads the six round slots as a string, while Open shows
 * the overlay as a round banner. Both find their component in the world that the base class has
 * filled, so no match has to be played.
 */
using Dodozav.Battle;
using static Dodozav.EventSystem.EventID;

namespace Gyrolets.Game.Tests.Battle.Hud;

public sealed class RoundScreensTests : ScreensTest
{
    /// <summary>The player's three slots, then the opponent's.</summary>
    private string Marks => Player.Ask(world =>
    {
        var panel = world.Find<VsControl>()!;
        return string.Concat(panel.Player.MatchResultIndicator.Concat(panel.Opponent.MatchResultIndicator)
            .Select(slot => slot.Sprite == panel.MatchWinSprite ? 'W' : '-'));
    });

    [Fact]
    public void Each_round_marks_its_winner_until_the_next_match()
    {
        // A slot stands for a round, not for a count of wins. The player takes rounds 2 and 3,
        // giving "-WW", and the opponent takes round 1, giving "W--"; the fourth round finds no
        // slot and leaves no mark.
        Array.ForEach([false, true, true, false], won => Raise(GM_UPDATE_ROUND_STATS, won));
        Assert.Equal("-WWW--", Marks);

        Raise(VS_RESET);
        Raise(GM_UPDATE_ROUND_STATS, true);
        Assert.Equal("W-----", Marks);
    }

    [Fact]
    public void The_panel_counts_down_in_place_of_its_mark_and_holds_its_bars_between_empty_and_full()
    {
        // The half second puts each reading midway between two changes of the number. The second 0
        // shows that the clock neither goes below zero nor brings the logo back.
        Raise(GM_START_TIMER, 3f).Play(0.5);
        foreach (int left in (int[])[3, 2, 1, 0, 0])
        {
            Assert.Equal(($"{left} <size=70%>sec", false), Player.Ask(world =>
                (world.Find<VsControl>()!.TimerText.Text, world.Find<VsControl>()!.VSLogo.ActiveSelf)));
            Player.Play(1);
        }

        Player.Do(world =>
        {
            world.Find<VsControl>()!.ChangeAmountBar(isPlayer: true, 0.5f, 50);
            world.Find<VsControl>()!.ChangeAmountBar(isPlayer: true, -2, -200);
            world.Find<VsControl>()!.ChangeAmountBar(isPlayer: false, 7, 700);
        }).Play(0.3);
        // Only the bar's scale is held between 0 and 1; the text keeps the -200 it was given.
        Assert.Equal((0f, 1f, "-200"), Player.Ask(world =>
        {
            var (mine, theirs) = (world.Find<VsControl>()!.Player, world.Find<VsControl>()!.Opponent);
            return (mine.FillBarImg.LocalScale.X, theirs.FillBarImg.LocalScale.X, mine.HealthText.Text);
        }));
    }

    [Fact]
    public void The_intro_stops_clicks_only_while_it_holds()
    {
        Player.Do(world => world.Find<RoundControl>()!.Open()).Play(4.5);
        Assert.True(Player.Sees("VS"));
        Assert.False(Player.CanClick("Quit"));

        Player.Play(0.6);
        Assert.False(Player.Sees("VS"));
        Assert.True(Player.CanClick("Quit"));
    }

    [Theory]
    [InlineData(false, "Round lost")]
    [InlineData(true, "Final round")]
    public void A_banner_opened_twice_ends_on_its_words_and_leaves_nothing_behind(bool final, string words)
    {
        // The banner that is not final takes its words from this result, so it has to come first.
        Raise(GM_UPDATE_ROUND_STATS, false);
        Open(final).Play(1);
        Open(final).Play(1.2);
        Assert.Equal([words], Player.Texts.Intersect(["Round won", "Round lost", "Final round"]));

        Player.Play(2);
        Assert.True(Player.CanClick("Quit"));
        Open(final: false).Play(0.6);
        Assert.False(Player.Sees("Final round"));
    }

    private Testing.Device Open(bool final) => Player.Do(world =>
    {
        // Both flags are set before Open, so that the overlay comes up as a round banner and not
        // as the versus intro.
        var overlay = world.Find<RoundControl>()!;
        (overlay.IsForVs, overlay.IsFinalRound) = (false, final);
        overlay.Open();
    });
}
