/*
 * Shows a country's flag in the list; a click moves the mark from the old flag to this one, stores
 * the choice in CountryManager and refreshes the top UI.
 */
using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>One flag of the country list.</summary>
public class CountryItemUi : Component
{
    public int index;
    public CountryListUi? countrySetUi;

    public void SetContent(int idx, CountryListUi parent)
    {
        index = idx;
        countrySetUi = parent;
        var img =
            UIBaseManager.Child(SceneObject, "imgFlag")?.GetComponent<Image>()
            ?? GetComponent<Image>();
        if (img != null)
            UIBaseManager.RefreshCountrySprite(idx, img);
        Transform.Find("select")?.SceneObject.SetActive(idx == CountryManager.selectIndex);
    }

    public void ClickItem()
    {
        MusicManager.PlaySoundWithEvent(SoundEvent.clickItem);
        if (index == CountryManager.selectIndex)
            return;
        // The list finds the old flag through CountryManager.selectIndex, so this runs before
        // SetPlayerCountry is given the new index.
        countrySetUi?.CancelLastSelect();
        CountryManager.SetPlayerCountry(index);
        Transform.Find("select")?.SceneObject.SetActive(true);
        countrySetUi?.topUiManager?.RefreshCountry();
    }
}
