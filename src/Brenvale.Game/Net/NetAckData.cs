using Brenvale.Engine.Json;

namespace Brenvale.Game;

/// <summary>An answer of the account server to one request.</summary>
public sealed class NetAckData
{
    public string msgId = "";

    /// <summary>The client sequence number of the request answered.</summary>
    public int cseq;

    /// <summary>The server's own sequence number; carried, not read.</summary>
    public int sseq;

    /// <summary>A <see cref="ServerRetCode"/>: 0 success, 3 no connection.</summary>
    public int code;

    /// <summary>The answer body.</summary>
    public JsonNode msgData = JsonNode.NewObject();

    /// <summary>The local answer given when no connection is open.</summary>
    public static NetAckData NoConnection(string msgId) =>
        new() { msgId = msgId, code = (int)ServerRetCode.netError };

    /// <summary>The code by its name, or its number when it has none.</summary>
    public static string CodeName(int code) =>
        Enum.IsDefined(typeof(ServerRetCode), code)
            ? ((ServerRetCode)code).ToString()
            : Invariant.Text(code);
}
