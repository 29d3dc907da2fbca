using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>The base of small confirmation pop-ups, which close with a confirm button.</summary>
public class PopFormBase : Component
{
    public Button? btnConfirm;

    public virtual void ClickBtnClose() => UIBaseManager.PopRemoveBorder();

    public void ClickBtnAfterBuyConfirm() => UIBaseManager.PopRemoveBorder();

    public void ClickBtnAfterBuyConfirmBegin() => UIBaseManager.MakeBtnScale(btnConfirm, true);

    public void ClickBtnAfterBuyConfirmCancel()
    {
        if (btnConfirm != null)
            UIBaseManager.MakeBtnScale(btnConfirm, false);
    }
}
