/*
 * Plays training stages as a player would, from the main menu over the map and a stage's pop-up
 * into the match and on to its result, and checks the screen against the stored game data. The
 * usual path is Player.OnMainMenu, then the save set through the static managers, then OpenStage,
 * Play and a TrainingArcher that shoots. The save has to be set before the screen that reads it
 * opens. Within a match, WaitForDraw separates one step from the next, and the offer shown when
 * arrows or time run out leads to more play or to the result screen.
 */
using Brenvale.Engine;
using Brenvale.Engine.Testing;
using Brenvale.Engine.Ui;
using Brenvale.Game.Tests.App;

namespace Brenvale.Game.Tests.Journeys;

/// <summary>
/// Tests in one collection do not run in parallel. These change static managers such as
/// GameDataManager and EquipDataManager, so running beside another test of the collection would mix
/// their saves.
/// </summary>
[Collection(GameState.Name)]
public class TrainingJourney
{
    /// <summary>Opens the training map from the main menu and a stage's pop-up on it.</summary>
    internal static void OpenStage(Player player, int stage)
    {
        // The way in from the menu is skipped when the map is already up, so a test can close one
        // stage's pop-up and call this again for another.
        if (player.Screen != "cvsTrainSelect")
            player.Tap("btnTrain").UntilScreen("cvsTrainSelect");
        var btn = player
            .Host.Find("cvsTrainSelect")
            .GetComponentsInChildren<TrainStageBtn>()
            .First(b => b.stage == stage);
        // Swipes the map a page on while the stage's page is not the one shown.
        for (var swipe = 0; swipe < 6; swipe++)
        {
            // The button's centre tells where its page lies: strictly between 0 and 640 it is the
            // page shown, at 640 or more it is to the right, at 0 or less to the left.
            var x = HeadlessHost.CentreOf(btn.SceneObject).X;
            if (x is > 0 and < 640)
                break;
            // A button at x 900 gives -1, so the finger runs from 520 to 120 and pulls the next
            // page in; one at -300 gives 1, and the finger runs from 120 to 520.
            var dir = x >= 640 ? -1 : 1;
            player.Host.Drag(new(320 - dir * 200, 600), new(320 + dir * 200, 600), 12);
            // The page gets time to settle before the centre is measured again, as a reading taken
            // while it still slides could cause one swipe too many.
            player.Seconds(1);
        }
        player.Host.Tap(btn.SceneObject);
        player.Seconds(1);
    }

    /// <summary>
    /// Starts the stage whose pop-up is open and returns the control of its match. The wait asks
    /// for the bridle as well as the control, because tests go on to read the face's position from
    /// it.
    /// </summary>
    internal static GameControl Play(Player player)
    {
        player.Tap("btnPlay");
        player.Until(() => TrainingArcher.Control is { bridle: not null }, "the stage", 30);
        return TrainingArcher.Control!;
    }

    /// <summary>
    /// Follows a slash-separated path down from the object and throws with that path when nothing
    /// is there, so a failure names the missing part instead of surfacing later as a null.
    /// </summary>
    static SceneObject Under(SceneObject o, string path) =>
        o.Transform.Find(path)?.SceneObject ?? throw new InvalidOperationException("no " + path);

    [Fact]
    public void A_new_players_first_menu_points_at_the_training_until_the_guide_is_followed()
    {
        // The day's notices are left on and the guide unfollowed, so an empty pop-up list below
        // shows the guide holding the notices back rather than there being none.
        using var player = Player.OnMainMenu(todaysNotices: true, followGuide: false);
        Assert.True(player.IsShown("btmTrainingGuid"));
        // The guide stands alone in front of the menu: the day's wheel waits, the rest of the menu is out of reach.
        Assert.Empty(player.Popups);
        // The answer names what stands in the way, so this also proves that it is the guide which
        // covers the button.
        Assert.Contains("btmTrainingGuid", player.WhyNotTappable("btnMissions"));
        // The guide's button grows under the finger, and its release opens the stage map.
        var go = UIBaseManager.Child(player.Host.Find("btmTrainingGuid"), "btnTrain")!;
        // Press and release are sent separately so that the button's scale can be read while the
        // finger is down; a whole tap would be over by then.
        var at = player.Host.Reachable(go);
        player.Host.PointerDown(at);
        Assert.Equal(1.05f, go.Transform.LocalScale.X, 3);
        player.Host.PointerUp(at);
        player.UntilScreen("cvsTrainSelect");
        Assert.Equal(GameMode.train, GameDataManager.gameMode);
        // The fallback is 0, so a 1 can come only from a stored value, which is what keeps the
        // guide away after the restart.
        Assert.Equal(1, Prefs.GetInt("isGuidTraining", 0));

        player.Back().UntilScreen(UIBaseManager.MainMenuCanvas);
        Assert.False(player.IsShown("btmTrainingGuid"));
        // The wheel held back by the guide now has its turn, and it is the one notice open.
        Assert.Equal(["SpinBorder(Clone)"], player.Popups);
        // The next start goes on down the menu's notices to the day's sign-in, and the guide does not come back.
        player.Restart().UntilScreen(UIBaseManager.MainMenuCanvas).Seconds(1);
        Assert.False(player.IsShown("btmTrainingGuid"));
        Assert.Equal(["palSignin"], player.Popups);
    }

    /// <summary>
    /// A page holds twenty stages. 20 is the last stage of the first page and 21 the first of the
    /// second, so these two rows test the boundary; 37 lies inside the second page, which still
    /// begins at 21.
    /// </summary>
    [Theory]
    [InlineData(20, 1)]
    [InlineData(21, 21)]
    [InlineData(37, 21)]
    public void The_menu_opens_the_map_on_the_page_of_the_highest_unlocked_stage(
        int unlocked,
        int firstShown
    )
    {
        using var player = Player.OnMainMenu();
        GameDataManager.SetUnlockTrainLev(unlocked);
        // The release of the tap on Training reaches the map too; it must not turn the map back a page.
        player.Tap("btnTrain").UntilScreen("cvsTrainSelect").Seconds(1);
        // Other pages' buttons may be active too, so the centre must also lie within the screen's
        // width. Sorting makes the comparison independent of the order in the hierarchy.
        var shown = player
            .Host.Find("cvsTrainSelect")
            .GetComponentsInChildren<TrainStageBtn>()
            .Where(b =>
                b.SceneObject.ActiveInHierarchy
                && HeadlessHost.CentreOf(b.SceneObject).X is > 0 and < Screen.DesignWidth
            )
            .Select(b => b.stage)
            .Order()
            .ToList();
        // Comparing the whole run of twenty numbers also catches a map that has stopped between
        // two pages, which would show parts of both.
        Assert.Equal(Enumerable.Range(firstShown, 20), shown);
    }

    [Fact]
    public void The_map_points_at_merging_cards_at_stage_3_and_at_upgrading_the_second_bow_at_stage_5()
    {
        using var player = Player.OnMainMenu();
        // Looked up at each call instead of being kept, since the test restarts the game between
        // uses and needs the map of the current run.
        TrainSelectUi Map() => player.Host.Find("cvsTrainSelect").GetComponent<TrainSelectUi>()!;
        foreach (
            var (unlocked, merge, popup, guide) in new[]
            {
                (3, true, "CompareEquipBorder(Clone)", "palSynthGuid"),
                (5, false, "SelectEquipBorder(Clone)", "palGuid"),
            }
        )
        {
            // The rows run in this order on one save, so the second round starts with the merge
            // hint already followed and must show the upgrade hint alone.
            GameDataManager.SetUnlockTrainLev(unlocked);
            // The result of stage 4 gives the three cards of the second bow that the upgrade hint asks for.
            if (!merge)
                EquipDataManager.ObtainEquip(2, 3);
            // The unlocked stage and the cards must be stored before the restart, because the
            // hints are judged from what the new start loads.
            Prefs.Save();
            Prefs.Commit();
            // The hints are weighed when the map first shows after the game starts.
            player.Restart().UntilScreen(UIBaseManager.MainMenuCanvas).ClosePopups();
            player.Tap("btnTrain").UntilScreen("cvsTrainSelect").Seconds(1);
            // The row decides which of the map's two hints is expected, and the other one must be
            // hidden at the same time.
            var hint = (merge ? Map().equipSynthGuid : Map().equipGuid)!;
            Assert.True(hint.ActiveInHierarchy, hint.Name);
            Assert.False((merge ? Map().equipGuid : Map().equipSynthGuid)!.ActiveInHierarchy);
            // While a hint shows, the back key stays on the map.
            player.Back();
            Assert.Equal("cvsTrainSelect", player.Screen);

            player.Host.Tap(hint.Transform.Find("body/btnEquipShop")!.SceneObject);
            player.Seconds(1);
            Assert.False(hint.ActiveInHierarchy);
            // The newest pop-up is last in the list, so this checks the one the hint's button has
            // just opened.
            Assert.Equal(popup, player.Popups[^1]);
            // The second bow, with the pop-up's own pointer at what to do with it.
            var shown = player.Host.Find(popup);
            // The two pop-ups keep their item in different components: the compare pop-up in
            // curEquipData, the select pop-up in equipData. When the first component is absent,
            // the expression falls through to the second.
            var item =
                shown.GetComponent<CompareEquipBorder>()?.curEquipData
                ?? shown.GetComponent<SelectEquipPush>()!.equipData;
            // Same compares references, so the pop-up must hold the manager's own entry for bow 2
            // and not merely an equal one.
            Assert.Same(EquipDataManager.GetEquipData(2), item);
            Assert.True(BorderLayout.Find(shown, guide)!.ActiveInHierarchy, guide);
            // Following a hint sets its own flag. The last restart of this test depends on both
            // flags, as the unlocked stage is still 5 then and yet neither hint may return.
            Assert.True(
                merge ? GameDataManager.IsGuidSynthEquip() : GameDataManager.IsGuidEquipShop()
            );
        }
        // Each hint shows once.
        player.Restart().UntilScreen(UIBaseManager.MainMenuCanvas).ClosePopups();
        player.Tap("btnTrain").UntilScreen("cvsTrainSelect").Seconds(1);
        Assert.False(Map().equipGuid!.ActiveInHierarchy || Map().equipSynthGuid!.ActiveInHierarchy);
    }

    [Fact]
    public void A_new_chest_week_greets_the_map_with_its_notice_and_the_won_chests_are_back()
    {
        using var player = Player.OnMainMenu();
        GameDataManager.SetUnlockTrainLev(20);
        // The stage is picked by the game's own rule, so the test follows if chests move; First
        // throws if none of the first twenty stages has one.
        var stage = Enumerable.Range(1, 20).First(GameDataManager.IsChestTrainStage);
        // This stage's chest was won in a week that began eight days ago.
        GameDataManager.SetTrainChestOpen(stage);
        GameDataManager.trainChestStartTime = Invariant.Text(
            TimeManager.DeviceLocalNow().AddDays(-8)
        );
        // Moving the week's start back does not return the chest by itself. It counts as taken
        // until the map opens and begins the new week.
        Assert.False(GameDataManager.IsTrainStageHasChest(stage));

        player.Tap("btnTrain").UntilScreen("cvsTrainSelect");
        player.Until(
            () => player.Popups.Contains("TrainChestResetBorder(Clone)"),
            "the chest notice"
        );
        Assert.Equal("The stage chests are back for the new week!", player.Text("txtNotice"));
        player.TapWhenShown("btnOk").Seconds(0.5f);
        // The list of pop-ups and the object on screen are checked separately, since a pop-up
        // could leave one and stay in the other.
        Assert.DoesNotContain("TrainChestResetBorder(Clone)", player.Popups);
        Assert.False(player.IsShown("TrainChestResetBorder(Clone)"));

        var btn = player
            .Host.Find("cvsTrainSelect")
            .GetComponentsInChildren<TrainStageBtn>()
            .First(b => b.stage == stage);
        // Single fails on a second chest mark as well as on a missing one, so the stage must carry
        // exactly one.
        var mark = btn.GetComponentsInChildren<TrainChestPreview>().Single().SceneObject;
        Assert.True(Under(mark, "light").ActiveInHierarchy);
        Assert.True(Under(mark, "btnPreview").ActiveInHierarchy);

        // The week is stamped anew: the next visit has no notice.
        player.Back().Tap("btnTrain").UntilScreen("cvsTrainSelect").Seconds(1);
        Assert.DoesNotContain("TrainChestResetBorder(Clone)", player.Popups);
    }

    /// <summary>Whether a part of the stage pop-up's play button is on screen.</summary>
    static bool OnPlay(Player player, string name) =>
        BorderLayout.Find(player.Host.Find("btnPlay"), name) is { ActiveInHierarchy: true };

    /// <summary>
    /// Reads imgStar1 to imgStar3 in that order, so a stage with two stars gives star, star, empty.
    /// The stage's pop-up has to be open.
    /// </summary>
    static Sprite?[] PopupStars(Player player) =>
        [
            .. Enumerable
                .Range(1, 3)
                .Select(i =>
                    BorderLayout
                        .Find(player.Host.Find("TrainStageBorder(Clone)"), "imgStar" + i)!
                        .GetComponent<Image>()!
                        .Sprite
                ),
        ];

    [Fact]
    public void The_stage_popup_shows_the_stars_earned_and_play_is_free_until_a_stage_past_the_ninth_opens()
    {
        using var player = Player.OnMainMenu();
        GameDataManager.SetUnlockTrainLev(3);
        GameDataManager.SetTrainStar(1, 2);
        OpenStage(player, 1);
        Assert.Equal([Icons.Star, Icons.Star, Icons.StarEmpty], PopupStars(player));
        // The play button shows either the free label or the cost with its icon. All three parts
        // are checked, so a button showing both at once fails.
        Assert.True(OnPlay(player, "txtFree"));
        Assert.False(OnPlay(player, "txtCost"));
        Assert.False(OnPlay(player, "imgIcon"));
        player.Back();
        OpenStage(player, 2);
        Assert.Equal([Icons.StarEmpty, Icons.StarEmpty, Icons.StarEmpty], PopupStars(player));
        // The map is left before the unlocked stage changes, so the pop-up opened next is filled
        // from the new value.
        player.LeaveToMenu();

        // Once stage 10 is open every stage costs a point, stage 1 too.
        GameDataManager.SetUnlockTrainLev(10);
        OpenStage(player, 1);
        Assert.False(OnPlay(player, "txtFree"));
        Assert.True(OnPlay(player, "txtCost") && OnPlay(player, "imgIcon"));
        // Stage 1 itself has not changed; the highest unlocked stage decides the price, and with
        // 10 unlocked it is one point.
        Assert.Equal("1", player.Text("txtCost"));
    }

    [Fact]
    public void On_a_windless_stage_of_still_faces_every_hint_shown_holds_there()
    {
        using var player = Player.OnMainMenu();
        OpenStage(player, 1);
        var control = Play(player);
        // The hints expected below are right only for a stage without wind. Should the level data
        // change, the test stops here and not at a puzzling hint.
        Assert.Equal(0, GameDataManager.GetGameLevData()!.maxWind);
        var ui = control.gameUiManager!;
        var seen = new HashSet<string>();
        var strip = new HashSet<string>();
        // One showing could miss a wrong hint. Over 24 rounds the names gather in sets, where
        // repeats fall away and a single wrong one is enough to fail.
        for (var i = 0; i < 24; i++)
        {
            // The last round's hint is hidden first, otherwise it would still be active and be
            // counted again as this round's choice.
            foreach (var t in ui.tips!.Transform.Children)
                t.SceneObject.SetActive(false);
            ui.ShowTips();
            seen.UnionWith(
                ui.tips.Transform.Children.Where(t => t.SceneObject.ActiveSelf)
                    .Select(t => t.SceneObject.Name)
            );
            // Showing the strip again sets its text again, so each round adds the tip chosen for
            // that showing.
            GameSDKManager.ShowBannerToTop(true);
            strip.Add(player.Text("txtBannerTip"));
        }
        // No wind and no motion here: only the slow last arrow is true of this stage.
        Assert.Equal(["tip1"], seen);
        // The advert strip's stand-in: neither the wind, nor a duel's rounds, nor a clock this stage lacks.
        Assert.Equal(["Tip: upgrade your bow under Equip."], strip);
    }

    // Stage 1 is still, stage 2 blows.
    [Theory]
    [InlineData(1, "tip2")]
    [InlineData(2, "tip1")]
    public void The_loading_screen_speaks_of_wind_only_on_the_way_into_a_stage_where_it_blows(
        int stage,
        string tip
    )
    {
        using var player = Player.OnMainMenu();
        // Stage 2 has to be unlocked for the second row, while the first row plays stage 1 with
        // the same save.
        GameDataManager.SetUnlockTrainLev(3);
        OpenStage(player, stage);
        player.Tap("btnPlay");
        // The tip can be read only while the loading screen is up, so the test waits for it to
        // appear and then just long enough for its tip to be set.
        player.Until(() => player.IsShown("cvsLoading"), "the loading screen").Seconds(0.2f);
        var tips = player.Host.Find("cvsLoading").Transform.Find("tips")!;
        // The list of active tips must hold exactly the one expected, so a second tip left on
        // beside it fails too.
        Assert.Equal(
            [tip],
            tips.Children.Where(t => t.SceneObject.ActiveSelf).Select(t => t.SceneObject.Name)
        );
    }

    [Fact]
    public void Three_stars_on_stage_1_end_it_with_gold_open_stage_2_and_survive_a_restart()
    {
        using var player = Player.OnMainMenu();
        // Taken before the stage so that its payment shows as a rise; the exact amount is left
        // open.
        var gold = GameDataManager.gold;
        OpenStage(player, 1);
        Play(player);
        // The level, progress and target texts must not be covered by the advert strip while the
        // match is on.
        player.SeesClearOfAdvertStrip("txtLev", "sldComplete", "txtTargetScore");
        // Two bull's-eyes reach the third score, so the third of the stage's arrows is never drawn.
        var shots = new TrainingArcher(player).ShootLevel();
        player.UntilScreen("cvsTrainFinish");
        // Three stars: the gold medal's glow behind them, not a star.
        player.Until(() => player.IsShown("tx_gkjs_jbshanguang_jin"), "the medal's shine");
        var shine = player.Host.FindAny("tx_gkjs_jbshanguang_jin")!.GetComponent<Image>()!;
        Assert.Same(ChestArt.MedalGlow("jin"), shine.Sprite);
        Assert.NotSame(Icons.Star, shine.Sprite);
        Assert.False(player.IsShown("tx_gkjs_jbshanguang_yin"));
        Assert.Equal(2, shots);
        Assert.Equal(3, GameDataManager.GetTrainStar(1));
        // Two arrows of ten make 20, which is why two shots suffice for the third star.
        Assert.True(RingsManager.totalScore >= 20);
        Assert.True(GameDataManager.gold > gold);
        Assert.True(player.IsShown("SuccessElem"));

        player.Until(() => player.IsShown("btnNext"), "the buttons").Tap("btnNext");
        player.Until(() => player.Popups.Contains("TrainStageBorder(Clone)"), "stage 2's pop-up");
        // The next button has already moved the current stage on, although stage 2's pop-up is
        // only open and nothing of it has been played.
        Assert.Equal(2, GameDataManager.curTrainLevel);

        player.Restart().UntilScreen(UIBaseManager.MainMenuCanvas);
        Assert.Equal(3, GameDataManager.GetTrainStar(1));
    }

    [Fact]
    public void The_pause_panel_switches_sound_and_music_off_and_on()
    {
        using var player = Player.OnMainMenu();
        GameDataManager.SetUnlockTrainLev(25);
        // Sound was switched off in the menu's settings: the pause panel shows it so.
        MusicManager.ChangeSoundEnable();
        OpenStage(player, 25);
        Play(player);
        Assert.True(new TrainingArcher(player).WaitForDraw());
        player.Tap("btnPauseGame");
        // A pause at this stage can bring an advert over the panel, which has to be closed before
        // the switches can be tapped.
        if (player.IsShown("hostInterstitial"))
            player.Tap("btnHostClose");
        // The settings as they stand are the baseline for what follows: sound is known to be off,
        // while music is taken as found.
        bool sound = MusicManager.isSoundEnable,
            music = MusicManager.isMusicEnable;
        var soundOff = Under(player.Host.Find("btnSoundInSet"), "imgOff");
        var musicOff = Under(player.Host.Find("btnMusicInSet"), "imgOff");
        Assert.False(sound);
        Assert.True(soundOff.ActiveInHierarchy);
        Assert.Equal(!music, musicOff.ActiveInHierarchy);

        player.Tap("btnSoundInSet");
        Assert.Equal(!sound, MusicManager.isSoundEnable);
        // The mark shows while sound is off, so after one switch it must equal the old setting:
        // sound was false, is now true, and the mark is hidden. Music is checked alongside to show
        // that the buttons act independently.
        Assert.Equal(sound, soundOff.ActiveInHierarchy);
        Assert.Equal(music, MusicManager.isMusicEnable);
        player.Tap("btnMusicInSet");
        Assert.Equal(!music, MusicManager.isMusicEnable);
        Assert.Equal(music, musicOff.ActiveInHierarchy);

        // A second tap on each brings both settings and the mark back to the baseline, so the
        // buttons are true switches.
        player.Tap("btnSoundInSet").Tap("btnMusicInSet");
        Assert.Equal(sound, MusicManager.isSoundEnable);
        Assert.Equal(music, MusicManager.isMusicEnable);
        Assert.Equal(!sound, soundOff.ActiveInHierarchy);
    }

    [Fact]
    public void Escape_pauses_and_freezes_the_stage_buttons_never_draw_and_home_returns_to_the_map()
    {
        using var player = Player.OnMainMenu();
        // Stage 25 is timed and its face moves: the pause holds both.
        GameDataManager.SetUnlockTrainLev(25);
        OpenStage(player, 25);
        var c = Play(player);
        var archer = new TrainingArcher(player);
        // The match must be ready for a draw before the pause button is tapped; otherwise
        // isDrawing would be false for want of readiness and prove nothing.
        Assert.True(archer.WaitForDraw());
        // Tapping the pause button never starts a draw.
        player.Tap("btnPauseGame");
        Assert.Equal(ShootStatus.pause, c.status);
        Assert.False(c.shooterManager!.isDrawing);
        player.Tap("btnResume");
        Assert.True(archer.WaitForDraw());

        // Without zoom props the zoom button opens the prop store; a press beside the store draws nothing either.
        GameDataManager.ChangeProp(
            GamePropType.roomin,
            -GameDataManager.GetPropCount(GamePropType.roomin)
        );
        // Spent elsewhere: the bar shows what is left, as it does after a prop is used.
        c.gameUiManager!.RefreshPropCount(GamePropType.roomin);
        player.Tap("btnBoomin");
        Assert.True(player.IsShown("palPropBuy"));
        var beside = new System.Numerics.Vector2(320, 1050);
        // The press is held for half a second and checked while still down, as a draw would begin
        // during the hold and not at the release.
        player.Host.PointerDown(beside);
        player.Seconds(0.5f);
        Assert.Equal(ShootStatus.idle, c.status);
        Assert.False(c.shooterManager!.isDrawing);
        player.Host.PointerUp(beside);
        player.Seconds(0.1f);
        // The flag goes up with a press on the interface and has to be down again after the
        // release, before play goes on.
        Assert.False(c.gameUiManager!.isGameUiClick);
        // A buy press dragged off its button lets the match go on too.
        var store = player.Host.Find("palPropBuy");
        // Pressed on the buy button but released beside the store, so the button gets no click of
        // its own. The frame in between lets the press register, which the flag confirms.
        player.Host.PointerDown(HeadlessHost.CentreOf(BorderLayout.Find(store, "btnBuyOne")!));
        player.Host.Frame();
        Assert.True(c.gameUiManager.isGameUiClick);
        player.Host.PointerUp(beside);
        player.Seconds(0.1f);
        Assert.False(c.gameUiManager.isGameUiClick);
        player.Host.Tap(Under(store, "btnClose"));
        player.Seconds(0.6f);
        Assert.False(player.IsShown("palPropBuy"));
        Assert.True(archer.WaitForDraw());

        // The first arrow flies; at the next draw Escape pauses.
        archer.Shoot();
        Assert.True(archer.WaitForDraw());
        // Two readings half a second apart prove that the face moves here; without that, finding
        // it still during the pause would mean nothing.
        var face = c.bridle!.Transform;
        var before = face.Position;
        player.Seconds(0.5f);
        Assert.NotEqual(before, face.Position);
        player.Back();
        Assert.Equal(ShootStatus.pause, c.status);
        // Position and clock are read once the pause is on and compared two seconds later. Exact
        // equality is right, since neither may advance at all.
        var at = face.Position;
        var clock = c.lastCutDownTime;
        // The countdown stays switched on through the pause; it is held, not cancelled, so it can
        // run on afterwards.
        Assert.True(c.isCutDown);
        player.Seconds(2);
        Assert.Equal(at, face.Position);
        Assert.Equal(clock, c.lastCutDownTime);
        Assert.True(player.IsShown("palPause"));

        // Past stage 6 a pause brings an advert: the player closes it first.
        Assert.True(player.IsShown("hostInterstitial"));
        player.Tap("btnHostClose");
        player.Tap("btnHome");
        player.UntilScreen("cvsTrainSelect");
    }

    /// <summary>
    /// Gives an empty string while the panel is hidden, so text left over in a hidden prompt cannot
    /// pass for one on screen.
    /// </summary>
    static string Prompt(Player player) =>
        player.IsShown("palCoursePrompt") ? player.Text("txtCoursePrompt") : "";

    [Fact]
    public void The_first_start_teaches_draw_release_and_wind_then_pays_500_gold_and_the_next_start_skips_it()
    {
        using var player = Player.NewGame();
        // Both the scene and its control with the face up are needed, since the cast below relies
        // on the control being the course's. The 40 seconds cover the logo and the loading.
        player.Until(
            () =>
                player.Scene == SceneOperator.CourseScene
                && TrainingArcher.Control is CourseControl { bridle: not null },
            "the course",
            40
        );
        var course = (CourseControl)TrainingArcher.Control!;
        var archer = new TrainingArcher(player);
        player.Seconds(0.5f);
        Assert.Equal("Touch & hold to draw the bow", Prompt(player));
        Assert.True(player.IsShown("TouchProm"));

        // The teaching shot: hold, and the release prompt shows once the bow is drawn.
        player.Host.PointerDown(TrainingArcher.Press);
        // The status turns to aiming when the bow is drawn, and the short wait after it lets the
        // prompt change before it is read.
        player.Until(() => course.status == ShootStatus.aiming, "the drawn bow").Seconds(0.2f);
        Assert.Equal("Release and shoot!", Prompt(player));
        Assert.False(player.IsShown("TouchProm"));
        player.Host.PointerUp(TrainingArcher.Press);
        player.Until(
            () => Prompt(player) == "Wind speed will affect arrows",
            "the wind prompt",
            20
        );
        Assert.True(player.IsShown("windProm"));
        // The teaching shot is not counted, so the arrows that lead to the bull's-eye button and
        // the award start from 0.
        Assert.Equal(0, course.arrowCount);

        // A tap moves on to the goal without drawing.
        player.Host.TapAt(TrainingArcher.Press);
        player.Seconds(0.5f);
        Assert.True(player.IsShown("btmTarget"));
        Assert.False(player.IsShown("windProm"));
        Assert.False(course.shooterManager!.isDrawing);

        // Read after the teaching shot and before the counted arrows, so that the rise of 500
        // checked at the end is the course's payment.
        var gold = GameDataManager.gold;
        // Shoots until two arrows are counted. If the course stops asking for draws sooner, the
        // loop ends and the count check below fails.
        while (course.arrowCount < 2 && archer.WaitForDraw())
            archer.Shoot();
        player.Until(() => player.IsShown("btnBullEye"), "the bull's-eye button", 20);
        Assert.Equal(2, course.arrowCount);
        player.Tap("btnBullEye");
        Assert.True(course.isBullEye);
        // The third counted arrow ends the course, this time shot with the bull's-eye view on.
        while (course.arrowCount < 3 && archer.WaitForDraw())
            archer.Shoot();
        player.Until(() => player.Popups.Contains("palCourseAward(Clone)"), "the award", 20);
        Assert.Equal(gold + 500, GameDataManager.gold);
        player.Seconds(1).Tap("btnGotoGame").UntilScreen(UIBaseManager.MainMenuCanvas);

        player.Restart().UntilScreen(UIBaseManager.MainMenuCanvas);
        // The restart has gone to the menu and not to the course, and this stored 1 records the
        // course as passed.
        Assert.Equal(1, GameDataManager.isPassCourse);
    }

    /// <summary>The shown offer panel's sub-panel for the level's limit.</summary>
    static SceneObject Offer(Player player, string limit) =>
        Under(player.Host.Find("palPayForMoreArrow"), limit);

    [Fact]
    public void Out_of_arrows_20_diamonds_buy_2_more_a_declined_offer_fails_the_stage_and_retry_plays_it_again()
    {
        using var player = Player.OnMainMenu();
        // Adds the difference to 30, so the balance is exactly 30 whatever the save held, and the
        // price can be checked as 30 - 20 = 10.
        GameDataManager.ChangeDiamond(30 - GameDataManager.diamond, false);
        OpenStage(player, 1);
        var c = Play(player);
        var archer = new TrainingArcher(player);
        // Arrows sent over the face score nothing, so the stage uses up its three and then stops
        // asking for a draw.
        Assert.Equal(3, archer.ShootLevel(atSky: true));
        player.Until(() => c.status == ShootStatus.waitContinue, "the offer").Seconds(0.5f);
        var offer = Offer(player, "arrowLimit");
        Assert.Equal("+2", Under(offer, "txtExtraData").GetComponent<Text>()!.Value);
        player.Host.Tap(Under(offer, "palButton/btnDiamond"));
        player.Seconds(0.7f);
        Assert.Equal(10, GameDataManager.diamond);
        Assert.Equal(2, c.arrowCountManager!.arrowCount);

        // The bought arrows are wasted too, which brings the offer a second time; this one is
        // declined so that the stage fails.
        Assert.Equal(2, archer.ShootLevel(atSky: true));
        player.Until(() => c.status == ShootStatus.waitContinue, "the second offer").Seconds(0.5f);
        player.Host.Tap(Under(Offer(player, "arrowLimit"), "btnNoThanks"));
        player.UntilScreen("cvsTrainFinish");
        Assert.False(GameLevTargetManager.result);
        Assert.True(player.IsShown("FailedElem"));
        Assert.Equal(0, GameDataManager.GetTrainStar(1));

        player.Until(() => player.IsShown("btnRetry"), "the buttons").Tap("btnRetry");
        player.Until(() => TrainingArcher.Control is { bridle: not null }, "stage 1 again", 30);
        // The same stage number with a full set of three arrows shows a fresh start, as the failed
        // match had none left.
        Assert.Equal(1, GameDataManager.curTrainLevel);
        Assert.Equal(3, TrainingArcher.Control!.arrowCountManager!.arrowCount);
    }

    [Fact]
    public void Out_of_stamina_a_failed_stage_is_played_again_for_a_video_watched_on_the_result_screen()
    {
        using var player = Player.OnMainMenu();
        // Without diamonds or stamina neither can pay for a replay. Stage 1 still opens, because
        // play is free on a save with only the first stages unlocked.
        GameDataManager.ChangeDiamond(-GameDataManager.diamond, false);
        GameDataManager.ChangeStrenth(-GameDataManager.strenth);
        OpenStage(player, 1);
        var c = Play(player);
        var archer = new TrainingArcher(player);
        Assert.Equal(3, archer.ShootLevel(atSky: true));
        player.Until(() => c.status == ShootStatus.waitContinue, "the offer").Seconds(0.5f);
        player.Host.Tap(Under(Offer(player, "arrowLimit"), "btnNoThanks"));
        player.UntilScreen("cvsTrainFinish");
        Assert.False(GameLevTargetManager.result);

        // The result screen's offers come first: the player closes them and then takes the video.
        player.Until(() => player.IsShown("btnRetryWithAdv"), "the video button").Seconds(6);
        player.CloseAdvert();
        player.ClosePopups();
        // Null means that nothing stands in the button's way. Checked before the tap, it gives the
        // reason if some offer still covers the button.
        Assert.Null(player.WhyNotTappable("btnRetryWithAdv"));
        player.Tap("btnRetryWithAdv").Seconds(0.2f);
        Assert.True(player.IsShown("hostVideo"));
        // The wait is the length of the video plus half a second for it to close and for its
        // effect to begin.
        player.Seconds(DesktopPlatformHost.VideoSeconds + 0.5f);
        Assert.False(player.IsShown("hostVideo"));

        // The failed match's control would meet the first condition at once, so the new one must
        // also be a different object.
        player.Until(
            () => TrainingArcher.Control is { bridle: not null } again && again != c,
            "stage 1 again",
            30
        );
        Assert.Equal(1, GameDataManager.curTrainLevel);
        Assert.Equal(3, TrainingArcher.Control!.arrowCountManager!.arrowCount);
        // The video pays for the replay alone and leaves no stamina over.
        Assert.Equal(0, GameDataManager.strenth);
    }

    [Fact]
    public void A_passed_stage_offers_five_times_its_gold_for_a_video_and_pays_it_once_watched()
    {
        using var player = Player.OnMainMenu();
        OpenStage(player, 1);
        Play(player);
        new TrainingArcher(player).ShootLevel();
        player.UntilScreen("cvsTrainFinish");
        Assert.True(GameLevTargetManager.result);
        var award = GameLevTargetManager.award;
        // A positive award gives the fivefold checks below something to prove, as with 0 they
        // would pass without any payment.
        Assert.InRange(award, 1, 300);

        player.Until(() => player.IsShown("btnNext"), "the buttons").Seconds(6);
        player.CloseAdvert();
        player.ClosePopups();
        var offer = player.Host.Find("cvsTrainFinish").GetComponentInChildren<ViewVideoForGold>()!;
        Assert.True(offer.SceneObject.ActiveInHierarchy);
        var shown = UIBaseManager.Child(offer.SceneObject, "txtGold")!.GetComponent<Text>()!.Value;
        Assert.Equal(Invariant.Text(5 * award), shown);

        // Read just before the tap, so the difference is the video's payment: an award of 40 would
        // be shown as 200 and add 200.
        var gold = GameDataManager.gold;
        player.Host.Tap(offer.SceneObject);
        player.Seconds(0.2f);
        Assert.True(player.IsShown("hostVideo"));
        player.Seconds(DesktopPlatformHost.VideoSeconds + 0.5f);
        Assert.Equal(gold + 5 * award, GameDataManager.gold);
        Assert.Contains("GameRewardBorder(Clone)", player.Popups);
        // Once paid, the offer is gone, so it cannot be taken a second time.
        Assert.False(offer.SceneObject.ActiveInHierarchy);
    }

    [Fact]
    public void A_timed_stage_counts_down_flashes_red_ignores_a_late_arrow_and_a_revive_gives_15_seconds()
    {
        using var player = Player.OnMainMenu();
        GameDataManager.ChangeDiamond(30 - GameDataManager.diamond, false);
        GameDataManager.SetUnlockTrainLev(25);
        OpenStage(player, 25);
        var c = Play(player);
        // lastCutDownTime grows as the stage runs, so the time left is this limit minus it; the
        // checks below all use that difference.
        var limit = GameDataManager.GetGameLevData()!.cutDownTime;
        Assert.Equal(GameLimit.time, c.gameLimit);
        // The readings fall 0.1, 1.1 and 2.3 seconds into the start: ready, go, then the sign gone
        // and the clock shown.
        player.Seconds(0.1f);
        Assert.Equal("READY", player.Text("txtReady"));
        player.Seconds(1);
        Assert.Equal("GO!", player.Text("txtReady"));
        player.Seconds(1.2f);
        Assert.False(player.IsShown("imgReady"));
        Assert.True(player.IsShown("imgCutdown"));

        player.Until(() => c.isCutDown && limit - c.lastCutDownTime < 4.5f, "the last seconds", 60);
        player.Seconds(0.3f);
        Assert.True(player.IsShown("imgTimeOutFade"));
        // The red pulse tints the stage; even at its strongest the target shows through it.
        var fade = player.Host.Find("imgTimeOutFade").GetComponent<Image>()!;
        // The pulse rises and falls, so one reading could hit any part of it. Eight readings 0.1 s
        // apart keep the highest, which must be visible yet leave the target in view.
        var strongest = 0f;
        for (var i = 0; i < 8; i++)
        {
            player.Seconds(0.1f);
            strongest = MathF.Max(strongest, fade.Alpha);
        }
        Assert.InRange(strongest, 0.2f, 0.4f);
        Assert.Equal(
            GameUiManger.TimeRed,
            player.Host.Find("txtCutdown").GetComponent<Text>()!.Color
        );

        // Draw, hold on, and let go a moment before the clock runs out: the arrow lands too late.
        var archer = new TrainingArcher(player);
        Assert.True(archer.WaitForDraw());
        player.Host.PointerDown(TrainingArcher.Press);
        player.Until(() => c.status == ShootStatus.aiming, "the drawn bow");
        // Letting go with under a tenth of a second left makes sure the clock ends while the arrow
        // is still in flight.
        player.Until(() => limit - c.lastCutDownTime < 0.1f, "nearly 0", 30);
        var total = RingsManager.totalScore;
        player.Host.PointerUp(TrainingArcher.Press);
        player.Until(() => c.status == ShootStatus.waitContinue, "the offer");
        // Three seconds give the late arrow time to land. Neither the offer nor the score taken
        // before the release may change because of it.
        player.Seconds(3);
        Assert.Equal(ShootStatus.waitContinue, c.status);
        Assert.Equal(total, RingsManager.totalScore);
        Assert.Equal(1, c.addShootTime);
        var offer = Offer(player, "timeLimit");
        Assert.True(offer.ActiveInHierarchy);
        Assert.Equal("+15s", Under(offer, "txtExtraData").GetComponent<Text>()!.Value);

        player.Host.Tap(Under(offer, "palButton/btnDiamond"));
        player.Seconds(0.5f);
        Assert.Equal(10, GameDataManager.diamond);
        Assert.True(c.isCutDown);
        // Half a second has gone by since the tap, so slightly under 15 is left; the extra
        // hundredth above allows for rounding.
        Assert.InRange(limit - c.lastCutDownTime, 14, 15.01f);
        Assert.True(archer.WaitForDraw());
    }

    /// <summary>
    /// Stage 1 runs out of arrows and stage 25 out of time, and a video helps in both. The bow's
    /// free revive is tried on the timed stage.
    /// </summary>
    [Theory]
    [InlineData(1, "btnAdv")]
    [InlineData(25, "btnAdv")]
    [InlineData(25, "btnRevive")]
    public void Out_of_arrows_or_time_a_video_or_the_bows_free_revive_plays_on_for_no_diamonds(
        int stage,
        string button
    )
    {
        using var player = Player.OnMainMenu();
        GameDataManager.ChangeDiamond(30 - GameDataManager.diamond, false);
        var bow = EquipDataManager.equipConfData.equipDataList.First(e =>
            e.type == EquipType.bow && e.chrct == EquipCharacteristic.revive
        );
        // The bow belongs to the shared equipment data, which outlasts this test, so its chances
        // are kept here and put back in the finally block.
        var chance = bow.chrctChance;
        if (button == "btnRevive")
        {
            // A bow that revives, its chance made certain.
            bow.chrctChance = [.. Enumerable.Repeat(1f, 8)];
            EquipDataManager.ObtainEquip(bow.id, 1);
            EquipDataManager.SetCurEquipId(EquipType.bow, bow.id, true);
        }
        try
        {
            GameDataManager.SetUnlockTrainLev(stage);
            OpenStage(player, stage);
            var c = Play(player);
            var archer = new TrainingArcher(player);
            var timed = c.gameLimit == GameLimit.time;
            Assert.Equal(stage == 25, timed);
            // Only a stage limited by arrows needs shooting. On the timed one the clock runs out
            // by itself, hence the long wait below.
            if (!timed)
                archer.ShootLevel(atSky: true);
            player.Until(() => c.status == ShootStatus.waitContinue, "the offer", 90);
            player.Seconds(0.5f);
            var offer = Offer(player, timed ? "timeLimit" : "arrowLimit");
            // The two free ways on exclude each other, so the one not under test must be switched
            // off.
            var other = button == "btnAdv" ? "btnRevive" : "palButton/btnAdv";
            Assert.False(Under(offer, other).ActiveSelf, other + " is not offered as well");
            // The video button sits one level deeper, under palButton, while the revive button
            // lies directly in the offer.
            var tap = Under(offer, button == "btnAdv" ? "palButton/btnAdv" : button);
            Assert.True(tap.ActiveInHierarchy, button + " is offered");
            player.Host.Tap(tap);
            if (button == "btnAdv")
            {
                player.Until(() => player.IsShown("hostVideo"), "the video", 5);
                player.Until(() => !player.IsShown("hostVideo"), "the video's end", 15);
            }
            player.Seconds(0.5f);
            // The balance is untouched, which tells this way of playing on apart from the diamond
            // button in the same offer.
            Assert.Equal(30, GameDataManager.diamond);
            Assert.False(player.IsShown("palMaskGame"), "the offer is closed");
            if (timed)
            {
                Assert.True(c.isCutDown);
                var limit = GameDataManager.GetGameLevData()!.cutDownTime;
                // The lower bound leaves room for the time that may pass while the video's end is
                // noticed and for the half second waited after it.
                Assert.InRange(limit - c.lastCutDownTime, 13, 15.01f);
            }
            else
                Assert.Equal(GameConfig.extralArrow, c.arrowCountManager!.arrowCount);
            Assert.True(archer.WaitForDraw(), "play goes on");
        }
        finally
        {
            // Runs even when a check fails, so that a certain revive does not carry over into
            // later tests.
            bow.chrctChance = chance;
        }
    }

    /// <summary>
    /// The first two rows buy one and five with enough diamonds; the third asks for five while one
    /// diamond short.
    /// </summary>
    [Theory]
    [InlineData("btnBuyOne", 1, true)]
    [InlineData("btnBuyFive", 5, true)]
    [InlineData("btnBuyFive", 5, false)]
    public void Out_of_zoom_props_the_store_sells_one_or_five_for_diamonds_and_the_zoom_then_works(
        string buy,
        int count,
        bool enough
    )
    {
        using var player = Player.OnMainMenu();
        GameDataManager.SetUnlockTrainLev(25);
        OpenStage(player, 25);
        var c = Play(player);
        Assert.True(new TrainingArcher(player).WaitForDraw());
        GameDataManager.ChangeProp(
            GamePropType.roomin,
            -GameDataManager.GetPropCount(GamePropType.roomin)
        );
        // The count was changed behind the match's back, so the bar has to be told to show it.
        c.gameUiManager!.RefreshPropCount(GamePropType.roomin);
        var price = GameDataManager.GetPropPrice(GamePropType.roomin);
        // One diamond either side of the price of five: at a price of 10 that is 51, enough for
        // the 50 asked, or 49, just too few.
        var diamonds = enough ? 5 * price + 1 : 5 * price - 1;
        GameDataManager.ChangeDiamond(diamonds - GameDataManager.diamond, false);
        player.Tap("btnBoomin");
        var store = player.Host.Find("palPropBuy");
        Assert.True(player.IsShown("palPropBuy"));
        var button = BorderLayout.Find(store, buy)!;
        Assert.Equal(
            Invariant.Text(count * price),
            BorderLayout.Find(button, "Text")!.GetComponent<Text>()!.Value
        );
        player.Host.Tap(button);
        player.Seconds(0.6f);
        if (!enough)
        {
            // A purchase that cannot be paid opens the diamond shop instead, and neither diamonds
            // nor props may change.
            Assert.Contains(player.Popups, b => b.StartsWith("IapDimondBorder"));
            Assert.Equal(diamonds, GameDataManager.diamond);
            Assert.Equal(0, GameDataManager.GetPropCount(GamePropType.roomin));
            return;
        }
        Assert.False(player.IsShown("palPropBuy"));
        Assert.Equal(diamonds - count * price, GameDataManager.diamond);
        Assert.Equal(count, GameDataManager.GetPropCount(GamePropType.roomin));
        // With a prop in hand the same button now zooms and uses one up: of one bought 0 remain,
        // of five 4.
        player.Tap("btnBoomin");
        Assert.True(c.isBoomin);
        Assert.Equal(count - 1, GameDataManager.GetPropCount(GamePropType.roomin));
    }

    /// <summary>
    /// Each of these stages explains something of its own, so the guide's name depends on the
    /// stage, while the way to close it is the same.
    /// </summary>
    [Theory]
    [InlineData(2, "btmWindPromSkill")]
    [InlineData(3, "btmDistancePromSkill")]
    [InlineData(4, "btmPromSkill")]
    public void A_stages_guide_closes_on_its_button_and_the_distance_explains_itself_on_a_tap(
        int stage,
        string guide
    )
    {
        using var player = Player.OnMainMenu();
        GameDataManager.SetUnlockTrainLev(stage);
        OpenStage(player, stage);
        var c = Play(player);
        player.Until(() => player.IsShown(guide), "the stage's guide", 30);
        player.Host.Tap(BorderLayout.Find(player.Host.Find(guide), "btnOk")!);
        Assert.False(player.IsShown(guide));
        // The tap that closes the guide must not leave the interface flag up when play goes on.
        Assert.False(c.gameUiManager!.isGameUiClick);
        var archer = new TrainingArcher(player);
        Assert.True(archer.WaitForDraw(), "the stage plays on");
        // Read, it stays closed: its timed close was stopped with it.
        player.Seconds(GameConfig.readGuidTime);
        Assert.False(player.IsShown(guide));

        var distance = player.Host.Find("btmDistance");
        var help = Under(distance, "imgProm");
        // The distance opens its explanation, a tap on the explanation closes it, and neither tap draws the bow.
        foreach (var (tap, shown) in new[] { (distance, true), (help, false) })
        {
            // The order matters: the explanation can be tapped only once the first tap has opened
            // it.
            player.Host.Tap(tap);
            player.Seconds(0.3f);
            Assert.Equal(shown, help.ActiveInHierarchy);
            Assert.False(c.shooterManager!.isDrawing);
            Assert.False(c.gameUiManager.isGameUiClick);
        }
    }

    [Fact]
    public void A_failed_stage_that_offers_a_prop_for_a_video_gives_two_of_it_once_watched()
    {
        using var player = Player.OnMainMenu();
        OpenStage(player, 1);
        var c = Play(player);
        // A coin flip picks between the list of props and the video offer: the stage is lost until the offer comes.
        for (var tries = 1; ; tries++)
        {
            // A point is added in each round so that repeated losses do not run the stamina out
            // before the offer comes.
            GameDataManager.ChangeStrenth(1);
            Assert.Equal(3, new TrainingArcher(player).ShootLevel(atSky: true));
            player.Until(() => c.status == ShootStatus.waitContinue, "the offer").Seconds(0.5f);
            player.Host.Tap(Under(Offer(player, "arrowLimit"), "btnNoThanks"));
            player.UntilScreen("cvsTrainFinish");
            player.Until(() => player.IsShown("btnRetry"), "the buttons").Seconds(1);
            player.CloseAdvert();
            player.ClosePopups();
            // The video offer ends the search; otherwise the list of props has to be there in its
            // place.
            if (player.IsShown("btnProps"))
                break;
            Assert.True(player.IsShown("propList"));
            // The twelfth loss without an offer fails the test. With an even coin that happens
            // once in 4096 runs, and the limit keeps the loop from going on forever.
            Assert.True(tries < 12, "twelve lost stages and never a video offer");
            var before = c;
            player.Tap("btnRetry");
            // The lost match's control is still at hand right after the tap, so the wait insists
            // on a different one before the next round shoots.
            player.Until(
                () => TrainingArcher.Control is { bridle: not null } next && next != before,
                "stage 1 again",
                30
            );
            c = TrainingArcher.Control!;
        }
        var offer = player
            .Host.Find("cvsTrainFinish")
            .GetComponentInChildren<GameFailedAdvanceUi>()!;
        // The game picks the prop, so its kind is read from the offer, and the count held before
        // the video is taken for that kind.
        var kind = offer.advPropType;
        var count = GameDataManager.GetPropCount(kind);
        Assert.Equal(
            "+" + Invariant.Text(GameConfig.howMushProbOnVideo),
            Under(offer.SceneObject, "palProps/btnProps/txtCount").GetComponent<Text>()!.Value
        );
        player.Tap("btnProps");
        player.Until(() => player.IsShown("hostVideo"), "the video", 5);
        player.Until(() => !player.IsShown("hostVideo"), "the video's end", 15);
        player.Seconds(0.5f);
        Assert.Equal(count + GameConfig.howMushProbOnVideo, GameDataManager.GetPropCount(kind));
        Assert.Contains(player.Popups, b => b.StartsWith("GameRewardBorder"));
        // The offer is used up after one video, and the list of props takes its place.
        Assert.False(player.IsShown("btnProps"));
        Assert.True(player.IsShown("propList"));
    }

    /// <summary>
    /// Milestones reached while the chest waits give one chest: the counter runs on past its goal (9 of 5) and, once
    /// the chest is taken, counts toward the next goal from the milestone reached.
    /// </summary>
    [Fact]
    public void The_stage_pop_ups_perfect_chest_counts_past_its_goal_until_taken()
    {
        using var player = Player.OnMainMenu();
        GameDataManager.SetUnlockTrainLev(12);
        // Nine stages with all three stars make the counter stand at 9, while none of its chests
        // has been taken yet.
        for (var s = 1; s <= 9; s++)
            GameDataManager.SetTrainStar(s, 3);
        Assert.Equal(0, GameDataManager.trainPerfCountRecv);
        OpenStage(player, 10);
        var widget = player
            .Host.Find("TrainStageBorder(Clone)")
            .GetComponentInChildren<TrainPerfChest>()!;
        Assert.Equal("9/5", widget.txtPercent!.Value);
        // The text runs past the goal but the bar does not: 9 of 5 would be 1.8, and it stops at
        // full.
        Assert.Equal(1f, widget.sldPercent!.Value, 3);
        Assert.True(widget.btnAdv!.Interactable);

        player.Host.Tap(widget.btnAdv.SceneObject);
        player.Seconds(0.7f);
        Assert.Contains("TrainPerfChestBorder(Clone)", player.Popups);
        player.Tap("btnView").Seconds(DesktopPlatformHost.VideoSeconds + 0.5f);
        // What is stored is the milestone reached, 5, and not the 9 perfect stages, so the four
        // beyond it still count toward the next chest.
        Assert.Equal(5, GameDataManager.trainPerfCountRecv);
        Assert.Equal("9/10", widget.txtPercent.Value);
        // The bar measures from the last milestone to the next: (9 - 5) / (10 - 5) = 0.8, although
        // the text reads 9/10.
        Assert.Equal(0.8f, widget.sldPercent.Value, 3);
        Assert.False(widget.btnAdv.Interactable);
    }
}
