namespace Brenvale.Game;

/// <summary>Every picture that <c>./dev gallery</c> draws: each feature registers its screens and items here.</summary>
public static class Gallery
{
    static readonly List<GalleryEntry> entries = [];

    public static IReadOnlyList<GalleryEntry> Entries => entries;

    /// <summary>The picture being drawn, for the watches that judge a picture by what it is.</summary>
    public static GalleryEntry? Drawing { get; set; }

    /// <summary>Adds an entry; a later one with the same name replaces it.</summary>
    public static void Register(GalleryEntry entry)
    {
        entries.RemoveAll(e =>
            string.Equals(e.Name, entry.Name, StringComparison.OrdinalIgnoreCase)
        );
        entries.Add(entry);
    }

    public static void Register(
        string name,
        Action<string> build,
        IReadOnlyList<string>? languages = null
    ) => Register(new GalleryEntry(name, build, languages));

    /// <summary>
    /// Time spent in <see cref="LoadData"/> since it was last set to zero: a picture's stand-in for the loading scene,
    /// which a player's game runs once at its start. The bench leaves it out of a screen's first opening.
    /// </summary>
    public static TimeSpan LoadTime { get; set; }

    /// <summary>
    /// When set, only the first <see cref="LoadData"/> registers the game's scenes, templates and pictures, as a
    /// player's game registers them once at its start, so that what one picture built (templates, pictures at a size)
    /// stays for the next. Otherwise every picture registers them afresh.
    /// </summary>
    public static bool RegisterOnce { get; set; }

    /// <summary>
    /// How many screens have opened over a venue scene that was already running (a match's offer, pause or finish
    /// panel): the bench times the frame in which one opens.
    /// </summary>
    public static int OpenedInScene { get; set; }

    /// <summary>Registers the game's scenes, templates and pictures for a picture, or keeps those registered once (<see cref="RegisterOnce"/>).</summary>
    public static void RegisterGame()
    {
        if (!RegisterOnce || !GameStartup.IsRegistered)
            GameStartup.Register();
    }

    /// <summary>Loads the game's tables, texts and saved profile offline, as the loading scene would, for a picture's
    /// scene to build on; the loader is gone at the end of the frame.</summary>
    public static LoadingManager LoadData()
    {
        var start = System.Diagnostics.Stopwatch.GetTimestamp();
        RegisterGame();
        GameConfig.isOnline = false;
        DescManager.GetInstance().Init();
        var holder = new SceneObject("galleryLoader");
        var loader = holder.AddComponent<LoadingManager>();
        loader.ReadConf();
        loader.LoadLocalData();
        loader.InitDataManager();
        PriceStore(loader);
        SceneObject.Destroy(holder);
        LoadTime += System.Diagnostics.Stopwatch.GetElapsedTime(start);
        return loader;
    }

    /// <summary>Every pack and offer priced as the store would price it, so that no buy button shows blank.</summary>
    public static void PriceStore(Component host)
    {
        foreach (var row in GameSDKManager.GetIapIns().iapDatas)
            if (row.useIap == 1)
                row.price = "US$" + Invariant.Text(row.rmb);
        RechargeDataManager.InitRechargeDataList(host);
        foreach (var row in RechargeDataManager.GetRechargeDataList())
            row.price = "US$" + Invariant.Text(row.rmb);
    }

    /// <summary>Today's wheel, sign-in and menu offer already seen, so that a menu built under a picture puts nothing
    /// of its own in front of it.</summary>
    public static void TodaySeen()
    {
        PopDataManager.GetInstance().isPopSpinDaily = 1;
        PopDataManager.GetInstance().isMainPoped = true;
        SignInDataManager.LoadSignData();
        SignInDataManager.receiveCount = 1;
        SignInDataManager.lastReciveDateTime = Invariant.Text(TimeManager.DeviceLocalNow());
    }

    /// <summary>Runs every method marked <see cref="GalleryPicturesAttribute"/> in the game, so each feature adds its entries.</summary>
    public static void Collect()
    {
        foreach (var type in typeof(Gallery).Assembly.GetTypes())
        foreach (
            var method in type.GetMethods(
                System.Reflection.BindingFlags.Static
                    | System.Reflection.BindingFlags.Public
                    | System.Reflection.BindingFlags.NonPublic
            )
        )
            if (
                method.IsDefined(typeof(GalleryPicturesAttribute), false)
                && method.GetParameters().Length == 0
            )
                method.Invoke(null, null);
    }
}
