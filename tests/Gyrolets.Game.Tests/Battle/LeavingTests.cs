/*
 * Covers what happens to a player whose opponent leaves, and to one who quits or loses the
 * connection, at different points of a match. The tests bring two devices together in an arena or
 * an online match, make one of them go, and follow the other to its next room, result or scene.
 * Record and WouldAbandon, from the base class, show whether the departure was counted or would be
 * held against the player.
 */
using Dodozav.Battle;
using Dodozav.Foundation;
using Dodozav.LiveOps;
using Gyrolets.Engine.Input;
using Gyrolets.Testing;

namespace Gyrolets.Game.Tests.Battle;

public sealed class LeavingTests : MatchTest
{
    /// <summary>
    /// The points at which the opponent leaves. Countdown needs no step of its own, because it is
    /// where both players stand after Search.
    /// </summary>
    public enum Stage
    {
        Countdown,
        Round,
        BreakAfterALostRound,
        RematchLeadIn,
    }

    [Theory]
    [InlineData(Stage.Countdown)]
    [InlineData(Stage.Round)]
    [InlineData(Stage.BreakAfterALostRound)]
    [InlineData(Stage.RematchLeadIn)]
    public void Who_stays_without_a_lead_waits_unharmed_for_the_next_opponent(Stage stage)
    {
        using var ada = Player().OpenArena().Search();
        using var bo = Player("Bo").OpenArena().Search();
        // A rematch needs a finished match, so Ada's top is thrown out, which loses her the match,
        // and both ask to play again.
        if (stage == Stage.RematchLeadIn)
        {
            ada.WaitForRound().ThrowOut(ada.MyTop!).Click("Play again");
            bo.Click("Play again");
        }

        _ = stage switch
        {
            Stage.Round => ada.WaitForRound(),
            Stage.BreakAfterALostRound => ada.LoseRound(),
            _ => ada,
        };
        // Taken before Bo leaves, so that the comparison below covers just what his leaving
        // changes.
        var record = Record(ada);
        bo.Services.Rooms.LeaveRoom();

        ada.WaitFor($"Room Number Room{ada.RoomNumber}").Play(20);
        // With nobody opposite, the opponent's health reads -1. Rounds and health are back at
        // their start even if Ada had lost a round, and the hits are left out of the comparison.
        Assert.Equal(new MatchState(false, false, false, 0, 0, 3400, -1, 0), ada.Match with { Hits = 0 });
        Assert.True(CanDrive(ada));
        Assert.False(WouldAbandon(ada) || ada.Ask(world => world.Find<PowerupsManager>()!.disableCheckHitsAfterRound));
        Assert.Equal(record, Record(ada));

        using var cy = Player("Cy").OpenArena(Zida).Search().LoseRound();
        // Cy loses one round to Ada. Her score of exactly 1 shows that nothing is left over from
        // Bo, and leaving would count as abandoning again.
        Assert.Equal((1, true), (ada.Play(0.5).Match.RoundsWon, WouldAbandon(ada)));
    }

    [Fact]
    public void Who_leads_when_the_opponent_vanishes_wins_and_moves_on()
    {
        using var ada = Player();
        using var bo = Player("Bo");
        ada.StartOnlineMatch(bo);
        bo.LoseRound().Dispose();

        // The round won and the one cut short score 200 each.
        Assert.Equal((200, 100, 1, 1), Record(ada.WaitFor("You Win!!!")));
        Assert.Equal(0, ada.Ask(_ => PenaltyManager.indicator));
        ada.LeaveFor(DefaultValues.SCENE_PLAYER_SELECTION);
    }

    [Theory]
    [InlineData("Another match")]
    [InlineData("Play again")]
    public void The_result_leads_to_the_selection_by_choice_or_when_no_rematch_comes(string button)
    {
        using var ada = Player();
        using var bo = Player("Bo");
        // Bo does not answer, so "Play again" has to give up by itself and lead to the same scene
        // as "Another match". The last 5 seconds show that she stays there.
        ada.StartOnlineMatch(bo).ThrowOut(ada.MyTop!).Click(button).LeaveFor(DefaultValues.SCENE_PLAYER_SELECTION).Play(5);

        Assert.Equal((DefaultValues.SCENE_PLAYER_SELECTION, false), (ada.Scene, ada.Ask(_ => winnerLooker.isMatchOver)));
        // Bo has clicked nothing, yet he is taken to the selection too, with the match counted
        // once.
        Assert.Equal(1, Record(bo.LeaveFor(DefaultValues.SCENE_PLAYER_SELECTION)).Matches);
    }

    [Fact]
    public void The_intro_goes_with_an_opponent_who_leaves_during_it()
    {
        using var ada = Player().OpenArena().Search();
        using var bo = Player("Bo").OpenArena().Search();
        ada.WaitFor("VS");
        bo.Services.Rooms.LeaveRoom();

        Assert.True(ada.Play(1).CanClick("Room Switch"));
        Assert.False(ada.Sees("VS"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void No_rematch_is_offered_or_waited_for_once_the_opponent_has_gone(bool askedAlready)
    {
        using var ada = Player();
        using var bo = Player("Bo");
        ada.StartOnlineMatch(bo).ThrowOut(ada.MyTop!).WaitFor("Play again").Play(0.5);
        // The wording depends on whether Ada had already asked: a waiting player gets a message,
        // while the others find the button itself relabelled and dead.
        _ = askedAlready ? ada.Click("Play again").WaitFor("Waiting for your opponent") : ada;
        bo.Click("Another match");

        ada.WaitFor(askedAlready ? "Your opponent has left." : "Opponent left");
        Assert.False(ada.Sees("Waiting for your opponent") || ada.CanClick("Opponent left"));
        Assert.Equal(1, Record(ada.LeaveFor(DefaultValues.SCENE_PLAYER_SELECTION)).Matches);
    }

    [Fact]
    public void Quitting_asks_only_once_a_match_has_begun_and_does_not_reconnect()
    {
        // Without an opponent, Quit leads straight to the menu. In the bot match it asks first:
        // Stay closes the question, Escape brings it back, and Leave goes.
        using var player = Player().OpenArena().Search().Click("Quit").LeaveFor(DefaultValues.SCENE_MAIN_MENU);
        player.StartBotMatch().Click("Quit").Click("Stay").Play(1).Press(Key.Escape);
        player.Click("Leave").LeaveFor(DefaultValues.SCENE_MAIN_MENU).Play(2);
        Assert.False(player.Services.Rooms.IsConnected);
    }

    [Fact]
    public void Who_is_cut_off_for_too_long_ends_up_in_the_lobby()
    {
        using var ada = Player();
        using var bo = Player("Bo");
        ada.StartOnlineMatch(bo).Link.Cut();
        // Only Ada's link is cut, so Bo returns to waiting in his room while she is sent to the
        // main menu.
        bo.WaitFor("Room Number");
        ada.WaitForScene(DefaultValues.SCENE_MAIN_MENU);
    }
}
