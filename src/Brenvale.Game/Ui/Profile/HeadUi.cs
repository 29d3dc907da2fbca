/*
 * Fills content with a HeadItem object per head, in index order, so that a child's position is its
 * head's index. CancelSelect depends on this, so content must start empty and Init must run once.
 */
using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>The avatar heads of the base-info pop-up.</summary>
public class HeadUi : Component
{
    public Transform? content;
    public Scrollbar? scroll;
    public TopUiManager? topUi;

    public void Init(TopUiManager? topUiManager)
    {
        topUi = topUiManager;
        if (content == null)
            return;
        for (int i = 0; i < HeadManager.GetHeadTotal(); i++)
        {
            var item = ResourceManager.CreateUiObj(MenuTemplates.HeadItem);
            if (item == null)
                return;
            item.Transform.SetParent(content, false);
            item.SetActive(true);
            item.GetComponent<HeadItem>()?.Init(i, this, topUi);
        }
    }

    /// <summary>Redraws the item at a position, to clear its selection mark.</summary>
    public void CancelSelect(int index)
    {
        // An index without an item, such as a negative one, is ignored.
        if (content != null && index >= 0 && index < content.ChildCount)
            content.GetChild(index).SceneObject.GetComponent<HeadItem>()?.RefreshInfo();
    }
}
