namespace Dodozav.Art;

/// <summary>A slanted track with two images to fill.</summary>
public sealed class Bar : Image
{
    public Bar(float fill, Color color, FillMode mode)
    {
        float slant = mode switch { FillMode.FromLeft => Theme.Slant, FillMode.FromRight => -Theme.Slant, _ => 0 };
        float corner = slant == 0 ? Plate.Round : Theme.BarCorner;
        Sprite = Skins.BarTrack(slant) with { Corner = corner };
        Ghost = new Image(Skins.BarGhost(color, slant) with { Corner = corner }).Filled(0, mode);
        Level = new Image(Skins.BarLevel(color, slant) with { Corner = corner }).Filled(fill, mode);
        this.Add(Ghost, Level);
    }

    public Image Level { get; }

    /// <summary>Striped, behind the level and empty at first: what is about to be gained or has just been lost.</summary>
    public Image Ghost { get; }
}

/// <summary>A bar in equal pieces, each full or empty.</summary>
public sealed class SegmentBar : Stack
{
    public SegmentBar(int count, int lit, Color color)
        : base(vertical: false)
    {
        Segments = [.. Enumerable.Range(0, count).Select(_ => new Bar(0, color, FillMode.FromLeft))];
        Spaced(5).Sized(58 * count - 5, 13).Add(Segments);
        Show(lit);
    }

    public IReadOnlyList<Bar> Segments { get; }

    public void Show(int lit)
    {
        for (int i = 0; i < Segments.Count; i++)
        {
            Segments[i].Level.Fill = i < lit ? 1 : 0;
        }
    }
}
