using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>The item card shown on the equipment screen and in every equipment pop-up: quality frame, picture, name, level badge and card bar.</summary>
public static class EquipItemCard
{
    /// <summary>Builds the card "PlayerEquipItem" of the given size, with its level part "equipLev" below the picture;
    /// without its own name where the card's holder writes the name beside it.</summary>
    public static SceneObject Build(float width = 120, float height = 150, bool named = true)
    {
        var card = Kit.Node("PlayerEquipItem", width, height);
        var frame = card.AddComponent<Image>();
        frame.Sprite = KitArt.Card(Tone.Cream);
        frame.Type = ImageType.Sliced;
        frame.RaycastTarget = false;
        var bg = Kit.Node("btmEquipShow", width - 14, height - 58).At(0, 14);
        var bgImg = bg.AddComponent<Image>();
        bgImg.Sprite = KitArt.Card(Tone.Navy);
        bgImg.Type = ImageType.Sliced;
        bgImg.RaycastTarget = false;
        var pic = Kit.Picture("imgEquip", null, MathF.Min(width, height - 58) - 18).At(0, 14);
        card.With(bg, pic);
        if (named)
            card.With(
                Kit.Label("txtName", "", Fonts.Tiny, Tone.Cream, width - 10, 20)
                    .At(0, -height / 2 + 34)
            );
        card.With(Level(width));
        return card;
    }

    /// <summary>The level part: badge with the level, the card bar with its text, the up arrow and the glow.</summary>
    public static SceneObject Level(float width)
    {
        var lev = Kit.Node("equipLev", width, 22);
        lev.RectTransform!.AnchorMin = lev.RectTransform.AnchorMax = new Vector2(0.5f, 0);
        lev.RectTransform.AnchoredPosition = new Vector2(0, 12);
        var bar = Bar("sldLevupPercent", width - 30, 18, Tone.Green).At(10, 0);
        var badge = Kit.Picture("imgLev", KitArt.Disc(Tone.Green), 30).At(-width / 2 + 16, 0);
        badge.With(Kit.Label("txtLev", "1", Fonts.Tiny, Tone.Green, 28, 24));
        var up = Kit.Picture("imgUp", Icons.Chevron, 22).At(width / 2 - 10, 0);
        up.Transform.LocalEulerAngles = new Vector3(0, 0, 180);
        var glow = Kit.Node("imgEffect", width, 26);
        var glowImg = glow.AddComponent<Image>();
        glowImg.Color = Color.Clear;
        glowImg.RaycastTarget = false;
        glow.AddComponent<SpriteAnimation>().imgSource = glowImg;
        lev.With(
            bar,
            Kit.Label("txtLevupPercent", "0/2", Fonts.Tiny, Tone.Navy, width - 40, 18).At(10, 0),
            badge,
            up,
            glow
        );
        return lev;
    }

    /// <summary>Fills a card for an item, as the equipment screen does (its level text and bar, the up arrow when upgradable).</summary>
    public static void SetOneEquipItem(SceneObject card, EquipData data, int id)
    {
        (card.GetComponent<EquipCardOf>() ?? card.AddComponent<EquipCardOf>()).id = id;
        if (card.GetComponent<Image>() is { } frame)
            frame.Sprite = Sprites.LoadOrBlank(EquipDataManager.GetEquipQualityPath(data));
        if (Find(card, "btmEquipShow")?.GetComponent<Image>() is { } bg)
            bg.Sprite = Sprites.LoadOrBlank(EquipDataManager.GetEquipQualityBgPath(data));
        if (Find(card, "imgEquip")?.GetComponent<Image>() is { } pic)
            pic.Sprite = Sprites.LoadOrBlank(
                UIBaseManager.GetUiSpritePath("EquipShop/" + data.itemPath)
            );
        SetText(card, "txtName", data.name ?? "");
        if (Find(card, "equipLev") is not { } lev)
            return;
        if (Find(lev, "imgLev") is { } badge)
        {
            if (badge.GetComponent<Image>() is { } b)
                b.Sprite = Sprites.LoadOrBlank(EquipDataManager.GetEquipLevPath(data));
            SetText(badge, "txtLev", Invariant.Text(EquipDataManager.GetEquipLev(id)));
        }
        var spare = EquipDataManager.GetNextLevPercentCard(id);
        var need = EquipDataManager.GetNextLevNeedCard(id);
        if (EquipDataManager.IsEquipMaxLev(id))
        {
            SetMaxLev(lev, "full lev.");
            return;
        }
        SetText(lev, "txtLevupPercent", Invariant.Text(spare) + "/" + Invariant.Text(need));
        SetBar(lev, need > 0 ? (float)spare / need : 0);
        SetCanUpgrade(lev, spare >= need);
    }

    public static void SetMaxLev(SceneObject lev, string text)
    {
        SetText(lev, "txtLevupPercent", text);
        SetBar(lev, 1);
        Find(lev, "imgUp")?.SetActive(false);
        Glow(lev, false);
    }

    public static void SetCanUpgrade(SceneObject lev, bool can)
    {
        Find(lev, "imgUp")?.SetActive(can);
        Glow(lev, can);
    }

    public static void SetBar(SceneObject lev, float value)
    {
        if (Find(lev, "sldLevupPercent")?.GetComponent<Slider>() is { } s)
            s.Value = Math.Clamp(value, 0, 1);
    }

    /// <summary>Plays or stops the shared glow frames of an "imgEffect" below a part.</summary>
    public static void Glow(SceneObject part, bool on)
    {
        if (Find(part, "imgEffect")?.GetComponent<SpriteAnimation>() is not { } anim)
            return;
        if (on)
        {
            anim.InitSpriteFrame(SpriteFrameManager.advSpriteFrame, true, 15, 1);
            anim.play();
        }
        else
            anim.stop();
    }

    /// <summary>A bar shown by a slider that the player cannot drag: a dark track and a fill of a tone.</summary>
    public static SceneObject Bar(string name, float width, float height, Tone tone)
    {
        var o = Kit.Node(name, width, height);
        var track = o.AddComponent<Image>();
        track.Sprite = KitArt.BarTrack;
        track.Type = ImageType.Sliced;
        track.RaycastTarget = false;
        var area = Kit.Node("Fill Area", width, height, o.Transform);
        area.RectTransform!.Stretch();
        var fill = Kit.Node("Fill", 0, 0, area.Transform);
        fill.RectTransform!.Stretch();
        var f = fill.AddComponent<Image>();
        f.Sprite = KitArt.BarFill(tone);
        f.Type = ImageType.Sliced;
        f.RaycastTarget = false;
        var s = o.AddComponent<Slider>();
        s.Transition = Transition.None;
        s.Interactable = false;
        s.FillRect = fill.RectTransform;
        s.SetValueWithoutNotify(0);
        return o;
    }

    public static SceneObject? Find(SceneObject root, string name) => BorderLayout.Find(root, name);

    public static void SetText(SceneObject root, string name, string value)
    {
        if (Find(root, name)?.GetComponent<Text>() is { } t)
            t.Value = value;
    }
}
