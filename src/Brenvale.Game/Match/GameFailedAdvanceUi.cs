namespace Brenvale.Game;

/// <summary>The offer on a failed level's panel: props for the next try, or one prop doubled by a video, beside the equipment shop.</summary>
public class GameFailedAdvanceUi : Component
{
    /// <summary>Ties the panel's equipment-shop button to <paramref name="gotoShop"/>.</summary>
    public void Init(Action gotoShop) => NotBuilt.Yet();

    public void HideAdvcance() => SceneObject.SetActive(false);

    public void ShowFaileAdvanceBorder() => NotBuilt.Yet();
}
