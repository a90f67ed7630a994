namespace Dodozav.Battle;

/// <summary>The charge meter: full when the ultimate is ready, with a marker that lights for each power reached.</summary>
public sealed class PowerupBarControl : Component
{
    /// <summary>For each marker, the share of a full charge at which it lights.</summary>
    public required float[] ActivationValues { get; init; }

    public required Sprite[] DefaultSprites { get; init; }

    public required Sprite[] ActivatedSprites { get; init; }

    public required Image[] MarkerIconsImg { get; init; }

    /// <summary>Filled rather than scaled, so that its round end keeps its shape.</summary>
    public required Image FillRT { get; init; }

    public void ChangeAmount(float amt)
    {
        FillRT.KillTweens();
        FillRT.Fill = amt;
        CheckActivation(amt);
    }

    public void Reset()
    {
        DeactivateAll();
        FillRT.FillTo(0, 0.15f);
    }

    public void DeactivateAll() => CheckActivation(float.NegativeInfinity);

    public void DeactivateSpecific(int i) => MarkerIconsImg[i].Sprite = DefaultSprites[i];

    public void ActivateSpecific(int i) => MarkerIconsImg[i].Sprite = ActivatedSprites[i];

    public void CheckActivation(float CurrentAmt)
    {
        for (int i = 0; i < MarkerIconsImg.Length; i++)
        {
            MarkerIconsImg[i].Sprite = (CurrentAmt >= ActivationValues[i] ? ActivatedSprites : DefaultSprites)[i];
        }
    }
}
