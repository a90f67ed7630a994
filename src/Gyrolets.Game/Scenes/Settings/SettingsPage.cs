/*
 * Builds the settings panel out of sliders, a switch and a graphics card, and wires them to the
 * controllers that act on them. The constructor is private, so ForLobby and ForMatch are the ways
 * in, and whether a lobby is passed decides which of the two forms the panel takes. Widgets report
 * changes through events to AudioController, ControlsScript and SettingsControl, which are
 * attached to the page as components. ForLobby attaches a graphics manager at once, while ForMatch
 * returns the page and leaves GraphicsManager to its caller.
 */
using static Dodozav.Art.Widgets;

namespace Dodozav.Scenes;

/// <summary>The one settings panel, which the lobby and the match both hold.</summary>
internal sealed class SettingsPage
{
    public const float RowHeight = 92;

    /// <summary>
    /// The graphics card takes what this leaves of the content width, less one wide gap, so
    /// widening the left card narrows the right one by as much.
    /// </summary>
    private const float LeftWidth = 468;
    private const string Contents = "Sound, controls and graphics";
    /// <summary>
    /// Both limits are shares of the normal size 1, so the row shows them as 70% and 150%.
    /// </summary>
    private const float SmallestJoystick = 0.7f;
    private const float LargestJoystick = 1.5f;

    /// <summary>Low, which the saver draws at. It is what switching off gives in a scene that opened with the saver on.</summary>
    private const int LevelUnderTheSaver = 1;

    private readonly PageFrame page;

    /// <summary>
    /// A null lobby stands for a match: it adds the joystick row, sets ShowJoystickControl and
    /// OpensAtOnce, and leaves the exit and coin controls null. The read-out is null in the lobby,
    /// so there the toggle has no display to work on.
    /// </summary>
    private SettingsPage(Button opener, string subtitle, LobbyScene? lobby = null, Element? readOut = null)
    {
        var music = Slider("Music level", AudioController.Quietest, AudioController.Loudest, 0);
        // Made in the lobby too, where no row shows it, because ControlsScript and SettingsControl
        // are given it in both scenes.
        var size = Slider("Joystick scale", SmallestJoystick, LargestJoystick, 1);
        var audio = new AudioController();
        // Has to be set before the rows are built, since the joystick row reads Controls in its
        // per-frame callback.
        Controls = new ControlsScript { scaleSlider = size };
        music.WholeNumbers = true;

        var sound = Picture(Skins.HeadedPanel(Theme.Player),
            PanelHeading("Sound and controls", Icon.Gamepad, Theme.Player),
            Column(MusicRow(music), lobby is null ? JoystickRow(size) : null, Keys())
                .FullWidth(20).FullHeight(52).Moved(0, 32));

        var readOutSwitch = Switch("Read-out switch", on: true);
        var graphics = GraphicsCard.Create(out var levels,
            SwitchRow("Frame rate and ping", "A small read-out at the foot of the arena", Icon.GaugeHigh, Theme.Zizar.Color,
                Row(Strong("On").As(out var status), readOutSwitch)));

        page = Page("Settings", subtitle, null,
            sound.Wide(LeftWidth).Docked(Align.Left),
            graphics.Wide(PageFrame.ContentWidth - LeftWidth - Theme.WideGap).Docked(Align.Right));
        // Takes the finished widgets, so it comes after both cards and the page. The header gets
        // the same position as its start and its goal, so a move between the two covers no
        // distance.
        Control = new SettingsControl
        {
            ExitGameControl = lobby?.Exit,
            CoinControl = lobby?.Coins,
            ShowJoystickControl = lobby is null,
            OpensAtOnce = lobby is null,
            ParentCV = page,
            BG = page.Background,
            HeaderCV = page.Header,
            HeaderRT = page.Header,
            SubHeaderRT = page.SubHeader,
            HeaderInit = page.Header.AnchoredPosition,
            HeaderMoveTo = page.Header.AnchoredPosition,
            ContentLeftCV = sound,
            ContentRightCV = graphics,
            SoundSlider = music.AddComponent(new SliderAnim { slider = music }),
            JoystickSlider = size.AddComponent(new SliderAnim { slider = size }),
            GraphicsControl = levels,
            GraphicsIndex = LevelUnderTheSaver,
            FPSToggle = new FPSToggle { FpsDisplay = readOut },
            ToggleImg = readOutSwitch,
            ToggleRT = readOutSwitch.Knob,
            ToggleActive = Skins.SwitchOn,
            ToggleInactive = Skins.SwitchOff,
            ToggleActivePos = SwitchButton.OnPosition,
            ToggleInactivePos = SwitchButton.OffPosition,
            ToggleStatusTxt = status,
        };

        opener.OnClick(Control.OpenSettings);
        page.Back.OnClick(Control.CloseSettings);
        // Wrapped in a lambda to pass forInit as false, which tells a player's click from the
        // setting of the first state.
        readOutSwitch.OnClick(() => Control.ToggleStatus(forInit: false));
        // Handlers run in the order they are added, so the volume is set before SettingsControl
        // hears of the new value. The joystick slider below keeps the same order.
        music.Changed += audio.SetVolumeLevel;
        music.Changed += _ => Control.AssignSound(music);
        size.Changed += Controls.AdjustSize;
        size.Changed += _ => Control.AssignSize(size);
        // The back button and the header line have no animation of their own here. Each frame they
        // copy the background's alpha and the subheader's vertical scale, so they come and go with
        // whatever moves those two.
        page.With(audio, Controls, Control.FPSToggle, Control)
            .EveryFrame(frame => (frame.Back.Alpha, frame.Line.Fill) = (frame.Background.Alpha, frame.SubHeader.LocalScale.Y));
    }

    public Element Root => page;

    public SettingsControl Control { get; }

    public ControlsScript Controls { get; }

    /// <summary>
    /// The result is a group around the page, because the graphics manager needs an element to sit
    /// on and can only be made once the constructor has set Control.
    /// </summary>
    public static Element ForLobby(LobbyScene lobby)
    {
        var settings = new SettingsPage(lobby.Menu.Settings, Contents, lobby);
        return Group(settings.Root).With(settings.GraphicsManager());
    }

    /// <summary>Also gives the HUD its read-out, and the room's share button its action.</summary>
    /// <param name="matchGoesOn">Whether a match goes on behind the panel: none does before its first round or after its result.</param>
    public static SettingsPage ForMatch(MatchScreens screens, Func<bool> matchGoesOn)
    {
        // The two labels start empty and are filled by the FPSDisplay attached below, which also
        // supplies the share button's action. The same row goes to the constructor, so the
        // settings switch acts on the read-out that stands in the HUD.
        var readOut = Row(ReadOutFigure().As(out var rate), ReadOutFigure().As(out var ping)).Faded(0.7f);
        screens.Hud.Add(readOut.Docked(Align.BottomLeft, Theme.Margin + 8, -6));
        screens.Rooms.ShareButton.OnClick(readOut.AddComponent(new FPSDisplay { FPSText = rate, pingText = ping }).RoomShare);
        var settings = new SettingsPage(screens.Hud.Settings, Contents, readOut: readOut);
        // Asked anew each frame, so the subtitle changes even while the panel is open, for example
        // when the last round ends.
        settings.page.Subtitle.EveryFrame(subtitle => subtitle.Text = matchGoesOn() ? "The match goes on meanwhile" : Contents);
        return settings;
    }

    /// <summary>
    /// The text starts at 70, which leaves 18 beside the 52 wide icon tile, the same as the row's
    /// side padding.
    /// </summary>
    public static Image SwitchRow(string title, string detail, Icon icon, Color color, Element control) => Inset(
        IconTile(icon, color, 52).Docked(Align.Left),
        Column(Heading(title), Body(detail)).Spaced(2).Aligned(Align.Left).Docked(Align.Left, 70),
        control.Docked(Align.Right)).FullWidth().High(RowHeight).Padded(18, 0);

    /// <summary>
    /// Makes a new manager at each call, tied to this page's own controls. Without a match its game
    /// manager stays null, as in the lobby.
    /// </summary>
    public DodozavGraphicsManager GraphicsManager(SpinningTopsGameManager? match = null) =>
        new() { GraphicsControl = Control.GraphicsControl, settingsControl = Control, SpinningTopsGameManager = match };

    private static Label ReadOutFigure() => Text("", TextStyles.ReadOut).Aligned(Align.Left).Sized(76, 18);

    /// <summary>
    /// Shows the value's place within the slider's range, not the value itself, so the lower end
    /// reads 0% wherever it lies. On a range from 0 to 10, a value of 7 gives 0.7 and reads 70%.
    /// The two ends must differ, as their distance is the divisor.
    /// </summary>
    private static Image MusicRow(Slider music) => SliderRow("Music", Icon.Music, Theme.Vori.Color, music,
        figure => figure.SetNumber(Percent((music.Value - music.Min) / (music.Max - music.Min)), suffix: "%"));

    /// <summary>
    /// The figure is written by show on each frame and not by the slider's event, so it also
    /// follows values that are set from code.
    /// </summary>
    private static Image SliderRow(string title, Icon icon, Color color, Slider slider, Action<Label> show) => Inset(
        IconTile(icon, color, 52).Docked(Align.Left),
        Heading(title).Docked(Align.Left, 70, -18),
        Strong("").Tinted(Theme.Player).Docked(Align.Right, -10, -17).EveryFrame(show),
        slider.Wide(335).Docked(Align.Right, 0, 17)).FullWidth().High(RowHeight).Padded(18, 0);

    /// <summary>
    /// Rounds before the cast, which alone would cut the fraction off. Halves go to the even
    /// neighbour, so 0.125 gives 12 and not 13.
    /// </summary>
    private static int Percent(float share) => (int)MathF.Round(100 * share);

    private static Image Keys() => Inset(Column(
        KeyLine("Steer", "W", "A", "S", "D"),
        KeyLine("Power", "J"),
        KeyLine("Spikes (Vori Devavora)", "K"),
        KeyLine("Ultimate", "L"),
        KeyLine("Back, or leave the match", "Esc"),
        KeyLine("Full screen", "Alt", "Enter")).Spaced(0).Stretched()).Stretched().Padded(22, 12);

    private static Element KeyLine(string action, params string[] keys) =>
        Group(Strong(action).Tinted(Theme.BodyColor).Docked(Align.Left), Row(keys.Select(KeyCap)).Spaced(8).Docked(Align.Right));

    private Image JoystickRow(Slider size) =>
        SliderRow("Joystick size", Icon.ArrowsUpDownLeftRight, Theme.Duv.Color, size, figure => ShowSize(size, figure));

    // Until the player's Gyrolet has brought a joystick there is nothing to size.
    private void ShowSize(Slider size, Label figure)
    {
        size.Interactable = Controls.joystick.Exists();
        size.Alpha = size.Interactable ? 1 : 0.4f;
        if (size.Interactable)
        {
            figure.SetNumber(Percent(size.Value), suffix: "%");
        }
        else
        {
            figure.SetText("Join a room first");
        }
    }
}
