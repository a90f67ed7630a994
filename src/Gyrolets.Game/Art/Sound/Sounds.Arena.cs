/*
 * Builds the clips of clashing tops and the crowd. Each field's initialiser hands Once or Looped a
 * length, a loudness and a callback that places patches on a Track, and the clip takes the field's
 * name through CallerMemberName. Clash and Shouts hold layers that several clips share. Sounds.All
 * finds the public static fields by reflection and casts their values, so a public field here must
 * hold an AudioClip or an array of them.
 */
using static Dodozav.Art.Instruments;
using static Dodozav.Art.Waveform;

namespace Dodozav.Art;

// The tops and the stands.
public static partial class Sounds
{
    public static readonly AudioClip Hit = Once(0.7f, -14, t => Clash(t, 640));

    public static readonly AudioClip SpikeHit = Once(0.8f, -13, t =>
    {
        Clash(t, 910);
        t.Play(Snare with { Cutoff = new(7000, 2500, 0.1f), Resonance = 4, Tremolo = new(55, 0.8f), Room = 0.2f }, 0, 0.3f, 0.7f);
    });

    public static readonly AudioClip ShieldHit = Once(0.9f, -15, t =>
    {
        t.Play(Tom, 0, 0.3f, 0.8f, 110);
        t.Play(Bell with { Bend = new(1.5f, 1, 0.03f), Tremolo = new(17, 0.4f), Decay = 0.16f }, "A4 E5", 0, 0.4f, 0.5f);
        t.Play(Crack, 0, 0.04f, 0.5f);
    });

    /// <summary>A top runs out of spin and rattles to rest, ever faster like a dropped coin.</summary>
    public static readonly AudioClip Topple = Once(1.9f, -17, t =>
    {
        t.Play(Lead with { Bend = new(1, 0.2f, 0.7f), Tremolo = new(11, 0.5f), Cutoff = 900, Sustain = 0 }, 0, 1.1f, 0.6f, 330);
        // Each gap is 0.86 of the one before, so hits fall at 0, 0.19, 0.353 s and so on. The
        // lower bound ends the loop after 15 hits, the last at about 1.19 s. Gains follow the gap,
        // so the rattle fades as it quickens.
        for (float at = 0, gap = 0.19f; gap > 0.022f; at += gap, gap *= 0.86f)
        {
            t.Play(Metal with { Decay = 0.035f }, at, 0.15f, 0.1f + gap * 3, t.Any(520, 700), t.Any(-0.3f, 0.3f));
            t.Play(Crack, at, 0.03f, gap * 3);
        }
    });

    /// <summary>
    /// Everything meets at 0.5 s: the lead's hold and the riser end there as bell and tom strike.
    /// </summary>
    public static readonly AudioClip Respawn = Once(1.5f, -18, t =>
    {
        t.Play(Lead with { Bend = new(0.2f, 1, 0.16f), Attack = 0.3f, Tremolo = new(24, 0.4f) }, "A3 A4", 0, 0.5f, 0.6f);
        t.RiseTo(0.5f, 0.5f, 0.3f);
        t.Play(Bell, "A5 E6", 0.5f, 0.4f, 0.4f);
        t.Play(Tom, 0.5f, 0.3f, 0.6f, 110);
    });

    /// <summary>
    /// Rates and pitches make whole cycles in 2 s, such as 36 swings of the 18 Hz tremolo, so that
    /// the end meets the start.
    /// </summary>
    public static readonly AudioClip SpinLoop = Looped(2, -31, t =>
    {
        t.Drone(new(Saw) { Cutoff = 700, Tremolo = new(18, 0.3f), Room = 0 }, 0.7f, 110);
        t.Drone(new(Sine) { Vibrato = new(3, 0.004f), Room = 0 }, 0.1f, 660);
        t.Drone(new(Noise) { Filter = Passband.Band, Cutoff = 2600, Resonance = 2, Tremolo = new(18, 0.6f) }, 0.09f);
    });

    public static readonly AudioClip CrowdLoop = Looped(12, -30, t =>
    {
        // The two swells run 2 and 3 times in 12 s, to close with the loop. The f matters, since 1
        // / 6 in integers is 0.
        t.Drone(Breath(520) with { Tremolo = new(1 / 6f, 0.2f) }, 1);
        t.Drone(Breath(1150) with { Tremolo = new(1 / 4f, 0.25f) }, 0.4f);
        Shouts(t, 110, t.Length, 0.05f);
        t.Scatter(Clap, 90, 0, t.Length, 0.04f, 0.25f);
    });

    /// <summary>Play it as a one-shot over <see cref="CrowdLoop"/>.</summary>
    public static readonly AudioClip Cheer = Once(5, -19, t =>
    {
        t.Play(Breath(750) with { Attack = 0.35f, Release = 3 }, 0, 2, 1);
        t.Play(Breath(1500) with { Attack = 0.45f, Release = 2.5f }, 0, 1.6f, 0.6f);
        Shouts(t, 60, 2, 0.08f);
        t.Scatter(Clap, 220, 0.3f, 4.5f, 0.04f, 0.5f);
        t.Scatter(Whistle, 5, 0.3f, 2.6f, 0.35f, 0.07f, 2100);
    });

    /// <summary>
    /// A property and not a field, since clips above use it in their initialisers, when a field
    /// declared down here could still be unset.
    /// </summary>
    private static Patch Clap => Crack with { Cutoff = 1500, Resonance = 1.5f, Room = 0.9f };

    private static Patch Whistle => new(Sine) { Bend = new(0.7f, 1, 0.08f), Attack = 0.08f, Release = 0.2f, Room = 0.8f };

    private static Patch Breath(float hertz) => new(Noise) { Filter = Passband.Band, Cutoff = hertz, Resonance = 1.5f, Room = 0.5f };

    private static void Clash(Track track, float hertz)
    {
        track.Play(Kick with { Decay = 0.05f }, 0, 0.2f, 0.8f, 95);
        track.Play(Crack, 0, 0.06f, 1.2f);
        track.Play(Metal, 0, 0.4f, 0.5f, hertz, -0.2f);
        track.Play(Metal with { Clang = 0.6f, Decay = 0.11f }, 0, 0.5f, 0.22f, hertz * 2.76f, 0.2f);
        track.Scatter(Hat with { Decay = 0.006f }, 6, 0.02f, 0.16f, 0.02f, 0.3f);
    }

    // Each is a throat of its own pitch, with a vowel of its own, sliding up or down.
    private static void Shouts(Track track, int count, float within, float gain)
    {
        for (int i = 0; i < count; i++)
        {
            // Built anew for each shout, since notes scattered from one patch would share its
            // vowel and slide. A bend that starts under 1 slides up to the pitch, one over 1
            // slides down.
            var shout = Breath(track.Any(550, 1300)) with
            {
                Wave = Saw,
                Resonance = 2.5f,
                Bend = new(track.Any(0.75f, 1.3f), 1, 0.4f),
                Vibrato = new(track.Any(3, 8), 0.025f),
                Attack = 0.25f,
                Release = 0.5f,
                Room = 1.5f,
            };
            track.Scatter(shout, 1, 0, within, track.Any(0.3f, 0.9f), gain, 260);
        }
    }
}
