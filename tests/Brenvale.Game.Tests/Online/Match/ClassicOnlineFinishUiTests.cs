using Brenvale.Game.Tests.App;
using static Brenvale.Game.Tests.Online.Match.OnlineRig;

namespace Brenvale.Game.Tests.Online.Match;

[Collection(GameState.Name)]
public class ClassicOnlineFinishUiTests
{
    static ClassicOnlineFinishUi Screen(OnlineRig rig)
    {
        var root = DuelFinishLayout.Build<ClassicOnlineFinishUi>("cvsClassicOnlineFinish");
        var ui = root.GetComponentInChildren<ClassicOnlineFinishUi>(true)!;
        root.SetActive(true);
        rig.Host.Frame();
        return ui;
    }

    [Fact]
    public void A_start_within_one_poll_of_pressing_play_again_starts_the_match_instead_of_reporting_a_leave()
    {
        using var rig = new OnlineRig();
        Duel.gameResult = GameResult.win;
        Room.state = RoomState.Game_Sate_WaitPlayAgain;
        var ui = Screen(rig);
        ui.StartRoutine(ui.ShowPlayAgainDelay(0));
        rig.Frames(0.3f);
        Room.isOpponentPlayAgain = true;
        ui.ClickPlayWithSameOpponent();
        Assert.Equal(RoomState.waitStart, Room.state);
        // The server's start arrives before the opponent watch polls again.
        Room.state = RoomState.starting;
        Room.whoFirst = 2;
        rig.Frames(0.5f);
        Assert.Equal(RoomState.starting, Room.state);
        Assert.False(ui.isExit);
        Assert.Equal(2, Duel.selfTurn);
    }

    [Fact]
    public void A_rematch_the_opponent_does_not_take_gives_the_room_up()
    {
        using var rig = new OnlineRig();
        Room.state = RoomState.Game_Sate_WaitPlayAgain;
        var ui = Screen(rig);
        ui.StartRoutine(ui.ShowPlayAgainDelay(0));
        rig.Frames(0.3f);
        ui.ClickPlayWithSameOpponent();
        // No start comes: some ten seconds of waits later the room is given up.
        rig.RunUntil(() => Room.state == RoomState.idle, 40);
    }
}
