/*
 * Checks that the stamina count goes down by play, comes back with time or a video, and reads the
 * same wherever it is shown. Each test starts its own player on the main menu, changes the static
 * GameDataManager and then compares the top bar's txtStrength with the text on the training
 * button. Those statics are shared, so the class joins the GameState collection, whose tests do
 * not run in parallel.
 */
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

        // One missing point is back after this wait, so the count is full at 9 and the countdown
        // has nothing left to count.
        player.Wait(TimeSpan.FromMinutes(30)).Restart().UntilScreen(UIBaseManager.MainMenuCanvas);
        Assert.Equal("9/9", player.Text("txtStrength"));
        Assert.False(player.IsShown("txtCutDown"));
    }

    [Fact]
    public void The_free_stamina_video_on_the_menu_shows_3_of_9_in_the_top_bar_as_on_the_training_button()
    {
        using var player = Player.OnMainMenu();
        // Adding the negative of the count held leaves 0, whatever the save began with.
        GameDataManager.ChangeStrenth(-GameDataManager.strenth);
        player.Tap("btnTrain").UntilScreen("cvsTrainSelect");
        player.Back().UntilScreen(UIBaseManager.MainMenuCanvas);
        Assert.Equal("0/9", player.Text("txtStrength"));

        // The stamina shop closed with none left offers three points for a video.
        player.Tap("btnStrength").Seconds(0.7f);
        Assert.True(player.CloseTopPopup());
        Assert.Equal(["FreeStaminaBorder(Clone)"], player.Popups);
        player.Seconds(0.7f);
        player.Host.Tap(BorderLayout.Find(UIBaseManager.listBorder[^1].obj!, "btnVideo")!);
        // The start is awaited first, as waiting for the end alone would pass before the video had
        // begun.
        player.Until(() => player.IsShown("hostVideo"), "the video", 5);
        player.Until(() => !player.IsShown("hostVideo"), "the video's end", 15);
        player.Seconds(1.5f);
        Assert.Equal(3, GameDataManager.strenth);
        Assert.Equal("3/9", player.Text("txtStrength"));
        var onTraining = player
            .Host.Find("btnTrain")
            .Transform.Find("imgStrength/Text")!
            .SceneObject;
        Assert.Equal("3/9", onTraining.GetComponent<Engine.Ui.Text>()!.Value);
    }
}
