using static Dodozav.Art.Widgets;

namespace Dodozav.Art;

/// <summary>
/// The one frame of every popup. It covers the window and stops clicks. A plain dialog shows all its layers at once.
/// </summary>
public sealed class PopupFrame : Element
{
    private const float DialogWidth = 580;
    private const float StoryWidth = 880;
    private const float CharacterWidth = 280;
    private const float FadeSeconds = 0.18f;

    private static readonly Plate Face = Skins.Panel with { Top = Theme.PanelTop, Bottom = Theme.PanelBottom };
    private static readonly Plate Edge = new(Color.Clear) { Corner = Theme.PanelCorner, Border = Theme.ButtonBorder };
    private static readonly Plate Aura =
        new(Color.Clear) { Corner = Theme.PanelCorner, Halo = new(Color.Hex("#1F6CFF70"), Blur: 28) };

    private static readonly Plate Crest = Skins.Tag(Theme.Gold) with
    {
        Top = Theme.GoldLight,
        Bottom = Theme.GoldDeep,
        Corner = 2,
        Halo = new(Theme.GoldDeep.WithAlpha(0.6f), Blur: 7),
    };

    public PopupFrame(string title, Image? character, IEnumerable<Element?> content, Element[] buttons)
        : base(title)
    {
        Blocks = true;
        Buttons = buttons;
        Title = Widgets.Title(title);
        Title.Style = Title.Style with { Capitals = true };
        Title.SetActive(title != "");
        ContentText = Column(content.Select(Enlarged)).Spaced(Theme.WideGap).FullWidth();
        CharacterImage = character ?? new Image();
        Character = Group(CharacterImage).Sized(CharacterWidth, CharacterWidth).Docked(Align.Right, CharacterShown.X);
        Character.SetActive(character is not null);
        Words = Column(Title, ContentText, buttons.Length == 0 ? null : Row(buttons).Spaced(16).Padded(0, 6))
            .Spaced(18).Padded(40, 34).FullWidth().Docked(Align.Left);
        Words.Size = new Vector2(character is null ? 0 : -CharacterWidth, 0);
        Window = Group(BlurBG, Blue, Border, Golden, Logo.Inactive(), Character, Words)
            .Sized(character is null ? DialogWidth : StoryWidth, 0);
        this.Padded(0, Theme.WideGap).Add(BlackBG.FullHeight(-Theme.WideGap), Window);
    }

    public static Vector2 CharacterHidden => new(90, 0);

    public static Vector2 CharacterShown => new(-20, 0);

    /// <summary>Dims the screen behind.</summary>
    public Image BlackBG { get; } = Picture(Skins.Veil);

    /// <summary>The glow around the window.</summary>
    public Image BlurBG { get; } = Picture(Aura);

    /// <summary>The window's face.</summary>
    public Image Blue { get; } = Picture(Face).Filled(1, FillMode.FromCentre);

    /// <summary>The gold crest on the window's top edge.</summary>
    public Image Golden { get; } = Picture(Crest).Sized(168, 6).Docked(Align.Top, 0, -2).Filled(1, FillMode.FromCentre);

    public Image Border { get; } = Picture(Edge).Filled(1, FillMode.FromCentre);

    /// <summary>Holds every layer but the dimming; further parts may be placed in it freely.</summary>
    public Element Window { get; }

    /// <summary>Above the window. Only a story popup shows it.</summary>
    public LogoMark Logo { get; } = Widgets.Logo(0.42f).Docked(Align.Top, 0, -72);

    /// <summary>The title, the content and the buttons as one group.</summary>
    public Stack Words { get; }

    public Label Title { get; }

    public Stack ContentText { get; }

    public Element[] Buttons { get; }

    /// <summary>Slides between <see cref="CharacterHidden"/> and <see cref="CharacterShown"/>.</summary>
    public Element Character { get; }

    public Image CharacterImage { get; }

    /// <summary>With a height, the content takes all the room between title and buttons.</summary>
    public PopupFrame WindowSized(float width, float height = 0)
    {
        Window.Sized(width, height);
        if (height > 0)
        {
            Words.FullHeight();
            ContentText.FullHeight();
        }

        return this;
    }

    /// <summary>Adds a cross, named "Close", that shows with the title.</summary>
    public PopupFrame Closable(Action? onClick)
    {
        var cross = IconButton("Close", Icon.Xmark, onClick).Docked(Align.TopRight, -20, 18);
        Window.Add(cross.EveryFrame(_ => cross.Alpha = Title.Alpha));
        return this;
    }

    /// <summary>For a popup with no reveal of its own. It works while the game is paused.</summary>
    public void Open()
    {
        SetActive(true);
        this.FadeIn(FadeSeconds).Unscaled();
        Window.Scaled(0.92f).ScaleTo(1, 1.4f * FadeSeconds).Eased(Ease.Overshoot).Unscaled();
    }

    public void Close() => this.FadeOut(FadeSeconds).Unscaled();

    internal PopupFrame Branded()
    {
        Logo.SetActive(true);
        Window.Moved(0, 28);
        return this;
    }

    /// <summary>
    /// For a reveal that knows only of the dimming, the face and the crest: the border and the glow go with the face.
    /// </summary>
    internal PopupFrame Unfilled()
    {
        BlackBG.ColorFaded();
        Golden.Filled(0);
        Blue.Filled(0).EveryFrame(face =>
        {
            (Border.Fill, Border.ColorAlpha) = (face.Fill, face.ColorAlpha);
            BlurBG.ColorAlpha = 0.6f * face.Fill * face.ColorAlpha;
        });
        return this.Closed();
    }

    internal PopupFrame Unrevealed()
    {
        Array.ForEach([BlackBG, BlurBG, CharacterImage], image => image.ColorFaded());
        Array.ForEach([Blue, Golden, Border], image => image.Filled(0));
        Array.ForEach<Element>([Title, ContentText, .. Buttons], group => group.Faded());
        Character.AnchoredPosition = CharacterHidden;
        Logo.Unrevealed();

        // Some reveals never touch the popup's own alpha, and with every layer hidden there is no need to.
        TakesInput = false;
        return this;
    }

    // A dialog's own words are set larger than those in a panel.
    private static Element? Enlarged(Element? part)
    {
        if (part is Label label && label.Style == TextStyles.Body)
        {
            label.Aligned(Align.Centre).Style = TextStyles.Message;
        }

        return part;
    }
}
