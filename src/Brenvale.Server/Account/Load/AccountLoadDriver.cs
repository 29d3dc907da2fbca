/*
 * Puts a steady load on one account server and reports how fast it answers. RunAsync first
 * connects, logs in and creates an account for the simulated clients one after another, so none of
 * that set-up is timed. The clients then save concurrently until a shared deadline, each writing
 * to its own list of times, and the lists are merged and sorted for the percentiles once all have
 * finished.
 */
using System.Diagnostics;
using System.Text.Json.Nodes;
using Brenvale.Protocol;

namespace Brenvale.Server.Account.Load;

/// <summary>Many simulated games on one server, each saving its gold at a steady rate; measures the answer times.</summary>
public sealed class AccountLoadDriver
{
    public int Clients { get; init; } = 500;
    public TimeSpan Interval { get; init; } = TimeSpan.FromSeconds(1);
    public TimeSpan Duration { get; init; } = TimeSpan.FromSeconds(10);

    /// <summary>Answer times of every save, in milliseconds, with the percentiles of interest.</summary>
    public sealed record Result(int Requests, int Failures, double P50, double P99, double Max);

    public async Task<Result> RunAsync(string url, CancellationToken ct = default)
    {
        var probes = new AccountProbe[Clients];
        for (var i = 0; i < Clients; i++)
        {
            probes[i] = await AccountProbe.ConnectAsync(url, ct);
            await probes[i].LoginAsync(ct: ct);
            await probes[i].AskAsync(AccountMsgId.CreateAccount, ct: ct);
        }
        var times = new List<double>[Clients];
        var failures = 0;
        // One deadline, fixed before the staggered starts, serves all clients. It is checked only
        // between requests, so a save begun just before it is still awaited and counted.
        var end = Stopwatch.GetTimestamp() + (long)(Duration.TotalSeconds * Stopwatch.Frequency);
        await Task.WhenAll(
            Enumerable
                .Range(0, Clients)
                .Select(async i =>
                {
                    times[i] = [];
                    // Spread the clients over the interval so the load is steady.
                    await Task.Delay(Interval * i / Clients, ct);
                    var gold = 0;
                    while (Stopwatch.GetTimestamp() < end)
                    {
                        // Taken before the request, so the answer time comes out of the pause: a
                        // 300 ms answer leaves about 700 ms. A late answer is followed at once by
                        // the next save, without catching up on missed ones.
                        var next =
                            Stopwatch.GetTimestamp()
                            + (long)(Interval.TotalSeconds * Stopwatch.Frequency);
                        var start = Stopwatch.GetTimestamp();
                        var reply = await probes[i]
                            .AskAsync(
                                AccountMsgId.SaveGold,
                                new JsonObject { ["coin"] = Body.S(++gold) },
                                ct: ct
                            );
                        times[i].Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
                        // A refused save is timed like any other. The counter is shared by
                        // concurrent clients, hence the interlocked increment.
                        if (Body.Int(reply, "code") != 0)
                            Interlocked.Increment(ref failures);
                        var wait = Stopwatch.GetElapsedTime(Stopwatch.GetTimestamp(), next);
                        if (wait > TimeSpan.Zero)
                            await Task.Delay(wait, ct);
                    }
                })
        );
        foreach (var p in probes)
            await p.DisposeAsync();
        var all = times.SelectMany(t => t).Order().ToArray();
        // Picks from the sorted times by rank: of 1000 answers, P50 is index 500 and P99 index
        // 990.
        double At(double q) =>
            all.Length == 0 ? 0 : all[Math.Min(all.Length - 1, (int)(q * all.Length))];
        return new Result(all.Length, failures, At(0.5), At(0.99), all.Length == 0 ? 0 : all[^1]);
    }
}
