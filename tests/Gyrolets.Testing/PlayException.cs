namespace Gyrolets.Testing;

/// <summary>The game did not do what a player would expect of it.</summary>
public sealed class PlayException(string message) : Exception(message);
