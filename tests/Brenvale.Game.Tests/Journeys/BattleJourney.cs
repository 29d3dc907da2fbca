namespace Brenvale.Game.Tests.Journeys;

[Collection(GameState.Name)]
public class BattleJourney
{
    /// <summary>Duels won until the second trophy stage opens, then the menus shown again, as after a restart.</summary>
    internal static Player AfterStageTwo()
    {
        var player = Player.OnMainMenu();
        for (int duel = 0; duel < 50 && GameDataManager.GetMultiStage() < 2; duel++)
        {
            int stage = GameDataManager.GetMultiStage();
            GameDataManager.DeducteMultiTrophy(stage);
            GameDataManager.ChangeMultiTrophy(stage, GameResult.win);
        }
        // Rush, opened on the way, has had its own introduction.
        GameDataManager.PlayRushGuid();
        player.Restart().UntilScreen(UIBaseManager.MainMenuCanvas);
        // The menu's own announcements close first.
        for (int i = 0; i < 4 && player.Popups.Length > 0; i++)
            player.Back().Seconds(0.5f);
        return player;
    }

    [Fact]
    public void Battle_arena_one_plays_three_rounds_of_running_totals_and_a_large_lead_ends_it_early()
    {
        using var player = AfterStageTwo();
        Assert.Equal(2, GameDataManager.GetMultiStage());
        RoundDataManager.lastGameLev = 1;
        player.Tap("btnBattle").UntilScreen("cvsBattleSelect");
        // The new stage is announced on the list first.
        for (int i = 0; i < 3 && player.Popups.Length > 0; i++)
            player.Back().Seconds(0.5f);
        var gold = GameDataManager.gold;
        var fee = RoundDataManager.GetRoundData(1)!.fee;
        // The announcement moved the focus on to the new arena: a swipe brings arena 1 back.
        var list = player.Host.FindAny("BTLSLTUiManager")!.GetComponent<BattleSelectUi>()!;
        for (int i = 0; i < 3 && list.FocusIndex() != 1; i++)
            player.Host.DragFrom("scrollView", new System.Numerics.Vector2(420, 0));
        player.Seconds(1);
        Assert.Equal(1, list.FocusIndex());
        player.Host.TapAt(new System.Numerics.Vector2(320, 528));
        player.UntilScreen("cvsBattleMatch");
        player.Seconds(2);
        Assert.Equal(gold - fee, GameDataManager.gold);
        player.Until(
            () => DuelArcher.Control is RoundControl { bridle: not null },
            "the battle",
            20
        );
        var c = (RoundControl)DuelArcher.Control!;
        Assert.Equal(GameMode.round, GameDataManager.gameMode);
        Assert.Equal(1, RoundDataManager.curLevel);
        // The player opens the very first Battle.
        Assert.Equal(1, RoundDataManager.GetCurRoundData()!.self);
        var regulars = c.GetTotalRound();
        Assert.Equal(c.targetsControl!.family == TargetFamily.classic ? 3 : 5, regulars);

        // A weak opponent planned to lose: arrows at the centre build a lead it cannot catch.
        var ai = RoundMatchBase.GetInstance();
        ai.curAiLev = 1;
        ai.isWin = false;
        var totals = new List<(int, int)>();
        var archer = new DuelArcher(player);
        archer.PlayUntil(x =>
        {
            var shown = x.classicUiManager?.btmPlayer1?.Transform.Find("btmNormRoud/txtScore");
            if (
                shown?.SceneObject.GetComponent<Engine.Ui.Text>() is { } t
                && x.status == ShootStatus.nextArrow
            )
                totals.Add((RoundDataManager.selfScore, Engine.Invariant.ParseInt(t.Value)));
            return false;
        });
        Assert.True(
            RoundDataManager.gameResult == GameResult.win,
            $"{c.status} round {RoundDataManager.gameRound} {RoundDataManager.selfScore}:{RoundDataManager.otherScore}"
        );
        Assert.All(totals, p => Assert.Equal(p.Item1, p.Item2));
        // The lead ended it before the opponent's last regular arrow.
        Assert.True(
            c.isFinishAdvance && RoundDataManager.gameRound <= regulars,
            $"round {RoundDataManager.gameRound} of {regulars}, {RoundDataManager.selfScore}:{RoundDataManager.otherScore}"
        );
        Assert.True(totals.Count >= 1);
        // The result panel shows alone: the last turn's banner has gone.
        Assert.True(archer.ResultShown);
        Assert.Null(archer.BannerOverResult);
        player.UntilScreen("cvsBattleFinish", 30);
    }
}
