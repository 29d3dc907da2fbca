using Brenvale.Desktop.Fixtures;
using Brenvale.Desktop.Graphics;
using Brenvale.Desktop.Platform;
using Brenvale.Engine;
using Brenvale.Engine.Audio;
using Brenvale.Game;
using Brenvale.Server.Account;

namespace Brenvale.Desktop;

/// <summary>Starts the game in a desktop window.</summary>
public static class Program
{
    public static int Main(string[] args) => LaunchOptions.Parse(args, Run);

    static int Run(LaunchOptions options)
    {
        Console.Out.Flush();
        var data = SaveFolder(options);
        Action<string>? debug = options.Debug
            ? line =>
            {
                Console.WriteLine($"[debug] {line}");
                Console.Out.Flush();
            }
            : null;
        // The game's debug lines are for a developer who asked for them; a crash report keeps them all.
        Log.ConsoleLevel = options.Debug ? Engine.LogLevel.Debug : Engine.LogLevel.Info;
        Log.AddSink((level, line) => CrashLog.Remember($"{level}: {line}"));
        AppDomain.CurrentDomain.UnhandledException += (_, e) =>
        {
            if (e.ExceptionObject is Exception ex)
                ReportCrash(data, ex);
        };
        try
        {
            return RunGame(options, data, debug);
        }
        catch (Exception e)
        {
            ReportCrash(data, e);
            return 70;
        }
    }

    static int RunGame(LaunchOptions options, string data, Action<string>? debug)
    {
        var startTime = System.Diagnostics.Stopwatch.StartNew();
        // The first picture read sets up the vector and font machinery, a quarter of a second: let it happen while the window opens.
        _ = Task.Run(WarmUpPictures);
        Application.PersistentDataPath = data;
        if (options.ContentFolder is { } content)
        {
            var resources = Path.Combine(content, "Resources");
            Resources.Root = Path.GetFullPath(Directory.Exists(resources) ? resources : content);
        }
        ApplyGameSettings(options);

        // Before the window, so that a second game on the same save folder is refused without flashing one up.
        var prefs = Prefs.Open(data);
        if (!prefs.Ok)
        {
            Console.Error.WriteLine($"Brenvale cannot start: {prefs.Refusal}");
            return 4;
        }
        if (prefs.SetAsidePath != null)
            Log.Warn(
                $"the save file could not be read and was kept as {prefs.SetAsidePath}; the game starts afresh"
            );
        debug?.Invoke($"save folder open at {startTime.Elapsed.TotalMilliseconds:F0} ms");

        using var window = SdlWindow.Open(
            GameInfo.Title,
            options.Size,
            hidden: false,
            out var error
        );
        if (window == null)
        {
            Prefs.Close();
            Console.Error.WriteLine($"Brenvale cannot start: {error}.");
            return 2;
        }
        window.SetIcon(AppIcon.Pixels(64), 64, 64);
        debug?.Invoke($"window open at {startTime.Elapsed.TotalMilliseconds:F0} ms");
        GraphicsDevice device;
        try
        {
            device = new GraphicsDevice(window);
        }
        catch (Exception e) when (e is NotSupportedException or InvalidOperationException)
        {
            Prefs.Close();
            Console.Error.WriteLine($"Brenvale cannot start: {e.Message}.");
            return 3;
        }
        using var deviceScope = device;
        debug?.Invoke(
            $"window {window.PixelSize.W}x{window.PixelSize.H}, {window.RendererName}, multisampling {device.Renderer.Multisampling}"
        );

        // The server starts beside the game; the game first asks for it after the splash, long after the first frame.
        var serverStart =
            options.NoServer || options.ServerUrl != null
                ? null
                : Task.Run(() => EmbeddedServer.Start(options.Rooms, options.RoomsOpen));
        AccountServer? server = null;
        void UseEmbeddedServer()
        {
            if (serverStart == null)
                return;
            server = serverStart.Result;
            // The in-process server speaks plain "ws" on loopback; when another game holds the port, that game serves.
            UseServer(server?.Url ?? $"ws://127.0.0.1:{AccountServerOptions.DefaultPort}/");
        }
        using var audio = AudioDevice.Open(Mixer.Main);
        debug?.Invoke($"audio at {startTime.Elapsed.TotalMilliseconds:F0} ms");
        try
        {
            var engine = new EngineHost();
            if (prefs.SetAsidePath != null)
                SaveFileNotice.TellAtMenu(prefs.SetAsidePath);
            TestVenue.Register();
            GameStartup.Start();
            debug?.Invoke($"game started at {startTime.Elapsed.TotalMilliseconds:F0} ms");
            if (options.Scene is { } scene)
            {
                if (!SceneRegistry.Contains(scene))
                {
                    Console.Error.WriteLine(
                        $"Brenvale cannot start: no scene is called '{scene}'."
                    );
                    return 5;
                }
                GameScenes.OpenFirst(scene);
                // A landscape scene opens in a landscape window rather than turning it after a frame.
                if (SceneRegistry.IsLandscape(scene))
                    window.Reshape(true, options.Size);
            }
            var host = new DesktopHost(window, device, engine, debug, options.Size);
            host.FirstFrameShown += () =>
            {
                debug?.Invoke($"started in {startTime.Elapsed.TotalMilliseconds:F0} ms");
                UseEmbeddedServer();
            };
            host.Run();
            return 0;
        }
        finally
        {
            Mixer.Main.StopAll();
            Prefs.Close();
            (server ?? serverStart?.Result)?.Stop();
        }
    }

    /// <summary>Reads a small picture with the parts the first screen's pictures use: gradients, paths and text.</summary>
    static void WarmUpPictures() =>
        Brenvale.Engine.Ui.Sprites.FromSvg(
            "warm-up",
            """
            <svg xmlns="http://www.w3.org/2000/svg" width="8" height="8" viewBox="0 0 8 8">
              <defs>
                <linearGradient id="a" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="#3E8FD8"/><stop offset="1" stop-color="#DDF3FB"/></linearGradient>
                <radialGradient id="b" cx="0.5" cy="0.5" r="0.5"><stop offset="0" stop-color="#FFF6C8"/><stop offset="1" stop-color="#FFE27A" stop-opacity="0"/></radialGradient>
              </defs>
              <rect width="8" height="8" rx="1" fill="url(#a)"/>
              <g opacity="0.9"><circle cx="4" cy="4" r="3" fill="url(#b)"/><ellipse cx="2" cy="2" rx="1" ry="0.5" fill="#FFFFFF"/></g>
              <path d="M0 6 Q2 5 4 6 T8 6 V8 H0 Z" fill="#5FAE5B" stroke="#2F7D3A" stroke-width="0.5"/>
              <text x="4" y="6" text-anchor="middle" font-family="Lato, sans-serif" font-weight="900" font-size="4" fill="#FFFFFF" stroke="#5B3A1A" stroke-width="0.5" paint-order="stroke">B</text>
            </svg>
            """
        );

    /// <summary>The save folder: the option's, else the system's per-user folder, with one folder per named server.</summary>
    static string SaveFolder(LaunchOptions options)
    {
        if (options.DataFolder is { } d)
            return Path.GetFullPath(d);
        var root = Application.PersistentDataPath;
        if (options.ServerUrl is { } url && Uri.TryCreate(url, UriKind.Absolute, out var uri))
        {
            // So that one server's stale copy never overwrites progress made on another.
            var name = string.Concat(
                $"{uri.Host}_{uri.Port}".Select(c =>
                    char.IsLetterOrDigit(c) || c is '.' or '-' or '_' ? c : '_'
                )
            );
            return Path.Combine(root, "servers", name);
        }
        return root;
    }

    static void ApplyGameSettings(LaunchOptions options)
    {
        GameConfig.isDebug = options.Debug;
        if (options.IsOnline is { } online)
            GameConfig.isOnline = online;
        if (options.PlatformType is { } platform)
            GameConfig.platformType = (PlatformType)platform;
        if (options.ServerUrl is { } url)
            UseServer(url);
    }

    /// <summary>Points the game's account server lists at one server, in place of the built-in endpoints.</summary>
    static void UseServer(string url)
    {
        GameConfig.wsSvcs.Clear();
        GameConfig.wsSvcs.Add(url);
        GameConfig.wsSrvDnses.Clear();
        GameConfig.wsSrvDnses.Add(url);
    }

    static void ReportCrash(string folder, Exception e)
    {
        var path = CrashLog.Write(folder, e);
        Console.Error.WriteLine(
            path != null
                ? $"Brenvale crashed: {e.Message}. The crash log is {path}"
                : $"Brenvale crashed: {e}"
        );
    }
}
