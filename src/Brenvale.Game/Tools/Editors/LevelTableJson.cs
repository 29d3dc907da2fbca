using System.Collections;
using System.Globalization;
using System.Reflection;
using System.Text;
using Brenvale.Engine.Json;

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

    /// <summary>Instance fields in the order they are declared (metadata order), a base class's before its own.</summary>
    static IEnumerable<FieldInfo> Fields(Type type) =>
        type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
            .Where(f =>
                !f.IsDefined(typeof(System.Runtime.CompilerServices.CompilerGeneratedAttribute))
            )
            .OrderBy(f => Depth(f.DeclaringType!))
            .ThenBy(f => f.MetadataToken);

    /// <summary>How many classes a type stands below object.</summary>
    static int Depth(Type type)
    {
        var depth = 0;
        for (var t = type.BaseType; t != null; t = t.BaseType)
            depth++;
        return depth;
    }

    /// <summary>A text in JSON quotes, escaped as the engine writes it.</summary>
    static void WriteString(string s, StringBuilder sb) => sb.Append(JsonNode.Text(s).ToString());
}
