/*
 * Builds node trees in code and wires them to the components that fill them. Screen creates the
 * statistics screen around a GameStasticsUi, handing it node references and hooking its click
 * handlers to the buttons. Card turns the existing top-bar card into a button with a PersonUi,
 * whose tap opens "cvsStastics", the name Screen gives its root. The components find many nodes by
 * name at run time, so a node renamed here must be renamed in their lookups too.
 */
using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>Builds the statistics screen and makes the main menu's top-bar card the profile card that opens it.</summary>
public static class ProfileLayout
{
    /// <summary>
    /// The names are the keys by which GameStasticsUi finds its rows. The flag two must be true
    /// just where that class has a second figure, since it decides whether txtData2 exists. The
    /// order here is the order on screen, from top to bottom.
    /// </summary>
    static readonly (string name, string en, string sc, string tc, bool two)[] Rows =
    [
        ("btmUserId", "Player", "玩家", "玩家", false),
        ("btmWinrate", "Win rate", "胜率", "勝率", true),
        ("btmWinSteak", "Win streak", "连胜", "連勝", false),
        ("btmBattleRecord", "Battle", "竞技", "競技", true),
        ("btmClassicRecord", "Classic", "经典", "經典", true),
        ("btmRushRecord", "Rush", "极速", "極速", true),
        ("btmRushBestScore", "Best Rush score", "极速最高分", "極速最高分", false),
        ("btmTrainingRecord", "Training", "训练", "訓練", true),
    ];

    public static SceneObject Screen()
    {
        var root = ProgressionFrame.Screen(
            "cvsStastics",
            "Statistics",
            "统计",
            "統計",
            null,
            out var top,
            out _
        );
        var holder = Kit.Node("STTUiController", 640, 1136, root.Transform);
        holder.RectTransform!.Stretch();
        // The references are set one by one as the nodes below are built; InitUi tolerates those
        // that are still null.
        var ui = holder.AddComponent<GameStasticsUi>();
        ui.topUiManager = top;
        ui.palMask = UIBaseManager.Child(root, "palMask")?.GetComponent<Image>();

        var info = Kit.Card("imgBtmBaseInfo", 580, 170).At(0, 290);
        var head = Kit.IconButton("btnHead", null, Tone.Cream, 120).At(-210, 0);
        // RefreshBaseInfo looks for "imgHead", so the button's icon takes that name and becomes
        // the picture it repaints.
        UIBaseManager.Child(head, "imgIcon")!.Name = "imgHead";
        head.With(Kit.Picture("imgCountry", null, 34).At(44, -44));
        head.GetComponent<Button>()!.OnClick += ui.ClickBtnHead;
        info.With(
            head,
            Kit.Label("txtGoogleName", "", Fonts.Title, Tone.Cream, 300, 44).At(40, 44),
            Kit.Label("txtLev", "", Fonts.Label, Tone.Cream, 120, 36).At(-60, -6),
            Kit.Slider("sldExp", 0, 300, Tone.Violet).At(60, -50),
            Kit.Label("txtExpPercent", "", Fonts.Small, Tone.Navy, 200, 30).At(60, -50)
        );
        if (UIBaseManager.Child(info, "sldExp")?.GetComponent<Slider>() is { } exp)
            exp.Interactable = false;
        holder.With(info);
        ui.imgBtmBaseInfo = info.GetComponent<Image>();

        var summary = Kit.Card("btmSummary", 580, 96).At(0, 150);
        summary.With(
            Kit.Picture("imgGold", Icons.Gold, 40).At(-250, 0),
            Kit.Label("txtWinGold", "", Fonts.Label, Tone.Cream, 120, 40).At(-165, 0),
            Kit.Picture("imgTrophy", Icons.Trophy, 40).At(-80, 0),
            Kit.Label("txtTrophy", "", Fonts.Label, Tone.Cream, 100, 40).At(-5, 0),
            Kit.Picture("imgLeague", Icons.Rank, 40).At(70, 0),
            Kit.Label("txtLeagueLev", "", Fonts.Label, Tone.Cream, 180, 40).At(180, 0)
        );
        holder.With(summary);
        ui.txtWinGold = BorderLayout.Find(summary, "txtWinGold")!.GetComponent<Text>();
        ui.txtTrophy = BorderLayout.Find(summary, "txtTrophy")!.GetComponent<Text>();
        ui.txtLeagueLev = BorderLayout.Find(summary, "txtLeagueLev")!.GetComponent<Text>();

        var list = Kit.Card("staisticsContent", 580, 520).At(0, -170);
        for (var i = 0; i < Rows.Length; i++)
        {
            var (name, en, sc, tc, two) = Rows[i];
            // Rows are 56 high and 64 apart, leaving gaps of 8. With eight rows, i = 0 gives 224
            // and i = 7 gives 224 - 448 = -224, so the list is centred in the card of height 520.
            // A ninth row would fall at -288, outside it.
            var row = Kit.Strip(name, 540, 56).At(0, 224 - i * 64);
            row.With(
                Captions
                    .Body("txtName", en, sc, tc, 200, 44, Fonts.Label, TextAnchor.MiddleLeft)
                    .At(-160, 0),
                Kit.Body("txtData", "", two ? 140 : 280, 44, Fonts.Label, TextAnchor.MiddleRight)
                    .At(two ? 20 : 90, 0)
            );
            // A lone value is 280 wide. With two, the first shrinks to 140 centred at 20 and ends
            // at 90, while the second, 150 wide centred at 170, starts at 95, so they do not
            // overlap.
            if (two)
                row.With(
                    Kit.Body("txtData2", "", 150, 44, Fonts.Small, TextAnchor.MiddleRight)
                        .At(170, 0)
                );
            list.With(row);
        }
        holder.With(list);
        ui.staisticsContent = list;

        var achieve = Kit.IconButton("btnAchieve", Icons.Trophy, Tone.Gold, 100, "Awards")
            .Anchor(1, 0, -80, 80);
        UIBaseManager.Child(achieve, "Text")!.Say("Awards", "成就", "成就");
        var light = Kit.Picture("light", Icons.Star, 130);
        RotationZLoop.Turn(light);
        achieve.With(light);
        // The light was added last; as first sibling it is drawn behind the button's other
        // children instead of over them.
        light.Transform.SetAsFirstSibling();
        var badge = Kit.Badge("imgReceive", 1).Anchor(1, 1, -6, -6);
        badge.With(Kit.Label("txtCount", "", Fonts.Tiny, Tone.Red, 30, 26));
        // The count goes into txtCount, which RefreshAchieve writes, so the badge's own text is
        // hidden to avoid showing two numbers.
        UIBaseManager.Child(badge, "Text")?.SetActive(false);
        achieve.With(badge);
        var b = achieve.GetComponent<Button>()!;
        b.OnClick += ui.ClickBtnAchieve;
        b.OnPress += ui.ClickBtnAchieveBegan;
        b.OnRelease += ui.ClickBtnAchieveEnd;
        achieve.Transform.SetParent(holder.Transform, false);
        ui.btnAchieve = b;

        // The two sign-ins side by side, between the back button and the achievements.
        var login = Kit.PriceButton("btnGoogleLogin", Icons.Play, "Sign in", Tone.Green, 170, 70)
            .Anchor(0.5f, 0, 75, 80);
        UIBaseManager.Child(login, "Text")!.Say("Sign in", "登录", "登入");
        login.GetComponent<Button>()!.OnClick += ui.ClickBtnGGPLogOn;
        login.Transform.SetParent(holder.Transform, false);
        ui.btnGoogleLogin = login.GetComponent<Button>();
        var logout = Captions
            .Button("btnGoogleLogout", Tone.Red, "Sign out", "登出", "登出", 170, 70)
            .Anchor(0.5f, 0, 75, 80);
        logout.GetComponent<Button>()!.OnClick += ui.ClickBtnGGPLogOut;
        // Sign-out starts hidden because it has the same anchor and size as sign-in;
        // RefreshBaseInfo then shows one of them by login status.
        logout.SetActive(false);
        logout.Transform.SetParent(holder.Transform, false);
        ui.btnGoogleLogout = logout.GetComponent<Button>();

        // Shown only until the first social login has been counted.
        var social = Captions
            .Button("btnFBLogin", Tone.Blue, "Social login", "社交登录", "社群登入", 170, 70)
            .Anchor(0.5f, 0, -115, 80);
        // The component sits on the button's own node, so when GameStasticsUi toggles its
        // SceneObject the whole button appears or disappears.
        ui.facebookLoginUi = social.AddComponent<FacebookLoginUi>();
        social.OnClick(ui.facebookLoginUi.ClickBtnLoginFb);
        social.Transform.SetParent(holder.Transform, false);
        return root;
    }

    /// <summary>Makes the top bar's player card a button to the statistics, with its achievement glow behind the head.</summary>
    public static PersonUi Card(TopUiManager top)
    {
        // The top bar must already have its imgFBbtm, since the card is built on that node.
        var card = top.imgFBbtm!.SceneObject;
        var prom = Kit.Node("achieveProm", 96, 96).Anchor(0, 0.5f, 42, 0);
        var light = Kit.Picture("light", Icons.Star, 100);
        RotationZLoop.Turn(light);
        prom.With(light);
        // The glow starts hidden and is shown by PersonUi once a reward waits. PersonUi looks for
        // "achieveProm" below btnPerson, so it has to be a child of this card.
        prom.SetActive(false);
        card.With(prom);
        // Behind the head and the texts, over the card's own face.
        prom.Transform.SetAsFirstSibling();
        var button = card.AddComponent<Button>();
        button.TargetGraphic = top.imgFBbtm;
        var person = card.AddComponent<PersonUi>();
        person.imgHead = top.imgHead;
        person.btnPerson = button;
        button.OnClick += person.OnClickPerson;
        top.personUi = person;
        return person;
    }
}
