using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>A remove-ads button for menus, shown while adverts are on and online play is possible.</summary>
public class RemoveAdvUi : Component
{
    public Button? btnRemoveAdv;

    protected override void OnEnable() => Show();

    void Show() =>
        btnRemoveAdv?.SceneObject.SetActive(
            NetManager.GetInstance().CanPlayOnline() && GameDataManager.isAdvOn != 0
        );

    public void ClickRemoveAdv()
    {
        if (
            IapItemBase.OpenOffer<IapItemBase>(
                ShopTemplates.IapRemoveAdv,
                null,
                this,
                null,
                () => btnRemoveAdv?.SceneObject.SetActive(GameDataManager.isAdvOn != 0)
            )
        )
            OfferItem.TrackPop("RemoveAdv", "pop");
    }
}
