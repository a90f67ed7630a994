using System.Net;
using Microsoft.AspNetCore.Http;

namespace Gyrolets.Host;

/// <summary>
/// The names that a host answers to. A page elsewhere can have its own name point at a player's host, and then pass for
/// the host itself in every way but one: the browser still sends the page's name, so a request for any other is refused.
/// </summary>
internal static class HostNames
{
    private static readonly string Machine = Dns.GetHostName();

    /// <param name="given">The names that the host was told players reach it by.</param>
    public static bool AreOwn(HostString host, IEnumerable<string> given)
    {
        var name = host.Host.TrimEnd('.');
        return name.Length == 0
            || Uri.CheckHostName(name.Trim('[', ']')) is UriHostNameType.IPv4 or UriHostNameType.IPv6
            || Is("localhost") || Is(Machine) || Is($"{Machine}.local") || given.Any(Is);

        bool Is(string own) => name.Equals(own, StringComparison.OrdinalIgnoreCase);
    }
}
