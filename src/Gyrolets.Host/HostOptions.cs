using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Logging.Abstractions;

namespace Gyrolets.Host;

/// <summary>What a host is given to run with.</summary>
public sealed record HostOptions(string DataFolder)
{
    public TimeProvider Time { get; init; } = TimeProvider.System;

    public ILoggerFactory Logs { get; init; } = NullLoggerFactory.Instance;

    /// <summary>Keeps the database in memory, for tests and tools.</summary>
    public bool InMemory { get; init; }

    /// <summary>Rounds of PBKDF2-HMAC-SHA512 for a password: no fewer than OWASP advises, except in tests.</summary>
    public int PasswordIterations { get; init; } = 220_000;
}
