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

    /// <summary>The duel in the archer's view in a round of arena 2, which the player opens, with skills; the bingo
    /// picture plays the first level of bingo cards.</summary>
    static void Display(int round, bool result, TargetFamily family)
    {
        ClassicGallery.Player(false);
        GameDataManager.gameMode = GameMode.round;
        RoundDataManager.curLevel = 2;
        var arena = RoundDataManager.GetCurRoundData()!;
        arena.self = 1;
        arena.useSkill = 1;
        var infos = TargetsDataManager.GetInstance().targetInfos;
        RoundDataManager.curLevelData = RoundDataManager.roundLevDatas.FirstOrDefault(l =>
            (family == TargetFamily.bingo)
            == (
                (int)l.bridleMoveType is var i
                && i >= 0
                && i < infos.Count
                && infos[i].family == TargetFamily.bingo
            )
        );
        RobotManager.SetRobotInfo("Marta", 3, 4);
        GalleryMatch.Scene(control =>
        {
            if (control is not RoundControl { roundUiManager: { } ui })
                return;
            RoundDataManager.gameRound = round;
            RoundDataManager.selfScore = 38;
            RoundDataManager.otherScore = 35;
            RoundDataManager.extraDist = [1.6f, 4.25f];
            RoundDataManager.gameResult = GameResult.win;
            ui.SetRound();
            ui.RecordScore(true);
            ui.RecordScore(false);
            if (family == TargetFamily.bingo)
                foreach (var s in new[] { 3, 8, 16 })
                    ui.ShowHitBingoScore(s);
            // A result comes after the round's last arrow, whose release ended the aim-time bar
            // (after the turn camera, which starts it as the fly-in ends).
            if (result)
            {
                GalleryMatch.EndTurnBanners(ui);
                ui.Invoke(ui.EndAimTime, 0.1f);
            }
            if (result && round == 5)
                ui.ShowRoundResult(GameResult.win);
            else if (result)
                ui.ShowOverTimeResult(GameResult.win);
            else
                ui.ShowPlayerTurn();
        });
    }
}
