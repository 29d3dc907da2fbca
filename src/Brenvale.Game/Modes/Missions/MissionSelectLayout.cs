/*
 * Builds the mission screen in code and hands its parts to MissionUIManager, which drives them
 * afterwards. Build creates the hidden root canvas, adds the manager, fills its fields and calls
 * CoolDown for the waiting panel. Row is a template: the manager loads it by path and clones it
 * once for each mission in the pool. Several children are looked up later by name, so their names
 * and nesting are part of the contract between the two classes.
 */
using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>Builds the mission screen: the top bar, the list of pool rows, the refresh button and the cool-down panel.</summary>
public static class MissionSelectLayout
{
    /// <summary>
    /// At 580 wide, a row leaves 20 units spare inside the 600-wide mission list.
    /// </summary>
    public const float RowWidth = 580;
    public const float RowHeight = 150;

    public static SceneObject Build()
    {
        var root = Kit.Canvas("cvsMissionSelect");
        // The canvas stays inactive while its parts are made, because MissionUIManager fills the
        // screen in OnEnable and needs the fields below to be set by then.
        root.SetActive(false);
        var back = Kit.Backdrop(root.Transform);
        var screen = Kit.Node(MissionUIManager.ScreenObjectName, 640, 1136, root.Transform);
        screen.RectTransform!.Stretch();
        var ui = screen.AddComponent<MissionUIManager>();
        ui.cvsMission = root.GetComponent<Canvas>();
        ui.luckChest = screen.AddComponent<LuckyChestControl>();
        screen.AddComponent<LevelUpSubscriber>();
        // A hidden model, parented to the screen: AwardGoldOneByOne clones it for each falling
        // coin and switches the clone on, while the model stays hidden.
        ui.imgAwardModel = Kit.Picture("imgAwardModel", Icons.Gold, 40);
        ui.imgAwardModel.Transform.SetParent(screen.Transform, false);
        ui.imgAwardModel.SetActive(false);
        // The hidden model for the falling stamina pictures, cloned by RecharStrenthSuccess in the
        // same way.
        ui.imgStrenthModel = Kit.Picture("imgStrenthModel", Icons.Stamina, 40);
        ui.imgStrenthModel.Transform.SetParent(screen.Transform, false);
        ui.imgStrenthModel.SetActive(false);

        var mask = Kit.Node("palMask", 640, 1136, screen.Transform);
        mask.RectTransform!.Stretch();
        ui.palMask = mask.AddComponent<Image>();
        ui.palMask.Color = Color.Clear;
        // The mask covers the whole screen, so it must not catch taps, or the controls under it
        // would stop responding.
        ui.palMask.RaycastTarget = false;

        var title = Kit.TitleRibbon(
                Captions.Label(
                    "txtTitle",
                    "Missions",
                    "任务",
                    "任務",
                    Fonts.Title,
                    Tone.Red,
                    260,
                    54
                ),
                320
            )
            .Anchor(0.5f, 1, 0, -150);
        title.Transform.SetParent(screen.Transform, false);
        var complete = Kit.Label("txtComplete", "", Fonts.Small, Tone.Navy, 160, 30)
            .Anchor(1, 1, -100, -150);
        complete.Transform.SetParent(screen.Transform, false);
        ui.txtComplete = complete.GetComponent<Text>();

        var list = Kit.ScrollView("scrollMissions", 600, 800, 14, scrollbar: false).At(0, -20);
        list.Transform.SetParent(screen.Transform, false);
        // The content node is found by its built-in path first and renamed afterwards; the other
        // way round, the lookup would fail.
        ui.contentMissions = list.Transform.Find("Viewport/Content")!.SceneObject;
        ui.contentMissions.Name = "contentMissions";
        // The row template is loaded by path, so MissionTemplates.Register must have run before
        // this screen is built.
        ui.missionItem = Resources.Load(ResourceManager.pathUiPref + MissionTemplates.MissionItem);

        var done = Captions
            .Notice(
                "txtAllMissionFinished",
                Icons.Check,
                "Every mission is complete!",
                "所有任务都已完成！",
                "所有任務都已完成！"
            )
            .At(0, 60);
        done.Transform.SetParent(screen.Transform, false);
        // Starts hidden; LoadMissionItems shows it only while the pool is empty.
        done.SetActive(false);
        ui.txtAllMissionFinished = done;

        var refresh = Kit.IconButton("btnAdvForFlush", Icons.Video, Tone.Violet, 96, "Refresh")
            .Say("Refresh", "刷新", "刷新")
            .Anchor(0.5f, 0, 0, 90);
        refresh.Transform.SetParent(screen.Transform, false);
        // The equipment banner sits right of the refresh button, below the list.
        ui.equipPromBanner = EquipPromBannerLayout.Build(
            screen,
            screen.Transform,
            new Vector2(185, -1136 / 2f + 82)
        );
        ui.btnAdvForFlush = Press(
            refresh,
            ui.ClickBtnReflush,
            ui.ClickBtnReflushBegan,
            ui.ClickBtnReflushCancel
        );
        var skipAdv = Kit.IconButton("btnSkipAdv", Icons.Video, Tone.Violet, 60)
            .Anchor(0, 0, 60, 90);
        skipAdv.Transform.SetParent(screen.Transform, false);
        // Starts hidden, and CheckShowAdvButton changes that only when test data is on.
        skipAdv.SetActive(false);
        ui.btnSkipAdv = skipAdv.GetComponent<Button>();

        CoolDown(screen, ui);
        // The top bar and the back button hang on the root canvas, not on the screen node, so they
        // are not children of the object that carries MissionUIManager.
        ui.topUiManager = TopBarLayout.Build(root.Transform);
        var home = Kit.IconButton("btnBack", Icons.Chevron, Tone.Blue, 60).Anchor(0, 1, 50, -150);
        // The chevron points down; turned a quarter it points back.
        home.Transform.Find("imgIcon")!.LocalEulerAngles = new Vector3(0, 0, -90);
        home.Transform.SetParent(root.Transform, false);
        home.OnClick(ui.BackToMainMenu);
        return root;
    }

    /// <summary>
    /// Builds the panel shown in place of a playable pool during the cool-down. The manager finds
    /// btmCD/txtCd and btnRefreshWithAdv by name, so renaming or re-nesting them breaks the clock
    /// or the video button.
    /// </summary>
    static void CoolDown(SceneObject screen, MissionUIManager ui)
    {
        var panel = Kit.Card("btmMissionCD", 540, 560).At(0, -20);
        panel.Transform.SetParent(screen.Transform, false);
        ui.btmMissionCD = panel.GetComponent<Image>();
        var cd = Kit.Strip("btmCD", 300, 90).At(0, 140);
        // The time here is only a starting text; RefreshChallengeCdTime replaces it as soon as the
        // cool-down is shown.
        cd.With(Kit.Label("txtCd", "30:00", Fonts.Title, Tone.Blue, 260, 70));
        panel.With(
            Captions
                .Body(
                    "txtCdDesc",
                    "New missions arrive in",
                    "新任务即将到来",
                    "新任務即將到來",
                    480,
                    60,
                    Fonts.Label
                )
                .At(0, 220),
            cd
        );
        // The price shown is the same GameConfig value that ClickBtnPayRefresh charges, so the
        // label and the cost change together.
        var pay = Kit.PriceButton(
                "btnPayForChallengeCD",
                Icons.Diamond,
                GameConfig.chalengeRefreshPay,
                Tone.Green,
                220,
                88
            )
            .At(-120, 0);
        ui.btnPayForChallengeCD = Press(
            pay,
            ui.ClickBtnPayRefresh,
            ui.ClickBtnPayChallengeCDBegan,
            ui.ClickBtnPayChallengeCDCancle
        );
        var video = Kit.IconButton("btnRefreshWithAdv", Icons.Video, Tone.Violet, 88).At(120, 0);
        ui.btnAdvForChallengeCD = Press(
            video,
            ui.ClickBtnAdvRefresh,
            ui.ClickBtnAdvChallengeCDBegan,
            ui.ClickBtnAdvChallengeCDCancle
        );
        // Hidden until BeginRefreshChallengeCD finds that a video can be shown.
        video.SetActive(false);
        var unlimited = Captions
            .Button("btnUnlimited", Tone.Gold, "Unlimited stamina", "无限体力", "無限體力", 400, 88)
            .At(0, -160);
        ui.btnUnlimited = unlimited.OnClick(ui.OnClickNoLimited).GetComponent<Button>();
        panel.With(pay, video, unlimited);
        // With no video ready the diamond button stands alone in the middle of the card.
        var pair = panel.AddComponent<ButtonPair>();
        // The pair needs both buttons to place them: they start at -120 and 120, either side of
        // the card's middle.
        pair.left = pay;
        pair.right = video;
        panel.SetActive(false);
    }

    /// <summary>Binds a click and the press feedback, with the release anywhere ending the press.</summary>
    static Button Press(SceneObject o, Action click, Action began, Action cancel)
    {
        // The object must already carry a Button. The handlers are added to its events, so calling
        // this twice for one button would run each of them twice.
        var b = o.GetComponent<Button>()!;
        b.OnClick += click;
        b.OnPress += began;
        b.OnRelease += cancel;
        return b;
    }

    /// <summary>One row: its number, goals, award and the start, skip and collect buttons.</summary>
    public static SceneObject Row()
    {
        // The click handlers below belong to the MissionItemManager on this same row, so every
        // cloned row acts on its own mission.
        var row = Kit.Card("MissionItem", RowWidth, RowHeight);
        var item = row.AddComponent<MissionItemManager>();
        row.With(
            Kit.Label("txtMissionIdx", "CHALLENGE1", Fonts.Small, Tone.Cream, 220, 30)
                .Anchor(0, 1, 130, -24),
            Kit.Body("txtTarget", "", 330, 100, Fonts.Small, TextAnchor.UpperLeft)
                .Anchor(0, 0.5f, 190, -14)
        );
        row.With(
            Kit.Strip("btmAward", 150, 50).Anchor(1, 1, -90, -34),
            Kit.Picture("imgGold", Icons.Gift, 40).Anchor(1, 1, -136, -34),
            Kit.Label("txtGold", "0", Fonts.Label, null, 90, 40).Anchor(1, 1, -68, -34)
        );
        // Start and collect sit at the same anchor and have the same size, so only one of them
        // should be visible at a time; collect starts hidden.
        var start = Captions
            .Button("btnStart", Tone.Green, "Go", "开始", "開始", 150, 70)
            .Anchor(1, 0, -90, 50);
        start.OnClick(item.GotoGameCallBack);
        var skip = Kit.IconButton("btnSkip", Icons.Chevron, Tone.Violet, 60).Anchor(1, 0, -200, 50);
        skip.With(Kit.Picture("Image", Icons.Video, 28).Anchor(1, 1, -4, -4));
        skip.OnClick(item.ClickSkipBtn);
        var finish = Captions
            .Button("btnFinish", Tone.Gold, "Collect", "领取", "領取", 150, 70)
            .Anchor(1, 0, -90, 50);
        finish.OnClick(item.RemoveAfterAward);
        // LoadMissionItems looks this node up by name to load its frames. As a child of the
        // collect button it is shown and hidden with it, and at 180 by 90 it reaches past the
        // button's 150 by 70.
        var effect = Kit.Node("imgEffect", 180, 90, finish.Transform);
        var glow = effect.AddComponent<Image>();
        // Clear and deaf to taps, so the glow neither shows a blank box before its frames play nor
        // blocks the collect button beneath.
        glow.Color = Color.Clear;
        glow.RaycastTarget = false;
        var anim = effect.AddComponent<SpriteAnimation>();
        anim.imgSource = glow;
        finish.SetActive(false);
        row.With(start, skip, finish);
        return row;
    }

    /// <summary>The note that asks for the waiting award to be collected before a refresh.</summary>
    public static SceneObject GetReward() =>
        Captions
            .Label(
                MissionTemplates.TxtGetReward,
                "Collect your reward first!",
                "请先领取奖励！",
                "請先領取獎勵！",
                Fonts.Label,
                Tone.Red,
                500,
                60
            )
            .At(0, -300);

    /// <summary>The note that no video is ready.</summary>
    public static SceneObject FlagProm() =>
        Captions.Label(
            MenuTemplates.ImgFlagProm,
            "No video right now",
            "暂时没有视频",
            "暫時沒有視頻",
            Fonts.Small,
            Tone.Red,
            260,
            40
        );

    /// <summary>The rising ticket of an award.</summary>
    public static SceneObject Ticket() => Kit.Picture(MissionTemplates.BtmTicket, Icons.Gift, 60);
}
