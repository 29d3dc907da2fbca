using System.Globalization;

namespace Brenvale.Game.Tests.Content;

/// <summary>
/// One record of a configuration table, read the way the game reads it, reporting each key that is
/// missing or written in a form the game would misread.
/// </summary>
sealed class ConfRow(string table, int row, JsonNode node, Breaches breaches, string path = "")
{
    public string Table => table;
    public int Index => row;
    public JsonNode Node => node;

    public void Fail(string key, string message) => breaches.Add(table, row, path + key, message);

    public bool Has(string key) => node.Has(key);

    /// <summary>A key read as an integer: it must be written, as a whole number without a point.</summary>
    public int Int(string key, int min = int.MinValue, int max = int.MaxValue) =>
        Number(key, min, max, NumberStyles.AllowLeadingSign, "a whole number");

    /// <summary>A key read as a float with a point as the decimal separator.</summary>
    public float Float(
        string key,
        float min = float.NegativeInfinity,
        float max = float.PositiveInfinity
    ) => Number(key, min, max, NumberStyles.Float, "a number");

    /// <summary>A key read as a number written in the given style, within bounds; the game reads anything else as 0.</summary>
    T Number<T>(string key, T min, T max, NumberStyles style, string what)
        where T : INumber<T>
    {
        var v = node[key];
        if (v.IsAbsent)
        {
            Fail(key, "missing");
            return T.Zero;
        }
        if (
            v.Kind is not (JsonKind.Number or JsonKind.String)
            || !T.TryParse(v.AsString, style, CultureInfo.InvariantCulture, out var n)
        )
        {
            Fail(key, $"{v} is not {what}, which the game reads as 0");
            return T.Zero;
        }
        if (n < min || n > max)
            Fail(key, string.Create(CultureInfo.InvariantCulture, $"{n} is outside {min}..{max}"));
        return n;
    }

    /// <summary>A key read as a boolean: written as true or false (any other text reads as true).</summary>
    public bool Bool(string key)
    {
        var v = node[key];
        if (v.Kind != JsonKind.Bool)
        {
            Fail(key, v.IsAbsent ? "missing (reads as false)" : $"{v} is not true or false");
            return v.AsBool;
        }
        return v.AsBool;
    }

    /// <summary>A key read as a text; it must be written (an absent text reads as null).</summary>
    public string Text(string key, bool allowEmpty = false)
    {
        var v = node[key];
        if (v.Kind != JsonKind.String)
        {
            Fail(key, v.IsAbsent ? "missing" : $"{v} is not a text");
            return "";
        }
        var s = v.AsString ?? "";
        if (!allowEmpty && s.Length == 0)
            Fail(key, "empty");
        return s;
    }

    /// <summary>An array key; it must be written and hold at least the given number of elements.</summary>
    public IReadOnlyList<JsonNode> Array(string key, int minCount = 0)
    {
        var v = node[key];
        if (!v.IsArray)
        {
            Fail(key, v.IsAbsent ? "missing" : "is not an array");
            return [];
        }
        if (v.Count < minCount)
            Fail(key, $"holds {v.Count} entries, fewer than {minCount}");
        return v.Items;
    }

    /// <summary>The integers of an array key.</summary>
    public List<int> Ints(string key, int minCount = 0) =>
        [.. Array(key, minCount).Select((_, i) => Element(key, i).Int("value"))];

    /// <summary>The floats of an array key.</summary>
    public List<float> Floats(string key, int minCount = 0) =>
        [.. Array(key, minCount).Select((_, i) => Element(key, i).Float("value"))];

    /// <summary>Element i of an array key, as a row whose breaches name the array and the index.</summary>
    public ConfRow Element(string key, int i)
    {
        var item = node[key][i];
        if (item.IsObject)
            return new ConfRow(table, row, item, breaches, $"{path}{key}[{i}].");
        // A scalar element: wrap it so Int("value") and the like read it.
        var holder = JsonNode.NewObject();
        holder.Add("value", item);
        return new ConfRow(table, row, holder, breaches, $"{path}{key}[{i}]:");
    }

    /// <summary>An object key, as a row whose breaches name the object.</summary>
    public ConfRow Child(string key)
    {
        var v = node[key];
        if (!v.IsObject)
            Fail(key, v.IsAbsent ? "missing" : "is not an object");
        return new ConfRow(table, row, v, breaches, $"{path}{key}.");
    }
}
