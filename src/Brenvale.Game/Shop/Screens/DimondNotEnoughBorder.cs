/*
 * Sends the player from the pop-up to the shop screen, with both buttons sharing GotoShop and
 * differing only in the section event they pass.
 */
using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>Tells the player the diamonds are not enough and leads to the shop's diamond or gold section.</summary>
public class DimondNotEnoughBorder : BorderBase
{
    public Button? btnOk;
    public bool isGotoShop;

    public void ClickBtnGotoShop() => GotoShop(GameEventType.callShopDimonds);

    public void ClickBtnGotoCoinShop() => GotoShop(GameEventType.callShopGolds);

    void GotoShop(GameEventType section)
    {
        if (isGotoShop)
            return;
        // Nothing here sets this back to false, so one tap on either button uses up the border.
        isGotoShop = true;
        MusicManager.PlaySoundWithEvent(SoundEvent.clickBtn);
        UIBaseManager.ClearAllBorders();
        UIBaseManager.PushAndGotoCvs("cvsShop", true, false);
        // The section event goes out after cvsShop has been pushed, not before.
        GameEventManager.NoticeTriggerEvent(section, null);
    }

    public void ClickBtnGotoShopBegan() => UIBaseManager.MakeBtnScale(btnOk, true);

    public void ClickBtnGotoShopCancel() => UIBaseManager.MakeBtnScale(btnOk, false);
}
