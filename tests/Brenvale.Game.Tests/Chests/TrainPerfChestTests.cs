/*
 * Checks TrainPerfChest against the player's saved progress: the number of three-star stages and
 * the number already rewarded. The helper writes both values, then attaches the widget to a bare
 * host and calls Init; the tests read the widget's public parts.
 */
namespace Brenvale.Game.Tests.Chests;

/// <summary>The perfect-stage chest's progress widget on the training stage pop-up.</summary>
[Collection(GameState.Name)]
public class TrainPerfChestTests
{
    /// <summary>A widget drawn for a player with <paramref name="perfect"/> three-star stages, <paramref name="taken"/> of them already rewarded.</summary>
    static TrainPerfChest Drawn(Player p, int perfect, int taken)
    {
        // Progress must be stored before Init, whose argument is worked out from it.
        for (var s = 1; s <= perfect; s++)
            GameDataManager.SetTrainStar(s, 3);
        GameDataManager.SetTrainPerfRecv(taken);
        var host = new SceneObject("TrainStageBorder");
        host.Transform.SetParent(p.Host.FindAny(UIBaseManager.MainMenuCanvas)!.Transform, false);
        var chest = host.AddComponent<TrainPerfChest>();
        chest.Init(GameDataManager.HasNewTrainPerfAward());
        return chest;
    }

    /// <summary>
    /// Goals rise in fives from the count taken: 15 taken makes the goal 20 and the chest 46. With
    /// 12 stages and none taken the goal is still 5, and the bar stops at 1 instead of 2.4.
    /// </summary>
    [Theory]
    [InlineData(4, 0, 45, "4/5", 0.8f, false)]
    [InlineData(5, 0, 45, "5/5", 1f, true)]
    [InlineData(20, 15, 46, "20/20", 1f, true)]
    [InlineData(12, 0, 45, "12/5", 1f, true)]
    public void The_widget_shows_progress_and_offers_the_chest_only_when_due(
        int perfect,
        int taken,
        int chestId,
        string text,
        float bar,
        bool due
    )
    {
        using var p = Player.OnMainMenu();
        var w = Drawn(p, perfect, taken);
        Assert.Equal(chestId, w.advChestId);
        Assert.Equal(text, w.txtPercent!.Value);
        Assert.Equal(bar, w.sldPercent!.Value, 3);
        Assert.Equal(due, w.btnAdv!.Interactable);
        Assert.Equal(!due, w.chestMask!.ActiveSelf);
        Assert.Equal(due, w.btnReceive!.ActiveSelf);
        Assert.Equal(due, w.chestLight!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Taking_the_chest_after_several_milestones_moves_the_goal_past_them_all()
    {
        using var p = Player.OnMainMenu();
        var w = Drawn(p, 12, 0);
        // One call moves the count from 0 to 10, the last multiple of five within 12, so the next
        // goal is 15. Init runs again before the widget is read.
        GameDataManager.AddTrainPerfRecv();
        w.Init(GameDataManager.HasNewTrainPerfAward());
        Assert.Equal(10, GameDataManager.trainPerfCountRecv);
        Assert.Equal("12/15", w.txtPercent!.Value);
        Assert.False(w.btnAdv!.Interactable);
    }
}
