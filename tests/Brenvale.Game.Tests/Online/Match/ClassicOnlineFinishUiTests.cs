/*
 * Checks the finish screen of an online match: how the pot is paid out, what may show over the
 * result, and how a rematch is agreed or given up. The tests write the outcome into the Duel and
 * Room singletons, build the screen through Screen, then run 0.1 s frames while its routines work.
 * Server and rival are played by assigning Room.state and Room.isOpponentPlayAgain between frames,
 * so the order of those assignments and waits is the scenario itself.
 */
using static Brenvale.Game.Tests.Online.Match.OnlineRig;

namespace Brenvale.Game.Tests.Online.Match;

[Collection(GameState.Name)]
public class ClassicOnlineFinishUiTests
{
    /// <summary>
    /// Duel and Room have to be filled in before this call, because the screen is switched on and
    /// given its first frame here. The search includes inactive objects, since the root is
    /// activated only afterwards.
    /// </summary>
    static ClassicOnlineFinishUi Screen(OnlineRig rig)
    {
        var root = DuelFinishLayout.Build<ClassicOnlineFinishUi>("cvsClassicOnlineFinish");
        var ui = root.GetComponentInChildren<ClassicOnlineFinishUi>(true)!;
        root.SetActive(true);
        rig.Host.Frame();
        return ui;
    }

    [Fact]
    public void A_start_within_one_poll_of_pressing_play_again_starts_the_match_instead_of_reporting_a_leave()
    {
        using var rig = new OnlineRig();
        Duel.gameResult = GameResult.win;
        Room.state = RoomState.Game_Sate_WaitPlayAgain;
        var ui = Screen(rig);
        // Starting the play-again routine directly, with no delay, spares this test the 5.5 s
        // run-up that the test of both fees goes through.
        ui.StartRoutine(ui.ShowPlayAgainDelay(0));
        rig.Frames(0.3f);
        Room.isOpponentPlayAgain = true;
        ui.ClickPlayWithSameOpponent();
        Assert.Equal(RoomState.waitStart, Room.state);
        // The server's start arrives before the opponent watch polls again.
        Room.state = RoomState.starting;
        Room.whoFirst = 2;
        rig.Frames(0.5f);
        Assert.Equal(RoomState.starting, Room.state);
        Assert.False(ui.isExit);
        // The local player has room id 1 and whoFirst is now 2, so the rematch has to move this
        // player to turn 2.
        Assert.Equal(2, Duel.selfTurn);
    }

    [Fact]
    public void A_rematch_the_opponent_does_not_take_gives_the_room_up()
    {
        using var rig = new OnlineRig();
        Room.state = RoomState.Game_Sate_WaitPlayAgain;
        var ui = Screen(rig);
        ui.StartRoutine(ui.ShowPlayAgainDelay(0));
        rig.Frames(0.3f);
        // Only this side presses; the rival's flag is not set here. The 40 s below is a ceiling in
        // game time, not a wait: RunUntil stops at the first frame that finds the room idle.
        ui.ClickPlayWithSameOpponent();
        // No start comes: some ten seconds of waits later the room is given up.
        rig.RunUntil(() => Room.state == RoomState.idle, 40);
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
        using var rig = new OnlineRig();
        // Offline every closing pop-up may show; the season runs on, so that its result does not come first.
        GameConfig.isOnline = false;
        LeagueLevDataManager.GetInstance().AdjustLeagueFinishTime();
        Duel.gameResult = result;
        Room.state = RoomState.Game_Sate_WaitPlayAgain;
        GameEventManager.NoticeTriggerEvent(GameEventType.rankUp, null);
        try
        {
            Screen(rig);
            rig.Frames(7);
            Assert.Equal(
                shown,
                UIBaseManager.listBorder.Any(b => b.name == "LeagueRankUpBorder(Clone)")
            );
            // A rank-up that was shown is used up, while one held back stays pending: after a draw
            // the border is absent and the event still exists.
            Assert.Equal(!shown, GameEventManager.IsEventExist(GameEventType.rankUp));
        }
        finally
        {
            // Pending events are static state, so one held back by a draw or a loss could outlive
            // this test.
            GameEventManager.OverEvent(GameEventType.rankUp);
        }
    }

    static string FeeOf(ClassicOnlineFinishUi ui, int panel) =>
        ClassicFinishUi
            .Child(ui.Panel(panel)!.SceneObject, "imgBtmFee/txtFee")!
            .GetComponent<Brenvale.Engine.Ui.Text>()!
            .Value;

    [Theory]
    [InlineData(GameResult.win, 1, "4,000", "0", true)]
    [InlineData(GameResult.win, 2, "4,000", "0", true)]
    [InlineData(GameResult.fail, 1, "0", "4,000", false)]
    [InlineData(GameResult.draw, 2, "2,000", "2,000", false)]
    public void The_pot_goes_to_the_winner_or_back_to_both_and_only_a_win_brings_a_chest(
        GameResult result,
        int selfTurn,
        string selfFee,
        string otherFee,
        bool chest
    )
    {
        // Each side paid 2,000, so the pot is 4,000: a win moves it all to the local player's
        // panel, a loss to the rival's, and a draw returns 2,000 to each.
        using var rig = new OnlineRig(fee: 2000);
        Duel.gameResult = result;
        Duel.selfTurn = selfTurn;
        // Seen from the local player, a win and a draw make 2 sets; for the rival, the draw and
        // the set the local player lost make 2 as well.
        Duel.setResult = [GameResult.win, GameResult.draw, GameResult.fail];
        // The rival is index 1 whichever turn it shoots in, but panels go by turn: with selfTurn 2
        // its name has to appear on panel 1.
        Room.players[1].name = "rival";
        Room.players[1].trophies = 77;
        Room.state = RoomState.Game_Sate_WaitPlayAgain;
        var trophies = GameDataManager.GetMultiTotalTrophy();
        var slots = GameChestDataManager
            .GetInstance()
            .freeSlots.freeSlots.Count(s => s.chestId > 0);
        var ui = Screen(rig);
        // Read before the coins move, so the whole pot is still here, written without the
        // thousands separator that the fee texts have.
        Assert.Equal("4000", Award(ui));
        rig.Frames(6);
        var other = 3 - selfTurn;
        Assert.Equal((selfFee, otherFee), (FeeOf(ui, selfTurn), FeeOf(ui, other)));
        Assert.Equal("0", Award(ui));
        // No trophies change hands, and a drawn set counts for both players.
        Assert.Equal(Invariant.Text(trophies), PanelText(ui, selfTurn, "btmHead/imgCup/txtCup"));
        Assert.Equal("77", PanelText(ui, other, "btmHead/imgCup/txtCup"));
        Assert.Equal("rival", PanelText(ui, other, "btmHead/txtName"));
        Assert.Equal(
            ("2", "2"),
            (
                PanelText(ui, selfTurn, "imgBtmWin/txtWinCount"),
                PanelText(ui, other, "imgBtmWin/txtWinCount")
            )
        );
        var now = GameChestDataManager.GetInstance().freeSlots.freeSlots.Count(s => s.chestId > 0);
        Assert.Equal(chest ? slots + 1 : slots, now);
        Assert.True(ui.btnExit!.Interactable);
        Assert.True(ui.btnPlayAgain!.Interactable);
    }

    static string Award(ClassicOnlineFinishUi ui) =>
        ClassicFinishUi
            .Child(ui.btmAward!.SceneObject, "awardObj/txtAward")!
            .GetComponent<Brenvale.Engine.Ui.Text>()!
            .Value;

    static string PanelText(ClassicOnlineFinishUi ui, int panel, string path) =>
        ClassicFinishUi
            .Child(ui.Panel(panel)!.SceneObject, path)!
            .GetComponent<Brenvale.Engine.Ui.Text>()!
            .Value;

    [Fact]
    public void An_opponent_who_dropped_out_shows_the_lost_mark_in_place_of_its_sets()
    {
        using var rig = new OnlineRig();
        Duel.gameResult = GameResult.win;
        Duel.resultCode = GameResultCode.otherLost;
        var ui = Screen(rig);
        // The lost mark concerns one side only: panel 2 swaps its set count for it, while panel 1
        // keeps its own count.
        Assert.False(
            ClassicFinishUi.Child(ui.Panel(2)!.SceneObject, "imgBtmWin/txtWinCount")!.ActiveSelf
        );
        Assert.True(
            ClassicFinishUi.Child(ui.Panel(2)!.SceneObject, "imgBtmWin/imgLost")!.ActiveSelf
        );
        Assert.True(
            ClassicFinishUi.Child(ui.Panel(1)!.SceneObject, "imgBtmWin/txtWinCount")!.ActiveSelf
        );
    }

    [Fact]
    public void Both_pressing_play_again_collect_both_fees_into_the_pot()
    {
        using var rig = new OnlineRig(fee: 500);
        Duel.gameResult = GameResult.win;
        Room.state = RoomState.Game_Sate_WaitPlayAgain;
        var ui = Screen(rig);
        rig.Frames(5.5f);
        Room.isOpponentPlayAgain = true;
        rig.Frames(0.3f);
        Assert.True(ui.isOpponentReady);
        ui.ClickPlayWithSameOpponent();
        // The second press has to change nothing: the room is still in waitStart afterwards.
        ui.ClickPlayWithSameOpponent();
        Assert.Equal(RoomState.waitStart, Room.state);
        rig.Frames(0.3f);
        Room.state = RoomState.starting;
        rig.Frames(0.3f);
        Assert.False(ui.isCanBack);
        // The last coins land 2.4 s after the start; the match scene loads at 2.7 s.
        rig.Frames(2.2f);
        // The waits of 0.3 s and 2.2 s make 2.5 s since the start, between the last coin and the
        // scene load. Two fees of 500 have left both panels at 0 and the pot at 1,000.
        Assert.Equal(("0", "0", "1,000"), (FeeOf(ui, 1), FeeOf(ui, 2), Award(ui)));
        Assert.False(ui.isExit);
    }
}
