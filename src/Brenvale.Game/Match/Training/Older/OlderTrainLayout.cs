/*
 * Builds two UI trees in code. Screen makes the stage list, the flag, the masks and the stage
 * panel, and hands them to TranlevUiManager and TrainLeveBtnManager through their fields. Result
 * takes the tree made by TrainFinishLayout and puts TrainFinishManager in charge of it. Those
 * components later find many children by object name, and the stage buttons by child index, so the
 * names and the order of adding are a contract with them.
 */
using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>Builds the older training screens: the scrolling column of stages with its stage panel, and the older result screen.</summary>
public static class OlderTrainLayout
{
    /// <summary>
    /// Vertical distance between neighbouring stage buttons; the content height is worked out from
    /// it too.
    /// </summary>
    const float Step = 150;

    public static SceneObject Screen()
    {
        var root = Kit.Canvas("cvsTrainLev");
        // The root is inactive while the tree is built and is returned that way. OnEnable of
        // TranlevUiManager reads fields such as palMask and levBtnManager, which are assigned
        // further down, so activate the screen after this method returns.
        root.SetActive(false);
        Kit.Backdrop(root.Transform);
        var controller = Kit.Node("TRMPUiController", 640, 1136, root.Transform);
        controller.RectTransform!.Stretch();
        var ui = controller.AddComponent<TranlevUiManager>();

        var view = Kit.Node("scrollLevs", 640, 960, controller.Transform).At(0, -40);
        view.AddComponent<Image>().Color = Color.Clear;
        view.AddComponent<Mask>().ShowMaskGraphic = false;
        // At least one button is made even when the stage total is zero, which also keeps the
        // content height positive.
        var total = Math.Max(1, GameDataManager.totalTrainLevel);
        // Ten stages give 10 * 150 + 200 = 1700 units of content behind a 960-unit window.
        var content = Kit.Node("offsetScrll", 640, total * Step + 200, view.Transform);
        var crt = content.RectTransform!;
        // Anchors and pivot sit at the bottom centre, so the content grows upwards from the
        // window's lower edge. TrainLeveBtnManager.GotoLevPos measures button heights from this
        // pivot and moves the content down to reach later stages.
        crt.AnchorMin = crt.AnchorMax = new Vector2(0.5f, 0);
        crt.Pivot = new Vector2(0.5f, 0);
        var map = Kit.Node("mapBG", 640, total * Step + 200, content.Transform);
        map.RectTransform!.Stretch();
        var buttons = Kit.Node("btnLevs", 640, total * Step, map.Transform);
        buttons.RectTransform!.Stretch();
        var list = controller.AddComponent<TrainLeveBtnManager>();
        list.tranlevUiManager = ui;
        list.offsetScrll = content.Transform;
        list.mapBG = map.Transform;
        list.btnLevs = buttons.Transform;
        ui.levBtnManager = list;
        for (var i = 0; i < total; i++)
        {
            // The column winds from side to side, stage 1 at the bottom.
            var x = MathF.Sin(i * 0.9f) * 170;
            var b = Kit.Button("btnLev" + (i + 1), Tone.Blue, "", 110, 110);
            b.RectTransform!.AnchorMin = b.RectTransform.AnchorMax = new Vector2(0.5f, 0);
            // Stage 1 lands at (0, 120) and stage 2 at about (133, 270), because sin(0.9) * 170 is
            // roughly 133.
            b.RectTransform.AnchoredPosition = new Vector2(x, 120 + i * Step);
            var label = b.GetComponentInChildren<Text>()!;
            // TrainBtn finds its parts by name, so the button's own caption must be called
            // txtLevel; the pictures below are named for the same lookup.
            label.SceneObject.Name = "txtLevel";
            var btn = b.AddComponent<TrainBtn>();
            b.With(
                Kit.Picture("imgLock", Icons.Lock, 56),
                Kit.Picture("imgResult", Icons.Trophy, 40).At(40, 40),
                Kit.Picture("highlight", Icons.Star, 140)
            );
            for (var s = 1; s <= 3; s++)
                b.With(Kit.Picture("imgStar" + s, Icons.Star, 32).At((s - 2) * 34, -66));
            // These parts start hidden and are turned on by TrainBtn for passed or current stages.
            // The lock stays visible until SetUnlock decides about it.
            foreach (
                var n in new[] { "imgResult", "highlight", "imgStar1", "imgStar2", "imgStar3" }
            )
                UIBaseManager.Child(b, n)!.SetActive(false);
            // At 140 units the highlight is larger than its 110-unit button, so it is left out of
            // raycasts and takes no touches itself.
            UIBaseManager.Child(b, "highlight")!.GetComponent<Image>()!.RaycastTarget = false;
            b.OnClick(btn.ClickBtn).OnPress(btn.ClickBegan, btn.ClicCancel);
            // Adding in loop order makes child i the button of stage i + 1.
            // TrainLeveBtnManager.Button depends on this, so put nothing else under btnLevs ahead
            // of or between the buttons.
            b.Transform.SetParent(buttons.Transform, false);
        }
        // The outer node is a clear handle that gets moved and re-parented; the visible pin and
        // head sit 110 units higher inside it. With the handle at zero on a button, the pin
        // therefore stands above the button.
        var flag = Kit.Node("flagOffset", 90, 110);
        var flagImg = flag.AddComponent<Image>();
        flagImg.Color = Color.Clear;
        var nopass = Kit.Node("flagNopass", 90, 110).At(0, 110);
        nopass.With(
            Kit.Picture("imgPin", Icons.Target, 90),
            Kit.Picture("imgHead", null, 60).At(0, 6)
        );
        flag.With(nopass);
        // The controller is a temporary parent: TrainLeveBtnManager.ShowLevUnlock hangs the flag
        // on a stage button.
        flag.Transform.SetParent(controller.Transform, false);
        flag.SetActive(false);
        list.flagOffset = flagImg;

        // The dim mask is added before the panel, and the clear prepare mask after it, so where
        // later siblings draw on top the panel covers the dimming and the prepare mask covers
        // both. The back and shop buttons come last of all.
        var mask = Kit.Dim(controller.Transform, name: "palMask");
        var dim = mask.GetComponent<Image>()!;
        mask.SetActive(false);
        ui.palMask = dim;
        ui.palEnterLevel = Panel(controller, ui);
        var prepare = Kit.Node("palPrepareMask", 640, 1136, controller.Transform);
        prepare.RectTransform!.Stretch();
        prepare.AddComponent<Image>().Color = Color.Clear;
        // Hidden until TranlevUiManager.OnEnable shows it for the time the flag travels to a new
        // stage.
        prepare.SetActive(false);
        ui.palPrepareMask = prepare.GetComponent<Image>();
        var backBtn = Captions
            .Button("btnBack", Tone.Red, "Back", "返回", "返回", 160, 80)
            .Anchor(0, 1, 100, -60);
        backBtn.Transform.SetParent(controller.Transform, false);
        backBtn.OnClick(ui.ClickBackBtn);
        var shop = Kit.IconButton("btnEquipShop", Icons.Equip, Tone.Blue, 90)
            .Anchor(1, 1, -70, -60);
        shop.Transform.SetParent(controller.Transform, false);
        shop.OnClick(ui.ClickEquipShopBtn);
        return root;
    }

    /// <summary>
    /// Builds the stage panel, hidden. TranlevUiManager.Panel looks up txtLev, imgBtmStar1 to
    /// imgBtmStar3, btnPlay and btnPlayWithVedio by these names.
    /// </summary>
    static SceneObject Panel(SceneObject controller, TranlevUiManager ui)
    {
        var panel = Kit.Dialog("palEnterLevel", "STAGE 1", ui.ClickCloseLeveBorder, 520, 600);
        // The title must be the first Text in the dialog, so it is picked before the rows and
        // buttons with their own texts are added. First throws if the dialog has none.
        var title = panel.GetComponentsInChildren<Text>(true).First();
        title.SceneObject.Name = "txtLev";
        var stars = Kit.Node("stars", 460, 300);
        for (var i = 1; i <= 3; i++)
        {
            // Rows sit at heights 100, 5 and -90. Row i carries i stars and shows the score target
            // at index i - 1.
            var row = Kit.Strip("imgBtmStar" + i, 440, 80).At(0, 100 - (i - 1) * 95);
            for (var s = 0; s < i; s++)
                row.With(Kit.Picture("imgStar", Icons.Star, 40).At(-180 + s * 40, 0));
            row.With(
                Captions.Body("txtNeed", "Score", "得分", "得分", 120, 40).At(20, 0),
                Kit.Label("txtScoreNeed", "0", Fonts.Title, Tone.Navy, 120, 56).At(140, 0)
            );
            stars.With(row);
        }
        var play = Captions.Button("btnPlay", Tone.Green, "Play", "开始", "開始", 300, 100);
        // The stamina icon has to be a direct child of btnPlay, because the start animation
        // addresses it as btnPlay/imgStrength.
        play.With(Kit.Picture("imgStrength", Icons.Stamina, 40).Anchor(1, 1, -24, -24));
        play.OnClick(ui.ClickPlayBtn);
        var video = Kit.IconButton("btnPlayWithVedio", Icons.Video, Tone.Violet, 100);
        video.OnClick(ui.ClickPlayWithVedioBtn);
        // ResfreshLeveBorder swaps this button with btnPlay, so one of the two is visible at a
        // time.
        video.SetActive(false);
        panel.Column(stars, play, video);
        panel.Transform.SetParent(controller.Transform, false);
        panel.SetActive(false);
        return panel;
    }

    /// <summary>The older result screen: the same panels as the training result screen, run by the older component.</summary>
    public static SceneObject Result()
    {
        var root = TrainFinishLayout.Build();
        var now = root.GetComponent<TrainFinishUi>()!;
        var old = root.AddComponent<TrainFinishManager>();
        // The panel references are copied first, since the component that holds them is removed
        // straight afterwards.
        old.SuccessElem = now.SuccessElem;
        old.FailedElem = now.FailedElem;
        old.publicElem = now.publicElem;
        old.palMask = now.palMask;
        root.RemoveComponent(now);
        // A name can occur on several buttons, for instance in the success and the failure panel,
        // so each match is rewired, inactive ones included. Old listeners are cleared first, or a
        // click would still run the handlers the builder attached.
        foreach (
            var (name, click) in new (string, Action)[]
            {
                ("btnMenu", old.BackToMenu),
                ("btnNext", old.GoNextLev),
                ("btnRetry", old.RetryGame),
            }
        )
        foreach (
            var b in root.GetComponentsInChildren<Button>(true)
                .Where(b => b.SceneObject.Name == name)
        )
        {
            b.RemoveAllListeners();
            b.OnClick += click;
        }
        // Parts that TrainFinishManager does not drive are switched off, wherever they are in the
        // tree.
        foreach (
            var n in new[] { "palStrength", "btnChallenge", "btnRetryWithAdv", "palFailedAdvance" }
        )
        foreach (
            var t in root.GetComponentsInChildren<Transform>(true)
                .Where(t => t.SceneObject.Name == n)
                .ToList()
        )
            t.SceneObject.SetActive(false);
        return root;
    }
}
