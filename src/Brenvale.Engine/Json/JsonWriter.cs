/*
 * Appends a node tree to a caller's StringBuilder, depth first. Write switches on the node's kind
 * and calls itself for members and items, while WriteString quotes and escapes both keys and text
 * values. Nothing is cleared or returned, so output follows whatever the builder already holds.
 */
using System.Globalization;
using System.Text;

namespace Brenvale.Engine.Json;

/// <summary>Writes a JSON value in the game's compact text form.</summary>
internal static class JsonWriter
{
    public static void Write(JsonNode node, StringBuilder sb)
    {
        switch (node.Kind)
        {
            // An absent node still has to produce a value, or a member would be left with a key
            // and nothing after the colon.
            case JsonKind.Absent:
            case JsonKind.Null:
                sb.Append("null");
                break;
            case JsonKind.Bool:
            case JsonKind.Number:
                // The node's own text is copied without parsing or formatting, so a number held as
                // 1.50 is written as 1.50.
                sb.Append(node.RawText);
                break;
            case JsonKind.String:
                WriteString(node.RawText ?? "", sb);
                break;
            case JsonKind.Object:
                sb.Append('{');
                var first = true;
                foreach (var (key, value) in node.Members)
                {
                    if (!first)
                        sb.Append(", ");
                    first = false;
                    WriteString(key, sb);
                    sb.Append(':');
                    Write(value, sb);
                }
                sb.Append('}');
                break;
            case JsonKind.Array:
                // The inner spaces are fixed parts of the form: two items give "[ 1, 2 ]", and an
                // empty array gives brackets with two spaces between them. Objects have no such
                // padding.
                sb.Append("[ ");
                for (var i = 0; i < node.Items.Count; i++)
                {
                    if (i > 0)
                        sb.Append(", ");
                    Write(node.Items[i], sb);
                }
                sb.Append(" ]");
                break;
        }
    }

    public static void WriteString(string s, StringBuilder sb)
    {
        sb.Append('"');
        foreach (var c in s)
        {
            switch (c)
            {
                case '"':
                    sb.Append("\\\"");
                    break;
                case '\\':
                    sb.Append("\\\\");
                    break;
                case '\n':
                    sb.Append("\\n");
                    break;
                case '\r':
                    sb.Append("\\r");
                    break;
                case '\t':
                    sb.Append("\\t");
                    break;
                case '\b':
                    sb.Append("\\b");
                    break;
                case '\f':
                    sb.Append("\\f");
                    break;
                default:
                    if (c < 0x20)
                        sb.Append("\\u")
                            .Append(((int)c).ToString("x4", CultureInfo.InvariantCulture));
                    else
                        sb.Append(c);
                    break;
            }
        }
        sb.Append('"');
    }
}
