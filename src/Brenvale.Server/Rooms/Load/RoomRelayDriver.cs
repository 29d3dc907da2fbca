/*
 * Runs all rooms at once against the server on a given port and merges their timings into one
 * result. Each room connects an owner and a guest, creates and joins a room, then has the owner
 * send faces one at a time, waiting for the guest to receive each before the next. Rooms share
 * nothing while they run; their lists meet only at the end, under a lock.
 */
using System.Diagnostics;
using Brenvale.Protocol;

namespace Brenvale.Server.Rooms;

/// <summary>Fills the room server with rooms of scripted players and times how long a message takes to reach the other player.</summary>
public sealed class RoomRelayDriver
{
    public int Rooms { get; init; } = 200;
    public int RelaysPerRoom { get; init; } = 100;
    public TimeSpan Gap { get; init; } = TimeSpan.FromMilliseconds(40);

    /// <summary>
    /// Relays counts only the messages that arrived, so those sent are Relays plus Lost. Times are
    /// in milliseconds, and NaN when none arrived.
    /// </summary>
    public sealed record Result(int Relays, int Lost, double P50, double P99, double Max);

    public async Task<Result> RunAsync(int port)
    {
        var times = new List<double>();
        var lost = 0;
        await Task.WhenAll(
            Enumerable
                .Range(0, Rooms)
                .Select(async i =>
                {
                    // Awaited before the lock is taken, since a lock cannot span an await. A room
                    // that throws during setup makes the whole run throw.
                    var (mine, missed) = await OneRoom(port, i);
                    lock (times)
                    {
                        times.AddRange(mine);
                        lost += missed;
                    }
                })
        );
        times.Sort();
        // Needs the sorted list. With 200 times, 0.99 picks index 198; the Min keeps a q of 1
        // inside the list.
        double At(double q) =>
            times.Count == 0
                ? double.NaN
                : times[Math.Min(times.Count - 1, (int)(times.Count * q))];
        return new Result(
            times.Count,
            lost,
            At(0.5),
            At(0.99),
            times.Count == 0 ? double.NaN : times[^1]
        );
    }

    async Task<(List<double> Times, int Lost)> OneRoom(int port, int index)
    {
        var times = new List<double>();
        var lost = 0;
        await using var owner = await ScriptedRoomPeer.Connect(port);
        await using var guest = await ScriptedRoomPeer.Connect(port);
        var kit = new Func<string, RoomPlayer>(name => new RoomPlayer
        {
            Name = name,
            Equips = [1, 2, 3, 4, 5],
            EquipLevs = [1, 1, 1, 1, 1],
        });
        await owner.Send(
            GameMsgId.Msg_CreateRoom,
            new CreateGameRoomReq
            {
                Mode = 101,
                Stage = 1 + index % 8,
                Gold = 0,
                Player = kit("owner" + index),
            }
        );
        var (room, _) = await owner.Expect<CreateGameRoomAck>(GameMsgId.Msg_CreateRoom, 30);
        await guest.Send(
            GameMsgId.Msg_JoinRoom,
            new JoinRoomReq { RoomId = room.RoomId, Player = kit("guest" + index) }
        );
        await guest.Expect<JoinRoomAck>(GameMsgId.Msg_SyncJoinRoom, 30);
        // Rooms play their own matches, so they do not all send in the same millisecond: each keeps its own beat.
        await Task.Delay(Gap * index / Rooms);
        using var beat = new PeriodicTimer(Gap);
        for (var n = 0; n < RelaysPerRoom; n++)
        {
            // Started before the send, so the time covers the owner's write, the server's work and
            // the guest's read.
            var clock = Stopwatch.StartNew();
            await owner.Send(
                GameMsgId.Msg_SendFace,
                new GameFaceMsg
                {
                    RoomId = room.RoomId,
                    PlayerId = 1,
                    face = n % 9,
                }
            );
            try
            {
                await guest.Expect<GameFaceMsg>(GameMsgId.Msg_SyncFace, 5);
                times.Add(clock.Elapsed.TotalMilliseconds);
            }
            catch (TimeoutException)
            {
                lost++;
            }
            // A relay slower than Gap finds its tick already due, so the next send follows at
            // once; missed ticks merge into one and cause no burst.
            await beat.WaitForNextTickAsync();
        }
        return (times, lost);
    }
}
