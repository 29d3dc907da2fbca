namespace Brenvale.Game;

/// <summary>A target layout of the catalogue: its family and its object template.</summary>
public sealed class TargetInfo
{
    public int id;
    public TargetFamily family;
    public string? name;
    public string? prefeb;
}
