/*
 * Drives the room screens as a player would: the room list, joining and creating a room, the
 * lobby, and the pop-ups for refusals and lost connections. Each test gets a fresh headless host
 * at 30 frames a second, opens a canvas by name, taps buttons by object name and reads back the
 * pop-ups and the Room singleton. Server answers are imitated by filling Room.tempRooms, setting
 * Room.state or calling the acknowledgement handler directly, followed by enough frames for the
 * screen to notice.
 */
namespace Brenvale.Game.Tests.Online.Screens;

[Collection(GameState.Name)]
public sealed class RoomScreensTests : IDisposable
{
    readonly HeadlessHost host;

    static GameRoomDataManager Room => GameRoomDataManager.GetInstance();

    public RoomScreensTests()
    {
        GameState.Fresh();
        host = GameState.Run(Prefs.Store, 1f / 30f);
        ClassicGallery.Player();
        Room.Init();
        host.Frame();
    }

    /// <summary>
    /// Room and the waiting flag are static and outlive the host, so both are put back for the next
    /// test.
    /// </summary>
    public void Dispose()
    {
        Room.Init();
        ArcheryTcpManager.GetInstance().isWaitingServer = false;
        host.Dispose();
    }

    /// <summary>
    /// Built anew at each read, in opening order, so the last entry is the newest pop-up.
    /// </summary>
    string[] Popups => [.. UIBaseManager.listBorder.Select(b => b.name)];

    /// <summary>
    /// The 0.7 s after the tap gives pop-ups and canvases time to open or close before the test
    /// looks at them.
    /// </summary>
    void Tap(string name)
    {
        host.Tap(name);
        host.Seconds(0.7f);
    }

    void Open(string canvas)
    {
        UIBaseManager.PushAndGotoCvs(canvas, false, false);
        host.Seconds(0.7f);
    }

    /// <summary>
    /// Sets the field's value directly, without key presses.
    /// </summary>
    void TypeInto(string field, string text)
    {
        var input = host.Find(field).GetComponent<Engine.Ui.InputField>()!;
        input.Value = text;
    }

    /// <summary>
    /// Rooms are placed where the list screen reads them, then shown. Their order matters, as
    /// OnJoinGame takes a position in this list: 0 is the first room passed.
    /// </summary>
    GameRoomUi ListWith(params RoomData[] rooms)
    {
        Open("cvsGameRoomList");
        var ui = host.Find("cvsGameRoomList").GetComponent<GameRoomUi>()!;
        Room.tempRooms.AddRange(rooms);
        ui.ShowHaveRooms();
        host.Seconds(0.2f);
        return ui;
    }

    [Fact]
    public void A_locked_room_asks_for_its_code_then_checks_the_gold_before_joining()
    {
        GameDataManager.gold = 100;
        var ui = ListWith(
            new RoomData
            {
                id = 4711,
                mode = GameMode.classicOline,
                stage = 3,
                gold = 2000,
                needCipher = true,
            }
        );
        Assert.True(host.Find("imgLock").ActiveInHierarchy);
        Tap("itemRoom(Clone)");
        Assert.Equal(["JoinRoomWithPasscodeBorder(Clone)"], Popups);

        // A code that is not a number is stopped with a notice, before the gold is looked at.
        TypeInto("inptPasscode", "12a");
        Tap("btnJoin");
        Assert.Equal("FaileNoticeBorder(Clone)", Popups[^1]);
        UIBaseManager.PopRemoveABorder();
        host.Seconds(0.7f);

        // The code parses, but the fee is more than the gold: no join, the pop-up stays.
        TypeInto("inptPasscode", " 0042");
        Tap("btnJoin");
        Assert.Equal("CoinsNotEnoughBorder(Clone)", Popups[^1]);
        Assert.False(ui.isJoinning);
        Assert.Equal(0ul, Room.roomId);
        UIBaseManager.PopRemoveABorder();
        // The pause outlasts the one-second limit between two joins, so the next tap is not
        // swallowed as a repeat.
        host.Seconds(2f);

        GameDataManager.gold = 5000;
        // The code typed earlier is still in the field. It is kept as typed, leading space
        // included, and the joiner becomes player 2.
        Tap("btnJoin");
        Assert.True(ui.isJoinning);
        Assert.Equal(
            (4711ul, 2, 3, 2000, " 0042"),
            (Room.roomId, Room.selfId, Room.stage, Room.enterFee, Room.cipher)
        );
    }

    [Theory]
    [InlineData(OnlineErrCode.Room_Ret_WrongCipher, "en", "Join room failure!")]
    [InlineData(
        OnlineErrCode.Room_Ret_CipherLocked,
        "en",
        "Too many wrong pass codes. Try again in a few minutes."
    )]
    [InlineData(OnlineErrCode.Room_Ret_CipherLocked, "sc", "密码错误次数过多，请几分钟后再试。")]
    [InlineData(OnlineErrCode.Room_Ret_CipherLocked, "tc", "密碼錯誤次數過多，請幾分鐘後再試。")]
    public void A_refused_join_says_why_where_a_wrong_code_is_told(
        OnlineErrCode code,
        string language,
        string said
    )
    {
        var desc = DescManager.GetInstance();
        // The language is shared by the whole game, so it is remembered here and put back even
        // when an assertion fails.
        var before = desc.curLanguage;
        desc.curLanguage = language switch
        {
            "sc" => new SimpleChinese(),
            "tc" => new TraditionalChinese(),
            _ => new DescBase(),
        };
        try
        {
            var ui = ListWith(new RoomData { id = 9, stage = 1 });
            // The refusal is handed straight to the screen, with no server involved. A wrong code
            // gets the general failure text, while a locked one has its own text in each language.
            ui.OnJoinGameAck(code);
            host.Seconds(0.7f);
            Assert.Equal("NetFailedBorder(Clone)", Popups[^1]);
            var shown = host.Find("NetFailedBorder(Clone)").GetComponent<NetFailBorder>()!.txtDesc!;
            Assert.Equal(said, shown.Value);
            Assert.Equal(RoomState.failedOver, Room.state);
        }
        finally
        {
            desc.curLanguage = before;
        }
    }

    [Fact]
    public void An_open_room_above_the_gold_is_refused_and_a_free_one_joins_with_none()
    {
        GameDataManager.gold = 0;
        var ui = ListWith(
            new RoomData
            {
                id = 1,
                stage = 1,
                gold = 500,
            },
            new RoomData
            {
                id = 2,
                stage = 2,
                gold = 0,
            }
        );
        // A fee of 500 against 0 gold is refused. The second room costs 0, which is not more than
        // 0, so an empty purse is enough for it.
        ui.OnJoinGame(0);
        Assert.Equal("CoinsNotEnoughBorder(Clone)", Popups[^1]);
        Assert.False(ui.isJoinning);
        UIBaseManager.ClearAllBorders();
        // Two taps within a second send one join.
        host.Seconds(1.1f);
        ui.OnJoinGame(1);
        Assert.True(ui.isJoinning);
        Assert.Equal(2ul, Room.roomId);
    }

    [Fact]
    public void The_fee_arrows_step_through_the_fees_and_hide_at_both_ends()
    {
        // More gold than the highest fee, so a shortage of gold cannot be what stops the arrows.
        GameDataManager.gold = 10_000_000;
        Open("cvsGameRoomList");
        Tap("btnCreateRoom");
        Assert.Equal(["CreatRoomBorder(Clone)"], Popups);
        Assert.False(host.FindAny("btnPreGold")!.ActiveInHierarchy);
        var fees = new List<int>();
        // Six taps lead from the starting step, which lies before 500, to the last fee of
        // 1,000,000, where the next arrow disappears.
        for (var i = 0; i < 6; i++)
        {
            Tap("btnNextGold");
            fees.Add(Room.enterFee);
        }
        Assert.Equal([500, 2000, 10000, 50000, 250000, 1000000], fees);
        Assert.False(host.FindAny("btnNextGold")!.ActiveInHierarchy);
        var pop = UIBaseManager.listBorder[^1].obj!;
        Assert.Equal(
            "1000000",
            BorderLayout.Find(pop, "txtGold")!.GetComponent<Engine.Ui.Text>()!.Value
        );
        Tap("btnPreGold");
        Assert.Equal(250000, Room.enterFee);
        Assert.True(host.Find("btnNextGold").ActiveInHierarchy);

        // One above the highest code allowed: the notice appears and the room stays idle, so
        // nothing was created.
        TypeInto("inptPasscode", "10000");
        Tap("btnCreate");
        Assert.Equal("FaileNoticeBorder(Clone)", Popups[^1]);
        Assert.Equal(RoomState.idle, Room.state);
    }

    [Theory]
    [InlineData("", true)]
    [InlineData("0", true)]
    [InlineData("9999", true)]
    [InlineData("10000", false)]
    [InlineData("abc", false)]
    public void A_pass_code_makes_a_room_when_empty_or_a_number_up_to_9999(string code, bool ok) =>
        Assert.Equal(ok, CreateRoomUi.IsPasscodeAllowed(code));

    /// <summary>
    /// The room is filled in before the canvas opens, so the lobby's first frame already shows the
    /// given side and state.
    /// </summary>
    void Lobby(int selfId, RoomState state)
    {
        Room.roomId = 27716;
        Room.ownerId = 1;
        Room.selfId = selfId;
        Room.enterFee = 1500;
        Room.players[0].name = "Owen";
        Room.players[1].name = "Jo";
        Room.state = state;
        Open("cvsCustomMatch");
    }

    [Fact]
    public void The_owner_sees_a_joiner_arrive_and_leave_again()
    {
        Lobby(1, RoomState.waitJoin);
        Assert.True(host.Find("btnBack").ActiveInHierarchy);
        Assert.False(host.FindAny("btnStartGame")!.ActiveInHierarchy);
        // The name "Jo" is already stored, yet the panel says it is searching: the room state
        // decides what is shown, not the name.
        Assert.Equal("Searching...", PanelName(2));
        Room.state = RoomState.waitStart;
        host.Seconds(0.2f);
        Assert.True(host.Find("btnStartGame").ActiveInHierarchy);
        Assert.Equal("Jo", PanelName(2));
        // Going back to waitJoin stands for the joiner leaving, and has to undo both the start
        // button and the name.
        Room.state = RoomState.waitJoin;
        host.Seconds(0.2f);
        Assert.False(host.FindAny("btnStartGame")!.ActiveInHierarchy);
        Assert.Equal("Searching...", PanelName(2));
        // The award is both entry fees together: 2 x 1,500 = 3,000.
        Assert.Equal(
            "3,000",
            host.Find("cvsCustomMatch")
                .Transform.Find("posAward/btmAward/txtAward")!
                .SceneObject.GetComponent<Engine.Ui.Text>()!
                .Value
        );
    }

    /// <summary>
    /// The player's number appears twice in the path: for 2 it is
    /// posPlayer2/imgBtmPlayer2/btmHead/txtName.
    /// </summary>
    string PanelName(int id) =>
        host.Find("cvsCustomMatch")
            .Transform.Find("posPlayer" + id + "/imgBtmPlayer" + id + "/btmHead/txtName")!
            .SceneObject.GetComponent<Engine.Ui.Text>()!
            .Value;

    [Fact]
    public void A_refused_start_tells_the_joiner_and_takes_it_back_to_the_menu()
    {
        Lobby(2, RoomState.waitStart);
        Assert.True(host.Find("btnBack").ActiveInHierarchy);
        // The lobby notices this state within 0.2 s, sets the room to idle itself and opens the
        // pop-up; the menu comes only after OK is tapped.
        Room.state = RoomState.oneLeaveEarly;
        host.Seconds(0.2f);
        Assert.Equal(RoomState.idle, Room.state);
        Assert.Equal(["NetFailedBorder(Clone)"], Popups);
        Tap("btnOk");
        host.Seconds(0.5f);
        Assert.Equal(UIBaseManager.MainMenuCanvas, UIBaseManager.uiCvsManager?.curUi?.Name);
    }

    [Fact]
    public void Leaving_through_the_lost_connection_frees_the_back_key()
    {
        Open("cvsGameRoomList");
        // The wait is opened before the pop-up, so tapping OK has two things to end: the pop-up
        // and the waiting flag.
        UIBaseManager.ShowNetWaiting();
        UIBaseManager.PushANewBorder(
            "gameroom/GameSrvConnLostBorder",
            null,
            BorderShowMode.appear,
            null
        );
        host.Seconds(0.3f);
        Tap("btnOk");
        Assert.False(ArcheryTcpManager.GetInstance().isWaitingServer);
        Assert.DoesNotContain("GameSrvConnLostBorder(Clone)", Popups);
        Assert.Equal(UIBaseManager.MainMenuCanvas, UIBaseManager.uiCvsManager?.curUi?.Name);
    }
}
