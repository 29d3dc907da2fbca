/*
 * Shows one lost purchase per call as a pop-up. CheckHasIapLost takes an entry from the purchase
 * control, ShowNotice turns the product row's message id into a Notice through a table built on
 * first use, and that kind picks the pop-up and the tracking label. The code here adds no goods to
 * the player's account: it displays them, redraws the top bar and, for the head pack, selects the
 * head. An entry is dropped after its turn even when no notice could be shown for it.
 */
using Brenvale.Protocol;

namespace Brenvale.Game;

/// <summary>The notice that hands a lost purchase to the player: the goods came with the server's reply, the notice shows them.</summary>
public class IapLostPop : Component
{
    /// <summary>The menu's top bar, refreshed after a notice.</summary>
    public TopUiManager? topUI;
    public BottomManager? btmUi;

    enum Notice
    {
        firstPurchase,
        magicHead,
        multiEpic,
        trainEpic,
        stageGift,
        unlimited,
        doubleReward,
        diamonds,
    }

    /// <summary>
    /// Filled by the first read of Notices and kept for the rest of the run, shared by every
    /// instance.
    /// </summary>
    static Dictionary<string, Notice>? notices;

    static Dictionary<string, Notice> Notices => notices ??= BuildNotices();

    /// <summary>
    /// Maps product message ids to notices. An id missing here is logged by ShowNotice and shows
    /// nothing, so a new product needs an entry here as well as a case in the switch.
    /// </summary>
    static Dictionary<string, Notice> BuildNotices()
    {
        var map = new Dictionary<string, Notice>
        {
            [AccountMsgId.IapFirst] = Notice.firstPurchase,
            [AccountMsgId.IapHeadPack] = Notice.magicHead,
            [AccountMsgId.IapMultiEpic] = Notice.multiEpic,
            [AccountMsgId.IapTrainEpic] = Notice.trainEpic,
            [AccountMsgId.IapUnlimitStamina] = Notice.unlimited,
            [AccountMsgId.IapDoubleReward] = Notice.doubleReward,
        };
        // Adds "is2" to "is8", seven stage gifts that all share one notice.
        for (var s = 2; s <= 8; s++)
            map["is" + Invariant.Text(s)] = Notice.stageGift;
        // Adds "id1" to "id6". Diamonds reads the final digit of these ids to choose its icon, so
        // they must keep ending in the picture's number.
        for (var d = 1; d <= 6; d++)
            map["id" + Invariant.Text(d)] = Notice.diamonds;
        return map;
    }

    /// <summary>
    /// Returns true when an entry was waiting, even if it was null or had no known notice, and
    /// false only when the count was zero. One call handles one entry, so several lost purchases
    /// need several calls.
    /// </summary>
    public bool CheckHasIapLost()
    {
        var iap = GameSDKManager.GetIapIns();
        if (iap.GetIapLostCount() == 0)
            return false;
        var lost = iap.TopIapLosts();
        if (lost != null)
            ShowNotice(lost);
        // Runs whatever ShowNotice did, so an entry with an unknown product is removed and cannot
        // hold up the ones behind it.
        iap.PopIapLosts();
        return true;
    }

    void ShowNotice(IapLostData lost)
    {
        var row = GameSDKManager.GetIapIns().GetIapData(lost.iapId);
        var msgId = row?.msgId ?? "";
        // A row that is gone and a message id without a notice end the same way: an error in the
        // log and no pop-up. A row without a message id is looked up as empty text.
        if (row == null || !Notices.TryGetValue(msgId, out var notice))
        {
            Log.Error("not found lost iap for:" + msgId);
            return;
        }
        var rmb = Invariant.Text(row.rmb);
        // Null for a product without contents. The chest pop-up then stays unfilled, and the
        // diamond count falls back to 0.
        var first = row.iapContents.Count > 0 ? row.iapContents[0] : null;
        switch (notice)
        {
            case Notice.firstPurchase:
                Log.Info(
                    "iap_for_FirstPurchase: rmb:"
                        + rmb
                        + ",diamond:"
                        + Invariant.Text(first?.count ?? 0)
                );
                ChestShow(ChestTemplates.PalChestAward, first, lost);
                Track(row, "FirstPurchase");
                break;
            case Notice.multiEpic:
                Log.Info("iap_for_multiepic: rmb:" + rmb);
                ChestShow(ChestTemplates.PalChestAwardNine, first, lost);
                Track(row, "MultiEpic");
                break;
            case Notice.trainEpic:
                Log.Info("iap_for_trainepic: rmb:" + rmb);
                ChestShow(ChestTemplates.PalChestAwardNine, first, lost);
                Track(row, "TrainEpic");
                break;
            case Notice.stageGift:
                ChestShow(ChestTemplates.PalChestAwardNine, first, lost);
                Track(row, "multiStageOffer");
                break;
            case Notice.magicHead:
                MagicHead(row);
                break;
            case Notice.unlimited:
                TrainGift(TrainGiftType.unlimitedEnergy);
                Log.Info("iap_for_nolimited: rmb:" + rmb);
                Track(row, "nolimitStamina");
                break;
            case Notice.doubleReward:
                TrainGift(TrainGiftType.doubleReward);
                Log.Info("iap_for_traindoublereward: rmb:" + rmb);
                Track(row, "trainDouble");
                break;
            // Only Notice.diamonds gets here, since the other values have their own case.
            default:
                Diamonds(row, first);
                break;
        }
    }

    /// <summary>The canvas shown now, which holds the notices; the switcher's own object lies under the screens.</summary>
    static Transform? Canvas => UIBaseManager.GetCurCvs()?.GetUiCvs()?.Transform;

    /// <summary>
    /// The first content's award id names the chest, and lost.chest supplies what was rolled for
    /// it. If either is missing the pop-up still opens, but Init is not called on it.
    /// </summary>
    void ChestShow(string template, IapContentData? first, IapLostData lost)
    {
        var obj = UIBaseManager.PushANewBorder(template, Canvas, BorderShowMode.appear, this);
        var show = obj?.GetComponent<ChestAwardShow>();
        if (show != null && first != null && lost.chest != null)
            show.Init(GameChestDataManager.GetInstance().GetChestData(first.awId), lost.chest);
        Refresh();
    }

    /// <summary>Selects the bought head, when the reply has unlocked it, and shows it.</summary>
    void MagicHead(IapData row)
    {
        // The head is read from the third content, index 2, so the order of the pack's contents
        // matters. With fewer than three contents the id is -1, which the range check below
        // rejects before IsHeadUnlock is asked.
        var head = row.iapContents.Count > 2 ? row.iapContents[2].awId : -1;
        var unlocked =
            head >= 0 && head < HeadManager.GetHeadTotal() && HeadManager.IsHeadUnlock(head);
        if (unlocked)
            HeadManager.SetPlayerHead(head);
        MoneyParticle();
        Refresh();
        Log.Info("iap_for_magicianheadpack: rmb:" + Invariant.Text(row.rmb));
        Track(row, "MagicHead");
        var obj = UIBaseManager.PushANewBorder(
            ShopTemplates.BuyMaigcheadBorder,
            Canvas,
            BorderShowMode.scaleUp,
            this
        );
        // Without an unlocked head the pop-up still opens, but is given no head to show.
        if (unlocked)
            obj?.GetComponent<BuyHeadSuccessBorder>()?.Init(head);
    }

    void TrainGift(TrainGiftType type)
    {
        var obj = UIBaseManager.PushANewBorder(
            ShopTemplates.BuyTrainingGiftBorder,
            Canvas,
            BorderShowMode.scaleUp,
            this
        );
        obj?.GetComponent<PurchaseTrainSuccessBorder>()?.init(type);
        MoneyParticle();
        Refresh();
    }

    void Diamonds(IapData row, IapContentData? first)
    {
        Refresh();
        var reward = new RewardData
        {
            awType = (int)AwardType.diamond,
            awardId = -1,
            qa = (int)EquipQuality.epic,
            count = first?.count ?? 0,
        };
        // Takes the last character of the message id: "id3" gives "sc_zs_03". The id cannot be
        // empty here, because only "id1" to "id6" lead to this notice.
        var icon = "sc_zs_0" + (row.msgId ?? AccountMsgId.IapDiamond1)[^1];
        var obj = UIBaseManager.PushANewBorder(
            ChestTemplates.GameRewardBorder,
            Canvas,
            BorderShowMode.appear,
            this
        );
        obj?.GetComponent<GameRewardShow>()?.ShowReward(reward, icon, 1);
    }

    void MoneyParticle()
    {
        var fx = ResourceManager.CreateParticle("brenvales/tx_iapmoney");
        if (fx == null)
            return;
        if (Canvas != null)
            fx.Transform.SetParent(Canvas, false);
        // The effect is removed after 3 seconds, so repeated notices do not pile up particles on
        // the canvas.
        SceneObject.Destroy(fx, 3f);
    }

    void Refresh()
    {
        // The top bar is optional: without one the notice still shows and only the redraw is
        // skipped.
        if (topUI == null)
            return;
        topUI.ReflushGold();
        topUI.ReflushDiamond();
        topUI.RefreshGoogleSelfLB();
    }

    /// <summary>
    /// Reports the purchase to the tracking services, with rmb as the amount. The label only tells
    /// the offers apart in the last call.
    /// </summary>
    static void Track(IapData row, string label)
    {
        UmengTrack.Track(TRACK_ID.Iap, 1, row.umengid ?? "", "1", row.rmb, row.rmb);
        GameSDKManager.FBLogPurchase(row.rmb, row.umengid ?? "");
        GameSDKManager.FBLogRecommendPop(label, "buy");
    }
}
