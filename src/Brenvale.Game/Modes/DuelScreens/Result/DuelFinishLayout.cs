/*
 * Assembles the object trees of two kinds of duel result screen in code and hands their parts to
 * the screen's component. Build makes the full one for ClassicFinishUi and its subclasses, with
 * PlayerPanel and Chest for the repeated pieces; BuildSimple makes the plainer one for
 * ClassicFinishManager, with SimplePanel. Both add the component early, fill its public fields as
 * the nodes come into being, and return a root switched off at the start, which the caller has to
 * turn on. Node names and nesting matter as much as the fields, since the screen finds many parts
 * by path.
 */
using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>Builds a duel result screen: the banner, both players side by side, the pot with its chests, and the rematch, card-draw and exit buttons.</summary>
/// <remarks>Every duel's result screen shares it: <typeparamref name="T"/> is the screen's component.</remarks>
public static class DuelFinishLayout
{
    /// <summary>
    /// Shared by both kinds of panel. Build places its panels at -155 and 155, so a width of 290
    /// leaves 20 between them and reaches 300 to either side, inside the 640 of the layout.
    /// </summary>
    const float PanelWidth = 290;
    const float PanelHeight = 470;

    public static SceneObject Build<T>(string canvasName)
        where T : ClassicFinishUi, new()
    {
        var root = Kit.Canvas(canvasName);
        // Switched off before the component is added, because ClassicFinishUi starts its work in
        // OnEnable and needs the fields that are filled further down.
        root.SetActive(false);
        Kit.Backdrop(root.Transform);
        Kit.Dim(root.Transform, 110);
        var holder = Kit.Node("finishUi", 640, 1136, root.Transform);
        holder.RectTransform!.Stretch();
        var ui = holder.AddComponent<T>();
        holder.AddComponent<RankUpEvent>();
        // On the same object as ui, because CheckEquipPushWhenWin fetches it with GetComponent.
        holder.AddComponent<LevelUpSubscriber>();
        ui.leagueTimer = holder.AddComponent<LeagueTimer>();
        ui.equipUnlockEvent = holder.AddComponent<EquipUnlockEvent>();

        // Has to be a direct child of holder: PlayWhoWin looks for tx_win_1 right under the
        // screen's own object and switches it on there.
        var glow = Kit.Picture("tx_win_1", DuelArt.Glow, 360).At(0, 450);
        glow.SetActive(false);
        holder.With(glow);
        // The banner drops into place at its holder's centre.
        var bannerHolder = Kit.Node("posResult", 440, 120).At(0, 450);
        // The banner itself has no offset; its height of 450 belongs to bannerHolder, because
        // ShowResult moves the banner to local y 0.
        var banner = Kit.Node("btmResult", 440, 120, bannerHolder.Transform);
        var bannerImage = banner.AddComponent<Image>();
        bannerImage.PreserveAspect = true;
        bannerImage.RaycastTarget = false;
        // Only a first picture: InitResult puts in the one that fits the result.
        bannerImage.Sprite = Sprites.Load(DescManager.GetInstance().GetGameWinDescPath());
        holder.With(bannerHolder);
        ui.btmResult = bannerImage;

        ui.imgBtmPlayer1 = PlayerPanel("imgBtmPlayer1", Tone.Blue, -155, holder);
        ui.imgBtmPlayer2 = PlayerPanel("imgBtmPlayer2", Tone.Red, 155, holder);

        var score = Kit.Node("btmScoreResult", 120, 60).At(0, 160);
        score.With(Kit.Label("txtVs", "VS", Fonts.Title, Tone.Gold, 110, 60));
        holder.With(score);
        ui.btmScoreResult = score;

        var award = Kit.Node("btmAward", 560, 200).At(0, -255);
        var awardImage = award.AddComponent<Image>();
        // The node has an image because the btmAward field holds an Image. It is clear so that
        // nothing is drawn, and it ignores raycasts so that its wide area takes no clicks.
        awardImage.Color = Color.Clear;
        awardImage.RaycastTarget = false;
        var pot = Kit.Card("awardObj", 260, 130, Tone.Cream);
        var light = Kit.Picture("goldLight", DuelArt.Glow, 180);
        light.SetActive(false);
        pot.With(
            light,
            Kit.Picture("imgGold", Icons.Gold, 56).At(0, 22),
            Kit.Label("txtAward", "0", Fonts.Title, Tone.Cream, 230, 50).At(0, -34)
        );
        // The pot reaches 130 to either side, and a chest of 120 centred at 190 spans 130 to 250,
        // so the three stand edge to edge without overlapping inside the 560 of the node.
        award.With(pot, Chest("imgchest1", -190, ui), Chest("imgchest2", 190, ui));
        holder.With(award);
        ui.btmAward = awardImage;

        var points = Kit.Node("bezierPoints", 10, 10);
        points.With(
            Kit.Node("p1", 10, 10).At(-200, -150),
            Kit.Node("p2", 10, 10).At(200, -150),
            Kit.Node("end", 10, 10).At(0, -255)
        );
        holder.With(points);

        var rematch = Kit.Button("btnPlayAgain", Tone.Green, "", 250, 100).At(-140, -405);
        // The caption moves up by 14 to leave the lower part of the button to the fee row at -22.
        // This relies on Kit.Button making a child named Text.
        UIBaseManager.Child(rematch, "Text")!.RectTransform!.AnchoredPosition = new Vector2(0, 14);
        rematch.Say("Rematch", "再来一局", "再來一局");
        var fee = Kit.Node("imgFee", 200, 36).At(0, -22);
        fee.With(
            Kit.Picture("imgGold", Icons.Gold, 28).At(-40, 0),
            Kit.Label("txtFee", "0", Fonts.Small, Tone.Green, 100, 30).At(20, 0)
        );
        // Built visible under imgFee, where InitGameFeeMulty looks for it; the Classic version of
        // that method hides it.
        var multy = Kit.Node("imageMulty", 80, 30).At(80, 0);
        multy.With(Kit.Label("Text", "x2", Fonts.Small, Tone.Green, 80, 30));
        fee.With(multy);
        rematch.With(fee);
        holder.With(
            rematch
                .OnClick(ui.ClickPlayWithSameOpponent)
                .OnPress(ui.ClickPlayWithSameOpponentBegan, ui.ClickPlayWithSameOpponentCancel)
        );
        ui.btnPlayAgain = rematch.GetComponent<Button>();
        var exit = Captions
            .Button("btnExit", Tone.Blue, "Continue", "继续", "繼續", 250, 100)
            .At(140, -405);
        holder.With(
            exit.OnClick(ui.ClickBtnBack).OnPress(ui.ClickBtnExitBegan, ui.ClickBtnExitCancel)
        );
        ui.btnExit = exit.GetComponent<Button>();
        var winChest = Kit.IconButton("btnWinchest", Icons.Gift, Tone.Violet, 80).At(-70, -518);
        var bar = Kit.Slider("sldLevupPercent", 0, 130).At(120, 0);
        // The bar only displays progress, so the player must not be able to drag it.
        bar.GetComponent<Slider>()!.Interactable = false;
        bar.With(Kit.Label("txpPercent", "0/3", Fonts.Tiny, Tone.Navy, 100, 26));
        winChest.With(bar);
        holder.With(
            winChest
                .OnClick(ui.OnClickMultiChest)
                .OnPress(ui.OnClickMultiChestBegan, ui.OnClickMultiChestCancel)
        );
        ui.btnWinchest = winChest.GetComponent<Button>();
        holder.With(ViewVideoForGoldLayout.Build(170, 76).At(215, -518));
        return root;
    }

    /// <summary>The simple result screen: two panels that slide in, the banner, the coins' pictures and the prize, then back and play again.</summary>
    public static SceneObject BuildSimple<T>(string canvasName)
        where T : ClassicFinishManager, new()
    {
        var root = Kit.Canvas(canvasName);
        root.SetActive(false);
        Kit.Backdrop(root.Transform);
        var layer = Kit.Node("cvsGame", 640, 1136, root.Transform);
        layer.RectTransform!.Stretch();
        // Unlike in Build, the component sits on the root itself, and the full-size layer under it
        // is handed over as cvsGame.
        var ui = root.AddComponent<T>();
        ui.cvsGame = layer;
        var banner = Kit.Card("btmResult", 360, 100, Tone.Gold).At(-360, 460);
        banner.With(Kit.Label("txtResult", "WIN", Fonts.Title * 1.3f, Tone.Gold, 320, 80));
        root.With(banner);
        ui.btmResult = banner.GetComponent<Image>();
        // The panels stand a step apart in height, so that the two heads, gathered in the middle once the panels
        // fade, stand one above the other.
        (ui.imgBtmPlayer1, ui.btmHead1, ui.imgFeel1) = SimplePanel(
            root,
            "imgBtmPlayer1",
            Tone.Blue,
            -160 - PanelWidth,
            130
        );
        (ui.imgBtmPlayer2, ui.btmHead2, ui.imgFeel2) = SimplePanel(
            root,
            "imgBtmPlayer2",
            Tone.Red,
            160 + PanelWidth,
            -120
        );
        var vs = Kit.Label("imgVS", "VS", Fonts.Title * 1.3f, Tone.Gold, 120, 80).At(0, 5);
        // The imgVS field holds an Image, so the label is given a clear one that draws nothing
        // itself.
        var vsImage = vs.AddComponent<Image>();
        vsImage.Color = Color.Clear;
        root.With(vs);
        ui.imgVS = vsImage;
        // The two prize pictures share one spot and both start hidden, with the golden chest as
        // their first picture.
        var award = Kit.Picture("imgAward", Icons.Chest(ChestQuality.golden), 130).At(0, -250);
        award.SetActive(false);
        var other = Kit.Picture("imgAwardOther", Icons.Chest(ChestQuality.golden), 130).At(0, -250);
        other.SetActive(false);
        root.With(award, other);
        ui.imgAward = award.GetComponent<Image>();
        ui.imgAwardOther = other.GetComponent<Image>();
        // Its own node: the sequence moves it under the pieces' layer, which its screen's root cannot join.
        ui.tryEquipPush = Kit.Node("tryEquipPush", 10, 10, root.Transform)
            .AddComponent<TryEquipPush>();
        root.AddComponent<LevelUpSubscriber>();
        var again = Captions
            .Button("btnPlayAgain", Tone.Green, "Play again", "再来一局", "再來一局", 250, 100)
            .At(-140, -470);
        root.With(again.OnClick(ui.ClickBtnPlayAgain));
        ui.btnPlayAgain = again.GetComponent<Button>();
        var exit = Captions
            .Button("btnBack", Tone.Blue, "Back", "返回", "返回", 250, 100)
            .At(140, -470);
        root.With(exit.OnClick(ui.ClickBtnBack));
        ui.btnBack = exit.GetComponent<Button>();
        return root;
    }

    /// <summary>
    /// Builds one panel and returns its own image, its head's and its feel picture's, in the order
    /// the callers' tuples take them. The x passed in lies one panel width outside the place at 160
    /// from the middle: -160 - 290 = -450 on the left and 450 on the right.
    /// </summary>
    static (Image panel, Image head, Image feel) SimplePanel(
        SceneObject root,
        string name,
        Tone tone,
        float x,
        float y
    )
    {
        var panel = Kit.Card(name, PanelWidth, PanelHeight, Tone.Navy).At(x, y);
        root.With(panel);
        var head = Kit.Node("btmHead", PanelWidth - 20, 260).At(0, 80);
        // The head node shows nothing by itself; the clear image is there so that the node can be
        // returned and kept as btmHead1 or btmHead2.
        head.AddComponent<Image>().Color = Color.Clear;
        var pic = Kit.Node("imgHead", 140, 140).At(0, 50);
        pic.AddComponent<Image>().RaycastTarget = false;
        // The flag hangs under imgHead here, while PlayerPanel puts it directly under btmHead, so
        // a path written for one kind of screen does not fit the other.
        var flag = Kit.Picture("imgWinFlag", Icons.Trophy, 56).At(60, 60);
        var sparkle = Kit.Picture("tx_dz_hs", DuelArt.Glow, 60);
        sparkle.SetActive(false);
        flag.With(sparkle);
        flag.SetActive(false);
        pic.With(flag);
        head.With(
            pic,
            Kit.Label("txtName", "", Fonts.Label, tone, PanelWidth - 30, 40).At(0, -50),
            Kit.Label("txtStatus", "", Fonts.Title, tone, PanelWidth - 30, 50).At(0, -100)
        );
        panel.With(head);
        var wins = Kit.Node("imgBtmWin", 120, 70).At(0, -110);
        wins.With(
            Captions
                .Label("txtSetsName", "Sets", "局数", "局數", Fonts.Tiny, Tone.Navy, 110, 24)
                .At(0, 36),
            // The count pulses to half again its size as the result opens: it sits low enough to clear the caption.
            Kit.Label("txtWinCount", "0", Fonts.Title, Tone.Gold, 110, 50).At(0, -12)
        );
        panel.With(wins);
        var feel = Kit.Picture("imgFeel", Icons.Gold, 80).At(0, -190);
        panel.With(feel);
        // The first and last images come from Kit.Card and Kit.Picture, which have to put an Image
        // on their node; the head's was added above.
        return (
            panel.GetComponent<Image>()!,
            head.GetComponent<Image>()!,
            feel.GetComponent<Image>()!
        );
    }

    /// <summary>A player's panel: head with flag, name, trophies and the win effects; sets taken; the fee box; the curve of its coins.</summary>
    static Image PlayerPanel(string name, Tone tone, float x, SceneObject parent)
    {
        var panel = Kit.Card(name, PanelWidth, PanelHeight, Tone.Navy).At(x, 90);
        parent.With(panel);
        // The nesting from here on is read by ClassicFinishUi through paths such as
        // btmHead/imgCup/txtCup and btmHead/light. Moving a node under another parent needs the
        // same change there.
        var head = Kit.Node("btmHead", PanelWidth - 20, 300).At(0, 70);
        // PlayWhoWin shows this light behind a winner's head and calls StartMove on its
        // RotationZLoop.
        var light = Kit.Picture("light", DuelArt.Glow, 230).At(0, 50);
        RotationZLoop.Turn(light);
        light.SetActive(false);
        var frame = Kit.Node("imgFrame", 160, 160).At(0, 50);
        var frameImage = frame.AddComponent<Image>();
        frameImage.Sprite = KitArt.Round(tone);
        frameImage.RaycastTarget = false;
        var headPic = Kit.Node("imgHead", 140, 140).At(0, 50);
        headPic.AddComponent<Image>().RaycastTarget = false;
        var winMark = Kit.Picture("tx_win_2", DuelArt.Glow, 48).At(56, 56);
        winMark.SetActive(false);
        headPic.With(winMark);
        var flag = Kit.Node("imgCountry", 50, 34).At(-66, -14);
        flag.AddComponent<Image>().RaycastTarget = false;
        var winFlag = Kit.Picture("imgWinFlag", Icons.Trophy, 60).At(66, 116);
        var sparkle = Kit.Picture("tx_dz_hs", DuelArt.Glow, 40).At(0, 30);
        // The sparkle and its flag are hidden separately, so both must be switched on to be seen:
        // FadeInAndScale shows the flag, and PlayWhoWin then shows the sparkle.
        sparkle.SetActive(false);
        winFlag.With(sparkle);
        winFlag.SetActive(false);
        var cup = Kit.Strip("imgCup", 170, 42).At(0, -112);
        cup.With(
            Kit.Picture("imgIcon", Icons.Trophy, 30).At(-58, 0),
            Kit.Label("txtCup", "0", Fonts.Label, Tone.Navy, 110, 36).At(18, 0)
        );
        var status = Kit.Card("btmPlayAgain", 250, 56, Tone.Cream).At(0, 150);
        status.With(Kit.Body("txtStatus", "", 230, 44, Fonts.Small, TextAnchor.MiddleCenter));
        status.SetActive(false);
        head.With(
            light,
            frame,
            headPic,
            flag,
            winFlag,
            Kit.Label("txtName", "", Fonts.Label, tone, PanelWidth - 30, 40).At(0, -66),
            cup,
            status
        );
        panel.With(head);
        var wins = Kit.Node("imgBtmWin", 120, 70).At(0, -120);
        wins.With(
            Captions
                .Label("txtSetsName", "Sets", "局数", "局數", Fonts.Tiny, Tone.Navy, 110, 24)
                .At(0, 36),
            // The count pulses to half again its size as the result opens: it sits low enough to clear the caption.
            Kit.Label("txtWinCount", "0", Fonts.Title, Tone.Gold, 110, 50).At(0, -12)
        );
        // Shown in place of the count for a player who lost the connection.
        var lost = Kit.Picture("imgLost", Icons.Close, 48).At(0, -12);
        lost.SetActive(false);
        wins.With(lost);
        panel.With(wins);
        var fee = Kit.Strip("imgBtmFee", 220, 56).At(0, -190);
        // Lies at -70, the same place as the gold icon, and is found by GoldLight as
        // imgBtmFee/goldLight, so the glow appears around the coin.
        var feeLight = Kit.Picture("goldLight", DuelArt.Glow, 90).At(-70, 0);
        feeLight.SetActive(false);
        fee.With(
            feeLight,
            Kit.Picture("imgGold", Icons.Gold, 34).At(-70, 0),
            Kit.Body("txtFee", "0", 130, 40, Fonts.Label).At(20, 0)
        );
        panel.With(fee);
        var points = Kit.Node("BezierPoint", 10, 10);
        // These points are in the panel's own space, so -x cancels the panel's offset: in the left
        // panel at -155 the start lies at 155, the middle of the screen. Its height there is 90 -
        // 365 = -275, close to the pot at -255. The middle point is halfway across, and the end is
        // the fee box's gold icon at (-70, -190).
        points.With(
            Kit.Node("start", 10, 10).At(-x, -365),
            Kit.Node("p", 10, 10).At(-x / 2, -300),
            Kit.Node("end", 10, 10).At(-70, -190)
        );
        panel.With(points);
        return panel.GetComponent<Image>()!;
    }

    /// <summary>The chest of the match beside the pot, on one side; hidden until it is rolled.</summary>
    static SceneObject Chest(string name, float x, ClassicFinishUi ui)
    {
        // The wooden chest is only the picture it is built with, and x alone decides on which side
        // of the pot it stands.
        var chest = Kit.Picture(name, Icons.Chest(ChestQuality.wood), 120).At(x, 0);
        chest.With(Kit.Node("paticle", 10, 10));
        // On the chest's foot, clear of the rematch button under it.
        var full = Captions
            .Button("btnFull", Tone.Gold, "Open", "打开", "打開", 140, 60)
            .At(0, -68);
        // The button is hidden on its own as well as with the chest, so that a chest can be shown
        // without yet offering to open it.
        full.SetActive(false);
        chest.With(full.OnClick(ui.ClickBtnOpenChest));
        chest.SetActive(false);
        return chest;
    }
}
