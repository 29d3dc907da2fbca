/*
 * Draws one reward onto a ready-made card by finding its children by name. Fill turns the reward's
 * kind into a part name, shows that part and hides the others, then writes icon, equipment details
 * and count; Picture picks the sprite and can be called without a card. A child that the card
 * lacks is skipped, so simpler cards work with the same code. Nothing is remembered between calls.
 */
using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>Fills a reward card: its quality frame and the one part that shows the reward's kind, its picture and count.</summary>
public static class RewardCardFace
{
    /// <summary>
    /// A part name returned by the switch in Fill must be listed here too, since the loop over this
    /// list is what turns parts on and off.
    /// </summary>
    static readonly string[] Parts =
    [
        "goldPart",
        "diamondPart",
        "energyPart",
        "equipPart",
        "propPart",
        "essencePart",
    ];

    public static void Fill(SceneObject card, RewardData reward, string? picPath = null)
    {
        var chests = GameChestDataManager.GetInstance();
        var qa = (CardQuality)reward.qa;
        if (card.GetComponent<Image>() is { } frame)
            frame.Sprite = Sprites.LoadOrBlank(chests.GetQualityPath(qa));
        if (Find(card, "btmShow")?.GetComponent<Image>() is { } bg)
            bg.Sprite = Sprites.LoadOrBlank(chests.GetQualityBgPath(qa));
        var type = (AwardType)reward.awType;
        var part = type switch
        {
            AwardType.gold => "goldPart",
            AwardType.diamond => "diamondPart",
            AwardType.strength => "energyPart",
            AwardType.equip => "equipPart",
            AwardType.prop => "propPart",
            AwardType.essence => "essencePart",
            _ => null,
        };
        // Unused parts are switched off explicitly, so a card can be filled again for another
        // kind. A kind without a part gives null, which matches no name and leaves the listed
        // parts hidden.
        foreach (var p in Parts)
            Find(card, p)?.SetActive(p == part);
        // The icon is looked up under the chosen part, not the card, so icons in hidden parts stay
        // untouched.
        if (
            part != null
            && Find(card, part) is { } shown
            && Find(shown, "imgIcon")?.GetComponent<Image>() is { } icon
        )
            icon.Sprite = Picture(type, qa, reward.awardId, picPath);
        // Ids below 1 are not looked up, here or in Picture, so name and badge then keep their
        // earlier state.
        if (type == AwardType.equip && Find(card, "equipPart") is { } equip && reward.awardId >= 1)
        {
            var data = EquipDataManager.GetEquipData(reward.awardId);
            if (Find(equip, "txtName")?.GetComponent<Text>() is { } name)
                name.Value = data.name ?? "";
            Find(equip, "btmNew")?.SetActive(EquipDataManager.IsInNewEquip(reward.awardId));
        }
        if (Find(card, "txtCount")?.GetComponent<Text>() is { } count)
            count.Value = Invariant.Text(reward.count);
    }

    /// <summary>The picture of a reward by kind and quality, with the kit's icon where no picture is registered.</summary>
    public static Sprite Picture(
        AwardType type,
        CardQuality qa,
        int awardId,
        string? picPath = null
    )
    {
        // For diamonds picPath wins over quality; other kinds ignore it. Gold of epic quality
        // gives sc_jb_03, excellent sc_jb_02, and other values fall to sc_jb_01.
        string? path = type switch
        {
            AwardType.gold => Shop(
                qa switch
                {
                    CardQuality.epic => "sc_jb_03",
                    CardQuality.excellent => "sc_jb_02",
                    _ => "sc_jb_01",
                }
            ),
            AwardType.diamond => Shop(
                picPath
                    ?? qa switch
                    {
                        CardQuality.epic => "sc_zs_06",
                        CardQuality.excellent => "sc_zs_02",
                        _ => "sc_zs_01",
                    }
            ),
            AwardType.strength => Shop("guanka_9"),
            AwardType.prop => UIBaseManager.GetPropPath((GamePropType)awardId),
            AwardType.essence => UIBaseManager.GetEssencePath((EssenceType)awardId),
            AwardType.equip when awardId >= 1 => UIBaseManager.GetUiSpritePath(
                "EquipShop/" + EquipDataManager.GetEquipData(awardId).itemPath
            ),
            _ => null,
        };
        var fallback = type switch
        {
            AwardType.gold => Icons.Gold,
            AwardType.diamond => Icons.Diamond,
            AwardType.strength => Icons.Stamina,
            AwardType.prop => Icons.Prop((GamePropType)awardId),
            AwardType.essence => Icons.Essence((EssenceType)awardId),
            _ => null,
        };
        // Equipment has no kit icon, so it falls through to the blank sprite when no picture
        // loads.
        return Sprites.Load(path) ?? fallback ?? Sprite.Blank;
    }

    static string Shop(string name) => UIBaseManager.RizIderAdErorazAvar("shop/" + name);

    static SceneObject? Find(SceneObject root, string name) => BorderLayout.Find(root, name);
}
