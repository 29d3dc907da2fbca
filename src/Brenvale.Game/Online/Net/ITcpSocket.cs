/*
 * Describes a TCP connection whose traffic passes through two byte rings and is reported by
 * events; DisConnect ends the current connection, while Dispose also gives up the rings and so
 * ends the object's use.
 */
using System.Net;
using System.Net.Sockets;

namespace Brenvale.Game;

/// <summary>The byte connection to the match server.</summary>
public interface ITcpSocket : IDisposable
{
    Socket? Socket { get; }
    bool IsConnected { get; }
    ICircularBuffer<byte> SendBuffer { get; }
    ICircularBuffer<byte> ReceiveBuffer { get; }
    event Action? OnConnecting;
    event Action? OnConnected;
    event Action? OnDisconnected;
    event Action<byte[]>? OnSocketReceive;
    event Action<byte[]>? OnSocketSend;
    void Connect(IPEndPoint endPoint);
    void Connect(string host, int port);
    void Connect(IPAddress address, int port);
    void Send(byte[] bytes);
    void Send(ArraySegment<byte> slice);
    void DisConnect();
}
