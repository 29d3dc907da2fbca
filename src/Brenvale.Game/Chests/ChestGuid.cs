namespace Brenvale.Game;

/// <summary>The guide that points at the first chest won.</summary>
public class ChestGuid : Component
{
    public bool CheckHasChestGuid() => NotBuilt.Yet(false);
}
