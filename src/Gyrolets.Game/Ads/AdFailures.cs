namespace Dodozav.Ads;

/// <summary>
/// The units whose last load failed. A unit without ads fails at every try, in every scene that asks for it, so the log tells
/// of the first failure only, until the unit loads again.
/// </summary>
internal static class AdFailures
{
    private static readonly HashSet<string> failing = [];

    /// <summary>Whether this failure begins a streak, and so is worth a line.</summary>
    public static bool Begins(string unitId) => failing.Add(unitId);

    public static void Ended(string unitId) => failing.Remove(unitId);
}
