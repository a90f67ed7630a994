namespace Dodozav.Art;

// From the laid notes to a finished clip: room, no offset, the wanted loudness, safe peaks and silent edges.
internal sealed partial class Track
{
    private const float LowestHertz = 28;
    private const float Knee = 0.6f;
    private const float Ceiling = 0.89f;

    /// <summary>A clip is left quieter than asked rather than have a higher peak than this pressed under the ceiling.</summary>
    private const float HighestPeak = 1.2f;

    /// <summary>The ear makes little of what lies below this, and small speakers nothing.</summary>
    private const float HeardAboveHertz = 120;

    private const int Moment = Rate / 10;

    private void Master(float[] samples, float loudness)
    {
        float[][] mixed = [WithRoom(0), WithRoom(1)];
        float peak = mixed.Max(ear => MathF.Max(ear.Max(), -ear.Min()));
        float gain = MathF.Min(MathF.Pow(10, loudness / 20) / mixed.Max(LoudestMoment), HighestPeak / peak);
        for (int i = 0; i < frames; i++)
        {
            float level = gain * (loops ? 1 : Edge(i));
            samples[i * AudioClip.Channels] = Soften(mixed[0][i] * level);
            samples[i * AudioClip.Channels + 1] = Soften(mixed[1][i] * level);
        }
    }

    // A loop is led in with its own end, so that echoes and filters meet its first sample as they will when it repeats.
    private float[] WithRoom(int ear)
    {
        int lead = loops ? Math.Min(frames, 3 * Rate) : 0;
        float[] mixed = [.. ears[ear].AsSpan(frames - lead), .. ears[ear]];
        float[] wet = Reverb.Of([.. room.AsSpan(frames - lead), .. room], ear);
        for (int i = 0; i < mixed.Length; i++)
        {
            mixed[i] += wet[i];
        }

        new ResonantFilter(Passband.High, 0.7f).Apply(mixed, LowestHertz);
        return mixed[lead..];
    }

    private float Edge(int frame)
    {
        const float Opening = 0.001f * Rate;
        float closing = MathF.Min((frames - 1 - frame) / MathF.Min(frames / 3f, Rate), 1);
        return MathF.Min(frame / Opening, 1) * closing * closing;
    }

    private static float LoudestMoment(float[] ear)
    {
        float[] heard = [.. ear];
        new ResonantFilter(Passband.High, 0.5f).Apply(heard, HeardAboveHertz);
        double energy = 0;
        double most = 0;
        for (int i = 0; i < heard.Length; i++)
        {
            energy += heard[i] * heard[i] - (i < Moment ? 0 : heard[i - Moment] * heard[i - Moment]);
            most = Math.Max(most, energy);
        }

        return (float)Math.Sqrt(most / Moment);
    }

    private static float Soften(float sample)
    {
        const float Room = Ceiling - Knee;
        float over = MathF.Abs(sample) - Knee;
        return over <= 0 ? sample : MathF.CopySign(Knee + Room * MathF.Tanh(over / Room), sample);
    }
}
