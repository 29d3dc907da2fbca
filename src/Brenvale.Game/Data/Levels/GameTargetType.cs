namespace Brenvale.Game;

/// <summary>The kinds of goal of a single-player level.</summary>
public enum GameTargetType
{
    RequireSocre = 0,
    MissArrowLessThan = 1,
    MoreTanRings = 2,
    HitBullEye = 3,
    JustSocre = 4,
    AtRing = 5,
    RushShoot = 6,
    hitColorGift = 7,
    giftNotMoreThan = 8,
    bottleNotMoreThan = 9,
    hitColorBottle = 10,
    dontShotAnimal = 11,
    dontPassRedLine = 12,
    None = 13,
}
