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

    /// <summary>Plays the tape out twice: once to hear how loud it is, and once to write it at the wanted loudness.</summary>
    private void Master(float loudness, SampleWriter tape)
    {
        LoudnessMeter[] meters = [new(), new()];
        float[] heard = new float[Block];
        float peak = 0;
        PlayOut(tape: null, (first, stereo) =>
        {
            for (int ear = 0; ear < Ears; ear++)
            {
                var moment = heard.AsSpan(0, stereo.Length / Ears);
                for (int i = 0; i < moment.Length; i++)
                {
                    moment[i] = stereo[i * Ears + ear];
                    peak = MathF.Max(peak, MathF.Abs(moment[i]));
                }

                meters[ear].Hear(moment);
            }
        });

        float loudest = MathF.Max(meters[0].LoudestMoment, meters[1].LoudestMoment);
        float gain = MathF.Min(MathF.Pow(10, loudness / 20) / loudest, HighestPeak / peak);
        PlayOut(tape, (first, stereo) =>
        {
            for (int i = 0; i < stereo.Length; i++)
            {
                stereo[i] = Soften(stereo[i] * gain * (loops ? 1 : Edge(first + i / Ears)));
            }
        });
    }

    /// <summary>Plays the whole tape out with the room's reverberation, block by block, and writes what the last step leaves.</summary>
    private void PlayOut(SampleWriter? tape, Action<int, Span<float>> finish)
    {
        Reverb[] reverbs = [new(0), new(1)];
        ResonantFilter[] rumbles = [new(Passband.High, 0.7f), new(Passband.High, 0.7f)];
        float[] stereo = new float[Block * Ears];
        float[] room = new float[Block];
        float[] wet = new float[Block];

        // A loop is led in with its own end, so that echoes and filters meet its first sample as they will when it repeats.
        for (int at = loops ? -Math.Min(frames, 3 * Rate) : 0; at < frames;)
        {
            int first = at < 0 ? frames + at : at;
            int count = Math.Min(Block, frames - first);
            var block = stereo.AsSpan(0, count * Ears);
            PlayOut(first, block, room.AsSpan(0, count));
            for (int ear = 0; ear < Ears; ear++)
            {
                var mixed = wet.AsSpan(0, count);
                reverbs[ear].Answer(room.AsSpan(0, count), mixed);
                for (int i = 0; i < count; i++)
                {
                    mixed[i] += block[i * Ears + ear];
                }

                rumbles[ear].Apply(mixed, LowestHertz);
                for (int i = 0; i < count; i++)
                {
                    block[i * Ears + ear] = mixed[i];
                }
            }

            if (at >= 0)
            {
                finish(first, block);
                tape?.Write(block);
            }

            at += count;
        }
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
