using System.Net;
using System.Net.Sockets;

namespace Brenvale.Server.Account.Guard;

/// <summary>Where a connection comes from, as the limits count it: one address, or one IPv6 /64, or this machine's games.</summary>
public readonly record struct PeerAddress(string Key, bool IsLocal)
{
    /// <summary>The key all loopback connections share when they count as local.</summary>
    public const string LocalKey = "loopback";

    public static PeerAddress Of(IPAddress? ip, bool loopbackIsLocal)
    {
        if (ip == null)
            return new("unknown", false);
        if (ip.IsIPv4MappedToIPv6)
            ip = ip.MapToIPv4();
        // The games of this machine come from 127.0.0.1 or ::1; the rest of 127/8 is no game and counts address by address.
        if (loopbackIsLocal && (ip.Equals(IPAddress.Loopback) || ip.Equals(IPAddress.IPv6Loopback)))
            return new(LocalKey, true);
        if (ip.AddressFamily == AddressFamily.InterNetworkV6)
        {
            // One holder of a /64 can use any of its addresses.
            var bytes = ip.GetAddressBytes();
            Array.Clear(bytes, 8, 8);
            return new(new IPAddress(bytes) + "/64", false);
        }
        return new(ip.ToString(), false);
    }

    public override string ToString() => Key;
}
