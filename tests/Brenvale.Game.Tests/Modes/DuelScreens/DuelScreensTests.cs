/*
 * Plays through the duel screens as a user would, with a Player that taps named objects, lets time
 * pass and waits for screens on a headless host. One group of tests starts from the Classic list,
 * reached through btnBattle, and covers its cards, offers, locks and fees. The other pushes
 * cvsClassicFinish directly after writing the level, result and opponent into static managers,
 * which must be done before the push because the screen is built from them. Those managers outlive
 * a test, so state that could leak is cleared in a finally block.
 */
using System.Globalization;

namespace Brenvale.Game.Tests.Modes.DuelScreens;

[Collection(GameState.Name)]
public class DuelScreensTests
{
    /// <summary>A player on the Classic list, having played a Classic game before.</summary>
    static (Player, ClassicSleceUI) OnList()
    {
        var player = Player.OnMainMenu();
        // Set before the list is opened, because with a count of 0 the main menu can show the
        // Classic guide instead.
        GameDataManager.classicPlayCount = 1;
        player.Tap("btnBattle").UntilScreen("cvsClassicSelect");
        var list = player.Host.FindAny("ClSSLTUiManager")!.GetComponent<ClassicSleceUI>()!;
        return (player, list);
    }

    [Fact]
    public void A_cards_rules_turn_it_round_its_back_turns_it_again_and_its_video_plays_the_stage_for_free()
    {
        var (player, list) = OnList();
        using var _ = player;
        player.Seconds(1);
        var card = list.GetCard(list.FocusIndex())!;
        SceneObject Part(string path) => card.Transform.Find(path)!.SceneObject;

        player.Host.Tap(Part("palMap/btnRules"));
        // The turn is animated, so the sides are checked only after 0.7 s; by then one of palMap
        // and palRule is active and the other is not.
        player.Seconds(0.7f);
        Assert.True(list.isRulling);
        Assert.True(Part("palRule").ActiveInHierarchy);
        Assert.False(Part("palMap").ActiveInHierarchy);
        player.Host.Tap(Part("palRule/btnRuleBack"));
        player.Seconds(0.7f);
        Assert.False(list.isRulling);
        Assert.True(Part("palMap").ActiveInHierarchy);
        Assert.False(Part("palRule").ActiveInHierarchy);

        // The video button: the stage after a video, and no fee taken.
        Assert.True(Part("palAdv").ActiveInHierarchy);
        var gold = GameDataManager.gold;
        player.Host.Tap(Part("palAdv"));
        // Both waits are needed: without the first, the second would pass at once, before the
        // video had even appeared.
        player.Until(() => player.IsShown("hostVideo"), "the video", 5);
        player.Until(() => !player.IsShown("hostVideo"), "the video's end", 15);
        player.UntilScreen("cvsClassicMatch");
        Assert.Equal(gold, GameDataManager.gold);
        Assert.Equal(list.FocusIndex(), ClassicDataManager.curLevel);
    }

    [Fact]
    public void A_games_service_opponent_has_its_head_fetched_into_the_opponent_slot_unless_the_address_names_no_picture()
    {
        var (player, _) = OnList();
        using var __ = player;
        player.Tap("ClassicItem(Clone)");
        var ui = player.Host.FindAny("cvsClassicMatch")!.GetComponent<ClassicMatchUi>()!;
        var board = GameSDKManager.GetGameLBList();
        try
        {
            foreach (
                var (uri, fetched) in new[]
                {
                    ("no/such/picture", false),
                    (HeadManager.GetHeadPath(2), true),
                }
            )
            {
                // Emptied on each pass, so a picture left by an earlier one cannot satisfy the
                // check. The unusable address must leave the slot null, and the real head path
                // must fill it.
                GameSDKManager.SetRivalHeadTexture(null);
                board.Clear();
                board.Add(new GooglePlayScoreInfo { name = "Ilse", headUri = uri });
                ui.MatchOppentSuccessCallback();
                // The callback only begins the fetch; the texture is looked for two frames later.
                player.Host.Frames(2);
                Assert.Equal(fetched, GameSDKManager.GetRivalHeadTexture() != null);
            }
        }
        finally
        {
            // The board and the head slot are static, so they are emptied even when an assert
            // fails, or later tests would find this opponent.
            board.Clear();
            GameSDKManager.SetRivalHeadTexture(null);
        }
    }

    [Theory]
    [InlineData(false, "MultiEpicOfferBtn(Clone)", "IapMultiEpicBorder(Clone)")]
    [InlineData(true, "MultiFeeOfferBtn(Clone)", "CoinOfferBorder(Clone)")]
    public void The_lists_offer_button_opens_the_epic_chest_or_the_entry_fee_pack_offered_today(
        bool feeOfferedToday,
        string button,
        string offer
    )
    {
        using var player = Player.OnMainMenu();
        GameDataManager.classicPlayCount = 1;
        // A count of 1 stands for a fee offer already made today and selects the entry fee pack's
        // button; 0 selects the epic chest's. It is set before the list opens, since the list
        // picks its button from it.
        PopDataManager.GetInstance().stageOfferFeePopCount = feeOfferedToday ? 1 : 0;
        player.Tap("btnBattle").UntilScreen("cvsClassicSelect");
        // Popups that open on arrival are closed first, because the last assert expects the tapped
        // offer to be the only one.
        while (UIBaseManager.listBorder.Count > 0)
            UIBaseManager.PopRemoveABorder();
        player.Seconds(0.5f);
        player.Tap(button);
        Assert.Equal([offer], player.Popups);
    }

    [Fact]
    public void A_locked_stage_starts_neither_a_match_nor_a_video()
    {
        var (player, list) = OnList();
        using var _ = player;
        // The test rests on stage 2 being locked for this player, so that is checked before
        // anything else.
        Assert.False(GameDataManager.IsMutiStageUnlock(2));
        Assert.False(player.IsShown("btnPrev"), "no card before the first");
        player.Tap("btnNext");
        Assert.Equal(2, list.FocusIndex());
        // Back to the first card and on again: the arrows step one card either way.
        player.Tap("btnPrev").Seconds(0.5f);
        Assert.Equal(1, list.FocusIndex());
        Assert.False(player.IsShown("btnPrev"));
        player.Tap("btnNext").Seconds(0.5f);
        Assert.Equal(2, list.FocusIndex());
        Assert.False(list.GetCard(2)!.Transform.Find("palAdv")!.SceneObject.ActiveSelf);
        // The lock's strip takes the place of the fee and the prize, which would show from under it.
        var map = list.GetCard(2)!.Transform.Find("palMap")!;
        Assert.True(map.Find("palLock")!.SceneObject.ActiveSelf);
        Assert.False(map.Find("palFee")!.SceneObject.ActiveSelf);
        Assert.False(map.Find("palPrize")!.SceneObject.ActiveSelf);

        // Both handlers are called directly, because the locked card hides its video button: they
        // must refuse by themselves, not rely on the button being out of reach.
        list.ClickItemBtn();
        list.ClickBtnToPlayWithAdv();
        player.Seconds(1);
        Assert.Equal("cvsClassicSelect", player.Screen);
        Assert.False(list.isViewAdv);
        // The level stays 1 although card 2 has the focus, so a refused start does not select the
        // stage either.
        Assert.Equal(1, ClassicDataManager.curLevel);
    }

    [Fact]
    public void Gold_below_the_fee_opens_the_coin_offer_and_going_back_from_a_search_keeps_the_fee()
    {
        var (player, _) = OnList();
        using var __ = player;
        var fee = ClassicDataManager.GetClassicData(1)!.fee;
        // One coin short opens the coin offer and stays on the list; the exact fee, set further
        // down, is enough to enter.
        GameDataManager.gold = fee - 1;
        player.Tap("ClassicItem(Clone)");
        Assert.Equal("cvsClassicSelect", player.Screen);
        Assert.Contains("CoinsNotEnoughBorder(Clone)", player.Popups);
        UIBaseManager.PopBorder();
        player.Seconds(1);

        GameDataManager.gold = fee;
        player.Tap("ClassicItem(Clone)");
        Assert.Equal("cvsClassicMatch", player.Screen);
        var back = player
            .Host.FindAny("cvsClassicMatch")!
            .GetComponent<ClassicMatchUi>()!
            .btnBack!.SceneObject;
        Assert.True(back.ActiveInHierarchy);
        player.Host.Tap(back);
        player.Seconds(0.7f);
        Assert.Equal("cvsClassicSelect", player.Screen);
        // Waits well past leaving the search, so a search that went on in the background would
        // show up as a fee taken or a change of scene.
        player.Seconds(10);
        Assert.Equal(fee, GameDataManager.gold);
        Assert.Equal(UIBaseManager.MainMenuScene, player.Scene);
    }

    [Fact]
    public void A_rematch_takes_the_fee_again_and_counts_trophies_from_its_own_start()
    {
        using var player = Player.OnMainMenu();
        ClassicDataManager.curLevel = 2;
        ClassicDataManager.gameResult = GameResult.win;
        RobotManager.SetRobotInfo("Marta", 3, 4);
        // Set 7 above the real total, so the later equality holds only if the rematch records a
        // new starting count.
        GameDataManager.lastTrophy = GameDataManager.GetTotalTrophy() + 7;
        UIBaseManager.PushAndGotoCvs("cvsClassicFinish", false, false);
        player.Seconds(0.5f);
        var ui = player.Host.FindAny("finishUi")!.GetComponent<ClassicFinishUi>()!;
        var gold = GameDataManager.gold;

        // Marks the opponent as ready by hand, so the rematch can go ahead at once.
        ui.isOpponentReady = true;
        ui.ClickPlayWithSameOpponent();
        player.Seconds(0.5f);
        Assert.Equal(GameDataManager.GetTotalTrophy(), GameDataManager.lastTrophy);
        Assert.Equal(gold - ClassicDataManager.GetCurGameFee(), GameDataManager.gold);
        Assert.NotEqual("cvsClassicFinish", UIBaseManager.GetTopUiName());
    }

    [Theory]
    [InlineData(GameResult.win, true)]
    [InlineData(GameResult.draw, false)]
    [InlineData(GameResult.fail, false)]
    public void A_pending_rank_up_shows_over_a_won_result_only_and_otherwise_waits(
        GameResult result,
        bool shown
    )
    {
        using var player = Player.OnMainMenu();
        ClassicDataManager.curLevel = 2;
        ClassicDataManager.gameResult = result;
        RobotManager.SetRobotInfo("Marta", 3, 4);
        // Raised before the result screen opens, so the event is already pending when the screen
        // looks for it.
        GameEventManager.NoticeTriggerEvent(GameEventType.rankUp, null);
        try
        {
            UIBaseManager.PushAndGotoCvs("cvsClassicFinish", false, false);
            player.Seconds(7);
            Assert.Equal(shown, player.Popups.Contains("LeagueRankUpBorder(Clone)"));
            // Showing the rank-up uses the event up; after a draw or a loss it stays queued for a
            // later moment.
            Assert.Equal(!shown, GameEventManager.IsEventExist(GameEventType.rankUp));
        }
        finally
        {
            // The draw and loss cases leave the event pending, and it would pop up in a later test
            // if not ended here.
            GameEventManager.OverEvent(GameEventType.rankUp);
        }
    }

    /// <summary>
    /// In these rows 0 is a set won by the player, 1 a draw and 2 a set won by the opponent, and a
    /// draw counts for both sides. For 0, 1, 2, 0 the player gets 3, from two wins and the draw,
    /// and the opponent 2, from one win and the draw.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 0 }, 2, 0)]
    [InlineData(new[] { 2, 2 }, 0, 2)]
    [InlineData(new[] { 1, 1 }, 2, 2)]
    [InlineData(new[] { 0, 2, 1 }, 2, 2)]
    [InlineData(new[] { 0, 1, 2, 0 }, 3, 2)]
    public void Each_side_counts_its_sets_won_and_drawn(int[] sets, int mine, int theirs)
    {
        using var player = Player.OnMainMenu();
        ClassicDataManager.curLevel = 1;
        ClassicDataManager.InitRoundData();
        ClassicDataManager.gameRound = sets.Length;
        for (int i = 0; i < sets.Length; i++)
            ClassicDataManager.isWin[i] = (GameResult)sets[i];
        UIBaseManager.PushAndGotoCvs("cvsClassicFinish", false, false);
        player.Seconds(0.2f);
        var ui = player.Host.FindAny("finishUi")!.GetComponent<ClassicFinishUi>()!;
        var self = ClassicDataManager.GetCurClassicData()!.self;
        Assert.Equal(mine, ui.GetPlayerScore(self));
        // The sides are numbered 1 and 2, so 3 - self is the opponent: 2 for 1, and 1 for 2.
        Assert.Equal(theirs, ui.GetPlayerScore(3 - self));
    }

    [Fact]
    public void A_win_with_gold_bonus_gear_flies_the_bonus_to_the_winner()
    {
        using var player = Player.OnMainMenu();
        // Takes the first fitting gear from the table rather than a fixed id, so the test follows
        // changes to the table as long as one such gear remains.
        var gear = EquipDataManager.equipConfData.equipDataList.First(e =>
            e.type == EquipType.gear && e.chrct == EquipCharacteristic.multiCoinBonus
        );
        // The gear is obtained before it is equipped, so the player owns what is put on.
        EquipDataManager.ObtainEquipOnline(gear.id, 1);
        EquipDataManager.SetCurEquipId(EquipType.gear, gear.id, false);
        ClassicDataManager.curLevel = 2;
        ClassicDataManager.gameResult = GameResult.win;
        RobotManager.SetRobotInfo("Marta", 3, 4);
        UIBaseManager.PushAndGotoCvs("cvsClassicFinish", false, false);
        SceneObject? bonus = null;
        // Polls every 0.1 s for up to 6 s, because the bonus object appears only partway through
        // the result's animation. It is accepted with or without the clone suffix.
        for (var i = 0; i < 60 && bonus == null; i++)
        {
            player.Seconds(0.1f);
            bonus = player.Host.FindAny("multiBonus(Clone)") ?? player.Host.FindAny("multiBonus");
        }
        Assert.NotNull(bonus);
        var shown = BorderLayout.Find(bonus, "Text")!.GetComponent<Text>()!.Value;
        // The bonus text must be a plain whole number above zero; the text itself is passed as the
        // failure message.
        Assert.True(int.Parse(shown, CultureInfo.InvariantCulture) > 0, shown);
        // Under the gear characteristic's own icon, not the plain gold coin.
        var icon = BorderLayout.Find(bonus, "imgIcon")!.GetComponent<Image>()!.Sprite;
        Assert.Same(Icons.Characteristic(EquipCharacteristic.multiCoinBonus), icon);
        Assert.NotSame(Icons.Gold, icon);
    }
}
