namespace Brenvale.Game;

/// <summary>Fits a canvas to the screen's shape: a wide screen matches its height, a narrow one its width.</summary>
public class CanvasMatch : Component
{
    /// <summary>1 to match the height, 0 to match the width.</summary>
    public float matchWidthOrHeight;

    protected override void Start() =>
        matchWidthOrHeight =
            Screen.PixelWidth / (float)Math.Max(1, Screen.PixelHeight) >= 1.5f ? 1 : 0;
}
