/*
 * Turns a message id into the bytes that go out under it. Init fills a table from id to builder,
 * and Encode looks the id up and runs its builder. The builders take no arguments: they read the
 * room and duel managers at the moment of the call, so the caller must store a room id, wind range
 * or score there before it sends. Each builder logs a line, fills a protocol record and passes it
 * to Marshal. ArcheryTcpManager.SendMsg encodes once and its resends repeat the same bytes, so
 * later changes to the room or match don't reach a message already pending.
 */
using Brenvale.Protocol;

namespace Brenvale.Game;

/// <summary>Builds the record of every message the game sends to the match server, from the room and the running match.</summary>
public sealed class ArcheryEncoder
{
    /// <summary>
    /// Empty until Init runs; an Encode before that finds no builder and returns null.
    /// </summary>
    public Dictionary<GameMsgId, Func<byte[]>> encodeFuncs = [];

    /// <summary>
    /// Looked up on each use instead of being stored, so a builder works on whatever instance the
    /// manager returns at that moment.
    /// </summary>
    static GameRoomDataManager Room => GameRoomDataManager.GetInstance();
    static ClassicOnlineDataManager Duel => ClassicOnlineDataManager.GetInstance();

    public void Init()
    {
        // RegisterFun uses Dictionary.Add, which throws on a key already present, so a second Init
        // would fail at its first registration without this.
        encodeFuncs.Clear();
        RegisterFun(GameMsgId.Msg_CreateRoom, EncodeCreateRoom);
        RegisterFun(GameMsgId.Msg_JoinRoom, EncodeJoinRoom);
        RegisterFun(GameMsgId.Msg_EnterGame, EncodeEnterGame);
        RegisterFun(GameMsgId.Msg_ShotReady, EncodeShotReady);
        RegisterFun(GameMsgId.Msg_GoShot, EncodeGoShot);
        RegisterFun(GameMsgId.Msg_GoAim, EncodeGoAim);
        RegisterFun(GameMsgId.Msg_Aimming, EncodeAimming);
        RegisterFun(GameMsgId.Msg_ShootResult, EncodeGoShotResult);
        RegisterFun(GameMsgId.Msg_TurnTimeOutAck, EncodeTurnTimeOutAck);
        RegisterFun(GameMsgId.Msg_SyncAimAck, EncodeSyncAimAck);
        RegisterFun(GameMsgId.Msg_FinishGameAck, EncodFinishGameAck);
        RegisterFun(GameMsgId.Msg_FinishSetAck, EncodFinishSetAck);
        RegisterFun(GameMsgId.Msg_SyncShotResultAck, EncodSyncShotResultAck);
        RegisterFun(GameMsgId.Msg_SyncShootingAck, EncodSyncShotAck);
        RegisterFun(GameMsgId.Msg_LeaveRoom, EncodeLeaveRoom);
        RegisterFun(GameMsgId.Msg_RemoveRoom, EncodeRemoveRoom);
        RegisterFun(GameMsgId.Msg_SearchRoomList, EncodeSearchRoomList);
        RegisterFun(GameMsgId.Msg_SearchRoom, EncodeSearchOneRoom);
        RegisterFun(GameMsgId.Msg_StartGame, EncodeStartGame);
        RegisterFun(GameMsgId.Msg_SyncStartGameAck, EncodSyncStartGameAck);
        RegisterFun(GameMsgId.Msg_CheckRoomReconnect, EncodReconnetRoom);
        RegisterFun(GameMsgId.Msg_PlayAgain, EncodePlayAgain);
        RegisterFun(GameMsgId.Msg_PlayLeaveEarly, EncodeLeaveEarly);
        RegisterFun(GameMsgId.Msg_SendFace, EncodeSendFace);
    }

    /// <summary>
    /// An id can be registered once; a second builder for the same id throws ArgumentException
    /// instead of replacing the first.
    /// </summary>
    public void RegisterFun(GameMsgId id, Func<byte[]> builder) => encodeFuncs.Add(id, builder);

    /// <summary>
    /// Returns null for an id without a builder, which SendMsg treats as not sent and answers with
    /// 0. An exception inside a builder is not caught here and reaches the caller.
    /// </summary>
    public byte[]? Encode(GameMsgId id)
    {
        if (encodeFuncs.TryGetValue(id, out var builder))
            return builder();
        GameLogger.Error("not found msg fun for msg,msgid=" + id);
        return null;
    }

    public static byte[] Marshal<T>(T record) => ProtoCodec.Marshal(record);

    /// <summary>
    /// Builds the payload shared by the messages that say no more than who sends them and from
    /// which room. The text goes to the log alone, so two such messages have equal bytes for the
    /// same room and player, and the receiver can tell them apart only by the message id that
    /// SendMsg sets outside the payload.
    /// </summary>
    static byte[] Common(string line)
    {
        GameLogger.DebugF(line);
        return Marshal(new GameCommonMsg { RoomId = Room.roomId, PlayerId = Room.selfId });
    }

    static byte[] EncodeEnterGame() => Common("send enter game msg!");

    static byte[] EncodeTurnTimeOutAck() => Common("send turn time out ack msg!");

    static byte[] EncodeSyncAimAck() => Common("send sync aim  ack msg!");

    static byte[] EncodFinishGameAck() => Common("send finish game ack msg!");

    static byte[] EncodFinishSetAck() => Common("send finish set ack msg!");

    static byte[] EncodSyncShotResultAck() => Common("send shot result ack msg!");

    static byte[] EncodSyncShotAck() => Common("send sync shot ack msg!");

    static byte[] EncodSyncStartGameAck() => Common("send start game ack msg!");

    /// <summary>Asks for the seat back, with the key the room gave it: without the key the server refuses.</summary>
    static byte[] EncodReconnetRoom()
    {
        GameLogger.DebugF("send reconnect room msg!");
        // Common fills the same record but leaves SeatKey unset, so this request builds its own.
        return Marshal(
            new GameCommonMsg
            {
                RoomId = Room.roomId,
                PlayerId = Room.selfId,
                SeatKey = Room.seatKey,
            }
        );
    }

    static byte[] EncodePlayAgain() => Common("send play again msg!");

    static byte[] EncodeLeaveEarly() => Common("send player leave early msg!");

    /// <summary>
    /// The room's copy of a player with their equipment, as the create and join requests carry it. The room shows it
    /// to every other player, so its account is the public id, never the take-over code.
    /// </summary>
    static RoomPlayer PlayerRecord(RoomPlayerInfo slot) =>
        new()
        {
            Id = slot.id,
            Account = GameDataManager.account,
            Country = CountryManager.selectIndex,
            Name = GameDataManager.GetPlayerName(),
            Trophies = GameDataManager.GetMultiTotalTrophy(),
            Head = HeadManager.selfHead,
            Equips = [.. slot.equips],
            EquipLevs = [.. slot.equipLevs],
        };

    static byte[] EncodeCreateRoom()
    {
        GameLogger.DebugF("send create room msg!");
        return Marshal(
            new CreateGameRoomReq
            {
                Mode = (int)Room.mode,
                Cipher = Room.cipher,
                Stage = Room.stage,
                Gold = Room.enterFee,
                Player = PlayerRecord(Room.players[Math.Max(0, Room.selfId - 1)]),
            }
        );
    }

    static byte[] EncodeJoinRoom()
    {
        GameLogger.DebugF("send join room msg!");
        // Until the room is joined, the first slot holds the player's own equipment.
        return Marshal(
            new JoinRoomReq
            {
                RoomId = Room.roomId,
                Cipher = Room.cipher,
                Player = PlayerRecord(Room.players[0]),
            }
        );
    }

    /// <summary>
    /// Sends the two bounds of the wind and not a chosen wind value, so both must be set in the
    /// room before this message goes out.
    /// </summary>
    static byte[] EncodeShotReady()
    {
        GameLogger.DebugF(
            "send shot ready msg,minwind=" + Room.minWind + "maxwind=" + Room.maxWind
        );
        return Marshal(
            new ShotReadyMsg
            {
                RoomId = Room.roomId,
                PlayerId = Room.selfId,
                MinWind = Room.minWind,
                MaxWind = Room.maxWind,
            }
        );
    }

    static byte[] EncodeGoShot()
    {
        // Read once, so the logged rotation and the one sent are the same value.
        var rotation = Duel.GetCurTurnPlayerRotation();
        GameLogger.DebugF("send go shot msg!");
        GameLogger.DebugF(
            $"send shot rotation:{rotation.X},{rotation.Y},{rotation.Z},{rotation.W} when send,round={Duel.set}-{Duel.round}-{Duel.turn}"
        );
        return Marshal(
            new GoShotMsg
            {
                RoomId = Room.roomId,
                PlayerId = Room.selfId,
                AimRotation = rotation,
                Time = Duel.shotStartTime,
            }
        );
    }

    /// <summary>
    /// Carries no rotation; the aim itself travels in the message built by EncodeAimming.
    /// </summary>
    static byte[] EncodeGoAim()
    {
        GameLogger.DebugF("send go aim msg!");
        return Marshal(new GoAimMsg { RoomId = Room.roomId, PlayerId = Room.selfId });
    }

    static byte[] EncodeAimming()
    {
        GameLogger.DebugF("send aim status msg!");
        return Marshal(
            new AimmingMsg
            {
                RoomId = Room.roomId,
                PlayerId = Room.selfId,
                AimRotation = Duel.GetCurTurnPlayerRotation(),
            }
        );
    }

    /// <summary>
    /// Set, round, turn, score and distance are read from the running match as it stands, so this
    /// must be encoded before the match moves to the next turn, or the result would be reported
    /// under the wrong one.
    /// </summary>
    static byte[] EncodeGoShotResult()
    {
        GameLogger.DebugF("send go shot result msg!");
        // The rotation stored for the shot, not the player's current one that EncodeGoShot and
        // EncodeAimming send.
        var shot = Duel.shotRotation;
        return Marshal(
            new ShootResultMsg
            {
                Target = new TargetStateMsg
                {
                    TargetType = (int)Duel.GetCurLevData().bridleMoveType,
                    Index = 0,
                    Pos = new Position(),
                },
                RoomId = Room.roomId,
                PlayerId = Room.selfId,
                Set = Duel.set,
                Round = Duel.round,
                Turn = Duel.turn,
                Score = Duel.GetCurTurnScore(),
                offset = Duel.GetCurTurnExtalDist(),
                ShotRotation = new Rotation
                {
                    X = shot.X,
                    Y = shot.Y,
                    Z = shot.Z,
                    W = shot.W,
                },
                ShotTime = Duel.shotStartTime,
            }
        );
    }

    static byte[] EncodeLeaveRoom()
    {
        GameLogger.DebugF("send leavel room msg!");
        return Marshal(
            new LeaveRoomReq
            {
                RoomId = Room.roomId,
                Accout = GameDataManager.account,
                PlayerId = Room.selfId,
            }
        );
    }

    static byte[] EncodeRemoveRoom()
    {
        GameLogger.DebugF("send remove room msg!");
        return Marshal(new RemoveRoomReq { RoomId = Room.roomId });
    }

    static byte[] EncodeSearchRoomList()
    {
        GameLogger.DebugF("send search room msg!");
        return Marshal(new SearchRoomListReq { Count = GameConfig.tmpRoomsMax });
    }

    /// <summary>
    /// The id to look for is taken from Room.roomId, the same field the other messages use for the
    /// joined room, so the caller has to put it there first.
    /// </summary>
    static byte[] EncodeSearchOneRoom()
    {
        GameLogger.DebugF("send search one room msg!");
        return Marshal(new SearchRoomIdReq { RoomId = Room.roomId });
    }

    static byte[] EncodeStartGame()
    {
        GameLogger.DebugF("send start game msg!");
        return Marshal(
            new StartGameReq
            {
                RoomId = Room.roomId,
                MaxLevel = Duel.GetCurStageLevCount(Room.stage),
            }
        );
    }

    static byte[] EncodeSendFace()
    {
        GameLogger.DebugF("send face msg!");
        return Marshal(
            new GameFaceMsg
            {
                RoomId = Room.roomId,
                PlayerId = Room.selfId,
                face = Room.pFace[Room.selfId - 1],
            }
        );
    }

    /// <summary>Kept for the wire; registered for no message.</summary>
    public static byte[] EncodWaitForAgain() =>
        Marshal(new GameCommonMsg { RoomId = Room.roomId, PlayerId = Room.selfId });
}
