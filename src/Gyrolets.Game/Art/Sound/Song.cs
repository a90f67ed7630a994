using static Dodozav.Art.Instruments;

namespace Dodozav.Art;

/// <summary>
/// Eight bars of a song. Patterns are one bar of sixteenths, in which a dot is a rest and a digit how hard a drum is hit
/// (1 to 9) or which note is played.
/// </summary>
/// <param name="Chords">One to a bar.</param>
internal sealed record Section(string Chords)
{
    /// <summary>Notes and rests (-), each with its length in eighths, and bar lines for the reader: "E5:6 -:2 | A4:8".</summary>
    public string Melody { get; init; } = "";

    public Patch Singer { get; init; } = Lead;

    /// <summary>0 is the chord's root and 1 its octave.</summary>
    public string BassLine { get; init; } = "";

    /// <summary>Counts up the chord's notes from 0, on into the next octave.</summary>
    public string Arpeggio { get; init; } = "";

    public string Kicks { get; init; } = "";

    public string Snares { get; init; } = "";

    public string Hats { get; init; } = "";

    /// <summary>Ends on a drum fill that throws it into the next section.</summary>
    public bool Fill { get; init; }
}

/// <summary>Plays sections one after another on the band's instruments, as a loop.</summary>
internal sealed class Song(float beatsPerMinute, params Section[] sections)
{
    private const int Bars = 8;
    private const int Steps = 16;

    // Voiced close together, so that the pad moves by small steps.
    private static readonly Dictionary<string, (string Root, string Voicing)> Chords = new()
    {
        ["Am"] = ("A1", "A3 C4 E4"),
        ["C"] = ("C2", "G3 C4 E4"),
        ["Dm"] = ("D2", "A3 D4 F4"),
        ["Em"] = ("E2", "G3 B3 E4"),
        ["F"] = ("F1", "A3 C4 F4"),
        ["G"] = ("G1", "G3 B3 D4"),
    };

    private readonly float beat = 60 / beatsPerMinute;

    public float Length => sections.Length * Bars * Bar;

    private float Bar => beat * 4;

    private float Step => Bar / Steps;

    public void Write(Track track)
    {
        Each(PlayHarmony);
        track.Pump(beat, 0.45f);
        Each(PlayDrums);
        Each(PlayMelody);

        void Each(Action<Track, Section, float> play)
        {
            foreach (var (index, section) in sections.Index())
            {
                play(track, section, index * Bars * Bar);
            }
        }
    }

    private void PlayHarmony(Track track, Section section, float start)
    {
        foreach (var (bar, name) in section.Chords.Split(' ').Index())
        {
            var (root, voicing) = Chords[name];
            float[] tones = [.. voicing.Split(' ').Select(Notes.Hertz)];
            float barStart = start + bar * Bar;
            track.Play(Pad, voicing, barStart, Bar - Step, 0.21f);
            foreach (var (at, octave) in Read(section.BassLine, barStart))
            {
                track.Play(Bass, at, Step * (section.BassLine.Contains('.') ? 1.6f : 0.8f), 0.3f, Notes.Hertz(root) * (1 + octave));
            }

            foreach (var (at, tone) in Read(section.Arpeggio, barStart))
            {
                PlayEchoing(track, Pluck, at, Step, 0.09f, tones[tone % tones.Length] * (1 + tone / tones.Length));
            }
        }
    }

    private void PlayDrums(Track track, Section section, float start)
    {
        for (int bar = 0; bar < Bars; bar++)
        {
            float barStart = start + bar * Bar;
            Beat(section.Kicks, Kick, 0.3f, 0.55f, 49);
            Beat(section.Snares, Snare, 0.3f, 0.75f);
            Beat(section.Snares, Tom with { Decay = 0.05f }, 0.15f, 0.22f, 175);
            Beat(section.Hats, Hat, 0.08f, 0.24f);

            void Beat(string pattern, Patch drum, float held, float gain, float hertz = 0)
            {
                foreach (var (at, force) in Read(pattern, barStart))
                {
                    track.Play(drum, at, held, gain * force / 9, hertz);
                }
            }
        }

        if (section.Fill)
        {
            float end = start + Bars * Bar;
            track.RiseTo(end, Bar, 0.12f);
            track.Play(Tom, "E3 E3 C3 C3 A2 G2", end - 6 * Step, 0.25f, 0.24f, apart: Step);
            track.Play(Cymbal, end, 2, 0.15f);
        }
    }

    private void PlayMelody(Track track, Section section, float start)
    {
        // A saw needs more gain than a sine to be as loud.
        float gain = section.Singer.Wave == Waveform.Sine ? 0.2f : 0.4f;
        int eighths = 0;
        foreach (string note in section.Melody.Split([' ', '|'], StringSplitOptions.RemoveEmptyEntries))
        {
            int length = note[^1] - '0';
            if (note[0] != '-')
            {
                PlayEchoing(track, section.Singer, start + eighths * 2 * Step, (length * 2 - 0.6f) * Step, gain, Notes.Hertz(note));
            }

            eighths += length;
        }
    }

    private void PlayEchoing(Track track, Patch patch, float at, float held, float gain, float hertz)
    {
        track.Play(patch, at, held, gain, hertz);
        track.Play(patch, at + 3 * Step, held, gain * 0.25f, hertz, pan: -0.8f);
        track.Play(patch, at + 6 * Step, held, gain * 0.1f, hertz, pan: 0.8f);
    }

    private IEnumerable<(float At, int Digit)> Read(string pattern, float barStart) =>
        pattern.Index().Where(step => step.Item != '.').Select(step => (barStart + step.Index * Step, step.Item - '0'));
}
