/*
 * Plays whole matches against the bot and checks the result screen, the pay and the stored record.
 * The first test plays with real contacts and key presses; the others switch the player's collider
 * off, decide rounds through helpers and set the hit count with Tally. Tally must run before the
 * deciding round ends, because the pay is worked out from its numbers.
 */
using Dodozav.Account;
using Dodozav.Art;
using Dodozav.Battle;
using Dodozav.Foundation;
using Gyrolets.Testing;

namespace Gyrolets.Game.Tests.Battle;

public sealed class BotMatchTests : MatchTest
{
    private const int LevelFive = 1043;

    [Fact]
    public void A_new_guest_buys_Duv_fights_the_bot_with_the_keys_and_finds_the_pay_in_the_lobby()
    {
        using var player = Device.NewGuest(Host, new() { FramesPerSecond = 30 }).CollectWelcomeGift();
        player.ChooseMode().Buy(Duv).Battle(Duv).Search().Play(31).WaitFor("Player joined", 3).WaitForRound();
        // Read after the purchase, so that the later difference is the match's pay alone.
        long purse = Record(player).Coins;
        var (camera, tops) = (player.World.Stage.MainCamera!, new[] { player.MyTop!, player.OpponentTop! });
        using var hands = new Chaser(player);
        // The condition doubles as a check made throughout the match: it asserts that both tops
        // are in view, then reports whether the match is over.
        player.WaitUntil(
            () =>
            {
                Assert.All(tops.Select(top => camera.WorldToScreen(top.Position).AsVector2() / camera.ViewSize), point =>
                    Assert.True(point is { X: > 0 and < 1, Y: > 0.13f and < 1 }, $"A top is out of view at {point}"));
                return player.Match.IsOver;
            },
            4 * MatchRoads.RoundSeconds);

        var match = player.Match;
        // Half the score plus one coin a hit: 12 hits score 600 + 360 = 960 and pay 480 + 12 =
        // 492. The sum is the same for a win and a loss.
        int coins = (600 + 30 * match.Hits) / 2 + match.Hits;
        bool won = match.RoundsWon > match.RoundsLost;
        // Three rounds must be counted even if one side takes the first two.
        Assert.Equal(3, match.RoundsWon + match.RoundsLost);
        Assert.InRange(match.Hits, 10, 200);
        player.WaitFor(won ? "You Win!!!" : "You Lose!!!").WaitFor($"{coins}");
        Assert.Equal((purse + coins, (won ? 100 : 60) + match.Hits, 1, won ? 1 : 0), Record(player));

        player.Click("Another match").LeaveFor(DefaultValues.SCENE_PLAYER_SELECTION).Click("Back").WaitForLobby();
        // Commas are stripped because the lobby may group the digits of the purse.
        player.WaitUntil(() => player.Texts.Any(text => text.Replace(",", "") == $"{purse + coins}"));
        Assert.Equal(Record(player).XP, player.Ask(_ => XP_Levels.xpCoins));
    }

    [Fact]
    public void Two_rounds_to_one_with_twelve_hits_scores_960_and_pays_492_coins_and_112_experience()
    {
        using var player = StartedWithoutContacts().BeatBot().LoseRound();
        Tally(player, hits: 12).BeatBot().WaitFor("You Win!!!").WaitFor("960").WaitFor("492");
        Assert.Equal((492, LevelFive + 112, 1, 1), Record(player));

        // Single fails if the event was sent twice as well as if it was never sent.
        var result = player.Play(10).Host.Analytics.Single(sent => sent.Name == "gameplay_match_result").Properties;
        string[] keys = ["IsWinner", "Coins", "RoundWon", "OpponentType", "SolkarKnockout"];
        Assert.Equal(["True", "492", "2", "BOT", "False"], keys.Select(key => result.GetProperty(key).ToString()));
    }

    [Fact]
    public void A_knockout_in_round_two_with_eight_hits_scores_240_and_pays_188_once()
    {
        using var player = StartedWithoutContacts().LoseRound().WaitForRound();
        // A knockout scores only the hits, 8 × 30 = 240, and pays 60 more than half the score plus
        // the hits: 120 + 8 + 60 = 188.
        Tally(player, hits: 8).ThrowOut(player.OpponentTop!).WaitFor("You Win!!!").WaitFor("240").WaitFor("188");

        // A fall after the decision must change neither the pay nor the counts.
        player.ThrowOut(player.MyTop!).Play(2);
        Assert.Equal((188, LevelFive + 108, 1, 1), Record(player));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_rematch_after_a_knockout_starts_afresh_and_does_not_time_out(bool ownFall)
    {
        // Winning a round first leaves a tally that would show in the rematch if it were carried
        // over.
        using var player = StartedWithoutContacts().BeatBot().Play(1);
        player.ThrowOut(ownFall ? player.MyTop! : player.OpponentTop!).WaitForResult();
        player.Click("Play again").WaitFor("Next match in 3").WaitForRound();
        Assert.Equal(new MatchState(true, true, false, 0, 0, 3400, 3600, 0), player.Match);
        Assert.True(Bowl.Holds(player.MyTop!.Position) && Bowl.Holds(player.OpponentTop!.Position));
        Assert.True(CanDrive(player));

        // Playing on for 25 seconds shows that no timer from the first result takes the player out
        // of the rematch's scene.
        player.ThrowOut(player.MyTop!).WaitFor("You Lose!!!").Play(25);
        Assert.Equal(DefaultValues.SCENE_GAMEPLAY, player.Scene);
        Assert.Equal(2, Record(player).Matches);
    }

    /// <summary>
    /// The rows at 9 and 10, and at 69 and 70, stand on either side of a change in the base reward.
    /// Hits are zero, so nothing is added to it.
    /// </summary>
    [Theory]
    [InlineData(0, 100, 60)]
    [InlineData(9, 100, 60)]
    [InlineData(10, 120, 78)]
    [InlineData(69, 300, 180)]
    [InlineData(70, 325, 205)]
    [InlineData(100, 350, 234)]
    public void Experience_goes_by_the_level(int level, int win, int loss) =>
        Assert.Equal((win, loss), (MatchRewards.Experience(level, 0, won: true), MatchRewards.Experience(level, 0, won: false)));

    /// <summary>
    /// Hits and score are separate fields, so both are set to agree at 30 points a hit.
    /// </summary>
    private static Device Tally(Device player, int hits) => player.Do(world =>
    {
        var mine = world.Find<BattleScript>()!;
        (mine.hitscounterForScore, mine.myScore) = (hits, 30 * hits);
    });

    // The tops pass through each other, so the tally is the test's own.
    private Device StartedWithoutContacts()
    {
        var player = Player(xp: LevelFive).StartBotMatch();
        player.MyTop!.Node.Require<Engine.Physics.BoxCollider>().Enabled = false;
        return player;
    }
}
