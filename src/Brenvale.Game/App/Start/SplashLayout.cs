using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>The splash scene: the logo growing in over the range and fading out.</summary>
public static class SplashLayout
{
    public static SceneObject Build()
    {
        var root = Kit.Canvas("cvsSplash", 0);
        Kit.Backdrop(root.Transform);
        var logo = Kit.Picture("Splush", MenuArt.Logo, 300);
        logo.Transform.SetParent(root.Transform, false);
        logo.At(0, 120);
        var img = logo.GetComponent<Image>()!;
        img.Alpha = 0;
        logo.Transform.LocalScale = Vector3.One * 0.6f;
        root.AddComponent<GameSplush>().Splush = img;
        return root;
    }
}
