/*
 * Plays duels against a computer opponent through the game's own screens: taps lead from the main
 * menu to the card list, the search, the duel scene and the result, while asserts read both what
 * is shown and the static managers behind it. IntoFirstDuel is the common way in and hands back
 * the running duel's control, whose status the tests then wait on. Gold, diamonds, scores and
 * popups are static, so a baseline must be read, or a value planted, at the right moment relative
 * to the step that changes it. Game time moves on only as the player helper runs it, so the order
 * and length of the waits are part of what is tested.
 */
namespace Brenvale.Game.Tests.Journeys;

/// <summary>
/// xUnit does not run tests of one collection in parallel with each other. The tests here need
/// that, because they read and write the same static managers.
/// </summary>
[Collection(GameState.Name)]
public class ClassicJourney
{
    [Fact]
    public void The_first_duel_from_the_battle_button_searches_briefly_takes_the_fee_and_lets_the_player_open()
    {
        using var player = Player.OnMainMenu();
        // Read before the stage is chosen, so both later checks compare with the untouched purse.
        var gold = GameDataManager.gold;
        player.Tap("btnBattle").UntilScreen("cvsClassicSelect");
        Assert.Equal(1, ClassicDataManager.lastGameLev);
        var fee = ClassicDataManager.GetClassicData(1)!.fee;

        player.Tap("ClassicItem(Clone)");
        Assert.Equal("cvsClassicMatch", player.Screen);
        // The first Classic game: no way back, and the short search.
        Assert.False(
            player
                .Host.FindAny("cvsClassicMatch")!
                .GetComponent<ClassicMatchUi>()!
                .btnBack!.SceneObject.ActiveInHierarchy
        );
        // The hidden button is not enough: the back key must be refused as well, so the screen has
        // to be the same after it.
        player.Back();
        Assert.Equal("cvsClassicMatch", player.Screen);
        // 1.4 s in: still searching; the 1.5 s search begins 0.3 s after the screen shows.
        Assert.Equal(gold, GameDataManager.gold);
        // Moves the clock from about 1.4 s to 2.0 s, past the end of the search at 0.3 + 1.5 = 1.8
        // s. By then the fee is gone and an opponent is chosen.
        player.Seconds(0.6f);
        Assert.Equal(gold - fee, GameDataManager.gold);
        Assert.NotNull(RobotManager.curRobot);

        player
            .Until(() => player.Scene != UIBaseManager.MainMenuScene, "the game scene", 10)
            .Seconds(0.5f);
        Assert.Equal(1, ClassicDataManager.GetCurClassicData()!.self);
        var control = Engine
            .SceneObject.Find("SenceInit")!
            .GetComponent<GameSenceInitor>()!
            .gameController!.GetComponent<ClassicControl>()!;
        Assert.True(control.shooterManager!.isSelf);
        // The count stands at 1 while the duel is still opening, so it does not wait for a result.
        // That is why setting it to 1 by hand can stand for one game already played.
        Assert.Equal(1, GameDataManager.classicPlayCount);
        // The advert banner along the top edge leaves both players' boards whole in view.
        player.SeesClearOfAdvertStrip("btmPlayer1", "btmPlayer2");
    }

    [Fact]
    public void A_later_duel_on_the_first_card_is_played_at_the_venue_the_card_names()
    {
        using var player = Player.OnMainMenu();
        // The second game plays the stage's second variant.
        GameDataManager.classicPlayCount = 1;
        // The count has to be planted before this tap, because the select screen it opens holds
        // the card whose venue name is read below.
        player.Tap("btnBattle").UntilScreen("cvsClassicSelect");
        var card = player.Host.Find("ClassicItem(Clone)");
        var venue = card
            .Transform.Find("palMap/imgName/txtName")!
            .SceneObject.GetComponent<Text>()!;
        Assert.True(venue.SceneObject.ActiveInHierarchy);
        player.Tap("ClassicItem(Clone)");
        player.Until(() => DuelArcher.Control is { bridle: not null }, "the duel", 20);
        // The name comes through the reference taken before the tap, so what the card promised is
        // compared with the scene that really loaded.
        Assert.Equal(Player.SceneNamed(venue.Value), player.Scene);
    }

    /// <summary>From the main menu into the first Classic duel, on the game scene with the match under way.</summary>
    static ClassicControl IntoFirstDuel(Player player)
    {
        player.Tap("btnBattle").UntilScreen("cvsClassicSelect");
        player.Tap("ClassicItem(Clone)");
        // The pattern is false while there is no control and also while its bridle is still null,
        // so one wait covers both the scene load and the setup after it. Tests that use the
        // returned control rely on this.
        player.Until(() => DuelArcher.Control is { bridle: not null }, "the duel", 20);
        return DuelArcher.Control!;
    }

    [Fact]
    public void Two_won_sets_fly_two_cups_and_the_result_pays_gold_trophies_and_a_chest_into_a_slot()
    {
        using var player = Player.OnMainMenu();
        var trophies = GameDataManager.GetTotalTrophy();
        var c = IntoFirstDuel(player);
        // Read once the fee has been paid, so a rise means a payout. The trophies were read before
        // the duel, so the win has to leave the total higher than it was before entry.
        var gold = GameDataManager.gold;
        // The weakest opponent, planned to lose: arrows near the centre win every set.
        DuelArcher.WeakestOpponentToLose();
        var archer = new DuelArcher(player);
        // The stop condition is false at every call, so nothing here ends the play early and the
        // asserts below see the finished duel.
        archer.PlayUntil(_ => false);
        // A plain Assert.True is used for the sake of its message: on a failure it gives the
        // status, the set number, both score lists and the scene.
        Assert.True(
            ClassicDataManager.gameResult == GameResult.win,
            $"{c.status} {ClassicDataManager.gameRound} {string.Join(",", ClassicDataManager.selfScore)} {string.Join(",", ClassicDataManager.otherScore)} {player.Scene}"
        );
        // The set number still stands at 2, so the duel was won two sets to none with no third set
        // begun.
        Assert.Equal(2, ClassicDataManager.gameRound);
        Assert.Equal(2, archer.MostCups);
        // Each set's result panel shows alone: the last turn's banner has gone, the next one waits.
        Assert.True(archer.ResultShown);
        Assert.Null(archer.BannerOverResult);

        // The result gets seven seconds to play itself out before its totals, texts and chest are
        // read.
        player.UntilScreen("cvsClassicFinish").Seconds(7);
        Assert.True(GameDataManager.gold > gold);
        Assert.True(GameDataManager.GetTotalTrophy() > trophies);
        var ui = player.Host.FindAny("finishUi")!.GetComponent<ClassicFinishUi>()!;
        // The screen shows them: the pot in the player's fee box, the trophies after the match, the chest.
        string Shown(string path) =>
            ui.selfBtmPlayer!.Transform.Find(path)!
                .SceneObject.GetComponent<Engine.Ui.Text>()!
                .Value;
        // The pot is twice the fee, one stake from each side: a fee of 50 makes a pot of 100,
        // which then goes through the number formatter.
        Assert.Equal(
            PublicFunction.ConvertNumToScientific(2 * ClassicDataManager.GetCurGameFee()),
            Shown("imgBtmFee/txtFee")
        );
        Assert.Equal(
            Invariant.Text(GameDataManager.GetTotalTrophy()),
            Shown("btmHead/imgCup/txtCup")
        );
        Assert.True(ui.imgChest!.SceneObject.ActiveInHierarchy);
        // Checked before the slots are searched, so that a slot holding id 0 cannot pass for the
        // chest just won.
        Assert.True(ui.winChestId > 0);
        Assert.Contains(
            GameChestDataManager.GetInstance().freeSlots.freeSlots,
            s => s.chestId == ui.winChestId
        );
        _ = c;
    }

    [Fact]
    public void A_win_with_every_slot_taken_opens_its_chest_at_once_for_diamonds_and_short_of_them_offers_the_packs()
    {
        using var player = Player.OnMainMenu();
        PopDataManager.GetInstance().PopChestGuid();
        var chests = GameChestDataManager.GetInstance();
        // Fills slots until none is free, so the chest won below has nowhere to go. The loop ends
        // only if each call really takes a slot.
        while (chests.CheckHasEmptyFreeSlot())
            chests.AddFreeSlot(chests.GeneralMultyChestWin(1), 1);
        // With nothing in the purse any price above zero must be refused, and the price is
        // asserted to be above zero further down.
        GameDataManager.diamond = 0;
        DuelArcher.WinClassicDuel(player);
        player.UntilScreen("cvsClassicFinish").Seconds(7);
        player.CloseAdvert();
        player.ClosePopups();
        var ui = player.Host.FindAny("finishUi")!.GetComponent<ClassicFinishUi>()!;
        var won = ui.winChestId;
        Assert.True(won > 0);
        var full = UIBaseManager.Child(ui.imgChest!.SceneObject, "btnFull")!;
        // A null answer means that nothing stands in the way of a tap. The wait gives the button
        // up to 5 s to become reachable once the advert and popups are closed.
        player.Until(() => player.WhyNotTappable(full) == null, "the chest's open-now button", 5);

        player.Host.Tap(full);
        player.Seconds(0.5f);
        // The popup opened last is the last entry of listBorder, so the chest's view is taken from
        // the end of the list.
        var view = UIBaseManager.listBorder[^1].obj!.GetComponent<ChestOpenView>()!;
        Assert.Equal(won, view.chestId);
        // Worked out from the chest's unlock time and not read off the button, so the text
        // compared below is checked against an independent figure.
        var price = PublicFunction.TimeConverToDimonds(chests.GetChestData(won).unlockTime);
        Assert.True(price > 0);
        var open = view.btnUnlockWithDimonds!.SceneObject;
        Assert.Equal(
            Invariant.Text(price),
            UIBaseManager.Child(open, "txtCost")!.GetComponent<Engine.Ui.Text>()!.Value
        );

        // Short of diamonds: the notice comes over the chest, which stays, and leads to the diamond packs.
        player.Host.Tap(open);
        player.Seconds(0.5f);
        Assert.Equal(0, GameDataManager.diamond);
        Assert.Equal("DimondNotEnoughPushBorder(Clone)", player.Popups[^1]);
        Assert.Contains(view.SceneObject.Name, player.Popups);
        player.Host.Tap(
            BorderLayout.Find(player.Host.Find("DimondNotEnoughPushBorder(Clone)"), "btnOk")!
        );
        player.Seconds(0.7f);
        Assert.Equal("IapDimondBorder(Clone)", player.Popups[^1]);
        Assert.DoesNotContain("DimondNotEnoughPushBorder(Clone)", player.Popups);
        // Closing the packs uncovers the chest's view, which stayed open throughout, so the same
        // unlock button can be tapped a second time.
        player.CloseTopPopup();
        player.Seconds(0.7f);

        // With the diamonds: the price is taken and the chest opens into its show.
        GameDataManager.diamond = price + 5;
        var opened = chests.multiChestTotal;
        player.Host.Tap(open);
        player.Seconds(0.5f);
        Assert.Equal(5, GameDataManager.diamond);
        Assert.Equal(opened + 1, chests.multiChestTotal);
        Assert.DoesNotContain(view.SceneObject.Name, player.Popups);
        Assert.Equal("palChestAward(Clone)", player.Popups[^1]);
        var show = UIBaseManager.listBorder[^1].obj!.GetComponent<ChestAwardShow>()!;
        Assert.Equal(won, show.chestData!.id);
        // ActiveSelf looks at the chest's own flag, so a hidden parent would not be enough to
        // pass.
        Assert.False(ui.imgChest.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_aim_bar_runs_out_through_its_colours_to_a_zero_and_a_touch_in_the_opponents_turn_is_refused()
    {
        using var player = Player.OnMainMenu();
        var c = IntoFirstDuel(player);
        player.Until(() => DuelArcher.PlayerToDraw(c), "the player's turn", 20);
        var fill = c.classicUiManager!.sldAimTime!.Transform.Find("Fill Area/Fill")!
            .SceneObject.GetComponent<Engine.Ui.Image>()!;
        // No shot is taken, so the bar keeps draining. Counted from the start of the turn, the
        // looks fall at about 3 s for cyan, 9 s for yellow and 12.5 s for red.
        player.Seconds(3);
        Assert.Equal(ClassicUiManager.BarCyan, fill.Color);
        player.Seconds(6);
        Assert.Equal(ClassicUiManager.BarYellow, fill.Color);
        player.Seconds(3.5f);
        Assert.Equal(ClassicUiManager.BarRed, fill.Color);
        // The red pulse of the last seconds tints the range; even at its strongest the target shows through it.
        var flash = c.classicUiManager.imgTimeOutFade!;
        // A single look could fall in a dim part of the pulse, so the highest of eight samples
        // over 0.8 s is kept. It must reach 0.2 to be noticed and stay within 0.4 to leave the
        // target visible.
        var strongest = 0f;
        for (var i = 0; i < 8; i++)
        {
            player.Seconds(0.1f);
            strongest = MathF.Max(strongest, flash.Alpha);
        }
        Assert.InRange(strongest, 0.2f, 0.4f);
        player.Until(() => c.status == ShootStatus.aimTimeOut, "the time-out", 5);
        Assert.Equal(0, ClassicDataManager.GetScore(true));
        Assert.False(c.classicUiManager.sldAimTime.SceneObject.ActiveSelf);

        // Either status counts as the opponent's turn, since the wait may first see it while the
        // arrow is being drawn or when the aim has begun.
        player.Until(
            () => c.status is ShootStatus.otherDrawArrow or ShootStatus.otherAim,
            "the opponent's turn",
            10
        );
        player.Host.TapAt(new(320, 500));
        player.Host.Frames(2);
        Assert.NotNull(c.classicUiManager.imgNotYourTurn);
    }

    [Fact]
    public void A_press_in_the_opponents_turn_shows_no_aim_and_held_into_the_players_turn_draws_the_bow()
    {
        using var player = Player.OnMainMenu();
        var c = IntoFirstDuel(player);
        player.Until(() => DuelArcher.PlayerToDraw(c), "the player's turn", 20);
        // The player's turn is left to run out unused, which brings on the opponent's turn without
        // a shot.
        player.Until(() => c.status == ShootStatus.aimTimeOut, "the time-out", 20);
        player.Until(
            () => c.status is ShootStatus.otherDrawArrow or ShootStatus.otherAim,
            "the opponent's turn",
            10
        );
        var stick = player.Host.Find("joyboard").GetComponent<AimStickGraphic>()!;
        // The pointer goes down here and is not lifted until the end of the test, so one unbroken
        // press spans both turns.
        player.Host.PointerDown(TrainingArcher.Press);
        player.Host.Frames(3);
        Assert.NotNull(c.classicUiManager!.imgNotYourTurn);
        Assert.False(stick.Shown, "the aim stick in the opponent's turn");

        // Still held when the turn comes back: the bow draws, and the stick shows for the aim.
        player.Until(
            () =>
                c.shooterManager is { isSelf: true }
                && c.status is ShootStatus.drawArrow or ShootStatus.aiming,
            "the draw of the held press",
            30
        );
        // The wait above may end while the bow is still being drawn; this gives the draw time to
        // pass into aiming.
        player.Host.Seconds(1.5f);
        Assert.Equal(ShootStatus.aiming, c.status);
        Assert.True(stick.Shown);
        player.Host.PointerUp(TrainingArcher.Press);
        player.Until(() => c.status is not ShootStatus.aiming, "the shot", 5);
    }

    [Fact]
    public void Level_after_three_sets_counts_down_3_2_1_prints_both_distances_and_the_nearer_arrow_wins()
    {
        using var player = Player.OnMainMenu();
        var c = IntoFirstDuel(player);
        var ai = ClassicDentargMatch.GetInstance();
        ai.curAiLev = 1;
        ai.behavio = AiBehavior.normal;
        // Levels count from 1 and the arrays from 0, so game level 1 with opponent level 1 reads
        // element 0 of both.
        var row = ai.aiMatchDatas[ai.curGameLev - 1].matchData[ai.curAiLev - 1];
        // The row belongs to the shared match table, so its range is kept here and put back in the
        // finally block. Without that, a failed assert would leave later duels with the scores
        // planted below.
        var (min, max) = (row.minScore, row.maxScore);
        try
        {
            // Set 1 the player wins (the opponent misses), set 2 the opponent wins (the player shoots over the
            // face), set 3 both miss: 3 points each. In the shoot-off the opponent lands in the 5 ring.
            var archer = new TrainingArcher(player);
            var digits = new List<string>();
            // Caps the loop at 300 s on the game's clock, so a duel that gets stuck fails with a
            // message and does not spin for good.
            var until = Time.RealSinceStart + 300;
            while (c.status is not (ShootStatus.finish or ShootStatus.gameOver))
            {
                Assert.True(Time.RealSinceStart < until, "the duel did not end");
                // Read afresh on each pass, because the plan for the opponent's next arrow depends
                // on the set now being played.
                var set = ClassicDataManager.gameRound;
                ai.isWin = set < 4;
                // Equal minimum and maximum leave no spread, so the opponent's result is fixed:
                // 0.5 in sets 1 and 3, 9.5 in set 2 and 5.5 in the shoot-off.
                row.minScore = row.maxScore = set switch
                {
                    1 or 3 => 0.5f,
                    2 => 9.5f,
                    _ => 5.5f,
                };
                // One digit stays up for many frames, so a name is added only when it differs from
                // the last one kept. Frames without a panel or a sprite add nothing.
                if (
                    c.classicUiManager!.imgOverTime!.SceneObject.ActiveInHierarchy
                    && c
                        .classicUiManager.imgOverTime.Transform.Find("imgCutDown")
                        ?.SceneObject.GetComponent<Engine.Ui.Image>()
                        ?.OverrideSprite
                        is { } digit
                    && (digits.Count == 0 || digits[^1] != digit.Name)
                )
                    digits.Add(digit.Name);
                // The player aims over the face in sets 2 and 3 and at the target otherwise, set 4
                // included. Outside the player's turn the loop goes one frame at a time, so the
                // countdown is looked at on each of them.
                if (DuelArcher.PlayerToDraw(c))
                    archer.Shoot(atSky: set is 2 or 3);
                else
                    player.Host.Frame();
            }
            Assert.Equal(4, ClassicDataManager.gameRound);
            // Takes the last character of each sprite name, so a name ending in 3 counts as "3".
            Assert.Equal(["3", "2", "1"], digits.Select(d => d[^1..]));
            var mine = ClassicDataManager.GetExtalDist(true);
            var theirs = ClassicDataManager.GetExtalDist(false);
            // The lower bound matters: a negative distance would also be less than the opponent's
            // and pass for a nearer arrow.
            Assert.True(mine >= 0 && mine < theirs, $"{mine} against {theirs}");
            Assert.Equal(GameResult.win, ClassicDataManager.gameResult);
            var ui = c.classicUiManager!;
            foreach (
                var (board, dist) in new[] { (ui.btmPlayer1!, mine), (ui.btmPlayer2!, theirs) }
            )
                Assert.Equal(
                    ClassicUiManager.DistText(dist),
                    board
                        .Transform.Find("btmExtral/txtDist")!
                        .SceneObject.GetComponent<Engine.Ui.Text>()!
                        .Value
                );
        }
        finally
        {
            (row.minScore, row.maxScore) = (min, max);
        }
    }

    [Fact]
    public void A_win_with_every_slot_taken_sells_its_chest_at_once_and_the_third_counted_win_offers_the_card_draw()
    {
        using var player = Player.OnMainMenu();
        PopDataManager.GetInstance().PopChestGuid();
        var chests = GameChestDataManager.GetInstance();
        while (chests.CheckHasEmptyFreeSlot())
            Assert.True(chests.AddFreeSlot(1, 1));
        // The slots are kept as JSON, so the later comparison notices a change in any stored
        // detail and not just in the number of chests.
        var slots = chests.freeSlots.ToJson();
        GameDataManager.diamond = 250;
        // Two wins counted already, and the draw has opened by itself before: this time only its button offers it.
        GameDataManager.multiWinChestAdd = 2;
        GameDataManager.SetMultiChestPop(true);

        DuelArcher.WinClassicDuel(player);
        player.UntilScreen("cvsClassicFinish").Seconds(6);
        player.CloseAdvert();
        player.ClosePopups();
        var ui = player.Host.FindAny("finishUi")!.GetComponent<ClassicFinishUi>()!;
        // Nowhere to keep it: the chest shows with its open-now button, and nothing went into a slot.
        Assert.Equal(slots, chests.freeSlots.ToJson());
        var full = ui.imgChest!.Transform.Find("btnFull")!.SceneObject;
        Assert.True(full.ActiveInHierarchy);
        player.Host.Tap(full);
        player.Seconds(0.7f);
        // Which popup opens depends on the chest: one that holds good cards has its own border,
        // any other gets the normal one.
        var open =
            chests.GetGoodCardCount(ui.winChestId) > 0
                ? "ChestOpenNowBorder(Clone)"
                : "NormalChestOpenNowBorder(Clone)";
        Assert.Equal(open, player.Popups[^1]);
        var view = player.Host.Find(open).GetComponent<ChestOpenView>()!;
        Assert.Equal(ui.winChestId, view.chestId);
        var price = PublicFunction.TimeConverToDimonds(
            chests.GetChestData(ui.winChestId).unlockTime
        );
        var diamonds = GameDataManager.diamond;
        Assert.True(price <= diamonds, $"{price} diamonds to open");
        player.Host.Tap(view.btnUnlockWithDimonds!.SceneObject);
        player.Seconds(0.7f);
        // The chest may hold diamonds itself, so they are added back to the expected purse: 250
        // less a price of 40 plus 3 won makes 213.
        var won = chests
            .GetChestAwards()
            .Where(a => a.awType == ChestAwardType.diamonds)
            .Sum(a => a.count);
        Assert.Equal(diamonds - price + won, GameDataManager.diamond);
        Assert.Contains("palChestAward(Clone)", player.Popups);
        Assert.False(ui.imgChest.SceneObject.ActiveInHierarchy);
        // The chest opens at a tap and lets its cards out one a tap, then OK closes the show.
        var show = player.Host.Find("palChestAward(Clone)").GetComponent<ChestAwardShow>()!;
        player.Seconds(2);
        // The number of cards varies with the chest, so the loop follows the show's status; the
        // cap of 30 taps keeps a stuck show from looping without end.
        for (var taps = 0; show.chestStatus != ChestStatus.over; taps++)
        {
            Assert.True(taps < 30, "the cards did not all come out");
            player.Host.TapAt(new Vector2(320, 300));
            player.Seconds(0.8f);
        }
        player.Seconds(1.5f);
        player.ClosePopups();
        Assert.Empty(player.Popups);

        // The third win is counted, a video can be shown: the draw's button is live and opens the card draw.
        Assert.True(ui.btnWinchest!.Interactable);
        // Checked just before the tap, so the draw found afterwards must have come from the button
        // and not opened by itself.
        Assert.DoesNotContain("EpicCardAwardBorder(Clone)", player.Popups);
        player.Host.Tap(ui.btnWinchest.SceneObject);
        player.Seconds(0.7f);
        Assert.Contains("EpicCardAwardBorder(Clone)", player.Popups);
        // Opening the draw uses up the counted wins, and the count starts again from zero.
        Assert.Equal(0, GameDataManager.multiWinChestAdd);
    }

    [Fact]
    public void The_duel_result_offers_the_stages_gold_for_a_video_and_pays_it_once_watched()
    {
        using var player = Player.OnMainMenu();
        IntoFirstDuel(player);
        player.Seconds(0.5f);
        // Back pauses the duel and the home button quits it, so the offer is tested on a lost
        // duel.
        player.Back().Tap("btnHome");
        player.UntilScreen("cvsClassicFinish").Seconds(6);
        player.CloseAdvert();
        player.ClosePopups();
        var offer = player.Host.FindAny("finishUi")!.GetComponentInChildren<ViewVideoForGold>()!;
        Assert.True(offer.SceneObject.ActiveInHierarchy);
        var reward = ViewVideoForGold.GoldFor(
            GameMode.classicsolo,
            GameDataManager.GetMultiStage(),
            0
        );
        Assert.Equal(
            Invariant.Text(reward),
            UIBaseManager.Child(offer.SceneObject, "txtGold")!.GetComponent<Engine.Ui.Text>()!.Value
        );

        // Read with the result already up, so the difference after the video is the reward alone.
        var gold = GameDataManager.gold;
        player.Host.Tap(offer.SceneObject);
        // Runs the whole length of the video and 0.7 s more for the reward popup to open.
        player.Seconds(DesktopPlatformHost.VideoSeconds + 0.7f);
        Assert.Equal(gold + reward, GameDataManager.gold);
        Assert.Contains("GameRewardBorder(Clone)", player.Popups);
        Assert.False(offer.SceneObject.ActiveInHierarchy);
    }

    [Fact]
    public void A_face_list_left_open_lies_under_the_pause_panel()
    {
        using var player = Player.OnMainMenu();
        IntoFirstDuel(player);
        player.Seconds(0.5f);
        player.Tap("btnFace").Seconds(0.5f);
        Assert.True(player.Host.Find("btnCancle").ActiveInHierarchy);
        // Paused with the list open, the pause panel's buttons stand clear of the list and its cancel button.
        player.Back().Seconds(0.5f);
        // The layering has no assert of its own: the proof is that this tap gets through to the
        // result while the list was left open.
        player.Tap("btnHome");
        player.UntilScreen("cvsClassicFinish");
    }

    [Fact]
    public void A_not_your_turn_mark_still_shown_when_the_duel_pauses_lies_under_the_pause_panel()
    {
        using var player = Player.OnMainMenu();
        var c = IntoFirstDuel(player);
        player.Until(() => DuelArcher.PlayerToDraw(c), "the player's turn", 20);
        player.Until(() => c.status == ShootStatus.aimTimeOut, "the time-out", 20);
        player.Until(
            () => c.status is ShootStatus.otherDrawArrow or ShootStatus.otherAim,
            "the opponent's turn",
            10
        );
        // The mark shows 100 units above the touch: here, where the pause panel's Quit button comes.
        player.Host.TapAt(new(320, 368));
        Assert.NotNull(c.classicUiManager!.imgNotYourTurn);
        player.Back().Seconds(1.2f);
        player.Tap("btnHome");
        player.UntilScreen("cvsClassicFinish");
    }

    /// <summary>The result's set counts pulse to half again their size as it opens: held there, each clears its
    /// "Sets" caption (the covered watch, on in every journey, fails on letters laid on the caption).</summary>
    [Fact]
    public void The_results_set_counts_at_their_pulses_full_size_clear_the_caption()
    {
        using var player = Player.OnMainMenu();
        IntoFirstDuel(player);
        player.Seconds(0.5f);
        player.Back();
        player.Tap("btnHome");
        player.UntilScreen("cvsClassicFinish");
        var counts = player
            .Host.Find("cvsClassicFinish")
            .GetComponentsInChildren<Text>(true)
            .Where(t => t.SceneObject.Name == "txtWinCount")
            .ToList();
        // Keeps the loop below from passing on an empty list.
        Assert.Equal(2, counts.Count);
        for (var f = 0; f < 30; f++)
        {
            foreach (var count in counts)
            {
                // A running tween would write its own scale over the one set next, so it is
                // stopped first, and again on each of the 30 frames in case another has started.
                Tween.KillAll(count.SceneObject.Transform);
                count.SceneObject.Transform.LocalScale = new Vector3(1.5f, 1.5f, 1f);
            }
            player.Host.Frame();
        }
    }

    [Fact]
    public void Quitting_shows_a_loss_keeps_the_trophies_taken_and_two_backs_reach_the_main_menu()
    {
        using var player = Player.OnMainMenu();
        var c = IntoFirstDuel(player);
        player.Seconds(0.5f);
        // Read after the duel began, when the entry's trophies are already gone, so quitting must
        // neither take more nor give any back.
        var taken = GameDataManager.GetMultiTrophy(1);
        player.Back();
        Assert.True(c.classicUiManager!.isPause);
        player.Tap("btnHome");
        player.UntilScreen("cvsClassicFinish").Seconds(6);
        Assert.Equal(GameResult.fail, ClassicDataManager.gameResult);
        // At most three presses are spent on popups, so one that will not close makes the screen
        // check fail and does not hang the test.
        Assert.Equal(taken, GameDataManager.GetMultiTrophy(1));
        // A closing offer may sit over the result first; the back key closes it before it leaves.
        for (int i = 0; i < 3 && UIBaseManager.listBorder.Count > 0; i++)
            player.Back();
        player.Back();
        Assert.Equal("cvsMatchSelect", player.Screen);
        player.Back().UntilScreen(UIBaseManager.MainMenuCanvas);
        // The whole list is compared, so a duel or select screen left beneath the menu would fail
        // here.
        Assert.Equal([UIBaseManager.MainMenuCanvas], UIBaseManager.listUI);
    }

    [Fact]
    public void Each_face_of_the_list_shows_in_the_players_bubble_and_the_cross_closes_the_list_unsent()
    {
        using var player = Player.OnMainMenu();
        player.Tap("btnBattle").UntilScreen("cvsClassicSelect");
        player.Tap("ClassicItem(Clone)");
        player.Until(() => DuelArcher.Control is { bridle: not null }, "the duel", 20);
        var panel = player.Host.FindAny("gameface")!.GetComponent<GameFace>()!;
        player.Until(() => player.IsShown("btnFace"), "the face button", 10);
        var faces = new (string Button, FaceType Face)[]
        {
            ("btnSmile", FaceType.smile),
            ("btnAnger", FaceType.anger),
            ("btnPround1", FaceType.pround1),
            ("btnPround2", FaceType.pround2),
            ("btnDepressed", FaceType.depressed),
            ("btnBut", FaceType.but),
            ("btnFear", FaceType.fear),
            ("btnBoring", FaceType.boring),
        };
        foreach (var (button, face) in faces)
        {
            player.Tap("btnFace").Seconds(0.4f);
            player.Tap(button).Seconds(0.6f);
            Assert.Equal(face, panel.lastPlayerFace);
            var shown = panel.selfFace!.Transform.Find("face")!.SceneObject.GetComponent<Image>()!;
            // Assert.Same wants the very same sprite object, so it rests on the loader returning
            // one instance for a path.
            Assert.Same(Sprites.LoadOrBlank(FacePanel.GetFacePath(face)), shown.OverrideSprite);
            // A closed list is one scaled to zero, so the scale is checked and not the active
            // flag.
            Assert.Equal(Vector3.Zero, panel.imgFaceList!.Transform.LocalScale);
            // The faces cool down for 3 s after each one sent.
            player.Seconds(3);
        }

        player.Tap("btnFace").Seconds(0.4f);
        Assert.True(player.IsShown("btnCancle"));
        player.Tap("btnCancle").Seconds(0.1f);
        Assert.False(panel.isShowFace);
        Assert.False(player.IsShown("btnCancle"));
        Assert.Equal(Vector3.Zero, panel.imgFaceList!.Transform.LocalScale);
        // Boring was the last face sent in the loop, so finding it still here shows that the cross
        // sent nothing.
        Assert.Equal(FaceType.boring, panel.lastPlayerFace);
        Assert.False(DuelArcher.Control!.GetGameUi()!.isGameUiClick);
    }

    [Theory]
    [InlineData("Battle")]
    [InlineData("Classic")]
    public void A_duel_announced_and_never_played_is_pointed_at_on_the_menu_and_the_guides_button_starts_one(
        string mode
    )
    {
        using var player = Player.OnMainMenu();
        // Battle was announced on the training result and the announcement closed; Classic's trophy total has
        // just been reached, and the menu announces it.
        var key = mode == "Battle" ? PrefKeys.IsUnlockBattle : PrefKeys.IsUnlockClassic;
        Prefs.SetInt(key, mode == "Battle" ? 2 : 1);
        Prefs.Save();
        // The saved value takes effect through a restart, as it would for a returning player, and
        // the guide is then looked for on the fresh menu.
        player.Restart().UntilScreen(UIBaseManager.MainMenuCanvas).Seconds(1);
        var menu = player.Host.Find(UIBaseManager.MainMenuCanvas).GetComponent<MenuUiManager>()!;
        var (overlay, button) =
            mode == "Battle"
                ? (menu.battleGuid!.palPlayBattleGuid!.SceneObject, "btnPlayBattle")
                : (menu.classicGuid!.palPlayClassicGuid!.SceneObject, "btnClassicGuid");
        Assert.True(overlay.ActiveInHierarchy, "the guide points at the duel");
        if (mode == "Classic")
        {
            // Classic starts from 1, not yet announced, so exactly one announcement must lie over
            // the guide and be closed first. Battle starts from 2, its announcement already done.
            Assert.Equal(["UnlockClassicBorder(Clone)"], player.Popups);
            player.ClosePopups();
        }
        player.Host.Tap(BorderLayout.Find(overlay, button)!);
        player.UntilScreen("cvsClassicMatch");
        Assert.False(overlay.ActiveInHierarchy);
        // Both routes end at 3, whether they started from 1 or 2, once the guide's button has
        // begun a duel.
        Assert.Equal(
            3,
            mode == "Battle" ? GameDataManager.isUnlockBattle : GameDataManager.isUnlockClassic
        );
        Assert.Equal(mode == "Battle" ? 1 : GameConfig.guidClassicLev, ClassicDataManager.curLevel);
        Assert.Equal(GameMode.classicsolo, GameDataManager.gameMode);
        // The guide goes straight to the search, yet the match select screen is in the list
        // between, so the way back matches that of a duel chosen by hand.
        Assert.Equal(["cvsMainMenu", "cvsMatchSelect", "cvsClassicMatch"], UIBaseManager.listUI);
    }
}
