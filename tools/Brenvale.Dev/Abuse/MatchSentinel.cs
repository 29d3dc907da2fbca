using Brenvale.Protocol;
using Brenvale.Server.Rooms;

namespace Brenvale.Dev.Abuse;

/// <summary>
/// Two players in a match that runs beside every attack: both beat every 2 s and answer everything the room sends them at
/// once, the shooter releases a second after each shot's parameters come, and a finished match is played again. A seat
/// told that its room is gone, or whose connection the server closed, has lost the match to someone else's traffic.
/// </summary>
sealed class MatchSentinel : IAsyncDisposable
{
    readonly CancellationTokenSource stop = new();
    readonly ScriptedRoomPeer owner;
    readonly ScriptedRoomPeer guest;
    readonly ulong room;
    Task loop = Task.CompletedTask;
    int forfeits;
    int shots;

    MatchSentinel(ScriptedRoomPeer owner, ScriptedRoomPeer guest, ulong room) =>
        (this.owner, this.guest, this.room) = (owner, guest, room);

    public static async Task<MatchSentinel> StartAsync(int port)
    {
        var (owner, guest, room) = await Peers.NewMatch(port, 0);
        var s = new MatchSentinel(owner, guest, room);
        // The start both have already read is answered as the loops would.
        foreach (var p in new[] { owner, guest })
            await s.Answer(p, GameMsgId.Msg_SyncStartGame, new Message());
        s.loop = Task.WhenAll(s.Play(owner), s.Play(guest), s.Beat());
        return s;
    }

    /// <summary>Matches lost since the last call, and shots scored meanwhile.</summary>
    public (int Forfeits, int Shots) Take() =>
        (Interlocked.Exchange(ref forfeits, 0), Interlocked.Exchange(ref shots, 0));

    /// <summary>False once a seat has lost: the next attack needs a new match.</summary>
    public bool Playing { get; private set; } = true;

    async Task Beat()
    {
        using var beat = new PeriodicTimer(TimeSpan.FromSeconds(2));
        try
        {
            while (await beat.WaitForNextTickAsync(stop.Token))
            {
                foreach (var p in new[] { owner, guest })
                {
                    await sending.WaitAsync();
                    try
                    {
                        await Peers.Beat(p);
                    }
                    finally
                    {
                        sending.Release();
                    }
                }
            }
        }
        catch (OperationCanceledException) { }
    }

    async Task Play(ScriptedRoomPeer peer)
    {
        while (!stop.IsCancellationRequested && !peer.IsClosed)
        {
            var m = await peer.Next(0.5);
            if (m == null)
                continue;
            try
            {
                await Answer(peer, (GameMsgId)m.msgId, m);
            }
            catch (Exception e) when (e is IOException or ObjectDisposedException) { }
        }
        // A connection the server closed mid-match has lost it as surely as a seat told so.
        if (!stop.IsCancellationRequested && Playing)
        {
            Interlocked.Increment(ref forfeits);
            Playing = false;
        }
    }

    /// <summary>One frame at a time on either connection: the beat, the answers and the delayed release share them.</summary>
    readonly SemaphoreSlim sending = new(1);

    async Task Send<T>(ScriptedRoomPeer peer, GameMsgId id, T record)
    {
        await sending.WaitAsync();
        try
        {
            await peer.Send(id, record);
        }
        finally
        {
            sending.Release();
        }
    }

    int set = 1,
        round = 1,
        turn = 1;

    async Task Answer(ScriptedRoomPeer peer, GameMsgId id, Message m)
    {
        var common = new GameCommonMsg { RoomId = room };
        switch (id)
        {
            case GameMsgId.Msg_SyncStartGame:
                await Send(peer, GameMsgId.Msg_SyncStartGameAck, common);
                await Send(peer, GameMsgId.Msg_EnterGame, common);
                break;
            case GameMsgId.Msg_GameReady:
            case GameMsgId.Msg_TurnChange:
                await Send(
                    peer,
                    GameMsgId.Msg_ShotReady,
                    new ShotReadyMsg
                    {
                        RoomId = room,
                        MinWind = 1,
                        MaxWind = 2,
                    }
                );
                break;
            case GameMsgId.Msg_ShotPrepare:
                // Only the shooter's release counts; the watcher's is ignored, so both may send it.
                _ = Task.Run(async () =>
                {
                    try
                    {
                        await Task.Delay(1000, stop.Token);
                        await Send(
                            peer,
                            GameMsgId.Msg_GoShot,
                            new GoShotMsg
                            {
                                RoomId = room,
                                AimRotation = new Rotation { Y = 0.1f, W = 1 },
                                Time = 1,
                            }
                        );
                    }
                    catch (Exception e)
                        when (e
                                is OperationCanceledException
                                    or IOException
                                    or ObjectDisposedException
                                    or InvalidOperationException
                        ) { }
                });
                break;
            case GameMsgId.Msg_SyncAim when ProtoCodec.TryParse<SyncAimMsg>(m.data, out var aim):
                (set, round, turn) = (aim.Set, aim.Round, aim.Turn);
                await Send(peer, GameMsgId.Msg_SyncAimAck, common);
                break;
            case GameMsgId.Msg_SyncShooting:
                // The shooter owes its score, the watcher its acknowledgement: each of the two is ignored from the other.
                await Send(peer, GameMsgId.Msg_SyncShootingAck, common);
                await Send(
                    peer,
                    GameMsgId.Msg_ShootResult,
                    new ShootResultMsg
                    {
                        RoomId = room,
                        Set = set,
                        Round = round,
                        Turn = turn,
                        Score = 8,
                        offset = 0.2f,
                    }
                );
                break;
            case GameMsgId.Msg_SyncShootResult:
                Interlocked.Increment(ref shots);
                await Send(peer, GameMsgId.Msg_SyncShotResultAck, common);
                break;
            case GameMsgId.Msg_TurnTimeOut:
                await Send(peer, GameMsgId.Msg_TurnTimeOutAck, common);
                break;
            case GameMsgId.Msg_FinishSet:
                await Send(peer, GameMsgId.Msg_FinishSetAck, common);
                break;
            case GameMsgId.Msg_FinishGame:
                await Send(peer, GameMsgId.Msg_FinishGameAck, common);
                await Send(peer, GameMsgId.Msg_PlayAgain, common);
                break;
            case GameMsgId.Msg_RoomNotExist:
                Interlocked.Increment(ref forfeits);
                Playing = false;
                break;
        }
    }

    public async ValueTask DisposeAsync()
    {
        stop.Cancel();
        await owner.DisposeAsync();
        await guest.DisposeAsync();
        try
        {
            await loop;
        }
        catch (Exception) { }
    }
}
