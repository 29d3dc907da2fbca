/*
 * Fills one prize card from a SpinData record. ShowReward sets the picture and frame by quality,
 * turns on the one part whose award type matches, and has IconPath choose that part's icon and,
 * for equipment, its name and new mark. Once the card is visible, a routine adds the glow that
 * suits the quality half a second later.
 */
using System.Collections;
using System.Globalization;
using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>The prize card of a wheel turn: the prize's picture, its quality frame and the amount.</summary>
public class SpinRewarBorder : BorderBase
{
    public SpinData? spinData;
    public RotationZLoop? lightBg;
    public Image? awardCard;

    /// <summary>
    /// Pairs an award type with the name of the card child that draws it. A new type needs a row
    /// here as well as a case in IconPath: without the row no part is shown and IconPath is not
    /// reached.
    /// </summary>
    static readonly (AwardType kind, string part)[] Parts =
    [
        (AwardType.equip, "equipPart"),
        (AwardType.gold, "goldPart"),
        (AwardType.diamond, "diamondPart"),
        (AwardType.strength, "energyPart"),
        (AwardType.prop, "propPart"),
        (AwardType.essence, "essencePart"),
    ];

    /// <summary>
    /// Without a card only the data is kept and the light started; no effect routine runs.
    /// </summary>
    public void ShowReward(SpinData data)
    {
        spinData = data;
        lightBg?.StartMoveLater();
        if (awardCard == null)
            return;
        var card = awardCard.SceneObject;
        var chests = GameChestDataManager.GetInstance();
        awardCard.Sprite = Sprites.LoadOrBlank(chests.GetQualityPath(data.qa));
        if (BorderLayout.Find(card, "btmShow")?.GetComponent<Image>() is { } bg)
            bg.Sprite = Sprites.LoadOrBlank(chests.GetQualityBgPath(data.qa));
        foreach (var (kind, name) in Parts)
        {
            var part = BorderLayout.Find(card, name);
            // The parts that don't match are switched off too, so a card shown a second time drops
            // the part of its previous prize.
            part?.SetActive(kind == data.awType);
            if (part == null || kind != data.awType)
                continue;
            var icon = BorderLayout.Find(part, "imgIcon")?.GetComponent<Image>();
            if (icon != null)
                icon.Sprite = Sprites.LoadOrBlank(IconPath(data, part));
        }
        ProgressionFrame.SetText(
            card,
            "txtCount",
            "X" + data.count.ToString(CultureInfo.InvariantCulture)
        );
        card.SetActive(true);
        StartRoutine(Effect(data.qa == CardQuality.epic));
    }

    static string IconPath(SpinData data, SceneObject part)
    {
        // Picks one of three pictures by quality; a quality other than epic or excellent falls to
        // the normal one.
        string Grade(string epic, string excellent, string normal) =>
            UIBaseManager.RizIderAdErorazAvar(
                "shop/"
                    + (
                        data.qa == CardQuality.epic ? epic
                        : data.qa == CardQuality.excellent ? excellent
                        : normal
                    )
            );
        switch (data.awType)
        {
            case AwardType.equip:
                var e = EquipDataManager.GetEquipData(data.awardId);
                ProgressionFrame.SetText(part, "txtName", e.name ?? "");
                BorderLayout.Find(part, "btmNew")?.SetActive(EquipDataManager.IsInNewEquip(e.id));
                return UIBaseManager.GetUiSpritePath("EquipShop/" + e.itemPath);
            case AwardType.gold:
                return Grade("sc_jb_03", "sc_jb_02", "sc_jb_01");
            case AwardType.diamond:
                return Grade("sc_zs_06", "sc_zs_02", "sc_zs_01");
            case AwardType.strength:
                return UIBaseManager.RizIderAdErorazAvar("shop/guanka_9");
            case AwardType.prop:
                return UIBaseManager.GetPropPath((GamePropType)data.awardId);
            // Essence lands here: it is the only type listed in Parts without a case of its own.
            default:
                return UIBaseManager.GetEssencePath((EssenceType)data.awardId);
        }
    }

    IEnumerator Effect(bool epic)
    {
        yield return Wait.Seconds(0.5f);
        // Checked again because the field may have been cleared during the wait.
        if (awardCard == null)
            yield break;
        BorderLayout
            .Find(awardCard.SceneObject, epic ? "epicEffect" : "normalEffect")
            ?.SetActive(true);
    }
}
