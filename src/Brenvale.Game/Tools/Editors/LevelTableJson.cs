using System.Collections;
using System.Globalization;
using System.Reflection;
using System.Text;

namespace Brenvale.Game;

/// <summary>Writes a level table as the game reads it: one compact JSON object, fields in declaration order.</summary>
public static class LevelTableJson
{
    /// <summary>Every instance field of the object, public or not, in declaration order; a null text is written as "".</summary>
    public static string Serialize(object document)
    {
        var sb = new StringBuilder();
        Write(document, sb);
        return sb.ToString();
    }

    static void Write(object? value, StringBuilder sb)
    {
        switch (value)
        {
            case null:
                sb.Append("\"\"");
                break;
            case string s:
                WriteString(s, sb);
                break;
            case bool b:
                sb.Append(b ? "true" : "false");
                break;
            case Enum e:
                sb.Append(Convert.ToInt64(e, CultureInfo.InvariantCulture));
                break;
            case float f:
                // The shortest text that reads back to the same float.
                sb.Append(f.ToString("R", CultureInfo.InvariantCulture));
                break;
            case double d:
                sb.Append(d.ToString("R", CultureInfo.InvariantCulture));
                break;
            case int or long or short or byte:
                sb.Append(Convert.ToInt64(value, CultureInfo.InvariantCulture));
                break;
            case IList list:
                sb.Append('[');
                for (var i = 0; i < list.Count; i++)
                {
                    if (i > 0)
                        sb.Append(',');
                    Write(list[i], sb);
                }
                sb.Append(']');
                break;
            default:
                WriteObject(value, sb);
                break;
        }
    }

    static void WriteObject(object value, StringBuilder sb)
    {
        sb.Append('{');
        var first = true;
        foreach (var field in Fields(value.GetType()))
        {
            if (!first)
                sb.Append(',');
            first = false;
            WriteString(field.Name, sb);
            sb.Append(':');
            var v = field.GetValue(value);
            // A missing list is written empty, as the readers take an absent list.
            if (v == null && typeof(IList).IsAssignableFrom(field.FieldType))
                sb.Append("[]");
            else
                Write(v, sb);
        }
        sb.Append('}');
    }

    /// <summary>Instance fields in the order they are declared (metadata order).</summary>
    static IEnumerable<FieldInfo> Fields(Type type) =>
        type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
            .Where(f =>
                !f.IsDefined(typeof(System.Runtime.CompilerServices.CompilerGeneratedAttribute))
            )
            .OrderBy(f => f.MetadataToken);

    static void WriteString(string s, StringBuilder sb)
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
