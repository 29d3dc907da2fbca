using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>Two buttons side by side on a card; while one of them is hidden the other stands alone in the middle.</summary>
public class ButtonPair : Component
{
    public SceneObject? left,
        right;

    /// <summary>How far each button of the pair stands from the middle, in design units.</summary>
    public float offset = 120;

    protected override void LateUpdate()
    {
        var both = left?.ActiveSelf == true && right?.ActiveSelf == true;
        Place(left, both ? -offset : 0);
        Place(right, both ? offset : 0);
    }

    static void Place(SceneObject? button, float x)
    {
        if (button?.RectTransform is { } at && at.AnchoredPosition.X != x)
            at.AnchoredPosition = at.AnchoredPosition with { X = x };
    }
}
