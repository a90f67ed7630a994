namespace Gyrolets.Tools;

/// <summary>One side's shockwaves in a match, and whether one of them threw the other side out.</summary>
internal sealed class ShockwaveTally
{
    /// <summary>A fall within so many seconds of a shockwave's start is put down to it.</summary>
    private const double Reach = 3;

    private double latest = double.NegativeInfinity;
    private bool wasBlasting;

    public int Uses { get; private set; }

    public bool EndedMatch { get; private set; }

    public void Note(bool blasting, bool opponentFell, double now)
    {
        if (blasting && !wasBlasting)
            (Uses, latest) = (Uses + 1, now);

        wasBlasting = blasting;
        EndedMatch |= opponentFell && now - latest < Reach;
    }
}
