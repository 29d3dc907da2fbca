using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>The chest mark of a training stage, which shows what the stage's chest holds.</summary>
public class TrainChestPreview : Component
{
    public int stage = -1;
    public bool isPreview;
    bool bound;

    public void Init(int stage)
    {
        this.stage = stage;
        if (
            bound
            || UIBaseManager.Child(SceneObject, "btnPreview")?.GetComponent<Button>() is not { } btn
        )
            return;
        btn.OnClick += ClickBtnPreview;
        bound = true;
    }

    public void ClickBtnPreview()
    {
        if (isPreview)
            return;
        isPreview = true;
        // Half a second keeps a double tap from stacking two previews.
        Invoke(() => isPreview = false, 0.5f);
        var chestId = GameDataManager.GetTrainLevData(stage)?.chestid ?? 0;
        var view = UIBaseManager.PushANewBorder(
            ChestTemplates.TrainChestView,
            null,
            BorderShowMode.scaleUp,
            this
        );
        view?.GetComponent<ChestAwardView>()?.Init(chestId, stage);
    }
}
