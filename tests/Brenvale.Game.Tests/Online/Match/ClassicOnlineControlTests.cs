/*
 * Drives the online match controller through its states without a server. A test sets the
 * controller's status and the room state as a received message would leave them, calls the
 * matching step or runs frames, and checks the next status, the acknowledgement state and the
 * gold. The room, the match data, the gold and the clock are static and shared, which is why the
 * class belongs to the GameState collection and each rig is disposed at the end of its scope.
 * Player 1 is this game and shoots on turn 1; the opponent has turn 2.
 */
using static Brenvale.Game.Tests.Online.Match.OnlineRig;

namespace Brenvale.Game.Tests.Online.Match;

[Collection(GameState.Name)]
public class ClassicOnlineControlTests
{
    static float Now => TimeManager.GetInstance().GetOnlineTime();

    [Fact]
    public void A_resent_message_gives_up_after_thirty_sends_half_a_second_apart()
    {
        using var rig = new OnlineRig();
        var c = rig.Control;
        c.status = ShootStatus.idle;
        Room.state = RoomState.Game_State_GoAim;
        float last = Now;
        var count = 0;
        // Within the interval nothing is sent and nothing is counted.
        Assert.True(
            c.CheckRepeatSyncStateOrTimeout(
                Brenvale.Protocol.GameMsgId.Msg_GoAim,
                NetFailType.netError,
                ref last,
                ref count
            )
        );
        Assert.Equal(0, count);
        var sends = 0;
        while (true)
        {
            // Moves the last send a second back, past the half-second interval, so that each call
            // sends at once without running frames.
            last = Now - 1;
            if (
                !c.CheckRepeatSyncStateOrTimeout(
                    Brenvale.Protocol.GameMsgId.Msg_GoAim,
                    NetFailType.netError,
                    ref last,
                    ref count
                )
            )
                break;
            sends++;
            Assert.True(sends <= 30);
        }
        // Thirty calls return true and the next returns false; that refusal also ends the match,
        // as the two states below show.
        Assert.Equal(30, sends);
        Assert.Equal(ShootStatus.waitForOver, c.status);
        Assert.Equal(RoomState.Game_State_GameOver, Room.state);
    }

    [Fact]
    public void The_start_charges_the_fee_and_a_start_that_never_comes_is_a_free_draw_after_twenty_seconds()
    {
        // First half: the start has arrived, so a single call takes the fee and goes on to the
        // scene.
        using (var rig = new OnlineRig(fee: 500))
        {
            var gold = GameDataManager.gold;
            rig.Control.status = ShootStatus.waitGameReady;
            Room.state = RoomState.Game_State_Ready;
            rig.Control.WaitGameReadyProc();
            Assert.Equal(gold - 500, GameDataManager.gold);
            Assert.Equal(ShootStatus.showSence, rig.Control.status);
        }
        // Second half: the room state never becomes Ready, so only the passing of time can end the
        // wait. The step is called by hand after each frame, and the guard at 25 s keeps a broken
        // time-out from looping for ever.
        using (var rig = new OnlineRig(fee: 500))
        {
            var gold = GameDataManager.gold;
            var c = rig.Control;
            c.status = ShootStatus.waitGameReady;
            c.waitStateChangeTime = Now;
            c.enterNoticeCount = 1;
            var seconds = 0f;
            while (c.status == ShootStatus.waitGameReady)
            {
                rig.Host.Frame();
                seconds += 0.1f;
                c.WaitGameReadyProc();
                Assert.True(seconds < 25);
            }
            Assert.InRange(seconds, 19.5f, 20.5f);
            Assert.Equal(ShootStatus.waitForOver, c.status);
            // The result and the gold are checked after the pop-up is closed, as they would stand
            // once the player has tapped it away.
            CloseFailure();
            Assert.Equal(GameResult.draw, Duel.gameResult);
            Assert.Equal(GameResultCode.selfLost, Duel.resultCode);
            // The fee is taken when the start arrives, which did not happen here, so the gold is
            // unchanged.
            Assert.Equal(gold, GameDataManager.gold);
        }
    }

    /// <summary>Closes the failure pop-up, as the player's tap does.</summary>
    static void CloseFailure()
    {
        // The loop runs over a copy, because removing a border from the list while enumerating it
        // would throw.
        foreach (var b in UIBaseManager.listBorder.ToList())
            b.obj?.GetComponent<NetFailBorder>()?.CloseBorder();
    }

    [Theory]
    [InlineData(RoomState.Game_State_ShootPrepare, false)]
    [InlineData(RoomState.Game_State_FinishSetAck, false)]
    [InlineData(RoomState.Game_State_Ready, true)]
    [InlineData(RoomState.Game_State_TurnChange, true)]
    public void The_shot_ready_notice_goes_out_only_at_the_start_or_a_turn_change(
        RoomState state,
        bool sent
    )
    {
        using var rig = new OnlineRig();
        var c = rig.Control;
        c.status = ShootStatus.waitShotPrapare;
        Room.state = state;
        c.StartRoutine(c.NoticeShotReady(0.2f));
        // The notice waits 0.2 s before it looks at the room state, so half a second of frames is
        // enough for it to finish.
        rig.Frames(0.5f);
        Assert.Equal(sent ? RoomState.Game_Sate_WaitShotPrepare : state, Room.state);
        Assert.Equal(sent ? 0 : 1, c.shotReadyCount);
    }

    [Theory]
    [InlineData(RoomState.Game_State_ShootPrepare, ShootStatus.otherIdle)]
    // The opponent began to aim before the turn show ended: its aim is acknowledged, not waited past.
    [InlineData(RoomState.Game_State_WaitAimming, ShootStatus.otherIdle)]
    [InlineData(RoomState.Game_Sate_WaitShotPrepare, ShootStatus.waitShotPrapare)]
    public void The_opponents_turn_goes_on_from_its_shot_parameters_or_from_its_aim_begun_meanwhile(
        RoomState state,
        ShootStatus next
    )
    {
        using var rig = new OnlineRig();
        var c = rig.Control;
        Duel.turn = 2;
        c.status = ShootStatus.waitShotPrapare;
        Room.state = state;
        c.ShotReadyProc();
        Assert.Equal(next, c.status);
        if (state != RoomState.Game_State_WaitAimming)
            return;
        // The acknowledgement of the aim goes out, which the server waits for.
        c.aimSyncAckCount = 99;
        c.OtherIdle();
        Assert.Equal(ShootStatus.otherDrawArrow, c.status);
        rig.Host.Frame();
        Assert.Equal(0, c.aimSyncAckCount);
    }

    [Fact]
    public void The_opponents_result_is_acknowledged_and_shown_in_every_order_of_arrival()
    {
        using var rig = new OnlineRig();
        var c = rig.Control;
        // The opponent shoots second; the decoder has recorded the server's score.
        Duel.turn = 2;
        Duel.RecordScore(2, 9, 1.25f);

        // Late: the replay already waits for the turn change, and stays there.
        c.status = ShootStatus.waitFinishTurn;
        Room.state = RoomState.Game_State_FinishShoot;
        // The same room state is handled in two controller states. Both must answer with the
        // acknowledgement, but only the early case has the rest of the replay still to run.
        c.WaitForFinishTurn();
        Assert.Equal(ShootStatus.waitFinishTurn, c.status);
        Assert.Equal(RoomState.Game_State_SyncShootResultAck, Room.state);

        // Early: during the replay's result, then on to the wait after the move to the centre.
        c.status = ShootStatus.otherShowResult;
        Room.state = RoomState.Game_State_FinishShoot;
        c.OtherShowResult();
        Assert.Equal(ShootStatus.otherMoveToBridleCenter, c.status);
        Assert.Equal(RoomState.Game_State_SyncShootResultAck, Room.state);
        rig.RunUntil(() => c.status == ShootStatus.waitFinishTurn, 2f);
        // Acknowledging twice must not add to or clear the score recorded at the top.
        Assert.Equal(9, Duel.GetCurTurnScore());
    }

    [Fact]
    public void The_opponents_result_ends_slow_motion()
    {
        using var rig = new OnlineRig();
        // Both values are changed, since the physics step has to return to normal along with the
        // time scale.
        Time.TimeScale = 0.2f;
        Time.FixedDeltaTime = 0.004f;
        rig.Control.status = ShootStatus.otherShowResult;
        rig.Control.OtherShowResult();
        Assert.Equal(1, Time.TimeScale);
        Assert.Equal(GameDataManager.fixedDeltaTime, Time.FixedDeltaTime);
    }

    [Theory]
    [InlineData(GameResult.win, true)]
    [InlineData(GameResult.fail, false)]
    public void An_opponent_lost_pays_a_won_match_and_ends_it(GameResult result, bool paid)
    {
        using var rig = new OnlineRig(fee: 500);
        var gold = GameDataManager.gold;
        Duel.gameResult = result;
        Room.state = RoomState.otherLost;
        // No step is called directly: the controller's own frame update has to notice the lost
        // opponent, whatever its status.
        rig.Host.Frame();
        Assert.Equal(ShootStatus.waitForOver, rig.Control.status);
        Assert.Equal(RoomState.idle, Room.state);
        var win = ClassicOnlineControl.OnlineWinGold(500);
        // At least both players' fees, 2 * 500. No fee was charged in this test, so the gold grows
        // by the whole win.
        Assert.True(win >= 1000);
        Assert.Equal(paid ? gold + win : gold, GameDataManager.gold);
    }

    [Fact]
    public void Two_turns_of_a_set_then_the_set_result_moves_to_the_next_set()
    {
        using var rig = new OnlineRig();
        var c = rig.Control;
        // Turn 1 is over and the room announces the change, so turn 2 goes to the opponent.
        c.status = ShootStatus.waitFinishTurn;
        Room.state = RoomState.Game_State_TurnChange;
        Duel.turn = 2;
        c.WaitForFinishTurn();
        Assert.Equal(ShootStatus.otherTurn, c.status);

        // The set can also end on a turn that ran out of time, so the set result is picked up from
        // aimTimeOut here.
        c.status = ShootStatus.aimTimeOut;
        Duel.setResult.Add(GameResult.win);
        Room.state = RoomState.Game_State_FinishSet;
        c.TurnTimeOutProc();
        Assert.Equal(ShootStatus.judgeWhoWin, c.status);
        Assert.Equal(RoomState.Game_State_FinishSetAck, Room.state);
        rig.RunUntil(() => c.status == ShootStatus.finishSet, 3.5f);
        // The next status is chosen from the match data, so set and turn are moved on before the
        // step runs; turn 1 then leads to selfTurn.
        Duel.set = 2;
        Duel.turn = 1;
        Room.state = RoomState.Game_State_TurnChange;
        c.FinishOneSet();
        Assert.Equal(ShootStatus.selfTurn, c.status);
    }

    /// <summary>
    /// Sets 1 to 3 are the regular ones, so set 4 is the first shoot-off and is announced before
    /// the turn; set 5 goes straight to it. After 3.2 s the announcement is over and both cases
    /// stand at selfTurn.
    /// </summary>
    [Theory]
    [InlineData(4, ShootStatus.overTimePrepaer)]
    [InlineData(5, ShootStatus.selfTurn)]
    public void Only_the_first_shoot_off_is_announced(int set, ShootStatus next)
    {
        using var rig = new OnlineRig();
        var c = rig.Control;
        c.status = ShootStatus.finishSet;
        Duel.set = set;
        Duel.turn = 1;
        Room.state = RoomState.Game_State_TurnChange;
        c.FinishOneSet();
        Assert.Equal(next, c.status);
        rig.Frames(3.2f);
        Assert.Equal(ShootStatus.selfTurn, c.status);
    }

    [Fact]
    public void A_turn_is_timed_from_the_rooms_stamp_on_its_shot_parameters_however_late_they_arrive()
    {
        using var rig = new OnlineRig();
        var c = rig.Control;
        // The shooter is picked by hand, as the step that begins a turn is not run here.
        c.shooterManager = c.GetCurShooter();
        Room.state = RoomState.Game_State_ShootPrepare;
        // The parameters come 14 s after the room sent them (a stalled link): the room ends the turn at 16 s of its
        // clock, and this game stops taking presses at 15 s of the same clock, one second from now.
        Duel.aimStartTime = TimeManager.GetInstance().GetOnlineMilli() - 14_000;
        Assert.False(c.CheckTimeOut());
        // CheckTimeOut sets aimTime from the room's stamp, so it reads 14 s at once instead of
        // starting from 0.
        Assert.InRange(c.aimTime, 14f, 14.05f);
        // 14 + 0.8 = 14.8 s is still inside the 15 s limit; 0.3 s more makes 15.1 s and ends the
        // turn.
        rig.Frames(0.8f);
        Assert.False(c.CheckTimeOut());
        rig.Frames(0.3f);
        Assert.True(c.CheckTimeOut());
    }

    [Theory]
    [InlineData(ShootStatus.drawArrow)]
    [InlineData(ShootStatus.aiming)]
    public void A_press_the_room_never_answered_gives_way_to_the_turns_time_out(ShootStatus at)
    {
        using var rig = new OnlineRig();
        var c = rig.Control;
        c.shooterManager = c.GetCurShooter();
        // Pressed just before the aim time ran out; the room's time-out overtook the press.
        c.status = at;
        Room.roomId = 4242;
        Room.state = RoomState.Game_State_GoAim;
        var decoder = new ArcheryDecoder();
        decoder.Init();
        // The time-out is decoded before the step runs, so the step finds the room already past
        // GoAim while the controller still waits for its press to be answered.
        decoder.Decode(
            new TcpReceiveMsg
            {
                msgId = (ushort)Brenvale.Protocol.GameMsgId.Msg_TurnTimeOut,
                data = Brenvale.Protocol.ProtoCodec.Marshal(
                    new Brenvale.Protocol.SyncShootResultMsg
                    {
                        RoomId = 4242,
                        Set = 1,
                        Round = 1,
                        Turn = 1,
                        Offset = -1,
                    }
                ),
            }
        );
        // A starting value other than 0, so that the 0 below shows the acknowledgement was
        // started.
        c.turnTimeoutAckCount = 99;
        if (at == ShootStatus.drawArrow)
            c.DrawArrow();
        else
            c.aimBeforeShoot();
        // The turn is scored nothing and its time-out acknowledged, which the room waits for.
        Assert.Equal(ShootStatus.aimTimeOut, c.status);
        Assert.Equal(0, Duel.GetCurTurnScore());
        Assert.Equal(0, c.turnTimeoutAckCount);
    }

    [Fact]
    public void The_match_result_is_acknowledged_once_and_ends_the_match()
    {
        using var rig = new OnlineRig();
        var c = rig.Control;
        c.status = ShootStatus.finishSet;
        // The step moves the room state on to FinishGameAck, so a further pass would no longer
        // find FinishGame and acknowledge again.
        Room.state = RoomState.Game_State_FinishGame;
        c.FinishOneSet();
        Assert.Equal(ShootStatus.finish, c.status);
        Assert.Equal(RoomState.Game_State_FinishGameAck, Room.state);
    }

    [Theory]
    [InlineData(GameResult.draw, 0)]
    [InlineData(GameResult.fail, -500)]
    public void A_match_the_server_aborted_as_a_draw_gives_the_fee_back(
        GameResult result,
        int change
    )
    {
        using var rig = new OnlineRig(fee: 500);
        // Read before the fee is charged below. A draw goes 500 down and 500 back up, a change of
        // 0; a loss stays at -500.
        var gold = GameDataManager.gold;
        Room.state = RoomState.Game_State_Ready;
        rig.Control.status = ShootStatus.waitGameReady;
        rig.Control.WaitGameReadyProc();
        Duel.gameResult = result;
        Room.state = RoomState.SyncTimeout;
        rig.Host.Frame();
        Assert.Equal(ShootStatus.waitForOver, rig.Control.status);
        Assert.Equal(gold + change, GameDataManager.gold);
    }

    /// <summary>
    /// The hint stands 100 above the finger while that fits: 836 gives 936, which is 200 under the
    /// top of 1136. From 900 it would be at 1000, so it goes 100 below instead, to 800.
    /// </summary>
    [Theory]
    [InlineData(500, 1136, 600)]
    [InlineData(836, 1136, 936)]
    [InlineData(900, 1136, 800)]
    public void The_not_your_turn_hint_stands_above_the_finger_or_below_it_near_the_top(
        float y,
        float height,
        float hint
    ) => Assert.Equal(hint, ClassicOnlineControl.NotYourTurnY(y, height));
}
