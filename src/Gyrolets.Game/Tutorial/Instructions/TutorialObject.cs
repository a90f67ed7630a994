/*
 * Runs the endless scale and glow tweens that draw the eye to a control, until DeselectObject ends
 * them.
 */
namespace Dodozav.Tutorial;

/// <summary>Makes a control pulse and glow while an instruction points at it.</summary>
public sealed class TutorialObject : Component
{
    public Element? GlowEffectCG { get; init; }

    public void SelectObject(float seconds)
    {
        // Old tweens go first and the scale returns to 1, so a repeated call always pulses between
        // 1 and 1.2.
        StopPulsing();
        Node.LocalScale = Vector3.One;
        Node.ScaleTo(1.2f, seconds).Forever(Loop.BackAndForth);
        GlowEffectCG.FadeTo(0.75f, 0.15f).Then(() => GlowEffectCG.FadeTo(1, seconds).Forever(Loop.BackAndForth));
    }

    public void DeselectObject()
    {
        // The endless pulse would otherwise compete with the shrink back to normal size.
        StopPulsing();
        Node.ScaleTo(1, 0.15f);
        GlowEffectCG.FadeTo(0, 0.1f);
    }

    private void StopPulsing()
    {
        Node.KillTweens();
        GlowEffectCG.KillTweens();
    }
}
