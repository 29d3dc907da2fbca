/*
 * Plays real missions through the headless player and checks their time limit, finish panel,
 * failure count, clock and goal banners. `Level` reshapes the data of the mission in pool row 0,
 * then taps through to the running level, so a test states its goals and limit in a callback
 * instead of choosing a suitable mission. `Control` and `Ui` read the running match from
 * `Archer.Match` on each use and make sense only after `Level` has returned. Two theories call
 * static functions and need no player. The tests share static game data, so the class joins the
 * `GameState` collection, which xUnit does not run in parallel with itself.
 */
using Brenvale.Game.Tests.Ui;

namespace Brenvale.Game.Tests.Modes.Missions;

[Collection(GameState.Name)]
public class MissionLevelTests
{
    /// <summary>Starts pool row 0 as the given mission, changed by <paramref name="shape"/>, and plays until it waits for a draw.</summary>
    static Player Level(Action<GameLevData>? shape = null)
    {
        // The mission's data object is edited in place before the Start tap, so the level that is
        // then built reads the changed goals and limit. Calling `shape` any later would leave the
        // level with the old values.
        var p = Player.OnMainMenu();
        var id = MissionDataManager.curMissions[0];
        var lev = MissionDataManager.missionDatas[id];
        shape?.Invoke(lev);
        p.Tap("btnMissions").UntilScreen("cvsMissionSelect");
        p.Tap("btnStart");
        // Each link in this chain can still be missing while the level loads. The null-conditional
        // steps turn that into "not yet" instead of an exception in the polled condition.
        p.Until(
            () =>
                SceneObject.Find("SenceInit")?.GetComponent<GameSenceInitor>()?.gameController
                != null,
            "the mission level",
            30
        );
        p.UntilReadyToShoot();
        return p;
    }

    static MissionController Control => (MissionController)Archer.Match;

    static MissionUiControl Ui => (MissionUiControl)Archer.Match.gameUiManager!;

    /// <summary>
    /// A rush goal of 60 wins over the level's 90 and turns the burst on. Without one the level's
    /// 90 stands, and a level limit of -1 stays -1 and leaves the countdown off.
    /// </summary>
    [Theory]
    [InlineData(60, 90, 60, true)]
    [InlineData(0, 90, 90, false)]
    [InlineData(0, -1, -1, false)]
    public void The_limit_comes_from_a_rush_goal_else_from_the_level(
        int rush,
        int levelLimit,
        float limit,
        bool burst
    )
    {
        using var p = Level(lev =>
        {
            lev.cutDownTime = levelLimit;
            // With `rush` at 0 the mission keeps its own goals, so those rows rely on the mission
            // in pool row 0 having no rush goal.
            if (rush > 0)
                lev.gameTargetList =
                [
                    new GameTargetData
                    {
                        type = GameTargetType.RushShoot,
                        condData = rush,
                        passData = 10,
                        isNecessary = true,
                    },
                ];
        });
        Assert.Equal(limit, Control.cutDownTime);
        Assert.Equal(burst, Control.useExceting);
        Assert.Equal(burst, Ui.excetingUi!.SceneObject.ActiveSelf);
        Assert.Equal(limit > 0, Control.isCutDown);
    }

    [Theory]
    [InlineData(1, ShootStatus.Sucess)]
    [InlineData(3, ShootStatus.Sucess)]
    [InlineData(1, ShootStatus.Fail)]
    [InlineData(3, ShootStatus.Fail)]
    public void The_finish_panel_closes_round_its_goals_with_even_room_above_and_below(
        int goals,
        ShootStatus status
    )
    {
        // The goals ask for 10, 20 and 30 points, so the panel has one or three different lines to
        // fit.
        using var p = Level(lev =>
            lev.gameTargetList = [
                .. Enumerable
                    .Range(1, goals)
                    .Select(k => new GameTargetData
                    {
                        type = GameTargetType.RequireSocre,
                        passData = 10 * k,
                        isNecessary = true,
                    }),
            ]
        );
        // The status is set by hand, so no arrow has to be shot to reach either ending. A frame
        // then runs before the panel is measured.
        Control.setShootStatus(status);
        Ui.FinishPassTargetGame();
        p.Host.Frame();
        var panel = Ui.palFinish!;
        var card = panel.Transform.Find("imgCard")!.SceneObject;
        // The card is left out of the content because its own bounds would stretch the measured
        // area to the card's edges and hide any uneven room.
        var content = Drawn.Bounds(
            panel.Transform.Children.Select(c => c.SceneObject).Where(o => o != card)
        );
        var (above, below) = Drawn.Room(card, content);
        // Room of 30 above and 33 below passes, while 30 and 35 is too uneven and 45 and 45 too
        // loose.
        Assert.True(
            Math.Abs(above - below) <= 4 && above <= 40,
            $"{goals} goals: {above} units above what the panel shows, {below} below"
        );
    }

    /// <summary>
    /// Only the `idle` row stands for a level still being played. A level already won or lost must
    /// not add a failure on the way out.
    /// </summary>
    [Theory]
    [InlineData(ShootStatus.Sucess, 0)]
    [InlineData(ShootStatus.Fail, 0)]
    [InlineData(ShootStatus.idle, 1)]
    public void Leaving_counts_a_failure_only_for_a_level_left_in_play(
        ShootStatus status,
        int failures
    )
    {
        using var p = Level();
        // The failure counter is static and need not start at zero, so the test compares the
        // difference.
        var before = GameDataManager.gameFailedTime;
        Control.setShootStatus(status);
        Ui.BackUiLayer();
        Assert.Equal(before + failures, GameDataManager.gameFailedTime);
        Assert.Equal(ShootStatus.gameOver, Control.getShootStatus());
        p.UntilScreen("cvsMissionSelect");
    }

    /// <summary>
    /// The rows sit on both sides of each step: 69 is still low and 70 normal, 219 is still normal
    /// and 220 hard.
    /// </summary>
    [Theory]
    [InlineData(0, GameDifficult.low)]
    [InlineData(69, GameDifficult.low)]
    [InlineData(70, GameDifficult.normal)]
    [InlineData(219, GameDifficult.normal)]
    [InlineData(220, GameDifficult.hard)]
    public void The_burst_table_hardens_with_the_mission(int id, GameDifficult difficulty) =>
        Assert.Equal(difficulty, MissionController.BurstDifficulty(id));

    /// <summary>
    /// With a limit of 60, exactly 30 left keeps the first colour and 29 changes it, so the half
    /// itself is not yet yellow. Red is checked at 4.
    /// </summary>
    [Theory]
    [InlineData(59, 60, 37, 224, 237)]
    [InlineData(30, 60, 37, 224, 237)]
    [InlineData(29, 60, 233, 204, 0)]
    [InlineData(4, 60, 235, 47, 10)]
    public void The_clock_turns_yellow_at_half_and_red_under_five(
        int left,
        float limit,
        byte r,
        byte g,
        byte b
    ) => Assert.Equal(Color.FromBytes(r, g, b, 255), MissionUiControl.ClockColour(left, limit));

    [Fact]
    public void The_clock_running_out_on_passed_goals_finishes_without_an_offer()
    {
        // A goal of missing fewer than 3 arrows already holds when nobody shoots, so a 5 second
        // clock can run out on a passed goal without any input.
        using var p = Level(lev =>
        {
            lev.cutDownTime = 5;
            lev.isOverAdvance = false;
            lev.gameTargetList =
            [
                new GameTargetData
                {
                    type = GameTargetType.MissArrowLessThan,
                    passData = 3,
                    isNecessary = true,
                },
            ];
        });
        // Both endings stop the wait, so a wrongly made offer fails on the status check below and
        // not as a timeout.
        p.Until(
            () => Control.getShootStatus() is ShootStatus.Sucess or ShootStatus.waitContinue,
            "the clock running out",
            10
        );
        Assert.Equal(ShootStatus.Sucess, Control.getShootStatus());
        Assert.Equal(0, Control.addShootTime);
        // The pause panel marks the goal passed with the game's own mark.
        Ui.ReflushPauseBoderForPassTarget();
        var mark = Ui.palTargetInPause!.Transform.Find("imgBtmTarget1/imgTargetPass")!;
        // The comparison is by reference: the pause panel must use the very sprite object that
        // `Mark(true)` returns.
        Assert.Same(MissionUiControl.Mark(true), mark.SceneObject.GetComponent<Image>()!.Sprite);
    }

    [Fact]
    public void Goals_passed_by_one_shot_stack_their_banners_and_each_goes_after_its_fade()
    {
        using var p = Level(lev =>
            lev.gameTargetList = [
                .. new[] { 30, 40, 50 }.Select(score => new GameTargetData
                {
                    type = GameTargetType.RequireSocre,
                    passData = score,
                }),
            ]
        );
        var template = Ui.palPassTarget!;
        var (at, size) = (template.Transform.LocalPosition, template.RectTransform!.Size);
        // The banners are asked for directly, with no frame between them, which stands in for one
        // shot passing three goals at once.
        for (var goal = 0; goal < 3; goal++)
            Ui.ShowPassMissionTarget(goal, goal);
        p.Seconds(0.5f);
        // The bracket in the prefix matches the copies but not the template, whose name has no
        // suffix.
        var banners = Ui.cvsGame!.Transform.Children.Where(c => c.Name.StartsWith("palPassTarget("))
            .Select(c => c.SceneObject)
            .ToList();
        Assert.Equal(3, banners.Count);
        for (var goal = 0; goal < 3; goal++)
        {
            var b = banners[goal].Transform.LocalPosition;
            // Each banner sits one banner height plus 10 below or above the last along Y: a height
            // of 60 would give offsets of 0, 70 and 140. After half a second each has also moved
            // one full width along X from the template's place.
            Assert.Equal(at.Y + (size.Y + 10) * goal, b.Y, 2);
            Assert.Equal(at.X + size.X, b.X, 2);
            Assert.Equal(
                GameLevTargetManager.GetTargetDescForMission(
                    GameLevTargetManager.GetTargetConf(goal)
                ),
                banners[goal].Transform.Find("txtTarget")!.SceneObject.GetComponent<Text>()!.Value
            );
        }
        Assert.False(template.ActiveSelf);
        // Three seconds after they were asked for, the copies must be gone from the canvas and the
        // `passTargeShow` field must be null again.
        p.Seconds(2.5f);
        Assert.DoesNotContain(
            Ui.cvsGame!.Transform.Children,
            c => c.Name.StartsWith("palPassTarget(")
        );
        Assert.Null(Ui.passTargeShow);
    }
}
