namespace Brenvale.Game;

/// <summary>One of the eight equipment properties: its name, description and the upper bound of its values.</summary>
public sealed class PropTypeData
{
    public int type;
    public string? name;
    public string? desc;
    public float limitData;
}
