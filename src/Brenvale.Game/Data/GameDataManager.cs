namespace Brenvale.Game;

/// <summary>The player's profile: currencies, stamina, level, records and flags, saved as they change.</summary>
public static class GameDataManager
{
    /// <summary>Stamina.</summary>
    public static int strenth;

    public static bool ChangeStrenth(int count) => NotBuilt.Yet<bool>();

    public static bool ChangeStrenthOnline(int count) => NotBuilt.Yet<bool>();

    /// <summary>The server-issued device identification, saved as "identification".</summary>
    public static string macaddr = "";

    /// <summary>The server account id.</summary>
    public static string account = "";

    public static int gold;
    public static int diamond;
    public static int exp;
    public static int lev = 1;

    /// <summary>Prop counts by <see cref="GamePropType"/> minus 1.</summary>
    public static List<int> propCounts = [3, 3, 3, 3];

    /// <summary>1 while a prop change has not reached the server.</summary>
    public static int propsOfflineChanged;
    public static int trainVersion = 1;
    public static int bestTrainBP;
    public static int trainPerfCountRecv;

    /// <summary>Stars by training level minus 1.</summary>
    public static int[] TrainStar = [];
    public static int curTrainLevel;
    public static List<int> unlockStageStatus = [];
    public static int leagueVersion = 1;
    public static bool isAdvOn = true;
    public static int nomralEssence;
    public static int epicEssence;
    public static GameMode gameMode = GameMode.round;

    /// <summary>The newest client version reported by the server.</summary>
    public static int newGameVersion = 101;

    /// <summary>The player declined or started the update in this run.</summary>
    public static bool isBanUpdate;

    /// <summary>True once the cold start has finished.</summary>
    public static bool isGameInit;

    /// <summary>Starts of the game, this one included.</summary>
    public static int loadGameCount;
    public static int winGold;
    public static int classicWinGold;
    public static int timeWinGold;
    public static int roundWinGold;
    public static int classicWinCount;
    public static int rushWinCount;
    public static int roundWinCount;
    public static int classicPlayCount;
    public static int rushPlayCount;
    public static int roundPlayCount;
    public static int bestWinSteakCount;
    public static int hitEyeCount;

    public static string GetPlayerName() => NotBuilt.Yet<string>("");

    public static void CheckNewMac(string identification) => NotBuilt.Yet();

    public static void ResetDataVersion() => NotBuilt.Yet();

    public static bool ChangeGold(int count, bool isOffline) => NotBuilt.Yet(false);

    public static bool ChangeDiamond(int count, bool isOffline) => NotBuilt.Yet(false);

    public static void SetGold(int value) => NotBuilt.Yet();

    public static void SetDiamond(int value) => NotBuilt.Yet();

    public static void SetExp(int value) => NotBuilt.Yet();

    public static void SetLev(int value) => NotBuilt.Yet();

    public static void SetProp(GamePropType type, int count) => NotBuilt.Yet();

    public static int GetPropCount(GamePropType type) => NotBuilt.Yet(0);

    public static void SetEssence(EssenceType type, int value) => NotBuilt.Yet();

    public static void SetTrainPerfRecv(int count) => NotBuilt.Yet();

    public static void AddTrainPerfRecv() => NotBuilt.Yet();

    public static void SetTrainBestScore(int value) => NotBuilt.Yet();

    public static int GetUnlockTrainLev() => NotBuilt.Yet(1);

    public static void SetUnlockTrainLev(int level) => NotBuilt.Yet();

    public static void SetAllTrainStar(Brenvale.Engine.Json.JsonNode stars) => NotBuilt.Yet();

    public static int GetTrainStar(int level) => NotBuilt.Yet(0);

    public static void SetTrainChestOpen(int level) => NotBuilt.Yet();

    public static void SumbitTrainGGPScore() => NotBuilt.Yet();

    public static void SetLeagueVersion(int version) => NotBuilt.Yet();

    public static void SetMultiTrophy(List<int> trophies) => NotBuilt.Yet();

    public static void SetMultiUnlockStatus(List<int> status) => NotBuilt.Yet();

    public static int GetMultiTrophy(int stage) => NotBuilt.Yet(0);

    public static int GetMultiTrophyCount() => NotBuilt.Yet(0);

    public static int GetMultiTotalTrophy() => NotBuilt.Yet(0);

    public static void SetAdvStatus(int value) => NotBuilt.Yet();

    public static void RemoveAdv() => NotBuilt.Yet();

    public static void SetStaticData(GameStasticsType type, int value) => NotBuilt.Yet();

    public static void SetBestWinSteak(int value) => NotBuilt.Yet();

    public static bool isNeedRefreshData;
    public static int userId;
    public static string otherShowUserId = "";
    public static int winSteakCount;
    public static int bestRushScore;
    public static int bestTrophy;

    /// <summary>Games lost or left since the last failed-equipment offer; not saved.</summary>
    public static int gameFailedTime;

    public static bool ChangeGoldOnline(int count) => NotBuilt.Yet<bool>();

    public static bool ChangeDiamondOnline(int count) => NotBuilt.Yet<bool>();

    public static bool ChangeProp(GamePropType type, int count) => NotBuilt.Yet<bool>();

    public static bool ChangePropOffline(GamePropType type, int count) => NotBuilt.Yet<bool>();

    /// <summary>The number of unlocked duel stages before the first locked one.</summary>
    public static int GetMultiStage() => NotBuilt.Yet(1);

    /// <summary>The larger of the passed training levels and the completed missions.</summary>
    public static int GetSingleStage() => NotBuilt.Yet(1);

    public static bool IsMutiStageUnlock(int stage) => NotBuilt.Yet<bool>();

    public static int GetMultiWinCount() => NotBuilt.Yet(0);

    public static int GetPassTrainingCount() => NotBuilt.Yet(0);

    public static int GetTotalWinGold() => NotBuilt.Yet(0);

    /// <summary>Raises the sync version shared by the training records and the mission bit set.</summary>
    public static void AddTrainVersion() => NotBuilt.Yet();

    /// <summary>Raises the trophy data version before an upload.</summary>
    public static void AddLeagueVersion() => NotBuilt.Yet();
}
