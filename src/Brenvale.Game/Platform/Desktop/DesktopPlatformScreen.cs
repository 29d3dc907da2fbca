using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>
/// What the desktop platform shows above every screen: the advert banner, interstitials, rewarded videos,
/// the pretend store, the leaderboard and the social login. While one of its pop-ups is up it takes all input.
/// </summary>
public class DesktopPlatformScreen : Component
{
    /// <summary>Above every canvas of the game.</summary>
    public const int SortOrder = 30000;

    static DesktopPlatformScreen? s_instance;
    static EngineHost? madeIn;

    static readonly (MatchHints.Kind kind, string en, string sc, string tc)[] Tips =
    [
        (
            MatchHints.Kind.Wind,
            "Tip: aim a little into the wind on the long ranges.",
            "提示：远距离时稍微迎着风瞄准。",
            "提示：遠距離時稍微迎著風瞄準。"
        ),
        (
            MatchHints.Kind.Any,
            "Tip: upgrade your bow under Equip.",
            "提示：在“装备”里升级你的弓。",
            "提示：在「裝備」裡升級你的弓。"
        ),
        (
            MatchHints.Kind.Sets,
            "Tip: a 10 in the last round can turn the whole duel.",
            "提示：最后一轮的 10 环能扭转整场对决。",
            "提示：最後一輪的 10 環能扭轉整場對決。"
        ),
        (
            MatchHints.Kind.Moving,
            "Tip: moving targets stop when you release.",
            "提示：松手时移动靶会停下。",
            "提示：鬆手時移動靶會停下。"
        ),
        (
            MatchHints.Kind.Clock,
            "Tip: shoot before the timer runs low, not after.",
            "提示：趁时间还多时出手。",
            "提示：趁時間還多時出手。"
        ),
    ];

    /// <summary>A text of the platform's own screens in the player's language.</summary>
    public static string Say(string en, string sc, string tc) =>
        (int)DescManager.GetInstance().gameLanguageType switch
        {
            1 => sc,
            2 => tc,
            _ => en,
        };

    /// <summary>A hint that holds where it shows: over a match, one that fits the match.</summary>
    static string Tip()
    {
        var fit = Tips.Where(t => MatchHints.Holds(t.kind)).ToList();
        var (_, en, sc, tc) = fit[Rng.Range(0, fit.Count)];
        return Say(en, sc, tc);
    }

    readonly List<SceneObject> dialogs = [];
    SceneObject? banner;
    bool bannerTop;
    bool ordersPushed;

    float videoLeft;
    Action<bool>? videoDone;
    Text? videoCount;
    Image? videoBar;
    SceneObject? videoDialog;

    public static DesktopPlatformScreen GetInstance()
    {
        if (s_instance == null || madeIn != EngineHost.Current)
        {
            madeIn = EngineHost.Current;
            var canvas = Kit.Canvas("DesktopPlatform", SortOrder);
            SceneObject.DontDestroyOnLoad(canvas);
            s_instance = canvas.AddComponent<DesktopPlatformScreen>();
        }
        return s_instance;
    }

    /// <summary>One of the platform's pop-ups is up: the game's input, the back key included, waits.</summary>
    public static bool IsDialogShown =>
        s_instance != null
        && madeIn == EngineHost.Current
        && (s_instance.dialogs.Count > 0 || s_instance.backTaken == Time.FrameCount);

    /// <summary>The frame whose back key closed a notice, so that the game under it does not take the same press.</summary>
    int backTaken = -1;

    /// <summary>Whether an object is one of the platform's pop-ups, which stand above everything the game draws.</summary>
    public static bool IsDialog(SceneObject o) =>
        s_instance != null && madeIn == EngineHost.Current && s_instance.dialogs.Contains(o);

    public static bool IsBannerShown =>
        s_instance != null && madeIn == EngineHost.Current && s_instance.banner != null;

    protected override void OnDestroy() => Time.Held = false;

    protected override void Update()
    {
        if (banner != null && GameDataManager.isAdvOn == 0)
            HideBannerNow();
        if (!ordersPushed && GameDataManager.isGameInit)
        {
            ordersPushed = true;
            DesktopPlatformHost.PushUndeliveredOrders();
        }
        if (videoDone != null)
            TickVideo();
        CloseNoticeOnBackKey();
        // The game stands still under a video or an interstitial, as it does behind a phone's advert.
        Time.Held =
            videoDone != null || dialogs.Exists(d => d != null && d.Name == "hostInterstitial");
    }

    /// <summary>The back key closes a notice on top, as it closes the game's own; adverts and the store keep it.</summary>
    void CloseNoticeOnBackKey()
    {
        if (dialogs.Count == 0 || !Input.GetKeyDown(Key.Escape))
            return;
        var top = dialogs[^1];
        if (top == null || top.Name != "hostNotice")
            return;
        backTaken = Time.FrameCount;
        Close(top);
    }

    // ---- banner ----

    /// <summary>Shows the slim banner, at the top or bottom edge (null keeps its place); it takes no touches.</summary>
    public void ShowBanner(bool? top)
    {
        if (GameDataManager.isAdvOn == 0)
            return;
        bannerTop = top ?? bannerTop;
        if (banner == null)
        {
            banner = Kit.Strip("hostBanner", 640, 34);
            banner.Transform.SetParent(Transform, false);
            var label = Kit.Label("txtBannerTip", Tip(), Fonts.Small, Tone.Navy, 620, 30);
            label.Transform.SetParent(banner.Transform, false);
            foreach (var g in banner.GetComponentsInChildren<Graphic>(true))
                g.RaycastTarget = false;
        }
        else if (banner.Transform.Find("txtBannerTip")?.SceneObject.GetComponent<Text>() is { } tip)
            // Each screen that calls for the banner gets a hint that holds there.
            tip.Value = Tip();
        banner.Anchor(0.5f, bannerTop ? 1 : 0, 0, bannerTop ? -17 : 17);
    }

    /// <summary>Hides the banner; once adverts are removed it has hidden itself and the call is refused.</summary>
    public void HideBanner()
    {
        if (GameDataManager.isAdvOn == 0)
            return;
        HideBannerNow();
    }

    void HideBannerNow()
    {
        if (banner != null)
            SceneObject.Destroy(banner);
        banner = null;
    }

    // ---- pop-ups ----

    SceneObject Open(string name, string title, Action onClose, float width, float height)
    {
        var dialog = Kit.Dialog(name, title, onClose, width, height);
        dialog.Transform.SetParent(Transform, false);
        var close = dialog.Transform.Find("btnClose");
        if (close != null)
            close.SceneObject.Name = "btnHostClose";
        dialogs.Add(dialog);
        return dialog;
    }

    void Close(SceneObject dialog)
    {
        if (!dialogs.Remove(dialog))
            return;
        SceneObject.Destroy(dialog);
    }

    /// <summary>Opens a pop-up whose completion runs once, whichever way it is closed.</summary>
    SceneObject Open(
        string name,
        string title,
        Action<SceneObject> build,
        Action? done,
        float width = 520,
        float height = 460
    )
    {
        SceneObject? dialog = null;
        bool finished = false;
        void Finish()
        {
            if (finished)
                return;
            finished = true;
            Close(dialog!);
            done?.Invoke();
        }
        dialog = Open(name, title, Finish, width, height);
        build(dialog);
        return dialog;
    }

    /// <summary>A line on the pop-up's cream card, in the kit's brown.</summary>
    static SceneObject Text(string name, string text, float width = 440, float height = 120) =>
        Kit.Label(name, text, Fonts.Label, Tone.Cream, width, height);

    public void Notice(string text, Action? closed = null)
    {
        SceneObject? d = null;
        d = Open(
            "hostNotice",
            Say("Brenvale", "Brenvale", "Brenvale"),
            o =>
                o.Column(
                    Text("txtHostNotice", text),
                    Kit.Button("btnHostOk", Tone.Green, Say("OK", "确定", "確定"))
                        .OnClick(() => Close(d!))
                ),
            null
        );
        if (closed != null)
            d.AddComponent<DestroyNotice>().onDestroy = closed;
    }

    public void ShowInterstitial()
    {
        if (GameDataManager.isAdvOn == 0)
            return;
        Open(
            "hostInterstitial",
            Say("Advert", "广告", "廣告"),
            o => o.Column(Text("txtHostAdvert", Tip(), 440, 200)),
            null
        );
    }

    /// <summary>A rewarded video of about five seconds; closing it early reports it not watched.</summary>
    public void ShowVideo(Action<bool> done)
    {
        if (videoDone != null)
            return;
        videoLeft = DesktopPlatformHost.VideoSeconds;
        videoDone = done;
        videoDialog = Open(
            "hostVideo",
            Say("Advert", "广告", "廣告"),
            o =>
            {
                var count = Text("txtHostVideo", "", 440, 80);
                var bar = Kit.ProgressBar("barHostVideo", 420, 0);
                o.Column(Text("txtHostVideoTip", Tip()), bar, count);
                videoCount = count.GetComponent<Text>();
                videoBar = bar.Transform.Find("imgFill")?.SceneObject.GetComponent<Image>();
            },
            () => EndVideo(false)
        );
        TickVideo();
    }

    void TickVideo()
    {
        // Real seconds: the video plays on whatever the game's time scale is.
        videoLeft -= Time.UnscaledDeltaTime;
        if (videoLeft <= 0)
        {
            EndVideo(true);
            return;
        }
        if (videoCount != null)
            videoCount.Value = Say("Reward in {0} s", "{0} 秒后获得奖励", "{0} 秒後獲得獎勵")
                .Replace("{0}", Invariant.Text((int)MathF.Ceiling(videoLeft)));
        if (videoBar != null)
            videoBar.FillAmount = 1 - videoLeft / DesktopPlatformHost.VideoSeconds;
    }

    void EndVideo(bool watched)
    {
        var done = videoDone;
        videoDone = null;
        if (videoDialog != null)
            Close(videoDialog);
        videoDialog = null;
        done?.Invoke(watched);
    }

    /// <summary>The pretend store's Buy or Cancel; closing it cancels.</summary>
    public void ShowPurchase(string product, string price, Action<bool> done) =>
        Ask(
            "hostPurchase",
            Say("Store", "商店", "商店"),
            () =>

                [
                    Text("txtHostProduct", product + (price != "" ? "  " + price : "")),
                    Text(
                        "txtHostPretend",
                        Say(
                            "Pretend money: nothing is charged.",
                            "模拟付款：不会扣费。",
                            "模擬付款：不會扣費。"
                        ),
                        440,
                        60
                    ),
                ],
            "rowHostPurchase",
            "btnHostBuy",
            Say("Buy", "购买", "購買"),
            done
        );

    /// <summary>The social network asks whether to log in.</summary>
    public void ShowLogin(Action<bool> done) =>
        Ask(
            "hostLogin",
            Say("Log in", "登录", "登入"),
            () =>

                [
                    Text(
                        "txtHostLogin",
                        Say(
                            "Log in to the social network as this computer's player?",
                            "以本机玩家身份登录社交网络？",
                            "以本機玩家身分登入社群網路？"
                        )
                    ),
                ],
            "rowHostLogin",
            "btnHostAccept",
            Say("Log in", "登录", "登入"),
            done
        );

    /// <summary>
    /// A yes-or-no pop-up: its lines over a green button that answers yes and a red "Cancel" that answers no, as
    /// closing it does. The answer is given once.
    /// </summary>
    void Ask(
        string name,
        string title,
        Func<SceneObject[]> lines,
        string rowName,
        string yesName,
        string yesLabel,
        Action<bool> done
    )
    {
        SceneObject? d = null;
        bool answered = false;
        void Answer(bool yes)
        {
            if (answered)
                return;
            answered = true;
            Close(d!);
            done(yes);
        }
        d = Open(
            name,
            title,
            o =>
                o.Column(
                    [
                        .. lines(),
                        Kit.Node(rowName, 460, 100)
                            .Row(
                                Kit.Button(yesName, Tone.Green, yesLabel, 200)
                                    .OnClick(() => Answer(true)),
                                Kit.Button(
                                        "btnHostCancel",
                                        Tone.Red,
                                        Say("Cancel", "取消", "取消"),
                                        200
                                    )
                                    .OnClick(() => Answer(false))
                            ),
                    ]
                ),
            () => Answer(false)
        );
    }

    /// <summary>The games service's own leaderboard screen.</summary>
    /// <summary>One line of a board: a band with a trophy and "rank.  name   score", the player's own in gold.</summary>
    static SceneObject BoardRow(GooglePlayScoreInfo e, bool own)
    {
        var text = Invariant.Text(e.rank) + ".  " + e.name + "   " + Invariant.Text(e.score);
        var row = own
            ? Kit.Card("txtHostOwnRow", 460, 50, Tone.Gold)
            : Kit.Strip("txtHostRow", 460, 50);
        var line = own
            ? Kit.Label("Text", text, Fonts.Small, Tone.Gold, 380, 44)
            : Kit.Body("Text", text, 380, 44, Fonts.Small);
        if (line.GetComponent<Text>() is { } t)
            t.Alignment = TextAnchor.MiddleLeft;
        return row.With(Kit.Picture("imgTrophy", Icons.Trophy, 34).At(-196, 0), line.At(26, 0));
    }

    public void ShowBoard(string board, List<GooglePlayScoreInfo> entries, string ownId)
    {
        Open(
            "hostBoard",
            board == "classic" ? Say("Trophies", "奖杯", "獎盃") : Say("Training", "训练", "訓練"),
            o =>
            {
                var rows = entries.Select(e => BoardRow(e, e.id == ownId)).ToArray();
                o.Column(4, rows);
            },
            null,
            540,
            720
        );
    }
}
