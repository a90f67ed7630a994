/*
 * Puts a randomly picked tip on the label at start, and leaves the label's text alone when there
 * are no tips.
 */
namespace Dodozav.Tutorial;

/// <summary>Shows one tip, picked at random.</summary>
public sealed class TipOfDayControl : Component
{
    public required string[] tips { get; init; }

    public required Label tipText { get; init; }

    protected override void Start()
    {
        if (tips.Length > 0)
        {
            tipText.Text = Random.Pick(tips);
        }
    }
}
