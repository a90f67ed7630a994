using System.Net;
using System.Net.NetworkInformation;
using System.Net.Sockets;

namespace Gyrolets.Host;

/// <summary>Turns the address that a host is bound to into one that players can use.</summary>
internal static class PublicAddress
{
    public static Uri Of(Uri bound, ListenOptions listen)
    {
        if (listen.PublicNames is [var name, ..])
        {
            var given = Parse(name);
            return new UriBuilder(bound.Scheme, given.IdnHost, given.Port > 0 ? given.Port : bound.Port).Uri;
        }

        var everywhere = listen.EndPoint.Address.Equals(IPAddress.Any) || listen.EndPoint.Address.Equals(IPAddress.IPv6Any);
        return everywhere ? new UriBuilder(bound) { Host = OnLocalNetwork().ToString() }.Uri : bound;
    }

    /// <summary>The name in <c>HOST[:PORT]</c>.</summary>
    public static string HostOf(string name) => Parse(name).IdnHost;

    // A scheme without a usual port, to tell "no port given" from 443.
    private static Uri Parse(string name) => new($"name://{name}");

    private static IPAddress OnLocalNetwork() => NetworkInterface.GetAllNetworkInterfaces()
        .Where(card => card.OperationalStatus == OperationalStatus.Up)
        .Select(card => card.GetIPProperties())
        .OrderByDescending(card => card.GatewayAddresses.Count > 0)
        .SelectMany(card => card.UnicastAddresses, (_, unicast) => unicast.Address)
        .FirstOrDefault(address => address.AddressFamily == AddressFamily.InterNetwork && !IPAddress.IsLoopback(address))
        ?? IPAddress.Loopback;
}
