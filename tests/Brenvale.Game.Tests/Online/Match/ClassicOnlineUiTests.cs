/*
 * Checks the in-match display of an online duel: aim bar, score boards, arrow marks, turn banners,
 * heartbeat, connection sign and advert banner. Most tests take a display made from the shipped
 * template, write set, round and scores into the Duel singleton, call one display method and read
 * texts and active flags back from the object tree. Timed effects are followed by running the
 * rig's 0.1 s frames. Duel has to be written before the display method is called, since the
 * display draws from it.
 */
using static Brenvale.Game.Tests.Online.Match.OnlineRig;

namespace Brenvale.Game.Tests.Online.Match;

[Collection(GameState.Name)]
public class ClassicOnlineUiTests
{
    /// <summary>
    /// Gives null when the board, the path or its Text is missing, so a wrong path fails the
    /// comparison with an expected text instead of throwing.
    /// </summary>
    static string? TextAt(Image? board, string path) =>
        board?.Transform.Find(path)?.SceneObject.GetComponent<Text>()?.Value;

    /// <summary>
    /// Reads the object's own flag, not that of its parents; a missing board or path counts as not
    /// shown.
    /// </summary>
    static bool Shown(Image? board, string path) =>
        board?.Transform.Find(path)?.SceneObject.ActiveSelf ?? false;

    [Theory]
    [InlineData(true, 15.5f, -1f)]
    [InlineData(false, 15.5f, 0.5f / 16f)]
    [InlineData(false, 16.2f, -1f)]
    public void The_aim_bar_runs_a_second_longer_on_the_rivals_turn(
        bool mine,
        float aimed,
        float value
    )
    {
        // The rival's bar runs 16 s: at 15.5 s there is 0.5 s left and it stands at 0.5 / 16 =
        // 0.03125. The local player's bar, a second shorter, is over by then, and at 16.2 s so is
        // the rival's.
        using var rig = new OnlineRig();
        var ui = ResourceManager
            .CreateGameObjFullPath(OnlineTemplates.UiPath)!
            .GetComponent<ClassicOnlineUi>()!;
        ui.SceneObject.SetActive(true);
        ui.gameControl = rig.Control;
        Duel.selfTurn = 1;
        Duel.turn = mine ? 1 : 2;
        ui.StartReflushAimTime();
        // The aim time is set after the bar has started and no frame runs before the refresh, so
        // the bar is judged at exactly this moment.
        rig.Control.aimTime = aimed;
        ui.ReflushAimTime();
        // A negative value stands for a bar that has gone.
        Assert.Equal(value >= 0, ui.sldAimTime!.SceneObject.ActiveSelf);
        if (value >= 0)
            Assert.Equal(value, ui.sldAimTime.Value, 3);
    }

    [Theory]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    public void Every_shoot_off_set_shows_distances_with_nothing_left_from_the_one_before(int set)
    {
        using var rig = new OnlineRig();
        var ui = ResourceManager
            .CreateGameObjFullPath(OnlineTemplates.UiPath)!
            .GetComponent<ClassicOnlineUi>()!;
        ui.SceneObject.SetActive(true);
        // Three level sets, then shoot-offs up to the one under test, each recorded as the decoder does.
        for (var s = 1; s <= set; s++)
        {
            // Sets 1 to 3 take two rounds and each later one a single round, so a test of set 5
            // records 3 x 2 + 2 = 8 rounds.
            Duel.set = s;
            var rounds = s <= 3 ? 2 : 1;
            for (var r = 1; r <= rounds; r++)
            {
                Duel.round = r;
                // Earlier sets leave 0.5 and 0.25 behind, so a display reading the wrong set would
                // show one of these. In the set under test the distances are 1.75 and -1, and the
                // latter is displayed as a dash.
                Duel.RecordScore(1, 8, s < set ? 0.5f : 1.75f);
                Duel.RecordScore(2, 8, s < set ? 0.25f : -1);
            }
        }
        ui.SetRound();
        ui.ResetScore();
        // The reset has to blank the board although this set's distances are already in Duel; they
        // appear only after the display's own RecordScore calls.
        Assert.Equal("-", TextAt(ui.btmPlayer1, "btmExtral/txtDist"));
        Assert.False(Shown(ui.btmPlayer1, "btmNormRoud"));
        Assert.True(Shown(ui.btmPlayer1, "btmExtral"));
        ui.RecordScore(true);
        ui.RecordScore(false);
        Assert.Equal("1.75", TextAt(ui.btmPlayer1, "btmExtral/txtDist"));
        Assert.Equal("-", TextAt(ui.btmPlayer2, "btmExtral/txtDist"));
    }

    /// <summary>The display of a match on ring faces, made from its template and shown.</summary>
    static ClassicOnlineUi Display(OnlineRig rig)
    {
        var ui = ResourceManager
            .CreateGameObjFullPath(OnlineTemplates.UiPath)!
            .GetComponent<ClassicOnlineUi>()!;
        ui.SceneObject.SetActive(true);
        // The rig's controller is created without targets, so it gets a classic set before the
        // display is handed the controller and runs a frame.
        rig.Control.targetsControl = rig.Control.SceneObject.AddComponent<TargetsControl>();
        rig.Control.targetsControl.family = TargetFamily.classic;
        ui.gameControl = rig.Control;
        rig.Host.Frame();
        return ui;
    }

    /// <summary>
    /// Looks only at direct children of the match canvas and matches the start of the name, so
    /// copies with a suffix such as "(Clone)" are found; inactive ones are left out.
    /// </summary>
    static IEnumerable<SceneObject> Shown(ClassicOnlineUi ui, string name) =>
        Enumerable
            .Range(0, ui.cvsGame!.Transform.ChildCount)
            .Select(i => ui.cvsGame.Transform.GetChild(i).SceneObject)
            .Where(o => o.Name.StartsWith(name, StringComparison.Ordinal) && o.ActiveSelf);

    [Theory]
    [InlineData(11, "bulleye", null, false)]
    [InlineData(10, "imgPoint", "X10", true)]
    [InlineData(9, "imgPoint", "X9", false)]
    [InlineData(-1, "imgMiss", "MISS", false)]
    public void An_arrows_points_show_the_bulls_eye_for_the_x_ring_and_praise_only_the_ten(
        int realScore,
        string popUp,
        string? text,
        bool praised
    )
    {
        using var rig = new OnlineRig();
        var ui = Display(rig);
        // The reconnecting notice is open on the match's canvas: the marks go under it.
        var notice = UIBaseManager.PushANewBorder(
            "net/ReconInGameBorder",
            ui.cvsGame!.Transform,
            BorderShowMode.appear,
            null
        )!;
        ui.showPoint(realScore, false);
        rig.Host.Frames(2);

        // Searching all three kinds of mark at once also catches a second mark shown beside the
        // expected one.
        var shown = Assert.Single(
            Shown(ui, "imgPoint").Concat(Shown(ui, "imgMiss")).Concat(Shown(ui, "bulleye"))
        );
        Assert.StartsWith(popUp, shown.Name);
        // The row for 11 expects null, which is what the lookup gives when the mark has no Text
        // child.
        Assert.Equal(text, shown.Transform.Find("Text")?.SceneObject.GetComponent<Text>()?.Value);
        Assert.Equal(praised, Shown(ui, "goodWords").Any());
        // Siblings with a lower index are drawn first, so an index below the notice's puts the
        // mark underneath it.
        Assert.All(
            Shown(ui, popUp).Concat(Shown(ui, "goodWords")),
            o =>
                Assert.True(
                    o.Transform.GetSiblingIndex() < notice.Transform.GetSiblingIndex(),
                    o.Name
                )
        );
    }

    [Fact]
    public void A_won_sets_cup_lights_its_slot_as_it_lands_at_one_point_six_seconds()
    {
        using var rig = new OnlineRig();
        var ui = Display(rig);
        Duel.selfTurn = 1;
        Duel.set = 1;
        Duel.RecordScore(1, 9, 1);
        Duel.RecordScore(2, 7, 1);
        Duel.setResult.Add(GameResult.win);
        var light = ui.btmPlayer1!.Transform.Find("btmNormRoud/btmWin1/tx_dzn_jbhq_guangxiao")!;
        Assert.False(light.SceneObject.ActiveSelf);

        ui.ShowRoundResult(GameResult.win);
        // The landing at 1.6 s is bracketed: the light is still off after 1.4 s and on after 1.8
        // s.
        rig.Frames(1.4f);
        Assert.False(light.SceneObject.ActiveSelf);
        rig.Frames(0.4f);
        Assert.True(light.SceneObject.ActiveSelf);
        Assert.False(
            ui.btmPlayer2!.Transform.Find(
                "btmNormRoud/btmWin1/tx_dzn_jbhq_guangxiao"
            )!.SceneObject.ActiveSelf
        );
    }

    [Theory]
    [InlineData(2, 1, "1/2")]
    [InlineData(4, 1, "1/1")]
    [InlineData(5, 2, "2/1")]
    public void The_turn_banner_counts_the_arrow_of_the_set_in_a_shoot_off_too(
        int set,
        int round,
        string shown
    )
    {
        using var rig = new OnlineRig();
        var ui = Display(rig);
        Duel.selfTurn = 1;
        Duel.set = set;
        Duel.round = round;
        // The text is the round over the arrows in the set: two in set 2, one in sets 4 and 5. The
        // round is not capped, so round 2 of set 5 reads 2/1.
        ui.ShowPlayerTurn();
        Assert.Equal(shown, TextAt(ui.palTurn, "txtArrow"));
    }

    [Theory]
    [InlineData(1, "palTurn1")]
    [InlineData(2, "palTurn2")]
    public void The_players_turn_banner_shows_over_the_players_own_board(int self, string banner)
    {
        using var rig = new OnlineRig();
        var ui = Display(rig);
        Duel.selfTurn = self;
        ui.ShowPlayerTurn();
        Assert.Equal(banner, ui.palTurn?.SceneObject.Name);
        Assert.True(ui.palTurn!.SceneObject.ActiveSelf);
        // Subtracting from 3 gives the other side: 1 becomes 2 and 2 becomes 1.
        Assert.False(ui.TurnBanner(3 - self)!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_shoot_off_beats_the_heartbeat_every_second_while_the_shooter_waits_and_stops_at_the_shot()
    {
        using var rig = new OnlineRig();
        Display(rig);
        Duel.set = 4;
        static int Beats() =>
            MusicManager.Played.Count(p => p.EndsWith("heartbeat", StringComparison.Ordinal));
        // The list of played sounds is cumulative, so beats are counted as a difference from this
        // point.
        var before = Beats();
        // IdleProc is called by hand once a frame. Twenty-five frames of 0.1 s make 2.5 s, enough
        // for two or three beats at one a second, and the range allows one more.
        for (var i = 0; i < 25; i++)
        {
            rig.Control.IdleProc();
            rig.Host.Frame();
        }
        Assert.InRange(Beats() - before, 2, 4);
        rig.Control.isPlayHeartBeat = false;
        var stopped = Beats();
        // Two seconds would hold about two more beats if the heartbeat had not stopped with the
        // flag.
        rig.Frames(2f);
        Assert.Equal(stopped, Beats());
    }

    [Fact]
    public void The_reconnecting_sign_follows_the_servers_silence_and_no_attempt_starts_outside_a_match()
    {
        using var rig = new OnlineRig();
        var watcher = rig.Control.SceneObject.AddComponent<GameRecoonector>();
        rig.Host.Frame();
        watcher.Judge(1500);
        Assert.Equal(GameNetState.lag, watcher.tcpNetState);
        // The state also has to recover: a short silence after a long one brings it back to ok.
        watcher.Judge(200);
        Assert.Equal(GameNetState.ok, watcher.tcpNetState);
        Room.state = RoomState.Game_Sate_WaitPlayAgain;
        // The longer silence still changes the sign, but in this room state reconState must stay
        // ok, meaning no attempt began.
        watcher.Judge(3500);
        Assert.Equal(GameNetState.maylost, watcher.tcpNetState);
        Assert.Equal(ReconnectState.ok, Room.reconState);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_match_left_early_takes_its_advert_banner_with_it(bool quit)
    {
        using var rig = new OnlineRig();
        var ui = Display(rig);
        GameSDKManager.Init();
        GameDataManager.isAdvOn = 1;
        GameSDKManager.ShowBanner(true);
        rig.Host.Frame();
        // The banner has to be up first, or its absence after leaving would prove nothing.
        Assert.True(DesktopPlatformScreen.IsBannerShown);
        if (quit)
            ui.BackUiLayer();
        else
            ui.BackGameWhenNetError();
        rig.Host.Frame();
        // Nothing of the match stays over the menus' top bars.
        Assert.False(DesktopPlatformScreen.IsBannerShown);
    }
}
