/*
 * Chooses and shows the effect of a hit, and keeps the hit count on screen for a while. The
 * contact code picks a kind and passes it to ShowHit, which raises HitShown and then draws on the
 * pool. FillPools must run first, since an empty pool shows nothing.
 */
using static Dodozav.Battle.HitEffectPool;

namespace Dodozav.Battle;

// What a hit looks and sounds like. Only the owner's copy shows it.
public sealed partial class BattleScript
{
    private const float HitsTextSeconds = 3.5f;

    /// <summary>Raised with the kind of effect, and the speed at which the two tops met.</summary>
    public event Action<int, float>? HitShown;

    // Each plays when it is activated.
    public required Func<Node> CollisionEffectPrefab { get; init; }

    public required Func<Node> HellSpikesHitEffectPrefab { get; init; }

    public required Func<Node> HellShieldEffectPrefab { get; init; }

    private HitEffectPool Effects => field ??= new HitEffectPool(this);

    private void FillPools()
    {
        Effects.Fill(OrdinaryHit, CollisionEffectPrefab);
        Effects.Fill(SpikesHit, HellSpikesHitEffectPrefab);
        Effects.Fill(ShieldHit, HellShieldEffectPrefab);
    }

    private int? OwnEffect => EffectOf(winLookerScript.myVoridevavora_Script);

    /// <summary>
    /// The opponent's mode outranks this top's own: their attack against our defense gives
    /// SpikesHit. Against a bot, this top's own mode comes first.
    /// </summary>
    private int EffectBetweenPlayers() => EffectOf(winLookerScript.otherPlayerVoridevavora_Script) ?? OwnEffect ?? OrdinaryHit;

    private int EffectAgainst(Offline_Battle bot) =>
        OwnEffect ?? (bot.voridevavoraShieldON ? ShieldHit : bot.voridevavoraSpikesON ? SpikesHit : OrdinaryHit);

    /// <summary>
    /// Null means that neither mode is on, which lets the callers fall through to their next
    /// choice.
    /// </summary>
    private static int? EffectOf(Voridevavora_Script? vori) => vori switch
    {
        { defense: true } => ShieldHit,
        { attack: true } => SpikesHit,
        _ => null,
    };

    private void ShowHit(Node other, int kind)
    {
        // The length of the velocity difference: (3, 0, 0) against (-1, 0, 0) gives 4. It is
        // raised even when no pooled effect is free.
        HitShown?.Invoke(kind, Vector3.Distance(rb.Velocity, other.Require<RigidBody>().Velocity));
        Effects.Show(kind, other);
    }

    private void HitsDisplayCode()
    {
        powerupManagerScript.hitsText.Show(powerupManagerScript.hits);
        // Without this, an earlier hit's timer would blank the newer count before its 3.5 seconds
        // were up.
        StopRoutines(nameof(HitsTextDisable));
        StartRoutine(HitsTextDisable());
    }

    private Routine HitsTextDisable()
    {
        yield return Wait.Seconds(HitsTextSeconds);
        powerupManagerScript.hitsText.Text = "";
    }
}
