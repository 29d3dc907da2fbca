/*
 * Assembles the challenge lobby in code and hands its parts to the ChallengeRankingManager on the
 * root. Build makes the manager first, because each later step stores a reference in one of its
 * fields or wires a button to one of its click methods. The podium, list and buttons are made in
 * Build itself, while RankRise, Waiting and GotoMission add the panels that belong to particular
 * states. The layout fixes only positions and starting texts; names, results and ranks are left
 * blank or as placeholders.
 */
using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>Builds the challenge lobby: the podium of the first three, the list below, the player's rank and rank rise, and the play button.</summary>
public static class ChallengeLobbyLayout
{
    /// <summary>
    /// Also the key by which the lobby is opened and found, as ChallengeGallery does, so the root
    /// must carry exactly this name.
    /// </summary>
    public const string Canvas = "cvsChallengeRank";

    public static SceneObject Build()
    {
        var root = Kit.Canvas(Canvas);
        // Switched off before anything is attached and returned that way; whoever opens the lobby
        // has to activate it.
        root.SetActive(false);
        Kit.Backdrop(root.Transform);
        var ui = root.AddComponent<ChallengeRankingManager>();
        ui.cvsGame = root.GetComponent<Canvas>();

        var title = Kit.TitleRibbon(
                Captions.Label(
                    "txtTitle",
                    "Challenge",
                    "挑战赛",
                    "挑戰賽",
                    Fonts.Title,
                    Tone.Red,
                    230,
                    54
                ),
                280
            )
            .Anchor(0.5f, 1, 0, -150);
        title.Transform.SetParent(root.Transform, false);

        var top = Kit.Node("palTopRank", 600, 300).Anchor(0.5f, 1, 0, -320);
        // A clear image gives the manager an Image to hold without showing anything, and with
        // RaycastTarget off it takes no clicks from what lies beneath.
        var topImg = top.AddComponent<Image>();
        topImg.Color = Color.Clear;
        topImg.RaycastTarget = false;
        top.Transform.SetParent(root.Transform, false);
        ui.palTopRank = topImg;
        var podium = Kit.Node("palMedalsPodium", 600, 300, top.Transform);
        var podiumImg = podium.AddComponent<Image>();
        podiumImg.Color = Color.Clear;
        podiumImg.RaycastTarget = false;
        ui.palMedalsPodium = podiumImg;
        (float x, float y, Tone tone)[] places =
        [
            (0, 30, Tone.Gold),
            (-200, -10, Tone.Blue),
            (200, -30, Tone.Red),
        ];
        // k is the place and the suffix of the part names. First place stands highest in the
        // middle, second on the left, third on the right. All four parts hang from one (x, y): for
        // first place, y = 30 puts the head at 90, the name at 30, the step at -50 and the result
        // at -80.
        for (var k = 1; k <= 3; k++)
        {
            var (x, y, tone) = places[k - 1];
            var step = Kit.Card("imgPlace" + k, 180, 110, tone).At(x, y - 80);
            step.With(
                Kit.Label("txtPlace", Invariant.Text(k), Fonts.Title, tone, 60, 50).At(0, 20)
            );
            podium.With(
                step,
                Kit.Picture("imgHead" + k, Icons.Friends, 90).At(x, y + 60),
                Kit.Label("txtName" + k, "", Fonts.Small, Tone.Navy, 180, 30).At(x, y),
                Kit.Label("txtResult" + k, "", Fonts.Label, Tone.Navy, 160, 34).At(x, y - 110)
            );
        }

        var list = Kit.ScrollView("scrollRank", 600, 380, 8).Anchor(0.5f, 0.5f, 0, -115);
        list.Transform.SetParent(root.Transform, false);
        // The manager gets the scroll view's inner content node, not the view itself, since rows
        // belong inside it.
        ui.content = list.Transform.Find("Viewport/Content")!.SceneObject;
        // The pattern for a list row. It sits inactive under the root rather than in the content
        // node, so it does not count as a row itself.
        var model = Row();
        model.Transform.SetParent(root.Transform, false);
        model.SetActive(false);
        ui.RankingItemModel = model;

        // Stays active here, unlike the row model, so hiding it once there are rankings is up to
        // the manager.
        var none = Captions
            .Body("txtNoRank", "No rankings yet.", "暂无排名。", "暫無排名。", 400, 50, Fonts.Label)
            .At(0, -100);
        none.Transform.SetParent(root.Transform, false);
        ui.txtNoRank = none.GetComponent<Text>();

        var mine = Kit.Strip("btmMyRank", 600, 60).Anchor(0.5f, 0, 0, 215);
        // The question marks stand until a rank is filled in.
        var myText = Kit.Label("txtMyRank", "Your rank:????", Fonts.Label, Tone.Cream, 560, 50);
        mine.With(myText);
        mine.Transform.SetParent(root.Transform, false);
        ui.txtMyRank = myText.GetComponent<Text>();

        var play = Captions
            .Button("btnPlay", Tone.Green, "Play", "开始", "開始", 260, 96)
            .Anchor(0.5f, 0, 90, 110);
        // The gift icon stands for a ticket, here and in the GotoMission panel; change both
        // together.
        play.With(Kit.Picture("imgTicket", Icons.Gift, 40).Anchor(0, 0.5f, 30, 0));
        play.Transform.SetParent(root.Transform, false);
        // The button itself is kept as well as its click handler, so the manager can reach it
        // later; the board button below only gets a handler.
        ui.btnPlay = play.OnClick(ui.ClickBtnPlay).GetComponent<Button>();
        var board = Kit.IconButton("btnGoogleRank", Icons.Rank, Tone.Cream, 84, "Board")
            .Say("Board", "排行榜", "排行榜")
            .Anchor(0.5f, 0, -160, 110);
        board.Transform.SetParent(root.Transform, false);
        board.OnClick(ui.ClickBtnGoogleRank);

        RankRise(root, ui);
        Waiting(root, ui);
        GotoMission(root, ui);
        ui.topUiManager = TopBarLayout.Build(root.Transform);
        return root;
    }

    /// <summary>
    /// Rank, head and name are placed from the left edge and the result from the right, so a wider
    /// strip only widens the gap between name and result.
    /// </summary>
    static SceneObject Row()
    {
        var row = Kit.Strip("RankingItemModel", 560, 56);
        row.With(
            Kit.Label("txtRank", "4", Fonts.Label, Tone.Blue, 70, 44).Anchor(0, 0.5f, 50, 0),
            Kit.Picture("imgHead", Icons.Friends, 44).Anchor(0, 0.5f, 120, 0),
            Kit.Body("txtName", "", 250, 44, Fonts.Label).Anchor(0, 0.5f, 280, 0),
            Kit.Label("txtResult", "0", Fonts.Label, Tone.Cream, 120, 44).Anchor(1, 0.5f, -70, 0)
        );
        return row;
    }

    /// <summary>
    /// Starts hidden with its rise and gold texts empty, so both need filling before the panel is
    /// shown.
    /// </summary>
    static void RankRise(SceneObject root, ChallengeRankingManager ui)
    {
        var panel = Kit.Card("palRank", 200, 120, Tone.Gold).Anchor(1, 1, -108, -180);
        panel.With(
            Captions
                .Label(
                    "txtRise",
                    "Rank up!",
                    "排名上升！",
                    "排名上升！",
                    Fonts.Small,
                    Tone.Red,
                    180,
                    28
                )
                .At(0, 36),
            Kit.Picture("imgRise", Icons.Chevron, 30).At(-60, -4),
            Kit.Label("txtRiseData", "", Fonts.Label, Tone.Green, 100, 36).At(10, -4),
            Kit.Picture("imgGold", Icons.Gold, 30).At(-60, -38),
            Kit.Label("txtAwardGold", "", Fonts.Small, Tone.Gold, 120, 30).At(20, -38)
        );
        // Turns the chevron half round, so it points opposite to the way the icon is drawn. The
        // lookup goes by name and has no fallback, so it must match the name given to the picture
        // above.
        panel.Transform.Find("imgRise")!.LocalEulerAngles = new Vector3(0, 0, 180);
        panel.Transform.SetParent(root.Transform, false);
        panel.SetActive(false);
        ui.palRank = panel.GetComponent<Image>();
    }

    /// <summary>
    /// Adds two separate objects, a clear mask stretched over the whole canvas and the loading
    /// card. Neither is switched off here, so the lobby opens in its loading state until both are
    /// hidden; hiding the card alone leaves the mask in place.
    /// </summary>
    static void Waiting(SceneObject root, ChallengeRankingManager ui)
    {
        var mask = Kit.Node("palMask", 640, 1136, root.Transform);
        mask.RectTransform!.Stretch();
        var m = mask.AddComponent<Image>();
        m.Color = Color.Clear;
        ui.palMask = m;
        var wait = Kit.Card("palWaitingForRank", 480, 240).At(0, -100);
        var bottom = Kit.Node("imgLoadingBtm", 100, 100).At(0, 30);
        bottom.With(Kit.Picture("imgLoding", Icons.Spin, 80));
        wait.With(
            bottom,
            Captions
                .Body(
                    "txtPrompt",
                    "Loading rankings...",
                    "正在载入排名……",
                    "正在載入排名……",
                    440,
                    60,
                    Fonts.Label
                )
                .At(0, -70)
        );
        wait.Transform.SetParent(root.Transform, false);
        ui.palWaitingForRank = wait.GetComponent<Image>();
    }

    /// <summary>
    /// Starts hidden. The manager holds this panel as a SceneObject, not as an Image like palRank
    /// and palWaitingForRank, so it can be switched on and off directly.
    /// </summary>
    static void GotoMission(SceneObject root, ChallengeRankingManager ui)
    {
        var panel = Kit.Card("palGotoMission", 500, 260).At(0, -100);
        panel.With(
            Captions
                .Body(
                    "txtGotoMission",
                    "You need a ticket to play. Missions give tickets.",
                    "参加挑战需要门票。完成任务可获得门票。",
                    "參加挑戰需要門票。完成任務可獲得門票。",
                    440,
                    110,
                    Fonts.Label
                )
                .At(0, 40),
            Kit.Picture("imgTicket", Icons.Gift, 70).At(0, -70)
        );
        panel.Transform.SetParent(root.Transform, false);
        panel.SetActive(false);
        ui.palGotoMission = panel;
    }

    /// <summary>The floating notice of a spent ticket, or of too few.</summary>
    public static SceneObject CastTicket() =>
        Kit.Label(ChallengeTemplates.TxtCastTicket, "-1", Fonts.Title, Tone.Red, 300, 60);
}
