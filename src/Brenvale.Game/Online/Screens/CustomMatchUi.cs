/*
 * Drives the lobby by polling the shared Room.state from coroutines. The owner starts in
 * SearchLater, which begins the search and hands over to WaitForJoiner; the joiner starts directly
 * in WaitForStart. These two loops start each other as the second player comes and goes, until the
 * starting state leads to MatchStart and the scene load. A lost connection, a removed room or an
 * unanswered start leads to ExitPopup, and closing that pop-up runs OnExistRoom, which tells the
 * server and returns to the main menu.
 */
using System.Collections;
using Brenvale.Engine.Ui;
using Brenvale.Protocol;

namespace Brenvale.Game;

/// <summary>The custom room's lobby: the owner and the joiner face to face (or the search for a joiner), the room's details and prize, the owner's start button, then the entry fees into the pot and the match.</summary>
public class CustomMatchUi : Component
{
    public Image? imgBtmPlayer1;
    public Image? imgBtmPlayer2;
    public Transform? search1;
    public Transform? search2;
    public Image? btmAward;
    public Image? imgVs;
    public Button? btnBack;
    public Button? btnStartGame;
    public Text? txtRoomId;
    public Text? txtMode;
    public Text? txtStage;
    public Image? imgMode;
    public Transform? searchArray;

    /// <summary>Highlighted search dot, 0 to 2.</summary>
    public int searchIndex;
    public Image? imgSearch;
    public Image? imgConntry;
    public Transform? refSearch;

    /// <summary>The player panel that shows the search: player 2's for the owner.</summary>
    public Image? imgBtmPlayerMatch;
    public Text? txtAward;

    /// <summary>The back key may leave the screen; false once the match starts.</summary>
    public bool isCanBack;

    /// <summary>The search animation runs.</summary>
    public bool isMatch;

    /// <summary>Leaving has begun: it happens once.</summary>
    public bool isExit;
    /// <summary>
    /// Sequence numbers of the start requests sent from here, kept so that OnExistRoom can hand
    /// them to RemoveTcpSeq.
    /// </summary>
    public List<uint> pendingSeqs = [];

    /// <summary>Magnifier turn, in degrees per second.</summary>
    const float SearchTurn = -120;

    /// <summary>
    /// The running Circle routine. Its loop has no end of its own, so EndSearch needs this handle
    /// to stop it.
    /// </summary>
    Routine? circling;
    /// <summary>
    /// The running StartTimeout routine; null until OnStartGame has sent a request.
    /// </summary>
    Routine? startGuard;

    static GameRoomDataManager Room => GameRoomDataManager.GetInstance();

    protected override void OnEnable()
    {
        isExit = false;
        searchIndex = 0;
        pendingSeqs.Clear();
        UIBaseManager.UiInit(null, null, OnExistRoom);
        isCanBack = true;
        isMatch = false;
        // Both players pay the fee, so the prize is twice the fee: 500 each makes 1000.
        if (txtAward != null)
            txtAward.Value = PublicFunction.ConvertNumToScientific(2 * Room.enterFee);
        GameDataManager.gameMode = Room.mode;
        FlyIn();
        ShowRoom();
        // The panels must be filled before a search begins: for an absent player ShowPlayer sets
        // imgBtmPlayerMatch, through which Rolling finds the rolling heads.
        ShowPlayer(1);
        ShowPlayer(2);
        if (Room.IsOwner())
            StartRoutine(SearchLater(0.3f));
        else
        {
            // The joiner can leave by the button as well as by the back key.
            btnBack?.SceneObject.SetActive(true);
            StartRoutine(WaitForStart());
        }
        // Offline (a screen opened for a test or a picture) there is no connection to lose.
        if (GameConfig.isOnline)
            StartRoutine(WatchConnection());
    }

    protected override void Update()
    {
        if (isCanBack && Input.GetKeyDown(Key.Escape))
            UIBaseManager.EspaseProc();
    }

    /// <summary>
    /// Sets the start positions before the shared animation takes over, and hides what belongs to a
    /// later state. The search parts come back in BeginSearch, the start button in WaitForJoiner.
    /// </summary>
    void FlyIn()
    {
        Place(imgBtmPlayer1, -300, 0);
        Place(imgBtmPlayer2, 300, 0);
        Place(btmAward, 0, -600);
        DuelMatchBase.FlyIn(imgBtmPlayer1, imgBtmPlayer2, btmAward, imgVs);
        btnStartGame?.SceneObject.SetActive(false);
        search1?.SceneObject.SetActive(false);
        search2?.SceneObject.SetActive(Room.IsOwner());
        imgSearch?.SceneObject.SetActive(false);
        imgConntry?.SceneObject.SetActive(false);
    }

    static void Place(Image? img, float x, float y)
    {
        if (img != null)
            img.Transform.LocalPosition = new Vector3(x, y, 0);
    }

    void ShowRoom()
    {
        var desc = DescManager.GetInstance();
        if (txtRoomId != null)
            txtRoomId.Value = Room.roomId.ToString(
                System.Globalization.CultureInfo.InvariantCulture
            );
        if (txtMode != null)
            txtMode.Value = desc.GetGameModeStr(Room.mode);
        if (imgMode != null && Sprites.Load(ResourceManager.GetModeFlagPath(Room.mode)) is { } flag)
            imgMode.Sprite = flag;
        if (txtStage != null)
            txtStage.Value = desc.GetStageName(Room.stage);
    }

    /// <summary>A player's panel: the player when in the room, else the search.</summary>
    void ShowPlayer(int id)
    {
        var panel = id == 1 ? imgBtmPlayer1 : imgBtmPlayer2;
        if (panel == null)
            return;
        SetText(panel, "imgBtmFee/txtFee", PublicFunction.ConvertNumToScientific(Room.enterFee));
        // Player 1 is Room.players[0] and player 2 is Room.players[1]. With ownerId 1 and selfId 2
        // (the joiner) both count as present at once. With both at 1 (the owner), player 2 counts
        // as present only while the state is waitStart, so the same call shows the search before
        // that and the player after it.
        var present = id == Room.ownerId || id == Room.selfId || Room.state == RoomState.waitStart;
        Child(panel.SceneObject, "btmHead/palMatch")?.SetActive(!present);
        Child(panel.SceneObject, "btmHead/imgHead")?.SetActive(present);
        Child(panel.SceneObject, "imgBtmFee")?.SetActive(present);
        Child(panel.SceneObject, "btmHead/imgCountry")?.SetActive(present);
        // The dots belong to the opponent's panel; without this test the call for the local
        // player, who is present, would hide them.
        if (id != Room.selfId)
            searchArray?.SceneObject.SetActive(!present);
        if (present)
        {
            var p = Room.players[id - 1];
            SetText(panel, "btmHead/imgCup/txtCup", Invariant.Text(p.trophies));
            if (Child(panel.SceneObject, "btmHead/imgCountry")?.GetComponent<Image>() is { } c)
                UIBaseManager.RefreshCountrySprite(p.country, c);
            if (Child(panel.SceneObject, "btmHead/imgHead")?.GetComponent<Image>() is { } h)
                UIBaseManager.RefreshHeadImage(h, p.head);
            SetText(panel, "btmHead/txtName", p.name);
        }
        else
        {
            // Remembers which panel searches. It is not cleared when the player arrives, so
            // EndSearch can still reach its rolling heads.
            imgBtmPlayerMatch = panel;
            SetText(panel, "btmHead/txtName", DescManager.GetInstance().GetSearchPlayerDesc());
            SetText(panel, "btmHead/imgCup/txtCup", "???");
        }
    }

    IEnumerator SearchLater(float delay)
    {
        yield return Wait.Seconds(delay);
        btnBack?.SceneObject.SetActive(true);
        BeginSearch();
        StartRoutine(WaitForJoiner());
    }

    /// <summary>
    /// Starts the search's moving parts, which EndSearch ends. isMatch has to be true before
    /// SearchTicks starts, as its loop runs only while the flag is set.
    /// </summary>
    void BeginSearch()
    {
        imgSearch?.SceneObject.SetActive(true);
        imgConntry?.SceneObject.SetActive(true);
        circling = StartRoutine(Circle());
        MusicManager.PlaySoundWithEvent(SoundEvent.classicMatchBegin);
        Rolling()?.StartRolling(ClassicMatchUi.RollingHeads);
        isMatch = true;
        ResetDots();
        StartRoutine(SearchTicks());
    }

    /// <summary>
    /// Stops Circle through its handle, while SearchTicks stops by itself when it next reads
    /// isMatch.
    /// </summary>
    void EndSearch()
    {
        isMatch = false;
        if (circling != null)
            StopRoutine(circling);
        circling = null;
        Rolling()?.StopRolling();
        imgSearch?.SceneObject.SetActive(false);
        imgConntry?.SceneObject.SetActive(false);
    }

    CircularRolling? Rolling() =>
        imgBtmPlayerMatch == null
            ? null
            : Child(imgBtmPlayerMatch.SceneObject, "btmHead/palMatch")
                ?.GetComponent<CircularRolling>();

    /// <summary>The magnifier follows a point turning round its parent's centre: one turn every 3 s.</summary>
    IEnumerator Circle()
    {
        while (true)
        {
            if (refSearch != null && imgSearch != null && imgSearch.Transform.Parent is { } centre)
            {
                // At 60 frames a second one step is -120 / 60 = -2 degrees. Only the position is
                // copied afterwards, so the magnifier keeps its own rotation while it circles.
                refSearch.RotateAround(
                    centre.Position,
                    new Vector3(0, 0, 1),
                    SearchTurn * Time.DeltaTime
                );
                imgSearch.Transform.Position = refSearch.Position;
            }
            yield return null;
        }
    }

    IEnumerator SearchTicks()
    {
        yield return null;
        while (isMatch)
        {
            MusicManager.PlaySoundWithEvent(SoundEvent.classicMatching);
            yield return Wait.Seconds(0.5f);
            // The search may have ended during the half second; without this second look the dot
            // would move once more.
            if (!isMatch)
                yield break;
            AdvanceDot();
        }
    }

    void ResetDots()
    {
        searchIndex = 0;
        ShowDots();
    }

    void AdvanceDot()
    {
        searchIndex = (searchIndex + 1) % 3;
        ShowDots();
    }

    void ShowDots()
    {
        if (searchArray == null)
            return;
        // The lit child runs backwards: searchIndex 0 lights child 2, 1 lights child 1 and 2
        // lights child 0, then it starts again at child 2. This relies on three children; a
        // further one would never light.
        for (var i = 0; i < searchArray.ChildCount; i++)
            searchArray.GetChild(i).Find("select")?.SceneObject.SetActive(i == 2 - searchIndex);
    }

    /// <summary>
    /// The owner's wait for a second player, checked once a frame. Both outcomes end the routine,
    /// and a joiner's arrival starts WaitForStart in its place.
    /// </summary>
    IEnumerator WaitForJoiner()
    {
        while (true)
        {
            switch (Room.state)
            {
                case RoomState.waitStart:
                    // The search ends before ShowPlayer(2) hides palMatch, the node that carries
                    // the rolling heads.
                    EndSearch();
                    btnStartGame?.SceneObject.SetActive(true);
                    MusicManager.PlaySoundWithEvent(SoundEvent.classicMatchFinish);
                    ShowPlayer(2);
                    StartRoutine(WaitForStart());
                    yield break;
                case RoomState.failedOver:
                    ExitPopup(NetFailType.exitRoom);
                    yield break;
            }
            yield return null;
        }
    }

    /// <summary>
    /// Waits with both players in the room, for the owner as well as the joiner. It ends when the
    /// other player leaves (waitJoin), going back to the search, or when the match starts.
    /// </summary>
    IEnumerator WaitForStart()
    {
        while (true)
        {
            switch (Room.state)
            {
                case RoomState.waitJoin:
                    // The state is no longer waitStart, so for the owner this turns panel 2 back
                    // into the search panel, which BeginSearch then animates.
                    ShowPlayer(2);
                    btnStartGame?.SceneObject.SetActive(false);
                    // OnStartGame may have hidden the back button, so it is shown again for the
                    // renewed search.
                    btnBack?.SceneObject.SetActive(true);
                    BeginSearch();
                    StartRoutine(WaitForJoiner());
                    yield break;
                case RoomState.starting:
                    // The start was answered, so the ten-second guard is no longer needed. For the
                    // joiner there is none to stop.
                    if (startGuard != null)
                        StopRoutine(startGuard);
                    startGuard = null;
                    ClassicOnlineDataManager.GetInstance().ResetGameData();
                    MatchStart();
                    yield break;
                // A refused start ends the room as a removed room does, rather than leaving a lobby without buttons.
                case RoomState.failedOver:
                case RoomState.oneLeaveEarly:
                    // The loop goes on after this case, so the state is moved to idle first;
                    // otherwise a new pop-up would be pushed on each frame.
                    Room.state = RoomState.idle;
                    ExitPopup(NetFailType.exitRoom);
                    break;
            }
            yield return null;
        }
    }

    /// <summary>
    /// Sends the owner's start request. No callback is passed: the outcome is seen as a change of
    /// Room.state in WaitForStart, and StartTimeout covers the case where none comes. Hiding the
    /// button keeps a second press from sending a second request.
    /// </summary>
    public void OnStartGame()
    {
        MusicManager.PlaySoundWithEvent(SoundEvent.clickBtn);
        btnStartGame?.SceneObject.SetActive(false);
        btnBack?.SceneObject.SetActive(false);
        pendingSeqs.Add(
            ArcheryTcpManager.GetInstance().SendMsg(GameMsgType.Request, GameMsgId.Msg_StartGame)
        );
        startGuard = StartRoutine(StartTimeout());
    }

    IEnumerator StartTimeout()
    {
        var waited = 0f;
        // Adds up frame times, so the limit is about ten seconds of engine time whatever the frame
        // rate: 500 frames at 0.02 s each.
        while (waited < 10)
        {
            yield return null;
            waited += Time.DeltaTime;
        }
        // Another state means that the request was answered or the room has ended, which
        // WaitForStart deals with. Otherwise idle is set, so that WaitForStart, still running,
        // adds no pop-up of its own.
        if (Room.state != RoomState.waitStart)
            yield break;
        UIBaseManager.OverNetWaiting();
        Room.state = RoomState.idle;
        ExitPopup(NetFailType.timeout);
    }

    /// <summary>
    /// Blocks leaving, then runs the fee coins and the pot's glow side by side. The scene load is
    /// set to begin 2.5 s later, which leaves the animation time to be seen.
    /// </summary>
    void MatchStart()
    {
        isCanBack = false;
        btnBack?.SceneObject.SetActive(false);
        if (imgVs != null)
            Child(imgVs.SceneObject, "fire")?.SetActive(true);
        UIBaseManager.RemoveCurUI();
        StartRoutine(
            PotCoins.GiveFees(this, imgBtmPlayer1, imgBtmPlayer2, txtAward, Room.enterFee, 0.5f)
        );
        StartRoutine(PotCoins.Glow(btmAward, 0.5f));
        var fee = Room.enterFee;
        // The tracker gets the fee divided by 100 (a fee of 500 is sent as 5), the second log gets
        // it whole.
        UmengTrack.Track(TRACK_ID.BuyItem, 1, "play_customgame", "", fee / 100f, 0);
        GameSDKManager.FBLogBuyItem("playcustomgame", "coin", fee);
        StartRoutine(EnterGameLater(2.5f));
    }

    IEnumerator EnterGameLater(float delay)
    {
        yield return Wait.Seconds(delay);
        Log.Warn("enter game now!");
        yield return SceneOperator.loadScene();
    }

    /// <summary>
    /// Tells the player why the room ended. Leaving waits until the pop-up is closed, when
    /// closeEvent calls OnExistRoom.
    /// </summary>
    void ExitPopup(NetFailType type)
    {
        var pop = UIBaseManager.PushANewBorder(
            NetTemplates.NetFailed,
            null,
            BorderShowMode.scaleUp,
            this
        );
        if (pop?.GetComponent<NetFailBorder>() is not { } border)
            return;
        border.SetNetFailDesc(type);
        border.closeEvent += (_, _) => OnExistRoom();
    }

    public void OnExistRoom()
    {
        if (isExit)
            return;
        // Set before anything else, since the back handler and a closing pop-up can both lead
        // here; a second message and a second change of screen are thus avoided.
        isExit = true;
        MusicManager.PlaySoundWithEvent(SoundEvent.clickBtn);
        var tcp = ArcheryTcpManager.GetInstance();
        // The owner's leaving removes the whole room, the joiner's only takes the joiner out. The
        // returned number is not put into pendingSeqs, so the loop below does not remove this
        // request as well.
        tcp.SendMsg(
            GameMsgType.Request,
            Room.IsOwner() ? GameMsgId.Msg_RemoveRoom : GameMsgId.Msg_LeaveRoom,
            null,
            3,
            2
        );
        foreach (var seq in pendingSeqs)
            tcp.RemoveTcpSeq(seq);
        pendingSeqs.Clear();
        UIBaseManager.ClearAllBorders();
        UIBaseManager.ClearUi();
        UIBaseManager.PushAndGotoCvs(UIBaseManager.MainMenuCanvas, true, false);
    }

    /// <summary>
    /// Checks the connection every 0.2 s and ends at the first loss. It opens no pop-up itself: it
    /// sets failedOver, and whichever waiting loop is running reacts to that.
    /// </summary>
    IEnumerator WatchConnection()
    {
        var tcp = ArcheryTcpManager.GetInstance();
        while (true)
        {
            yield return Wait.Seconds(0.2f);
            if (tcp.IsConnect())
                continue;
            if (!Room.IsRoomExit())
                Room.state = RoomState.failedOver;
            yield break;
        }
    }

    static SceneObject? Child(SceneObject root, string path) =>
        root.Transform.Find(path)?.SceneObject;

    /// <summary>
    /// A path that does not lead to a Text is skipped silently, so after a node is renamed the text
    /// simply stops changing.
    /// </summary>
    static void SetText(Image panel, string path, string value)
    {
        if (Child(panel.SceneObject, path)?.GetComponent<Text>() is { } t)
            t.Value = value;
    }
}
