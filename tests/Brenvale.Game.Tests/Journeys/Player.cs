using Brenvale.Game.Tests.Ui;

namespace Brenvale.Game.Tests.Journeys;

/// <summary>
/// Plays the game as a player does: starts it on a save, taps controls by name through real input (failing when a control is
/// hidden or covered), presses the back key and restarts on the same save. Offline by design, on a manual clock.
/// </summary>
public sealed class Player : IDisposable
{
    public HeadlessHost Host { get; private set; }
    public ManualClock Clock { get; }
    public IPrefsStore Save { get; private set; }

    /// <summary>The folder of a save file on disk, which each start opens and each quit closes; null for a save held in
    /// memory.</summary>
    public string? SaveFolder { get; }

    /// <summary>Seconds of one frame; a tap's animations are let run after it.</summary>
    public const float Frame = 1f / 30f;

    /// <summary>A usual frame's length over the last frame's game time, at most 1: the aim stick turns the aim at a
    /// rate, so when frames come slowly (a game paced in real time on a busy machine) a player pushes it less, lest the
    /// pin swing past its point each frame. The engine moves the game by at most its longest step a frame.</summary>
    public static float StickShare =>
        MathF.Min(1, Frame / Math.Clamp(Time.UnscaledDeltaTime, 1e-4f, Time.MaximumDeltaTime));

    /// <summary>Whether the clock moves on with the frames played (<see cref="ClockPace"/>); otherwise only
    /// <see cref="Wait"/> moves it.</summary>
    readonly bool clockRuns;

    /// <summary>Run after the save is in use and before the game starts, on every start.</summary>
    readonly Action? beforeStart;

    Player(
        ManualClock clock,
        IPrefsStore save,
        string language,
        string? folder = null,
        bool clockRuns = false,
        Action? beforeStart = null
    )
    {
        Clock = clock;
        Save = save;
        SaveFolder = folder;
        this.clockRuns = clockRuns;
        this.beforeStart = beforeStart;
        Application.SystemLanguage = language;
        Host = Boot();
    }

    /// <summary>A run of the game on a save file opened by its own process, online against the account server at
    /// <paramref name="url"/>; a save on its first start is past the tutorial, with the menu's notices seen.</summary>
    public static Player OnDisk(IPrefsStore save, string url)
    {
        var clock = new ManualClock(new DateTime(2026, 3, 10, 10, 0, 0));
        WallClock.Provider = clock;
        TimeManager.instance = null;
        UseServer(url);
        return new Player(
            clock,
            save,
            "English",
            beforeStart: () =>
            {
                if (Prefs.HasKey("isPassCourse"))
                    return;
                Prefs.SetInt("isPassCourse", 1);
                NoticesSeen(new DateTime(2099, 12, 31, 12, 0, 0));
            }
        );
    }

    /// <summary>A first start of the game on an empty save; online against the account server at <paramref name="server"/>
    /// when one is given, saved in a file in <paramref name="folder"/> when one is given, and with the clock moving on
    /// as the game is played when <paramref name="clockRuns"/>.</summary>
    public static Player NewGame(
        string language = "English",
        string? server = null,
        string? folder = null,
        bool clockRuns = false
    )
    {
        var clock = GameState.Fresh();
        GameConfig.isOnline = false;
        if (server != null)
            UseServer(server);
        return new Player(clock, Prefs.Store, language, folder, clockRuns);
    }

    /// <summary>A player who has passed the tutorial course, on the main menu; unless <paramref name="todaysNotices"/>, today's
    /// wheel and sign-in are already behind them, so that the menu opens with nothing in front of it. The training
    /// guide of the first menu is followed to the stage map and back, unless <paramref name="followGuide"/> is false.</summary>
    public static Player OnMainMenu(
        string language = "English",
        bool todaysNotices = false,
        bool followGuide = true
    )
    {
        var clock = GameState.Fresh();
        GameConfig.isOnline = false;
        Prefs.SetInt("isPassCourse", 1);
        if (!todaysNotices)
            NoticesSeen(TimeManager.DeviceLocalNow());
        Prefs.Save();
        Prefs.Commit();
        return Starting(
            new Player(clock, Prefs.Store, language),
            p =>
            {
                p.UntilScreen(UIBaseManager.MainMenuCanvas);
                return followGuide ? p.FollowTrainingGuide() : p;
            }
        );
    }

    /// <summary>A player past the tutorial who plays online against the account server at <paramref name="url"/>.</summary>
    /// <remarks>Waits that need the server's answers use <see cref="UntilAnswered"/>, which holds the game clock still
    /// while a request is out, so that no request times out on a slow machine.</remarks>
    public static Player Online(string url, string language = "English") =>
        Starting(
            OnlineStart(url, language),
            p => p.UntilAnswered(InMenu, "main menu").Seconds(0.6f).FollowTrainingGuide()
        );

    /// <summary>Takes a new player through its first steps; a step that fails ends the game it started, since the
    /// test never gets the player to dispose and the next test could not start a game of its own.</summary>
    static Player Starting(Player p, Func<Player, Player> steps)
    {
        try
        {
            return steps(p);
        }
        catch
        {
            p.Dispose();
            throw;
        }
    }

    /// <summary>As <see cref="Online"/>, but returns as the game starts, before any answer of the server.</summary>
    public static Player OnlineStart(string url, string language = "English")
    {
        var clock = GameState.Fresh();
        UseServer(url);
        Prefs.SetInt("isPassCourse", 1);
        // The game clock runs on the server's time here, so the day of the menu's notices is stamped ahead of it.
        NoticesSeen(new DateTime(2099, 12, 31, 12, 0, 0));
        Prefs.Save();
        Prefs.Commit();
        return new Player(clock, Prefs.Store, language);
    }

    static bool InMenu() =>
        UIBaseManager.uiCvsManager?.curUi?.Name == UIBaseManager.MainMenuCanvas
        && SceneManager.ActiveScene.Name == UIBaseManager.MainMenuScene;

    /// <summary>Today's daily wheel and sign-in already seen, as of <paramref name="day"/>.</summary>
    static void NoticesSeen(DateTime day)
    {
        var stamp = Invariant.Text(day);
        var today = Invariant.Text(TimeManager.DeviceLocalNow());
        Prefs.SetString("popStartTime", stamp);
        Prefs.SetInt("isPopSpinDaily", 1);
        Prefs.SetString("signLastRcvDt", today);
        Prefs.SetString("signLastRfrshDt", today);
        Prefs.SetInt("signRcvCount", 1);
    }

    /// <summary>Points the game's connection at an account server.</summary>
    public static void UseServer(string url)
    {
        GameConfig.isOnline = true;
        GameConfig.wsSvcs.Clear();
        GameConfig.wsSvcs.Add(url);
        GameConfig.wsSrvDnses.Clear();
        GameConfig.wsSrvDnses.Add(url);
    }

    /// <summary>Plays until <paramref name="condition"/> holds, for at most 90 s of real time; the game clock stands still
    /// while a request waits for the server's answer, so none of the game's own time-outs runs out meanwhile. The bound
    /// only ends a test whose answer never comes: two games and their servers in one process on a machine starved of
    /// processor time take far longer than one alone to reach the menu.</summary>
    public Player UntilAnswered(Func<bool> condition, string what)
    {
        var watch = System.Diagnostics.Stopwatch.StartNew();
        while (!condition())
        {
            if (watch.Elapsed > TimeSpan.FromSeconds(90))
                throw new TimeoutException("still waiting for " + what + " on screen " + Screen);
            var waiting = NetManager.instance?.netSeqs.Any(s => s.msgId != "ast") == true;
            Host.Frame(waiting ? 0f : Frame);
            if (waiting)
                Thread.Yield();
        }
        return this;
    }

    HeadlessHost Boot()
    {
        HeadlessHost host;
        if (SaveFolder != null)
        {
            GameWatches.Install();
            host = new HeadlessHost(Frame, watchUnseen: true);
            var opened = Prefs.Open(SaveFolder);
            Assert.True(opened.Ok, opened.Refusal);
            Save = Prefs.Store;
            TimeManager.instance = null;
        }
        else
            host = GameState.Run(Save, Frame, watchUnseen: true);
        // A new run of the game: the run-wide flags and stacks as a fresh process has them.
        GameDataManager.isGameInit = false;
        GameDataManager.isNeedRefreshData = false;
        GameDataManager.isGameDataPrepare = false;
        GameDataManager.isSettingLang = false;
        GameDataManager.isReloadOver = true;
        GameDataManager.isPassCourse = 0;
        // The mode and the Classic stage being played are chosen anew in every run.
        GameDataManager.gameMode = GameMode.train;
        ClassicDataManager.curLevel = 1;
        // A paid duel win is remembered for the run only.
        CDManager.lastMultiScoreSumitTime = "";
        UiRig.Forget();
        MusicManager.gameMusicController = null;
        MusicManager.gameSoundController = null;
        NetManager.instance = null;
        ArcheryTcpManager.Forget();
        // The league's members are read from the save, or made anew on a new save; none are held over.
        LeagueLevDataManager.GetInstance().leagueMemberInfos = new();
        beforeStart?.Invoke();
        GameStartup.Start();
        if (clockRuns)
            ClockPace.Begin(Clock);
        return host;
    }

    /// <summary>Quits and starts the game again on the same save.</summary>
    public Player Restart()
    {
        Host.Dispose();
        if (SaveFolder != null)
            Prefs.Close();
        Host = Boot();
        return this;
    }

    /// <summary>Time passes while the game is closed.</summary>
    public Player Wait(TimeSpan away)
    {
        Clock.Advance(away);
        return this;
    }

    public string Scene => SceneManager.ActiveScene.Name;

    /// <summary>The screen shown: the top of the canvas stack once the menu scene is in.</summary>
    public string Screen => UIBaseManager.uiCvsManager?.curUi?.Name ?? "";

    /// <summary>Plays until the screen shows and its half-second protection against stray taps has gone.</summary>
    public Player UntilScreen(string canvas, float seconds = 20) =>
        Until(
                () => Screen == canvas && Scene == UIBaseManager.MainMenuScene,
                "screen " + canvas,
                seconds
            )
            .Seconds(0.6f);

    public Player Until(Func<bool> condition, string what, float seconds = 20)
    {
        Host.Until(condition, (int)(seconds / Frame), what);
        return this;
    }

    public Player Seconds(float seconds)
    {
        Host.Seconds(seconds);
        return this;
    }

    /// <summary>Why a tap on the control would not reach it (hidden, off the screen or covered); null when it would.</summary>
    public string? WhyNotTappable(string name) =>
        Host.FindAny(name) is { } o ? WhyNotTappable(o) : "no " + name;

    public string? WhyNotTappable(SceneObject o)
    {
        try
        {
            Host.Reachable(o);
            return null;
        }
        catch (InvalidOperationException e)
        {
            return e.Message;
        }
    }

    /// <summary>Plays until the control can be tapped (a panel may still be sliding in), closing an advert that comes
    /// over it, then taps it.</summary>
    public Player TapWhenShown(string name, float seconds = 20)
    {
        string? why = null;
        for (var tries = 0; ; tries++)
        {
            try
            {
                Until(
                    () => (why = WhyNotTappable(name)) == null || IsShown("hostInterstitial"),
                    name + " to tap",
                    seconds
                );
            }
            catch (TimeoutException e)
            {
                throw new TimeoutException(e.Message + ": " + why, e);
            }
            Seconds(1);
            if (!CloseAdvert() && WhyNotTappable(name) == null || tries == 3)
                return Tap(name);
        }
    }

    /// <summary>
    /// A new player's first menu points at the training: when its guide shows, taps the guide's Training button and
    /// goes back from the stage map to the menu, as a player who looks around first does.
    /// </summary>
    public Player FollowTrainingGuide()
    {
        if (!IsShown("btmTrainingGuid"))
            return this;
        TapTrainingGuide().UntilScreen("cvsTrainSelect");
        // The menu's own notices that come up once it shows again are the journey's to see.
        return LeaveToMenu(clear: false);
    }

    /// <summary>Taps the Training button of the guide over the menu (the menu's own lies under the guide).</summary>
    public Player TapTrainingGuide()
    {
        Host.Tap(UIBaseManager.Child(Host.Find("btmTrainingGuid"), "btnTrain")!);
        Host.Seconds(0.7f);
        return this;
    }

    /// <summary>Taps a control by name and lets its animations play out.</summary>
    public Player Tap(string name)
    {
        Host.Tap(name);
        Host.Seconds(0.7f);
        return this;
    }

    public Player Back()
    {
        Host.Back();
        Host.Seconds(0.7f);
        return this;
    }

    /// <summary>
    /// Closes the top pop-up by its own button (OK, Later or Close) once that button shows; false when no pop-up is open
    /// or the top one has none of those.
    /// </summary>
    public bool CloseTopPopup()
    {
        if (UIBaseManager.listBorder.Count == 0 || UIBaseManager.listBorder[^1].obj is not { } top)
            return false;
        var close =
            BorderLayout.Find(top, "btnOk")
            ?? BorderLayout.Find(top, "btnLater")
            ?? BorderLayout.Find(top, "btnClose");
        if (close == null)
            return false;
        Until(() => WhyNotTappable(close) == null, "the way out of " + top.Name, 10);
        Host.Tap(close);
        Host.Seconds(0.7f);
        return true;
    }

    /// <summary>Closes the advert that covers the game, if one is shown (game time stands still under it).</summary>
    public bool CloseAdvert()
    {
        if (!IsShown("hostInterstitial"))
            return false;
        Tap("btnHostClose");
        return true;
    }

    /// <summary>Clears the menu's offers, which queue up and open one after another, some a moment after the menu shows.</summary>
    public Player ClearOffers()
    {
        for (var i = 0; i < 6; i++)
        {
            Seconds(1);
            if (UIBaseManager.listBorder.Count == 0)
                break;
            UIBaseManager.ClearAllBorders();
            Seconds(0.7f);
        }
        return this;
    }

    /// <summary>Closes the pop-ups over the screen, each by its own button or else the back key.</summary>
    public Player ClosePopups(int steps = 6)
    {
        for (var step = 0; step < steps && UIBaseManager.listBorder.Count > 0; step++)
            if (!CloseTopPopup())
                Back();
        return this;
    }

    /// <summary>
    /// Goes back to the main menu as a player does: an advert closes by its button, the notices over a screen by their
    /// own buttons, a screen by <paramref name="exit"/> where it shows one and otherwise by the back key, until the menu
    /// shows; with <paramref name="clear"/>, until nothing stands over the menu either.
    /// </summary>
    public Player LeaveToMenu(string? exit = null, bool clear = true, int steps = 8)
    {
        for (
            int step = 0;
            step < steps
                && (
                    Screen != UIBaseManager.MainMenuCanvas
                    || clear && UIBaseManager.listBorder.Count > 0
                );
            step++
        )
        {
            if (CloseAdvert()) { }
            else if (CloseTopPopup()) { }
            else if (exit != null && IsShown(exit))
                Tap(exit);
            else
                Back();
        }
        return UntilScreen(UIBaseManager.MainMenuCanvas);
    }

    /// <summary>The text shown by a label, or by the first label under a control.</summary>
    public string Text(string name)
    {
        var o = Host.Find(name);
        var t = o.GetComponent<Text>() ?? o.GetComponentInChildren<Text>();
        return t?.Value ?? "";
    }

    public bool IsShown(string name) => Host.FindAny(name) is { ActiveInHierarchy: true };

    /// <summary>The scene of the venue a card or pop-up names, in English.</summary>
    public static string SceneNamed(string venue)
    {
        var n = Array.IndexOf(GameConfig.senceName, venue);
        Assert.True(n >= 0, $"\"{venue}\" names no venue");
        return SceneOperator.SceneOfVenue(n + 1);
    }

    /// <summary>
    /// Fails when any of the named objects comes within a quarter of the strip's height of the desktop's advert strip,
    /// shown along the top edge in a match: touching it or crowding it.
    /// </summary>
    public Player SeesClearOfAdvertStrip(params string[] names)
    {
        var s = Host.Find("hostBanner").RectTransform!.ScreenRect;
        var near = new Rect(s.X, s.Y - s.Height / 4, s.Width, s.Height * 1.5f);
        foreach (var name in names)
            Assert.False(Host.Find(name).RectTransform!.ScreenRect.Overlaps(near), name);
        return this;
    }

    public string[] Popups => [.. UIBaseManager.listBorder.Select(b => b.name)];

    public void Dispose()
    {
        Host.Dispose();
        if (SaveFolder != null)
            Prefs.Close();
    }
}
