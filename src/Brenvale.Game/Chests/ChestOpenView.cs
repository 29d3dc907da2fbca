/*
 * Fills the pop-up for one won chest and sells its immediate opening. Init prepares the contents
 * and shows the price, which is worked out from the chest's unlock time. A tap then checks the
 * balance, charges, closes the pop-up and raises openSlotArgs, leaving the opening itself to the
 * subscriber.
 */
using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>The open-now pop-up of a chest just won: its contents, and the diamond price of opening it at once.</summary>
public class ChestOpenView : ChestContentView
{
    public Button? btnUnlockWithDimonds;
    public int chestId;

    /// <summary>Raised once the diamonds were charged and the chest may be opened.</summary>
    public event OpenChestNowEventArgs? openSlotArgs;

    /// <summary>
    /// This hides the inherited Init instead of overriding it, so a call through a ChestContentView
    /// reference does not land here.
    /// </summary>
    public new void Init(int chest, int stg)
    {
        isClickBtn = false;
        chestId = chest;
        InitData(chest);
        LoadTitle(stg);
        LoadTotal();
        LoadGold();
        if (IsHasGoodEquip())
            LoadGood();
        if (btnUnlockWithDimonds != null)
            SetText(btnUnlockWithDimonds.Transform, "txtCost", Invariant.Text(Price));
    }

    /// <summary>
    /// Without chest data the wait counts as 0.
    /// </summary>
    int Price => PublicFunction.TimeConverToDimonds(chestData?.unlockTime ?? 0);

    public void ClickBtnOpenNow()
    {
        if (isClickBtn)
            return;
        // Both failure paths release this lock so the player can try again; success keeps it, as
        // the pop-up closes.
        LockClick();
        var price = Price;
        if (GameDataManager.diamond < price)
        {
            ReleaseClick();
            UIBaseManager.PushANewBorder(
                ShopTemplates.DimondNotEnoughPushBorder,
                null,
                BorderShowMode.scaleUp,
                this
            );
            return;
        }
        // A price of 0 skips the charge and goes straight on to opening.
        if (price > 0 && !GameDataManager.ChangeDiamondOnline(-price))
        {
            ReleaseClick();
            return;
        }
        UIBaseManager.PopRemoveABorder();
        openSlotArgs?.Invoke(this, EventArgs.Empty);
        GameChestDataManager.GetInstance().AddMultiChestCount();
    }

    public void ClickBtnOpenNowBegan() => UIBaseManager.MakeBtnScale(btnUnlockWithDimonds, true);

    public void ClickBtnOpenNowCancel() => UIBaseManager.MakeBtnScale(btnUnlockWithDimonds, false);
}
