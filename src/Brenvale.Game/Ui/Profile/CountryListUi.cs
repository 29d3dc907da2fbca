/*
 * Shows the countries page by page, opening on the page that holds CountryManager.selectIndex.
 * Init picks that page and fills it; LoadNextBatch and LoadPrevBatch change batch and refill
 * through ReLoadItems, which clears content and starts LoadItems. CancelLastSelect relies on the
 * children lying in index order within the page.
 */
using System.Collections;
using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>The country list of the base-info pop-up, five flags to a page.</summary>
public class CountryListUi : Component
{
    public Transform? content;
    public TopUiManager? topUiManager;
    public Button? btnPrev;
    public Button? btnNext;

    /// <summary>The page shown, from 0.</summary>
    public int batch;
    public int totalItem = 5;

    public void Init(TopUiManager? topUi)
    {
        topUiManager = topUi;
        InitBatch();
        ReLoadItems();
    }

    public void InitBatch()
    {
        // Integer division gives the page: flag 7 with five to a page is on page 1.
        batch = CountryManager.selectIndex / totalItem;
        btnPrev?.SceneObject.SetActive(batch != 0);
        btnNext?.SceneObject.SetActive(batch != CountryManager.GetMaxBatch());
    }

    public void ReLoadItems()
    {
        if (content == null)
            return;
        for (int i = content.ChildCount - 1; i >= 0; i--)
            SceneObject.Destroy(content.GetChild(i).SceneObject);
        StartRoutine(LoadItems());
    }

    IEnumerator LoadItems()
    {
        yield return null;
        for (int i = 0; i < totalItem; i++)
        {
            // Page 1 covers indexes 5 to 9; with 7 countries the loop stops at 7, after two flags.
            int index = i + batch * totalItem;
            if (index >= CountryManager.GetCountryCount())
                break;
            var item = ResourceManager.CreateUiObj(MenuTemplates.ItemCountry);
            if (item == null || content == null)
                yield break;
            item.Transform.SetParent(content, false);
            item.SetActive(true);
            item.GetComponent<CountryItemUi>()?.SetContent(index, this);
        }
    }

    public void LoadNextBatch()
    {
        // The hidden btnNext on the last page is what keeps batch within GetMaxBatch.
        batch++;
        ReLoadItems();
        if (batch >= CountryManager.GetMaxBatch())
            btnNext?.SceneObject.SetActive(false);
        btnPrev?.SceneObject.SetActive(true);
    }

    public void LoadPrevBatch()
    {
        batch--;
        ReLoadItems();
        if (batch <= 0)
            btnPrev?.SceneObject.SetActive(false);
        btnNext?.SceneObject.SetActive(true);
    }

    public int GetCurBatch() => batch;

    public void CancelLastSelect()
    {
        // Only a flag on the shown page has a mark to clear; index 7 on page 1 is child 2.
        if (content == null || CountryManager.selectIndex / totalItem != batch)
            return;
        int at = CountryManager.selectIndex % totalItem;
        if (at < content.ChildCount)
            content.GetChild(at).Find("select")?.SceneObject.SetActive(false);
    }
}
