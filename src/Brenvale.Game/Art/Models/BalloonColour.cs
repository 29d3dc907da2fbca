namespace Brenvale.Game;

/// <summary>Gives a balloon the colour of its place in the row, so neighbours differ.</summary>
public class BalloonColour : Component
{
    protected override void Start()
    {
        var skins = Transform.Find("skins");
        if (skins == null || skins.ChildCount == 0)
            return;
        var slot = Transform.Parent?.GetSiblingIndex() ?? 0;
        var row = Transform.Parent?.Parent?.Parent?.GetSiblingIndex() ?? 0;
        skins.GetChild((slot + 2 * row) % skins.ChildCount).SceneObject.SetActive(true);
    }
}
