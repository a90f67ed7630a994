namespace Gyrolets.Platform;

/// <summary>
/// Product analytics: batched, and callable from any thread. Events wait for a host that cannot be reached, even over a restart,
/// so one whose answer was lost arrives twice.
/// </summary>
public interface IAnalytics
{
    /// <summary>Whom events are attributed to; empty until <see cref="Identify"/>.</summary>
    string DistinctId { get; }

    void Identify(string distinctId);

    /// <summary>Copies the properties at once. A value that is not a number, a bool or null goes as its text.</summary>
    void Track(string name, IReadOnlyDictionary<string, object?> properties);
}
