namespace Brenvale.Game;

/// <summary>Marks where a compare half's showcase is: the camera itself hangs under the pop-up's root, away from the half's scaling.</summary>
public class EquipComeShowLink : Component
{
    public EquipComeShow? show;
}
