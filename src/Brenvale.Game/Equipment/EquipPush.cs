namespace Brenvale.Game;

/// <summary>The equipment showcase pop-up: one piece of equipment turning in 3D with its properties.</summary>
public class EquipPush : BorderBase
{
    public Transform? palPropItem;
    public EquipType equipType;
    public EquipData? equipData;

    public virtual EquipData? GetEquip(EquipType type) => NotBuilt.Yet<EquipData?>(null);

    /// <summary>Shows the equipment of <see cref="GetEquip"/>: characteristic text, property bars, showcase and name.</summary>
    public void LoadEquipInfo() => NotBuilt.Yet();
}
