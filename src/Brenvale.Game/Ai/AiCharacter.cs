namespace Brenvale.Game;

/// <summary>The temperament of a Battle opponent, which shapes how boldly it aims.</summary>
public enum AiCharacter
{
    normal = 0,
    Publicity = 1,
    Conservative = 2,
}
