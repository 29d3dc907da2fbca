/*
 * Fills one row of the pack screen from the recharge list and passes its buy tap on to the hosting
 * screen. The currency and position must be set, as SetCurrencyInfo does, before SetItemContent or
 * ClickBuy runs, because both find the row through them. ClickBuy completes no purchase here: it
 * hands the product id and position to StartBuyProduct of the gold or the diamond screen.
 */
using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>One row of the gold or diamond pack screen.</summary>
public class CoinsShopItem : Component
{
    public CoinsShopUi? coinsShopUi;
    public DiamondShopUi? diamondShopUi;

    /// <summary>The position in the recharge list of its currency.</summary>
    public int index;
    public CurrencyType type;

    protected override void Start()
    {
        // A screen assigned beforehand is kept, and a null one is looked up by its object's name.
        // If that finds nothing the field stays null, and a tap plays the click sound without
        // starting a purchase.
        coinsShopUi ??= SceneObject.Find("CoinShopUiController")?.GetComponent<CoinsShopUi>();
        diamondShopUi ??= SceneObject
            .Find("DiamondShopUiController")
            ?.GetComponent<DiamondShopUi>();
    }

    public void SetCurrencyInfo(CurrencyType currency, int i)
    {
        type = currency;
        index = i;
    }

    /// <summary>
    /// Looked up again on each use, so a changed currency or position takes effect at the next
    /// call.
    /// </summary>
    RechargeData? Row =>
        type == CurrencyType.diamond
            ? RechargeDataManager.GetDiamondData(index)
            : RechargeDataManager.GetGoldData(index);

    public void SetItemContent()
    {
        var row = Row;
        if (row == null)
            return;
        Set("txtTicket", "X " + Invariant.Text(row.coins));
        Set("txtDesc", ShopDescs.InLanguage(row.desc ?? ""));
        var bounds = BorderLayout.Find(SceneObject, "btmBounds");
        var org = BorderLayout.Find(SceneObject, "txtOrgCount");
        // Both bonus parts are switched on every fill, so a row reused for a pack without a bonus
        // hides them. A bonus of 20 with an orgcount of 500 shows "+20%" and "x 500".
        var hasBonus = row.bonus > 0;
        bounds?.SetActive(hasBonus);
        org?.SetActive(hasBonus);
        if (hasBonus)
        {
            Set("txtAdd", "+" + Invariant.Text(row.bonus) + "%");
            Set("txtOrgCount", "x " + Invariant.Text(row.orgcount));
        }
        if (BorderLayout.Find(SceneObject, "btnBuy") is { } buy)
            if (BorderLayout.Find(buy, "txtBuy")?.GetComponent<Text>() is { } t)
                t.Value = row.price ?? "";
        if (BorderLayout.Find(SceneObject, "imgTicket")?.GetComponent<Image>() is { } img)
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
        var row = Row;
        if (row == null)
            return;
        if (type == CurrencyType.diamond)
            diamondShopUi?.StartBuyProduct(row.productid ?? "", index);
        else
            coinsShopUi?.StartBuyProduct(row.productid ?? "", index);
    }

    public void delete() => SceneObject.Destroy(SceneObject);
}
