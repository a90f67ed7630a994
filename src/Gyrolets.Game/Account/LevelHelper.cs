namespace Dodozav.Account;

/// <summary>Where the levels begin, for drawing the experience bar. The table's formula carries on past its end.</summary>
public static class LevelHelper
{
    /// <summary>Entry k is the total experience at which level k + 1 begins.</summary>
    public static readonly int[] xpArray = [.. Enumerable.Range(1, 100).Select(StartOf)];

    /// <summary>The part of a total <paramref name="exp"/> that was gained inside level <paramref name="index"/>.</summary>
    public static int GetExpForLevel(int index, int exp) => exp - StartOf(index);

    /// <summary>The experience that level <paramref name="index"/> spans.</summary>
    public static int GetTotalExpForLevel(int index) => StartOf(Math.Max(index, 0) + 1) - StartOf(index);

    private static int StartOf(int level) => level < 1 ? 0 : 25 * level * level + 75 * level + 43;
}
