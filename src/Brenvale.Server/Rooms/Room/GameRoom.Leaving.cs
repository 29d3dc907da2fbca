using Brenvale.Protocol;

namespace Brenvale.Server.Rooms;

/// <summary>How players leave a room, drop out of a match, forfeit and come back.</summary>
sealed partial class GameRoom
{
    /// <summary>The stayer whose win waits until their first shot-ready after a forfeit.</summary>
    RoomSeat? heldForfeit;

    /// <summary>A guest leaving (1001) or the owner closing the room (1002); repeats are answered again, never with 2001.</summary>
    public void Leave(RoomLink link, bool ownerCloses, uint seq, string account)
    {
        var seat = SeatOf(link);
        if (ownerCloses && seat?.Id == 2)
            return;
        // The seat's own account, as it was kept; a leave names it again but may not grow it.
        account = seat?.Player.Account ?? Cut(account, options.MaxAccountLength);
        (GameMsgId Id, byte[] Body) notice = ownerCloses
            ? (
                GameMsgId.Msg_RemoveRoom,
                ProtoCodec.Marshal(new SyncRemoveRoom { RoomId = Id, PlayerId = 1 })
            )
            : (
                GameMsgId.Msg_LeaveRoom,
                ProtoCodec.Marshal(
                    new SyncLeaveRoom
                    {
                        RoomId = Id,
                        PlayerId = seat?.Id ?? 2,
                        Accout = account,
                    }
                )
            );
        link.Send(notice.Id, notice.Body, seq);
        if (seat == null)
            return;
        var other = Other(seat);
        if (IsInMatch)
        {
            // During a match the stayer hears only that they won.
            Forfeit(seat, "left the room");
            Unseat(seat);
            return;
        }
        if (other != null)
        {
            if (Phase == RoomPhase.GameOver && !other.HadGameEnd)
                other.HeldNotice = notice;
            else if (Phase != RoomPhase.Closed)
                other.Link?.Send(notice.Id, notice.Body);
        }
        Unseat(seat);
    }

    void Unseat(RoomSeat seat)
    {
        seat.ClockRunning = false;
        seat.Pending = null;
        Seats[seat.Id - 1] = null;
        var other = Seats[2 - seat.Id];
        if (seat.Id == 1 || other == null)
        {
            IsGone = true;
            if (other != null)
                other.ClockRunning = other.ClockRunning && Phase == RoomPhase.Closed;
            return;
        }
        if (Phase != RoomPhase.Closed)
        {
            Phase = RoomPhase.Waiting;
            other.Pending = null;
        }
    }

    /// <summary>A connection went away: in the lobby that is a leave; in a match the seat is kept for a reconnection.</summary>
    public void Disconnected(RoomLink link)
    {
        var seat = SeatOf(link);
        if (seat == null)
            return;
        if (IsInMatch)
        {
            seat.HeardBeforeDrop = link.LastHeard;
            seat.Link = null;
            return;
        }
        Leave(link, ownerCloses: seat.Id == 1, seq: 0, seat.Player.Account);
    }

    /// <summary>The seat loses the match: the other player alone is told that they won. <paramref name="why"/> goes to
    /// the log, so that an operator (or a failing test) can tell a player who left from one who fell silent or loaded
    /// too long.</summary>
    void Forfeit(RoomSeat loser, string why)
    {
        log?.Warn(
            "forfeit",
            $"room {Id}: seat {loser.Id} lost the match in phase {Phase}: it {why}"
        );
        var stayer = Other(loser);
        Phase = RoomPhase.Closed;
        loser.Pending = null;
        loser.ClockRunning = false;
        if (loser.Link is { IsOpen: true } link)
            link.Send(
                GameMsgId.Msg_RoomNotExist,
                ProtoCodec.Marshal(new SyncRemoveRoom { RoomId = Id, PlayerId = loser.Id })
            );
        if (stayer == null)
        {
            IsGone = true;
            return;
        }
        stayer.Pending = null;
        stayer.Held.Clear();
        if (readyOut && !stayer.ReadySinceStart)
            heldForfeit = stayer;
        else
            Send(
                stayer,
                GameMsgId.Msg_FinishGame,
                new FinishGameMsg { RoomId = Id, Winner = stayer.Id }
            );
    }

    /// <summary>
    /// A player coming back after a dropped connection, only with their seat's key, from the address their seat was taken
    /// from and never from the other seat's connection. While the seat's old connection still delivers what it held (a stalled network
    /// passes it on all at once, just before it closes) the answer waits for it to close or fall silent.
    /// </summary>
    public bool Reconnect(RoomLink link, int playerId, ulong key, uint seq)
    {
        var seat = playerId is 1 or 2 ? Seats[playerId - 1] : null;
        if (seat == null || !MayComeBack(seat, link))
            return false;
        // Only the player the seat's key was given to may take it: anyone can read the room list and the seat numbers.
        if (key != seat.Key)
        {
            log?.Warn(
                "seat key",
                $"refused a reconnection to room {Id} seat {seat.Id} from {link.Address}: wrong seat key"
            );
            return false;
        }
        if (OldLinkGone(seat, link))
            TakeBack(seat, link, seq);
        else
            seat.Returning = (link, seq, Now);
        return true;
    }

    bool MayComeBack(RoomSeat seat, RoomLink link) =>
        (IsInMatch || Phase == RoomPhase.GameOver)
        && seat.Address.Equals(link.Address)
        && Other(seat)?.Link != link;

    bool OldLinkGone(RoomSeat seat, RoomLink link) =>
        seat.Link == null
        || seat.Link == link
        || !seat.Link.IsOpen
        || Now - seat.LastHeard > options.ResendInterval;

    /// <summary>Settles reconnections that wait for an old connection: taken back once it is gone, refused if it goes on.</summary>
    void TickReturning()
    {
        foreach (var seat in Seats)
        {
            if (seat?.Returning is not { } back)
                continue;
            if (!back.Link.IsOpen)
                seat.Returning = null;
            else if (!MayComeBack(seat, back.Link))
                RefuseReturn(seat);
            else if (OldLinkGone(seat, back.Link))
                TakeBack(seat, back.Link, back.Seq);
            else if (Now - back.Since > options.ReturnWait)
                RefuseReturn(seat);
        }
    }

    void RefuseReturn(RoomSeat seat)
    {
        var (link, seq, _) = seat.Returning!.Value;
        seat.Returning = null;
        link.Send(
            GameMsgId.Msg_RoomReconnectAck,
            ProtoCodec.Marshal(new GameCommonAck { Result = 104, RoomId = Id }),
            seq
        );
    }

    void TakeBack(RoomSeat seat, RoomLink link, uint seq)
    {
        seat.Returning = null;
        if (seat.Link != link)
            seat.Link?.Close();
        seat.Link = link;
        link.LastHeard = Now;
        Send(
            seat,
            GameMsgId.Msg_RoomReconnectAck,
            new GameCommonAck
            {
                Result = 0,
                RoomId = Id,
                Time = ClockMs,
            },
            seq
        );
        Send(
            seat,
            GameMsgId.Msg_SyncGameTime,
            new SyncGameTime { Time = ClockMs, Frame = (ulong)clockFrames }
        );
        if (seat.Pending is { } p)
        {
            seat.LastResent = Now;
            link.Send(p.Id, p.Body);
        }
    }
}
