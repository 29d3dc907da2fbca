using System.Collections.Concurrent;
using System.Diagnostics;
using Brenvale.Engine;
using Brenvale.Game.Tests.Net;
using Brenvale.Server.Account;

namespace Brenvale.Game.Tests.App;

/// <summary>
/// The game as a real process on a real save folder, killed at random moments while it starts, loads from the server
/// and buys diamond packs: every start opens the save as it was left, and every pack paid for arrives exactly once, on
/// the server and in the game.
/// </summary>
// Races the servers' rules in real time: runs beside the other tests at a higher priority (docs/testing.md).
[Trait("Pace", "RealTime")]
public class KillTests
{
    const int Kills = 100;

    /// <summary>Games killed side by side, each on its own save and device, to keep the test short.</summary>
    const int Lanes = 4;

    /// <summary>The diamond pack the game buys: its diamonds and its price.</summary>
    const int PackDiamonds = 80;
    const double PackPrice = 0.99;

    /// <summary>One run of the game process; its printed lines are kept in order.</summary>
    sealed class Run : IDisposable
    {
        readonly Process process;
        public readonly BlockingCollection<string> Lines = [];
        public readonly List<string> Seen = [];

        public Run(string save, string url, string mode)
        {
            var info = new ProcessStartInfo(
                "dotnet",
                $"\"{Path.Combine(AppContext.BaseDirectory, "Brenvale.Game.Tests.dll")}\" {KilledGame.Command} \"{save}\" {url} {mode} {Environment.ProcessId}"
            )
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            process = Process.Start(info)!;
            process.OutputDataReceived += (_, e) =>
            {
                if (e.Data != null)
                    Lines.Add(e.Data);
            };
            process.ErrorDataReceived += (_, e) =>
            {
                if (e.Data != null)
                    Lines.Add("stderr: " + e.Data);
            };
            process.BeginOutputReadLine();
            process.BeginErrorReadLine();
        }

        /// <summary>The next printed line, waiting at most <paramref name="seconds"/>; null when none came.</summary>
        public string? Next(double seconds)
        {
            if (!Lines.TryTake(out var line, TimeSpan.FromSeconds(seconds)))
                return null;
            Seen.Add(line);
            return line;
        }

        public bool HasExited => process.HasExited;

        public void Kill()
        {
            if (!process.HasExited)
                process.Kill(entireProcessTree: true);
            process.WaitForExit();
            // The rest of what it printed before it died.
            process.WaitForExit(1000);
            while (Lines.TryTake(out var line))
                Seen.Add(line);
        }

        public string Output => string.Join("\n", Seen);

        public void Dispose()
        {
            Kill();
            process.Dispose();
        }
    }

    sealed record Lane(string Save, HashSet<string> Paid)
    {
        /// <summary>Runs that reached the menu before they were killed.</summary>
        public int Menus;

        /// <summary>What the last run that reached the menu printed.</summary>
        public string LastOutput = "";
    }

    [Fact]
    public async Task The_game_killed_at_100_moments_starts_again_with_its_save_and_every_pack_paid_for_arrives_once()
    {
        var data = Directory.CreateTempSubdirectory("brenvale-kill-");
        await using var server = await LocalAccountServer.StartAsync();
        var rng = new Random(20261229);
        var lanes = Enumerable
            .Range(0, Lanes)
            .Select(i => new Lane(Path.Combine(data.FullName, "save" + i), []))
            .ToList();
        var delays = Enumerable
            .Range(0, Kills)
            .Select(_ => TimeSpan.FromMilliseconds(rng.Next(100, 3000)))
            .ToList();
        var settled = new (string Account, int Diamonds, double Paid, string Device)[Lanes];
        try
        {
            await Task.WhenAll(
                lanes.Select(
                    (lane, i) =>
                        Task.Run(() =>
                        {
                            for (var k = i; k < Kills; k += Lanes)
                                KillOnce(lane, server.Url, delays[k], inPlay: k / Lanes % 2 == 1);
                            settled[i] = Settle(lane, server.Url);
                        })
                )
            );
        }
        finally
        {
            await server.Server.StopAsync();
        }
        // Each game asks at a player's pace: the server refused none of its requests for coming too fast.
        Assert.DoesNotContain(server.Logged, l => l.Contains("refused", StringComparison.Ordinal));

        using var store = new AccountStore(server.Folder);
        for (var i = 0; i < Lanes; i++)
        {
            var lane = lanes[i];
            var (account, diamonds, paid, device) = settled[i];
            var held = store.Load(account)!;
            Assert.True(
                lane.Paid.Count > 0,
                $"game {i} never paid for a pack; {lane.Menus} of its runs reached the menu, the last printed:\n{lane.LastOutput}"
            );
            // Each pack paid for was delivered once: no purchase lost, none granted twice.
            Assert.True(
                Math.Abs(lane.Paid.Count * PackPrice - held.IapTotal) < 0.001,
                $"game {i} paid for {string.Join(", ", lane.Paid.Order())}; the server applied {held.IapTotal / PackPrice:0.#}: {Applied(server.Folder, device)}"
            );
            Assert.Equal(lane.Paid.Count * PackPrice, paid, 3);
            // A new account holds no diamonds and the game earns none here: the balance is the packs', once each.
            Assert.Equal(lane.Paid.Count * PackDiamonds, held.Diamond);
            Assert.Equal(held.Diamond, diamonds);
        }
        data.Delete(recursive: true);
    }

    /// <summary>Starts the game on the lane's save, lets it play for <paramref name="after"/>, from its start or from its
    /// menu, and kills it.</summary>
    static void KillOnce(Lane lane, string url, TimeSpan after, bool inPlay)
    {
        using var run = new Run(lane.Save, url, "play");
        var first = run.Next(30);
        Assert.True(
            first == "opened",
            "the save did not open as it was left: " + first + "\n" + run.Output
        );
        // Half the kills come while the game starts and loads, timed from its start; half while it buys, timed from the
        // moment its first purchase is under way, so that a slow start or an offer over the menu does not use up the time.
        // Between "opened" and "menu" the game boots, logs in to the account server and waits up to 60 s for its menu,
        // printing nothing: under load that silence runs past a minute. This wait outlasts the game's own, which report a
        // game that is really stuck.
        if (inPlay)
        {
            string? line;
            while ((line = run.Next(150)) != null && line != "buying") { }
            Assert.True(line == "buying", "the game never started a purchase:\n" + run.Output);
        }
        var until = DateTime.UtcNow + after;
        while (DateTime.UtcNow < until && !run.HasExited)
            run.Next(0.02);
        Assert.False(run.HasExited, "the game ended by itself:\n" + run.Output);
        run.Kill();
        if (run.Seen.Contains("menu"))
        {
            lane.Menus++;
            lane.LastOutput = run.Output;
        }
        foreach (var line in run.Seen.Where(l => l.StartsWith("paid ", StringComparison.Ordinal)))
            lane.Paid.Add(line[5..]);
        // A payment made in the moment of the kill is in the save, if not yet printed.
        var opened = SqlitePrefsStore.Open(lane.Save);
        Assert.True(
            opened.Store != null && opened.SetAsidePath == null,
            "the save after the kill: " + opened.Refusal
        );
        using var save = opened.Store!;
        if (save.TryGet(KilledGame.PaidOrdersKey, out var kept))
            foreach (var oid in KilledGame.PaidOrders((kept as PrefValue.Text)?.Value ?? ""))
                lane.Paid.Add(oid);
    }

    /// <summary>A last run that waits until everything is delivered and reports the balances.</summary>
    /// <summary>The purchases the server applied for a device, as it keeps them.</summary>
    static string Applied(string folder, string device)
    {
        using var db = new Microsoft.Data.Sqlite.SqliteConnection(
            $"Data Source={Path.Combine(folder, "accounts.db")}"
        );
        db.Open();
        using var c = db.CreateCommand();
        c.CommandText = "SELECT cseq, msgid, body FROM applied WHERE mac=$m";
        c.Parameters.AddWithValue("$m", device);
        using var r = c.ExecuteReader();
        var rows = new List<string>();
        while (r.Read())
            rows.Add($"{r.GetInt64(0)} {r.GetString(1)} {r.GetString(2)}");
        return string.Join("\n", rows);
    }

    static (string Account, int Diamonds, double Paid, string Device) Settle(Lane lane, string url)
    {
        using var run = new Run(lane.Save, url, "settle");
        string? line;
        while (
            (line = run.Next(90)) != null && !line.StartsWith("settled ", StringComparison.Ordinal)
        )
            if (line.StartsWith("paid ", StringComparison.Ordinal))
                lane.Paid.Add(line[5..]);
        Assert.True(line != null, "the last start never settled:\n" + run.Output);
        var parts = line!.Split(' ');
        return (
            parts[1],
            int.Parse(parts[2], Invariant.Culture),
            double.Parse(parts[3], Invariant.Culture),
            parts[4]
        );
    }
}
