using SkiaSharp;

namespace Brenvale.Engine.Ui;

/// <summary>Clips everything under it to its rectangle (or to its image's shape), for pictures and touches alike.</summary>
public class Mask : Component, IPaintScope, IRaycastFilter
{
    int save = -1;
    bool layered;
    SKRect rect;

    /// <summary>Whether the mask's own image is drawn too, or only used to clip.</summary>
    public bool ShowMaskGraphic { get; set; } = true;

    /// <summary>Whether the clip follows the image's shape (its transparent parts hide the children) rather than the plain rectangle.</summary>
    public bool UseImageShape { get; set; }

    internal override bool WantsUpdate => false;

    public void BeginPaint(UiPainter painter)
    {
        rect = painter.Rect;
        save = painter.SaveClip(rect);
        layered = UseImageShape && GetComponent<Image>()?.ActiveSprite != null;
        if (layered)
            painter.BeginLayer(rect);
    }

    public void EndPaint(UiPainter painter)
    {
        if (save < 0)
            return;
        if (layered && GetComponent<Image>() is { ActiveSprite: { } sprite } image)
        {
            var area = UiPainter.WithBleed(rect, sprite);
            if (image.Type == ImageType.Sliced && sprite.HasBorder)
            {
                // A sliced mask keeps its corners: cut with the same nine slices it is drawn with.
                var layer = painter.Save();
                painter.BeginLayer(rect, SKBlendMode.DstIn);
                painter.Alpha = 1;
                painter.DrawSliced(sprite, area, SKColors.White, image.BorderScale);
                painter.Restore(layer);
            }
            else
            {
                float s = painter.PixelScale;
                painter.CutToImage(sprite.Rasterise(area.Width * s, area.Height * s), area);
            }
        }
        painter.RestoreTo(save);
        save = -1;
    }

    public bool IsRaycastLocationValid(Vector2 screenPoint) =>
        !IsActiveAndEnabled || ((RectTransform)Transform).ContainsScreenPoint(screenPoint);
}
