/*
 * Builds the clips of the powers, the dragon and the beast, one-shots through Once and loops
 * through Looped. Burn, Roar and Mace place shared layers on the Track they are given. In the
 * loops, the tremolo and vibrato rates set here make whole cycles within the loop's length, and
 * runs of notes are spaced to fill it. A change of length or rate has to keep that, or the seam
 * may be heard.
 */
using static Dodozav.Art.Instruments;
using static Dodozav.Art.Waveform;

namespace Dodozav.Art;

// Basic powers, the dragon and the beast.
public static partial class Sounds
{
    /// <summary>The charge has reached a power.</summary>
    public static readonly AudioClip PowerReady = Once(1, -20, t => t.Play(Chime, "A5 C6 E6 A6", 0, 0.3f, apart: 0.055f));

    /// <summary>Catches, burns for six seconds and dies down by itself: for a source that nothing stops.</summary>
    public static readonly AudioClip Flame = Once(7, -17, t =>
    {
        t.Play(Blast with { Attack = 0.08f, Cutoff = new(400, 2500, 0.15f), Decay = 0.25f }, 0, 0.6f, 0.4f);
        // A hold of 5.9 s and a release of 1 s die out just before the 7 s are up, while the
        // crackles keep to the first 6.
        Burn(t, 6, (patch, gain) => t.Play(patch with { Attack = 0.15f, Release = 1 }, 0, 5.9f, gain));
    });

    public static readonly AudioClip FlameLoop = Looped(4, -20, t => Burn(t, t.Length, (patch, gain) => t.Drone(patch, gain)));

    public static readonly AudioClip Shockwave = Once(2.2f, -11, t =>
    {
        t.Impact(0, hertz: 42);
        // The bend drops from 8 times the pitch to 1, so 560 Hz falls to 70 in 0.12 s.
        t.Play(Brass with { Bend = new(8, 1, 0.12f), Decay = 0.25f, Sustain = 0 }, 0, 0.8f, 0.8f, 70);
        // Breath's 0 is never heard, as the Cutoff sweep replaces it.
        t.Play(Breath(0) with { Cutoff = new(5000, 300, 0.4f), Resonance = 4, Attack = 0.1f, Decay = 0.4f }, 0, 1.5f, 0.6f);
    });

    public static readonly AudioClip HealLoop = Looped(2, -21, t =>
    {
        t.Play(Bell, "C5 E5 G5 A5 C6 E6 G6 A6", 0, 0.4f, 0.25f, apart: 0.25f);
        t.Drone(new(Sine) { Overtone = 1, Clang = 0.8f, Tremolo = new(4, 0.4f) }, 0.2f, 262);
        t.RiseTo(1, 1, 0.15f);
        t.RiseTo(2, 1, 0.15f);
    });

    public static readonly AudioClip OrbLoop = Looped(2, -22, t =>
    {
        t.Drone(new(Sine) { Overtone = 2, Clang = 1.4f, Tremolo = new(3, 0.35f) }, 0.6f, 110);
        t.Drone(new(Sine) { Overtone = 2, Clang = 1, Vibrato = new(6, 0.01f) }, 0.25f, 330);
        t.Drone(new(Sine) { Tremolo = new(9, 0.8f), Vibrato = new(1, 0.02f) }, 0.06f, 1320);
    });

    public static readonly AudioClip SpikesLoop = Looped(2, -21, t =>
    {
        t.Drone(new(Saw) { Cutoff = 1900, Resonance = 2, Drive = 2, Tremolo = new(26, 0.6f), Vibrato = new(2, 0.03f) }, 0.5f, 147);
        t.Drone(Breath(4200) with { Resonance = 5, Tremolo = new(13, 0.9f) }, 0.15f);
        t.Scatter(Metal with { Decay = 0.03f }, 9, 0, t.Length, 0.1f, 0.25f, 1900);
    });

    public static readonly AudioClip ShieldLoop = Looped(2, -22, t =>
    {
        // The half hertz still closes the loop: 82.5 Hz makes 165 whole cycles in 2 s.
        t.Drone(new(Square) { Cutoff = 520, Resonance = 2, Tremolo = new(5, 0.4f) }, 0.5f, 82.5f);
        t.Play(Metal with { Attack = 0.12f, Clang = 0.8f, Decay = 0.25f, Release = 0.3f }, "E4 B4 E4 A4", 0, 0.5f, 0.25f, apart: 0.5f);
    });

    /// <summary>Two roars over beating wings; it outlasts the power, whose end stops it.</summary>
    public static readonly AudioClip Dragon = Once(11, -13, t =>
    {
        t.Impact(0, 0.6f);
        Roar(t, 0.1f, 1.6f, 150);
        Roar(t, 4.8f, 1.3f, 180);
        t.Play(Pad with { Cutoff = 700, Attack = 1, Tremolo = new(6, 0.3f) }, "A2 E3", 0, 10, 0.3f);
        t.Scatter(Crack, 90, 0.5f, 10, 0.03f, 0.25f);
        // Wings beat every 0.8 s from 1.6 to 9.6 s, 11 times in all.
        for (float at = 1.6f; at < 10; at += 0.8f)
        {
            t.Play(Blast with { Cutoff = new(1400, 200, 0.35f), Attack = 0.22f, Decay = 0.14f }, at, 0.5f, 0.4f);
        }
    });

    /// <summary>A growl from below, then the ground breaks as the beast comes up.</summary>
    public static readonly AudioClip BeastRise = Once(4.2f, -13, t =>
    {
        t.Play(Rumble with { Attack = 1.2f, Release = 1 }, 0, 3.2f, 0.7f);
        Roar(t, 0, 0.9f, 48, 0.5f);
        // The ground breaks after the quiet 48 Hz growl has been let go at 0.9 s, and 0.2 s before
        // the full roar.
        t.Impact(1.5f, 0.7f, 38);
        Roar(t, 1.7f, 1.7f, 68);
        t.Scatter(Crack with { Cutoff = 900, Decay = 0.03f }, 30, 1.5f, 3.4f, 0.1f, 0.7f);
    });

    public static readonly AudioClip BeastStrike = Once(2, -10, t => Mace(t, 170));

    public static readonly AudioClip BeastSecondStrike = Once(2, -10, t => Mace(t, 128));

    public static readonly AudioClip BeastRoar = Once(3.2f, -12, t =>
    {
        t.Impact(0, 0.6f, 36);
        Roar(t, 0, 2, 78);
    });

    /// <summary>A heartbeat under a dark chord, for as long as the beast stands there.</summary>
    public static readonly AudioClip BeastLoop = Looped(4, -20, t =>
    {
        t.Drone(Rumble, 0.25f);
        // The two chords differ only in their top note, E3 against F3, and a hold of 2.2 s at a
        // spacing of 2 s makes them overlap.
        t.Play(Pad with { Cutoff = 520, Attack = 0.8f, Release = 1.4f }, "A1 A2 E3", 0, 2.2f, 0.5f);
        t.Play(Pad with { Cutoff = 520, Attack = 0.8f, Release = 1.4f }, "A1 A2 F3", 2, 2.2f, 0.5f);
        t.Play(Tom, "D2 D2 D2 D2", 0, 0.4f, 0.8f, apart: 1);
        t.Play(Tom, "B1 B1 B1 B1", 0.24f, 0.4f, 0.6f, apart: 1);
    });

    /// <summary>
    /// The caller's hold decides how the two steady layers sound: Flame plays them with an attack
    /// and a release, FlameLoop as drones. Crackles go straight to the track, 22 for each second,
    /// so 132 in Flame and 88 in the loop.
    /// </summary>
    private static void Burn(Track track, float seconds, Action<Patch, float> hold)
    {
        hold(Rumble with { Cutoff = 320, Drive = 5, Tremolo = new(7, 0.25f) }, 0.6f);
        hold(Breath(1100) with { Resonance = 0.6f, Tremolo = new(11.5f, 0.3f), Room = 0.1f }, 0.7f);
        track.Scatter(Crack with { Decay = 0.004f }, (int)(seconds * 22), 0, seconds, 0.02f, 0.9f);
    }

    // A rough, overdriven throat behind a mouth that opens, with its breath.
    private static void Roar(Track track, float at, float held, float hertz, float gain = 1)
    {
        // Cutoff follows the pitch, from 4 to 11 times it, so that deep and high throats open
        // alike: 600 to 1650 Hz at 150, 272 to 748 at 68.
        var throat = new Patch(Saw)
        {
            Detune = 0.03f,
            Bend = new(1.5f, 0.8f, held * 0.7f),
            Vibrato = new(31, 0.09f),
            Tremolo = new(23, 0.35f),
            Cutoff = new(hertz * 4, hertz * 11, 0.2f),
            Resonance = 3,
            Drive = 3,
            Attack = 0.18f,
            Release = 0.8f,
            Room = 0.4f,
        };
        track.Play(throat, at, held, gain * 0.5f, hertz);
        // At 0.53 this throat lies a little off the octave below, so the two rub against each
        // other instead of merging.
        track.Play(throat, at, held, gain * 0.3f, hertz * 0.53f);
        track.Play(throat with { Wave = Noise, Filter = Passband.Band, Cutoff = new(2200, 700, held) }, at, held, gain * 0.35f);
    }

    private static void Mace(Track track, float hertz)
    {
        // The thud lies two octaves under the metal, 42.5 Hz for 170 and 32 for 128, so one number
        // sets the weight of a strike.
        track.Impact(0, hertz: hertz / 4);
        track.Play(Metal with { Clang = new(6, 1, 0.2f), Decay = 0.3f, Room = 0.4f }, 0, 1.4f, 0.5f, hertz);
        track.Scatter(Metal with { Decay = 0.03f, Room = 0.4f }, 22, 0.03f, 0.7f, 0.12f, 0.16f, 3300);
    }
}
