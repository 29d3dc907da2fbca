using Brenvale.Engine;

namespace Brenvale.Game;

/// <summary>The archer's view over the bow in a training stage (wooden bow) and a duel (painted riser), at rest and at
/// full draw, held by a press as a player holds it, and a duel's arrow just loosed, its trails behind it.</summary>
public static class AimGallery
{
    /// <summary>Seconds for the camera's turn to the bow, the full draw and the zoom that follows it.</summary>
    const float DrawSeconds = 2.5f;

    /// <summary>Seconds from the release to the picture of the arrow in flight.</summary>
    const float FlightSeconds = 0.35f;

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
        Gallery.Register(
            new GalleryEntry("aim/duel-flight", _ => Duel(true, DrawSeconds))
            {
                Seconds = DrawSeconds + FlightSeconds,
            }
        );
    }

    static void Training(bool drawn)
    {
        TrainGallery.Player(6);
        GameDataManager.curTrainLevel = 5;
        GameLevTargetManager.ResetTargetData();
        GalleryMatch.Scene(c => Hold(c, drawn));
    }

    static void Duel(bool drawn, float releaseAfter = float.PositiveInfinity)
    {
        ClassicGallery.Player(false);
        ClassicGallery.StageTwoOpened();
        RobotManager.SetRobotInfo("Marta", 3, 4);
        GalleryMatch.Scene(c => Hold(c, drawn, releaseAfter));
    }

    static void Hold(GameControl? control, bool drawn, float releaseAfter = float.PositiveInfinity)
    {
        if (drawn && control != null)
        {
            var press = control.AddComponent<PressWhenReady>();
            press.control = control;
            press.releaseAfter = releaseAfter;
        }
    }

    /// <summary>Presses low on the screen once the stage waits for a draw, and keeps the button down, as a player
    /// draws and holds the aim; lets go <see cref="releaseAfter"/> seconds after the scene opened, as a player shoots.</summary>
    sealed class PressWhenReady : Component
    {
        public GameControl? control;
        public float releaseAfter = float.PositiveInfinity;
        bool pressed;
        bool released;

        protected override void Update()
        {
            if (pressed && !released && Time.SinceStart >= releaseAfter)
            {
                released = true;
                InputEvents.PointerUp(new Vector2(320, 360));
            }
            if (pressed || control?.getShootStatus() != ShootStatus.idle)
                return;
            pressed = true;
            InputEvents.PointerDown(new Vector2(320, 360));
        }
    }
}
