using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>The stamina shop pop-up: the stamina packs for diamonds, and a free-stamina offer when closed with none left.</summary>
public class StaminaShopBorder : BorderBase
{
    public TopUiManager? topUi;
    public Canvas? curCvs;

    /// <summary>Holds one <see cref="StaminaIapItem"/> per child.</summary>
    public Transform? palContent;

    public void Init(TopUiManager? topBar, Canvas? canvas)
    {
        topUi = topBar;
        curCvs = canvas;
        if (palContent == null)
            return;
        foreach (var child in palContent.Children)
            child.SceneObject.GetComponent<StaminaIapItem>()?.InitItem();
    }

    public override void CloseBorder()
    {
        UIBaseManager.PopRemoveABorder();
        var pops = PopDataManager.GetInstance();
        if (pops.IsPopTrainStamina() && GameDataManager.strenth <= 0)
        {
            pops.AddTrainStaminaPop();
            UIBaseManager.PushANewBorder(
                ShopTemplates.FreeStaminaBorder,
                null,
                BorderShowMode.scaleUp,
                null
            );
        }
    }
}
