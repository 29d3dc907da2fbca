namespace Brenvale.Game;

/// <summary>A target model and its object template.</summary>
public sealed class TargetModel
{
    public int id;
    public string? name;
    public string? prefeb;
}
