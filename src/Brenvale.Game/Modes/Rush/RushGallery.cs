namespace Brenvale.Game;

/// <summary>The gallery pictures of the Rush duel's match display.</summary>
public static class RushGallery
{
    [GalleryPictures]
    static void Register()
    {
        var all = GalleryEntry.AllLanguages;
        Gallery.Register("rush/match-clock", _ => Display(12, false), all);
        Gallery.Register("rush/match-last-seconds", _ => Display(39, false), all);
        Gallery.Register("rush/match-finish", _ => Display(45, true), all);
    }

    /// <summary>The display over the range some seconds into a match of arena 2.</summary>
    static void Display(float elapsed, bool finished)
    {
        ClassicGallery.Player(false);
        GameDataManager.gameMode = GameMode.rush;
        RushDataManager.curLevel = 2;
        RushDataManager.GeneneralPlayOrder();
        RushDataManager.curLevelData = RushDataManager.rushLevDatas.FirstOrDefault();
        RobotManager.SetRobotInfo("Marta", 3, 4);
        var back = Kit.Canvas("backdrop", -1);
        Kit.Backdrop(back.Transform);
        // A stand-in controller for the display to read, left asleep: awake, it would look for the venue that the
        // picture has none of.
        var holder = new SceneObject("RushController");
        holder.SetActive(false);
        var control = holder.AddComponent<RushControl>();
        control.ReadConfData();
        RushDataManager.InitRushData();
        control.isBowInRange = true;
        control.shootResult = ShootResult.outBridle;
        RushDataManager.selfScore = 46;
        RushDataManager.otherScore = 39;
        RushDataManager.rushLastTime = elapsed;
        var display = ResourceManager.CreateGameObj("core/RushUiController")!;
        var ui = display.GetComponent<RushUiManager>()!;
        display.SetActive(true);
        ui.gameControl = control;
        control.rushUiManager = ui;
        control.isCutDown = !finished;
        ui.StartRoutine(ui.RushProm(0));
        ui.Invoke(
            () =>
            {
                ui.RecordScore(true);
                ui.RecordScore(false);
                ui.RefreshLastTime();
                control.isCutDown = false;
                if (finished)
                    ui.ShowFinishProc();
                else
                    ui.showPoint(9, false);
            },
            0.05f
        );
    }
}
