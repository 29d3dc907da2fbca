namespace Brenvale.Game;

/// <summary>A list whose clicked item jumps to second place while the others slide into their new places.</summary>
public sealed class TestSlipScrollIem : Component
{
    public Transform? content;

    /// <summary>Item indices in shown order.</summary>
    public List<int> itemOrder = [];

    /// <summary>Seconds of the slide.</summary>
    const float SlideTime = 0.3f;

    protected override void Start()
    {
        if (content == null)
            return;
        itemOrder.Clear();
        for (var i = 0; i < content.ChildCount; i++)
        {
            if (content.GetChild(i).Find("show") is { } show)
                show.LocalPosition = Vector3.Zero;
            itemOrder.Add(i);
        }
    }

    public void ClickBtnClick(int index)
    {
        if (content == null || index <= 0 || index >= itemOrder.Count || itemOrder[1] == index)
            return;
        MusicManager.PlaySoundWithEvent(SoundEvent.clickBtn);
        itemOrder.Remove(index);
        itemOrder.Insert(1, index);
        // Design units are the canvas units here, so the screen-to-reference scale is one.
        var scale = Screen.Height / Screen.DesignHeight;
        var first = content.GetChild(itemOrder[0]);
        var place = first.LocalPosition.Y;
        var previousHeight = Height(first);
        for (var k = 1; k < itemOrder.Count; k++)
        {
            var item = content.GetChild(itemOrder[k]);
            var height = Height(item);
            place -= (previousHeight / 2 + height / 2) * scale;
            previousHeight = height;
            if (item.Find("show") is { } show)
                Tween
                    .MoveLocalY(show, place - item.LocalPosition.Y, SlideTime)
                    .SetEase(Ease.InQuad);
        }
    }

    static float Height(Transform t) => t.SceneObject.RectTransform?.Height ?? 0;
}
