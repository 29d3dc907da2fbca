namespace Brenvale.Game;

/// <summary>The challenge mode's rounds and the round being played.</summary>
public static class ChallengeDataManager
{
    public static GameLevData GetCurRoundData() => NotBuilt.Yet(new GameLevData());
}
