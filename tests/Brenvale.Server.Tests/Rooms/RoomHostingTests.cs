/*
 * Checks that RoomHosting.Start either passes a named address through without starting a server or
 * starts its own and returns its loopback address, and that IsHostAndPort demands a host and a
 * valid port.
 */
using Brenvale.Server.Rooms;

namespace Brenvale.Server.Tests.Rooms;

public class RoomHostingTests
{
    [Fact]
    public async Task A_named_room_server_is_handed_out_and_none_is_started()
    {
        var (none, named) = RoomHosting.Start("192.0.2.7:30101");
        Assert.Null(none);
        Assert.Equal("192.0.2.7:30101", named);

        // Port 0 lets the system pick a free port, so the address is compared with own.Port.
        var (own, address) = RoomHosting.Start(null, port: 0);
        Assert.NotNull(own);
        await using var _ = own;
        Assert.Equal($"127.0.0.1:{own!.Port}", address);
        await using var peer = await ScriptedRoomPeer.Connect(own.Port);
    }

    [Theory]
    [InlineData("host:30101", true)]
    [InlineData("10.1.2.3:1", true)]
    [InlineData("host", false)]
    [InlineData("host:", false)]
    [InlineData(":80", false)]
    [InlineData("host:70000", false)]
    [InlineData("host:-1", false)]
    public void Room_addresses_need_a_host_and_a_port(string text, bool ok) =>
        Assert.Equal(ok, RoomHosting.IsHostAndPort(text));
}
