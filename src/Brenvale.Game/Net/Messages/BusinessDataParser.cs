using Brenvale.Engine.Json;

namespace Brenvale.Game;

/// <summary>Builds the body of every account-server request and applies every successful answer to the profile.</summary>
public sealed partial class BusinessDataParser
{
    static BusinessDataParser? instance;

    public static BusinessDataParser GetInstance() => instance ??= new BusinessDataParser();

    readonly Dictionary<string, Func<int, JsonNode>> profileBuilders = [];
    readonly Dictionary<string, Func<TransactonData, JsonNode>> recordBuilders = [];
    readonly Dictionary<string, Action<JsonNode, JsonNode>> appliers = [];

    BusinessDataParser()
    {
        AddLoginBodies();
        AddAccountBodies();
        AddUploadBodies();
        AddSaveBodies();
        AddClaimBodies();
        AddLeagueBodies();
        AddSpendBodies();
        AddPurchaseBodies();
    }

    /// <summary>Every id it builds a body for or reads an answer of.</summary>
    internal IEnumerable<string> KnownIds =>
        profileBuilders.Keys.Concat(recordBuilders.Keys).Concat(appliers.Keys).Distinct();

    /// <summary>The body of a plain request; <paramref name="item"/> is read by "uoe" only. Null for an unknown id.</summary>
    public JsonNode? ConstructData(string? msgId, int item) =>
        msgId != null && profileBuilders.TryGetValue(msgId, out var b) ? b(item) : null;

    /// <summary>The body of a request built from a record. Null for an unknown id.</summary>
    public JsonNode? ConstructData(string? msgId, TransactonData transData) =>
        msgId != null && recordBuilders.TryGetValue(msgId, out var b) ? b(transData) : null;

    /// <summary>Applies a successful answer; <paramref name="reqMsgData"/> is the body that was sent.</summary>
    public void DeconstructData(string? msgId, JsonNode? msgData, JsonNode? reqMsgData)
    {
        if (msgId == null || !appliers.TryGetValue(msgId, out var apply))
            return;
        apply(
            msgData is { IsObject: true } ? msgData : JsonNode.NewObject(),
            reqMsgData is { IsObject: true } ? reqMsgData : JsonNode.NewObject()
        );
    }

    /// <summary>Ids whose answer is known to the dispatcher but changes nothing here.</summary>
    void NotApplied(params string[] ids)
    {
        foreach (var id in ids)
            appliers[id] = (_, _) => { };
    }

    static string Account => NetManager.GetInstance().userAccount;

    /// <summary>A new body that starts with the account.</summary>
    static JsonNode WithAccount()
    {
        var o = JsonNode.NewObject();
        o["account"] = Account;
        return o;
    }

    /// <summary>The text of a JSON array of number strings, as some list keys travel.</summary>
    public static string ArrayText(IEnumerable<int> items)
    {
        var a = JsonNode.NewArray();
        foreach (var i in items)
            a.Add(i);
        return a.ToString();
    }

    /// <summary>A real JSON array of number strings.</summary>
    static JsonNode Array(IEnumerable<int> items)
    {
        var a = JsonNode.NewArray();
        foreach (var i in items)
            a.Add(i);
        return a;
    }

    /// <summary>The items of a key that holds the text of a JSON array; empty when missing or unreadable.</summary>
    public static List<int> ParseArrayText(JsonNode o, string key)
    {
        var text = o[key].AsString;
        if (string.IsNullOrWhiteSpace(text))
            return [];
        try
        {
            var a = JsonNode.Parse(text);
            return a.IsArray ? a.Items.Select(n => n.AsInt).ToList() : [];
        }
        catch (JsonParseException)
        {
            return [];
        }
    }

    /// <summary>A key is there and not the empty text.</summary>
    static bool Present(JsonNode o, string key) => o.Has(key) && o[key].AsString is { Length: > 0 };

    /// <summary>The clock's date and time as the bodies write it.</summary>
    static string NowText() => Invariant.Text(TimeManager.GetInstance().Now());
}
