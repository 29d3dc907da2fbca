namespace Brenvale.Game;

/// <summary>The gallery pictures of the Battle duel's match display.</summary>
public static class RoundGallery
{
    [GalleryPictures]
    static void Register()
    {
        var all = GalleryEntry.AllLanguages;
        Gallery.Register("battle/match-round", _ => Display(3, false, TargetFamily.classic), all);
        Gallery.Register("battle/match-result", _ => Display(5, true, TargetFamily.classic), all);
        Gallery.Register(
            "battle/match-shoot-off",
            _ => Display(6, true, TargetFamily.classic),
            all
        );
        Gallery.Register("battle/match-bingo", _ => Display(2, false, TargetFamily.bingo), all);
    }

    /// <summary>The display over the range in a round of arena 2, which the player opens, with skills.</summary>
    static void Display(int round, bool result, TargetFamily family)
    {
        ClassicGallery.Player(false);
        GameDataManager.gameMode = GameMode.round;
        RoundDataManager.curLevel = 2;
        var arena = RoundDataManager.GetCurRoundData()!;
        arena.self = 1;
        arena.useSkill = 1;
        RoundDataManager.curLevelData = RoundDataManager.roundLevDatas.FirstOrDefault();
        var back = Kit.Canvas("backdrop", -1);
        Kit.Backdrop(back.Transform);
        var targets = new SceneObject("Targets").AddComponent<TargetsControl>();
        targets.family = family;
        // A stand-in controller for the display to read, left asleep: awake, it would look for the venue that the
        // picture has none of.
        var holder = new SceneObject("RoundController");
        holder.SetActive(false);
        var control = holder.AddComponent<RoundControl>();
        control.ReadConfData();
        RoundDataManager.InitData();
        control.isBowInRange = true;
        control.shootResult = ShootResult.outBridle;
        control.targetsControl = targets;
        RobotManager.SetRobotInfo("Marta", 3, 4);
        RoundDataManager.gameRound = round;
        RoundDataManager.selfScore = 38;
        RoundDataManager.otherScore = 35;
        RoundDataManager.extraDist = [1.6f, 4.25f];
        RoundDataManager.gameResult = GameResult.win;
        var display = ResourceManager.CreateGameObj("core/RoundUiController")!;
        var ui = display.GetComponent<RoundUiManager>()!;
        ui.gameControl = control;
        display.SetActive(true);
        ui.gameControl = control;
        control.roundUiManager = ui;
        ui.Invoke(
            () =>
            {
                ui.RecordScore(true);
                ui.RecordScore(false);
                if (family == TargetFamily.bingo)
                    foreach (var s in new[] { 3, 8, 16 })
                        ui.ShowHitBingoScore(s);
                if (result && round == 5)
                    ui.ShowRoundResult(GameResult.win);
                else if (result)
                    ui.ShowOverTimeResult(GameResult.win);
                else
                    ui.ShowPlayerTurn();
            },
            0.05f
        );
    }
}
