namespace Brenvale.Game;

/// <summary>The showcase pop-up that lends a piece of equipment to try.</summary>
public class TryEquipPush : EquipPush
{
    public bool CheckPush() => NotBuilt.Yet(false);
}
