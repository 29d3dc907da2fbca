namespace Brenvale.Game;

/// <summary>Whether one colour of a gift or bottle group is the one to hit, and how the next is chosen.</summary>
public enum IndicateType
{
    noIndicate = 0,
    regular = 1,
    random = 2,
}
