/*
 * Fills a pop-up with gift packs and carries one purchase at a time from the buy request to the
 * award. InitUi and AutoPushUi both empty the list and start the same routine, which picks the
 * packs and builds their entries a frame later. An entry gets this screen and its pack index;
 * BuyGiftRequest stores that index in curIndex, and the billing answer comes back through
 * BuyCallback, which reads it again to grant, mark and remove the right pack. The layout is
 * switched off while a bought entry fades out.
 */
using System.Collections;
using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>The recharge gift pop-up: gift packs of equipment, gold and diamonds, each bought once with money.</summary>
public class RechargetGiftUi : Component, IBuyCallback
{
    public Transform? giftContent;
    public SceneObject? imgDown;
    public Transform? cvsUI;
    /// <summary>
    /// Set from the billing request until BuyCallback answers; further requests are ignored
    /// meanwhile.
    /// </summary>
    public bool isBuying;
    /// <summary>
    /// Index of the pack being bought. It must not change before the callback, since Bought and
    /// FadeOutAndRemoveItem find the pack by it.
    /// </summary>
    public int curIndex;
    /// <summary>
    /// Turns true after the first load of either kind, and from then on ShowDownArrow starts no
    /// bobbing.
    /// </summary>
    public bool isInit;
    public bool isDeleting;

    /// <summary>Gift packs pushed at most at once.</summary>
    public const int MaxPushed = 2;

    /// <summary>
    /// Guards the endless arrow tween: a second one would take its base height from an arrow
    /// already in motion.
    /// </summary>
    bool bobbing;

    /// <summary>The full list of the packs not yet bought.</summary>
    public void InitUi()
    {
        Clear();
        // The method itself is passed, not its list, so the packs are chosen after the one-frame
        // wait, by the purchase state of that moment.
        StartRoutine(LoadNextFrame(FullList, true));
    }

    /// <summary>Loads the recharge gifts again and hides the down arrow.</summary>
    public void AutoPushUi()
    {
        Clear();
        StartRoutine(LoadNextFrame(PushedList, false));
        imgDown?.SetActive(false);
    }

    void Clear()
    {
        if (giftContent == null)
            return;
        // The copy made by ToList keeps the loop independent of changes to the child collection
        // while entries are destroyed.
        foreach (var child in giftContent.Children.ToList())
            SceneObject.Destroy(child.SceneObject);
    }

    /// <summary>Loads the entries on the next frame; the full list then shows the down arrow when there are many packs.</summary>
    IEnumerator LoadNextFrame(Func<List<int>> packs, bool full)
    {
        yield return null;
        foreach (var i in packs())
            AddEntry(i);
        // Must come before isInit is set, because the arrow's bobbing starts only while isInit is
        // still false.
        if (full)
            ShowDownArrow();
        isInit = true;
    }

    List<int> FullList()
    {
        var list = new List<int>();
        // Keeps table order and skips indices without a price row: with four packs and pack 1
        // bought, the result is 0, 2, 3.
        for (var i = 0; i < GiftDataManager.GetRechargeGiftCount(); i++)
            if (!GiftDataManager.IsRechargeGiftBuy(i) && RechargeDataManager.GetGiftData(i) != null)
                list.Add(i);
        return list;
    }

    void ShowDownArrow()
    {
        if (imgDown == null)
            return;
        // Counts bought packs too, so three packs in the table show the arrow whatever has been
        // sold.
        var many = GiftDataManager.GetRechargeGiftCount() > 2;
        imgDown.SetActive(many);
        // Moves the arrow 20 units down and back without end; from y 100 it swings between 100 and
        // 80.
        if (many && !isInit && !bobbing)
        {
            bobbing = true;
            var y = imgDown.Transform.LocalPosition.Y;
            Tween
                .MoveLocalY(imgDown.Transform, y - 20, 0.8f)
                .SetLoops(-1, LoopType.Yoyo)
                .SetTarget(imgDown.Transform);
        }
    }

    /// <summary>At most two packs: the first two for a new player with all four left, else a random draw of unbought ones.</summary>
    List<int> PushedList()
    {
        var total = GiftDataManager.GetRechargeGiftCount();
        var left = GiftDataManager.GetCanRechargeGiftCount();
        if (left == 4 && GameDataManager.lev < 12)
            return [0, 1];
        // With one pack left the count is 1; with none it is 0, and the loop below draws nothing.
        var count = Math.Min(MaxPushed, left);
        var drawn = new List<int>();
        // Draws again on a bought or repeated index. It ends only if at least count unbought
        // indices exist, so GetCanRechargeGiftCount and IsRechargeGiftBuy must agree.
        while (drawn.Count < count)
        {
            var i = Rng.Range(0, total);
            if (!GiftDataManager.IsRechargeGiftBuy(i) && !drawn.Contains(i))
                drawn.Add(i);
        }
        return drawn;
    }

    void AddEntry(int index)
    {
        var pack = GiftDataManager.GetRechargetGiftData(index);
        var row = RechargeDataManager.GetGiftData(index);
        // An index lacking either its pack or its price row gets no entry, and the rest of the
        // list still loads.
        if (pack == null || row == null || giftContent == null)
            return;
        var template =
            pack.type == GiftType.starterRecharge
                ? ShopTemplates.ItemGiftWithProp
                : ShopTemplates.ItemGiftNoProp;
        var entry = ResourceManager.CreateUiObj(template);
        if (entry == null)
            return;
        entry.Transform.SetParent(giftContent, false);
        entry.SetActive(true);
        var item = entry.GetComponent<RechargetGiftItem>()!;
        // The item needs this screen and its index for buying, and FadeOutAndRemoveItem later
        // finds it by giftIndex.
        item.SetGiftUi(this);
        item.SetGiftIndex(index);
        item.SetItemContent(pack, row.price ?? "");
    }

    public void BuyGiftRequest(int index)
    {
        if (isBuying)
            return;
        curIndex = index;
        // Set before the billing call, so that an answer arriving within the call is not
        // overwritten and the screen left locked.
        isBuying = true;
        GameSDKManager.DoBilling(
            RechargeDataManager.GetGiftData(index)?.productid ?? "",
            this,
            2,
            0
        );
    }

    public void BuyCallback(bool result)
    {
        if (result)
            Bought();
        else
            Result(ShopTemplates.PalCompleteSuccess, "complete failed!");
        // Cleared after success and failure alike, which lets the next request through.
        isBuying = false;
    }

    /// <summary>
    /// Grants the award of curIndex, then marks the pack bought, removes its entry and shows the
    /// message.
    /// </summary>
    void Bought()
    {
        MusicManager.PlaySoundWithEvent(SoundEvent.sale);
        var pack = GiftDataManager.GetRechargetGiftData(curIndex);
        var row = RechargeDataManager.GetGiftData(curIndex);
        if (pack == null || row == null)
            return;
        var award = pack.awardDatas.Count > 0 ? pack.awardDatas[0] : new RechargeAwardData();
        // awtype, awardId and award are parallel lists: equipment reads awardId at i, currencies
        // read award at i. Other types grant nothing.
        for (var i = 0; i < award.awtype.Count; i++)
        {
            switch (award.awtype[i])
            {
                case AwardType.equip:
                    EquipDataManager.ObtainNewEquip(
                        EquipDataManager.GetEquipData(award.awardId[i])
                    );
                    break;
                case AwardType.diamond:
                    GameDataManager.ChangeDiamondOnline(award.award[i]);
                    Invoke(UIBaseManager.RefreshDiamond, 0.1f);
                    break;
                case AwardType.gold:
                    GameDataManager.ChangeGoldOnline(award.award[i]);
                    Invoke(UIBaseManager.RefreshGold, 0.1f);
                    break;
            }
        }
        Log.Info(
            "iap_for_gift: rmb:" + Invariant.Text(row.rmb) + ",coins:" + Invariant.Text(row.coins)
        );
        // The last argument is coins per unit of rmb with the fraction dropped, so 100 coins for 6
        // give 16; a zero rmb yields 0 instead of a division.
        UmengTrack.Track(
            TRACK_ID.Iap,
            1,
            row.productid ?? "",
            Invariant.Text(row.coins),
            row.rmb,
            row.rmb == 0 ? 0 : (int)(row.coins / row.rmb)
        );
        // Marked before the remaining packs are counted below, so that this one is no longer among
        // them.
        GiftDataManager.SetRechargeGiftBuy(curIndex);
        UnEnableContentGrid();
        FadeOutAndRemoveItem();
        // The empty pop-up is closed before the message is pushed; popping afterwards would act on
        // the message's border instead.
        if (GiftDataManager.GetCanRechargeGiftCount() == 0)
            ClickBtnCloseGift();
        Result(
            ShopTemplates.PalBuyGiftSuccess,
            "You have got " + ContentsText(award) + ", enjoy your game!"
        );
    }

    /// <summary>The pack's contents in words: equipment by name, diamonds as cash, gold as coins.</summary>
    public static string ContentsText(RechargeAwardData award)
    {
        var parts = new List<string>();
        for (var i = 0; i < award.awtype.Count; i++)
        {
            // 100 diamonds and 500 gold read "100 cash  +  500 coins". A type without words adds
            // an empty text, though its separator stays.
            var text = award.awtype[i] switch
            {
                AwardType.equip => EquipDataManager.GetEquipData(award.awardId[i]).name ?? "",
                AwardType.diamond => Invariant.Text(award.award[i]) + " cash",
                AwardType.gold => Invariant.Text(award.award[i]) + " coins",
                _ => "",
            };
            parts.Add(i == 0 ? text : "  +  " + text);
        }
        return string.Concat(parts);
    }

    /// <summary>
    /// Pushes a message border and writes the text into the "Text" child of its "body"; if either
    /// is not found, the template's own text stays.
    /// </summary>
    void Result(string template, string text)
    {
        var obj = UIBaseManager.PushANewBorder(template, cvsUI, BorderShowMode.scaleUp, this);
        // The message under the picture, not a button's caption of the same name.
        if (
            obj != null
            && BorderLayout.Find(obj, "body") is { } body
            && UIBaseManager.Child(body, "Text")?.GetComponent<Text>() is { } t
        )
            t.Value = text;
    }

    public void ClickBtnCloseGift()
    {
        UIBaseManager.PopBorder();
        imgDown?.SetActive(false);
        // Particles return only when no border is left after the pop, so not while another pop-up
        // is still open.
        if (UIBaseManager.GetBorderCount() == 0)
            UIBaseManager.ShowParticles(true, -1);
    }

    /// <summary>
    /// Holds the other entries in place while the bought one fades; the 0.5 seconds match the delay
    /// of its destruction.
    /// </summary>
    public void UnEnableContentGrid()
    {
        isDeleting = true;
        if (giftContent?.SceneObject.GetComponent<VerticalLayout>() is { } layout)
            layout.Enabled = false;
        Invoke(EnableContentGrid, 0.5f);
    }

    public void EnableContentGrid()
    {
        if (giftContent?.SceneObject.GetComponent<VerticalLayout>() is { } layout)
            layout.Enabled = true;
        isDeleting = false;
    }

    public void FadeOutAndRemoveItem()
    {
        if (giftContent == null)
            return;
        var entry = giftContent
            .Children.Select(c => c.SceneObject.GetComponent<RechargetGiftItem>())
            .FirstOrDefault(i => i != null && i.giftIndex == curIndex);
        if (entry == null)
            return;
        // Every graphic of the entry fades in 0.3 seconds, well before the object goes at 0.5.
        foreach (var g in entry.SceneObject.GetComponentsInChildren<Graphic>())
            Tween.Fade(g, 0, 0.3f).SetEase(Ease.Linear);
        SceneObject.Destroy(entry.SceneObject, 0.5f);
    }
}
