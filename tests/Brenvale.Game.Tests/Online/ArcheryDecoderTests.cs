/*
 * Feeds encoded server messages to an ArcheryDecoder and checks what each does to the room, the
 * duel result, the emotes and the room list. InRoom puts the room and the duel into a known state,
 * Msg wraps a protocol record the way it arrives from the network, and Decode then changes that
 * state and sets a code on the message. Room and Duel are static singletons shared by the tests,
 * so InRoom has to come before any other set-up, and Dispose empties the room again.
 */
using Brenvale.Protocol;

namespace Brenvale.Game.Tests.Online;

/// <summary>
/// xUnit creates and disposes an instance for each test case, so the clean-up in Dispose runs after
/// every row of a theory and not just once for the class.
/// </summary>
public class ArcheryDecoderTests : IDisposable
{
    // The room is the game's one static record: leave it empty for the tests that follow.
    public void Dispose() => GameRoomDataManager.GetInstance().Init();

    /// <summary>
    /// One decoder serves all cases, which works because what the tests check is held in Room, Duel
    /// and the message itself. Init has to run before the first Decode, so NewDecoder does it while
    /// the field is being set.
    /// </summary>
    static readonly ArcheryDecoder Decoder = NewDecoder();

    static ArcheryDecoder NewDecoder()
    {
        var d = new ArcheryDecoder();
        d.Init();
        return d;
    }

    static GameRoomDataManager Room => GameRoomDataManager.GetInstance();
    static ClassicOnlineDataManager Duel => ClassicOnlineDataManager.GetInstance();

    /// <summary>
    /// Marshals the record to bytes, so that the decoder has to parse it as it would a real
    /// message. The code is not set here, which means that a code other than the default found
    /// afterwards was put there by Decode. isErr marks the answers in which the server refuses a
    /// request.
    /// </summary>
    static TcpReceiveMsg Msg<T>(GameMsgId id, T record, bool isErr = false) =>
        new()
        {
            msgId = (ushort)id,
            data = ProtoCodec.Marshal(record),
            isErr = isErr,
        };

    /// <summary>The other player's release, as the server relays it.</summary>
    static TcpReceiveMsg Release(Rotation aim, float time) =>
        Msg(GameMsgId.Msg_SyncShooting, new SyncGoShotMsg { AimRotation = aim, Time = time });

    /// <summary>
    /// Init comes first, as it would wipe the values set after it. The player under test has id 2,
    /// so id 1 stands for the opponent throughout: Winner = 1 is a loss and PlayerId = 1 is the
    /// other seat.
    /// </summary>
    static void InRoom(RoomState state, int selfId = 2)
    {
        Room.Init();
        Room.roomId = 4242;
        Room.selfId = selfId;
        Room.stage = 2;
        Room.state = state;
        Duel.InitRoundData();
        // The level lists decide which start messages are acceptable. The highest level in them is
        // 3, so the case that starts level 3 goes ahead and the one that asks for level 9 is
        // turned down.
        Duel.classicLevDataGroupByStage =
        [
            [0],
            [1, 2, 3],
        ];
        // Clears emotes left by an earlier case; the emote test counts on finding -1 in both slots
        // unless a message changes them.
        Room.ResetFace();
    }

    /// <summary>
    /// Set 1 and round 1 match a duel whose round data was just initialised, so the turn alone
    /// decides whether the time-out applies: turn 1 is the current one, turn 2 is not.
    /// </summary>
    static SyncShootResultMsg TimeOut(int turn) =>
        new()
        {
            RoomId = 4242,
            Set = 1,
            Round = 1,
            Turn = turn,
            Offset = -1,
        };

    /// <summary>
    /// Each row gives a label, the state before, a message builder, the state after and the code
    /// expected on the message. A message that is merely ignored keeps both the state and
    /// Common_Ret_Ok, as with a start that arrives in Game_State_Ready. A refused one carries an
    /// error code, and the room then either stays as it was or goes to oneLeaveEarly.
    /// </summary>
    public static TheoryData<
        string,
        RoomState,
        Func<TcpReceiveMsg>,
        RoomState,
        OnlineErrCode
    > Cases =>
        new()
        {
            {
                "create answer out of turn",
                RoomState.waitJoin,
                () =>
                    Msg(GameMsgId.Msg_CreateRoom, new CreateGameRoomAck { RoomId = 9, Stage = 2 }),
                RoomState.waitJoin,
                OnlineErrCode.Common_Ret_InvalidData
            },
            {
                "start while waiting",
                RoomState.waitStart,
                () =>
                    Msg(
                        GameMsgId.Msg_SyncStartGame,
                        new SyncStartGame
                        {
                            RoomId = 4242,
                            Level = 3,
                            WhoFirst = 2,
                        }
                    ),
                RoomState.starting,
                OnlineErrCode.Common_Ret_Ok
            },
            {
                "start after the match began",
                RoomState.Game_State_Ready,
                () =>
                    Msg(
                        GameMsgId.Msg_SyncStartGame,
                        new SyncStartGame
                        {
                            RoomId = 4242,
                            Level = 1,
                            WhoFirst = 2,
                        }
                    ),
                RoomState.Game_State_Ready,
                OnlineErrCode.Common_Ret_Ok
            },
            {
                "start with a level the stage lacks",
                RoomState.waitStart,
                () =>
                    Msg(
                        GameMsgId.Msg_SyncStartGame,
                        new SyncStartGame
                        {
                            RoomId = 4242,
                            Level = 9,
                            WhoFirst = 1,
                        }
                    ),
                RoomState.oneLeaveEarly,
                OnlineErrCode.Common_Ret_BadProtoData
            },
            {
                "join answer about another room",
                RoomState.idle,
                () => Msg(GameMsgId.Msg_SyncJoinRoom, new JoinRoomAck { RoomId = 77 }),
                RoomState.idle,
                OnlineErrCode.Room_Ret_NotFoundRoom
            },
            {
                "join answer short of players",
                RoomState.idle,
                () =>
                    Msg(
                        GameMsgId.Msg_SyncJoinRoom,
                        new JoinRoomAck { RoomId = 4242, Players = [new RoomPlayer()] }
                    ),
                RoomState.idle,
                OnlineErrCode.Common_Ret_BadProtoData
            },
            {
                "join answer with four items",
                RoomState.idle,
                () =>
                    Msg(
                        GameMsgId.Msg_SyncJoinRoom,
                        new JoinRoomAck
                        {
                            RoomId = 4242,
                            Players =
                            [
                                new RoomPlayer
                                {
                                    // The first player is complete with five items and five
                                    // levels, so the refusal can only come from the second, who
                                    // has four items for five levels.
                                    Equips = [1, 2, 3, 4, 5],
                                    EquipLevs = [1, 1, 1, 1, 1],
                                },
                                new RoomPlayer
                                {
                                    Equips = [1, 2, 3, 4],
                                    EquipLevs = [1, 1, 1, 1, 1],
                                },
                            ],
                        }
                    ),
                RoomState.idle,
                OnlineErrCode.Common_Ret_BadProtoData
            },
            {
                "join refused for another room",
                RoomState.idle,
                () =>
                    Msg(
                        GameMsgId.Msg_SyncJoinRoom,
                        new JoinRoomAck { RoomId = 77, Result = 102 },
                        isErr: true
                    ),
                RoomState.idle,
                OnlineErrCode.Room_Ret_NotFoundRoom
            },
            {
                "create answer with an unknown stage",
                RoomState.creatting,
                () =>
                {
                    // InRoom has already set room 4242, but a client still creating a room has no
                    // id yet. The builder runs after InRoom and before Decode, so the id can be
                    // cleared here.
                    Room.roomId = 0;
                    return Msg(
                        GameMsgId.Msg_CreateRoom,
                        new CreateGameRoomAck { RoomId = 9, Stage = 9 }
                    );
                },
                RoomState.oneLeaveEarly,
                OnlineErrCode.Common_Ret_BadProtoData
            },
            {
                "join refused",
                RoomState.idle,
                () =>
                    Msg(
                        GameMsgId.Msg_SyncJoinRoom,
                        new JoinRoomAck { RoomId = 4242, Result = 106 },
                        isErr: true
                    ),
                RoomState.oneLeaveEarly,
                OnlineErrCode.Room_Ret_WrongCipher
            },
            {
                "finish after the last set",
                RoomState.Game_State_FinishSetAck,
                () =>
                    Msg(GameMsgId.Msg_FinishGame, new FinishGameMsg { RoomId = 4242, Winner = 1 }),
                RoomState.Game_State_FinishGame,
                OnlineErrCode.Common_Ret_Ok
            },
            {
                "finish while aiming",
                RoomState.Game_State_Aimming,
                () =>
                    Msg(GameMsgId.Msg_FinishGame, new FinishGameMsg { RoomId = 4242, Winner = 2 }),
                RoomState.otherLost,
                OnlineErrCode.Common_Ret_Ok
            },
            {
                "a set with three offsets",
                RoomState.Game_State_SyncShootResultAck,
                () =>
                    Msg(
                        GameMsgId.Msg_FinishSet,
                        new FinishSetMsg
                        {
                            Results = [0, 2],
                            Scores = [1, 2],
                            Offset = [1, 2, 3],
                        }
                    ),
                RoomState.Game_State_SyncShootResultAck,
                OnlineErrCode.Common_Ret_Ok
            },
            {
                "time-out before the end",
                RoomState.Game_State_Shooting,
                () =>
                    Msg(
                        GameMsgId.Msg_SyncExitForTimeout,
                        new FinishTimeOutMsg { RoomId = 4242, Winner = 2 }
                    ),
                RoomState.SyncTimeout,
                OnlineErrCode.Common_Ret_Ok
            },
            {
                "a sound release of the other's",
                RoomState.Game_State_Aimming,
                () => Release(new Rotation { Y = 0.2f, W = 0.98f }, 1.5f),
                RoomState.Game_State_Shooting,
                OnlineErrCode.Common_Ret_Ok
            },
            {
                "a release at 1e38 s",
                RoomState.Game_State_Aimming,
                () => Release(new Rotation { W = 1 }, 1e38f),
                RoomState.Game_State_Aimming,
                OnlineErrCode.Common_Ret_Ok
            },
            {
                "a release aimed past a unit turn",
                RoomState.Game_State_Aimming,
                () => Release(new Rotation { X = float.PositiveInfinity, W = 1 }, 1),
                RoomState.Game_State_Aimming,
                OnlineErrCode.Common_Ret_Ok
            },
            {
                "a result whose target is nowhere",
                RoomState.Game_State_Shooting,
                () =>
                    Msg(
                        GameMsgId.Msg_SyncShootResult,
                        new SyncShootResultMsg
                        {
                            RoomId = 4242,
                            Set = 1,
                            Round = 1,
                            Turn = 1,
                            Score = 8,
                            TargetState = new TargetStateMsg
                            {
                                Pos = new Position { X = float.NaN },
                            },
                        }
                    ),
                RoomState.Game_State_Shooting,
                OnlineErrCode.Common_Ret_Ok
            },
            {
                "the turn's time-out after the own press went out",
                RoomState.Game_State_GoAim,
                () => Msg(GameMsgId.Msg_TurnTimeOut, TimeOut(turn: 1)),
                RoomState.Game_State_TurnTimeOut,
                OnlineErrCode.Common_Ret_Ok
            },
            {
                "another turn's time-out after the own press went out",
                RoomState.Game_State_GoAim,
                () => Msg(GameMsgId.Msg_TurnTimeOut, TimeOut(turn: 2)),
                RoomState.Game_State_GoAim,
                OnlineErrCode.Common_Ret_Ok
            },
            {
                "a time-out once the release was confirmed",
                RoomState.Game_State_Shooting,
                () => Msg(GameMsgId.Msg_TurnTimeOut, TimeOut(turn: 1)),
                RoomState.Game_State_Shooting,
                OnlineErrCode.Common_Ret_Ok
            },
            {
                "an unknown message",
                RoomState.Game_State_Aimming,
                () => Msg(GameMsgId.Msg_TurnChangeAck, new GameCommonMsg()),
                RoomState.Game_State_Aimming,
                OnlineErrCode.Common_Ret_Ok
            },
        };

    /// <summary>
    /// Checks both state and code, since neither is enough alone: an ignored message and an
    /// accepted one both end with Common_Ret_Ok, and some refused ones leave the state untouched.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void Each_message_moves_the_room_only_from_the_states_that_expect_it(
        string why,
        RoomState before,
        Func<TcpReceiveMsg> message,
        RoomState after,
        OnlineErrCode code
    )
    {
        InRoom(before);
        // Built only after InRoom, because a builder may adjust the room, and InRoom would undo
        // that if it ran later.
        var msg = message();
        Decoder.Decode(msg);
        Assert.True(after == Room.state, why);
        // The message id and the number of registered handlers are printed to tell a wrong verdict
        // from a decoder that has no handlers at all.
        Assert.True(
            code == msg.code,
            $"{why}: {msg.code} (id {msg.msgId}, handlers {Decoder.decodeFuncs.Count})"
        );
    }

    /// <summary>
    /// The same player, id 2, is taken through both endings, so the results differ only by message
    /// and state.
    /// </summary>
    [Fact]
    public void Results_follow_the_winner_and_timeouts_before_the_end_are_draws()
    {
        InRoom(RoomState.Game_State_FinishSetAck);
        Decoder.Decode(
            Msg(GameMsgId.Msg_FinishGame, new FinishGameMsg { RoomId = 4242, Winner = 1 })
        );
        Assert.Equal(GameResult.fail, Duel.gameResult);
        // The room is set up again because the finished game above has left it in an end state,
        // from which a time-out is not what is being tested.
        InRoom(RoomState.Game_State_Shooting);
        Decoder.Decode(
            Msg(
                GameMsgId.Msg_SyncExitForTimeout,
                new FinishTimeOutMsg { RoomId = 4242, Winner = 2 }
            )
        );
        // Winner = 2 names this very player, yet the result is a draw: the winner in a time-out
        // message does not count when it arrives before the end.
        Assert.Equal(GameResult.draw, Duel.gameResult);
    }

    /// <summary>
    /// The stages lie on both sides of the accepted range: 0 is just too low, 8 is still accepted
    /// and 9 is too high.
    /// </summary>
    [Fact]
    public void A_listed_room_with_an_unknown_stage_is_left_out()
    {
        InRoom(RoomState.idle);
        Decoder.Decode(
            Msg(
                GameMsgId.Msg_SearchRoomListAck,
                new SearchRoomListAck
                {
                    Rooms =
                    [
                        new RoomPbMsg { RoomId = 1, Stage = 0 },
                        new RoomPbMsg { RoomId = 2, Stage = 8 },
                        new RoomPbMsg { RoomId = 3, Stage = 9 },
                    ],
                }
            )
        );
        // Only room 2 remains, so one bad entry drops itself and not the whole list. Stage 8
        // passes although InRoom fills level lists for just two stages.
        Assert.Equal([2UL], Room.tempRooms.Select(r => r.id));
    }

    /// <summary>
    /// Id 2 is the player's own, 5 belongs to nobody in the room and 1 is the opponent. Only the
    /// last may show its emote; for the others -1 means that the slot stayed empty.
    /// </summary>
    [Theory]
    [InlineData(2, -1)]
    [InlineData(5, -1)]
    [InlineData(1, 3)]
    public void Emotes_show_only_for_the_other_seat(int fromId, int shown)
    {
        InRoom(RoomState.Game_State_Aimming);
        Decoder.Decode(
            Msg(
                GameMsgId.Msg_SyncFace,
                new GameFaceMsg
                {
                    RoomId = 4242,
                    PlayerId = fromId,
                    face = 3,
                }
            )
        );
        // The opponent's emote lands in the first slot, and the second must stay at -1 in every
        // case, so an emote stored in the wrong slot fails as well.
        Assert.Equal([shown, -1], Room.pFace);
    }

    /// <summary>
    /// With W = 1, a part of 0.1 gives a squared length of 1.01, so a rotation need not be exactly
    /// of unit length to be played. The square of 1e38 is beyond the range of a float, and NaN
    /// makes every ordered comparison false, so a check that only looked for values above a limit
    /// would let it through.
    /// </summary>
    [Theory]
    [InlineData(0.1f, RoomState.Game_State_Aimming)]
    [InlineData(1e38f, RoomState.Game_State_WaitAimming)]
    [InlineData(float.NaN, RoomState.Game_State_WaitAimming)]
    public void The_others_aim_is_played_only_within_a_unit_turn(float part, RoomState after)
    {
        // Called before selfTurn is set, because InRoom initialises the round data again and could
        // overwrite it.
        InRoom(RoomState.Game_State_WaitAimming);
        // The first arrow is the other player's.
        Duel.selfTurn = 2;
        // Set, round and sender fit the opponent's first arrow, so the rotation is the only reason
        // left for turning the message down.
        Decoder.Decode(
            Msg(
                GameMsgId.Msg_SyncAimStates,
                new SyncAimmingMsg
                {
                    Set = 1,
                    Round = 1,
                    PlayerId = 1,
                    AimRotation = new Rotation { Y = part, W = 1 },
                }
            )
        );
        // A rejected aim leaves the room in Game_State_WaitAimming, still ready for a valid one.
        Assert.Equal(after, Room.state);
    }
}
