/*
 * Clears content on start and lets two timed routines work on it: LoadItems adds an ItemCountry
 * object per country, then ScrollToSelected moves the scrollbar. Children stand in country order,
 * so CancelLastSelect can use CountryManager.selectIndex as a child position.
 */
using System.Collections;
using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>A single scrolled list of every flag, opened on the player's own country.</summary>
public class CountrySetUi : Component
{
    public Transform? content;
    public Scrollbar? scrollbar;
    public TopUiManager? topUiManager;

    protected override void Start()
    {
        if (
            Transform.Find("btmCountry/btmUserName/txtName")?.SceneObject.GetComponent<Text>() is
            { } name
        )
            name.Value = GameDataManager.GetPlayerName();
        if (content != null)
            for (int i = content.ChildCount - 1; i >= 0; i--)
                SceneObject.Destroy(content.GetChild(i).SceneObject);
        StartRoutine(LoadItems());
        StartRoutine(ScrollToSelected());
    }

    IEnumerator LoadItems()
    {
        yield return Wait.Seconds(0.05f);
        for (int i = 0; i < CountryManager.GetCountryCount(); i++)
        {
            var item = ResourceManager.CreateUiObj(MenuTemplates.ItemCountry);
            if (item == null || content == null)
                yield break;
            item.Transform.SetParent(content, false);
            item.SetActive(true);
        }
    }

    IEnumerator ScrollToSelected()
    {
        // Waits longer than the 0.05 s of LoadItems, so that the list is filled before the
        // scrollbar is set.
        yield return Wait.Seconds(0.2f);
        int count = CountryManager.GetCountryCount();
        // Index 30 of 120 gives 0.25; the cast avoids integer division, which would give 0, and
        // the count check avoids dividing by zero.
        if (scrollbar != null && count > 0)
            scrollbar.Value = (float)CountryManager.selectIndex / count;
    }

    public void CancelLastSelect()
    {
        // The index can lie past the children while the list is still unfilled.
        if (content == null || CountryManager.selectIndex >= content.ChildCount)
            return;
        content.GetChild(CountryManager.selectIndex).Find("select")?.SceneObject.SetActive(false);
    }

    public void ClickBtnClose() => UIBaseManager.PopRemoveABorder();

    public void SetTopUi(TopUiManager topUi) => topUiManager = topUi;
}
