using Brenvale.Engine.Json;

namespace Brenvale.Game;

/// <summary>One journalled purchase that the server has not confirmed yet.</summary>
public sealed class TransSeqData
{
    /// <summary>The client sequence number of its first sending, kept for every re-send.</summary>
    public int cseq = -1;
    public string msgId = "";
    public int iId = -1;

    /// <summary>The game-clock time of its last sending, as date-and-time text.</summary>
    public string start = "";

    /// <summary>The body as built at the first sending.</summary>
    public JsonNode data = JsonNode.NewObject();

    /// <summary>The chest cards of the purchase, when it had a chest.</summary>
    public JsonNode? chest;

    /// <summary>The preference key of the entry: the sequence number followed by the message id.</summary>
    public string Key => PrefKeys.JournalEntry(cseq, msgId);
}
