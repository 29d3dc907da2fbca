namespace Brenvale.Game.Tests.Journeys;

[Collection(GameState.Name)]
public class RushUnlockJourney
{
    [Fact]
    public void Twelve_trophies_announce_Rush_once_lift_its_lock_and_play_its_guide()
    {
        using var player = Player.OnMainMenu();
        Assert.True(Lock(player));
        Assert.False(
            player.Host.FindAny("btnOlympics")!.GetComponent<Engine.Ui.Button>()!.Interactable
        );

        // Duels won with real shots from the menu: stage 1 pays enough in two, and the menu they
        // return to announces Rush.
        DuelArcher.WinClassicDuelsUntil(player, GameConfig.rushUnlock);
        Assert.True(GameDataManager.GetTotalTrophy() >= GameConfig.rushUnlock);
        player.Seconds(1);
        Assert.Equal(2, GameDataManager.isUnlockRush);
        Assert.Contains("UnlockRushBorder(Clone)", player.Popups);
        Assert.False(Lock(player));
        Assert.True(player.IsShown("palPlayRushGuid"));

        // Announced once: after a restart the menu plays the guide without the announcement.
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
