namespace Brenvale.Game;

/// <summary>The first-chest guide: shows the chest just won and leads to the chest slots.</summary>
public class ChestOpenGuid : Component
{
    public void Init(int chestId, int stage) => NotBuilt.Yet();
}
