namespace Dodozav.Scenes;

/// <summary>The player's half of a screen, or the opponent's mirror image of it. Layouts are written for the left.</summary>
internal sealed record Side(Color Color, Color TextColor, bool Mirrored)
{
    public static readonly Side Player = new(Theme.Player, Theme.Player, Mirrored: false);
    public static readonly Side Opponent = new(Theme.Opponent, Theme.OpponentText, Mirrored: true);

    public float Sign => Mirrored ? -1 : 1;

    /// <summary>Towards the window's edge.</summary>
    public Vector2 Outer => Place(Align.Left);

    public Vector2 Inner => Place(Align.Right);

    public FillMode Inwards => Mirrored ? FillMode.FromRight : FillMode.FromLeft;

    public Vector2 Place(Vector2 place) => Mirrored ? place with { X = 1 - place.X } : place;

    public T Dock<T>(T element, Vector2 place, float x = 0, float y = 0) where T : Element =>
        element.Docked(Place(place), Sign * x, y);

    /// <summary>A row that runs from the window's edge inwards.</summary>
    public Stack Row(params IEnumerable<Node> children) => Widgets.Row(Mirrored ? children.Reverse() : children).Aligned(Outer);
}
