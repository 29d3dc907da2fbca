/*
 * Assembles the offer under the given parent and wires its buttons to the GameFailedAdvanceUi it
 * returns. The prop list and the video button share one place, and ShowFaileAdvanceBorder later
 * shows one of them. That component finds the parts by path, so the node names here must match its
 * lookups.
 */
using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>Builds the failed level's offer: the four props, or one prop for a video, and the pulsing equipment-shop button.</summary>
public static class FailedAdvanceLayout
{
    public static GameFailedAdvanceUi Build(SceneObject parent, float y)
    {
        var root = Kit.Node("palFailedAdvance", 520, 100).At(0, y);
        root.Transform.SetParent(parent.Transform, false);
        var ui = root.AddComponent<GameFailedAdvanceUi>();
        var props = Kit.Node("palProps", 360, 100).At(-70, 0);
        var list = Kit.Node("propList", 360, 100);
        list.With(
            // Over the scene, not on a card: white with a dark outline.
            Captions
                .Label(
                    "txtProps",
                    "Props help the next try",
                    "道具助你再战",
                    "道具助你再戰",
                    Fonts.Small,
                    null,
                    360,
                    30
                )
                .At(0, 34)
        );
        // Props are numbered from 1, and 2.5 centres four of them: x is -120, -40, 40 and 120.
        for (var i = 1; i <= GameDataManager.propCount; i++)
            list.With(
                Kit.Picture("imgProp" + i, Icons.Prop((GamePropType)i), 56).At((i - 2.5f) * 80, -14)
            );
        var offer = Kit.Button("btnProps", Tone.Violet, "", 320, 90);
        offer.With(
            Kit.Picture("imgVideo", Icons.Video, 56).At(-110, 4),
            Kit.Picture("imgProp", Icons.Prop(GamePropType.bullseye), 64).At(0, 4),
            Kit.Label("txtCount", "+2", Fonts.Title, Tone.Violet, 90, 56).At(100, 4)
        );
        offer.OnClick(ui.OnClickAdvForProps);
        // Hidden until a video offer is drawn.
        offer.SetActive(false);
        props.With(list, offer);
        var shop = Kit.IconButton("btnEquipShop", Icons.Equip, Tone.Blue, 80, "Equipment")
            .Say("Equipment", "装备", "裝備")
            .At(200, 12);
        // The click reaches the shop only once Init has supplied a callback.
        shop.OnClick(ui.ClickGotoShop);
        ui.btnEquipShop = shop.GetComponent<Button>();
        root.With(props, shop);
        // The whole offer stays inactive until ShowFaileAdvanceBorder turns it on.
        root.SetActive(false);
        return ui;
    }
}
