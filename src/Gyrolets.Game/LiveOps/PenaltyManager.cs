namespace Dodozav.LiveOps;

/// <summary>Counts the matches that the player left while they were under way.</summary>
public sealed partial class PenaltyManager : Component
{
    /// <summary>1 while a match is under way, else 0.</summary>
    public static int indicator;

    public static int counterForMatchAbandoned;
}
