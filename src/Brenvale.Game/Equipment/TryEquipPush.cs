namespace Brenvale.Game;

/// <summary>The offer to try a stronger piece of equipment for a video after a lost duel.</summary>
public class TryEquipPush : EquipPush
{
    public bool CheckPush() => NotBuilt.Yet(false);
}
