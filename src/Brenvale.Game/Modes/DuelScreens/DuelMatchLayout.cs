using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>Builds a duel matching screen: two player panels face to face with the VS emblem, the prize pot below, the magnifier and the back button.</summary>
/// <remarks>Every duel's matching screen shares it: <typeparamref name="T"/> is the screen's component.</remarks>
public static class DuelMatchLayout
{
    const float PanelWidth = 300;
    const float PanelHeight = 430;

    public static SceneObject Build<T>(string canvasName)
        where T : DuelMatchBase, new()
    {
        var root = Kit.Canvas(canvasName);
        root.SetActive(false);
        Kit.Backdrop(root.Transform);
        Kit.Dim(root.Transform, 90);
        var ui = root.AddComponent<T>();

        // The pot sits low enough to leave the searching mark a clear band under the panels.
        var face = FaceToFace(root, -290);
        (ui.imgBtmPlayer1, ui.imgBtmPlayer2, ui.imgVs, ui.btmAward, ui.txtAward) = face;

        var searchCentre = Kit.Node("searchCentre", 10, 10).At(0, -142);
        var search = Kit.Picture("imgSearch", Icons.Prop(GamePropType.roomin), 56);
        var reference = Kit.Node("refSearch", 10, 10).At(12, 0);
        searchCentre.With(search, reference);
        root.With(searchCentre);
        ui.imgSearch = search.GetComponent<Image>();
        ui.refSearch = reference.Transform;
        // The searching line sits on a navy band, readable over the field.
        var searching = Kit.Card("imgConntry", 380, 44, Tone.Navy).At(0, -420);
        searching.GetComponent<Image>()!.RaycastTarget = false;
        searching.With(
            Captions.Label(
                "txtSearching",
                "Finding an opponent",
                "正在寻找对手",
                "正在尋找對手",
                Fonts.Label,
                Tone.Navy,
                350,
                40
            )
        );
        root.With(searching);
        ui.imgConntry = searching.GetComponent<Image>();

        root.With(
            Kit.Node("BezierP1", 10, 10).At(-220, -120),
            Kit.Node("BezierP2", 10, 10).At(220, -120),
            Kit.Node("BezierEnd", 10, 10).At(0, -270)
        );

        var backBtn = Captions
            .Button("btnBack", Tone.Blue, "Back", "返回", "返回", 200, 84)
            .Anchor(0.5f, 0, 0, 70);
        root.With(backBtn.OnClick(ui.ClickBtnBack));
        ui.btnBack = backBtn.GetComponent<Button>();
        backBtn.SetActive(false);
        return root;
    }

    /// <summary>The two player panels face to face with the VS emblem between them, and the prize pot at <paramref name="potY"/> below.</summary>
    public static (Image Player1, Image Player2, Image Vs, Image Pot, Text Award) FaceToFace(
        SceneObject root,
        float potY
    )
    {
        var left = Kit.Node("posPlayer1", PanelWidth, PanelHeight, root.Transform).At(-160, 120);
        var right = Kit.Node("posPlayer2", PanelWidth, PanelHeight, root.Transform).At(160, 120);
        var player1 = PlayerPanel("imgBtmPlayer1", Tone.Blue, left.Transform);
        var player2 = PlayerPanel("imgBtmPlayer2", Tone.Red, right.Transform);

        var vs = Kit.Node("imgVs", 110, 110).At(0, 150);
        var vsImage = vs.AddComponent<Image>();
        vsImage.Sprite = KitArt.Disc(Tone.Gold);
        vsImage.RaycastTarget = false;
        var fire = Kit.Picture("fire", DuelArt.Glow, 150);
        fire.SetActive(false);
        vs.With(fire, Kit.Label("txtVs", "VS", Fonts.Title, Tone.Gold, 100, 70));
        root.With(vs);

        var potHolder = Kit.Node("posAward", 420, 200, root.Transform).At(0, potY);
        var pot = Kit.Card("btmAward", 420, 200, Tone.Cream);
        pot.Transform.SetParent(potHolder.Transform, false);
        // The coin between the caption and the sum, clear of both.
        var potPicture = Kit.Picture("imgBtmAward", Icons.Gold, 90).At(0, 14);
        var light = Kit.Picture("goldLight", DuelArt.Glow, 150);
        light.SetActive(false);
        potPicture.With(light);
        pot.With(
            Captions
                .Label("txtPrize", "Prize", "奖金", "獎金", Fonts.Label, Tone.Cream, 300, 36)
                .At(0, 78),
            potPicture,
            Kit.Label("txtAward", "0", Fonts.Title, Tone.Cream, 360, 56).At(0, -60)
        );
        return (
            player1,
            player2,
            vsImage,
            pot.GetComponent<Image>()!,
            UIBaseManager.Child(pot, "txtAward")!.GetComponent<Text>()!
        );
    }

    /// <summary>The simpler search screen: the two panels side by side and the back button, no prize pot.</summary>
    public static SceneObject BuildSearch<T>(string canvasName)
        where T : ClassicMatching, new()
    {
        var root = Kit.Canvas(canvasName);
        root.SetActive(false);
        Kit.Backdrop(root.Transform);
        var ui = root.AddComponent<T>();
        // The panels start off screen at each side and slide in by their own width.
        var left = Kit.Node("posPlayer1", PanelWidth, PanelHeight, root.Transform)
            .At(-160 - PanelWidth, 80);
        var right = Kit.Node("posPlayer2", PanelWidth, PanelHeight, root.Transform)
            .At(160 + PanelWidth, 80);
        ui.imgBtmPlayer1 = PlayerPanel("imgBtmPlayer1", Tone.Blue, left.Transform);
        ui.imgBtmPlayer2 = PlayerPanel("imgBtmPlayer2", Tone.Red, right.Transform);
        // This search shows no trophy counts.
        foreach (var panel in new[] { ui.imgBtmPlayer1, ui.imgBtmPlayer2 })
            panel.Transform.Find("btmHead/imgCup")?.SceneObject.SetActive(false);
        var vs = Kit.Label("txtVs", "VS", Fonts.Title * 1.3f, Tone.Gold, 120, 80).At(0, 80);
        root.With(vs);
        var backBtn = Captions
            .Button("btnBack", Tone.Blue, "Back", "返回", "返回", 200, 84)
            .Anchor(0.5f, 0, 0, 90);
        root.With(backBtn.OnClick(ui.ClickBtnBack));
        ui.btnBack = backBtn.GetComponent<Button>();
        return root;
    }

    /// <summary>A player's panel: head (or the rolling heads while searching), flag, name, trophies and the fee box.</summary>
    public static Image PlayerPanel(string name, Tone tone, Transform parent)
    {
        var panel = Kit.Card(name, PanelWidth, PanelHeight, Tone.Navy);
        panel.Transform.SetParent(parent, false);
        var head = Kit.Node("btmHead", PanelWidth - 30, 300).At(0, 50);
        var frame = Kit.Node("imgFrame", 170, 170).At(0, 50);
        var frameImage = frame.AddComponent<Image>();
        frameImage.Sprite = KitArt.Round(tone);
        frameImage.RaycastTarget = false;
        var headPic = Kit.Node("imgHead", 150, 150).At(0, 50);
        headPic.AddComponent<Image>().RaycastTarget = false;
        var spark = Kit.Picture("tx_dz_pp", DuelArt.Glow, 60).At(60, 60);
        spark.SetActive(false);
        headPic.With(spark);
        head.With(frame, headPic, RollingHeads(), Kit.Node("imgCountry", 54, 36).At(-70, -30));
        UIBaseManager.Child(head, "imgCountry")!.AddComponent<Image>().RaycastTarget = false;
        head.With(Kit.Label("txtName", "", Fonts.Label, tone, PanelWidth - 40, 44).At(0, -75));
        var cup = Kit.Strip("imgCup", 180, 44).At(0, -125);
        cup.With(
            Kit.Picture("imgIcon", Icons.Trophy, 32).At(-60, 0),
            Kit.Body("txtCup", "0", 110, 36, Fonts.Label).At(20, 0)
        );
        head.With(cup);
        panel.With(head);
        var fee = Kit.Strip("imgBtmFee", 220, 60).At(0, -170);
        fee.With(
            Kit.Picture("imgGold", Icons.Gold, 36).At(-70, 0),
            Kit.Body("txtFee", "0", 140, 40, Fonts.Label).At(20, 0)
        );
        panel.With(fee);
        return panel.GetComponent<Image>()!;
    }

    /// <summary>The strip of heads that rolls in the opponent's place while searching.</summary>
    static SceneObject RollingHeads()
    {
        var strip = Kit.Node("palMatch", 150, 150).At(0, 50);
        strip.AddComponent<Image>().Color = Color.Clear;
        strip.AddComponent<Mask>().ShowMaskGraphic = false;
        const int count = ClassicMatchUi.RollingHeads;
        var content = Kit.Node("content", 150 * count, 150, strip.Transform);
        var rt = content.RectTransform!;
        rt.AnchorMin = rt.AnchorMax = new Vector2(0, 0.5f);
        rt.Pivot = new Vector2(0, 0.5f);
        for (int i = 0; i < count; i++)
        {
            var pic = Kit.Node("head" + i, 150, 150, content.Transform)
                .Anchor(0, 0.5f, 75 + 150 * i, 0);
            var img = pic.AddComponent<Image>();
            img.RaycastTarget = false;
            img.Sprite = Sprites.Load(HeadManager.GetHeadPath(i));
        }
        var (_, scrollbar) = Kit.SidewaysScroll(strip, rt, 150, 4, inertia: true);
        strip.AddComponent<CircularRolling>().scrollbar = scrollbar;
        return strip;
    }

    /// <summary>The coin that flies from a fee box to the pot.</summary>
    public static SceneObject Coin() => Kit.Picture(DuelTemplates.ImgAGold, Icons.Gold, 40);
}
