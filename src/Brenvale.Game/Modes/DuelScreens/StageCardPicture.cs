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
        picture.rendered = false;
        if (Sprites.Load(DuelArt.StagePicturePath("stage_" + Invariant.Text(stage))) is { } drawn)
            image.OverrideSprite = drawn;
        picture.Update();
    }

    static bool OnScreen(Rect r) =>
        r.XMax > 0 && r.XMin < Screen.Width && r.YMax > 0 && r.YMin < Screen.Height;

    protected override void Update()
    {
        if (rendered || image == null || !VenueCards.CanMake)
            return;
        var rect = image.SceneObject.RectTransform;
        var shape = rect?.SizeDelta ?? Vector2.Zero;
        if (
            VenueCards.Picture(venue, shape, rect == null || !OnScreen(rect.ScreenRect)) is { } made
        )
        {
            image.OverrideSprite = made;
            rendered = true;
        }
    }
}
