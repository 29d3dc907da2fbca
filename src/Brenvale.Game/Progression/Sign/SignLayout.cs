/*
 * Builds the sign-in pop-up under the main menu and wires it to the SignUi component that runs it.
 * Attach creates the mask, the day cards and the claim button, stores them in SignUi's fields and
 * connects the button's events. Everything starts hidden or unfilled: SignUi.CheckSignin later
 * fills the cards, finding parts by object name and cards by child index, so both must match
 * between the two classes.
 */
using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>Builds the main menu's sign-in pop-up: seven days of rewards and the claim button, waiting above the screen.</summary>
public static class SignLayout
{
    public static void Attach(SceneObject menuRoot, SignUi sign, TopUiManager? top)
    {
        var mask = Kit.Dim(menuRoot.Transform, name: "palSignMask");
        var dim = mask.GetComponent<Image>()!;
        mask.SetActive(false);
        sign.palMask = dim;

        var panel = Kit.Dialog("palSignin", "Daily sign-in", null, 600, 760);
        UIBaseManager.Child(panel, "imgTitle")!.Say("Daily sign-in", "每日签到", "每日簽到");
        panel.GetComponent<Image>()!.Color = Color.Clear;
        panel.Transform.SetParent(menuRoot.Transform, false);
        // Parked at the height the fly-in starts from and inactive, until CheckSignin activates
        // and pushes it.
        panel.RectTransform!.AnchoredPosition = new Vector2(0, BorderLayout.FlyInFrom);
        panel.SetActive(false);
        var content = Kit.Node("signContent", 540, 500).At(0, 60);
        // Falls back to seven cards while the sign-in table is empty, for instance when the menu
        // is built before it is loaded.
        var count =
            SignInDataManager.GetSignDataCount() > 0 ? SignInDataManager.GetSignDataCount() : 7;
        // Splits the cards into two rows with at most four in the first: 7 gives 4 and 3, 5 gives
        // 3 and 2.
        var first = Math.Min(4, (count + 1) / 2);
        for (var i = 0; i < count; i++)
        {
            var inRow = i < first ? first : count - first;
            var col = i < first ? i : i - first;
            // Centres each row with 130 units between cards: four cards stand at -195, -65, 65 and
            // 195, three at -130, 0 and 130. Cards are added in day order because SignUi picks
            // them by child index.
            content.With(Day(i).At((col - (inRow - 1) / 2f) * 130, i < first ? 120 : -110));
        }
        panel.With(content);
        sign.signContent = content;
        var claim = Captions
            .Button("btnReceive", Tone.Green, "Claim", "领取", "領取", 240, 90)
            .At(0, -270);
        var b = claim.GetComponent<Button>()!;
        b.OnClick += sign.ClickBtnReceive;
        b.OnPress += sign.ClickBtnReceiveBegan;
        b.OnRelease += sign.ClickBtnReceiveCancel;
        panel.With(claim);
        sign.btnReceive = b;
        sign.topUiManager = top;
        // The claim rains gold or diamonds over the menu as the pack screens do after a purchase.
        sign.coinsShopUi = Rain<CoinsShopUi>(menuRoot, "signGoldRain", top);
        sign.diamondShopUi = Rain<DiamondShopUi>(menuRoot, "signDiamondRain", top);
    }

    /// <summary>
    /// DiamondShopUi fits the constraint because it derives from CoinsShopUi, so one method sets up
    /// both. Without a top bar palTopUi stays null.
    /// </summary>
    static T Rain<T>(SceneObject menuRoot, string name, TopUiManager? top)
        where T : CoinsShopUi, new()
    {
        var node = Kit.Node(name, 640, 1136, menuRoot.Transform);
        node.RectTransform!.Stretch();
        var rain = node.AddComponent<T>();
        rain.cvsCoinsShop = menuRoot.Transform;
        rain.palTopUi = top?.GetComponent<Image>();
        return rain;
    }

    static SceneObject Day(int i)
    {
        var day = Kit.Card("day" + (i + 1), 120, 200);
        var n = (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
        day.With(
            Captions
                .Label(
                    "txtDay",
                    "Day " + n,
                    "第" + n + "天",
                    "第" + n + "天",
                    Fonts.Small,
                    Tone.Cream,
                    110,
                    30
                )
                .At(0, 78)
        );
        var award = Kit.Node("btmAward", 110, 130).At(0, -6);
        var icon = Kit.Picture("imgAwardType", Icons.Gold, 64).At(0, 16);
        // The glow of the day that can be claimed turns round the prize's icon: its clear middle keeps the icon seen.
        var glow = Kit.Picture("tx_gkn_hqjbfaguang", KitArt.Rays, 120);
        RotationZLoop.Turn(glow);
        icon.With(glow);
        award.With(
            icon,
            Kit.Label("txtAwadCount", "", Fonts.Label, Tone.Cream, 110, 34).At(0, -42)
        );
        day.With(award);
        // The gold tint lies over the card, so it is made see-through and lets touches pass. It
        // and the tick stay off until LoadItem decides which one the day shows.
        var can = Kit.Card("imgCanReceive", 120, 200, Tone.Gold);
        can.GetComponent<Image>()!.Alpha = 0.35f;
        can.GetComponent<Image>()!.RaycastTarget = false;
        can.SetActive(false);
        var done = Kit.Picture("imgReceived", Icons.Check, 80).At(0, 0);
        done.SetActive(false);
        day.With(can, done);
        return day;
    }
}
