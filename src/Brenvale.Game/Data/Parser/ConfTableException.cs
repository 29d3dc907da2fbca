using Brenvale.Engine.Json;

namespace Brenvale.Game;

/// <summary>A configuration table that is missing or is not JSON; the game cannot start without it.</summary>
public sealed class ConfTableException : Exception
{
    public ConfTableException(string path)
        : base($"configuration table {path} is missing")
    {
        Path = path;
    }

    public ConfTableException(string path, JsonParseException fault)
        : base($"configuration table {path} is not JSON: {fault.Message}", fault)
    {
        Path = path;
        Line = fault.Line;
        Column = fault.Column;
    }

    /// <summary>The table's resource path, such as Conf/EquipConf.</summary>
    public string Path { get; }

    /// <summary>Where reading stopped, from 1; 0 for a missing table.</summary>
    public int Line { get; }
    public int Column { get; }
}
