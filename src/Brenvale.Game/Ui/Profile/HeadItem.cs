/*
 * Draws an avatar head from HeadManager and handles buying and selecting it. RefreshInfo redraws
 * the item from the head's state and is called again after a purchase or a selection. ClickBtnBuy
 * either pays at once or, when GameConfig.isOnline is set, sends a request whose end arrives in
 * OnBuyAck or OnBuyTimeout. HeadUi creates the items and, through CancelSelect, redraws the one
 * that loses the selection.
 */
using System.Collections;
using System.Globalization;
using Brenvale.Engine.Json;
using Brenvale.Engine.Ui;
using Brenvale.Protocol;

namespace Brenvale.Game;

/// <summary>One avatar head: its picture and bonus, with a select button when owned and a buy button when not.</summary>
public class HeadItem : Component
{
    public Image? imghead;
    public Text? txtPrice;
    public Button? btnSelect;
    public Button? btnBuy;

    /// <summary>Holds the bonus text.</summary>
    public Image? btmStatus;
    public HeadUi? headUi;
    public int index;
    public TopUiManager? topUi;

    /// <summary>A purchase is in progress.</summary>
    public bool isBuy;
    public bool canBuyOnline;

    public void Init(int idx, HeadUi? hUi, TopUiManager? topUiManager)
    {
        index = idx;
        headUi = hUi;
        topUi = topUiManager;
        // Read once here; RefreshInfo later uses this value to decide whether the buy button
        // shows.
        canBuyOnline = NetManager.GetInstance().CanPlayOnline();
        RefreshInfo();
    }

    public void RefreshInfo()
    {
        var info = HeadManager.GetHeadInfo(index);
        if (imghead != null)
            UIBaseManager.RefreshHeadImage(imghead, index);
        if (HeadManager.IsHeadUnlock(index))
        {
            btnSelect?.SceneObject.SetActive(true);
            btnBuy?.SceneObject.SetActive(false);
            // The head in use cannot be selected again: its button is disabled and carries the
            // imgSelect mark.
            bool selected = index == HeadManager.selfHead;
            if (btnSelect != null)
            {
                btnSelect.Interactable = !selected;
                UIBaseManager.Child(btnSelect.SceneObject, "imgSelect")?.SetActive(selected);
            }
        }
        else
        {
            btnBuy?.SceneObject.SetActive(canBuyOnline);
            btnSelect?.SceneObject.SetActive(false);
            if (
                btnBuy != null
                && BorderLayout.Find(btnBuy.SceneObject, "txtPrice")?.GetComponent<Text>()
                    is { } price
            )
                price.Value = info.price.ToString(CultureInfo.InvariantCulture);
        }
        if (btmStatus == null)
            return;
        // Only a positive bonus shows; an effect of 5 reads 5%.
        btmStatus.SceneObject.SetActive(info.effect > 0);
        if (
            info.effect > 0
            && UIBaseManager.Child(btmStatus.SceneObject, "txtEffect")?.GetComponent<Text>()
                is { } fx
        )
            fx.Value = info.effect.ToString(CultureInfo.InvariantCulture) + "%";
    }

    public void ClickBtnBuy()
    {
        if (isBuy)
            return;
        // Taken before anything is paid, so a second click within 1.5 s starts no second purchase;
        // NotEnough opens it earlier.
        isBuy = true;
        StartRoutine(ReleaseBuy());
        MusicManager.PlaySoundWithEvent(SoundEvent.clickBtn);
        var info = HeadManager.GetHeadInfo(index);
        // Prices go in as negative amounts, as a change to the diamonds; offline, the head is
        // unlocked only if that change succeeds.
        if (GameConfig.isOnline)
            BuyOnline(info);
        else if (GameDataManager.ChangeDiamondOnline(-info.price))
        {
            HeadManager.UnlockHead(index);
            BuySucceeded();
        }
        else
            NotEnough();
    }

    void BuyOnline(HeadInfo info)
    {
        // The diamonds are only checked here; the cost goes out with the request.
        if (!GameDataManager.CheckDimondEnough(-info.price))
        {
            NotEnough();
            return;
        }
        // The request carries the whole set as it will be after the purchase, not only the new
        // head: with 0 and 2 unlocked and position 5 bought, the list is 0, 2, 5.
        var heads = JsonNode.NewArray();
        for (int i = 0; i < HeadManager.GetHeadTotal(); i++)
            if (HeadManager.IsHeadUnlock(i))
                heads.Add(i);
        heads.Add(HeadManager.heads.FindIndex(h => h.id == info.id));
        // The waiting indicator goes up before the request, so that an answer given at once takes it down.
        UIBaseManager.ShowNetWaiting();
        NetManager
            .GetInstance()
            .SendMsgToWs(
                AccountMsgId.DiamondBuyHeads,
                new TransactonData { heads = heads.ToString(), cost = info.price },
                OnBuyAck,
                OnBuyTimeout,
                10f,
                0
            );
    }

    void OnBuyAck(NetAckData ack)
    {
        UIBaseManager.OverNetWaiting();
        // Code 0 means the purchase went through; other codes show the failure pop-up.
        if (ack.code == 0)
            BuySucceeded();
        else
            UIBaseManager.ShowPurchaseFailed();
    }

    void OnBuyTimeout()
    {
        UIBaseManager.OverNetWaiting();
        UIBaseManager.ShowPurchaseFailed();
    }

    void NotEnough()
    {
        // No purchase was started, so the lock opens without waiting for ReleaseBuy.
        isBuy = false;
        UIBaseManager.PushANewBorder(
            ShopTemplates.DimondNotEnoughBorder,
            null,
            BorderShowMode.scaleUp,
            this
        );
    }

    void BuySucceeded()
    {
        MusicManager.PlaySoundWithEvent(SoundEvent.classicCupCollect);
        RefreshInfo();
        if (imghead != null && UIBaseManager.Child(imghead.SceneObject, "tx_Buy") is { } fx)
        {
            fx.SetActive(true);
            StartRoutine(UIBaseManager.HideObjDelay(2f, fx));
        }
        topUi?.ReflushDiamond();
    }

    IEnumerator ReleaseBuy()
    {
        yield return Wait.Seconds(1.5f);
        isBuy = false;
    }

    public void ClickBtnSelect()
    {
        MusicManager.PlaySoundWithEvent(SoundEvent.clickBtn);
        // Taken before SetPlayerHead, so that CancelSelect can redraw the item that was selected
        // until now.
        int previous = HeadManager.selfHead;
        HeadManager.SetPlayerHead(index);
        RefreshInfo();
        headUi?.CancelSelect(previous);
        topUi?.RefreshGoogleSelfLB();
    }
}
