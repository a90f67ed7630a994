namespace Dodozav.Scenes;

/// <summary>Gives a player's Gyrolet its basic power and its ultimate: rules, look and sound, bound to its buttons.</summary>
internal static class TopPowers
{
    /// <summary>About one blast in ten throws a bot out of the bowl. Check a change with <c>balance</c>.</summary>
    private const float BlastForce = 47;
    private const float BlastRadius = 3;

    public static Node WithPowers(this Node top, GYROLET_TYPE type, TopControls controls)
    {
        var report = new PlayerType_Analytic_Trigger { PlayerType = () => type };
        var ultimate = Ultimate(top, type);
        controls.Basic.OnClick(BasicPower(top, type, controls)).OnClick(report.onBasicPowerButtonClicked);
        controls.Ultimate.OnClick(ultimate.OnDragonButtonPress).OnClick(report.onDragonUltimateButtonClicked);
        return top.With(ultimate, report);
    }

    /// <summary>Solkar's blast with its push, for a player or a bot.</summary>
    public static Node Shockwave(out ParticleEmitter blast) => PowerEffects.Shockwave(out blast)
        .With(new shockwaveForce { shockwaveFX = blast, force = BlastForce, radius = BlastRadius });

    /// <summary>Gives a player's top or a bot's its dragon, and returns the object that calls it out.</summary>
    public static Node DragonOf(Node top, GYROLET_TYPE type)
    {
        top.Add(new Dragon(type).As(out var dragon));
        return dragon.Effect;
    }

    /// <summary>Adds the power, and returns what its button does.</summary>
    private static Action BasicPower(Node top, GYROLET_TYPE type, TopControls controls)
    {
        switch (type)
        {
            case GYROLET_TYPE.VAVUVER_EZADO:
                top.Add(PowerEffects.Flame(out var flame));
                return top.AddComponent(new FlameThrower { flamethrowParticleEffect = flame, vadSound = Sound(top, Sounds.Flame) })
                    .OnFlameButtonPress;

            case GYROLET_TYPE.SOLKAR:
                top.Add(Shockwave(out var blast));
                var boom = Sound(top, Sounds.Shockwave);
                return top.AddComponent(new VurivuvedaScript { vurivuvedaExplosion = blast, vurivuvedaSound = boom })
                    .OnVurivuvedaButtonPress;

            case GYROLET_TYPE.ZIDA_REVUZIRI:
                top.Add(PowerEffects.Heal().As(out var heal));
                return top.AddComponent(new Healer_Script { healer_effect = heal, suctionSound = Loop(top, Sounds.HealLoop) })
                    .OnHealerButtonPress;

            case GYROLET_TYPE.ZIZAR_UDAVIV:
                top.Add(PowerEffects.Orb().As(out var orb));
                return top.AddComponent(new Shield_Script { shieldOrb = orb, shieldSound = Loop(top, Sounds.OrbLoop) })
                    .onShieldButtonPress;

            default:
                top.Add(PowerEffects.Rings(out var rings));
                var modes = top.AddComponent(new Voridevavora_Script
                {
                    VoriDevavora_AnimationControl = rings,
                    sounds = [Sounds.ShieldLoop, Sounds.SpikesLoop],
                    audioSource = Loop(top, Sounds.ShieldLoop),
                });
                controls.Attack?.OnClick(modes.VoridevavoraAttackButton);
                return modes.VoridevavoraDefenseButton;
        }
    }

    private static GyroletUltimatePower Ultimate(Node top, GYROLET_TYPE type) => type == GYROLET_TYPE.VORIDEVAVORA
        ? new()
        : new() { dragonspawnEffect = DragonOf(top, type), dragonSound = Sound(top, Sounds.Dragon) };

    private static AudioSource Sound(Node top, AudioClip clip) => top.AddComponent(new AudioSource(clip) { FadeOut = 0.4f });

    private static AudioSource Loop(Node top, AudioClip clip) =>
        top.AddComponent(new AudioSource(clip) { Loop = true, FadeOut = 0.2f });
}
