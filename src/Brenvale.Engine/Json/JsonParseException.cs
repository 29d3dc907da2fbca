namespace Brenvale.Engine.Json;

/// <summary>A text that is not JSON, with the line and column (both from 1) where reading stopped.</summary>
public sealed class JsonParseException : FormatException
{
    public JsonParseException(string reason, int line, int column)
        : base($"{reason} at line {line}, column {column}")
    {
        Reason = reason;
        Line = line;
        Column = column;
    }

    public string Reason { get; }
    public int Line { get; }
    public int Column { get; }
}
