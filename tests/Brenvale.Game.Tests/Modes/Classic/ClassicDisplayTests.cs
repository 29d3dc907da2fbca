/*
 * Tests what the classic match shows: the aim bar, the set result with its cups, the face bubbles,
 * and the shoot-off's distances and countdown. Display creates the controller and the screen
 * separately, links them, and then runs two frames. The tests that use it prepare the shared match
 * data or status, call a show method and advance the host's clock to the moment they check. The
 * waits therefore depend on the length of the animations.
 */
namespace Brenvale.Game.Tests.Modes.Classic;

[Collection(GameState.Name)]
public class ClassicDisplayTests
{
    static ClassicUiManager Display(ClassicRig rig, int self)
    {
        var c = rig.Controller(stage: 2, self: self);
        var display = ResourceManager.CreateGameObjFullPath(ClassicTemplates.UiPath)!;
        display.SetActive(true);
        var ui = display.GetComponent<ClassicUiManager>()!;
        // Outside a venue nothing links the two as the scene's initialiser does.
        ui.gameControl = c;
        // The frames come after the link, so that the screen has its controller when it updates.
        rig.Host.Frames(2);
        return ui;
    }

    static string TextOf(SceneObject root, string path) =>
        root.Transform.Find(path)!.SceneObject.GetComponent<Text>()!.Value;

    /// <summary>
    /// Half is 7.5 and a quarter 3.75, which makes the full time 15. Both bounds are themselves
    /// yellow; cyan needs more than half and red less than a quarter.
    /// </summary>
    [Theory]
    [InlineData(7.6f, "cyan")]
    [InlineData(7.5f, "yellow")]
    [InlineData(3.75f, "yellow")]
    [InlineData(3.7f, "red")]
    public void The_aim_bar_turns_yellow_at_half_the_time_and_red_below_a_quarter(
        float left,
        string colour
    )
    {
        var expected = colour switch
        {
            "cyan" => ClassicUiManager.BarCyan,
            "yellow" => ClassicUiManager.BarYellow,
            _ => ClassicUiManager.BarRed,
        };
        Assert.Equal(expected, ClassicUiManager.AimBarColour(left));
    }

    [Fact]
    public void A_won_set_flies_a_cup_to_the_players_slot_and_marks_the_opponents_lost_set_by_position()
    {
        using var rig = new ClassicRig();
        var ui = Display(rig, self: 2);
        ClassicDataManager.selfScore[0] = 19;
        ClassicDataManager.otherScore[0] = 17;
        // The result is worked out first, which also records it in isWin; the display call is only
        // handed the outcome.
        ClassicDataManager.CalRoundResult();
        ui.ShowRoundResult(GameResult.win);
        var panel = ui.palRoundResult!.SceneObject;
        // The player holds position 2: the player's score is the second one shown.
        Assert.Equal("17", TextOf(panel, "txtScore1"));
        Assert.Equal("19", TextOf(panel, "txtScore2"));
        // By 1.8 seconds the cup has landed and hangs under the player's own board. The further
        // 1.5 seconds let the panel close.
        rig.Host.Seconds(1.8f);
        Assert.Single(ui.imgCups);
        Assert.Equal(ui.btmPlayer2!.Transform.Find("btmNormRoud")!, ui.imgCups[0].Transform.Parent);
        var opponent = ui.btmPlayer1!.Transform.Find("btmNormRoud")!;
        Assert.False(opponent.Find("btmWin1")!.SceneObject.ActiveSelf);
        Assert.True(opponent.Find("imgFail1")!.SceneObject.ActiveSelf);
        rig.Host.Seconds(1.5f);
        Assert.False(panel.ActiveSelf);
    }

    [Fact]
    public void Both_face_bubbles_stand_clear_of_the_set_result_and_the_boards()
    {
        using var rig = new ClassicRig();
        var ui = Display(rig, self: 1);
        var face = ui.gameface!;
        // The rival answers at once while the player's own face shows, as the set ends in a draw.
        face.isRivalShowFace = true;
        face.SetAiFace(AiMood.anger, 0, 0);
        face.GeneralRivalFaceShow();
        face.ClickBtnFace();
        rig.Host.Seconds(0.4f);
        face.ClickBtnCool();
        ClassicDataManager.selfScore[0] = 18;
        ClassicDataManager.otherScore[0] = 18;
        ClassicDataManager.CalRoundResult();
        ui.ShowRoundResult(GameResult.draw);
        rig.Host.Seconds(1);
        var panel = ui.palRoundResult!.SceneObject;
        Assert.True(panel.ActiveSelf);
        // A scale of 1 here, and 1.2 for the bubbles below, shows that they have reached full
        // size. Rectangles taken while they grow would be smaller and could miss an overlap.
        Assert.Equal(1, panel.Transform.LocalScale.X, 2);
        foreach (var bubble in new[] { face.face1!, face.face2! })
        {
            Assert.Equal(1.2f, bubble.Transform.LocalScale.X, 2);
            var shown = bubble.RectTransform!.ScreenRect;
            foreach (
                var other in new[] { panel, ui.btmPlayer1!.SceneObject, ui.btmPlayer2!.SceneObject }
            )
                Assert.False(
                    shown.Overlaps(other.RectTransform!.ScreenRect),
                    bubble.SceneObject.Name + " covers " + other.Name
                );
        }
    }

    /// <summary>
    /// The two texts differ only at 0, which the board shows as a number and the panel as a dash.
    /// Long values are rounded, and 2.5 gets no trailing zeros.
    /// </summary>
    [Theory]
    [InlineData(-1f, "-", "-")]
    [InlineData(0f, "0", "-")]
    [InlineData(2.5f, "2.5", "2.5")]
    [InlineData(1.23456789f, "1.234568", "1.234568")]
    public void A_shoot_off_distance_reads_a_dash_without_a_hit(
        float dist,
        string board,
        string panel
    )
    {
        Assert.Equal(board, ClassicUiManager.DistText(dist));
        Assert.Equal(panel, ClassicUiManager.PanelDist(dist));
    }

    [Fact]
    public void The_shoot_off_countdown_clears_the_cups_and_hands_back_after_three_digits()
    {
        using var rig = new ClassicRig();
        var ui = Display(rig, self: 1);
        var c = (ClassicControl)ui.gameControl!;
        // A cup is added by hand so that the clearing has something to remove.
        ui.imgCups.Add(ResourceManager.CreateUiObj("imgCup")!.GetComponent<Image>()!);
        c.setShootStatus(ShootStatus.overTimePrepaer);
        ui.OverTimePrepare();
        Assert.Empty(ui.imgCups);
        // The countdown still runs at 3.3 seconds and is over by 3.7, so its three digits together
        // take a little over three seconds.
        rig.Host.Seconds(3.3f);
        Assert.Equal(ShootStatus.overTimePrepaer, c.status);
        rig.Host.Seconds(0.4f);
        // Only leaving the preparation stage is checked, not which status follows.
        Assert.NotEqual(ShootStatus.overTimePrepaer, c.status);
        Assert.False(ui.imgOverTime!.SceneObject.ActiveSelf);
    }
}
