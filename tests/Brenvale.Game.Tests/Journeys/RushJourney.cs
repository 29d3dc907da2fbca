namespace Brenvale.Game.Tests.Journeys;

[Collection(GameState.Name)]
public class RushJourney
{
    [Fact]
    public void The_rush_guide_starts_a_timed_match_both_totals_rise_the_clock_reddens_and_the_result_follows_the_banner()
    {
        using var player = Player.OnMainMenu();
        DuelArcher.WinClassicDuelsUntil(player, GameConfig.rushUnlock);
        player.Restart().UntilScreen(UIBaseManager.MainMenuCanvas);
        for (int i = 0; i < 3 && player.Popups.Length > 0; i++)
            player.Back().Seconds(0.5f);
        player.Tap("btnPlayRush").UntilScreen("cvsRushMatch");
        player.Until(
            () => TrainingArcher.Control is RushControl { bridle: not null },
            "the rush",
            20
        );
        var c = (RushControl)TrainingArcher.Control!;
        Assert.Equal(GameMode.rush, GameDataManager.gameMode);
        player.SeesClearOfAdvertStrip("btmPlayer1", "btmPlayer2");

        var archer = new TrainingArcher(player);
        var clock = c.rushUiManager!.imgTime!.Transform.Find("txtCutdown")!
            .SceneObject.GetComponent<Engine.Ui.Text>()!;
        var reddened = false;
        var shots = 0;
        var total = RushDataManager.GetCurRushData()!.totalTime;
        while (
            c.status is not (ShootStatus.finish or ShootStatus.waitForOver or ShootStatus.gameOver)
        )
        {
            if (
                total - RushDataManager.rushLastTime < 7.5f
                && clock.Color == RushUiManager.ClockRed
            )
                reddened = true;
            if (TrainingArcher.ReadyToDraw(c))
            {
                shots++;
                archer.Shoot();
            }
            else
                player.Host.Frame();
        }
        Assert.True(RushDataManager.selfScore > 0, $"{shots} shots");
        Assert.True(RushDataManager.otherScore > 0);
        Assert.True(reddened);

        // The finish banner, then the result 2 s later.
        player.Until(() => c.status == ShootStatus.waitForOver, "the banner", 2);
        player.Host.Frames(2);
        Assert.True(c.rushUiManager.palFinishProm!.SceneObject.ActiveSelf);
        player.Seconds(1.7f);
        Assert.Equal(ShootStatus.waitForOver, c.status);
        player.Seconds(0.4f);
        Assert.Equal(ShootStatus.gameOver, c.status);
        player.UntilScreen("cvsRushFinish", 20);
    }
}
