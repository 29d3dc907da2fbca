namespace Brenvale.Game;

/// <summary>The game's chests: their kinds, which chest a duel yields, the rolled cards and their crediting, the four slots
/// and the sign and lucky chest clocks.</summary>
/// <remarks><see cref="chestAwards"/> is the one shared list of rolled cards: every roll clears and refills it in place,
/// so the chest show, the request builders and a video doubling all see the last roll.</remarks>
public partial class GameChestDataManager
{
    public const int freeSlotsCount = 4;

    /// <summary>Seconds between two sign chests.</summary>
    public const float receiveCd = 14400;

    /// <summary>Longest wait between two lucky chest offers, in seconds.</summary>
    public const float luckyCd = 7200;

    static GameChestDataManager? instance;

    public List<GameChestData> gameChestDatas = [];
    public List<int> multyChests = [];
    public List<int> singleChests = [];
    public int signChest;
    public int dailyChest;
    public List<ChestAward> chestAwards = [];
    public FreeSoltlist freeSlots = new();

    /// <summary>1 until the first chest entered a slot.</summary>
    public int isFreeSlotsFirst = 1;

    /// <summary>Video cuts used on the waiting slot since its wait began.</summary>
    public int viewReduceChestTimes;
    public string signChestStart = "";

    /// <summary>Sign chests stored, 0 to 2.</summary>
    public int signChestCount;
    public string luckyChestStart = "";
    public int luckyReceiveCount;
    public int trainChestTotal;
    public int multiChestTotal;

    /// <summary>1 once a chest with an id above 3 was put into a slot.</summary>
    public int isGiveGoldChest;

    public static GameChestDataManager GetInstance() => instance ??= new GameChestDataManager();

    public void ReadConf() => gameChestDatas = JsonUtil.ParseGameChestDatas();

    public void LoadLocalData()
    {
        chestAwards = [];
        GroupChests();
        LoadLocalFreeSlots();
        trainChestTotal = Prefs.GetInt(PrefKeys.TrainChestTotal, 0);
        multiChestTotal = Prefs.GetInt(PrefKeys.MultiChestTotal, 0);
        isGiveGoldChest = Prefs.GetInt(PrefKeys.IsGiveGoldChest, 0);
        luckyChestStart = Prefs.GetString(PrefKeys.LuckyChestStart, "");
        luckyReceiveCount = Prefs.GetInt(PrefKeys.LuckyReceiveCount, 0);
    }

    /// <summary>After the tables are read: the item pictures follow the equipment table.</summary>
    public void Init() => EquipIconArt.Register();

    public void CheckAfterInit() => LoadSignChestCount();

    void GroupChests()
    {
        multyChests = [];
        singleChests = [];
        foreach (var row in gameChestDatas)
        {
            switch (row.type)
            {
                case ChestType.multiChest:
                    multyChests.Add(row.id);
                    break;
                case ChestType.singleChest:
                    singleChests.Add(row.id);
                    break;
                case ChestType.signChest:
                    signChest = row.id;
                    break;
                case ChestType.daily:
                    dailyChest = row.id;
                    break;
            }
        }
    }

    /// <summary>The chest kind of a chest id, which is its 1-based row.</summary>
    public GameChestData GetChestData(int id) => gameChestDatas[id - 1];

    /// <summary>The multiplayer chest of stage n; none outside the list.</summary>
    public GameChestData? GetMultyChestData(int stage) =>
        stage < 1 || stage > multyChests.Count ? null : GetChestData(multyChests[stage - 1]);

    /// <summary>The single chest of a training level, clamped to the last.</summary>
    public GameChestData GetSingleChestData(int trainLev)
    {
        var index = Math.Clamp(
            EquipDataManager.ChangeTrainingStageToMultyStage(trainLev),
            0,
            singleChests.Count - 1
        );
        return GetChestData(singleChests[index]);
    }

    public GameChestData GetSignChestData() => GetChestData(signChest);

    public GameChestData GetDailyChestData() => GetChestData(dailyChest);

    public void CheckGiveGoldChest(int chestId)
    {
        if (chestId > 3 && isGiveGoldChest == 0)
            GiveGoldChestCount();
    }

    public void GiveGoldChestCount()
    {
        isGiveGoldChest = 1;
        Prefs.SetInt(PrefKeys.IsGiveGoldChest, isGiveGoldChest);
    }

    public void AddMultiChestCount()
    {
        multiChestTotal++;
        Prefs.SetInt(PrefKeys.MultiChestTotal, multiChestTotal);
    }

    public void AddTrainChestCount()
    {
        trainChestTotal++;
        Prefs.SetInt(PrefKeys.TrainChestTotal, trainChestTotal);
    }

    static int Roll(int n) => Rng.Range(0, n);

    /// <summary>The chest id a roll falls on: each bound closes the band of one chest, from the best down to id 2;
    /// a roll past the last bound is chest 1.</summary>
    static int ChestFor(int roll, params int[] bounds)
    {
        for (var i = 0; i < bounds.Length; i++)
            if (roll < bounds[i])
                return bounds.Length + 1 - i;
        return 1;
    }

    /// <summary>Chest id for a multiplayer win at a stage: id 1 before any chest was opened, then a gold-chest push.</summary>
    public int GeneralMultyChestWin(int stage)
    {
        if (multiChestTotal == 0)
            return 1;
        if (isGiveGoldChest == 0)
        {
            var f = Roll(100);
            return ChestFor(f, 1, 50, 60, 80);
        }
        var r = Roll(500);
        if (stage <= 3)
            return ChestFor(r, 3, 10, 66, 150, 280);
        if (stage == 4)
            return ChestFor(r, 3, 10, 66, 150, 320);
        return ChestFor(r, 2, 6, 60, 150, 320);
    }

    public int GeneralMultyChestLose()
    {
        var r = Roll(200);
        return ChestFor(r, 3, 9, 25, 50, 100);
    }

    public int GeneralMultyChestWhenSlotFull()
    {
        var r = Roll(100);
        return ChestFor(r, 1, 4, 12, 25, 50);
    }

    public int GeneralMultyChestWhenSlotFullAndNoDimond()
    {
        var r = Roll(100);
        return ChestFor(r, 2, 8, 15, 27, 60);
    }

    public static string GetChestDigit(ChestQuality quality) =>
        quality switch
        {
            ChestQuality.bronze => "2",
            ChestQuality.silver => "3",
            ChestQuality.golden => "4",
            ChestQuality.platinum => "5",
            ChestQuality.diamonds => "6",
            _ => "1",
        };

    public string GetChestIconPath(ChestQuality quality) =>
        UIBaseManager.RizIderAdErorazAvar("chest/box_" + GetChestDigit(quality));

    /// <summary>The chest icon of a quality held as a number.</summary>
    public string GetChestIconPath(int quality) => GetChestIconPath((ChestQuality)quality);

    /// <summary>Template of the animated chest that the chest show creates.</summary>
    public string GetChestPrefabPath(ChestQuality quality) =>
        "chest/chest_" + GetChestDigit(quality);

    public string GetQualityPath(CardQuality quality) =>
        UIBaseManager.RizIderAdErorazAvar(
            "equipment/"
                + quality switch
                {
                    CardQuality.excellent => "shop_1",
                    CardQuality.epic => "shop_2",
                    _ => "shop_3",
                }
        );

    public string GetQualityBgPath(CardQuality quality) =>
        UIBaseManager.RizIderAdErorazAvar(
            "equipment/"
                + quality switch
                {
                    CardQuality.excellent => "shop_1a",
                    CardQuality.epic => "shop_2a",
                    _ => "shop_3a",
                }
        );

    public static CardQuality ConvertEquipQaToCardQa(EquipQuality quality) =>
        quality switch
        {
            EquipQuality.epic => CardQuality.epic,
            EquipQuality.rare => CardQuality.excellent,
            _ => CardQuality.normal,
        };

    public static EquipQuality ConvertCardQaToEquipQa(CardQuality quality) =>
        quality switch
        {
            CardQuality.epic => EquipQuality.epic,
            CardQuality.excellent => EquipQuality.rare,
            _ => EquipQuality.normal,
        };
}
