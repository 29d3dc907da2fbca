/*
 * Offers the day's next video gift on a menu button and shows the reward pop-up that follows a
 * video. OnEnable starts two loops that run side by side: DayCheck lets the data manager begin a
 * new gift day, and ButtonCheck polls CheckButton, which compares isShow with whether a video can
 * be shown. A tap goes through ClickBtnReceiveGift to the video; AdvForGiftCallback opens the
 * pop-up, and its receiveAdvGift event leads to ReceiveAdvGiftCallback, which refreshes the
 * currencies and the next gift.
 */
using System.Collections;
using System.Globalization;
using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>The main menu's video gift button: shows the day's next gift while a video can be shown, and plays the video
/// that pays it.</summary>
public class AdvGift : Component
{
    public Button? btnAdvChest;
    public Image? imgEffect;
    public TopUiManager? topUi;

    /// <summary>The button is being shown.</summary>
    public bool isShow;

    /// <summary>A video request is locked, 3 s.</summary>
    public bool isWaitingVedio;

    static AdvGiftDataManager Gifts => AdvGiftDataManager.GetInstance();

    protected override void OnEnable()
    {
        // When CanPlayOnline answers false neither loop starts, so the question is asked again at
        // the next OnEnable.
        if (!NetManager.GetInstance().CanPlayOnline())
        {
            btnAdvChest?.SceneObject.SetActive(false);
            return;
        }
        isShow = false;
        isWaitingVedio = false;
        btnAdvChest?.SceneObject.SetActive(false);
        // Run before the loops start, so a count left from an earlier day is cleared before
        // ButtonCheck first reads it 0.1 s later.
        Gifts.CheckGiftRefresh();
        StartRoutine(DayCheck());
        StartRoutine(ButtonCheck());
    }

    static IEnumerator DayCheck()
    {
        while (true)
        {
            yield return Wait.Seconds(1);
            Gifts.CheckGiftRefresh();
        }
    }

    IEnumerator ButtonCheck()
    {
        yield return Wait.Seconds(0.1f);
        while (true)
        {
            CheckButton();
            yield return Wait.Seconds(0.5f);
        }
    }

    public void CheckButton()
    {
        if (Gifts.IsReceiveAll())
        {
            btnAdvChest?.SceneObject.SetActive(false);
            return;
        }
        var video = GameSDKManager.CanShowVideo() != 0;
        // isShow remembers the last change, so the half-second polling does not restart the glow
        // or reload the picture while nothing changes. With a video at hand the first pass shows
        // the button and the second does nothing.
        if (video && !isShow)
        {
            isShow = true;
            btnAdvChest?.SceneObject.SetActive(true);
            if (imgEffect?.GetComponent<SpriteAnimation>() is { } anim)
            {
                anim.InitSpriteFrame(SpriteFrameManager.advSpriteFrame, true, 15, 1);
                anim.play();
            }
            SetAward();
        }
        else if (!video && isShow)
        {
            isShow = false;
            imgEffect?.GetComponent<SpriteAnimation>()?.stop();
            btnAdvChest?.SceneObject.SetActive(false);
        }
    }

    /// <summary>Shows the next gift's picture and amount on the button.</summary>
    public void SetAward()
    {
        // GetCurAdvGiftData indexes the list with receiveCount: with 5 gifts and receiveCount 5 it
        // would throw, so a finished day returns here first.
        if (btnAdvChest == null || Gifts.IsReceiveAll())
            return;
        var gift = Gifts.GetCurAdvGiftData();
        if (UIBaseManager.Child(btnAdvChest.SceneObject, "imgAward") is not { } award)
            return;
        ProgressionFrame.SetText(
            award,
            "Text",
            "X" + gift.count.ToString(CultureInfo.InvariantCulture)
        );
        if (award.GetComponent<Image>() is { } icon)
        {
            var chests = GameChestDataManager.GetInstance();
            icon.Sprite = Sprites.LoadOrBlank(
                gift.type switch
                {
                    AwardType.chest => chests.GetChestIconPath(
                        chests.GetChestData(gift.awardId).quality
                    ),
                    AwardType.diamond => UIBaseManager.RizIderAdErorazAvar("Shop/ty_7"),
                    _ => UIBaseManager.RizIderAdErorazAvar("Shop/sc_jb_01"),
                }
            );
        }
    }

    public void ClickBtnReceiveGift()
    {
        if (isWaitingVedio)
            return;
        // Locked before the video is asked for, so a second tap within 3 s is dropped. Release
        // opens the lock by time alone, whether or not a video was shown.
        isWaitingVedio = true;
        StartRoutine(Release());
        var kind = GameSDKManager.CanShowVideo();
        if (kind != 0)
            GameSDKManager.ShowVideo(SDKEventType.viewAdvForGold, this, kind);
    }

    IEnumerator Release()
    {
        yield return Wait.Seconds(3);
        isWaitingVedio = false;
    }

    public void AdvForGiftCallback()
    {
        var parent = btnAdvChest?.Transform.Parent is { } p ? ProgressionFrame.Under(p) : null;
        var obj = UIBaseManager.PushANewBorder(
            ChestTemplates.FreeAdvBorder,
            parent,
            BorderShowMode.scaleUp,
            this
        );
        if (obj?.GetComponent<WatchVedioBorder>() is not { } border)
            return;
        // Subscribed before InitWatchItems, so the handler is in place before the pop-up is set
        // up.
        border.receiveAdvGift += ReceiveAdvGiftCallback;
        border.InitWatchItems();
    }

    public void AdvForGiftFailedCallback() =>
        UIBaseManager.PromptViewAdvFailed(btnAdvChest?.SceneObject);

    public void ReceiveAdvGiftCallback(object? sender, EventArgs e)
    {
        topUi?.ReflushGold();
        topUi?.ReflushDiamond();
        // After the last gift there is no next one to draw; the CheckButton poll then hides the
        // button.
        if (!Gifts.IsReceiveAll())
            SetAward();
    }

    public void ClickBtnReceiveGiftBegan() => UIBaseManager.MakeBtnScale(btnAdvChest, true);

    public void ClickBtnReceiveGiftCancel() => UIBaseManager.MakeBtnScale(btnAdvChest, false);
}
