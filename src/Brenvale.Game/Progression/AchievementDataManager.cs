namespace Brenvale.Game;

/// <summary>The achievements and the levels the player has completed.</summary>
public static class AchievementDataManager
{
    public static int achieveTypeCount = 14;
    public static int achieveVersion = 1;

    public static int GetCompleteLevByIndex(int index) => NotBuilt.Yet(0);

    public static void SetAchieveVersion(int value) => NotBuilt.Yet();

    public static void SetCompleteLevs(List<int> array) => NotBuilt.Yet();
}
