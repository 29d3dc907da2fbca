namespace Brenvale.Game;

/// <summary>The prize-draw mini game's levels and the level being played.</summary>
public static class PrizeDataManager
{
    public static GameLevData GetCurLevData() => NotBuilt.Yet(new GameLevData());
}
