/*
 * Offers the ways to open one chest slot and carries out the one chosen. Init reads which slot is
 * waiting and shows the matching buttons. ClickBtnStartUnlock starts the wait, ClickBtnOpenNow
 * charges OpenPrice, and ReduceTimeCallback shortens the wait after a video; the last two meet in
 * OpenChest once the chest can be taken. Slot state lives in GameChestDataManager, so price and
 * time left are read afresh from there, while slotIndex ties the pop-up to its slot.
 */
using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>The pop-up of one chest slot: start its wait, open it now for diamonds, or cut the wait by 30 minutes per video.</summary>
public class FreeChestView : ChestContentView
{
    public SceneObject? palLock;
    public SceneObject? palCutDown;
    public Button? btnUnlockFree;
    public Button? btnUnlockWithDimonds;
    public Button? btnReduceTime;
    public int slotIndex;

    /// <summary>Set while a video is asked for, released after 3 s or by its result.</summary>
    public bool isViewViedeo;

    /// <summary>
    /// Raised when the wait starts, when a video shortens it and when the chest is taken, so a
    /// handler should treat it as a change of the slot, not just as a start.
    /// </summary>
    public event StartOpenChestEventHandler? startOpenChest;
    public event ShowReceiveSlotEventHandler? showReceiveSlotArgs;

    /// <summary>Fills the pop-up of slot <paramref name="chestId"/> (a slot index here, not a chest id).</summary>
    public override void Init(int chestId)
    {
        isClickBtn = false;
        isViewViedeo = false;
        slotIndex = chestId;
        var chests = GameChestDataManager.GetInstance();
        var slot = chests.GetFreeSlotData(slotIndex);
        // Has to come before chestData is read below for the wait time.
        InitData(slot.chestId);
        LoadTitle(slot.stage);
        LoadTotal();
        LoadGold();
        if (IsHasGoodEquip())
            LoadGood();
        // Negative means no slot is waiting, so this one may start. A value equal to slotIndex
        // means this slot is counting down; another value means a different slot is, and this one
        // can just be bought open.
        var wait = chests.GetWaitUnlockFreeSlot();
        var full = chestData!.unlockTime;
        if (wait < 0)
        {
            Show(btnUnlockFree, true);
            if (btnUnlockFree != null)
                SetText(
                    btnUnlockFree.Transform,
                    "txtCutDown",
                    TimeManager.GetInstance().CalCutdownTimeString(full, " ")
                );
            palLock?.SetActive(false);
            palCutDown?.SetActive(false);
            Show(btnUnlockWithDimonds, false);
            Show(btnReduceTime, false);
        }
        else if (wait == slotIndex)
        {
            Show(btnUnlockFree, false);
            palLock?.SetActive(false);
            palCutDown?.SetActive(true);
            if (palCutDown != null)
                BorderLayout
                    .Find(palCutDown, "txtCutDown")
                    ?.GetComponent<FreeSlotCuntdown>()
                    ?.StartCutDown(slotIndex, full);
            Show(btnUnlockWithDimonds, true);
            RefreshPrice();
            Show(btnReduceTime, CanReduce());
        }
        else
        {
            Show(btnUnlockFree, false);
            palCutDown?.SetActive(false);
            palLock?.SetActive(true);
            Show(btnUnlockWithDimonds, true);
            RefreshPrice();
            Show(btnReduceTime, false);
        }
        // Runs last because it picks the buttons by whether they are active.
        ArrangeButtons();
    }

    /// <summary>Centres the buttons shown, side by side.</summary>
    void ArrangeButtons()
    {
        var shown = new[] { btnUnlockFree, btnUnlockWithDimonds, btnReduceTime }
            .Where(b => b != null && b.SceneObject.ActiveSelf)
            .ToList();
        // Spreads the centres 240 apart around zero: one button stands at 0, two at -120 and 120.
        // Dividing by 2f matters, as whole-number division would put two buttons at 0 and 240.
        for (var i = 0; i < shown.Count; i++)
            shown[i]!.SceneObject.RectTransform!.AnchoredPosition = new Vector2(
                (i - (shown.Count - 1) / 2f) * 240,
                0
            );
    }

    static bool CanReduce() =>
        GameSDKManager.CanShowVideo() > 0 && PopDataManager.GetInstance().IsCanReduceChestTime();

    static void Show(Button? b, bool on) => b?.SceneObject.SetActive(on);

    /// <summary>Diamonds to open the slot now: the time left while it waits, nothing once it is ready, else its full wait.</summary>
    public int OpenPrice()
    {
        var chests = GameChestDataManager.GetInstance();
        var slot = chests.GetFreeSlotData(slotIndex);
        return slot.status switch
        {
            FreeSlotStatus.waitUnlock => PublicFunction.TimeConverToDimonds(
                chests.GetSlotUnlockLeftTime(slotIndex)
            ),
            // The wait may have run out while the pop-up was open: a ready chest costs nothing.
            FreeSlotStatus.unlock => 0,
            _ => PublicFunction.TimeConverToDimonds(chestData?.unlockTime ?? 0),
        };
    }

    /// <summary>
    /// The label is a snapshot; ClickBtnOpenNow works out the price again when it charges.
    /// </summary>
    void RefreshPrice()
    {
        if (btnUnlockWithDimonds != null)
            SetText(btnUnlockWithDimonds.Transform, "txtCost", Invariant.Text(OpenPrice()));
    }

    public void ClickBtnStartUnlock()
    {
        if (isClickBtn)
            return;
        // The lock is not released here, since the pop-up is removed at the end of this method.
        LockClick();
        GameChestDataManager.GetInstance().WaitUnlockFreeSlot(slotIndex);
        startOpenChest?.Invoke(this, EventArgs.Empty);
        UIBaseManager.PopRemoveABorder();
    }

    public void ClickBtnOpenNow()
    {
        if (isClickBtn)
            return;
        LockClick();
        // Taken at the click, because the time left has shrunk since the label was written. The
        // two early exits below release the lock so the player can try again.
        var price = OpenPrice();
        if (GameDataManager.diamond < price)
        {
            ReleaseClick();
            UIBaseManager.PushANewBorder(
                ShopTemplates.DimondNotEnoughBorder,
                null,
                BorderShowMode.scaleUp,
                this
            );
            return;
        }
        // A price of 0 skips the payment. When the charge is refused the chest stays closed.
        if (price > 0 && !GameDataManager.ChangeDiamondOnline(-price))
        {
            ReleaseClick();
            return;
        }
        OpenChest();
    }

    void OpenChest()
    {
        UIBaseManager.PopRemoveABorder();
        // Raised before the slot is emptied, so that listeners learn the slot index ahead of the
        // chest being received; startOpenChest follows once that is done.
        showReceiveSlotArgs?.Invoke(this, new ShowReceiveSlotEventArgs { slotIndex = slotIndex });
        GameChestDataManager.GetInstance().ReceiveFreeSlotForce(slotIndex);
        startOpenChest?.Invoke(this, EventArgs.Empty);
    }

    public void ClickBtnReduceTime()
    {
        if (isViewViedeo)
            return;
        isViewViedeo = true;
        // Frees the lock if no result arrives within 3 s; the two callbacks free it sooner.
        Invoke(() => isViewViedeo = false, 3f);
        GameSDKManager.ShowVideo(
            SDKEventType.viewAdvForReduceChestTime,
            this,
            GameSDKManager.CanShowVideo()
        );
    }

    public void ReduceTimeCallback()
    {
        isViewViedeo = false;
        var chests = GameChestDataManager.GetInstance();
        // The reduction is recorded first, so the time left read next already includes it. If
        // nothing is left, the count of reductions is reset and the chest opens without a charge;
        // otherwise the price is lowered to fit the shorter wait.
        chests.AddAdvReduceTimes();
        if (chests.GetSlotUnlockLeftTime(slotIndex) <= 0)
        {
            chests.ResetAdvReduceTimes();
            OpenChest();
            return;
        }
        RefreshPrice();
        startOpenChest?.Invoke(this, EventArgs.Empty);
    }

    public void ReduceTimeFailedCallback()
    {
        isViewViedeo = false;
        UIBaseManager.PromptViewAdvFailed(btnReduceTime?.SceneObject);
    }

    public void ClickBtnStartUnlockBegan() => UIBaseManager.MakeBtnScale(btnUnlockFree, true);

    public void ClickBtnStartUnlockCancel() => UIBaseManager.MakeBtnScale(btnUnlockFree, false);

    public void ClickBtnOpenNowBegan() => UIBaseManager.MakeBtnScale(btnUnlockWithDimonds, true);

    public void ClickBtnOpenNowCancel() => UIBaseManager.MakeBtnScale(btnUnlockWithDimonds, false);

    public void ClickBtnReduceTimeBegan() => UIBaseManager.MakeBtnScale(btnReduceTime, true);

    public void ClickBtnReduceTimeCancel() => UIBaseManager.MakeBtnScale(btnReduceTime, false);
}
