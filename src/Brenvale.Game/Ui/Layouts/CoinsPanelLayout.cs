using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>The top bar's gold panel: the gold packs in a pop-up that flies in from above over a dimmed screen.</summary>
public static class CoinsPanelLayout
{
    /// <summary>Builds the panel and the bar's dimming mask on the bar's canvas, the panel waiting above the screen.</summary>
    public static SceneObject Build(TopUiManager top, Transform canvas)
    {
        var mask = Kit.Dim(canvas, name: "palCoinsMask");
        mask.SetActive(false);
        top.palMask = mask;

        var panel = Kit.Dialog("palCoins", "Gold packs", top.ClickCloseCoinShop, 600, 820);
        UIBaseManager.Child(panel, "imgTitle")!.Say("Gold packs", "金币礼包", "金幣禮包");
        // The bar's mask dims the screen; the panel itself only holds the dialog.
        panel.GetComponent<Image>()!.Color = Color.Clear;
        panel.SetActive(false);
        panel.Transform.SetParent(canvas, false);
        panel.RectTransform!.AnchoredPosition = new Vector2(0, BorderLayout.FlyInFrom);

        var ui = panel.AddComponent<CoinsShopUi>();
        ui.isBarPanel = true;
        ui.palTopUi = top.GetComponent<Image>();
        ui.cvsCoinsShop = canvas;
        var view = Kit.ScrollView("scrollPacks", 560, 660, 14, scrollbar: false).At(0, -20);
        panel.With(view);
        ui.content = UIBaseManager.Child(view, "Viewport")!.Transform.Find("Content")!;
        var row = PackLayouts.Row(CurrencyType.gold);
        row.GetComponent<CoinsShopItem>()!.coinsShopUi = ui;
        row.Transform.SetParent(panel.Transform, false);
        ui.coinsItem = row;
        var icon = Kit.Picture("imgAwardModel", Icons.Gold, 44).Anchor(0.5f, 1, 0, 0);
        icon.SetActive(false);
        panel.With(icon);
        ui.imgAwardModel = icon;
        // Shown as a scene panel: it stays active, parked above the screen, so that the border stack finds it.
        panel.SetActive(true);
        return panel;
    }
}
