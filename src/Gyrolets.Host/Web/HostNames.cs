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

    /// <param name="publicRoot">Where players reach the host, under the name given for it if there is one.</param>
    public static bool AreOwn(HostString host, Uri publicRoot)
    {
        var name = host.Host.TrimEnd('.');
        return name.Length == 0
            || Uri.CheckHostName(name.Trim('[', ']')) is UriHostNameType.IPv4 or UriHostNameType.IPv6
            || Is("localhost") || Is(Machine) || Is($"{Machine}.local") || Is(publicRoot.IdnHost);

        bool Is(string own) => name.Equals(own, StringComparison.OrdinalIgnoreCase);
    }
}
