using System.Diagnostics;

namespace Brenvale.Dev.Abuse;

/// <summary>The standalone server, a child process of the server project's own build, on free ports over a throw-away data folder.</summary>
sealed class AloneTarget : AbuseTarget
{
    readonly string folder = Directory.CreateTempSubdirectory("brenvale-abuse-").FullName;
    Process process = null!;
    int accountPort;
    int roomPort;

    public override string Name => "standalone server (child process)";
    public override string AccountUrl => $"ws://127.0.0.1:{accountPort}/";
    protected override string DataFolder => folder;
    public override int RoomPort => roomPort;
    public override int DescriptorsPerConnection => 1;
    public override bool Alive => !process.HasExited;

    long logLines;
    public override long LogLines => Interlocked.Read(ref logLines);

    public int ExitCode => process.HasExited ? process.ExitCode : 0;

    /// <summary>The repository's root, above this tool's folder.</summary>
    static string Root()
    {
        for (var d = new DirectoryInfo(AppContext.BaseDirectory); d != null; d = d.Parent)
            if (File.Exists(Path.Combine(d.FullName, "Brenvale.slnx")))
                return d.FullName;
        return Directory.GetCurrentDirectory();
    }

    public static async Task<AbuseTarget> StartAsync()
    {
        var t = new AloneTarget();
        var project = Path.Combine(Root(), "src", "Brenvale.Server");
        using (
            var build = Process.Start(
                new ProcessStartInfo(
                    "dotnet",
                    [
                        "build",
                        project,
                        "-c",
                        "Release",
                        "-nologo",
                        "-v",
                        "q",
                        "-clp:ErrorsOnly;NoSummary",
                    ]
                )
                {
                    RedirectStandardOutput = true,
                }
            )!
        )
        {
            var said = await build.StandardOutput.ReadToEndAsync();
            await build.WaitForExitAsync();
            if (build.ExitCode != 0)
                throw new InvalidOperationException("the server did not build: " + said);
        }
        // The project's own Release output, wherever the runtime identifier puts it.
        var server =
            Directory
                .EnumerateFiles(
                    Path.Combine(project, "bin", "Release"),
                    "Brenvale.Server.dll",
                    SearchOption.AllDirectories
                )
                .OrderByDescending(File.GetLastWriteTimeUtc)
                .FirstOrDefault()
            ?? throw new FileNotFoundException(
                "no Brenvale.Server.dll under the server's Release output"
            );
        t.accountPort = MonkeyCommand.FreePort();
        t.roomPort = MonkeyCommand.FreePort();
        t.process = Process.Start(
            new ProcessStartInfo(
                "dotnet",
                [
                    server,
                    "--port",
                    t.accountPort.ToString(),
                    "--rooms-port",
                    t.roomPort.ToString(),
                    "--data",
                    t.folder,
                ]
            )
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            }
        )!;
        var ready = new TaskCompletionSource();
        t.process.OutputDataReceived += (_, e) =>
        {
            if (e.Data?.StartsWith("account server on", StringComparison.Ordinal) == true)
                ready.TrySetResult();
        };
        t.process.ErrorDataReceived += (_, e) =>
        {
            if (string.IsNullOrEmpty(e.Data))
                return;
            Interlocked.Increment(ref t.logLines);
            Console.Error.WriteLine("server: " + e.Data);
        };
        t.process.BeginOutputReadLine();
        t.process.BeginErrorReadLine();
        if (await Task.WhenAny(ready.Task, Task.Delay(TimeSpan.FromSeconds(60))) != ready.Task)
        {
            t.process.Kill(true);
            throw new TimeoutException("the standalone server did not start within 60 s");
        }
        return t;
    }

    public override double MemoryMb(bool settle = true)
    {
        if (process.HasExited)
            return 0;
        foreach (var line in File.ReadLines($"/proc/{process.Id}/status"))
            if (line.StartsWith("VmRSS:", StringComparison.Ordinal))
                return long.Parse(line[6..].Trim().Split(' ')[0]) / 1024.0;
        return 0;
    }

    public override int? RoomCount() => null;

    /// <summary>Stops it as a service manager would (SIGTERM); one still there after 10 s is killed.</summary>
    public override async Task StopAsync(AbuseReport report)
    {
        if (process.HasExited)
        {
            report.Add(
                "the server process lives through the attacks",
                false,
                $"it ended with exit code {process.ExitCode}"
            );
            return;
        }
        Kill(process.Id, 15);
        var stopped = await Task.Run(() => process.WaitForExit(10_000));
        report.Add(
            "it stops on SIGTERM",
            stopped,
            stopped
                ? $"ended with exit code {process.ExitCode}"
                : "still serving 10 s after SIGTERM; killed"
        );
        if (!stopped)
            process.Kill(true);
    }

    public override async ValueTask DisposeAsync()
    {
        if (!process.HasExited)
            process.Kill(true);
        await process.WaitForExitAsync();
        process.Dispose();
        try
        {
            Directory.Delete(folder, true);
        }
        catch (IOException) { }
    }

    [System.Runtime.InteropServices.DllImport("libc", EntryPoint = "kill")]
    static extern int Kill(int pid, int signal);
}
