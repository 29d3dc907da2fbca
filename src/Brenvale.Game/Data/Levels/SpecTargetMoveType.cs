namespace Brenvale.Game;

/// <summary>How the members of a balloon, gift or bottle group move.</summary>
public enum SpecTargetMoveType
{
    stand = 0,
    stagger = 1,
    scale = 2,
    rotationAroudX = 3,
    rotationAroudY = 4,
    lineRight = 5,
    lineUp = 6,
    lineUpRight = 7,
    rotationFullAroudY = 8,
    lineAngle45 = 9,
    heartbeat = 10,
    staggerXZ = 11,
}
