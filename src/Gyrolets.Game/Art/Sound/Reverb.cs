namespace Dodozav.Art;

/// <summary>The stadium as one ear hears it: dulled echoes that feed back, smeared until none stands out.</summary>
internal static class Reverb
{
    private const float SecondsToSilence = 1.9f;
    private const float Brightness = 0.55f;
    private const float Smear = 0.6f;
    private const float Level = 0.22f;

    // In samples. They are primes, so that their echoes do not pile up.
    private static readonly int[] Echoes = [1433, 1601, 1867, 2053, 2251, 2399];
    private static readonly int[] Smears = [131, 347, 563];

    /// <summary>The reverberation alone.</summary>
    public static float[] Of(float[] dry, int ear)
    {
        float[] wet = new float[dry.Length];
        foreach (int delay in Echoes)
        {
            AddEchoes(dry, wet, delay + ear * 46);
        }

        foreach (int delay in Smears)
        {
            Diffuse(wet, delay + ear * 18);
        }

        return wet;
    }

    private static void AddEchoes(float[] dry, float[] wet, int delay)
    {
        float[] line = new float[delay];
        float feedback = MathF.Pow(0.001f, delay / (SecondsToSilence * AudioClip.SampleRate));
        float dulled = 0;
        for (int i = 0, at = 0; i < dry.Length; i++, at = at + 1 == delay ? 0 : at + 1)
        {
            dulled += (line[at] - dulled) * Brightness;
            wet[i] += dulled * Level;
            line[at] = dry[i] + dulled * feedback;
        }
    }

    private static void Diffuse(float[] samples, int delay)
    {
        float[] line = new float[delay];
        for (int i = 0, at = 0; i < samples.Length; i++, at = at + 1 == delay ? 0 : at + 1)
        {
            float fed = samples[i] + line[at] * Smear;
            samples[i] = line[at] - fed * Smear;
            line[at] = fed;
        }
    }
}
