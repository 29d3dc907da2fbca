namespace Brenvale.Game;

/// <summary>A gallery helper: runs its action once, a few frames after the scene has started.</summary>
public class GalleryStep : Component
{
    public Action? action;
    int frames;

    protected override void Update()
    {
        if (++frames != 5)
            return;
        action?.Invoke();
        action = null;
    }

    /// <summary>Ends the match camera's fly-in to the bow at once, so that a picture shows the archer's view.</summary>
    public static void EndCameraFlyIn()
    {
        if (
            SceneObject
                .Find("SenceInit")
                ?.GetComponent<GameSenceInitor>()
                ?.gameController?.GetComponent<GameControl>()
                ?.cameraManager is
            { isTurnPrepare: true } camera
        )
            camera.backLastTime = GameConfig.timeTurnToPlayer;
    }
}
