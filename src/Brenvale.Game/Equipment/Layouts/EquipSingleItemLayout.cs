/*
 * Assembles the single-item panel as a tree of named nodes, then hands its parts to the
 * EquipShopUiManager, whose handlers do the work once the player touches something. Build makes
 * the pieces first, stacks them in one column, and after that fills the manager's fields and binds
 * the buttons. BuyButton supplies the two sizes of buy button. Slot is separate: it returns a
 * hidden, unparented list slot, and placing and filling it is left to the caller.
 */
using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>Builds the equipment screen's single-item panel with its older item list, and the list's slot template "equipItem".</summary>
public static class EquipSingleItemLayout
{
    /// <summary>The hidden panel "palSingleEquip" under the screen's root, its parts given to <paramref name="ui"/>.</summary>
    public static SceneObject Build(EquipShopUiManager ui, Transform root)
    {
        var panel = Kit.Card("palSingleEquip", 600, 820, Tone.Cream);
        panel.Transform.SetParent(root, false);
        panel.RectTransform!.AnchoredPosition = new Vector2(0, -40);

        // The type tabs only carry the new marks of the older list, and nothing here starts the try video (its
        // callbacks have no caller on this screen), so neither takes a touch.
        var types = Kit.Node("palTypes", 560, 80);
        // Makes one type tab with a red dot in its upper right corner. The dot starts hidden, so a
        // tab shows no new mark until other code turns "flagNew" on.
        SceneObject Type(string name, Sprite? icon)
        {
            var b = Kit.IconButton(name, icon, Tone.Blue, 70).Still();
            var flag = Kit.Picture("flagNew", KitArt.Disc(Tone.Red), 22).At(26, 26);
            flag.SetActive(false);
            return b.With(flag);
        }
        var bow = Type("btnBow", Icons.Bow);
        var arrow = Type("btnArrow", Icons.Arrow);
        var sight = Type("btnSight", Icons.Target);
        var gear = Type("btnGear", Icons.Equip);
        types.Row(20, bow, arrow, sight, gear);

        var list = Kit.Node("palList", 560, 140);
        var prev = Kit.IconButton("btnPrev", Icons.Chevron, Tone.Blue, 56).At(-250, 0);
        // Both arrows use the same chevron picture; turning it -90 here and 90 for next makes them
        // point opposite ways.
        prev.Transform.Find("imgIcon")!.LocalEulerAngles = new Vector3(0, 0, -90);
        prev.With(Kit.Node("imgBottom", 56, 56).With());
        prev.Transform.Find("imgBottom")!.SceneObject.AddComponent<Image>().Color = Color.Clear;
        var next = Kit.IconButton("btnNext", Icons.Chevron, Tone.Blue, 56).At(250, 0);
        next.Transform.Find("imgIcon")!.LocalEulerAngles = new Vector3(0, 0, 90);
        // The row is as wide as the mask around it. At their built width of 100, four slots with
        // gaps of 8 take 424 of the 430; a fifth would run past the edge and be clipped.
        var content = Kit.Node("equipContent", 430, 136);
        var row = content.AddComponent<HorizontalLayout>();
        row.Spacing = 8;
        row.ChildAlignment = TextAnchor.MiddleCenter;
        var mask = Kit.Node("palMask", 430, 136).With(content);
        // The mask clips to the shape of a graphic on its own node, so it needs this Image; the
        // graphic itself is kept out of sight.
        mask.AddComponent<Image>().Color = Color.Clear;
        mask.AddComponent<Mask>().ShowMaskGraphic = false;
        list.With(prev, mask, next);

        var name = Kit.Label("txtName", "", Fonts.Label, Tone.Cream, 480, 44);
        var props = Kit.Node("palProp", 500, 190);
        var chrct = Kit.Body(
            "txtCharacteristic",
            "",
            500,
            56,
            Fonts.Small,
            TextAnchor.MiddleCenter
        );

        var buttons = Kit.Node("palButtons", 560, 100);
        // The large button spans -150 to 150 around the row's centre and overlaps both the small
        // one (-240 to -20) and the free one (30 to 230). Show either the large button or the
        // small and free pair.
        var large = BuyButton("btnBuyLarget", 300);
        var small = BuyButton("btnBuySmall", 220).At(-130, 0);
        var free = Captions
            .Button("btnFree", Tone.Violet, "Free", "免费", "免費", 200, 90)
            .At(130, 0);
        buttons.With(large, small, free);
        var video = Kit.Button("btnAdvForTry", Tone.Violet, "Try", 220, 80)
            .Say("Try", "试用", "試用")
            .Still();
        // Moves the caption right to leave room for the video icon, which covers -84 to -44.
        UIBaseManager.Child(video, "Text")!.RectTransform!.AnchoredPosition = new Vector2(24, 4);
        var cd = Kit.Node("imgCdBtm", 140, 24).At(0, 54);
        cd.With(Kit.Label("txtCutdown", "", Fonts.Tiny, Tone.Violet, 140, 24));
        video.With(Kit.Picture("imgVideo", Icons.Video, 40).At(-64, 4), cd);
        // The seven parts are 690 high together, and six gaps of 10 make 750 of the card's 820.
        // Check this sum before making a part taller.
        panel.Column(10, types, list, name, props, chrct, buttons, video);

        var template = EquipPanel.RowTemplate(480);
        template.Transform.SetParent(panel.Transform, false);
        ui.palPropItem = template.Transform;
        // Read once here, so topUiManager has to be set before Build runs; otherwise palTop stays
        // null.
        ui.palTop = ui.topUiManager?.Transform;
        ui.txtName = name.GetComponent<Text>();
        ui.palProp = props.Transform;
        ui.txtCharacteristic = chrct.GetComponent<Text>();
        ui.btnBow = bow.GetComponent<Button>();
        ui.btnArrow = arrow.GetComponent<Button>();
        ui.btnSight = sight.GetComponent<Button>();
        ui.btnGear = gear.GetComponent<Button>();
        ui.btnPrev = prev.GetComponent<Button>();
        ui.btnNext = next.GetComponent<Button>();
        // The arrows react to press and release rather than to a click, so they are wired by hand
        // here instead of through Bind.
        ui.btnPrev!.OnPress += ui.ClickPrevDown;
        ui.btnPrev.OnRelease += ui.ClickPrevUp;
        ui.btnNext!.OnPress += ui.ClickNextDown;
        ui.btnNext.OnRelease += ui.ClickNextUp;
        ui.equipContent = content.Transform;
        // Both buy buttons share the same three handlers, so a handler cannot tell from the call
        // which size was touched.
        ui.btnBuyLarget = ChestViewLayout.Bind(
            large,
            ui.ClickBuyBtn,
            ui.ClickBuyBtnDown,
            ui.ClickBuyBtnUp
        );
        ui.btnBuySmall = ChestViewLayout.Bind(
            small,
            ui.ClickBuyBtn,
            ui.ClickBuyBtnDown,
            ui.ClickBuyBtnUp
        );
        ui.btnFree = ChestViewLayout.Bind(free, ui.ClickBtnFreeEquip);
        ui.btnAdvForTry = video.GetComponent<Button>();
        // An alias, not a third button: btnBuy starts out as the large one.
        ui.btnBuy = ui.btnBuyLarget;
        panel.SetActive(false);
        return panel;
    }

    /// <summary>A buy button: price with its coin, the struck old price, the level lock, and the equip caption.</summary>
    static SceneObject BuyButton(string name, float width)
    {
        var b = Kit.Button(name, Tone.Green, "", width, 90);
        // The built-in caption stays empty, and its new name keeps a lookup of "Text" from finding
        // it; the labels below carry the wording.
        UIBaseManager.Child(b, "Text")!.Name = "txtUnused";
        var lockPart = Kit.Node("imgLevLock", width - 20, 40);
        lockPart.With(
            Kit.Picture("imgLock", Icons.Lock, 34).At(-40, 4),
            Kit.Label("txtLev", "", Fonts.Label, Tone.Green, 100, 40).At(30, 4)
        );
        lockPart.SetActive(false);
        // Offsets follow the width so that both sizes keep the coin left of the price: at 300 the
        // coin ends at -86 and the price box starts at -83, at 220 they meet at -46 and -43. The
        // price, the equip caption and the lock share the middle, so fill or show one at a time.
        b.With(
            Kit.Picture("imgGold", Icons.Gold, 40).At(-width / 2 + 44, 4),
            Kit.Label("txtPrice", "", Fonts.Label, Tone.Green, width - 90, 44).At(22, 4),
            Kit.Label("txtOriPrice", "", Fonts.Tiny, Tone.Green, 80, 20).At(22, 30),
            Kit.Label("txtHasEquip", "", Fonts.Label, Tone.Green, width - 20, 44).At(0, 4),
            lockPart
        );
        return b;
    }

    /// <summary>One slot of the older list: the item card, the mark of the shown item and the new mark.</summary>
    public static SceneObject Slot()
    {
        var slot = Kit.Node(EquipTemplates.EquipItem, 100, 130);
        slot.SetActive(false);
        // Added before the card, so it lies behind it. It is 8 larger in both directions, which
        // leaves a gold rim of 4 around the 92 by 122 card when it is turned on.
        var select = Kit.Card("imgSelect", 100, 130, Tone.Gold);
        select.GetComponent<Image>()!.RaycastTarget = false;
        select.SetActive(false);
        var card = EquipItemCard.Build(92, 122);
        var isNew = Kit.Card("imgNew", 44, 22, Tone.Red).At(28, 52);
        isNew.With(Captions.Label("Text", "NEW", "新", "新", Fonts.Tiny, Tone.Red, 40, 18));
        isNew.SetActive(false);
        slot.With(select, card, isNew);
        // An invisible image over the whole slot gives the button a surface to be touched on.
        var hit = slot.AddComponent<Image>();
        hit.Color = Color.Clear;
        var b = slot.AddComponent<Button>();
        b.TargetGraphic = hit;
        return slot;
    }
}
