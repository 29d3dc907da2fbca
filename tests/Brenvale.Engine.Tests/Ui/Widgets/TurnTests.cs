/*
 * Draws a two-coloured card turned about its vertical axis and reads pixels near its edges to
 * check its width and which half lies on which side. The width seen is the full width times the
 * cosine of the angle: 100 × cos 60° = 50, and at 180° it is 100 again with the halves swapped.
 */
using Brenvale.Engine.Testing;
using Brenvale.Engine.Ui;
using SkiaSharp;
using static Brenvale.Engine.Tests.Ui.UiFixture;

namespace Brenvale.Engine.Tests.Ui;

public class TurnTests
{
    [Theory]
    [InlineData(0f, 100f, false)]
    [InlineData(60f, 50f, false)]
    [InlineData(180f, 100f, true)]
    public void An_image_turned_about_y_narrows_and_shows_its_back_face_mirrored(
        float degrees,
        float width,
        bool mirrored
    )
    {
        using var host = new HeadlessHost();
        var c = Canvas();
        var card = Box("imgCard", c.Transform, 0, 0, 100, 100);
        // Left half red, right half blue.
        card.GetComponent<Image>()!.Sprite = Sprite.FromPainter(
            "halves",
            new Vector2(100, 100),
            (canvas, w, h) =>
            {
                canvas.Clear(SKColors.Red);
                using var p = new SKPaint { Color = SKColors.Blue };
                canvas.DrawRect(w / 2, 0, w / 2, h, p);
            }
        );
        card.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(
            Vector3.UnitY,
            degrees * MathF.PI / 180
        );
        using var shot = UiRenderer.Snapshot(640, 1136, SKColors.Black);
        using var pixels = SKBitmap.FromImage(shot);
        int half = (int)(width / 2);
        // Samples lie 3 pixels inside and outside the expected edges, clear of any blending there.
        // For a width of 50 they are at x = 298, 342 and 348.
        Assert.Equal(mirrored ? SKColors.Blue : SKColors.Red, pixels.GetPixel(320 - half + 3, 568));
        Assert.Equal(mirrored ? SKColors.Red : SKColors.Blue, pixels.GetPixel(320 + half - 3, 568));
        Assert.Equal(SKColors.Black, pixels.GetPixel(320 + half + 3, 568));
    }
}
