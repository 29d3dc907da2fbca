namespace Brenvale.Game;

/// <summary>The offer column at the side of a duel list: the entry-fee pack while it was offered today, else the epic chest.</summary>
public class MultiLeftOfferControl : Component
{
    public ClassicSleceUI? classicSelectUI;
    public TopUiManager? topUi;
    public MultiEpicOfferControl? epicOfferControl;
    public MultiFeeOfferController? feeOfferController;

    protected override void OnEnable()
    {
        classicSelectUI ??= SceneObject.GetComponent<ClassicSleceUI>();
        topUi ??= classicSelectUI?.topUiManager;
        // The holders are children of this object, so each button finds the column as its grandparent. They sit
        // above the focused card's top edge, clear of the card.
        epicOfferControl ??= Holder<MultiEpicOfferControl>("epicOfferControl", 340);
        feeOfferController ??= Holder<MultiFeeOfferController>("feeOfferController", 340);
        epicOfferControl.topUi = topUi;
        feeOfferController.topUi = topUi;
        RefreshOffer();
    }

    T Holder<T>(string name, float y)
        where T : OfferButtonHolder, new()
    {
        var o = Kit.Node(name, 120, 140).Anchor(0, 0.5f, 80, y);
        o.Transform.SetParent(Transform, false);
        return o.AddComponent<T>();
    }

    /// <summary>The entry-fee offer was shown today and not bought, so its button stays for the rest of the day.</summary>
    public static bool IsStageFeeOffer() => PopDataManager.GetInstance().IsShowStageFeeBtn();

    public void RefreshOffer()
    {
        epicOfferControl?.Clear();
        feeOfferController?.Clear();
        if (!NetManager.GetInstance().CanPlayOnline())
            return;
        if (IsStageFeeOffer())
            feeOfferController?.Init();
        else if (!GameSDKManager.GetIapIns().IsMutiEpicGiftSaled())
            epicOfferControl?.Init();
    }
}
