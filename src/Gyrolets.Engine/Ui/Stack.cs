/*
 * Lays out children one after another along one axis, where 0 is across and 1 is down. Share does
 * the sizing for both passes: measuring asks it for the room the children need, and placing runs
 * it again on the real room, then walks a cursor through the sizes it left behind.
 */
namespace Gyrolets.Engine.Ui;

/// <summary>
/// A row or a column of its active children, by default just large enough for them. Children that stretch share what is
/// left over, and text gives way where room is short.
/// </summary>
public class Stack : Element
{
    private readonly int along;
    /// <summary>
    /// Indexed like Children, with zero for a child that ChildAt does not return. Each call of
    /// Share overwrites it.
    /// </summary>
    private readonly List<Vector2> sizes = [];

    public Stack(bool vertical)
    {
        along = vertical ? 1 : 0;
        Stretch = Vector2.Zero;
    }

    public float Gap { get; set; }

    /// <summary>Where the children sit in whatever room they leave.</summary>
    public Vector2 Alignment { get; set; } = Align.Centre;

    public Stack Spaced(float gap)
    {
        Gap = gap;
        return this;
    }

    public Stack Aligned(Vector2 place)
    {
        Alignment = place;
        return this;
    }

    internal override void PlaceChildren()
    {
        // Share must run before the loop, as it also fills sizes for the room at hand.
        float cursor = Alignment[along] * (Inside[along] - Share(Inside, stretches: true)[along]);
        for (int i = 0; i < sizes.Count; i++)
        {
            if (ChildAt(i) is { } child)
            {
                child.Place(Padding + (Alignment * (Inside - sizes[i])).WithElement(along, cursor), sizes[i]);
                cursor += sizes[i][along] + Gap;
            }
        }
    }

    private protected override Vector2 MeasureContent(Vector2 room) => Share(room, stretches: false);

    // Works out each child's size and returns what they take together.
    private Vector2 Share(Vector2 room, bool stretches)
    {
        // Starting at minus one gap leaves gaps only between children, not after the last.
        float taken = -Gap, yielding = 0, shares = 0;
        sizes.Clear();
        for (int i = 0; i < Children.Count; i++)
        {
            var child = ChildAt(i);
            sizes.Add(child is null || child.Stretch[along] > 0 ? Vector2.Zero : child.Measure(room));
            if (child is not null)
            {
                taken += sizes[i][along] + Gap;
                yielding += Yields(child) ? sizes[i][along] : 0;
                shares += child.Stretch[along];
            }
        }

        // In a room of 300 with gaps of 10, a child of 100 and two that stretch by 1 take 120, so
        // left is 180 and each of the two is offered 90.
        float left = room[along] - taken, length = -Gap, breadth = 0;
        for (int i = 0; i < sizes.Count; i++)
        {
            if (ChildAt(i) is not { } child)
            {
                continue;
            }

            if (child.Stretch[along] > 0)
            {
                sizes[i] = child.Measure(room.WithElement(along, Math.Max(left, 0) / shares));
                // While measuring, a stretching child adds no length, or the stack would ask for
                // all the room it is offered.
                sizes[i] = stretches ? sizes[i] : sizes[i].WithElement(along, 0);
            }
            else if (left < 0 && -left < yielding && Yields(child))
            {
                // If 50 is missing and the yielding children take 200, each is offered 0.75 of its
                // length. Where the lack is as great as what they take, they keep their size, as
                // the factor would reach zero or less.
                sizes[i] = child.Measure(room.WithElement(along, sizes[i][along] * (1 + left / yielding)));
            }

            length += sizes[i][along] + Gap;
            breadth = Math.Max(breadth, child.Stretch[1 - along] > 0 ? 0 : sizes[i][1 - along]);
        }

        // Without children the length is still minus one gap, hence the floor at 0.
        return new Vector2(breadth).WithElement(along, Math.Max(length, 0));
    }

    /// <summary>
    /// Only a side left to the content can give way, and in a column only that of a wrapping label.
    /// </summary>
    private bool Yields(Element child) => child.Size[along] == 0 && (along == 0 || child is Label { Wraps: true });
}
