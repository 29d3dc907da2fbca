/*
 * Keeps the base entry's picture, price and purchase handling but shows the contents in its own
 * way, as one line of equipment names with gold and diamonds. The base SetItemContent calls the
 * override, so this entry is filled through the same call as a plain one.
 */
using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>The large gift pack entry: its equipment named in one line, with its gold and diamonds.</summary>
public class SuperGiftItem : RechargetGiftItem
{
    public override void SetEquipContent(RechargeGiftData data)
    {
        Set(SceneObject, "txtDesc", Parse(data.priceDesc));
        if (Find("imgTitle")?.GetComponent<Image>() is { } title)
            title.Sprite = Sprites.LoadOrBlank(
                UIBaseManager.GetUiSpritePath(
                    data.id == 5 ? "rechargeGift/libao_14" : "rechargeGift/libao_13"
                )
            );
        var layout = Find("btmContent") is { } c ? BorderLayout.Find(c, "contentLayout") : null;
        if (layout == null || data.awardDatas.Count == 0)
            return;
        var award = data.awardDatas[0];
        var names = new List<string>();
        // This may be null; Set accepts a null root and then skips the amounts.
        var currency = BorderLayout.Find(layout, "btmCurrency");
        for (var i = 0; i < award.awtype.Count; i++)
        {
            switch (award.awtype[i])
            {
                case AwardType.equip:
                    names.Add(EquipDataManager.GetEquipData(award.awardId[i]).name ?? "");
                    break;
                case AwardType.diamond:
                    Set(currency, "txtCashs", Invariant.Text(award.award[i]));
                    break;
                case AwardType.gold:
                    Set(currency, "txtCoins", Invariant.Text(award.award[i]));
                    break;
            }
        }
        // The names are joined after the loop in award order, so Bow and Sight read "Bow  +
        // Sight"; with no equipment the text is set to empty.
        Set(layout, "txtEquipContents", string.Join("  +  ", names));
    }
}
