namespace Brenvale.Engine.Json;

/// <summary>What a JSON value is: a missing value, a literal, a number, a text, an object or an array.</summary>
public enum JsonKind
{
    /// <summary>No value: an absent key, an index past an array's end, or a read from a non-container.</summary>
    Absent,
    Null,
    Bool,
    Number,
    String,
    Object,
    Array,
}
