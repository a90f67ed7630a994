namespace Dodozav.Battle;

/// <summary>What players publish in a room. A reading is null when the value is missing or makes no sense.</summary>
public static class PlayerProperties
{
    /// <summary>Set before the match scene opens: the Gyrolet to spawn.</summary>
    public const string ChosenGyrolet = "Player_Selection_Number";

    public const string Level = "Level";
    public const string SelectionNumber = "PlayerSelectionNumber";
    public const string WinRatio = "WinRatio";
    public const string Name = "PlayerName";
    public const string InitialHealth = "PlayerInitialHealthNEW";
    public const string WinCount = "PlayerWinCount";

    private const string Nameless = "Vortan";
    private const int HighestLevel = 9999;

    public static string NameOf(RoomPlayer? player) => string.IsNullOrWhiteSpace(player?.Nickname) ? Nameless : player.Nickname;

    /// <summary>Cuts a name that is too long, never through the middle of a character.</summary>
    public static string Shortened(string name, int longest, int kept) =>
        name.Length <= longest ? name : name[..(char.IsLowSurrogate(name[kept]) ? kept - 1 : kept)] + "..";

    public static int? ChoiceOf(RoomPlayer player) => Within(player.Get<int>(ChosenGyrolet), 0, Gyrolet.Count - 1);

    public static int? GyroletOf(RoomPlayer? player) => Within(player?.Get<int>(SelectionNumber), 0, Gyrolet.Count - 1);

    public static int? LevelOf(RoomPlayer? player) => Within(player?.Get<int>(Level), 0, HighestLevel);

    public static float? WinRatioOf(RoomPlayer? player) => Within(player?.Get<float>(WinRatio), 0, 100);

    /// <summary>Held to what the player's Gyrolet can be upgraded to.</summary>
    public static int? HealthOf(RoomPlayer? player)
    {
        var table = DefaultValues.gyroletCurrentHealthValues;
        return GyroletOf(player) is { } gyrolet && player!.Get<int>(InitialHealth) is { } health
            ? Math.Clamp(health, table[gyrolet, 0], table[gyrolet, table.GetUpperBound(1)])
            : null;
    }

    private static T? Within<T>(T? value, T least, T most) where T : struct, INumber<T> =>
        value is { } number && number >= least && number <= most ? number : null;
}
