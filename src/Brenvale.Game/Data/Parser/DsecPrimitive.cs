namespace Brenvale.Game;

/// <summary>One entry of a language's text table.</summary>
public sealed class DsecPrimitive
{
    public int id;
    public string? desc = "";
}
