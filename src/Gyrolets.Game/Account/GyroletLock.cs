using Gyrolets.Platform;
using static Dodozav.Account.GyroletStatusInfo;
using static Dodozav.Foundation.DefaultValues.GYROLET_TYPE;

namespace Dodozav.Account;

/// <summary>Whether one Gyrolet is owned, and the table of all five. A node named "Locked" holds 1 for owned.</summary>
public sealed class GyroletLock : ProfileNumber
{
    public const int Owned = 1;

    private static readonly string[] Nodes = ["Attacker 1", "Attacker 2", "Defender 1", "Defender 2", "Voridevavora"];

    public static readonly GyroletLock Duv = new(VAVUVER_EZADO, "Locked-New", UnlockedAttacker_1, () => ref vadStatus);

    public static readonly GyroletLock Solkar =
        new(SOLKAR, "Locked", UnlockedAttacker2, () => ref solkarStatus, Achievements.UnlockRegularAchievements_Solkar);

    public static readonly GyroletLock Zida = new(
        ZIDA_REVUZIRI, "Locked", UnlockedDefender1, () => ref zidaRevuziriStatus, Achievements.UnlockRegularAchievement_Healer);

    public static readonly GyroletLock Zizar =
        new(ZIZAR_UDAVIV, "Locked", UnlockedDefender2, () => ref shieldStatus, Achievements.UnlockRegularAchievement_Shield);

    public static readonly GyroletLock Vori = new(VORIDEVAVORA, "Locked", UnlockedVoridevavora, () => ref voridevavoraStatus);

    /// <summary>By Gyrolet index.</summary>
    public static readonly IReadOnlyList<GyroletLock> All = [Duv, Solkar, Zida, Zizar, Vori];

    private readonly int index;
    private readonly Action? achievement;

    private GyroletLock(GYROLET_TYPE gyrolet, string node, string key, Field status, Action? achievement = null)
        : base(NodeOf(gyrolet, node), key, status)
    {
        (index, this.achievement) = ((int)gyrolet, achievement);
        ReadWarning = "Task is Faulted !!";
    }

    /// <summary>Owned, or lent by the live event to a player of its level. Null for a status that means neither.</summary>
    public bool? IsPlayable => Value switch
    {
        Owned => true,
        0 => RemoteConfigManager.IsUnlockedForADay(index) && XP_Levels.mylevel >= RemoteConfigManager.Event_Minimum_Level,
        _ => null,
    };

    // An account from an earlier sign-in that has no lock for Duv owns it; a new one has to buy it.
    protected override int CloudDefault => this == Duv && DefaultValues.userType == DefaultValues.USER_TYPE.EXISTING ? Owned : 0;

    /// <summary>Reads all five locks. False if any of them could not be read.</summary>
    public static async Task<bool> ReadAll()
    {
        bool all = true;
        foreach (var read in All.Select(gyrolet => gyrolet.Read()).ToArray())
        {
            all &= await read;
        }

        return all;
    }

    /// <summary>Pays and unlocks together, at any price. One already owned costs nothing and is "condition unmet".</summary>
    public async Task<LedgerResult> Buy(int price)
    {
        var result = await FirebaseSaveLoad.Spend(price, new ProfileUpdate().RequireNotEqual(Path, Owned).Set(Path, Owned));
        Adopt(result[Path]);
        if (result.Succeeded && SignInScript.IsGamesServiceAccount)
        {
            achievement?.Invoke();
        }

        return result;
    }

    public override bool Adopt(NodeValue? answer)
    {
        if (!base.Adopt(answer))
        {
            return false;
        }

        DefaultValues.GYROLETS_LOCKED_ARRAY[index] = Value;
        if (IsPlayable is { } playable && FirebaseSaveLoad.instance.Exists())
        {
            FirebaseSaveLoad.instance.AnnounceLock(index, playable);
        }

        return true;
    }

    internal static string NodeOf(GYROLET_TYPE gyrolet, string child) => $"Gyrolets Info/{Nodes[(int)gyrolet]}/{child}";
}
