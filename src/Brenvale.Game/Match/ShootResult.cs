namespace Brenvale.Game;

/// <summary>How a released arrow is forecast to end: a perfect shot shown in slow motion, a hit or a miss.</summary>
public enum ShootResult
{
    perfecet = 0,
    hitBridle = 1,
    outBridle = 2,
}
