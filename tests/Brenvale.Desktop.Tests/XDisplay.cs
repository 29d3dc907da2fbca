using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Brenvale.Desktop.Tests;

/// <summary>A private X server (Xvfb) on a free display number, ended with the test.</summary>
sealed class XDisplay : IDisposable
{
    readonly Process server;

    XDisplay(Process server, int number)
    {
        this.server = server;
        Number = number;
    }

    public int Number { get; }
    public string Name => $":{Number}";

    public static XDisplay Start()
    {
        // Xvfb picks a free display itself (clearing locks that dead servers left) and prints its number when ready.
        // Bounded by timeout(1), so a test run that dies never leaves a display behind.
        var p = Process.Start(
            new ProcessStartInfo(
                "timeout",
                "600 Xvfb -displayfd 1 -screen 0 900x1100x24 -nolisten tcp"
            )
            {
                RedirectStandardError = true,
                RedirectStandardOutput = true,
                UseShellExecute = false,
            }
        )!;
        p.BeginErrorReadLine();
        var line = p.StandardOutput.ReadLineAsync();
        if (line.Wait(TimeSpan.FromSeconds(60)) && int.TryParse(line.Result, out var n))
            return new XDisplay(p, n);
        Stop(p);
        p.Dispose();
        throw new InvalidOperationException("Xvfb did not start");
    }

    const int SigTerm = 15;

    [DllImport("libc")]
    static extern int kill(int pid, int signal);

    /// <summary>Asks a process to end with SIGTERM; timeout(1) passes it on to the program it started.</summary>
    /// <remarks>The signal is sent directly: a minimal system has no kill(1).</remarks>
    public static void AskToEnd(Process p) => _ = kill(p.Id, SigTerm);

    static void Stop(Process p)
    {
        if (p.HasExited)
            return;
        AskToEnd(p);
        if (!p.WaitForExit(5000))
            p.Kill();
    }

    /// <summary>Runs an X tool on this display and returns what it printed; fails on a non-zero exit.</summary>
    public byte[] Run(string tool, string arguments, int timeoutMs = 10000)
    {
        var info = new ProcessStartInfo(tool, arguments)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        info.Environment["DISPLAY"] = Name;
        using var p = Process.Start(info)!;
        using var output = new MemoryStream();
        var copy = p.StandardOutput.BaseStream.CopyToAsync(output);
        var error = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(timeoutMs))
        {
            p.Kill();
            throw new TimeoutException($"{tool} {arguments} did not finish");
        }
        copy.Wait(timeoutMs);
        if (p.ExitCode != 0)
            throw new InvalidOperationException($"{tool} {arguments} failed: {error.Result}");
        return output.ToArray();
    }

    public string RunText(string tool, string arguments) =>
        System.Text.Encoding.UTF8.GetString(Run(tool, arguments)).Trim();

    public void Dispose()
    {
        Stop(server);
        server.Dispose();
    }
}
