/*
 * Starts the account server as its own process with a limit of 400 descriptors, opens up to 1200
 * TCP connections to it, and checks that the process survives and can log a player in once they
 * are closed. The steps depend on their order: read the server's address from its output, prove
 * that one login works, flood, wait, release, then retry a login until a deadline. Standard error
 * is gathered meanwhile, so that a failed last step can show its final lines.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Text.RegularExpressions;
using Brenvale.Server.Account.Load;

namespace Brenvale.Server.Tests.Account;

/// <summary>The standalone account server, run out of file descriptors, neither dies nor stops accepting.</summary>
public class ExhaustionTests
{
    [Fact]
    public async Task Out_of_descriptors_the_standalone_server_refuses_for_a_while_and_then_serves_again()
    {
        // The limit is set by ulimit in /bin/sh, which Windows lacks, so there the test returns
        // early and counts as passed.
        if (OperatingSystem.IsWindows())
            return;
        var data = Directory.CreateTempSubdirectory("brenvale-exhaust-").FullName;
        var server = Path.Combine(AppContext.BaseDirectory, "Brenvale.Server.dll");
        // A descriptor limit the process cannot raise, far below its connection caps.
        var info = new ProcessStartInfo(
            "/bin/sh",
            [
                "-c",
                $"ulimit -n 400 && exec dotnet \"{server}\" --port 0 --data \"{data}\" --rooms 127.0.0.1:1",
            ]
        )
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        // Because of exec in the command, dotnet replaces the shell, so HasExited and Kill act on
        // the server itself and not on a shell around it.
        using var p = Process.Start(info)!;
        var errors = new List<string>();
        // The handler runs on a background thread, hence the lock; a null Data only marks the end
        // of the stream.
        p.ErrorDataReceived += (_, e) =>
        {
            if (e.Data != null)
                lock (errors)
                    errors.Add(e.Data);
        };
        p.BeginErrorReadLine();
        try
        {
            string? url = null;
            var until = DateTime.UtcNow.AddSeconds(30);
            while (
                url == null
                && DateTime.UtcNow < until
                && await p.StandardOutput.ReadLineAsync() is { } line
            )
                url = Regex.Match(line, "ws://[^ ,]+/") is { Success: true } m ? m.Value : null;
            Assert.NotNull(url);
            // A login before the flood shows that a later failure comes from the flood and not
            // from a bad start. The probe is closed before the flood begins.
            await using (var before = await AccountProbe.ConnectAsync(url, ServerFixture.Timeout()))
                await before.LoginAsync(ct: ServerFixture.Timeout());

            // Far more connections than descriptors, from eight at once, held for a while.
            var port = new Uri(url).Port;
            // Eight tasks add at once, and the clients are kept here so that their sockets stay
            // open until the loop below disposes them.
            var held = new System.Collections.Concurrent.ConcurrentBag<TcpClient>();
            await Task.WhenAll(
                Enumerable
                    .Range(0, 8)
                    .Select(async _ =>
                    {
                        // Misses counts failures in a row, since a success sets it back to 0: four
                        // misses, a success and four more go on, while five together end this
                        // worker.
                        for (int i = 0, misses = 0; i < 150 && misses < 5; i++)
                        {
                            var c = new TcpClient();
                            try
                            {
                                // With the queue full a connect can hang instead of failing, so
                                // after 300 ms WaitAsync turns it into a TimeoutException.
                                await c.ConnectAsync(IPAddress.Loopback, port)
                                    .WaitAsync(TimeSpan.FromMilliseconds(300));
                                held.Add(c);
                                misses = 0;
                            }
                            catch (Exception e) when (e is SocketException or TimeoutException)
                            {
                                // The server has stopped accepting and the system's queue is full.
                                c.Dispose();
                                misses++;
                            }
                        }
                    })
            );
            // The system completes connections before the server accepts them, so more than 400
            // can be held although the server has fewer descriptors.
            Assert.True(held.Count > 400, $"{held.Count} connections");
            await Task.Delay(TimeSpan.FromSeconds(2));
            Assert.False(p.HasExited, "the server died");
            foreach (var c in held)
                c.Dispose();

            // Once they are gone a new player is served.
            var served = false;
            until = DateTime.UtcNow.AddSeconds(20);
            while (!served && DateTime.UtcNow < until)
            {
                // A refusal just after the release is expected, so these two kinds of exception
                // lead to another try after half a second. Another kind of exception fails the
                // test at once.
                try
                {
                    await using var after = await AccountProbe.ConnectAsync(
                        url,
                        ServerFixture.Timeout()
                    );
                    await after.LoginAsync(ct: ServerFixture.Timeout());
                    served = true;
                }
                catch (Exception e)
                    when (e
                            is System.Net.WebSockets.WebSocketException
                                or OperationCanceledException
                    )
                {
                    await Task.Delay(500);
                }
            }
            Assert.True(served, string.Join("\n", errors.TakeLast(10)));
            Assert.False(p.HasExited, "the server died");
        }
        finally
        {
            // This runs after a failed assertion too. The process has to be gone before its data
            // directory is deleted.
            if (!p.HasExited)
                p.Kill(entireProcessTree: true);
            await p.WaitForExitAsync();
            Directory.Delete(data, true);
        }
    }
}
