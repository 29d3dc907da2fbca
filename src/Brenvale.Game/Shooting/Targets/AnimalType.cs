namespace Brenvale.Game;

/// <summary>The animals that walk across a hunting level.</summary>
public enum AnimalType
{
    pig = 0,
    chicken = 1,
    deer = 2,
    bear = 3,
    eagle = 4,
    rabbit = 5,
}
