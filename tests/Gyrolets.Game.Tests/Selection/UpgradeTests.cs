/*
 * Raises Gyrolet stats on the upgrade screen and checks that coins, stored level and the resulting
 * stat agree. Holdings reads these three for Duv's damage, and AllStats turns the stats of all
 * five Gyrolets into strings that can be compared whole. The tests cover every row up to its top
 * level, a second device on the same account, refused offers and a lost answer. Where trouble is
 * staged, it comes between opening the offer and confirming it.
 */
using Dodozav.Foundation;
using Gyrolets.Testing;
using Stats = Dodozav.Selection.GyroletInfo;

namespace Gyrolets.Game.Tests;

public sealed class UpgradeTests : GameTest
{
    /// <summary>
    /// The profile key that holds the level, not the damage itself: levels 1, 2 and 3 give 220, 270
    /// and 335.
    /// </summary>
    private const string DuvDamage = "Gyrolets Info/Attacker 1/Damage";

    /// <summary>
    /// The coins are the exact price of raising each row twice, so a wrong price leaves a remainder
    /// or stops a raise. Duv's damage, for one, takes 5000 and then 7500 of the 58000.
    /// </summary>
    [Theory]
    [InlineData(0, "Damage Duration Health Ultimate", 58000, "335 7 3800 233")]
    [InlineData(1, "Damage Health Ultimate", 60500, "500 3800 233")]
    [InlineData(2, "Damage Duration Health Ultimate", 83500, "130 7 4400 233")]
    [InlineData(3, "Duration Health Ultimate", 59500, "9 4600 233")]
    [InlineData(4, "Damage Spikes Shield Health Ultimate", 109000, "2 10.5 10.5 4200 18")]
    public void Every_row_can_be_raised_to_its_highest_level(int gyrolet, string rows, int coins, string values)
    {
        var profile = new Profile { Coins = coins, Owned = [gyrolet] };
        using var player = Device.Returning(Host, profile, new() { FramesPerSecond = 20 });
        string[] untouched = AllStats(player);
        player.OpenSelection().Choose(gyrolet).Click("Upgrade");
        foreach (string row in rows.Split(' '))
        {
            player.Raise(row).Raise(row);
        }

        Assert.Equal(0, player.GetProfile("coins").AsInt);
        int maxed = player.Texts.Count(text => text.Equals("Maxed out", StringComparison.OrdinalIgnoreCase));
        Assert.Equal(rows.Split(' ').Length, maxed);
        // Replacing one entry makes the comparison cover the other four Gyrolets too, whose stats
        // must be as they were before the upgrades.
        untouched[gyrolet] = values;
        Assert.Equal(untouched, AllStats(player));

        // Before the cloud has answered, the device's own keys must give the same.
        using var later = player.Restart().WaitForScene(DefaultValues.SCENE_MAIN_MENU);
        later.Link.Cut();
        Assert.Equal(untouched, AllStats(later.OpenSelection()));
    }

    /// <summary>
    /// The 12500 coins pay for two damage levels, one bought on each device: 5000 on the first,
    /// leaving 7500, and 7500 on the second.
    /// </summary>
    [Fact]
    public void An_upgrade_follows_the_account_to_another_device_and_outranks_an_older_key()
    {
        using var first = Device.NewMember(Host).SetProfile("coins", 12500).SetProfile(Profile.Locks[0], 1).Settle();
        first.OpenSelection().Click("Upgrade").Click("Raise Damage").WaitFor("5000 Coins ?");
        first.DoubleClick("Confirm").WaitFor("270 +65");
        Assert.Equal((7500, 2, 270), Holdings(first));

        using var second = Device.AtSignIn(Host).LogIn().ChooseName().WaitForLobby().OpenSelection();
        Assert.Equal((7500, 2, 270), Holdings(second));
        second.Click("Upgrade").Raise("Damage");

        // The first device last knew level 2, so reading 335 here shows that the account's newer
        // level wins over its own.
        Assert.Equal((0, 3, 335), Holdings(first.Open(DefaultValues.SCENE_MAIN_MENU).WaitForLobby().OpenSelection()));
    }

    /// <summary>
    /// In "spent", 100 coins are left of a price of 5000, hence 4900 more. In "raised", the level
    /// is already 2 when the offer for it is confirmed, so nothing is paid, and the damage shown
    /// follows the stored level to 270.
    /// </summary>
    [Theory]
    [InlineData("cut", "No answer from the server", 6000, 1, 220)]
    [InlineData("spent", "You need 4900 more coins", 100, 1, 220)]
    [InlineData("raised", "No coins were spent", 6000, 2, 270)]
    public void A_refused_upgrade_changes_neither_coins_nor_level(string trouble, string notice, int coins, int level, int damage)
    {
        using var player = Device.Returning(Host, new Profile { Coins = 6000 }).OpenSelection().Click("Upgrade");
        // The offer must be open before the profile changes, or the screen would make it from the
        // new numbers and there would be nothing to refuse.
        player.Click("Raise Damage").Play(1).SetProfile("coins", coins).SetProfile(DuvDamage, level);
        if (trouble == "cut")
        {
            player.Link.Cut();
        }

        player.Click("Confirm").WaitFor(notice).Click("Back").WaitFor("Battle");
        Assert.Equal((coins, level, damage), Holdings(player));
    }

    [Fact]
    public void An_upgrade_whose_answer_is_lost_still_shows_as_bought()
    {
        using var player = Device.Returning(Host, new Profile { Coins = 6000 }).OpenSelection();
        player.Click("Upgrade").Click("Raise Damage").Play(1).Link.LoseNextAnswer();

        player.Click("Confirm").WaitFor("270 +65").WaitFor("1000");
        Assert.Equal((1000, 2, 270), Holdings(player));
    }

    /// <summary>
    /// Ultimate costs 10000, so 9000 coins fall 1000 short. After the Health offer is cancelled,
    /// the Shield raise must change the third number alone and send the only report, in which
    /// "damage" carries the level before the raise, 1.
    /// </summary>
    [Fact]
    public void A_cancelled_offer_is_forgotten_and_Voris_upgrade_is_reported_with_the_level_it_leaves()
    {
        using var player = Device.Returning(Host, new Profile { Coins = 9000, Owned = [4] }).OpenSelection().Choose(4);
        player.Click("Upgrade").Click("Raise Ultimate").WaitFor("1000 More Coins").Click("OK");
        player.Click("Raise Health").Click("Cancel").Raise("Shield").Settle();

        Assert.Equal("1.5 6 8 3800 10", AllStats(player)[4]);
        var sent = Assert.Single(Host.Analytics, sent => sent.Name == "gyrolet_selection_upgrade_clicked").Properties;
        Assert.Equal(
            ["VORIDEVAVORA", "1", "defense"],
            new[] { "gyrolet", "damage", "type" }.Select(key => sent.GetProperty(key).GetString()));
    }

    private static (int?, int?, int) Holdings(Device player) =>
        (player.GetProfile("coins").AsInt, player.GetProfile(DuvDamage).AsInt, player.Ask(_ => Stats.gyroletDamageForVad));

    /// <summary>
    /// One string for each Gyrolet, in index order, with its numbers in the order of the rows that
    /// the upgrade test names. Solkar has no duration and the shield Gyrolet no damage, so their
    /// strings are shorter.
    /// </summary>
    private static string[] AllStats(Device player) => player.Ask<string[]>(_ =>
    [
        $"{Stats.gyroletDamageForVad} {Stats.powerDurationVAD} {Stats.vad_health} {Stats.vad_ultimate}",
        $"{Stats.gyroletDamageForSolkar} {Stats.solkar_health} {Stats.solkar_ultimate}",
        $"{Stats.gyroletDamageForHealer} {Stats.powerDurationHealer} {Stats.healer_health} {Stats.healer_Ultimate}",
        $"{Stats.powerDurationShield} {Stats.shield_health} {Stats.shield_Ultimate}",
        $"{Stats.gyroletDamageAttackForVoridevavora} {Stats.powerDurationAttackVoridevavora} "
        + $"{Stats.powerDurationDefenseVoridevavora} {Stats.voridevavora_health} {Stats.voridevavora_Ultimate}",
    ]);
}
