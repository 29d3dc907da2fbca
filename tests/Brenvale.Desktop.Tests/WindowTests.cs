using System.Diagnostics;
using System.Globalization;

namespace Brenvale.Desktop.Tests;

/// <summary>The real game in a real window under Xvfb: taps, drags and the back key arrive, and the window shows a picture.</summary>
[Collection("Display")]
public class WindowTests
{
    [Fact]
    public void Click_drag_and_escape_arrive_and_the_window_shows_a_picture()
    {
        using var display = XDisplay.Start();
        using var game = new WindowedGame(display, "--scene RendererTest --size 360x640");
        game.WaitFor(l => l.Contains("first frame"), "the first frame");
        var (window, wx, wy, ww, wh) = game.Window();

        // An instant click in the middle: press and release at the centre of the design space.
        display.Run("xdotool", $"mousemove --window {window} {ww / 2} {wh / 2} click 1");
        game.WaitFor(l => l.Contains("input down 0 320,568"), "the click's press");
        game.WaitFor(l => l.Contains("input up 0 320,568"), "the click's release");

        // A drag that ends outside the window is still followed to its release.
        display.Run("xdotool", $"mousemove --window {window} 60 100 mousedown 1");
        display.Run("xdotool", $"mousemove --window {window} 120 200");
        display.Run("xdotool", $"mousemove --window {window} {ww + 120} {wh / 2} mouseup 1");
        game.WaitFor(l => l.Contains("input down 0"), "the drag's press");
        game.WaitFor(l => l.Contains("input drag"), "the drag's movement");
        var release = game.WaitFor(l => l.Contains("input up 0"), "the drag's release");
        var x = float.Parse(release.Split(' ')[^1].Split(',')[0], CultureInfo.InvariantCulture);
        Assert.True(
            x > 640,
            $"the release outside the window should lie right of the design space: {release}"
        );

        display.Run("xdotool", $"windowfocus --sync {window} key Escape");
        game.WaitFor(l => l.Contains("input key Escape"), "the back key");

        var shot = new XwdImage(display.Run("xwd", "-root -silent"));
        Assert.True(
            shot.Colours(wx, wy, ww, wh) > 50,
            "the window should show a drawn picture, not a flat colour"
        );
    }

    [Fact]
    public void A_click_straight_after_a_resize_lands_where_the_resized_window_shows_it()
    {
        using var display = XDisplay.Start();
        using var game = new WindowedGame(display, "--scene RendererTest --size 360x640");
        game.WaitFor(l => l.Contains("first frame"), "the first frame");
        var (window, _, _, _, _) = game.Window();

        // Each resize and its click reach the game together, before it has drawn a frame at the new size;
        // the window's centre is the design space's centre at either size.
        foreach (var (w, h) in new[] { (720, 640), (360, 640) })
        {
            display.Run(
                "xdotool",
                $"windowsize --sync {window} {w} {h} mousemove --window {window} {w / 2} {h / 2} click 1"
            );
            var press = game.WaitFor(
                l => l.Contains("input down 0"),
                $"the click after resizing to {w}x{h}"
            );
            Assert.Contains("input down 0 320,568", press);
        }
    }

    [Fact]
    public void A_quick_click_through_a_window_managers_focus_grab_arrives_once()
    {
        using var display = XDisplay.Start();
        using var game = new WindowedGame(display, "--scene RendererTest --size 360x640");
        game.WaitFor(l => l.Contains("first frame"), "the first frame");
        var (window, _, _, _, _) = game.Window();
        using var grab = new ClickToFocusGrab(display.Name, window);

        // Press and release at once, as a touchpad's tap sends them: one press each, in order.
        display.Run("xdotool", $"mousemove --window {window} 180 320 click 1");
        var first = game.WaitFor(l => l.Contains("input down 0"), "the first click");
        display.Run("xdotool", $"mousemove --window {window} 90 160 click 1");
        var second = game.WaitFor(l => l.Contains("input down 0"), "the second click");
        Assert.Contains("input down 0 320,568", first);
        Assert.Contains("input down 0 160,852", second);
    }

    [Fact]
    public void A_level_editor_opens_in_a_landscape_window_and_clicks_land_across_it()
    {
        using var display = XDisplay.Start();
        using var game = new WindowedGame(display, "--scene GameLevEditor --size 360x640");
        game.WaitFor(l => l.Contains("first frame"), "the first frame");
        var (window, wx, wy, ww, wh) = game.Window();
        Assert.Equal((640, 360), (ww, wh));

        display.Run("xdotool", $"mousemove --window {window} {ww / 2} {wh / 2} click 1");
        game.WaitFor(l => l.Contains("input down 0 568,320"), "the click's press at the centre");
        // Near the right edge: a point that the upright design space does not have.
        display.Run("xdotool", $"mousemove --window {window} {ww - 10} {wh / 2} click 1");
        var press = game.WaitFor(l => l.Contains("input down 0"), "the click at the right");
        var x = float.Parse(press.Split(' ')[^1].Split(',')[0], CultureInfo.InvariantCulture);
        Assert.True(x > 1100, $"the press should lie near the right of 1136 units: {press}");

        var shot = new XwdImage(display.Run("xwd", "-root -silent"));
        Assert.True(
            shot.Colours(wx, wy, ww, wh) > 50,
            "the editor should be drawn, not a flat colour"
        );
    }

    [Fact]
    public void Asked_to_terminate_the_game_ends_as_when_its_window_is_closed_and_closes_its_save()
    {
        using var display = XDisplay.Start();
        using var game = new WindowedGame(display, "--size 360x640");
        game.WaitFor(l => l.Contains("first frame"), "the first frame");
        Assert.Equal(0, game.Terminate());
        // A closed save has folded its write-ahead log back into the file.
        Assert.Empty(game.Data.GetFiles("*-wal"));
    }

    [Fact]
    public void Without_a_sound_card_the_console_says_so_once_and_the_game_plays_on()
    {
        using var display = XDisplay.Start();
        // A card that no machine has: ALSA's search for it fails at every step.
        using var game = new WindowedGame(
            display,
            "--size 360x640",
            info =>
            {
                info.Environment["SDL_AUDIO_DRIVER"] = "alsa";
                info.Environment["ALSA_CARD"] = "NoSuchCard";
            }
        );
        game.WaitFor(l => l.Contains("first frame"), "the first frame");
        var printed = game.Printed;
        Assert.Single(
            printed,
            l => l.Contains("no audio device") && l.Contains("the game is silent")
        );
        Assert.DoesNotContain(printed, l => l.StartsWith("ALSA lib", StringComparison.Ordinal));
    }

    [Fact]
    public void A_normal_start_keeps_the_debug_lines_of_a_match_off_the_console()
    {
        using var display = XDisplay.Start();
        using var game = new WindowedGame(
            display,
            "--size 360x640 --scene SpringparkScene",
            debug: false
        );
        // Told to the analytics as the stage starts, after the bow's set-up has been logged.
        game.WaitFor(l => l.Contains("training_1"), "the stage's start");
        Assert.DoesNotContain(game.Printed, l => l.StartsWith("[debug]", StringComparison.Ordinal));
    }

    [Fact]
    public async Task Without_a_display_the_game_says_so_in_one_line_and_fails()
    {
        var error = await StartUntilItStops(info =>
        {
            info.Environment.Remove("DISPLAY");
            info.Environment.Remove("WAYLAND_DISPLAY");
            info.Environment.Remove("SDL_VIDEO_DRIVER");
        });
        Assert.StartsWith("Brenvale cannot start: no display", error);
    }

    [Fact]
    public async Task Without_opengl_3_3_the_game_says_so_in_one_line_and_fails()
    {
        using var display = XDisplay.Start();
        // Mesa then offers no context newer than 3.0.
        var error = await StartUntilItStops(info =>
        {
            info.Environment["DISPLAY"] = display.Name;
            info.Environment.Remove("SDL_VIDEO_DRIVER");
            info.Environment["MESA_GL_VERSION_OVERRIDE"] = "3.0";
        });
        Assert.StartsWith("Brenvale cannot start: no OpenGL 3.3", error);
    }

    [Fact]
    public async Task A_second_game_on_the_same_save_folder_is_refused_in_one_line()
    {
        using var display = XDisplay.Start();
        using var first = new WindowedGame(display, "--size 360x640");
        first.WaitFor(l => l.Contains("first frame"), "the first game's first frame");
        var error = await StartUntilItStops(
            info =>
            {
                info.Environment["DISPLAY"] = display.Name;
                info.Environment.Remove("SDL_VIDEO_DRIVER");
            },
            first.Data.FullName
        );
        Assert.StartsWith(
            "Brenvale cannot start: Another copy of the game is already using",
            error
        );
    }

    /// <summary>Starts the game, expects it to stop by itself with a non-zero exit, and returns the one line it printed on its error stream.</summary>
    static async Task<string> StartUntilItStops(
        Action<ProcessStartInfo> environment,
        string? saveFolder = null
    )
    {
        var data =
            saveFolder == null ? Directory.CreateTempSubdirectory("brenvale-nostart-") : null;
        var folder = saveFolder ?? data!.FullName;
        var info = new ProcessStartInfo(
            "dotnet",
            $"\"{Path.Combine(AppContext.BaseDirectory, "Brenvale.dll")}\" --no-server --data \"{folder}\""
        )
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        environment(info);
        using var game = Process.Start(info)!;
        var error = game.StandardError.ReadToEndAsync();
        var output = game.StandardOutput.ReadToEndAsync();
        // Only a bound for a game that never stops: a cold start on a loaded machine takes a good part of it.
        using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(90));
        try
        {
            await game.WaitForExitAsync(patience.Token);
        }
        catch (OperationCanceledException)
        {
            game.Kill();
            Assert.Fail("the game kept running");
        }
        try
        {
            Assert.NotEqual(0, game.ExitCode);
            return Assert.Single((await error).Split('\n', StringSplitOptions.RemoveEmptyEntries));
        }
        finally
        {
            await output;
            data?.Delete(recursive: true);
        }
    }
}
