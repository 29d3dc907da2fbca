namespace Brenvale.Game;

/// <summary>
/// The player's profile: currencies, level, stamina, props, records, statistics and guide flags, each
/// saved in the preference store the moment it changes.
/// </summary>
public static partial class GameDataManager
{
    /// <summary>Newest game version the account server reported; the start-up compares it with ours.</summary>
    public static int newGameVersion = 101;

    /// <summary>Screen size divided by the design resolution.</summary>
    public static Vector2 screenScale = new(1, 1);

    /// <summary>The engine's fixed step as it was at load; match controllers restore it after slow motion.</summary>
    public static float fixedDeltaTime = 0.02f;

    /// <summary>The device identification the login carries; never written to the log.</summary>
    public static string macaddr = "";

    /// <summary>
    /// The player's public id from the login reply ("pubid"): what the room records and leave notices carry to other
    /// players. It has the form of an account id and opens nothing; the take-over code is
    /// <see cref="NetManager.userAccount"/>, which never goes to another player.
    /// </summary>
    public static string account = "";

    /// <summary>The update prompt was answered in this run.</summary>
    public static bool isBanUpdate;
    public static bool isGameInit;

    /// <summary>Cleared by the main menu's reset choice; the loading scene then resets the saved data.</summary>
    public static bool isReloadOver = true;
    public static bool isSettingLang;
    public static bool isReLoadWithNetWorksProg;

    /// <summary>The stored data version differed from the configured one at load.</summary>
    public static bool isNeedRefreshData;
    public static GameMode gameMode = GameMode.train;
    public static int exp;

    /// <summary>Sum of local gold changes the server has not yet applied.</summary>
    public static int offlineGoldChange;
    public static int offlineDiamondChange;

    /// <summary>Challenge tickets; stored but never loaded, so every run begins with none.</summary>
    public static int ticket;

    /// <summary>Stamina.</summary>
    public static int strenth;
    public static int offlineTrainRecChange;
    public static int nomralEssence;
    public static int epicEssence;

    /// <summary>Break-down score toward a free epic essence.</summary>
    public static int decomScore;
    public static int essenceVideoCount;

    /// <summary>The duel mode last chosen.</summary>
    public static GameMode matchGameMode = GameMode.round;
    public static int lastMatchLev = 1;
    public static int lev = 1;

    /// <summary>1 while adverts are shown; 0 after the remove-ads purchase.</summary>
    public static int isAdvOn = 1;
    public const int propCount = 4;

    /// <summary>Props held; entry type - 1 of <see cref="GamePropType"/>.</summary>
    public static List<int> propCounts = [];

    /// <summary>1 while the last prop change could not reach the server.</summary>
    public static int propsOfflineChanged;

    /// <summary>Number of launches of the game on this device.</summary>
    public static int loadGameCount;
    public static bool isGameDataPrepare;
    public static List<GameLevData> trainLevDatas = [];
    public static int isGuidTraining;
    public static int totalTrainLevel;
    public static int unlockTrainLevel = 1;
    public static int curTrainLevel = 1;

    /// <summary>Score of the latest pass of each training stage.</summary>
    public static int[] TrainHistoryRecord = [];

    /// <summary>Stars (0 to 3) of each training stage.</summary>
    public static int[] TrainStar = [];

    /// <summary>1 when the stage's chest was taken in the current chest week.</summary>
    public static int[] trainChestStatus = [];
    public static string trainChestStartTime = "";
    public static int trainPerfCountRecv;
    public const int trainPerfCountNeed = 5;

    /// <summary>The stage being played had not been passed before.</summary>
    public static bool isTrainNewPass;

    /// <summary>A new training stage was unlocked and not yet shown.</summary>
    public static bool isNewTraining;
    public static int isPassCourse;
    public static int isGuidClassic;
    public static int isGuidChallenge;
    public static int isGuidRush;

    /// <summary>The player opened the country choice.</summary>
    public static int isSetFlag;
    public static int isSinglePrize;

    /// <summary>Mode unlock states: 0 locked, 1 unlocked, 2 announced, 3 played after the notice.</summary>
    public static int isUnlockBattle;
    public static int isUnlockRush;
    public static int isUnlockClassic;

    /// <summary>The value submitted to the training leaderboard: stages passed for the first time.</summary>
    public static int bestTrainBP;

    /// <summary>Equipment guide step, 0 to 2.</summary>
    public static int isGuidEquipment;
    public static int isUnlockChallege;

    /// <summary>The equipment shop was opened since new equipment arrived.</summary>
    public static bool isGoneEquipShop;

    /// <summary>Sync version of the training records.</summary>
    public static int trainVersion = 1;

    /// <summary>The player's own numeric id, 1 to 999,999.</summary>
    public static int userId;
    public static string showUserId = "";

    /// <summary>The made-up opponent id of a duel and its display form.</summary>
    public static int otherId;
    public static string otherShowUserId = "";
    public static int winGold;
    public static int classicWinCount;
    public static int classicPlayCount;
    public static int rushWinCount;
    public static int rushPlayCount;
    public static int roundWinCount;
    public static int roundPlayCount;
    public static int classicOnlineWinCount;
    public static int classicOnlinePlayCount;
    public static int winSteakCount;
    public static int bestWinSteakCount;
    public static int bestRushScore;

    /// <summary>Bull's-eye hits.</summary>
    public static int hitEyeCount;
    public static int classicWinGold;
    public static int lastClassicWinGold;

    /// <summary>Gold won in Rush, and its previous value.</summary>
    public static int timeWinGold;
    public static int lastTimeWinGold;
    public static int roundWinGold;
    public static int lastRoundWinGold;
    public static int videoCount;
    public static int signCount;
    public static int isGuidEquipShop;
    public static int isGuidEquipSynth;

    /// <summary>Matches lost since launch.</summary>
    public static int gameFailedTime;

    /// <summary>Duel wins counted toward the win chest.</summary>
    public static int multiWinChestAdd;
    public const int multiWinChestNeed = 3;
    public static int isMultiWinChestPop;
    public static int trainStarChestAdd;
    public const int trainStarChestNeed = 15;

    /// <summary>Per duel stage: 0 locked, 1 unlocked, 2 unlocked and announced.</summary>
    public static List<int> unlockStageStatus = [];
    public static List<MultiStageTrophy> trophyStageDatas = [];

    /// <summary>Trophies held on each duel stage.</summary>
    public static List<int> multiTrophys = [];

    /// <summary>The stage's trophies before the running duel's charge.</summary>
    public static int multiCatch;

    /// <summary>Trophy total before the current duel.</summary>
    public static int lastTrophy;
    public static int bestTrophy;

    /// <summary>Sync version of trophies and stage unlocks.</summary>
    public static int leagueVersion = 1;

    // Gold and diamonds are held masked so that a memory editor cannot find the balances.
    static readonly int currencyMask = Rng.Range(0x10000, int.MaxValue);
    static int maskedGold = currencyMask;
    static int maskedDiamond = currencyMask;

    public static int gold
    {
        get => maskedGold ^ currencyMask;
        internal set => maskedGold = value ^ currencyMask;
    }

    public static int diamond
    {
        get => maskedDiamond ^ currencyMask;
        internal set => maskedDiamond = value ^ currencyMask;
    }

    static void Flush() => Prefs.Save();

    static void StoreFlush(string key, int value)
    {
        Prefs.SetInt(key, value);
        Flush();
    }
}
