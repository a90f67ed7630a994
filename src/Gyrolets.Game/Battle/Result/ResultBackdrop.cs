namespace Dodozav.Battle;

/// <summary>Lets the match's last moment play out, then changes from the arena to the two Gyrolets behind a curtain.</summary>
public sealed class ResultBackdrop : Component
{
    private const float LastMomentSeconds = 0.65f;

    public required ResultStage Stage { get; init; }

    public required Element Curtain { get; init; }

    /// <summary>Darkens the stage behind the numbers.</summary>
    public required Element Shade { get; init; }

    /// <summary>Knows which Gyrolets fought.</summary>
    public required RoundControl Match { get; init; }

    public void Present(bool playerWon) => StartRoutine(Change(playerWon));

    protected override void OnDisable()
    {
        Stage.SetActive(false);
        Shade.Faded();
    }

    private static int Known(int type) => type is >= 0 and < Gyrolet.Count ? type : 0;

    private Routine Change(bool playerWon)
    {
        yield return Wait.Seconds(LastMomentSeconds);
        Curtain.FadeTo(1, 0.22f);
        yield return Wait.Seconds(0.25f);
        (Stage.Player.Type, Stage.Opponent.Type) = (Known(Match.PlayerLogoIndex), Known(Match.OpponentLogoIndex));
        Stage.Crown(playerWon);
        Stage.SetActive(true);
        Shade.Faded(1);
        Curtain.FadeTo(0, 0.45f);
    }
}
