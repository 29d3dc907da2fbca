namespace Brenvale.Engine;

/// <summary>Anything in a scene that can be destroyed: a destroyed one compares equal to null.</summary>
public abstract class EngineObject
{
    /// <summary>True once the object has been torn down at a frame's end.</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>True while the object exists and has not been destroyed.</summary>
    public bool IsAlive => !IsDestroyed;

    static bool Absent(EngineObject? o) => o is null || o.IsDestroyed;

    public static bool operator ==(EngineObject? a, EngineObject? b)
    {
        bool na = Absent(a),
            nb = Absent(b);
        if (na || nb)
            return na && nb;
        return ReferenceEquals(a, b);
    }

    public static bool operator !=(EngineObject? a, EngineObject? b) => !(a == b);

    public static implicit operator bool(EngineObject? o) => !Absent(o);

    /// <summary>Identity, so that lists and sets never confuse two destroyed objects; only the operators treat destroyed as null.</summary>
    public override bool Equals(object? obj) => ReferenceEquals(this, obj);

    public override int GetHashCode() =>
        System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(this);
}
