/*
 * Runs the draw from roll to payment. Init rolls three rewards and shows the best; OnDrawCard then
 * turns the first card at once and asks for a video for later ones, whose outcome comes back
 * through ViewVideoForDrawSuccess, ViewVideoForDrawFailed or OnVideoDropped. DrawCard marks the
 * card open, credits the reward and starts the turn. RestoreCards then ends the pick. isDrawwing
 * locks out further picks from the click until then, so every new path must end in RestoreCards,
 * and curDrawIndex remembers which card a video is for.
 */
using System.Collections;
using Brenvale.Engine.Ui;
using Brenvale.Protocol;

namespace Brenvale.Game;

/// <summary>The three-card draw: three face-down cards hide a normal, a rare and an epic reward; the first pick is free, each further pick costs a video, and the third is always the epic one.</summary>
public class DrawCardRewardBorder : BorderBase, IVideoDropCallback
{
    public Transform? cardParent1;
    public Transform? cardParent2;
    public Transform? cardParent3;
    public SceneObject? palExit;

    /// <summary>The banner that shows the epic reward in advance.</summary>
    public Transform? bestReaward;

    public const int cardCount = 3;
    public int drawCount;

    /// <summary>Set while a pick is in progress, until the cards are restored.</summary>
    public bool isDrawwing;

    public bool isSingle;

    /// <summary>The three rewards: 0 normal, 1 rare, 2 epic.</summary>
    public List<RewardData> rewardDatas = [];

    /// <summary>
    /// Indexed from 0 while cards are numbered from 1, so card n is isOpen[n - 1]. The number of
    /// true entries also tells which pick comes next.
    /// </summary>
    public bool[] isOpen = new bool[cardCount];
    public int curDrawIndex;

    /// <summary>Rolls the rewards; <paramref name="singleOrMulti"/> is true for single play (missions), false for duels.</summary>
    public void Init(bool singleOrMulti)
    {
        // Must be set before the rewards are rolled, because Epic reads it to choose between the
        // single and the duel equipment.
        isSingle = singleOrMulti;
        drawCount = 0;
        isDrawwing = false;
        isOpen = new bool[cardCount];
        // The order is a contract: DrawCard takes index 2 for the last pick and ShowBanner reads
        // the same index, so the epic reward must stay last.
        rewardDatas = [Normal(), Rare(), Epic()];
        // No card shows the video sign yet, since the first pick is free; RestoreCards brings the
        // sign back on the cards still closed.
        for (var i = 1; i <= cardCount; i++)
            if (Card(i) is { } c)
                BorderLayout.Find(c.SceneObject, "imgVideo")?.SetActive(false);
        palExit?.SetActive(false);
        ShowBanner();
    }

    /// <summary>
    /// Even odds of 600 or more gold or of a few diamonds. The id of -1 marks a reward that needs
    /// none.
    /// </summary>
    static RewardData Normal() =>
        Rng.Range(0, 100) < 50
            ? Reward(AwardType.gold, CardQuality.normal, -1, 600 + Rng.Range(0, 400))
            : Reward(AwardType.diamond, CardQuality.normal, -1, 5 + Rng.Range(0, 2));

    static RewardData Rare()
    {
        // One roll is cut into four equal bands: 10 gives gold, 30 diamonds, 60 one epic essence
        // and 80 a prop. The bounds must stay in rising order, as the first match wins.
        var r = Rng.Range(0, 100);
        return r < 25 ? Reward(AwardType.gold, CardQuality.excellent, -1, 1200 + Rng.Range(0, 800))
            : r < 50 ? Reward(AwardType.diamond, CardQuality.excellent, -1, 8 + Rng.Range(0, 7))
            : r < 75 ? Reward(AwardType.essence, CardQuality.excellent, (int)EssenceType.epic, 1)
            : Reward(
                AwardType.prop,
                CardQuality.excellent,
                1 + Rng.Range(0, GameDataManager.propCount),
                1 + Rng.Range(0, 2)
            );
    }

    RewardData Epic()
    {
        if (isSingle)
        {
            // In the early stages of single play no epic equipment is drawn; one epic essence
            // takes its place, and ShowBanner then shows the essence picture.
            var stage = GameDataManager.GetSingleStage();
            if (stage < GameConfig.firstTrainEpicArea)
                return Reward(AwardType.essence, CardQuality.epic, (int)EssenceType.epic, 1);
            return Reward(
                AwardType.equip,
                CardQuality.epic,
                EquipDataManager.DrawOneSingleEquip(stage, EquipQuality.epic),
                1
            );
        }
        return Reward(
            AwardType.equip,
            CardQuality.epic,
            EquipDataManager.DrawOneExtralEquip(GameDataManager.GetMultiStage(), EquipQuality.epic),
            1
        );
    }

    static RewardData Reward(AwardType type, CardQuality qa, int id, int count) =>
        new()
        {
            awType = (int)type,
            qa = (int)qa,
            awardId = id,
            count = count,
        };

    void ShowBanner()
    {
        if (bestReaward == null)
            return;
        var best = rewardDatas[2];
        var root = bestReaward.SceneObject;
        var name = BorderLayout.Find(root, "txtName");
        var pic = BorderLayout.Find(root, "imgEquip");
        var essence = BorderLayout.Find(root, "imgEssense");
        // An equipment reward without a valid id is treated as essence here, so that the equipment
        // data is never looked up with an id below 1.
        var isEquip = (AwardType)best.awType == AwardType.equip && best.awardId >= 1;
        name?.SetActive(isEquip);
        pic?.SetActive(isEquip);
        essence?.SetActive(!isEquip);
        if (!isEquip)
            return;
        var data = EquipDataManager.GetEquipData(best.awardId);
        if (name?.GetComponent<Text>() is { } t)
            t.Value = data.name ?? "";
        if (pic?.GetComponent<Image>() is { } img)
            img.Sprite = Sprites.LoadOrBlank(
                UIBaseManager.GetUiSpritePath("EquipShop/" + data.itemPath)
            );
    }

    Transform? Card(int i) =>
        i switch
        {
            1 => cardParent1,
            2 => cardParent2,
            3 => cardParent3,
            _ => null,
        };

    /// <summary>
    /// Counts the cards already open, so a pick in progress is not included until DrawCard marks
    /// it.
    /// </summary>
    public int GetClickCount() => isOpen.Count(o => o);

    public void OnDrawCardOne() => OnDrawCard(1);

    public void OnDrawCardTwo() => OnDrawCard(2);

    public void OnDrawCardThree() => OnDrawCard(3);

    public void OnDrawCard(int card)
    {
        // Ignores a click while another pick runs, a number outside 1 to 3, and a card already
        // open, so a card pays only once.
        if (isDrawwing || card < 1 || card > cardCount || isOpen[card - 1])
            return;
        isDrawwing = true;
        // Kept before any video starts, because the result methods are not told which card it was
        // for.
        curDrawIndex = card;
        if (GetClickCount() == 0)
        {
            DrawCard(card, 1);
            return;
        }
        // Asked again at the click, although RestoreCards has already checked it: a video that was
        // ready then may be gone now.
        var kind = GameSDKManager.CanShowVideo();
        if (kind <= 0)
        {
            ViewVideoForDrawFailed();
            return;
        }
        GameSDKManager.ShowVideo(SDKEventType.viewAdvForDrawPrize, this, kind);
    }

    public void ViewVideoForDrawSuccess()
    {
        // A result with no pick waiting, or for a card already turned, pays nothing.
        if (curDrawIndex < 1 || curDrawIndex > cardCount || isOpen[curDrawIndex - 1])
            return;
        // The open count is read before this card is marked: with one card open this is pick 2,
        // with two open it is pick 3 and pays the epic reward.
        DrawCard(curDrawIndex, GetClickCount() + 1);
    }

    public void ViewVideoForDrawFailed()
    {
        // Nothing is paid and the card stays closed; after two seconds the lock is lifted and it
        // can be tried again.
        UIBaseManager.PromptViewAdvFailed(Card(curDrawIndex)?.SceneObject);
        StartRoutine(RestoreLater(2f));
    }

    /// <summary>The video request was dropped before a video played: no result will come, so the cards come back at once.</summary>
    public void OnVideoDropped(SDKEventType purpose) => RestoreCards();

    void DrawCard(int card, int drawNumber)
    {
        // The reward depends on the order of picks, not on the card touched. Pick 3 always takes
        // index 2. Picks 1 and 2 each roll afresh between the first two, so both can land on the
        // same one.
        var index = drawNumber >= cardCount ? 2 : Rng.Range(0, 2);
        // The card is marked and the reward credited before anything is drawn, so payment does not
        // wait for the animation and happens even if the face is not found.
        isOpen[card - 1] = true;
        var reward = rewardDatas[index];
        Credit(reward);
        var holder = Card(card);
        if (holder != null && BorderLayout.Find(holder.SceneObject, "DrawCard") is { } face)
        {
            Fill(face, reward);
            Turn(holder.SceneObject, face, reward);
        }
        for (var i = 1; i <= cardCount; i++)
            if (Card(i) is { } c)
                BorderLayout.Find(c.SceneObject, "imgVideo")?.SetActive(false);
        // Two seconds outlast the 1.5 second turn, so the other cards wake up only once this one
        // lies open.
        StartRoutine(RestoreLater(2f));
    }

    static void Credit(RewardData r)
    {
        switch ((AwardType)r.awType)
        {
            case AwardType.gold:
                GameDataManager.ChangeGoldOnline(r.count);
                break;
            case AwardType.diamond:
                GameDataManager.ChangeDiamondOnline(r.count);
                break;
            case AwardType.equip:
                EquipDataManager.ObtainEquipOnline(r.awardId, 1);
                break;
            case AwardType.prop:
                GameDataManager.ChangeProp((GamePropType)r.awardId, r.count);
                break;
            case AwardType.essence:
                // Credited as epic whatever awardId says; Rare and Epic roll no other kind, so
                // adding one means changing this case too.
                GameDataManager.ChangeEssence(EssenceType.epic, r.count);
                // Sent at once, or the next account download could take the essence back.
                NetManager.GetInstance().SendMsgToWs(AccountMsgId.SaveEssence, null, null, 8f, 2);
                break;
        }
        // Runs after every kind of reward, once the balances have been changed, so the counters on
        // screen show the new totals.
        UIBaseManager.RefreshGold();
        UIBaseManager.RefreshDiamond();
    }

    static void Fill(SceneObject face, RewardData r)
    {
        var chests = GameChestDataManager.GetInstance();
        var qa = (CardQuality)r.qa;
        if (face.GetComponent<Image>() is { } frame)
            frame.Sprite = Sprites.LoadOrBlank(chests.GetQualityPath(qa));
        if (BorderLayout.Find(face, "btmShow")?.GetComponent<Image>() is { } bg)
            bg.Sprite = Sprites.LoadOrBlank(chests.GetQualityBgPath(qa));
        var type = (AwardType)r.awType;
        // Diamonds share the gold part, and only the picture differs; anything not listed falls to
        // the essence part.
        var part = type switch
        {
            AwardType.gold or AwardType.diamond => "goldPart",
            AwardType.equip => "equipPart",
            AwardType.prop => "propPart",
            _ => "essencePart",
        };
        // Switches all four parts on each fill, so exactly the matching one stays visible whatever
        // the card showed before.
        foreach (var p in new[] { "goldPart", "equipPart", "propPart", "essencePart" })
            BorderLayout.Find(face, p)?.SetActive(p == part);
        var shown = BorderLayout.Find(face, part);
        // The picture is asked for with normal quality for every reward; the reward's own quality
        // shows in the frame and backdrop set above.
        if (shown != null && BorderLayout.Find(shown, "imgIcon")?.GetComponent<Image>() is { } icon)
            icon.Sprite = RewardCardFace.Picture(type, CardQuality.normal, r.awardId);
        if (type == AwardType.equip && shown != null && r.awardId >= 1)
        {
            if (BorderLayout.Find(shown, "txtName")?.GetComponent<Text>() is { } n)
                n.Value = EquipDataManager.GetEquipData(r.awardId).name ?? "";
            BorderLayout.Find(shown, "btmNew")?.SetActive(EquipDataManager.IsInNewEquip(r.awardId));
        }
        if (BorderLayout.Find(face, "txtCount")?.GetComponent<Text>() is { } count)
            count.Value = "X" + Invariant.Text(r.count);
    }

    void Turn(SceneObject holder, SceneObject face, RewardData r)
    {
        MusicManager.PlaySoundWithEvent(SoundEvent.drawcard);
        // Removes the click area first, so the card cannot be touched while it turns; RestoreCards
        // keeps it off for open cards.
        BorderLayout.Find(holder, "btnClick")?.SetActive(false);
        Tween.RotateLocal(face.Transform, Vector3.Zero, 1.5f);
        // The back goes at 0.45 seconds, while the card is still turning, and the glow comes at
        // 1.2, shortly before the turn ends. Both delays are tied to the 1.5 seconds above and
        // should be retimed with it.
        StartRoutine(UIBaseManager.HideObjDelay(0.45f, BorderLayout.Find(face, "reverseSide")));
        var effect = (CardQuality)r.qa == CardQuality.epic ? "epicEffect" : "normalEffect";
        StartRoutine(UIBaseManager.ShowObjDelay(1.2f, BorderLayout.Find(face, effect)));
    }

    IEnumerator RestoreLater(float delay)
    {
        yield return Wait.Seconds(delay);
        RestoreCards();
    }

    void RestoreCards()
    {
        // The lock is lifted first, then each button is set from isOpen: open cards lose theirs,
        // closed ones get the video sign and can be pressed only if a video is ready.
        isDrawwing = false;
        var ready = GameSDKManager.CanShowVideo() > 0;
        for (var i = 1; i <= cardCount; i++)
        {
            if (Card(i) is not { } c || BorderLayout.Find(c.SceneObject, "btnClick") is not { } btn)
                continue;
            if (isOpen[i - 1])
            {
                btn.SetActive(false);
                continue;
            }
            btn.SetActive(true);
            BorderLayout.Find(btn, "imgVideo")?.SetActive(true);
            if (btn.GetComponent<Button>() is { } b)
                b.Interactable = ready;
        }
        // Reached at the end of the first pick, so the player can leave with the free reward and
        // ignore the videos.
        palExit?.SetActive(true);
        // With no video ready the closed cards stay greyed until polling finds one.
        if (!ready)
            StartRoutine(PollVideo());
    }

    IEnumerator PollVideo()
    {
        // Looks twice a second and ends after the first video found. Enabling all three buttons
        // does not reopen a drawn card: its button is inactive, and OnDrawCard checks isOpen as
        // well.
        while (GameSDKManager.CanShowVideo() <= 0)
            yield return Wait.Seconds(0.5f);
        for (var i = 1; i <= cardCount; i++)
            if (
                Card(i) is { } c
                && BorderLayout.Find(c.SceneObject, "btnClick")?.GetComponent<Button>() is { } b
            )
                b.Interactable = true;
    }
}
