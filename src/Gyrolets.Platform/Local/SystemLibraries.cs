using System.Runtime.InteropServices;

namespace Gyrolets.Platform;

/// <summary>
/// The system's own libraries that the game and its host load by name. Asked first, so that a missing one is told in a line
/// instead of in a stack trace or, for OpenSSL, an abort from deep inside the runtime.
/// </summary>
public static class SystemLibraries
{
    /// <summary>The versions of OpenSSL that the runtime accepts, the one that current systems have first.</summary>
    private static readonly string[] OpenSsl = ["libssl.so.3", "libssl.so.1.1"];

    /// <summary>Why TLS and hashing cannot work here, to follow a colon, or null when they can.</summary>
    public static string? OpenSslProblem() =>
        OperatingSystem.IsLinux() && !AnyLoads(OpenSsl)
            ? $"it needs OpenSSL, and this system has neither {OpenSsl[0]} nor {OpenSsl[1]}."
            : null;

    /// <summary>The first of the libraries that does not load, or null when all of them do.</summary>
    public static string? FirstMissing(params IEnumerable<string> names) => names.FirstOrDefault(name => !Loads(name));

    public static bool AnyLoads(params IEnumerable<string> names) => names.Any(Loads);

    private static bool Loads(string name)
    {
        if (!NativeLibrary.TryLoad(name, out var handle))
            return false;

        NativeLibrary.Free(handle);
        return true;
    }
}
