namespace Brenvale.Game;

/// <summary>The holder of the stage-gift button: it shows one while a stage gift is on sale.</summary>
public class MultiOfferControl : Component
{
    public TopUiManager? topUi;

    protected override void OnEnable()
    {
        foreach (var child in Transform.Children.ToList())
            SceneObject.Destroy(child.SceneObject);
        var iap = GameSDKManager.GetIapIns();
        iap.CheckHasStageGiftExpire();
        if (iap.GetMultiStageGift() == -1)
            return;
        var button = ResourceManager.CreateUiObj(ShopTemplates.StageOfferBtn);
        if (button == null)
            return;
        button.Transform.SetParent(Transform, false);
        button.SetActive(true);
    }
}
