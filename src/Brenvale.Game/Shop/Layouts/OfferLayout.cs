using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>Builds the offer pop-ups: a root with its close button, over a "body" that carries the offer's item.</summary>
/// <remarks>The close button sits on the root, outside the body, so that an item which hides its body once sold or
/// expired still leaves the player a way out.</remarks>
public static class OfferLayout
{
    /// <summary>An offer pop-up of a name, with its item <typeparamref name="T"/> on "body"; the body is returned for content.</summary>
    public static SceneObject Build<T>(
        string name,
        string en,
        string sc,
        string tc,
        out SceneObject body,
        out T item,
        float width = 540,
        float height = 620
    )
        where T : IapItemBase, new()
    {
        var root = Frame(name, en, sc, tc, out body, width, height);
        item = body.AddComponent<T>();
        return root;
    }

    /// <summary>The pop-up without its item, for offers that keep it deeper in the body.</summary>
    public static SceneObject Frame(
        string name,
        string en,
        string sc,
        string tc,
        out SceneObject body,
        float width = 540,
        float height = 620
    )
    {
        var root = BorderLayout.Build(
            name,
            BorderShowMode.scaleUp,
            out body,
            width,
            height,
            en,
            sc,
            tc
        );
        var border = root.AddComponent<BorderBase>();
        BorderLayout.BindClose(border, body);
        if (UIBaseManager.Child(body, "btnClose") is { } close)
            close.Transform.SetParent(root.Transform, true);
        return root;
    }

    /// <summary>The store-price buy button: "palPrice" with the price and the crossed-out price before the bonus.</summary>
    public static SceneObject PriceButton(
        SceneObject parent,
        IapItemBase item,
        float width = 220,
        float height = 84
    )
    {
        var o = Kit.Button("btnBuy", Tone.Green, "", width, height);
        UIBaseManager.Child(o, "Text")!.SetActive(false);
        var pal = Kit.Node("palPrice", width, height - 10).At(0, Corners.Lip / 2f);
        var price = Kit.Label("txtPrice", "", Fonts.Button * 0.8f, Tone.Green, width - 30, 40)
            .At(0, -8);
        var origin = Kit.Label("txtOrigin", "", Fonts.Tiny, Tone.Green, width - 30, 22).At(0, 20);
        pal.With(price, origin);
        o.With(pal);
        parent.With(o);
        var b = o.GetComponent<Button>()!;
        b.OnClick += item.ClickBtnBuy;
        b.OnPress += item.ClickBtnBuyBegan;
        b.OnRelease += item.ClickBtnBuyCanle;
        item.btnBuy = b;
        return o;
    }

    /// <summary>A "txtBuy" buy button showing a price text given by the item.</summary>
    public static SceneObject TextButton(
        SceneObject parent,
        IapItemBase item,
        string textName,
        Sprite? icon = null
    )
    {
        var o =
            icon != null
                ? Kit.PriceButton("btnBuy", icon, "", Tone.Green, 220, 84)
                : Kit.Button("btnBuy", Tone.Green, "", 220, 84);
        UIBaseManager.Child(o, "Text")!.Name = textName;
        parent.With(o);
        var b = o.GetComponent<Button>()!;
        b.OnClick += item.ClickBtnBuy;
        b.OnPress += item.ClickBtnBuyBegan;
        b.OnRelease += item.ClickBtnBuyCanle;
        item.btnBuy = b;
        return o;
    }

    /// <summary>A gold and a diamond pill side by side, their texts returned.</summary>
    public static SceneObject Currencies(out Text gold, out Text diamond)
    {
        var row = Kit.Node("btmCurrency", 340, 50);
        var g = Kit.CurrencyPill("btmGold", Icons.Gold, "", false, 160);
        var d = Kit.CurrencyPill("btmDimond", Icons.Diamond, "", false, 160);
        row.Row(g, d);
        gold = UIBaseManager.Child(g, "Text")!.GetComponent<Text>()!;
        diamond = UIBaseManager.Child(d, "Text")!.GetComponent<Text>()!;
        return row;
    }
}
