namespace Dodozav.Scenes;

/// <summary>The five bots, and the seat from which one of them is put into the arena.</summary>
internal static class BotTemplates
{
    /// <summary>The versus bar shows a bot with one health upgrade.</summary>
    private const int HealthColumn = 1;

    /// <summary>
    /// Enough quicker than a player that the hard bot, which drives more, is harder; too slow to climb out of the bowl unaided.
    /// </summary>
    private const float Speed = 2.7f;

    /// <summary>In the far half, clear of the players' points. The last is a spare.</summary>
    private static readonly Vector3[] SpawnPoints =
    [
        MatchScene.OnFloor(-0.9f, 0.8f), MatchScene.OnFloor(0, 1.1f), MatchScene.OnFloor(0.9f, 0.8f),
        MatchScene.OnFloor(0, 0.7f),
    ];

    /// <summary>By Gyrolet.</summary>
    private static readonly string[][] Nicknames =
    [
        ["EmberKid", "Cinder_77", "HotSwerve", "Kilnborn", "ash_and_ivy", "Scorchling", "PyroPia", "Matchstick9"],
        ["NoonRider", "Sunspot22", "FlareUp", "Dazzlo", "corona_kat", "Brightside5", "Helio_J", "GoldRush88"],
        ["PetalPusher", "Mossback", "Thistle_4", "GreenThumb", "lotus_lu", "Sprig", "Fernando_X", "SecondWind"],
        ["BrickWall", "Hexa_6", "Bulwark99", "BlueRampart", "turtle_tom", "IronLid", "NoEntry", "Coldplate"],
        ["NightHorn", "Violet_Vex", "Grimspin", "Duskfang13", "moth_king", "HollowHoof", "Umbra_Zed", "LastRites7"],
    ];

    public static BotSelecter Selecter() => new()
    {
        bots = [.. Enum.GetValues<GYROLET_TYPE>().Select(type => (Func<Node>)(() => Build(type)))],
        spawnPositionsForBot = SpawnPoints,
    };

    private static Node Build(GYROLET_TYPE type)
    {
        var top = new ArenaTop($"Bot {type}", type, Theme.Opponent);
        var nameTag = MatchScreens.NameTag(top.Node, out var name);
        var battle = new Offline_Battle
        {
            BotType = type,
            spinnerScript = new Offline_Spinner
            {
                playerGraphics = top.Look.Drive,
                spinSpeed = DefaultValues.gyroletCurrentHealthValues[(int)type, HealthColumn],
            },
            UI_3D = nameTag,
            reSpawnPrefab = top.Respawn,
            Effects = WithDragon(Powers(type, top.Node), type, top.Node),
        };

        // The model leans into its own motion, so the driver adds only a touch.
        return top.Showing(() => battle.Health).Tagged(BattleScript.BotTag).Add(nameTag).With(
            battle.spinnerScript,
            battle,
            new BotAI_Movement { botBattleScript = battle, speed = Speed, tiltAmt = 1.5f },
            new Bot_Name { names = Nicknames[(int)type], nameTextUI3D = name });
    }

    private static BotPowerEffects WithDragon(BotPowerEffects effects, GYROLET_TYPE type, Node top) =>
        type == GYROLET_TYPE.VORIDEVAVORA ? effects : effects with
        {
            dragonSpawnEffect = TopPowers.DragonOf(top, type),
            dragonULTaudioSource = top.AddComponent(new AudioSource(Sounds.Dragon) { FadeOut = 0.4f }),
        };

    private static BotPowerEffects Powers(GYROLET_TYPE type, Node top)
    {
        switch (type)
        {
            case GYROLET_TYPE.VAVUVER_EZADO:
                top.Add(PowerEffects.Flame(out var flame));
                return Sounding(Sounds.FlameLoop) with { vadParticleEffect = flame };
            case GYROLET_TYPE.SOLKAR:
                top.Add(TopPowers.Shockwave(out var blast));
                return Sounding(Sounds.Shockwave, loop: false) with { solkarExplosion = blast };
            case GYROLET_TYPE.ZIDA_REVUZIRI:
                top.Add(PowerEffects.Heal().As(out var heal));
                return Sounding(Sounds.HealLoop) with { healerEffect = heal };
            case GYROLET_TYPE.ZIZAR_UDAVIV:
                top.Add(PowerEffects.Orb().As(out var orb));
                return Sounding(Sounds.OrbLoop) with { shieldEffectOrb = orb };
            default:
                top.Add(PowerEffects.Rings(out var rings));
                return Sounding(Sounds.SpikesLoop) with { VoriDevavora_AnimationControl = rings };
        }

        BotPowerEffects Sounding(AudioClip clip, bool loop = true) =>
            new(top.AddComponent(new AudioSource(clip) { Loop = loop, FadeOut = 0.3f }));
    }
}
