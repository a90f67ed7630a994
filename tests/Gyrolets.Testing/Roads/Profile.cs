using Gyrolets.Platform;

namespace Gyrolets.Testing;

/// <summary>What an account holds when its player first reaches the lobby. By default it owns Duv and nothing else.</summary>
public sealed record Profile
{
    /// <summary>The node of each Gyrolet's lock, by index. 1 is owned.</summary>
    public static readonly string[] Locks =
    [
        "Gyrolets Info/Attacker 1/Locked-New",
        "Gyrolets Info/Attacker 2/Locked",
        "Gyrolets Info/Defender 1/Locked",
        "Gyrolets Info/Defender 2/Locked",
        "Gyrolets Info/Voridevavora/Locked",
    ];

    public string Name { get; init; } = AccountRoads.UsualName;

    public int Coins { get; init; }

    /// <summary>Level 1 begins at 143, level 5 at 1043, level 10 at 3293.</summary>
    public int XP { get; init; }

    public int Matches { get; init; }

    public int Wins { get; init; }

    /// <summary>Gyrolet indices.</summary>
    public int[] Owned { get; init; } = [0];

    /// <summary>Any other nodes, by path.</summary>
    public Dictionary<string, NodeValue> Nodes { get; init; } = [];

    internal void WriteTo(Device player)
    {
        player.SetProfile("coins", Coins).SetProfile("XP", XP).SetProfile("Match Count", Matches).SetProfile("Win", Wins);
        for (int gyrolet = 0; gyrolet < Locks.Length; gyrolet++)
        {
            player.SetProfile(Locks[gyrolet], Owned.Contains(gyrolet) ? 1 : 0);
        }

        foreach (var (path, value) in Nodes)
        {
            player.SetProfile(path, value);
        }
    }
}
