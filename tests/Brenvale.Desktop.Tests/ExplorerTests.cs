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
        public SceneObject? more;

        public void ClickBtnMore() => more!.SetActive(true);

        public void ClickBtnClose(int _) => more!.SetActive(false);

        public void ClickBtnRest() { }
    }

    sealed class PlantedGame : IExploredGame, IDisposable
    {
        HeadlessHost? host;
        PlantedScreen? screen;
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
            var hidden = Kit.Button("btnNeverShown", Tone.Blue, "Never", 200, 80)
                .Anchor(0.5f, 0.5f, 0, 0)
                .OnClick(screen.ClickBtnRest);
            hidden.Transform.SetParent(canvas.Transform, false);
            hidden.SetActive(false);
            var more = Kit.Node("palMore", 640, 500, canvas.Transform).Anchor(0.5f, 0.5f, 0, -250);
            screen.more = more;
            Kit.Button("btnDead", Tone.Red, "Dead", 200, 80)
                .Anchor(0.5f, 0.5f, 0, 100)
                .Transform.SetParent(more.Transform, false);
            var s = screen;
            Kit.Button("btnClose", Tone.Blue, "Close", 200, 80)
                .Anchor(0.5f, 0.5f, 0, -100)
                .OnClick(() => s.ClickBtnClose(1))
                .Transform.SetParent(more.Transform, false);
            more.SetActive(false);
            host.Frames(2);
        }

        public void Frame() => host!.Frame();

        public void Settle() => host!.Frames(10);

        public string Where() => screen!.more!.ActiveSelf ? "planted + palMore" : "planted";

        public IEnumerable<string> Popups() => screen!.more!.ActiveSelf ? ["palMore"] : [];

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
        var dead = Assert.Single(explorer.Finds);
        Assert.StartsWith("dead button: cvsPlanted/palMore/btnDead does nothing when tapped", dead);
        Assert.Contains("after cvsPlanted/btnMore", dead);
        Assert.Contains("cvsPlanted/btnNeverShown", explorer.SeenHidden);
        Assert.DoesNotContain("cvsPlanted/btnNeverShown", explorer.SeenShown);
        // The panel was reached again from a fresh start after the back key closed it.
        Assert.True(game.Starts >= 2);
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

        public void Back() => Settle();

        public IEnumerable<string> Plays() => result!.ActiveSelf ? [] : ["the match"];

        public void Play(string play)
        {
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
        Assert.Empty(explorer.Finds);
    }

    [Fact]
    public void Every_handler_listed_as_never_fired_is_one_that_a_control_carries()
    {
        var census = new HandlerCensus(typeof(GameDataManager).Assembly, typeof(Component));
        var unbound = census.Unbound().ToHashSet(StringComparer.Ordinal);

        var stale = NeverFired
            .Listed.Keys.Concat(NeverFired.ByJourney)
            .Where(h => !census.Handlers.ContainsKey(h) || unbound.Contains(h))
            .ToList();
        Assert.True(
            stale.Count == 0,
            "listed, and bound to no control: " + string.Join(", ", stale)
        );
        Assert.DoesNotContain(NeverFired.ByJourney, NeverFired.Listed.ContainsKey);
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
        walk.Finds.Add("exception: boom\n   at Somewhere()\twith a tab");

        var read = new ExploreCommand.Walk("rich");
        foreach (
            var line in walk.Lines()
                .Prepend("account server: closed a connection: no request within 10 s")
        )
            read.Read(line);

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
    }
}
