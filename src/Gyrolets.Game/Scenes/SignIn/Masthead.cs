/*
 * Builds the logo, the motto, the two header lines and the version label, most of them in the
 * state from which they animate in. The entrances are described by SignIn_UI components set on the
 * elements themselves, while the header lines are handed to SignUpControl through Parts. Ink is
 * made here but not added to this element: the scene puts it into its backdrop.
 */
using Dodozav.UI;
using static Dodozav.Art.Widgets;
using static Dodozav.Scenes.SignInScene;
using static Dodozav.UI.SignIn_UI.ElementChoose;

namespace Dodozav.Scenes;

/// <summary>What stands above every account screen: the logo, the motto, and the screen's own two lines.</summary>
internal sealed class Masthead : Element
{
    private const float OffScreen = -1200;

    /// <summary>
    /// The pairs are split into two arrays of the same order for Parts, so a title and its line
    /// must share one index. The first pair is also the text that the labels start with.
    /// </summary>
    private static readonly (string Title, string Line)[] Headers =
    [
        ("Enter the arena", "How would you like to play?"),
        ("Create your account", "Your coins and Gyrolets follow you to any device."),
        ("Log in", "Pick up where you left off."),
        ("Forgot your password?", "We will mail you a link to choose a new one."),
        ("Choose your name", "What should the crowd call you?"),
    ];

    public Masthead()
    {
        var title = Title(Headers[0].Title).Aligned(Align.Left).At(Left, 184, Width, 40).Faded();
        var line = Text(Headers[0].Line, TextStyles.Message).Aligned(Align.Left).Stretched().Pivoted(Align.Left);
        // The holder starts 40 to the right of the place given in Parts, x 124 against 84, which
        // leaves it a short way to slide in. The line inside it can change its text without
        // touching that movement.
        var lineHolder = Group(line).At(Left + 40, 226, Width, 28).Faded();
        Parts = new(
            title, lineHolder, new Vector2(Left, 226), title, line, Motto(out var motto),
            [.. Headers.Select(header => header.Title)], [.. Headers.Select(header => header.Line)]);
        this.Add(Group(SlidingLogo()).At(Left - 4, 44, 450, 112), motto, title, lineHolder, Version());
    }

    public SignUpControl.HeaderParts Parts { get; }

    /// <summary>The darkness behind the column, which spreads from the left edge.</summary>
    public Element Ink { get; } = SpreadingInk();

    private static Image SpreadingInk()
    {
        var ink = Picture(Skins.InkFrom(Align.Left, 0.96f)).Docked(Align.Left);
        // Starts at a fifth of the width and is given 0.58 as its goal, to be reached in 0.35
        // seconds.
        ink.Stretch = new Vector2(0.2f, 1);
        return ink.With(
            new SignIn_UI { _element = BG, _rectTransform = ink, _finalRectTransform = new(0.58f, 1), _duration = 0.35f });
    }

    private static LogoMark SlidingLogo()
    {
        // The logo begins far off to the left and ends at offset 0. Its wait and slide add up to
        // 0.1 + 0.45 = 0.55 seconds, and the stroke waits 0.6, so keep these in step when changing
        // one. The stroke is pivoted on its left, so it grows to the right.
        var logo = Logo(0.85f).Docked(Align.Left, OffScreen);
        logo.Stroke.Pivoted(Align.Left).Scaled(0, 1);
        return logo.With(
            new SignIn_UI
            {
                _element = Header,
                _rectTransform = logo,
                _waitDuration = 0.1f,
                _duration = 0.45f,
                _endValue = 0,
                _stretchBuffer = 18,
                _stretchDuration = 0.2f,
            },
            new SignIn_UI
            {
                _element = Warning,
                _rectTransform = logo.Stroke,
                _waitDuration = 0.6f,
                _duration = 0.4f,
                _stretchBuffer = 0.04f,
                _stretchDuration = 0.25f,
            });
    }

    /// <summary>
    /// Returns the animation for Parts, and the visible row through the out parameter for the
    /// constructor to add.
    /// </summary>
    private static VortanLogoAnimation Motto(out Element motto)
    {
        var flame = Glyph(Icon.FireFlameCurved, 26, Theme.GoldDeep).Filled(0, FillMode.FromBottom);
        var first = Heading("LAST TOP SPINNING").Faded().Scaled(VortanLogoAnimation.RaisedScale);
        var second = Heading("WINS").Tinted(Theme.Gold).Faded().Scaled(VortanLogoAnimation.RaisedScale);
        var animation = new VortanLogoAnimation { Fire = flame, Txt1 = first, Txt2 = second };
        motto = Row(flame, first, second).Spaced(7).Docked(Align.TopRight, -Theme.Margin - 8, Theme.Margin + 8).With(animation);
        return animation;
    }

    private static Element Version()
    {
        var version = Caption($"Version {Services.Device.ApplicationVersion}").Docked(Align.Right, 60).Faded();
        // The enum value is written in full because Widgets has a Button too.
        version.With(new SignIn_UI
        {
            _element = SignIn_UI.ElementChoose.Button,
            _rectTransform = version,
            _canvasGroup = version,
            _duration = 0.4f,
            _endValue = 0,
        });
        // The fixed group keeps the corner place, while the label inside it moves from 60 to 0.
        return Group(version).Sized(200, 16).Docked(Align.BottomRight, -Theme.Margin, -Theme.WideGap);
    }
}
