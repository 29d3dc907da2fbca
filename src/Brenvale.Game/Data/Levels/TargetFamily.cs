namespace Brenvale.Game;

/// <summary>The kind of figure a target layout shows.</summary>
public enum TargetFamily
{
    classic = 0,
    people = 1,
    animal = 2,
    fruit = 3,
    special = 4,
    bingo = 5,
    warPeople = 6,
}
