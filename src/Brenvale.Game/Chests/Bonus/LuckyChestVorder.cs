/*
 * Shows the lucky chest and, once its video is watched, gives way to the award show.
 * LuckyChestControl pushes it, subscribes to startOpenChest and then calls Init, which sets the
 * chest id that is credited later. A click starts the video, OnVideoForLuckyChest has the chest
 * credited, and ReceiveAward then plays the result.
 */
using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>The lucky chest pop-up: the chest, its stage, cards and gold, opened by watching a video.</summary>
public class LuckyChestVorder : ChestContentView
{
    public SceneObject? palLock;
    public SceneObject? palCutDown;
    public Button? btnView;
    public int chestId;
    public bool isClickOpen;
    public event StartOpenChestEventHandler? startOpenChest;

    public override void Init(int chest)
    {
        isClickBtn = false;
        isClickOpen = false;
        chestId = chest;
        stage = GameDataManager.GetMultiStage();
        InitData(chest);
        LoadTitle(stage);
        LoadGold();
        LoadTotal();
    }

    /// <summary>The chest picture and the stage caption, without the chest's name.</summary>
    protected override void LoadTitle(int stg) => LoadStageTitle(stg);

    public void ClickBtnOpenNow()
    {
        if (isClickOpen)
        {
            GameLogger.Info("click chest repeat!");
            return;
        }
        GameLogger.Warnning("open chest!");
        // The lock holds for 3 seconds whether or not a video can be shown; a tap within that time
        // is only logged.
        isClickOpen = true;
        Invoke(() => isClickOpen = false, 3f);
        var kind = GameSDKManager.CanShowVideo();
        if (kind != 0)
            GameSDKManager.ShowVideo(SDKEventType.viewAdvForLuckyChest, this, kind);
    }

    public void OnVideoForLuckyChest() => CreditVideoChest(chestId, ReceiveAward);

    void ReceiveAward()
    {
        // Read before the pop-up is removed, so that the award show opens on the same parent.
        var parent = Transform.Parent;
        UIBaseManager.PopRemoveABorder();
        var show = UIBaseManager
            .PushANewBorder(ChestTemplates.PalChestAward, parent, BorderShowMode.appear, this)
            ?.GetComponent<ChestAwardShow>();
        if (show == null)
            return;
        // Raised when the show reports the award received, not when the video ends;
        // LuckyChestControl then refreshes the diamonds and gold.
        show.receiveChestAward += (s, e) => startOpenChest?.Invoke(this, EventArgs.Empty);
        show.Init(chestId, GameDataManager.GetMultiStage(), false);
    }

    public void OnViewAdvForLuckChestFailed()
    {
        isClickBtn = false;
        UIBaseManager.PromptViewAdvFailed(btnView?.SceneObject);
    }

    public void ClickBtnOpenNowBegan() => UIBaseManager.MakeBtnScale(btnView, true);

    public void ClickBtnOpenNowCancel() => UIBaseManager.MakeBtnScale(btnView, false);
}
