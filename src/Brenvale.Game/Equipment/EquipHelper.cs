namespace Brenvale.Game;

/// <summary>The equipment screen's about pop-up.</summary>
public class EquipHelper : Component
{
    public void ClickBtnOk() => UIBaseManager.PopRemoveABorder();
}
