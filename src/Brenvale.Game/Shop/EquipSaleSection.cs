namespace Brenvale.Game;

/// <summary>The shop's section of the day's equipment cards: it fills its items and runs the day's countdown.</summary>
public class EquipSaleSection : Component
{
    public EquipSaleCutDown? cutDown;

    protected override void OnEnable()
    {
        if (cutDown == null)
            return;
        cutDown.saleRefreshed -= Reload;
        cutDown.saleRefreshed += Reload;
        cutDown.StartCutDown();
    }

    /// <summary>The next day's sale was drawn: every card item shows its new equipment.</summary>
    void Reload()
    {
        foreach (var item in SceneObject.GetComponentsInChildren<EquipSaleIapItem>())
            item.InitItem();
    }
}
