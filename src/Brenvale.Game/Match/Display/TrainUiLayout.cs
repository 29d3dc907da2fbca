/*
 * Builds the object tree of a goal level's match display in code and stores the parts that change
 * during play in the fields of GameUiManger and of the managers beside it. Build makes the root
 * and its GameUiManger, and Fill hangs three layers under it: the wind info, the game canvas with
 * its boards, props, prompts, offers and guides, and the pause canvas with its mask and panels.
 * The order of calls in Fill matters, since some steps read what an earlier one stored, and later
 * siblings are drawn over earlier ones. Pop-ups are built hidden, at zero scale or above the
 * screen, and wait there for the display.
 */
using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>Builds the in-match display of goal levels: the stage board, wind banner, score bar, props, countdown, offers and pause panel.</summary>
public static class TrainUiLayout
{
    public static SceneObject Build()
    {
        // The display component is added before the tree is filled, because the parts bind their
        // buttons to its methods while they are being built.
        var root = Kit.Canvas("TrainUiController", 10);
        var ui = root.AddComponent<GameUiManger>();
        Fill(root, ui);
        return root;
    }

    /// <summary>Builds the shared parts of a goal display into its root and wires them to the display.</summary>
    public static void Fill(SceneObject root, GameUiManger ui)
    {
        var info = Kit.Node("GameInfo", 640, 1136, root.Transform);
        info.RectTransform!.Stretch();
        WindBanner(info);
        var show = Kit.Node("GameUiShow", 10, 10, info.Transform);
        // The score and arrow managers are made here without their labels; DataBar gets both and
        // fills their text fields once it has built the labels.
        var rings = show.AddComponent<RingsManager>();
        show.AddComponent<AimTimeManager>();
        var arrows = show.AddComponent<ArrowCountManager>();
        ui.gameUiShow = show;

        var game = Kit.Canvas("cvsGame", 11);
        game.Transform.SetParent(root.Transform, false);
        game.RectTransform!.Stretch();
        ui.cvsGame = game;
        // StageBoard has to run before DataBar: it sets ui.txtTargetScore, which DataBar passes on
        // to the RingsManager. In the other order the manager would miss its goal label, and
        // RefreshUi would skip it without an error.
        var topBar = StageBoard(game, ui);
        var data = DataBar(game, ui, rings, arrows);
        ui.btmGameData = data.GetComponent<Image>();
        // The board is 150 units high, so the button's centre lies 190 below the top edge. At 72
        // units it spans 154 to 226 and stays 4 units clear of the board.
        game.With(MatchUiParts.PauseButton(ui).Anchor(1, 1, -56, -StageBoardHeight - 40));
        PropBar(game, ui);
        Indicators(game, ui);
        Pops(game, ui);
        Offers(game, ui);
        Guides(game, ui);
        _ = topBar;

        var pause = Kit.Canvas("cvsPause", 12);
        pause.Transform.SetParent(root.Transform, false);
        pause.RectTransform!.Stretch();
        ui.cvsPause = pause;
        // The mask goes in before the two panels, so that it dims the match and not the panels
        // themselves.
        MatchUiParts.Mask(pause, ui);
        PausePanel(pause, ui);
        // PauseCard names the card "palPause" and PausePanel only hangs it under the canvas, so
        // the field is filled by a lookup of that name. The lookup must follow PausePanel, and a
        // new name must be changed in both places.
        ui.palPause = UIBaseManager.Child(pause, "palPause");
        FinishPanel(pause, ui);
    }

    /// <summary>
    /// Makes a label in one fixed language, for numbers and other text that is not translated here;
    /// translated captions go through Captions. Without a tone the label is navy.
    /// </summary>
    static SceneObject Text(
        string name,
        string text,
        float size,
        float w,
        float h,
        Tone? on = null
    ) => Kit.Label(name, text, size, on ?? Tone.Navy, w, h);

    // ---- the wind banner: force and direction of the coming shot ----

    /// <summary>Where the wind arrow's slot stands from the banner's centre, in design units.</summary>
    public const float WindArrowSlotX = 55;

    /// <summary>
    /// Needs only a parent, not a GameUiManger: the parts are wired to an EnvironmentManager on the
    /// banner's own holder, so another display can call this too.
    /// </summary>
    public static void WindBanner(SceneObject info)
    {
        var holder = Kit.Node("EnvmController", 640, 1136, info.Transform);
        holder.RectTransform!.Stretch();
        var env = holder.AddComponent<EnvironmentManager>();
        // Under the duels' boards and the distance between them, which stand below the advert strip's room.
        const float y = -262;
        // Both markers share the banner's anchor and y, so they name the very place where the
        // banner is built. Changing y moves the three together.
        var begin = Kit.Node("OffsetWindBegin", 10, 10, holder.Transform).Anchor(0.5f, 1, 0, y);
        var end = Kit.Node("OffsetWindEnd", 10, 10, holder.Transform).Anchor(0.5f, 1, 0, y);
        var banner = Kit.Bar("imgBtmWind", 230, 74).Anchor(0.5f, 1, 0, y);
        banner.Transform.SetParent(holder.Transform, false);
        // The caption over the number, each in its own band of the banner's left half.
        var caption = Captions
            .Label("txtWind", "WIND", "风力", "風力", Fonts.Small, Tone.Navy, 90, 26)
            .At(-62, 18);
        var force = Text("txtWindForce", "0", Fonts.Title, 90, 38).At(-62, -14);
        // The arrow slides in from 30 units against the wind to its own x 0, so it sits in a slot of the banner's right
        // half: wherever it is on its way, it stays clear of the caption and the number.
        var slot = Kit.Node("windArrowSlot", 54, 54, banner.Transform).At(WindArrowSlotX, 0);
        // The text ends at x -62 + 45 = -17. Moved 30 units left, the 54-unit arrow spans -2 to
        // 52, still 15 clear of it; moved 30 right it ends at 112, inside the banner's edge at
        // 115.
        var arrow = Kit.Picture("imgWindForce", Icons.Chevron, 54);
        arrow.Transform.SetParent(slot.Transform, false);
        // The lock stands at the slot's x and is added to the banner after the slot, so once shown
        // it lies over the arrow.
        var hide = Kit.Picture("hideWindDrct", Icons.Lock, 40).At(WindArrowSlotX, 0);
        hide.SetActive(false);
        banner.With(caption, force, hide);
        // Hidden until a shot's wind is drawn: a still shot shows no banner.
        banner.SetActive(false);
        env.imgBtmWind = banner;
        env.txtWindForce = force.GetComponent<Engine.Ui.Text>();
        env.imgWindForce = arrow.GetComponent<Image>();
        env.OffsetWindBegin = begin;
        env.OffsetWindEnd = end;
    }

    // ---- the stage board: title, score bar and its three star marks ----

    /// <summary>Design units of the stage board: its upper strip left to the advert strip, then its 110-unit row.</summary>
    public const float StageBoardHeight = MatchUiParts.AdvertRoom + 110;

    /// <summary>Where the middle of the stage board's row stands from the board's centre, in design units.</summary>
    public const float StageRowY = -MatchUiParts.AdvertRoom / 2;

    static SceneObject StageBoard(SceneObject game, GameUiManger ui)
    {
        // The centre is set half the height, 75 units, below the top edge, so the board sits flush
        // with it. From that centre the advert's strip takes 75 down to 35, and the 110-unit row,
        // centred on StageRowY = -20, takes 35 down to -75.
        var bar = Kit.Bar("btmStage", 640, StageBoardHeight)
            .Anchor(0.5f, 1, 0, -StageBoardHeight / 2);
        bar.Transform.SetParent(game.Transform, false);
        // The top banner advert covers the board's upper strip: the title and the bar sit below it.
        var lev = Text("txtLev", "Stage 1", Fonts.Label, 300, 40).At(-150, StageRowY + 25);
        ui.txtLev = lev.GetComponent<Engine.Ui.Text>();
        var slider = Kit.Slider("sldComplete", 0, 420, Tone.Gold).At(-40, StageRowY - 20);
        // The slider serves as a progress bar: with no handle and with Interactable off, the
        // player cannot drag it. The handle is found by the name Kit.Slider gives it, and a
        // missing child would throw here.
        slider.Transform.Find("Handle Slide Area")!.SceneObject.SetActive(false);
        slider.GetComponent<Engine.Ui.Slider>()!.Interactable = false;
        ui.sldComplete = slider.GetComponent<Engine.Ui.Slider>();
        // This strip shares the slider's centre and carries the star marks. Its width of 388 gives
        // the marks their start at x -194, so the two numbers must change together.
        var pass = Kit.Node("palPass", 388, 40).At(-40, StageRowY - 20);
        var passImg = pass.AddComponent<Image>();
        passImg.Color = Color.Clear;
        passImg.RaycastTarget = false;
        ui.palPass = passImg;
        for (var i = 1; i <= 3; i++)
        {
            // Each mark starts at the bar's left end; the display moves it to its goal's share.
            var mark = Kit.Picture("imgPass" + i, Icons.StarEmpty, 40).At(-194, 0);
            // The lit star is a child at the centre of the empty one and of the same size, so
            // turning it on covers the empty star, and it follows when the mark is moved.
            var lit = Kit.Picture("finishatrainstar", Icons.Star, 40);
            lit.SetActive(false);
            mark.With(lit);
            pass.With(mark);
        }
        // "/0" stands until RingsManager.RefreshUi writes the goal: in train mode, a passData of
        // 30 for target 2 shows as "/30".
        var score = Text("txtTargetScore", "/0", Fonts.Label, 110, 40).At(250, StageRowY - 20);
        ui.txtTargetScore = score.GetComponent<Engine.Ui.Text>();
        bar.With(lev, slider, pass, score);
        return bar;
    }

    // ---- the data bar: head, chest, score, arrows or time, distance ----

    static SceneObject DataBar(
        SceneObject game,
        GameUiManger ui,
        RingsManager rings,
        ArrowCountManager arrows
    )
    {
        // Centred 55 units above the bottom edge, half its height of 110, so that the bar sits
        // flush with it.
        var bar = Kit.Bar("btmGameData", 640, 110).Anchor(0.5f, 0, 0, 55);
        bar.Transform.SetParent(game.Transform, false);
        var head = Kit.Picture("imghead", null, 80).At(-260, 0);
        var chest = Kit.Node("btmChest", 70, 70).At(-180, 0);
        chest.With(Kit.Picture("imChest", Icons.Gift, 60));
        var target = Kit.Node("palTagetScore", 10, 10).At(0, 60);
        target.With(Text("txtTarget", "0", Fonts.Small, 60, 30));
        target.SetActive(false);
        var scoreBox = Kit.Node("palScore", 150, 90).At(-50, 0);
        scoreBox.With(
            Captions
                .Label("txtScoreName", "Score", "得分", "得分", Fonts.Small, Tone.Navy, 140, 30)
                .At(0, 24),
            Text("txtScore", "0", Fonts.Title, 140, 50).At(0, -14)
        );
        // RingsManager writes the running total into this label and the goal into the stage
        // board's one, so it needs both although they stand on different bars.
        rings.text = UIBaseManager.Child(scoreBox, "txtScore")!.GetComponent<Engine.Ui.Text>();
        rings.txtTargetScore = ui.txtTargetScore;
        var arrowIcon = Kit.Picture("imgArrow", Icons.Arrow, 56).At(70, 0);
        var arrowCount = Text("txtArrowCount", "0/0", Fonts.Title, 120, 50).At(150, 0);
        arrows.text = arrowCount.GetComponent<Engine.Ui.Text>();
        // 110 is midway between the arrow icon at 70 and the arrow count at 150, so the countdown
        // stands in the place of the arrow display.
        var cut = Kit.Node("offsetCutDown", 10, 10).At(110, 0);
        // The countdown moves to its place, its own origin (0, 0), as a timed level starts: that is the place beside
        // the score, so it lives there and does not fly onto the score.
        var badge = Kit.Card("imgCutdown", 150, 70, Tone.Navy);
        cut.With(badge);
        badge.With(Text("txtCutdown", "0", Fonts.Title, 140, 56));
        badge.SetActive(false);
        ui.imgCutdown = badge.GetComponent<Image>();
        var dist = Kit.Node("btmDistance", 110, 90).At(262, 0);
        // A clear face of its own takes the tap: without it the press falls through to the bar.
        dist.AddComponent<Image>().Color = Color.Clear;
        var distBtn = dist.AddComponent<Button>();
        dist.With(
            Captions
                .Label(
                    "txtDistanceName",
                    "Distance",
                    "距离",
                    "距離",
                    Fonts.Small,
                    Tone.Navy,
                    110,
                    30
                )
                .At(0, 24),
            Text("txtDistanceData", "30", Fonts.Title, 110, 50).At(0, -14),
            Kit.Picture("btmPower", Icons.Bow, 40).At(0, 60)
        );
        // The card is placed from the distance box, which stands at 262: its centre comes to x 142
        // and its right edge to 292, inside the half width of 320. Its lower edge, at 130 - 55 =
        // 75, clears the bar's top at 55.
        var prom = Kit.Card("imgProm", 300, 110).At(-120, 130);
        prom.With(
            Captions.Body(
                "txtProm",
                "Farther targets need a stronger bow.",
                "目标越远，越需要强力的弓。",
                "目標越遠，越需要強力的弓。",
                270,
                90
            )
        );
        prom.SetActive(false);
        dist.With(prom);
        // The bow mark was built inline above and has no variable, so it is looked up by name;
        // that works only once With has added it to the box.
        UIBaseManager.Child(dist, "btmPower")!.SetActive(false);
        // The display is built once and copied into each match: its buttons call the display's own methods, which the
        // copy points at its own display, where a closure would still reach the template's.
        distBtn.OnClick += ui.ClickDistanceHelp;
        // The controller reads the pointer itself, so a button over the match also has to report
        // its press and its cancel. Without this a tap on the distance would draw the bow too.
        MatchButtonPress.Bind(dist, ui.ClickBtnBegan, ui.ClickBtnCancel);
        // A tap on the explanation closes it.
        prom.AddComponent<Button>().OnClick += ui.ClickCloseDistanceHelp;
        MatchButtonPress.Bind(prom, ui.ClickBtnBegan, ui.ClickBtnCancel);
        bar.With(head, chest, target, scoreBox, arrowIcon, arrowCount, cut, dist);
        return bar;
    }

    // ---- the wanted gift or bottle of indicating shelves ----

    static SceneObject Sign(string name, SceneObject game)
    {
        // Builds the sign for both the gift and the bottle, at one and the same place. It spans x
        // 15 to 165 from the left edge, while on a 640-unit screen the 230-unit wind banner starts
        // at 205.
        var o = Kit.Card(name, 150, 150, Tone.Navy).Anchor(0, 1, 90, -250);
        o.Transform.SetParent(game.Transform, false);
        var box = Kit.Node("btmGift", 130, 130);
        // The flash lights the gift from behind, below the count it wants, so that the count reads through it.
        var flash = Kit.Picture("change", Icons.Star, 80).At(0, -8);
        flash.SetActive(false);
        // The cross hangs over the box's upper right corner: it reaches 44 + 30 = 74, just inside
        // the card's half width of 75.
        var flag = Kit.Picture("errorFlag", Icons.Close, 60).At(44, 44);
        flag.SetActive(false);
        box.With(
            Captions
                .Label("txtWanted", "Hit", "射击", "射擊", Fonts.Small, Tone.Navy, 120, 28)
                .At(0, 48),
            flash,
            Kit.Picture("imgGift", Icons.Gift, 80).At(0, -8),
            flag
        );
        // Under the sign, clear of the wind banner beside it.
        var prom = Kit.Card("imgProm", 260, 60).At(65, -115);
        // Centred under the sign, this 260-unit card would begin at 90 - 130 = -40, off the
        // screen. The shift of 65 brings its left edge to 25, and its top stays 10 units below the
        // sign.
        prom.With(
            Captions.Body(
                "txtProm",
                "Wrong colour!",
                "颜色不对！",
                "顏色不對！",
                240,
                50,
                Fonts.Label
            )
        );
        prom.SetActive(false);
        o.With(box, prom);
        return o;
    }

    static void Indicators(SceneObject game, GameUiManger ui)
    {
        // The two signs differ in their name and in the component that drives them; each component
        // is handed the display it belongs to as soon as it is added.
        var gift = Sign("giftChange", game);
        ui.giftChange = gift.AddComponent<GiftChange>();
        ui.giftChange.gameUiManager = ui;
        var bottle = Sign("bottleChange", game);
        ui.bottleChange = bottle.AddComponent<BottleChange>();
        ui.bottleChange.gameUiManager = ui;
    }

    // ---- the prop bar ----

    static void PropBar(SceneObject game, GameUiManger ui)
    {
        // The four buttons are 86 units high and stand 100 apart, from 150 down to -150, which
        // leaves 14 between them. The outer ones reach 193, inside the bar's half height of 210.
        var bar = Kit.Node("palGameProp", 110, 420).Anchor(1, 0.5f, -64, 40);
        bar.Transform.SetParent(game.Transform, false);
        ui.palGameProp = bar;
        ui.btnBullEye = Prop(
            bar,
            "btnBullEye",
            GamePropType.bullseye,
            150,
            "Bull's-eye",
            "靶心",
            "靶心",
            ui.ClickBtnBulleyeBegan,
            ui.ClickBtnBulleyeCancle,
            ui.ClickBtnBulleye
        );
        ui.btnNoWind = Prop(
            bar,
            "btnNoWind",
            GamePropType.nowind,
            50,
            "No wind",
            "无风",
            "無風",
            ui.ClickBtnNoWindBegan,
            ui.ClickBtnNoWindCancle,
            ui.ClickBtnNoWind
        );
        ui.btnBoomin = Prop(
            bar,
            "btnBoomin",
            GamePropType.roomin,
            -50,
            "Zoom",
            "放大",
            "放大",
            ui.ClickBtnBoomInBegan,
            ui.ClickBtnBoomInCancle,
            ui.ClickBtnBoomIn
        );
        ui.btnStopMove = Prop(
            bar,
            "btnStopMove",
            GamePropType.stopmove,
            -150,
            "Stop",
            "定身",
            "定身",
            ui.OnClicStopTargetMoveBegan,
            ui.OnClicStopTargetMoveCancle,
            ui.OnClicStopTargetMove
        );
        // Training offers no stop-move prop: its button stays hidden.
        ui.btnStopMove.SceneObject.SetActive(false);
        // The hand hangs under the no-wind button, 70 units to its left and 20 below, so it needs
        // that button built first and is hidden along with it. While it is off its loop does not
        // run, as PointingHand starts it in OnEnable.
        var hand = PointingHand.Build("touchParticle", 70);
        hand.Transform.SetParent(ui.btnNoWind!.Transform, false);
        hand.RectTransform!.AnchoredPosition = new Vector2(-70, -20);
        hand.SetActive(false);
        // HidePropStroeBorder is the dialog's close action; the store is built hidden at the end
        // of this method.
        var store = Kit.Dialog("palPropBuy", "Props", ui.HidePropStroeBorder, 520, 420);
        // The store's dimmed screen holds the match while pressed: the controller reads the pointer itself,
        // so a press beside the store would otherwise draw the bow behind it.
        store.AddComponent<Button>().Transition = Transition.None;
        MatchButtonPress.Bind(store, ui.ClickBtnBegan, ui.ClickBtnCancel);
        var shop = store.AddComponent<PropStore>();
        // Fill gets the store with its PropStore already on it. The buy buttons are read from that
        // component only after this call, and the loop below passes over a button that is null.
        PropStoreLayout.Fill(store);
        // A press on the store's own buttons ends wherever the finger lifts.
        foreach (var b in new[] { shop.btnBuyOne, shop.btnBuyFive, Close(store) })
            if (b != null)
            {
                // Release and cancel both report the end of the press, so the display is not left
                // with a press that never finished when the finger slides off the button.
                b.OnRelease += ui.ClickBtnCancel;
                b.OnCancel += ui.ClickBtnCancel;
            }
        store.Transform.SetParent(game.Transform, false);
        store.SetActive(false);
        ui.palPropBuy = store;
    }

    /// <summary>
    /// Gives null when the dialog has no "btnClose" child or that child has no Button; the loop in
    /// PropBar then skips it.
    /// </summary>
    static Button? Close(SceneObject dialog) =>
        UIBaseManager.Child(dialog, "btnClose")?.GetComponent<Button>();

    /// <summary>
    /// Builds one prop button and returns its Button for the display's field. The three texts are
    /// the words of its prompt, began and cancel follow the press, and use runs on the click. The
    /// children have the same names under every prop, so a lookup by name must start from the
    /// button and not from the bar.
    /// </summary>
    static Button Prop(
        SceneObject bar,
        string name,
        GamePropType type,
        float y,
        string en,
        string sc,
        string tc,
        Action began,
        Action cancel,
        Action use
    )
    {
        var b = Kit.IconButton(name, Icons.Prop(type), Tone.Cream, 86).At(0, y);
        bar.With(b);
        var count = Kit.Node("btmCount", 40, 30).At(30, -30);
        count.With(Kit.Badge("imgBadge"), Text("txtCount", "0", Fonts.Small, 40, 30, Tone.Red));
        var sale = Captions
            .Label("btmSale", "Buy", "购买", "購買", Fonts.Small, Tone.Green, 70, 28)
            .At(0, -44);
        var effect = Kit.Picture("imgEffecting", Icons.Check, 40).At(-28, 28);
        effect.SetActive(false);
        // The bar stands at the right edge, so the prompt opens to the left: it spans -280 to -60
        // from the button's centre, 17 units clear of the button's edge at -43.
        var prom = Kit.Card("btmProm", 220, 70).At(-170, 0);
        prom.With(Captions.Body("txtProm", en, sc, tc, 200, 56));
        prom.SetActive(false);
        b.With(count, sale, effect, prom);
        MatchButtonPress.Bind(b, began, cancel);
        b.OnClick(use);
        return b.GetComponent<Button>()!;
    }

    // ---- countdown, flashes, prompts and the finish prompt ----

    /// <summary>The "READY" and "GO!" caption of a match's start, hidden until it plays.</summary>
    public static SceneObject ReadyCaption(GameUiBaseManager ui)
    {
        // The caption is returned without a parent, and the caller has to add it to its canvas, as
        // Pops does. The display holds the clear Image on the outer node, which carries the
        // visible label as its child.
        var ready = Kit.Node("imgReady", 500, 160);
        var readyImg = ready.AddComponent<Image>();
        readyImg.Color = Color.Clear;
        readyImg.RaycastTarget = false;
        ready.With(Text("txtReady", "READY", Fonts.Title * 2.2f, 500, 150, Tone.Gold));
        ready.SetActive(false);
        ui.imgReady = readyImg;
        return ready;
    }

    static void Pops(SceneObject game, GameUiManger ui)
    {
        var ready = ReadyCaption(ui);

        // The flash starts both inactive and at alpha 0, so turning it on shows nothing until the
        // alpha is raised. It covers the whole screen, so it must not take raycasts, or it would
        // block the touches of the match.
        var fade = Kit.Node("imgTimeOutFade", 640, 1136);
        fade.RectTransform!.Stretch();
        var red = fade.AddComponent<Image>();
        red.Color = new Color(1, 0, 0, 0.35f);
        red.Alpha = 0;
        red.RaycastTarget = false;
        fade.SetActive(false);
        ui.imgTimeOutFade = red;

        var outRange = Kit.Node("palOutRange", 560, 60).At(0, 200);
        outRange.With(
            Captions.Label(
                "txtOuRange",
                "The target is out of your bow's range!",
                "目标超出了弓的射程！",
                "目標超出了弓的射程！",
                Fonts.Label,
                Tone.Red,
                560,
                56
            )
        );
        outRange.SetActive(false);
        ui.palOutRange = outRange;

        // The in-match navy panel, as Rush's "TIME UP!" stands on.
        var finish = Kit.Bar("palFinishProm", 600, 200).At(0, 120);
        // The display's field holds the bar's Image and not its object, so the one component
        // serves both to let touches through and to be stored.
        var fi = finish.GetComponent<Image>()!;
        fi.RaycastTarget = false;
        finish.With(
            Captions.Label(
                "imgFinish",
                "Finished!",
                "完成！",
                "完成！",
                Fonts.Title * 1.8f,
                Tone.Gold,
                600,
                120
            )
        );
        finish.SetActive(false);
        ui.palFinishProm = fi;

        // The middle star is larger and 30 units higher than the others. The side stars end
        // lowest, at -55, and the 100-unit caption centred on -110 begins at -60, just below them.
        var perfect = Kit.Node("perfectComplete", 600, 300).At(0, 140);
        perfect.With(
            Kit.Picture("imgStar1", Icons.Star, 110).At(-150, 0),
            Kit.Picture("imgStar2", Icons.Star, 150).At(0, 30),
            Kit.Picture("imgStar3", Icons.Star, 110).At(150, 0),
            Captions
                .Label(
                    "txtPerfect",
                    "Perfect!",
                    "完美！",
                    "完美！",
                    Fonts.Title * 1.6f,
                    Tone.Gold,
                    560,
                    100
                )
                .At(0, -110)
        );
        perfect.SetActive(false);
        ui.perfectComplete = perfect;

        // White with a dark outline: the tip lies over the scene and the archer's arms, not on a card.
        var tips = Kit.Node("tips", 600, 60).Anchor(0.5f, 0, 0, 150);
        // The three tips are built on the same spot and would overlap, so no more than one should
        // be shown at a time.
        tips.With(
            Captions.Label(
                "tip1",
                "Tip: a last arrow that hits flies in slow motion.",
                "提示：命中的最后一支箭会慢动作显示。",
                "提示：命中的最後一支箭會慢動作顯示。",
                Fonts.Small,
                Tone.Navy,
                600,
                50
            ),
            Captions.Label(
                "tip2",
                "Tip: aim against the wind's arrow.",
                "提示：逆着风向瞄准。",
                "提示：逆著風向瞄準。",
                Fonts.Small,
                Tone.Navy,
                600,
                50
            ),
            Captions.Label(
                "tip3",
                "Tip: moving targets stop when you release.",
                "提示：松手时移动靶会停下。",
                "提示：鬆手時移動靶會停下。",
                Fonts.Small,
                Tone.Navy,
                600,
                50
            )
        );
        // Each kind belongs to the tip at the same index under the tips node, in the order the
        // labels were added above. A new tip needs its kind at the same position; without one it
        // gets no MatchHint and is not hidden by the loop.
        MatchHints.Kind[] kinds =
        [
            MatchHints.Kind.LastArrowSlow,
            MatchHints.Kind.Wind,
            MatchHints.Kind.Moving,
        ];
        for (var i = 0; i < kinds.Length; i++)
        {
            var tip = tips.Transform.GetChild(i).SceneObject;
            // The kind lets a tip be checked with MatchHints.Holds before it is shown: the wind
            // tip, for example, holds in a match only where the level's maxWind is above 0.
            tip.AddComponent<MatchHint>().kind = kinds[i];
            tip.SetActive(false);
        }
        ui.tips = tips;

        // The red flash goes in first, so it tints the boards built earlier but lies behind the
        // captions and panels added with it.
        game.With(fade, ready, outRange, finish, perfect, tips);
    }

    // ---- the revive offers ----

    static void Offers(SceneObject game, GameUiManger ui)
    {
        var mask = Kit.Dim(null, name: "palMaskGame");
        var m = mask.GetComponent<Image>()!;
        mask.SetActive(false);
        // The mask is added after the boards and before the offers, so it dims the match while the
        // offer stays bright in front of it.
        game.With(mask);
        ui.palMaskGame = mask;
        ui.palPayForMoreArrow = Offer(game, ui, "palPayForMoreArrow", false);
        ui.palPayForChest = Offer(game, ui, "palPayForChest", true);
    }

    /// <summary>
    /// Builds one offer with two bodies, for more arrows and for more time, which lie on the same
    /// spot so that one of them is shown. The chest flag picks the title, adds the gift picture and
    /// lowers the icon row to make room for it.
    /// </summary>
    static SceneObject Offer(SceneObject game, GameUiManger ui, string name, bool chest)
    {
        // A pop-up over the match: a blue frame round a cream card, with the title on a ribbon.
        var panel = Kit.FramedCard(name, 520, 560).At(0, 40);
        // The panel stays active and is hidden by its zero scale, so to open it the display has to
        // scale it up.
        panel.Transform.LocalScale = Vector3.Zero;
        var title = chest
            ? Captions.Label(
                "txtTitle",
                "Win the chest!",
                "赢取宝箱！",
                "贏取寶箱！",
                Fonts.Title,
                Tone.Red,
                460,
                60
            )
            : Captions.Label(
                "txtTitle",
                "Keep going?",
                "继续挑战？",
                "繼續挑戰？",
                Fonts.Title,
                Tone.Red,
                460,
                60
            );
        // The card's top edge is at 280 from its centre, so a ribbon centred on 276 straddles it,
        // from 234 to 318.
        var ribbon = Kit.TitleRibbon(title, 440, 84).At(0, 276);
        ribbon.Name = "imgRibbon";
        panel.With(ribbon);
        if (chest)
        {
            var t = Kit.Node("imgTitle", 120, 120).At(0, 140);
            t.With(Kit.Picture("imgChestt", Icons.Gift, 110));
            panel.With(t);
        }
        // The arrow body is built first and then the time body. Their children have the same
        // names, so a lookup by name has to start at "arrowLimit" or "timeLimit" and not at the
        // panel.
        foreach (var time in new[] { false, true })
        {
            var sub = Kit.Node(time ? "timeLimit" : "arrowLimit", 500, 440).At(0, -40);
            // The body stands 40 units low, so at 120 the 80-unit icon spans 40 to 120 on the
            // panel. The gift picture takes 80 to 200 there, so with a chest the row drops to 70
            // and ends at 70, 10 units below it.
            var icon = Kit.Picture("imgIcon", time ? Icons.Daily : Icons.Arrow, 80)
                .At(-60, chest ? 70 : 120);
            var data = Text("txtExtraData", "+2", Fonts.Title * 1.3f, 160, 70)
                .At(60, chest ? 70 : 120);
            var buttons = Kit.Node("palButton", 460, 100).At(0, -20);
            var diamond = Kit.PriceButton(
                    "btnDiamond",
                    Icons.Diamond,
                    GameConfig.castForExtralArrow,
                    Tone.Green,
                    200,
                    88
                )
                .At(-110, 0);
            // PriceButton gives its price label no name known here, so the first text inside it,
            // active or not, is renamed for later lookups. A button without a text is left as it
            // is.
            var cost = diamond.GetComponentsInChildren<Engine.Ui.Text>(true).FirstOrDefault();
            if (cost != null)
                cost.SceneObject.Name = "txtCost";
            var adv = Kit.IconButton("btnAdv", Icons.Video, Tone.Blue, 88).At(110, 0);
            buttons.With(diamond, adv);
            // With no video ready the diamond button stands alone in the middle.
            var pair = buttons.AddComponent<ButtonPair>();
            pair.left = diamond;
            pair.right = adv;
            // This repeats the 110 units at which the two buttons were placed to the left and
            // right; change all three together.
            pair.offset = 110;
            // The free revive stands at the same height as the pair of paid buttons and overlaps
            // them, so it is shown instead of the pair, not beside it.
            var revive = Captions
                .Button("btnRevive", Tone.Gold, "Free revive", "免费复活", "免費復活", 300, 88)
                .At(0, -20);
            var no = Captions
                .Button("btnNoThanks", Tone.Red, "No, thanks", "放弃", "放棄", 260, 80)
                .At(0, -150);
            sub.With(icon, data, buttons, revive, no);
            // The two branches pass the display's methods themselves and no lambda that tests
            // time: the display is copied into each match, and a closure would still call the
            // template's methods.
            if (time)
            {
                diamond.OnClick(ui.ClickBtnPayExtraTime);
                adv.OnClick(ui.ClickBtnAdvExtraTime);
                revive.OnClick(ui.ClickBtnReviveExtraTime);
                MatchButtonPress.Bind(
                    diamond,
                    ui.ClickBtnPayExtralTimeBegan,
                    ui.ClickBtnPayExtralTimeCancle
                );
                MatchButtonPress.Bind(
                    adv,
                    ui.ClickBtnAdvExtralTimeBegan,
                    ui.ClickBtnAdvExtralTimeCancle
                );
                MatchButtonPress.Bind(
                    revive,
                    ui.ClickBtnReviveExtralTimeBegan,
                    ui.ClickBtnReviveExtralTimeCancle
                );
            }
            else
            {
                diamond.OnClick(ui.ClickBtnPayExtraArrow);
                adv.OnClick(ui.ClickBtnAdvExtraArrow);
                revive.OnClick(ui.ClickBtnReviveExtraArrow);
                MatchButtonPress.Bind(
                    diamond,
                    ui.ClickBtnPayExtralArrowBegan,
                    ui.ClickBtnPayExtralArrowCancle
                );
                MatchButtonPress.Bind(
                    adv,
                    ui.ClickBtnAdvExtralArrowBegan,
                    ui.ClickBtnAdvExtralArrowCancle
                );
                MatchButtonPress.Bind(
                    revive,
                    ui.ClickBtnReviveExtralArrowBegan,
                    ui.ClickBtnReviveExtralArrowCancle
                );
            }
            // Refusing goes through this one handler for both bodies and both offers, so a change
            // to it affects arrows, time and chest alike.
            no.OnClick(ui.ClickBtnNotPayExtraArrow);
            panel.With(sub);
        }
        game.With(panel);
        return panel;
    }

    // ---- the guides of stages 2, 3 and 4 ----

    static void Guides(SceneObject game, GameUiManger ui)
    {
        // The texts come in the order English, simplified and traditional Chinese, first for the
        // title and then for the body. The object name is what tells the guides apart, and each
        // one closes through its own handler.
        Guide(
            game,
            "btmWindPromSkill",
            "Wind",
            "风",
            "風",
            "The wind blows your arrow aside. Aim against the banner's arrow: about one ring per unit of wind.",
            "风会把箭吹偏。逆着风向标的箭头瞄准：每一级风约偏一环。",
            "風會把箭吹偏。逆著風向標的箭頭瞄準：每一級風約偏一環。",
            ui.ClickBtnOverWindGuid
        );
        Guide(
            game,
            "btmDistancePromSkill",
            "Distance",
            "距离",
            "距離",
            "Farther targets look smaller and need a steadier aim. The distance shows at the bottom right.",
            "越远的靶看起来越小，需要更稳的瞄准。距离显示在右下角。",
            "越遠的靶看起來越小，需要更穩的瞄準。距離顯示在右下角。",
            ui.ClickBtnOverDistanceGuid
        );
        Guide(
            game,
            "btmPromSkill",
            "Aiming",
            "瞄准",
            "瞄準",
            "Hold to draw, move the finger to steer the pin, let go to shoot. Small moves turn slowly.",
            "按住拉弓，移动手指控制准星，松手射箭。小幅移动转得更慢。",
            "按住拉弓，移動手指控制準星，鬆手射箭。小幅移動轉得更慢。",
            ui.ClickBtnOverSkillGuid
        );
    }

    /// <summary>
    /// Builds one hidden guide. The close action is used twice, for the dialog and for the "Got it"
    /// button, so both ways out end the guide alike.
    /// </summary>
    static void Guide(
        SceneObject game,
        string name,
        string en,
        string sc,
        string tc,
        string ben,
        string bsc,
        string btc,
        Action close
    )
    {
        var g = Kit.Dialog(name, en, close, 540, 460);
        // Kit.Dialog takes its title as one plain string, so the three languages are set
        // afterwards on the first text found in it. This is done before Column adds the guide's
        // own text, which the search could otherwise meet.
        var title = g.GetComponentsInChildren<Engine.Ui.Text>(true).FirstOrDefault();
        title?.SceneObject.Say(en, sc, tc);
        g.Column(
            Captions.Body("txtGuide", ben, bsc, btc, 460, 200, Fonts.Label),
            Captions
                .Button("btnOk", Tone.Green, "Got it", "知道了", "知道了", 240, 84)
                .OnClick(close)
        );
        g.Transform.SetParent(game.Transform, false);
        g.SetActive(false);
    }

    // ---- the pause and finish panels ----

    static void PausePanel(SceneObject pause, GameUiManger ui)
    {
        // Resume is centred on 190, the switches on 80 and the other buttons on -30, -140 and
        // -250. At 110 apart the 90-unit buttons leave gaps of 20, and the last one ends at -295,
        // inside the card's lower edge at -380.
        var panel = MatchUiParts.PauseCard(ui, 500, 760, 310, 190);
        var sound = SoundSwitch("btnSoundInSet", "Sound", "音效", "音效", ui.ClickBtnSoundInSet);
        var music = SoundSwitch("btnMusicInSet", "Music", "音乐", "音樂", ui.ClickBtnMusicInSet);
        panel.With(sound.At(-80, 80), music.At(80, 80));
        panel.With(
            Captions
                .Button("btnRestart", Tone.Gold, "Restart", "重新开始", "重新開始", 320, 90)
                .At(0, -30)
                .OnClick(ui.ClickBtnRestart),
            Captions
                .Button("btnShop", Tone.Blue, "Equipment", "装备", "裝備", 320, 90)
                .At(0, -140)
                .OnClick(ui.ClichBtnShop),
            Captions
                .Button("btnHome", Tone.Red, "Home", "返回地图", "返回地圖", 320, 90)
                .At(0, -250)
                .OnClick(ui.ClickBtnGoLogo)
        );
        // PauseCard builds the title itself and returns only the card, so the label is fetched by
        // its name to let the display change the words.
        var txt = UIBaseManager.Child(panel, "txtResult")!.GetComponent<Engine.Ui.Text>();
        ui.txtResult = txt;
        var native = Kit.Node("palNative", 10, 10).At(0, -340);
        native.AddComponent<Image>().Color = Color.Clear;
        panel.With(native);
        // The card must hang under the pause canvas by the end of this method, since Fill looks
        // for it there right afterwards.
        panel.Transform.SetParent(pause.Transform, false);
    }

    /// <summary>A sound or music switch of the pause panel, with the cross it carries while that is off.</summary>
    static SceneObject SoundSwitch(string name, string en, string sc, string tc, Action toggle)
    {
        // The English caption makes the labelled button, and Say then gives that label its three
        // languages.
        var b = Kit.IconButton(name, Icons.Check, Tone.Green, 84, en).Say(en, sc, tc);
        var off = Kit.Picture("imgOff", Icons.Close, 36).Anchor(1, 1, -10, -10);
        b.With(off);
        // The cross is off at first, so the switch looks turned on until the display sets it. Both
        // switches name it "imgOff", so look it up from the switch.
        off.SetActive(false);
        return b.OnClick(toggle);
    }

    static void FinishPanel(SceneObject pause, GameUiManger ui)
    {
        // 1136 is the full design height: the panel's lower edge waits at 1136 - 260 = 876, well
        // above the screen's top edge, which is 568 from the centre.
        var panel = Kit.FramedCard("palFinish", 500, 520).At(0, 1136);
        var cont = Captions
            .Button("btnContinue", Tone.Green, "Continue", "继续", "繼續", 320, 90)
            .At(0, 40);
        // Continue runs the same handler as Resume on the pause card, and Equipment the same one
        // as its namesake there, so those handlers have to work with either panel open.
        cont.OnClick(ui.ClickBtnResumeEnd);
        ui.btnContinue = cont.GetComponent<Button>();
        var shop = Captions
            .Button("btnShop", Tone.Blue, "Equipment", "装备", "裝備", 320, 90)
            .At(0, -80);
        shop.OnClick(ui.ClichBtnShop);
        // Kept in a field because the pause card also has a "btnShop": a search by that name from
        // the pause canvas could find the wrong one.
        ui.btnEquipShop = shop.GetComponent<Button>();
        var native = Kit.Node("palNative", 10, 10).At(0, -200);
        native.AddComponent<Image>().Color = Color.Clear;
        panel.With(cont, shop, native);
        panel.Transform.SetParent(pause.Transform, false);
        ui.palFinish = panel;
    }
}
