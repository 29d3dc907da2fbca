/*
 * Runs a TcpSession against a loopback listener to check two failures: a connection dropped
 * partway through a frame, and a heartbeat the session has no room to send. Each test opens its
 * own listener, accepts the session's connection as the server end, and stops the listener in a
 * finally block. Socket results arrive at their own pace, so the tests poll for them with a limit
 * of five seconds.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using Brenvale.Protocol;

namespace Brenvale.Game.Tests.Online;

public class TcpSessionTests
{
    /// <summary>
    /// Port 0 lets the system pick a free port, so the number can be read only after Start has
    /// bound the socket.
    /// </summary>
    static (TcpListener listener, int port) Listen()
    {
        var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        return (listener, ((IPEndPoint)listener.LocalEndpoint).Port);
    }

    [Fact]
    public async Task Half_a_frame_from_a_dropped_connection_does_not_start_the_next_stream()
    {
        var (listener, port) = Listen();
        try
        {
            using var session = new TcpSession(65536);
            var got = new ConcurrentQueue<Message>();
            var arrived = 0;
            session.OnReceive += (_, msg) =>
            {
                if (msg != null)
                    got.Enqueue(msg);
            };
            // Counts raw reads, because half a frame yields no message that the test could wait
            // for.
            session.OnSocketReceive += bytes =>
            {
                if (bytes.Length > 0)
                    Interlocked.Increment(ref arrived);
            };

            session.Connect(IPAddress.Loopback, port);
            using (var first = await listener.AcceptTcpClientAsync())
            {
                await first.GetStream().WriteAsync(new byte[] { 4, 0, 3, 0xA6 });
                // Without this wait the session could disconnect before it had read the partial
                // frame, and the test would pass with no leftover bytes to discard.
                Assert.True(SpinWait.SpinUntil(() => Volatile.Read(ref arrived) > 0, 5000));
                session.DisConnect();
            }

            session.Connect(IPAddress.Loopback, port);
            using var second = await listener.AcceptTcpClientAsync();
            // Bytes kept from the first connection would be joined to the front of this frame, and
            // message 1004 would not come out intact.
            await second
                .GetStream()
                .WriteAsync(
                    TCPPackage.Frame(
                        PacketType.Data,
                        new Message { msgType = GameMsgType.Response, msgId = 1004 }
                    )
                );
            Assert.True(SpinWait.SpinUntil(() => !got.IsEmpty, 5000));
            Assert.True(got.TryDequeue(out var msg));
            Assert.Equal((1004, 0), (msg.msgId, msg.data.Length));
        }
        finally
        {
            listener.Stop();
        }
    }

    [Fact]
    public async Task A_heartbeat_that_cannot_be_sent_leaves_the_loop_running()
    {
        var (listener, port) = Listen();
        try
        {
            // A send ring smaller than a heartbeat frame makes every send fail.
            using var session = new TcpSession(2);
            session.Connect(IPAddress.Loopback, port);
            using var peer = await listener.AcceptTcpClientAsync();
            Assert.True(SpinWait.SpinUntil(() => session.IsConnected, 5000));
            // The loop is stepped by hand: an exception from a failed send would surface in
            // MoveNext, and a loop that gave up would return false.
            var loop = new Heartbeat { session = session }.HeartbeatLoop();
            for (var tick = 0; tick < 3; tick++)
                Assert.True(loop.MoveNext());
        }
        finally
        {
            listener.Stop();
        }
    }
}
