/*
 * Fills the static profile fields of GameDataManager from the key-value store at start-up, and
 * holds the few operations that reset the profile or replace the login identification.
 * LoadLocalData drives the load: it calls LoadGameData for currencies, level and strength, reads
 * the counters and flags itself, then calls ReadLocalTrainData for training progress. Init must
 * come after it, because it corrects the level that the load has put in memory. The second
 * argument of each read is the value a player without that key gets, so those defaults define a
 * new profile.
 */
namespace Brenvale.Game;

public static partial class GameDataManager
{
    /// <summary>Reads the training levels and the duel stage trophies; runs before any load.</summary>
    public static void ReadConf()
    {
        trainLevDatas = JsonUtil.parseMissionDatas("Conf/TrainLevData", "trainLevData");
        trophyStageDatas = JsonUtil.parseMultiTrophyDatas();
    }

    /// <summary>Loads the profile; the first of all data managers to load.</summary>
    public static void LoadLocalData()
    {
        // A store without this key reads as 0, so a first start counts as a version change
        // whenever dataVersion is not 0. The new version is stored at once, so the next start
        // finds a match and leaves the flag alone. No saved value is dropped here.
        if (Prefs.GetInt("GameDataVersion", 0) != GameConfig.dataVersion)
        {
            isNeedRefreshData = true;
            StoreFlush("GameDataVersion", GameConfig.dataVersion);
        }
        LoadGameData();
        AddLoadGameCout();

        nomralEssence = Prefs.GetInt("nomralEssence", GameConfig.initNormalEssence);
        epicEssence = Prefs.GetInt("epicEssence", GameConfig.initEpicEssence);
        decomScore = Prefs.GetInt("decomScore", 0);
        essenceVideoCount = Prefs.GetInt("essenceVideoCount", 0);
        // The key is spelled differently from the field. Changing it would orphan saved choices,
        // and players would fall back to round.
        matchGameMode = (GameMode)Prefs.GetInt("mathGameMode", (int)GameMode.round);
        // The default is the field's own current value, so a missing key leaves lastMatchLev as it
        // was.
        lastMatchLev = Prefs.GetInt("lastMatchLev", lastMatchLev);
        isAdvOn = Prefs.GetInt("isAdvOn", GameConfig.isAdvOn ? 1 : 0);
        // Not read from the store, so the count restarts at 0 with each load.
        gameFailedTime = 0;
        isGuidTraining = Prefs.GetInt("isGuidTraining", 0);
        isGuidRush = Prefs.GetInt("isGuidRush", 0);
        isSetFlag = Prefs.GetInt("isSetFlag", 0);
        signCount = Prefs.GetInt("signCount", 0);
        videoCount = Prefs.GetInt("videoCount", 0);
        isSinglePrize = Prefs.GetInt("isSinglePrize", 0);
        isUnlockBattle = Prefs.GetInt("isUnlockBattle", 0);
        isUnlockRush = Prefs.GetInt("isUnlockRush", 0);
        isUnlockClassic = Prefs.GetInt("isUnlockClassic", 0);
        isUnlockChallege = Prefs.GetInt("isUnlockChallege", 0);
        bestTrainBP = Prefs.GetInt("bestTrainBP", 0);
        isGuidEquipment = Prefs.GetInt("isGuidEquipment", 0);
        // Reads the store only while the field is still 0, so a value already set in memory
        // survives the load.
        if (isPassCourse == 0)
            isPassCourse = Prefs.GetInt("isPassCourse", 0);

        userId = Prefs.GetInt("ClassicUsrId", 0);
        // Zero or less means no id has been stored yet. The drawn number is saved straight away so
        // that later starts reuse it, and showUserId is derived only after this, from the final
        // id.
        if (userId <= 0)
        {
            userId = Rng.Range(1, 1_000_000);
            StoreFlush("ClassicUsrId", userId);
        }
        showUserId = DescManager.GetInstance().GetPlayerShowId(userId);

        isNewTraining = Prefs.GetInt("isNewTraining", 0) != 0;
        propsOfflineChanged = Prefs.GetInt("propsOfflineChanged", 0);

        // A new player starts with three of each prop.
        propCounts = [.. Prefs.GetIntArray("propCounts")];
        // Only missing tail entries are filled: with a propCount of 4, a stored 5, 0 becomes 5, 0,
        // 3, 3. A used-up prop keeps its 0, and a longer list is not cut.
        while (propCounts.Count < propCount)
            propCounts.Add(3);
        Prefs.SetIntArray("propCounts", [.. propCounts]);

        winGold = Prefs.GetInt("winGold", 0);
        classicWinCount = Prefs.GetInt("classicWinCount", 0);
        classicPlayCount = Prefs.GetInt("classicPlayCount", 0);
        rushWinCount = Prefs.GetInt("rushWinCount", 0);
        rushPlayCount = Prefs.GetInt("rushPlayCount", 0);
        bestRushScore = Prefs.GetInt("bestRushScore", 0);
        roundWinCount = Prefs.GetInt("roundWinCount", 0);
        roundPlayCount = Prefs.GetInt("roundPlayCount", 0);
        classicOnlineWinCount = Prefs.GetInt("classicOnlineWinCount", 0);
        classicOnlinePlayCount = Prefs.GetInt("classicOnlinePlayCount", 0);
        bestWinSteakCount = Prefs.GetInt("bestWinSteakCount", 0);
        winSteakCount = Prefs.GetInt("winSteakCount", 0);
        hitEyeCount = Prefs.GetInt("hitEyeCount", 0);
        classicWinGold = Prefs.GetInt("classicWinGold", 0);
        lastClassicWinGold = Prefs.GetInt("lastClassicWinGold", 0);
        roundWinGold = Prefs.GetInt("roundWinGold", 0);
        lastRoundWinGold = Prefs.GetInt("lastRoundWinGold", 0);
        timeWinGold = Prefs.GetInt("timeWinGold", 0);
        lastTimeWinGold = Prefs.GetInt("lastTimeWinGold", 0);
        multiWinChestAdd = Prefs.GetInt("multiWinChestAdd", 0);
        trainStarChestAdd = Prefs.GetInt("trainStarChestAdd", 0);
        isMultiWinChestPop = Prefs.GetInt("isMultiWinChestPop", 0);
        Flush();

        ReadLocalTrainData();

        multiTrophys = [.. Prefs.GetIntArray("MultiTrophys")];
        bestTrophy = Prefs.GetInt("bestTrophy", 0);
        macaddr = Prefs.GetString("identification", "") ?? "";
        // The identification is the login's only credential: say whether there is one, never what it is.
        Log.Info(macaddr.Length > 0 ? "local mac: present" : "local mac: none");
    }

    static void LoadGameData()
    {
        fixedDeltaTime = Time.FixedDeltaTime;
        isBanUpdate = false;
        // The 1500 applies only while the key is absent; a player who has spent everything keeps a
        // stored 0.
        gold = Prefs.GetInt("GameGold", 1500);
        offlineGoldChange = Prefs.GetInt("offlineGoldChange", 0);
        diamond = Prefs.GetInt("GameDiamond", 0);
        offlineDiamondChange = Prefs.GetInt("offlineDiamondChange", 0);
        exp = Prefs.GetInt("GameExp", GameConfig.isTestData ? GameConfig.testInitExp : 0);
        lev = Prefs.GetInt("GameLev", 1);
        strenth = Prefs.GetInt("GameStrenth", GameConfig.maxStrenthRestroeThreshold);
        isGuidClassic = Prefs.GetInt("isGuidClassic", 0);
        isGuidChallenge = Prefs.GetInt("isGuidChallenge", 0);
        offlineTrainRecChange = Prefs.GetInt("offlineTrainRecChange", 0);
        isGuidEquipShop = Prefs.GetInt("isGuidEquipShop", 0);
        isGuidEquipSynth = Prefs.GetInt("isGuidEquipSynth", 0);
    }

    static void ReadLocalTrainData()
    {
        // The test setting replaces only the default, so progress already stored wins over it even
        // with test data on.
        unlockTrainLevel = Prefs.GetInt(
            "UnlockTrainLev",
            GameConfig.isTestData ? GameConfig.unlockTrainLev : 1
        );
        trainVersion = Prefs.GetInt("trainVersion", 1);
        trainPerfCountRecv = Prefs.GetInt("trainPerfCountRecv", 0);
    }

    /// <summary>Start-up initialisation; a level of 0 (only server data can bring one) becomes 1.</summary>
    public static void Init()
    {
        ResetScreenScale();
        if (lev == 0)
        {
            lev = 1;
            // Storing the corrected level keeps the next start from entering this branch and
            // reporting the level-up again.
            StoreFlush("GameLev", lev);
            UmengTrack.Track(TRACK_ID.levup, 1, "", "", 0, 0);
            GameSDKManager.FBLogPlayerLevup(1);
        }
    }

    /// <summary>Deletes every saved value of every part of the game.</summary>
    public static void ResetGameData()
    {
        // Only the store is emptied here; the static fields keep their values until LoadLocalData
        // runs again and picks up the defaults, including a newly drawn userId.
        Prefs.DeleteAll();
        Flush();
    }

    /// <summary>Sets every sync version back to 1 after the account was changed.</summary>
    public static void ResetDataVersion()
    {
        AchievementDataManager.SetAchieveVersion(1);
        SetLeagueVersion(1);
        GameSDKManager.GetIapIns().SetIapRecVersion(1);
        SetTrainVersion(1);
        HeadManager.SetHeadVersion(1);
    }

    /// <summary>Takes the login's identification only when the device has none yet.</summary>
    public static void CheckNewMac(string identification)
    {
        if (string.IsNullOrEmpty(macaddr))
            SetMacAddr(identification);
    }

    public static void SetMacAddr(string identification)
    {
        // Null is kept as an empty string, the same form the load gives a missing identification,
        // and CheckNewMac treats it as having none.
        macaddr = identification ?? "";
        Prefs.SetString("identification", macaddr);
        Flush();
    }

    /// <summary>
    /// Unlike CheckNewMac, this replaces an identification that is already present; an equal one
    /// skips the write and the flush.
    /// </summary>
    public static void CheckMacUpdate(string identification)
    {
        if (identification != macaddr)
            SetMacAddr(identification);
    }

    /// <summary>
    /// Counts from the stored number, not the field, so a first load gives 1. Each call of
    /// LoadLocalData adds one.
    /// </summary>
    public static void AddLoadGameCout()
    {
        loadGameCount = Prefs.GetInt("loadGameCount", 0) + 1;
        StoreFlush("loadGameCount", loadGameCount);
    }

    public static void ResetScreenScale()
    {
        // Each axis is scaled on its own: 1440 pixels over a design width of 720 gives an X of 2,
        // whatever Y is. The result is a snapshot, so a later change of screen size needs another
        // call.
        var design = GameConfig.designResolution;
        screenScale = new Vector2(Screen.PixelWidth / design.X, Screen.PixelHeight / design.Y);
    }

    /// <summary>The player's display name as the platform knows it.</summary>
    public static string GetPlayerName() => GameSDKManager.GetSelfName();
}
