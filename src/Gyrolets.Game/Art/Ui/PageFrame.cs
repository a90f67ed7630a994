using SkiaSharp;
using static Dodozav.Art.Widgets;

namespace Dodozav.Art;

/// <summary>
/// The one frame of every full-screen page: a backdrop, a header with the way back, and room for content. It is open, with
/// all its layers shown; a page with a staged reveal hides those that it animates.
/// </summary>
public sealed class PageFrame : Element
{
    public const float ContentWidth = 1216;
    public const float ContentHeight = 568;

    private const float FadeSeconds = 0.2f;

    /// <summary>The arena's floor and rim, sketched in the dark.</summary>
    public static readonly Sprite Backdrop = Sprite.Drawn(PaintBackdrop) with { IsOpaque = true };

    public PageFrame(string title, string subtitle, Action? onBack, IEnumerable<Node?> content)
        : base($"{title} Page")
    {
        Title = Widgets.Title(title);
        Title.Style = Title.Style with { Capitals = true };
        Subtitle = Caption(subtitle);
        SubHeader = Row(Divider(upright: true).High(22), Subtitle).Spaced(18).Moved(0, 2);
        SubHeader.SetActive(subtitle != "");
        Header = Row(Title, SubHeader).Spaced(20).High(44).Docked(Align.TopLeft, 184, Theme.Margin);
        Back = BackButton(onBack).OnKey(Key.Escape);
        var belowHeader = Group(Content.Add(content)).Sized(ContentWidth, ContentHeight).Moved(0, 44);
        this.Add(Background, belowHeader, Line, Header, Back);
    }

    /// <summary>Covers the window and stops clicks.</summary>
    public Image Background { get; } = Picture(Backdrop).Blocking();

    /// <summary>The title and the subtitle. The header's right end is left free for the coins.</summary>
    public Element Header { get; }

    public Label Title { get; }

    public Element SubHeader { get; }

    public Label Subtitle { get; }

    /// <summary>The stroke under the header.</summary>
    public Image Line { get; } = Picture(Skins.Underline).FullWidth(Theme.Margin).High(3).Docked(Align.Top, 0, 94);

    /// <summary>Escape presses it.</summary>
    public TextButton Back { get; }

    /// <summary><see cref="ContentWidth"/> by <see cref="ContentHeight"/>, at position zero.</summary>
    public Element Content { get; } = new();

    /// <summary>For a page with no reveal of its own.</summary>
    public void Open() => this.FadeIn(FadeSeconds).Unscaled();

    public void Close() => this.FadeOut(FadeSeconds).Unscaled();

    private static void PaintBackdrop(SKCanvas canvas, SKRect bounds)
    {
        const int Rings = 7;
        var blue = Color.Hex("#1F5CFF");
        canvas.Fill(bounds, Shaders.Down(bounds, new(0, Theme.Ink), new(0.6f, Color.Hex("#0A1338")), new(1, Theme.Ink)));
        Skins.Glow(blue.WithAlpha(0.26f)).Paint(canvas, Around(0.68f, 0.3f, 0.6f, 0.8f));
        for (int ring = 1; ring <= Rings; ring++)
        {
            using var seam = Painting.Stroke(Theme.ButtonBorder.WithAlpha(0.16f), Theme.BorderWidth);
            canvas.DrawOval(Around(0.5f, 0.98f, 0.11f * ring, 0.075f * ring), seam);
        }

        foreach (var (color, from) in new[] { (Theme.Player, 180), (Theme.Opponent, 271) })
        {
            using var neon = Painting.Stroke(color.WithAlpha(0.3f), 3);
            using var haze = Painting.Stroke(color.WithAlpha(0.2f), 26);
            haze.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 18);
            canvas.DrawArc(Around(0.5f, 0.98f, 0.88f, 0.6f), from, 89, false, haze);
            canvas.DrawArc(Around(0.5f, 0.98f, 0.88f, 0.6f), from, 89, false, neon);
        }

        // All four are shares of the window.
        SKRect Around(float x, float y, float reachX, float reachY) =>
            new((x - reachX) * bounds.Width, (y - reachY) * bounds.Height,
                (x + reachX) * bounds.Width, (y + reachY) * bounds.Height);
    }
}
