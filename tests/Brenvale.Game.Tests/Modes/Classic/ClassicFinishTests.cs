/*
 * Takes a Classic match straight to its end on the offline ClassicRig and checks what the finish
 * changes: gold, experience, the weekly league sum, trophies, the loss count and the stack of
 * screen names. No match is played: each test writes ClassicDataManager.gameResult itself, then
 * calls FinishGame or, for quitting, the UI's BackUiLayer. Amounts are compared with values read
 * beforehand, so the rig player's starting totals do not matter.
 */
namespace Brenvale.Game.Tests.Modes.Classic;

[Collection(GameState.Name)]
public class ClassicFinishTests
{
    /// <summary>
    /// Adds both counters, so the check holds whichever of the two a win is credited to.
    /// </summary>
    static int WeekWinnings() =>
        LeagueLevDataManager.GetInstance().playerWeekWinning
        + LeagueLevDataManager.GetInstance().playerWeekAdd;

    [Theory]
    [InlineData(GameResult.win, 1.0f, true)]
    [InlineData(GameResult.draw, 0.75f, false)]
    [InlineData(GameResult.fail, 0.5f, false)]
    public void A_result_pays_its_share_of_experience_and_a_win_its_gold_and_league_share(
        GameResult result,
        float share,
        bool paid
    )
    {
        using var rig = new ClassicRig();
        var c = rig.Controller(stage: 1);
        // StartProc comes before the readings, so anything it changes stays out of the
        // differences.
        c.StartProc();
        var (gold, exp, week, trophies) = (
            GameDataManager.gold,
            GameDataManager.exp,
            WeekWinnings(),
            GameDataManager.GetMultiTrophy(1)
        );
        ClassicDataManager.gameResult = result;
        c.FinishGame();

        var g = ClassicControl.ClassicWinGold(ClassicDataManager.GetCurGameFee());
        // The cast drops the fraction: a 0.75 share of 101 experience would be 75.
        Assert.Equal((int)(ClassicControl.ClassicExp(1) * share), GameDataManager.exp - exp);
        Assert.Equal(paid ? g : 0, GameDataManager.gold - gold);
        // Offline the league share still counts: half the gold, rounded down.
        Assert.Equal(paid ? g / 2 : 0, WeekWinnings() - week);
        Assert.Equal(ShootStatus.gameOver, c.status);
        if (result == GameResult.draw)
            Assert.Equal(trophies, GameDataManager.GetMultiTrophy(1));
    }

    [Fact]
    public void A_second_win_within_thirty_seconds_of_game_time_pays_nothing()
    {
        using var rig = new ClassicRig();
        using var log = new LogLines();
        Win(rig);
        var gold = GameDataManager.gold;

        // The refused win at 20 s must not restart the wait: the third comes 31 s after the first
        // but only 11 s after the second, and it pays. Win builds a new controller each time, so
        // the limit has to outlive the controller.
        rig.Clock.Advance(TimeSpan.FromSeconds(20));
        Win(rig);
        Assert.Equal(gold, GameDataManager.gold);
        Assert.Contains(log.lines, l => l.text.Contains("multidata is invalid"));

        rig.Clock.Advance(TimeSpan.FromSeconds(11));
        Win(rig);
        Assert.True(GameDataManager.gold > gold);
    }

    static void Win(ClassicRig rig)
    {
        var c = rig.Controller();
        ClassicDataManager.gameResult = GameResult.win;
        c.FinishGame();
    }

    [Fact]
    public void Quitting_is_a_loss_that_keeps_the_trophies_taken_and_leads_back_through_the_menus()
    {
        using var rig = new ClassicRig();
        var c = rig.Controller(stage: 2);
        var before = GameDataManager.GetMultiTrophy(2);
        c.StartProc();
        var taken = GameDataManager.GetMultiTrophy(2);
        var failed = GameDataManager.gameFailedTime;
        GameDataManager.SetStaticData(GameStasticsType.winSteak, 3);
        // A shoot-off just decided in the player's favour, or drawn, must not show as one once the player quits.
        ClassicDataManager.gameResult = GameResult.win;
        // Quitting has to rebuild the stack: cvsClassicSelect, pushed here, is absent from the
        // list expected below.
        UIBaseManager.PushUiName("cvsClassicSelect", false);
        UIBaseManager.PushUiName("cvsClassicFinish", false);

        var display = ResourceManager.CreateGameObjFullPath(ClassicTemplates.UiPath)!;
        display.SetActive(true);
        var ui = display.GetComponent<ClassicUiManager>()!;
        ui.gameControl = c;
        ui.BackUiLayer();

        Assert.Equal(GameResult.fail, ClassicDataManager.gameResult);
        Assert.Equal(["cvsMainMenu", "cvsMatchSelect", "cvsClassicFinish"], UIBaseManager.listUI);
        Assert.Equal(ShootStatus.gameOver, c.status);
        Assert.Equal(0, GameDataManager.winSteakCount);
        Assert.Equal(failed + 1, GameDataManager.gameFailedTime);
        // The loss neither returns the trophies StartProc took nor takes more.
        Assert.Equal(taken, GameDataManager.GetMultiTrophy(2));
        Assert.True(taken <= before);
    }
}
