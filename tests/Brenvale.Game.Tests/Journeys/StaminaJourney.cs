namespace Brenvale.Game.Tests.Journeys;

[Collection(GameState.Name)]
public class StaminaJourney
{
    [Fact]
    public void A_spent_point_shows_8_of_9_with_a_countdown_and_is_back_30_minutes_later()
    {
        using var player = Player.OnMainMenu();
        Assert.Equal("9/9", player.Text("txtStrength"));
        Assert.False(player.IsShown("txtCutDown"));

        // Past the free stages a training stage's start takes a point; the stage is left from its pause.
        GameDataManager.SetUnlockTrainLev(GameConfig.freeTrainStage + 1);
        player.TapTrainingStage(1).Tap("btnPlay");
        player.UntilReadyToShoot();
        player.Tap("btnPauseGame").Tap("btnHome").UntilScreen("cvsTrainSelect");
        player.Back().UntilScreen(UIBaseManager.MainMenuCanvas);
        Assert.Equal("8/9", player.Text("txtStrength"));
        var onTraining = player
            .Host.Find("btnTrain")
            .Transform.Find("imgStrength/Text")!
            .SceneObject;
        Assert.Equal("8/9", onTraining.GetComponent<Engine.Ui.Text>()!.Value);
        Assert.True(player.IsShown("txtCutDown"));
        Assert.Matches(@"^\d\d:\d\d$", player.Text("txtCutDown"));

        player.Wait(TimeSpan.FromMinutes(30)).Restart().UntilScreen(UIBaseManager.MainMenuCanvas);
        Assert.Equal("9/9", player.Text("txtStrength"));
        Assert.False(player.IsShown("txtCutDown"));
    }
}
