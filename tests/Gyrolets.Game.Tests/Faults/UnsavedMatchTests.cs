using Dodozav.Account;
using Dodozav.Battle;
using Gyrolets.Testing;

namespace Gyrolets.Game.Tests.Faults;

/// <summary>The host is away, or its answer lost, just as a match ends: the match's rewards wait on the device.</summary>
public sealed class UnsavedMatchTests : GameTest
{
    private static readonly string[] Books = ["coins", "XP", "Match Count", "Win"];

    public enum Mishap
    {
        HostStops,
        LinkDrops,
        AnswerIsLost,

        /// <summary>The host stops, and the game is closed and started again before the host is back.</summary>
        GameRestarts,
    }

    [Theory]
    [InlineData(Mishap.HostStops)]
    [InlineData(Mishap.LinkDrops)]
    [InlineData(Mishap.AnswerIsLost)]
    [InlineData(Mishap.GameRestarts)]
    public void A_match_that_could_not_be_saved_counts_once_when_the_host_answers_again(Mishap mishap)
    {
        var auditor = new Auditor(Host);
        var player = Device.Returning(Host, new() { Coins = 1000, XP = 500, Matches = 3, Wins = 1 }).StartBotMatch().BeatBot();
        try
        {
            long[] before = Cloud(player);
            Action strike = mishap switch
            {
                Mishap.LinkDrops => player.Link.Cut,
                Mishap.AnswerIsLost => () => player.Link.LoseNextAnswer("Match Receipts"),
                _ => Host.Stop,
            };

            strike();
            player.WaitForRound().ThrowOut(player.OpponentTop!).WaitForResult();
            var (coins, experience) = player.Ask(_ => (FirebaseSaveLoad.myCoinsAfterMatch, winnerLooker.XP_afterMatch));
            Assert.True(coins > 0 && experience > 0);
            if (mishap != Mishap.AnswerIsLost)
            {
                player.WaitFor("will be saved when it answers", seconds: 90);
                Assert.Equal(before, Cloud(player));
            }

            if (mishap == Mishap.GameRestarts)
            {
                player = player.Restart().Play(5);
            }

            Host.Start();
            player.Link.Restore();
            Errand.Home.Run(player);
            player.Play(12).Settle();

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

    private static long[] Cloud(Device player) => [.. Books.Select(path => player.GetProfile(path).AsLong ?? 0)];
}
