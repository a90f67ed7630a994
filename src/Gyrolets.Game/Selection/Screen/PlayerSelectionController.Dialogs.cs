/*
 * Opens and closes what covers the selection screen, and records it so that Back can tell what to
 * close. The coin dialogs go through Show, which calls Cover or Uncover and returns the state that
 * the caller stores in PState or U_PState. The enlarged preview calls Cover and Uncover itself.
 * The loading overlay leaves the screen states alone: it suspends the details, and EndLoading
 * resumes them for the current card.
 */
namespace Dodozav.AnimationControllers;

// What lies over the screen: the four coin dialogs, the enlarged preview and the loading overlay.
public sealed partial class PlayerSelectionController
{
    private const float ReloadSeconds = 2;
    private const float CoverSeconds = 0.35f;
    private const float UncoverSeconds = 0.2f;

    public enum PurchaseState
    {
        /// <summary>Asking for a confirmation.</summary>
        YES,

        /// <summary>Saying that coins are short.</summary>
        NO,
        /// <summary>
        /// No dialog is open. On the upgrade page, Back then leaves the page instead of closing a
        /// dialog.
        /// </summary>
        NONE,
    }

    /// <summary>Of buying a Gyrolet.</summary>
    public PurchaseState PState { get; private set; } = PurchaseState.NONE;

    /// <summary>Of buying an upgrade.</summary>
    public PurchaseState U_PState { get; private set; } = PurchaseState.NONE;

    public required Element TopBlur { get; init; }
    public required CoinDialog PurchaseConfirm { get; init; }
    public required CoinDialog PurchaseShort { get; init; }
    public required CoinDialog U_PurchaseConfirm { get; init; }
    public required CoinDialog U_PurchaseShort { get; init; }
    public required PreviewPlayer LargeVideoPlayer { get; init; }
    public required Element VideoPlayerRT { get; init; }
    public required Rotate LoadingScreen { get; init; }
    public required Element LoadingBG { get; init; }

    public void OpenPurchase_Yes() => PurchaseAnim_Yes(true);

    /// <summary>
    /// Closes the confirmation that OpenPurchase_Yes opens.
    /// </summary>
    public void OpenPurchase_Yes1() => PurchaseAnim_Yes(false);

    public void OpenPurchase_No(int amt) => PurchaseAnim_No(true, amt);

    public void OpenUpgradePurchase_Yes(int amt) => UpgradePurchaseAnim_Yes(true, amt);

    public void OpenUpgradePurchase_No(int amt) => UpgradePurchaseAnim_No(true, amt);

    /// <summary>
    /// Closing the confirmation also reloads the upgrade page under the overlay, and Back takes
    /// this path too.
    /// </summary>
    public void CloseUpgradePurchase_Yes()
    {
        UpgradePurchaseAnim_Yes(false, 0);
        StartRoutine(ReloadUpgradePage());
    }

    public void CloseUpgradePurchase_No() => UpgradePurchaseAnim_No(false, 0);

    public void OpenVideoAnim()
    {
        Cover(ScreenState.VIDEO);
        VideoPlayerRT.TakesInput = true;
        // The clip starts when the picture has reached full size, and Current is read at that
        // moment.
        VideoPlayerRT.ScaleTo(1, CoverSeconds).Then(() =>
        {
            LargeVideoPlayer.clip = Current!.clip;
            LargeVideoPlayer.Play();
        });
        AnalyticsUtils.Send(
            AnalyticsID.gyrolet_selection_video_enlarge_clicked,
            ("gyrolet", $"{Current!.GyroletIdentifier}"),
            ("type", $"{Current.Type}"));
    }

    public void CloseVideoAnim()
    {
        Uncover();
        PreviousScreen = ScreenState.PLAYER_SELECTION;
        VideoPlayerRT.TakesInput = false;
        // Ends a growth that is still under way, so that it does not work against the shrinking.
        VideoPlayerRT.KillTweens();
        VideoPlayerRT.ScaleTo(0, UncoverSeconds);
        LargeVideoPlayer.Stop();
    }

    public void StartLoading()
    {
        LoadingBG.FadeIn(0.25f);
        // A fill still waiting would otherwise start the widgets and fade the powers in after
        // Suspend has halted them.
        filling?.Stop();
        Details.Suspend();
        GyroletModel.SetActive(false);
        LoadingScreen.StartAnimation();
    }

    public void EndLoading()
    {
        LoadingBG.FadeOut(0.15f);
        SelectCurrent();
        LoadingScreen.CloseAnimation();
    }

    private static string Price(int coins) => $"<color=#FF8F00>{coins} Coins</color> ?";

    /// <summary>
    /// Takes the number of coins still missing, not the price.
    /// </summary>
    private static string Shortfall(int coins) => $"<color=#FF8F00>{coins} More Coins</color>";

    private void SelectCurrent()
    {
        GyroletModel.SetActive(true);
        Details.Resume(Current!);
    }

    /// <summary>
    /// The price is worked out on closing too, though Show then ignores it, so Current must be set
    /// in both cases.
    /// </summary>
    private void PurchaseAnim_Yes(bool status) =>
        PState = Show(PurchaseConfirm, status, PurchaseState.YES, ScreenState.PURCHASE, Price(Current!.Cost));

    private void PurchaseAnim_No(bool status, int amt) =>
        PState = Show(PurchaseShort, status, PurchaseState.NO, ScreenState.PURCHASE, Shortfall(amt));

    private void UpgradePurchaseAnim_Yes(bool status, int amt) =>
        U_PState = Show(U_PurchaseConfirm, status, PurchaseState.YES, ScreenState.UPGRADE, Price(amt));

    private void UpgradePurchaseAnim_No(bool status, int amt) =>
        U_PState = Show(U_PurchaseShort, status, PurchaseState.NO, ScreenState.UPGRADE, Shortfall(amt));

    /// <summary>
    /// The state returned is what Back goes by, so the caller must store it. The amount, the state
    /// and the screen matter on opening alone.
    /// </summary>
    private PurchaseState Show(CoinDialog dialog, bool open, PurchaseState state, ScreenState screen, string amount)
    {
        if (!open)
        {
            Uncover();
            dialog.Close();
            return PurchaseState.NONE;
        }

        World.Audio.Play(state == PurchaseState.YES ? Sounds.Popup : Sounds.Error);
        Cover(screen);
        dialog.Open(amount);
        return state;
    }

    /// <summary>
    /// Remembers one screen, so a cover must be undone before the next. From the upgrade page a
    /// dialog sets both states to UPGRADE, and U_PState is what tells the dialog from the page.
    /// </summary>
    private void Cover(ScreenState screen)
    {
        (PreviousScreen, CurrentScreen) = (CurrentScreen, screen);
        TopBlur.FadeIn(CoverSeconds);
        GyroletModel.SetActive(false);
    }

    private void Uncover()
    {
        // PreviousScreen keeps its value. After an upgrade dialog it is still UPGRADE, which is
        // why Back names PLAYER_SELECTION itself when it leaves that page.
        CurrentScreen = PreviousScreen;
        TopBlur.FadeOut(UncoverSeconds);
        GyroletModel.SetActive(true);
    }

    private Routine ReloadUpgradePage()
    {
        StartLoading();
        yield return Wait.Seconds(ReloadSeconds);
        // The two seconds are a minimum: the overlay then stays for as long as isIncrease is true.
        // The page opens again after EndLoading, once the model and details are back.
        yield return Wait.Until(() => !GyroletInfo.isIncrease);
        EndLoading();
        UpgradeGyrolet.Open();
    }
}
