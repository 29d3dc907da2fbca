using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;

namespace Brenvale.Desktop.Tests;

/// <summary>The real game started in a window on a private display, its printed lines read as they come.</summary>
sealed class WindowedGame : IDisposable
{
    /// <summary>How long a wait for a printed line lasts: only a bound for a game that never prints it. The first
    /// frame needs a cold start (the runtime, the game's code compiled, the software renderer's shaders): 7 s on one
    /// shared processor, 18 s with three busy loops beside it, and longer still when several test processes start
    /// their games at once on a machine loaded far past its processors.</summary>
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(90);

    readonly XDisplay display;
    readonly Process game;
    readonly BlockingCollection<string> lines = new();
    readonly List<string> seen = [];

    public WindowedGame(
        XDisplay display,
        string arguments,
        Action<ProcessStartInfo>? environment = null,
        bool debug = true
    )
    {
        this.display = display;
        Data = Directory.CreateTempSubdirectory("brenvale-window-");
        // Bounded by timeout(1), so a test run that dies never leaves the game running.
        var info = new ProcessStartInfo(
            "timeout",
            $"300 dotnet \"{Path.Combine(AppContext.BaseDirectory, "Brenvale.dll")}\" {arguments}{(debug ? " --debug" : "")} --no-server --data \"{Data.FullName}\""
        )
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        info.Environment["DISPLAY"] = display.Name;
        info.Environment.Remove("SDL_VIDEO_DRIVER");
        environment?.Invoke(info);
        game = Process.Start(info)!;
        game.OutputDataReceived += (_, e) =>
        {
            if (e.Data != null)
                lines.Add(e.Data);
        };
        game.ErrorDataReceived += (_, e) =>
        {
            if (e.Data != null)
                lines.Add(e.Data);
        };
        game.BeginOutputReadLine();
        game.BeginErrorReadLine();
    }

    /// <summary>The game's save folder, removed with the game.</summary>
    public DirectoryInfo Data { get; }

    /// <summary>The first printed line that matches, waiting up to <see cref="Patience"/>; earlier lines that did not match are kept for later waits.</summary>
    public string WaitFor(Func<string, bool> match, string what)
    {
        var until = DateTime.UtcNow + Patience;
        foreach (var s in seen)
            if (match(s))
            {
                seen.Remove(s);
                return s;
            }
        while (DateTime.UtcNow < until)
        {
            if (lines.TryTake(out var line, TimeSpan.FromMilliseconds(100)))
            {
                if (match(line))
                    return line;
                seen.Add(line);
            }
            else if (game.HasExited)
                break;
        }
        throw new Xunit.Sdk.XunitException(
            $"never saw {what}; the game printed:\n{string.Join("\n", seen)}"
        );
    }

    /// <summary>The lines printed so far that no wait has taken.</summary>
    public IReadOnlyList<string> Printed
    {
        get
        {
            while (lines.TryTake(out var line))
                seen.Add(line);
            return seen;
        }
    }

    /// <summary>The game's window and its place and size on the display.</summary>
    public (string Id, int X, int Y, int W, int H) Window()
    {
        var window = display.RunText("xdotool", "search --name Brenvale").Split('\n')[0].Trim();
        var geometry = display.RunText("xdotool", $"getwindowgeometry --shell {window}");
        int Value(string key) =>
            int.Parse(
                geometry.Split('\n').First(l => l.StartsWith(key + "=")).Split('=')[1],
                CultureInfo.InvariantCulture
            );
        return (window, Value("X"), Value("Y"), Value("WIDTH"), Value("HEIGHT"));
    }

    /// <summary>Asks the game to end as the system does (SIGTERM) and returns its exit code, once it has ended within 10 s.</summary>
    public int Terminate()
    {
        XDisplay.AskToEnd(game);
        if (!game.WaitForExit(10000))
            throw new Xunit.Sdk.XunitException("the game kept running after SIGTERM");
        return game.ExitCode;
    }

    public void Dispose()
    {
        if (!game.HasExited)
        {
            game.Kill(entireProcessTree: true);
            game.WaitForExit(5000);
        }
        game.Dispose();
        Data.Delete(recursive: true);
    }
}
