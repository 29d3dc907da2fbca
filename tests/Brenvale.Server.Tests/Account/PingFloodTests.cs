/*
 * Checks the limits on frames and bytes, for one connection and for an address over several
 * connections. RawPeer does the WebSocket handshake and framing by hand over TCP, so a test can
 * send many pings in one write and then see whether a request is still answered. The byte tests
 * use the ordinary probe with padded requests instead. In both, a lost answer is the sign that a
 * limit was hit, and the server's log shows which one. The connection tests end with a login from
 * a new connection, to show that the server goes on serving others.
 */
using System.Net.Sockets;
using System.Net.WebSockets;
using System.Text;
using System.Text.Json.Nodes;
using Brenvale.Server.Account;
using Brenvale.Server.Account.Load;

namespace Brenvale.Server.Tests.Account;

/// <summary>Every frame and its bytes count against a connection's and its address's limits, the pings the WebSocket layer answers too.</summary>
public class PingFloodTests
{
    /// <summary>A peer speaking the WebSocket protocol byte by byte, as no client library lets one: pings on demand.</summary>
    sealed class RawPeer : IAsyncDisposable
    {
        readonly TcpClient tcp = new();
        /// <summary>
        /// Set by ConnectAsync before it hands the peer out, so peers have to be created through
        /// that method.
        /// </summary>
        NetworkStream io = null!;

        public static async Task<RawPeer> ConnectAsync(int port)
        {
            var p = new RawPeer();
            await p.tcp.ConnectAsync("127.0.0.1", port);
            p.io = p.tcp.GetStream();
            await p.io.WriteAsync(
                Encoding.ASCII.GetBytes(
                    "GET / HTTP/1.1\r\nHost: 127.0.0.1\r\nUpgrade: websocket\r\nConnection: Upgrade\r\n"
                        + "Sec-WebSocket-Key: dGhlIHNhbXBsZSBub25jZQ==\r\nSec-WebSocket-Version: 13\r\n\r\n"
                )
            );
            // Read one byte at a time up to the blank line, so that nothing belonging to the first
            // WebSocket frame is swallowed with the HTTP header.
            var head = new StringBuilder();
            while (!head.ToString().EndsWith("\r\n\r\n", StringComparison.Ordinal))
            {
                var b = new byte[1];
                Assert.Equal(1, await p.io.ReadAsync(b, ServerFixture.Timeout()));
                head.Append((char)b[0]);
            }
            Assert.StartsWith("HTTP/1.1 101", head.ToString());
            // The accept key the protocol gives for this key.
            Assert.Contains("s3pPLMBiTxaQ9kYGzzhZRbK+xOo=", head.ToString());
            return p;
        }

        /// <summary>
        /// Builds one final, masked frame. Payloads under 126 bytes put their length in the second
        /// byte; longer ones put 126 there and the length in two more bytes, high byte first, so
        /// 200 becomes 126, 0, 200. Two bytes hold at most 65535, which bounds the payload this can
        /// send.
        /// </summary>
        static byte[] Frame(int opcode, byte[] payload)
        {
            var f = new List<byte> { (byte)(0x80 | opcode) };
            if (payload.Length < 126)
                f.Add((byte)(0x80 | payload.Length));
            else
                f.AddRange([0x80 | 126, (byte)(payload.Length >> 8), (byte)payload.Length]);
            // The protocol requires a client to mask its frames: each byte is XORed with the mask
            // byte at its position modulo 4. The mask may be any value, and a fixed one keeps the
            // bytes repeatable.
            byte[] mask = [1, 2, 3, 4];
            f.AddRange(mask);
            f.AddRange(payload.Select((b, i) => (byte)(b ^ mask[i % 4])));
            return [.. f];
        }

        /// <summary>
        /// Joins the pings into a single write so that they arrive as a burst. An empty masked ping
        /// is 6 bytes, so 5000 of them come to 30,000 bytes.
        /// </summary>
        public Task PingsAsync(int count) =>
            io.WriteAsync(
                    Enumerable.Range(0, count).SelectMany(_ => Frame(0x9, [])).ToArray(),
                    ServerFixture.Timeout()
                )
                .AsTask();

        /// <summary>Asks "qss" and reads past the pongs to its answer; null when the server closed the connection first.</summary>
        public async Task<string?> AskAsync()
        {
            try
            {
                await io.WriteAsync(
                    Frame(
                        0x1,
                        Encoding.UTF8.GetBytes("{\"msgid\":\"qss\",\"cseq\":\"1\",\"data\":{}}")
                    ),
                    ServerFixture.Timeout()
                );
                while (true)
                {
                    var head = await Read(2);
                    // The low four bits are the opcode, and 0x8 is a close frame. An orderly close
                    // and a dropped connection both count as no answer.
                    if (head == null || (head[0] & 0x0F) == 0x8)
                        return null;
                    var len = head[1] & 0x7F;
                    if (len == 126)
                    {
                        var ext = await Read(2);
                        if (ext == null)
                            return null;
                        // Server frames are not masked, so the payload follows straight after the
                        // length. Extended length bytes 1 and 44 mean 1 * 256 + 44 = 300.
                        len = (ext[0] << 8) | ext[1];
                    }
                    var payload = len == 0 ? [] : await Read(len);
                    if (payload == null)
                        return null;
                    // Opcode 0x1 is text, which is the answer. Other frames, such as pongs, have
                    // had their payload read, which leaves the stream at the start of the next
                    // frame for another turn.
                    if ((head[0] & 0x0F) == 0x1)
                        return Encoding.UTF8.GetString(payload);
                }
            }
            catch (IOException)
            {
                return null;
            }
        }

        /// <summary>
        /// TCP may deliver fewer bytes than asked for, so this reads on until n have arrived. If
        /// the stream ends earlier it gives null and drops the partial data.
        /// </summary>
        async Task<byte[]?> Read(int n)
        {
            var buffer = new byte[n];
            var at = 0;
            while (at < n)
            {
                var got = await io.ReadAsync(buffer.AsMemory(at), ServerFixture.Timeout());
                if (got == 0)
                    return null;
                at += got;
            }
            return buffer;
        }

        public ValueTask DisposeAsync()
        {
            tcp.Dispose();
            return ValueTask.CompletedTask;
        }
    }

    /// <summary>Pings one connection sends at once, and whether it is still served after them.</summary>
    [Theory]
    [InlineData(50, true)]
    [InlineData(5000, false)]
    public async Task A_connection_that_floods_pings_is_closed_and_one_within_its_allowance_is_served(
        int pings,
        bool served
    )
    {
        await using var f = await ServerFixture.StartAsync();
        await using var p = await RawPeer.ConnectAsync(f.Server.Port);
        await p.PingsAsync(pings);
        var answer = await p.AskAsync();
        Assert.Equal(served, answer != null);
        // The log line has to appear exactly when the connection was cut, so a connection lost for
        // some other reason does not pass as a working limit.
        Assert.Equal(!served, f.Logged.Any(l => l.Contains("pings included")));
        await using var player = await f.ConnectAsync();
        await player.LoginAsync();
        Assert.Equal(1, (await player.Ok("qss")).I("status"));
    }

    /// <summary>A request padded to 200 KB, far past anything the game sends, and whether it was answered.</summary>
    static async Task<bool> Padded(AccountProbe p)
    {
        // A closed connection, a timeout and an answer with a nonzero code all come back as false,
        // so callers can treat them alike as "not served".
        try
        {
            var pad = new JsonObject { ["pad"] = new string('x', 200 * 1024) };
            return (await p.Ask("qss", pad)).Code == 0;
        }
        catch (Exception e) when (e is WebSocketException or OperationCanceledException)
        {
            return false;
        }
    }

    /// <summary>Requests of 200 KB sent one after another on one connection, and whether the last is answered.</summary>
    [Theory]
    [InlineData(2, true)]
    [InlineData(10, false)]
    public async Task A_connection_past_its_bytes_a_second_is_closed_and_one_within_them_is_served(
        int frames,
        bool served
    )
    {
        await using var f = await ServerFixture.StartAsync();
        await using var p = await f.ConnectAsync();
        var answered = 0;
        // Waits for each answer before sending the next request and stops at the first failure.
        // Two requests make about 400 KB and pass; ten would make about 2 MB.
        while (answered < frames && await Padded(p))
            answered++;
        Assert.Equal(served, answered == frames);
        Assert.Equal(!served, f.Logged.Any(l => l.Contains("KB a second")));
        await using var player = await f.ConnectAsync();
        await player.LoginAsync();
        Assert.Equal(1, (await player.Ok("qss")).I("status"));
    }

    [Fact]
    public async Task Bytes_count_against_their_address_over_all_its_connections()
    {
        // The allowance refills by one byte a second, so in practice the 500 KB burst is all there
        // is. Two requests from the first connection use about 400 KB, and the third, from the
        // other connection, would bring the address to about 600 KB.
        await using var f = await ServerFixture.StartAsync(
            new AccountLimits
            {
                LoopbackIsLocal = false,
                AddressByteBurst = 500 * 1024,
                AddressBytesPerSecond = 1,
            }
        );
        await using var a = await f.ConnectAsync();
        await using var b = await f.ConnectAsync();
        Assert.True(await Padded(a));
        Assert.True(await Padded(a));
        // Within its own allowance, but past the address's.
        Assert.False(await Padded(b));
        Assert.Contains(f.Logged, l => l.Contains("its address over") && l.Contains("KB"));
    }

    [Fact]
    public async Task Pings_count_against_their_address_over_all_its_connections()
    {
        // A peer sends 60 pings and one request, 61 frames. The running total for the address is
        // 61, then 122, then 183, which crosses the burst of 150 at the third peer.
        await using var f = await ServerFixture.StartAsync(
            new AccountLimits
            {
                LoopbackIsLocal = false,
                AddressFrameBurst = 150,
                AddressFramesPerSecond = 1,
            }
        );
        var peers = new List<RawPeer>();
        for (var i = 0; i < 3; i++)
            peers.Add(await RawPeer.ConnectAsync(f.Server.Port));
        // Each well within its own allowance; the third takes the address past its own.
        var answers = new List<string?>();
        // One peer after another, because the test relies on knowing which of them crosses the
        // limit.
        foreach (var p in peers)
        {
            await p.PingsAsync(60);
            answers.Add(await p.AskAsync());
        }
        Assert.NotNull(answers[1]);
        Assert.Null(answers[2]);
        Assert.Contains(f.Logged, l => l.Contains("its address over"));
        foreach (var p in peers)
            await p.DisposeAsync();
    }
}
