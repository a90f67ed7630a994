namespace Dodozav.Bots;

public enum BotBehaviour
{
    Wander,
    Circle,
    Chase,
    Pause,
}

/// <summary>The chances that a match bot wanders (A), circles (B) or chases (C) next. With what is left, it pauses.</summary>
public readonly record struct BotWeights(float biasA, float biasB, float biasC)
{
    public static readonly BotWeights Easy = new(0.3f, 0.1f, 0.1f);
    public static readonly BotWeights Hard = new(0.4f, 0.2f, 0.2f);

    /// <summary>A hard bot that is losing chases more, the further behind it is.</summary>
    public static BotWeights Trailing(int rounds)
    {
        const float Wander = 0.3f;
        float chase = Math.Clamp(rounds * 0.4f, 0.4f, 0.6f);
        return new(Wander, (1 - chase - Wander) * 0.5f, chase);
    }

    /// <summary>The behaviour for a draw between 0 and 1.</summary>
    public BotBehaviour Pick(float draw) =>
        draw < biasA ? BotBehaviour.Wander
        : draw < biasA + biasB ? BotBehaviour.Circle
        : draw < biasA + biasB + biasC ? BotBehaviour.Chase
        : BotBehaviour.Pause;
}
