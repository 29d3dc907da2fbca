using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>Tells the player a chest cannot be opened at once for want of diamonds, and offers the diamond packs.</summary>
public class DimondNotEnoughPushBorder : BorderBase
{
    public Button? btnOk;
    public bool isGotoShop;

    public void ClickBtnGotoShop() => OpenDiamonds();

    /// <summary>Labelled for gold, but opens the diamond packs too.</summary>
    public void ClickBtnGotoCoinShop() => OpenDiamonds();

    void OpenDiamonds()
    {
        if (isGotoShop)
            return;
        isGotoShop = true;
        MusicManager.PlaySoundWithEvent(SoundEvent.clickBtn);
        CloseBorder();
        UIBaseManager.PushANewBorder(
            ShopTemplates.IapDimondBorder,
            null,
            BorderShowMode.scaleUp,
            null
        );
    }

    public void ClickBtnGotoShopBegan() => UIBaseManager.MakeBtnScale(btnOk, true);

    public void ClickBtnGotoShopCancel() => UIBaseManager.MakeBtnScale(btnOk, false);
}
