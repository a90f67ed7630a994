namespace Dodozav.Art;

/// <summary>The tape that a clip's notes are laid on. On a looping track, what rings past the end comes in at the beginning.</summary>
/// <param name="samples">Both ears, interleaved. A song is long, so all the work is done in place.</param>
internal sealed partial class Track(float[] samples, int frames, bool loops)
{
    private const int Rate = AudioClip.SampleRate;
    private const int Ears = AudioClip.Channels;

    private readonly float[] room = new float[frames];
    private readonly Dictionary<(Patch, float, float, int), float[]> takes = [];
    private readonly GameRandom random = new(frames);

    public float Length => (float)frames / Rate;

    /// <summary>A clip that plays once.</summary>
    /// <param name="loudness">The level of its loudest moment, in decibels below full scale.</param>
    public static AudioClip Once(string name, float length, float loudness, Action<Track> write) =>
        Clip(name, length, loudness, write, loops: false);

    /// <summary>A clip whose end runs into its beginning.</summary>
    public static AudioClip Loop(string name, float length, float loudness, Action<Track> write) =>
        Clip(name, length, loudness, write, loops: true);

    /// <summary>Chance that comes out the same at every rendering.</summary>
    public float Any(float min, float max) => random.Range(min, max);

    /// <summary>Lays a note down. Noise needs no pitch; <paramref name="pan"/> goes from -1, left, to 1.</summary>
    public void Play(Patch patch, float at, float held, float gain = 1, float hertz = 0, float pan = 0) =>
        Lay(patch, at, gain, pan, take => takes.TryGetValue((patch, hertz, held, take), out float[]? known)
            ? known
            : takes[(patch, hertz, held, take)] = patch.Render(hertz, held, take));

    /// <summary>Plays named notes, such as "A3 C4 E4", together or <paramref name="apart"/> seconds after each other.</summary>
    public void Play(Patch patch, string notes, float at, float held, float gain = 1, float apart = 0)
    {
        foreach (var (index, note) in notes.Split(' ').Index())
        {
            Play(patch, at + index * apart, held, gain, Notes.Hertz(note), pan: index % 2 == 0 ? -0.15f : 0.15f);
        }
    }

    /// <summary>Holds a note all the way round a loop. A plain tone needs a whole number of cycles in it.</summary>
    public void Drone(Patch patch, float gain, float hertz = 0) => Lay(patch, 0, gain, 0, take =>
    {
        const int Overlap = Rate / 4;
        float[] note = patch.Render(hertz, Length + 1, take)[Overlap..];
        for (int i = 0; i < Overlap; i++)
        {
            // Like waves add up by level, unlike ones by power.
            float share = (float)i / Overlap;
            note[i] = patch.IsWide
                ? note[i] * MathF.Sqrt(share) + note[frames + i] * MathF.Sqrt(1 - share)
                : float.Lerp(note[frames + i], note[i], share);
        }

        return note[..frames];
    });

    /// <summary>Plays a note at many chance moments, levels and places: crackle, debris, applause.</summary>
    public void Scatter(Patch patch, int count, float from, float to, float held, float gain, float hertz = 0)
    {
        for (int i = 0; i < count; i++)
        {
            Play(patch, Any(from, to), held, gain * Any(0.3f, 1), hertz * Any(0.7f, 1.4f), Any(-0.8f, 0.8f));
        }
    }

    /// <summary>Dips all that has been laid down so far on every beat, which leaves room for a kick drum.</summary>
    public void Pump(float beat, float depth)
    {
        const float Dive = 0.03f;
        for (int i = 0; i < frames; i++)
        {
            float phase = (float)(i / ((double)beat * Rate) % 1);
            float dip = phase < Dive ? phase / Dive : (1 - phase) / (1 - Dive);
            float gain = 1 - depth * dip * dip * dip;
            samples[i * Ears] *= gain;
            samples[i * Ears + 1] *= gain;
        }
    }

    private static AudioClip Clip(string name, float length, float loudness, Action<Track> write, bool loops) =>
        new(name, length, samples =>
        {
            var track = new Track(samples, samples.Length / Ears, loops);
            write(track);
            track.Master(loudness);
        });

    private void Lay(Patch patch, float at, float gain, float pan, Func<int, float[]> take)
    {
        int start = (int)(at * Rate);
        float[] left = take(0);
        Add(left, samples, Ears, start, gain * MathF.Min(1 - pan, 1));
        Add(patch.IsWide ? take(1) : left, samples.AsSpan(1), Ears, start, gain * MathF.Min(1 + pan, 1));
        Add(left, room, 1, start, gain * patch.Room);
    }

    private void Add(float[] note, Span<float> tape, int stride, int start, float gain)
    {
        int count = loops ? note.Length : Math.Min(note.Length, frames - start);
        for (int i = 0, at = start % frames; i < count; i++, at = at + 1 == frames ? 0 : at + 1)
        {
            tape[at * stride] += note[i] * gain;
        }
    }
}
