/*
 * Filters samples in place through two integrators whose states carry over between Apply calls, so
 * one instance serves one continuous signal, whose cutoff may differ from call to call.
 */
namespace Dodozav.Art;

/// <summary>A two-pole state-variable filter, which stays stable while its cutoff sweeps.</summary>
internal sealed class ResonantFilter(Passband passband, float resonance)
{
    private float bandState;
    private float lowState;

    public void Apply(Span<float> samples, float cutoff)
    {
        // Cutoff must stay under half the sample rate, where the tangent runs to infinity.
        float gain = MathF.Tan(MathF.PI * cutoff / AudioClip.SampleRate);
        float damping = 1 / resonance;
        float scale = 1 / (1 + gain * (gain + damping));
        foreach (ref float sample in samples)
        {
            // High is solved first, from the old states alone, because band and low build on it.
            float high = (sample - (gain + damping) * bandState - lowState) * scale;
            float band = gain * high + bandState;
            float low = gain * band + lowState;
            bandState = band + gain * high;
            lowState = low + gain * band;
            sample = passband switch
            {
                Passband.Low => low,
                Passband.Band => band,
                _ => high,
            };
        }
    }
}
