using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>A stage card's picture of the venue its stage is played at: the drawn one at first, and the venue itself,
/// made once from the line, as soon as it is ready.</summary>
public class StageCardPicture : Component
{
    /// <summary>The venue shown; a duel stage is played at the venue of its own number.</summary>
    public int venue;

    Image? image;
    bool rendered;
    int shownInFrame;

    /// <summary>Shows <paramref name="stage"/>'s venue on <paramref name="image"/>.</summary>
    public static void Show(Image? image, int stage)
    {
        if (image == null)
            return;
        var picture =
            image.SceneObject.GetComponent<StageCardPicture>()
            ?? image.SceneObject.AddComponent<StageCardPicture>();
        picture.image = image;
        picture.venue = stage;
        // A venue already made shows at once; one still to be made waits until the screen has been drawn once, so
        // that the screen's opening frame (the one after it was filled, or the one it was filled in) never waits for it.
        var kept = VenueCards.Picture(stage, Shape(image), make: false);
        picture.rendered = kept != null;
        picture.shownInFrame = Time.FrameCount;
        image.OverrideSprite =
            kept ?? Sprites.Load(DuelArt.StagePicturePath("stage_" + Invariant.Text(stage)));
    }

    static Vector2 Shape(Image image) => image.SceneObject.RectTransform?.SizeDelta ?? Vector2.Zero;

    static bool OnScreen(Rect r) =>
        r.XMax > 0 && r.XMin < Screen.Width && r.YMax > 0 && r.YMin < Screen.Height;

    protected override void Update()
    {
        if (rendered || image == null || !VenueCards.CanMake || Time.FrameCount <= shownInFrame + 1)
            return;
        var rect = image.SceneObject.RectTransform;
        if (
            VenueCards.Picture(venue, Shape(image), rect == null || !OnScreen(rect.ScreenRect)) is
            { } made
        )
        {
            image.OverrideSprite = made;
            rendered = true;
        }
    }
}
