/*
 * Lets the player choose the settings of a custom room and sends the request to create it. The
 * choices are not held here but written straight into the shared GameRoomDataManager, so they
 * outlive the panel. Enabling the panel paints everything from that record; the arrow handlers
 * then change one value and refresh only what it affects. OnCreateRoom checks the input, marks the
 * room as being created and sends the request, which ends in either OnCreateRoomAck or
 * OnCreateRoomsTimeOut. Both of these must clear isCreateRoom, or the next press would be ignored.
 */
using System.Globalization;
using Brenvale.Engine.Ui;
using Brenvale.Protocol;

namespace Brenvale.Game;

/// <summary>The pop-up in which the player sets up a custom room: mode, stage, entry fee and an optional pass code.</summary>
public class CreateRoomUi : BorderBase
{
    public Button? btnPreStage;
    public Button? btnNextStage;
    public Text? txtStage;
    public Button? btnPreGold;
    public Button? btnNextGold;
    public Text? txtGold;
    public InputField? inptPasscode;
    public Button? btnClassic;
    public Text? txtSence;
    public Image? imgMapBG;

    /// <summary>A create request is pending.</summary>
    public bool isCreateRoom;
    /// <summary>
    /// Numbers of the create requests sent since the panel was enabled, kept so that OnDisable can
    /// withdraw them.
    /// </summary>
    public List<uint> pendingSeqs = [];

    static GameRoomDataManager Room => GameRoomDataManager.GetInstance();

    /// <summary>
    /// Highest valid index into the fee table: with five fees it is 4.
    /// </summary>
    static int LastFee => GameConfig.customFees.Length - 1;

    protected override void OnEnable()
    {
        pendingSeqs.Clear();
        LoadRoomInfo();
    }

    /// <summary>
    /// Withdraws each listed request as the panel goes away. The borders are cleared inside the
    /// loop, so closing the panel without having sent anything leaves them alone.
    /// </summary>
    protected override void OnDisable()
    {
        foreach (var seq in pendingSeqs)
        {
            ArcheryTcpManager.GetInstance().RemoveTcpSeq(seq);
            UIBaseManager.ClearAllBorders();
        }
        pendingSeqs.Clear();
    }

    /// <summary>
    /// Sets all four arrows from scratch, which the step handlers rely on, since they only touch an
    /// arrow when an end of the range is reached or left.
    /// </summary>
    public void LoadRoomInfo()
    {
        if (txtGold != null)
            txtGold.Value = Invariant.Text(Room.enterFee);
        var look = Sprites.Load(
            UIBaseManager.RizIderAdErorazAvar(
                Room.mode == GameMode.classicOline ? "custom/smallbg1" : "custom/smallbg2"
            )
        );
        // The kit draws the mode button itself unless a picture of that name is shipped.
        if (look != null && btnClassic?.SceneObject.GetComponent<Image>() is { } mode)
            mode.Sprite = look;
        LoadStageInfo();
        Show(btnPreStage, Room.stage > 1);
        Show(btnNextStage, Room.stage == 1 || Room.stage != GameConfig.stageTotal);
        Show(btnPreGold, Room.feeSelect > 0);
        Show(btnNextGold, Room.feeSelect <= 0 || Room.feeSelect < LastFee);
    }

    void LoadStageInfo()
    {
        var desc = DescManager.GetInstance();
        if (txtStage != null)
            txtStage.Value = desc.GetStageName(Room.stage);
        if (txtSence != null)
            txtSence.Value = desc.GetStageNickName(Room.stage);
        StageCardPicture.Show(imgMapBG, Room.stage);
    }

    static void Show(Button? b, bool on) => b?.SceneObject.SetActive(on);

    /// <summary>
    /// Steps back one stage and stops at 1. The next arrow comes back only on leaving the last
    /// stage: with 10 stages, going from 10 to 9 makes 9 + 1 equal the total.
    /// </summary>
    public void OnPreStage()
    {
        if (Room.stage <= 1)
            return;
        MusicManager.PlaySoundWithEvent(SoundEvent.collectACoin);
        Room.stage--;
        if (Room.stage == 1)
            Show(btnPreStage, false);
        if (Room.stage + 1 == GameConfig.stageTotal)
            Show(btnNextStage, true);
        LoadStageInfo();
    }

    public void OnNextStage()
    {
        if (Room.stage >= GameConfig.stageTotal)
            return;
        MusicManager.PlaySoundWithEvent(SoundEvent.collectACoin);
        Room.stage++;
        if (Room.stage == 2)
            Show(btnPreStage, true);
        if (Room.stage == GameConfig.stageTotal)
            Show(btnNextStage, false);
        LoadStageInfo();
    }

    /// <summary>
    /// Moves the index first and then reads the fee from it, so feeSelect and enterFee stay in
    /// step. With five fees, stepping from index 4 to 3 equals LastFee - 1 and brings the next
    /// arrow back.
    /// </summary>
    public void OnPreGold()
    {
        if (Room.feeSelect <= 0)
            return;
        MusicManager.PlaySoundWithEvent(SoundEvent.sliderItem);
        Room.feeSelect--;
        Room.enterFee = GameConfig.customFees[Room.feeSelect];
        if (Room.feeSelect == 0)
            Show(btnPreGold, false);
        if (Room.feeSelect == LastFee - 1)
            Show(btnNextGold, true);
        if (txtGold != null)
            txtGold.Value = Invariant.Text(Room.enterFee);
    }

    public void OnNextGold()
    {
        // This guard keeps the index inside the fee table, since the lookup below has no check of
        // its own.
        if (Room.feeSelect >= LastFee)
            return;
        MusicManager.PlaySoundWithEvent(SoundEvent.sliderItem);
        Room.feeSelect++;
        Room.enterFee = GameConfig.customFees[Room.feeSelect];
        if (Room.feeSelect == 1)
            Show(btnPreGold, true);
        if (Room.feeSelect == LastFee)
            Show(btnNextGold, false);
        if (txtGold != null)
            txtGold.Value = Invariant.Text(Room.enterFee);
    }

    /// <summary>Whether a typed pass code may make a room: empty for an open room, else a number up to 9999.</summary>
    public static bool IsPasscodeAllowed(string text) =>
        text.Length == 0
        || int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var code)
            && code <= 9999;

    /// <summary>
    /// The checks for a pending request, enough gold and a valid pass code all come before the
    /// shared room is changed, so a refused press leaves it as it was.
    /// </summary>
    public void OnCreateRoom()
    {
        if (isCreateRoom)
            return;
        MusicManager.PlaySoundWithEvent(SoundEvent.clickBtn);
        // Gold equal to the fee is enough; only less is turned away. Nothing is deducted here.
        if (GameDataManager.gold < Room.enterFee)
        {
            UIBaseManager.PushANewBorder(
                DuelTemplates.CoinsNotEnoughBorder,
                null,
                BorderShowMode.scaleUp,
                this
            );
            return;
        }
        // A missing input field counts as an empty code, which makes an open room.
        var code = inptPasscode?.Value ?? "";
        if (!IsPasscodeAllowed(code))
        {
            UIBaseManager
                .PushANewBorder(StockBorders.FaileNoticeBorder, null, BorderShowMode.scaleUp, this)
                ?.GetComponent<FailNotice>()
                ?.SetNotice(DescManager.GetInstance().RoomPasscodeInputProm());
            return;
        }
        // The creator takes seat 1 and is also the owner, so IsOwner holds from here on. Setting
        // roomId to 0 drops the id of any earlier room.
        isCreateRoom = true;
        Room.ownerId = 1;
        Room.selfId = 1;
        Room.cipher = code;
        Room.state = RoomState.creatting;
        Room.roomId = 0;
        GameRoomUi.SetUseOnlineEquips();
        if (!GameConfig.isOnline)
            return;
        UIBaseManager.ShowNetWaiting();
        var seq = ArcheryTcpManager
            .GetInstance()
            .SendMsg(
                GameMsgType.Request,
                GameMsgId.Msg_CreateRoom,
                OnCreateRoomAck,
                1,
                10,
                OnCreateRoomsTimeOut
            );
        // A sequence number of 0 is not recorded, so OnDisable has nothing to withdraw for it.
        if (seq != 0)
            pendingSeqs.Add(seq);
    }

    /// <summary>
    /// The waiting overlay and the pending flag are cleared whatever the answer, so a refused
    /// player can try again. On success the borders go before the switch to the lobby canvas, whose
    /// name must match the one CustomMatchLayout gives its root.
    /// </summary>
    public void OnCreateRoomAck(OnlineErrCode code)
    {
        UIBaseManager.OverNetWaiting();
        isCreateRoom = false;
        if (code == OnlineErrCode.Common_Ret_Ok)
        {
            UIBaseManager.ClearAllBorders();
            UIBaseManager.PushAndGotoCvs("cvsCustomMatch", true, false);
            return;
        }
        Room.state = RoomState.failedOver;
        NetFail();
    }

    /// <summary>
    /// Ends just as a refused request does: failedOver is among the states IsRoomExit reports as
    /// out of the room.
    /// </summary>
    public void OnCreateRoomsTimeOut()
    {
        isCreateRoom = false;
        UIBaseManager.OverNetWaiting();
        Room.state = RoomState.failedOver;
        NetFail();
    }

    /// <summary>
    /// If the border or its component is missing, the null checks skip the text and nothing is
    /// thrown.
    /// </summary>
    void NetFail() =>
        UIBaseManager
            .PushANewBorder(NetTemplates.NetFailed, null, BorderShowMode.scaleUp, this)
            ?.GetComponent<NetFailBorder>()
            ?.SetNetFailDesc(NetFailType.createRoomFail);
}
