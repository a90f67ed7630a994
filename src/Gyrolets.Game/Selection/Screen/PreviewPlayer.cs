namespace Dodozav.Selection;

/// <summary>Plays a staged scene as if it were a video, on a layer that only its own camera sees.</summary>
public sealed class PreviewPlayer : Component
{
    private Node? playing;

    /// <summary>Holds the camera and the scenery, and gives the clip its layer.</summary>
    public required Node Stage { get; init; }

    public Func<Node>? clip { get; set; }

    /// <summary>From the beginning.</summary>
    public void Play()
    {
        Stop();
        Stage.Add(playing = clip?.Invoke());
    }

    public void Stop()
    {
        playing?.Destroy();
        playing = null;
    }
}
