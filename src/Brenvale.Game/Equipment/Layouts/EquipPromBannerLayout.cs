/*
 * Creates two banner buttons and the EquipPromBanner component that answers their clicks. Build
 * adds the component first, since Banner needs its click methods, then places both banners on the
 * same spot, hides them and stores their transforms in the component. A banner stays unseen until
 * something activates it.
 */
using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>Builds the two promotion banners of a host screen: a new better item, and an item ready to upgrade.</summary>
public static class EquipPromBannerLayout
{
    const float Width = 250,
        Height = 136;

    /// <summary>Adds the banner component to <paramref name="host"/> and both banners at <paramref name="at"/> under <paramref name="parent"/>.</summary>
    public static EquipPromBanner Build(SceneObject host, Transform parent, Vector2 at)
    {
        var banner = host.AddComponent<EquipPromBanner>();
        var fresh = Banner(
            "palNewEquipmentProm",
            Tone.Violet,
            Captions.Label(
                "txtProm",
                "New gear!",
                "新装备！",
                "新裝備！",
                Fonts.Small,
                Tone.Violet,
                120,
                60
            ),
            banner.ClickBtnViewNewEquip
        );
        var upgrade = Banner(
            "palEquipmentUpgradeProm",
            Tone.Green,
            Captions.Label(
                "txtProm",
                "Upgrade ready!",
                "可以升级！",
                "可以升級！",
                Fonts.Small,
                Tone.Green,
                120,
                60
            ),
            banner.ClickBtnUpgradeEquip
        );
        // Both banners get the same position, so they would cover one another if shown together.
        foreach (var b in new[] { fresh, upgrade })
        {
            b.Transform.SetParent(parent, false);
            b.RectTransform!.AnchoredPosition = at;
            b.SetActive(false);
        }
        banner.palNewEquipmentProm = fresh.Transform;
        banner.palEquipmentUpgradeProm = upgrade.Transform;
        return banner;
    }

    /// <summary>
    /// Makes one banner with an item card on the left and the caption on the right. With a width of
    /// 250 the card part spans -113 to -9 and the 120-wide caption -4 to 116, inside the edges at
    /// 125.
    /// </summary>
    static SceneObject Banner(string name, Tone tone, SceneObject caption, Action onClick)
    {
        var b = Kit.Button(name, tone, "", Width, Height);
        // The button's own empty label gives up the name "Text", so a search for that name no
        // longer stops at it; the visible caption is txtProm.
        UIBaseManager.Child(b, "Text")!.Name = "txtUnused";
        var show = Kit.Node("scaleShow", 104, 124).At(-Width / 2 + 64, 2);
        var card = EquipItemCard.Build(100, 120);
        var isNew = Kit.Card("imgNew", 52, 24, Tone.Red).At(30, 52);
        isNew.With(Captions.Label("Text", "NEW", "新", "新", Fonts.Tiny, Tone.Red, 48, 20));
        show.With(card, isNew);
        caption.RectTransform!.AnchoredPosition = new Vector2(56, 4);
        b.With(show, caption);
        b.GetComponent<Button>()!.OnClick += onClick;
        return b;
    }
}
