using System.Net;
using System.Net.Sockets;

namespace Cubby.Server;

/// <summary>What the limits for each address go by.</summary>
static class Addresses
{
    // One IPv6 subscriber is given a whole /64 at least, and can pick any address in it.
    const int SubscriberPrefixBytes = 8;

    /// <summary>An IPv4 address as it is, and an IPv6 address as its /64: one client, however many addresses it takes.</summary>
    public static IPAddress Of(IPAddress? address)
    {
        if (address is null)
            return IPAddress.None;
        if (address.IsIPv4MappedToIPv6)
            return address.MapToIPv4();
        if (address.AddressFamily != AddressFamily.InterNetworkV6)
            return address;
        var bytes = address.GetAddressBytes();
        Array.Clear(bytes, SubscriberPrefixBytes, bytes.Length - SubscriberPrefixBytes);
        return new IPAddress(bytes);
    }
}
