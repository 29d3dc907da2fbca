using Brenvale.Engine.Ui;

namespace Brenvale.Engine.Tests.Ui;

/// <summary>Builds small interfaces for widget tests: a canvas and boxes placed by their centre.</summary>
static class UiFixture
{
    public static SceneObject Canvas(string name = "cvs", int order = 0)
    {
        var o = new SceneObject(name, ui: true);
        o.AddComponent<Canvas>().SortOrder = order;
        return o;
    }

    /// <summary>A UI object at (x, y) from its parent's centre, of a size, with an image that catches the pointer.</summary>
    public static SceneObject Box(
        string name,
        Transform parent,
        float x,
        float y,
        float w,
        float h,
        bool image = true
    )
    {
        var o = new SceneObject(name, parent, ui: true);
        o.RectTransform!.AnchoredPosition = new Vector2(x, y);
        o.RectTransform.SizeDelta = new Vector2(w, h);
        if (image)
            o.AddComponent<Image>();
        return o;
    }

    /// <summary>The design-space point at (x, y) from the screen's centre.</summary>
    public static Vector2 At(float x, float y) => new(320 + x, 568 + y);
}
