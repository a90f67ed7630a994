namespace Dodozav.Foundation;

/// <summary>Timings that more than one screen depends on.</summary>
public static class GlobalValueManager
{
    /// <summary>The seconds that the selection screen waits before it opens.</summary>
    public const float WaitToOpenPlayerSelection = 0.5f;
}
