namespace Dodozav.Battle;

// What the owner tells the other device about itself: its upgraded stats and its record.
public sealed partial class BattleScript
{
    private const int LongestName = 15;
    private const int ShortenedName = 13;

    // The owner's powers: spin drained in a second, the beast's seconds, and the attack mode's multiplier.
    public float vadDamage;
    public float healerDamage;
    public float VadUltimatePowerDamage;
    public float SolkarUltimatePowerDamage;
    public float HealerUltimatePowerDamage;
    public float ShieldUltimatePowerDamage;
    public float VoridevavoraTimer;
    public float HellAttackDam;

    /// <summary>
    /// The spin that the owner's shockwave takes in a second, from its own upgrades. The other copies have it from the spawn,
    /// so that no blast comes before it.
    /// </summary>
    public float solkarDamage = GyroletInfo.gyroletDamageForSolkar;

    // The owner's card.
    public int myMatchCount;
    public float myWinRatio;
    public string myPlayerName = "";
    public int myPlayerLevell;
    public int myPlayerWinCount;

    /// <summary>The owner's nickname, cut to fit a label.</summary>
    public string playerName => PlayerProperties.Shortened(PlayerProperties.NameOf(View.Owner), LongestName, ShortenedName);

    /// <summary>The local player's full spin with a Gyrolet; -1 when there is no such Gyrolet.</summary>
    public static int ReturnGyroletInitialHealth(int gyroletIndex) => (GYROLET_TYPE)gyroletIndex switch
    {
        GYROLET_TYPE.VAVUVER_EZADO => GyroletInfo.vad_health,
        GYROLET_TYPE.SOLKAR => GyroletInfo.solkar_health,
        GYROLET_TYPE.ZIDA_REVUZIRI => GyroletInfo.healer_health,
        GYROLET_TYPE.ZIZAR_UDAVIV => GyroletInfo.shield_health,
        GYROLET_TYPE.VORIDEVAVORA => GyroletInfo.voridevavora_health,
        _ => -1,
    };

    public void powerLevelDamageVal()
    {
        View.CallAllBuffered(
            nameof(powerLevelDamageValPUN),
            (float)GyroletInfo.gyroletDamageForVad,
            (float)GyroletInfo.gyroletDamageForHealer,
            (float)GyroletInfo.vad_ultimate,
            (float)GyroletInfo.solkar_ultimate,
            (float)GyroletInfo.healer_Ultimate,
            (float)GyroletInfo.shield_Ultimate,
            (float)GyroletInfo.voridevavora_Ultimate,
            (float)ReturnGyroletInitialHealth((int)GYROLET_TYPE),
            GyroletInfo.gyroletDamageAttackForVoridevavora);
        OpponentStatsDataSynching();
    }

    /// <summary>What the local player's Gyrolet is spawned with, for <see cref="TakeSpawnData"/> on every copy.</summary>
    public static RoomValue[] SpawnData() => [(float)GyroletInfo.gyroletDamageForSolkar];

    public void OpponentStatsDataSynching()
    {
        var (matches, wins) = (FirebaseSaveLoad.myPlayerMatchCount, FirebaseSaveLoad.winnerCounter);
        float ratio = MathF.Round((float)wins / Math.Max(matches, 1), 1);
        View.CallAllBuffered(
            nameof(toDisplayOpponentStats), matches, ratio, PlayerProperties.NameOf(View.Owner), XP_Levels.mylevel, wins);
    }

    public void PublishProperties() => Services.Rooms.SetProperties(
        (PlayerProperties.Level, XP_Levels.mylevel),
        (PlayerProperties.SelectionNumber, (int)GYROLET_TYPE),
        (PlayerProperties.WinRatio, FirebaseSaveLoad.myWinRatio),
        (PlayerProperties.Name, playerName),
        (PlayerProperties.InitialHealth, ReturnGyroletInitialHealth((int)GYROLET_TYPE)),
        (PlayerProperties.WinCount, FirebaseSaveLoad.winnerCounter));

    private void powerLevelDamageValPUN(
        float flame, float healDrain, float vadUltimate, float solkarUltimate, float healerUltimate, float shieldUltimate,
        float beastSeconds, float spinSpeedHealth, float attackMultiplier)
    {
        (vadDamage, healerDamage, VoridevavoraTimer, HellAttackDam) = (flame, healDrain, beastSeconds, attackMultiplier);
        (VadUltimatePowerDamage, SolkarUltimatePowerDamage) = (vadUltimate, solkarUltimate);
        (HealerUltimatePowerDamage, ShieldUltimatePowerDamage) = (healerUltimate, shieldUltimate);
        Log.LogDebug("Voridevavora Current Attack Damage Value: {Multiplier}", HellAttackDam);
        Refill(spinSpeedHealth);
    }

    private void TakeSpawnData()
    {
        if (View.IsMine)
        {
            solkarDamage = GyroletInfo.gyroletDamageForSolkar;
        }
        else if (View.SpawnData is [{ Kind: RoomValueKind.Float } perSecond, ..])
        {
            solkarDamage = perSecond.As<float>();
        }
        else
        {
            Log.LogWarning("The other player's Gyrolet came without its shockwave's stat, so its blasts take this player's own");
        }
    }

    private void toDisplayOpponentStats(int matchCount, float winRatio, string name, int level, int winCount)
    {
        (myMatchCount, myPlayerWinCount, myWinRatio) = (matchCount, winCount, winRatio);
        (myPlayerName, myPlayerLevell) = (name, level);
    }
}
