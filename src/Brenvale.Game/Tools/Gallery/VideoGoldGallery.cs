namespace Brenvale.Game;

/// <summary>The result screens that offer gold for a video, with a video ready as the player's platform has one.</summary>
public static class VideoGoldGallery
{
    [GalleryPictures]
    static void Register()
    {
        var all = GalleryEntry.AllLanguages;
        // The training result shows its buttons 1.2 s after it opens.
        Gallery.Register(
            new GalleryEntry(
                "train/result-pass-video-gold",
                _ =>
                {
                    TrainGallery.Result(12, true, 2);
                    GameSDKManager.Init();
                },
                all
            )
            {
                Seconds = 1.5f,
            }
        );
        Gallery.Register(
            "classic/result-win-video-gold",
            _ =>
            {
                ClassicGallery.Result(GameResult.win);
                GameSDKManager.Init();
            },
            all
        );
    }
}
