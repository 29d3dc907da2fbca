using Brenvale.Game.Tests.App;

namespace Brenvale.Game.Tests.Journeys;

[Collection(GameState.Name)]
public class RushUnlockJourney
{
    [Fact]
    public void Twelve_trophies_announce_Rush_once_lift_its_lock_and_play_its_guide()
    {
        // The announcement itself is the progression screens' pop-up; a plain one stands in where it is not built.
        var announcement = ResourceManager.pathUiPref + "multigame/UnlockRushBorder";
        if (!Engine.Templates.Contains(announcement))
            Engine.Templates.Register(
                announcement,
                () =>
                {
                    var root = BorderLayout.Build(
                        "UnlockRushBorder",
                        BorderShowMode.scaleUp,
                        out _
                    );
                    root.AddComponent<BorderBase>();
                    return root;
                }
            );
        using var player = Player.OnMainMenu();
        Assert.True(Lock(player));
        Assert.False(
            player.Host.FindAny("btnOlympics")!.GetComponent<Engine.Ui.Button>()!.Interactable
        );

        // Duels won, each charged at its start and settled at its end as the duel screens do.
        for (
            int duel = 0;
            duel < 50 && GameDataManager.GetTotalTrophy() < GameConfig.rushUnlock;
            duel++
        )
        {
            int stage = GameDataManager.GetMultiStage();
            GameDataManager.DeducteMultiTrophy(stage);
            GameDataManager.ChangeMultiTrophy(stage, GameResult.win);
        }
        Assert.Equal(1, GameDataManager.isUnlockRush);

        player.Restart().UntilScreen(UIBaseManager.MainMenuCanvas);
        Assert.Equal(2, GameDataManager.isUnlockRush);
        Assert.Contains("UnlockRushBorder(Clone)", player.Popups);
        Assert.False(Lock(player));
        Assert.True(player.IsShown("palPlayRushGuid"));

        // Announced once: the next showing of the menu plays the guide without the announcement.
        player.Restart().UntilScreen(UIBaseManager.MainMenuCanvas);
        Assert.DoesNotContain("UnlockRushBorder(Clone)", player.Popups);
        Assert.True(player.IsShown("palPlayRushGuid"));
        player.Tap("btnPlayRush");
        Assert.Equal(3, GameDataManager.isUnlockRush);
        Assert.Equal(GameMode.rush, GameDataManager.matchGameMode);
        Assert.Equal(["cvsMainMenu", "cvsMatchSelect", "cvsRushMatch"], UIBaseManager.listUI);
    }

    static bool Lock(Player player) =>
        player.Host.Find("holdRush").Transform.Find("palLock")!.SceneObject.ActiveInHierarchy;
}
