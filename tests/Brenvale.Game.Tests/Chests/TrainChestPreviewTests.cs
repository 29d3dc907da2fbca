/*
 * Drives TrainChestPreview in two settings: on a mark built by hand under the main menu's canvas,
 * and on the mark the training map itself shows. Both tests first empty UIBaseManager.listBorder,
 * because they compare the whole list of open pop-ups and take the preview from its first entry.
 */
namespace Brenvale.Game.Tests.Chests;

/// <summary>The chest mark on a training stage button and the preview it opens.</summary>
[Collection(GameState.Name)]
public class TrainChestPreviewTests
{
    [Fact]
    public void A_double_tap_opens_one_preview_of_the_stages_chest_and_a_later_tap_opens_again()
    {
        using var p = Player.OnMainMenu();
        while (UIBaseManager.listBorder.Count > 0)
            UIBaseManager.PopRemoveABorder();
        // Searches stages 1 to 200 for one that has a chest, so the test is not tied to a stage
        // number; First throws when none has one.
        var stage = Enumerable
            .Range(1, 200)
            .First(s => GameDataManager.GetTrainLevData(s) is { chestid: > 0 });
        var chest = GameDataManager.GetTrainLevData(stage)!.chestid;
        var prom = TrainStageLayout.ChestProm();
        prom.Transform.SetParent(p.Host.FindAny(UIBaseManager.MainMenuCanvas)!.Transform, false);
        prom.GetComponent<TrainChestPreview>()!.Init(stage);
        var btn = BorderLayout.Find(prom, "btnPreview")!.GetComponent<Button>()!;

        // No time passes between these two clicks, so the second must be swallowed and a single
        // pop-up stays open.
        btn.PerformClick();
        btn.PerformClick();
        Assert.Equal(["TrainChestView(Clone)"], p.Popups);
        var view = UIBaseManager.listBorder[0].obj!.GetComponent<ChestAwardView>()!;
        Assert.Equal((chest, stage), (view.chestId, view.stage));

        // After 0.6 s a click counts again. The first preview is still open, hence two pop-ups.
        p.Seconds(0.6f);
        btn.PerformClick();
        Assert.Equal(2, p.Popups.Length);
    }

    [Fact]
    public void The_training_maps_chest_mark_opens_its_preview_and_the_ok_closes_it()
    {
        using var p = Player.OnMainMenu();
        p.Tap("btnTrain").UntilScreen("cvsTrainSelect").Seconds(1);
        while (UIBaseManager.listBorder.Count > 0)
            UIBaseManager.PopRemoveABorder();
        var mark = p
            .Host.Find("cvsTrainSelect")
            .GetComponentsInChildren<Button>()
            .First(b => b.SceneObject.Name == "btnPreview" && b.SceneObject.ActiveInHierarchy)
            .SceneObject;
        // Waits until nothing blocks the mark, since a tap sent earlier could miss it.
        p.Until(() => p.WhyNotTappable(mark) == null, "the chest mark to tap");
        p.Host.Tap(mark);
        p.Seconds(1.2f);
        Assert.Equal(["TrainChestView(Clone)"], p.Popups);
        p.Host.Tap(BorderLayout.Find(UIBaseManager.listBorder[0].obj!, "btnOk")!);
        p.Seconds(0.7f);
        Assert.Empty(p.Popups);
        Assert.Equal("cvsTrainSelect", p.Screen);
    }
}
