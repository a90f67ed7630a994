using Gyrolets.Testing;

namespace Gyrolets.Game.Tests;

/// <summary>A test that plays the game on a host of its own.</summary>
public abstract class GameTest : IDisposable
{
    protected TestHost Host { get; } = new();

    public void Dispose()
    {
        Host.Dispose();
        GC.SuppressFinalize(this);
    }
}
