namespace Dodozav.Art;

// From the laid notes to a finished clip: room, no offset, the wanted loudness, safe peaks and silent edges.
internal sealed partial class Track
{
    private const float LowestHertz = 28;
    private const float Knee = 0.6f;
    private const float Ceiling = 0.89f;

    /// <summary>A clip is left quieter than asked rather than have a higher peak than this pressed under the ceiling.</summary>
    private const float HighestPeak = 1.2f;

    private const int Block = 2048;

    private void Master(float loudness)
    {
        float loudest = MathF.Max(AddRoom(0), AddRoom(1));
        float peak = MathF.Max(samples.Max(), -samples.Min());
        float gain = MathF.Min(MathF.Pow(10, loudness / 20) / loudest, HighestPeak / peak);
        for (int i = 0; i < samples.Length; i++)
        {
            samples[i] = Soften(samples[i] * gain * (loops ? 1 : Edge(i / Ears)));
        }
    }

    /// <summary>Adds the reverberation to one ear, and tells the level of its loudest moment.</summary>
    private float AddRoom(int ear)
    {
        var reverb = new Reverb(ear);
        var rumble = new ResonantFilter(Passband.High, 0.7f);
        var meter = new LoudnessMeter();
        Span<float> block = stackalloc float[Block];

        // A loop is led in with its own end, so that echoes and filters meet its first sample as they will when it repeats.
        for (int at = loops ? -Math.Min(frames, 3 * Rate) : 0; at < frames;)
        {
            int first = at < 0 ? frames + at : at;
            var mixed = block[..Math.Min(Block, frames - first)];
            reverb.Answer(room.AsSpan(first, mixed.Length), mixed);
            for (int i = 0; i < mixed.Length; i++)
            {
                mixed[i] += samples[(first + i) * Ears + ear];
            }

            rumble.Apply(mixed, LowestHertz);
            if (at >= 0)
            {
                for (int i = 0; i < mixed.Length; i++)
                {
                    samples[(first + i) * Ears + ear] = mixed[i];
                }

                meter.Hear(mixed);
            }

            at += mixed.Length;
        }

        return meter.LoudestMoment;
    }

    private float Edge(int frame)
    {
        const float Opening = 0.001f * Rate;
        float closing = MathF.Min((frames - 1 - frame) / MathF.Min(frames / 3f, Rate), 1);
        return MathF.Min(frame / Opening, 1) * closing * closing;
    }

    private static float Soften(float sample)
    {
        const float Room = Ceiling - Knee;
        float over = MathF.Abs(sample) - Knee;
        return over <= 0 ? sample : MathF.CopySign(Knee + Room * MathF.Tanh(over / Room), sample);
    }
}
