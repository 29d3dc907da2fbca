using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>Shows the picture of the chest on sale in its preview.</summary>
public class ChestSalePicture : Component
{
    public Image? image;

    protected override void Start()
    {
        if (image != null && SceneObject.GetComponent<ChestSaleView>()?.chestData is { } chest)
            image.Sprite = Icons.Chest(chest.quality);
    }
}
