/*
 * Init fills a table from message id to handler and Decode looks messages up in it, so Init has to
 * run first. Handlers parse the payload, and many then compare the room id, the room state or the
 * turn numbers before they change the shared room and duel data, which is how late or repeated
 * messages are dropped. Some room answers also leave a result in msg.code or Room.errCode. The
 * states SyncShootResultAck, FinishSetAck and FinishGameAck are only tested here, never set.
 */
using Brenvale.Protocol;

namespace Brenvale.Game;

/// <summary>Applies every message from the match server to the room and the running match, moving the room through its states.</summary>
public sealed class ArcheryDecoder
{
    public Dictionary<GameMsgId, Action<TcpReceiveMsg>> decodeFuncs = [];

    static GameRoomDataManager Room => GameRoomDataManager.GetInstance();
    static ClassicOnlineDataManager Duel => ClassicOnlineDataManager.GetInstance();

    public void Init()
    {
        // RegisterFun uses Dictionary.Add, which throws on a key already present. Clearing first
        // lets Init run again, and an id may be registered only once below.
        decodeFuncs.Clear();
        RegisterFun(GameMsgId.Msg_CreateRoom, OnCreateRoom);
        RegisterFun(GameMsgId.Msg_SyncJoinRoom, OnJoinRoom);
        RegisterFun(GameMsgId.Msg_GameReady, OnGameReady);
        RegisterFun(GameMsgId.Msg_ShotPrepare, OnShotPrepare);
        RegisterFun(GameMsgId.Msg_SyncAim, OnSyncAim);
        RegisterFun(GameMsgId.Msg_SyncAimStates, OnSyncAimStatus);
        RegisterFun(GameMsgId.Msg_SyncShooting, OnSyncShooting);
        RegisterFun(GameMsgId.Msg_SyncShootResult, OnSyncShootResult);
        RegisterFun(GameMsgId.Msg_TurnTimeOut, OnTurnTimeOut);
        RegisterFun(GameMsgId.Msg_FinishSet, OnFinishSet);
        RegisterFun(GameMsgId.Msg_FinishGame, OnFinishGame);
        RegisterFun(GameMsgId.Msg_TurnChange, OnTurnChange);
        RegisterFun(GameMsgId.Msg_SyncGameTime, OnSyncGameTime);
        RegisterFun(GameMsgId.Msg_LeaveRoom, OnLeaveRoom);
        RegisterFun(GameMsgId.Msg_RemoveRoom, OnRemoveRoom);
        RegisterFun(GameMsgId.Msg_SearchRoomListAck, OnSearchList);
        RegisterFun(GameMsgId.Msg_SearchRoomAck, OnSearchOneRoom);
        RegisterFun(GameMsgId.Msg_SyncStartGame, OnSyncStartGame);
        RegisterFun(GameMsgId.Msg_SyncExitForTimeout, OnWaitSyncTimeout);
        RegisterFun(GameMsgId.Msg_WaitPlayAgain, OnWaitAgain);
        RegisterFun(GameMsgId.Msg_RoomReconnectAck, OnReconnectRoomAck);
        RegisterFun(GameMsgId.Msg_PlayAgainAck, OnPlayAgainAck);
        RegisterFun(GameMsgId.Msg_SyncFace, OnSyncFace);
        RegisterFun(GameMsgId.Msg_RoomNotExist, OnRoomNotExist);
    }

    public void RegisterFun(GameMsgId id, Action<TcpReceiveMsg> handler) =>
        decodeFuncs.Add(id, handler);

    /// <summary>
    /// An id without a handler is logged with its sequence number and dropped, so neither the room
    /// nor the match changes.
    /// </summary>
    public void Decode(TcpReceiveMsg msg)
    {
        if (decodeFuncs.TryGetValue((GameMsgId)msg.msgId, out var handler))
            handler(msg);
        else
            GameLogger.Error("not found msg fun for msg,seq=" + msg.seq + ",msgid=" + msg.msgId);
    }

    /// <summary>
    /// Returns false when the payload cannot be parsed, and callers then leave the record alone. A
    /// null failure text keeps this method silent and leaves the reaction to the caller.
    /// </summary>
    static bool Parse<T>(TcpReceiveMsg msg, out T record, string? failure)
        where T : new()
    {
        if (ProtoCodec.TryParse(msg.data, out record))
            return true;
        if (failure != null)
            Log.Error(failure);
        return false;
    }

    /// <summary>
    /// Compares an id with the room this client holds. Callers stop on false, so a late message
    /// about another room cannot change the present one. A null warning keeps the mismatch silent
    /// here.
    /// </summary>
    static bool SameRoom(ulong id, string? warning)
    {
        if (id == Room.roomId)
            return true;
        if (warning != null)
            Log.Warn(warning);
        return false;
    }

    /// <summary>
    /// The four states in which search results may be taken. OnRoomNotExist uses the same test to
    /// leave a room that has already ended as it is.
    /// </summary>
    static bool IsOutsideRoom() =>
        Room.state
            is RoomState.idle
                or RoomState.oneLeaveEarly
                or RoomState.failedOver
                or RoomState.roomExit;

    /// <summary>
    /// Takes a search answer: an unreadable one is bad data, a refused one keeps the server's code,
    /// and one that arrives after the player went into a room is dropped.
    /// </summary>
    static bool AcceptSearch<T>(TcpReceiveMsg msg, string failure, Func<T, int> result, out T ack)
        where T : new()
    {
        if (!Parse(msg, out ack, failure))
        {
            msg.code = OnlineErrCode.Common_Ret_BadProtoData;
            return false;
        }
        // The refusal code sits inside the parsed record, whose type differs per search, hence the
        // result function. Parsing therefore has to come before this test.
        if (msg.isErr)
        {
            msg.code = (OnlineErrCode)result(ack);
            return false;
        }
        if (!IsOutsideRoom())
        {
            Log.Warn("room has exit!");
            return false;
        }
        msg.code = OnlineErrCode.Common_Ret_Ok;
        return true;
    }

    /// <summary>
    /// Stages count from 1: 0 fails, while 1 and stageTotal itself pass.
    /// </summary>
    static bool ValidStage(int stage) => stage >= 1 && stage <= GameConfig.stageTotal;

    void OnCreateRoom(TcpReceiveMsg msg)
    {
        GameLogger.DebugF("recv create room msg!");
        // Only a room being created and still without an id takes this answer. A second copy finds
        // waitJoin, gets InvalidData and leaves the existing room as it is.
        if (Room.state != RoomState.creatting || Room.roomId != 0)
        {
            Log.Error("invalid seq for create room!");
            msg.code = OnlineErrCode.Common_Ret_InvalidData;
            return;
        }
        // The stage is checked on a success only, so a refusal carrying stage 0 still reaches the
        // branch below and reports Room_Ret_CreateRoomFailed instead of bad data.
        if (
            !Parse<CreateGameRoomAck>(msg, out var ack, "Marshal proto failed!")
            || (!msg.isErr && !ValidStage(ack.Stage))
        )
        {
            msg.code = OnlineErrCode.Common_Ret_BadProtoData;
            Room.state = RoomState.oneLeaveEarly;
            return;
        }
        if (msg.isErr)
        {
            msg.code = OnlineErrCode.Room_Ret_CreateRoomFailed;
            Room.state = RoomState.oneLeaveEarly;
            return;
        }
        msg.code = OnlineErrCode.Common_Ret_Ok;
        Room.roomId = ack.RoomId;
        Room.seatKey = ack.SeatKey;
        Room.mode = (GameMode)ack.Mode;
        Room.stage = ack.Stage;
        Room.state = RoomState.waitJoin;
        // The creator takes slot 0 with id 1, in line with the rule used below that a player's
        // slot is the id minus 1. The details come from local data, not from the answer.
        var self = Room.players[0];
        self.id = 1;
        self.name = GameDataManager.GetPlayerName();
        self.account = GameDataManager.account;
        self.country = CountryManager.selectIndex;
        self.head = HeadManager.selfHead;
        self.trophies = GameDataManager.GetMultiTotalTrophy();
        // Equipment types start at 1 and slots at 0: slot 0 holds type 1 and slot 4 holds type 5.
        for (var k = 0; k < 5; k++)
            self.equips[k] = EquipDataManager.GetCurEquipId((EquipType)(k + 1));
        Room.playerCount = 1;
    }

    void OnJoinRoom(TcpReceiveMsg msg)
    {
        GameLogger.DebugF("recv join room msg!");
        if (!Parse<JoinRoomAck>(msg, out var ack, "Marshal proto failed for join room!"))
        {
            msg.code = OnlineErrCode.Common_Ret_BadProtoData;
            return;
        }
        // The room is compared before isErr is looked at, so a refusal meant for another room
        // cannot push this one into oneLeaveEarly.
        if (!SameRoom(ack.RoomId, null))
        {
            Log.Error("invalid join room seq!");
            // An answer about another room is not this player's join.
            msg.code = OnlineErrCode.Room_Ret_NotFoundRoom;
            return;
        }
        if (msg.isErr)
        {
            msg.code = (OnlineErrCode)ack.Result;
            Room.state = RoomState.oneLeaveEarly;
            return;
        }
        // The slots and the opponent's equipment are indexed by what arrives, so the lists must be whole.
        if (
            ack.Players.Count != 2
            || ack.Players.Any(p => p.Equips.Count != 5 || p.EquipLevs.Count != 5)
        )
        {
            Log.Error("Marshal proto failed for join room!");
            msg.code = OnlineErrCode.Common_Ret_BadProtoData;
            return;
        }
        msg.code = OnlineErrCode.Common_Ret_Ok;
        Room.state = RoomState.waitStart;
        // The owner hears this answer too, with the key it already has.
        if (ack.SeatKey != 0)
            Room.seatKey = ack.SeatKey;
        for (var i = 0; i < 2; i++)
        {
            var from = ack.Players[i];
            var slot = Room.players[i];
            slot.id = from.Id;
            slot.name = from.Name;
            slot.account = from.Account;
            slot.country = from.Country;
            slot.head = from.Head;
            slot.trophies = from.Trophies;
            for (var j = 0; j < slot.equips.Length; j++)
            {
                slot.equips[j] = from.Equips[j];
                slot.equipLevs[j] = from.EquipLevs[j];
                // Only the rival's items go to EquipDataManager. With selfId 2 the player's own
                // slot is 1, so slot 0 is copied there; with selfId 1 it is slot 1.
                if (i != Room.selfId - 1)
                {
                    EquipDataManager.SetOpponentEquipId((EquipType)(j + 1), from.Equips[j]);
                    EquipDataManager.SetOpponentEquipLev((EquipType)(j + 1), from.EquipLevs[j]);
                }
            }
        }
        Room.playerCount = ack.Players.Count;
    }

    /// <summary>
    /// Serves both an owner leaving and a room being removed. In a game only the state changes, to
    /// oneLeaveEarly; otherwise RoomExit ends the room. The player's own id is ignored.
    /// </summary>
    static void OwnerLeft(int playerId)
    {
        if (playerId == Room.selfId)
            return;
        if (Room.IsInGame())
            Room.state = RoomState.oneLeaveEarly;
        else
            Room.RoomExit();
    }

    /// <summary>
    /// Outside a game the room survives its guest: it returns to waitJoin with one player, ready
    /// for another join. In a game it takes the same early-leave state as in OwnerLeft.
    /// </summary>
    static void GuestLeft(int playerId)
    {
        if (playerId == Room.selfId)
            return;
        if (Room.IsInGame())
            Room.state = RoomState.oneLeaveEarly;
        else
            Room.state = RoomState.waitJoin;
        Room.playerCount = 1;
    }

    void OnLeaveRoom(TcpReceiveMsg msg)
    {
        GameLogger.DebugF("recv leave room msg!");
        if (!Parse<SyncLeaveRoom>(msg, out var leave, "Marshal proto failed for leave  room!"))
        {
            msg.code = OnlineErrCode.Common_Ret_BadProtoData;
            return;
        }
        if (!SameRoom(leave.RoomId, null))
        {
            msg.code = OnlineErrCode.Room_Ret_NotFoundRoom;
            return;
        }
        msg.code = OnlineErrCode.Common_Ret_Ok;
        // The leaver's seat decides: without its owner the room ends, without its guest it can go
        // on waiting.
        if (leave.PlayerId == Room.ownerId)
            OwnerLeft(leave.PlayerId);
        else
            GuestLeft(leave.PlayerId);
    }

    void OnRemoveRoom(TcpReceiveMsg msg)
    {
        GameLogger.DebugF("recv remove room msg!");
        if (!Parse<SyncRemoveRoom>(msg, out var remove, null))
        {
            msg.code = OnlineErrCode.Common_Ret_BadProtoData;
            return;
        }
        if (!SameRoom(remove.RoomId, "Remove room failed,not found this room!"))
        {
            msg.code = OnlineErrCode.Room_Ret_NotFoundRoom;
            return;
        }
        // A removal is treated as seat 1, the creator's, leaving. The client with selfId 1
        // therefore ignores it, while the guest exits or has its match cut short.
        OwnerLeft(1);
    }

    void OnSearchList(TcpReceiveMsg msg)
    {
        GameLogger.DebugF("recv search room list msg!");
        if (
            !AcceptSearch<SearchRoomListAck>(
                msg,
                "Marshal proto failed for search room list!",
                a => a.Result,
                out var ack
            )
        )
            return;
        // A listed room with an unknown stage cannot be shown or joined.
        ack.Rooms.RemoveAll(r => !ValidStage(r.Stage));
        Room.LoadTmpRoomList(ack);
    }

    void OnSearchOneRoom(TcpReceiveMsg msg)
    {
        GameLogger.DebugF("recv search one room msg!");
        if (
            !AcceptSearch<SearchRoomAck>(
                msg,
                "Marshal proto failed for search one room!",
                a => a.Result,
                out var ack
            )
        )
            return;
        // An answer with no room, or with an unknown stage, empties the list, so results of an
        // earlier search do not stay on offer.
        if (ack.Room != null && ValidStage(ack.Room.Stage))
            Room.LoadOneTmpRoom(ack.Room);
        else
            Room.tempRooms.Clear();
    }

    void OnSyncStartGame(TcpReceiveMsg msg)
    {
        GameLogger.DebugF("recv sync start game msg!");
        // The failure text is null because the branch below does the logging. The level is tested
        // on a success only, so a refusal keeps its own code. In a stage with 3 levels, 1 to 3
        // pass and 4 is handled like an unreadable message.
        var parsed = Parse<SyncStartGame>(msg, out var start, null);
        // A level the stage does not have would index past its variants.
        if (parsed && !msg.isErr && (start.Level < 1 || start.Level > StageLevelCount()))
            parsed = false;
        if (!parsed)
        {
            GameLogger.Warnning("Marshal proto failed for sync start game!");
            msg.code = Room.errCode = OnlineErrCode.Common_Ret_BadProtoData;
            Room.state = RoomState.oneLeaveEarly;
            return;
        }
        // A wrong room id is not merely dropped here: it ends the start in oneLeaveEarly, with the
        // reason kept in Room.errCode.
        if (start.RoomId != Room.roomId)
        {
            GameLogger.Warnning("failed for sync start game,not found this room");
            msg.code = Room.errCode = OnlineErrCode.Room_Ret_NotFoundRoom;
            Room.state = RoomState.oneLeaveEarly;
            return;
        }
        if (msg.isErr)
        {
            msg.code = Room.errCode = (OnlineErrCode)start.Result;
            Room.state = RoomState.oneLeaveEarly;
            return;
        }
        // Only the first start message stores who begins and which level is played. A repeat finds
        // starting and changes neither, but the next test still answers it, so the server gets an
        // ack for that copy too.
        if (Room.state == RoomState.waitStart)
        {
            msg.code = Room.errCode = OnlineErrCode.Common_Ret_Ok;
            Room.state = RoomState.starting;
            Room.whoFirst = start.WhoFirst;
            Room.stageLev = start.Level;
        }
        if (Room.state is RoomState.waitStart or RoomState.starting)
            ArcheryTcpManager
                .GetInstance()
                .SendMsg(GameMsgType.Request, GameMsgId.Msg_SyncStartGameAck);
    }

    /// <summary>
    /// Returns 0 for a stage without a group, which makes the caller reject any level, since even 1
    /// is above 0. Stage 1 reads groups[0].
    /// </summary>
    static int StageLevelCount()
    {
        var groups = Duel.classicLevDataGroupByStage;
        return Room.stage >= 1 && Room.stage <= groups.Count ? groups[Room.stage - 1].Count : 0;
    }

    /// <summary>
    /// Passes the server's time and frame to TimeManager, whose time difference GameRecoonector
    /// judges. The room state plays no part, and an unreadable or error message is dropped without
    /// ending anything.
    /// </summary>
    void OnSyncGameTime(TcpReceiveMsg msg)
    {
        if (
            !Parse<SyncGameTime>(msg, out var time, "Marshal proto failed for sync game time!")
            || msg.isErr
        )
            return;
        TimeManager.GetInstance().SyncServerFrame(time.Time, time.Frame);
    }

    void OnGameReady(TcpReceiveMsg msg)
    {
        GameLogger.DebugF("recv game ready msg!");
        if (!Parse<GameReady>(msg, out var ready, "Marshal proto failed for game ready time!"))
            return;
        // A repeat finds a later state and stops here; otherwise it would begin the online time
        // again and throw a running match back to Ready.
        if (Room.state != RoomState.starting)
        {
            Log.Error("igone repeat game ready msg!");
            return;
        }
        Room.state = RoomState.Game_State_Ready;
        TimeManager.GetInstance().BeginOnlineTime(ready.Time);
    }

    void OnShotPrepare(TcpReceiveMsg msg)
    {
        GameLogger.DebugF("recv shot prepare msg!");
        if (!Parse<ShotPrepareMsg>(msg, out var prepare, "Marshal proto failed for shot prepare!"))
            return;
        // A prepare message may follow the ready state, a turn change or the explicit wait. A
        // repeat finds ShootPrepare and is ignored, so it cannot move the aim start time or the
        // wind during the turn.
        if (
            Room.state
            is not (
                RoomState.Game_Sate_WaitShotPrepare
                or RoomState.Game_State_Ready
                or RoomState.Game_State_TurnChange
            )
        )
        {
            GameLogger.Info("igone repeat shot prepare msg!");
            return;
        }
        Room.state = RoomState.Game_State_ShootPrepare;
        Duel.aimStartTime = prepare.Time;
        Room.windForce = prepare.WindForce;
        Room.windDirection = prepare.WindDirection;
        Room.windAngle = prepare.WindAngle;
    }

    /// <summary>
    /// Compares all three numbers with those in the duel data, which OnTurnChange updates. While
    /// set 1, round 2, turn 2 is running, a late message for set 1, round 2, turn 1 fails.
    /// </summary>
    static bool IsCurrentTurn(int set, int round, int turn) =>
        set == Duel.set && round == Duel.round && turn == Duel.turn;

    void OnSyncAim(TcpReceiveMsg msg)
    {
        GameLogger.DebugF("recv sync go aim msg!");
        if (
            !Parse<SyncAimMsg>(msg, out var aim, "Marshal proto failed for sync aim!")
            || !SameRoom(aim.RoomId, "sync aimfailed,not found this room!")
        )
            return;
        // The "or" belongs to the pattern and is evaluated before &&, so the turn has to match in
        // both states. The same message opens aiming for the shooter and puts the other client
        // into WaitAimming.
        if (
            Room.state is RoomState.Game_State_ShootPrepare or RoomState.Game_State_GoAim
            && IsCurrentTurn(aim.Set, aim.Round, aim.Turn)
        )
            Room.state = Duel.IsMyTurn()
                ? RoomState.Game_State_Aimming
                : RoomState.Game_State_WaitAimming;
        else
            Log.Warn("igone invalid sync aim msg!");
    }

    void OnSyncAimStatus(TcpReceiveMsg msg)
    {
        GameLogger.DebugF("recv sync aim status msg!");
        if (!Parse<SyncAimmingMsg>(msg, out var aim, "Marshal proto failed for sync aim!"))
            return;
        if (!MatchValues.IsSound(aim.AimRotation))
        {
            Log.Warn("igone sync aim msg with an aim out of range!");
            return;
        }
        if (
            Room.state is not (RoomState.Game_State_WaitAimming or RoomState.Game_State_Aimming)
            || aim.Set != Duel.set
            || aim.Round != Duel.round
        )
        {
            Log.Warn("igone invalid sync aim msg!");
            return;
        }
        // On the player's own turn the message is ignored, so an echoed, older rotation cannot
        // overwrite the aim in progress.
        if (Duel.IsMyTurn())
            return;
        // The rival's first rotation ends the wait; later ones find Aimming and only update the
        // rotation. A missing rotation that passed the check above becomes a default one.
        if (Room.state == RoomState.Game_State_WaitAimming)
            Room.state = RoomState.Game_State_Aimming;
        Duel.isOpponentRotaionUpdate = true;
        Duel.SetCurTurnPlayerRotation(aim.AimRotation ?? new Rotation(), false);
    }

    void OnSyncShooting(TcpReceiveMsg msg)
    {
        GameLogger.DebugF("recv sync shooting msg!");
        if (!Parse<SyncGoShotMsg>(msg, out var shot, "Marshal proto failed for sync shot!"))
            return;
        // Both values are tested before the state moves, so a rejected shot leaves the turn open
        // to a valid one or to a time-out.
        if (!MatchValues.IsSound(shot.AimRotation) || !MatchValues.IsSoundShotTime(shot.Time))
        {
            Log.Warn("igone sync shot msg with an aim or a time out of range!");
            return;
        }
        // WaitAimming is accepted too, because a rival's shot may arrive before any of its
        // rotation messages.
        if (Room.state is not (RoomState.Game_State_Aimming or RoomState.Game_State_WaitAimming))
        {
            GameLogger.DebufW("igone invalid sync shot msg!state=" + Room.state);
            return;
        }
        // Both clients enter Shooting, which OnSyncShootResult requires. The shooter stops after
        // this and keeps its own rotation and start time; the watching client takes both from the
        // message.
        Room.state = RoomState.Game_State_Shooting;
        if (Duel.IsMyTurn())
            return;
        Duel.isOpponentRotaionUpdate = true;
        Duel.SetCurTurnPlayerRotation(shot.AimRotation ?? new Rotation(), false);
        Duel.shotStartTime = shot.Time;
    }

    void OnSyncShootResult(TcpReceiveMsg msg)
    {
        Log.Info("recv sync shot result msg!");
        if (
            !Parse<SyncShootResultMsg>(
                msg,
                out var result,
                "Marshal proto failed for sync shot result!"
            )
        )
            return;
        // A NaN or infinite offset is dropped before it can reach RecordScore. The target state is
        // only checked here, not stored.
        if (!float.IsFinite(result.Offset) || !MatchValues.IsSound(result.TargetState))
        {
            Log.Warn("igone sync shot result msg with a target or an offset out of range!");
            return;
        }
        if (!IsCurrentTurn(result.Set, result.Round, result.Turn))
        {
            Log.Warn("igone invalid sync shot result msg!");
            return;
        }
        if (Room.state != RoomState.Game_State_Shooting)
        {
            Log.Warn("igone invalid sync shot result msg!" + Room.state);
            return;
        }
        // Leaving Shooting also stops duplicates: a second copy of the result fails the state test
        // above and cannot record the score twice. On the player's own turn the message changes
        // nothing but the state.
        Room.state = RoomState.Game_State_FinishShoot;
        if (!Duel.IsMyTurn())
            Duel.RecordScore(Duel.GetCurTurnPlayerId(), result.Score, result.Offset);
    }

    void OnTurnTimeOut(TcpReceiveMsg msg)
    {
        GameLogger.DebugF("recv turn time out msg!");
        // A time-out arrives in the same record type as a shot result, but only the room id and
        // the turn numbers are read, and no score is recorded.
        if (
            !Parse<SyncShootResultMsg>(
                msg,
                out var timeout,
                "Marshal proto failed for sync turn time out!"
            )
        )
            return;
        if (!SameRoom(timeout.RoomId, "sync turn time out failed,not found this room!"))
            return;
        // A press made just before the aim time ran out may reach the room after the turn did: the room then never
        // answers it, and its time-out is what ends the turn here too (waiting for the answer would lose the match).
        if (
            Room.state
            is not (
                RoomState.Game_State_ShootPrepare
                or RoomState.Game_State_GoAim
                or RoomState.Game_State_Aimming
                or RoomState.Game_State_WaitAimming
            )
        )
        {
            Log.Warn("igone invalid sync turn time out msg,state=" + Room.state);
            return;
        }
        // A time-out delayed past a turn change could meet an allowed state of the next turn; its
        // numbers then differ and it is dropped.
        if (!IsCurrentTurn(timeout.Set, timeout.Round, timeout.Turn))
        {
            Log.Warn("igone invalid sync turn time out msg!");
            return;
        }
        Room.state = RoomState.Game_State_TurnTimeOut;
    }

    void OnTurnChange(TcpReceiveMsg msg)
    {
        GameLogger.DebugF("recv turn change msg!");
        if (!Parse<TurnChangeMsg>(msg, out var change, "Marshal proto failed forturn change!"))
            return;
        if (!SameRoom(change.RoomId, "turn change failed,not found this room!"))
            return;
        // A turn may change after a time-out, an acknowledged shot result or an acknowledged set.
        // The room has to be moved on from FinishShoot or FinishSet first, or the message is
        // ignored.
        if (
            Room.state
            is not (
                RoomState.Game_State_TurnTimeOut
                or RoomState.Game_State_SyncShootResultAck
                or RoomState.Game_State_FinishSetAck
            )
        )
        {
            Log.Warn("igone invalid sync turn change msg!");
            return;
        }
        // The numbers are stored before the state, so code that reacts to TurnChange already reads
        // the new turn, and IsCurrentTurn from now on rejects messages of the old one.
        Duel.set = change.Set;
        Duel.round = change.Round;
        Duel.turn = change.Turn;
        Room.state = RoomState.Game_State_TurnChange;
    }

    void OnFinishSet(TcpReceiveMsg msg)
    {
        GameLogger.DebugF("recv finish set msg!");
        if (!Parse<FinishSetMsg>(msg, out var finish, "Marshal proto failed for finish set!"))
            return;
        // Each list has to hold one entry per player and selfId has to be a seat, because the
        // result is read at selfId - 1: player 2 reads Results[1]. A repeat finds FinishSet and is
        // refused, so it cannot add a second entry to setResult.
        if (
            Room.state
                is not (RoomState.Game_State_TurnTimeOut or RoomState.Game_State_SyncShootResultAck)
            || finish.Offset.Count != 2
            || finish.Results.Count != 2
            || finish.Scores.Count != 2
            || Room.selfId is not (1 or 2)
        )
        {
            Log.Warn("igone invalid finish set msg!");
            return;
        }
        Duel.setResult.Add((GameResult)finish.Results[Room.selfId - 1]);
        Room.state = RoomState.Game_State_FinishSet;
    }

    void OnFinishGame(TcpReceiveMsg msg)
    {
        GameLogger.DebugF("recv finish game msg!");
        if (!Parse<FinishGameMsg>(msg, out var finish, "Marshal proto failed for finish game!"))
            return;
        if (!SameRoom(finish.RoomId, "sync finish game failed,not found this room!"))
            return;
        GameLogger.DebugF("current state=" + Room.state);
        // The state decides what this message means. After an acknowledged set the match has run
        // its course, and Winner settles the result.
        if (Room.state == RoomState.Game_State_FinishSetAck)
        {
            Duel.gameResult = finish.Winner == Room.selfId ? GameResult.win : GameResult.fail;
            Duel.resultCode = GameResultCode.gameover;
            Room.state = RoomState.Game_State_FinishGame;
        }
        else if (Room.state is RoomState.starting or RoomState.Game_State_Ready)
        {
            // The rival was lost before the first shot was prepared, so nobody wins.
            Duel.gameResult = GameResult.draw;
            Duel.resultCode = GameResultCode.otherLost;
            Room.state = RoomState.otherLost;
        }
        else if (
            Room.state
            is >= RoomState.Game_Sate_WaitShotPrepare
                and <= RoomState.Game_State_FinishSet
        )
        {
            // Once play has begun, the remaining player wins whatever Winner says. The range above
            // relies on the numeric order of RoomState, so a state added between its two ends
            // would count as a win too.
            Duel.gameResult = GameResult.win;
            Duel.resultCode = GameResultCode.otherLost;
            Room.state = RoomState.otherLost;
        }
        else
            Log.Warn("igone invalid finish game msg!");
    }

    void OnWaitAgain(TcpReceiveMsg msg)
    {
        GameLogger.DebugF("recv wait play again msg!");
        if (!Parse<WaitAgainMsg>(msg, out var wait, "Marshal proto failed for wait game again!"))
            return;
        if (!SameRoom(wait.RoomId, "wait game again failed,not found this room!"))
            return;
        // Accepted from FinishGameAck only, so a message that comes before the end of the game is
        // acknowledged cannot skip that step.
        if (Room.state == RoomState.Game_State_FinishGameAck)
            Room.state = RoomState.Game_Sate_WaitPlayAgain;
        else
            Log.Warn("igone invalid wait game again msg!");
    }

    void OnWaitSyncTimeout(TcpReceiveMsg msg)
    {
        GameLogger.DebugF("recv sync time out msg!");
        if (
            !Parse<FinishTimeOutMsg>(
                msg,
                out var timeout,
                "Marshal proto failed for sync time out!"
            )
        )
        {
            msg.code = Room.errCode = OnlineErrCode.Common_Ret_BadProtoData;
            Room.state = RoomState.oneLeaveEarly;
            return;
        }
        // A message for another room is only logged, while an unreadable one or an error for this
        // room ends in oneLeaveEarly.
        if (timeout.RoomId != Room.roomId)
        {
            Log.Warn(
                "failed for sync time out,not found this room:"
                    + timeout.RoomId
                    + ",local room:"
                    + Room.roomId
            );
            return;
        }
        if (msg.isErr)
        {
            msg.code = Room.errCode = (OnlineErrCode)timeout.Code;
            Room.state = RoomState.oneLeaveEarly;
            return;
        }
        // This relies on the numeric order of RoomState: below FinishGameAck the result is a draw,
        // from there on Winner decides. It has to run before the state becomes SyncTimeout, or it
        // would test the new value.
        Duel.gameResult =
            Room.state < RoomState.Game_State_FinishGameAck ? GameResult.draw
            : timeout.Winner == Room.selfId ? GameResult.win
            : GameResult.fail;
        msg.code = Room.errCode = OnlineErrCode.Common_Ret_Ok;
        Room.state = RoomState.SyncTimeout;
    }

    void OnRoomNotExist(TcpReceiveMsg msg)
    {
        GameLogger.DebugF("recv room not exit msg!");
        // Only readability counts here: the record is discarded, so no room id is compared.
        if (!Parse<SyncRemoveRoom>(msg, out _, null))
        {
            Room.state = RoomState.oneLeaveEarly;
            return;
        }
        // A running game ends early and a room not yet in a game fails. A room already outside is
        // left alone, so the way it ended is not overwritten.
        if (Room.IsInGame())
            Room.state = RoomState.oneLeaveEarly;
        else if (!IsOutsideRoom())
            Room.state = RoomState.failedOver;
    }

    void OnReconnectRoomAck(TcpReceiveMsg msg)
    {
        GameLogger.DebugF("recv reconnect room ack msg!");
        if (!Parse<GameCommonAck>(msg, out var ack, "Marshal proto failed for reconnect room ack!"))
        {
            Room.state = RoomState.oneLeaveEarly;
            return;
        }
        if (!Room.IsInGame())
        {
            Log.Error("igone repeat  reconnect room ack msg!");
            return;
        }
        // Ends the wait in GameRecoonector.Reconnect: 0 gives ok, any other result gives failed,
        // which stops the attempt without using up its remaining time.
        Room.reconState = ack.Result != 0 ? ReconnectState.failed : ReconnectState.ok;
    }

    void OnPlayAgainAck(TcpReceiveMsg msg)
    {
        GameLogger.DebugF("recv play again ack msg!");
        if (!Parse<GameCommonMsg>(msg, out var ack, "Marshal proto failed for  play again ack!"))
        {
            Room.state = RoomState.oneLeaveEarly;
            return;
        }
        if (!SameRoom(ack.RoomId, "failed for play again ack,not found this room"))
            return;
        // The server may report either player's choice; the player's own is ignored, so the flag
        // rises only for the other one.
        if (ack.PlayerId != Room.selfId)
            Room.isOpponentPlayAgain = true;
    }

    void OnSyncFace(TcpReceiveMsg msg)
    {
        GameLogger.DebugF("recv sync face msg!");
        if (!Parse<GameFaceMsg>(msg, out var face, "Marshal proto failed for  sync face!"))
        {
            Room.state = RoomState.oneLeaveEarly;
            return;
        }
        if (!SameRoom(face.RoomId, "failed for  sync face,not found this room"))
            return;
        // PlayerSendFace has already shown the player's own face, so an echo of it is dropped.
        if (face.PlayerId == Room.selfId)
        {
            Log.Warn("igone sync face,no show self");
            return;
        }
        // Only the two seats of the room have a face slot.
        if (face.PlayerId is not (1 or 2))
            return;
        GameLogger.DebufW("show rival face:" + face.face);
        // Parks the face for the polling routine in OnlineGameFace, which reads slot PlayerId - 1
        // and treats a negative number as empty.
        Room.SetFace(face.PlayerId, face.face);
    }
}
