/*
 * Runs the round-mode display against a real controller and checks what it shows as time passes.
 * Display builds both objects, links them in both directions and runs two frames; the tests then
 * write the round, scores or distances into RoundDataManager, trigger one display method and
 * advance the host's clock. The panel is read through its child labels, found by name, so renaming
 * a child in the template breaks these tests.
 */
using Brenvale.Game.Tests.Modes.Classic;

namespace Brenvale.Game.Tests.Modes.Round;

[Collection(GameState.Name)]
public class RoundDisplayTests
{
    /// <summary>The Battle display of arena 2 over a controller outside any venue, linked as the scene would link them.</summary>
    static (RoundUiManager Ui, RoundControl Control) Display(ClassicRig rig)
    {
        // Mode, arena, level data and robot are put in place before the controller and display
        // exist, so that both start with a complete duel.
        GameDataManager.gameMode = GameMode.round;
        RoundDataManager.curLevel = 2;
        RoundDataManager.curLevelData = RoundDataManager.roundLevDatas.FirstOrDefault();
        RoundDataManager.InitData();
        RobotManager.SetRobotInfo("Marta", 3, 4);
        var control = new SceneObject("RoundController").AddComponent<RoundControl>();
        control.targetsControl = new SceneObject("Targets").AddComponent<TargetsControl>();
        var display = ResourceManager.CreateGameObjFullPath(RoundTemplates.UiPath)!;
        var ui = display.GetComponent<RoundUiManager>()!;
        ui.gameControl = control;
        control.roundUiManager = ui;
        display.SetActive(true);
        ui.gameControl = control;
        rig.Host.Frames(2);
        return (ui, control);
    }

    [Fact]
    public void The_shoot_off_countdown_shows_its_first_digit_at_one_and_a_half_seconds_and_hands_back_at_four_and_a_half()
    {
        using var rig = new ClassicRig();
        var (ui, c) = Display(rig);
        // Round 6 is the first one after the five regular rounds, which makes this a shoot-off.
        RoundDataManager.gameRound = 6;
        c.setShootStatus(ShootStatus.overTimePrepaer);
        ui.OverTimePrepare();
        var digit = ui.imgOverTime!.Transform.Find("imgCutDown")!.SceneObject;
        // Hidden by hand, so that finding it active later proves the countdown switched it on.
        digit.SetActive(false);
        rig.Host.Seconds(1.4f);
        Assert.False(digit.ActiveSelf);
        rig.Host.Seconds(0.2f);
        Assert.True(digit.ActiveSelf);
        // 1.4 + 0.2 + 2.7 = 4.3 s have now passed, just short of the hand-back.
        rig.Host.Seconds(2.7f);
        Assert.Equal(ShootStatus.overTimePrepaer, c.status);
        var waited = 0f;
        // Polls in steps of 0.1 s; the cap of 5 s makes a countdown that never ends fail the
        // assertion below instead of looping forever.
        while (c.status == ShootStatus.overTimePrepaer && waited < 5)
        {
            rig.Host.Seconds(0.1f);
            waited += 0.1f;
        }
        // Each timed step may end a frame late: the hand-back comes within the frames after 4.5 s.
        Assert.True(waited <= 0.6f, $"handed back {waited} s after 4.3 s");
        Assert.False(ui.imgOverTime.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_result_panel_reads_the_shoot_offs_title_with_its_distances_and_the_regular_rounds_title_with_the_totals()
    {
        using var rig = new ClassicRig();
        var (ui, _) = Display(rig);
        var panel = ui.palRoundResult!.SceneObject;
        Text Label(string name) => panel.Transform.Find(name)!.SceneObject.GetComponent<Text>()!;
        // The shoot-off's panel on its own first: nothing of the panel may put another title back.
        RoundDataManager.gameRound = 6;
        // The player's distance comes first. The opponent's -1 means no distance and must appear
        // as a dash, not as a number.
        RoundDataManager.extraDist = [1.5f, -1];
        RoundDataManager.gameResult = GameResult.win;
        ui.ShowOverTimeResult(GameResult.win);
        rig.Host.Seconds(0.5f);
        Assert.True(panel.ActiveSelf);
        Assert.Equal(DescManager.GetInstance().OverTimeDesc(), Label("txtRound").Value);
        Assert.Equal("1.5", Label("txtDist1").Value);
        Assert.Equal("-", Label("txtDist2").Value);
        // It stays.
        rig.Host.Seconds(4);
        Assert.True(panel.ActiveSelf);

        // Both results use the same panel, so it is hidden first; otherwise its being active would
        // say nothing about the second call.
        panel.SetActive(false);
        RoundDataManager.gameRound = 5;
        RoundDataManager.selfScore = 30;
        RoundDataManager.otherScore = 28;
        ui.ShowRoundResult(GameResult.win);
        rig.Host.Seconds(0.5f);
        Assert.Equal(RoundUiManager.ResultTitle(), Label("txtRound").Value);
        Assert.Equal("30", Label("txtScore1").Value);
        Assert.Equal("28", Label("txtScore2").Value);
        // The regular rounds' panel hides 3 s after it popped.
        rig.Host.Seconds(3);
        Assert.False(panel.ActiveSelf);
    }
}
