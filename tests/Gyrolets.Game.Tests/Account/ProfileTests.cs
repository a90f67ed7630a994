/*
 * Checks what the game makes of a stored profile, from the level arithmetic to the lobby's reading
 * of locks and upgrade levels, its log lines, a live event and the games service. Apart from the
 * pure level formula, a test prepares the profile or the host's settings first, then starts a
 * device against that host. The game's state is static and is therefore read inside Ask or Do,
 * once the device has reached the lobby.
 */
using Dodozav.Account;
using Dodozav.Foundation;
using Gyrolets.Engine.Input;
using Gyrolets.Platform;
using Gyrolets.Testing;

namespace Gyrolets.Game.Tests.Accounts;

public sealed class ProfileTests : GameTest
{
    [Fact]
    public void The_level_formula_and_the_bars_agree_on_where_every_level_begins()
    {
        // Total experience at which the current level begins, built up by adding the cost of each
        // level passed.
        int start = 0;
        for (int level = 0; level < 150; level++)
        {
            Assert.Equal(0, LevelHelper.GetExpForLevel(level, start));
            Assert.Equal(level, XP_Levels.LevelFor(start));
            start += LevelHelper.GetTotalExpForLevel(level);
            // One point less must still count as this level, which pins the boundary from both
            // sides.
            Assert.Equal(level, XP_Levels.LevelFor(start - 1));
        }

        // Values outside the loop's steps: a negative total gives level 0 and does not throw, and
        // large totals go past level 100.
        Assert.Equal([0, 1, 100, 198], new[] { -500, 143, 257_543, 1_000_000 }.Select(XP_Levels.LevelFor));
    }

    [Fact]
    public void The_lobby_loads_every_lock_and_level_and_passes_over_what_is_no_whole_number()
    {
        using var player = Device.Returning(Host, new Profile
        {
            Matches = 16,
            Wins = 1,
            Owned = [2, 4],
            Nodes =
            {
                ["Gyrolets Info/Attacker 1/Ultimate"] = 3,
                ["Gyrolets Info/Attacker 2/Damage"] = "many",
                ["Gyrolets Info/Attacker 2/Health"] = "2",
                ["Gyrolets Info/Defender 1/Damage"] = NodeValue.FromDouble(2.5),
                ["Gyrolets Info/Defender 2/Duration"] = 2,
                ["Gyrolets Info/Voridevavora/Duration/Defense"] = 3,
            },
        });

        // Owned holds positions, so 2 and 4 become ones and the other locks stay 0.
        Assert.Equal([0, 0, 1, 0, 1], player.Ask(_ => DefaultValues.GYROLETS_LOCKED_ARRAY));
        string levels = player.Ask(_ => string.Concat(StatLevel.All.Select(level => level.Value)));
        // One group for each Gyrolet, in the order of StatLevel.All. The text "2" counts as 2,
        // while "many" and 2.5 fall back to level 1.
        Assert.Equal("1113" + "121" + "1111" + "211" + "11311", levels);
        string[] paths = player.Ask(_ => StatLevel.All.Select(level => level.Path).ToArray());
        Assert.All(paths, path => Assert.True(player.GetProfile(path).Exists));
        Assert.Equal(3, player.Preferences.GetInt("VoridevavoraDurationDefense_Level"));
        // One win in 16 is 6.25 percent, kept to one decimal.
        Assert.Equal(6.2f, player.Ask(_ => FirebaseSaveLoad.myWinRatio));
    }

    [Fact]
    public void Each_reader_has_its_own_line_in_the_log_when_it_fails()
    {
        // Coins of 12.5 are no whole number, so just the reader that writes "ERRoR" fails; the odd
        // spelling tells its line from the "ERROR" of another reader.
        using var player = Device.Returning(Host).SetProfile("coins", NodeValue.FromDouble(12.5));
        Assert.Contains("ERRoR", player.Open(DefaultValues.SCENE_MAIN_MENU).Play(1).Log.Lines);
        Assert.DoesNotContain("ERROR", player.Log.Lines);

        player.Link.Cut();
        player.Open(DefaultValues.SCENE_MAIN_MENU).Play(3);
        Assert.All(["ERROR", "Task is Faulted !!", "Database Error"], line => Assert.Contains(line, player.Log.Lines));
    }

    [Theory]
    [InlineData(1042, false)]
    [InlineData(1043, true)]
    public void A_live_event_lends_its_gyrolet_from_level_five_without_unlocking_it(int xp, bool playable)
    {
        Host.SetConfig("EVENT_CURRENTLY_ACTIVE", true);
        Host.SetConfig("gyroletUnlockIndex", 1);
        using var player = Device.Returning(Host, new Profile { XP = xp });

        // Level five begins at 1043 points. The status must stay 0 in both rows, because the event
        // lends the Gyrolet and does not record it as owned.
        Assert.Equal((playable, 0), player.Ask(_ => (GyroletLock.Solkar.IsPlayable == true, GyroletStatusInfo.solkarStatus)));
    }

    [Fact]
    public void A_games_service_account_sees_its_achievements_and_its_score()
    {
        using var player = Device.AtSignIn(Host).SignInWithGamesService().SetProfile("Match Count", 4);
        player.Do(world =>
        {
            Dodozav.Battle.winnerLooker.isMatchOver = true;
            FirebaseSaveLoad.UpdateMatchCount();
            world.Run(GyroletLock.Solkar.Buy(0));
            SignInScript.PostToLeaderBoard(987);
        }).Settle();

        // The panel has to be gone before the leaderboard is opened, or the next wait would run
        // with both on screen.
        player.Do(_ => Achievements.ShowAchievementUI()).WaitFor("2 / 10").Play(0.5).Press(Key.Escape).WaitForGone("2 / 10");
        player.Do(_ => SignInScript.ShowLeaderBoardUI()).WaitFor("987");
        player.WaitFor(player.Preferences.GetString(SignInScript.UserName));
    }
}
