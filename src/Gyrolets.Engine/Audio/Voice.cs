/*
 * Resamples one packed clip into the mix buffer, scaled by a linear fade and a smoothed level. The
 * mixer makes its calls under its lock: Start claims a free voice, AddTo runs once per buffer, and
 * Release turns the fade downward. The voice frees itself only within AddTo, so a released one
 * stays taken until a later mix.
 */
namespace Gyrolets.Engine.Audio;

/// <summary>One clip on its way through the mixer. Its gain only ever slides, so that no change clicks.</summary>
internal sealed class Voice
{
    public const float ShortestFade = 0.015f;

    private const float Attack = 0.001f;

    /// <summary>A short sound that has waited this long for its samples has missed its moment.</summary>
    private const int PatienceFrames = AudioClip.SampleRate / 2;

    private readonly SampleReader reader = new();
    private AudioClip? clip;
    private MixerGroup? group;
    private float volume;
    private float pitch;
    private double position;
    private float level;
    private float fade;
    private float fadeStep;
    private int waited;
    private bool looping;

    public AudioSource? Source { get; private set; }

    /// <summary>Plays over its source's own clip rather than as it.</summary>
    public bool IsOneShot { get; private set; }

    public bool IsFree => clip is null;

    public bool Plays(AudioClip sound) => clip == sound;

    public void Start(AudioClip sound, MixerGroup output, AudioSource? source, bool oneShot, float loudness, float speed)
    {
        (clip, group, Source, IsOneShot, volume, pitch) = (sound, output, source, oneShot, loudness, speed);
        (position, fade, waited, looping) = (0, 0, 0, false);
        // NaN marks the level as unset, so the first samples start at the wanted level instead of
        // gliding from the previous sound's.
        level = float.NaN;
        fadeStep = StepOver(MathF.Max(oneShot ? 0 : source?.FadeIn ?? 0, Attack));
    }

    /// <summary>Fades out as it sounds now, whatever its source goes on to do.</summary>
    public void Release(float seconds)
    {
        // The source's volume and pitch are folded in here, because once Source is null they are
        // no longer read.
        volume *= Source?.Volume ?? 1;
        pitch *= Source?.Pitch ?? 1;
        Source = null;
        fadeStep = -StepOver(MathF.Max(seconds, ShortestFade));
    }

    public void AddTo(Span<float> buffer)
    {
        // A released voice keeps its last looping value, so a loop can fade out across its seam.
        looping = Source is null ? looping : Source.Loop && !IsOneShot;
        if (clip?.Samples is { Frames: > 0 } samples)
        {
            Play(samples, buffer);
            return;
        }

        waited += buffer.Length / AudioClip.Channels;
        // A released voice with no samples has nothing to fade, while a looping one waits however
        // long rendering takes.
        if (fadeStep < 0 || (!looping && waited > PatienceFrames))
        {
            Free();
        }
    }

    private static float StepOver(float seconds) => 1 / (seconds * AudioClip.SampleRate);

    private void Play(PackedSamples samples, Span<float> buffer)
    {
        int frames = samples.Frames;
        reader.Use(samples);
        float wanted = volume * (Source?.Volume ?? 1) * (group?.Gain ?? 1);
        float speed = MathF.Max(pitch * (Source?.Pitch ?? 1), 0);
        float glide = StepOver(ShortestFade);
        level = float.IsNaN(level) ? wanted : level;

        for (int i = 0; i < buffer.Length; i += AudioClip.Channels)
        {
            // Stepping before the test lifts a new voice above zero, which would otherwise free it
            // at once.
            fade = MathF.Min(fade + fadeStep, 1);
            position = looping && position >= frames ? position % frames : position;
            if (fade <= 0 || position >= frames)
            {
                Free();
                return;
            }

            int frame = (int)position;
            short[] block = reader.Find(frame, out int here);
            (float left, float right) = (block[here], block[here + 1]);
            // The last frame blends into frame 0 when looping, or else into itself. Position 10.25
            // takes three quarters of frame 10 and one of frame 11.
            block = reader.Find(frame + 1 < frames ? frame + 1 : looping ? 0 : frame, out int next);
            float between = (float)(position - frame);
            // Closes about 1/661 of the gap per frame, which smooths volume changes that arrive
            // once per buffer.
            level += (wanted - level) * glide;
            float gain = level * fade / AudioClip.FullScale;
            buffer[i] += float.Lerp(left, block[next], between) * gain;
            buffer[i + 1] += float.Lerp(right, block[next + 1], between) * gain;
            position += speed;
        }
    }

    private void Free() => (clip, Source) = (null, null);
}
