/*
 * Trades essence and currency for cards of one item, and spare cards or watched videos for
 * essence. Init must run first: it picks the item, decides on the guide, draws the pop-up and
 * starts the video poll. A button handler takes the shared click lock, checks what the player has,
 * changes the profile, shows a reward pop-up, redraws through RefreshBorder and raises
 * equipChangedEvent. Costs and yields come in pairs, with index 0 for normal and 1 for epic
 * essence throughout.
 */
using System.Collections;
using Brenvale.Engine.Ui;
using Brenvale.Protocol;

namespace Brenvale.Game;

/// <summary>Card synthesis and break-down: essence and gold or diamonds make cards of an item, spare cards break down into essence, and a video gives essence.</summary>
public class EquipMerchBorder : BorderBase
{
    /// <summary>
    /// Raised after a synthesis, a break-down or a video reward, once this pop-up has redrawn, and
    /// passed on from the essence reward pop-up.
    /// </summary>
    public event EquipChangedEventHandler? equipChangedEvent;
    public EquipData? equipData;
    public SceneObject? palEquip;
    public SceneObject? btmNormalEssence;
    public SceneObject? btmEpicEssence;
    public SceneObject? palMerchOneCard;
    public SceneObject? palMerchFiveCard;
    public Button? btnDecomOne;
    public Button? btnDecomAll;
    public Button? btnMerchOne;
    public Button? btnMerchFive;
    public Button? btnAdvForEssence;
    public Slider? sldVideoForEssence;
    public SceneObject? palGuid;
    /// <summary>
    /// The lock shared by the synthesis, break-down and video buttons, so that one action blocks
    /// the others too. Lock sets it, and a timer or ViewRewardFailed clears it.
    /// </summary>
    public bool isClick;
    /// <summary>
    /// True while the guide still waits for its first successful synthesis.
    /// </summary>
    public bool isGuid;
    int id;

    static readonly Color Red = new(1, 0, 0, 1),
        White = new(1, 1, 1, 1);

    public void Init(int equipId, bool guid)
    {
        isClick = false;
        isGuid = guid;
        id = equipId;
        equipData = EquipDataManager.GetEquipData(equipId);
        // The guide is skipped only if the caller does not ask for it and it was shown before. So
        // guid = false still shows it on a first visit, and guid = true shows it again later.
        if (!guid && GameDataManager.IsGuidSynthEquip())
            palGuid?.SetActive(false);
        else
        {
            // Recorded as soon as the guide is shown, not when it is followed, so a later Init
            // with guid = false goes without it.
            GameDataManager.GuidSynthEquip();
            isGuid = true;
            palGuid?.SetActive(true);
            if (palGuid != null)
            {
                BorderLayout.Find(palGuid, "synthParticle")?.SetActive(true);
                BorderLayout.Find(palGuid, "closeParticle")?.SetActive(false);
            }
        }
        ShowEquipInfo();
        RefreshBorder();
        // The poll is started here and not in LoadEquipInfo, which can then be called for a redraw
        // without starting a second one.
        StartRoutine(PollVideo());
    }

    /// <summary>The item's card: name, quality frame and background, picture; its level shows in the level part beside it.</summary>
    void ShowEquipInfo()
    {
        if (equipData == null || palEquip == null)
            return;
        if (BorderLayout.Find(palEquip, "PlayerEquipItem") is { } card)
        {
            EquipItemCard.SetOneEquipItem(card, equipData, id);
            BorderLayout.Find(card, "equipLev")?.SetActive(false);
        }
    }

    /// <summary>
    /// Redraws the item chosen by the last Init; it does not change which item that is.
    /// </summary>
    public void LoadEquipInfo()
    {
        ShowEquipInfo();
        RefreshBorder();
    }

    IEnumerator PollVideo()
    {
        while (true)
        {
            // The wait comes first because RefreshBorder has already set the button when the
            // pop-up opens.
            yield return Wait.Seconds(5);
            if (btnAdvForEssence != null)
                btnAdvForEssence.Interactable = GameSDKManager.CanShowVideo() > 0;
        }
    }

    /// <summary>
    /// Essence of kind k for one more card of an owned item. A missing item or a list too short
    /// counts as 0, which the callers read as "this kind is not used".
    /// </summary>
    int Need(int k) =>
        equipData != null && equipData.tradeNeed.Count > k ? equipData.tradeNeed[k] : 0;

    /// <summary>
    /// Essence for the very first card of an item not yet owned, which has a price of its own.
    /// </summary>
    int First(int k) =>
        equipData != null && equipData.firstTradeNeed.Count > k ? equipData.firstTradeNeed[k] : 0;

    /// <summary>
    /// Essence of kind k gained from breaking down one card, 0 if the item gives none.
    /// </summary>
    int Decom(int k) => equipData != null && equipData.decom.Count > k ? equipData.decom[k] : 0;

    static int Stock(int k) => k == 0 ? GameDataManager.nomralEssence : GameDataManager.epicEssence;

    /// <summary>
    /// Redraws the level part, the essence stock, the button costs and yields and the video bar
    /// from the current profile. It changes nothing in the profile, so it can run after any action.
    /// </summary>
    public void RefreshBorder()
    {
        if (equipData == null)
            return;
        var owned = EquipDataManager.IsOwnedThisEquip(id);
        // The level part beside the card, not the card's own (hidden) level block, which a search by name meets first.
        if (palEquip?.Transform.Find("equipLev")?.SceneObject is { } lev)
        {
            if (BorderLayout.Find(lev, "imgLev") is { } badge)
            {
                if (badge.GetComponent<Image>() is { } b)
                    b.Sprite = Sprites.LoadOrBlank(EquipDataManager.GetEquipLevPath(equipData));
                EquipItemCard.SetText(
                    badge,
                    "txtLev",
                    Invariant.Text(EquipDataManager.GetEquipLev(id))
                );
            }
            // Tested first, since an item at its highest level has no next level to count cards
            // towards.
            if (EquipDataManager.IsEquipMaxLev(id))
            {
                EquipItemCard.SetText(lev, "txtLevupPercent", "Full Level");
                EquipItemCard.SetBar(lev, 1);
            }
            else if (owned)
            {
                var spare = EquipDataManager.GetNextLevPercentCard(id);
                var need = EquipDataManager.GetNextLevNeedCard(id);
                EquipItemCard.SetText(
                    lev,
                    "txtLevupPercent",
                    Invariant.Text(spare) + "/" + Invariant.Text(need)
                );
                // With 3 spare cards and 4 needed the bar stands at 0.75. The cast keeps the
                // division from being done in whole numbers, and a need of 0 gives an empty bar
                // instead of a division by zero.
                EquipItemCard.SetBar(lev, need > 0 ? (float)spare / need : 0);
            }
            else
            {
                // An item not owned needs one card to become the player's, whatever its later
                // levels ask for.
                EquipItemCard.SetText(lev, "txtLevupPercent", "0/1");
                EquipItemCard.SetBar(lev, 0);
            }
        }
        if (btmNormalEssence != null)
            EquipItemCard.SetText(
                btmNormalEssence,
                "txtCount",
                Invariant.Text(GameDataManager.nomralEssence)
            );
        if (btmEpicEssence != null)
            EquipItemCard.SetText(
                btmEpicEssence,
                "txtCount",
                Invariant.Text(GameDataManager.epicEssence)
            );
        for (var k = 0; k < 2; k++)
        {
            var area = k == 0 ? "btmNormal" : "btmEpic";
            var one = owned ? Need(k) : First(k);
            // For an item not owned, the first card costs its own amount and the other four the
            // usual one. With a first cost of 10 and a usual cost of 4 that is 10 + 4 * 4 = 26,
            // against 5 * 4 = 20 once owned.
            var five = owned ? 5 * Need(k) : First(k) + 4 * Need(k);
            Cost(btnMerchOne, area, Need(k) > 0, one, Stock(k));
            Cost(btnMerchFive, area, Need(k) > 0, five, Stock(k));
            Yield(btnDecomOne, area, Decom(k));
            // The "all" button stands for five cards, the number its handler OnClickDecomFiveCard
            // breaks down, and not for all spare cards.
            Yield(btnDecomAll, area, 5 * Decom(k));
        }
        Price(btnMerchOne, equipData.tradecost.count);
        // Gold or diamonds have no separate first-card price, so five cards cost five times one.
        Price(btnMerchFive, 5 * equipData.tradecost.count);
        var (n, m) = VideoTier();
        if (btnAdvForEssence != null)
        {
            btnAdvForEssence.Interactable = GameSDKManager.CanShowVideo() != 0;
            EquipItemCard.SetText(
                btnAdvForEssence.SceneObject,
                "txtNormCount",
                "+" + Invariant.Text(n)
            );
        }
        if (sldVideoForEssence != null)
        {
            // Shows how far the videos have come towards the next epic essence: 1 watched of 2
            // fills half the bar.
            sldVideoForEssence.Value = Math.Clamp(
                (float)GameDataManager.essenceVideoCount / m,
                0,
                1
            );
            EquipItemCard.SetText(
                sldVideoForEssence.SceneObject,
                "txtPercent",
                Invariant.Text(GameDataManager.essenceVideoCount) + "/" + Invariant.Text(m)
            );
        }
    }

    /// <summary>
    /// Shows one kind of essence on a synthesis button, or hides its area if the kind is not used.
    /// The cost turns red when the stock is short; a stock of exactly the cost is enough and stays
    /// white.
    /// </summary>
    static void Cost(Button? b, string area, bool shown, int cost, int stock)
    {
        if (
            b == null
            || BorderLayout.Find(b.SceneObject, "palEssence") is not { } ess
            || BorderLayout.Find(ess, area) is not { } part
        )
            return;
        part.SetActive(shown);
        if (!shown || BorderLayout.Find(part, "txtCount")?.GetComponent<Text>() is not { } t)
            return;
        t.Value = "-" + Invariant.Text(cost);
        t.Color = stock < cost ? Red : White;
    }

    /// <summary>
    /// The counterpart for the break-down buttons: an area without a gain is hidden. A button
    /// lacking one of these parts is passed over.
    /// </summary>
    static void Yield(Button? b, string area, int gain)
    {
        if (
            b == null
            || BorderLayout.Find(b.SceneObject, "palMatiral") is not { } mat
            || BorderLayout.Find(mat, area) is not { } part
        )
            return;
        part.SetActive(gain > 0);
        EquipItemCard.SetText(part, "txtCount", "+" + Invariant.Text(gain));
    }

    void Price(Button? b, int price)
    {
        if (
            b == null
            || equipData == null
            || BorderLayout.Find(b.SceneObject, "btmGold") is not { } gold
        )
            return;
        if (BorderLayout.Find(gold, "imgGold")?.GetComponent<Image>() is { } icon)
            icon.Sprite = Icons.Currency(equipData.tradecost.currency);
        EquipItemCard.SetText(gold, "txtGold", PublicFunction.ConvertNumToScientific(price));
    }

    /// <summary>Normal essence per video and videos per epic essence, by the player's progress.</summary>
    public static (int normal, int videosPerEpic) VideoTier()
    {
        var stage = GameDataManager.GetMultiStage();
        var train = GameDataManager.GetUnlockTrainLev();
        var n = GameConfig.essenceForVideo;
        var m = GameConfig.howMuchVideoForEpicEssence;
        // Either measure of progress is enough. The half is a whole-number division, so a base of
        // 5 would give 5 + 2 = 7 here and 10 in the next tier.
        if (stage > 4 || train > 100)
            n = GameConfig.essenceForVideo + GameConfig.essenceForVideo / 2;
        // Comes after the lower tier because whoever passes this test has passed that one too, and
        // these values must replace its result.
        if (stage > 6 || train > 200)
        {
            n = 2 * GameConfig.essenceForVideo;
            m = 2;
        }
        return (n, m);
    }

    /// <summary>
    /// Takes the click lock and returns true, or returns false if it is held, in which case the
    /// caller must stop. It is freed by time and not by the end of the action, so a second tap
    /// within that time is dropped.
    /// </summary>
    bool Lock(float seconds)
    {
        if (isClick)
            return false;
        isClick = true;
        Invoke(() => isClick = false, seconds);
        return true;
    }

    public void OnClickSynthOneEquip() => Synth(1);

    public void OnClickSynthFiveEquip() => Synth(5);

    void Synth(int c)
    {
        // The item is tested before the lock, so a pop-up without an item does not take it.
        if (equipData == null || !Lock(1.5f))
            return;
        // Essence is checked before currency, and both before anything is spent, so a refused
        // synthesis costs nothing and opens one pop-up for the first thing lacking.
        if (!EquipDataManager.CanSynthEquip(id, c))
        {
            UIBaseManager.PushANewBorder(
                StockBorders.EssenceNotEnoughBorder,
                null,
                BorderShowMode.scaleUp,
                this
            );
            return;
        }
        if (!EquipDataManager.IsCurrencyEnoughForSynth(id, c))
        {
            UIBaseManager.PushANewBorder(
                DuelTemplates.CoinsNotEnoughBorder,
                null,
                BorderShowMode.scaleUp,
                this
            );
            return;
        }
        // Reached once both checks have passed, so a refused attempt leaves the guide waiting.
        // After a single card the hint moves from the synthesis button to the close button.
        if (isGuid)
        {
            isGuid = false;
            if (c == 1 && palGuid != null)
            {
                BorderLayout.Find(palGuid, "synthParticle")?.SetActive(false);
                BorderLayout.Find(palGuid, "closeParticle")?.SetActive(true);
            }
        }
        MusicManager.PlaySoundWithEvent(SoundEvent.reward);
        SynthEquip(c);
        RefreshBorder();
        equipChangedEvent?.Invoke(this, EventArgs.Empty);
    }

    /// <summary>
    /// Pays, adds the cards and shows them. It does no checks of its own and relies on Synth having
    /// made them.
    /// </summary>
    void SynthEquip(int c)
    {
        var price = c * equipData!.tradecost.count;
        if (equipData.tradecost.currency == CurrencyType.diamond)
            GameDataManager.ChangeDiamondOnline(-price);
        else
            GameDataManager.ChangeGoldOnline(-price);
        // The essence must be spent before the cards are added: UseEssenced asks whether the item
        // is owned, and after ObtainEquipOnline a first card would be charged as a later one.
        UseEssenced(c);
        EquipDataManager.ObtainEquipOnline(id, c);
        var reward = new RewardData
        {
            awType = (int)AwardType.equip,
            awardId = id,
            qa = (int)GameChestDataManager.ConvertEquipQaToCardQa(equipData.quality),
            count = c,
        };
        UIBaseManager
            .PushANewBorder(ChestTemplates.GameRewardBorder, null, BorderShowMode.appear, this)
            ?.GetComponent<GameRewardShow>()
            ?.ShowReward(reward, null, 1);
        UIBaseManager.RefreshGold();
    }

    /// <summary>Spends the essence of <paramref name="c"/> cards (the first card of an item not owned costs its own amount) and sends the new counts.</summary>
    void UseEssenced(int c)
    {
        var owned = EquipDataManager.IsOwnedThisEquip(id);
        var spent = false;
        for (var k = 0; k < 2; k++)
        {
            var cost = owned
                ? (Need(k) > 0 ? c * Need(k) : 0)
                : (First(k) > 0 ? First(k) + (c - 1) * Need(k) : 0);
            if (cost <= 0)
                continue;
            // The cast needs EssenceType to number normal as 0 and epic as 1, the order that Stock
            // and the cost lists follow.
            GameDataManager.ChangeEssence((EssenceType)k, -cost);
            spent = true;
        }
        // One message covers both kinds, and none is sent if no essence was spent.
        if (spent)
            NetManager.GetInstance().SendMsgToWs(AccountMsgId.SaveEssence, null, null, 5f, 2);
    }

    public void OnClickDecomOneCard() => Decompose(1);

    public void OnClickDecomFiveCard() => Decompose(5);

    void Decompose(int c)
    {
        if (equipData == null || !Lock(1.5f))
            return;
        // Counts the cards gathered towards the next level, not those already used for past ones.
        // With 4 such cards a break-down of 5 is refused as a whole.
        if (EquipDataManager.GetNextLevPercentCard(id) < c)
        {
            UIBaseManager.PushANewBorder(
                StockBorders.EquipCardNotEnoughBorder,
                null,
                BorderShowMode.scaleUp,
                this
            );
            return;
        }
        DecomEquip(c);
        RefreshBorder();
        equipChangedEvent?.Invoke(this, EventArgs.Empty);
    }

    /// <summary>Removes <paramref name="c"/> cards for their essence; items without epic essence fill the score that gives one.</summary>
    void DecomEquip(int c)
    {
        EquipDataManager.CostEquipOnline(id, c);
        if (Decom(0) > 0)
            GameDataManager.ChangeEssence(EssenceType.normal, c * Decom(0));
        var epic = 0;
        if (Decom(1) > 0)
        {
            GameDataManager.ChangeEssence(EssenceType.epic, c * Decom(1));
            epic = c * Decom(1);
        }
        // The score grows with every break-down, but the test below uses it only for items that
        // give no epic essence directly. With a limit of 10, a score of 8 and 5 cards worth 1
        // each, it reaches 13 and earns one epic essence.
        GameDataManager.AddDecomScore(c * equipData!.decomScore);
        if (Decom(1) == 0 && GameDataManager.decomScore >= GameConfig.howMuchEssenceSocreToEpic)
        {
            GameDataManager.ChangeEssence(EssenceType.epic, 1);
            GameDataManager.ResetDecomScore();
            epic = 1;
        }
        // Sent after the last change to the essence, so one message carries the normal and epic
        // amounts together.
        NetManager.GetInstance().SendMsgToWs(AccountMsgId.SaveEssence, null, null, 8f, 2);
        ShowReceiveEssence(c * Decom(0), epic);
    }

    /// <summary>
    /// Lists what was gained, leaving out a kind with nothing, and opens the reward pop-up for it.
    /// Break-down and video reward both end here.
    /// </summary>
    void ShowReceiveEssence(int normal, int epic)
    {
        var list = new List<RewardData>();
        if (normal > 0)
            list.Add(
                new RewardData
                {
                    awType = (int)AwardType.essence,
                    qa = (int)CardQuality.normal,
                    awardId = 0,
                    count = normal,
                }
            );
        if (epic > 0)
            list.Add(
                new RewardData
                {
                    awType = (int)AwardType.essence,
                    qa = (int)CardQuality.epic,
                    awardId = 1,
                    count = epic,
                }
            );
        var border = UIBaseManager
            .PushANewBorder(EquipTemplates.ReceiveEssenceBorder, null, BorderShowMode.appear, this)
            ?.GetComponent<EssenceRewardBorder>();
        // Without a pop-up there is nothing to fill or listen to; the essence has already been
        // added by the caller.
        if (border == null)
            return;
        border.ShowReward(list, false);
        border.equipChangedEvent += MerchEquipCallBack;
    }

    /// <summary>
    /// Redraws this pop-up after a change made in the reward pop-up. The event goes on with its
    /// first sender, so the screens beneath redraw as well.
    /// </summary>
    void MerchEquipCallBack(object sender, EventArgs e)
    {
        if (this != null)
            RefreshBorder();
        equipChangedEvent?.Invoke(sender, e);
    }

    public void OnClickBtnVideo()
    {
        if (!Lock(2.5f))
            return;
        var kind = GameSDKManager.CanShowVideo();
        // A positive value says that a video can be shown and also which kind, so it is handed on
        // to ShowVideo.
        if (kind <= 0)
        {
            UIBaseManager.PromptViewAdvFailed(btnAdvForEssence?.SceneObject);
            return;
        }
        GameSDKManager.ShowVideo(SDKEventType.viewAdvForEssence, this, kind);
    }

    /// <summary>
    /// Pays out a watched video. With two videos per epic essence, the first adds normal essence
    /// and raises the count to 1; the second adds normal essence, gives one epic and resets the
    /// count.
    /// </summary>
    public void VideoForEssence()
    {
        var (n, m) = VideoTier();
        GameDataManager.ChangeEssence(EssenceType.normal, n);
        GameDataManager.AddEssenceVideo();
        var epic = 0;
        if (GameDataManager.essenceVideoCount >= m)
        {
            GameDataManager.ChangeEssence(EssenceType.epic, 1);
            GameDataManager.ResetEssenceVideo();
            epic = 1;
        }
        MusicManager.PlaySoundWithEvent(SoundEvent.reward);
        NetManager.GetInstance().SendMsgToWs(AccountMsgId.SaveEssence, null, null, 8f, 2);
        ShowReceiveEssence(n, epic);
        // Comes after the count was reset, so the video bar shows the new round.
        RefreshBorder();
        equipChangedEvent?.Invoke(this, EventArgs.Empty);
    }

    public void ViewRewardFailed()
    {
        // Frees the lock at once instead of waiting for its timer, so the player can try again.
        isClick = false;
        UIBaseManager.PromptViewAdvFailed(btnAdvForEssence?.SceneObject);
    }
}
