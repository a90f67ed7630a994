namespace Dodozav.Art;

/// <summary>Every way in which the game sets text. <see cref="Widgets"/> makes a label of each.</summary>
public static class TextStyles
{
    public static readonly TextStyle Logo = new(Fonts.Heavy, 104, Color.Hex("#4FDCFF"))
    {
        LetterSpacing = -0.01f,
        LineHeight = 1.15f,
        Gradient = [new(0.36f, Color.White), new(0.53f, Color.White.WithAlpha(0.62f)), new(0.95f, Color.White.WithAlpha(0))],
        Shadow = new(new Color(0.3f, 0.36f, 0.6f), Drop: 0.06f, Spread: 0.015f) { Tinted = true },
        Glow = new(new Color(0.6f, 0.76f, 1, 0.5f), Drop: 0.06f, Blur: 0.17f) { Tinted = true },
    };

    /// <summary>White above, running into the label's colour below.</summary>
    public static readonly TextStyle Headline = Logo with { Size = 88 };

    public static readonly TextStyle GoldHeadline = Headline with
    {
        Color = Theme.Gold,
        Shadow = new(Theme.GoldLip, Drop: 0.06f, Spread: 0.015f),
        Glow = new(Theme.GoldDeep.WithAlpha(0.45f), Drop: 0.06f, Blur: 0.17f),
    };

    /// <summary>A level, on its medallion.</summary>
    public static readonly TextStyle GoldFigure = GoldHeadline with { Size = 64 };

    /// <summary>A top's name.</summary>
    public static readonly TextStyle Hero = new(Fonts.Heavy, 60, Theme.TextColor)
    {
        LetterSpacing = 0.01f,
        LineHeight = 0.93f,
        Capitals = true,
        Shadow = new(Theme.Ink, Drop: 0.067f),
    };

    /// <summary>Text that stands over the arena with nothing behind it.</summary>
    public static readonly TextStyle Callout = new(Fonts.Heavy, 32, Theme.TextColor)
    {
        Shadow = new(Theme.Ink, Drop: 0.08f),
        Glow = new(Theme.Ink.WithAlpha(0.8f), Blur: 0.2f),
    };

    public static readonly TextStyle Heading = new(Fonts.Display, 22, Theme.TextColor) { LetterSpacing = 0.01f };
    public static readonly TextStyle Subheading = Heading with { Size = 18 };
    public static readonly TextStyle Title = Heading with { Size = 32 };

    /// <summary>A reward or a score.</summary>
    public static readonly TextStyle Figure = Heading with { Size = 48 };

    /// <summary>What a popup has to say.</summary>
    public static readonly TextStyle Message = new(Fonts.Medium, 19, Theme.BodyColor) { LineHeight = 1.4f };

    public static readonly TextStyle Body = new(Fonts.Medium, 15, Theme.BodyColor) { LineHeight = 20 / 15f };
    public static readonly TextStyle Strong = new(Fonts.Bold, 17, Theme.TextColor);
    public static readonly TextStyle Detail = Strong with { Size = 15 };
    public static readonly TextStyle Caption = new(Fonts.Bold, 13, Theme.Muted) { LetterSpacing = 0.12f, Capitals = true };
    public static readonly TextStyle ReadOut = Strong with { Size = 13 };
    public static readonly TextStyle Typing = new(Fonts.Medium, 19, Theme.TextColor);
}
