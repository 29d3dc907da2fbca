namespace Brenvale.Game;

/// <summary>The chest-opening show of the cards and currencies a chest held.</summary>
public class ChestAwardShow : Component
{
    public void Init(int chestId, int stage, bool isCanDouble) => NotBuilt.Yet();
}
