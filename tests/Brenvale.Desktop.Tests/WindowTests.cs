using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;

namespace Brenvale.Desktop.Tests;

/// <summary>The real game in a real window under Xvfb: taps, drags and the back key arrive, and the window shows a picture.</summary>
[Collection("Display")]
public class WindowTests
{
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    [Fact]
    public void Click_drag_and_escape_arrive_and_the_window_shows_a_picture()
    {
        using var display = XDisplay.Start();
        var data = Directory.CreateTempSubdirectory("brenvale-window-");
        var lines = new BlockingCollection<string>();
        // Bounded by timeout(1), so a test run that dies never leaves the game running.
        var info = new ProcessStartInfo(
            "timeout",
            $"120 dotnet \"{Path.Combine(AppContext.BaseDirectory, "Brenvale.dll")}\" --scene RendererTest --debug --no-server --size 360x640 --data \"{data.FullName}\""
        )
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        info.Environment["DISPLAY"] = display.Name;
        info.Environment.Remove("SDL_VIDEO_DRIVER");
        using var game = Process.Start(info)!;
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
        var seen = new List<string>();
        string WaitFor(Func<string, bool> match, string what)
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

        try
        {
            WaitFor(l => l.Contains("first frame"), "the first frame");
            var window = display.RunText("xdotool", "search --name Brenvale").Split('\n')[0].Trim();
            var geometry = display.RunText("xdotool", $"getwindowgeometry --shell {window}");
            int Value(string key) =>
                int.Parse(
                    geometry.Split('\n').First(l => l.StartsWith(key + "=")).Split('=')[1],
                    CultureInfo.InvariantCulture
                );
            int wx = Value("X"),
                wy = Value("Y"),
                ww = Value("WIDTH"),
                wh = Value("HEIGHT");

            // An instant click in the middle: press and release at the centre of the design space.
            display.Run("xdotool", $"mousemove --window {window} {ww / 2} {wh / 2} click 1");
            WaitFor(l => l.Contains("input down 0 320,568"), "the click's press");
            WaitFor(l => l.Contains("input up 0 320,568"), "the click's release");

            // A drag that ends outside the window is still followed to its release.
            display.Run("xdotool", $"mousemove --window {window} 60 100 mousedown 1");
            display.Run("xdotool", $"mousemove --window {window} 120 200");
            display.Run("xdotool", $"mousemove --window {window} {ww + 120} {wh / 2} mouseup 1");
            WaitFor(l => l.Contains("input down 0"), "the drag's press");
            WaitFor(l => l.Contains("input drag"), "the drag's movement");
            var release = WaitFor(l => l.Contains("input up 0"), "the drag's release");
            var x = float.Parse(release.Split(' ')[^1].Split(',')[0], CultureInfo.InvariantCulture);
            Assert.True(
                x > 640,
                $"the release outside the window should lie right of the design space: {release}"
            );

            display.Run("xdotool", $"windowfocus --sync {window} key Escape");
            WaitFor(l => l.Contains("input key Escape"), "the back key");

            var shot = new XwdImage(display.Run("xwd", "-root -silent"));
            Assert.True(
                shot.Colours(wx, wy, ww, wh) > 50,
                "the window should show a drawn picture, not a flat colour"
            );
        }
        finally
        {
            if (!game.HasExited)
            {
                game.Kill(entireProcessTree: true);
                game.WaitForExit(5000);
            }
            data.Delete(recursive: true);
        }
    }

    [Fact]
    public async Task Without_a_display_the_game_says_so_in_one_line_and_fails()
    {
        var data = Directory.CreateTempSubdirectory("brenvale-nodisplay-");
        var info = new ProcessStartInfo(
            "dotnet",
            $"\"{Path.Combine(AppContext.BaseDirectory, "Brenvale.dll")}\" --no-server --data \"{data.FullName}\""
        )
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        info.Environment.Remove("DISPLAY");
        info.Environment.Remove("WAYLAND_DISPLAY");
        info.Environment.Remove("SDL_VIDEO_DRIVER");
        using var game = Process.Start(info)!;
        var error = game.StandardError.ReadToEndAsync();
        var output = game.StandardOutput.ReadToEndAsync();
        using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(30));
        try
        {
            await game.WaitForExitAsync(patience.Token);
        }
        catch (OperationCanceledException)
        {
            game.Kill();
            Assert.Fail("the game kept running without a display");
        }
        try
        {
            Assert.NotEqual(0, game.ExitCode);
            var lines = (await error).Split('\n', StringSplitOptions.RemoveEmptyEntries);
            Assert.Single(lines);
            Assert.StartsWith("Brenvale cannot start: no display", lines[0]);
        }
        finally
        {
            await output;
            data.Delete(recursive: true);
        }
    }
}
