namespace Brenvale.Protocol;

/// <summary>
/// The account server's requests, by the id the game writes in an envelope's "msgid" and the server answers under.
/// Both sides take their ids from here. An id is spoken between a game and a server that may be of different
/// versions, and a journalled purchase keeps its id on the player's disk until the server confirms it: change or
/// remove an id only together with both sides, never one of them alone.
/// </summary>
public static class AccountMsgId
{
    /// <summary>"lgn": log in with the device and platform identity.</summary>
    public const string Login = "lgn";

    /// <summary>"cac": create the server account.</summary>
    public const string CreateAccount = "cac";

    /// <summary>"fac": check whether the account exists on the server.</summary>
    public const string QueryAccountExist = "fac";

    /// <summary>"qac": query the account (currencies, level, props).</summary>
    public const string QueryAccount = "qac";

    /// <summary>"qtr": query the training records.</summary>
    public const string QueryTrainRec = "qtr";

    /// <summary>"qmsmap": query the mission bitmap.</summary>
    public const string QueryMissionBitmap = "qmsmap";

    /// <summary>"qhd": query the owned avatar heads.</summary>
    public const string QueryHead = "qhd";

    /// <summary>"qav": query the achievements.</summary>
    public const string QueryAchieve = "qav";

    /// <summary>"qtp": query the trophies.</summary>
    public const string QueryTrophies = "qtp";

    /// <summary>"qes": query all equipment.</summary>
    public const string QueryAllEquips = "qes";

    /// <summary>"qir": query the purchase records.</summary>
    public const string QueryIapRec = "qir";

    /// <summary>"qus": query the player statistics.</summary>
    public const string QueryUserStats = "qus";

    /// <summary>"uac": upload the account.</summary>
    public const string UpdateAccount = "uac";

    /// <summary>"utr": upload the training records.</summary>
    public const string UpdateTrainRec = "utr";

    /// <summary>"smbm": upload the mission bitmap.</summary>
    public const string SaveMissionBitmap = "smbm";

    /// <summary>"uuh": upload the owned avatar heads.</summary>
    public const string UpdateHead = "uuh";

    /// <summary>"uua": upload the achievements.</summary>
    public const string UpdateAchieve = "uua";

    /// <summary>"utp": upload the trophies.</summary>
    public const string UpdateTrophies = "utp";

    /// <summary>"uae": upload all equipment.</summary>
    public const string UpdateAllEquips = "uae";

    /// <summary>"uir": upload the purchase records.</summary>
    public const string UpdateIapRec = "uir";

    /// <summary>"uus": upload the player statistics.</summary>
    public const string UpdateUserStats = "uus";

    /// <summary>"sgd": save gold.</summary>
    public const string SaveGold = "sgd";

    /// <summary>"sdm": save diamonds.</summary>
    public const string SaveDiamond = "sdm";

    /// <summary>"ssm": save stamina.</summary>
    public const string SaveStamina = "ssm";

    /// <summary>"ulv": save experience and level.</summary>
    public const string UpdateLev = "ulv";

    /// <summary>"upr": save the prop counts.</summary>
    public const string UpdateProps = "upr";

    /// <summary>"uia": save the paid total.</summary>
    public const string UpdateIapAdd = "uia";

    /// <summary>"ull": save the league level.</summary>
    public const string UpdateLeagueLev = "ull";

    /// <summary>"uoe": save one equipment item.</summary>
    public const string UpdateOneEquip = "uoe";

    /// <summary>"bpa": bind the platform account.</summary>
    public const string BindPlatAcc = "bpa";

    /// <summary>"ses": save the essences.</summary>
    public const string SaveEssence = "ses";

    /// <summary>"ast": adjust the clock to server time.</summary>
    public const string AdjustTime = "ast";

    /// <summary>"stdt": report the measured delay of a request and its reply.</summary>
    public const string SttsTransDataTime = "stdt";

    /// <summary>"qss": query the server status.</summary>
    public const string QueryServerStatus = "qss";

    /// <summary>"rhb": release the heartbeat block.</summary>
    public const string ReleaseHeartbeatBlock = "rhb";

    /// <summary>"cgv": check the game version.</summary>
    public const string CheckGameVersion = "cgv";

    /// <summary>"rfc": claim the free sign-in chest.</summary>
    public const string RewardFreeChest = "rfc";

    /// <summary>"vdc": claim a chest doubled by a video.</summary>
    public const string VideoDoubleChest = "vdc";

    /// <summary>"vfc": claim the video gift chest.</summary>
    public const string RewardVideoChest = "vfc";

    /// <summary>"rdc": claim a daily-task chest.</summary>
    public const string RewardDailyChest = "rdc";

    /// <summary>"rtc": claim a training stage chest.</summary>
    public const string RewardTrainChest = "rtc";

    /// <summary>"rsc": claim a free spin prize.</summary>
    public const string RewardFreeSpinChest = "rsc";

    /// <summary>"vsc": claim a video spin prize.</summary>
    public const string RewardVideoSpinChest = "vsc";

    /// <summary>"tpc": claim the perfect-training chest.</summary>
    public const string TrainPerfChest = "tpc";

    /// <summary>"mcp": match an online opponent.</summary>
    public const string MatchPlayer = "mcp";

    /// <summary>"qwl": query the weekly league winnings.</summary>
    public const string QueryWeekWinnings = "qwl";

    /// <summary>"upwn": upload the weekly league winnings.</summary>
    public const string UploadWeekWinnings = "upwn";

    /// <summary>"fwlg": finish the weekly league.</summary>
    public const string FinishWeekLeague = "fwlg";

    /// <summary>"qatr": query the trophy ranking.</summary>
    public const string QueryTrophiesRanks = "qatr";

    /// <summary>"qwkc": query the weekly country ranking.</summary>
    public const string QueryWeekCountryRanks = "qwkc";

    /// <summary>"qwkt": query the weekly total ranking.</summary>
    public const string QueryWeekTotalRanks = "qwkt";

    /// <summary>"dsp": spend diamonds on a premium spin.</summary>
    public const string DiamondSpin = "dsp";

    /// <summary>"dbe": buy equipment with diamonds.</summary>
    public const string DiamondBuyEquip = "dbe";

    /// <summary>"dbc": buy gold with diamonds.</summary>
    public const string DiamondBuyCoin = "dbc";

    /// <summary>"dbn": pay a stage entry fee with diamonds.</summary>
    public const string DiamondBuyEnter = "dbn";

    /// <summary>"dbb": buy a chest with diamonds.</summary>
    public const string DiamondBuyChest = "dbb";

    /// <summary>"dbt": buy a prop pack with diamonds.</summary>
    public const string DiamondBuyToolPack = "dbt";

    /// <summary>"dbh": buy avatar heads with diamonds.</summary>
    public const string DiamondBuyHeads = "dbh";

    /// <summary>"dbs": buy stamina with diamonds.</summary>
    public const string DiamondBuyStamina = "dbs";

    /// <summary>"id1": purchase diamond pack 1.</summary>
    public const string IapDiamond1 = "id1";

    /// <summary>"id2": purchase diamond pack 2.</summary>
    public const string IapDiamond2 = "id2";

    /// <summary>"id3": purchase diamond pack 3.</summary>
    public const string IapDiamond3 = "id3";

    /// <summary>"id4": purchase diamond pack 4.</summary>
    public const string IapDiamond4 = "id4";

    /// <summary>"id5": purchase diamond pack 5.</summary>
    public const string IapDiamond5 = "id5";

    /// <summary>"id6": purchase diamond pack 6.</summary>
    public const string IapDiamond6 = "id6";

    /// <summary>"ifs": purchase the first-purchase offer.</summary>
    public const string IapFirst = "ifs";

    /// <summary>"ira": purchase remove-ads.</summary>
    public const string IapRmAdv = "ira";

    /// <summary>"ihp": purchase the avatar head gift.</summary>
    public const string IapHeadPack = "ihp";

    /// <summary>"ime": purchase the multiplayer epic gift.</summary>
    public const string IapMultiEpic = "ime";

    /// <summary>"ite": purchase the training epic gift.</summary>
    public const string IapTrainEpic = "ite";

    /// <summary>"ius": purchase unlimited stamina.</summary>
    public const string IapUnlimitStamina = "ius";

    /// <summary>"idr": purchase double rewards.</summary>
    public const string IapDoubleReward = "idr";

    /// <summary>"is2": purchase the gift of multiplayer stage 2.</summary>
    public const string IapStage2 = "is2";

    /// <summary>"is3": purchase the gift of multiplayer stage 3.</summary>
    public const string IapStage3 = "is3";

    /// <summary>"is4": purchase the gift of multiplayer stage 4.</summary>
    public const string IapStage4 = "is4";

    /// <summary>"is5": purchase the gift of multiplayer stage 5.</summary>
    public const string IapStage5 = "is5";

    /// <summary>"is6": purchase the gift of multiplayer stage 6.</summary>
    public const string IapStage6 = "is6";

    /// <summary>"is7": purchase the gift of multiplayer stage 7.</summary>
    public const string IapStage7 = "is7";

    /// <summary>"is8": purchase the gift of multiplayer stage 8.</summary>
    public const string IapStage8 = "is8";

    /// <summary>"cav": check that an account is valid.</summary>
    public const string CheckAccountValid = "cav";

    /// <summary>"gac": change to another account.</summary>
    public const string ChangeAccount = "gac";

    /// <summary>"acd": activate an account by user code.</summary>
    public const string ActiveUserCode = "acd";

    /// <summary>Every id above, once each.</summary>
    public static IReadOnlyList<string> All { get; } =
    [
        Login,
        CreateAccount,
        QueryAccountExist,
        QueryAccount,
        QueryTrainRec,
        QueryMissionBitmap,
        QueryHead,
        QueryAchieve,
        QueryTrophies,
        QueryAllEquips,
        QueryIapRec,
        QueryUserStats,
        UpdateAccount,
        UpdateTrainRec,
        SaveMissionBitmap,
        UpdateHead,
        UpdateAchieve,
        UpdateTrophies,
        UpdateAllEquips,
        UpdateIapRec,
        UpdateUserStats,
        SaveGold,
        SaveDiamond,
        SaveStamina,
        UpdateLev,
        UpdateProps,
        UpdateIapAdd,
        UpdateLeagueLev,
        UpdateOneEquip,
        BindPlatAcc,
        SaveEssence,
        AdjustTime,
        SttsTransDataTime,
        QueryServerStatus,
        ReleaseHeartbeatBlock,
        CheckGameVersion,
        RewardFreeChest,
        VideoDoubleChest,
        RewardVideoChest,
        RewardDailyChest,
        RewardTrainChest,
        RewardFreeSpinChest,
        RewardVideoSpinChest,
        TrainPerfChest,
        MatchPlayer,
        QueryWeekWinnings,
        UploadWeekWinnings,
        FinishWeekLeague,
        QueryTrophiesRanks,
        QueryWeekCountryRanks,
        QueryWeekTotalRanks,
        DiamondSpin,
        DiamondBuyEquip,
        DiamondBuyCoin,
        DiamondBuyEnter,
        DiamondBuyChest,
        DiamondBuyToolPack,
        DiamondBuyHeads,
        DiamondBuyStamina,
        IapDiamond1,
        IapDiamond2,
        IapDiamond3,
        IapDiamond4,
        IapDiamond5,
        IapDiamond6,
        IapFirst,
        IapRmAdv,
        IapHeadPack,
        IapMultiEpic,
        IapTrainEpic,
        IapUnlimitStamina,
        IapDoubleReward,
        IapStage2,
        IapStage3,
        IapStage4,
        IapStage5,
        IapStage6,
        IapStage7,
        IapStage8,
        CheckAccountValid,
        ChangeAccount,
        ActiveUserCode,
    ];
}
