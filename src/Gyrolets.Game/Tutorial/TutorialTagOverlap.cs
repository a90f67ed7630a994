namespace Dodozav.Tutorial;

/// <summary>
/// Fades the tag of the farther top while the two tags of the tutorial would overlap, as they do in a clash, so that the
/// nearer one stays readable. The versus bar still shows both spins.
/// </summary>
public sealed class TutorialTagOverlap : Component
{
    private const float FadesPerSecond = 6;

    /// <summary>Tags closer than this, in UI units beyond their own size, count as touching.</summary>
    private const float Margin = 4;

    /// <summary>Each top with the tag over it and how high over it the tag stands.</summary>
    public required (Node Top, Element Tag, Vector3 Lift)[] Tags { get; init; }

    protected override void Update()
    {
        int hidden = -1;
        if (World.Stage.MainCamera is { } camera && Tags is [var a, var b])
        {
            var first = camera.WorldToScreen(a.Top.DrawPosition + a.Lift);
            var second = camera.WorldToScreen(b.Top.DrawPosition + b.Lift);
            var apart = Vector2.Abs(first.AsVector2() - second.AsVector2());
            var room = (a.Tag.Size + b.Tag.Size) / 2 + new Vector2(Margin);
            if (apart.X < room.X && apart.Y < room.Y)
            {
                hidden = first.Z > second.Z ? 0 : 1;
            }
        }

        for (int i = 0; i < Tags.Length; i++)
        {
            var tag = Tags[i].Tag;
            tag.Alpha = Maths.MoveTowards(tag.Alpha, i == hidden ? 0 : 1, FadesPerSecond * Time.Delta);
        }
    }
}
