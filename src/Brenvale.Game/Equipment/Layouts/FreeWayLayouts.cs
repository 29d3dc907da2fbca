/*
 * Builds the pop-ups that tell a player how to earn a free item. The five public methods differ in
 * the root's name, the component that runs the pop-up, an optional icon beside the description and
 * one or two factories for the play buttons. The shared Build creates the root and its component
 * first, because the dialog and the buttons bind to that component's handlers. It returns the root
 * hidden and without a parent, so the caller places it, fills the empty texts and shows it.
 */
using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>Builds the five free-way pop-ups: the item, what earns it, how far the player is, and the buttons into the mode that counts.</summary>
public static class FreeWayLayouts
{
    public static SceneObject Video() =>
        Build<FreeVideoForEquip>(
            "palEquipFreeForVedio",
            null,
            b =>
                Captions
                    .Button(b, Tone.Violet, "Watch", "观看", "觀看", 300, 88)
                    .With(Kit.Picture("imgVideo", Icons.Video, 44).At(-108, 4)),
            null
        );

    /// <summary>
    /// At 460 wide, the button passes the 400 limit in Build and gets the small font.
    /// </summary>
    public static SceneObject OneMode() =>
        Build<FreeWayForEquip>(
            "palEquipFreeForOneMode",
            null,
            b => Captions.Button(b, Tone.Green, "Play", "开始", "開始", 460, 88),
            null
        );

    public static SceneObject TrainingCup() =>
        Build<TrainingCupForEquip>(
            "palEquipFreeForTraingCup",
            Icons.Trophy,
            b => Captions.Button(b, Tone.Green, "Play", "开始", "開始", 460, 88),
            null
        );

    /// <summary>
    /// The pop-up with two play buttons: 220 + 20 + 220 makes 460, which fits the row's 480.
    /// </summary>
    public static SceneObject Multi() =>
        Build<FreeMultIForEquip>(
            "palEquipFreeForMulti",
            null,
            b => Captions.Button(b, Tone.Gold, "Classic", "经典", "經典", 220, 88),
            b => Captions.Button(b, Tone.Blue, "Rush", "限时", "限時", 220, 88)
        );

    public static SceneObject Upgrade() =>
        Build<FreeEventForEquip>(
            "palEquipFreeForUpgrade",
            null,
            b => Captions.Button(b, Tone.Green, "OK", "确定", "確定", 220, 88),
            null
        );

    /// <summary>
    /// The factories receive the button's name from here, so the names "btnPlayGame1" and
    /// "btnPlayGame2" are the same in all the pop-ups. A null play2 leaves btnPlayGame2 unset.
    /// </summary>
    static SceneObject Build<T>(
        string name,
        Sprite? descIcon,
        Func<string, SceneObject> play1,
        Func<string, SceneObject>? play2
    )
        where T : FreeWayForEquip, new()
    {
        var root = new SceneObject(name, ui: true);
        root.SetActive(false);
        root.RectTransform!.Stretch();
        // Has to come before the dialog, whose close button takes a handler of this component.
        var way = root.AddComponent<T>();
        var dialog = Kit.Dialog("borderMask", "Free gear", way.ClickBtnClose, 560, 760);
        UIBaseManager.Child(dialog, "imgTitle")!.Say("Free gear", "免费装备", "免費裝備");
        dialog.Transform.SetParent(root.Transform, false);

        var equip = Kit.Card("btmEquip", 220, 230, Tone.Navy);
        equip.With(
            Kit.Picture("imgEquip", null, 160).At(0, 20),
            Kit.Label("txtName", "", Fonts.Small, Tone.Navy, 200, 36).At(0, -90)
        );
        var desc = Kit.Node("palDesc", 480, 70);
        var text = Kit.Body(
            "txtDesc",
            "",
            descIcon == null ? 470 : 400,
            66,
            Fonts.Label,
            TextAnchor.MiddleCenter
        );
        if (descIcon != null)
        {
            desc.With(Kit.Picture("imgMission", descIcon, 54).At(-40, 0));
            // With an icon the text box is narrowed to 120 and moved right, so that icon and text
            // sit together as a group near the centre. Without one, the text keeps 470 of the 480.
            text.RectTransform!.SizeDelta = new Vector2(120, 66);
            text.At(30, 0);
        }
        desc.With(text);
        // The progress and the completed mark share one place; one of them shows.
        var state = Kit.Node("palState", 480, 60);
        var percent = Kit.Node("percent", 480, 60);
        var target = Kit.Strip("btmTarget", 300, 56);
        // The two texts are aligned towards each other, the left box ending at -15 and the right
        // one starting at -5, so that a pair such as "3" and " / 10" reads as one figure whatever
        // its length.
        target.With(
            Kit.Body("txtPercent", "0", 130, 50, Fonts.Label, TextAnchor.MiddleRight).At(-80, 0),
            Kit.Body("txtTarget", " / 0", 150, 50, Fonts.Label, TextAnchor.MiddleLeft).At(70, 0)
        );
        percent.With(target);
        var finish = Kit.Node("finish", 480, 60);
        finish.With(
            Kit.Picture("imgCheck", Icons.Check, 50).At(-110, 0),
            Captions
                .Label(
                    "txtFinish",
                    "Unlocked!",
                    "已解锁！",
                    "已解鎖！",
                    Fonts.Label,
                    Tone.Green,
                    220,
                    50
                )
                .At(40, 0)
        );
        // Progress shows first; code that turns this mark on has to hide "percent" as well, since
        // they overlap.
        finish.SetActive(false);
        state.With(percent, finish);

        var playRow = Kit.Node("palPlay", 480, 92);
        var p1 = play1("btnPlayGame1");
        // A wide button carries a written prompt in place of its caption.
        if (p1.RectTransform!.Width > 400)
            UIBaseManager.Child(p1, "Text")!.GetComponent<Text>()!.FontSize = Fonts.Small;
        way.btnPlayGame1 = ChestViewLayout.Bind(
            p1,
            way.ClickBtnPlay1,
            way.ClickBtnPlay1Began,
            way.ClickBtnPlay1Cancel
        );
        playRow.With(p1);
        if (play2 != null)
        {
            var p2 = play2("btnPlayGame2");
            way.btnPlayGame2 = ChestViewLayout.Bind(
                p2,
                way.ClickBtnPlay2,
                way.ClickBtnPlay2Began,
                way.ClickBtnPlay2Cancel
            );
            // Lays out both buttons side by side; a lone first button keeps the place it got from
            // With.
            playRow.Row(20, p1, p2);
        }
        var shop = Captions.Button("btnShop", Tone.Blue, "Equipment", "装备", "裝備", 260, 80);
        way.btnShop = ChestViewLayout.Bind(
            shop,
            way.ClickBtnGotoShop,
            way.ClickBtnShopBegan,
            way.ClickBtnShopCancel
        );
        // The parts add up to 532, and four gaps of 12 bring the column to 580 of the dialog's
        // 760.
        dialog.Column(12, equip, desc, state, playRow, shop);
        return root;
    }
}
