namespace Dodozav.Lobby;

/// <summary>Whether the match shows its frame-rate read-out.</summary>
public sealed class FPSToggle : Component
{
    /// <summary>The preference key.</summary>
    public const string FpsON = "FpsON";

    /// <summary>As it is stored: 0 is shown, 1 is hidden.</summary>
    public static int isFPSon;

    /// <summary>Only the match has one.</summary>
    public Node? FpsDisplay { get; init; }

    public void FPSToggler()
    {
        if (isFPSon is 0 or 1)
        {
            Services.Preferences.SetInt(FpsON, isFPSon = 1 - isFPSon);
            FpsDisplay?.SetActive(isFPSon == 0);
        }
    }

    protected override void OnCreate()
    {
        isFPSon = Services.Preferences.GetInt(FpsON);
        if (isFPSon is 0 or 1)
        {
            FpsDisplay?.SetActive(isFPSon == 0);
        }
    }
}
