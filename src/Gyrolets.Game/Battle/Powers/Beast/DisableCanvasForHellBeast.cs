namespace Dodozav.Battle;

/// <summary>Clears the tutorial's screens away when the player summons the beast.</summary>
public sealed class DisableCanvasForHellBeast : BusListener
{
    public required Node[] canvases { get; init; }

    protected override (EventID, Callback)[] Listeners => [(EventID.PLAYER_ULTIMATE_POWER_ON, HideCanvases)];

    private void HideCanvases(object? _)
    {
        foreach (var canvas in canvases)
            canvas.SetActive(false);
    }
}
