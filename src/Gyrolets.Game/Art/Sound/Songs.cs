/*
 * Writes out two songs as pattern strings, which Song.Write turns into notes on a Track. Each
 * method builds a few sections, copies others from them using with, so that an edit to one carries
 * over to its copies, and lists them in playing order. Chord names must be ones that Song knows. A
 * melody's lengths must add up to 8 in each bar, because bar lines are skipped in reading and a
 * short bar would pull the section's later notes forward.
 */
using static Dodozav.Art.Instruments;

namespace Dodozav.Art;

/// <summary>The two pieces of music, both in A minor.</summary>
internal static class Songs
{
    /// <summary>Unhurried: the stadium at night, before the gates open.</summary>
    public static Song Menu()
    {
        // Over Am, voiced A3 C4 E4, the arpeggio's 0 2 3 4 gives A3 E4 A4 C5, since 3 starts the
        // chord again an octave up.
        var opening = new Section("Am F C G Am F Dm Em")
        {
            BassLine = "0.....0.0.....0.",
            Arpeggio = "0.2.3.4.2.3.5.3.",
            Kicks = "7.......7.......",
            Hats = "..5...5...5...5.",
        };
        var verse = opening with
        {
            Melody = "E5:3 D5:1 C5:2 E5:2 | A4:6 -:1 C5:1 | E5:3 D5:1 C5:2 G5:2 | D5:6 -:2 | "
                + "E5:3 D5:1 C5:2 E5:2 | A5:3 G5:1 F5:2 E5:2 | D5:3 E5:1 F5:2 D5:2 | B4:6 -:2",
            Singer = Bell,
            BassLine = "0.0.0.0.0.0.0.1.",
            Kicks = "9.......9.6.....",
            Snares = "....7.......7...",
            Hats = "4.7.4.7.4.7.4.74",
            Fill = true,
        };
        // Bass line and snares come from the verse, whose fill has to be switched off here.
        var chorus = verse with
        {
            Chords = "F G Em Am F G C G",
            Melody = "A5:3 G5:3 F5:2 | G5:3 D5:3 B4:2 | E5:2 G5:2 B5:3 A5:1 | A5:4 E5:2 -:2 | "
                + "A5:3 G5:3 F5:2 | G5:3 A5:3 B5:2 | C6:3 B5:1 G5:2 E5:2 | D5:6 -:2",
            Singer = Lead with { Cutoff = new(2800, 1700, 0.3f) },
            Arpeggio = "0123432101235432",
            Kicks = "9...8...9...8...",
            Fill = false,
        };
        // Starts afresh, so it has no drum patterns and no beat until its closing fill.
        var bridge = new Section("Dm Am F C Dm Am F G")
        {
            Melody = "F5:4 A5:4 | E5:8 | C5:4 F5:2 A5:2 | G5:8 | F5:4 D5:4 | E5:4 C5:4 | A4:2 C5:2 F5:2 A5:2 | B5:4 G5:4",
            Singer = Bell with { Decay = 0.9f },
            BassLine = "0.......0.......",
            Arpeggio = "0..2..4.0..2..3.",
            Fill = true,
        };
        // On their return, verse and chorus swap singers. Six sections of 8 bars at 2.4 s a bar
        // last 115.2 s.
        return new Song(100, opening, verse, chorus, bridge, verse with { Singer = chorus.Singer }, chorus with { Singer = Bell });
    }

    /// <summary>Four on the floor over a running bass, with room left for the hits.</summary>
    public static Song Battle()
    {
        // As this bass line has no dots, Song holds its notes for 0.8 of a step instead of 1.6.
        var drive = new Section("Am Am F G Am Am Dm Em")
        {
            BassLine = "0010001000100101",
            Arpeggio = "3..2..0.3..2..4.",
            Kicks = "9...9...9...9...",
            Snares = "....9.......9...",
            Hats = "3.9.3.9.3.9.3.94",
        };
        var verse = drive with
        {
            Melody = "A4:1 -:1 A4:1 C5:2 A4:1 E5:2 | D5:1 C5:2 A4:3 -:2 | A4:1 -:1 A4:1 C5:2 A4:1 F5:2 | E5:1 D5:2 B4:3 -:2 | "
                + "A4:1 -:1 A4:1 C5:2 A4:1 E5:2 | G5:1 E5:2 A5:3 -:2 | F5:3 E5:3 D5:2 | E5:3 B4:3 G4:2",
            Singer = Brass with { Release = 0.12f },
            Fill = true,
        };
        var chorus = drive with
        {
            Chords = "F G Am Am F G C Em",
            Melody = "C5:2 F5:2 A5:3 G5:1 | G5:3 D5:3 G5:2 | A5:3 E5:3 C5:2 | E5:4 -:1 E5:1 G5:1 A5:1 | "
                + "C6:3 A5:3 F5:2 | B5:3 G5:3 D5:2 | E5:2 G5:2 C6:2 D6:2 | B5:6 -:2",
            BassLine = "0.1.0.1.0.1.0.1.",
            Arpeggio = "0234023402345432",
            Hats = "5494549454945496",
        };
        var breakdown = new Section("Dm Am Em F Dm Am F G")
        {
            Melody = "D5:3 F5:3 A5:2 | E5:8 | B4:3 E5:3 G5:2 | A5:8 | D5:3 F5:3 A5:2 | C6:4 A5:4 | A5:3 G5:3 F5:2 | D5:4 G5:4",
            Singer = Bell,
            BassLine = "0..0..0.0..0..0.",
            Arpeggio = "0.3.2.4.0.3.2.5.",
            Kicks = "9.........7.....",
            Snares = "........8.......",
            Hats = "..6...6...6...6.",
            Fill = true,
        };
        // At 1.875 s a bar the song lasts 90 s, and the last chorus gains a fill that leads back
        // to the loop's start.
        return new Song(128, drive, verse, chorus, breakdown, verse with { Arpeggio = chorus.Arpeggio }, chorus with { Fill = true });
    }
}
