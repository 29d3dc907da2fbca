namespace Brenvale.Game;

/// <summary>A daily task: what it asks for and what it pays.</summary>
public sealed class DailyData
{
    public int id;
    public string? desc = "";
    public TaskType task;
    public int conddata;
    public int passdata;
    public List<AwardType> awtype = [];
    public List<int> awId = [];
    public List<int> award = [];
    public bool hasChest;
}
