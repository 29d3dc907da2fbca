/*
 * Builds the object tree of the training result screen and returns its root switched off. Build
 * lays down the backdrop, adds TrainFinishUi, then has Panel make a pass panel and a failure panel
 * and NoStrength make the out-of-stamina dialog. Both outcome panels exist in the same tree;
 * TrainFinishUi picks one when it is first enabled. It finds most children by name, so the node
 * names used here are a contract with it, while a few references are assigned directly to its
 * fields.
 */
using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>Builds the training result screen: a pass panel with the star badge, gold and experience, a failure panel with the goals, and the buttons.</summary>
public static class TrainFinishLayout
{
    /// <summary>
    /// The table card is placed 80 below this height, so its centre is at -60 - 80 = -140.
    /// </summary>
    const float TableY = -60;
    const float ScoreY = 150;

    public static SceneObject Build()
    {
        var root = Kit.Canvas("cvsTrainFinish");
        // Switched off before TrainFinishUi is added, because that component does its one-time
        // setup in OnEnable and needs the panels and fields below to be in place by then.
        root.SetActive(false);
        Kit.Backdrop(root.Transform);
        var mask = Kit.Dim(root.Transform, name: "palMask");
        var dim = mask.GetComponent<Image>()!;
        var ui = root.AddComponent<TrainFinishUi>();
        root.AddComponent<LevelUpSubscriber>();
        // Both components are kept in fields because CheckRatePop and CheckDoubleRewardPop pass
        // them to the event manager when they ask for a waiting event.
        ui.waitForRate = root.AddComponent<WaitForRateEvent>();
        ui.waitRewardX2 = root.AddComponent<WaitRewardX2Event>();
        ui.palMask = dim;

        var shared = Kit.Node("publicElem", 640, 1136, root.Transform);
        shared.RectTransform!.Stretch();
        // Where the table and the score slide in from.
        Kit.Node("imgTable", 10, 10, shared.Transform).At(0, -700);
        // Only the Y of these two empty nodes is used. InitElem moves the real table to -700 and
        // the real score to 700, then ShowScoreStep slides each to the height it was built at: the
        // table comes up from below, the score down from above.
        Kit.Node("txtScoreDesc", 10, 10, shared.Transform).At(0, 700);
        var menu = Captions
            .Button("btnMenu", Tone.Blue, "Map", "地图", "地圖", 220, 90)
            .At(-130, -420);
        // The map button acts the same after a pass and a failure, so it is built once in the
        // shared node and not in Panel.
        shared.With(menu.OnClick(ui.BackToMenu));
        ui.publicElem = shared;

        // Both panels are built whatever the result, which is not read here; InitElem switches one
        // on and the other off.
        ui.SuccessElem = Panel(root, "SuccessElem", true, ui);
        ui.FailedElem = Panel(root, "FailedElem", false, ui);

        var stamina = Kit.Node("palStrength", 140, 50).Anchor(1, 1, -90, -60);
        stamina.With(
            Kit.Picture("imgStrength", Icons.Stamina, 44).At(-40, 0),
            Kit.Label("txtStrength", "9", Fonts.Label, Tone.Navy, 80, 44).At(24, 0)
        );
        stamina.Transform.SetParent(root.Transform, false);
        // The parent of this text matters too: RefreshFinishData hides and later shows it as the
        // whole stamina display, and CheckIsRecover looks in it for the icon to fly to.
        ui.txtStrength = UIBaseManager.Child(stamina, "txtStrength")!.GetComponent<Text>();
        ui.btmNostrenth = NoStrength(root, ui);
        return root;
    }

    /// <summary>The no-stamina panel: a video for a free retry, or the stamina shop. Starts hidden.</summary>
    static SceneObject NoStrength(SceneObject root, TrainFinishUi ui)
    {
        var panel = Kit.Dialog("btmNostrenth", "Out of stamina", null, 500, 460);
        // The dialog is created with an English title only; this call gives the title node its
        // text in the three languages.
        UIBaseManager.Child(panel, "imgTitle")!.Say("Out of stamina", "体力不足", "體力不足");
        panel.Transform.SetParent(root.Transform, false);
        var close = Kit.CloseButton("btnClose", ui.ClickBtnCloseStrenth);
        close.Transform.SetParent(panel.Transform, false);
        // The dialog is 500 by 460, so its right and top edges are at 250 and 230 from the centre;
        // this puts the button just inside the top right corner.
        close.RectTransform!.AnchoredPosition = new Vector2(236, 220);
        var video = Captions
            .Button("btnViewVedio", Tone.Violet, "Free retry", "免费重试", "免費重試", 200, 90)
            .At(-110, 0);
        video.With(Kit.Picture("imgVideo", Icons.Video, 40).Anchor(0, 1, 14, 6));
        var buy = Captions
            .Button("btnBuyStrength", Tone.Green, "Buy stamina", "购买体力", "購買體力", 200, 90)
            .At(110, 0);
        buy.With(Kit.Picture("imgStrength", Icons.Stamina, 40).Anchor(0, 1, 14, 6));
        // PanelButton looks for this row by name and then for the button inside it. With another
        // name the lookup gives null and the press effect has no button to scale.
        var row = Kit.Node("palButton", 440, 100);
        row.With(video, buy);
        // Each button gets three handlers: the click itself, the start of a press and its cancel.
        // The last two just scale the button.
        ChestViewLayout.Bind(
            video,
            ui.ClickBtnViewVedio,
            ui.ClickBtnViewVedioBegan,
            ui.ClickBtnViewVedioCancel
        );
        ChestViewLayout.Bind(
            buy,
            ui.ClickBtnBuyStrength,
            ui.ClickBtnBuyStrengthBegan,
            ui.ClickBtnBuyStrengthCancel
        );
        panel.Column(
            Kit.Picture("imgNoStrength", Icons.Stamina, 110),
            Captions.Body(
                "txtTip",
                "Watch a video to play again, or buy stamina",
                "观看视频再玩一次，或购买体力",
                "觀看影片再玩一次，或購買體力",
                420,
                70,
                Fonts.Small
            ),
            row
        );
        panel.SetActive(false);
        return panel;
    }

    /// <summary>
    /// Builds one outcome panel, with win choosing its contents. The nodes common to both, such as
    /// imgResult, txtScoreDesc, imgTable and txtExp, carry the same names in each panel, so
    /// TrainFinishUi can run one lookup on whichever panel is shown.
    /// </summary>
    static SceneObject Panel(SceneObject root, string name, bool win, TrainFinishUi ui)
    {
        var panel = Kit.Node(name, 640, 1136, root.Transform);
        panel.RectTransform!.Stretch();
        var title = win
            ? Captions.Label(
                "imgResult",
                "Stage clear!",
                "过关！",
                "過關！",
                Fonts.Title * 1.4f,
                Tone.Gold,
                520,
                80
            )
            : Captions.Label(
                "imgResult",
                "Stage failed",
                "闯关失败",
                "闖關失敗",
                Fonts.Title * 1.4f,
                Tone.Red,
                520,
                80
            );
        panel.With(title.At(0, 380));
        var score = Captions
            .Label("txtScoreDesc", "Score", "得分", "得分", Fonts.Label, Tone.Navy, 300, 40)
            .At(0, ScoreY);
        // The number is a child of the caption, so moving the caption carries both. It also lets
        // the score be looked up under the caption, apart from the goal texts of the same name on
        // the failure panel.
        score.With(Kit.Label("txtScore", "0", Fonts.Title * 1.5f, Tone.Navy, 300, 80).At(0, -56));
        panel.With(score);
        // Centred at -140 and 260 high, the card covers -10 down to -270. InitElem reads this
        // height as the end of the slide.
        var table = Kit.Card("imgTable", 500, 260).At(0, TableY - 80);
        panel.With(table);
        if (win)
        {
            var flag = Kit.Node("imgAwardFlag", 360, 130).At(0, 270);
            // RefreshFinishData needs an Image on this node to set the badge sprite. Its colour is
            // fully transparent, so the shine and star pictures below it are what shows.
            var badge = flag.AddComponent<Image>();
            badge.Color = Color.Clear;
            flag.With(
                // The shine behind the stars, in the colour of the medal won.
                Kit.Picture("tx_gkjs_jbshanguang_jin", ChestArt.MedalGlow("jin"), 240).At(0, 10),
                Kit.Picture("tx_gkjs_jbshanguang_yin", ChestArt.MedalGlow("yin"), 240).At(0, 10),
                Kit.Picture("tx_gkjs_jbshanguang_tong", ChestArt.MedalGlow("tong"), 240).At(0, 10),
                Kit.Picture("imgStar1", Icons.Star, 90).At(-110, -10),
                Kit.Picture("imgStar2", Icons.Star, 120).At(0, 10),
                Kit.Picture("imgStar3", Icons.Star, 90).At(110, -10)
            );
            // The three shines lie on the same spot, so they start off and ShowResultStep2 turns
            // on the one that fits the star count.
            foreach (var s in new[] { "jin", "yin", "tong" })
                UIBaseManager.Child(flag, "tx_gkjs_jbshanguang_" + s)!.SetActive(false);
            panel.With(flag);
            var reward = Kit.Node("palReward", 460, 200);
            var gold = Kit.Strip("btmGold", 440, 70).At(0, 45);
            var goldIcon = Kit.Picture("imgAwardGold", Icons.Gold, 50).At(-150, 0);
            gold.With(goldIcon, Kit.Body("txtGold", "0", 200, 50, Fonts.Title).At(20, 0));
            var exp = Kit.Strip("imgAwardExp", 440, 70).At(0, -45);
            exp.With(
                Captions
                    .Body("txtExpName", "EXP", "经验", "經驗", 100, 50, Fonts.Label)
                    .At(-140, 0),
                Kit.Body("txtExp", "0", 200, 50, Fonts.Title).At(20, 0)
            );
            reward.With(gold, exp);
            table.With(reward);
            // A chest's awards in the table; no stage end fills it today, so it starts hidden.
            var tableChest = Kit.Node("imgChest", 440, 70).At(0, -130);
            for (var i = 1; i <= 2; i++)
            {
                // The two slots stand either side of the middle: i = 1 gives (2 - 3) * 110 = -110
                // and i = 2 gives (4 - 3) * 110 = 110. RefreshAwards finds them by the number in
                // their name.
                var slot = Kit.Picture("imgAward" + i, Icons.Gold, 50).At((i * 2 - 3) * 110, 0);
                slot.With(Kit.Body("txtAward", "0", 100, 40, Fonts.Label).At(60, 0));
                tableChest.With(slot);
            }
            tableChest.SetActive(false);
            table.With(tableChest);
            var next = Captions
                .Button("btnNext", Tone.Green, "Next", "下一关", "下一關", 220, 90)
                .At(130, -420);
            // Built visible, but InitElem hides it until the last step of the show and makes it
            // unpressable on the last stage.
            panel.With(next.OnClick(ui.GoNextLev));
            panel.With(ViewVideoForGoldLayout.Build(200, 62).At(0, -332));
            // The chest still to win on this stage, shown on a gold tile: its picture is the tile's only icon, and the
            // tile answers no touch.
            var chest = Kit.IconButton("btnChallenge", null, Tone.Gold, 90).At(220, 150).Still();
            UIBaseManager.Child(chest, "imgIcon")?.SetActive(false);
            // ShowStageChest looks for this holder by name, then for the chest picture and the
            // light inside it. The gift picture is a starting value that it replaces with the icon
            // for the chest's quality.
            var holder = Kit.Node("chest", 90, 90, chest.Transform);
            var light = Kit.Picture("light", Icons.Star, 90);
            // The light only gets its rotation component here; ShowStageChest starts the turning
            // once the chest is shown.
            RotationZLoop.Turn(light);
            holder.With(light, Kit.Picture("imgChest", Icons.Gift, 60));
            panel.With(chest);
        }
        else
        {
            table.With(
                Captions
                    .Body("txtGoal", "Scores needed", "目标分数", "目標分數", 400, 40, Fonts.Label)
                    .At(0, 95)
            );
            // Three slots side by side at x = -145, 0 and 145. The number of stars falls as n
            // rises: slot 1 has three, slot 2 two and slot 3 one, matching the order in which
            // RefreshFinishData fills in the goals.
            for (var n = 1; n <= 3; n++)
            {
                var slot = Kit.Strip("imgPass" + n, 130, 70).At((n - 2) * 145, 25);
                var stars = Kit.Node("imgStars", 120, 26).At(0, 22);
                // The offset centres the stars 20 apart: n = 1 puts them at -20, 0 and 20, n = 2
                // at -10 and 10, and n = 3 at 0.
                for (var i = 0; i < 4 - n; i++)
                    stars.With(
                        Kit.Picture("imgStar", Icons.Star, 22).At((i - (3 - n) / 2f) * 20, 0)
                    );
                slot.With(
                    stars,
                    Kit.Body("txtScore", "0", 110, 40, Fonts.Label, TextAnchor.MiddleCenter)
                        .At(0, -10)
                );
                table.With(slot);
            }
            var exp = Kit.Strip("imgAwardExp", 440, 60).At(0, -80);
            exp.With(
                Captions
                    .Body("txtExpName", "EXP", "经验", "經驗", 100, 50, Fonts.Label)
                    .At(-140, 0),
                Kit.Body("txtExp", "0", 200, 50, Fonts.Title).At(20, 0)
            );
            table.With(exp);
            var retry = Captions
                .Button("btnRetry", Tone.Green, "Retry", "重试", "重試", 220, 90)
                .At(130, -420);
            // The no-stamina mark on the retry button; WaitForStrength finds it by this name and
            // hides it once stamina is above zero.
            retry.With(Kit.Picture("imgNoStrenth", Icons.Stamina, 36).Anchor(1, 1, -16, -16));
            panel.With(retry.OnClick(ui.RetryGame));
            // ShowButtonStep shows this button only when stamina is used up and a video can be
            // shown.
            var video = Kit.IconButton("btnRetryWithAdv", Icons.Video, Tone.Violet, 90).At(0, -530);
            panel.With(video.OnClick(ui.RetryGameAdv));
            // Stored on the screen although it sits inside the failure panel: InitElem hides it
            // first for either result and brings it back only after a failure.
            ui.failedAdvance = FailedAdvanceLayout.Build(panel, -325);
        }
        return panel;
    }
}
