using Brenvale.Game.Tests.App;

namespace Brenvale.Game.Tests.Journeys;

[Collection(GameState.Name)]
public class ClassicJourney
{
    [Fact]
    public void The_first_duel_from_the_battle_button_searches_briefly_takes_the_fee_and_lets_the_player_open()
    {
        using var player = Player.OnMainMenu();
        var gold = GameDataManager.gold;
        player.Tap("btnBattle").UntilScreen("cvsClassicSelect");
        Assert.Equal(1, ClassicDataManager.lastGameLev);
        var fee = ClassicDataManager.GetClassicData(1)!.fee;

        player.Tap("ClassicItem(Clone)");
        Assert.Equal("cvsClassicMatch", player.Screen);
        // The first Classic game: no way back, and the short search.
        Assert.False(
            player
                .Host.FindAny("cvsClassicMatch")!
                .GetComponent<ClassicMatchUi>()!
                .btnBack!.SceneObject.ActiveInHierarchy
        );
        player.Back();
        Assert.Equal("cvsClassicMatch", player.Screen);
        player.Seconds(0.6f);
        Assert.Equal(gold - fee, GameDataManager.gold);
        Assert.NotNull(RobotManager.curRobot);

        player
            .Until(() => player.Scene != UIBaseManager.MainMenuScene, "the game scene", 10)
            .Seconds(0.5f);
        Assert.Equal(1, ClassicDataManager.GetCurClassicData()!.self);
        var control = Engine
            .SceneObject.Find("SenceInit")!
            .GetComponent<GameSenceInitor>()!
            .gameController!.GetComponent<ClassicControl>()!;
        Assert.True(control.shooterManager!.isSelf);
        Assert.Equal(1, GameDataManager.classicPlayCount);
    }
}
