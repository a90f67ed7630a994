/*
 * Takes the player from the buy button to an owned Gyrolet. The first click only compares the
 * chosen card's cost with the coins in hand and opens one of two dialogs; confirming starts
 * Purchase, which pays, waits, reads the locks into the cards and reports by sound, dialog or
 * notice. The purchasing flag spans the payment: it keeps a second one from starting, and
 * OnLockRead leaves the cards alone while it is set.
 */
namespace Dodozav.Selection;

// Buying a Gyrolet.
public sealed partial class playerSelectionManager
{
    internal const string NoAnswerNotice = "No answer from the server. Try again: you never pay twice.";

    private const float OverlaySeconds = 1.5f;

    private bool purchasing;

    public void OnBuyGyroletButtonClick()
    {
        // Positive only when coins are missing: a cost of 500 against 420 coins gives 80, the
        // amount handed to the refusal dialog. Zero, the exact price in hand, counts as enough.
        int shortfall = Cards[playerSelectionNumber].Cost - FirebaseSaveLoad.myCoins;
        AnalyticsUtils.Send(
            AnalyticsID.gyrolet_selection_buy_gyrolet_button_clicked,
            ("gyrolet", $"{(Gyrolets)playerSelectionNumber}"),
            ("coins_available", shortfall > 0 ? "NO" : "YES"));
        if (shortfall > 0)
        {
            PlayerSelectionController.OpenPurchase_No(shortfall);
        }
        else
        {
            PlayerSelectionController.OpenPurchase_Yes();
        }
    }

    public void OnPurchaseButtonClicked()
    {
        if (!purchasing)
        {
            StartRoutine(Purchase(Cards[playerSelectionNumber]));
        }
    }

    /// <summary>Marks what has been bought. A Gyrolet that is only lent counts again when its card is chosen.</summary>
    public void UnlockGyroletAfterBuy()
    {
        foreach (var card in Cards)
        {
            // A lock value other than zero or Owned, such as that of a lent Gyrolet, leaves the
            // mark as it stands; Choose below then asks IsPlayable for the current card.
            card.isPurchased = GyroletLock.All[card.PlayerIndex].Value switch
            {
                0 => false,
                GyroletLock.Owned => true,
                _ => card.isPurchased,
            };
        }

        Choose((GYROLET_TYPE)PlayerSelectionController.Current!.PlayerIndex);
    }

    private Routine Purchase(GyroletCard card)
    {
        purchasing = true;
        var payment = GyroletLock.All[card.PlayerIndex].Buy(card.Cost);
        PlayerSelectionController.OpenPurchase_Yes1();
        PlayerSelectionController.StartLoading();
        yield return Wait.For(payment);
        yield return Wait.Seconds(OverlaySeconds);

        // Cleared only after both waits, so a second click during the loading overlay starts
        // nothing.
        purchasing = false;
        UnlockGyroletAfterBuy();
        PlayerSelectionController.EndLoading();
        // The lock decides success, not the payment's status, which is looked at only while the
        // card is still not owned.
        if (card.isPurchased)
        {
            World.Audio.Play(Sounds.Reward);
        }
        else if (payment.Result.Status == LedgerStatus.NotEnoughCoins)
        {
            PlayerSelectionController.OpenPurchase_No(card.Cost - FirebaseSaveLoad.myCoins);
        }
        else
        {
            // Only the answer may have been lost.
            RefreshProfile();
            World.Audio.Play(Sounds.Error);
            GyroletsGame.ShowNotice(NoAnswerNotice);
        }
    }
}
