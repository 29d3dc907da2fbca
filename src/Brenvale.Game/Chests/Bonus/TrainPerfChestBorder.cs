using Brenvale.Protocol;

namespace Brenvale.Game;

/// <summary>The perfect-stage chest, opened by watching a video and confirmed by the server.</summary>
public class TrainPerfChestBorder : VideoChestBorder
{
    /// <summary>Shows chest <paramref name="chest"/> with the perfect-stage milestone <paramref name="stg"/> as its caption.</summary>
    public override void Init(int chest, int stg)
    {
        isClickBtn = false;
        chestId = chest;
        stage = stg;
        InitData(chest);
        LoadTitle(stg);
        LoadGold();
        LoadTotal();
        LoadEpicProp();
        if (btnView != null)
            btnView.Interactable = GameSDKManager.CanShowVideo() != 0;
    }

    public override void ClickBtnOpenNow()
    {
        if (isClickBtn)
            return;
        LockClick();
        var kind = GameSDKManager.CanShowVideo();
        if (kind != 0)
            GameSDKManager.ShowVideo(SDKEventType.viewAdvForTrainPerfChest, this, kind);
    }

    public override void OnVideoForChest()
    {
        var s = GameDataManager.trainPerfCountRecv + 5;
        if (!GameConfig.isOnline)
        {
            GameChestDataManager.GetInstance().GiveAChest(chestId, s);
            GameDataManager.AddTrainPerfRecv();
            // Closed as online, so that the award cannot be taken twice from one pop-up.
            CloseBorder();
            ShowChest(chestId);
            return;
        }
        if (!NetManager.GetInstance().IsWsConnected())
            return;
        GameChestDataManager.GetInstance().GeneralChestAwards(chestId, s);
        UIBaseManager.ShowNetWaiting();
        NetManager
            .GetInstance()
            .SendMsgToWs(AccountMsgId.TrainPerfChest, PerfChestReply, PerfChestTimeout, 10f, 0);
    }

    void PerfChestReply(NetAckData ack)
    {
        UIBaseManager.OverNetWaiting();
        var id = chestId;
        if (this != null)
            CloseBorder();
        if (ack.code == 0)
            ShowChest(id);
        else
            UIBaseManager.ShowRewardFailed();
    }

    static void PerfChestTimeout()
    {
        UIBaseManager.OverNetWaiting();
        UIBaseManager.ShowRewardFailed();
    }

    /// <summary>Plays the credited perfect-stage chest on the current canvas, with the double by video offered.</summary>
    internal static void ShowChest(int id) =>
        UIBaseManager
            .PushANewBorder(ChestTemplates.PalChestAward, null, BorderShowMode.appear, null)
            ?.GetComponent<ChestAwardShow>()
            ?.Init(id, 1, true);
}
