/*
 * Open draws the frame and brings in the words and the button shortly before it is complete; Close
 * puts all three away together.
 */
namespace Dodozav.Selection;

/// <summary>A dialog about an amount of coins: a frame that is drawn, then its words and its buttons.</summary>
public sealed class CoinDialog : Component
{
    public required Element PurchaseParent { get; init; }

    public required Image PurchaseBorder { get; init; }

    public required Element PurchaseText { get; init; }

    public required Label PurchaseAmount { get; init; }

    public required Element PurchaseBtn { get; init; }

    public void Open(string amount)
    {
        PurchaseAmount.Text = amount;
        PurchaseParent.TakesInput = true;
        PurchaseBorder.FillTo(1, 0.35f);
        After(0.3f, () =>
        {
            PurchaseText.FadeTo(1, 0.3f);
            PurchaseBtn.ScaleTo(1, 0.3f);
        });
    }

    public void Close()
    {
        const float Seconds = 0.2f;
        // Cancels the wait begun in Open. Without this, a dialog closed within 0.3 seconds would
        // bring its words and button back afterwards.
        StopAllRoutines();
        PurchaseParent.TakesInput = false;
        PurchaseBorder.FillTo(0, Seconds);
        PurchaseText.FadeTo(0, Seconds);
        PurchaseBtn.ScaleTo(0, Seconds);
    }
}
