namespace Brenvale.Game;

/// <summary>Today's daily tasks and their progress.</summary>
public static class DailyDataManager
{
    public static void AddCompPercetCount(TaskType type, int count) => NotBuilt.Yet();
}
