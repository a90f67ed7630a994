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
        Array.ForEach([false, true, true, false], won => Raise(GM_UPDATE_ROUND_STATS, won));
        Assert.Equal("-WWW--", Marks);

        Raise(VS_RESET);
        Raise(GM_UPDATE_ROUND_STATS, true);
        Assert.Equal("W-----", Marks);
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
        var overlay = world.Find<RoundControl>()!;
        (overlay.IsForVs, overlay.IsFinalRound) = (false, final);
        overlay.Open();
    });
}
