namespace Dodozav.Art;

// Each of these comes with its behaviour on it, and stands as it does before that behaviour is started.
public static partial class Widgets
{
    /// <summary>Past the edge of the widest window, wherever a button's place is.</summary>
    private const float LogoRoom = 84;
    private const float OffScreen = 1900;

    public static Element LoadingRing(out Rotate ring, float size = 72) =>
        Turning(Group().Sized(size, size).Blocking(), size, out ring);

    /// <summary>A loading ring that dims the whole window and stops its clicks.</summary>
    public static Element LoadingVeil(out Rotate ring) => Turning(Veil(), 96, out ring);

    /// <summary>A plain arc that turns for as long as it is shown.</summary>
    public static Image Spinner(float size = 24) => Picture(Skins.Arc(Theme.Player, size / 8, 270))
        .Sized(size, size).With(new Loading_UI { rotationVector = new(0, 0, 1.8f) });

    public static Label ErrorLine(out ErrorText error)
    {
        var line = Strong("").Tinted(Theme.OpponentText).Wrapped().Literally().Faded();
        return line.With(error = new ErrorText { txt = line, cv = line });
    }

    /// <summary>Place and size what is returned: the button slides into it from the left, or from the right.</summary>
    public static Element BigButton(
        string caption, Icon icon, Tone tone, Action? onClick, out BigButtonAnimation animation, bool fromRight = false)
    {
        const float Overshoot = 22;
        float side = fromRight ? 1 : -1;
        var plate = Skins.Button(tone);
        var logo = Glyph(icon, 32, tone == Tone.Normal ? Theme.Player : plate.Lettering).Docked(Align.Left, 1.4f * LogoRoom);
        var text = BigCaption(caption, tone);
        var button = Clickable(plate, onClick, logo.Faded(), text.Faded());
        animation = new BigButtonAnimation
        {
            RT = button.Named(caption).Moved(side * OffScreen, 0),
            Move1 = new(-side * Overshoot, 0),
            Move2 = Vector2.Zero,
            Logo_RT = logo,
            Logo_CV = logo,
            Move_Logo = new(28, 0),
            Text_CV = text,
        };
        return Group(button).Sized(420, 80).With(animation);
    }

    /// <summary>The lettering of a big button, clear of its logo.</summary>
    public static Label BigCaption(string caption, Tone tone) =>
        Text(caption, TextStyles.Heading with { Font = Fonts.Heavy, Size = 26, Capitals = true })
            .Tinted(Skins.Button(tone).Lettering).Aligned(Align.Left).FullWidth(LogoRoom / 2 + 8).Moved(LogoRoom / 2 - 8, 0);

    /// <summary>Grey until its state is made active, then gold. It can always be clicked.</summary>
    public static TextButton FormButton(string caption, Action? onClick, out ButtonStateControl state)
    {
        var button = Button(caption, Tone.Disabled, onClick);
        return button.With(state = new ButtonStateControl
        {
            Btn = button,
            ActiveSprite = Skins.Button(Tone.Primary),
            InactiveSprite = Skins.Button(Tone.Disabled),
        });
    }

    public static InputField FormField(string placeholder, Icon icon, out InputFieldControl frame, bool secret = false)
    {
        var field = Field(placeholder, icon, secret);
        return field.With(frame = new InputFieldControl
        {
            img = field,
            DefaultSprite = Skins.Field,
            SelectedSprite = Skins.FieldSelected,
            ErrorSprite = Skins.FieldError,
        });
    }

    /// <summary>A check mark that steps to the left of a title and the further lines under it.</summary>
    public static Element Welcome(out WelcomeText welcome, params string[] lines)
    {
        const float MarkSize = 96;
        const float TextWidth = 330;
        const float LinePitch = 38;
        const float Approach = 40;
        var mark = Picture(Skins.Glyph(Icon.CircleCheck))
            .Tinted(Theme.Success).Sized(MarkSize, MarkSize).Filled(0, FillMode.Clockwise);
        var first = new Vector2(MarkSize + Theme.WideGap, (1 - lines.Length) * LinePitch) / 2;
        Vector2[] places = [.. lines.Select((_, i) => first + i * LinePitch * Vector2.UnitY)];
        Label[] labels =
        [
            .. lines.Select((line, i) => (i == 0 ? Title(line) : Text(line, TextStyles.Message))
                .Literally().Aligned(Align.Left).Wide(TextWidth).Moved(places[i].X + Approach, places[i].Y).Faded()),
        ];
        welcome = new WelcomeText
        {
            CheckMark = mark,
            Checkmark_RT = mark,
            Checkmark_MoveTo = new(-(TextWidth + Theme.WideGap) / 2, 0),
            WelcomeText_RT = labels,
            Welcome_MoveTo = places,
        };
        return Group([mark, .. labels]).Sized(MarkSize + Theme.WideGap + TextWidth, 140).With(welcome);
    }

    /// <summary>A few words over an arrow. Put its bottom edge on what it points at.</summary>
    public static Element Hint(string text, out PopupControl hint)
    {
        var box = Plaque(text).Docked(Align.Top).Pivoted(Align.Bottom).Scaled(0);
        var arrow = Glyph(Icon.ArrowDown).Docked(Align.Bottom).Inactive();
        return Group(box, arrow).Sized(360, 74).With(hint = new PopupControl { Arrow = arrow, rt = box });
    }

    /// <summary>The story popup with one text, opened and closed by its controller.</summary>
    public static PopupFrame WhatsNewPopup(
        string title, string text, Image? character, out WhatsNewController controller, params Element[] buttons)
    {
        var popup = StoryPopup(title, character, Message(text).As(out var words), buttons).Animated(out var reveal);
        return popup.With(controller = new WhatsNewController { Popup = reveal, txt = words, str = text });
    }

    /// <summary>Hides a logo, such as a story popup's, until its animation is started.</summary>
    public static LogoMark Animated(this LogoMark logo, out VortanLogoAnimation animation) => logo.Unrevealed().With(
        animation = new VortanLogoAnimation { Fire = logo.Stroke, Txt1 = logo.FirstHalf, Txt2 = logo.SecondHalf });

    /// <summary>Gives a <see cref="StoryPopup"/> the usual opening and closing, its logo's included.</summary>
    public static PopupFrame Animated(this PopupFrame popup, out StoryReveal reveal)
    {
        popup.Logo.Animated(out var logo);
        return popup.With(reveal = new StoryReveal
        {
            Parent = popup,
            Title = popup.Title,
            ContentText = popup.ContentText,
            Buttons = Array.ConvertAll(popup.Buttons, button => button.Closed()),
            BlackBG = popup.BlackBG,
            Golden = popup.Golden,
            Blue = popup.Blue,
            Border = popup.Border,
            BlurBG = popup.BlurBG,
            CharacterImage = popup.CharacterImage,
            Character = popup.Character,
            Character_Init = PopupFrame.CharacterHidden,
            Character_MoveTo = PopupFrame.CharacterShown,
            VortanLogoAnimation = logo,
        });
    }

    private static Element Turning(Element group, float size, out Rotate ring)
    {
        float width = size / 14;
        var outer = Picture(Skins.Arc(Theme.Player, width, 250));
        var inner = Picture(Skins.Arc(Theme.Opponent, width, 150)).Stretched(2.2f * width);
        var hub = Picture(Skins.Disc).Tinted(Theme.TextColor).Sized(2 * width, 2 * width);
        var track = Picture(Skins.Ring(Theme.PanelBorder, width), outer, inner, hub);
        ring = new Rotate
        {
            cv = group,
            t1 = outer,
            rot1 = new(0, 0, 170),
            duration1 = 0.45f,
            t2 = inner,
            rot2 = new(0, 0, -170),
            duration2 = 0.3f,
        };
        return group.Add(track.Sized(size, size)).Closed().With(ring);
    }
}
