using System.Diagnostics;
using Brenvale.Engine;
using Brenvale.Engine.Testing;
using Brenvale.Engine.Ui;
using Brenvale.Game;

namespace Brenvale.Dev.Explore;

/// <summary>The game as the explorer drives it: started afresh on one save, played a frame at a time, and named by the screen in front.</summary>
interface IExploredGame
{
    /// <summary>Starts the game again on the save as it was first made, and plays until its first screen has settled.</summary>
    void Restart();

    /// <summary>Plays one frame.</summary>
    void Frame();

    /// <summary>Plays the frames a tap's answer takes to settle (its animations, its server's reply).</summary>
    void Settle();

    /// <summary>The screen in front now, with the pop-ups open over it, such as <c>MainMenu/cvsMainMenu + SettingBorder</c>.</summary>
    string Where();

    /// <summary>The pop-ups open now, by name.</summary>
    IEnumerable<string> Popups();

    /// <summary>The finds of every watch since the last call (exceptions too).</summary>
    List<string> TakeFinds();

    /// <summary>Presses the back key and settles.</summary>
    void Back();

    /// <summary>What a player could do here besides a tap, by name: play the match in front to its end.</summary>
    IEnumerable<string> Plays() => [];

    /// <summary>Does one of <see cref="Plays"/> through real input and settles.</summary>
    void Play(string play) { }

    /// <summary>
    /// Every screen (as <see cref="Where"/> names it) shown at a frame since the last call, in the order shown: a
    /// screen a tap passes through on its way (a duel's matching screen while the fees flow) is reached too.
    /// </summary>
    IEnumerable<string> Passed() => [];
}

/// <summary>
/// A control on a screen, named by its path and, among controls of one path (a list's rows), its place; or, with
/// <paramref name="Play"/>, what the game offers besides a tap (a match to play), by its name.
/// </summary>
readonly record struct ControlId(string Path, int Nth, bool Play = false)
{
    public override string ToString() => Nth == 0 ? Path : $"{Path}#{Nth}";
}

/// <summary>
/// A breadth-first walk of a game's screens: from the first screen of a save, it taps every control that a player could
/// tap, one at a time, and goes on from every screen or pop-up that a tap opened, coming back to a screen by the back
/// key where that leads there, else by starting the game again and tapping the way there anew. It notes the screens and
/// pop-ups reached, the handlers that the tapped controls fired, the buttons that do nothing and every watch's finds.
/// </summary>
sealed class Explorer(IExploredGame game, HandlerCensus census)
{
    /// <summary>A list's rows beyond this many are not tapped one by one: they are the same control with other data.</summary>
    public int RowsTapped { get; init; } = 3;

    /// <summary>Controls tapped on one screen at most.</summary>
    public int ControlsPerScreen { get; init; } = 40;

    public readonly SortedSet<string> Screens = new(StringComparer.Ordinal);
    public readonly SortedSet<string> Popups = new(StringComparer.Ordinal);
    public readonly SortedSet<string> Fired = new(StringComparer.Ordinal);

    /// <summary>Each find once, with the screen it was made on and the path of taps that led there.</summary>
    public readonly List<string> Finds = [];
    readonly HashSet<string> findsSeen = [];

    /// <summary>Controls seen built hidden, and seen shown, by their path with list places left out.</summary>
    public readonly SortedSet<string> SeenHidden = new(StringComparer.Ordinal);
    public readonly SortedSet<string> SeenShown = new(StringComparer.Ordinal);

    public int Taps { get; private set; }

    /// <summary>The handlers that play a sound on every tap, with their words (<see cref="TapSounds"/>).</summary>
    public IReadOnlyDictionary<string, string> Sounds { get; init; } = TapSounds.Listed;

    /// <summary>For each handler of <see cref="Sounds"/> tapped with sound on: its taps, and those a sound was heard on.</summary>
    readonly Dictionary<string, (int Taps, int Heard)> sounded = new(StringComparer.Ordinal);

    /// <summary>Matches played to their end (or to an offer to play on).</summary>
    public int Played { get; private set; }

    /// <summary>The screen the save starts on.</summary>
    public string Start { get; private set; } = "";
    public int Restarts { get; private set; }

    /// <summary>
    /// A screen to walk: where it is, what it offers (<see cref="Identity"/>), the taps from the start that lead there
    /// and what each screen on the way offered when its tap was made (<paramref name="Via"/>, one a tap), so that the
    /// way can be taken up from any screen on it.
    /// </summary>
    sealed record Node(string Key, string Offers, List<ControlId> Path, List<string> Via);

    /// <summary>Where the walk's time went: starting the game afresh, the taps (with their settles), the taps that
    /// went the way to a screen again, the matches played and the back key.</summary>
    public readonly Dictionary<string, TimeSpan> Spent = new(StringComparer.Ordinal);

    /// <summary>Ways to a screen taken up from a screen on it rather than from a fresh start.</summary>
    public int TakenUp { get; private set; }

    void Time(string what, Action act)
    {
        var clock = Stopwatch.StartNew();
        act();
        Spent[what] = Spent.GetValueOrDefault(what) + clock.Elapsed;
    }

    /// <summary>Whether the last walk ran to its end: every screen it reached had its controls tapped within the budget.</summary>
    public bool Complete { get; private set; }

    /// <summary>Screens found and still waiting for their taps when the budget ran out.</summary>
    public int Left { get; private set; }

    /// <summary>Walks until every screen reached has had its controls tapped or <paramref name="budget"/> runs out.</summary>
    public void Run(TimeSpan budget)
    {
        var clock = Stopwatch.StartNew();
        Restart();
        var start = new Node(game.Where(), Identity(game.Where()), [], []);
        Start = start.Key;
        var queue = new Queue<Node>();
        // A screen is a place and the controls it offers: a tap that changes what a screen offers (a guide that
        // steps on, a tab) leads to a screen of its own, whose new controls are tapped from there.
        var queued = new HashSet<string> { start.Offers };
        // The screens queued and not yet walked, by what they offer.
        var waiting = new Dictionary<string, Node>(StringComparer.Ordinal);
        var tapped = new HashSet<string>(StringComparer.Ordinal);
        queue.Enqueue(start);
        Note([]);
        while (queue.Count > 0 && clock.Elapsed < budget)
        {
            var node = queue.Dequeue();
            waiting.Remove(node.Offers);
            if (!Reach(node))
            {
                var there = game.Where();
                if (ExploreCommand.Game.Trace)
                    Console.Error.WriteLine($"  not reached: {node.Key}, the way led to {there}");
                // The whole way tapped led elsewhere (the screen was first found by another way: a result reached by
                // leaving the match shows no chest, one reached by winning it does): where it led is a screen of its
                // own, walked from this way.
                var offers = Identity(there);
                if (wayWhole && !there.StartsWith('(') && queued.Add(offers))
                {
                    var next = new Node(there, offers, node.Path, node.Via);
                    queue.Enqueue(next);
                    waiting[offers] = next;
                }
                continue;
            }
            var controls = Controls()
                .Where(c => !tapped.Contains(node.Key + " > " + c))
                .Take(ControlsPerScreen)
                .ToList();
            foreach (var id in controls)
            {
                if (clock.Elapsed >= budget)
                {
                    queue.Enqueue(node);
                    break;
                }
                if (!At(node) && !Reach(node))
                    break;
                if (!tapped.Add(node.Key + " > " + id))
                    continue;
                if (!Do(id, "taps"))
                    continue;
                var path = new List<ControlId>(node.Path) { id };
                Note(path);
                var now = game.Where();
                if (ExploreCommand.Game.Trace)
                    Console.Error.WriteLine("  now " + Identity(now));
                var offers = Identity(now);
                if (queued.Add(offers) && Controls().Any(c => !tapped.Contains(now + " > " + c)))
                {
                    var next = new Node(now, offers, path, [.. node.Via, node.Offers]);
                    queue.Enqueue(next);
                    waiting[offers] = next;
                }
                // The same screen opened by another control of this one (each stage of a map opens one stage pop-up)
                // is walked from the last that opened it: on a map, the newest stage, which a player goes on with.
                else if (
                    waiting.TryGetValue(offers, out var queuedFrom)
                    && queuedFrom.Path.Count == path.Count
                    && queuedFrom.Path.Take(node.Path.Count).SequenceEqual(node.Path)
                )
                    queuedFrom.Path[^1] = id;
                if (now != node.Key)
                {
                    Time("back key", game.Back);
                    Note(path);
                }
            }
        }
        Left = queue.Count;
        Complete = queue.Count == 0;
        foreach (var (h, (taps, heard)) in sounded)
            if (heard == 0)
                Add(
                    $"silent tap: {h} played no sound on its {taps} tap{(taps == 1 ? "" : "s")} with sound on, though it plays one "
                        + $"(\"{Sounds[h]}\")"
                );
    }

    /// <summary>Whether the game shows the node's screen as it was found: a match paused by the back key is not the match.</summary>
    bool At(Node node) => game.Where() == node.Key && Identity(node.Key) == node.Offers;

    /// <summary>The screen in front with the controls it offers now.</summary>
    string Identity(string where) =>
        where
        + " | "
        + string.Join(",", Controls().Select(c => c.Path).Distinct().Order(StringComparer.Ordinal));

    void Restart()
    {
        Restarts++;
        Time("starts", game.Restart);
    }

    /// <summary>Back keys pressed, at most, to come to a screen on a node's way before it is taken from a fresh start:
    /// a back key is a settle, a fresh start many.</summary>
    const int BacksBeforeRestart = 3;

    /// <summary>
    /// Brings the game to a node's screen: from the screen in front when it is one on the node's way, else by the back
    /// key to one (closing a pop-up, leaving a screen for the one under it), else from a fresh start, tapping the rest of
    /// the way anew.
    /// </summary>
    bool Reach(Node node)
    {
        for (var backs = 0; ; backs++)
        {
            if (At(node))
                return true;
            var where = game.Where();
            // The game quit (the back key on the menu with nothing open): only a fresh start goes on.
            if (where.StartsWith('('))
                break;
            var from = node.Via.LastIndexOf(Identity(where));
            if (from >= 0)
            {
                TakenUp++;
                if (Along(node, from))
                    return true;
                break;
            }
            if (backs == BacksBeforeRestart)
                break;
            Time("back key", game.Back);
            Note(node.Path);
        }
        Restart();
        Note([]);
        return Along(node, 0);
    }

    /// <summary>Taps a node's way from its step <paramref name="from"/> on; whether it led to the node's screen.</summary>
    bool Along(Node node, int from)
    {
        wayWhole = false;
        for (var i = from; i < node.Path.Count; i++)
        {
            // A pop-up that opened of itself on the way (an offer on a timer, a chest to view) and covers the next
            // control is closed by the back key, as a player closes it to go on.
            for (var closed = 0; !Do(node.Path[i], "taps on the way again"); closed++)
            {
                if (closed == 2 || !game.Popups().Any() || game.Where().StartsWith('('))
                    return false;
                Time("back key", game.Back);
            }
            Note(node.Path);
        }
        wayWhole = true;
        return game.Where() == node.Key;
    }

    /// <summary>Whether the last way tapped was tapped whole, wherever it led.</summary>
    bool wayWhole;

    /// <summary>Taps the control, or does the play, if the screen offers it now; false when it does not.</summary>
    bool Do(ControlId id, string spent)
    {
        if (id.Play)
        {
            if (!game.Plays().Contains(id.Path))
                return false;
            Played++;
            if (ExploreCommand.Game.Trace)
                Console.Error.WriteLine($"play {id.Path} on {game.Where()}");
            Time(
                "plays",
                () =>
                {
                    game.Play(id.Path);
                    TapOnUntilOffered();
                }
            );
            return true;
        }
        if (Find(id) is not { } control || !Tappable(control))
            return false;
        Time(spent, () => Tap(control));
        return true;
    }

    void Tap(SceneObject control)
    {
        Taps++;
        if (ExploreCommand.Game.Trace)
            Console.Error.WriteLine($"tap {control.Path} on {game.Where()}");
        var handlers = Handlers(control).ToList();
        foreach (var h in handlers)
            Fired.Add(h);
        var before = game.Where();
        var soundOn = MusicManager.isSoundEnable;
        var played = MusicManager.PlayedTotal;
        var p = HeadlessHost.CentreOf(control);
        InputEvents.PointerMove(p);
        InputEvents.PointerDown(p);
        game.Frame();
        InputEvents.PointerUp(p);
        game.Settle();
        // A sound switched off by the tap itself is not asked for.
        if (soundOn && MusicManager.isSoundEnable)
            foreach (var h in handlers.Where(Sounds.ContainsKey))
            {
                var (taps, heard) = sounded.GetValueOrDefault(h);
                sounded[h] = (taps + 1, heard + (MusicManager.PlayedTotal > played ? 1 : 0));
            }
        // A tap whose answer comes after the settle (a stage's Play flies the stamina in for 1.6 s before the stage
        // loads) is waited for a little longer (a third of a second) where nothing showed yet, so that what comes is its and not the next
        // tap's.
        if (game.Where() == before)
        {
            for (var i = 0; i < LateAnswerFrames && game.Where() == before; i++)
                game.Frame();
            if (game.Where() != before)
                game.Settle();
        }
        TapOnUntilOffered();
    }

    /// <summary>Frames a tap that changed nothing in its settle is given to answer late.</summary>
    const int LateAnswerFrames = 10;

    void TapOnUntilOffered()
    {
        // A show that offers no control yet (a chest that opens at a tap anywhere, cards dealt one by one) is
        // tapped in the middle, as a player taps on to see what comes, until it offers one.
        for (var i = 0; i < 8 && Controls().Count == 0; i++)
        {
            var middle = new System.Numerics.Vector2(Screen.Width / 2f, Screen.Height / 2f);
            InputEvents.PointerMove(middle);
            InputEvents.PointerDown(middle);
            game.Frame();
            InputEvents.PointerUp(middle);
            game.Settle();
        }
    }

    /// <summary>Takes what the screen shows now into the census: the screen and pop-ups, the dead buttons, the hidden controls, and the watches' finds.</summary>
    void Note(List<ControlId> path) => Time("noting what shows", () => NoteNow(path));

    void NoteNow(List<ControlId> path)
    {
        var where = game.Where();
        // The screens shown on the way, each frame, and the one the game settled on.
        foreach (var passed in game.Passed().Append(where))
        {
            Screens.Add(passed);
            foreach (var p in passed.Split(" + ").Skip(1))
                Popups.Add(p);
        }
        foreach (var p in game.Popups())
            Popups.Add(p);
        var route = path.Count == 0 ? "at the start" : "after " + string.Join(" > ", path);
        foreach (var f in game.TakeFinds())
            Add($"{f} (on {where}, {route})");
        foreach (var o in AllControls())
        {
            var key = o.Path;
            if (o.ActiveInHierarchy)
                SeenShown.Add(key);
            else if (!o.ActiveSelf)
                SeenHidden.Add(key);
            if (
                o.ActiveInHierarchy
                && o.GetComponent<Button>() is { } b
                && b.IsActiveAndEnabled
                && b.IsInteractable()
                && Tappable(o)
                && Game.BoundWatch.DoesNothing(b)
            )
                Add($"dead button: {o.Path} does nothing when tapped (on {where}, {route})");
        }
    }

    void Add(string find)
    {
        // One find per object and rule, whatever route showed it and whichever call made it.
        var cut = find.IndexOf(" made at ", StringComparison.Ordinal);
        if (cut < 0)
            cut = find.IndexOf(" (on ", StringComparison.Ordinal);
        var bare = cut > 0 ? find[..cut] : find;
        if (findsSeen.Add(bare))
            Finds.Add(find);
    }

    /// <summary>The handlers a tap on the control runs: its button's or toggle's own, and those of a touch handler on its object.</summary>
    IEnumerable<string> Handlers(SceneObject control)
    {
        if (control.GetComponent<Button>() is { } b)
            foreach (var e in ButtonEvents)
            foreach (var h in census.Reached(Event(b, e)))
                yield return h;
        if (control.GetComponent<Toggle>() is { } t)
            foreach (var h in census.Reached(Event(t, "OnValueChanged")))
                yield return h;
    }

    static readonly string[] ButtonEvents = ["OnClick", "OnPress", "OnRelease", "OnCancel"];

    static Delegate? Event(object o, string name)
    {
        for (var t = o.GetType(); t != null; t = t.BaseType)
            if (
                t.GetField(
                        name,
                        System.Reflection.BindingFlags.Instance
                            | System.Reflection.BindingFlags.NonPublic
                            | System.Reflection.BindingFlags.Public
                            | System.Reflection.BindingFlags.DeclaredOnly
                    )
                    ?.GetValue(o)
                is Delegate d
            )
                return d;
        return null;
    }

    /// <summary>Every control of the scene, shown or hidden: buttons and toggles.</summary>
    static IEnumerable<SceneObject> AllControls()
    {
        var stack = new Stack<Transform>();
        foreach (var r in SceneManager.ActiveScene.RootObjects)
            stack.Push(r.Transform);
        while (stack.Count > 0)
        {
            var t = stack.Pop();
            var o = t.SceneObject;
            if (o.GetComponent<Button>() != null || o.GetComponent<Toggle>() != null)
                yield return o;
            for (var i = t.ChildCount - 1; i >= 0; i--)
                stack.Push(t.GetChild(i));
        }
    }

    /// <summary>The plays offered, then the controls a player could tap now, in the order of the screen (top first), a list's rows after the first few left out.</summary>
    List<ControlId> Controls()
    {
        // A match to play comes first: what follows its end is most of what is left to see from it.
        var found = game.Plays().Select(p => new ControlId(p, 0, Play: true)).ToList();
        var count = new Dictionary<string, int>(StringComparer.Ordinal);
        foreach (var o in AllControls())
        {
            if (!o.ActiveInHierarchy || o.GetComponent<Selectable>() is not { } s)
                continue;
            if (!s.IsActiveAndEnabled || !s.IsInteractable())
                continue;
            var path = o.Path;
            var n = count.GetValueOrDefault(path);
            count[path] = n + 1;
            if (n < RowsTapped && Tappable(o))
                found.Add(new ControlId(path, n));
        }
        return found;
    }

    /// <summary>The control of that path and place on the screen now, or null.</summary>
    static SceneObject? Find(ControlId id)
    {
        var n = 0;
        foreach (var o in AllControls())
            if (o.ActiveInHierarchy && o.Path == id.Path && n++ == id.Nth)
                return o;
        return null;
    }

    /// <summary>Whether a press at the control's centre reaches it: shown, on the screen and not covered.</summary>
    static bool Tappable(SceneObject o)
    {
        if (!o.ActiveInHierarchy || o.Transform is not RectTransform)
            return false;
        var p = HeadlessHost.CentreOf(o);
        if (p.X < 0 || p.Y < 0 || p.X > Screen.Width || p.Y > Screen.Height)
            return false;
        var hits = EventSystem.RaycastAll(p);
        if (hits.Count == 0)
            return false;
        for (var t = hits[0].SceneObject.Transform; t is not null; t = t.Parent)
            if (t.SceneObject == o)
                return true;
        return false;
    }
}
