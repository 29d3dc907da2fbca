/*
 * Plays the main menu through a Player: taps on named buttons, waits, and checks of popups,
 * screens and saved values, with some tests calling MenuUiManager directly. Game state lives in
 * static classes such as GameDataManager and CDManager, so a test sets it first and then triggers
 * the showing or refresh that reads it. Waits after a tap let popups, videos and screen changes
 * finish before the result is read.
 */
namespace Brenvale.Game.Tests.Ui;

[Collection(GameState.Name)]
public class MenuTests
{
    [Fact]
    public void A_cancelled_prize_draw_leaves_the_mode_and_the_draw_count_alone()
    {
        using var player = Player.OnMainMenu();
        Assert.True(PrizeDataManager.prizeDatas.Count > 0);
        // Today's free draws are used up, so the draw asks for diamonds.
        for (int i = 0; i < GameConfig.maxFreePrizeTimeEveryDay; i++)
            CDManager.SetPrizeCD();
        // The balance is exactly one draw's price, so the draw could be paid for, and a payment
        // taken in spite of the cancelling would show in the last check.
        GameDataManager.SetDiamond(GameConfig.payForGiftGameOnce);
        UIBaseManager.RefreshDiamond();
        var mode = GameDataManager.gameMode;
        int draws = PrizeDataManager.drawPrizeCount;
        player.Tap("btnPrize");
        Assert.Equal(["palPlayPrizeProm"], player.Popups);
        player.Host.Tap(
            player.Host.Find("palPlayPrizeProm").Transform.Find("btnClose")!.SceneObject
        );
        // The wait covers the popup's closing and also gives a draw started by mistake time to
        // show in the mode or the count.
        player.Seconds(2.3f);
        Assert.Empty(player.Popups);
        Assert.Equal(mode, GameDataManager.gameMode);
        Assert.Equal(draws, PrizeDataManager.drawPrizeCount);
        Assert.Equal(GameConfig.payForGiftGameOnce, GameDataManager.diamond);
    }

    [Fact]
    public void A_confirmed_prize_draw_takes_its_diamonds_and_loads_the_draw()
    {
        using var player = Player.OnMainMenu();
        for (int i = 0; i < GameConfig.maxFreePrizeTimeEveryDay; i++)
            CDManager.SetPrizeCD();
        // Three diamonds over the price: a draw that took nothing, or took its price twice, would
        // not leave 3.
        GameDataManager.SetDiamond(GameConfig.payForGiftGameOnce + 3);
        UIBaseManager.RefreshDiamond();
        player.Tap("btnPrize");
        Assert.Equal(["palPlayPrizeProm"], player.Popups);
        player.Tap("btnSure");
        Assert.Equal(3, GameDataManager.diamond);
        Assert.Equal(GameMode.drawPrize, GameDataManager.gameMode);
        // The draw's scene loads over several frames; it counts as loaded once the GameSenceInitor
        // on SenceInit has its controller.
        player.Until(
            () =>
                SceneObject.Find("SenceInit")?.GetComponent<GameSenceInitor>()?.gameController
                != null,
            "the prize game",
            30
        );
    }

    [Fact]
    public void Classic_on_the_menu_stays_shut_while_locked_and_once_unlocked_opens_the_classic_list()
    {
        using var player = Player.OnMainMenu();
        var classic = player.Host.Find("btnClassic").GetComponent<Button>()!;
        Assert.False(classic.Interactable);
        player.Tap("btnClassic");
        Assert.Equal(UIBaseManager.MainMenuCanvas, player.Screen);

        // Unlocked and its guide followed: the menu's next showing opens the button.
        GameDataManager.isUnlockClassic = 3;
        GameDataManager.classicPlayCount = 1;
        player.Tap("btnTrain").UntilScreen("cvsTrainSelect");
        player.Back().UntilScreen(UIBaseManager.MainMenuCanvas).Seconds(1);
        // The new showing of the menu may bring popups with it, which have to be gone before the
        // button is tapped.
        player.ClosePopups();
        Assert.True(classic.Interactable);
        player.Tap("btnClassic").UntilScreen("cvsClassicSelect");
        Assert.Equal(GameMode.classicsolo, GameDataManager.gameMode);
        Assert.IsType<ClassicSleceUI>(
            player.Host.FindAny("ClSSLTUiManager")!.GetComponent<ClassicSleceUI>()
        );
    }

    [Fact]
    public void The_menus_free_diamonds_play_a_video_pay_for_it_and_wait_out_their_cooldown()
    {
        using var player = Player.OnMainMenu();
        var menu = player.Host.Find(UIBaseManager.MainMenuCanvas).GetComponent<MenuUiManager>()!;
        var diamonds = GameDataManager.diamond;
        player.Tap("btnAdv");
        // Two waits are needed: the video is also absent before it starts, so waiting only for its
        // absence could end too early.
        player.Until(() => player.IsShown("hostVideo"), "the video", 5);
        player.Until(() => !player.IsShown("hostVideo"), "the video's end", 15);
        player.Seconds(1);
        Assert.Equal(diamonds + GameConfig.goldPerAdv, GameDataManager.diamond);
        // The payment starts the cooldown, which must show in the data, in the disabled button and
        // in the cooldown picture alike.
        Assert.True(CDManager.IsAdvGoldInCD());
        Assert.False(menu.btnAdv!.Interactable);
        Assert.True(player.IsShown("imgCdBtm"));
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void The_share_thanks_show_only_for_a_share_that_happened(bool shared, int thanks)
    {
        using var player = Player.OnMainMenu();
        player.Tap("btnSetting");
        var settings = player.Host.Find("SettingBorder(Clone)").GetComponent<SettingBorder>()!;
        // The share's result is handed straight to the callback, so no real share is needed: true
        // must open one thanks popup, false none.
        settings.OnFBShareLinkFinish(shared);
        Assert.Equal(thanks, player.Popups.Count(p => p == "showShareSuccessBorder(Clone)"));
    }

    [Theory]
    [InlineData("palClassicGuid", "cvsClassicMatch", "cvsMatchSelect")]
    [InlineData("palChallengeGuid", "cvsMissionSelect", "cvsMainMenu")]
    public void An_invitation_leads_past_the_two_screens_under_it(
        string invitation,
        string target,
        string under
    )
    {
        using var player = Player.OnMainMenu();
        // Two names go on top of the stack, and following the invitation must remove both of them.
        UIBaseManager.PushUiName("cvsSingle", false);
        UIBaseManager.PushUiName("cvsTrainFinish", false);
        UIBaseManager.PushNewBorder(invitation, null, BorderShowMode.scaleUp, null);
        // Both invitations carry a button of this name. The half second before lets the popup
        // scale up, the one after lets it close and the screen change.
        player.Seconds(0.5f).Tap("btnPlayClassic").Seconds(0.5f);
        Assert.Empty(player.Popups);
        // The end of the list is the top of the stack, so it is read backwards. The first row
        // expects cvsClassicMatch above cvsMatchSelect, the second cvsMissionSelect directly above
        // the main menu.
        Assert.Equal([target, under], UIBaseManager.listUI.AsEnumerable().Reverse().Take(2));
        Assert.DoesNotContain("cvsTrainFinish", UIBaseManager.listUI);
        Assert.DoesNotContain("cvsSingle", UIBaseManager.listUI);
        // The sum serves both rows: with both flags starting at 0, following one invitation may
        // raise only one of them to 1.
        Assert.Equal(1, GameDataManager.isGuidClassic + GameDataManager.isGuidChallenge);
    }

    [Fact]
    public void A_guide_shown_with_an_open_popup_waits_behind_it_until_the_popup_closes()
    {
        using var player = Player.OnMainMenu();
        var menu = player.Host.Find(UIBaseManager.MainMenuCanvas).GetComponent<MenuUiManager>()!;
        // Rush just reached: its announcement and its guide come up in the same showing of the menu.
        GameDataManager.isUnlockRush = 1;
        GameDataManager.rushPlayCount = 0;
        // The announcement goes first, so the guide is asked for while a popup is already open;
        // both calls must still report that they have something to show.
        Assert.True(menu.CheckRushUnlockPop());
        Assert.True(menu.rushGuid!.CheckHasRushGuid());
        player.Seconds(1);
        var close = player.Host.Find("UnlockRushBorder(Clone)").Transform.Find("body/btnClose");
        player.Host.Tap(close!.SceneObject);
        player.Seconds(1);
        Assert.Empty(player.Popups);
        Assert.True(player.IsShown("palPlayRushGuid"));
        player.Tap("btnPlayRush");
        // Following the guide moves the state from 1, just unlocked, to 3, the value that also
        // stands for a followed guide in the classic mode's test.
        Assert.Equal(3, GameDataManager.isUnlockRush);
    }

    /// <summary>
    /// Showing the guide does not mark it as seen: the first row shows it and the flag stays 0. In
    /// the second row stage 2 is already open, so the guide is skipped and the flag goes from 0 to
    /// 1 without it ever being shown.
    /// </summary>
    [Theory]
    // Highest unlocked stage, guide seen before; whether it shows, and whether it is marked seen afterwards.
    [InlineData(1, 0, true, 0)]
    [InlineData(2, 0, false, 1)]
    [InlineData(1, 1, false, 1)]
    public void The_training_guide_shows_only_to_a_player_who_has_not_gone_past_stage_1(
        int unlocked,
        int seen,
        bool shows,
        int seenAfter
    )
    {
        using var player = Player.OnMainMenu();
        var menu = player.Host.Find(UIBaseManager.MainMenuCanvas).GetComponent<MenuUiManager>()!;
        GameDataManager.SetUnlockTrainLev(unlocked);
        GameDataManager.isGuidTraining = seen;
        // The return value and the object on screen are checked separately, because they have to
        // agree.
        Assert.Equal(shows, menu.CheckSingleModeGuid());
        Assert.Equal(shows, player.IsShown("btmTrainingGuid"));
        Assert.Equal(seenAfter, GameDataManager.isGuidTraining);
    }

    [Theory]
    [InlineData("imgRushFinger", "btnPlayRush")]
    [InlineData("imgBattleFinger", "btnPlayBattle")]
    [InlineData("imgTrainFinger", "btnTrain")]
    public void A_menu_guides_finger_keeps_tapping_beside_its_button(string finger, string button)
    {
        using var player = Player.OnMainMenu();
        var menu = player.Host.Find(UIBaseManager.MainMenuCanvas).GetComponent<MenuUiManager>()!;
        // The guides are opened directly, which spares the test the unlocks and play counts that
        // would normally bring them up.
        if (finger == "imgRushFinger")
            menu.rushGuid!.ShowRushGuid();
        else if (finger == "imgBattleFinger")
            menu.battleGuid!.ShowBattleGuid();
        else
            menu.trainGuid!.ShowTrainGuid();
        var target = player.Host.Find(button).RectTransform!.ScreenRect;
        // Eight samples a quarter of a second apart follow the finger for two seconds, so one that
        // starts in place and then drifts away is caught. The button is measured once, the finger
        // anew for each sample.
        for (int i = 0; i < 8; i++)
        {
            player.Seconds(0.25f);
            var tip = player.Host.Find(finger).RectTransform!.ScreenRect;
            float dx = tip.Center.X - target.Center.X,
                dy = tip.Center.Y - target.Center.Y;
            // Squared distances avoid a root: offsets of 90 and 120 give 8100 + 14400 = 22500,
            // which is 150 squared and already too far.
            Assert.True(
                dx * dx + dy * dy < 150 * 150,
                $"{finger} at {tip.Center} far from {target.Center}"
            );
        }
    }

    [Fact]
    public void Leaving_the_menu_during_a_spin_wheel_press_does_not_lock_the_wheel_for_good()
    {
        using var player = Player.OnMainMenu();
        var menu = player.Host.Find(UIBaseManager.MainMenuCanvas).GetComponent<MenuUiManager>()!;
        player.Host.Tap("btnMinigame");
        // The press must have set the lock, or the last check would pass without proving anything.
        Assert.True(menu.isClickMiniGame);
        UIBaseManager.ClearAllBorders();
        // Away to another screen and back before the lock's release.
        menu.SceneObject.SetActive(false);
        player.Host.Frame();
        menu.SceneObject.SetActive(true);
        // Only one frame has passed since the menu went off, so the lock was cleared by hiding or
        // showing the menu and not by its timed release.
        Assert.False(menu.isClickMiniGame);
    }

    [Fact]
    public void An_online_head_purchase_answered_at_once_takes_its_waiting_indicator_down()
    {
        using var player = Player.OnMainMenu();
        player.Tap("btnSetting").Tap("btnFlag");
        // Index 3 is the fourth head in the list and has to match the number 3 used below for its
        // price and its unlock state.
        var head = player.Host.Find("BaseInfoBorder(Clone)").GetComponentsInChildren<HeadItem>()[3];
        // Ten diamonds over the price rule out a shortage as the reason for the failure.
        GameDataManager.SetDiamond(HeadManager.GetHeadInfo(3).price + 10);
        // Online play configured but no connection: the request layer answers at once with code 3.
        GameConfig.isOnline = true;
        head.ClickBtnBuy();
        player.Seconds(0.6f);
        // The waiting flag and the indicator's popup are separate, so both must be cleared. The
        // failure popup then lies on top, as the last entry of the list.
        Assert.False(NetManager.GetInstance().isWaitingServer);
        Assert.DoesNotContain("WaitingServerRespBorder(Clone)", player.Popups);
        Assert.Equal("IapFailedBorder(Clone)", player.Popups[^1]);
        Assert.False(HeadManager.IsHeadUnlock(3));
        player.Back();
        // One step back closes only the failure popup. An indicator left behind would appear in
        // this list beside the two popups opened at the start.
        Assert.Equal(["SettingBorder(Clone)", "BaseInfoBorder(Clone)"], player.Popups);
    }

    [Fact]
    public void The_top_bar_of_another_screen_shows_the_players_head_and_flag()
    {
        using var player = Player.OnMainMenu();
        // Head and country are set before the screen opens, because its top bar fills itself from
        // them when shown.
        HeadManager.selfHead = 5;
        CountryManager.selectIndex = 11;
        UIBaseManager.PushAndGotoCvs("cvsClassicSelect", true, false);
        player.UntilScreen("cvsClassicSelect");
        var head = player
            .Host.Find("cvsClassicSelect")
            .GetComponentInChildren<TopUiManager>()!
            .imgHead!;
        // Comparing by reference works because loading the same path again returns the same sprite
        // object.
        Assert.Same(Sprites.LoadOrBlank(HeadManager.GetHeadPath(5)), head.Sprite);
        var flag = UIBaseManager.Child(head.SceneObject, "imgContry")!.GetComponent<Image>()!;
        Assert.NotNull(flag.Sprite);
        Assert.Same(
            Sprites.LoadOrBlank(
                UIBaseManager.GetUiSpritePath("country/" + CountryManager.GetCountryPath(11))
            ),
            flag.Sprite
        );
    }

    [Fact]
    public void The_advert_tile_hides_its_glow_while_the_glow_has_no_frames()
    {
        using var player = Player.OnMainMenu();
        var menu = player.Host.Find(UIBaseManager.MainMenuCanvas).GetComponent<MenuUiManager>()!;
        // The frame list is static and must be empty before SetAdvForCoin runs, since that call
        // decides whether the glow shows.
        SpriteFrameManager.advSpriteFrame = [];
        menu.btnAdv!.SceneObject.SetActive(true);
        menu.SetAdvForCoin();
        var glow = UIBaseManager.Child(menu.btnAdv.SceneObject, "imgEffect")!;
        Assert.False(glow.ActiveSelf);
    }

    /// <summary>
    /// No draw played gives the free face. One played gives the pay face with the wait, as the gap
    /// between free draws is running. With the whole day's draws played there is nothing left to
    /// wait for, so the pay face stands alone.
    /// </summary>
    [Theory]
    [InlineData(0, true, false)]
    [InlineData(1, false, true)]
    [InlineData(-1, false, false)]
    public void The_prize_tile_shows_the_wait_only_while_free_draws_remain_today(
        int played,
        bool free,
        bool wait
    )
    {
        using var player = Player.OnMainMenu();
        var menu = player.Host.Find(UIBaseManager.MainMenuCanvas).GetComponent<MenuUiManager>()!;
        // -1: every free draw of the day played.
        int n = played < 0 ? GameConfig.maxFreePrizeTimeEveryDay : played;
        for (int i = 0; i < n; i++)
            CDManager.SetPrizeCD();
        // The tile is redrawn from the recorded draws, so they have to be entered before this
        // call.
        menu.SetPrizeButton(0);
        var tile = menu.btnPrize!.SceneObject;
        Assert.Equal(free, BorderLayout.Find(tile, "free")!.ActiveSelf);
        Assert.Equal(!free, BorderLayout.Find(tile, "pay")!.ActiveSelf);
        var card = BorderLayout.Find(tile, "imgFreeWait")!;
        // Checked through its parents as well: the card may be switched on itself and still be
        // invisible inside a hidden face.
        Assert.Equal(wait, card.ActiveInHierarchy);
        if (wait)
            Assert.NotEmpty(card.GetComponentInChildren<Text>(true)!.Value);
        // The wait takes the label's place.
        Assert.Equal(!wait, UIBaseManager.Child(tile, "Text")!.ActiveSelf);
    }

    [Theory]
    [InlineData("English", "Free Cash!")]
    [InlineData("ChineseSimplified", "免费领取!")]
    public void The_free_diamonds_tile_says_free_cash_at_the_tiles_caption_size_clear_of_its_icon(
        string language,
        string caption
    )
    {
        using var player = Player.OnMainMenu(language);
        var menu = player.Host.Find(UIBaseManager.MainMenuCanvas).GetComponent<MenuUiManager>()!;
        // No advert is loaded here; the ready mark is set by hand before CheckAdvForCoin, which
        // then puts the reward caption on the tile.
        menu.isVedioReady = true;
        menu.CheckAdvForCoin();
        // A second at rest: the watches judge the tile as it stands (its pill over its icon would be a find).
        player.Seconds(1);
        var text = BorderLayout.Find(menu.btnAdv!.SceneObject, "txtReward")!.GetComponent<Text>()!;
        Assert.True(text.SceneObject.ActiveInHierarchy);
        Assert.Equal(caption, text.Value);
        // One unit below the caption size still passes; a caption shrunk further to fit its tile
        // does not.
        Assert.True(
            text.Layout.FontSize >= Fonts.Small - 1,
            $"set at {text.Layout.FontSize}, the tiles' captions at {Fonts.Small}"
        );
    }

    [Theory]
    [InlineData("English", 0, "5", "Free")]
    [InlineData("ChineseTraditional", 1, "4", "免費")]
    public void The_prize_tiles_free_pill_counts_the_free_draws_left(
        string language,
        int played,
        string left,
        string caption
    )
    {
        using var player = Player.OnMainMenu(language);
        // The draw is recorded before the restart, so the 4 in the second row also shows that the
        // day's count outlives it.
        for (int i = 0; i < played; i++)
            CDManager.SetPrizeCD();
        // Past the gap between free draws, the next start of the game offers a free one again.
        player
            .Wait(TimeSpan.FromSeconds(GameConfig.freePrizeCD + 60))
            .Restart()
            .UntilScreen(UIBaseManager.MainMenuCanvas);
        // Looked up only after the restart, so that it is the menu of the new run.
        var menu = player.Host.Find(UIBaseManager.MainMenuCanvas).GetComponent<MenuUiManager>()!;
        var free = BorderLayout.Find(menu.btnPrize!.SceneObject, "free")!;
        Assert.True(free.ActiveInHierarchy);
        // The search starts at the free pill, so texts of the same name elsewhere on the tile are
        // not picked up.
        string Shown(string name) => BorderLayout.Find(free, name)!.GetComponent<Text>()!.Value;
        Assert.Equal(left, Shown("txtFreeTime"));
        Assert.Equal(caption, Shown("txtFree"));
    }
}
