namespace Dodozav.Battle;

/// <summary>A top's hit effects, built ahead so that a fight allocates none. Each plays when it is activated.</summary>
public sealed class HitEffectPool(Component top)
{
    // The kinds of hit effect.
    public const int OrdinaryHit = 1;
    public const int SpikesHit = 2;
    public const int ShieldHit = 3;

    private const int amountToPool = 5;
    private const int RareEffectsToPool = 3;
    private const float EffectSeconds = 0.5f;
    private const float EffectLift = 0.05f;

    private readonly List<(int Kind, Node Effect)> pooledObjects = [];

    public void Fill(int kind, Func<Node> build)
    {
        for (int i = 0; i < (kind == OrdinaryHit ? amountToPool : RareEffectsToPool); i++)
        {
            pooledObjects.Add((kind, top.World.Spawn(build().Inactive())));
        }
    }

    /// <summary>A free effect of the kind, if there is one.</summary>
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

    /// <summary>Shows an effect between the two tops, and returns that point.</summary>
    public Vector3 Show(int kind, Node other)
    {
        var point = Vector3.Lerp(top.Node.Position, other.Position, 0.5f) + Vector3.UnitY * EffectLift;
        if (GetPooledObject(kind) is { } effect)
        {
            effect.Position = point;
            effect.SetActive(true);
            top.StartRoutine(DeactivateAfterSeconds(effect, EffectSeconds));
        }

        return point;
    }

    private static Routine DeactivateAfterSeconds(Node effect, float seconds)
    {
        yield return Wait.Seconds(seconds);
        effect.SetActive(false);
    }
}
