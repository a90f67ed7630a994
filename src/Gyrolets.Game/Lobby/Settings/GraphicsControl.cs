namespace Dodozav.Lobby;

/// <summary>The look of the four graphics buttons and of the battery saver's switch.</summary>
public sealed class GraphicsControl : Component
{
    private const int None = -1;
    private const float HighlightScale = 1.2f;
    private const float HighlightSeconds = 0.25f;

    private Image? current;

    /// <summary>The saver's knob where it stands while the saver is off.</summary>
    public required Element Knob1 { get; init; }

    public required Element Knob2 { get; init; }

    public required Image BatterySaverImg { get; init; }

    public required Sprite BatterySaverActive { get; init; }

    public required Sprite BatterySaverInactive { get; init; }

    /// <summary>From ultra-low to high, each with its <see cref="GraphicsIdentifier"/>.</summary>
    public required Image[] GraphicButtonsImg { get; init; }

    public required Sprite ButtonActive { get; init; }

    public required Sprite ButtonInactive { get; init; }

    /// <summary>Covers the buttons that a slow device may not use.</summary>
    public required Element Warning { get; init; }

    /// <summary>The panel introduces itself as it is built: the graphics manager may call before the panel's object is created.</summary>
    public SettingsControl SettingsControl { get; set; } = null!;

    /// <summary>Highlights a button, or none for -1.</summary>
    public void SelectGraphicButton(int index)
    {
        if (SettingsControl.BatterySaverOn || (index != None && GraphicButtonsImg[index] == current))
        {
            return;
        }

        Reset();
        if (index != None)
        {
            SettingsControl.GraphicsIndex = index;
            current = GraphicButtonsImg[index];
            current.Sprite = ButtonActive;
            current.ScaleTo(HighlightScale, HighlightSeconds);
        }
    }

    public void Init(bool on) => SelectGraphicsOrSaver(on);

    public void SelectGraphicsOrSaver(bool on)
    {
        Warning.Scaled(0);
        BatterySaverStatus(on);
        SelectGraphicButton(SettingsControl.GraphicsIndex);
        Array.ForEach(GraphicButtonsImg, button => button.Interactable = !on);
    }

    /// <summary>Switches the saver off, and applies the level whose button lights up in its place.</summary>
    public void LeaveBatterySaver()
    {
        SelectGraphicsOrSaver(false);
        GraphicButtonsImg[SettingsControl.GraphicsIndex].Require<GraphicsIdentifier>().ChangeGraphicsMode();
    }

    public void BatterySaverStatus(bool on)
    {
        Knob1.SetActive(!on);
        Knob2.SetActive(on);
        BatterySaverImg.Sprite = on ? BatterySaverActive : BatterySaverInactive;
        SettingsControl.BatterySaverOn = on;
        if (on)
        {
            Reset();
        }
    }

    /// <summary>Removes the highlight.</summary>
    public void Reset()
    {
        current.ScaleTo(1, HighlightSeconds);
        current?.Sprite = ButtonInactive;
        current = null;
    }

    public void ShowWarning()
    {
        SelectGraphicButton(0);
        Warning.ScaleTo(1, 0.2f);
    }
}

/// <summary>The graphics level that a button applies.</summary>
public sealed class GraphicsIdentifier : Component
{
    public required DodozavGraphicsManager.GRAPHICS_ENUM graphicsEnum { get; init; }

    public void ChangeGraphicsMode() => DodozavGraphicsManager.Instance?.APPLY_GRAPHICS((int)graphicsEnum);
}
