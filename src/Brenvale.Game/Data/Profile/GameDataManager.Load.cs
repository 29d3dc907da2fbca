/*
 * Fills the static profile fields from Prefs when the game starts, giving a default to each value
 * not stored yet, and looks after the identification, sync versions and screen scale. ReadConf
 * comes first, then LoadLocalData, which reads the balances and level through LoadGameData before
 * the remaining counters and flags. Init later corrects a level of 0. The fields are shared with
 * the other halves of GameDataManager, which change them and store them again under the same
 * PrefKeys, so a key and its default must keep their meaning here.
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
        // With nothing stored the version reads as 0, so a new install counts as changed unless
        // dataVersion is itself 0. The new version is stored at once, so the next start finds them
        // equal and does not raise the flag here.
        if (Prefs.GetInt(PrefKeys.GameDataVersion, 0) != GameConfig.dataVersion)
        {
            isNeedRefreshData = true;
            StoreFlush(PrefKeys.GameDataVersion, GameConfig.dataVersion);
        }
        LoadGameData();
        AddLoadGameCout();

        nomralEssence = Prefs.GetInt(PrefKeys.NomralEssence, GameConfig.initNormalEssence);
        epicEssence = Prefs.GetInt(PrefKeys.EpicEssence, GameConfig.initEpicEssence);
        decomScore = Prefs.GetInt(PrefKeys.DecomScore, 0);
        essenceVideoCount = Prefs.GetInt(PrefKeys.EssenceVideoCount, 0);
        matchGameMode = (GameMode)Prefs.GetInt(PrefKeys.MathGameMode, (int)GameMode.round);
        // The default is the field's own current value, so an absent key leaves it as it was.
        lastMatchLev = Prefs.GetInt(PrefKeys.LastMatchLev, lastMatchLev);
        isAdvOn = Prefs.GetInt(PrefKeys.IsAdvOn, GameConfig.isAdvOn ? 1 : 0);
        // Not read from Prefs: the count starts again at 0 with each load.
        gameFailedTime = 0;
        isGuidTraining = Prefs.GetInt(PrefKeys.IsGuidTraining, 0);
        isGuidRush = Prefs.GetInt(PrefKeys.IsGuidRush, 0);
        isSetFlag = Prefs.GetInt(PrefKeys.IsSetFlag, 0);
        signCount = Prefs.GetInt(PrefKeys.SignCount, 0);
        videoCount = Prefs.GetInt(PrefKeys.VideoCount, 0);
        isSinglePrize = Prefs.GetInt(PrefKeys.IsSinglePrize, 0);
        isUnlockBattle = Prefs.GetInt(PrefKeys.IsUnlockBattle, 0);
        isUnlockRush = Prefs.GetInt(PrefKeys.IsUnlockRush, 0);
        isUnlockClassic = Prefs.GetInt(PrefKeys.IsUnlockClassic, 0);
        isUnlockChallege = Prefs.GetInt(PrefKeys.IsUnlockChallege, 0);
        bestTrainBP = Prefs.GetInt(PrefKeys.BestTrainBP, 0);
        isGuidEquipment = Prefs.GetInt(PrefKeys.IsGuidEquipment, 0);
        // Unlike its neighbours, this is read only while the field is still 0, so a value already
        // set in memory survives the load.
        if (isPassCourse == 0)
            isPassCourse = Prefs.GetInt(PrefKeys.IsPassCourse, 0);

        userId = Prefs.GetInt(PrefKeys.ClassicUsrId, 0);
        // An id of 0 or less means none was drawn yet. The drawn one is stored immediately so that
        // later starts keep it, and this must happen before showUserId is derived from it.
        if (userId <= 0)
        {
            userId = Rng.Range(1, 1_000_000);
            StoreFlush(PrefKeys.ClassicUsrId, userId);
        }
        showUserId = DescManager.GetInstance().GetPlayerShowId(userId);

        isNewTraining = Prefs.GetInt(PrefKeys.IsNewTraining, 0) != 0;
        propsOfflineChanged = Prefs.GetInt(PrefKeys.PropsOfflineChanged, 0);

        // A new player starts with three of each prop.
        propCounts = [.. Prefs.GetIntArray(PrefKeys.PropCounts)];
        // Fills only the missing places at the end: if propCount were 4, a saved [1, 0] would
        // become [1, 0, 3, 3]. A stored 0 stays 0. The other methods index this list by prop type
        // minus 1, so it must not be shorter than the range of types.
        while (propCounts.Count < propCount)
            propCounts.Add(3);
        Prefs.SetIntArray(PrefKeys.PropCounts, [.. propCounts]);

        winGold = Prefs.GetInt(PrefKeys.WinGold, 0);
        classicWinCount = Prefs.GetInt(PrefKeys.ClassicWinCount, 0);
        classicPlayCount = Prefs.GetInt(PrefKeys.ClassicPlayCount, 0);
        rushWinCount = Prefs.GetInt(PrefKeys.RushWinCount, 0);
        rushPlayCount = Prefs.GetInt(PrefKeys.RushPlayCount, 0);
        bestRushScore = Prefs.GetInt(PrefKeys.BestRushScore, 0);
        roundWinCount = Prefs.GetInt(PrefKeys.RoundWinCount, 0);
        roundPlayCount = Prefs.GetInt(PrefKeys.RoundPlayCount, 0);
        classicOnlineWinCount = Prefs.GetInt(PrefKeys.ClassicOnlineWinCount, 0);
        classicOnlinePlayCount = Prefs.GetInt(PrefKeys.ClassicOnlinePlayCount, 0);
        bestWinSteakCount = Prefs.GetInt(PrefKeys.BestWinSteakCount, 0);
        winSteakCount = Prefs.GetInt(PrefKeys.WinSteakCount, 0);
        hitEyeCount = Prefs.GetInt(PrefKeys.HitEyeCount, 0);
        classicWinGold = Prefs.GetInt(PrefKeys.ClassicWinGold, 0);
        lastClassicWinGold = Prefs.GetInt(PrefKeys.LastClassicWinGold, 0);
        roundWinGold = Prefs.GetInt(PrefKeys.RoundWinGold, 0);
        lastRoundWinGold = Prefs.GetInt(PrefKeys.LastRoundWinGold, 0);
        timeWinGold = Prefs.GetInt(PrefKeys.TimeWinGold, 0);
        lastTimeWinGold = Prefs.GetInt(PrefKeys.LastTimeWinGold, 0);
        multiWinChestAdd = Prefs.GetInt(PrefKeys.MultiWinChestAdd, 0);
        trainStarChestAdd = Prefs.GetInt(PrefKeys.TrainStarChestAdd, 0);
        isMultiWinChestPop = Prefs.GetInt(PrefKeys.IsMultiWinChestPop, 0);
        // Covers the prop counts, written above with a plain SetIntArray; the other writes so far
        // went through StoreFlush.
        Flush();

        ReadLocalTrainData();

        multiTrophys = [.. Prefs.GetIntArray(PrefKeys.MultiTrophys)];
        bestTrophy = Prefs.GetInt(PrefKeys.BestTrophy, 0);
        macaddr = Prefs.GetString(PrefKeys.Identification, "") ?? "";
        // The identification is the login's only credential: say whether there is one, never what it is.
        Log.Info(macaddr.Length > 0 ? "local mac: present" : "local mac: none");
    }

    /// <summary>
    /// The balances read here already contain the pending offline changes, so the two must not be
    /// added together. The pending amount matters only when SetGold or SetDiamond takes a download:
    /// 1500 gold plus 200 won offline is stored as 1700 with 200 pending, and a downloaded 1500
    /// becomes 1700 again.
    /// </summary>
    static void LoadGameData()
    {
        fixedDeltaTime = Time.FixedDeltaTime;
        isBanUpdate = false;
        gold = Prefs.GetInt(PrefKeys.GameGold, 1500);
        offlineGoldChange = Prefs.GetInt(PrefKeys.OfflineGoldChange, 0);
        diamond = Prefs.GetInt(PrefKeys.GameDiamond, 0);
        offlineDiamondChange = Prefs.GetInt(PrefKeys.OfflineDiamondChange, 0);
        exp = Prefs.GetInt(PrefKeys.GameExp, GameConfig.isTestData ? GameConfig.testInitExp : 0);
        lev = Prefs.GetInt(PrefKeys.GameLev, 1);
        strenth = Prefs.GetInt(PrefKeys.GameStrenth, GameConfig.maxStrenthRestroeThreshold);
        isGuidClassic = Prefs.GetInt(PrefKeys.IsGuidClassic, 0);
        isGuidChallenge = Prefs.GetInt(PrefKeys.IsGuidChallenge, 0);
        offlineTrainRecChange = Prefs.GetInt(PrefKeys.OfflineTrainRecChange, 0);
        isGuidEquipShop = Prefs.GetInt(PrefKeys.IsGuidEquipShop, 0);
        isGuidEquipSynth = Prefs.GetInt(PrefKeys.IsGuidEquipSynth, 0);
    }

    static void ReadLocalTrainData()
    {
        unlockTrainLevel = Prefs.GetInt(
            PrefKeys.UnlockTrainLev,
            GameConfig.isTestData ? GameConfig.unlockTrainLev : 1
        );
        trainVersion = Prefs.GetInt(PrefKeys.TrainVersion, 1);
        trainPerfCountRecv = Prefs.GetInt(PrefKeys.TrainPerfCountRecv, 0);
    }

    /// <summary>Start-up initialisation; a level of 0 (only server data can bring one) becomes 1.</summary>
    public static void Init()
    {
        ResetScreenScale();
        // CalLev cannot repair this for a new player, because it returns at once below 300
        // experience.
        if (lev == 0)
        {
            lev = 1;
            StoreFlush(PrefKeys.GameLev, lev);
            UmengTrack.Track(TRACK_ID.levup, 1, "", "", 0, 0);
            GameSDKManager.FBLogPlayerLevup(1);
        }
    }

    /// <summary>Deletes every saved value of every part of the game.</summary>
    public static void ResetGameData()
    {
        // Only the stored values go; the static fields keep theirs until LoadLocalData runs again.
        Prefs.DeleteAll();
        Flush();
    }

    /// <summary>Sets every sync version back to 1 after the account was changed.</summary>
    public static void ResetDataVersion()
    {
        // For training, 1 is also the version ReadLocalTrainData assumes when none is stored.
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

    /// <summary>
    /// A null is kept as the empty text, which CheckNewMac treats as having no identification.
    /// </summary>
    public static void SetMacAddr(string identification)
    {
        macaddr = identification ?? "";
        Prefs.SetString(PrefKeys.Identification, macaddr);
        Flush();
    }

    /// <summary>
    /// Replaces an existing identification too, unlike CheckNewMac, and writes nothing when both
    /// are equal.
    /// </summary>
    public static void CheckMacUpdate(string identification)
    {
        if (identification != macaddr)
            SetMacAddr(identification);
    }

    /// <summary>
    /// Counts from the stored number, so the total runs across starts; the first load gives 1.
    /// </summary>
    public static void AddLoadGameCout()
    {
        loadGameCount = Prefs.GetInt(PrefKeys.LoadGameCount, 0) + 1;
        StoreFlush(PrefKeys.LoadGameCount, loadGameCount);
    }

    /// <summary>
    /// Width and height are scaled separately: a 2000 by 2000 screen with a 1000 by 2000 design
    /// gives (2, 1).
    /// </summary>
    public static void ResetScreenScale()
    {
        var design = GameConfig.designResolution;
        screenScale = new Vector2(Screen.PixelWidth / design.X, Screen.PixelHeight / design.Y);
    }

    /// <summary>The player's display name as the platform knows it.</summary>
    public static string GetPlayerName() => GameSDKManager.GetSelfName();
}
