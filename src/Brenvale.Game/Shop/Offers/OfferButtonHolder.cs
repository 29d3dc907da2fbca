namespace Brenvale.Game;

/// <summary>A holder of one offer button of the duel list's side panel.</summary>
public abstract class OfferButtonHolder : Component
{
    public TopUiManager? topUi;

    protected abstract string Template { get; }

    public void Init()
    {
        Clear();
        var button = ResourceManager.CreateUiObj(Template);
        if (button == null)
            return;
        button.Transform.SetParent(Transform, false);
        button.SetActive(true);
    }

    public void Clear()
    {
        foreach (var child in Transform.Children.ToList())
            SceneObject.Destroy(child.SceneObject);
    }
}
