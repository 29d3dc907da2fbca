namespace Brenvale.Game;

/// <summary>The offer after a lost game: an item to try.</summary>
public class FailedEquipPushBorder : BorderBase
{
    public void LoadEquipInfo() => NotBuilt.Yet();
}
