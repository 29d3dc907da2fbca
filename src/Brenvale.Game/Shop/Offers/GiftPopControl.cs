/*
 * Chooses one promotional offer for the main menu and opens it, and keeps the remove-ads button in
 * step with the ad setting. Pop decides whether and what to show, Show turns the choice into a
 * template and a tracking label, and OpenOffer opens it with BuyOfferCallback as the purchase
 * callback. PopDataManager.isMainPoped, set by Show, holds Pop to one offer until the saved data
 * is loaded again.
 */
using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>The promotional offer the main menu may show once a run, and the menu's remove-ads button.</summary>
public class GiftPopControl : Component
{
    public TopUiManager? topUi;
    public List<PopGiftType> popList = [];
    public Button? btnRemoveAdv;
    public bool isInit;

    protected override void OnEnable() => ShowRemoveAdv();

    void ShowRemoveAdv() =>
        btnRemoveAdv?.SceneObject.SetActive(
            NetManager.GetInstance().CanPlayOnline() && GameDataManager.isAdvOn != 0
        );

    public void Pop()
    {
        var pops = PopDataManager.GetInstance();
        if (GameDataManager.loadGameCount == 1 || pops.isMainPoped)
            return;
        if (!isInit)
        {
            // The first purchase must stay at index 0, because Pop shows popList[0] for it.
            popList =
            [
                PopGiftType.firstPurchase,
                PopGiftType.multiEpic,
                PopGiftType.trainEpic,
                PopGiftType.removeAdv,
                PopGiftType.magicHead,
            ];
            isInit = true;
        }
        var iap = GameSDKManager.GetIapIns();
        // The first-purchase offer goes ahead of the draw, but just once: FirstPurchasePop saves a
        // flag that the day reset leaves alone. Later it competes with the others while it is on
        // sale.
        if (pops.isPopFirstPurchase != 1 && iap.IsFirstPurchaseSaling())
        {
            pops.FirstPurchasePop();
            Show(popList[0]);
            return;
        }
        var open = popList.Where(IsForSale).ToList();
        if (open.Count == 0)
            return;
        // The upper bound has to be exclusive: with three offers open, the index is 0, 1 or 2.
        Show(open[Rng.Range(0, open.Count)]);
    }

    static bool IsForSale(PopGiftType type)
    {
        var iap = GameSDKManager.GetIapIns();
        return type switch
        {
            PopGiftType.firstPurchase => iap.IsFirstPurchaseSaling(),
            PopGiftType.multiEpic => !iap.IsMutiEpicGiftSaled(),
            PopGiftType.trainEpic => !iap.IsTrainEpicGiftSaled(),
            PopGiftType.removeAdv => GameDataManager.isAdvOn != 0,
            PopGiftType.magicHead => !iap.IsMagicHeadSaled(),
            _ => false,
        };
    }

    void Show(PopGiftType type)
    {
        var (template, label) = type switch
        {
            PopGiftType.firstPurchase => ("IapFirstPurchase", "FirstPurchase"),
            PopGiftType.trainEpic => ("IapTrainEpic", "TrainEpic"),
            PopGiftType.multiEpic => ("IapMultiEpicBorder", "MultiEpic"),
            PopGiftType.removeAdv => ("IapRemoveAdv", "RemoveAdv"),
            PopGiftType.magicHead => ("IapMagicHeadBorder", "MagicHead"),
            _ => ("", ""),
        };
        // A type without a case above is logged and replaced by the first-purchase offer, so
        // OpenOffer still gets a real path.
        if (template == "")
        {
            Log.Error("not found pop gift：" + Invariant.Text((int)type));
            (template, label) = ("IapFirstPurchase", "firstPurchase");
        }
        OpenOffer("shop/" + template);
        PopDataManager.GetInstance().isMainPoped = true;
        OfferItem.TrackPop(label, "pop");
    }

    void OpenOffer(string template)
    {
        IapItemBase.OpenOffer<IapItemBase>(template, null, this, topUi, BuyOfferCallback);
    }

    /// <summary>
    /// Leaves isMainPoped alone, so opening the offer by hand does not use up the menu's pop-up.
    /// </summary>
    public void ClickRemoveAdv()
    {
        OpenOffer(ShopTemplates.IapRemoveAdv);
        OfferItem.TrackPop("RemoveAdv", "pop");
    }

    void BuyOfferCallback()
    {
        if (topUi != null)
        {
            topUi.ReflushGold();
            topUi.ReflushDiamond();
            topUi.RefreshGoogleSelfLB();
        }
        // The purchase may have turned ads off, so the button is checked again.
        btnRemoveAdv?.SceneObject.SetActive(GameDataManager.isAdvOn != 0);
    }
}
