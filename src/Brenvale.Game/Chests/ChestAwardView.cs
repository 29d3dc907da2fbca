namespace Brenvale.Game;

/// <summary>The preview of what a chest may hold, with nothing credited.</summary>
public class ChestAwardView : BorderBase
{
    public void Init(int chestId, int stage) => NotBuilt.Yet();
}
