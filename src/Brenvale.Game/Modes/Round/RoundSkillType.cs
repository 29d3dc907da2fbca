namespace Brenvale.Game;

/// <summary>A Battle duel skill that hinders one side for one shot.</summary>
public enum RoundSkillType
{
    none = 0,
    reducePower = 1,
    noSight = 2,
    hideWindDirection = 3,
    reduceAimTime = 4,
    banEvenNumbers = 5,
}
