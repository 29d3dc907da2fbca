namespace Brenvale.Engine;

/// <summary>One stored preference: an int, a float, a text or an array of one of them.</summary>
public abstract record PrefValue
{
    public sealed record Int(int Value) : PrefValue;

    public sealed record Float(float Value) : PrefValue;

    public sealed record Text(string Value) : PrefValue;

    public sealed record IntArray(int[] Value) : PrefValue;

    public sealed record FloatArray(float[] Value) : PrefValue;

    public sealed record TextArray(string[] Value) : PrefValue;
}
