namespace Brenvale.Game;

/// <summary>The two kinds of essence from which cards are made.</summary>
public enum EssenceType
{
    normal = 0,
    epic = 1,
}
