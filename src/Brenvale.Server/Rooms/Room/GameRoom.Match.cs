/*
 * Drives the match between two seats as a chain of phases: Starting, WaitReady, Preparing, Aiming,
 * Shooting, Scored, then the next turn, SetOver or GameOver, with TimedOut replacing the shot when
 * a turn runs out. Messages enter through OnMatchMessage, which picks a handler by message and
 * phase; TickMatch supplies the steps that time brings. Both seats must usually answer before the
 * phase moves on. SendUntil keeps one pending message per seat for resending, so a message the
 * watcher is not ready for goes through HoldOrSend and leaves in FlushHeld. MatchScore holds the
 * set, round and turn that the records carry.
 */
using Brenvale.Protocol;

namespace Brenvale.Server.Rooms;

/// <summary>The match half of a room: turns, shots, sets, the end and the rematch.</summary>
sealed partial class GameRoom
{
    MatchScore score = new();
    /// <summary>
    /// Kept from the start request because a rematch calls BeginMatch with no request and draws its
    /// level from the same range.
    /// </summary>
    int maxLevel;
    /// <summary>
    /// Id (1 or 2) of the player who shoots on turn 1. It holds for the whole match, and since
    /// NextSet puts Turn back to 1, the same player opens every set.
    /// </summary>
    int whoFirst = 1;
    double startedAt;
    /// <summary>
    /// True once GameReady went out in this match; OnEnter needs it to tell a seat that missed
    /// GameReady from one that is entering for the first time.
    /// </summary>
    bool readyOut;
    /// <summary>
    /// Room time at which TickMatch sends the shot parameters; infinity means nothing is scheduled,
    /// so the comparison with Now fails by itself.
    /// </summary>
    double stepAt = double.PositiveInfinity;
    double rematchAt = double.PositiveInfinity;
    /// <summary>
    /// Set when the shot parameters go out, not when the aim is announced, so a shooter who never
    /// draws still uses up the turn.
    /// </summary>
    double turnStart;
    bool aimAnnounced;
    Rotation? shotRotation;
    float shotTime;

    /// <summary>
    /// Seats are indexed by id minus 1, and 3 - whoFirst is the other id. With whoFirst 2, turn 1
    /// gives Seats[1] and turn 2 gives 3 - 2 = 1, so Seats[0]. Both seats must be filled when this
    /// is read.
    /// </summary>
    RoomSeat Shooter => Seats[(score.Turn == 1 ? whoFirst : 3 - whoFirst) - 1]!;
    RoomSeat Watcher => Other(Shooter)!;
    IEnumerable<RoomSeat> Both => Seats.Where(s => s != null)!;

    /// <summary>The owner starts the match; a repeated start only repeats the answer.</summary>
    public void Start(RoomLink link, StartGameReq req, uint seq)
    {
        var seat = SeatOf(link);
        if (seat?.Id != 1)
            return;
        if (Phase == RoomPhase.Starting)
        {
            // The answer repeats the level and first player already drawn; going through
            // BeginMatch again would draw new ones and restart the load clock.
            Send(seat, GameMsgId.Msg_SyncStartGame, StartRecord(), seq);
            return;
        }
        // A start without a guest, outside the Full phase or with a level limit outside 1 to 1000
        // is dropped without an answer.
        if (Phase != RoomPhase.Full || Seats[1] == null || req.MaxLevel is < 1 or > 1000)
            return;
        maxLevel = req.MaxLevel;
        BeginMatch(seq);
    }

    int level = 1;

    SyncStartGame StartRecord() =>
        new()
        {
            RoomId = Id,
            Level = level,
            WhoFirst = whoFirst,
        };

    /// <summary>
    /// Resets the room for a first match or a rematch and sends the start to both seats. A seq of 0
    /// means no request is waiting for a reply, as in a rematch.
    /// </summary>
    void BeginMatch(uint seq = 0)
    {
        HasPlayed = true;
        // The upper bound of Next is exclusive, so the + 1 lets maxLevel itself be drawn; a
        // maxLevel of 1 gives level 1. The draw for whoFirst yields 1 or 2 in the same way.
        level = random.Next(1, maxLevel + 1);
        whoFirst = random.Next(1, 3);
        score = new MatchScore();
        readyOut = false;
        startedAt = Now;
        // Clearing rematchAt lets OnPlayAgain schedule another rematch later and stops an old
        // schedule from firing.
        stepAt = rematchAt = double.PositiveInfinity;
        Phase = RoomPhase.Starting;
        var start = StartRecord();
        foreach (var seat in Both)
        {
            seat.ClockRunning = true;
            seat.GotEnter = seat.HadGameEnd = seat.WantsRematch = seat.ReadySinceStart = false;
            seat.HeldNotice = null;
            seat.ClearTurnFlags();
            SendUntil(
                seat,
                GameMsgId.Msg_SyncStartGame,
                start,
                owed: true,
                GameMsgId.Msg_SyncStartGameAck,
                GameMsgId.Msg_EnterGame
            );
            // The owner gets the record a second time under the request's seq, as the reply to the
            // request; the copy above carries no seq and is the one that gets resent.
            if (seq != 0 && seat.Id == 1)
                Send(seat, GameMsgId.Msg_SyncStartGame, start, seq);
        }
    }

    public void OnMatchMessage(RoomLink link, GameMsgId id, byte[] body)
    {
        var seat = SeatOf(link);
        if (seat == null || !IsSound(id, body))
            return;
        // Runs before the handler, since the handler may put the seat's next message into the same
        // pending slot. It comes after the soundness check, so a refused shot leaves the old
        // message pending.
        Answered(seat, id);
        switch (id)
        {
            case GameMsgId.Msg_SyncStartGameAck:
                break;
            case GameMsgId.Msg_EnterGame:
                OnEnter(seat);
                break;
            case GameMsgId.Msg_ShotReady when Parse<ShotReadyMsg>(body, out var ready):
                OnShotReady(seat, ready);
                break;
            case GameMsgId.Msg_GoAim when seat == Shooter && Phase == RoomPhase.Aiming:
                AnnounceAim();
                break;
            case GameMsgId.Msg_SyncAimAck when seat == Watcher:
                OnAimAck(seat);
                break;
            case GameMsgId.Msg_Aimming when Parse<AimmingMsg>(body, out var aim):
                OnAim(seat, aim);
                break;
            case GameMsgId.Msg_GoShot when Parse<GoShotMsg>(body, out var shot):
                OnGoShot(seat, shot);
                break;
            case GameMsgId.Msg_SyncShootingAck when seat == Watcher:
                OnShotAck(seat);
                break;
            case GameMsgId.Msg_ShootResult when Parse<ShootResultMsg>(body, out var result):
                OnResult(seat, result);
                break;
            // Each acknowledgement counts in its own phase. The second seat's ends the turn, which
            // changes the phase, so a duplicate arriving afterwards no longer matches.
            case GameMsgId.Msg_SyncShotResultAck when Phase == RoomPhase.Scored:
            case GameMsgId.Msg_TurnTimeOutAck when Phase == RoomPhase.TimedOut:
                seat.GotResultAck = true;
                if (Both.All(s => s.GotResultAck))
                    EndTurn();
                break;
            case GameMsgId.Msg_FinishSetAck when Phase == RoomPhase.SetOver:
                seat.GotSetAck = true;
                if (Both.All(s => s.GotSetAck))
                    EndSet();
                break;
            // HadGameEnd lets the first acknowledgement through and drops repeats, so the
            // end-of-game messages go out once per seat.
            case GameMsgId.Msg_FinishGameAck when Phase == RoomPhase.GameOver && !seat.HadGameEnd:
                GameEndTo(seat);
                break;
            case GameMsgId.Msg_PlayAgain when Phase == RoomPhase.GameOver && Seats[1] != null:
                OnPlayAgain(seat);
                break;
            case GameMsgId.Msg_PlayLeaveEarly when IsInMatch:
                Forfeit(seat, "left the match");
                break;
        }
    }

    static bool Parse<T>(byte[] body, out T record)
        where T : new() => ProtoCodec.TryParse(body, out record);

    /// <summary>
    /// Whether an aim, a release or a result keeps the ranges a game's shot keeps. One that does not is refused as if it
    /// never came: it answers nothing, so the seat still owes a sound one and is timed out if none follows.
    /// </summary>
    static bool IsSound(GameMsgId id, byte[] body) =>
        id switch
        {
            GameMsgId.Msg_Aimming => !Parse<AimmingMsg>(body, out var aim)
                || MatchValues.IsSound(aim.AimRotation),
            GameMsgId.Msg_GoShot => !Parse<GoShotMsg>(body, out var shot)
                || (
                    MatchValues.IsSound(shot.AimRotation) && MatchValues.IsSoundShotTime(shot.Time)
                ),
            GameMsgId.Msg_ShootResult => !Parse<ShootResultMsg>(body, out var result)
                || (float.IsFinite(result.offset) && MatchValues.IsSound(result.Target)),
            _ => true,
        };

    void OnEnter(RoomSeat seat)
    {
        // The seat enters again after GameReady was sent but has not reported ready since the
        // start, so it gets GameReady anew with the current clock. Once it has sent ShotReady, a
        // repeated enter changes nothing here.
        if (Phase == RoomPhase.WaitReady && readyOut && !seat.ReadySinceStart)
        {
            SendUntil(
                seat,
                GameMsgId.Msg_GameReady,
                new GameReady { Result = true, Time = ClockMs },
                owed: true,
                GameMsgId.Msg_ShotReady
            );
            return;
        }
        if (Phase != RoomPhase.Starting)
            return;
        // Keeps the time of the first entry. LoadsTooLong measures the other seat's grace from it,
        // so repeated enters must not push it forward.
        if (!seat.GotEnter)
            seat.EnteredAt = Now;
        seat.GotEnter = true;
        if (!Both.All(s => s.GotEnter))
            return;
        readyOut = true;
        Phase = RoomPhase.WaitReady;
        // One record serves both seats, so they receive the same clock value.
        var ready = new GameReady { Result = true, Time = ClockMs };
        foreach (var s in Both)
        {
            s.ClearTurnFlags();
            SendUntil(s, GameMsgId.Msg_GameReady, ready, owed: true, GameMsgId.Msg_ShotReady);
        }
    }

    void OnShotReady(RoomSeat seat, ShotReadyMsg ready)
    {
        if (!float.IsFinite(ready.MinWind) || !float.IsFinite(ready.MaxWind))
            return;
        seat.ReadySinceStart = true;
        // A seat with a held forfeit is told now that it won, with its own id as Winner. The field
        // is cleared first, so a repeated ShotReady does not send this again.
        if (heldForfeit != null && seat == heldForfeit)
        {
            heldForfeit = null;
            Send(
                seat,
                GameMsgId.Msg_FinishGame,
                new FinishGameMsg { RoomId = Id, Winner = seat.Id }
            );
        }
        if (Phase == RoomPhase.Aiming && !aimAnnounced)
        {
            // The shot parameters were lost on the way: send them again.
            Send(seat, GameMsgId.Msg_ShotPrepare, prepared!);
            return;
        }
        if (Phase != RoomPhase.WaitReady)
            return;
        seat.GotReady = true;
        // The two bounds are accepted in either order: 3.5 and 1 are stored as 1 and 3.5, which
        // keeps the width used in SendShotPrepare from going negative.
        seat.MinWind = Math.Min(ready.MinWind, ready.MaxWind);
        seat.MaxWind = Math.Max(ready.MinWind, ready.MaxWind);
        if (Both.All(s => s.GotReady))
        {
            // The shot parameters are not sent here: TickMatch sends them at the first tick at or
            // after stepAt, StepDelay after the second seat became ready.
            Phase = RoomPhase.Preparing;
            stepAt = Now + options.StepDelay;
        }
    }

    /// <summary>
    /// The current turn's parameters, kept so a repeated ShotReady gets the same wind and not a new
    /// draw. SendShotPrepare fills it before setting the phase to Aiming.
    /// </summary>
    ShotPrepareMsg? prepared;

    void SendShotPrepare()
    {
        var shooter = Shooter;
        // Draws evenly from the shooter's own wind range; the watcher's range is not used. The
        // next line cuts the force down to tenths: a range of 1 to 3 and a draw of 0.58 give 2.16,
        // which becomes 2.1.
        var force = (float)(
            shooter.MinWind + random.NextDouble() * (shooter.MaxWind - shooter.MinWind)
        );
        force = MathF.Floor(force * 10f) / 10f;
        var direction = random.Next(0, 2);
        // Steps of 15 from -60 to 60, turned by 180 when direction is 1. A step of -2 gives -30
        // with direction 0 and 150 with direction 1.
        var angle = 15f * random.Next(-4, 5) + (direction == 1 ? 180f : 0f);
        prepared = new ShotPrepareMsg
        {
            Time = ClockMs,
            WindForce = force,
            WindDirection = direction,
            WindAngle = angle,
        };
        turnStart = Now;
        aimAnnounced = false;
        shotRotation = null;
        Phase = RoomPhase.Aiming;
        foreach (var s in Both)
        {
            s.ClearTurnFlags();
            // Not owed, because the shooter may rightly take the whole turn to act; the turn limit
            // in TickMatch ends the wait instead of a forfeit.
            SendUntil(
                s,
                GameMsgId.Msg_ShotPrepare,
                prepared,
                owed: false,
                GameMsgId.Msg_GoAim,
                GameMsgId.Msg_Aimming,
                GameMsgId.Msg_GoShot,
                GameMsgId.Msg_SyncAimAck
            );
        }
    }

    SyncAimMsg AimRecord() =>
        new()
        {
            RoomId = Id,
            PlayerId = Shooter.Id,
            Set = score.Set,
            Round = score.Round,
            Turn = score.Turn,
        };

    /// <summary>
    /// Opens the aim for both seats once per turn. It is reached from GoAim, or from OnGoShot when
    /// the release comes first.
    /// </summary>
    void AnnounceAim()
    {
        // A repeated GoAim is answered to the shooter alone; the watcher's copy is already covered
        // by resending.
        if (aimAnnounced)
        {
            Send(Shooter, GameMsgId.Msg_SyncAim, AimRecord());
            return;
        }
        aimAnnounced = true;
        var record = AimRecord();
        // Not owed by the shooter, who may go on drawing until the turn ends, while the watcher
        // owes its acknowledgement because the release is held back for it.
        SendUntil(
            Shooter,
            GameMsgId.Msg_SyncAim,
            record,
            owed: false,
            GameMsgId.Msg_Aimming,
            GameMsgId.Msg_GoShot
        );
        SendUntil(Watcher, GameMsgId.Msg_SyncAim, record, owed: true, GameMsgId.Msg_SyncAimAck);
    }

    /// <summary>
    /// The watcher has the aim: the release follows. A late acknowledgement still counts after the shooter's result came
    /// (the release and the result wait for it), or the watcher would never see the shot.
    /// </summary>
    void OnAimAck(RoomSeat watcher)
    {
        if (
            watcher.GotAimAck
            || Phase is not (RoomPhase.Aiming or RoomPhase.Shooting or RoomPhase.Scored)
        )
            return;
        watcher.GotAimAck = true;
        FlushHeld(watcher, GameMsgId.Msg_SyncAimAck);
    }

    void OnAim(RoomSeat seat, AimmingMsg aim)
    {
        if (seat != Shooter || Phase != RoomPhase.Aiming)
            return;
        // Aim states are relayed once the watcher has acknowledged the aim, and by a plain Send: a
        // lost one is not resent, and the next takes its place.
        if (Watcher.GotAimAck)
            Send(
                Watcher,
                GameMsgId.Msg_SyncAimStates,
                new SyncAimmingMsg
                {
                    Result = true,
                    Set = score.Set,
                    Round = score.Round,
                    PlayerId = seat.Id,
                    AimRotation = aim.AimRotation,
                }
            );
    }

    void OnGoShot(RoomSeat seat, GoShotMsg shot)
    {
        if (seat != Shooter)
            return;
        if (Phase == RoomPhase.TimedOut)
        {
            // A release after the turn ran out answers the time-out.
            seat.GotResultAck = true;
            if (Both.All(s => s.GotResultAck))
                EndTurn();
            return;
        }
        // Built from the stored shot, not from the incoming one, so a repeated release is answered
        // with the values first accepted.
        var record = new SyncGoShotMsg { AimRotation = shotRotation, Time = shotTime };
        if (Phase == RoomPhase.Shooting)
        {
            Send(seat, GameMsgId.Msg_SyncShooting, record);
            return;
        }
        if (Phase != RoomPhase.Aiming)
            return;
        // A release may arrive without a GoAim before it. The watcher still needs the aim first,
        // since the release below waits for its acknowledgement.
        if (!aimAnnounced)
            AnnounceAim();
        shotRotation = shot.AimRotation;
        shotTime = shot.Time;
        record = new SyncGoShotMsg { AimRotation = shotRotation, Time = shotTime };
        // Leaving Aiming also switches off the turn limit in TickMatch; from here the shooter is
        // held to SeatTimeout for its result.
        Phase = RoomPhase.Shooting;
        SendUntil(seat, GameMsgId.Msg_SyncShooting, record, owed: true, GameMsgId.Msg_ShootResult);
        HoldOrSend(
            Watcher,
            Watcher.GotAimAck,
            GameMsgId.Msg_SyncAimAck,
            GameMsgId.Msg_SyncShooting,
            record,
            owed: true,
            GameMsgId.Msg_SyncShootingAck
        );
    }

    void OnShotAck(RoomSeat watcher)
    {
        // Scored is allowed because the shooter's result can arrive before this acknowledgement.
        // The result is then held for the watcher, and refusing the late answer would leave it
        // held.
        if (watcher.GotShotAck || Phase is not (RoomPhase.Shooting or RoomPhase.Scored))
            return;
        watcher.GotShotAck = true;
        FlushHeld(watcher, GameMsgId.Msg_SyncShootingAck);
    }

    SyncShootResultMsg? lastResult;

    void OnResult(RoomSeat seat, ShootResultMsg result)
    {
        if (seat != Shooter)
            return;
        // The result was already counted, so the shooter gets the stored answer again; recording
        // it twice would add the score twice.
        if (Phase == RoomPhase.Scored && lastResult != null)
        {
            Send(seat, GameMsgId.Msg_SyncShootResult, lastResult);
            return;
        }
        // Set, round and turn must match the running score, so a delayed result from an earlier
        // turn cannot count for this one. A refused result gets no answer.
        if (
            Phase != RoomPhase.Shooting
            || result.Set != score.Set
            || result.Round != score.Round
            || result.Turn != score.Turn
            || result.Score is < 0 or > 11
            || !float.IsFinite(result.offset)
        )
            return;
        score.Record(seat.Id, result.Score, result.offset);
        // Takes set, round and turn before EndTurn advances them, and is kept to answer a repeated
        // result.
        lastResult = new SyncShootResultMsg
        {
            RoomId = Id,
            PlayerId = seat.Id,
            Set = score.Set,
            Round = score.Round,
            Turn = score.Turn,
            Score = result.Score,
            Offset = result.offset,
            TargetState = result.Target,
        };
        Phase = RoomPhase.Scored;
        SendUntil(
            seat,
            GameMsgId.Msg_SyncShootResult,
            lastResult,
            owed: true,
            GameMsgId.Msg_SyncShotResultAck
        );
        HoldOrSend(
            Watcher,
            Watcher.GotShotAck,
            GameMsgId.Msg_SyncShootingAck,
            GameMsgId.Msg_SyncShootResult,
            lastResult,
            owed: true,
            GameMsgId.Msg_SyncShotResultAck
        );
    }

    void TimeOutTurn()
    {
        // A lost turn counts as 0 points with offset -1. In a shoot-off set, a negative offset
        // loses to any offset of 0 or more, and two negative ones draw.
        score.Record(Shooter.Id, 0, -1f);
        var record = new SyncShootResultMsg
        {
            RoomId = Id,
            PlayerId = Shooter.Id,
            Set = score.Set,
            Round = score.Round,
            Turn = score.Turn,
            Offset = -1f,
        };
        Phase = RoomPhase.TimedOut;
        foreach (var s in Both)
        {
            s.ClearTurnFlags();
            SendUntil(
                s,
                GameMsgId.Msg_TurnTimeOut,
                record,
                owed: true,
                GameMsgId.Msg_TurnTimeOutAck,
                GameMsgId.Msg_SyncShotResultAck,
                GameMsgId.Msg_GoShot
            );
        }
    }

    void EndTurn()
    {
        // Sets 1 to 3 have two rounds, so the turns run 1/1, 1/2, 2/1, 2/2 (round/turn) and the
        // last closes the set. From set 4 on there is one round, closed by its second turn.
        if (score.IsLastTurnOfSet)
        {
            // Awards the cups and may settle the winner, but does not advance the set; EndSet does
            // that once both seats have acknowledged. Calling it twice for one set would award the
            // cups twice.
            var (results, totals, offsets) = score.FinishSet();
            var record = new FinishSetMsg
            {
                Results = [.. results],
                Scores = [.. totals],
                Offset = [.. offsets],
            };
            Phase = RoomPhase.SetOver;
            foreach (var s in Both)
            {
                s.GotSetAck = false;
                SendUntil(
                    s,
                    GameMsgId.Msg_FinishSet,
                    record,
                    owed: true,
                    GameMsgId.Msg_FinishSetAck
                );
            }
            return;
        }
        score.NextTurn();
        AnnounceTurn();
    }

    void EndSet()
    {
        // Two sets won outright give cups 2 to 0 and end the match after set 2. Cups level after
        // set 3 leave Winner at 0, and shoot-off sets follow until one is not drawn.
        if (score.Winner != 0)
        {
            Phase = RoomPhase.GameOver;
            var end = new FinishGameMsg { RoomId = Id, Winner = score.Winner };
            foreach (var s in Both)
                SendUntil(
                    s,
                    GameMsgId.Msg_FinishGame,
                    end,
                    owed: false,
                    GameMsgId.Msg_FinishGameAck
                );
            return;
        }
        score.NextSet();
        AnnounceTurn();
    }

    void AnnounceTurn()
    {
        // Every turn after the first starts here and goes back through OnShotReady, so both seats
        // must report ready again before new parameters are drawn.
        Phase = RoomPhase.WaitReady;
        var record = new TurnChangeMsg
        {
            RoomId = Id,
            Set = score.Set,
            Round = score.Round,
            Turn = score.Turn,
        };
        foreach (var s in Both)
        {
            s.ClearTurnFlags();
            SendUntil(s, GameMsgId.Msg_TurnChange, record, owed: true, GameMsgId.Msg_ShotReady);
        }
    }

    /// <summary>
    /// Closes the match for one seat: stops its clock pushes, offers the rematch, then delivers a
    /// notice that was held for it, in that order.
    /// </summary>
    void GameEndTo(RoomSeat seat)
    {
        seat.HadGameEnd = true;
        seat.ClockRunning = false;
        Send(seat, GameMsgId.Msg_WaitPlayAgain, new WaitAgainMsg { RoomId = Id });
        if (seat.HeldNotice is { } notice)
        {
            seat.HeldNotice = null;
            seat.Link?.Send(notice.Id, notice.Body);
        }
    }

    void OnPlayAgain(RoomSeat seat)
    {
        if (!seat.WantsRematch)
        {
            seat.WantsRematch = true;
            var other = Other(seat);
            if (other != null)
                Send(
                    other,
                    GameMsgId.Msg_PlayAgainAck,
                    new GameCommonMsg { RoomId = Id, PlayerId = seat.Id }
                );
        }
        // The count is needed because All would also hold with a single seat left. The infinity
        // check keeps repeated requests from pushing the planned start back.
        if (
            Both.Count() == 2
            && Both.All(s => s.WantsRematch)
            && double.IsPositiveInfinity(rematchAt)
        )
            rematchAt = Now + options.StepDelay;
    }

    /// <summary>Sends now, or holds the message until the seat sends <paramref name="after"/>.</summary>
    void HoldOrSend<T>(
        RoomSeat seat,
        bool now,
        GameMsgId after,
        GameMsgId id,
        T record,
        bool owed,
        params GameMsgId[] answeredBy
    )
    {
        // A held message does not touch the pending slot, so the message the seat must answer
        // first keeps being resent. Its body is serialised now and stays as it was at this moment.
        if (now)
            SendUntil(seat, id, record, owed, answeredBy);
        else
            seat.Held.Add((id, ProtoCodec.Marshal(record), answeredBy, owed, after));
    }

    void FlushHeld(RoomSeat seat, GameMsgId after)
    {
        foreach (var (id, body, answeredBy, owed, _) in seat.Held.Where(h => h.After == after))
        {
            // The waiting time starts at the release, not when the message was held, so the seat
            // is not charged for the delay before it.
            seat.Pending = new PendingSend(id, body, answeredBy, owed, Now);
            seat.LastResent = Now;
            seat.Link?.Send(id, body);
        }
        // Removal waits until the loop is done, because changing the list while it is enumerated
        // would throw.
        seat.Held.RemoveAll(h => h.After == after);
    }

    void TickMatch()
    {
        if (Now >= rematchAt && Phase == RoomPhase.GameOver)
        {
            BeginMatch();
            return;
        }
        if (Phase == RoomPhase.Preparing && Now >= stepAt)
        {
            // Cleared before sending so the step runs once; OnShotReady sets it again for the next
            // turn.
            stepAt = double.PositiveInfinity;
            SendShotPrepare();
        }
        // Drawn or not, a turn ends when the watcher's bar runs out (unless the shooter's release still waits for the hub).
        if (
            Phase == RoomPhase.Aiming
            && Now >= turnStart + options.TurnTime
            && !Waits(Shooter, turnStart + options.TurnTime)
        )
            TimeOutTurn();
        if (!IsInMatch)
            return;
        foreach (var seat in Both)
        {
            var limit = Phase == RoomPhase.Starting ? options.LoadTimeout : options.SeatTimeout;
            // Silence counts from the match start at the earliest, so quiet time in the room
            // beforehand is free. Last heard at 40, started at 100 and a limit of 30 means silent
            // after 130, not after 70.
            var silent = Now - Math.Max(seat.LastHeard, startedAt) > limit;
            // Since is the first sending and resends do not move it. With Since 200 and a limit of
            // 30, the seat is owing after 230 unless a message queued by 230 still waits.
            var owing =
                seat.Pending is { Owed: true } p
                && Now - p.Since > limit
                && !Waits(seat, p.Since + limit);
            var why =
                silent ? $"was silent for over {limit} s"
                : owing ? $"owed its answer for over {limit} s"
                : Phase == RoomPhase.Starting && LoadsTooLong(seat)
                    ? $"was still loading {Now - startedAt:0.0} s after the start"
                : null;
            if (why != null)
            {
                // One forfeit per tick at most: if both seats are over a limit, the first in seat
                // order forfeits and the other is not judged.
                Forfeit(seat, why);
                return;
            }
        }
    }

    /// <summary>
    /// Whether a message of the seat's that arrived by <paramref name="by"/> still waits for the hub: it may be the answer
    /// the seat is judged for, so a busy hub never times a seat out for time its messages spent queued.
    /// </summary>
    static bool Waits(RoomSeat seat, double by) => seat.Link is { } link && link.QueuedSince <= by;

    /// <summary>
    /// Whether a seat that is heard from but has not entered the match has loaded too long. It is judged by the other
    /// seat, not by the start: while the other is loading too nobody waits for it (a slow machine loads slowly from the
    /// start, and two of them slower still), up to <see cref="RoomServerOptions.StartTimeout"/>; once the other has
    /// entered, its game waits for the match to begin only so long, and the seat gets
    /// <see cref="RoomServerOptions.LoadTimeout"/> from then.
    /// </summary>
    bool LoadsTooLong(RoomSeat seat) =>
        !seat.GotEnter
        && !Waits(seat, Now)
        && (
            Now - startedAt > options.StartTimeout
            || (
                Other(seat) is { GotEnter: true } other
                && Now - other.EnteredAt > options.LoadTimeout
            )
        );
}
