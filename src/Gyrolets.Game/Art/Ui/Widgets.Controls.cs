namespace Dodozav.Art;

public static partial class Widgets
{
    private const float SliderKnob = 26;

    /// <summary>56 high and as wide as its caption, unless it is sized; the caption grows with the height.</summary>
    public static TextButton Button(string caption, Tone tone = Tone.Normal, Action? onClick = null, Icon icon = Icon.None) =>
        new TextButton(caption, tone, icon).OnClick(onClick);

    /// <summary>A navy button whose icon and caption stand at the left, as in the lobby's menu.</summary>
    public static TextButton MenuButton(string caption, Icon icon, Action? onClick = null) =>
        new TextButton(caption, Tone.Normal, icon) { IsMenuItem = true }.Sized(232, 64).OnClick(onClick);

    /// <summary>In the top left corner unless it is placed elsewhere.</summary>
    public static TextButton BackButton(Action? onClick = null) =>
        Button("Back", Tone.Normal, onClick, Icon.ChevronLeft).Sized(120, 44).Docked(Align.TopLeft, Theme.Margin + 5, Theme.Margin);

    /// <summary>Having no caption, it is known by its name.</summary>
    public static Button IconButton(string name, Icon icon, Action? onClick = null) =>
        new Button(Skins.Pill).Named(name).Sized(48, 44).Add(Glyph(icon, 18, Theme.BodyColor)).OnClick(onClick);

    /// <summary>A few cyan words that can be clicked.</summary>
    public static Button LinkButton(string text, Action? onClick = null) =>
        Clickable(null, onClick, Strong(text).Tinted(Theme.Player)).Named(text).Sized(0, 0).Padded(8, 8);

    /// <summary>Makes a button of any look: a card, a row of a list.</summary>
    public static Button Clickable(Sprite? sprite, Action? onClick, params IEnumerable<Node?> children) =>
        new Button(sprite).Add(children).OnClick(onClick);

    public static PowerButton PowerButton(string name, Icon icon, Color color, Key key, Action? onClick = null) =>
        new PowerButton(icon, color, key).Named(name).OnClick(onClick);

    /// <summary>A click only calls back: whoever owns the setting shows its new state.</summary>
    public static SwitchButton Switch(string name, bool on, Action? onClick = null) =>
        new SwitchButton(on).Named(name).OnClick(onClick);

    public static TabStrip Tabs(params IEnumerable<(string Caption, Action? OnChosen)> tabs) => new(tabs);

    /// <summary>Its frame follows the focus; set its sprite to <see cref="Skins.FieldError"/> to mark an error.</summary>
    public static InputField Field(string placeholder, Icon icon = Icon.None, bool secret = false)
    {
        var field = new InputField(TextStyles.Typing, Skins.Field)
        {
            Name = placeholder,
            Placeholder = placeholder,
            PlaceholderColor = Theme.Disabled,
            CaretColor = Theme.Player,
            Secret = secret,
            Indent = icon == Icon.None ? 0 : 34,
        };
        field.Selected += () => field.Sprite = Skins.FieldSelected;
        field.EditEnded += _ => field.Sprite = field.Sprite == Skins.FieldSelected ? Skins.Field : field.Sprite;
        return field.Sized(400, 52).Padded(18, 0).Add(icon == Icon.None ? null : Glyph(icon, 18, Theme.Muted).Docked(Align.Left));
    }

    public static Slider Slider(string name, float min, float max, float value, Action<float>? onChanged = null)
    {
        var bar = Bar(0).FullWidth().High(10);
        var slider = new Slider(min, max) { Name = name, Level = bar.Level, Knob = Picture(Skins.Knob).Sized(SliderKnob, SliderKnob) };
        slider.SetSilently(value);
        slider.Changed += onChanged;
        return slider.Sized(280, 44).Padded(SliderKnob / 2, 0).Add(bar, slider.Knob);
    }

    /// <summary>In the bottom left corner, from which it grows when it is scaled.</summary>
    public static Joystick Joystick()
    {
        var joystick = new Joystick(Skins.JoystickBase) { Name = "Joystick", Knob = Picture(Skins.JoystickKnob).Sized(72, 72) };
        return joystick.Sized(176, 176).Docked(Align.BottomLeft, Theme.Margin, -Theme.Margin)
            .Pivoted(Align.BottomLeft).Add(joystick.Knob);
    }

    /// <summary>Mirrored, it leans the other way and fills from the right, as the opponent's does.</summary>
    public static Bar Bar(float fill, Color? color = null, bool mirrored = false) =>
        new Bar(fill, color ?? Theme.Player, mirrored ? FillMode.FromRight : FillMode.FromLeft).Sized(200, 14);

    /// <summary>An upright bar that fills from the bottom.</summary>
    public static Bar Meter(float fill, Color? color = null) => new Bar(fill, color ?? Theme.Player, FillMode.FromBottom).Sized(16, 200);

    public static SegmentBar SegmentBar(int count, int lit, Color? color = null) => new(count, lit, color ?? Theme.Player);

    /// <summary>A full-screen page. It is open: author it <c>Closed</c>.</summary>
    public static PageFrame Page(string title, string subtitle, Action? onBack, params IEnumerable<Node?> content) =>
        new(title, subtitle, onBack, content);

    /// <summary>A dialog, as high as what it holds. It is open: author it <c>Closed</c> or <c>Inactive</c>.</summary>
    public static PopupFrame Popup(string title, params IEnumerable<Element?> content) => new(title, null, content, []);

    /// <summary>
    /// The same frame with the game's logo and perhaps a picture, such as a <see cref="Medallion"/>. It takes no input, and every
    /// layer stands where its reveal begins.
    /// </summary>
    public static PopupFrame StoryPopup(string title, Image? character, Element content, params Element[] buttons) =>
        new PopupFrame(title, character, [content], buttons).Branded().Unrevealed();
}
