using System.Net;
using System.Net.Sockets;
using System.Numerics;
using Brenvale.Engine;
using Brenvale.Engine.Testing;
using Brenvale.Game;
using Brenvale.Protocol;
using Brenvale.Server.Account;

namespace Brenvale.Dev;

/// <summary>
/// <c>./dev monkey [--seed N] [--minutes M]</c>: taps, drags and presses back at random on a real save against a real account
/// server, jumps the clock, restarts the game and stops the server, for M minutes of game time. It fails, printing its seed and
/// last steps, on an exception, a negative balance, a screen with no way back to the main menu (none
/// reached in ten minutes of random play), or a restart while connected that changes the profile.
/// </summary>
static class MonkeyCommand
{
    const float Frame = 1f / 60;
    const int StepsKept = 25;

    /// <summary>Game minutes of random play within which the main menu must come round again.</summary>
    const int MinutesToMenu = 10;

    /// <summary>The game's clock: moves one frame at a time and jumps when the monkey says.</summary>
    sealed class Clock(DateTimeOffset start) : TimeProvider
    {
        DateTimeOffset now = start;

        public override DateTimeOffset GetUtcNow() => now;

        public void Advance(TimeSpan by) => now += by;
    }

    /// <summary>What a restart must keep: the balances and the progress.</summary>
    readonly record struct Profile(int Gold, int Diamond, int Exp, int Level, int TrainLevel)
    {
        public static Profile Now() =>
            new(
                GameDataManager.gold,
                GameDataManager.diamond,
                GameDataManager.exp,
                GameDataManager.lev,
                GameDataManager.unlockTrainLevel
            );
    }

    public static int Run(int seed, double minutes)
    {
        var rng = new System.Random(seed);
        var steps = new Queue<string>();
        var seen = new HashSet<string>();
        var restarts = 0;
        string? fault = null;
        var frame = 0;
        void Step(string what)
        {
            seen.Add(Where());
            steps.Enqueue($"{frame, 7} {Where(), -22} {what}");
            if (steps.Count > StepsKept)
                steps.Dequeue();
        }
        void Fail(string why) => fault ??= why;
        // What the game makes to be seen and never could be fails the run as an exception does.
        UnseenWatch? unseen = null;
        WatchSet? watched = null;
        void Unseen(List<string>? found)
        {
            if (found is { Count: > 0 })
                Fail("made to be seen and never seen: " + string.Join("; ", found));
        }
        void Watched(List<string>? found)
        {
            if (found is { Count: > 0 })
                Fail("the watches found: " + string.Join("; ", found));
        }
        EngineHost Boot()
        {
            Unseen(unseen?.Finish());
            Watched(watched?.Finish());
            GameWatches.Install();
            var booted = GameRun.Boot();
            unseen = UnseenWatch.Start(betweenFrames: true);
            watched = Watches.Start(WatchPlace.Monkey);
            return booted;
        }

        Log.ToConsole = false;
        Log.AddSink(
            (level, line) =>
            {
                if (
                    level >= Engine.LogLevel.Error
                    && line.Contains("Exception", StringComparison.Ordinal)
                )
                    Fail("exception: " + line);
            }
        );
        EngineHost.ThrowOnCallbackError = false;
        var clock = new Clock(new DateTimeOffset(2026, 3, 10, 10, 0, 0, TimeSpan.Zero));
        WallClock.Provider = clock;

        var save = Directory.CreateTempSubdirectory("brenvale-monkey-save-");
        var accounts = Directory.CreateTempSubdirectory("brenvale-monkey-accounts-");
        var port = FreePort();
        AccountServer? server = null;
        void StartServer()
        {
            server = new AccountServer(
                new AccountServerOptions { Port = port, DataFolder = accounts.FullName }
            );
            server.StartAsync().GetAwaiter().GetResult();
        }
        void StopServer()
        {
            server?.Stop();
            server = null;
        }
        StartServer();
        var url = $"ws://127.0.0.1:{port}/";
        GameConfig.wsSvcs.Clear();
        GameConfig.wsSvcs.Add(url);
        GameConfig.wsSrvDnses.Clear();
        GameConfig.wsSrvDnses.Add(url);

        var opened = Prefs.Open(save.FullName);
        if (!opened.Ok)
        {
            Console.Error.WriteLine($"monkey: the save could not be opened: {opened.Refusal}");
            return 2;
        }
        var quit = false;
        Application.QuitRequested += () => quit = true;
        var engine = Boot();
        var lastOnMenu = 0;
        var frames = (int)(minutes * 60 * 60);
        try
        {
            for (; frame < frames && fault == null; frame++)
            {
                var roll = rng.NextDouble();
                var p = new Vector2(
                    (float)rng.NextDouble() * Screen.Width,
                    (float)rng.NextDouble() * Screen.Height
                );
                if (quit)
                {
                    // The player left the game (its quit prompt, say): start it again on the same save.
                    quit = false;
                    Step("the game quit; starts again");
                    Prefs.Commit();
                    engine = Boot();
                    lastOnMenu = frame;
                }
                else if (roll < 0.05)
                {
                    Step($"tap {p.X:0},{p.Y:0}");
                    InputEvents.PointerDown(p);
                    InputEvents.PointerUp(p);
                }
                else if (roll < 0.06)
                {
                    var to =
                        p
                        + new Vector2(
                            (float)rng.NextDouble() * 200 - 100,
                            (float)rng.NextDouble() * 200 - 100
                        );
                    Step($"drag {p.X:0},{p.Y:0} to {to.X:0},{to.Y:0}");
                    InputEvents.PointerDown(p);
                    InputEvents.PointerMove(to);
                    InputEvents.PointerUp(to);
                }
                else if (roll < 0.062)
                {
                    Step("back");
                    InputEvents.KeyDown(Key.Escape);
                    InputEvents.KeyUp(Key.Escape);
                }
                else if (roll < 0.0623)
                {
                    var by = TimeSpan.FromMinutes(rng.Next(1, 60 * 30));
                    Step($"clock jumps {by.TotalHours:0.#} h");
                    clock.Advance(by);
                }
                else if (roll < 0.0624)
                {
                    Step(server == null ? "server starts" : "server stops");
                    if (server == null)
                        StartServer();
                    else
                        StopServer();
                }
                else if (roll < 0.0626 && GameDataManager.isGameInit)
                {
                    var connected = NetManager.GetInstance().IsOnlineReady();
                    Step(connected ? "restart while connected" : "restart");
                    Prefs.Commit();
                    restarts++;
                    var before = Profile.Now();
                    engine = Boot();
                    lastOnMenu = frame;
                    if (connected)
                    {
                        // Back to the menu with the account loaded, then the profile must be the one left.
                        for (var i = 0; i < 60 * 60 && !GameDataManager.isGameInit; i++, frame++)
                            Tick(engine, clock);
                        var after = Profile.Now();
                        if (GameDataManager.isGameInit && after != before)
                            Fail($"the restart changed the profile from {before} to {after}");
                    }
                }
                Tick(engine, clock);
                Unseen(unseen?.TakeNew());
                Watched(watched?.TakeNew());
                // The menu's own screen, not another screen of the menu's scene (the shop, the equipment, a list).
                if (Where() == UIBaseManager.MainMenuScene + "/" + UIBaseManager.MainMenuCanvas)
                    lastOnMenu = frame;
                else if (frame - lastOnMenu > MinutesToMenu * 60 * 60)
                    Fail($"no way back to the main menu from {Where()} in {MinutesToMenu} minutes");
                if (
                    GameDataManager.gold < 0
                    || GameDataManager.diamond < 0
                    || GameDataManager.strenth < 0
                )
                    Fail(
                        $"a negative balance: gold {GameDataManager.gold}, diamonds {GameDataManager.diamond}, stamina {GameDataManager.strenth}"
                    );
            }
        }
        catch (Exception e)
        {
            // Thrown past the engine's own guard (a start, a restart, the save): a fault like any other.
            Fail("exception: " + e);
        }
        finally
        {
            Unseen(unseen?.Finish());
            Watched(watched?.Finish());
            Prefs.Close();
            StopServer();
            save.Delete(recursive: true);
            accounts.Delete(recursive: true);
        }
        if (fault != null)
        {
            Console.WriteLine($"monkey: seed {seed} failed at frame {frame}: {fault}");
            Console.WriteLine("last steps (frame, screen, step):");
            foreach (var s in steps)
                Console.WriteLine("  " + s);
            return 1;
        }
        Console.WriteLine(
            $"monkey: seed {seed}, {frames} frames ({minutes:0.##} game minutes), clean: {restarts} restarts, {seen.Count} screens"
        );
        return 0;
    }

    /// <summary>
    /// One frame. The frames run far faster than real time, but the server answers in real time: while a request
    /// waits, a frame takes a few real milliseconds, so that an answer takes about as much game time as a player would
    /// wait for it, instead of running into its time-out.
    /// </summary>
    static void Tick(EngineHost engine, Clock clock)
    {
        if (NetManager.instance?.netSeqs.Any(s => s.msgId != AccountMsgId.AdjustTime) == true)
            Thread.Sleep(4);
        clock.Advance(TimeSpan.FromSeconds(Frame));
        engine.RunFrame(Frame);
    }

    static string Where() =>
        SceneManager.ActiveScene.Name + "/" + (UIBaseManager.uiCvsManager?.curUi?.Name ?? "");

    /// <summary>A loopback port that nothing listens on just now.</summary>
    internal static int FreePort()
    {
        var l = new TcpListener(IPAddress.Loopback, 0);
        l.Start();
        var port = ((IPEndPoint)l.LocalEndpoint).Port;
        l.Stop();
        return port;
    }
}
