/*
 * Turns a placeholder image's size into whole screen pixels and passes the rectangle to the
 * platform for a native advert.
 */
using Brenvale.Engine.Ui;

namespace Brenvale.Game;

public static partial class UIBaseManager
{
    /// <summary>Asks the platform for the native advert over a placeholder image, in screen pixels.</summary>
    public static void ShowNativeAdv(Image refImage, Canvas curCvs)
    {
        // The placeholder must have a rectangle; without one the next use throws.
        var rt = refImage.SceneObject.RectTransform!;
        // The cast keeps the fraction: 1080 over 720 gives 1.5, not 1.
        float sx = Screen.PixelWidth / (float)Screen.Width;
        float sy = Screen.PixelHeight / (float)Screen.Height;
        int w = (int)(rt.Rect.Width * sx);
        int h = (int)(rt.Rect.Height * sy);
        var centre = refImage.Transform.Position;
        // Half the size is taken off to get from centre to corner: centre 300 at factor 1.5 with w
        // 200 gives 450 - 100 = 350.
        int x = (int)(centre.X * sx - w / 2);
        int y = (int)(centre.Y * sy - h / 2);
        GameSDKManager.ShowNativeAds(x, y, w, h);
    }

    /// <summary>The same size as <see cref="ShowNativeAdv"/>, centred on the screen.</summary>
    public static void ShowNativeAdv1(Image refImage, Canvas curCvs)
    {
        var rt = refImage.SceneObject.RectTransform!;
        int w = (int)(rt.Rect.Width * Screen.PixelWidth / (float)Screen.Width);
        int h = (int)(rt.Rect.Height * Screen.PixelHeight / (float)Screen.Height);
        Log.Info(Screen.PixelWidth + "  " + Screen.PixelHeight);
        // The placeholder's position plays no part here.
        GameSDKManager.ShowNativeAds(
            Screen.PixelWidth / 2 - w / 2,
            Screen.PixelHeight / 2 - h / 2,
            w,
            h
        );
    }
}
