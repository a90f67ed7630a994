namespace Dodozav.Tutorial;

/// <summary>
/// Fades the tag of the farther top while the two tags of the tutorial would overlap, as they do in a clash, so that the
/// nearer one stays readable. The versus bar still shows both spins.
/// </summary>
public sealed class TutorialTagOverlap : Component
{
    private const float FadesPerSecond = 6;

    /// <summary>The two tags, each in the follower that holds it over its top.</summary>
    public required Element[] Tags { get; init; }

    protected override void Update()
    {
        int hidden = -1;
        if (Tags is [var a, var b] && TagPlace.Of(a) is { } first && TagPlace.Of(b) is { } second && first.Meets(second))
        {
            hidden = first.Depth > second.Depth ? 0 : 1;
        }

        for (int i = 0; i < Tags.Length; i++)
        {
            var tag = Tags[i];
            tag.Alpha = Maths.MoveTowards(tag.Alpha, i == hidden ? 0 : 1, FadesPerSecond * Time.Delta);
        }
    }
}
