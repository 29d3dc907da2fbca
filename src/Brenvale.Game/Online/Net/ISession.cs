using Brenvale.Protocol;

namespace Brenvale.Game;

/// <summary>The framed message session with the match server.</summary>
public interface ISession
{
    event Action<Message>? OnSend;
    event Action<PacketType, Message?>? OnReceive;
    void AddCompent(ICompent compent);
    void RemoveCompent(string name);
    ICompent? GetCompent(string name);
}
