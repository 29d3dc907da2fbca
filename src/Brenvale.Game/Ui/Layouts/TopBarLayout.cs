using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>The top bar: the player's head with flag and level, the gold, diamond and stamina pills, and the settings button.</summary>
public static class TopBarLayout
{
    public static TopUiManager Build(Transform parent)
    {
        var bar = Kit.Bar("topBar", 640, 96).Anchor(0.5f, 1, 0, -48);
        bar.Transform.SetParent(parent, false);
        var top = bar.AddComponent<TopUiManager>();

        var head = Kit.Node("imgHead", 76, 76).Anchor(0, 0.5f, 50, 0);
        var headImage = head.AddComponent<Image>();
        var headButton = head.AddComponent<Button>();
        headButton.TargetGraphic = headImage;
        var flag = Kit.Node("imgContry", 36, 24).Anchor(1, 0, -2, 8);
        flag.AddComponent<Image>().RaycastTarget = false;
        var level = Kit.Picture("imgLevel", Icons.Star, 34).Anchor(0, 0, 6, 8);
        level.With(Kit.Label("txtLev", "1", Fonts.Tiny, Tone.Violet, 30, 22).At(0, -1));
        head.With(flag, level);
        bar.With(head);
        top.imgHead = headImage;
        top.imgFBbtm = headImage;

        top.btnGold = Pill(bar, "btnGold", Icons.Gold, "txtGold", "imgGold", 170, 136);
        top.btnGold.OnClick += top.ClickCoinShop;
        top.btndiam = Pill(bar, "btndiam", Icons.Diamond, "txtDiamond", "imgDiamond", 322, 120);
        top.btndiam.OnClick += top.ClickDiamondShop;
        top.btnStrength = Pill(
            bar,
            "btnStrength",
            Icons.Stamina,
            "txtStrength",
            "imgStrength",
            468,
            120
        );
        top.btnStrength.OnClick += top.ClickBtnStrength;
        var cut = Kit.Label("txtCutDown", "", Fonts.Tiny, Tone.Navy, 90, 20).At(8, -32);
        cut.Transform.SetParent(top.btnStrength.Transform, false);

        var setting = Kit.IconButton("btnSetting", Icons.Settings, Tone.Blue, 60)
            .Anchor(1, 0.5f, -40, 0);
        setting.With(Kit.Badge("imgFlagProc").Anchor(1, 1, -4, -4));
        bar.With(setting);
        top.btnSetting = setting.GetComponent<Button>();
        return top;
    }

    static Button Pill(
        SceneObject bar,
        string name,
        Sprite? icon,
        string text,
        string image,
        float x,
        float width
    )
    {
        var pill = Kit.CurrencyPill(name, icon, "0", true, width).Anchor(0, 0.5f, x, 0);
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
