namespace Dodozav.Art;

internal enum Waveform
{
    Sine,
    Saw,
    Square,
    Noise,
}

internal enum Passband
{
    Low,
    Band,
    High,
}

/// <summary>A value that settles from one level on another, two thirds of the way in <paramref name="Seconds"/>.</summary>
internal readonly record struct Glide(float From, float To, float Seconds)
{
    public static implicit operator Glide(float value) => new(value, value, 1);

    /// <summary>Moves by ratios, as the ear hears frequencies.</summary>
    public float At(float time) => From == To ? To : To * MathF.Pow(From / To, MathF.Exp(-time / Seconds));
}

/// <summary>A regular swing about a value.</summary>
internal readonly record struct Wobble(float Hertz, float Depth)
{
    public float At(float time) => 1 + Depth * MathF.Sin(MathF.Tau * Hertz * time);
}

/// <summary>One voice of the synthesiser: oscillators, through a filter, shaped by an envelope. Times are in seconds.</summary>
internal sealed record Patch(Waveform Wave)
{
    private const float Rate = AudioClip.SampleRate;

    /// <summary>Pitch, filter and envelope are worked out once for this many samples.</summary>
    private const int Block = 16;

    public float Attack { get; init; } = 0.002f;

    /// <summary>The time in which the level falls two thirds of the way to <see cref="Sustain"/>.</summary>
    public float Decay { get; init; } = float.PositiveInfinity;

    public float Sustain { get; init; }

    public float Release { get; init; } = 0.05f;

    /// <summary>Multiplies the pitch.</summary>
    public Glide Bend { get; init; } = 1;

    public Wobble Vibrato { get; init; }

    public Wobble Tremolo { get; init; }

    /// <summary>Above 0, three oscillators this share of the pitch apart.</summary>
    public float Detune { get; init; }

    /// <summary>A second sine, at this multiple of the pitch, bends a sine's phase: bells and metal.</summary>
    public float Overtone { get; init; }

    /// <summary>How strongly the <see cref="Overtone"/> does so, in radians.</summary>
    public Glide Clang { get; init; }

    public Passband Filter { get; init; }

    public Glide Cutoff { get; init; } = 12000;

    public float Resonance { get; init; } = 0.7f;

    /// <summary>Above 0, saturates the filtered sound.</summary>
    public float Drive { get; init; }

    /// <summary>The share that is sent to the stadium's reverberation.</summary>
    public float Room { get; init; } = 0.15f;

    /// <summary>No two takes are alike, so each ear can have its own.</summary>
    public bool IsWide => Wave == Waveform.Noise || Detune > 0;

    /// <summary>One note, from its attack to the end of its release, in a buffer to give back to <see cref="RenderBuffers"/>.</summary>
    public ArraySegment<float> Render(float hertz, float held, int take)
    {
        var samples = RenderBuffers.Rent((int)((held + Release) * Rate) / Block * Block);
        var random = new Random(take);
        double[] phases = Detune > 0 ? [random.NextDouble(), random.NextDouble(), random.NextDouble()] : [0];
        var filter = new ResonantFilter(Filter, Resonance);

        for (int start = 0; start < samples.Count; start += Block)
        {
            var block = samples.AsSpan(start, Block);
            float time = start / Rate;
            float step = hertz * Bend.At(time) * Vibrato.At(time) / Rate;
            for (int i = 0; i < phases.Length; i++)
            {
                Oscillate(block, ref phases[i], step * (1 + (i - 1) * Detune), Clang.At(time), random);
            }

            filter.Apply(block, Cutoff.At(time));
            float from = Level(time, held);
            float slope = (Level(time + Block / Rate, held) - from) / Block;
            for (int i = 0; i < Block; i++)
            {
                float sample = block[i] / phases.Length;
                block[i] = (Drive > 0 ? MathF.Tanh(sample * Drive) : sample) * (from + slope * i);
            }
        }

        return samples;
    }

    // The corner of each tooth is rounded over two samples; a sharp one would fold back as whistles.
    private static float Saw(double phase, float step)
    {
        float at = (float)(phase - Math.Floor(phase));
        float after = MathF.Max(1 - at / step, 0);
        float before = MathF.Max(1 - (1 - at) / step, 0);
        return 2 * at - 1 + after * after - before * before;
    }

    private void Oscillate(Span<float> block, ref double phase, float step, float clang, Random random)
    {
        for (int i = 0; i < block.Length; i++, phase += step)
        {
            block[i] += Wave switch
            {
                Waveform.Sine => (float)Math.Sin(Math.Tau * phase + clang * Math.Sin(Math.Tau * phase * Overtone)),
                Waveform.Saw => Saw(phase, step),
                Waveform.Square => Saw(phase + 0.5, step) - Saw(phase, step),
                _ => random.NextSingle() * 2 - 1,
            };
        }
    }

    private float Level(float time, float held)
    {
        float rise = MathF.Min(time / Attack, 1);
        float body = float.Lerp(Sustain, 1, MathF.Exp(-MathF.Max(time - Attack, 0) / Decay));
        float fall = Maths.Clamp01(1 - (time - held) / Release);
        return rise * rise * body * fall * fall * Tremolo.At(time);
    }
}
