using System.Diagnostics;
using Brenvale.Engine;
using Brenvale.Engine.Testing;
using Brenvale.Engine.Ui;
using Brenvale.Game;
using Brenvale.Protocol;
using Brenvale.Server.Account;
using Brenvale.Server.Rooms;

namespace Brenvale.Dev.Explore;

/// <summary>
/// <c>./dev explore [--minutes M]</c>: a breadth-first walk of every screen and pop-up from a set of saves, tapping
/// every control a player could tap with every watch on, against a real account server on loopback. It prints the
/// screens and pop-ups reached, the handlers fired and never fired, the handlers that nothing binds, the controls built
/// hidden and never shown, and each find; it fails on a find.
/// </summary>
static class ExploreCommand
{
    const float FrameSeconds = 1f / 30;

    /// <summary>A save to start from: made once on a quiet main menu by <see cref="Make"/>, then started afresh as it was.</summary>
    internal sealed record Save(
        string Name,
        Action? Make,
        bool PastTutorial = true,
        Action<Game>? AfterStart = null
    );

    /// <summary>The saves walked, each a kind of player.</summary>
    static readonly Save[] Saves =
    [
        new("fresh", null, PastTutorial: false),
        new("mid-campaign", MidCampaign),
        new("rich", Rich),
        new("chests", ChestsInEverySlotState),
        new("stage-chest", StageWithAChest),
        new("signed-in", null, AfterStart: SignIn),
        new("unlocked", Unlocked),
        new("unlocked-guides-seen", UnlockedGuidesSeen),
    ];

    static void MidCampaign()
    {
        GameDataManager.SetUnlockTrainLev(12);
        for (var lev = 1; lev < 12; lev++)
            GameDataManager.SetTrainStar(lev, 1 + lev % 3);
        GameDataManager.ChangeGoldOnline(2500);
        GameDataManager.ChangeExp(800);
    }

    static void Rich()
    {
        MidCampaign();
        GameDataManager.ChangeGoldOnline(1_000_000);
        GameDataManager.ChangeDiamondOnline(50_000);
        foreach (GamePropType prop in Enum.GetValues<GamePropType>())
            GameDataManager.ChangeProp(prop, 9);
    }

    /// <summary>One chest ready, one waiting, one locked, one slot empty.</summary>
    static void ChestsInEverySlotState()
    {
        MidCampaign();
        var chests = GameChestDataManager.GetInstance();
        var timed = chests.gameChestDatas.First(c => c.unlockTime > 0);
        for (var i = 0; i < 3; i++)
            chests.AddFreeSlot(timed.id, 2);
        chests.UnlockFreeSlot(0);
        chests.WaitUnlockFreeSlot(1);
        // The chest guide was followed once already, so that the slots themselves take the taps.
        PopDataManager.GetInstance().PopChestGuid();
    }

    /// <summary>
    /// The campaign open up to the first stage that holds a chest, its chest not yet won: three stars there give it, so
    /// the walk that plays the stage reaches its result, the chest and what follows.
    /// </summary>
    static void StageWithAChest()
    {
        var stage = Enumerable
            .Range(1, GameDataManager.GetTrainTotalCount())
            .First(GameDataManager.IsTrainStageHasChest);
        GameDataManager.SetUnlockTrainLev(stage);
        for (var lev = 1; lev < stage; lev++)
            GameDataManager.SetTrainStar(lev, 3);
        GameDataManager.ChangeGoldOnline(2500);
        GameDataManager.ChangeExp(800);
    }

    static void Unlocked()
    {
        MidCampaign();
        GameDataManager.UnlockAllMultiStage();
        GameDataManager.UnlockBatttleGuid();
        GameDataManager.UnlockRushGuid();
        GameDataManager.UnlockClassicGuid();
    }

    /// <summary>Every duel mode open with its guide already followed, so that the menu offers all its buttons at once.</summary>
    static void UnlockedGuidesSeen()
    {
        Unlocked();
        foreach (
            var guide in new[]
            {
                PrefKeys.IsUnlockBattle,
                PrefKeys.IsUnlockRush,
                PrefKeys.IsUnlockClassic,
            }
        )
            Prefs.SetInt(guide, 3);
    }

    /// <summary>Signs in to the social platform after every start, through the pretend platform's own screen.</summary>
    static void SignIn(Game game)
    {
        GameSDKManager.FacebookLogin();
        game.Settle();
        if (SceneObject.Find("btnHostAccept") is { } accept)
        {
            var p = HeadlessHost.CentreOf(accept);
            InputEvents.PointerMove(p);
            InputEvents.PointerDown(p);
            game.Frame();
            InputEvents.PointerUp(p);
            game.Settle();
        }
        UIBaseManager.ClearAllBorders();
        game.Settle();
        if (Game.Trace)
            Console.Error.WriteLine(
                $"signed in to the social platform: {GameSDKManager.IsFacebookLogin()}"
            );
    }

    /// <summary>Saves walked side by side, each in a process of its own.</summary>
    const int SideBySide = 4;

    /// <summary>
    /// Walks every save (or those whose name contains <paramref name="only"/>), each in a process of its own so that no
    /// run-wide state of one save's game leaks into the next, four side by side within <paramref name="minutes"/>, and
    /// prints what they reached and found together.
    /// </summary>
    public static int Run(double minutes, string? only = null)
    {
        var wall = Stopwatch.StartNew();
        var saves = Saves
            .Where(s => only == null || s.Name.Contains(only, StringComparison.Ordinal))
            .ToList();
        if (saves.Count == 0)
        {
            Console.Error.WriteLine($"explore: no save is named like '{only}'");
            return 2;
        }
        var rounds = (saves.Count + SideBySide - 1) / SideBySide;
        var share = minutes / rounds;
        var walks = new List<Walk>();
        foreach (var round in saves.Chunk(SideBySide))
        {
            var running = round.Select(s => Task.Run(() => WalkApart(s, share))).ToList();
            Task.WaitAll([.. running]);
            walks.AddRange(running.Select(t => t.Result));
        }
        var census = new HandlerCensus(typeof(GameDataManager).Assembly, typeof(Component));
        return Report(walks, census, wall.Elapsed);
    }

    /// <summary>What one save's walk reached and found.</summary>
    internal sealed class Walk(string save)
    {
        public string Save { get; } = save;
        public string Start = "";
        public int Taps,
            Restarts,
            Played,
            Left;
        public double Seconds;

        /// <summary>Whether the walk ran to its end within its minutes: every screen it reached had its controls tapped.</summary>
        public bool Complete;
        public readonly SortedSet<string> Screens = new(StringComparer.Ordinal);
        public readonly SortedSet<string> Popups = new(StringComparer.Ordinal);
        public readonly SortedSet<string> Fired = new(StringComparer.Ordinal);
        public readonly SortedSet<string> Hidden = new(StringComparer.Ordinal);
        public readonly SortedSet<string> Shown = new(StringComparer.Ordinal);

        /// <summary>Every screen the menu scene builds, by its canvas name, whether reached or not.</summary>
        public readonly SortedSet<string> Menu = new(StringComparer.Ordinal);
        public readonly List<string> Finds = [];

        /// <summary>Where the walk's time went, in seconds (<see cref="Explorer.Spent"/>).</summary>
        public readonly SortedDictionary<string, double> Spent = new(StringComparer.Ordinal);

        /// <summary>Ways to a screen taken up from a screen on them rather than from a fresh start.</summary>
        public int TakenUp;

        /// <summary>One line a fact, as the walk's own process prints it for the walk that started it.</summary>
        public IEnumerable<string> Lines()
        {
            yield return string.Create(
                System.Globalization.CultureInfo.InvariantCulture,
                $"start\t{Start}\t{Taps}\t{Restarts}\t{Played}\t{Left}\t{Seconds:0.#}\t{(Complete ? "complete" : "cut short")}"
            );
            foreach (var (kind, set) in Sets())
            foreach (var v in set)
                yield return $"{kind}\t{v}";
            yield return $"taken\t{TakenUp}";
            foreach (var (what, seconds) in Spent)
                yield return string.Create(
                    System.Globalization.CultureInfo.InvariantCulture,
                    $"spent\t{what}\t{seconds:0.#}"
                );
            foreach (var f in Finds)
                yield return "find\t" + f.ReplaceLineEndings(" ").Replace('\t', ' ');
        }

        IEnumerable<(string, SortedSet<string>)> Sets() =>
            [
                ("screen", Screens),
                ("popup", Popups),
                ("fired", Fired),
                ("hidden", Hidden),
                ("shown", Shown),
                ("menu", Menu),
            ];

        /// <summary>Takes in one line that <see cref="Lines"/> printed; any other line (a server's notice) is passed over.</summary>
        public void Read(string line)
        {
            var tab = line.IndexOf('\t');
            if (tab < 0)
                return;
            var (kind, value) = (line[..tab], line[(tab + 1)..]);
            var inv = System.Globalization.CultureInfo.InvariantCulture;
            if (kind == "start" && value.Split('\t') is { Length: 7 } p)
            {
                Start = p[0];
                Taps = int.Parse(p[1], inv);
                Restarts = int.Parse(p[2], inv);
                Played = int.Parse(p[3], inv);
                Left = int.Parse(p[4], inv);
                Seconds = double.Parse(p[5], inv);
                Complete = p[6] == "complete";
            }
            else if (kind == "find")
                Finds.Add(value);
            else if (kind == "taken")
                TakenUp = int.Parse(value, inv);
            else if (
                kind == "spent"
                && value.Split('\t') is { Length: 2 } s
                && double.TryParse(s[1], inv, out var seconds)
            )
                Spent[s[0]] = seconds;
            else
                foreach (var (k, set) in Sets())
                    if (k == kind)
                        set.Add(value);
        }
    }

    /// <summary>Walks one save in a process of its own, bounded by time(1) past its share should it ever hang.</summary>
    static Walk WalkApart(Save save, double minutes)
    {
        var walk = new Walk(save.Name);
        var limit = (int)Math.Ceiling(minutes * 60 + 90);
        var info = new ProcessStartInfo(
            "timeout",
            $"{limit} dotnet \"{Path.Combine(AppContext.BaseDirectory, "Brenvale.Dev.dll")}\" explore --save {save.Name} --minutes {minutes.ToString(System.Globalization.CultureInfo.InvariantCulture)}"
        )
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        using var p = Process.Start(info)!;
        var errors = p.StandardError.ReadToEndAsync();
        while (p.StandardOutput.ReadLine() is { } line)
            walk.Read(line);
        p.WaitForExit();
        if (p.ExitCode != 0)
            walk.Finds.Add(
                $"the walk of save {save.Name} ended with code {p.ExitCode}: {Last(errors.Result)}"
            );
        return walk;
    }

    static string Last(string text) =>
        string.Join(" | ", text.Split('\n', StringSplitOptions.RemoveEmptyEntries).TakeLast(5));

    /// <summary>The walk of one save in this process, its facts printed a line each for the walk that started it.</summary>
    public static int WalkHere(string name, double minutes)
    {
        var save = Saves.FirstOrDefault(s => s.Name == name);
        if (save == null)
        {
            Console.Error.WriteLine($"explore: no save is named '{name}'");
            return 2;
        }
        var wall = Stopwatch.StartNew();
        Log.ToConsole = Environment.GetEnvironmentVariable("BRENVALE_EXPLORE_LOG") == "1";
        EngineHost.ThrowOnCallbackError = false;
        var census = new HandlerCensus(typeof(GameDataManager).Assembly, typeof(Component));
        var game = new Game();
        var walk = new Walk(name);
        try
        {
            game.Make(save);
            var explorer = new Explorer(game, census);
            explorer.Run(TimeSpan.FromMinutes(minutes) - wall.Elapsed);
            walk.Start = explorer.Start;
            walk.Taps = explorer.Taps;
            walk.Restarts = explorer.Restarts;
            walk.Played = explorer.Played;
            walk.Complete = explorer.Complete;
            walk.Left = explorer.Left;
            walk.Screens.UnionWith(explorer.Screens);
            walk.Popups.UnionWith(explorer.Popups);
            walk.Fired.UnionWith(explorer.Fired);
            walk.Hidden.UnionWith(explorer.SeenHidden);
            walk.Shown.UnionWith(explorer.SeenShown);
            walk.Menu.UnionWith(MenuScreens.Names);
            walk.Finds.AddRange(explorer.Finds);
            foreach (var (what, took) in explorer.Spent)
                walk.Spent[what] = took.TotalSeconds;
            walk.TakenUp = explorer.TakenUp;
            foreach (var (part, seconds) in game.StartParts)
                walk.Spent[part] = seconds;
        }
        catch (Exception e)
        {
            walk.Finds.Add("exception: " + e);
        }
        finally
        {
            walk.Finds.AddRange(game.Stop().Select(f => f + " (as the game ended)"));
        }
        walk.Seconds = wall.Elapsed.TotalSeconds;
        foreach (var line in walk.Lines())
            Console.WriteLine(line);
        return 0;
    }

    static int Report(List<Walk> walks, HandlerCensus census, TimeSpan took)
    {
        var screens = new SortedSet<string>(
            walks.SelectMany(w => w.Screens),
            StringComparer.Ordinal
        );
        var popups = new SortedSet<string>(walks.SelectMany(w => w.Popups), StringComparer.Ordinal);
        var fired = new SortedSet<string>(walks.SelectMany(w => w.Fired), StringComparer.Ordinal);
        var shown = walks.SelectMany(w => w.Shown).ToHashSet(StringComparer.Ordinal);
        var finds = walks.SelectMany(w => w.Finds.Select(f => $"[{w.Save}] {f}")).ToList();
        foreach (var w in walks)
        {
            Console.WriteLine(
                $"explore: save {w.Save} (starts on {w.Start}): {w.Screens.Count} screens, {w.Popups.Count} pop-ups, {w.Taps} taps, {w.Played} matches played, {w.Restarts} starts in {w.Seconds:0} s, {(w.Complete ? "walked to its end" : $"cut short with {w.Left} screens still to walk")}"
            );
            Console.WriteLine(
                "  time: "
                    + string.Join(", ", w.Spent.Select(e => $"{e.Key} {e.Value:0} s"))
                    + $"; {w.TakenUp} ways taken up from a screen on them"
            );
        }
        Section("screens reached", screens);
        // The menu's screens by canvas: "MainMenu/cvsShop + PurchasingBorder" reached the shop.
        var canvases = screens
            .Where(s => s.StartsWith(UIBaseManager.MainMenuScene + "/", StringComparison.Ordinal))
            .Select(s => s[(UIBaseManager.MainMenuScene.Length + 1)..].Split(" + ")[0])
            .ToHashSet(StringComparer.Ordinal);
        var unreached = walks
            .SelectMany(w => w.Menu)
            .Distinct(StringComparer.Ordinal)
            .Where(c => !canvases.Contains(c))
            .Order(StringComparer.Ordinal)
            .ToList();
        Section(
            "menu screens never reached",
            unreached.Select(c =>
                NeverFired.WhyNotReached(c) is { } why ? $"{c}  (listed: {why})" : c
            )
        );
        Section("pop-ups reached", popups);
        // A handler that a fired one calls ran inside it, though no control's event names it (a card passing its tap on).
        var inside = census.CalledInside(fired);
        fired.UnionWith(inside.Keys);
        Section(
            $"handlers fired (of {census.Handlers.Count})",
            fired.Select(h =>
                inside.TryGetValue(h, out var via)
                    ? $"{h}  (fired through {string.Join(", ", via)})"
                    : h
            )
        );
        var unbound = census.Unbound();
        var unboundSet = unbound.ToHashSet(StringComparer.Ordinal);
        var never = census
            .Handlers.Keys.Where(k => !fired.Contains(k) && !unboundSet.Contains(k))
            .Order(StringComparer.Ordinal)
            .ToList();
        Section(
            "handlers bound but never fired",
            never.Select(h => WhyNeverFired(h) is { } why ? $"{h}  (listed: {why})" : h)
        );
        var unlisted = Unlisted(never, unreached);
        Section("never fired or reached and not listed", unlisted);
        Section(
            "listed as never fired, and fired on this walk",
            NeverFired.Listed.Keys.Where(fired.Contains).Order(StringComparer.Ordinal)
        );
        // Only a walk that ran to its end may call a handler unreachable: a short one leaves most of the game untapped.
        var complete = walks.Count == Saves.Length && walks.All(w => w.Complete);
        if (complete && unlisted.Count > 0)
            finds.Add(
                $"{unlisted.Count} handlers or screens that a complete walk never fired or reached are not listed in NeverFired"
            );
        Section(
            "handlers that nothing binds",
            unbound.Select(h =>
                BoundCensus.LeftAlone.ContainsKey(h) ? h + "  (left alone: see BoundCensus)" : h
            )
        );
        Section(
            "controls built hidden and never shown on the walk",
            walks
                .SelectMany(w => w.Hidden)
                .Distinct(StringComparer.Ordinal)
                .Where(h => !shown.Contains(h))
                .Order(StringComparer.Ordinal)
                .Select(h => ShownCensus.Why(h) is { } why ? $"{h}  (listed: {why})" : h)
        );
        Section("finds", finds);
        Console.WriteLine(
            $"explore: {walks.Count} saves, {screens.Count} screens, {popups.Count} pop-ups, {fired.Count} handlers fired, {walks.Sum(w => w.Taps)} taps, {walks.Sum(w => w.Played)} matches played, {walks.Sum(w => w.Restarts)} starts in {took.TotalSeconds:0} s, {(complete ? "complete" : "cut short")}; {(finds.Count == 0 ? "clean" : finds.Count + " finds")}"
        );
        return finds.Count == 0 ? 0 : 1;
    }

    /// <summary>
    /// Why a walk never fires the handler: its words in <see cref="NeverFired"/>, or those of the Bound census for a
    /// handler bound only where no player goes (<see cref="BoundCensus.Unreached"/>); null when it has none.
    /// </summary>
    public static string? WhyNeverFired(string handler) =>
        NeverFired.Why(handler)
        ?? (
            BoundCensus.Unreached.TryGetValue(handler, out var why)
                ? "no player reaches it: " + why
                : null
        );

    /// <summary>The handlers and menu screens a walk never fired or reached that have no words for it: a complete
    /// walk fails on them.</summary>
    public static List<string> Unlisted(
        IEnumerable<string> neverFired,
        IEnumerable<string> neverReached
    ) =>
        [
            .. neverFired.Where(h => WhyNeverFired(h) == null),
            .. neverReached.Where(c => NeverFired.WhyNotReached(c) == null),
        ];

    static void Section(string title, IEnumerable<string> lines)
    {
        var list = lines.ToList();
        Console.WriteLine($"{title} ({list.Count}):");
        foreach (var l in list)
            Console.WriteLine("  " + l);
    }

    /// <summary>The game on a save, against its own account server on loopback, both started afresh from the save as it was made.</summary>
    internal sealed class Game : IExploredGame
    {
        sealed class Clock(DateTimeOffset start) : TimeProvider
        {
            DateTimeOffset now = start;

            public override DateTimeOffset GetUtcNow() => now;

            public void Advance(TimeSpan by) => now += by;
        }

        readonly Clock clock = new(new DateTimeOffset(2026, 3, 10, 10, 0, 0, TimeSpan.Zero));
        readonly DirectoryInfo root = Directory.CreateTempSubdirectory("brenvale-explore-");
        readonly List<string> finds = [];
        Save? save;
        EngineHost? engine;
        AccountServer? server;
        RoomServer? rooms;
        UnseenWatch? unseen;
        WatchSet? watched;
        bool quit;
        readonly int port = MonkeyCommand.FreePort();

        string Made => Path.Combine(root.FullName, "made");
        string MadeAccounts => Path.Combine(root.FullName, "made-accounts");
        string Work => Path.Combine(root.FullName, "save");
        string WorkAccounts => Path.Combine(root.FullName, "accounts");

        public Game()
        {
            Log.AddSink(
                (level, line) =>
                {
                    if (
                        level >= Engine.LogLevel.Error
                        && line.Contains("Exception", StringComparison.Ordinal)
                    )
                        finds.Add("exception: " + line);
                }
            );
            WallClock.Provider = clock;
            Application.QuitRequested += () => quit = true;
            var url = $"ws://127.0.0.1:{port}/";
            GameConfig.wsSvcs.Clear();
            GameConfig.wsSvcs.Add(url);
            GameConfig.wsSrvDnses.Clear();
            GameConfig.wsSrvDnses.Add(url);
        }

        /// <summary>Makes a save: a first start, past the tutorial unless the save is a fresh one, then its own changes on the menu.</summary>
        public void Make(Save s)
        {
            save = s;
            Shut();
            Fresh(Made);
            Fresh(MadeAccounts);
            Open(Made, MadeAccounts);
            if (s.PastTutorial)
                GameRun.PastTutorial();
            engine = Boot();
            UntilStarted();
            if (s.Make != null && GameRun.OnMainMenu())
            {
                s.Make();
                Prefs.Save();
                Settle();
            }
            Prefs.Commit();
            finds.AddRange(TakeFinds());
            Shut();
        }

        /// <summary>Where a start's time goes, in seconds, by its parts.</summary>
        public readonly Dictionary<string, double> StartParts = new(StringComparer.Ordinal);

        void Part(string name, Action act)
        {
            var took = Stopwatch.StartNew();
            act();
            StartParts[name] = StartParts.GetValueOrDefault(name) + took.Elapsed.TotalSeconds;
        }

        public void Restart()
        {
            Part("start: ending the last game", Shut);
            Part(
                "start: copying the save",
                () =>
                {
                    Copy(Made, Work);
                    Copy(MadeAccounts, WorkAccounts);
                }
            );
            Part("start: servers and save opened", () => Open(Work, WorkAccounts));
            Part("start: booting", () => engine = Boot());
            Part("start: loading to the first screen", UntilStarted);
            Part("start: after the start", () => save?.AfterStart?.Invoke(this));
            // The splash and loading screens a start passes through are no tap's.
            passed.Clear();
        }

        void Open(string saveFolder, string accounts)
        {
            // The custom rooms meet on a room server beside the accounts, on loopback on a free port; the login hands
            // its address to the game as it does the player's own.
            var (roomServer, roomAddress) = RoomHosting.Start(null, open: false, port: 0);
            rooms = roomServer;
            server = new AccountServer(
                new AccountServerOptions
                {
                    Port = port,
                    DataFolder = accounts,
                    MatchServerAddress = roomAddress,
                }
            );
            server.StartAsync().GetAwaiter().GetResult();
            // The desktop's social stand-in signs with the key of this server, as it does with the player's own.
            DesktopPlatformHost.KeyFile = Brenvale.Protocol.PlatformProof.DefaultKeyFile(accounts);
            var opened = Prefs.Open(saveFolder);
            if (!opened.Ok)
                throw new InvalidOperationException(
                    "the save could not be opened: " + opened.Refusal
                );
        }

        EngineHost Boot()
        {
            GameWatches.Install();
            quit = false;
            var booted = GameRun.Boot();
            unseen = UnseenWatch.Start(betweenFrames: true);
            watched = Watches.Start(WatchPlace.Explorer);
            return booted;
        }

        /// <summary>Plays until the game has loaded and shows its first screen, then lets it settle.</summary>
        void UntilStarted()
        {
            // The connection is made in real time while the frames run far faster: a few real milliseconds a frame
            // until the game has loaded, within a bound that only a start that never ends reaches.
            var patience = Stopwatch.StartNew();
            while (!Started() && patience.Elapsed < TimeSpan.FromSeconds(60) && !quit)
            {
                Thread.Sleep(2);
                Frame();
            }
            if (Trace)
                Console.Error.WriteLine(
                    $"started on {Where()} in {patience.Elapsed.TotalSeconds:0.0} s"
                );
            Settle();
        }

        /// <summary>Past the loading scene: on the main menu's screen with the game's data loaded, or in the tutorial's venue.</summary>
        static bool Started() =>
            GameDataManager.isGameInit
            && SceneManager.ActiveScene.Name != GameScenes.Loading
            && (
                SceneManager.ActiveScene.Name != UIBaseManager.MainMenuScene
                || UIBaseManager.uiCvsManager?.curUi != null
            );

        /// <summary>Ends the game and its server, taking the watches' last finds.</summary>
        void Shut()
        {
            if (engine != null)
            {
                if (unseen?.Finish() is { Count: > 0 } u)
                    finds.AddRange(u.Select(f => "made to be seen and never seen: " + f));
                if (watched?.Finish() is { Count: > 0 } w)
                    finds.AddRange(w);
                Prefs.Commit();
                Prefs.Close();
                engine = null;
            }
            server?.Stop();
            server = null;
            rooms?.DisposeAsync().AsTask().GetAwaiter().GetResult();
            rooms = null;
        }

        public List<string> Stop()
        {
            Shut();
            root.Delete(recursive: true);
            return TakeFinds();
        }

        /// <summary>Whether a request waits for the account server's answer; a duel's search for an opponent only
        /// with <paramref name="search"/>, since its screen offers the way back meanwhile.</summary>
        static bool Waiting(bool search = false) =>
            NetManager.instance?.netSeqs.Any(s =>
                s.msgId != Brenvale.Protocol.AccountMsgId.AdjustTime
                && (search || s.msgId != Brenvale.Protocol.AccountMsgId.MatchPlayer)
            ) == true;

        /// <summary>The screens shown at the frames since <see cref="Passed"/> was last called.</summary>
        readonly List<string> passed = [];
        (string?, Canvas?, int) shownLast;

        public void Frame()
        {
            if (engine == null || quit)
                return;
            if (Waiting(search: true))
                Thread.Sleep(4);
            clock.Advance(TimeSpan.FromSeconds(FrameSeconds));
            engine.RunFrame(FrameSeconds);
            // The watches are asked every frame, as the journeys and the monkey ask them: a rule that looks every so
            // many of its calls (the inert watch's empty panels) would otherwise look once in many taps, and judge a
            // holder by the one moment it was seen (a prize's holder in the 0.3 s it stands empty before it goes).
            if (watched?.TakeNew() is { Count: > 0 } w)
                finds.AddRange(w);
            // Named afresh only when the scene, the canvas in front or the pop-ups open change.
            var shown = (
                SceneManager.ActiveScene?.Name,
                UIBaseManager.uiCvsManager?.curUi,
                UIBaseManager.listBorder.Count
            );
            // The loading screen between two scenes is no screen of its own to walk.
            if (
                shown != shownLast
                && !quit
                && shown.Item1 is not (GameScenes.Loading or GameScenes.Splash)
            )
            {
                shownLast = shown;
                passed.Add(Where());
            }
        }

        public IEnumerable<string> Passed()
        {
            var taken = passed.ToList();
            passed.Clear();
            return taken;
        }

        public void Settle()
        {
            for (var i = 0; i < 45; i++)
                Frame();
            for (var i = 0; i < 30 * 20 && Waiting(); i++)
                Frame();
        }

        /// <summary>Set BRENVALE_EXPLORE_TRACE=1 to follow the walk tap by tap on standard error.</summary>
        public static readonly bool Trace =
            Environment.GetEnvironmentVariable("BRENVALE_EXPLORE_TRACE") == "1";

        /// <summary>The one play besides a tap: a match under way, played to its end.</summary>
        public const string PlayTheMatch = "(the match, played to its end)";

        /// <summary>The play on a duel's matching screen: the search waited through, into the duel.</summary>
        public const string WaitTheSearch = "(the search, waited through)";

        /// <summary>The duel's matching screen in front, searching for an opponent (its way back offered).</summary>
        static DuelMatchBase? Searching() =>
            UIBaseManager.uiCvsManager?.curUi?.SceneObject.GetComponent<DuelMatchBase>()
                is { isMatch: true } m
            && m.SceneObject.ActiveInHierarchy
                ? m
                : null;

        public IEnumerable<string> Plays() =>
            engine == null || quit ? []
            : MatchPlayer.UnderWay() ? [PlayTheMatch]
            : Searching() != null ? [WaitTheSearch]
            : [];

        public void Play(string play)
        {
            if (play == WaitTheSearch)
            {
                // The search ends with the server's answer or the game's own time-out; the fees then flow into the
                // pot and the duel's scene loads.
                for (var i = 0; i < 30 * 30 && !quit && Searching() != null; i++)
                    Frame();
                for (
                    var i = 0;
                    i < 8
                        && !quit
                        && UIBaseManager.uiCvsManager?.curUi?.SceneObject.GetComponent<DuelMatchBase>()
                            != null;
                    i++
                )
                    Settle();
                Settle();
                return;
            }
            if (play != PlayTheMatch)
                return;
            var shots = new MatchPlayer(Frame).PlayToTheEnd();
            // A match that is over goes on to its result screen a few seconds later, in another scene: the play ends
            // there, not on the lane (an offer to play on is walked where it stands).
            for (var i = 0; i < 20 && !quit && MatchPlayer.Ending(); i++)
                Settle();
            Settle();
            if (Trace)
                Console.Error.WriteLine($"  played {shots} shots to {Where()}");
        }

        public void Back()
        {
            InputEvents.KeyDown(Key.Escape);
            InputEvents.KeyUp(Key.Escape);
            Settle();
        }

        public string Where()
        {
            if (quit)
                return "(the game quit)";
            var where =
                SceneManager.ActiveScene.Name
                + "/"
                + (UIBaseManager.uiCvsManager?.curUi?.Name ?? "");
            var open = Popups().ToList();
            return open.Count == 0 ? where : where + " + " + string.Join(" + ", open);
        }

        public IEnumerable<string> Popups() =>
            UIBaseManager.listBorder.Select(b =>
                b.name.Replace("(Clone)", "", StringComparison.Ordinal)
            );

        public List<string> TakeFinds()
        {
            var taken = new List<string>(finds);
            finds.Clear();
            if (unseen?.TakeNew() is { Count: > 0 } u)
                taken.AddRange(u.Select(f => "made to be seen and never seen: " + f));
            if (watched?.TakeNew() is { Count: > 0 } w)
                taken.AddRange(w);
            return taken;
        }

        static void Fresh(string folder)
        {
            if (Directory.Exists(folder))
                Directory.Delete(folder, recursive: true);
            Directory.CreateDirectory(folder);
        }

        static void Copy(string from, string to)
        {
            Fresh(to);
            foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
            {
                var target = Path.Combine(to, Path.GetRelativePath(from, file));
                Directory.CreateDirectory(Path.GetDirectoryName(target)!);
                File.Copy(file, target);
            }
        }
    }
}
