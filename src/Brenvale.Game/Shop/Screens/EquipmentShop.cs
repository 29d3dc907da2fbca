namespace Brenvale.Game;

/// <summary>The shop's section of the day's equipment cards: it runs the day's countdown and fills its card items.</summary>
public class EquipmentShop : Component
{
    public EquipSaleCutDown? equipSaleCutDown;

    /// <summary>Holds one <see cref="EquipSaleIapItem"/> per child.</summary>
    public Transform? content;

    protected override void OnEnable()
    {
        if (equipSaleCutDown != null)
        {
            equipSaleCutDown.saleRefreshed -= Reload;
            equipSaleCutDown.saleRefreshed += Reload;
            equipSaleCutDown.StartCutDown();
        }
        Reload();
    }

    /// <summary>Every card item shows the equipment of its slot; also run when the next day's sale was drawn.</summary>
    void Reload()
    {
        if (content == null)
            return;
        foreach (var child in content.Children)
            child.SceneObject.GetComponent<EquipSaleIapItem>()?.InitItem();
    }
}
