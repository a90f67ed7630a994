/*
 * Holds the synthesiser settings for each instrument, which Patch.Render turns into samples, and
 * two effects that a Track plays from them. Patches are immutable and shared, so a variant is made
 * using "with" and keeps whatever it does not name. Static fields are set in the order written:
 * Hat, Lead and Bell must stay above the patches derived from them, which would otherwise copy
 * from null and throw.
 */
using static Dodozav.Art.Waveform;

namespace Dodozav.Art;

/// <summary>The patches that the music and the effects share.</summary>
internal static class Instruments
{
    /// <summary>
    /// The pitch starts at 4.5 times the note and is down to about 1.7 times after 0.022 seconds,
    /// which makes the thump.
    /// </summary>
    public static readonly Patch Kick = new(Sine) { Bend = new(4.5f, 1, 0.022f), Decay = 0.12f, Drive = 1.6f, Room = 0.02f };

    public static readonly Patch Tom = new(Sine) { Bend = new(1.7f, 1, 0.06f), Decay = 0.13f, Drive = 1.3f, Room = 0.3f };

    public static readonly Patch Snare = new(Noise) { Filter = Passband.Band, Cutoff = 2400, Decay = 0.085f, Room = 0.5f };

    public static readonly Patch Hat = new(Noise) { Filter = Passband.Band, Cutoff = 9500, Resonance = 1.4f, Decay = 0.025f };

    public static readonly Patch Cymbal =
        Hat with { Cutoff = new(8000, 5500, 1), Resonance = 0.9f, Decay = 0.6f, Release = 0.5f };

    /// <summary>
    /// With no Decay the level holds until the note is let go, so Sustain plays no part.
    /// </summary>
    public static readonly Patch Bass = new(Saw)
    {
        Cutoff = new(1500, 330, 0.07f),
        Resonance = 1.2f,
        Drive = 1.5f,
        Attack = 0.004f,
        Release = 0.03f,
        Room = 0,
    };

    /// <summary>
    /// Detune sounds three saws at 0.994, 1 and 1.006 of the pitch.
    /// </summary>
    public static readonly Patch Pad = new(Saw) { Detune = 0.006f, Cutoff = 2100, Attack = 0.3f, Release = 0.8f, Room = 0.5f };

    public static readonly Patch Pluck = new(Square) { Cutoff = new(6000, 1000, 0.08f), Decay = 0.13f, Room = 0.35f };

    public static readonly Patch Lead = new(Saw)
    {
        Detune = 0.003f,
        Vibrato = new(5.2f, 0.004f),
        Cutoff = new(4200, 2200, 0.25f),
        Attack = 0.015f,
        Decay = 0.4f,
        Sustain = 0.65f,
        Release = 0.2f,
        Room = 0.45f,
    };

    public static readonly Patch Brass =
        Lead with { Detune = 0.007f, Cutoff = new(6000, 1400, 0.3f), Sustain = 0.4f, Release = 0.35f };

    public static readonly Patch Bell =
        new(Sine) { Overtone = 2, Clang = new(1.8f, 0.4f, 0.2f), Decay = 0.4f, Release = 0.4f, Room = 0.45f };

    public static readonly Patch Chime =
        Bell with { Overtone = 3, Clang = new(1, 0.1f, 0.06f), Decay = 0.12f, Release = 0.15f };

    /// <summary>
    /// An overtone that is no whole multiple of the pitch gives partials out of tune with it, hence
    /// a clank and not a note.
    /// </summary>
    public static readonly Patch Metal =
        new(Sine) { Overtone = 1.41f, Clang = new(3, 0.5f, 0.05f), Attack = 0.001f, Decay = 0.07f };

    public static readonly Patch Crack = new(Noise) { Filter = Passband.Band, Cutoff = 3200, Attack = 0.001f, Decay = 0.012f };

    public static readonly Patch Boom = new(Sine) { Bend = new(3.5f, 1, 0.09f), Decay = 0.4f, Drive = 2.5f, Release = 0.4f };

    public static readonly Patch Blast =
        new(Noise) { Cutoff = new(7000, 220, 0.25f), Decay = 0.45f, Drive = 3, Release = 0.5f, Room = 0.4f };

    /// <summary>
    /// Little is left below so low a cutoff, and the strong Drive brings it back up.
    /// </summary>
    public static readonly Patch Rumble = new(Noise) { Cutoff = 140, Resonance = 1.2f, Drive = 8 };

    /// <summary>Noise that swells and brightens for the given time.</summary>
    public static Patch Riser(float seconds) => new(Noise)
    {
        Filter = Passband.Band,
        Cutoff = new(200, 7000, seconds * 0.7f),
        Resonance = 1.5f,
        Attack = seconds,
        Room = 0.4f,
    };

    /// <summary>
    /// RiseTo counts back from its moment: for 10 with 2 seconds it starts at 8, and Riser's attack
    /// of those same 2 seconds peaks at 10.
    /// </summary>
    extension(Track track)
    {
        /// <summary>Something heavy comes down.</summary>
        public void Impact(float at, float gain = 1, float hertz = 48)
        {
            // At 48 hertz, Boom's bend sweeps from 168 down towards 48. The other two are noise,
            // which has no pitch to set.
            track.Play(Boom, at, 1.2f, gain * 0.8f, hertz);
            track.Play(Blast, at, 1.2f, gain * 0.5f);
            track.Play(Crack, at, 0.05f, gain);
        }

        /// <summary>A rush of air that ends at the given moment.</summary>
        public void RiseTo(float at, float seconds, float gain) => track.Play(Riser(seconds), at - seconds, seconds, gain);
    }
}
