namespace Dodozav.Art;

/// <summary>
/// The tape that a clip's notes are laid on. On a looping track, what rings past the end comes in at the beginning.
/// Notes are only listed as they are laid: a song is long, so the tape is played out a block at a time when it is mastered.
/// </summary>
internal sealed partial class Track(int frames, bool loops)
{
    private const int Rate = AudioClip.SampleRate;
    private const int Ears = AudioClip.Channels;

    private readonly List<ILaid> laid = [];
    private readonly Dictionary<(Patch, float, float, int), ArraySegment<float>> takes = [];
    private readonly List<float[]> lent = [];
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
        Lay(patch, at, gain, pan, take => takes.TryGetValue((patch, hertz, held, take), out var known)
            ? known
            : takes[(patch, hertz, held, take)] = Render(patch, hertz, held, take));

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
        var note = Render(patch, hertz, Length + 1, take)[Overlap..];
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
    public void Pump(float beat, float depth) => laid.Add(new Dip(beat, depth));

    private static AudioClip Clip(string name, float length, float loudness, Action<Track> write, bool loops) =>
        new(name, length, tape =>
        {
            var track = new Track(tape.Length / Ears, loops);
            write(track);
            track.takes.Clear();
            track.Master(loudness, tape);
            track.lent.ForEach(RenderBuffers.Return);
        });

    private ArraySegment<float> Render(Patch patch, float hertz, float held, int take)
    {
        var note = patch.Render(hertz, held, take);
        lent.Add(note.Array!);
        return note;
    }

    private void Lay(Patch patch, float at, float gain, float pan, Func<int, ArraySegment<float>> take)
    {
        var left = take(0);
        var right = patch.IsWide ? take(1) : left;
        laid.Add(new Note(left, right, (int)(at * Rate), gain * MathF.Min(1 - pan, 1), gain * MathF.Min(1 + pan, 1), gain * patch.Room));
    }

    /// <summary>Plays out the frames from <paramref name="first"/> on: both ears into <paramref name="stereo"/>, and the room.</summary>
    private void PlayOut(int first, Span<float> stereo, Span<float> room)
    {
        stereo.Clear();
        room.Clear();
        foreach (var entry in laid)
        {
            entry.PlayOut(this, first, stereo, room);
        }
    }

    /// <summary>Something on the tape, played out in the order in which it was laid.</summary>
    private interface ILaid
    {
        void PlayOut(Track track, int first, Span<float> stereo, Span<float> room);
    }

    private sealed record Note(
        ArraySegment<float> Left, ArraySegment<float> Right, int Start, float LeftGain, float RightGain, float RoomGain) : ILaid
    {
        public void PlayOut(Track track, int first, Span<float> stereo, Span<float> room)
        {
            if (track.Misses(Start, Math.Max(Left.Count, Right.Count), first, room.Length))
            {
                return;
            }

            track.Add(Left, stereo, Ears, Start, LeftGain, first, room.Length);
            track.Add(Right, stereo[1..], Ears, Start, RightGain, first, room.Length);
            track.Add(Left, room, 1, Start, RoomGain, first, room.Length);
        }
    }

    private sealed record Dip(float Beat, float Depth) : ILaid
    {
        private const float Dive = 0.03f;

        public void PlayOut(Track track, int first, Span<float> stereo, Span<float> room)
        {
            for (int frame = first, i = 0; i < room.Length; frame++, i++)
            {
                float phase = (float)(frame / ((double)Beat * Rate) % 1);
                float dip = phase < Dive ? phase / Dive : (1 - phase) / (1 - Dive);
                float gain = 1 - Depth * dip * dip * dip;
                stereo[i * Ears] *= gain;
                stereo[i * Ears + 1] *= gain;
            }
        }
    }

    // Most notes lie well away from a block, and only those that run past the end come round again.
    private bool Misses(int start, int length, int first, int count) =>
        start + length <= frames && (start + length <= first || start >= first + count);

    /// <summary>Adds what falls on <paramref name="count"/> frames of the tape from <paramref name="first"/> on, lap by lap.</summary>
    private void Add(ReadOnlySpan<float> note, Span<float> block, int stride, int start, float gain, int first, int count)
    {
        int length = loops ? note.Length : Math.Min(note.Length, frames - start);
        for (int offset = first - start % frames; offset < length; offset += frames)
        {
            for (int i = Math.Max(offset, 0), end = Math.Min(offset + count, length); i < end; i++)
            {
                block[(i - offset) * stride] += note[i] * gain;
            }
        }
    }
}
