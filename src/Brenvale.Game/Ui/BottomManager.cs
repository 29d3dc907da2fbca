/*
 * Drives the menu bar: it finds the bar's buttons, keeps their marks in step with the profile, and
 * turns clicks into screens or pop-ups. Each enable runs InitUi, which looks up the buttons by
 * child name, draws the marks, and starts a routine that polls for changes when the bar has a
 * daily button. Click handlers mostly update the state behind a mark first and then ask
 * UIBaseManager to show a canvas or border. What was already visited is held in PopDataManager and
 * GameDataManager, and the settings panel is guarded by the static UIBaseManager.isBottomBan, so
 * none of this state belongs to one bar.
 */
using System.Collections;
using System.Globalization;
using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>The bar at the bottom of the menu screens: shop, equipment, play, tasks and ranking, with their marks.</summary>
public class BottomManager : Component
{
    /// <summary>
    /// Buttons are nullable because a bar need not have them all; the mark helpers accept a null
    /// button and do nothing.
    /// </summary>
    public Button? btnGiftBox;
    public Button? btnBack;
    public Button? btnVideo;
    public Button? btnShop;
    public Button? btnDaily;
    public Button? btnRank;
    public Button? btnEquipment;
    public Button? btnFriends;
    public Button? btnTest;

    /// <summary>Dims the screen under the bar's settings panel.</summary>
    public SceneObject? palMask;
    public Button? btnMusicInSet;
    public Button? btnSoundInSet;
    public RechargetGiftUi? rechargetGiftUi;

    /// <summary>Declared for the equipment screen's visit; the profile's flag is the one read.</summary>
    public static bool isGoneEquipShop;

    protected override void OnEnable() => InitUi();

    /// <summary>
    /// A missing child, or one without a Button, leaves the reference already held, so InitUi can
    /// run again without losing it.
    /// </summary>
    Button? Take(string name, Button? current) =>
        Transform.Find(name)?.SceneObject.GetComponent<Button>() ?? current;

    /// <summary>
    /// Runs on every enable. Each button must be assigned before its marks are refreshed, because
    /// the refresh methods find the marks through these fields.
    /// </summary>
    public void InitUi()
    {
        btnGiftBox = Take("btnGiftBox", btnGiftBox);
        // The gift box's mark counts the gifts ready now, not the layout's placeholder.
        if (btnGiftBox != null)
            RefreshGiftData();
        btnBack = Take("btnBack", btnBack);
        var shop = Transform.Find("btnShop");
        if (shop != null)
        {
            btnShop = shop.SceneObject.GetComponent<Button>();
            CheckHasNewSale();
        }
        var daily = Transform.Find("btnDaily");
        if (daily != null)
        {
            btnDaily = daily.SceneObject.GetComponent<Button>();
            RefreshReceiveData();
            CheckHasNewDaily();
            // This routine also keeps the equipment count current, so a bar without "btnDaily"
            // updates that count only when InitUi runs.
            StartRoutine(CheckDailyRefresh(1));
        }
        var equip = Transform.Find("btnEquipment");
        if (equip != null)
        {
            btnEquipment = equip.SceneObject.GetComponent<Button>();
            CheckHasNewEquip();
        }
        btnRank = Take("btnRank", btnRank);
        btnFriends = Take("btnFriends", btnFriends);
        // The settings buttons are not looked up by name here; only their pictures are brought in
        // line with the current music and sound settings.
        if (btnMusicInSet != null)
            SetBtnMask(btnMusicInSet, MusicManager.isMusicEnable);
        if (btnSoundInSet != null)
            SetBtnMask(btnSoundInSet, MusicManager.isSoundEnable);
    }

    static SceneObject? ChildOf(Button? b, string name) =>
        b == null ? null : BorderLayout.Find(b.SceneObject, name);

    /// <summary>
    /// The flag is activated before its bounce is started, and a flag without a JumpAndBack is
    /// simply shown still.
    /// </summary>
    static void ShowBouncing(SceneObject? flag, bool show)
    {
        if (flag == null)
            return;
        flag.SetActive(show);
        if (show)
            flag.GetComponent<JumpAndBack>()?.StartMoveLater();
    }

    /// <summary>
    /// Shows the mark only for a count above 0. At 0 or less it is hidden and its old number stays
    /// untouched until the next positive count.
    /// </summary>
    static void ShowCount(SceneObject? mark, int count)
    {
        if (mark == null)
            return;
        mark.SetActive(count > 0);
        if (count > 0)
            Kit.SetBadge(mark, count);
    }

    /// <summary>
    /// The flag shows while isPopNewSale is 0; ClickBtnArcheryShop calls SetPopNewSale in that same
    /// state.
    /// </summary>
    public void CheckHasNewSale() =>
        ShowBouncing(
            ChildOf(btnShop, "flagNewEquip"),
            PopDataManager.GetInstance().isPopNewSale == 0
        );

    public void CheckHasNewDaily() =>
        ShowBouncing(
            ChildOf(btnDaily, "flagNewMission"),
            PopDataManager.GetInstance().IsPopDaily()
        );

    /// <summary>The new items the equipment marks last showed.</summary>
    int shownNewEquips;

    /// <summary>
    /// Must give the same number CheckHasNewEquip stores in shownNewEquips, or the poll would
    /// redraw the marks on every pass. With 3 new items both give 3; a fourth makes this 4 against
    /// 3 and triggers one redraw. A negative count, or a visited equipment shop, gives 0 in both.
    /// </summary>
    static int NewEquipsToShow() =>
        GameDataManager.isGoneEquipShop ? 0 : Math.Max(0, EquipDataManager.GetNewEquipCount());

    public void CheckHasNewEquip()
    {
        int count = EquipDataManager.GetNewEquipCount();
        bool none = count <= 0 || GameDataManager.isGoneEquipShop;
        shownNewEquips = none ? 0 : count;
        ShowBouncing(ChildOf(btnEquipment, "flagNewEquip"), !none);
        ShowCount(ChildOf(btnEquipment, "imgReceive"), none ? 0 : count);
    }

    public void RefreshGiftData() =>
        ShowCount(ChildOf(btnGiftBox, "imgReceive"), GiftDataManager.GetReceiveGiftCount());

    public bool CheckHasRechargeGift() => GiftDataManager.GetCanRechargeGiftCount() > 0;

    /// <summary>
    /// CheckComplete runs first, so the count is read after it has done its work.
    /// </summary>
    public void RefreshReceiveData()
    {
        DailyDataManager.CheckComplete();
        ShowCount(ChildOf(btnDaily, "imgReceive"), DailyDataManager.GetCanReceiveCount());
    }

    /// <summary>
    /// Waits before its first check, by which time InitUi has also set the equipment button and its
    /// shown count.
    /// </summary>
    IEnumerator CheckDailyRefresh(float delay)
    {
        while (true)
        {
            yield return Wait.Seconds(delay);
            // Only the count is redrawn here; the "flagNewMission" flag is set by InitUi.
            if (DailyDataManager.CheckDailyRefresh())
                RefreshReceiveData();
            // An item earned while the bar stays shown (a reward over the menu) joins the equipment tab's count.
            if (btnEquipment != null && NewEquipsToShow() != shownNewEquips)
                CheckHasNewEquip();
        }
    }

    /// <summary>
    /// The connection check comes first, so a refused click leaves the sale flag as it was.
    /// </summary>
    public void ClickBtnArcheryShop()
    {
        if (!NetManager.GetInstance().CouldPlayOrReconnect())
            return;
        if (PopDataManager.GetInstance().isPopNewSale == 0)
            PopDataManager.GetInstance().SetPopNewSale();
        UIBaseManager.PushAndGotoCvs("cvsShop", true, false);
    }

    public void ClickBtnDaily()
    {
        if (!NetManager.GetInstance().CouldPlayOrReconnect())
            return;
        if (PopDataManager.GetInstance().IsPopDaily())
            PopDataManager.GetInstance().AddPopDailyCount();
        UIBaseManager.PushAndGotoCvs("cvsDaily", true, false);
    }

    /// <summary>
    /// Setting the flag makes the new-item count 0 for the marks, which clear at the next poll or
    /// enable.
    /// </summary>
    public void ClickBtnEquipShop()
    {
        if (!NetManager.GetInstance().CouldPlayOrReconnect())
            return;
        GameDataManager.isGoneEquipShop = true;
        UIBaseManager.PushAndGotoCvs("cvsEquipShop", true, false);
    }

    /// <summary>
    /// Opens the ranking canvas only when the league reports at least one real member; with 0 it
    /// shows the no-rank border instead.
    /// </summary>
    public void ClickBtnRank()
    {
        if (!NetManager.GetInstance().CouldPlayOrReconnect())
            return;
        if (LeagueLevDataManager.GetInstance().GetRealMemCount() > 0)
            UIBaseManager.PushAndGotoCvs("cvsMutiRank", true, false);
        else
            UIBaseManager.PopNoRankBorder();
    }

    /// <summary>
    /// Does nothing once the Facebook login count is above 0.
    /// </summary>
    public void OnClickFriends()
    {
        if (GameSDKManager.GetFacebookLoginTimes() == 0)
            UIBaseManager.PushANewBorder(
                MenuTemplates.FaceBookLogin,
                null,
                BorderShowMode.scaleUp,
                this
            );
    }

    /// <summary>
    /// Opens without the connection check that the shop, daily, equipment and rank clicks make.
    /// </summary>
    public void ClickGiftBoxEnd() => UIBaseManager.PushAndGotoCvs("cvsGift", true, false);

    public void ClickBtnVideo() =>
        UIBaseManager.PushANewBorder(
            ChestTemplates.FreeAdvBorder,
            null,
            BorderShowMode.scaleUp,
            this
        );

    public void ClickBtnShopEnd() => UIBaseManager.PushAndGotoCvs("cvsArchieve", true, false);

    public void ShowRechargeGift() => UIBaseManager.PushAndGotoCvs("cvsShop", true, false);

    /// <summary>
    /// Needs both a gift to offer and CDManager's consent. RefreshPushGift is reached only after
    /// the panel is pushed, so a refused attempt does not touch that cooldown.
    /// </summary>
    public void CheckPushRechargeGift()
    {
        if (!CheckHasRechargeGift() || !CDManager.CanPushGift())
            return;
        // The panel waits hidden above the screen; it is found by name once shown.
        rechargetGiftUi?.SceneObject.SetActive(true);
        rechargetGiftUi?.AutoPushUi();
        UIBaseManager.PushBorder("palRechargeGift", BorderShowMode.flyFromTop, this);
        UIBaseManager.HideParticles(true, -1);
        CDManager.RefreshPushGift();
    }

    /// <summary>
    /// One pulse takes 1 second, 0.5 up to 1.1 and 0.5 back to 1, and repeats endlessly after a
    /// delay of 2 seconds.
    /// </summary>
    public void TellPlayerOpenGift()
    {
        if (ChildOf(btnGiftBox, "imgFrenulum") is not { } frenulum)
            return;
        Tween
            .Sequence()
            .Append(Tween.Scale(frenulum.Transform, 1.1f, 0.5f))
            .Append(Tween.Scale(frenulum.Transform, 1f, 0.5f))
            .SetLoops(-1)
            .SetDelay(2f);
    }

    public void ClickBackBtn()
    {
        UIBaseManager.ClearUi();
        UIBaseManager.PushAndGotoCvs("cvsMainMenu", true, false);
    }

    public void ClickBackToLastBtn() => UIBaseManager.BackAndHideCvs(false);

    /// <summary>
    /// isBottomBan is true while the panel is open, so a second click cannot push it twice.
    /// </summary>
    public void ClickBtnSetting()
    {
        if (UIBaseManager.isBottomBan)
            return;
        palMask?.SetActive(true);
        UIBaseManager.isBottomBan = true;
        UIBaseManager.PushBorder("palSetting", BorderShowMode.flyFromTop, this);
    }

    /// <summary>
    /// Acts only while isBottomBan is set, so a repeated close click does not pop another border.
    /// </summary>
    public void ClickCloseSetting()
    {
        if (!UIBaseManager.isBottomBan)
            return;
        UIBaseManager.isBottomBan = false;
        UIBaseManager.ShowParticles(true, -1);
        MusicManager.PlaySoundWithEvent(SoundEvent.clickBtn);
        palMask?.SetActive(false);
        UIBaseManager.PopBorder();
    }

    /// <summary>
    /// The setting is switched before the mask is drawn, so the picture shows the new state.
    /// </summary>
    public void ClickBtnSoundInSet()
    {
        MusicManager.ChangeSoundEnable();
        MusicManager.PlaySoundWithEvent(SoundEvent.clickBtn);
        SetBtnMask(btnSoundInSet, MusicManager.isSoundEnable);
    }

    public void ClickBtnMusicInSet()
    {
        MusicManager.ChangeMusicEnable();
        MusicManager.PlaySoundWithEvent(SoundEvent.clickBtn);
        SetBtnMask(btnMusicInSet, MusicManager.isMusicEnable);
    }

    /// <summary>
    /// On uses "shezhi_2" and off "shezhi_1"; a null button, or one without an Image, is left
    /// alone.
    /// </summary>
    public void SetBtnMask(Button? button, bool isOn)
    {
        if (button?.GetComponent<Image>() is { } img)
            img.OverrideSprite = Sprites.Load(
                UIBaseManager.GetUiSpritePath(isOn ? "public/shezhi_2" : "public/shezhi_1")
            );
    }

    public void ClickBtnFaceBook() => Application.OpenUrl(SettingBorder.FacebookPage);

    public void ClickBtnBackBegan() => UIBaseManager.ChangeBtnStatusScale(btnBack, true);

    public void ClickBtnBackCancel() => UIBaseManager.ChangeBtnStatusScale(btnBack, false);

    public void ClickBtnGiftBoxBegan() => UIBaseManager.ChangeBtnStatusScale(btnGiftBox, true);

    public void ClickGiftBoxCancel() => UIBaseManager.ChangeBtnStatusScale(btnGiftBox, false);

    public void ClickBtnArcheryShopBegan() => UIBaseManager.ChangeBtnStatusScale(btnShop, false);

    public void ClickBtnArcheryShopCancle() => UIBaseManager.ChangeBtnStatusScale(btnShop, false);

    public void ClickBtnDailyBegan() => UIBaseManager.ChangeBtnStatusScale(btnDaily, false);

    public void ClickBtnDailyCancle() => UIBaseManager.ChangeBtnStatusScale(btnDaily, false);

    /// <summary>
    /// Rank and friends scale through MakeBtnScale, the buttons above through ChangeBtnStatusScale,
    /// so a change to one helper does not reach them all.
    /// </summary>
    public void ClickBtnRankBegan() => UIBaseManager.MakeBtnScale(btnRank, true);

    public void ClickBtnRankCancel() => UIBaseManager.MakeBtnScale(btnRank, false);

    public void OnClickFriendsBegan() => UIBaseManager.MakeBtnScale(btnFriends, true);

    public void OnClickFriendsCancel() => UIBaseManager.MakeBtnScale(btnFriends, false);
}
