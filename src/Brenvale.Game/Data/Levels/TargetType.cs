namespace Brenvale.Game;

/// <summary>
/// A target layout of the target catalogue, and with it how the targets move; the catalogue holds 158,
/// and row n of it describes value n. Only the values the rules name are listed.
/// </summary>
public enum TargetType
{
    /// <summary>A single target standing still.</summary>
    stationary = 0,
    line = 1,

    /// <summary>The still, ringed face of an olympic range.</summary>
    olympics = 2,
    diamond = 4,
    VerticalLine = 5,
    baloon = 9,
    gift = 10,
    bottlePlat = 11,
    bottleMXN = 12,

    /// <summary>The tutorial course's single balloon face.</summary>
    OneBlueFireBallonClassic = 100,
}
