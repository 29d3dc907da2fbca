/*
 * Pays the next gift of a daily list and animates the list to match. InitWatchItems pays a gift
 * straight away and starts the countdown; ClickBtnWatchNextAdv asks for a video, and
 * AdvForGiftCallback runs the same ResetItems pass again. That pass draws the items from the count
 * of gifts taken, then calls GiveGift. Gold, diamonds and offline chests are paid on the spot,
 * while an online chest ends in ChestGiftReply or ChestGiftTimeout. The list's progress lives in
 * AdvGiftDataManager, and advGiftData holds the gift across the wait for the server.
 */
using System.Collections;
using Brenvale.Engine.Ui;
using Brenvale.Protocol;

namespace Brenvale.Game;

/// <summary>The day's list of video gifts: pays the gift due, shows the gifts taken so far, counts down to midnight and
/// plays the next video for the next gift.</summary>
public class WatchVedioBorder : BorderBase
{
    /// <summary>One item per gift of the day's list, in list order.</summary>
    public Transform? palAwards;

    /// <summary>Plays the next video; its child "Text" carries the label.</summary>
    public Button? btnReceive;

    /// <summary>Time left until the list starts again at midnight.</summary>
    public Text? txtCutDown;

    /// <summary>Click lock of <see cref="btnReceive"/>, 3 s.</summary>
    public bool isWatching;

    /// <summary>The gift being given.</summary>
    public AdvGiftData? advGiftData;

    /// <summary>Raised after a gift was paid.</summary>
    public event ReceiveAdvGiftEventHandler? receiveAdvGift;

    static AdvGiftDataManager Gifts => AdvGiftDataManager.GetInstance();

    /// <summary>Called once by the opener: gives the gift due and starts the countdown.</summary>
    public void InitWatchItems()
    {
        ResetItems();
        // CutDown loops without an end, so it is started here and not in ResetItems, which runs
        // again after a video and would add a second loop.
        StartRoutine(CutDown());
    }

    /// <summary>Draws the list, gives the gift due and sets the watch button for what is left.</summary>
    void ResetItems()
    {
        isWatching = false;
        // Read before paying, because GiveGift moves the list on through ReceiveGift. With 2 gifts
        // taken, items 0 and 1 are drawn as received, item 2 plays the receiving animation and
        // item 3 is highlighted later.
        var taken = Gifts.receiveCount;
        for (var i = 0; i < Gifts.GetAdvGiftDataCount(); i++)
            RefreshItem(i, taken);
        RefreshCutDown();
        // Every gift of the day taken: nothing is due, so nothing is paid.
        if (Gifts.IsReceiveAll())
        {
            SetWatchButton();
            return;
        }
        // False means the server has yet to answer, so the button is left alone here and
        // ChestGiftReply sets it.
        if (GiveGift())
            SetWatchButton();
    }

    /// <summary>
    /// Both marks are set in all three cases, because the same items are drawn again after a video
    /// and keep their earlier state. Gifts without an item in palAwards are skipped.
    /// </summary>
    void RefreshItem(int i, int taken)
    {
        if (
            palAwards == null
            || i >= palAwards.ChildCount
            || Gifts.GetAdvGiftData(i) is not { } gift
        )
            return;
        var item = palAwards.GetChild(i).SceneObject;
        if (BorderLayout.Find(item, "btmCount") is { } box)
            SetText(box, "txtCount", "X" + Invariant.Text(gift.count));
        if (BorderLayout.Find(item, "imgAward")?.GetComponent<Image>() is { } icon)
            icon.Sprite = Sprites.LoadOrBlank(GiftIconPath(gift));
        var select = BorderLayout.Find(item, "imgSelect");
        var received = BorderLayout.Find(item, "received");
        if (i < taken)
        {
            select?.SetActive(false);
            received?.SetActive(true);
        }
        else if (i == taken)
        {
            // The gift is paid in this same pass, but the item looks untaken until TakeLater turns
            // it over.
            select?.SetActive(true);
            received?.SetActive(false);
            StartRoutine(TakeLater(item));
        }
        else
        {
            select?.SetActive(false);
            received?.SetActive(false);
            if (i == taken + 1 && select != null)
                StartRoutine(NextLater(select));
        }
    }

    /// <summary>The gift's picture: the chest of a chest gift, diamonds, or gold for anything else.</summary>
    public static string GiftIconPath(AdvGiftData gift)
    {
        var chests = GameChestDataManager.GetInstance();
        return gift.type switch
        {
            AwardType.chest => chests.GetChestIconPath(chests.GetChestData(gift.awardId).quality),
            AwardType.diamond => UIBaseManager.RizIderAdErorazAvar("Shop/ty_7"),
            _ => UIBaseManager.RizIderAdErorazAvar("Shop/sc_jb_01"),
        };
    }

    /// <summary>
    /// Payment does not depend on this routine: a missing child or particle costs just the effect.
    /// </summary>
    IEnumerator TakeLater(SceneObject item)
    {
        yield return Wait.Seconds(0.3f);
        MusicManager.PlaySoundWithEvent(SoundEvent.winTrainCup);
        if (ResourceManager.CreateParticle("brenvales/GetOneAward") is { } fx)
        {
            fx.Transform.SetParent(item.Transform, false);
            SceneObject.Destroy(fx, 1.5f);
        }
        yield return null;
        if (BorderLayout.Find(item, "received") is not { } received)
            yield break;
        received.SetActive(true);
        var done = BorderLayout.Find(received, "imgReceived")?.GetComponent<Image>();
        var mark = BorderLayout.Find(received, "imgCurSelect");
        var select = BorderLayout.Find(item, "imgSelect")?.GetComponent<Image>();
        // The laid-out opacity is saved before the picture is made transparent, so that the fade
        // ends at that value.
        var alpha = done?.Color.A ?? 1f;
        if (done != null)
            done.Color = done.Color with { A = 0 };
        if (mark != null)
            mark.Transform.LocalScale = Vector3.Zero;
        // Appended steps run one after another: the mark grows, the highlight fades, the received
        // picture appears. With the three present this takes 1.5 s, ending about 1.8 s after the
        // draw with the 0.3 s wait included.
        var s = Tween.Sequence();
        if (mark != null)
            s.Append(Tween.Scale(mark.Transform, 1f, 0.5f));
        if (select != null)
            s.Append(Tween.Fade(select, 0f, 0.5f));
        if (done != null)
            s.Append(Tween.Fade(done, alpha, 0.5f));
    }

    /// <summary>
    /// The 2 s wait outlasts the roughly 1.8 s of TakeLater, so the highlight moves on after the
    /// current item has finished.
    /// </summary>
    static IEnumerator NextLater(SceneObject select)
    {
        yield return Wait.Seconds(2f);
        // The object may have been destroyed during the wait.
        if (select == null)
            yield break;
        select.SetActive(true);
        if (select.GetComponent<Image>() is not { } img)
            yield break;
        var alpha = img.Color.A;
        img.Color = img.Color with { A = 0 };
        Tween.Fade(img, alpha, 0.3f);
    }

    /// <summary>
    /// The first text comes from ResetItems; this loop then renews it every half second.
    /// </summary>
    IEnumerator CutDown()
    {
        while (true)
        {
            yield return Wait.Seconds(0.5f);
            RefreshCutDown();
        }
    }

    void RefreshCutDown()
    {
        if (txtCutDown != null)
            txtCutDown.Value = TimeManager
                .GetInstance()
                .CalCutdownTimeString(TimeManager.GetInstance().GetCutDownToTomorrow(), " ");
    }

    /// <summary>Pays the gift due; false while an online chest gift waits for the server.</summary>
    bool GiveGift()
    {
        // Kept in a field because ShowChest reads it, which for an online chest happens after this
        // method has returned.
        advGiftData = Gifts.GetCurAdvGiftData();
        var gift = advGiftData;
        switch (gift.type)
        {
            case AwardType.diamond:
                GameDataManager.ChangeDiamondOnline(gift.count);
                break;
            case AwardType.chest:
            {
                var chests = GameChestDataManager.GetInstance();
                // The chest's awards are generated ahead of the online check, since both paths
                // need them before the chest is credited or requested.
                chests.GeneralChestAwards(gift.awardId, GameDataManager.GetMultiStage());
                if (GameConfig.isOnline)
                {
                    UIBaseManager.ShowNetWaiting();
                    NetManager
                        .GetInstance()
                        .SendMsgToWs(
                            AccountMsgId.RewardVideoChest,
                            ChestGiftReply,
                            ChestGiftTimeout,
                            10f,
                            0
                        );
                    // Leaves before ReceiveGift and the event below: the gift is not counted here,
                    // and ChestGiftReply raises the event once the server agrees.
                    return false;
                }
                chests.ReceiveChestAward();
                ShowChest();
                break;
            }
            default:
                GameDataManager.ChangeGoldOnline(gift.count);
                UmengTrack.Track(TRACK_ID.Bonus, 2, "", "", gift.count, 0);
                break;
        }
        // Comes before the event, so that listeners see the list with this gift already taken.
        Gifts.ReceiveGift();
        receiveAdvGift?.Invoke(this, EventArgs.Empty);
        return true;
    }

    /// <summary>The server's answer to a chest gift: its reply handling credited the chest and counted the gift.</summary>
    void ChestGiftReply(NetAckData ack)
    {
        // Ends the waiting display ahead of the check on this, so it goes away even if the pop-up
        // was destroyed meanwhile.
        UIBaseManager.OverNetWaiting();
        if (this == null)
            return;
        // A code other than 0 is a refusal: no chest is shown and no event raised, but the button
        // is set so the player can go on.
        if (ack.code != 0)
        {
            UIBaseManager.PromptViewAdvFailed(btnReceive?.SceneObject);
            SetWatchButton();
            return;
        }
        ShowChest();
        receiveAdvGift?.Invoke(this, EventArgs.Empty);
        SetWatchButton();
    }

    void ChestGiftTimeout()
    {
        UIBaseManager.OverNetWaiting();
        UIBaseManager.PromptViewAdvFailed(btnReceive?.SceneObject);
    }

    void ShowChest()
    {
        if (advGiftData == null)
        {
            GameLogger.Error("gift data lost!");
            return;
        }
        var show = UIBaseManager
            .PushANewBorder(
                ChestTemplates.PalChestAward,
                Transform.Parent,
                BorderShowMode.appear,
                this
            )
            ?.GetComponent<ChestAwardShow>();
        if (show == null)
            return;
        // Hooked up before Init, so that an event raised while the chest pop-up is being filled
        // still reaches this list's listeners.
        show.receiveChestAward += (_, _) => receiveAdvGift?.Invoke(this, EventArgs.Empty);
        show.Init(advGiftData.awardId, GameDataManager.GetMultiStage(), true);
    }

    void SetWatchButton()
    {
        if (btnReceive == null)
            return;
        // Without a video to play the button is hidden, whatever is left of the list. Otherwise it
        // stays visible, and a finished list disables it and changes its label.
        if (GameSDKManager.CanShowVideo() == 0)
        {
            btnReceive.SceneObject.SetActive(false);
            return;
        }
        btnReceive.SceneObject.SetActive(true);
        var all = Gifts.IsReceiveAll();
        btnReceive.Interactable = !all;
        SetText(
            btnReceive.SceneObject,
            "Text",
            all
                ? DescManager.GetInstance().WatchAllGiftAdvStr()
                : DescManager.GetInstance().WatchNextGiftAdvStr()
        );
    }

    public void ClickBtnWatchNextAdv()
    {
        if (isWatching)
            return;
        isWatching = true;
        Invoke(() => isWatching = false, 3f);
        // Zero means no video is available and nothing is requested; another value is handed on to
        // ShowVideo.
        var kind = GameSDKManager.CanShowVideo();
        if (kind != 0)
            GameSDKManager.ShowVideo(SDKEventType.viewAdvForGold, this, kind);
    }

    public void ClickBtnWatchNextAdvBegan() => UIBaseManager.MakeBtnScale(btnReceive, true);

    public void ClickBtnWatchNextAdvCancel() => UIBaseManager.MakeBtnScale(btnReceive, false);

    /// <summary>The next video was watched: the list is drawn again and the next gift given.</summary>
    public void AdvForGiftCallback() => ResetItems();

    public void AdvForGiftFailedCallback() =>
        UIBaseManager.PromptViewAdvFailed(btnReceive?.SceneObject);

    static void SetText(SceneObject parent, string name, string value)
    {
        if (BorderLayout.Find(parent, name)?.GetComponent<Text>() is { } t)
            t.Value = value;
    }
}
