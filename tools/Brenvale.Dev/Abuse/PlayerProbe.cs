using System.Diagnostics;
using System.Text.Json.Nodes;
using Brenvale.Protocol;
using Brenvale.Server.Account.Load;
using Brenvale.Server.Rooms;

namespace Brenvale.Dev.Abuse;

/// <summary>
/// A real player beside the attack: logged in before it starts, asking for its account five times a second and for the
/// room list twice a second, timing every answer. A request without an answer within 2 s counts as 2 s.
/// </summary>
sealed class PlayerProbe : IAsyncDisposable
{
    const double Lost = 2000;
    readonly List<double> times = [];
    readonly CancellationTokenSource stop = new();
    AccountProbe account = null!;
    ScriptedRoomPeer room = null!;
    Task loop = Task.CompletedTask;
    string url = "";
    int port;

    public static async Task<PlayerProbe> StartAsync(AbuseTarget target)
    {
        var p = new PlayerProbe { url = target.AccountUrl, port = target.RoomPort };
        p.account = await AccountProbe.ConnectAsync(p.url);
        await p.account.LoginAsync();
        await p.account.AskAsync(AccountMsgId.CreateAccount);
        p.room = await ScriptedRoomPeer.Connect(p.port);
        p.loop = Task.WhenAll(p.AccountLoop(), p.RoomLoop());
        return p;
    }

    void Add(double ms)
    {
        lock (times)
            times.Add(ms);
    }

    async Task AccountLoop()
    {
        using var beat = new PeriodicTimer(TimeSpan.FromMilliseconds(200));
        while (await Tick(beat))
        {
            var clock = Stopwatch.StartNew();
            try
            {
                using var limit = new CancellationTokenSource(TimeSpan.FromMilliseconds(Lost));
                await account.AskAsync(AccountMsgId.QueryAccount, ct: limit.Token);
                Add(clock.Elapsed.TotalMilliseconds);
            }
            catch (Exception e)
            {
                Add(Lost);
                // Written where the report goes: the error output is the servers' log, counted per attack.
                Console.WriteLine($"       the player's account request was lost: {e.Message}");
                // The player's game reconnects, as it would after a lost connection.
                await account.DisposeAsync();
                account = await Reconnect(async () =>
                {
                    var a = await AccountProbe.ConnectAsync(url);
                    await a.LoginAsync();
                    return a;
                });
            }
        }
    }

    async Task RoomLoop()
    {
        using var beat = new PeriodicTimer(TimeSpan.FromMilliseconds(500));
        while (await Tick(beat))
        {
            var clock = Stopwatch.StartNew();
            try
            {
                await room.Send(GameMsgId.Msg_SearchRoomList, new SearchRoomListReq { Count = 10 });
                await room.Expect<SearchRoomListAck>(GameMsgId.Msg_SearchRoomListAck, Lost / 1000);
                Add(clock.Elapsed.TotalMilliseconds);
            }
            catch (Exception e)
            {
                Add(Lost);
                Console.WriteLine($"       the player's room list request was lost: {e.Message}");
                await room.DisposeAsync();
                room = await Reconnect(() => ScriptedRoomPeer.Connect(port));
            }
        }
    }

    async Task<bool> Tick(PeriodicTimer beat)
    {
        try
        {
            return await beat.WaitForNextTickAsync(stop.Token);
        }
        catch (OperationCanceledException)
        {
            return false;
        }
    }

    async Task<T> Reconnect<T>(Func<Task<T>> connect)
    {
        for (var i = 0; ; i++)
        {
            try
            {
                return await connect();
            }
            catch (Exception) when (i < 20 && !stop.IsCancellationRequested)
            {
                await Task.Delay(250);
            }
        }
    }

    /// <summary>The answer times since the last call, in milliseconds: count, 99th percentile and worst.</summary>
    public (int Count, double P99, double Max) Take()
    {
        double[] all;
        lock (times)
        {
            all = [.. times.Order()];
            times.Clear();
        }
        return all.Length == 0
            ? (0, 0, 0)
            : (all.Length, all[Math.Min(all.Length - 1, (int)(0.99 * all.Length))], all[^1]);
    }

    public async ValueTask DisposeAsync()
    {
        stop.Cancel();
        try
        {
            await loop;
        }
        catch (Exception) { }
        await account.DisposeAsync();
        await room.DisposeAsync();
    }
}
