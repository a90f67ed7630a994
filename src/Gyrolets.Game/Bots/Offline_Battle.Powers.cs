namespace Dodozav.Bots;

// The powers that the bot's hits earn it. What they cost the player is worked out on the player's side, from the flags here.
public sealed partial class Offline_Battle
{
    public bool vadPowerupActive { get; private set; }

    public bool BotHealerActive { get; private set; }

    public bool zizarUdavivON { get; private set; }

    public bool voridevavoraSpikesON { get; private set; }

    public bool voridevavoraShieldON { get; private set; }

    public bool BotUltimateActive { get; private set; }

    /// <summary>The beast's last second, in which it strikes hardest.</summary>
    public bool BotVoridevavoraAlmostOver { get; private set; }

    /// <summary>The spin that its ultimate takes from the player in a second.</summary>
    public int BotUltimateDamage => DefaultValues.BOT_ULTIMATE_DAMAGE;

    /// <summary>The spin that its flame takes from the player in a second of contact.</summary>
    public int vadBasicDamageAmt { get; init; } = 220;

    /// <summary>The drain of the player's next ultimate has yet to be looked up.</summary>
    public bool botBool1ToCallIdentificationFunc { get; set; } = true;

    /// <summary>It has been looked up, and applies.</summary>
    public bool botBool2ToCallDamageFunc { get; set; }

    public int RoundsBehind { get; private set; }
}
