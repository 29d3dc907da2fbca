using Brenvale.Engine.Rendering;
using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>The equipment screen's column of blocks: a clicked block moves up to sit under the fixed first one.</summary>
public class SwitchBlockScroll : Component
{
    /// <summary>Holds the blocks; its last child is not a block.</summary>
    public Transform? content;

    /// <summary>The camera of the screen's canvas; without one the blocks move on world heights.</summary>
    public Camera? mainCamera;
    public List<Transform> listItem = [];

    /// <summary>The block indices in display order, top first.</summary>
    public List<int> itemOrder = [];

    /// <summary>Seconds a block takes to reach its new place.</summary>
    public const float MoveSeconds = 0.3f;

    public void InitScroll()
    {
        itemOrder = [];
        int count = content == null ? 0 : content.ChildCount - 1;
        for (int i = 0; i < count; i++)
            itemOrder.Add(i);
    }

    public void ClickBtnClick(int index)
    {
        if (index <= 0 || index >= itemOrder.Count || itemOrder[1] == index)
            return;
        MusicManager.PlaySoundWithEvent(SoundEvent.clickBtn);
        itemOrder.Remove(index);
        itemOrder.Insert(1, index);
        ItemMoveForNewOrderCamera();
    }

    Transform? Block(int position) =>
        content == null || itemOrder[position] >= content.ChildCount
            ? null
            : content.GetChild(itemOrder[position]);

    static float HeightOf(Transform? block) =>
        block?.SceneObject.GetComponent<Image>()?.RectTransform?.Height
        ?? block?.SceneObject.RectTransform?.Height
        ?? 0;

    static Transform? Show(Transform? block) => block?.Find("show") ?? block;

    /// <summary>Stacks the blocks in the new order, measured in screen points.</summary>
    public void ItemMoveForNewOrderCamera()
    {
        if (mainCamera == null)
        {
            ItemMoveForNewOrder();
            return;
        }
        if (content == null || itemOrder.Count == 0 || content.ChildCount == 0)
            return;
        var p = mainCamera.WorldToScreen(content.GetChild(0).Position);
        float k = PublicFunction.IsWidthMatch()
            ? Screen.PixelWidth / GameConfig.designResolution.X
            : Screen.PixelHeight / GameConfig.designResolution.Y;
        float y = p.Y;
        for (int j = 1; j < itemOrder.Count; j++)
        {
            y = y - k * HeightOf(Block(j - 1)) / 2 - k * HeightOf(Block(j)) / 2;
            if (Show(Block(j)) is { } show)
                Tween
                    .Move(show, mainCamera.ScreenToWorld(new Vector3(p.X, y, p.Z)), MoveSeconds)
                    .SetEase(Ease.InQuad);
        }
    }

    /// <summary>Stacks the blocks in the new order on world heights.</summary>
    public void ItemMoveForNewOrder()
    {
        if (content == null || itemOrder.Count == 0 || content.ChildCount == 0)
            return;
        float y = content.GetChild(0).Position.Y;
        for (int j = 1; j < itemOrder.Count; j++)
        {
            y = y - HeightOf(Block(j - 1)) / 2 - HeightOf(Block(j)) / 2;
            if (Show(Block(j)) is { } show)
                Tween
                    .Move(show, new Vector3(show.Position.X, y, show.Position.Z), MoveSeconds)
                    .SetEase(Ease.InQuad);
        }
    }
}
