/*
 * Draws a slot, settles its prize and turns the wheel towards a result that is fixed before it
 * moves. The free, video and VIP handlers take the slot from LucySpinDataManager, keep it in
 * spinResult and reach ShowResult either directly or through the callback of a server answer.
 * ShowResult locks the pop-up with isSpanning and starts the timed routines that open the prize,
 * refresh the page and lift the lock. Init comes after SpinLayout.Border has filled the
 * references, since it chooses and shows the first page. Between turns lastResut has to name the
 * slot under the pointer, because the next turn's angle is measured from it.
 */
using System.Collections;
using System.Globalization;
using Brenvale.Engine.Ui;
using Brenvale.Protocol;

namespace Brenvale.Game;

/// <summary>The spin wheel pop-up: a free wheel turned once a day and again for videos, and a VIP wheel turned for
/// diamonds; the slot that stops under the pointer is the prize paid.</summary>
public class SpinControl : BorderBase
{
    /// <summary>Seconds a turn runs before its prize opens.</summary>
    public const float PrizeAfter = 8f;

    /// <summary>Seconds a turn holds the pop-up.</summary>
    public const float TurnLock = 9f;

    /// <summary>
    /// SpinLayout.Border fills these references. The methods here test them for null, so a missing
    /// page or button is skipped and the turn itself still settles.
    /// </summary>
    public SceneObject? freeSpin;
    public SceneObject? vipSpin;
    public Button? btnFree;
    public Button? btnVip;
    public Button? btnFreeSpin;
    public Button? btnVipSpin;
    public Button? btnVideoSpin;
    public SceneObject? palViewVideo;

    /// <summary>The once-a-second poll for a video is running.</summary>
    public bool isRefreshVideo;

    /// <summary>Always the free wheel.</summary>
    public SpinType spinType = SpinType.free;

    /// <summary>Slot where the shown wheel stands.</summary>
    public int lastResut;

    /// <summary>Slot of the turn under way; -1 after a page is shown.</summary>
    public int spinResult = -1;

    /// <summary>A turn is running: turns, page changes and closing are refused.</summary>
    public bool isSpanning;

    /// <summary>Raised when a prize has been shown.</summary>
    public event EventHandler? receiveSpinReward;

    /// <summary>A rewarded video for a turn is in flight.</summary>
    public bool isViewAdv;

    /// <summary>
    /// The drawn slot, counters and cool-down stamp live in this shared instance, so they outlast
    /// the pop-up; the fields above describe just the wheel on screen.
    /// </summary>
    static LucySpinDataManager Spin => LucySpinDataManager.GetInstance();

    /// <summary>
    /// Opens on the free page when the daily turn is left or the video cool-down is over, and on
    /// the VIP page otherwise. Clearing isRefreshVideo lets ShowViedoTime start a fresh poll.
    /// </summary>
    public void Init()
    {
        isViewAdv = false;
        isRefreshVideo = false;
        if (Spin.CanFreeSpin() || Spin.IsCanVideoSpin())
            ShowFreePage();
        else
            ShowVipPage();
    }

    static void SetSprite(Button? b, string path)
    {
        if (b?.GetComponent<Image>() is { } img)
            img.OverrideSprite = Sprites.Load(path);
    }

    static void Mark(Button? b, bool on)
    {
        if (b != null)
            UIBaseManager.Child(b.SceneObject, "imgSelected")?.SetActive(on);
    }

    /// <summary>
    /// Stops a running move before setting the angle, so that the move can't turn the wheel again
    /// afterwards. Angle zero puts slot 0 under the pointer, which is why both page methods set
    /// lastResut to 0 along with this call.
    /// </summary>
    static void ResetWheel(SceneObject? page)
    {
        if (page != null && UIBaseManager.Child(page, "spin") is { } wheel)
        {
            wheel.GetComponent<SpinMove>()?.Stop();
            wheel.Transform.LocalEulerAngles = Vector3.Zero;
        }
    }

    /// <summary>
    /// Resets the turn state, then shows one of two buttons that share the same place: the free one
    /// with its guide arrow while the daily turn is left, or the video one, whose notice and
    /// clickability ShowViedoTime decides. It also clears isViewAdv and isSpanning, so callers
    /// check for a running turn first.
    /// </summary>
    public void ShowFreePage()
    {
        isSpanning = false;
        isViewAdv = false;
        lastResut = 0;
        spinResult = -1;
        vipSpin?.SetActive(false);
        freeSpin?.SetActive(true);
        ResetWheel(freeSpin);
        var desc = DescManager.GetInstance();
        SetSprite(btnVip, desc.GetUnSelectVipSpinBtnPath());
        SetSprite(btnFree, desc.GetSelectFreeSpinBtnPath());
        Mark(btnFree, true);
        Mark(btnVip, false);
        var guide = freeSpin == null ? null : UIBaseManager.Child(freeSpin, "guid");
        if (Spin.CanFreeSpin())
        {
            btnFreeSpin?.SceneObject.SetActive(true);
            guide?.SetActive(true);
            btnVideoSpin?.SceneObject.SetActive(false);
        }
        else
        {
            btnVideoSpin?.SceneObject.SetActive(true);
            btnFreeSpin?.SceneObject.SetActive(false);
            guide?.SetActive(false);
            ShowViedoTime();
        }
    }

    /// <summary>
    /// Also run by a timer 8.5 seconds into a daily free turn, so clearing isSpanning here ends
    /// that turn's lock half a second before Unlock would.
    /// </summary>
    public void ShowVipPage()
    {
        isSpanning = false;
        lastResut = 0;
        spinResult = -1;
        ResetWheel(vipSpin);
        vipSpin?.SetActive(true);
        freeSpin?.SetActive(false);
        var desc = DescManager.GetInstance();
        SetSprite(btnVip, desc.GetSelectVipSpinBtnPath());
        SetSprite(btnFree, desc.GetUnSelectFreeSpinBtnPath());
        Mark(btnFree, false);
        Mark(btnVip, true);
    }

    public void ClickBtnFreePage()
    {
        MusicManager.PlaySoundWithEvent(SoundEvent.clickItem);
        if (!isSpanning)
            ShowFreePage();
    }

    public void ClickBtnVipPage()
    {
        MusicManager.PlaySoundWithEvent(SoundEvent.clickItem);
        if (!isSpanning)
            ShowVipPage();
    }

    /// <summary>Degrees the wheel runs down from the slot it stands on to the drawn slot: seven turns and 24° beyond,
    /// taken back by the swing.</summary>
    public static float Range(int last, int result) => (last - result) * 36 + 360 + 2160 + 24;

    /// <summary>
    /// Online, a chest from the free wheel waits for the server's answer before the wheel turns;
    /// the other prizes there are paid on the device at once.
    /// </summary>
    static bool IsChest(SpinData d) => d.awType == AwardType.chest;

    // ---- free turn ----

    public void ClickBtnFreeSpin()
    {
        if (isSpanning)
            return;
        MusicManager.PlaySoundWithEvent(SoundEvent.clickBtn);
        HideGuide();
        // The slot is drawn before anything moves; the wheel later turns to this number.
        spinResult = Spin.FreeSpin();
        var data = Spin.GetSpinData(SpinType.free, spinResult);
        // Rolls the chest's contents first and then asks the server; NetAwardCallback turns the
        // wheel if the answer is good. Offline, a chest goes on to GrantPrize below like any other
        // prize.
        if (GameConfig.isOnline && IsChest(data))
        {
            GameChestDataManager
                .GetInstance()
                .GeneralChestAwards(data.awardId, GameDataManager.GetMultiStage());
            UIBaseManager.ShowNetWaiting();
            NetManager
                .GetInstance()
                .SendMsgToWs(
                    AccountMsgId.RewardFreeSpinChest,
                    NetAwardCallback,
                    SpinTimeout,
                    15f,
                    0
                );
            return;
        }
        // Paid before the wheel starts, so ShowResult is called without grant; passing grant as
        // well would pay the prize a second time when it opens.
        GrantPrize(data);
        Spin.UsFreeSpin();
        ShowResult(SpinType.free, "free");
    }

    public void ClickBtnFreeSpinOnline() => ClickBtnFreeSpin();

    /// <summary>The free turn settled on the device.</summary>
    public void ClickBtnFreeSpinOffLine()
    {
        if (isSpanning)
            return;
        MusicManager.PlaySoundWithEvent(SoundEvent.clickBtn);
        spinResult = Spin.FreeSpin();
        Spin.UsFreeSpin();
        HideGuide();
        // Unlike the handler above, nothing has been paid yet: grant makes OpenPrize pay when the
        // prize opens, 8 seconds later.
        ShowResult(SpinType.free, "free", grant: true);
    }

    void HideGuide()
    {
        if (freeSpin != null)
            UIBaseManager.Child(freeSpin, "guid")?.SetActive(false);
    }

    // ---- video turn ----

    public void ClickBtnViewSpin()
    {
        if (isSpanning || isViewAdv)
            return;
        // Set before the video is requested, so a second press is ignored until the success
        // callback, the failure callback or ShowFreePage clears it.
        isViewAdv = true;
        MusicManager.PlaySoundWithEvent(SoundEvent.clickBtn);
        var kind = GameSDKManager.CanShowVideo();
        if (kind == 0)
        {
            ViewAdvForSpinFailedCallback();
            return;
        }
        GameSDKManager.ShowVideo(SDKEventType.viewAdvForSpin, this, kind);
    }

    /// <summary>
    /// Settles a turn earned by a video: it counts the video, draws the slot and then pays on the
    /// device or asks the server, as the daily turn does.
    /// </summary>
    public void VideoSpinCallBack()
    {
        // The count goes up before the cool-down is read, and VideoCd compares it with 9: at a
        // count of 8 the wait is 8 seconds, at 9 it is 300.
        Spin.AddVideoSpin();
        StartRoutine(SpinSound());
        isViewAdv = false;
        // The first video turn is fixed to slot 0 and later ones are weighted draws. The flag has
        // to be read here, before SetFristSpin clears it further down.
        spinResult = Spin.isFirstSpin == 1 ? Spin.FirstVideoSpin() : Spin.FreeSpin();
        UmengTrack.Track(TRACK_ID.spin, 0, "video", "reward_" + N(spinResult), 0, 0);
        var data = Spin.GetSpinData(SpinType.free, spinResult);
        if (GameConfig.isOnline && IsChest(data))
        {
            GameChestDataManager
                .GetInstance()
                .GeneralChestAwards(data.awardId, GameDataManager.GetMultiStage());
            UIBaseManager.ShowNetWaiting();
            NetManager
                .GetInstance()
                .SendMsgToWs(
                    AccountMsgId.RewardVideoSpinChest,
                    NetVideoAwardCallback,
                    SpinTimeout,
                    15f,
                    0
                );
            return;
        }
        GrantPrize(data);
        Spin.UsFreeSpin();
        // Stamped before ShowResult, so the cool-down runs while the wheel turns; a short one of 8
        // seconds is about over when the prize opens and ShowViedoTime runs again.
        Spin.SetVideoCd();
        if (Spin.isFirstSpin == 1)
            Spin.SetFristSpin();
        ShowResult(SpinType.free, "video");
    }

    /// <summary>
    /// No slot is drawn and no video turn is counted; the button is freed and the notice is worked
    /// out again.
    /// </summary>
    public void ViewAdvForSpinFailedCallback()
    {
        isViewAdv = false;
        UIBaseManager.PromptViewAdvFailed(null);
        ShowViedoTime();
    }

    // ---- VIP turn ----

    public void ClickBtnVipSpin()
    {
        if (isSpanning)
            return;
        MusicManager.PlaySoundWithEvent(SoundEvent.clickBtn);
        // CheckDimondEnough takes the change in diamonds, hence the minus sign. Checking before
        // the draw keeps a player who can't pay from using up the fixed first turn or moving the
        // big-prize counter.
        if (!GameDataManager.CheckDimondEnough(-GameConfig.spanCost))
        {
            UIBaseManager.PushANewBorder(
                ShopTemplates.DimondNotEnoughBorder,
                null,
                BorderShowMode.scaleUp,
                this
            );
            return;
        }
        DrawVip();
        SettleVip();
    }

    /// <summary>The second VIP handler; it charges the price once, through the turn itself, as <see cref="ClickBtnVipSpin"/> does.</summary>
    public void ClickBtnVipSpin1() => ClickBtnVipSpin();

    /// <summary>
    /// The first VIP turn gives slot 9 and skips CheckMustBigPrize, so it doesn't count towards the
    /// big prize. After it, a counter at 29 becomes 30 and gives slot 0 even without equipment 17.
    /// If that equipment becomes owned while the counter is at 15, the next turn makes it 16, which
    /// already passes 10. An ordinary draw that happens to land on slot 0 leaves the counter as it
    /// is.
    /// </summary>
    void DrawVip()
    {
        if (Spin.isFirstVipSpin == 1)
        {
            spinResult = Spin.FirstVipSpin();
            Spin.SetFristVipSpin();
        }
        else
            spinResult = Spin.CheckMustBigPrize() ? Spin.VipSpinBigPrize() : Spin.VipSpin();
    }

    /// <summary>
    /// Offline, the price is taken now and the prize is paid when it opens. Online, price and prize
    /// travel together in one record, and the wheel stays still until NetVipSpinCallback accepts
    /// the answer.
    /// </summary>
    void SettleVip()
    {
        var data = Spin.GetSpinData(SpinType.vip, spinResult);
        if (!GameConfig.isOnline)
        {
            GameDataManager.ChangeDiamondOnline(-GameConfig.spanCost);
            ShowResult(SpinType.vip, "vip", grant: true);
            VipAnalytics();
            return;
        }
        MusicManager.PlaySoundWithEvent(SoundEvent.clickBtn);
        var record = new TransactonData { cost = GameConfig.spanCost };
        // Fills in the prizes the record can carry. Strength, prop and essence have no case here
        // and are paid in the callback, so moving a type between the two places means changing
        // both, or it is paid twice or not at all.
        switch (data.awType)
        {
            case AwardType.gold:
                record.coin = data.count;
                break;
            case AwardType.diamond:
                record.diamond = data.count;
                break;
            case AwardType.equip:
                record.equips = [new EquipTrans(data.awardId, 1)];
                break;
            case AwardType.chest:
                var chests = GameChestDataManager.GetInstance();
                // The chest is rolled before GenenralTransData receives the record, so the
                // contents exist by then.
                chests.GeneralChestAwards(data.awardId, GameDataManager.GetMultiStage());
                chests.GenenralTransData(record, false);
                break;
        }
        UIBaseManager.ShowNetWaiting();
        NetManager
            .GetInstance()
            .SendMsgToWs(AccountMsgId.DiamondSpin, record, NetVipSpinCallback, SpinTimeout, 15f, 0);
    }

    static void VipAnalytics()
    {
        GameSDKManager.FBLogBuyItem("spin_vip", "diamond", GameConfig.spanCost);
        UmengTrack.Track(TRACK_ID.BuyItem, 1, "spin_vip", "", GameConfig.spanCost, 0);
    }

    // ---- server answers ----

    /// <summary>Takes the waiting pop-up down; a refused turn says the reward failed.</summary>
    static bool Answered(NetAckData ack)
    {
        UIBaseManager.OverNetWaiting();
        if (ack.code == 0)
            return true;
        UIBaseManager.ShowRewardFailed();
        return false;
    }

    public void NetAwardCallback(NetAckData ack)
    {
        if (!Answered(ack))
            return;
        ShowResult(SpinType.free, "free");
    }

    public void NetVideoAwardCallback(NetAckData ack)
    {
        if (!Answered(ack))
            return;
        ShowResult(SpinType.free, "video");
    }

    /// <summary>
    /// Reads the prize again from spinResult, so the slot drawn before the request must still be
    /// held there when the answer comes.
    /// </summary>
    public void NetVipSpinCallback(NetAckData ack)
    {
        if (!Answered(ack))
            return;
        // The server's record carries gold, diamonds, cards and chests only; the other prizes are paid here.
        var data = Spin.GetSpinData(SpinType.vip, spinResult);
        // Paid after the server has accepted the turn, so a refused one gives none of these.
        if (data.awType is AwardType.strength or AwardType.prop or AwardType.essence)
            GrantPrize(data);
        ShowResult(SpinType.vip, "vip");
        VipAnalytics();
    }

    /// <summary>
    /// Ends the wait without turning the wheel or paying a prize, as a refused answer does.
    /// </summary>
    public void SpinTimeout()
    {
        UIBaseManager.OverNetWaiting();
        UIBaseManager.ShowRewardFailed();
    }

    // ---- the turn on screen ----

    static string N(int n) => n.ToString(CultureInfo.InvariantCulture);

    /// <summary>Runs the wheel down to the drawn slot, then opens its prize; <paramref name="grant"/> pays it as it opens.</summary>
    void ShowResult(SpinType type, string label, bool grant = false)
    {
        // The lock runs for 9 seconds and the prize opens at 8, so the pop-up can't be closed or
        // turned again before the prize is out.
        isSpanning = true;
        StartRoutine(Unlock(TurnLock));
        var page = type == SpinType.vip ? vipSpin : freeSpin;
        var wheel = page == null ? null : UIBaseManager.Child(page, "spin");
        // Example: standing on slot 3 with slot 7 drawn, Range gives (3 - 7) × 36 + 2544 = 2400
        // degrees. Less the 24 of the swing that is 2376, or six full turns and 216 degrees down,
        // which equals 144 degrees up: four slots on.
        wheel?.GetComponent<SpinMove>()?.StartMove(Range(lastResut, spinResult));
        // Updated after StartMove, because Range needs the slot the wheel is leaving.
        lastResut = spinResult;
        var data = Spin.GetSpinData(type, spinResult);
        StartRoutine(OpenPrize(data, grant));
        StartRoutine(SpinSound());
        // A daily free turn moves on to the VIP page half a second after its prize opens; a video
        // turn stays and refreshes its button as the prize opens. A VIP turn needs neither.
        if (type == SpinType.free && label == "free")
            StartRoutine(Later(8.5f, ShowVipPage));
        else if (label == "video")
            StartRoutine(Later(PrizeAfter, ShowViedoTime));
        UmengTrack.Track(
            TRACK_ID.spin,
            0,
            label,
            (type == SpinType.vip ? "vip_reward_" : "reward_") + N(spinResult),
            0,
            0
        );
    }

    IEnumerator Unlock(float delay)
    {
        yield return Wait.Seconds(delay);
        isSpanning = false;
    }

    static IEnumerator Later(float delay, Action act)
    {
        yield return Wait.Seconds(delay);
        act();
    }

    static IEnumerator SpinSound()
    {
        yield return null;
        MusicManager.PlaySoundWithEvent(SoundEvent.spin);
    }

    IEnumerator OpenPrize(SpinData data, bool grant)
    {
        yield return Wait.Seconds(PrizeAfter);
        if (grant)
            GrantPrize(data);
        ShowReward(data);
    }

    /// <summary>Pays a slot's prize: one card for equipment whatever the count, nothing for a head.</summary>
    public static void GrantPrize(SpinData data)
    {
        // A type without a case is shown but pays nothing.
        switch (data.awType)
        {
            case AwardType.gold:
                GameDataManager.ChangeGoldOnline(data.count);
                break;
            case AwardType.diamond:
                GameDataManager.ChangeDiamondOnline(data.count);
                break;
            case AwardType.strength:
                GameDataManager.ChangeStrenthOnline(data.count);
                break;
            case AwardType.equip:
                EquipDataManager.ObtainEquipOnline(data.awardId, 1);
                break;
            case AwardType.prop:
                GameDataManager.ChangeProp((GamePropType)data.awardId, data.count);
                break;
            case AwardType.chest:
                GameChestDataManager
                    .GetInstance()
                    .GiveAChest(data.awardId, GameDataManager.GetMultiStage());
                break;
            case AwardType.essence:
                GameDataManager.ChangeEssence((EssenceType)data.awardId, data.count);
                break;
        }
    }

    /// <summary>
    /// Chests open their own pop-up, other prizes the SpinReward card. For the card the event is
    /// raised at once; for a chest it waits for receiveChestAward.
    /// </summary>
    void ShowReward(SpinData data)
    {
        MusicManager.PlaySoundWithEvent(SoundEvent.reward);
        if (data.awType == AwardType.chest)
        {
            var obj = UIBaseManager.PushANewBorder(
                ChestTemplates.PalChestAward,
                ProgressionFrame.Under(Transform),
                BorderShowMode.appear,
                this
            );
            if (obj?.GetComponent<ChestAwardShow>() is { } show)
            {
                // Subscribed before Init, so the event is not missed should Init raise it.
                show.receiveChestAward += ReceiveChestAwardCallback;
                show.Init(data.awardId, GameDataManager.GetMultiStage(), false);
            }
            else
                RaiseReward();
            return;
        }
        var card = UIBaseManager.PushANewBorder(
            ProgressionTemplates.SpinReward,
            ProgressionFrame.Under(Transform),
            BorderShowMode.appear,
            this
        );
        card?.GetComponent<SpinRewarBorder>()?.ShowReward(data);
        RaiseReward();
    }

    public void ReceiveChestAwardCallback(object? sender, EventArgs e) => RaiseReward();

    protected void RaiseReward() => receiveSpinReward?.Invoke(this, EventArgs.Empty);

    // ---- the video notice ----

    public void ShowViedoTime()
    {
        var notice = NoticeOf();
        if (!Spin.IsCanVideoSpin())
        {
            notice?.SetActive(true);
            if (btnVideoSpin != null)
                btnVideoSpin.Interactable = false;
            if (notice != null && BorderLayout.Find(notice, "cutdown") is { } cut)
            {
                ProgressionFrame.SetText(cut, "cutdown", Spin.GetVideoCdString());
                cut.GetComponent<SpinVideoCutDown>()?.StartCutDown();
            }
            return;
        }
        if (GameSDKManager.CanShowVideo() != 0)
        {
            notice?.SetActive(false);
            if (btnVideoSpin != null)
                btnVideoSpin.Interactable = true;
            return;
        }
        notice?.SetActive(true);
        if (notice != null)
            ProgressionFrame.SetText(notice, "cutdown", DescManager.GetInstance().NoVideo());
        if (btnVideoSpin != null)
            btnVideoSpin.Interactable = false;
        // One poll at a time: the flag stays set until PollVideo finds a video, so repeated calls
        // don't stack routines.
        if (!isRefreshVideo)
        {
            isRefreshVideo = true;
            StartRoutine(PollVideo());
        }
    }

    /// <summary>
    /// Follows the names given in SpinLayout, btnViewAdv and then btmVideoProm inside it; renaming
    /// either there makes this return null and the notice stops changing.
    /// </summary>
    SceneObject? NoticeOf() =>
        freeSpin != null && BorderLayout.Find(freeSpin, "btnViewAdv") is { } adv
            ? BorderLayout.Find(adv, "btmVideoProm")
            : null;

    IEnumerator PollVideo()
    {
        while (true)
        {
            yield return Wait.Seconds(1);
            if (GameSDKManager.CanShowVideo() == 0)
                continue;
            NoticeOf()?.SetActive(false);
            if (btnVideoSpin != null)
                btnVideoSpin.Interactable = true;
            isRefreshVideo = false;
            yield break;
        }
    }

    // ---- closing ----

    public override void CloseBorder()
    {
        if (isSpanning)
        {
            isClose = false;
            return;
        }
        if (Spin.CanPopVideoBorder())
        {
            isClose = false;
            ShowFreePage();
            palViewVideo?.SetActive(true);
            Spin.PopFreeSpin();
            return;
        }
        base.CloseBorder();
    }

    public void ClickVideoShowBtn()
    {
        isClose = false;
        ClickBtnViewSpin();
        palViewVideo?.SetActive(false);
    }

    /// <summary>
    /// Goes straight to the base close, past the checks in CloseBorder.
    /// </summary>
    public void ClickCloseVideoShowBtn()
    {
        palViewVideo?.SetActive(false);
        base.CloseBorder();
    }

    // ---- developer checks ----

    public void TestFreeSpin() => TestSpin(SpinType.free, "freespinResult:");

    public void TestVipSpin() => TestSpin(SpinType.vip, "vipspinResult:");

    /// <summary>
    /// Logs how often each slot comes up in 10000 weighted draws, to compare with the table: a slot
    /// that covers 100 of the 1000 numbers should show about 1000 hits. Nothing is paid and the
    /// big-prize counter stays put, but the shared manager's spinType and spinResult are
    /// overwritten.
    /// </summary>
    static void TestSpin(SpinType type, string label)
    {
        var hits = new int[10];
        for (var i = 0; i < 10000; i++)
        {
            var slot = type == SpinType.free ? Spin.FreeSpin() : Spin.VipSpin();
            if (slot >= 0 && slot < hits.Length)
                hits[slot]++;
        }
        for (var i = 0; i < hits.Length; i++)
            GameLogger.Warnning(label + N(i) + "=" + N(hits[i]));
    }
}
