/*
 * Steps through the elements by index. The methods next and previous move the index and
 * bringToSpotlight does the rest: it restores the last element, lifts the new one and sets its
 * texts, or, past the end, stops and tells SpotlightSceneControl. The fields _active and seq hold
 * what PutBack must undo before another element is lifted.
 */
namespace Dodozav.Tutorial;

/// <summary>The simple walkthrough: lifts each element in turn above a dim background, and pulses and describes it.</summary>
public sealed class SpotlightControl : Component
{
    private const int LiftedOrder = 20;
    private const int Pulses = 3;
    private const float PulseScale = 1.2f;

    private Element? _active;
    private Tween? seq;

    public required Element _bg { get; init; }

    public required Label spotlightText { get; init; }

    public required Label spotlightTextHeader { get; init; }

    public required Element[] _stuffToSpotlightInOrder { get; init; }

    /// <summary>
    /// Read with the same index as the elements, so both text arrays need an entry for each
    /// element.
    /// </summary>
    public required string[] _textToDisplay { get; init; }

    public required string[] _textHeaderToDisplay { get; init; }

    public required Node btnPrev { get; init; }

    public int index { get; private set; }

    private SpotlightSceneControl ctrl => Node.Require<SpotlightSceneControl>();

    public void StartSpotlight()
    {
        _bg.FadeIn(0.5f);
        index = 0;
        bringToSpotlight();
    }

    public void next()
    {
        index++;
        bringToSpotlight();
    }

    public void previous()
    {
        index = Math.Max(index - 1, 0);
        bringToSpotlight();
    }

    public void bringToSpotlight()
    {
        btnPrev.SetActive(index != 0);
        if (index >= _stuffToSpotlightInOrder.Length)
        {
            StopSpotlight();
            ctrl.SpotlightEnd();
            return;
        }

        PutBack();
        _active = _stuffToSpotlightInOrder[index];
        (_active.SortOrder, _active.OverrideSorting) = (LiftedOrder, true);
        (spotlightTextHeader.Text, spotlightText.Text) = (_textHeaderToDisplay[index], _textToDisplay[index]);
        // A leg is half a pulse: 6 legs of 0.5 seconds make 3 pulses and end at the starting
        // scale.
        seq = _active.ScaleTo(PulseScale, 0.5f).Loops(2 * Pulses, Loop.BackAndForth);
    }

    public void StopSpotlight()
    {
        PutBack();
        index = 0;
        spotlightTextHeader.Text = spotlightText.Text = "";
        _bg.FadeTo(0, 0.5f).Then(() => _bg.TakesInput = false);
    }

    private void PutBack()
    {
        // Killed first, or the tween would go on writing over the restored scale. With nothing
        // lifted yet, the method does nothing.
        seq?.Kill();
        _active?.Scaled(1).OverrideSorting = false;
        _active = null;
    }
}
