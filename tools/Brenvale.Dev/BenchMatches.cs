using System.Diagnostics;
using System.Numerics;
using Brenvale.Desktop.Graphics;
using Brenvale.Engine;
using Brenvale.Engine.Testing;
using Brenvale.Engine.Ui;
using Brenvale.Game;

namespace Brenvale.Dev;

/// <summary>
/// Training matches played through the game's own screens and match code, offscreen, as a player plays them with the
/// pointer: Training on the main menu, stage 1 on the map, Play, then press, hold until the bow is drawn, and let go,
/// until the stage ends and its Map button leads back to the map.
/// </summary>
sealed class BenchMatches(OffscreenRunner runner)
{
    /// <summary>Where the press lands: on the open lane, clear of the match display's buttons.</summary>
    static readonly Vector2 Lane = new(300, 560);

    /// <summary>Frames drawn at full draw on each shot, each timed as a whole frame.</summary>
    const int AimedFrames = 30;

    int frame;

    /// <summary>Whole frames while the bow was held at full draw, in milliseconds.</summary>
    public List<double> AimingFrames { get; } = [];

    /// <summary>For each of <see cref="AimingFrames"/>, the pixels of the world it drew again through the kept picture (the whole view when drawn whole).</summary>
    public List<long> AimingRedrawn { get; } = [];

    /// <summary>For each of <see cref="AimingFrames"/>, why it was drawn whole, if it was, and whether the moving shadow map was drawn again in it.</summary>
    public List<(KeptWorld.Whole Whole, bool MovingShadows)> AimingHow { get; } = [];

    /// <summary>The largest number of 3D draw calls of a frame at full draw.</summary>
    public int AimingDrawCalls { get; private set; }

    static GameControl? Control => PointerArcher.Control;

    static bool Stopped(GameControl c) => PointerArcher.Stopped(c);

    static bool ReadyToDraw(GameControl c) => PointerArcher.ReadyToDraw(c);

    /// <summary>What the session is doing, for the notes on where its peak memory rose.</summary>
    public string Phase { get; set; } = "the start";

    /// <summary>Each rise of the session's peak working set by a mebibyte or more: where it rose, and by how much.</summary>
    public List<(string Where, double Megabytes)> PeakRises { get; } = [];

    double peak;

    Scene? scene;
    int framesInScene;

    /// <summary>One frame of play; every fourth is drawn, as the bench has no need of the others' pictures.</summary>
    void Frame(bool draw = false)
    {
        if (!ReferenceEquals(scene, SceneManager.ActiveScene))
            (scene, framesInScene) = (SceneManager.ActiveScene, 0);
        framesInScene++;
        runner.Run(1);
        // Not in a timed frame: the next one notes a rise in it.
        if (!draw)
            NotePeak("in the engine's frame");
        if (draw || ++frame % 4 == 0)
        {
            runner.DrawOnly();
            if (!draw)
                NotePeak("in its drawing");
        }
        Prefs.Commit();
    }

    /// <summary>
    /// The memory map taken just after the session's peak working set last rose (by half a mebibyte or more over the
    /// peak of the last map), where that was, and the peak then.
    /// </summary>
    public (List<(string Owner, double Megabytes)> Map, string Where, double Peak)? PeakMap
    {
        get;
        private set;
    }

    /// <summary>Notes a rise of the peak since the last note, as made where the session is now.</summary>
    public void NotePeak(string step = "")
    {
        var now = MemoryProbe.PeakResident();
        string Where() =>
            $"{Phase}, {SceneManager.ActiveScene?.Name} (its frame {framesInScene}{(step == "" ? "" : ", " + step)}), {Screen ?? "no screen"}";
        if (now >= peak + 1)
            PeakRises.Add(($"{Where()} (then {MemoryProbe.Split()})", now - peak));
        peak = Math.Max(peak, now);
        if (PeakMap is not { } last || now >= last.Peak + 0.5)
            PeakMap = (
                MemoryProbe.Map(),
                $"{Where()}; the C library's {MemoryProbe.Arenas()}",
                now
            );
    }

    bool Until(Func<bool> condition, float seconds)
    {
        for (var i = 0; i < seconds * 60; i++)
        {
            if (condition())
                return true;
            Frame();
        }
        return condition();
    }

    void Seconds(float seconds)
    {
        for (var i = 0; i < seconds * 60; i++)
            Frame();
    }

    void TapAt(Vector2 p)
    {
        InputEvents.PointerMove(p);
        InputEvents.PointerDown(p);
        Frame();
        InputEvents.PointerUp(p);
        Frame();
    }

    /// <summary>Taps the named control once a press at its centre would reach it.</summary>
    void Tap(string name, float seconds = 10)
    {
        if (!Until(() => Reachable(name) != null, seconds))
            throw new InvalidOperationException(
                $"{name} cannot be tapped on {Screen} ({UIBaseManager.listBorder.Count} pop-ups): "
                    + string.Join(
                        ", ",
                        SceneManager
                            .ActiveScene.RootObjects.SelectMany(r =>
                                r.GetComponentsInChildren<Button>()
                            )
                            .Select(b => b.SceneObject.Path)
                    )
            );
        TapAt(Reachable(name)!.Value);
    }

    static Vector2? Reachable(string name)
    {
        if (SceneObject.Find(name) is not { ActiveInHierarchy: true } obj)
            return null;
        var p = HeadlessHost.CentreOf(obj);
        var hits = EventSystem.RaycastAll(p);
        for (var t = hits.Count > 0 ? hits[0].SceneObject.Transform : null; t != null; t = t.Parent)
            if (t.SceneObject == obj)
                return p;
        return null;
    }

    static string? Screen => UIBaseManager.uiCvsManager?.curUi?.Name;

    /// <summary>Plays training stage 1 from the main menu or the map, and comes back to the map.</summary>
    public void PlayOne()
    {
        // The bench plays for its figures, not for its stamina.
        GameDataManager.SetStamina(Math.Max(GameDataManager.strenth, 10));
        if (Screen != "cvsTrainSelect")
        {
            Tap("btnTrain");
            if (!Until(() => Screen == "cvsTrainSelect", 10))
                throw new InvalidOperationException("the training map did not open");
            Seconds(1);
        }
        var stage = SceneObject
            .Find("cvsTrainSelect")!
            .GetComponentsInChildren<TrainStageBtn>()
            .First(b => b.stage == 1);
        TapAt(HeadlessHost.CentreOf(stage.SceneObject));
        Seconds(1);
        Tap("btnPlay");
        if (!Until(() => Control is { bridle: not null }, 30))
            throw new InvalidOperationException("the stage did not start");
        while (Until(() => Control is not { } c || Stopped(c) || ReadyToDraw(c), 30))
        {
            if (Control is not { } c || Stopped(c))
                break;
            Shoot();
        }
        // A stage lost with its arrows out offers more arrows, and the result may offer equipment: the player says no.
        for (var i = 0; i < 30 * 60 && Reachable("btnMenu") == null; i++)
        {
            if ((Reachable("btnNoThanks") ?? Reachable("btnClose")) is { } no)
                TapAt(no);
            Frame();
        }
        Tap("btnMenu");
        if (!Until(() => Screen == "cvsTrainSelect", 20))
            throw new InvalidOperationException("the map did not come back after the stage");
    }

    /// <summary>Presses on the lane, holds until the bow is drawn, times whole frames at full draw, and lets go.</summary>
    void Shoot()
    {
        InputEvents.PointerDown(Lane);
        if (!Until(() => Control is not { } c || c.status == ShootStatus.aiming || Stopped(c), 5))
            throw new InvalidOperationException("the bow was not drawn");
        var renderer = runner.Offscreen.Device.Renderer;
        for (var i = 0; i < AimedFrames && Control is { status: ShootStatus.aiming }; i++)
        {
            var t = Stopwatch.StartNew();
            Frame(draw: true);
            AimingFrames.Add(t.Elapsed.TotalMilliseconds);
            AimingRedrawn.Add(renderer.KeptRedrawn);
            AimingHow.Add((renderer.KeptWhole, renderer.MovingShadowsRedrawn));
            AimingDrawCalls = Math.Max(AimingDrawCalls, renderer.DrawCalls);
        }
        InputEvents.PointerUp(Lane);
        Frame();
    }

    /// <summary>
    /// Opens training stage 1 in the venue scene <paramref name="scene"/>, as the loading scene would, and draws the bow
    /// there: whole frames at full draw, and the most 3D draw calls of one.
    /// </summary>
    public (List<double> Frames, int DrawCalls) AimIn(string scene)
    {
        GameDataManager.gameMode = GameMode.train;
        GameDataManager.curTrainLevel = 1;
        GameDataManager.isGameDataPrepare = true;
        SceneManager.Load(scene);
        if (!Until(() => Control is { } c && ReadyToDraw(c), 30))
            throw new InvalidOperationException($"no draw asked for in {scene}");
        AimingFrames.Clear();
        AimingRedrawn.Clear();
        AimingHow.Clear();
        AimingDrawCalls = 0;
        Shoot();
        return ([.. AimingFrames], AimingDrawCalls);
    }

    /// <summary>Back to the main menu by the back key, as a player leaves the map.</summary>
    public void BackToMenu()
    {
        for (var i = 0; i < 5 && Screen != UIBaseManager.MainMenuCanvas; i++)
        {
            InputEvents.KeyDown(Key.Escape);
            InputEvents.KeyUp(Key.Escape);
            Seconds(1);
        }
    }
}
