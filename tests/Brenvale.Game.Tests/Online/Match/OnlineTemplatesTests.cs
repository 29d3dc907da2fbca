/*
 * Checks that the scene initialiser, with the mode set beforehand, yields an online controller
 * wired to its own parts: the online state machine, a watcher pointing back at that same
 * controller, and two shooters, inactive ones included.
 */
namespace Brenvale.Game.Tests.Online.Match;

[Collection(GameState.Name)]
public class OnlineTemplatesTests
{
    [Fact]
    public void The_scene_initialiser_finds_the_online_controller_with_its_state_table_and_watcher()
    {
        using var rig = new OnlineRig();
        GameDataManager.gameMode = GameMode.classicOline;
        var init = new SceneObject("SenceInitProbe").AddComponent<GameSenceInitor>();
        init.InitGameController();
        var obj = init.gameController!;
        var control = obj.GetComponent<ClassicOnlineControl>()!;
        Assert.IsType<ClassicOnlineStateMachine>(control.gameStateMachine);
        Assert.Same(control, obj.GetComponent<GameRecoonector>()!.gameControl);
        Assert.Equal(2, obj.GetComponentsInChildren<ShooterManager>(true).Count());
    }
}
