/*
 * Runs the explorer over small games built in a headless host, then reads from it the screens,
 * pop-ups, fired handlers and finds. Each planted game builds its scene afresh in Restart, moves
 * time on in Frame and Settle, and names its state in Where; the explorer does the driving, for
 * thirty seconds at most as the tests ask. Other tests take a census of the handlers in the game's
 * own assembly and hold the written lists of handlers against it. The last one sends the facts of
 * a walk through text lines and back. The sound switch is static, so the test that turns it on
 * puts it back.
 */
using System.Reflection;
using Brenvale.Dev.Explore;
using Brenvale.Engine;
using Brenvale.Engine.Testing;
using Brenvale.Engine.Ui;
using Brenvale.Game;

namespace Brenvale.Desktop.Tests;

/// <summary>
/// The explorer's own walk over a small planted screen: a menu whose More button opens a panel with a button wired to
/// nothing, a Close that leads back, and a control built hidden that nothing shows.
/// </summary>
public class ExplorerTests
{
    /// <summary>The planted screen's handlers, as a screen class offers them to its layout.</summary>
    sealed class PlantedScreen : Component
    {
        /// <summary>
        /// Set by PlantedGame.Restart once the panel is built. The other planted games use this
        /// class only for ClickBtnRest and leave this null, so they must not bind the two handlers
        /// that use it.
        /// </summary>
        public SceneObject? more;

        public void ClickBtnMore()
        {
            // The one handler here that asks for a sound, which the silent tap test relies on to
            // tell it from ClickBtnRest.
            MusicManager.PlaySound("sound/botton");
            more!.SetActive(true);
        }

        /// <summary>
        /// The int argument makes Restart bind it through a lambda, and the walk is still expected
        /// to name this method among the fired ones, not the lambda.
        /// </summary>
        public void ClickBtnClose(int _) => more!.SetActive(false);

        /// <summary>
        /// Stays empty: a tap on it changes nothing and plays nothing. The first test still expects
        /// btnDead as the single find, so a button with a handler behind it must not be called
        /// dead.
        /// </summary>
        public void ClickBtnRest() { }
    }

    /// <summary>
    /// The state of the game is whether palMore is active: Where and Popups read it, and the
    /// handlers and Back change it.
    /// </summary>
    sealed class PlantedGame : IExploredGame, IDisposable
    {
        HeadlessHost? host;
        PlantedScreen? screen;
        /// <summary>
        /// Counts the scenes built, so that a test can tell a way back by Back from a fresh start.
        /// </summary>
        public int Starts;

        public void Restart()
        {
            host?.Dispose();
            host = new HeadlessHost(frameSeconds: 1f / 30);
            Starts++;
            var canvas = Kit.Canvas("cvsPlanted");
            screen = canvas.AddComponent<PlantedScreen>();
            Kit.Button("btnMore", Tone.Green, "More", 200, 80)
                .Anchor(0.5f, 0.5f, 0, 300)
                .OnClick(screen.ClickBtnMore)
                .Transform.SetParent(canvas.Transform, false);
            Kit.Button("btnRest", Tone.Blue, "Rest", 200, 80)
                .Anchor(0.5f, 0.5f, 0, 150)
                .OnClick(screen.ClickBtnRest)
                .Transform.SetParent(canvas.Transform, false);
            // Shares ClickBtnRest with btnRest, so the handler does get fired and only the
            // control's path can show that this button never was.
            var hidden = Kit.Button("btnNeverShown", Tone.Blue, "Never", 200, 80)
                .Anchor(0.5f, 0.5f, 0, 0)
                .OnClick(screen.ClickBtnRest);
            hidden.Transform.SetParent(canvas.Transform, false);
            hidden.SetActive(false);
            var more = Kit.Node("palMore", 640, 500, canvas.Transform).Anchor(0.5f, 0.5f, 0, -250);
            screen.more = more;
            // Gets no OnClick, which makes it the dead button of the first test.
            Kit.Button("btnDead", Tone.Red, "Dead", 200, 80)
                .Anchor(0.5f, 0.5f, 0, 100)
                .Transform.SetParent(more.Transform, false);
            // The lambda below keeps the screen of this build; the field would point at a newer
            // one after another Restart.
            var s = screen;
            Kit.Button("btnClose", Tone.Blue, "Close", 200, 80)
                .Anchor(0.5f, 0.5f, 0, -100)
                .OnClick(() => s.ClickBtnClose(1))
                .Transform.SetParent(more.Transform, false);
            // Closed from the start, so Dead and Close can be reached only by tapping More.
            more.SetActive(false);
            host.Frames(2);
        }

        public void Frame() => host!.Frame();

        /// <summary>
        /// Ten frames of 1/30 s, a third of a second.
        /// </summary>
        public void Settle() => host!.Frames(10);

        public string Where() => screen!.more!.ActiveSelf ? "planted + palMore" : "planted";

        public IEnumerable<string> Popups() => screen!.more!.ActiveSelf ? ["palMore"] : [];

        /// <summary>
        /// The game reports no finds of its own, so what the tests see in Finds comes from the
        /// explorer.
        /// </summary>
        public List<string> TakeFinds() => [];

        public void Back()
        {
            screen!.more!.SetActive(false);
            Settle();
        }

        public void Dispose() => host?.Dispose();
    }

    [Fact]
    public void The_walk_reaches_the_panel_fires_its_handlers_and_names_the_dead_button_and_the_control_never_shown()
    {
        using var game = new PlantedGame();
        // The census covers this test assembly, since PlantedScreen is declared here.
        var census = new HandlerCensus(typeof(ExplorerTests).Assembly, typeof(Component));
        var explorer = new Explorer(game, census);

        explorer.Run(TimeSpan.FromSeconds(30));

        Assert.Equal(["planted", "planted + palMore"], explorer.Screens);
        Assert.Equal(["palMore"], explorer.Popups);
        Assert.Equal(
            [
                "PlantedScreen.ClickBtnClose",
                "PlantedScreen.ClickBtnMore",
                "PlantedScreen.ClickBtnRest",
            ],
            explorer.Fired
        );
        // Single also proves that the hidden button is no find: it has to turn up in SeenHidden
        // instead.
        var dead = Assert.Single(explorer.Finds);
        Assert.StartsWith("dead button: cvsPlanted/palMore/btnDead does nothing when tapped", dead);
        // The find tells the tap that led to the panel, so that a reader can repeat it.
        Assert.Contains("after cvsPlanted/btnMore", dead);
        Assert.Contains("cvsPlanted/btnNeverShown", explorer.SeenHidden);
        Assert.DoesNotContain("cvsPlanted/btnNeverShown", explorer.SeenShown);
        // The panel was reached again from the screen the back key led to, without starting afresh.
        Assert.Equal(1, game.Starts);
        Assert.True(explorer.TakenUp >= 1);
    }

    [Fact]
    public void A_handler_that_plays_a_sound_on_a_tap_and_stays_silent_is_found()
    {
        using var game = new PlantedGame();
        // Kept for the finally, as a static switch left on would carry over into other tests.
        var wasOn = MusicManager.isSoundEnable;
        MusicManager.isSoundEnable = true;
        try
        {
            var explorer = new Explorer(
                game,
                new HandlerCensus(typeof(ExplorerTests).Assembly, typeof(Component))
            )
            {
                // Handler names with the words that say why each should sound. Both are listed but
                // only ClickBtnMore plays anything, so ClickBtnRest alone must be found.
                Sounds = new Dictionary<string, string>
                {
                    ["PlantedScreen.ClickBtnMore"] = "plays the click sound",
                    ["PlantedScreen.ClickBtnRest"] = "plays the click sound too",
                },
            };

            explorer.Run(TimeSpan.FromSeconds(30));

            // The filter is needed because btnDead is on this screen too and makes a find of
            // another kind.
            var silent = Assert.Single(
                explorer.Finds,
                f => f.StartsWith("silent tap", StringComparison.Ordinal)
            );
            Assert.StartsWith(
                "silent tap: PlantedScreen.ClickBtnRest played no sound on its ",
                silent
            );
            // The listed words are quoted at the end of the find.
            Assert.EndsWith("(\"plays the click sound too\")", silent);
        }
        finally
        {
            MusicManager.isSoundEnable = wasOn;
        }
    }

    /// <summary>A menu whose Go button shows a search screen for a second, which then moves on to the duel by itself.</summary>
    sealed class PlantedSearch : IExploredGame, IDisposable
    {
        HeadlessHost? host;
        /// <summary>
        /// One of "menu", "search" and "duel"; the tap on Go makes the first step and the countdown
        /// the second.
        /// </summary>
        string shown = "menu";
        /// <summary>
        /// Frames left of the search: 30 at 1/30 s make the one second. Restart need not reset it,
        /// as the tap sets it before the countdown reads it.
        /// </summary>
        int searchLeft;
        /// <summary>
        /// The screens seen frame by frame since Passed was last called, without the same name
        /// twice in a row.
        /// </summary>
        readonly List<string> passed = [];

        /// <summary>
        /// Runs a delegate on each Update, so that the countdown goes on inside the host's frames
        /// without any tap.
        /// </summary>
        sealed class Searcher : Component
        {
            public Action? Step;

            protected internal override void Update() => Step?.Invoke();
        }

        public void Restart()
        {
            host?.Dispose();
            host = new HeadlessHost(frameSeconds: 1f / 30);
            shown = "menu";
            var canvas = Kit.Canvas("cvsMenu");
            var screen = canvas.AddComponent<PlantedScreen>();
            var go = Kit.Button("btnGo", Tone.Green, "Go", 200, 80).Anchor(0.5f, 0.5f, 0, 0);
            go.Transform.SetParent(canvas.Transform, false);
            go.OnClick(() =>
            {
                // Runs a handler of PlantedScreen, so that the tap counts as one the census knows.
                screen.ClickBtnRest();
                shown = "search";
                searchLeft = 30;
                // With Go hidden, the search and the duel offer nothing to tap, and only time
                // leads on.
                go.SetActive(false);
            });
            canvas.AddComponent<Searcher>().Step = () =>
            {
                // The count is touched only during the search. It goes from 30 to 0 on the
                // thirtieth update, which shows the duel and so stops the countdown.
                if (shown == "search" && --searchLeft <= 0)
                    shown = "duel";
            };
            host.Frames(2);
        }

        public void Frame()
        {
            host!.Frame();
            // Only a change is noted: a tap on Go adds "search" once, not thirty times, and then
            // "duel".
            if (passed.Count == 0 || passed[^1] != shown)
                passed.Add(shown);
        }

        public void Settle()
        {
            // The 45 frames outlast the 30 of the search, so Where says "duel" by the end and
            // "search" is known only through Passed. Going through Frame, not the host's Frames,
            // is what gets each step noted.
            for (var i = 0; i < 45; i++)
                Frame();
        }

        public string Where() => shown;

        public IEnumerable<string> Popups() => [];

        public List<string> TakeFinds() => [];

        /// <summary>
        /// Nothing here leads back to the menu; only Restart does.
        /// </summary>
        public void Back() => Settle();

        public IEnumerable<string> Passed()
        {
            // The copy must come before the clearing, or the caller would get an emptied list.
            var taken = passed.ToList();
            passed.Clear();
            return taken;
        }

        public void Dispose() => host?.Dispose();
    }

    /// <summary>A map of two stages, each opening the same stage pop-up, whose Play starts that stage.</summary>
    sealed class PlantedMap : IExploredGame, IDisposable
    {
        HeadlessHost? host;
        SceneObject? pop;
        /// <summary>
        /// The stage tapped last. It needs no reset, as Play can be seen only after a stage has set
        /// it.
        /// </summary>
        int stage;
        /// <summary>
        /// Null while on the map, else the name of the screen of the stage played.
        /// </summary>
        string? match;

        public void Restart()
        {
            host?.Dispose();
            host = new HeadlessHost(frameSeconds: 1f / 30);
            match = null;
            var canvas = Kit.Canvas("cvsMap");
            var screen = canvas.AddComponent<PlantedScreen>();
            for (var n = 1; n <= 2; n++)
            {
                // A for loop has one variable for all its rounds, so lambdas holding n would both
                // see 3 after the loop. The copy keeps 1 and 2 apart.
                var at = n;
                Kit.Button("btnStage" + n, Tone.Green, "Stage", 200, 80)
                    .Anchor(0.5f, 0.5f, 0, 300 - 150 * n)
                    .OnClick(() =>
                    {
                        screen.ClickBtnRest();
                        stage = at;
                        pop!.SetActive(true);
                    })
                    .Transform.SetParent(canvas.Transform, false);
            }
            pop = Kit.Node("palStage", 640, 1136, canvas.Transform).Anchor(0.5f, 0.5f, 0, 0);
            // The pop-up takes the touches over the map.
            Kit.Backdrop(pop.Transform);
            Kit.Button("btnPlay", Tone.Blue, "Play", 200, 80)
                .Anchor(0.5f, 0.5f, 0, -400)
                .OnClick(() =>
                {
                    screen.ClickBtnRest();
                    // The pop-up stays active behind the match, which is why Where looks at match
                    // first and Popups wants it null.
                    match = "stage " + stage + " played";
                })
                .Transform.SetParent(pop.Transform, false);
            pop.SetActive(false);
            host.Frames(2);
        }

        public void Frame() => host!.Frame();

        public void Settle() => host!.Frames(10);

        public string Where() => match ?? (pop!.ActiveSelf ? "map + palStage" : "map");

        public IEnumerable<string> Popups() => pop!.ActiveSelf && match == null ? ["palStage"] : [];

        public List<string> TakeFinds() => [];

        /// <summary>
        /// Clears both the pop-up and the match, so that it ends on "map" from each of the three
        /// kinds of screen.
        /// </summary>
        public void Back()
        {
            pop!.SetActive(false);
            match = null;
            Settle();
        }

        public void Dispose() => host?.Dispose();
    }

    /// <summary>
    /// Both stages lead to the same "map + palStage", and only the screen after Play tells which
    /// one opened it.
    /// </summary>
    [Fact]
    public void A_pop_up_that_every_stage_opens_is_walked_from_the_last_stage_tapped()
    {
        using var game = new PlantedMap();
        var explorer = new Explorer(
            game,
            new HandlerCensus(typeof(ExplorerTests).Assembly, typeof(Component))
        );

        explorer.Run(TimeSpan.FromSeconds(30));

        // On a map the last stage is the newest, the one a player goes on with.
        Assert.Contains("stage 2 played", explorer.Screens);
        // The walk has to come to its own end, not be cut off by the time limit.
        Assert.True(explorer.Complete);
    }

    [Fact]
    public void A_screen_shown_only_while_a_tap_settles_is_reached()
    {
        using var game = new PlantedSearch();
        var explorer = new Explorer(
            game,
            new HandlerCensus(typeof(ExplorerTests).Assembly, typeof(Component))
        );

        explorer.Run(TimeSpan.FromSeconds(30));

        // The names stand in alphabetical order; the game itself shows menu, search, duel.
        Assert.Equal(["duel", "menu", "search"], explorer.Screens);
    }

    /// <summary>A match that offers no control to tap, only to be played; its end shows a result with one button.</summary>
    sealed class PlantedMatch : IExploredGame, IDisposable
    {
        HeadlessHost? host;
        SceneObject? result;

        public void Restart()
        {
            host?.Dispose();
            host = new HeadlessHost(frameSeconds: 1f / 30);
            var canvas = Kit.Canvas("cvsMatch");
            var screen = canvas.AddComponent<PlantedScreen>();
            // Holds the only button, and is hidden until Play shows it, so the match screen has
            // nothing to tap.
            result = Kit.Node("palResult", 640, 500, canvas.Transform).Anchor(0.5f, 0.5f, 0, 0);
            Kit.Button("btnRest", Tone.Blue, "Rest", 200, 80)
                .Anchor(0.5f, 0.5f, 0, 0)
                .OnClick(screen.ClickBtnRest)
                .Transform.SetParent(result.Transform, false);
            result.SetActive(false);
            host.Frames(2);
        }

        public void Frame() => host!.Frame();

        public void Settle() => host!.Frames(10);

        public string Where() => result!.ActiveSelf ? "result" : "match";

        public IEnumerable<string> Popups() => [];

        public List<string> TakeFinds() => [];

        /// <summary>
        /// Leaves the result up, so only Restart brings the match back.
        /// </summary>
        public void Back() => Settle();

        /// <summary>
        /// Offers the match only until its result is up, so a match once played is not offered
        /// again on the result screen.
        /// </summary>
        public IEnumerable<string> Plays() => result!.ActiveSelf ? [] : ["the match"];

        public void Play(string play)
        {
            // The explorer must hand back the very name that Plays gave.
            Assert.Equal("the match", play);
            result!.SetActive(true);
            Settle();
        }

        public void Dispose() => host?.Dispose();
    }

    [Fact]
    public void A_match_is_played_to_its_result_whose_controls_are_walked_and_the_walk_runs_to_its_end()
    {
        using var game = new PlantedMatch();
        var explorer = new Explorer(
            game,
            new HandlerCensus(typeof(ExplorerTests).Assembly, typeof(Component))
        );

        explorer.Run(TimeSpan.FromSeconds(30));

        Assert.Equal(["match", "result"], explorer.Screens);
        Assert.Equal(["PlantedScreen.ClickBtnRest"], explorer.Fired);
        Assert.True(explorer.Played >= 1);
        Assert.True(explorer.Complete);
        // A screen without controls is not a find in itself, as long as it can be played.
        Assert.Empty(explorer.Finds);
    }

    [Fact]
    public void Every_handler_listed_as_playing_a_sound_on_its_tap_is_one_that_a_control_carries()
    {
        // GameDataManager only serves to name the game's assembly, whose real handlers are counted
        // here.
        var census = new HandlerCensus(typeof(GameDataManager).Assembly, typeof(Component));
        var unbound = census.Unbound().ToHashSet(StringComparer.Ordinal);

        // An entry is stale in two ways: no handler has that name any more, or the handler exists
        // but no control is bound to it.
        var stale = TapSounds
            .Listed.Keys.Where(h => !census.Handlers.ContainsKey(h) || unbound.Contains(h))
            .ToList();
        Assert.True(
            stale.Count == 0,
            "listed as sounding, and bound to no control: " + string.Join(", ", stale)
        );
    }

    [Fact]
    public void Every_handler_listed_as_never_fired_is_one_that_a_control_carries()
    {
        var census = new HandlerCensus(typeof(GameDataManager).Assembly, typeof(Component));
        var unbound = census.Unbound().ToHashSet(StringComparer.Ordinal);

        // Both lists of handlers that a walk does not fire are checked, as either can go stale.
        var stale = NeverFired
            .Listed.Keys.Concat(NeverFired.ByJourney)
            .Where(h => !census.Handlers.ContainsKey(h) || unbound.Contains(h))
            .ToList();
        Assert.True(
            stale.Count == 0,
            "listed, and bound to no control: " + string.Join(", ", stale)
        );
        // A handler may stand in one of the two lists, not in both.
        Assert.DoesNotContain(NeverFired.ByJourney, NeverFired.Listed.ContainsKey);
    }

    [Fact]
    public void A_complete_walk_fails_only_on_what_has_no_words_and_not_on_what_no_player_reaches()
    {
        var census = new HandlerCensus(typeof(GameDataManager).Assembly, typeof(Component));
        var unbound = census.Unbound().ToHashSet(StringComparer.Ordinal);
        // Handlers bound only on layouts that nothing a player reaches opens: no walk of taps can fire them.
        var outOfReach = BoundCensus
            .Unreached.Keys.Where(h => census.Handlers.ContainsKey(h) && !unbound.Contains(h))
            .ToList();
        // Without this, an empty list would let the checks below pass with nothing tested.
        Assert.NotEmpty(outOfReach);
        // Everything handed in has its words somewhere except the two planted names, one handler
        // and one screen, so only those may come back.
        Assert.Equal(
            ["Planted.ClickBtnNothingSays", "cvsPlanted"],
            ExploreCommand.Unlisted(
                [.. outOfReach, "Planted.ClickBtnNothingSays", .. NeverFired.Listed.Keys],
                ["cvsPlanted", .. NeverFired.Screens.Keys]
            )
        );
        // Handlers with words of their own in NeverFired are left out; the rest must get the
        // general wording for what is out of reach.
        Assert.All(
            outOfReach.Where(h => NeverFired.Why(h) == null),
            h => Assert.StartsWith("no player reaches it: ", ExploreCommand.WhyNeverFired(h))
        );
    }

    [Fact]
    public void Every_callback_the_census_credits_is_handed_on_by_its_own_class_and_run_by_a_bound_handler()
    {
        var census = new HandlerCensus(typeof(GameDataManager).Assembly, typeof(Component));
        var unbound = census.Unbound().ToHashSet(StringComparer.Ordinal);
        // The inner handler is bound to no control by need but run as a callback, and the outer
        // one is the handler credited with running it.
        foreach (var (inner, outer) in NeverFired.Callbacks)
        {
            Assert.True(census.Handlers.ContainsKey(inner), inner + " is no handler");
            Assert.True(
                census.Handlers.TryGetValue(outer, out var outerMethod) && !unbound.Contains(outer),
                outer + " is bound to no control"
            );
            var own = census.Handlers[inner];
            // Private, static and instance methods all count, but only those the class declares
            // itself. The callback is left out, so that a mention of itself is no proof.
            var handsOn = own.DeclaringType!.GetMethods(
                    BindingFlags.Instance
                        | BindingFlags.Static
                        | BindingFlags.Public
                        | BindingFlags.NonPublic
                        | BindingFlags.DeclaredOnly
                )
                .Where(m => m != own)
                .Any(m => census.ReachedFrom(m).Contains(inner));
            Assert.True(handsOn, inner + ": its class makes no delegate of it");
            // A callback credited as run cannot also be excused as never fired.
            Assert.DoesNotContain(inner, NeverFired.Listed.Keys);
        }
    }

    [Fact]
    public void A_walks_facts_come_through_its_process_lines_whole_and_other_output_is_passed_over()
    {
        var walk = new ExploreCommand.Walk("rich")
        {
            Start = "MainMenu/cvsMainMenu",
            Taps = 12,
            Restarts = 3,
            Played = 2,
            Left = 4,
            Seconds = 61.5,
            Complete = true,
        };
        walk.Screens.Add("MainMenu/cvsShop + PurchasingBorder");
        walk.Fired.Add("ArcheryShopUi.ClickDiamondPacks");
        walk.Hidden.Add("UiCvsManager/cvsMissionSelect/MissionUiController/btnSkipAdv");
        // The line break and the tab are there because facts travel one to a line. Each comes back
        // as one space, so the break and the three spaces after it make four.
        walk.Finds.Add("exception: boom\n   at Somewhere()\twith a tab");
        walk.Spent["starts"] = 42.5;
        walk.TakenUp = 7;

        // Starts with nothing but the same name, so whatever else it holds afterwards came from
        // the lines.
        var read = new ExploreCommand.Walk("rich");
        // The line put in front is ordinary output of the process, and Read must pass over it
        // without losing the facts that follow.
        foreach (
            var line in walk.Lines()
                .Prepend("account server: closed a connection: no request within 10 s")
        )
            read.Read(line);

        // Compared as one tuple, so a number read into the wrong property shows up; the counts 12,
        // 3, 2 and 4 all differ for that.
        Assert.Equal(
            (walk.Start, 12, 3, 2, 4, 61.5, true),
            (
                read.Start,
                read.Taps,
                read.Restarts,
                read.Played,
                read.Left,
                read.Seconds,
                read.Complete
            )
        );
        Assert.Equal(walk.Screens, read.Screens);
        Assert.Equal(walk.Fired, read.Fired);
        Assert.Equal(walk.Hidden, read.Hidden);
        Assert.Equal(["exception: boom    at Somewhere() with a tab"], read.Finds);
        Assert.Equal((42.5, 7), (read.Spent["starts"], read.TakenUp));
    }
}
