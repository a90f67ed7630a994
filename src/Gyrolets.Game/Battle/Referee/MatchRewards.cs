namespace Dodozav.Battle;

/// <summary>What a match is worth.</summary>
public static class MatchRewards
{
    private const int KnockoutWinCoins = 60;
    private const int KnockoutLossCoins = 15;

    private static readonly (int FromLevel, int Win, int Loss)[] Bands =
    [
        (0, 100, 60), (10, 120, 78), (15, 150, 107), (20, 200, 136), (30, 250, 150),
        (40, 275, 165), (50, 300, 180), (70, 325, 205), (100, 350, 234),
    ];

    /// <summary>Half the score and a coin a hit. A knockout in round 2 adds a little for the unscored round.</summary>
    public static int Coins(int score, int hits, bool won, bool knockoutInRoundTwo) =>
        (!knockoutInRoundTwo ? 0 : won ? KnockoutWinCoins : KnockoutLossCoins) + score / 2 + hits;

    public static int Experience(int level, int hits, bool won)
    {
        var band = Bands.LastOrDefault(band => level >= band.FromLevel, Bands[0]);
        return (won ? band.Win : band.Loss) + hits;
    }

    /// <summary>A percentage with one decimal.</summary>
    public static float WinRatio(long wins, long matches) => (float)Math.Round(Math.Min(100.0 * wins / matches, 100), 1);
}
