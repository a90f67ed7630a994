/*
 * Ends matches while the host cannot take or confirm their rewards, then checks that they are paid
 * exactly once when it can. The tests compare the profile before and after with what the game
 * showed as earned, and look for leftover "Match Receipts". Cloud, Counts and Pay read those
 * figures, and Book plants a match in the device's preferences. The other tests cover logout, a
 * refused match, a result left open and sessions that end.
 */
using Dodozav.Account;
using Dodozav.Battle;
using Dodozav.Foundation;
using Gyrolets.Testing;

namespace Gyrolets.Game.Tests.Faults;

/// <summary>The host is away, or its answer lost, just as a match ends: the match's rewards wait on the device.</summary>
public sealed class UnsavedMatchTests : GameTest
{
    /// <summary>
    /// The order matters: Cloud returns its figures in this order, the expected arrays are written
    /// in it, and Counts takes the last two by position.
    /// </summary>
    private static readonly string[] Books = ["coins", "XP", "Match Count", "Win"];

    public enum Mishap
    {
        HostStops,
        LinkDrops,
        AnswerIsLost,

        /// <summary>The host has no room on its disk for the match's receipt.</summary>
        HostIsShortOfSpace,

        /// <summary>The host stops, and the game is closed and started again before the host is back.</summary>
        GameRestarts,
    }

    [Theory]
    [InlineData(Mishap.HostStops)]
    [InlineData(Mishap.LinkDrops)]
    [InlineData(Mishap.AnswerIsLost)]
    [InlineData(Mishap.HostIsShortOfSpace)]
    [InlineData(Mishap.GameRestarts)]
    public void A_match_that_could_not_be_saved_counts_once_when_the_host_answers_again(Mishap mishap)
    {
        var auditor = new Auditor(Host);
        // Not a using variable, because a restart below puts another device in its place; the
        // finally block disposes whichever one is current.
        var player = Device.Returning(Host, new() { Coins = 1000, XP = 500, Matches = 3, Wins = 1 }).StartBotMatch().BeatBot();
        try
        {
            long[] before = Cloud(player);
            // The last arm stops the host for both HostStops and GameRestarts, which part ways
            // only after the result.
            Action strike = mishap switch
            {
                Mishap.LinkDrops => player.Link.Cut,
                Mishap.AnswerIsLost => () => player.Link.LoseNextAnswer("Match Receipts"),
                Mishap.HostIsShortOfSpace => () => player.Link.RefuseCalls = call =>
                    call.Contains("Match Receipts", StringComparison.Ordinal)
                        ? new Platform.Failure(Platform.FailureKind.ShortOfSpace, Gyrolets.Host.Store.NoRoom)
                        : null,
                _ => Host.Stop,
            };

            // Strikes after the bot was beaten once but before the round that ends the match, so
            // the match is started with the host and finished without it.
            strike();
            player.WaitForRound().ThrowOut(player.OpponentTop!).WaitForResult();
            // Despite the first name, these are the amounts earned and not new totals: they are
            // added to the earlier figures below. They are read before a restart can replace the
            // device.
            var (coins, experience) = player.Ask(_ => (FirebaseSaveLoad.myCoinsAfterMatch, winnerLooker.XP_afterMatch));
            Assert.True(coins > 0 && experience > 0);
            // A lost answer is left out because the host may already have booked the match, so its
            // figures need not equal the earlier ones, and the player need not be warned.
            if (mishap != Mishap.AnswerIsLost)
            {
                player.WaitFor("will be saved when it answers", seconds: 90);
                Assert.Equal(before, Cloud(player));
            }

            if (mishap == Mishap.GameRestarts)
            {
                // The restart comes while the host is still stopped, so the match has to be kept
                // somewhere that outlives the running game.
                player = player.Restart().Play(5);
            }

            Host.Start();
            player.Link.Restore();
            player.Link.RefuseCalls = null;
            Errand.Home.Run(player);
            // Gives the device time to offer the kept match again before the figures are compared.
            player.Play(12).Settle();

            // With 3 matches and 1 win to begin with, the counts must end at 4 and 2. A match
            // booked twice would give 5 and 3, and a lost one 3 and 1.
            Assert.Equal([before[0] + coins, before[1] + experience, before[2] + 1, before[3] + 1], Cloud(player));
            Assert.Empty(Host.Services.Profiles.List(player.AccountId, "Match Receipts"));
            player.CheckAgreesWithCloud();
            auditor.CheckBooks();
        }
        finally
        {
            player.Dispose();
        }
    }

    /// <summary>
    /// The host stops after the match has begun, so the first account logs out with its match still
    /// unsaved. A second account then plays on the same device for 12 seconds and must keep counts
    /// of 0 and 0. Only when the first account is back may the match arrive.
    /// </summary>
    [Fact]
    public void A_match_unsaved_at_logout_is_saved_when_its_account_signs_in_again_and_never_for_another()
    {
        var auditor = new Auditor(Host);
        using var player = Device.NewMember(Host).CollectWelcomeGift();
        string first = player.AccountId;
        player.StartBotMatch();
        Host.Stop();
        player.ThrowOut(player.OpponentTop!).WaitForResult().WaitFor("will be saved when it answers", seconds: 90);
        Errand.Home.Run(player);
        player.LogOut();
        Host.Start();

        player.SignUp("other@example.com").ChooseName("Other").CollectWelcomeGift().Play(12).Settle();
        Assert.Equal([0, 0], Counts(player));
        player.LogOut().LogIn().ChooseName().WaitForLobby().Play(12).Settle();
        // Confirms that LogIn without arguments led back to the first account; otherwise the
        // counts below would belong to another one.
        Assert.Equal(first, player.AccountId);
        Assert.Equal([1, 1], Counts(player));
        Assert.Empty(Host.Services.Profiles.List(first, "Match Receipts"));
        player.CheckAgreesWithCloud();
        auditor.CheckBooks();
    }

    [Fact]
    public void The_host_hears_of_a_match_while_the_player_stays_on_the_result()
    {
        using var player = Device.Returning(Host).StartBotMatch().BeatBot();
        Host.Stop();
        player.WaitForRound().ThrowOut(player.OpponentTop!).WaitForResult().WaitFor("will be saved when it answers");
        Host.Start();
        // Nothing is clicked here, so the kept match must be sent from the result itself without a
        // change of scene.
        player.Play(12);

        Assert.True(player.Match.IsOver);
        Assert.Equal([1, 1], Counts(player));
    }

    [Fact]
    public void A_match_the_host_refuses_is_dropped_with_one_warning_and_holds_back_no_later_match()
    {
        using var player = Device.Returning(Host);
        // The test relies on the host refusing an entry whose id is 300 characters long. It bears
        // this player's own account, so belonging to somebody else cannot be why it is held back.
        Earned refused = new(new string('x', 300), player.AccountId, 50, 10, true, 10);
        // Planted before the match is played, so the refused entry is already waiting when the
        // real one joins it.
        player.Do(_ => Services.Preferences.SetString(MatchEarnings.Key, Book(refused)));
        player.StartBotMatch().BeatBot().WaitForRound().ThrowOut(player.OpponentTop!).WaitForResult().Play(25);

        // Only the match that was played counts. Had the planted win been accepted too, this would
        // be 2 and 2.
        Assert.Equal([1, 1], Counts(player));
        Assert.Single(player.Log.Lines, line => line.Contains("refuses a match", StringComparison.Ordinal));
        Assert.False(player.Sees("No answer from the server"));
        player.CheckAgreesWithCloud();
    }

    [Fact]
    public void A_match_kept_when_the_session_ends_leads_to_sign_in_and_is_saved_after_it()
    {
        using var player = Device.NewMember(Host).CollectWelcomeGift().StartBotMatch();
        Host.Stop();
        player.ThrowOut(player.OpponentTop!).WaitForResult().WaitFor("will be saved when it answers");
        // The host's services are called directly while it is stopped, so the old session is
        // already over when the device reaches the host again. The mail must go out first, since
        // ResetToken is read from it for the next call.
        Host.Services.Accounts.SendPasswordReset(AccountRoads.UsualEmail, new Uri("http://127.0.0.1/reset"));
        Host.Services.Accounts.ResetPassword(Host.ResetToken, "spin-again-1");
        Host.Start();

        player.WaitForScene(DefaultValues.SCENE_SIGNIN, seconds: 30).LogIn(password: "spin-again-1").ChooseName().WaitForLobby();
        player.Play(5).Settle();
        Assert.Equal([1, 1], Counts(player));
        player.CheckAgreesWithCloud();
    }

    /// <param name="way">The result's button, or null to wait until the result leads on by itself.</param>
    [Theory]
    [InlineData("Another match")]
    [InlineData(null)]
    public void A_session_that_ends_mid_match_leads_to_sign_in_once_the_player_leaves_the_result_and_the_match_is_saved(string? way)
    {
        // Only the match's update fails, since a host that stopped would take the room, and the match, with it. So would a
        // password reset, which ends the room's session too; the sign-ins of twenty other devices end the oldest quietly.
        using var player = Device.NewMember(Host).CollectWelcomeGift().StartBotMatch();
        long[] before = Cloud(player);
        player.Link.FailCalls = call => call.Contains("Match Receipts", StringComparison.Ordinal);
        player.ThrowOut(player.OpponentTop!).WaitForResult().WaitFor("will be saved when it answers");
        // Taken now because the second match overwrites these statics.
        var first = Pay(player);
        player.Click("Another match").LeaveFor(DefaultValues.SCENE_PLAYER_SELECTION).StartBotMatch();
        for (int others = 0; others < 20; others++)
            Host.Services.Accounts.SignInWithEmail(new(AccountRoads.UsualEmail, AccountRoads.UsualPassword));
        // Lifted only after the sign-ins, so the next update that gets through meets an ended
        // session.
        player.Link.FailCalls = null;

        player.WaitUntil(() => player.Log.Lines.Any(line => line.Contains("session has ended", StringComparison.Ordinal)), 90);
        player.Play(1);
        // The end of the session is known by now, yet the running match must go on; the player is
        // led to sign-in only from the result.
        Assert.Equal(DefaultValues.SCENE_GAMEPLAY, player.Scene);
        Assert.True(player.Match.IsRunning);
        player.ThrowOut(player.OpponentTop!).WaitForResult().Play(5);
        Assert.Equal(DefaultValues.SCENE_GAMEPLAY, player.Scene);
        var second = Pay(player);

        (way is null ? player : player.Click(way)).LeaveFor(DefaultValues.SCENE_SIGNIN);
        player.LogIn().ChooseName().WaitForLobby().Play(5).Settle();
        // Adds the pay of both matches, with 2 matches and 2 wins, in the order of Books, so that
        // Zip can add each gain to the figure before it.
        long[] both = [first.Coins + second.Coins, first.Experience + second.Experience, 2, 2];
        Assert.Equal(before.Zip(both, (was, gained) => was + gained), Cloud(player));
        player.CheckAgreesWithCloud();
    }

    private static (int Coins, int Experience) Pay(Device player) =>
        player.Ask(_ => (FirebaseSaveLoad.myCoinsAfterMatch, winnerLooker.XP_afterMatch));

    /// <summary>
    /// The doubled dollar sign makes single braces plain text and double braces the holes, so no
    /// matches give {"Matches":[]}. Won is spelled out because a C# bool prints as True, which is
    /// not JSON. Strings are not escaped, so ids and accounts must hold no quotes or backslashes.
    /// </summary>
    private static string Book(params Earned[] matches) => $$"""{"Matches":[{{string.Join(",", matches.Select(match =>
        $$"""{"Id":"{{match.Id}}","Account":"{{match.Account}}","Coins":{{match.Coins}},"Experience":{{match.Experience}},"Won":{{(match.Won ? "true" : "false")}},"Week":{{match.Week}}}"""))}}]}""";

    private sealed record Earned(string Id, string Account, int Coins, int Experience, bool Won, int Week);

    /// <summary>
    /// Takes "Match Count" and "Win" from the end of Books; a path without a number counts as 0, as
    /// it does for a new account.
    /// </summary>
    private static long[] Counts(Device player) => [.. Books[2..].Select(path => player.GetProfile(path).AsLong ?? 0)];

    /// <summary>
    /// Also called while the host is stopped or the link cut, so it relies on GetProfile not
    /// needing the device's connection.
    /// </summary>
    private static long[] Cloud(Device player) => [.. Books.Select(path => player.GetProfile(path).AsLong ?? 0)];
}
