using System.Collections;
using Brenvale.Engine.Ui;
using Brenvale.Protocol;

namespace Brenvale.Game;

/// <summary>Something the player can buy: a pack in the shop or the body of an offer pop-up, with its buy button.</summary>
/// <remarks>The store purchase runs: the server's "qss" check, a billing order, the store, then the delivering
/// transaction whose reply grants the goods. Items sold for diamonds override <see cref="ClickBtnBuy"/>.</remarks>
public class IapItemBase : BorderBase, IBuyCallback
{
    /// <summary>Seconds a press locks the buy button.</summary>
    public const float ClickLockSeconds = 1.5f;

    public Button? btnBuy;

    /// <summary>The top bar of the hosting screen, for currency refreshes; none in pop-ups without one.</summary>
    public TopUiManager? topUi;

    /// <summary>The canvas on which the item plays its fly effects.</summary>
    public Transform? curCvs;

    public bool isClickBuy;
    public bool isBuying;

    /// <summary>The product row id; -1 until the template or the hosting screen sets it.</summary>
    public int iapId = -1;

    /// <summary>Whether the item closes its pop-up after a purchase.</summary>
    public bool isDestroyAfterBuy;

    public event BuySucessEventHandler? buySucessEventHandler;

    protected override void OnEnable() => InitItem();

    public virtual void ClickBtnBuy()
    {
        if (!LockClick())
            return;
        StartBilling();
    }

    /// <summary>Takes the click lock for 1.5 s; false while it is held.</summary>
    /// <remarks>The release is a delayed call, not a routine: a routine would die when the player leaves the screen
    /// within the 1.5 s and leave the button locked for the rest of the run.</remarks>
    protected bool LockClick()
    {
        if (isClickBuy)
            return false;
        MusicManager.PlaySoundWithEvent(SoundEvent.clickBtn);
        isClickBuy = true;
        CancelInvoke(ReleaseClickLock);
        Invoke(ReleaseClickLock, ClickLockSeconds);
        return true;
    }

    void ReleaseClickLock() => isClickBuy = false;

    void StartBilling()
    {
        if (isBuying)
            return;
        isBuying = true;
        UIBaseManager.ShowPurchaseWaiting();
        if (!GameConfig.isOnline)
        {
            StartRoutine(DoBilling());
            return;
        }
        // After the play-offline choice the request layer would neither send the check nor answer it.
        if (!NetManager.GetInstance().isSelectOnline)
        {
            BuyTimeout();
            return;
        }
        NetManager
            .GetInstance()
            .SendMsgToWs(AccountMsgId.QueryServerStatus, CheckCanDoBilling, BuyTimeout, 10f, 0);
    }

    void CheckCanDoBilling(NetAckData ack)
    {
        if (ack.code != 0 || ack.msgData["status"].AsInt != 1)
        {
            BuyTimeout();
            return;
        }
        StartRoutine(DoBilling());
    }

    IEnumerator DoBilling()
    {
        yield return null;
        GameSDKManager.DoBilling(iapId, NetBuyCallback, 2, 0);
    }

    /// <summary>Buys by store product id, without the check or an order; the store's answer comes to <see cref="BuyCallback"/>.</summary>
    public virtual void ClickBtnBuy1()
    {
        if (!LockClick())
            return;
        if (isBuying)
            return;
        isBuying = true;
        StartRoutine(OverBuying());
        UIBaseManager.ShowPurchaseWaiting();
        StartRoutine(BuyProduct());
    }

    IEnumerator OverBuying()
    {
        yield return Wait.Seconds(10f);
        isBuying = false;
    }

    IEnumerator BuyProduct()
    {
        yield return null;
        GameSDKManager.DoBilling(
            GameSDKManager.GetIapIns().GetIapData(iapId)?.productid ?? "",
            this,
            2,
            0
        );
    }

    public void ClickBtnBuyBegan() => UIBaseManager.MakeBtnScale(btnBuy, true);

    public void ClickBtnBuyCanle() => UIBaseManager.MakeBtnScale(btnBuy, false);

    public virtual void InitItem() { }

    public void InitItem(TopUiManager? top, bool isDestroy)
    {
        topUi = top;
        isDestroyAfterBuy = isDestroy;
        InitItem();
    }

    /// <summary>
    /// Opens an offer pop-up from its template and readies the item on its "body" with the hosting screen's top bar:
    /// the pop-up closes once the item is bought, and <paramref name="bought"/> follows. False when the template has no
    /// such item.
    /// </summary>
    public static bool OpenOffer<T>(
        string template,
        Transform? parent,
        Component self,
        TopUiManager? top,
        Action bought
    )
        where T : IapItemBase
    {
        var border = UIBaseManager.PushANewBorder(template, parent, BorderShowMode.scaleUp, self);
        if (border?.Transform.Find("body")?.SceneObject.GetComponent<T>() is not { } item)
            return false;
        item.InitItem(top, true);
        item.buySucessEventHandler += (_, _) => bought();
        return true;
    }

    public virtual void BuyCallback(bool result) => isBuying = false;

    public virtual void RechargeEvent() { }

    public virtual void NetBuyCallback(NetAckData ackData)
    {
        isBuying = false;
        UIBaseManager.OverPurchaseWaiting();
        if (ackData.code == 0 || ackData.code == 100)
            BuySuccessCallback();
        else
            ShowBuyFailed();
    }

    public virtual void BuyTimeout()
    {
        isBuying = false;
        UIBaseManager.OverPurchaseWaiting();
        ShowBuyFailed();
    }

    public virtual void BuySuccessCallback() { }

    public virtual TransactonData GenenralTransData(IapData iapData) =>
        new() { price = iapData.rmb };

    /// <summary>Writes the store price and, for a pack with a bonus, the price it would cost without.</summary>
    public virtual void SetPrice(IapData iapData)
    {
        var pal = btnBuy == null ? null : UIBaseManager.Child(btnBuy.SceneObject, "palPrice");
        if (pal == null)
            return;
        SetText(pal, "txtPrice", iapData.price ?? "");
        var origin = UIBaseManager.Child(pal, "txtOrigin");
        if (origin == null)
            return;
        // The whole-number quotient: below a bonus of 100 the price struck out would be the price itself, so none is shown.
        if (
            !string.IsNullOrEmpty(iapData.localeSymbol)
            && iapData.localePrice != 0
            && iapData.bonus >= 100
        )
        {
            var q = (iapData.bonus + 100) / 100;
            origin.SetActive(true);
            SetText(
                origin,
                iapData.localeSymbol
                    + (iapData.localePrice * q).ToString(
                        "F2",
                        System.Globalization.CultureInfo.InvariantCulture
                    )
            );
        }
        else
            origin.SetActive(false);
    }

    public void DoBuySuccessCallback() => buySucessEventHandler?.Invoke(this, EventArgs.Empty);

    public void CreateGetMoneyParticle()
    {
        var fx = ResourceManager.CreateParticle("brenvales/tx_iapmoney");
        if (fx == null)
            return;
        var canvas = curCvs ?? UIBaseManager.GetCurCanvas();
        if (canvas != null)
            fx.Transform.SetParent(canvas, false);
        SceneObject.Destroy(fx, 3f);
    }

    public void ShowBuyFailed() => UIBaseManager.ShowPurchaseFailed();

    public IEnumerator ReleaseClickBuy()
    {
        yield return Wait.Seconds(ClickLockSeconds);
        isClickBuy = false;
    }

    /// <summary>Writes a text of the item, found by name anywhere under it.</summary>
    protected void SetText(string name, string value) => SetText(SceneObject, name, value);

    protected static void SetText(SceneObject root, string name, string value)
    {
        var o = BorderLayout.Find(root, name);
        if (o != null)
            SetText(o, value);
    }

    protected static void SetText(SceneObject o, string value)
    {
        var t = o.GetComponent<Text>() ?? o.GetComponentInChildren<Text>(true);
        if (t != null)
            t.Value = value;
    }

    /// <summary>The object of a child by name anywhere under the item.</summary>
    protected SceneObject? Part(string name) => BorderLayout.Find(SceneObject, name);
}
