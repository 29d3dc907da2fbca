namespace Brenvale.Game;

/// <summary>A training offer button: it opens its offer pop-up.</summary>
public class TrainOfferButton : Component
{
    /// <summary>The offer pop-up's template under "shop/".</summary>
    public string template = "";

    public void ClickBtnPushBorder()
    {
        var top = Transform.Parent?.SceneObject.GetComponent<TrainOfferControl>()?.topUi;
        var obj = UIBaseManager.PushANewBorder(
            "shop/" + template,
            null,
            BorderShowMode.scaleUp,
            this
        );
        foreach (var item in obj?.GetComponentsInChildren<IapItemBase>(true) ?? [])
            item.InitItem(top, true);
    }
}
