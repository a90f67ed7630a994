namespace Dodozav.Battle;

/// <summary>Asks before the player leaves a match that has begun.</summary>
public sealed class ConfirmQuit : Component
{
    public bool HasGameStarted;

    public required Element ContainerCG { get; init; }

    public required Element ContainerRT { get; init; }

    public required Element QuitBtn { get; init; }

    public required Element BackBtn { get; init; }

    private SpinningTopsGameManager SpinningTopsGameManager => field ??= World.Find<SpinningTopsGameManager>()!;

    public void Open()
    {
        if (!HasGameStarted)
        {
            SpinningTopsGameManager.onQuitMatchButtonClicked();
            return;
        }

        // A closing that is still under way would shrink the popup again.
        ContainerCG.KillTweens();
        ContainerCG.FadeIn(0.35f);
        ContainerRT.ScaleTo(1, 0.35f).Then(() =>
        {
            QuitBtn.ScaleTo(1, 0.25f);
            BackBtn.ScaleTo(1, 0.25f);
        });
    }

    public void Close() => ContainerCG.FadeOut(0.25f).Then(() =>
        ContainerRT.LocalScale = QuitBtn.LocalScale = BackBtn.LocalScale = Vector3.Zero);
}
