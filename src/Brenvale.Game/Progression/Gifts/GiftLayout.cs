/*
 * Builds the gift box from code: Screen makes the page with its list and notice, and Item makes
 * the row that GiftBoxUi asks for under ProgressionTemplates.GiftItem. The two classes meet
 * through node names, as GiftBoxUi finds "txtNogift", "btmaward1", "btmaward2", "imgAward",
 * "txtData" and "txtDesc" by name, so a rename here must be matched there.
 */
using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>Builds the gift box screen and its gift rows.</summary>
public static class GiftLayout
{
    public static SceneObject Screen()
    {
        var root = ProgressionFrame.Screen(
            "cvsGift",
            "Gift box",
            "礼包",
            "禮包",
            null,
            out var top,
            out _
        );
        var ui = root.AddComponent<GiftBoxUi>();
        ui.topUiManager = top;
        // The notice is attached to this same root further down, which is where GiftBoxUi.NoGift
        // searches for it.
        ui.canvas = root;
        ui.palMask = UIBaseManager.Child(root, "palMask")?.GetComponent<Image>();
        var list = Kit.Node("giftContent", 560, 700).At(0, 0);
        var column = list.AddComponent<VerticalLayout>();
        column.Spacing = 12;
        column.ChildAlignment = TextAnchor.UpperCenter;
        column.ControlChildHeight = column.ControlChildWidth = false;
        column.ForceExpandHeight = column.ForceExpandWidth = false;
        list.Transform.SetParent(root.Transform, false);
        ui.giftContent = list;
        var none = Captions
            .Notice("txtNogift", Icons.Gift, "No gifts right now", "暂时没有礼包", "暫時沒有禮包")
            .At(0, 60);
        none.SetActive(false);
        none.Transform.SetParent(root.Transform, false);
        return root;
    }

    public static SceneObject Item()
    {
        var row = Kit.Card(ProgressionTemplates.GiftItem, 560, 130);
        // Built hidden; GiftBoxUi.LoadItem activates the row after placing it in the list.
        row.SetActive(false);
        var item = row.AddComponent<GiftBoxItem>();
        row.With(
            Kit.Picture("imgGift", Icons.Gift, 80).At(-220, 0),
            Kit.Body("txtDesc", "", 230, 56, Fonts.Label).At(-50, 24)
        );
        for (var i = 1; i <= 2; i++)
        {
            // The centres come to x = -100 and x = 20, which leaves 10 between two slots of width
            // 110. Both start hidden until Fill finds an award for them.
            var slot = Kit.Strip("btmaward" + i, 110, 44).At(-100 + (i - 1) * 120, -30);
            slot.With(
                Kit.Picture("imgAward", Icons.Gold, 36).At(-32, 0),
                Kit.Label("txtData", "", Fonts.Small, Tone.Navy, 70, 34).At(18, 0)
            );
            slot.SetActive(false);
            row.With(slot);
        }
        var receive = Captions
            .Button("btnReceive", Tone.Green, "Receive", "领取", "領取", 130, 70)
            .At(200, 0);
        // The item's gifBoxUi is still null here, and a tap does nothing until LoadItem has set
        // it.
        receive.GetComponent<Button>()!.OnClick += item.ClickBtnReceive;
        row.With(receive);
        return row;
    }
}
