namespace Brenvale.Game;

/// <summary>One target's motion along its motion type's curve.</summary>
public class TargetMovement : Component
{
    /// <summary>The number of target motion types.</summary>
    public static int moveTypeCount = 15;

    /// <summary>The layouts whose targets move in the common way.</summary>
    public static bool IsCommonMoveTarget(TargetType type) =>
        (int)type is 1 or 3 or 4 or 5 or 6 or 7 or 8 or 19;
}
