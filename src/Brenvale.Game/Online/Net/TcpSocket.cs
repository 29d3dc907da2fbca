/*
 * Runs one TCP connection at a time without blocking on its traffic. Connect starts an
 * asynchronous connect, whose completion starts the first receive; each completed receive hands
 * its bytes to OnSocketReceive and starts the next. Send copies bytes into the send ring, and the
 * completion takes them out again and reports them. Completions compare their own socket with the
 * Socket property, so that a late result from an earlier connection is dropped. They resume on
 * background threads, so event handlers must not assume the main thread.
 */
using System.Net;
using System.Net.Sockets;

namespace Brenvale.Game;

/// <summary>The match connection's socket: connects, sends and receives in the background through two byte rings.</summary>
public class TcpSocket : ITcpSocket
{
    /// <summary>
    /// Guards connecting, sending, disconnecting and the send ring. The same thread may enter it
    /// again, so a handler raised inside it can call back into this object.
    /// </summary>
    readonly Lock locker = new();

    public TcpSocket(int bufferSize)
    {
        SendBuffer = new CircularBuffer<byte>(bufferSize);
        ReceiveBuffer = new CircularBuffer<byte>(bufferSize);
    }

    public Socket? Socket { get; private set; }
    public ICircularBuffer<byte> SendBuffer { get; }
    public ICircularBuffer<byte> ReceiveBuffer { get; }
    public bool IsConnected => Socket is { Connected: true };

    public event Action? OnConnecting;

    /// <summary>The outcome of a connect, on a background thread; the owner sets it.</summary>
    public Action<bool>? OnMoreConnected;
    public event Action? OnConnected;
    public event Action? OnDisconnected;
    public event Action<byte[]>? OnSocketReceive;
    public event Action<byte[]>? OnSocketSend;

    public void Connect(string host, int port)
    {
        AssertThat.IsNotNullOrEmpty(host);
        // A literal address skips the name lookup, which blocks the calling thread.
        if (!IPAddress.TryParse(host, out var address))
        {
            var found = Dns.GetHostAddresses(host);
            // Loopback names answer with both families; the room server listens on IPv4 by default.
            address =
                found.FirstOrDefault(a => a.AddressFamily == AddressFamily.InterNetwork)
                ?? found.FirstOrDefault();
        }
        AssertThat.IsNotNull(address);
        Connect(new IPEndPoint(address!, port));
    }

    public void Connect(IPAddress address, int port)
    {
        AssertThat.IsNotNull(address);
        Connect(new IPEndPoint(address, port));
    }

    public void Connect(IPEndPoint endPoint)
    {
        lock (locker)
        {
            AssertThat.IsFalse(IsConnected, "Already Connected");
            AssertThat.IsNotNull(endPoint, "iep is null");
            // Raised before the new socket exists, so that subscribers can clear what the last
            // connection left, as TcpSession does with its half-received frame.
            ConnectingEvent();
            try
            {
                var socket = new Socket(endPoint.AddressFamily, SocketType.Stream, ProtocolType.Tcp)
                {
                    NoDelay = true,
                };
                // Stored before the connect completes, because the later completions recognise
                // their connection by it; IsConnected stays false until then.
                Socket = socket;
                _ = ConnectCompleted(socket, socket.ConnectAsync(endPoint));
            }
            catch (Exception e) when (e is SocketException or ObjectDisposedException)
            {
                throw new InvalidOperationException(e.ToString());
            }
        }
    }

    /// <summary>
    /// Waits for the connect outside the caller's lock. A connect that fails with one of the caught
    /// exceptions is only logged: neither connect event is raised and no receive starts.
    /// </summary>
    async Task ConnectCompleted(Socket socket, Task connect)
    {
        try
        {
            await connect.ConfigureAwait(false);
        }
        catch (Exception e)
            when (e is SocketException or ObjectDisposedException or OperationCanceledException)
        {
            // The owner learns of a refused connect by polling IsConnected.
            Log.Warn(e.Message);
            return;
        }
        ConnectedEvent(socket.Connected);
        if (socket.Connected)
            Receive(socket);
        else
            Log.Warn("Connect faild");
    }

    void Receive(Socket socket)
    {
        var ring = ReceiveBuffer;
        var start = ring.WritePosition;
        // A receive needs one unbroken stretch of the array, so it stops at the read position or
        // at the array's end. With Size 1024 and both positions at 1000 in an empty ring, it takes
        // at most 24 bytes, and the next one starts at 0.
        var end =
            ring.EState == CircularBuffer<byte>.State.ReadAhead ? ring.ReadPosition : ring.Size;
        if (ring.HowManyCanWrite == 0)
            return;
        try
        {
            _ = ReceiveCompleted(
                socket,
                socket.ReceiveAsync(
                    new ArraySegment<byte>(ring.Array, start, end - start),
                    SocketFlags.None
                )
            );
        }
        catch (Exception e) when (e is SocketException or ObjectDisposedException)
        {
            Log.Warn(e.Message);
        }
    }

    async Task ReceiveCompleted(Socket socket, Task<int> receive)
    {
        int n;
        try
        {
            n = await receive.ConfigureAwait(false);
        }
        catch (Exception e)
            when (e is SocketException or ObjectDisposedException or OperationCanceledException)
        {
            Log.Warn(e.Message);
            return;
        }
        // Bytes from a replaced or closed socket must not move the ring that a newer connection
        // may be using.
        if (Socket != socket || !socket.Connected)
            return;
        // The bytes already lie in the ring's array, so only the position moves. The read that
        // follows empties the ring, which leaves room for the next receive.
        ReceiveBuffer.MoveWritePosition(n);
        SocketReceiveEvent(ReceiveBuffer.Read(ReceiveBuffer.HowManyCanRead));
        // Zero bytes mean that the server has closed its side, so the receive chain ends here. The
        // next receive starts only after the handlers return, which keeps the chunks in order.
        if (n > 0)
            Receive(socket);
    }

    public void Send(byte[] bytes)
    {
        lock (locker)
        {
            if (Socket is not { Connected: true } socket)
                throw new InvalidOperationException("From send : disconnected");
            // The ring holds the bytes still being sent and so limits them: with 1000 of 1024
            // taken, a send of 25 throws before anything reaches the socket.
            SendBuffer.Write(bytes);
            try
            {
                // Started under the lock, so that sends reach the socket in the order in which
                // their bytes entered the ring.
                _ = SendCompleted(socket, socket.SendAsync(bytes, SocketFlags.None));
            }
            catch (Exception e) when (e is SocketException or ObjectDisposedException)
            {
                throw new InvalidOperationException(e.ToString());
            }
        }
    }

    public void Send(ArraySegment<byte> slice) => Send(slice.ToArray());

    async Task SendCompleted(Socket socket, Task<int> send)
    {
        int n;
        try
        {
            n = await send.ConfigureAwait(false);
        }
        catch (Exception e)
            when (e is SocketException or ObjectDisposedException or OperationCanceledException)
        {
            Log.Warn(e.Message);
            return;
        }
        if (Socket != socket)
            return;
        byte[] sent;
        // The ring is written under the same lock by the next send, so its positions stay consistent.
        lock (locker)
            sent = SendBuffer.Read(Math.Min(n, SendBuffer.HowManyCanRead));
        // Raised outside the lock, so a slow handler does not hold up other senders.
        SocketSendEvent(sent);
    }

    public void DisConnect()
    {
        // Kept until the lock is released, so that OnDisconnected is raised even when the shutdown
        // fails; the caller gets the error afterwards.
        Exception? failure = null;
        lock (locker)
        {
            if (Socket is { Connected: true } socket)
            {
                try
                {
                    socket.Shutdown(SocketShutdown.Both);
                    socket.Close();
                }
                catch (Exception e) when (e is SocketException or ObjectDisposedException)
                {
                    failure = e;
                }
                DisconnectedEvnet();
            }
        }
        if (failure != null)
            throw new InvalidOperationException(failure.ToString());
    }

    public void Dispose()
    {
        // Comes first, while the handlers are still attached, so that they hear of the disconnect.
        DisConnect();
        // With no current socket, a completion that arrives later fails its comparison and leaves
        // the released rings alone.
        Socket = null;
        OnConnecting = null;
        OnConnected = null;
        OnDisconnected = null;
        OnSocketReceive = null;
        OnSocketSend = null;
        SendBuffer.Dispose();
        ReceiveBuffer.Dispose();
        GC.SuppressFinalize(this);
    }

    void ConnectingEvent() => OnConnecting?.Invoke();

    void ConnectedEvent(bool result)
    {
        OnConnected?.Invoke();
        OnMoreConnected?.Invoke(result);
    }

    void SocketReceiveEvent(byte[] bytes) => OnSocketReceive?.Invoke(bytes);

    void DisconnectedEvnet() => OnDisconnected?.Invoke();

    void SocketSendEvent(byte[] bytes) => OnSocketSend?.Invoke(bytes);
}
