namespace Brenvale.Game;

/// <summary>The open-now pop-up of a chest: its contents, and the diamond price of opening it at once.</summary>
public class ChestOpenView : Component
{
    /// <summary>Raised once the diamonds were charged and the chest may be opened.</summary>
    public Action? openEvent;

    public void Init(int chestId, int stage) => NotBuilt.Yet();
}
