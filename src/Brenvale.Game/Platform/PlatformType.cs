namespace Brenvale.Game;

/// <summary>Which build of the game this is: it picks the phone layer the game talks to.</summary>
public enum PlatformType
{
    andirodDebug = 0,
    andirodRelease = 1,
    iosDebug = 2,
    iosRelease = 3,
}
