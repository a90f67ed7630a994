namespace Dodozav.Battle;

/// <summary>Where a tag that follows a top stands in its canvas, and whether two such things would meet there.</summary>
public readonly record struct TagPlace(Vector2 Centre, Vector2 Size, float Depth)
{
    /// <summary>Things closer than this, in UI units beyond their own size, count as touching.</summary>
    private const float Margin = 4;

    /// <summary>Where the follower that holds a tag puts it this frame; null while no camera shows it or it has not been laid out.</summary>
    public static TagPlace? Of(Element tag)
    {
        if (tag.Parent is not Follower { Target: { } top } follower || follower.Parent is not Canvas { Bounds.X: > 0 } canvas
            || tag.Bounds.X <= 0 || follower.World.Stage.MainCamera is not { } camera)
        {
            return null;
        }

        // A follower stands on the point, so its middle is half its height above it.
        var point = camera.WorldToScreen(top.DrawPosition + follower.WorldOffset);
        var centre = point.AsVector2() / camera.ViewSize * canvas.Bounds - new Vector2(0, tag.Bounds.Y / 2);
        return new TagPlace(centre, tag.Bounds, point.Z);
    }

    /// <summary>The middle of an element that lies straight in a canvas, in the canvas's units.</summary>
    public static Vector2 MiddleOf(Element element) => element.Parent is Element parent
        ? element.Anchor * (parent.Bounds - element.Bounds) + element.AnchoredPosition + element.Bounds / 2
        : element.Bounds / 2;

    public bool Meets(Vector2 centre, Vector2 size)
    {
        var apart = Vector2.Abs(Centre - centre);
        var room = (Size + size) / 2 + new Vector2(Margin);
        return apart.X < room.X && apart.Y < room.Y;
    }

    public bool Meets(TagPlace other) => Meets(other.Centre, other.Size);
}
