namespace Brenvale.Game;

/// <summary>How the members of a special target group are arranged.</summary>
public enum TargetArrayType
{
    regular = 0,
    random = 1,
    config = 2,
}
