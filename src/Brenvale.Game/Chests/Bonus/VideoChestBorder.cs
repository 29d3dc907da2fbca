using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>The win chest earned by three counted duel wins, opened by watching a video; never doubled.</summary>
public class VideoChestBorder : ChestContentView
{
    /// <summary>The win chest kind.</summary>
    public const int WinChestId = 44;

    public Button? btnView;
    public int chestId;

    /// <summary>Always shows the win chest at the player's current duel stage; the arguments are not used.</summary>
    public override void Init(int chest, int stg)
    {
        isClickBtn = false;
        chestId = WinChestId;
        stage = GameDataManager.GetMultiStage();
        InitData(chestId);
        LoadTitle(stage);
        LoadGold();
        LoadTotal();
        LoadEpicProp();
    }

    /// <summary>The chest picture and the stage caption only.</summary>
    protected override void LoadTitle(int stg) => LoadStageTitle(stg);

    public virtual void ClickBtnOpenNow()
    {
        if (isClickBtn)
            return;
        LockClick();
        var kind = GameSDKManager.CanShowVideo();
        if (kind != 0)
            GameSDKManager.ShowVideo(SDKEventType.viewAdvForMultiWin, this, kind);
    }

    /// <summary>The video was watched: rolls the chest and, online, has the server confirm it before it is shown.</summary>
    public virtual void OnVideoForChest() => CreditVideoChest(chestId, ReceiveAward);

    /// <summary>The chest was credited: the win count starts again, the pop-up closes and the show plays the roll.</summary>
    void ReceiveAward()
    {
        GameDataManager.ResetMultiChest();
        var parent = Transform.Parent;
        CloseBorder();
        UIBaseManager
            .PushANewBorder(ChestTemplates.PalChestAward, parent, BorderShowMode.appear, this)
            ?.GetComponent<ChestAwardShow>()
            ?.Init(chestId, stage, false);
    }

    public void OnViewAdvForChestFailed()
    {
        isClickBtn = false;
        UIBaseManager.PromptViewAdvFailed(btnView?.SceneObject);
    }

    public void ClickBtnOpenNowBegan() => UIBaseManager.MakeBtnScale(btnView, true);

    public void ClickBtnOpenNowCancel() => UIBaseManager.MakeBtnScale(btnView, false);
}
