namespace Dodozav.Art;

/// <summary>The stadium as one ear hears it: dulled echoes that feed back, smeared until none stands out.</summary>
internal sealed class Reverb(int ear)
{
    private const float SecondsToSilence = 1.9f;
    private const float Brightness = 0.55f;
    private const float Smear = 0.6f;
    private const float Level = 0.22f;

    // In samples. They are primes, so that their echoes do not pile up.
    private static readonly int[] Echoes = [1433, 1601, 1867, 2053, 2251, 2399];
    private static readonly int[] Smears = [131, 347, 563];

    private readonly DelayLine[] echoes = [.. Echoes.Select(delay => new DelayLine(delay + ear * 46))];
    private readonly DelayLine[] smears = [.. Smears.Select(delay => new DelayLine(delay + ear * 18))];

    /// <summary>Takes the next dry samples, and fills as many with the reverberation alone.</summary>
    public void Answer(ReadOnlySpan<float> dry, Span<float> wet)
    {
        wet.Clear();
        foreach (var line in echoes)
        {
            line.AddEchoes(dry, wet);
        }

        foreach (var line in smears)
        {
            line.Diffuse(wet);
        }
    }

    private sealed class DelayLine(int delay)
    {
        private readonly float[] line = new float[delay];
        private readonly float feedback = MathF.Pow(0.001f, delay / (SecondsToSilence * AudioClip.SampleRate));
        private float dulled;
        private int at;

        public void AddEchoes(ReadOnlySpan<float> dry, Span<float> wet)
        {
            for (int i = 0; i < dry.Length; i++)
            {
                dulled += (line[at] - dulled) * Brightness;
                wet[i] += dulled * Level;
                Feed(dry[i] + dulled * feedback);
            }
        }

        public void Diffuse(Span<float> samples)
        {
            foreach (ref float sample in samples)
            {
                float fed = sample + line[at] * Smear;
                sample = line[at] - fed * Smear;
                Feed(fed);
            }
        }

        private void Feed(float sample)
        {
            line[at] = sample;
            at = at + 1 == line.Length ? 0 : at + 1;
        }
    }
}
