using System.Diagnostics;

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
        for (var n = 91; n < 190; n++)
        {
            if (File.Exists($"/tmp/.X{n}-lock") || File.Exists($"/tmp/.X11-unix/X{n}"))
                continue;
            var p = Process.Start(
                // Bounded by timeout(1), so a test run that dies never leaves a display behind.
                new ProcessStartInfo(
                    "timeout",
                    $"300 Xvfb :{n} -screen 0 900x1100x24 -nolisten tcp"
                )
                {
                    RedirectStandardError = true,
                    RedirectStandardOutput = true,
                    UseShellExecute = false,
                }
            )!;
            p.BeginErrorReadLine();
            p.BeginOutputReadLine();
            var until = DateTime.UtcNow.AddSeconds(10);
            while (DateTime.UtcNow < until && !p.HasExited && !File.Exists($"/tmp/.X11-unix/X{n}"))
                p.WaitForExit(50);
            if (!p.HasExited && File.Exists($"/tmp/.X11-unix/X{n}"))
                return new XDisplay(p, n);
            if (!p.HasExited)
                p.Kill();
            p.Dispose();
        }
        throw new InvalidOperationException("no free X display for Xvfb");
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
        if (!server.HasExited)
        {
            server.Kill(entireProcessTree: true);
            server.WaitForExit(5000);
        }
        server.Dispose();
    }
}
