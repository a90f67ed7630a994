/*
 * Lays out the level points evenly along a line and derives their look from state that others
 * change. The lit bar follows the marker's position and each number's colour follows its disc's
 * plate, both every frame. Moving the marker or swapping a plate is therefore enough to update the
 * track.
 */
using static Dodozav.Art.Widgets;

namespace Dodozav.Scenes;

/// <summary>Ten levels in a line, lit as far as the marker that stands over the player's own.</summary>
internal sealed class LevelTrack : Element
{
    /// <summary>
    /// Must be at least 2, since the spacing divides by Count - 1.
    /// </summary>
    private const int Count = PlayerProfileControl.LevelsOnTrack;
    private const float PointSize = 44;
    private const float LineY = 26;

    private static readonly Plate Ahead = Skins.Marker;
    private static readonly Plate Reached = Skins.Ringed(Skins.Bright(Theme.Player), Theme.TextColor) with
    {
        Corner = Plate.Round,
        Slant = 0,
        Halo = new(Theme.Player.WithAlpha(0.5f), Blur: 8),
    };

    public LevelTrack(float width)
    {
        // Places are centred on 0. With ten levels and a width of 900 they run from -450 through
        // -350 up to 450.
        float[] places = [.. Enumerable.Range(0, Count).Select(i => width * (i / (Count - 1f) - 0.5f))];
        MarkerPlaces = [.. places.Select(x => new Vector2(x, -24))];
        Numbers = [.. places.Select(_ => Subheading("").Wide(PointSize - 8))];
        Points = [.. places.Select((x, i) => Point(x, Numbers[i]))];

        // Turns the marker's x back into a fraction: -350 / 900 + 0.5 is about 0.11, one ninth of
        // the way. The cap at Line.Fill keeps the lit part from running ahead of a track that is
        // still being filled.
        var lit = Picture(Skins.BarLevel(Theme.Player, slant: 0)).High(8).Moved(0, LineY)
            .EveryFrame(line => line.Fill = Math.Min(Line.Fill, Marker.AnchoredPosition.X / width + 0.5f));
        this.Sized(width, 104).Add(Line, lit).Add(Points.Select(point => point.rt)).Add(Marker);
    }

    public Image Line { get; } = Picture(Skins.BarTrack(slant: 0)).High(8).Moved(0, LineY);

    public Element Marker { get; } =
        Column(Tag("You", Theme.Gold).Padded(14, 0), Glyph(Icon.CaretUp, 20, Theme.Gold).Turned(0, 0, 180).Moved(0, -5))
            .Spaced(0);

    public Vector2[] MarkerPlaces { get; }

    public ProgressPointsControl[] Points { get; }

    public Label[] Numbers { get; }

    private static ProgressPointsControl Point(float x, Label number)
    {
        // Compares by reference, so a disc counts as reached only when it holds this very Reached
        // instance, not an equal copy.
        var disc = Picture(Ahead, number).Sized(PointSize, PointSize).Moved(x, LineY)
            .EveryFrame(point => number.Color = ReferenceEquals(point.Sprite, Reached) ? Reached.Lettering : Theme.Muted);
        return disc.AddComponent(
            new ProgressPointsControl { rt = disc, img = disc, ActualSprite = Ahead, CollectedSprite = Reached });
    }
}
