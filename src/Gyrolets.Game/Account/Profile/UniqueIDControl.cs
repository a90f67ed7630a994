/*
 * Shows the account id that Start read once, and confirms a copy by swapping the button for a
 * blinking message. CopyID fills the clipboard at once and leaves the swap to the Confirm routine.
 * CloseID may stop that routine halfway, so OpenID puts the button and message back to their
 * starting state.
 */
namespace Dodozav.Account;

/// <summary>The panel that shows the account's id and copies it, for a player who writes to support.</summary>
public sealed class UniqueIDControl : Component
{
    private const float FadeSeconds = 0.25f;

    public required Element ParentCG { get; init; }

    public required Element CopyBtnCG { get; init; }

    public required Element CopyConfirmationCG { get; init; }

    public required Label TextID { get; init; }

    public int NumBlinks { get; init; } = 3;

    public string UniqueID { get; private set; } = "";

    public void OpenID()
    {
        TextID.Text = UniqueID;
        ParentCG.FadeIn(FadeSeconds);
        CopyBtnCG.KillTweens();
        CopyConfirmationCG.KillTweens();
        (CopyBtnCG.Alpha, CopyBtnCG.TakesInput, CopyConfirmationCG.Alpha) = (1, true, 0);
    }

    public void CloseID()
    {
        ParentCG.FadeOut(FadeSeconds);
        StopRoutines(nameof(Confirm));
    }

    public void CopyID()
    {
        Services.Device.Clipboard = UniqueID;
        StartRoutine(Confirm());
    }

    /// <summary>
    /// An account without an id gives an empty string, so TextID and the clipboard never receive
    /// null.
    /// </summary>
    protected override void Start() => TextID.Text = UniqueID = CloudProfile.AccountId ?? "";

    private Routine Confirm()
    {
        CopyBtnCG.FadeOut(FadeSeconds);
        for (int blink = 0; blink < NumBlinks; blink++)
        {
            CopyConfirmationCG.FadeTo(1, 0.3f);
            // Outlasts the 0.3 s fade, so each fade ends before the next starts; three blinks of
            // 0.7 s bring the button back after 2.1 s.
            yield return Wait.Seconds(0.35f);
            CopyConfirmationCG.FadeTo(0.65f, 0.3f);
            yield return Wait.Seconds(0.35f);
        }

        CopyConfirmationCG.FadeTo(0, FadeSeconds);
        CopyBtnCG.FadeIn(FadeSeconds);
    }
}
