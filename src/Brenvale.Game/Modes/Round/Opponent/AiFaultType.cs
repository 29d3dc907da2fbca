namespace Brenvale.Game;

/// <summary>How a Battle opponent's failing arrow fails.</summary>
public enum AiFaultType
{
    timeout = 0,
    outTarget = 1,
    lowScore = 2,
    none = 3,
}
