/*
 * Shows one stamina pack and sends a click on it to the owning panel. SetCurrencyInfo has to come
 * before SetItemContent, because the index it stores selects the row; when there is no row, the
 * entry keeps what it showed.
 */
using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>One row of the stamina pack panel.</summary>
public class StrengthItem : Component
{
    public StrengthShopUi? strengthShopUi;
    public int index;

    public void SetCurrencyInfo(StrengthShopUi ui, int i)
    {
        strengthShopUi = ui;
        index = i;
    }

    public void SetItemContent()
    {
        var row = RechargeDataManager.GetStrengthData(index);
        if (row == null)
            return;
        Set("txtCount", "X " + Invariant.Text(row.count));
        Set("txtDesc", ShopDescs.InLanguage(row.desc ?? ""));
        // The two bonus parts are switched in both directions, so an entry filled again with a row
        // without a bonus hides them. A bonus of 20 reads "+20%", while 0 leaves both hidden.
        var hasBonus = row.bonus > 0;
        BorderLayout.Find(SceneObject, "btmBounds")?.SetActive(hasBonus);
        BorderLayout.Find(SceneObject, "txtOrgCount")?.SetActive(hasBonus);
        if (hasBonus)
        {
            Set("txtAdd", "+" + Invariant.Text(row.bonus) + "%");
            Set("txtOrgCount", "x " + Invariant.Text(row.orgcount));
        }
        if (BorderLayout.Find(SceneObject, "btnBuy") is { } buy)
            if (BorderLayout.Find(buy, "txtBuy")?.GetComponent<Text>() is { } t)
                t.Value = Invariant.Text(row.price);
        if (BorderLayout.Find(SceneObject, "imgCount")?.GetComponent<Image>() is { } img)
            img.Sprite = Sprites.LoadOrBlank(
                UIBaseManager.GetUiSpritePath("public/" + row.coinPath)
            );
    }

    void Set(string name, string value)
    {
        if (BorderLayout.Find(SceneObject, name)?.GetComponent<Text>() is { } t)
            t.Value = value;
    }

    public void ClickBuy()
    {
        MusicManager.PlaySoundWithEvent(SoundEvent.clickBtn);
        // Without a panel the click only plays its sound.
        strengthShopUi?.ClickBuy(index);
    }
}
