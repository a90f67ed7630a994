/*
 * Plays two chapters, each on the host of its own tour. Play spends one profile's coins step by
 * step, so its purchases and upgrades depend on the order they are made in; it then previews the
 * Gyrolets and lends one to a second player. Shop only opens the shop and tries a code.
 */
using Dodozav.Foundation;
using Gyrolets.Engine.Input;
using Gyrolets.Testing;

namespace Gyrolets.Tools;

/// <summary>Choosing, buying and upgrading Gyrolets, and the shop.</summary>
internal static class SelectionChapter
{
    public static void Play(Tour tour)
    {
        var profile = new Profile
        {
            Coins = 32000,
            Owned = [0, 3, 4],
            Nodes = { ["Gyrolets Info/Voridevavora/Health"] = 3, ["Gyrolets Info/Voridevavora/Ultimate"] = 2 },
        };
        using var player = Device.Returning(tour.Host, profile, tour.Options).ChooseMode();
        tour.Shoot(player.Choose(4).Play(0.9), "owned");
        tour.Shoot(player.Click("Guide").Play(1), "guide");
        tour.Shoot(player.Click("Close").Click("Upgrade").Play(1.5), "upgrade-vori");
        // The profile owns 0, 3 and 4, so 4 opened as owned above while 1 is locked and can be
        // bought.
        tour.Shoot(player.Click("Back").Choose(1).Play(0.5), "locked");
        tour.Shoot(player.Click("Buy").Play(1), "buy");
        tour.Shoot(player.Click("Confirm").Play(1), "buying");
        tour.Shoot(player.Play(0.7), "bought");
        tour.Shoot(player.Click("Upgrade").Play(1.5), "upgrade-solkar");
        tour.Shoot(player.Click("Raise Damage").Play(1), "short");
        tour.Shoot(player.Click("How to earn").Play(1), "earning");
        // Three layers are closed from the top down before another Gyrolet is chosen. The coins
        // left fell short for Solkar's damage, but must still pay for the raise on Gyrolet 0.
        player.Click("Got it").Click("OK").Click("Back").Choose(0);
        tour.Shoot(player.Click("Upgrade").Click("Raise Damage").Play(1), "raise");
        tour.Shoot(player.Click("Confirm").Play(3.5), "raised");

        player.Click("Back");
        // Each preview is shot at 3.5 and 7.1 seconds, and Escape closes it so that the next
        // choice can be clicked.
        for (int gyrolet = 0; gyrolet < Gyrolet.Count; gyrolet++)
        {
            string name = Gyrolet.Identifiers[gyrolet];
            tour.Shoot(player.Choose(gyrolet).Click("Enlarge").Play(3.5), $"preview-{name}");
            tour.Shoot(player.Play(3.6), $"preview-{name}-later");
            player.Press(Key.Escape);
        }

        // Set last, as the host is shared, and before the borrower's device exists. The index 2 is
        // the Gyrolet the borrower chooses, whose profile lists none as owned.
        tour.Host.SetConfig("EVENT_CURRENTLY_ACTIVE", true);
        tour.Host.SetConfig("gyroletUnlockIndex", 2);
        using var borrower = Device.Returning(tour.Host, new Profile { XP = 2000 }, tour.Options);
        tour.Shoot(borrower.OpenSelection().Choose(2), "lent");
    }

    public static void Shop(Tour tour)
    {
        using var player = Device.Returning(tour.Host, new Profile { Coins = 2000 }, tour.Options);
        tour.Shoot(player.Click("Shop").Settle(), "open");
        tour.Shoot(player.Fill("Enter a code", "SPIN-2-WIN").Click("Redeem").Play(1.45), "invalid-code");
    }
}
