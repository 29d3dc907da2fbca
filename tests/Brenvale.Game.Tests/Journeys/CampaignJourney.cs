namespace Brenvale.Game.Tests.Journeys;

[Collection(GameState.Name)]
public class CampaignJourney
{
    /// <summary>Plays a stage straight from the result screen's road, as the stage pop-up starts it, and returns its stars.</summary>
    internal static int PlayStage(Player player, int stage, bool atSky)
    {
        GameDataManager.SetUnlockTrainLev(stage);
        GameDataManager.strenth = 9;
        GameDataManager.curTrainLevel = stage;
        GameDataManager.gameMode = GameMode.train;
        GameLevTargetManager.ResetTargetData();
        UIBaseManager.PushAndGotoSenceCvs("cvsTrainFinish", false, false);
        SceneOperator.GotoScene(SceneOperator.VenueScenes[0]);
        player.Until(() => TrainingArcher.Control is { bridle: not null }, "stage " + stage, 30);
        // The result screen's advert may still be up over the lane: a player closes it first.
        if (
            SceneObject.Find("DesktopPlatform/hostInterstitial") is { ActiveInHierarchy: true } ad
            && ad.Transform.Find("btnHostClose") is { } close
        )
        {
            var at = new System.Numerics.Vector2(close.Position.X, close.Position.Y);
            player.Host.PointerDown(at);
            player.Host.Frame();
            player.Host.PointerUp(at);
            player.Host.Frame();
        }
        var archer = new TrainingArcher(player);
        archer.ShootLevel(atSky);
        // Out of arrows or time: the offer is declined, as a player who will not pay does.
        if (TrainingArcher.Control is { status: ShootStatus.waitContinue })
        {
            player.Seconds(0.5f);
            var offer = player.Host.Find("palPayForMoreArrow").Transform;
            var limit = new[] { "arrowLimit", "timeLimit" }
                .Select(offer.Find)
                .First(l => l is { SceneObject.ActiveInHierarchy: true });
            player.Host.Tap(limit!.Find("btnNoThanks")!.SceneObject);
        }
        player.Until(
            () => player.Scene == UIBaseManager.MainMenuScene,
            "the result of stage " + stage,
            30
        );
        return GameLevTargetManager.result ? GameLevTargetManager.starCount : 0;
    }

    [Fact]
    public void An_archer_who_reads_the_wind_three_stars_the_campaign_and_one_who_shoots_the_sky_fails()
    {
        using var player = Player.OnMainMenu();
        Assert.Equal(0, PlayStage(player, 1, true));
        Assert.Equal(0, RingsManager.totalScore);
        // Stage 9 is the first balloon row: each balloon is worth one, so every arrow must find a live one.
        // From stage 13 animals, soldiers and bingo boards pay their full value only on their painted spots.
        var missed = Enumerable
            .Range(1, GameDataManager.GetTrainTotalCount())
            .Where(stage => PlayStage(player, stage, false) != 3)
            .Select(stage => stage + " (" + RingsManager.totalScore + " points)")
            .ToList();
        Assert.True(
            missed.Count == 0,
            "short of three stars on stages " + string.Join(", ", missed)
        );
    }
}
