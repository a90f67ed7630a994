namespace Dodozav.Art;

/// <summary>Finds the loudest tenth of a second in one ear's samples.</summary>
internal sealed class LoudnessMeter
{
    /// <summary>The ear makes little of what lies below this, and small speakers nothing.</summary>
    private const float HeardAboveHertz = 120;

    private const int Moment = AudioClip.SampleRate / 10;

    private readonly ResonantFilter filter = new(Passband.High, 0.5f);
    private readonly float[] recent = new float[Moment];
    private int oldest;
    private double energy;
    private double most;

    public float LoudestMoment => (float)Math.Sqrt(most / Moment);

    /// <summary>Takes the next samples, and leaves them altered.</summary>
    public void Hear(Span<float> samples)
    {
        filter.Apply(samples, HeardAboveHertz);
        foreach (float sample in samples)
        {
            energy += sample * sample - recent[oldest];
            recent[oldest] = sample * sample;
            oldest = (oldest + 1) % Moment;
            most = Math.Max(most, energy);
        }
    }
}
