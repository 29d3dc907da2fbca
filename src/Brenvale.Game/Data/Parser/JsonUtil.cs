using System.Globalization;
using Brenvale.Engine.Json;

namespace Brenvale.Game;

/// <summary>
/// Reads the configuration tables into records: one operation per table, each returning a new list in
/// table order.
/// </summary>
/// <remarks>
/// Values follow one set of lenient rules (an absent key reads as 0, false or null; an integer written
/// as 2.5 or as a word reads as 0). A table that is missing or is not JSON stops the start with a
/// <see cref="ConfTableException"/> naming it and the position of the fault.
/// </remarks>
public static partial class JsonUtil
{
    /// <summary>Loads and parses one table by its resource path.</summary>
    static JsonNode LoadTable(string path)
    {
        string? text;
        try
        {
            text = Resources.LoadText(path);
        }
        catch (IOException)
        {
            text = null;
        }
        if (text == null)
            throw new ConfTableException(path);
        try
        {
            return JsonNode.Parse(text);
        }
        catch (JsonParseException e)
        {
            throw new ConfTableException(path, e);
        }
    }

    /// <summary>Parses a saved text; a damaged one reads as no records.</summary>
    static JsonNode ParseSaved(string? text, string what)
    {
        if (string.IsNullOrEmpty(text))
            return JsonNode.Missing;
        try
        {
            return JsonNode.Parse(text);
        }
        catch (JsonParseException e)
        {
            Log.Warn($"saved {what} is damaged and is read as empty: {e.Message}");
            return JsonNode.Missing;
        }
    }

    static IReadOnlyList<JsonNode> Rows(JsonNode root, string key) => root[key].Items;

    static Vector3 ReadPosition(JsonNode n) => new(n["x"].AsFloat, n["y"].AsFloat, n["z"].AsFloat);

    static int IntOr(JsonNode row, string key, int absent) =>
        row.Has(key) ? row[key].AsInt : absent;

    static float FloatOr(JsonNode row, string key, float absent) =>
        row.Has(key) ? row[key].AsFloat : absent;

    /// <summary>Exactly <paramref name="count"/> entries: missing ones read 0, extra ones are left out.</summary>
    static List<int> FixedInts(JsonNode array, int count)
    {
        var list = new List<int>(count);
        for (var i = 0; i < count; i++)
            list.Add(array[i].AsInt);
        return list;
    }

    static List<float> FixedFloats(JsonNode array, int count)
    {
        var list = new List<float>(count);
        for (var i = 0; i < count; i++)
            list.Add(array[i].AsFloat);
        return list;
    }

    static List<int> AllInts(JsonNode array) => array.Items.Select(n => n.AsInt).ToList();

    /// <summary>An analytics id: the table's prefix followed by a number.</summary>
    static string AnalyticsId(JsonNode root, int number) =>
        (root["umengID"].AsString ?? "") + number.ToString(CultureInfo.InvariantCulture);

    /// <summary>The still layouts take no motion period from the table.</summary>
    static bool IsStillLayout(TargetType type) =>
        type is TargetType.stationary or TargetType.olympics;
}
