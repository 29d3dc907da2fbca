/*
 * Paints an existing card from a ChestAward, switching between the equipment part and the gold
 * part, which also serves diamonds. Nodes are found by the names RewardLayout.Card gives them, and
 * a missing one is skipped without an error, so a misspelt name shows up only as an unfilled card.
 * DrawCardRewardBorder has its own Fill for RewardData, so a change here does not reach the
 * three-card draw.
 */
using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>Fills a drawn card: its quality frame, the gold, diamond or equipment picture, the name and the count.</summary>
public static class DrawCardFace
{
    public static void Fill(SceneObject card, ChestAward award)
    {
        var chests = GameChestDataManager.GetInstance();
        if (card.GetComponent<Image>() is { } frame)
            frame.Sprite = Sprites.LoadOrBlank(chests.GetQualityPath(award.carQa));
        if (Find(card, "btmShow")?.GetComponent<Image>() is { } bg)
            bg.Sprite = Sprites.LoadOrBlank(chests.GetQualityBgPath(award.carQa));
        var gold = Find(card, "goldPart");
        var equip = Find(card, "equipPart");
        if (award.awType == ChestAwardType.equip)
        {
            gold?.SetActive(false);
            equip?.SetActive(true);
            var data = EquipDataManager.GetEquipData(award.awardId);
            if (equip != null)
            {
                // The search starts at the equipment part because the other parts have an
                // "imgIcon" too.
                if (Find(equip, "txtName")?.GetComponent<Text>() is { } name)
                    name.Value = data.name ?? "";
                if (Find(equip, "imgIcon")?.GetComponent<Image>() is { } icon)
                    icon.Sprite = Sprites.LoadOrBlank(
                        UIBaseManager.GetUiSpritePath("EquipShop/" + data.itemPath)
                    );
                Find(equip, "btmNew")?.SetActive(EquipDataManager.IsInNewEquip(award.awardId));
            }
        }
        else
        {
            // Any award that is not equipment lands here, and any that is not gold gets the second
            // picture; a new award type needs its own case before this one.
            gold?.SetActive(true);
            equip?.SetActive(false);
            if (gold != null && Find(gold, "imgIcon")?.GetComponent<Image>() is { } icon)
                icon.Sprite = Sprites.LoadOrBlank(
                    UIBaseManager.RizIderAdErorazAvar(
                        award.awType == ChestAwardType.gold ? "shop/sc_jb_01" : "shop/sc_zs_01"
                    )
                );
        }
        if (Find(card, "txtCount")?.GetComponent<Text>() is { } count)
            count.Value = "X" + Invariant.Text(award.count);
    }

    static SceneObject? Find(SceneObject root, string name) => BorderLayout.Find(root, name);
}
