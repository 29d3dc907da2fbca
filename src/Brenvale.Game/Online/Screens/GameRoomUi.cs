/*
 * Keeps the room list fresh and leads the player from it into a room. Automatic and manual
 * refreshes share the isRefresh guard, and their answers are read from Room.tempRooms, from which
 * LoadRoomItems builds the rows. A row leads to OnJoinGame, which opens the pass code pop-up for a
 * locked room or checks the gold and calls JoinGame itself. JoinGame fills the shared Room data
 * before sending the request, and a good answer opens the lobby screen. Requests go through Track,
 * so that OnDisable can drop those still open.
 */
using System.Collections;
using System.Globalization;
using Brenvale.Engine.Ui;
using Brenvale.Protocol;

namespace Brenvale.Game;

/// <summary>The custom-room list: the open rooms of the match server, a search by room id, and the way to create or join a room.</summary>
public class GameRoomUi : Component
{
    public Transform? topPart;
    public Button? btnRefresh;
    public Button? btnCreateRoom;
    public Transform? roomListContent;
    public InputField? inptRoomId;
    public Transform? roomsListBorder;
    public Transform? noRooms;

    /// <summary>A join request is pending.</summary>
    public bool isJoinning;

    /// <summary>A list request, automatic or manual, is pending.</summary>
    public bool isRefresh;

    /// <summary>The create button was pressed less than 1 s ago.</summary>
    public bool isCreateing;

    /// <summary>A search by room id is pending.</summary>
    public bool isSearch;

    /// <summary>A row was clicked less than 1 s ago.</summary>
    public bool isClickJoin;

    /// <summary>Engine time, in seconds, of the last list refresh or its outcome.</summary>
    public float lastRefresh;
    /// <summary>
    /// Sequence numbers of the requests sent while the screen is enabled; answered ones stay in the
    /// list until OnDisable empties it.
    /// </summary>
    public List<uint> pendingSeqs = [];

    static GameRoomDataManager Room => GameRoomDataManager.GetInstance();

    static ArcheryTcpManager Tcp => ArcheryTcpManager.GetInstance();

    /// <summary>
    /// Clears the guards and the shared room data left from an earlier visit before the first
    /// request goes out. The empty-list view stands until an answer brings rooms.
    /// </summary>
    protected override void OnEnable()
    {
        UIBaseManager.UiInit(null, null, null);
        isClickJoin = isJoinning = isRefresh = isCreateing = isSearch = false;
        pendingSeqs.Clear();
        Room.Reset();
        ShowNoRoom();
        RefreshTop();
        AutoSearchRoomList();
        StartRoutine(RefreshAuto());
        StartRoutine(Tcp.CheckTcpConnectForUi());
    }

    /// <summary>
    /// Removes the noted requests, so that a late answer does not reach a screen that is no longer
    /// shown.
    /// </summary>
    protected override void OnDisable()
    {
        UIBaseManager.ClearAllBorders();
        foreach (var seq in pendingSeqs)
            Tcp.RemoveTcpSeq(seq);
        pendingSeqs.Clear();
    }

    protected override void Update()
    {
        if (Input.GetKeyDown(Key.Escape))
            UIBaseManager.EspaseProc();
    }

    public void RefreshTop()
    {
        var gold = topPart?.Find("btnGold/txtGold")?.SceneObject.GetComponent<Text>();
        if (gold != null)
            gold.Value = PublicFunction.ConvertNumToScientific(GameDataManager.gold);
    }

    IEnumerator RefreshAuto()
    {
        lastRefresh = Time.SinceStart;
        while (true)
        {
            yield return Wait.Seconds(0.2f);
            // Looked at every 0.2 s, so a refresh can come slightly late. A manual search moves
            // lastRefresh too: with an interval of, say, 5 s and an answer at 12 s, the next
            // automatic refresh is due at 17 s, not sooner.
            if (Time.SinceStart - lastRefresh >= GameConfig.autoRefreshRoomsTime)
            {
                lastRefresh = Time.SinceStart;
                AutoSearchRoomList();
            }
        }
    }

    /// <summary>
    /// Notes a request for removal in OnDisable; a sequence number of 0 is not kept.
    /// </summary>
    void Track(uint seq)
    {
        if (seq != 0)
            pendingSeqs.Add(seq);
    }

    /// <summary>
    /// The quiet refresh: no waiting display, and no failure pop-up if it goes wrong. A failed
    /// answer only switches to the empty view, and a timeout leaves the present list standing.
    /// </summary>
    public void AutoSearchRoomList()
    {
        if (isRefresh)
            return;
        isRefresh = true;
        if (!GameConfig.isOnline)
            return;
        // An unanswered automatic request must not hold the shared guard for good.
        Track(
            Tcp.SendMsg(
                GameMsgType.Request,
                GameMsgId.Msg_SearchRoomList,
                OnAutoSearchRoomListAck,
                1,
                5,
                () => isRefresh = false
            )
        );
    }

    public void OnAutoSearchRoomListAck(OnlineErrCode code)
    {
        isRefresh = false;
        if (code != OnlineErrCode.Common_Ret_Ok || Room.tempRooms.Count == 0)
            ShowNoRoom();
        else
            ShowHaveRooms();
    }

    /// <summary>
    /// The player's own refresh. It shows the waiting display, which both OnSearchRoomListAck and
    /// OnSearchRoomsTimeOut take down.
    /// </summary>
    public void ClickBtnRefreshRooms()
    {
        if (isRefresh)
            return;
        isRefresh = true;
        UIBaseManager.ShowNetWaiting();
        if (!GameConfig.isOnline)
            return;
        Track(
            Tcp.SendMsg(
                GameMsgType.Request,
                GameMsgId.Msg_SearchRoomList,
                OnSearchRoomListAck,
                1,
                8,
                OnSearchRoomsTimeOut
            )
        );
    }

    public void ClickBtnSearchOneRoom()
    {
        var text = inptRoomId?.Value;
        if (isSearch || string.IsNullOrEmpty(text))
            return;
        // The parsed id goes straight into Room.roomId, as SendMsg is given no id. Letters, a
        // negative number or one above 18446744073709551615 fail; TryParse then leaves 0 in
        // Room.roomId, and the player is asked for a proper id.
        if (
            !ulong.TryParse(
                text,
                NumberStyles.Integer,
                CultureInfo.InvariantCulture,
                out Room.roomId
            )
        )
        {
            Notice(DescManager.GetInstance().RoomIdInputProm());
            return;
        }
        isSearch = true;
        UIBaseManager.ShowNetWaiting();
        if (!GameConfig.isOnline)
            return;
        Track(
            Tcp.SendMsg(
                GameMsgType.Request,
                GameMsgId.Msg_SearchRoom,
                OnSearchRoomListAck,
                1,
                8,
                OnSearchRoomsTimeOut
            )
        );
    }

    /// <summary>
    /// Answers both the manual refresh and the search by id, hence the clearing of both flags. A
    /// search that succeeds but finds nothing shows the empty view without a failure pop-up.
    /// </summary>
    public void OnSearchRoomListAck(OnlineErrCode code)
    {
        UIBaseManager.OverNetWaiting();
        isRefresh = isSearch = false;
        lastRefresh = Time.SinceStart;
        if (code != OnlineErrCode.Common_Ret_Ok)
        {
            NetFail(NetFailType.searchRoomsFail);
            ShowNoRoom();
        }
        else if (Room.tempRooms.Count > 0)
            ShowHaveRooms();
        else
            ShowNoRoom();
    }

    public void OnSearchRoomsTimeOut()
    {
        lastRefresh = Time.SinceStart;
        isRefresh = isSearch = false;
        UIBaseManager.OverNetWaiting();
        ShowNoRoom();
        NetFail(NetFailType.searchRoomsFail);
    }

    public void ShowNoRoom()
    {
        roomsListBorder?.SceneObject.SetActive(false);
        noRooms?.SceneObject.SetActive(true);
    }

    public void ShowHaveRooms()
    {
        roomsListBorder?.SceneObject.SetActive(true);
        noRooms?.SceneObject.SetActive(false);
        StartRoutine(LoadRoomItems());
    }

    IEnumerator LoadRoomItems()
    {
        if (roomListContent == null)
            yield break;
        // Goes from the last child to the first, so the indexes still to come hold even if a
        // removal shifts the children.
        for (var i = roomListContent.ChildCount - 1; i >= 0; i--)
            SceneObject.Destroy(roomListContent.GetChild(i).SceneObject);
        // The destroyed rows go at the frame's end.
        yield return null;
        for (var i = 0; i < Room.tempRooms.Count; i++)
        {
            var row = ResourceManager.CreateUiObj(RoomScreens.ItemRoom);
            if (row == null)
                continue;
            row.Transform.SetParent(roomListContent, false);
            row.SetActive(true);
            // The row gets the room's index in tempRooms, not its place on the screen: if row 1 of
            // 3 cannot be created, the remaining rows still carry 0 and 2.
            row.GetComponent<RoomItem>()?.LoadRoomInfo(i, this);
        }
    }

    /// <summary>
    /// Entry point for a chosen row. The index is checked again because tempRooms may have changed
    /// since the row was built.
    /// </summary>
    public void OnJoinGame(int index)
    {
        if (isJoinning || isClickJoin || index < 0 || index >= Room.tempRooms.Count)
            return;
        isClickJoin = true;
        StartRoutine(ClearAfter(1, () => isClickJoin = false));
        var room = Room.tempRooms[index];
        if (room.needCipher)
        {
            var pop = UIBaseManager.PushANewBorder(
                RoomScreens.JoinRoomWithPasscodeBorder,
                null,
                BorderShowMode.scaleUp,
                this
            );
            // For a locked room the gold is checked in the pop-up, once the code has been entered,
            // and the pop-up then calls JoinGame itself.
            pop?.GetComponent<JoinRoomWithPasscode>()?.Init(room, this);
            return;
        }
        if (!HasGoldFor(room))
            return;
        JoinGame(room);
    }

    /// <summary>Whether the player can pay the room's fee; if not, says so.</summary>
    public bool HasGoldFor(RoomData room)
    {
        if (GameDataManager.gold >= room.gold)
            return true;
        UIBaseManager.PushANewBorder(
            DuelTemplates.CoinsNotEnoughBorder,
            null,
            BorderShowMode.scaleUp,
            this
        );
        return false;
    }

    /// <summary>
    /// Does not check the gold or ask for a code: the caller must have called HasGoldFor and, for a
    /// locked room, stored the cipher in the shared room data.
    /// </summary>
    public void JoinGame(RoomData room)
    {
        isJoinning = true;
        UIBaseManager.ShowNetWaiting();
        Room.ownerId = 1;
        Room.roomId = room.id;
        Room.enterFee = room.gold;
        // The joiner is player 2. This must be set before SetUseOnlineEquips, which picks the slot
        // from selfId.
        Room.selfId = 2;
        Room.stage = room.stage;
        Room.mode = room.mode;
        SetUseOnlineEquips();
        if (!GameConfig.isOnline)
            return;
        Track(
            Tcp.SendMsg(
                GameMsgType.Request,
                GameMsgId.Msg_JoinRoom,
                OnJoinGameAck,
                1,
                8,
                OnJoinGameTimeOut
            )
        );
    }

    /// <summary>Writes the five equipped items into the local player's slot for the request.</summary>
    public static void SetUseOnlineEquips()
    {
        // Ids count from 1 and slots from 0, so selfId 2 gives slot 1. The clamp turns an unset id
        // of 0 into slot 0 instead of an index of -1.
        var slot = Room.players[Math.Clamp(Room.selfId - 1, 0, 1)];
        // Equip types 1 to 5 go to equips[0] to equips[4].
        for (var i = 0; i < 5; i++)
            slot.equips[i] = EquipDataManager.GetCurEquipId((EquipType)(i + 1));
    }

    public void OnJoinGameAck(OnlineErrCode code)
    {
        UIBaseManager.OverNetWaiting();
        isJoinning = false;
        if (code == OnlineErrCode.Common_Ret_Ok)
        {
            // The pop-ups go first, so that none is left over the lobby.
            UIBaseManager.ClearAllBorders();
            UIBaseManager.PushAndGotoCvs("cvsCustomMatch", true, false);
            return;
        }
        // A locked cipher gets a message of its own; other refusals share one. The room id written
        // by JoinGame is then dropped.
        NetFail(
            code == OnlineErrCode.Room_Ret_CipherLocked
                ? NetFailType.cipherLocked
                : NetFailType.joinRoomFail
        );
        Room.state = RoomState.failedOver;
        Room.roomId = 0;
    }

    public void OnJoinGameTimeOut()
    {
        isJoinning = false;
        Room.state = RoomState.failedOver;
        UIBaseManager.OverNetWaiting();
        NetFail(NetFailType.timeout);
    }

    /// <summary>
    /// The one-second guard keeps a double press from opening two pop-ups.
    /// </summary>
    public void ClickCreateRoom()
    {
        if (isCreateing)
            return;
        MusicManager.PlaySoundWithEvent(SoundEvent.clickBtn);
        isCreateing = true;
        StartRoutine(ClearAfter(1, () => isCreateing = false));
        UIBaseManager.PushANewBorder(
            RoomScreens.CreatRoomBorder,
            null,
            BorderShowMode.scaleUp,
            this
        );
    }

    /// <summary>
    /// Takes an action rather than the flag itself, because an iterator cannot have ref parameters.
    /// </summary>
    static IEnumerator ClearAfter(float seconds, Action clear)
    {
        yield return Wait.Seconds(seconds);
        clear();
    }

    void Notice(string text) =>
        UIBaseManager
            .PushANewBorder(StockBorders.FaileNoticeBorder, null, BorderShowMode.scaleUp, this)
            ?.GetComponent<FailNotice>()
            ?.SetNotice(text);

    void NetFail(NetFailType type) =>
        UIBaseManager
            .PushANewBorder(NetTemplates.NetFailed, null, BorderShowMode.scaleUp, this)
            ?.GetComponent<NetFailBorder>()
            ?.SetNetFailDesc(type);
}
