using Brenvale.Engine.Json;

namespace Brenvale.Game;

/// <summary>Reads the texts the phone sends back: text that is not JSON reads as nothing rather than failing.</summary>
public static class PlatformJson
{
    public static JsonNode Parse(string? text)
    {
        if (string.IsNullOrEmpty(text))
            return JsonNode.Missing;
        try
        {
            return JsonNode.Parse(text);
        }
        catch (JsonParseException)
        {
            GameLogger.Warnning("unreadable platform reply:" + SecretText.Hash(text));
            return JsonNode.Missing;
        }
    }

    /// <summary>A JSON array of texts, as the bridge carries billing and analytics requests.</summary>
    public static string TextArray(params string[] items)
    {
        var array = JsonNode.NewArray();
        foreach (var item in items)
            array.Add(JsonNode.Text(item));
        return array.ToString();
    }
}
