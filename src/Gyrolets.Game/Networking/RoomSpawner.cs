namespace Dodozav.Networking;

/// <summary>Builds an object, with a <see cref="NetworkView"/> at its top, that all devices know by one name.</summary>
/// <param name="Build">Is told whether this device owns the copy.</param>
public sealed record NetworkTemplate(string Name, Func<bool, Node> Build)
{
    public NetworkTemplate(string name, Func<Node> build) : this(name, _ => build())
    {
    }
}

/// <summary>
/// Spawns the scene's templates on every device in the room. Each copy is named after its template, and is destroyed when
/// its owner or this device leaves. A scene that joins rooms holds one.
/// </summary>
public sealed class RoomSpawner : RoomListener
{
    public required IReadOnlyList<NetworkTemplate> Templates { get; init; }

    /// <summary>
    /// Spawns an object that this player owns, here at once, with what every copy reads as it is created
    /// (<see cref="NetworkView.SpawnData"/>). Null outside a room.
    /// </summary>
    public Node? Spawn(string name, Vector3 position, Quaternion rotation, params ReadOnlySpan<RoomValue> data)
    {
        var template = Find(name) ?? throw new ArgumentException($"The scene has no template \"{name}\".");
        return Rooms.Spawn(name, position, rotation, data) is { } spawned ? Build(template, spawned) : null;
    }

    public override void OnObjectSpawned(RoomObject spawned)
    {
        if (Find(spawned.Template) is { } template)
        {
            Build(template, spawned);
        }
        else
        {
            Log.LogWarning("Another player spawned a template that this scene does not have");
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        World.FrameEnded += Rooms.Flush;
    }

    protected override void OnDisable()
    {
        World.FrameEnded -= Rooms.Flush;
        base.OnDisable();
    }

    private NetworkTemplate? Find(string name) => Templates.FirstOrDefault(template => template.Name == name);

    // Bound before it enters the scene, so that its components know their owner when they are created.
    private Node Build(NetworkTemplate template, RoomObject spawned)
    {
        var node = template.Build(spawned.Owner.IsMe).Named(template.Name).Placed(spawned.Position);
        node.LocalRotation = spawned.Rotation;
        node.Require<NetworkView>().Bind(spawned);
        return World.Spawn(node);
    }
}
