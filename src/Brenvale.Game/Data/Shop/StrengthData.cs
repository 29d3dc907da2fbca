namespace Brenvale.Game;

/// <summary>A stamina pack of the shop.</summary>
public sealed class StrengthData
{
    public int id;
    public float price;
    public int count;
    public int orgcount;
    public string? desc;
    public int bonus;
    public string? coinPath;
}
