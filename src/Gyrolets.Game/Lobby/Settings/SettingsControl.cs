namespace Dodozav.Lobby;

/// <summary>The settings panel of the lobby and of the match: its staged opening, and the frame-rate read-out's switch.</summary>
public sealed class SettingsControl : Component
{
    private const float QuickSeconds = 0.25f;

    /// <summary>Only the lobby has one.</summary>
    public ExitGame? ExitGameControl { get; init; }

    /// <summary>Only the lobby has one.</summary>
    public CoinControl? CoinControl { get; init; }

    public bool ShowJoystickControl { get; init; } = true;

    /// <summary>
    /// The panel always opens whole, as a part faded in later reads as a blank page. In the lobby its sliders then glide to
    /// their levels; in a match, which goes on meanwhile, nothing moves.
    /// </summary>
    public bool OpensAtOnce { get; init; }

    public required Element ParentCV { get; init; }

    public required Element BG { get; init; }

    public required Element HeaderCV { get; init; }

    public required Element HeaderRT { get; init; }

    public required Element SubHeaderRT { get; init; }

    public required Vector2 HeaderInit { get; init; }

    public required Vector2 HeaderMoveTo { get; init; }

    public required Element ContentLeftCV { get; init; }

    public required Element ContentRightCV { get; init; }

    public required SliderAnim SoundSlider { get; init; }

    public required SliderAnim JoystickSlider { get; init; }

    public required GraphicsControl GraphicsControl
    {
        get;
        init => (field = value).SettingsControl = this;
    }

    public required FPSToggle FPSToggle { get; init; }

    public required Image ToggleImg { get; init; }

    public required Element ToggleRT { get; init; }

    public required Sprite ToggleActive { get; init; }

    public required Sprite ToggleInactive { get; init; }

    public required Vector2 ToggleActivePos { get; init; }

    public required Vector2 ToggleInactivePos { get; init; }

    public required Label ToggleStatusTxt { get; init; }

    /// <summary>The highlighted button: 0 ultra-low, 1 low, 2 medium, 3 high.</summary>
    public int GraphicsIndex { get; set; } = 2;

    public bool BatterySaverOn { get; set; }

    /// <summary>The device was measured too slow for anything but ultra-low.</summary>
    public bool LockedSettings { get; set; }

    public float ControllerSize { get; private set; } = 1;

    public float SoundVal { get; private set; } = 1;

    public bool ShowFps { get; private set; } = true;

    public void OpenSettings()
    {
        ExitGameControl?.IsOnMenu = false;
        CoinControl?.Hide();
        ShowFps = FPSToggle.isFPSon is 0 or 1 ? FPSToggle.isFPSon == 0 : ShowFps;
        ReadLevels();
        (ParentCV.Alpha, ParentCV.TakesInput, ParentCV.Interactable) = (1, true, true);
        ShowAll();

        AnalyticsUtils.Send(AnalyticsID.gameplay_settings_button_clicked);
    }

    public void CloseSettings()
    {
        CoinControl?.Show();
        ParentCV.Interactable = false;
        ParentCV.FadeTo(0, QuickSeconds).Then(() =>
        {
            ExitGameControl?.IsOnMenu = true;
            FoldAway();
        });
    }

    /// <summary>Flips the read-out's switch, or with <paramref name="forInit"/> only brings it up to date.</summary>
    public void ToggleStatus(bool forInit)
    {
        ShowFps ^= !forInit;
        ToggleImg.Sprite = ShowFps ? ToggleActive : ToggleInactive;
        ToggleRT.SlideTo(ShowFps ? ToggleActivePos : ToggleInactivePos, QuickSeconds);
        ToggleStatusTxt.Text = ShowFps ? "On" : "Off";

        // The toggler flips it into the wanted state.
        FPSToggle.isFPSon = ShowFps ? 1 : 0;
        FPSToggle.FPSToggler();
    }

    public void AssignSound(Slider slider) => SoundVal = slider.Value / slider.Max;

    public void AssignSize(Slider slider) => ControllerSize = slider.Value / slider.Max;

    protected override void OnCreate() => FoldAway();

    protected override void Start()
    {
        ReadLevels();
        SoundSlider.SetSlider(SoundVal);
        if (ShowJoystickControl)
        {
            JoystickSlider.SetSlider(ControllerSize);
        }
    }

    private void ReadLevels() => (ControllerSize, SoundVal) = (ControlsScript.joystickSize, AudioController.musicLevel);

    private void ShowAll()
    {
        if (!LockedSettings)
        {
            GraphicsControl.Init(BatterySaverOn);
        }

        ToggleStatus(forInit: true);
        foreach (var part in new[] { BG, HeaderCV, ContentLeftCV, ContentRightCV })
        {
            part.KillTweens();
            (part.Alpha, part.TakesInput) = (1, true);
        }

        HeaderRT.KillTweens();
        SubHeaderRT.KillTweens();
        HeaderRT.AnchoredPosition = HeaderMoveTo;
        SubHeaderRT.Scaled(1);
        if (LockedSettings)
        {
            GraphicsControl.ShowWarning();
        }

        Show(SoundSlider, SoundVal);
        if (ShowJoystickControl)
        {
            Show(JoystickSlider, ControllerSize);
        }

        GraphicsControl.SelectGraphicButton(GraphicsIndex);
    }

    private void Show(SliderAnim slider, float value)
    {
        if (OpensAtOnce)
        {
            slider.SetSlider(value);
        }
        else
        {
            slider.SliderAnimation(value);
        }
    }

    private void FoldAway()
    {
        foreach (var part in new[] { ParentCV, BG, HeaderCV, ContentLeftCV, ContentRightCV })
        {
            part.Closed().KillTweens();
        }

        HeaderRT.Moved(HeaderInit.X, HeaderInit.Y).KillTweens();
        SubHeaderRT.Scaled(1, 0).KillTweens();
    }
}
