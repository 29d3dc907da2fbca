using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>The base of the pop-ups that show one piece of equipment: its properties, skill, level and 3D showcase.</summary>
public class EquipPushBase : BorderBase
{
    public Transform? palPropItem;
    public SceneObject? equipShow;
    public EquipType equipType;
    public EquipData? equipData;
    public SceneObject? btmSkill;
    public bool isBuy;

    /// <summary>Loads the equipment of an id into the pop-up.</summary>
    public void GetEquip(int equipId) => NotBuilt.Yet();

    public void SetEquipSkillInfo() => NotBuilt.Yet();

    public virtual void SetEuipProp() => NotBuilt.Yet();

    public virtual void SetEquipMaxLev() => NotBuilt.Yet();

    public virtual void SetEquipCanUpgrade() => NotBuilt.Yet();

    public void SetEquipLevInfo() => NotBuilt.Yet();

    /// <summary>Starts the 3D showcase after <paramref name="delay"/> seconds.</summary>
    public void StartEquipShowDelay(float delay) => NotBuilt.Yet();
}
