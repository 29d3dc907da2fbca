namespace Brenvale.Game;

/// <summary>A match picture as the player sees it: the venue of the level being set up, its real controller, shooters and
/// display, with the camera already at the bow.</summary>
public static class GalleryMatch
{
    /// <summary>Builds the venue scene of the current mode and level; <paramref name="then"/> gets its controller once the
    /// match has started and the fly-in to the bow is over. A <paramref name="venue"/> other than 0 stands in for the
    /// level's own.</summary>
    public static void Scene(Action<GameControl?>? then, int venue = 0)
    {
        if (venue <= 0)
            venue = SceneOperator.CurrentVenue() is > 0 and var v ? v : 1;
        GameScenes.BuildVenue?.Invoke(venue, SceneManager.ActiveScene);
        // The matching screen that the picture skips would have equipped the computer opponent.
        EquipDataManager.GeneralEquipsForAi();
        var initor = new SceneObject("SenceInit").AddComponent<GameSenceInitor>();
        var step = new SceneObject("galleryStep").AddComponent<GalleryStep>();
        step.action = () =>
        {
            GalleryStep.EndCameraFlyIn();
            if (then == null)
                return;
            Gallery.OpenedInScene++;
            then(initor.gameController?.GetComponent<GameControl>());
        };
    }

    /// <summary>Takes the duel display's turn banners down, with the routine that would bring the opening one back to
    /// shrink it: a round's result comes after its last arrow, and that turn's banner went two seconds into it.</summary>
    public static void EndTurnBanners(ClassicUiManager ui)
    {
        ui.StopAllRoutines();
        foreach (var banner in ui.turnBanners)
            banner?.SceneObject.SetActive(false);
    }
}
