namespace Brenvale.Game;

/// <summary>The gallery pictures of the start-up screens, the main menu and its pop-ups, each with a believable player.</summary>
public static class MenuGallery
{
    [GalleryPictures]
    static void Register()
    {
        var all = GalleryEntry.AllLanguages;
        Gallery.Register("menu/splash", _ => Start(() => SplashLayout.Build()), all);
        Gallery.Register("menu/loading", _ => Start(() => LoadingLayout.Build()), all);
        Gallery.Register("menu/main", _ => Menu(), all);
        Gallery.Register("menu/main-locked", _ => Menu(locked: true), all);
        Gallery.Register("menu/main-new", _ => NewPlayerMenu(), all);
        Gallery.Register(
            "menu/main-prize-wait",
            _ =>
            {
                // Today's first free draw was played: the prize draw shows its price and the wait for the next.
                Player();
                CDManager.SetPrizeCD();
                GameSDKManager.Init();
                MenuScreens.BuildScene(SceneManager.ActiveScene);
            },
            all
        );
        Gallery.Register(
            "menu/main-video",
            _ =>
            {
                // With a video ready as the menu is built, the free-diamonds tile and the video gift show.
                Player();
                GameSDKManager.Init();
                MenuScreens.BuildScene(SceneManager.ActiveScene);
            },
            all
        );
        Gallery.Register("menu/rush-guide", _ => Guide(rush: true), all);
        Gallery.Register("menu/battle-guide", _ => Guide(rush: false), all);
        Gallery.Register("menu/train-guide", _ => TrainingGuide(), all);
        Gallery.Register(
            "popup/settings",
            _ =>
                Popup(
                    MenuTemplates.SettingBorder,
                    BorderShowMode.flyFromTop,
                    o => o.GetComponent<SettingBorder>()!.Init(Top())
                ),
            all
        );
        Gallery.Register(
            "popup/language",
            _ => Popup(MenuTemplates.LanguageBorder, BorderShowMode.flyFromTop, null),
            all
        );
        Gallery.Register(
            "popup/base-info",
            _ =>
                Popup(
                    MenuTemplates.BaseInfoBorder,
                    BorderShowMode.scaleUp,
                    o => o.GetComponent<BaseInfoControl>()!.Init(Top())
                ),
            all
        );
        Gallery.Register(
            "popup/single-mode",
            _ => Popup(MenuTemplates.SingleModeSelectBorder, BorderShowMode.scaleUp, null),
            all
        );
        Gallery.Register(
            "popup/country-set",
            _ =>
                Popup(
                    MenuTemplates.CountrySetBorder,
                    BorderShowMode.scaleUp,
                    o => o.GetComponentInChildren<CountrySetUi>(true)!.SetTopUi(Top()!)
                ),
            all
        );
        Gallery.Register(
            "popup/classic-invite",
            _ => Popup(MenuTemplates.PalClassicGuid, BorderShowMode.scaleUp, null),
            all
        );
        Gallery.Register(
            "popup/missions-invite",
            _ => Popup(MenuTemplates.PalChallengeGuid, BorderShowMode.scaleUp, null),
            all
        );
        Gallery.Register("popup/prize-prompt", _ => PrizePrompt(), all);
        Gallery.Register("popup/gold-panel", _ => GoldPanel(), all);
        foreach (var (name, path, mode) in Stock)
            Gallery.Register("popup/" + name, _ => Popup(path, mode, null), all);
        Gallery.Register(
            "popup/login-fail",
            _ => Popup(NetTemplates.LoginFail, BorderShowMode.scaleUp, null),
            all
        );
        Gallery.Register(
            "popup/update",
            _ => Popup(NetTemplates.GameUpdate, BorderShowMode.scaleUp, null),
            all
        );
        Gallery.Register(
            "popup/waiting",
            _ => Popup(NetTemplates.Waiting, BorderShowMode.appear, null),
            all
        );
        Gallery.Register(
            "popup/purchasing",
            _ => Popup(StockBorders.PurchasingBorder, BorderShowMode.appear, null),
            all
        );
        Gallery.Register(
            "popup/reconnecting",
            _ => Popup(NetTemplates.Reconnect, BorderShowMode.appear, null),
            all
        );
        Gallery.Register(new GalleryEntry("menu/flags", _ => Flags()) { Sheet = true });
        Gallery.Register(new GalleryEntry("menu/heads", _ => Heads()) { Sheet = true });
    }

    static readonly (string, string, BorderShowMode)[] Stock =
    [
        ("diamond-not-enough", ShopTemplates.DimondNotEnoughBorder, BorderShowMode.scaleUp),
        ("advert-failed", StockBorders.ShowAdvFailedBorder, BorderShowMode.scaleUp),
        ("purchase-failed", StockBorders.IapFailedBorder, BorderShowMode.scaleUp),
        ("reward-failed", StockBorders.ShowRewardFailedBorder, BorderShowMode.scaleUp),
        ("no-rank", StockBorders.PromiseNorankBorder, BorderShowMode.scaleUp),
    ];

    /// <summary>
    /// The game's tables and texts loaded for the gallery's language, and a player some way into the game, or a new
    /// profile when <paramref name="fresh"/>.
    /// </summary>
    static void Player(bool locked = false, bool fresh = false)
    {
        Prefs.DeleteKey(PrefKeys.GameLanuage);
        // Loaded offline by design, so that the duel buttons show their players online.
        Gallery.LoadData();
        // The league's first week starts as after a real start, or the menu opens on "Season over".
        LeagueLevDataManager.GetInstance().CheckAfterInit();
        if (!fresh)
            SomeWayIn(locked);
        // Today's wheel, sign-in and offer and the chest and training guides were seen: the menu opens with nothing in front of it.
        Gallery.TodaySeen();
        PopDataManager.GetInstance().isPopChestGuid = 1;
        GameDataManager.isGuidTraining = 1;
        UIBaseManager.listUI.Clear();
        UIBaseManager.listNessBeginCallBack.Clear();
        UIBaseManager.listBorder.Clear();
        UIBaseManager.ClearUi();
    }

    static void SomeWayIn(bool locked)
    {
        GameDataManager.gold = 12400;
        GameDataManager.diamond = 86;
        GameDataManager.strenth = 7;
        GameDataManager.lev = 7;
        // Level 7 begins at 4,800 points; 600 more fill two fifths of its bar.
        GameDataManager.exp = 5400;
        GameDataManager.isUnlockRush = locked ? 0 : 3;
        GameDataManager.isUnlockClassic = locked ? 0 : 3;
        GameDataManager.isUnlockBattle = locked ? 0 : 3;
        GameDataManager.isSetFlag = locked ? 0 : 1;
        CountryManager.selectIndex = 11;
        for (int i = 0; i < 5 && i < HeadManager.GetHeadTotal(); i++)
            HeadManager.UnlockHead(i);
        HeadManager.selfHead = 3;
    }

    static void Start(Func<SceneObject> build)
    {
        Player();
        build().SetActive(true);
    }

    /// <summary>The main menu of a player some way into the game, offline.</summary>
    internal static void Menu(bool locked = false)
    {
        Player(locked);
        MenuScreens.BuildScene(SceneManager.ActiveScene);
    }

    /// <summary>
    /// The main menu of a new profile with a video ready: nothing unlocked, today's free draws all left, the free
    /// diamonds tile on offer below the prize draw, today's pop-ups seen.
    /// </summary>
    static void NewPlayerMenu()
    {
        Player(fresh: true);
        GameSDKManager.Init();
        MenuScreens.BuildScene(SceneManager.ActiveScene);
    }

    /// <summary>The main menu with the Rush or the Battle guide pointing at its button.</summary>
    static void Guide(bool rush)
    {
        Menu();
        GameDataManager.isUnlockRush = rush ? 2 : 3;
        GameDataManager.rushPlayCount = 0;
        GameDataManager.isUnlockBattle = rush ? 3 : 2;
        GameDataManager.roundPlayCount = 0;
        // The chest guide, checked between the two, was seen.
        PopDataManager.GetInstance().isPopChestGuid = 1;
        Recount();
    }

    /// <summary>A new profile's first main menu, with the guide pointing at the training.</summary>
    static void TrainingGuide()
    {
        Player(fresh: true);
        GameDataManager.isGuidTraining = 0;
        MenuScreens.BuildScene(SceneManager.ActiveScene);
    }

    static TopUiManager? Top() => SceneObject.Find("topBar")?.GetComponent<TopUiManager>();

    /// <summary>After a picture changed the profile under a menu already drawn: the top bar's badge counts the
    /// achievements ready to claim now.</summary>
    internal static void Recount() => Top()?.RefreshReceiveData();

    /// <summary>The main menu with a pop-up on top.</summary>
    internal static void Popup(string path, BorderShowMode mode, Action<SceneObject>? init)
    {
        Menu();
        var obj = UIBaseManager.PushANewBorder(path, null, mode, null);
        if (obj != null)
            init?.Invoke(obj);
    }

    /// <summary>The top bar's gold panel, which no control of the game opens.</summary>
    static void GoldPanel()
    {
        Menu();
        Top()?.ClickCoinShop(null);
    }

    static void PrizePrompt()
    {
        Menu();
        UIBaseManager.PushBorder("palPlayPrizeProm", BorderShowMode.scaleUp, null);
    }

    /// <summary>Every flag on one sheet, in list order.</summary>
    static void Flags()
    {
        Player();
        var root = Kit.Canvas("cvsFlags");
        Kit.Backdrop(root.Transform);
        var codes = FlagArt.Codes.ToList();
        for (int i = 0; i < codes.Count; i++)
        {
            var flag = Kit.Node("imgFlag" + codes[i], 40, 27, root.Transform)
                .Anchor(0, 1, 24 + (i % 14) * 45, -20 - (i / 14) * 33);
            var img = flag.AddComponent<Engine.Ui.Image>();
            img.Sprite = Engine.Ui.Sprites.Load(
                UIBaseManager.GetUiSpritePath("country/" + codes[i])
            );
        }
    }

    static void Heads()
    {
        Player();
        var root = Kit.Canvas("cvsHeads");
        Kit.Backdrop(root.Transform);
        for (int i = 0; i < HeadManager.GetHeadTotal(); i++)
        {
            var head = Kit.Node("imgHead" + i, 120, 120, root.Transform)
                .Anchor(0, 1, 80 + (i % 4) * 160, -90 - (i / 4) * 160);
            UIBaseManager.RefreshHeadImage(head.AddComponent<Engine.Ui.Image>(), i);
        }
    }
}
