/*
 * Registers gallery pictures that each open a mission level in a chosen state, with one step run
 * on its display in some cases. Level does the shared work: it writes the mission id, game mode
 * and fresh target records into static managers, then has GalleryMatch open the scene. TwoGoals
 * and Timed pick the mission by searching the mission table, and Finish forces a result so that a
 * finish panel can be drawn. Because the state is static, Level must set all of it before the
 * scene is built.
 */
namespace Brenvale.Game;

/// <summary>The gallery pictures of a mission level: its start with the goal panel, a timed level, the extra-time offer and the two finish panels.</summary>
public static class MissionMatchGallery
{
    [GalleryPictures]
    static void Register()
    {
        var all = GalleryEntry.AllLanguages;
        Gallery.Register("missions/match-start", _ => Level(TwoGoals(), null), all);
        Gallery.Register("missions/match-timed", _ => Level(Timed(), null), all);
        Gallery.Register(
            "missions/match-extra-time",
            _ =>
                Level(
                    Timed(),
                    ui =>
                    {
                        ui.gameControl!.WaitContinue();
                    }
                ),
            all
        );
        Gallery.Register("missions/match-pause", _ => Level(TwoGoals(), ui => ui.pauseGame()), all);
        Gallery.Register(
            "missions/match-skip",
            _ =>
                Level(
                    TwoGoals(),
                    ui =>
                    {
                        ui.pauseGame();
                        ui.ShowSkipPal();
                    }
                ),
            all
        );
        Gallery.Register(
            "missions/match-passed",
            _ => Level(TwoGoals(), ui => Finish(ui, ShootStatus.Sucess)),
            all
        );
        Gallery.Register(
            "missions/match-failed",
            _ => Level(TwoGoals(), ui => Finish(ui, ShootStatus.Fail)),
            all
        );
    }

    /// <summary>
    /// FindIndex gives -1 when no mission has exactly two goals; the picture then falls back to
    /// mission 0.
    /// </summary>
    static int TwoGoals() =>
        MissionDataManager.missionDatas.FindIndex(m => m.gameTargetList.Count == 2) is var i
        && i >= 0
            ? i
            : 0;

    static int Timed() =>
        Math.Max(
            0,
            MissionDataManager.missionDatas.FindIndex(m =>
                m.gameTargetList.Exists(t => t.type == GameTargetType.RushShoot)
            )
        );

    /// <summary>
    /// The records are filled before the status is set and the finish runs, so a success finds its
    /// goals met. A goal of missing fewer arrows is met by a record of 0; the others get their own
    /// pass value, cut to a whole number.
    /// </summary>
    static void Finish(MissionUiControl ui, ShootStatus status)
    {
        if (status == ShootStatus.Sucess)
            for (var i = 0; i < GameLevTargetManager.GetTargetCount(); i++)
                GameLevTargetManager.gameTargetRecord[i] =
                    GameLevTargetManager.GetTargetConf(i).type == GameTargetType.MissArrowLessThan
                        ? 0
                        : (int)GameLevTargetManager.GetTargetConf(i).passData;
        ui.gameControl!.setShootStatus(status);
        ui.FinishPassTargetGame();
    }

    /// <summary>The venue of mission <paramref name="id"/> with its controller and display; <paramref name="then"/> runs once the level has started.</summary>
    static void Level(int id, Action<MissionUiControl>? then)
    {
        MissionGallery.Player(3);
        MissionDataManager.missionDatas = [.. MissionDataManager.missionDatas];
        // Slot 0 of the pool is overwritten and made current, so the pool must already hold at
        // least one entry.
        MissionDataManager.curMissions[0] = id;
        MissionDataManager.curIndex = 0;
        GameDataManager.gameMode = GameMode.mission;
        GameLevTargetManager.ResetTargetData();
        GalleryMatch.Scene(_ =>
        {
            // The display is found by its cloned name; if it is absent, the picture is shown
            // without its extra step.
            if (
                then != null
                && SceneObject.Find("MissionUiController(Clone)")?.GetComponent<MissionUiControl>()
                    is { } ui
            )
                then(ui);
        });
    }
}
