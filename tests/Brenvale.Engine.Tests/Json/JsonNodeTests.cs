/*
 * Fixes the reading and writing rules of JsonNode: lenient conversions, absent values, exact
 * output text and error positions. Most tests parse a short text and read a value through AsInt,
 * AsFloat, AsBool or AsString, which fall back to a default instead of throwing. Only malformed
 * text and writes to an absent node throw. The output tests compare whole strings, so spacing and
 * quoting are part of what is checked.
 */
using System.Globalization;
using Brenvale.Engine.Json;

namespace Brenvale.Engine.Tests.Json;

public class JsonNodeTests
{
    /// <summary>
    /// Quoted and bare numbers read alike. Anything not written as a plain integer gives 0, even
    /// "3.0", and so does 99999999999, which is above the int limit of 2147483647.
    /// </summary>
    [Theory]
    [InlineData("5", 5)]
    [InlineData("\"5\"", 5)]
    [InlineData("-12", -12)]
    [InlineData("3.0", 0)]
    [InlineData("2.5", 0)]
    [InlineData("1e3", 0)]
    [InlineData("\"\"", 0)]
    [InlineData("\"word\"", 0)]
    [InlineData("true", 0)]
    [InlineData("99999999999", 0)]
    [InlineData("null", 0)]
    [InlineData("[1]", 0)]
    public void Integers_read_only_whole_decimal_numbers(string value, int expected) =>
        Assert.Equal(expected, JsonNode.Parse($"{{\"v\": {value}}}")["v"].AsInt);

    /// <summary>
    /// A number too large for a float, such as 1e99, reads as 0 and not as infinity.
    /// </summary>
    [Theory]
    [InlineData("2.5", 2.5f)]
    [InlineData("\"2.5\"", 2.5f)]
    [InlineData("1e2", 100f)]
    [InlineData("\"2,5\"", 0f)]
    [InlineData("\"abc\"", 0f)]
    [InlineData("1e99", 0f)]
    public void Floats_read_with_a_point_whatever_the_culture(string value, float expected)
    {
        var saved = CultureInfo.CurrentCulture;
        // The invariant culture is read-only, so a clone is changed. With a comma as separator,
        // culture-dependent parsing would misread "2.5".
        var comma = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        comma.NumberFormat.NumberDecimalSeparator = ",";
        CultureInfo.CurrentCulture = comma;
        try
        {
            Assert.Equal(expected, JsonNode.Parse($"{{\"v\": {value}}}")["v"].AsFloat);
        }
        finally
        {
            CultureInfo.CurrentCulture = saved;
        }
    }

    /// <summary>
    /// The rule looks at text, not at numeric value, so 0 is true. Case is ignored for "false", and
    /// empty text and null are false.
    /// </summary>
    [Theory]
    [InlineData("true", true)]
    [InlineData("false", false)]
    [InlineData("\"FALSE\"", false)]
    [InlineData("\"True\"", true)]
    [InlineData("0", true)]
    [InlineData("1", true)]
    [InlineData("\"no\"", true)]
    [InlineData("\"\"", false)]
    [InlineData("null", false)]
    public void Flags_are_true_for_any_non_empty_text_but_false(string value, bool expected) =>
        Assert.Equal(expected, JsonNode.Parse($"{{\"v\": {value}}}")["v"].AsBool);

    [Fact]
    public void Missing_keys_and_indexes_read_as_absent_values()
    {
        var n = JsonNode.Parse("{\"a\": [1, 2, 3], \"s\": \"\", \"Num\": 7}");
        Assert.True(n["b"].IsAbsent);
        // An absent value gives a null string, which tells it apart from a key that is present
        // with empty text.
        Assert.Null(n["b"].AsString);
        Assert.Equal("", n["s"].AsString);
        Assert.Equal(0, n["a"][5].AsInt);
        Assert.Equal(0, n["a"][-1].AsInt);
        // Indexing an absent node gives another absent node, so a long path needs no checks along
        // the way.
        Assert.Equal(0, n["b"][0]["c"].AsInt);
        Assert.Empty(n["b"].Items);
        // Keys are case-sensitive: "num" does not find "Num".
        Assert.False(n.Has("num"));
        Assert.Equal(0, n["num"].AsInt);
        Assert.Equal(7, n["Num"].AsInt);
        Assert.Equal("7", n["Num"].AsString);
    }

    [Fact]
    public void Numbers_keep_the_text_they_were_written_with()
    {
        var n = JsonNode.Parse("{\"a\": 3.0, \"b\": 1.50e1, \"c\": \"x\\\"y\\u00e9\\n\"}");
        Assert.Equal("3.0", n["a"].AsString);
        Assert.Equal(15f, n["b"].AsFloat);
        Assert.Equal("x\"y\u00e9\n", n["c"].AsString);
        // Parsed numbers are written back unquoted with their original digits, and the escaped é
        // comes out as the character itself.
        Assert.Equal("{\"a\":3.0, \"b\":1.50e1, \"c\":\"x\\\"y\u00e9\\n\"}", n.ToString());
    }

    [Fact]
    public void Bodies_are_written_compactly_with_every_scalar_as_text()
    {
        var body = JsonNode.NewObject();
        body["msgid"] = "lgn";
        body["cseq"] = 57;
        body["price"] = 0.99f;
        body["big"] = 10_000_000f;
        body["ms"] = 1500f;
        body["on"] = true;
        // ToString makes the array a string value inside the body, so reading it back takes two
        // parses, as the last assertion does.
        body["stars"] = JsonNode.NewArray().Add(3).Add(2).Add(0).ToString();
        // Setting an existing key replaces its value in place, so "cseq" stays second in the
        // output.
        body["cseq"] = 58;
        Assert.Equal(
            "{\"msgid\":\"lgn\", \"cseq\":\"58\", \"price\":\"0.99\", \"big\":\"1E+07\", "
                + "\"ms\":\"1500\", \"on\":\"true\", \"stars\":\"[ \\\"3\\\", \\\"2\\\", \\\"0\\\" ]\"}",
            body.ToString()
        );
        Assert.Equal(
            3,
            JsonNode.Parse(JsonNode.Parse(body.ToString())["stars"].AsString!)[0].AsInt
        );
    }

    [Fact]
    public void Empty_containers_and_removal()
    {
        var o = JsonNode.Parse("{\"a\": 1, \"b\": 2, \"c\": 3, \"e\": {}, \"f\": []}");
        Assert.True(o.Remove("b"));
        Assert.False(o.Remove("b"));
        // An assigned number is written in quotes, while the parsed "a" beside it stays bare.
        o["c"] = 4;
        Assert.Equal("{\"a\":1, \"c\":\"4\", \"e\":{}, \"f\":[  ]}", o.ToString());
    }

    [Fact]
    public void Absent_values_cannot_be_changed() =>
        Assert.Throws<InvalidOperationException>(() => JsonNode.Missing["a"] = 1);

    /// <summary>
    /// Lines and columns count from 1. A bad word or unclosed string is reported where it starts,
    /// and input that ends early just past its last character: "[1, 2" has five characters, so
    /// column 6.
    /// </summary>
    [Theory]
    [InlineData("", 1, 1)]
    [InlineData("{\"a\": 1,\n \"b\" 2}", 2, 6)]
    [InlineData("{\"a\": tru}", 1, 7)]
    [InlineData("[1, 2", 1, 6)]
    [InlineData("{\"a\": \"open}", 1, 7)]
    [InlineData("{} x", 1, 4)]
    [InlineData("{\"a\": -}", 1, 8)]
    public void Faults_report_their_line_and_column(string text, int line, int column)
    {
        var e = Assert.Throws<JsonParseException>(() => JsonNode.Parse(text));
        Assert.Equal((line, column), (e.Line, e.Column));
    }

    [Fact]
    public void Deep_nesting_is_refused_rather_than_overflowing()
    {
        // Deep recursion would end the process with a stack overflow, which .NET code cannot
        // catch; a parse exception can be handled.
        var text = new string('[', 100_000);
        Assert.Throws<JsonParseException>(() => JsonNode.Parse(text));
    }

    [Fact]
    public void Leniencies_a_mark_trailing_commas_and_repeated_keys()
    {
        // The repeated "a" takes the last value, 5, but keeps its first place in Keys.
        var n = JsonNode.Parse("\uFEFF{\"a\": [1, 2,], \"b\": 1, \"a\": 5,}");
        Assert.Equal(5, n["a"].AsInt);
        Assert.Equal(new[] { "a", "b" }, n.Keys);
    }
}
