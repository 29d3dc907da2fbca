using static Brenvale.Game.Tests.Online.Match.OnlineRig;

namespace Brenvale.Game.Tests.Online.Match;

[Collection(GameState.Name)]
public class ClassicOnlineUiTests
{
    static string? TextAt(Image? board, string path) =>
        board?.Transform.Find(path)?.SceneObject.GetComponent<Text>()?.Value;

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
        using var rig = new OnlineRig();
        var ui = ResourceManager
            .CreateGameObjFullPath(
                ResourceManager.patOnlinehGameCorePref + "ClassicOnlineUiController"
            )!
            .GetComponent<ClassicOnlineUi>()!;
        ui.SceneObject.SetActive(true);
        ui.gameControl = rig.Control;
        Duel.selfTurn = 1;
        Duel.turn = mine ? 1 : 2;
        ui.StartReflushAimTime();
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
            .CreateGameObjFullPath(
                ResourceManager.patOnlinehGameCorePref + "ClassicOnlineUiController"
            )!
            .GetComponent<ClassicOnlineUi>()!;
        ui.SceneObject.SetActive(true);
        // Three level sets, then shoot-offs up to the one under test, each recorded as the decoder does.
        for (var s = 1; s <= set; s++)
        {
            Duel.set = s;
            var rounds = s <= 3 ? 2 : 1;
            for (var r = 1; r <= rounds; r++)
            {
                Duel.round = r;
                Duel.RecordScore(1, 8, s < set ? 0.5f : 1.75f);
                Duel.RecordScore(2, 8, s < set ? 0.25f : -1);
            }
        }
        ui.SetRound();
        ui.ResetScore();
        Assert.Equal("-", TextAt(ui.btmPlayer1, "btmExtral/txtDist"));
        Assert.False(Shown(ui.btmPlayer1, "btmNormRoud"));
        Assert.True(Shown(ui.btmPlayer1, "btmExtral"));
        ui.RecordScore(true);
        ui.RecordScore(false);
        Assert.Equal("1.75", TextAt(ui.btmPlayer1, "btmExtral/txtDist"));
        Assert.Equal("-", TextAt(ui.btmPlayer2, "btmExtral/txtDist"));
    }

    [Fact]
    public void The_reconnecting_sign_follows_the_servers_silence_and_no_attempt_starts_outside_a_match()
    {
        using var rig = new OnlineRig();
        var watcher = rig.Control.SceneObject.AddComponent<GameRecoonector>();
        rig.Host.Frame();
        watcher.Judge(1500);
        Assert.Equal(GameNetState.lag, watcher.tcpNetState);
        watcher.Judge(200);
        Assert.Equal(GameNetState.ok, watcher.tcpNetState);
        Room.state = RoomState.Game_Sate_WaitPlayAgain;
        watcher.Judge(3500);
        Assert.Equal(GameNetState.maylost, watcher.tcpNetState);
        Assert.Equal(ReconnectState.ok, Room.reconState);
    }
}
