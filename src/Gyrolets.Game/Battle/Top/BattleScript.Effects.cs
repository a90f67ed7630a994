namespace Dodozav.Battle;

// What a hit looks and sounds like. Only the owner's copy shows it.
public sealed partial class BattleScript
{
    // The kinds of hit effect.
    private const int OrdinaryHit = 1;
    private const int SpikesHit = 2;
    private const int ShieldHit = 3;

    private const int amountToPool = 5;
    private const int RareEffectsToPool = 3;
    private const float EffectSeconds = 0.5f;
    private const float EffectLift = 0.05f;
    private const float HitsTextSeconds = 3.5f;

    private readonly List<(int Kind, Node Effect)> pooledObjects = [];

    /// <summary>Raised with the kind of effect, and the speed at which the two tops met.</summary>
    public event Action<int, float>? HitShown;

    // Each plays when it is activated.
    public required Func<Node> CollisionEffectPrefab { get; init; }

    public required Func<Node> HellSpikesHitEffectPrefab { get; init; }

    public required Func<Node> HellShieldEffectPrefab { get; init; }

    /// <summary>A free effect: 1 an ordinary hit, 2 against spikes, 3 against a shield.</summary>
    public Node? GetPooledObject(int x)
    {
        foreach (var (kind, effect) in pooledObjects)
        {
            if (kind == x && !effect.IsActive)
            {
                return effect;
            }
        }

        return null;
    }

    private void FillPools()
    {
        Pool(OrdinaryHit, CollisionEffectPrefab, amountToPool);
        Pool(SpikesHit, HellSpikesHitEffectPrefab, RareEffectsToPool);
        Pool(ShieldHit, HellShieldEffectPrefab, RareEffectsToPool);

        void Pool(int kind, Func<Node> build, int count)
        {
            for (int i = 0; i < count; i++)
            {
                pooledObjects.Add((kind, World.Spawn(build().Inactive())));
            }
        }
    }

    private int EffectBetweenPlayers() =>
        EffectOf(winLookerScript.otherPlayerVoridevavora_Script) ?? EffectOf(winLookerScript.myVoridevavora_Script) ?? OrdinaryHit;

    private static int? EffectOf(Voridevavora_Script? vori) => vori switch
    {
        { defense: true } => ShieldHit,
        { attack: true } => SpikesHit,
        _ => null,
    };

    private void ShowHit(Node other, int kind)
    {
        HitShown?.Invoke(kind, Vector3.Distance(rb.Velocity, other.Require<RigidBody>().Velocity));
        if (GetPooledObject(kind) is { } effect)
        {
            effect.Position = Vector3.Lerp(Node.Position, other.Position, 0.5f) + Vector3.UnitY * EffectLift;
            effect.SetActive(true);
            StartRoutine(DeactivateAfterSeconds(effect, EffectSeconds));
        }
    }

    private static Routine DeactivateAfterSeconds(Node effect, float seconds)
    {
        yield return Wait.Seconds(seconds);
        effect.SetActive(false);
    }

    private void HitsDisplayCode()
    {
        powerupManagerScript.hitsText.Show(powerupManagerScript.hits);
        StopRoutines(nameof(HitsTextDisable));
        StartRoutine(HitsTextDisable());
    }

    private Routine HitsTextDisable()
    {
        yield return Wait.Seconds(HitsTextSeconds);
        powerupManagerScript.hitsText.Text = "";
    }
}
