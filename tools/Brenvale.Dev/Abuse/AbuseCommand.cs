using System.Diagnostics;
using Brenvale.Protocol;

namespace Brenvale.Dev.Abuse;

/// <summary>
/// <c>./dev abuse [--seconds N] [--idle N]</c>: a hostile peer on loopback against the servers as the game hosts them (in its
/// own process) and as they run alone (a child process of the server's build), each on free ports over a throw-away data
/// folder, then the game's request layer against an account server that answers garbage. It prints what it tried and
/// what held, and fails on any account or seat reached, a crash, a room left behind, memory that does not come back, a
/// real player's request slower than 100 ms at the 99th percentile while it runs, and for each attack a match beside it
/// lost, more than 100 log lines, a data folder grown more than 10 MB or memory not back within 50 MB (<see
/// cref="AttackChecks"/>). Every loop stops by count and by time.
/// </summary>
static class AbuseCommand
{
    /// <summary>Slowest answer a real player may see at the 99th percentile while the attack runs.</summary>
    const double PlayerBudgetMs = 100;

    /// <summary>Memory the servers may keep after every attack has ended, in megabytes.</summary>
    const double MemoryBudgetMb = 250;

    public static int Run(int seconds, int idle, string? only) =>
        RunAsync(seconds, idle, only).GetAwaiter().GetResult();

    static async Task<int> RunAsync(int seconds, int idle, string? only)
    {
        var report = new AbuseReport();
        var clock = Stopwatch.StartNew();
        // The timed floods share the budget; waits on the servers' own time-outs come on top.
        var share = Math.Max(2, seconds / 5.0);
        foreach (
            var start in new Func<Task<AbuseTarget>>[]
            {
                HostedTarget.StartAsync,
                AloneTarget.StartAsync,
            }
        )
        {
            AbuseTarget target;
            try
            {
                target = await start();
            }
            catch (Exception e)
            {
                report.Section("servers");
                report.Add("the servers start", false, e.Message);
                continue;
            }
            await using (target)
            {
                report.Section(target.Name);
                await Attack(target, report, share, idle, only, seconds);
                await target.StopAsync(report);
            }
        }
        report.Section("the game's client");
        GarbageServer.Run(report, rounds: 12);
        report.Summary();
        Console.WriteLine($"abuse: {clock.Elapsed.TotalSeconds:0} s");
        return report.Failed ? 1 : 0;
    }

    static async Task Attack(
        AbuseTarget target,
        AbuseReport report,
        double share,
        int idle,
        string? only,
        int seconds
    )
    {
        var baseline = target.MemoryMb();
        await using var player = await PlayerProbe.StartAsync(target);
        await using var checks = new AttackChecks(
            target,
            report,
            AttackChecks.SettleSeconds(seconds)
        );
        var steps = new (string Name, Func<Task> Run)[]
        {
            ("takeover", () => TakeoverAttacks.PublicFields(target, report)),
            (AccountMsgId.BindPlatAcc, () => TakeoverAttacks.BindAnother(target, report)),
            ("seats", () => TakeoverAttacks.SeatTheft(target, report)),
            ("pass codes", () => TakeoverAttacks.PassCodes(target, report, share)),
            ("idle", () => LoadAttacks.IdleConnections(target, report, player, idle, share)),
            ("never reads", () => LoadAttacks.NeverReads(target, report, share)),
            ("abandoned", () => LoadAttacks.Abandoned(target, report)),
            ("long names", () => LoadAttacks.LongNames(target, report)),
            ("floods", () => LoadAttacks.Floods(target, report, share / 3)),
            ("damaged frames", () => MutatedFrames.Run(target, report, 3000, share)),
            ("list crowd", () => CrowdAttacks.ListCrowd(target, report, share)),
            ("list squat", () => CrowdAttacks.Squat(target, report)),
            ("hidden characters", () => CrowdAttacks.HiddenCharacters(target, report)),
            ("out of range", () => CrowdAttacks.OutOfRange(target, report)),
            ("one process", () => CrowdAttacks.OneProcess(target, report)),
            ("purchase bodies", () => AccountCrowdAttacks.PurchaseBodies(target, report, share)),
            ("pings", () => AccountCrowdAttacks.Pings(target, report, share)),
            ("failing requests", () => AccountCrowdAttacks.FailingRequests(target, report, share)),
            ("one device", () => AccountCrowdAttacks.OneDevice(target, report)),
            ("hidden names", () => AccountCrowdAttacks.HiddenNames(target, report)),
        };
        var since = "";
        var stepClock = Stopwatch.StartNew();
        if (only != null)
            steps = [.. steps.Where(s => s.Name.Contains(only, StringComparison.Ordinal))];
        foreach (var (name, run) in steps)
        {
            since = since == "" ? name : since + ", " + name;
            await checks.BeforeAsync();
            try
            {
                await run();
            }
            catch (Exception e)
            {
                report.Add(
                    name,
                    false,
                    $"the attack could not go on: {e.GetType().Name}: {e.Message}"
                );
            }
            if (!target.Alive)
            {
                report.Add(
                    "the servers live through " + name,
                    false,
                    "the server process has ended"
                );
                return;
            }
            await checks.AfterAsync(name);
            // A step too short for the player's beat is judged with the next; the last one waits out the beat.
            if (stepClock.Elapsed.TotalSeconds < 2)
            {
                if (name != steps[^1].Name)
                    continue;
                await Task.Delay(TimeSpan.FromSeconds(2) - stepClock.Elapsed);
            }
            stepClock.Restart();
            var (count, p99, max) = player.Take();
            var during = since;
            since = "";
            report.Add(
                $"a real player's requests during {during}",
                count > 0 && p99 <= PlayerBudgetMs,
                $"{count} requests, p99 {p99:0.0} ms, worst {max:0} ms"
            );
        }
        await Task.Delay(3000);
        var end = target.MemoryMb();
        report.Add(
            "memory comes back",
            end - baseline <= MemoryBudgetMb,
            $"{baseline:0} MB before the attacks, {end:0} MB after"
        );
    }
}
