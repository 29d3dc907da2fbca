namespace Brenvale.Protocol;

/// <summary>Where the protocol reports a malformed frame; the game and the server each point it at their own log.</summary>
public static class ProtocolLog
{
    public static Action<string> Error { get; set; } = _ => { };
}
