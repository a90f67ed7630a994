namespace Dodozav.Lobby;

/// <summary>A slider that can glide to a value.</summary>
public sealed class SliderAnim : Component
{
    public required Slider slider { get; init; }

    public float time { get; init; } = 0.35f;

    public void SetSlider(float val) => slider.Value = val;

    public void ResetSlider() => SetSlider(0);

    public void SliderAnimation(float val) => StartRoutine(AnimateSliderOverTime(val));

    private Routine AnimateSliderOverTime(float val)
    {
        // The glide gives way as soon as anything else moves the slider.
        for (float elapsed = 0, reached = slider.Value; elapsed < time && slider.Value == reached;)
        {
            elapsed += Time.Delta;
            SetSlider(elapsed < time ? reached + (val - reached) * elapsed / time : val);
            reached = slider.Value;
            yield return Wait.Frame;
        }
    }
}
