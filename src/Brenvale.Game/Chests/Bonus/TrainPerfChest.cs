using Brenvale.Engine.Ui;
using Brenvale.Protocol;

namespace Brenvale.Game;

/// <summary>The chest the player earns for every few perfect training stages.</summary>
public class TrainPerfChest : Component
{
    public SceneObject? palChestPercent;
    public Button? btnAdv;
    public Image? imgChest;
    public Slider? sldPercent;
    public Text? txtPercent;
    public RotationZLoop? chestLight;
    public SceneObject? chestMask;
    public SceneObject? btnReceive;
    public int advChestId;
    public int selectChestId;
    public bool isRecvChest;

    /// <summary>Draws the progress toward the next perfect-stage chest and whether it can be taken.</summary>
    public void Init(bool hasAward)
    {
        if (palChestPercent == null)
            TrainPerfChestLayout.Attach(this);
        var recv = GameDataManager.trainPerfCountRecv;
        // Every fourth award (20, 40, 60 ... perfect stages) is the better chest.
        advChestId = (recv + 5) % 20 == 0 ? 46 : 45;
        if (sldPercent != null)
            sldPercent.Value = GameDataManager.GetTrainPerfRecvPercent();
        if (txtPercent != null)
            txtPercent.Value = GameDataManager.GetPerfectCount() + "/" + (recv + 5);
        if (imgChest != null)
        {
            var chests = GameChestDataManager.GetInstance();
            var quality = chests.GetChestData(advChestId).quality;
            imgChest.Sprite = Icons.Chest(quality);
            imgChest.OverrideSprite = Sprites.Load(chests.GetChestIconPath((int)quality));
        }
        if (btnAdv != null)
            btnAdv.Interactable = hasAward;
        chestMask?.SetActive(!hasAward);
        btnReceive?.SetActive(hasAward);
        chestLight?.SceneObject.SetActive(hasAward);
        if (hasAward)
            chestLight?.StartMoveLater();
        else
            chestLight?.Stop();
    }

    /// <summary>Opens the pop-up where the chest due is taken for a video; the widget is redrawn when it closes.</summary>
    public void ClickBtnAdvChest()
    {
        if (isRecvChest)
            return;
        isRecvChest = true;
        Invoke(() => isRecvChest = false, 2.5f);
        selectChestId = advChestId;
        var obj = UIBaseManager.PushANewBorder(
            ChestTemplates.TrainPerfChestBorder,
            null,
            BorderShowMode.scaleUp,
            this
        );
        if (obj?.GetComponent<TrainPerfChestBorder>() is not { } border)
            return;
        border.closeEvent += (_, _) => Init(GameDataManager.HasNewTrainPerfAward());
        // The caption names the milestone reached: the largest multiple of 5 not above the perfect count.
        border.Init(advChestId, GameDataManager.GetPerfectCount() / 5 * 5);
    }

    /// <summary>Takes the chest due straight from the widget after a watched video (the pop-up's own way is used instead).</summary>
    public void VideoChestCallBack()
    {
        var s = GameDataManager.trainPerfCountRecv + 5;
        if (!GameConfig.isOnline)
        {
            GameChestDataManager.GetInstance().GiveAChest(advChestId, s);
            GameDataManager.AddTrainPerfRecv();
            ChestTaken();
            return;
        }
        if (!NetManager.GetInstance().IsWsConnected())
            return;
        GameChestDataManager.GetInstance().GeneralChestAwards(advChestId, s);
        UIBaseManager.ShowNetWaiting();
        NetManager
            .GetInstance()
            .SendMsgToWs(
                AccountMsgId.TrainPerfChest,
                ack =>
                {
                    UIBaseManager.OverNetWaiting();
                    if (ack.code != 0)
                        UIBaseManager.ShowRewardFailed();
                    else if (this != null)
                        ChestTaken();
                },
                () =>
                {
                    UIBaseManager.OverNetWaiting();
                    UIBaseManager.ShowRewardFailed();
                },
                10f,
                0
            );
    }

    void ChestTaken()
    {
        btnAdv?.SceneObject.SetActive(false);
        Init(GameDataManager.HasNewTrainPerfAward());
        TrainPerfChestBorder.ShowChest(advChestId);
    }

    public void ViewAdvForChestFailedCallback()
    {
        isRecvChest = false;
        UIBaseManager.PromptViewAdvFailed(btnAdv?.SceneObject);
    }

    /// <summary>The perfect-stage chest is never free: nothing happens.</summary>
    public void ClickBtnFreeChest() { }
}
