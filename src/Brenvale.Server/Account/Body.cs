using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Brenvale.Server.Account;

/// <summary>Reads and writes message bodies the way the game writes them: every value a JSON string.</summary>
public static class Body
{
    /// <summary>
    /// A whole number from a string or number member; 0 when missing or not a number. One beyond the 32-bit range is
    /// held at its nearer end, never read as 0: a cost too large to pay stays too large, a count too large stays full.
    /// </summary>
    public static int Int(JsonObject? o, string key) => ToInt(o?[key]);

    public static int ToInt(JsonNode? n)
    {
        if (n is not JsonValue v)
            return 0;
        var kind = v.GetValueKind();
        if (kind == JsonValueKind.Number)
            return v.TryGetValue(out int i) ? i
                : v.TryGetValue(out double d) && !double.IsNaN(d) ? Clamp(d)
                : 0;
        if (kind == JsonValueKind.String)
        {
            var text = Text(v);
            if (
                int.TryParse(
                    text,
                    NumberStyles.AllowLeadingSign,
                    CultureInfo.InvariantCulture,
                    out var s
                )
            )
                return s;
            return System.Numerics.BigInteger.TryParse(
                text,
                NumberStyles.AllowLeadingSign,
                CultureInfo.InvariantCulture,
                out var big
            )
                ? big.Sign < 0
                    ? int.MinValue
                    : int.MaxValue
                : 0;
        }
        return 0;
    }

    static int Clamp(double d) =>
        d >= int.MaxValue ? int.MaxValue
        : d <= int.MinValue ? int.MinValue
        : (int)d;

    /// <summary>A decimal number from a string or number member; 0 when missing.</summary>
    public static double Float(JsonObject? o, string key)
    {
        if (o?[key] is not JsonValue v)
            return 0;
        var kind = v.GetValueKind();
        if (kind == JsonValueKind.Number)
            return v.GetValue<double>();
        if (kind == JsonValueKind.String)
            return
                double.TryParse(
                    Text(v),
                    NumberStyles.Float,
                    CultureInfo.InvariantCulture,
                    out var d
                ) && double.IsFinite(d)
                ? d
                : 0;
        return 0;
    }

    /// <summary>The text of a member, numbers as written; null when missing or when it is not text (a lone surrogate).</summary>
    public static string? Str(JsonObject? o, string key) =>
        o?[key] is JsonValue v
            ? v.GetValueKind() == JsonValueKind.String
                ? Text(v)
                : v.ToJsonString()
            : null;

    /// <summary>Whether a member is a string whose escapes make no valid text, as a lone UTF-16 surrogate does.</summary>
    public static bool Unreadable(JsonObject? o, string key) =>
        o?[key] is JsonValue v && v.GetValueKind() == JsonValueKind.String && Text(v) == null;

    /// <summary>A string value; null when its escapes make no valid text, as a lone UTF-16 surrogate does.</summary>
    static string? Text(JsonValue v)
    {
        try
        {
            return v.GetValue<string>();
        }
        catch (InvalidOperationException)
        {
            return null;
        }
    }

    /// <summary>A count or balance: at least 0 and at most the largest 32-bit value, never wrapped.</summary>
    public static int Amount(long value) => (int)Math.Clamp(value, 0, int.MaxValue);

    /// <summary>A balance after adding an amount of either sign, held within 0 and the largest 32-bit value.</summary>
    public static int Add(int balance, int amount) => Amount((long)balance + amount);

    public static bool Has(JsonObject? o, string key) => o != null && o.ContainsKey(key);

    /// <summary>A list of whole numbers sent as the text of a JSON array; null when missing, empty or not an array.</summary>
    public static List<int>? IntArrayText(JsonObject? o, string key)
    {
        var text = Str(o, key);
        if (string.IsNullOrWhiteSpace(text))
            return null;
        try
        {
            return JsonNode.Parse(text) is JsonArray a ? a.Select(ToInt).ToList() : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>The objects of a real JSON array member; empty when missing.</summary>
    public static IEnumerable<JsonObject> Objects(JsonObject? o, string key) =>
        o?[key] is JsonArray a ? a.OfType<JsonObject>() : [];

    public static string S(int v) => v.ToString(CultureInfo.InvariantCulture);

    public static string S(long v) => v.ToString(CultureInfo.InvariantCulture);

    public static string S(double v) => ((float)v).ToString("G7", CultureInfo.InvariantCulture);

    /// <summary>The text of a JSON array of strings, in the game's spacing: [ "1", "2" ].</summary>
    public static string ArrayText(IEnumerable<int> items)
    {
        var parts = items.Select(i => "\"" + S(i) + "\"").ToList();
        return parts.Count == 0 ? "[ ]" : "[ " + string.Join(", ", parts) + " ]";
    }

    /// <summary>A real JSON array whose items are number strings.</summary>
    public static JsonArray StringArray(IEnumerable<int> items) =>
        new(items.Select(i => (JsonNode?)JsonValue.Create(S(i))).ToArray());

    /// <summary>A date and time as ISO text with its offset.</summary>
    public static string Time(DateTimeOffset t) =>
        t.ToString("yyyy-MM-dd'T'HH:mm:ss.fffzzz", CultureInfo.InvariantCulture);
}
