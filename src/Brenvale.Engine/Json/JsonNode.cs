using System.Globalization;

namespace Brenvale.Engine.Json;

/// <summary>
/// One JSON value, read leniently: a missing key or an index past an array's end gives an absent
/// value instead of failing, and a number or a text holding the digits read alike.
/// </summary>
/// <remarks>
/// Scalars keep the text they were written with, so a number reads back exactly as the table wrote it
/// ("3.0" is not a whole number). Values made from C# numbers and flags are stored as texts, which is how
/// every request body carries its scalars.
/// </remarks>
public sealed class JsonNode
{
    static readonly JsonNode MissingNode = new(JsonKind.Absent, null);

    readonly string? text;
    readonly List<JsonNode>? items;
    readonly List<KeyValuePair<string, JsonNode>>? members;
    readonly Dictionary<string, int>? memberIndex;

    JsonNode(JsonKind kind, string? text)
    {
        Kind = kind;
        this.text = text;
        if (kind == JsonKind.Array)
            items = [];
        else if (kind == JsonKind.Object)
        {
            members = [];
            memberIndex = new Dictionary<string, int>(StringComparer.Ordinal);
        }
    }

    public JsonKind Kind { get; }

    /// <summary>The shared absent value; it cannot be changed.</summary>
    public static JsonNode Missing => MissingNode;

    public bool IsAbsent => Kind == JsonKind.Absent;
    public bool IsObject => Kind == JsonKind.Object;
    public bool IsArray => Kind == JsonKind.Array;

    public static JsonNode NewObject() => new(JsonKind.Object, null);

    public static JsonNode NewArray() => new(JsonKind.Array, null);

    public static JsonNode Null() => new(JsonKind.Null, null);

    /// <summary>A number kept as written; <paramref name="token"/> is its exact text.</summary>
    public static JsonNode NumberToken(string token) => new(JsonKind.Number, token);

    public static JsonNode Literal(bool value) => new(JsonKind.Bool, value ? "true" : "false");

    public static JsonNode Text(string value) => new(JsonKind.String, value);

    /// <summary>Parses a whole JSON text; throws <see cref="JsonParseException"/> with the position of a fault.</summary>
    public static JsonNode Parse(string json) => JsonReader.Parse(json);

    public static implicit operator JsonNode(string value) => Text(value);

    public static implicit operator JsonNode(int value) =>
        Text(value.ToString(CultureInfo.InvariantCulture));

    public static implicit operator JsonNode(long value) =>
        Text(value.ToString(CultureInfo.InvariantCulture));

    /// <summary>A float in the general form with at most seven significant digits (1E+07 from ten million up).</summary>
    public static implicit operator JsonNode(float value) =>
        Text(value.ToString("G7", CultureInfo.InvariantCulture));

    public static implicit operator JsonNode(double value) =>
        Text(value.ToString("G7", CultureInfo.InvariantCulture));

    public static implicit operator JsonNode(bool value) => Text(value ? "true" : "false");

    /// <summary>Members of an object or elements of an array; 0 for every other value.</summary>
    public int Count => items?.Count ?? members?.Count ?? 0;

    public IReadOnlyList<JsonNode> Items => items ?? (IReadOnlyList<JsonNode>)[];

    public IEnumerable<string> Keys => members?.Select(m => m.Key) ?? [];

    public IEnumerable<KeyValuePair<string, JsonNode>> Members => members ?? [];

    /// <summary>True when this is an object holding the key (letter case counts).</summary>
    public bool Has(string key) => memberIndex?.ContainsKey(key) ?? false;

    public JsonNode this[string key]
    {
        get =>
            memberIndex != null && memberIndex.TryGetValue(key, out var i)
                ? members![i].Value
                : MissingNode;
        set
        {
            if (members == null || memberIndex == null)
                throw new InvalidOperationException($"cannot set \"{key}\" on a JSON {Kind}");
            if (memberIndex.TryGetValue(key, out var i))
                members[i] = new(key, value);
            else
            {
                memberIndex[key] = members.Count;
                members.Add(new(key, value));
            }
        }
    }

    public JsonNode this[int index]
    {
        get => items != null && index >= 0 && index < items.Count ? items[index] : MissingNode;
        set
        {
            if (items == null)
                throw new InvalidOperationException($"cannot set [{index}] on a JSON {Kind}");
            if (index == items.Count)
                items.Add(value);
            else
                items[index] = value;
        }
    }

    /// <summary>Appends an element to an array.</summary>
    public JsonNode Add(JsonNode value)
    {
        if (items == null)
            throw new InvalidOperationException($"cannot add to a JSON {Kind}");
        items.Add(value);
        return this;
    }

    /// <summary>Adds or replaces a member of an object; a replaced key keeps its first position.</summary>
    public JsonNode Add(string key, JsonNode value)
    {
        this[key] = value;
        return this;
    }

    public bool Remove(string key)
    {
        if (memberIndex == null || members == null || !memberIndex.TryGetValue(key, out var i))
            return false;
        members.RemoveAt(i);
        memberIndex.Remove(key);
        for (var k = i; k < members.Count; k++)
            memberIndex[members[k].Key] = k;
        return true;
    }

    /// <summary>
    /// The value's text: a text as it stands, a number as written, a flag as true or false, an object or
    /// array as JSON; null for an absent value or a JSON null.
    /// </summary>
    public string? AsString =>
        Kind switch
        {
            JsonKind.Absent or JsonKind.Null => null,
            JsonKind.Object or JsonKind.Array => ToString(),
            _ => text,
        };

    /// <summary>The text read as a whole decimal number; anything else (2.5, 1e3, "", a word) gives 0.</summary>
    public int AsInt =>
        IsScalar
        && int.TryParse(
            text,
            NumberStyles.AllowLeadingSign,
            CultureInfo.InvariantCulture,
            out var v
        )
            ? v
            : 0;

    public long AsLong =>
        IsScalar
        && long.TryParse(
            text,
            NumberStyles.AllowLeadingSign,
            CultureInfo.InvariantCulture,
            out var v
        )
            ? v
            : 0;

    /// <summary>The text read as a decimal number with a point, whatever the device language; else 0.</summary>
    public float AsFloat =>
        IsScalar
        && float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var v)
        && float.IsFinite(v)
            ? v
            : 0f;

    public double AsDouble =>
        IsScalar
        && double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var v)
        && double.IsFinite(v)
            ? v
            : 0d;

    /// <summary>
    /// Reads a whole decimal number that fits an int, from a number or a text; false for anything else (a fraction,
    /// a number past the type's range, a word, an object), where <see cref="AsInt"/> would give 0.
    /// </summary>
    public bool TryInt(out int value)
    {
        value = 0;
        return Kind is JsonKind.Number or JsonKind.String
            && int.TryParse(
                text,
                NumberStyles.AllowLeadingSign,
                CultureInfo.InvariantCulture,
                out value
            );
    }

    /// <summary>Reads a finite decimal number with a point, from a number or a text; false for anything else.</summary>
    public bool TryReal(out double value)
    {
        value = 0;
        return Kind is JsonKind.Number or JsonKind.String
            && double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value)
            && double.IsFinite(value);
    }

    /// <summary>"true" and "false" in any case read as themselves; any other non-empty text (0 and 1 too) is true.</summary>
    public bool AsBool =>
        Kind switch
        {
            JsonKind.Absent or JsonKind.Null => false,
            JsonKind.Object or JsonKind.Array => true,
            _ => string.Equals(text, "true", StringComparison.OrdinalIgnoreCase)
                || (
                    !string.IsNullOrEmpty(text)
                    && !string.Equals(text, "false", StringComparison.OrdinalIgnoreCase)
                ),
        };

    bool IsScalar => Kind is JsonKind.Number or JsonKind.String or JsonKind.Bool;

    /// <summary>
    /// The compact form: {"a": 1, "b": [ 2, 3 ]} with one blank after each colon and comma and inside
    /// array brackets, nothing else.
    /// </summary>
    public override string ToString()
    {
        var sb = new System.Text.StringBuilder();
        JsonWriter.Write(this, sb);
        return sb.ToString();
    }

    internal string? RawText => text;
}
