namespace Brenvale.Game;

/// <summary>The pop-up that announces a newly unlocked duel stage.</summary>
public class StageUnlock : BorderBase
{
    public void InitContent(int stage) => NotBuilt.Yet();
}
