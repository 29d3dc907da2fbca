using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>The main menu screen: the top bar, the mini games down the left, the other screens down the right, the duel and mode buttons, and the bottom bar.</summary>
public static class MainMenuLayout
{
    public static SceneObject Build()
    {
        var root = Kit.Canvas(UIBaseManager.MainMenuCanvas);
        root.SetActive(false);
        Kit.Backdrop(root.Transform);

        var logo = Kit.Picture("imgLogo", MenuArt.Logo, 230).Anchor(0.5f, 1, 0, -330);
        logo.Transform.SetParent(root.Transform, false);
        var menu = root.AddComponent<MenuUiManager>();
        var top = TopBarLayout.Build(root.Transform);
        menu.topUiManager = top;
        menu.btnSetting = top.btnSetting;
        // On the main menu the menu's own handler opens the settings in place of the bar's.
        top.btnSetting!.OnClick -= top.ClickBtnSetting;
        top.btnSetting.OnClick += menu.ClickBtnSetting;
        menu.personUi = ProfileLayout.Card(top);
        // The flag on the card is the menu's flag button: it opens the base info, the rest of the card the statistics.
        var flag = UIBaseManager.Child(top.imgHead!.SceneObject, "imgContry")!;
        var flagImage = flag.GetComponent<Image>()!;
        flagImage.RaycastTarget = true;
        var flagButton = flag.AddComponent<Button>();
        flagButton.TargetGraphic = flagImage;
        flagButton.OnClick += menu.ClickBtnFlag;
        var bottom = BottomBarLayout.Build(root.Transform, selected: "btnBack");
        menu.bottomManager = bottom;

        LeftColumn(root, menu, bottom);
        RightColumn(root, menu, bottom);
        // The free-equipment guide sits between the gifts tile and the chest, under the top bar.
        menu.freeEquipGuid = FreeEquipGuidLayout.Build(
            root.Transform,
            BorderLayout.Find(root, "btnEquipment")?.GetComponent<Button>()
        );
        menu.freeEquipGuid.SceneObject.Anchor(0.5f, 1, -136, -160);
        ModeButtons(root, menu);
        Guides(root, menu);
        Reconnect(root);

        DebugOptionLayout.Build(root.Transform);

        var protect = Kit.Node("palProtect", 640, 1136, root.Transform);
        protect.RectTransform!.Stretch();
        protect.AddComponent<Image>().Color = Color.Clear;
        protect.SetActive(false);

        menu.leagueTimer = root.AddComponent<LeagueTimer>();
        // The season's gold, paid as its pop-up closes, shows on the menu's bar at once.
        menu.leagueTimer.topUi = top;
        menu.giftPopControl = root.AddComponent<GiftPopControl>();
        menu.giftPopControl.topUi = top;
        ShopLayout.AttachRemoveAdv(root, menu.giftPopControl);
        menu.chestGuid = root.AddComponent<ChestGuid>();
        ChestSlotsLayout.Build(root, menu);
        menu.classicGuid = ClassicGuidLayout.Build(root);
        menu.iapLostPop = root.AddComponent<IapLostPop>();
        menu.iapLostPop.topUI = top;
        menu.signUi = root.AddComponent<SignUi>();
        SignLayout.Attach(root, menu.signUi, menu.topUiManager);
        menu.signUi.viewAdvForDouble = AdvForDoubleLayout.Build(root, menu);
        bottom.rechargetGiftUi = PackLayouts.AttachRechargeGift(root);
        // The prize prompt is a panel of the scene: it comes after the tiles and slots so that it opens over them,
        // and only the protection against stray taps lies above it.
        PrizePrompt(root, menu);
        protect.Transform.SetAsLastSibling();
        return root;
    }

    static Button Bind(SceneObject o, Action click, Action? began = null, Action? cancel = null)
    {
        var b = o.GetComponent<Button>()!;
        b.OnClick += click;
        if (began != null)
            b.OnPress += began;
        if (cancel != null)
            b.OnRelease += cancel;
        return b;
    }

    static SceneObject Tile(string name, Sprite? icon, string en, string sc, string tc) =>
        Kit.IconButton(name, icon, Tone.Cream, 72, en).Say(en, sc, tc);

    /// <summary>
    /// Where a left tile's price or time pill sits from the tile's centre: across the tile's top edge, over the margin
    /// above its icon rather than the icon, and clear of the label of the tile above.
    /// </summary>
    const float PillX = 26,
        PillY = 34;

    /// <summary>How far below a tile's centre its label sits (the kit's icon button of 72 units).</summary>
    const float CaptionBelow = 44;

    static void LeftColumn(SceneObject root, MenuUiManager menu, BottomManager bottom)
    {
        var gifts = Tile("btnGiftBox", Icons.Gift, "Gifts", "礼包", "禮包").Anchor(0, 1, 56, -150);
        // The gift's picture sits in "imgFrenulum", the part that pulses when a gift waits to be opened.
        var icon = gifts.Transform.Find("imgIcon")!;
        var frenulum = Kit.Node(
            "imgFrenulum",
            icon.SceneObject.RectTransform!.Width,
            icon.SceneObject.RectTransform.Height
        );
        frenulum.RectTransform!.AnchoredPosition = icon.SceneObject.RectTransform.AnchoredPosition;
        var at = icon.GetSiblingIndex();
        gifts.With(frenulum);
        frenulum.Transform.SetSiblingIndex(at);
        icon.SetParent(frenulum.Transform, false);
        icon.SceneObject.RectTransform.AnchoredPosition = Vector2.Zero;
        gifts.With(Kit.Badge("imgReceive", 1).Anchor(1, 1, -6, -6));
        var spin = Tile("btnMinigame", Icons.Spin, "Spin", "转盘", "轉盤").Anchor(0, 1, 56, -262);
        var prize = Tile("btnPrize", Icons.Target, "Prize draw", "抽奖", "抽獎")
            .Anchor(0, 1, 56, -374);
        // The prize draw's price pills sit on its upper right like a badge; the video tile's stay centred, clear of
        // the chest slots beside it.
        // The free pill reads "Free" with the free draws left today on a cream disc at its end; the count is the
        // menu's to write, so it carries no caption of its own.
        var count = Kit.Picture("imgFreeCount", KitArt.Disc(Tone.Cream), 24).At(26, 0);
        count.With(Kit.Label("txtFreeTime", "", Fonts.Tiny, Tone.Cream, 24, 22));
        var free = Kit.Node("free", 80, 28).At(PillX, PillY);
        free.With(
            Kit.Card("btmFreeTime", 80, 28, Tone.Green)
                .With(
                    Captions
                        .Label("txtFree", "Free", "免费", "免費", Fonts.Tiny, Tone.Green, 50, 24)
                        .At(-12, 0),
                    count
                )
        );
        var pay = Kit.Node("pay", 80, 28).At(PillX, PillY);
        pay.With(
            Kit.Card("imgPrice", 80, 28, Tone.Navy)
                .With(
                    Kit.Picture("imgDiamond", Icons.Diamond, 22).At(-22, 0),
                    Kit.Label("txtPrice", "5", Fonts.Tiny, Tone.Navy, 40, 24).At(12, 0)
                ),
            // The wait for the next free draw takes the label's place under the tile (the menu hides the label
            // meanwhile): on the face it would hide the icon, and below the label there is no room before the tile
            // underneath.
            Kit.Card("imgFreeWait", 84, 32, Tone.Navy)
                .At(-PillX, -PillY - CaptionBelow)
                .With(
                    Captions.OverValue(
                        "txtFreeDesc",
                        "Next free",
                        "下次免费",
                        "下次免費",
                        "txtFreeTime",
                        Tone.Navy,
                        80,
                        (Fonts.Tiny, 18, 8),
                        (Fonts.Tiny, 18, -8)
                    )
                )
        );
        prize.With(free, pay);
        var adv = Tile("btnAdv", Icons.Video, "Free diamonds", "免费钻石", "免費鑽石")
            .Anchor(0, 1, 56, -486);
        var cd = Kit.Card("imgCdBtm", 84, 28, Tone.Navy).At(0, PillY);
        cd.With(Kit.Label("txtCutdown", "", Fonts.Tiny, Tone.Navy, 80, 24));
        // As wide as the column allows, short of the screen's edge and of the chest slots beside the tile, so that
        // its caption reads at the tiles' own size.
        var nocd = Kit.Card("imgNoCdBtm", 108, 28, Tone.Green).At(-2, PillY);
        nocd.With(
            Captions.Label(
                "txtReward",
                "Free Cash!",
                "免费领取!",
                "免費領取!",
                Fonts.Small,
                Tone.Green,
                102,
                26
            )
        );
        var effect = Kit.Node("imgEffect", 84, 84);
        effect.AddComponent<Image>().RaycastTarget = false;
        effect.AddComponent<SpriteAnimation>();
        // Hidden until the glow plays: without its frames the bare image would cover the tile.
        effect.SetActive(false);
        adv.With(cd, nocd, effect);
        foreach (var o in new[] { gifts, spin, prize, adv })
            o.Transform.SetParent(root.Transform, false);

        bottom.btnGiftBox = Bind(
            gifts,
            bottom.ClickGiftBoxEnd,
            bottom.ClickBtnGiftBoxBegan,
            bottom.ClickGiftBoxCancel
        );
        menu.btnGiftBox = bottom.btnGiftBox;
        menu.btnMinigame = Bind(
            spin,
            menu.ClickBtnMiniGame,
            menu.ClickBtnMiniGameBegan,
            menu.ClickBtnMiniGameCancel
        );
        SpinLayout.Badge(root, spin);
        menu.btnPrize = Bind(
            prize,
            menu.ClickBtnPrize,
            menu.ClickBtnPrizeBegan,
            menu.ClickBtnPrizeCancel
        );
        menu.btnAdv = Bind(adv, menu.ClickBtnAdvEnd, menu.ClickBtnAdvBegan, menu.ClickBtAdvCancel);
    }

    static void RightColumn(SceneObject root, MenuUiManager menu, BottomManager bottom)
    {
        var awards = Tile("btnArchieve", Icons.Trophy, "Awards", "成就", "成就")
            .Anchor(1, 1, -56, -150);
        var video = Tile("btnVideo", Icons.Play, "Videos", "视频礼物", "影片禮物")
            .Anchor(1, 1, -56, -262);
        var friends = Tile("btnFriends", Icons.Friends, "Friends", "好友", "好友")
            .Anchor(1, 1, -56, -486);
        foreach (var o in new[] { awards, video, friends })
            o.Transform.SetParent(root.Transform, false);
        Bind(awards, bottom.ClickBtnShopEnd);
        var gift = AdvGiftLayout.Attach(root, video, menu.topUiManager);
        bottom.btnVideo = Bind(
            video,
            gift.ClickBtnReceiveGift,
            gift.ClickBtnReceiveGiftBegan,
            gift.ClickBtnReceiveGiftCancel
        );
        bottom.btnFriends = Bind(
            friends,
            bottom.OnClickFriends,
            bottom.OnClickFriendsBegan,
            bottom.OnClickFriendsCancel
        );
    }

    /// <summary>The count of players online, the connection icon and the offline mark, as a mode button shows them.</summary>
    static SceneObject[] OnlineFace(float y)
    {
        var icon = Kit.Picture("imgOnline", null, 22).At(-52, y);
        icon.GetComponent<Image>()!.Color = Color.White;
        var dot = Kit.Node("imgOnlineDot", 14, 14, icon.Transform);
        dot.AddComponent<Image>().Sprite = KitArt.Disc(Tone.Green);
        // The offline mark shows only once the menu finds online play impossible, when it also hides the dot.
        var offline = Kit.Picture("imgOffLine", Icons.Lock, 22).At(-52, y);
        offline.SetActive(false);
        return
        [
            icon,
            Kit.Label("txtType", "0", Fonts.Small, Tone.Navy, 110, 28).At(14, y),
            offline,
        ];
    }

    static void ModeButtons(SceneObject root, MenuUiManager menu)
    {
        var duel = Kit.Button("btnMulti", Tone.Gold, "DUEL", 600, 130).Anchor(0.5f, 0, 0, 512);
        UIBaseManager
            .Child(duel, "Text")!
            .Say("DUEL", "对战", "對戰")
            .RectTransform!.AnchoredPosition = new(60, 20);
        duel.With(Kit.Picture("imgTarget", Icons.Target, 110).At(-200, 4));
        var online = Kit.Card("imgOnlineBtm", 200, 36, Tone.Navy).At(60, -36);
        duel.With(online);
        foreach (var o in OnlineFace(-36))
            o.Transform.SetParent(duel.Transform, false);
        online.RectTransform!.SetAsFirstSibling();
        menu.btnMulti = Bind(
            duel,
            menu.OnClickBtnMatch,
            menu.OnClickBtnMatchBegan,
            menu.OnClickMatchCancel
        );

        var train = Captions
            .Button("btnTrain", Tone.Green, "Training", "训练", "訓練", 292, 100)
            .Anchor(0.5f, 0, -152, 380);
        UIBaseManager.Child(train, "Text")!.RectTransform!.AnchoredPosition = new(20, 16);
        train.With(Kit.Picture("imgBow", Icons.Bow, 64).At(-104, 4));
        var strength = Kit.Node("imgStrength", 110, 30).At(20, -26);
        strength.With(
            Kit.Picture("imgIcon", Icons.Stamina, 26).At(-36, 0),
            Kit.Label("Text", "9/9", Fonts.Small, Tone.Green, 80, 28).At(14, 0)
        );
        train.With(strength);
        menu.btnTrain = Bind(
            train,
            menu.ClickBtnTrainEnd,
            menu.ClickBtnTrainBegan,
            menu.ClickBtnTrainCancel
        );

        var missions = Captions
            .Button("btnMissions", Tone.Violet, "Missions", "任务", "任務", 292, 100)
            .Anchor(0.5f, 0, 152, 380);
        UIBaseManager.Child(missions, "Text")!.RectTransform!.AnchoredPosition = new(24, 6);
        missions.With(Kit.Picture("imgTasks", Icons.Tasks, 60).At(-104, 4));
        menu.btnMissions = Bind(
            missions,
            menu.ClickBtnMissionEnd,
            menu.ClickBtnMissionBegan,
            menu.ClickBtnMissionCancel
        );

        var classic = LockedMode(
            "Classic",
            "btnClassic",
            Tone.Blue,
            "Classic",
            "经典",
            "經典",
            -200,
            out var classicButton
        );
        menu.btnClassic = Bind(
            classicButton,
            menu.ClickBtnClassic,
            menu.ClickBtnClassicBegan,
            menu.ClickBtnClassicCancel
        );
        var battle = Captions
            .Button("btnBattle", Tone.Red, "Battle", "竞技", "競技", 190, 100)
            .Anchor(0.5f, 0, 0, 270);
        UIBaseManager.Child(battle, "Text")!.RectTransform!.AnchoredPosition = new(0, 16);
        foreach (var o in OnlineFace(-26))
            o.Transform.SetParent(battle.Transform, false);
        menu.btnBattle = Bind(
            battle,
            menu.ClickBtnBattle,
            menu.ClickBtnBattleBegan,
            menu.ClickBtnBattleCancel
        );
        var rush = LockedMode(
            "Rush",
            "btnOlympics",
            Tone.Violet,
            "Rush",
            "极速",
            "極速",
            200,
            out var rushButton
        );
        menu.btnOlympics = Bind(
            rushButton,
            menu.ClickBtnOlympicsEnd,
            menu.ClickBtnOlympicsBegan,
            menu.ClickBtnOlympicsCancel
        );

        var custom = Captions
            .Button("btnCustom", Tone.Blue, "Custom rooms", "自定义房间", "自訂房間", 600, 76)
            .Anchor(0.5f, 0, 0, 170);
        custom.With(Kit.Picture("imgFriends", Icons.Friends, 50).At(-220, 4));
        menu.btnCustom = Bind(
            custom,
            menu.OnClickCustom,
            menu.ClickBtnCustomBegan,
            menu.ClickBtnCustomCancel
        );

        foreach (var o in new[] { duel, train, missions, classic, battle, rush, custom })
            o.Transform.SetParent(root.Transform, false);
    }

    /// <summary>The button that tries the server again, shown under the top bar while online play is impossible: in the
    /// top chest's place, beside the free-equipment guide and clear of it.</summary>
    static void Reconnect(SceneObject root)
    {
        var button = Captions
            .Button("btmReconnect", Tone.Blue, "Reconnect", "重新连接", "重新連線", 236, 68)
            .Anchor(0.5f, 1, 80, -146);
        button.Transform.SetParent(root.Transform, false);
        button.SetActive(false);
        var com = root.AddComponent<ReconnectCom>();
        com.btmReconnect = button;
        Bind(button, com.ClickBtnReconnect);
    }

    /// <summary>A duel mode that unlocks with trophies: its button with the online face under "palUnlock", and the lock beside it.</summary>
    static SceneObject LockedMode(
        string holderName,
        string name,
        Tone tone,
        string en,
        string sc,
        string tc,
        float x,
        out SceneObject button
    )
    {
        var holder = Kit.Node("hold" + holderName, 190, 100).Anchor(0.5f, 0, x, 270);
        button = Captions.Button(name, tone, en, sc, tc, 190, 100);
        UIBaseManager.Child(button, "Text")!.RectTransform!.AnchoredPosition = new(0, 16);
        var unlock = Kit.Node("palUnlock", 190, 110);
        foreach (var o in OnlineFace(-26))
            o.Transform.SetParent(unlock.Transform, false);
        button.With(unlock);
        var lockPanel = Kit.Node("palLock", 190, 40).At(0, -26);
        var pill = Kit.Card("unLock", 130, 34, Tone.Navy);
        pill.With(
            Kit.Picture("imgLock", Icons.Lock, 24).At(-44, 0),
            Kit.Picture("imgTrophy", Icons.Trophy, 24).At(-16, 0),
            Kit.Label("Text", "12", Fonts.Small, Tone.Navy, 60, 28).At(26, 0)
        );
        lockPanel.With(pill);
        holder.With(button, lockPanel);
        return holder;
    }

    static void PrizePrompt(SceneObject root, MenuUiManager menu)
    {
        var panel = Kit.Dialog(
            "palPlayPrizeProm",
            "Prize draw",
            menu.ClickBtnPlayPrizeCancel,
            480,
            440
        );
        UIBaseManager.Child(panel, "imgTitle")!.Say("Prize draw", "抽奖", "抽獎");
        panel.Transform.SetParent(root.Transform, false);
        panel.Column(
            Kit.Picture("imgGift", Icons.Gift, 110),
            Captions.Body(
                "txtProm",
                "Play the prize draw for diamonds?",
                "花费钻石参加抽奖吗？",
                "花費鑽石參加抽獎嗎？",
                400,
                60,
                Fonts.Label
            ),
            Kit.PriceButton(
                    "btnSure",
                    Icons.Diamond,
                    GameConfig.payForGiftGameOnce,
                    Tone.Green,
                    220,
                    80
                )
                .OnClick(menu.ClickBtnPlayPrizeSure)
        );
        panel.Transform.LocalScale = Vector3.Zero;
    }

    static void Guides(SceneObject root, MenuUiManager menu)
    {
        var rush = Guide(root, "rushGuid", "palPlayRushGuid", out var rushDim);
        var guide = rush.AddComponent<RushGuid>();
        var go = GuideButton(rushDim, "btnPlayRush", Tone.Violet, ("Rush", "极速", "極速"), 200);
        guide.palPlayRushGuid = rushDim.GetComponent<Image>();
        guide.imgRushFinger = Finger(rushDim, "imgRushFinger", 250, 220);
        guide.btnRush = Bind(
            go,
            guide.ClickBtnRush,
            guide.ClickBtnRushBegan,
            guide.ClickBtnRushCancel
        );
        rushDim.SetActive(false);
        menu.rushGuid = guide;

        var battle = Guide(root, "battleGuid", "palPlayBattleGuid", out var battleDim);
        var bg = battle.AddComponent<BattleGuid>();
        var bGo = GuideButton(battleDim, "btnPlayBattle", Tone.Red, ("Battle", "竞技", "競技"), 0);
        bg.palPlayBattleGuid = battleDim.GetComponent<Image>();
        bg.imgBattleFinger = Finger(battleDim, "imgBattleFinger", 50, 220);
        bg.btnBattle = Bind(
            bGo,
            bg.ClickBtnBattle,
            bg.ClickBtnBattleBegan,
            bg.ClickBtnBattleCancel
        );
        battleDim.SetActive(false);
        menu.battleGuid = bg;

        TrainingGuide(root, menu);
    }

    /// <summary>
    /// The first-run guide: the Training button in its place over the dimmed menu, a finger on it and a hint above.
    /// </summary>
    static void TrainingGuide(SceneObject root, MenuUiManager menu)
    {
        var holder = Guide(root, "trainGuid", "btmTrainingGuid", out var dim);
        var guide = holder.AddComponent<TrainGuid>();
        var go = Captions
            .Button("btnTrain", Tone.Green, "Training", "训练", "訓練", 292, 100)
            .Anchor(0.5f, 0, -152, 380);
        UIBaseManager.Child(go, "Text")!.RectTransform!.AnchoredPosition = new(20, 6);
        go.With(Kit.Picture("imgBow", Icons.Bow, 64).At(-104, 4));
        go.Transform.SetParent(dim.Transform, false);
        var tip = Kit.Card("imgTrainTip", 330, 76).Anchor(0.5f, 0, -118, 488);
        tip.GetComponent<Image>()!.RaycastTarget = false;
        tip.With(
            Captions.Body(
                "txtTrainTip",
                "Start your training here!",
                "从这里开始训练吧！",
                "從這裡開始訓練吧！",
                300,
                60,
                Fonts.Label
            )
        );
        tip.Transform.SetParent(dim.Transform, false);
        guide.palPlayTraihGuid = dim.GetComponent<Image>();
        // Below the caption, on the button's lower right, so that its tip does not hide the word it points at.
        guide.imgTrainFinger = Finger(dim, "imgTrainFinger", -92, 316);
        guide.btnTrain = Bind(
            go,
            guide.ClickBtnTrain,
            menu.ClickBtnTrainGuidBegan,
            menu.ClickBtnTrainGuidCancel
        );
        dim.SetActive(false);
        menu.btmTrainingGuid = dim;
        menu.trainGuid = guide;
    }

    /// <summary>A guide's tapping finger on its overlay, offset from the bottom centre of the screen.</summary>
    static Image Finger(SceneObject overlay, string name, float x, float y) =>
        FingerTouch.Place(name, 70, overlay.Transform, x, y).GetComponent<Image>()!;

    /// <summary>A guide's holder over the whole menu with its dimming overlay, both stretched to the screen.</summary>
    static SceneObject Guide(
        SceneObject root,
        string name,
        string overlayName,
        out SceneObject overlay
    )
    {
        var holder = Kit.Node(name, 640, 1136, root.Transform);
        holder.RectTransform!.Stretch();
        overlay = Kit.Dim(holder.Transform, name: overlayName);
        return holder;
    }

    /// <summary>The guide's copy of a duel button, in the place of the menu's own.</summary>
    static SceneObject GuideButton(
        SceneObject overlay,
        string name,
        Tone tone,
        (string En, string Sc, string Tc) caption,
        float x
    )
    {
        var go = Captions
            .Button(name, tone, caption.En, caption.Sc, caption.Tc, 190, 100)
            .Anchor(0.5f, 0, x, 270);
        go.Transform.SetParent(overlay.Transform, false);
        return go;
    }
}
