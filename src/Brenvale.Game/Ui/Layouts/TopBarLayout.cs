using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>The top bar: the player card (head with flag and level, name, experience and trophies), the gold and
/// diamond counters stacked beside it, the stamina counter over its countdown, and the settings button.</summary>
public static class TopBarLayout
{
    /// <summary>Width of the player card at the bar's left end.</summary>
    const float CardWidth = 240;

    public static TopUiManager Build(Transform parent)
    {
        var bar = Kit.Bar("topBar", 640, 96).Anchor(0.5f, 1, 0, -48);
        bar.Transform.SetParent(parent, false);
        var top = bar.AddComponent<TopUiManager>();

        var card = Card(top);
        bar.With(card.Anchor(0, 0.5f, 6 + CardWidth / 2, 0));

        // Two rows of counters: gold over diamonds, stamina over the time to its next point.
        top.btnGold = Pill(bar, "btnGold", Icons.Gold, "txtGold", "imgGold", 346, 23, 160);
        top.btnGold.OnClick += top.ClickCoinShop;
        top.btndiam = Pill(
            bar,
            "btndiam",
            Icons.Diamond,
            "txtDiamond",
            "imgDiamond",
            346,
            -23,
            160
        );
        top.btndiam.OnClick += top.ClickDiamondShop;
        top.btnStrength = Pill(
            bar,
            "btnStrength",
            Icons.Stamina,
            "txtStrength",
            "imgStrength",
            508,
            23,
            128
        );
        top.btnStrength.OnClick += top.ClickBtnStrength;
        var cut = Kit.Label("txtCutDown", "", Fonts.Small, Tone.Navy, 110, 30).At(0, -46);
        cut.Transform.SetParent(top.btnStrength.Transform, false);

        var setting = Kit.IconButton("btnSetting", Icons.Settings, Tone.Blue, 56)
            .Anchor(1, 0.5f, -34, 0);
        setting.With(Kit.Badge("imgFlagProc").Anchor(1, 1, -16, -10));
        bar.With(setting);
        top.btnSetting = setting.GetComponent<Button>();
        top.btnSetting!.OnClick += top.ClickBtnSetting;
        return top;
    }

    /// <summary>The player card: head with flag and level star, the name, the experience bar and the trophy total;
    /// the claim mark counts the achievements ready to take. The main menu makes it a button.</summary>
    static SceneObject Card(TopUiManager top)
    {
        var card = Kit.Node("btnPerson", CardWidth, 88);
        var back = card.AddComponent<Image>();
        back.Sprite = KitArt.Pill;
        back.Type = ImageType.Sliced;
        top.imgFBbtm = back;

        var head = Kit.Node("imgHead", 76, 76).Anchor(0, 0.5f, 42, 0);
        var headImage = head.AddComponent<Image>();
        headImage.RaycastTarget = false;
        var flag = Kit.Node("imgContry", 40, 27).Anchor(1, 0, -20, 9);
        flag.AddComponent<Image>().RaycastTarget = false;
        var level = Kit.Picture("imgLevel", Icons.Star, 34).Anchor(0, 0, 6, 8);
        level.With(Kit.Label("txtLev", "1", Fonts.Tiny, Tone.Violet, 30, 22).At(0, -1));
        var receive = Kit.Badge("imgReceive", 1).Anchor(1, 1, -6, -6);
        receive.With(Kit.Label("txtCount", "", Fonts.Tiny, Tone.Red, 30, 26));
        UIBaseManager.Child(receive, "Text")?.SetActive(false);
        receive.SetActive(false);
        head.With(flag, level, receive);
        top.imgHead = headImage;

        const float right = 88;
        const float width = CardWidth - right - 8;
        var name = Kit.Label("txtName", "", Fonts.Small, Tone.Navy, width, 28)
            .Anchor(0, 0.5f, right + width / 2, 24);
        var nameText = name.GetComponent<Text>()!;
        nameText.Alignment = TextAnchor.MiddleLeft;
        nameText.Wrap = false;
        top.txtName = nameText;

        var exp = ExperienceBar(width).Anchor(0, 0.5f, right + width / 2, -2);
        exp.With(Kit.Label("txtExp", "0", Fonts.Tiny, Tone.Navy, width - 8, 22));

        var trophy = Kit.Picture("imgTrophy", Icons.Trophy, 26).Anchor(0, 0.5f, right + 14, -29);
        var count = Kit.Label("txtTrophy", "0", Fonts.Small, Tone.Navy, width - 34, 26)
            .At(width / 2 + 4, 0);
        count.GetComponent<Text>()!.Alignment = TextAnchor.MiddleLeft;
        trophy.With(count);

        card.With(head, name, exp, trophy);
        return card;
    }

    /// <summary>A slim slider that only shows progress: no knob, and taps pass through to the card.</summary>
    static SceneObject ExperienceBar(float width)
    {
        var o = Kit.Slider("sldExp", 0, width + 32, Tone.Violet);
        o.RectTransform!.SizeDelta = new Vector2(width, 22);
        foreach (var part in new[] { "imgTrack", "Fill Area" })
            if (UIBaseManager.Child(o, part) is { } p)
                p.RectTransform!.SizeDelta = new Vector2(width, 18);
        UIBaseManager.Child(o, "Handle Slide Area")?.SetActive(false);
        var slider = o.GetComponent<Slider>()!;
        slider.HandleRect = null;
        slider.Interactable = false;
        foreach (var g in o.GetComponentsInChildren<Graphic>(true))
            g.RaycastTarget = false;
        return o;
    }

    static Button Pill(
        SceneObject bar,
        string name,
        Sprite? icon,
        string text,
        string image,
        float x,
        float y,
        float width
    )
    {
        var pill = Kit.CurrencyPill(name, icon, "0", true, width).Anchor(0, 0.5f, x, y);
        UIBaseManager.Child(pill, "Text")!.Name = text;
        UIBaseManager.Child(pill, "imgIcon")!.Name = image;
        bar.With(pill);
        var b = pill.AddComponent<Button>();
        b.TargetGraphic = pill.GetComponent<Image>();
        if (UIBaseManager.Child(pill, "btnAdd")?.GetComponent<Button>() is { } add)
            add.OnClick += b.PerformClick;
        return b;
    }
}
