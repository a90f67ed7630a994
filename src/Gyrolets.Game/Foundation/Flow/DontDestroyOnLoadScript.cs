namespace Dodozav.Foundation;

/// <summary>Keeps its object through every change of scene.</summary>
public sealed class DontDestroyOnLoadScript : Component
{
    protected override void OnCreate() => Node.SurviveSceneChanges();
}
