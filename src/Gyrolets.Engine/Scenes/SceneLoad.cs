namespace Gyrolets.Engine.Scenes;

/// <summary>A change of scene that has been asked for.</summary>
public sealed class SceneLoad
{
    /// <summary>The progress at which a held load waits.</summary>
    public const float Ready = 0.9f;

    internal SceneLoad(string name, bool held) => (Name, IsHeld) = (name, held);

    public string Name { get; }

    public bool IsHeld { get; private set; }

    public float Progress { get; internal set; }

    public bool IsDone => Progress >= 1;

    public void Release() => IsHeld = false;
}
