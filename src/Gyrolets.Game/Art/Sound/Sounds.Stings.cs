/*
 * Builds the match announcements as short fanfares. Several are timed around one moment, at which
 * a riser ends and a Stab or Impact lands, so the times within a clip have to move together. Pip,
 * Go and Cadence hold what clips share, and Lines turns tune strings into clips to be heard over
 * Victory or Defeat.
 */
using static Dodozav.Art.Instruments;

namespace Dodozav.Art;

// The announcer, who speaks in fanfares.
public static partial class Sounds
{
    public static readonly AudioClip Welcome = Once(2.6f, -17, t =>
    {
        // Three notes 0.16 s apart lead to the chord at 0.48 s, where a fourth would fall.
        t.Play(Brass, "A3 E4 G4", 0, 0.12f, 0.8f, apart: 0.16f);
        Stab(t, "A3 E4 A4 C5", 0.48f, 0.8f);
    });

    /// <summary>Begins a second before the two cards meet.</summary>
    public static readonly AudioClip Versus = Once(3.4f, -14, t =>
    {
        t.RiseTo(1.2f, 1.2f, 0.6f);
        t.Impact(1.2f);
        Stab(t, "A2 A3 E4 A4", 1.2f, 0.9f);
    });

    /// <summary>Begins a second before a round's number is shown.</summary>
    public static readonly AudioClip Round = Once(3.2f, -15, t =>
    {
        t.RiseTo(1, 1, 0.4f);
        // Four toms 0.12 s apart from 0.52 s put the next step at 1 s, where the riser ends and
        // the first stab lands.
        t.Play(Tom, "E3 C3 A2 E2", 0.52f, 0.3f, 0.6f, apart: 0.12f);
        Stab(t, "G3 D4 G4", 1, 0.12f);
        Stab(t, "A3 E4 A4", 1.25f, 0.7f);
    });

    public static readonly AudioClip Countdown = Once(0.6f, -20, t => Pip(t, 0));

    public static readonly AudioClip Fight = Once(2, -13, t => Go(t, 0));

    /// <summary>Three pips a second apart, and <see cref="Fight"/> at three seconds.</summary>
    public static readonly AudioClip GetReady = Once(5, -13, t =>
    {
        Pip(t, 0);
        Pip(t, 1);
        Pip(t, 2);
        // Starts at 2.2 s, once the last pip's hold of 0.16 s is over.
        t.RiseTo(3, 0.8f, 0.3f);
        Go(t, 3);
    });

    public static readonly AudioClip Knockout = Once(2.4f, -12, t =>
    {
        t.Impact(0);
        t.Play(Bell with { Overtone = 2.76f }, "E5 E5 E5", 0.05f, 0.8f, 0.4f, apart: 0.2f);
    });

    public static readonly AudioClip Round1Over = Once(2.2f, -16, t => Cadence(t, "F3 C4 A4", "G3 D4 B4"));

    /// <summary>
    /// Opens on the chord that Round1Over ends with, so the rounds climb in steps.
    /// </summary>
    public static readonly AudioClip Round2Over = Once(2.2f, -16, t => Cadence(t, "G3 D4 B4", "A3 E4 C5"));

    public static readonly AudioClip Victory = Once(4, -14, t =>
    {
        Stab(t, "F3 C4 F4 A4", 0, 0.25f);
        Stab(t, "G3 D4 G4 B4", 0.4f, 0.25f);
        Stab(t, "C3 G3 E4 G4 C5", 0.8f, 1.6f);
        t.Impact(0.8f, 0.5f, Notes.Hertz("C2"));
    });

    public static readonly AudioClip Defeat = Once(4, -17, t =>
    {
        var muted = Brass with { Cutoff = new(1800, 500, 0.6f), Attack = 0.05f, Release = 0.6f };
        t.Play(muted, "D3 A3 F4", 0, 0.35f);
        t.Play(muted, "E3 B3 E4", 0.4f, 0.35f);
        t.Play(muted, "A2 E3 A3 C4", 0.8f, 1.8f);
        t.Play(Boom, "A1", 0.8f, 1.2f, 0.5f);
    });

    /// <summary>Each is a tune over the last chord of <see cref="Victory"/>, which starts with it.</summary>
    public static readonly AudioClip[] WinLines =
        Lines(nameof(WinLines), 0.13f, "C5 E5 G5 C6 E6 G6", "G5 E5 G5 C6 D6 E6", "E5 G5 A5 G5 E6 C6");

    /// <summary>Each is a tune over the last chord of <see cref="Defeat"/>, which starts with it.</summary>
    public static readonly AudioClip[] LossLines =
        Lines(nameof(LossLines), 0.3f, "E5 C5 B4 A4", "A5 E5 C5 A4", "C5 D5 B4 A4");

    /// <summary>
    /// Tunes start at 0.8 s, where Victory and Defeat reach their last chord, so moving that chord
    /// means moving this too. The name is passed explicitly, as WinLines1, WinLines2 and so on,
    /// because CallerMemberName would call every clip Lines.
    /// </summary>
    private static AudioClip[] Lines(string name, float pace, params string[] tunes) =>
        [.. tunes.Select((tune, i) => Once(3.4f, -20, t => t.Play(Bell, tune, 0.8f, 0.9f, apart: pace), $"{name}{i + 1}"))];

    private static void Pip(Track track, float at) => track.Play(Pluck with { Cutoff = 2400 }, "A4", at, 0.16f, 0.5f);

    private static void Go(Track track, float at)
    {
        track.Impact(at, 0.7f, Notes.Hertz("A1"));
        Stab(track, "A3 E4 A4 E5 A5", at, 0.5f);
    }

    private static void Cadence(Track track, string first, string second)
    {
        Stab(track, first, 0, 0.15f);
        Stab(track, second, 0.3f, 0.6f);
    }

    /// <summary>
    /// Brass and cymbal follow held, the cymbal for half as long again, while the kick stays at 0.3
    /// s. Victory's last stab, held 1.6 s from 0.8 s, keeps its cymbal until 3.2 s, within the
    /// clip's 4.
    /// </summary>
    private static void Stab(Track track, string chord, float at, float held)
    {
        track.Play(Brass, chord, at, held, 0.55f);
        track.Play(Kick, at, 0.3f, 0.6f, 55);
        track.Play(Cymbal, at, held * 1.5f, 0.16f);
    }
}
