using Gyrolets.Host.Rooms;
using Microsoft.AspNetCore.Identity;
using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Logging.Abstractions;

namespace Gyrolets.Host;

/// <summary>What a host is given to run with.</summary>
public sealed record HostOptions(string DataFolder)
{
    public TimeProvider Time { get; init; } = TimeProvider.System;

    public ILoggerFactory Logs { get; init; } = NullLoggerFactory.Instance;

    /// <summary>Rounds of PBKDF2-HMAC-SHA512 for a password: no fewer than OWASP advises, except in tests.</summary>
    public int PasswordIterations { get; init; } = 220_000;

    /// <summary>What hashes and checks passwords; by default PBKDF2 with <see cref="PasswordIterations"/> rounds.</summary>
    public IPasswordHasher<string>? PasswordHasher { get; init; }

    /// <summary>Where mail goes; without it, into the outbox folder.</summary>
    public SmtpOptions? Smtp { get; init; }

    /// <summary>Open connections in all, of every kind.</summary>
    public int Connections { get; init; } = 10_000;

    /// <summary>Open connections from one network address.</summary>
    public int ConnectionsPerPeer { get; init; } = PeerConnections.MostPerPeer;

    /// <summary>
    /// How long a connection may take to send a whole request, from when it opens or was last answered. A game sends
    /// each at once, so a connection that keeps its place without asking for anything is closed soon.
    /// </summary>
    public TimeSpan RequestTimeout { get; init; } = TimeSpan.FromSeconds(5);

    /// <summary>Room sessions in all, and from one network address, whether their links are open or a seat waits for them.</summary>
    public int RoomSessions { get; init; } = Relay.MostSessions;

    public int RoomSessionsPerPeer { get; init; } = Relay.MostSessionsPerPeer;

    /// <summary>Bytes that wait to go out on all the room links from one network address, to readers who fall behind.</summary>
    public long RoomQueueBytesPerPeer { get; init; } = 8 * 1024 * 1024;

    /// <summary>Bytes that wait to go out on all the room links together.</summary>
    public long RoomQueueBytes { get; init; } = 256 * 1024 * 1024;

    /// <summary>Requests of any kind from one network address.</summary>
    public Rate CallsPerPeer { get; init; } = new(2000, TimeSpan.FromMilliseconds(10));

    /// <summary>Sign-ins, new accounts, codes and resets from one network address, which a whole household may share.</summary>
    public Rate SignInsPerPeer { get; init; } = new(60, TimeSpan.FromSeconds(2));

    /// <summary>Wrong passwords for one e-mail address from one network address. Elsewhere the owner can still sign in.</summary>
    public Rate GuessesPerEmailAndPeer { get; init; } = new(10, TimeSpan.FromMinutes(1));

    /// <summary>Reset mails for one e-mail address from one network address, whether or not it has an account.</summary>
    public Rate ResetsPerEmailAndPeer { get; init; } = new(3, TimeSpan.FromMinutes(10));

    /// <summary>Analytics events from one account.</summary>
    public Rate EventsPerAccount { get; init; } = new(500, TimeSpan.FromSeconds(2));

    /// <summary>Analytics events from one network address, signed in or not.</summary>
    public Rate EventsPerPeer { get; init; } = new(1000, TimeSpan.FromSeconds(1));

    /// <summary>Characters of analytics events kept on disk, on top of the newest 100,000 at most.</summary>
    public long AnalyticsBytes { get; init; } = 64L << 20;

    /// <summary>The keys (addresses, e-mail addresses) that each throttle remembers.</summary>
    public int ThrottleKeys { get; init; } = 100_000;

    /// <summary>New accounts from one network address.</summary>
    public Rate AccountsPerPeer { get; init; } = new(20, TimeSpan.FromMinutes(5));

    /// <summary>Free disk space below which the host takes no new accounts and lets nothing grow.</summary>
    public long DiskReserve { get; init; } = 256L << 20;
}
