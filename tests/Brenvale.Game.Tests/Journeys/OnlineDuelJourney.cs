using Brenvale.Protocol;
using Brenvale.Server.Account;
using Brenvale.Server.Rooms;

namespace Brenvale.Game.Tests.Journeys;

/// <summary>
/// Online duels against a second player who plays by script over its own connection, with the game's account server and a
/// room server on free loopback ports; the game itself is played through the pointer and keeps step with real time.
/// </summary>
[Collection(GameState.Name)]
// Races the servers' rules in real time: runs beside the other tests at a higher priority (docs/testing.md).
[Trait("Pace", "RealTime")]
public class OnlineDuelJourney : IAsyncLifetime
{
    readonly string folder = Directory.CreateTempSubdirectory("brenvale-rooms-").FullName;
    RoomServer rooms = null!;
    LinkProxy link = null!;
    AccountServer accounts = null!;

    internal static GameRoomDataManager Room => GameRoomDataManager.GetInstance();

    internal static ClassicOnlineDataManager Duel => ClassicOnlineDataManager.GetInstance();

    internal static ClassicOnlineControl? Control => TrainingArcher.Control as ClassicOnlineControl;

    public async Task InitializeAsync()
    {
        rooms = new RoomServer(new RoomServerOptions { Port = 0 }, seed: 5);
        rooms.Start();
        // The game reaches the rooms through a relay that a test can stall, as a poor network would.
        link = new LinkProxy(rooms.Port);
        link.Start();
        accounts = AccountServerJourney.NewServer(folder, roomsPort: link.Port);
        await accounts.StartAsync();
    }

    public async Task DisposeAsync()
    {
        ArcheryTcpManager.Forget();
        Room.Init();
        await accounts.StopAsync();
        await link.DisposeAsync();
        await rooms.DisposeAsync();
        Directory.Delete(folder, true);
    }

    /// <summary>The game on the main menu, in step with real time, with the menu's offers out of the way.</summary>
    internal static Player OnTheMenu(string url)
    {
        var p = Player.Online(url);
        p.Host.PaceInRealTime();
        return p.ClearOffers();
    }

    /// <summary>Creates a room from the room list: the 500-gold fee, and a pass code when one is given. Answers the venue the pop-up names.</summary>
    internal static string CreateRoom(Player p, string code)
    {
        p.Tap("btnCustom").UntilScreen("cvsGameRoomList");
        p.Tap("btnCreateRoom");
        p.Tap("btnNextGold");
        Assert.Equal(500, Room.enterFee);
        if (code != "")
        {
            p.Tap("inptPasscode");
            p.Host.Type(code);
        }
        var venue = p.Text("txtSence");
        p.Tap("btnCreate").UntilScreen("cvsCustomMatch");
        Assert.Equal(RoomState.waitJoin, Room.state);
        return venue;
    }

    /// <summary>The guest is in: the owner starts, and the match scene comes up. The rival's bow then turns about the
    /// rotation that faces its target here, as it would on its own screen.</summary>
    internal static void StartMatch(Player p, RoomBot rival)
    {
        p.Until(() => p.IsShown("btnStartGame"), "the guest in the lobby");
        p.Tap("btnStartGame");
        p.Until(() => Control is { bridle: not null }, "the match", 30);
        var rest = Control!.senceInitor!.GetShooterManager(1)!.Transform.Rotation;
        rival.AimAt = i =>
        {
            var q = rest * Quaternion.CreateFromYawPitchRoll(0, -0.004f * i, 0);
            return new Rotation
            {
                X = q.X,
                Y = q.Y,
                Z = q.Z,
                W = q.W,
            };
        };
    }

    /// <summary>Plays the match through the pointer, shooting at the centre on every own turn (or as
    /// <paramref name="ownTurn"/> plays it), until it is over.</summary>
    internal static void PlayMatch(
        Player p,
        Action? eachFrame = null,
        float seconds = 240,
        Action<TrainingArcher>? ownTurn = null
    )
    {
        var archer = new TrainingArcher(p);
        var until = Time.RealSinceStart + seconds;
        while (Time.RealSinceStart < until)
        {
            if (Control is not { } c || c.status is ShootStatus.finish or ShootStatus.gameOver)
                return;
            eachFrame?.Invoke();
            if (TrainingArcher.ReadyToDraw(c) && c.shooterManager is { isSelf: true })
                (ownTurn ?? (a => a.Shoot()))(archer);
            else
                p.Host.Frame();
        }
        throw new TimeoutException("the match did not end within " + seconds + " s");
    }

    /// <summary>Draws and aims but never lets go until the turn has run out, by the game's own clock or by the
    /// room's word, whichever comes first on a busy machine; the release after it shoots nothing.</summary>
    static void HoldUntilTimeOut(Player p)
    {
        var h = p.Host;
        h.PointerDown(TrainingArcher.Press);
        var at = TrainingArcher.Press;
        var until = Time.RealSinceStart + 40;
        while (
            Control is { status: ShootStatus.idle or ShootStatus.drawArrow or ShootStatus.aiming }
            && Time.RealSinceStart < until
        )
        {
            // One frame a step: the time-out's status lasts only until the room's next turn arrives, which on a
            // slow frame is the very next one.
            at += new Vector2(0.5f, 0);
            h.PointerMove(at);
        }
        Assert.True(Time.RealSinceStart < until, "the turn did not run out");
        // A drawn turn keeps its rule: the room ends it as the watcher's bar runs out (16 s by the match clock).
        var bar = GameConfig.maxAimTime + GameConfig.aimSyncBufferTime;
        Assert.Equal(ShootStatus.aimTimeOut, Control!.status);
        Assert.InRange(Control.aimTime, bar - 0.5f, bar + 1);
        h.PointerUp(at);
        h.Frame();
    }

    [Fact]
    public async Task A_locked_room_is_found_refused_a_wrong_code_joined_and_played_to_a_paid_win()
    {
        using var p = OnTheMenu(accounts.Url);
        await using var rival = await RoomBot.Connect(rooms.Port);
        var gold = GameDataManager.gold;
        var venue = CreateRoom(p, "4321");

        var listed = Assert.Single(await rival.ListRooms());
        Assert.True(listed.NeedCipher);
        Assert.Equal((Room.roomId, 500), (listed.RoomId, listed.Gold));
        Assert.Equal(106, await rival.Join(listed.RoomId, "1234"));
        Assert.Equal(0, await rival.Join(listed.RoomId, "4321"));
        rival.Play();
        StartMatch(p, rival);
        // Whichever of the stage's variants the server drew, it is played at the venue the pop-up named.
        Assert.Equal(Player.SceneNamed(venue), p.Scene);
        Assert.Equal("Robin", Room.GetOppenentPlayerInfo().name);
        p.Until(() => Control!.isFeeCharged, "the match to begin", 30);
        Assert.Equal(gold - 500, GameDataManager.gold);

        var rest = Control!.senceInitor!.GetShooterManager(1)!.Transform.Rotation;
        var winds = new List<float>();
        var prepared = false;
        var rivalAimed = false;
        PlayMatch(
            p,
            () =>
            {
                // The wind of each turn, as it arrives with the turn's shot parameters.
                var now = Room.state == RoomState.Game_State_ShootPrepare;
                if (now && !prepared)
                    winds.Add(Room.windForce);
                prepared = now;
                // The rival's bow turns with the rotations it sends while it aims.
                if (Control is { status: ShootStatus.otherAim, shooterManager: { } bow })
                    rivalAimed |=
                        MathF.Abs(Quaternion.Dot(bow.Transform.Rotation, rest)) < 0.99999f;
            }
        );
        Assert.Equal(GameResult.win, Duel.gameResult);
        Assert.Equal(1, rival.Winner);
        Assert.True(rivalAimed, "the rival's aim was replayed");

        // Both saw the same wind for every turn, and the same scores for every arrow.
        Assert.Equal(rival.Winds.Select(w => w.WindForce), winds);
        // Two won sets of two arrows each end the match; the score slots run 0 to 3.
        var seenByRival = rival.Results.Where(r => r.PlayerId == 1).Select(r => r.Score).ToList();
        Assert.Equal(4, seenByRival.Count);
        Assert.Equal(seenByRival, Duel.playerStatus[0].scores.Take(4));
        Assert.Equal([6, 6, 6, 6], Duel.playerStatus[1].scores.Take(4));

        p.UntilScreen("cvsClassicOnlineFinish").Seconds(6);
        Assert.True(GameDataManager.gold >= gold - 500 + 1000, "the pot was paid");
        Assert.Contains(GameChestDataManager.GetInstance().freeSlots.freeSlots, s => s.chestId > 0);
    }

    [Fact]
    public async Task Refresh_brings_in_a_room_opened_since_and_search_finds_one_by_its_id()
    {
        using var p = OnTheMenu(accounts.Url);
        p.Tap("btnCustom").UntilScreen("cvsGameRoomList");
        var ui = p.Host.Find("cvsGameRoomList").GetComponent<GameRoomUi>()!;
        p.Until(() => !ui.isRefresh, "the first list");
        Assert.True(ui.noRooms!.SceneObject.ActiveInHierarchy);
        string[] Listed() =>
            [
                .. ui.roomListContent!.Transform.Children.Where(r =>
                        r.SceneObject.ActiveInHierarchy
                    )
                    .Select(r => r.Find("txtRoomID")!.SceneObject.GetComponent<Text>()!.Value),
            ];

        // Two rooms opened since the list came, long before it asks again by itself.
        await using var first = await RoomBot.Connect(rooms.Port);
        await using var second = await RoomBot.Connect(rooms.Port);
        var one = (await first.Create(stage: 2, gold: 0)).ToString(Invariant.Culture);
        var two = (await second.Create(stage: 3, gold: 500)).ToString(Invariant.Culture);
        p.Tap("btnRefresh");
        p.Until(() => Listed().Length == 2, "the two rooms");
        Assert.Equal(new[] { one, two }.Order(), Listed().Order());
        Assert.Empty(p.Popups);

        // A room id typed in: the list holds that room alone.
        p.Tap("inptRoomId");
        p.Host.Type(two);
        p.Tap("btnSearch");
        p.Until(() => Listed().SequenceEqual([two]), "the room searched for");
        Assert.Empty(p.Popups);

        // An id no room has is a failed search, and a word is no id at all.
        foreach (
            var (typed, popup, text, said) in new[]
            {
                ("99999999", "NetFailedBorder(Clone)", "txtDesc", "search rooms failure!"),
                ("room", "FaileNoticeBorder(Clone)", "txtNotice", "Input error:Max. 8 numbers!"),
            }
        )
        {
            ui.inptRoomId!.Value = "";
            p.Tap("inptRoomId");
            p.Host.Type(typed);
            p.Tap("btnSearch");
            p.Until(() => p.Popups.Length > 0, "the answer to " + typed);
            Assert.Equal([popup], p.Popups);
            Assert.Equal(said, p.Text(text));
            p.ClosePopups();
        }
    }

    [Fact]
    public async Task A_link_stalled_mid_match_shows_the_indicator_reconnects_and_the_match_goes_on()
    {
        using var p = OnTheMenu(accounts.Url);
        await using var rival = await RoomBot.Connect(rooms.Port);
        CreateRoom(p, "");
        Assert.Equal(0, await rival.Join(Room.roomId, ""));
        rival.Play();
        StartMatch(p, rival);

        // Into the match, then four seconds of silence on the game's link.
        p.Until(() => Room.state >= RoomState.Game_State_ShootPrepare, "the first turn", 30);
        link.Stall(TimeSpan.FromSeconds(4));
        p.Until(IndicatorShown, "the indicator", 10);
        p.Until(() => Room.reconState == ReconnectState.reconnecting, "the reconnection", 10);
        p.Until(() => Room.reconState == ReconnectState.ok, "the seat back", 15);
        p.Until(() => !IndicatorShown(), "the indicator gone", 10);

        PlayMatch(p);
        Assert.Equal(GameResultCode.gameover, Duel.resultCode);
        Assert.Equal(rival.Winner == 1 ? GameResult.win : GameResult.fail, Duel.gameResult);
    }

    [Fact]
    public async Task Faces_cross_both_ways_and_a_rival_who_quits_hands_over_the_pot()
    {
        using var p = OnTheMenu(accounts.Url);
        await using var rival = await RoomBot.Connect(rooms.Port);
        var gold = GameDataManager.gold;
        CreateRoom(p, "");
        Assert.Equal(0, await rival.Join(Room.roomId, ""));
        rival.Play();
        StartMatch(p, rival);
        p.Until(
            () => Control!.isFeeCharged && Room.state >= RoomState.Game_State_ShootPrepare,
            "the first turn",
            30
        );

        // The player's face reaches the rival, and the rival's shows in its bubble.
        p.Tap("btnFace").Seconds(0.3f).Tap("btnCool");
        await rival.SendFace((int)FaceType.fear);
        var ui = Control!.classicOnlineUi!.onlineFace!;
        p.Until(() => ui.isShowRivalFace, "the rival's face", 10);
        Assert.Contains((int)FaceType.cool, rival.FacesSeen);

        await rival.QuitMatch();
        p.Until(() => p.Popups.Contains("NetFailedBorder(Clone)"), "the notice", 20).Seconds(1);
        Assert.Equal(NetFailBorder.Desc(NetFailType.opponentLost), p.Text("txtDesc"));
        Assert.Equal(
            (GameResult.win, GameResultCode.otherLost),
            (Duel.gameResult, Duel.resultCode)
        );
        Assert.True(GameDataManager.gold >= gold - 500 + 1000, "the pot was paid");
        p.Tap("btnOk").UntilScreen("cvsClassicOnlineFinish");

        // The match's advert banner left with the match, as at its normal end: nothing of it stays over the result
        // and the menus after it.
        Assert.False(DesktopPlatformScreen.IsBannerShown);
    }

    [Fact]
    public async Task Three_tied_sets_go_to_a_shoot_off_lost_on_time_and_both_play_again()
    {
        using var p = OnTheMenu(accounts.Url);
        await using var rival = await RoomBot.Connect(rooms.Port);
        var gold = GameDataManager.gold;
        CreateRoom(p, "");
        Assert.Equal(0, await rival.Join(Room.roomId, ""));
        // Sets 1 to 3 are tied: the rival copies the player's arrow when it shoots second, and when it shoots first
        // both miss (the player shoots over the face). In the shoot-off the rival lands near the centre.
        rival.Plan = (set, round) =>
            set >= 4 ? (8, 0.3f) : (rival.ScoreSeen(1, set, round) ?? 0, 0.3f);
        rival.WantsRematch = true;
        rival.Play();
        StartMatch(p, rival);
        p.Until(() => Control!.isFeeCharged, "the match to begin", 30);
        var first = Room.whoFirst == Room.selfId;

        var digits = new List<string>();
        PlayMatch(
            p,
            () =>
            {
                if (
                    Control!.classicOnlineUi!.imgOverTime
                        is { SceneObject.ActiveInHierarchy: true } banner
                    && banner
                        .Transform.Find("imgCutDown")
                        ?.SceneObject.GetComponent<Engine.Ui.Image>()
                        is { OverrideSprite: { } digit }
                    && (digits.Count == 0 || digits[^1] != digit.Name)
                )
                    digits.Add(digit.Name);
            },
            seconds: 300,
            ownTurn: archer =>
            {
                // The shoot-off's own turn runs out with the bow drawn.
                if (Duel.set >= 4)
                    HoldUntilTimeOut(p);
                else
                    archer.Shoot(atSky: !first);
            }
        );

        Assert.Equal([GameResult.draw, GameResult.draw, GameResult.draw], Duel.setResult.Take(3));
        Assert.Equal(4, Duel.set);
        Assert.Equal(["3", "2", "1"], digits.Select(d => d[^1..]));
        Assert.Equal(
            (GameResult.fail, GameResultCode.gameover),
            (Duel.gameResult, Duel.resultCode)
        );
        Assert.Equal(2, rival.Winner);
        // The turn lost to the clock scored nothing, and both clients agree on every arrow.
        Assert.Equal(0, Duel.playerStatus[0].scores[6]);
        Assert.Equal(
            rival.Results.Where(r => r.PlayerId == 1).Select(r => r.Score),
            Duel.playerStatus[0].scores.Take(6)
        );
        // The shoot-off's result shows both distances, "-" for the arrow never shot, as do the two rows.
        var ui = Control!.classicOnlineUi!;
        string TextAt(SceneObject root, string path) =>
            root.Transform.Find(path)!.SceneObject.GetComponent<Engine.Ui.Text>()!.Value;
        var panel = ui.palRoundResult!.SceneObject;
        Assert.True(panel.ActiveInHierarchy);
        Assert.Equal("OVER TIME", TextAt(panel, "txtRound"));
        Assert.Equal(
            first ? ["-", "0.3"] : ["0.3", "-"],
            [TextAt(panel, "txtDist1"), TextAt(panel, "txtDist2")]
        );
        Assert.Equal(
            ["-", "0.3"],
            [
                TextAt(ui.btmPlayer1!.SceneObject, "btmExtral/txtDist"),
                TextAt(ui.btmPlayer2!.SceneObject, "btmExtral/txtDist"),
            ]
        );

        // Both press play again: a new match starts in a new scene and the fee is taken again.
        var before = Control;
        p.UntilScreen("cvsClassicOnlineFinish");
        p.Until(
            () =>
                SceneObject.Find("btnPlayAgain")?.GetComponent<Engine.Ui.Button>()
                    is { Interactable: true },
            "the rematch offer",
            20
        );
        // A closing offer may sit over the result; the back key closes it, as a player would.
        for (var i = 0; i < 3 && p.Popups.Length > 0; i++)
            p.Back();
        p.Tap("btnPlayAgain");
        p.Until(() => Control is { isFeeCharged: true } c && c != before, "the new match", 40);
        Assert.Equal((1, 1, 1), (Duel.set, Duel.round, Duel.turn));
        Assert.Equal(gold - 1000, GameDataManager.gold);
    }

    static bool IndicatorShown() =>
        UIBaseManager.listBorder.Any(b =>
            b.name.StartsWith("ReconInGameBorder", StringComparison.Ordinal)
        );
}
