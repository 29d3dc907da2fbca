/*
 * Adds content to a dialog that already exists and connects it to the PropStore on it. Fill builds
 * the two price buttons through Button, passes them to Bind for their handlers, and stores the
 * results in the store's fields. The dialog must carry a PropStore before Fill runs, because the
 * handlers are methods of that instance.
 */
using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>Fills the in-match prop store: the prop's picture and description, and the buy-one and buy-five buttons.</summary>
public static class PropStoreLayout
{
    /// <summary>Fills a store dialog that carries a <see cref="PropStore"/>.</summary>
    public static void Fill(SceneObject dialog)
    {
        var store = dialog.GetComponent<PropStore>()!;
        UIBaseManager.Child(dialog, "imgTitle")?.Say("Props", "道具", "道具");
        var info = Kit.Node("btmPropInfo", 440, 130);
        var prop = Kit.Node("btmProp", 110, 110).Anchor(0, 0.5f, 60, 0);
        prop.With(Kit.Picture("imgName", Icons.Prop(GamePropType.bullseye), 100));
        info.With(prop);
        info.With(Kit.Body("txtDesc", "", 300, 110, Fonts.Small).Anchor(1, 0.5f, -155, 0));
        var one = Button("btnBuyOne", "Buy 1", "买 1 个", "買 1 個");
        var five = Button("btnBuyFive", "Buy 5", "买 5 个", "買 5 個");
        // The store keeps the Button component, not the holder around it, which also carries the
        // count.
        store.btnBuyOne = Bind(one, store.ClickBtnBuyOne, store.ClickBtnBuyOneBegan);
        store.btnBuyFive = Bind(five, store.ClickBtnBuyFive, store.ClickBtnBuyFiveBegan);
        var row = Kit.Node("btmButtons", 440, 110).Row(one, five);
        dialog.Column(info, row);
        if (UIBaseManager.Child(dialog, "btnClose")?.GetComponent<Button>() is { } close)
        {
            // The dialog's earlier close handlers are dropped, so that closing goes through the
            // store. A dialog without a close button is left as it is.
            close.RemoveAllListeners();
            close.OnPress += store.ClickBtnCloseBegan;
            close.OnClick += store.ClickBtnClose;
        }
    }

    /// <summary>A price button with its count above the price.</summary>
    static SceneObject Button(string name, string en, string sc, string tc)
    {
        var holder = Kit.Node(name + "Holder", 200, 110);
        var b = Kit.PriceButton(name, Icons.Diamond, "", Tone.Green, 200, 76)
            .Anchor(0.5f, 0, 0, 38);
        var count = Kit.Node("btmPrice", 200, 30).Anchor(0.5f, 1, 0, -14);
        count.With(Captions.Label("txtCount", en, sc, tc, Fonts.Small, Tone.Cream, 190, 28));
        holder.With(count, b);
        return holder;
    }

    /// <summary>
    /// Finds the button among the holder's direct children by component, not by name, so the count
    /// node is passed over. A holder without a Button there makes First throw.
    /// </summary>
    static Button Bind(SceneObject holder, Action click, Action began)
    {
        var b = holder
            .Transform.Children.Select(c => c.SceneObject.GetComponent<Button>())
            .First(x => x != null)!;
        b.OnClick += click;
        b.OnPress += began;
        return b;
    }
}
