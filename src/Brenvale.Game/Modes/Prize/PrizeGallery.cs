/*
 * Registers pictures of the prize draw, each built by starting a game and then driving its display
 * into the wanted state. Register gives Game an action; Game resets the prize data, builds the
 * venue and the scene initialiser, and leaves the action with a GalleryStep. When the step runs,
 * the action receives the PrizeUiManager found in the scene. The mode and prize data are shared
 * static state, so Game resets them before anything is built.
 */
namespace Brenvale.Game;

/// <summary>The gallery pictures of the prize draw: a game in play, won equipment, the extra-arrow offer and the finish panel.</summary>
public static class PrizeGallery
{
    [GalleryPictures]
    static void Register()
    {
        var all = GalleryEntry.AllLanguages;
        Gallery.Register("prize/play", _ => Game(null), all);
        Gallery.Register("prize/won-equipment", _ => Game(ui => ui.ShowPrize(Equipment())), all);
        // The 0 is written to the arrow counter before the action runs, so the controller judges
        // the round with no arrows left.
        Gallery.Register(
            "prize/extra-arrows",
            _ => Game(ui => ((PrizeDrawControl)ui.gameControl!).JudegeFinishOrGoNextRound(), 0),
            all
        );
        Gallery.Register("prize/finish", _ => Game(ui => Finish(ui, true)), all);
        Gallery.Register("prize/finish-empty", _ => Game(ui => Finish(ui, false)), all);
    }

    /// <summary>
    /// Uses the first property's present value as the earlier one, so the card's first row shows
    /// equal numbers before and now. The equipment must have at least one entry in levelDataList.
    /// </summary>
    static PrizeInfo Equipment()
    {
        var id = EquipDataManager.GetSpecEquip(0);
        var equip = EquipDataManager.GetEquipData(id);
        var row = (PropType)equip.levelDataList[0].propType;
        return new PrizeInfo
        {
            awardType = AwardType.equip,
            id = id,
            count = 1,
            isNew = true,
            orcData1 = EquipDataManager.GetEquipPropData(equip, row),
        };
    }

    /// <summary>
    /// With prizes, the panel gets one equipment card and three small ones, since RefreshSmallPrize
    /// leaves out the equipment already on the card.
    /// </summary>
    static void Finish(PrizeUiManager ui, bool withPrizes)
    {
        if (withPrizes)
        {
            PrizeDataManager.AddNewPrize(Equipment());
            PrizeDataManager.AddNewPrize(
                new PrizeInfo
                {
                    awardType = AwardType.gold,
                    id = 1,
                    count = 3000,
                }
            );
            PrizeDataManager.AddNewPrize(
                new PrizeInfo
                {
                    awardType = AwardType.diamond,
                    id = 1,
                    count = 4,
                }
            );
            PrizeDataManager.AddNewPrize(
                new PrizeInfo
                {
                    awardType = AwardType.strength,
                    id = 1,
                    count = 2,
                }
            );
        }
        ui.gameControl!.setShootStatus(ShootStatus.Sucess);
        ui.FinishPassTargetGame();
    }

    /// <summary>A prize game's venue with its controller and display; <paramref name="then"/> runs once it has started.</summary>
    static void Game(Action<PrizeUiManager>? then, int arrows = -1)
    {
        MissionGallery.Player(3);
        GameDataManager.gameMode = GameMode.drawPrize;
        PrizeDataManager.ResetPrizeGameData();
        // A venue number that is zero or negative falls back to venue 1.
        GameScenes.BuildVenue?.Invoke(
            SceneOperator.CurrentVenue() is > 0 and var v ? v : 1,
            SceneManager.ActiveScene
        );
        new SceneObject("SenceInit").AddComponent<GameSenceInitor>();
        var step = new SceneObject("galleryStep").AddComponent<GalleryStep>();
        step.action = () =>
        {
            GalleryStep.EndCameraFlyIn();
            // The display is looked up by its instantiated name, so the lookup has to wait for
            // this step. Without an action or a display the step ends here.
            if (
                then == null
                || SceneObject.Find("PrizeUiController(Clone)")?.GetComponent<PrizeUiManager>()
                    is not { } ui
            )
                return;
            // The default of -1 keeps the game's own arrow count; zero or more replaces it.
            if (arrows >= 0 && ui.gameUiShow?.GetComponent<ArrowCountManager>() is { } a)
                a.arrowCount = arrows;
            Gallery.OpenedInScene++;
            then(ui);
        };
    }
}
