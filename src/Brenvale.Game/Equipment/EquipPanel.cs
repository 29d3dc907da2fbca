using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>Fills the parts every equipment pop-up shares: the characteristic, the property rows and the unlock text.</summary>
public static class EquipPanel
{
    /// <summary>"hasSkill" with the characteristic's text and icon, or "txtNoskill" for an item without one.</summary>
    public static void SkillInfo(SceneObject? btmSkill, EquipData data)
    {
        if (btmSkill == null)
            return;
        var has = data.chrct != EquipCharacteristic.none;
        var skill = Find(btmSkill, "hasSkill");
        skill?.SetActive(has);
        Find(btmSkill, "txtNoskill")?.SetActive(!has);
        if (!has || skill == null)
            return;
        EquipItemCard.SetText(
            skill,
            "txtCharacteristic",
            DescManager.GetInstance().GetChrctDesc(data)
        );
        if (Find(skill, "imgEffect")?.GetComponent<Image>() is { } img)
            img.Sprite = Sprites.LoadOrBlank(ResourceManager.GetEquipCharacterPath(data.chrct));
    }

    /// <summary>How a property row's three bars are filled.</summary>
    public enum Bars
    {
        /// <summary>Current, next and maximum level.</summary>
        Compare,

        /// <summary>Previous level, new level and maximum, for the upgrade show.</summary>
        Upgrade,
    }

    /// <summary>The rows that <see cref="Props"/> builds, each with its property's type and its position in the item's level data.</summary>
    public static List<(SceneObject row, PropType type, int index)> PropRows(
        SceneObject? palProp,
        SceneObject? template,
        EquipData data,
        Bars bars
    )
    {
        var rows = Props(palProp, template, data, bars);
        var shown = new List<(SceneObject, PropType, int)>();
        var list = data.levelDataList;
        for (int i = 0, r = 0; i < list.Count && r < rows.Count; i++)
            if ((PropType)list[i].propType is var type && type != PropType.stability)
                shown.Add((rows[r++], type, i));
        return shown;
    }

    /// <summary>Rebuilds the rows under "palProp": one per property but stability, from the row template; returns the rows made.</summary>
    public static List<SceneObject> Props(
        SceneObject? palProp,
        SceneObject? template,
        EquipData data,
        Bars bars
    )
    {
        var rows = new List<SceneObject>();
        if (palProp == null || template == null)
            return rows;
        for (var i = palProp.Transform.ChildCount - 1; i >= 0; i--)
            SceneObject.Destroy(palProp.Transform.GetChild(i).SceneObject);
        var list = data.levelDataList;
        var at = 0;
        for (var i = 0; i < list.Count; i++)
        {
            var type = (PropType)list[i].propType;
            if (type == PropType.stability)
                continue;
            var row = SceneObject.Instantiate(template, palProp.Transform);
            row.Name = "palPropItem";
            row.SetActive(true);
            row.RectTransform!.AnchoredPosition = new Vector2(
                0,
                -at * (row.RectTransform.Height + 6)
            );
            at++;
            EquipItemCard.SetText(
                row,
                "txtPropItem",
                EquipDataManager.GetPropName((int)type) ?? ""
            );
            if (bars == Bars.Compare)
            {
                Slider(row, "sldPropItem", EquipDataManager.GetEquipPropPercentByIndex(data, i));
                Slider(
                    row,
                    "sldPropNextLev",
                    EquipDataManager.GetEquipNextPropPercentByIndex(data, i)
                );
            }
            else
            {
                Slider(
                    row,
                    "sldPropItem",
                    EquipDataManager.GetEquipPropPrevPercentByIndex(data, i)
                );
                Slider(row, "sldPropNextLev", EquipDataManager.GetEquipPropPercentByIndex(data, i));
            }
            Slider(row, "sldPropSelfMax", EquipDataManager.GetEquipMaxPropPercentByIndex(data, i));
            EquipItemCard.SetText(
                row,
                "txtPercent",
                EquipDataManager.GetPropDataDesc(
                    type,
                    EquipDataManager.GetEquipPropData(data, type)
                )
            );
            if (Find(row, "imgEffect")?.GetComponent<Image>() is { } icon)
            {
                icon.Sprite = Sprite.Blank;
                UIBaseManager.SetPropEffectSprite(type, icon);
                if (icon.Sprite == Sprite.Blank)
                    icon.Sprite = Icons.Property(type) ?? Sprite.Blank;
            }
            rows.Add(row);
        }
        // Rows are laid top down from the list's top edge.
        var h = palProp.RectTransform!.Height;
        foreach (var r in rows)
            r.RectTransform!.AnchoredPosition += new Vector2(0, h / 2 - r.RectTransform.Height / 2);
        return rows;
    }

    public static void Slider(SceneObject root, string name, float value)
    {
        if (Find(root, name)?.GetComponent<Slider>() is { } s)
            s.Value = Math.Clamp(value, 0, 1);
    }

    /// <summary>"Training " and the number for bows, "Stage " and the number for every other type.</summary>
    public static string UnlockText(EquipData data) =>
        data.type == EquipType.bow
            ? DescManager.GetInstance().GetSingleEquipUnlockString(data.unlock)
            : DescManager.GetInstance().GetMultiEquipUnlockString(data.unlock);

    /// <summary>A property row template: name, the three bars over each other, the value and the icon; with
    /// <paramref name="gain"/>, under the value the hidden gain that the upgrade pop-up shows.</summary>
    public static SceneObject RowTemplate(float width = 420, bool gain = false)
    {
        var row = Kit.Strip("palPropItem", width, 44);
        // Name, bars and value share the row: 40 for the icon, a quarter for the name, the value 70.
        var nameWidth = width * 0.26f;
        var barWidth = width - 40 - nameWidth - 80;
        var bars = Kit.Node("eqipPropItem", barWidth, 16);
        bars.With(
            EquipItemCard.Bar("sldPropSelfMax", barWidth, 16, Tone.Navy),
            EquipItemCard.Bar("sldPropNextLev", barWidth, 16, Tone.Green),
            EquipItemCard.Bar("sldPropItem", barWidth, 16, Tone.Gold)
        );
        // Only the lowest bar draws its track; the others lay their fills over it.
        foreach (var name in new[] { "sldPropNextLev", "sldPropItem" })
            BorderLayout.Find(bars, name)!.GetComponent<Image>()!.Color = Color.Clear;
        var left = -width / 2;
        row.With(
            Kit.Picture("imgEffect", null, 30).At(left + 22, 0),
            Kit.Label("txtPropItem", "", Fonts.Tiny, Tone.Cream, nameWidth, 36)
                .At(left + 40 + nameWidth / 2, 0),
            bars.At(left + 40 + nameWidth + 4 + barWidth / 2, 0),
            // The value and, after an upgrade, its gain under it, both within the row.
            Kit.Label("txtPercent", "", Fonts.Tiny, Tone.Cream, 72, 24).At(width / 2 - 40, 8)
        );
        if (gain)
        {
            var add = Kit.Label("txtLevUpAddData", "", Fonts.Tiny, Tone.Green, 72, 18)
                .At(width / 2 - 40, -11);
            add.SetActive(false);
            row.With(add);
        }
        row.SetActive(false);
        return row;
    }

    static SceneObject? Find(SceneObject root, string name) => BorderLayout.Find(root, name);
}
