using Brenvale.Engine;

namespace Brenvale.Game;

/// <summary>The archer's view over the bow in a training stage (wooden bow) and a duel (painted riser), at rest and at
/// full draw, held by a press as a player holds it.</summary>
public static class AimGallery
{
    /// <summary>Seconds for the camera's turn to the bow, the full draw and the zoom that follows it.</summary>
    const float DrawSeconds = 2.5f;

    [GalleryPictures]
    static void Register()
    {
        Gallery.Register(
            new GalleryEntry("aim/train-rest", _ => Training(false)) { Seconds = DrawSeconds }
        );
        Gallery.Register(
            new GalleryEntry("aim/train-draw", _ => Training(true)) { Seconds = DrawSeconds }
        );
        Gallery.Register(
            new GalleryEntry("aim/duel-rest", _ => Duel(false)) { Seconds = DrawSeconds }
        );
        Gallery.Register(
            new GalleryEntry("aim/duel-draw", _ => Duel(true)) { Seconds = DrawSeconds }
        );
    }

    static void Training(bool drawn)
    {
        TrainGallery.Player(6);
        GameDataManager.curTrainLevel = 5;
        GameLevTargetManager.ResetTargetData();
        GalleryMatch.Scene(c => Hold(c, drawn));
    }

    static void Duel(bool drawn)
    {
        ClassicGallery.Player(false);
        ClassicGallery.StageTwoOpened();
        RobotManager.SetRobotInfo("Marta", 3, 4);
        GalleryMatch.Scene(c => Hold(c, drawn));
    }

    static void Hold(GameControl? control, bool drawn)
    {
        if (drawn && control != null)
            control.AddComponent<PressWhenReady>().control = control;
    }

    /// <summary>Presses low on the screen once the stage waits for a draw, and keeps the button down, as a player
    /// draws and holds the aim.</summary>
    sealed class PressWhenReady : Component
    {
        public GameControl? control;
        bool pressed;

        protected override void Update()
        {
            if (pressed || control?.getShootStatus() != ShootStatus.idle)
                return;
            pressed = true;
            InputEvents.PointerDown(new Vector2(320, 360));
        }
    }
}
