/*
 * Offers one drawn head together with gold and diamonds, and hides itself once the pack is sold.
 * InitItem picks the head and keeps it in the head field; BuySuccessCallback then puts on and
 * shows that same head, so InitItem has to run before a purchase. The row must list gold, diamonds
 * and the head in that order, at indexes 0, 1 and 2.
 */
using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>The magic head pack: gold, diamonds and one of the four rarest heads, sold once.</summary>
/// <remarks>The head content's awId is a 0-based head index throughout, as the purchase record reads it.</remarks>
public class MagicianHeadIap : OfferItem
{
    /// <summary>The index of the head offered.</summary>
    public int head;

    public override void InitItem()
    {
        if (GameSDKManager.GetIapIns().IsMagicHeadSaled())
        {
            SceneObject.SetActive(false);
            return;
        }
        isClickBuy = false;
        isBuying = false;
        var row = Row;
        if (row == null || row.iapContents.Count < 3)
            return;
        SetPrice(row);
        var total = HeadManager.GetHeadTotal();
        // The draw starts four below the total: with 20 heads the lowest index drawn is 16.
        var drawn = Rng.Range(total - 4, total);
        if (HeadManager.IsHeadUnlock(drawn))
            head = row.iapContents[2].awId;
        else
        {
            head = drawn;
            // The drawn index goes into the row itself, so whatever reads the contents from this
            // row later finds the head shown here.
            row.iapContents[2].awId = drawn;
        }
        if (Part("imgHead")?.GetComponent<Image>() is { } img)
            UIBaseManager.RefreshHeadImage(img, head);
    }

    public override void BuySuccessCallback()
    {
        var row = Row!;
        // The goods are granted and the sale recorded here only when offline; the head is put on
        // and shown in both modes.
        if (!GameConfig.isOnline)
        {
            GameDataManager.ChangeGold(row.iapContents[0].count, false);
            GameDataManager.ChangeDiamond(row.iapContents[1].count, false);
            HeadManager.UnlockHead(head);
            var iap = GameSDKManager.GetIapIns();
            iap.AddIapCount(Rmb);
            iap.SaleMagicHeadGift();
        }
        HeadManager.SetPlayerHead(head);
        DoBuySuccessCallback();
        CreateGetMoneyParticle();
        Log.Info("iap_for_magicianheadpack: rmb:" + Invariant.Text(Rmb));
        if (isDestroyAfterBuy)
            CloseBorder();
        else
        {
            topUi?.ReflushGold();
            topUi?.ReflushDiamond();
            topUi?.RefreshGoogleSelfLB();
            SceneObject.SetActive(false);
        }
        var obj = UIBaseManager.PushANewBorder(
            ShopTemplates.BuyMaigcheadBorder,
            null,
            BorderShowMode.scaleUp,
            null
        );
        obj?.GetComponent<BuyHeadSuccessBorder>()?.Init(head);
        TrackPurchase("MagicHead");
    }
}
