/*
 * Shows the essence gained and, about one time in four, offers one more epic essence for a video.
 * ShowReward fills the cards and decides on the offer; OnClickDouble asks for the video, and its
 * outcome arrives in DoubleReward or DoubleRewardFailed. isClick is shared by the offer and the
 * close button, so while it is set neither responds.
 */
using Brenvale.Engine.Ui;
using Brenvale.Protocol;

namespace Brenvale.Game;

/// <summary>The essence a break-down gave, one card per kind, and now and then one extra epic essence for a video.</summary>
public class EssenceRewardBorder : BorderBase
{
    public event EquipChangedEventHandler? equipChangedEvent;
    public List<RewardData> rewardDatas = [];
    public RotationZLoop? lightBg;
    public Transform? normAwardCard;
    public Transform? epicAwardCard;
    public Button? btnDouble;

    /// <summary>The caller's flag; kept, it changes nothing here.</summary>
    public bool isDouble;

    /// <summary>
    /// Set by the offer for three seconds or until a failure is reported, and for good once the
    /// pop-up closes.
    /// </summary>
    public bool isClick;

    public void ShowReward(List<RewardData> rwDatas, bool isDb)
    {
        isDouble = isDb;
        rewardDatas = rwDatas;
        btnDouble?.SceneObject.SetActive(false);
        lightBg?.StartMoveLater();
        // Both cards are hidden first, so a kind missing from the list leaves no old card on
        // screen.
        normAwardCard?.SceneObject.SetActive(false);
        epicAwardCard?.SceneObject.SetActive(false);
        foreach (var r in rewardDatas)
        {
            // Chosen by quality, with other qualities skipped. Each card holds one count, so of
            // two entries with the same quality the later one is shown.
            var card = (CardQuality)r.qa switch
            {
                CardQuality.normal => normAwardCard,
                CardQuality.epic => epicAwardCard,
                _ => null,
            };
            if (card == null)
                continue;
            EquipItemCard.SetText(card.SceneObject, "txtCount", Invariant.Text(r.count));
            card.SceneObject.SetActive(true);
            Highlight(card, (CardQuality)r.qa == CardQuality.epic ? "epicEffect" : "normalEffect");
        }
        if (Rng.Range(0, 4) == 1 && GameSDKManager.CanShowVideo() > 0)
            btnDouble?.SceneObject.SetActive(true);
    }

    void Highlight(Transform card, string effect)
    {
        var fx = BorderLayout.Find(card.SceneObject, effect);
        // Switched off first, so the glow appears anew after half a second even if it was already
        // on.
        fx?.SetActive(false);
        StartRoutine(UIBaseManager.ShowObjDelay(0.5f, fx));
    }

    public void OnClickDouble()
    {
        if (isClick)
            return;
        isClick = true;
        // The timer frees both buttons even if no result comes back, so the player is not stuck in
        // the pop-up.
        Invoke(() => isClick = false, 3f);
        GameSDKManager.ShowVideo(
            SDKEventType.viewAdvForDoubleEssence,
            this,
            GameSDKManager.CanShowVideo()
        );
    }

    public void OnClickDoubleBegan() => UIBaseManager.MakeBtnScale(btnDouble, true);

    public void OnClickDoubleCancle() => UIBaseManager.MakeBtnScale(btnDouble, false);

    public void DoubleReward()
    {
        // Despite the method's name the gain is a fixed one essence, with 15 points of
        // decomposition score, and not a second helping of the rewards.
        GameDataManager.ChangeEssence(EssenceType.epic, 1);
        GameDataManager.AddDecomScore(15);
        // The new count is worked out from the list, which itself stays unchanged: with 2 epic
        // essences it is 3, and with none it is 1, which is why the epic card may have to be
        // switched on below.
        var total =
            1 + rewardDatas.Where(r => r.awardId == (int)EssenceType.epic).Sum(r => r.count);
        if (epicAwardCard != null)
        {
            EquipItemCard.SetText(epicAwardCard.SceneObject, "txtCount", Invariant.Text(total));
            epicAwardCard.SceneObject.SetActive(true);
            Highlight(epicAwardCard, "epicEffect");
        }
        UmengTrack.Track(TRACK_ID.Bonus, 8, "", "", 1, 0);
        btnDouble?.SceneObject.SetActive(false);
        // The save goes out after the essence has been added, and the event comes last, so
        // listeners read the new amount.
        NetManager.GetInstance().SendMsgToWs(AccountMsgId.SaveEssence, null, null, 8f, 2);
        equipChangedEvent?.Invoke(this, EventArgs.Empty);
    }

    public void DoubleRewardFailed()
    {
        // Frees the buttons at once instead of waiting for the three-second timer.
        isClick = false;
        UIBaseManager.PromptViewAdvFailed(btnDouble?.SceneObject);
    }

    public override void ClickBtnClose()
    {
        // Refuses to close twice or while a video request is fresh, since its result still updates
        // this pop-up's cards.
        if (isClose || isClick)
            return;
        isClose = true;
        isClick = true;
        MusicManager.PlaySoundWithEvent(SoundEvent.clickBtn);
        CloseBorder();
    }
}
