namespace Dodozav.Scenes;

/// <summary>What every top in the arena has, a player's or a bot's: its body, its look, its trail and its respawn effect.</summary>
internal sealed class ArenaTop
{
    public ArenaTop(string name, GYROLET_TYPE type, Color side)
    {
        Look = new SpinningTop((int)type) { Side = side };
        Respawn = ArenaEffects.Respawn(side).Inactive();
        Node = TopBody.Create(name).With(Look, ArenaEffects.FloorTrail(side)).Add(Respawn);
    }

    public Node Node { get; }

    /// <summary>Its <see cref="SpinningTop.Drive"/> is what a spinner turns.</summary>
    public SpinningTop Look { get; }

    public Node Respawn { get; }

    /// <summary>Makes the spin show a health from 0 to 1.</summary>
    public Node Showing(Func<float> health) => Node.EveryFrame(_ => Look.Health = health());
}
