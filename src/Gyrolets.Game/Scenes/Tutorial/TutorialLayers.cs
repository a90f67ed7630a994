namespace Dodozav.Scenes;

/// <summary>The order of the tutorial's canvases. The versus bar and the controls lie at 0.</summary>
internal static class TutorialLayers
{
    public const int Blur = -10;
    public const int Instructions = 10;
    public const int FirstHit = 20;
    public const int Skip = 90;
    public const int End = 100;
}
