namespace Brenvale.Game;

/// <summary>The ways a target swings, turns, slides or bobs over one cycle of its curve.</summary>
public enum TargetMoveType
{
    stand = 0,
    simplePendulum = 1,
    windmillRotation = 2,
    RotateY = 3,
    RotateX = 4,
    lineX = 5,
    parachute = 6,
    lineYSmooth = 7,
    parabolaObject = 8,
    fruitShake = 9,
    jumpAroundX = 10,
    lineZ = 11,
    lineY = 12,
    moveXY = 13,
    simplePendulumAroundX = 14,
}
