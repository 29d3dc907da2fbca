namespace Brenvale.Game;

/// <summary>The gallery pictures of the Rush duel's match display.</summary>
public static class RushGallery
{
    [GalleryPictures]
    static void Register()
    {
        var all = GalleryEntry.AllLanguages;
        // The match opens with its "Ready" notice: the pictures stand after it has gone.
        foreach (
            var (name, elapsed, finished) in new[]
            {
                ("rush/match-clock", 12f, false),
                ("rush/match-last-seconds", 39f, false),
                ("rush/match-finish", 45f, true),
            }
        )
            Gallery.Register(
                new GalleryEntry(name, _ => Display(elapsed, finished), all) { Seconds = 3 }
            );
    }

    /// <summary>The duel in the archer's view some seconds into a match of arena 2.</summary>
    static void Display(float elapsed, bool finished)
    {
        ClassicGallery.Player(false);
        GameDataManager.gameMode = GameMode.rush;
        RushDataManager.curLevel = 2;
        RushDataManager.GeneneralPlayOrder();
        RushDataManager.curLevelData = RushDataManager.rushLevDatas.FirstOrDefault();
        RobotManager.SetRobotInfo("Marta", 3, 4);
        GalleryMatch.Scene(c =>
        {
            if (c is RushControl { rushUiManager: { } ui } control)
                ui.Invoke(() => Show(control, ui, elapsed, finished), 2);
        });
    }

    static void Show(RushControl control, RushUiManager ui, float elapsed, bool finished)
    {
        RushDataManager.selfScore = 46;
        RushDataManager.otherScore = 39;
        RushDataManager.rushLastTime = elapsed;
        ui.RecordScore(true);
        ui.RecordScore(false);
        ui.RefreshLastTime();
        // The clock held where the picture stands.
        control.isCutDown = false;
        if (finished)
            ui.ShowFinishProc();
        else
            ui.showPoint(9, false);
    }
}
