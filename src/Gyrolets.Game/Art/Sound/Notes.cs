namespace Dodozav.Art;

/// <summary>Pitches by name. Music and stings all keep to the white keys, so that any of them may sound together.</summary>
internal static class Notes
{
    private const string Octave = "C.D.EF.G.A.B";
    private const int ConcertA = 4 * 12 + 9;

    /// <summary>The pitch of a letter and an octave: "A4" is 440.</summary>
    public static float Hertz(string note) =>
        440 * MathF.Pow(2, ((note[1] - '0') * 12 + Octave.IndexOf(note[0]) - ConcertA) / 12f);
}
