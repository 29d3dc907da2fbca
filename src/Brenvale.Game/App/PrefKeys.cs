/*
 * Gives saved values their stored names: constants for values that exist once, and small methods
 * that form a name from a stage index, player number, board or message id. It holds no state and
 * touches no storage itself; callers pass a name to Prefs, as MusicManager does when it reads a
 * switch with GetInt and writes it with SetInt followed by Save. The value's type and its default
 * are chosen at each call, so the code that reads a name and the code that writes it have to agree
 * on both. Constants and formed names are plain strings, so a new prefix must not produce an
 * existing name.
 */
using System.Globalization;
using Brenvale.Protocol;

namespace Brenvale.Game;

/// <summary>The name of every value the game keeps in its save (<see cref="Prefs"/>), in one place.</summary>
/// <remarks>
/// A stored name is read back from the saves already on players' disks, so it is kept exactly as it is, odd
/// spelling and case included: renaming one loses that value for every player unless an upgrade step copies it
/// over (<see cref="SqlitePrefsStore"/> keeps the save's layout version). A new value takes a new name of its own;
/// a name is never reused for another meaning. Code reads and writes the save through these names only, never a
/// literal: a misspelt literal reads the default without a word.
/// </remarks>
public static class PrefKeys
{
    // The computer duels' per-stage records of the player (see DentargKeys).
    public const string AvgClassicEvaluateCount = "avgClassicEvaluateCount";
    /// <summary>
    /// The name carries no stage index, so the records of the stages share this one entry. The
    /// training stages work the other way: TrainStar, TrainHistRec and TrainChestStatus form a
    /// separate name for each index.
    /// </summary>
    public const string AvgClassicEvaluates = "avgClassicEvaluates";
    public const string AvgRushEvaluateCount = "avgRushEvaluateCount";
    public const string AvgRushEvaluates = "avgRushEvaluates";
    public const string BestClassicEvaluates = "bestClassicEvaluates";
    public const string BestClassicLevs = "bestClassicLevs";
    public const string BestRushEvaluates = "bestRushEvaluates";
    public const string BestRushLevs = "bestRushLevs";
    public const string ClassicLastLevs = "ClassicLastLevs";
    public const string ClassicLevPlayCounts = "ClassicLevPlayCounts";
    public const string ClassicLevWinCounts = "ClassicLevWinCounts";
    /// <summary>
    /// The w of "win" is small here and in the Rush and Round streak names, while the matching
    /// WinCounts names have a capital W. Deriving one from the other by swapping the ending gives a
    /// name that was never stored.
    /// </summary>
    public const string ClassicLevwinStreaks = "ClassicLevwinStreaks";
    /// <summary>
    /// The stored text starts with a small c although the constant starts with a capital, so nameof
    /// cannot stand in for the literal: it would give "ClassicwinRates", and a save holding
    /// "classicwinRates" would then read as the default.
    /// </summary>
    public const string ClassicwinRates = "classicwinRates";
    public const string RushLastLevs = "RushLastLevs";
    public const string RushLevPlayCounts = "RushLevPlayCounts";
    public const string RushLevWinCounts = "RushLevWinCounts";
    public const string RushLevwinStreaks = "RushLevwinStreaks";
    public const string RushwinRates = "rushwinRates";

    // Settings, language and cool-downs.
    public const string AdvGoldCD = "AdvGoldCD";
    public const string BowTryStartTime = "bowTryStartTime";
    public const string GameLanuage = "gameLanuage";
    public const string IsChallengeInCD = "isChallengeInCD";
    /// <summary>
    /// Kept as 1 or 0. InitSoundInfo reads it with the default 1, so a save without the entry
    /// starts with music on, and any value but 0 counts as on. ChangeMusicEnable flips the flag in
    /// memory before it calls PlayMusic, which returns at once while the flag is off, then writes
    /// the new value here and saves.
    /// </summary>
    public const string IsMusicEnable = "isMusicEnable";
    /// <summary>
    /// Read like the music switch: a missing entry means on. ChangeSoundEnable silences the playing
    /// one-shots before it turns the flag off, then stores the flipped flag, so going from on to
    /// off writes 0.
    /// </summary>
    public const string IsSoundEnable = "isSoundEnable";
    public const string LastChallengeRefreshTime = "lastChallengeRefreshTime";
    public const string LastPrizeFreeTime = "lastPrizeFreeTime";
    public const string LastPrizeRefreshDay = "lastPrizeRefreshDay";
    public const string PlayPrizeCount = "playPrizeCount";
    public const string StrenthRstLastTm = "StrenthRstLastTm";
    /// <summary>
    /// Differs from the name above only in "Strt" against "Last". Both are string constants, so a
    /// mix-up compiles and reads the other entry without an error.
    /// </summary>
    public const string StrenthRstStrtTm = "StrenthRstStrtTm";

    // Chests and their slots.
    public const string FreeSlots = "FreeSlots";
    public const string IsFreeSlotsFirst = "isFreeSlotsFirst";
    public const string IsGiveGoldChest = "isGiveGoldChest";
    public const string LuckyChestStart = "luckyChestStart";
    public const string LuckyReceiveCount = "luckyReceiveCount";
    public const string MultiChestTotal = "multiChestTotal";
    public const string SignChestCount = "signChestCount";
    public const string SignChestStart = "signChestStart";
    public const string TrainChestTotal = "trainChestTotal";
    /// <summary>
    /// A separate entry from ReduceChestTimeCount in the shop group, despite the similar words;
    /// writing one leaves the other unchanged.
    /// </summary>
    public const string ViewReduceChestTimes = "viewReduceChestTimes";

    // The player's profile: balances, progress, statistics, equipment and heads.
    public const string BestRushScore = "bestRushScore";
    /// <summary>
    /// The best score of a single training stage is kept elsewhere: TrainHistRec(4) forms "
    /// TrainHistRec4", leading space included, for the fifth stage, since the index starts at 0.
    /// </summary>
    public const string BestTrainBP = "bestTrainBP";
    public const string BestTrophy = "bestTrophy";
    /// <summary>
    /// Spelt "Steak" here and in WinSteakCount, but "Streaks" in the per-stage duel names, so a
    /// search for one spelling misses the other set.
    /// </summary>
    public const string BestWinSteakCount = "bestWinSteakCount";
    public const string BitMapHeadUnlock = "bitMapHeadUnlock";
    public const string ClassicOnlinePlayCount = "classicOnlinePlayCount";
    public const string ClassicOnlineWinCount = "classicOnlineWinCount";
    public const string ClassicPlayCount = "classicPlayCount";
    public const string ClassicUsrId = "ClassicUsrId";
    public const string ClassicWinCount = "classicWinCount";
    public const string ClassicWinGold = "classicWinGold";
    /// <summary>
    /// A search for "Country" finds neither this name nor IsLoadCoutry; each has its own spelling,
    /// in the constant and in the stored text alike.
    /// </summary>
    public const string CountyId = "countyId";
    public const string DecomScore = "decomScore";
    public const string EpicEssence = "epicEssence";
    public const string EquipCardCount = "equipCardCount";
    /// <summary>
    /// The items a player wears are stored under formed names instead: PlayerEquipIds(1) gives
    /// "PlayerEquipIds1". That number counts from 1, unlike the 0-based index of the training stage
    /// names.
    /// </summary>
    public const string EquipLevs = "equipLevs";
    public const string EssenceVideoCount = "essenceVideoCount";
    public const string GameDataVersion = "GameDataVersion";
    public const string GameDiamond = "GameDiamond";
    /// <summary>
    /// The mark that a sent experience balance still waits for the server is another entry,
    /// "expUnconfirmed". Unconfirmed returns it for any message id other than SaveGold and
    /// SaveDiamond, so a new kind of balance message needs its own case there or it will share the
    /// experience mark.
    /// </summary>
    public const string GameExp = "GameExp";
    /// <summary>
    /// Holds no word on whether the server has the balance: Unconfirmed(AccountMsgId.SaveGold)
    /// names that mark, "goldUnconfirmed", and the two entries are written separately.
    /// </summary>
    public const string GameGold = "GameGold";
    public const string GameLev = "GameLev";
    /// <summary>
    /// Spelt "Strenth", as in the two StrenthRst names among the settings, whereas the reward type
    /// is AwardType.strength; a search for the reward's spelling does not lead here.
    /// </summary>
    public const string GameStrenth = "GameStrenth";
    public const string GameTicket = "GameTicket";
    public const string HeadVersion = "headVersion";
    public const string HitEyeCount = "hitEyeCount";
    public const string Identification = "identification";
    public const string IsAdvOn = "isAdvOn";
    public const string IsGuidChallenge = "isGuidChallenge";
    public const string IsGuidClassic = "isGuidClassic";
    public const string IsGuidEquipment = "isGuidEquipment";
    public const string IsGuidEquipShop = "isGuidEquipShop";
    public const string IsGuidEquipSynth = "isGuidEquipSynth";
    public const string IsGuidRush = "isGuidRush";
    public const string IsGuidTraining = "isGuidTraining";
    public const string IsLoadCoutry = "isLoadCoutry";
    public const string IsMultiWinChestPop = "isMultiWinChestPop";
    public const string IsNewTraining = "isNewTraining";
    public const string IsPassCourse = "isPassCourse";
    public const string IsSetFlag = "isSetFlag";
    public const string IsSinglePrize = "isSinglePrize";
    public const string IsUnlockBattle = "isUnlockBattle";
    /// <summary>
    /// Spelt "Challege", while the other challenge names have "Challenge", so look for this one by
    /// its own spelling when changing that mode's entries.
    /// </summary>
    public const string IsUnlockChallege = "isUnlockChallege";
    public const string IsUnlockClassic = "isUnlockClassic";
    public const string IsUnlockRush = "isUnlockRush";
    public const string LastClassicWinGold = "lastClassicWinGold";
    public const string LastMatchLev = "lastMatchLev";
    public const string LastRoundWinGold = "lastRoundWinGold";
    public const string LastTimeWinGold = "lastTimeWinGold";
    public const string LeagueVersion = "leagueVersion";
    public const string LoadGameCount = "loadGameCount";
    public const string MathGameMode = "mathGameMode";
    public const string MultiTrophys = "MultiTrophys";
    public const string MultiWinChestAdd = "multiWinChestAdd";
    public const string NewEquips = "newEquips";
    public const string NewUnlockEquips = "newUnlockEquips";
    public const string NomralEssence = "nomralEssence";
    public const string OfflineDiamondChange = "offlineDiamondChange";
    public const string OfflineGoldChange = "offlineGoldChange";
    public const string OfflineTrainRecChange = "offlineTrainRecChange";
    public const string PropCounts = "propCounts";
    /// <summary>
    /// Ends in "Changed" and puts "Offline" second, unlike the gold, diamond and training record
    /// names above, so code or a search going by the "offline" prefix passes it over.
    /// </summary>
    public const string PropsOfflineChanged = "propsOfflineChanged";
    public const string RoundPlayCount = "roundPlayCount";
    public const string RoundWinCount = "roundWinCount";
    public const string RoundWinGold = "roundWinGold";
    public const string RushPlayCount = "rushPlayCount";
    public const string RushWinCount = "rushWinCount";
    public const string SaleEquipCount = "saleEquipCount";
    public const string SaleEquips = "saleEquips";
    public const string SaleRefreshTime = "saleRefreshTime";
    public const string SelfHead = "selfHead";
    public const string SignCount = "signCount";
    public const string TimeWinGold = "timeWinGold";
    public const string TrainChestStartTime = "trainChestStartTime";
    public const string TrainPerfCountRecv = "trainPerfCountRecv";
    /// <summary>
    /// Not one of the per-stage star entries. Those start with a space and a capital, as in "
    /// TrainStar0", so anything that gathers them by prefix must keep the space; trimmed and
    /// compared without case, the prefix would match this name too.
    /// </summary>
    public const string TrainStarChestAdd = "trainStarChestAdd";
    public const string TrainVersion = "trainVersion";
    public const string TryEquipLeft = "tryEquipLeft";
    public const string TryOnceId = "tryOnceId";
    public const string UnlockStageStatus = "UnlockStageStatus";
    public const string UnlockTrainLev = "UnlockTrainLev";
    public const string VideoCount = "videoCount";
    public const string WinGold = "winGold";
    public const string WinSteakCount = "winSteakCount";

    // The challenge mode.
    public const string ChallengeBestRank = "ChallengeBestRank";
    public const string ChallengeBestRings = "ChallengeBestRings";
    public const string ChallengeBestRound = "ChallengeBestRound";
    public const string ChallengeOldBestRings = "ChallengeOldBestRings";
    public const string GoogleHistRank = "googleHistRank";

    // The tutorial course.
    public const string MapsetCourse = "mapsetCourse";

    // Missions.
    public const string MapsetMission = "mapsetMission";
    public const string MissionPool = "MissionPool";
    public const string SkipMissionCount = "skipMissionCount";

    // The prize draw.
    public const string DrawPrizeCount = "DrawPrizeCount";
    /// <summary>
    /// One of three similar names: DrawPrizeCount above has a capital in its stored text, and
    /// PlayPrizeCount stands with the settings. Each is an entry of its own.
    /// </summary>
    public const string WinPrizeCount = "winPrizeCount";

    // The Battle duel's opponent.
    public const string AvgRoundEvaluateCount = "avgRoundEvaluateCount";
    /// <summary>
    /// The Battle duel goes by "Round" in these names, just as GetModeFlagPath gives GameMode.round
    /// the battle flag. Among the constants, "Battle" itself appears only in IsUnlockBattle.
    /// </summary>
    public const string AvgRoundEvaluates = "avgRoundEvaluates";
    public const string LstRdWinRateRfrTm = "lstRdWinRateRfrTm";
    public const string NewRdWinRateRfrAdd = "newRdWinRateRfrAdd";
    public const string RoundLevPlayCounts = "RoundLevPlayCounts";
    public const string RoundLevWinCounts = "RoundLevWinCounts";
    public const string RoundLevwinStreaks = "RoundLevwinStreaks";
    /// <summary>
    /// Stored with a capital R, while the Classic and Rush counterparts start small. Code that
    /// builds the name from a mode would need "classic", "rush" and "Round" before "winRates", but
    /// "Classic", "Rush" and "Round" before "LevwinStreaks".
    /// </summary>
    public const string RoundwinRates = "RoundwinRates";

    // The Rush duel.
    public const string ContinuityRushLose = "continuityRushLose";
    public const string ContinuityRushWin = "continuityRushWin";

    // The account, its login and the purchase journal.
    public const string IsCreateAccout = "isCreateAccout";
    public const string LocalPublicId = "localPublicId";
    public const string NetMsgSeq = "NetMsgSeq";
    /// <summary>
    /// The journalled purchases have names of their own from JournalEntry, number first: 12 with
    /// "abc" gives "12abc". Nothing separates the two parts, so names stay distinct only while
    /// message ids do not start with a digit; 1 with "2x" and 12 with "x" would both give "12x".
    /// </summary>
    public const string TransKeys = "transKeys";
    public const string UserAccount = "userAccount";

    // The stand-in platform host and its social and store services.
    public const string AccountPlat = "AccountPlat";
    public const string DesktopHostPaidOrders = "desktopHostPaidOrders";
    public const string DesktopHostPlayerId = "desktopHostPlayerId";
    public const string DesktopHostSocialId = "desktopHostSocialId";
    /// <summary>
    /// Scores kept per board are separate from this one: DesktopHostBest("a") forms
    /// "desktopHostBest.a", and the dot keeps those names apart from the constants, none of which
    /// contains one.
    /// </summary>
    public const string DesktopHostSocialScore = "desktopHostSocialScore";
    public const string FaceBookLoginTimes = "FaceBookLoginTimes";
    public const string FacebookSelfInfo = "FacebookSelfInfo";
    public const string PlatLoginTimes = "platLoginTimes";
    public const string SelfScoreInfo = "selfScoreInfo";

    // Achievements, gifts, the spin, daily tasks and the league.
    public const string AchieveCompLevs = "AchieveCompLevs";
    public const string AchieveVersion = "achieveVersion";
    public const string AdvGiftDateTime = "advGiftDateTime";
    public const string AdvReceiveCount = "advReceiveCount";
    public const string BigPrizeAdd = "bigPrizeAdd";
    public const string CanFreeSpin = "canFreeSpin";
    public const string CurTaskTypes = "curTaskTypes";
    public const string DailyCompleteBitmap = "DailyCompleteBitmap";
    public const string DailyCompleteTotal = "dailyCompleteTotal";
    public const string DailyCompPercent = "dailyCompPercent";
    public const string DailyReceiveBitmap = "DailyReceiveBitmap";
    public const string GameWeek = "gameWeek";
    public const string GiftLevCounts = "giftLevCounts";
    public const string GiftWinCount = "giftWinCount";
    public const string IsAllDailyReceived = "isAllDailyReceived";
    public const string IsFirstLoad = "isFirstLoad";
    public const string IsFirstSpin = "isFirstSpin";
    public const string IsFirstVipSpin = "isFirstVipSpin";
    public const string IsPopVideoSpin = "isPopVideoSpin";
    public const string LastDailyTime = "lastDailyTime";
    /// <summary>
    /// Independent of GameWeek: storing a new week there does not move the old one here, so code
    /// that needs both has to write both.
    /// </summary>
    public const string LastGameWeek = "lastGameWeek";
    public const string LastLeagueno = "lastLeagueno";
    public const string LeagueMemberInfos = "leagueMemberInfos";
    public const string Leagueno = "leagueno";
    public const string LeagueRankRefreshTimes = "LeagueRankRefreshTimes";
    public const string LeagueStatus = "leagueStatus";
    public const string PlayerLeagueLevel = "PlayerLeagueLevel";
    public const string PlayerWeekAdd = "playerWeekAdd";
    public const string PlayerWeekWinning = "playerWeekWinning";
    public const string RechargeBitmap = "RechargeBitmap";
    public const string SeasonFinishTime = "seasonFinishTime";
    public const string SignLastRcvDt = "signLastRcvDt";
    public const string SignLastRfrshDt = "signLastRfrshDt";
    /// <summary>
    /// Not the same entry as SignCount in the profile group. Names starting with "Sign" also stand
    /// among the chests, so a change to them has three groups to check.
    /// </summary>
    public const string SignRcvCount = "signRcvCount";
    public const string SpinPromTime = "spinPromTime";
    public const string VideoSpinTime = "videoSpinTime";
    public const string VideoSpinUse = "videoSpinUse";
    public const string WeekWinningRank = "weekWinningRank";

    // The shop, purchases, offers and their pop-up counts.
    public const string BillingOrder = "billingOrder";
    public const string DoubleBtnPopCount = "doubleBtnPopCount";
    public const string DoubleRewardEngergy = "doubleRewardEngergy";
    public const string DoubleRewardPopCount = "doubleRewardPopCount";
    public const string EnergyBtnPopCount = "energyBtnPopCount";
    public const string EnergyPopCount = "energyPopCount";
    public const string FailedEquipPopCount = "failedEquipPopCount";
    public const string FirstPurchaseStart = "firstPurchaseStart";
    /// <summary>
    /// Shares its beginning with FirstPurchaseStart up to "Sta", as MultiStageSaleStatus does with
    /// MultiStageSaleStart; check the ending when picking from completion, because the compiler
    /// accepts either.
    /// </summary>
    public const string FirstPurchaseStatus = "firstPurchaseStatus";
    public const string HasInitIapOnce = "hasInitIapOnce";
    public const string IapAddCount = "iapAddCount";
    public const string IapLosts = "iapLosts";
    public const string IapOrders = "iapOrders";
    public const string IapRecVersion = "iapRecVersion";
    public const string IsLike = "isLike";
    public const string IsPopChestGuid = "isPopChestGuid";
    public const string IsPopFirstPurchase = "isPopFirstPurchase";
    public const string IsPopNewSale = "isPopNewSale";
    public const string IsPopRmAdv = "isPopRmAdv";
    public const string IsPopSpinDaily = "isPopSpinDaily";
    public const string MagicHeadStatus = "magicHeadStatus";
    public const string MultiEpicStatus = "multiEpicStatus";
    public const string MultiStageSaleStart = "multiStageSaleStart";
    public const string MultiStageSaleStatus = "multiStageSaleStatus";
    public const string PopDailyCount = "popDailyCount";
    public const string PopRefreshCount = "popRefreshCount";
    public const string PopStartTime = "popStartTime";
    public const string PopTrainBtnIndex = "popTrainBtnIndex";
    public const string PopTrainBtnStartTime = "popTrainBtnStartTime";
    public const string RatePopCount = "ratePopCount";
    public const string ReduceChestTimeCount = "reduceChestTimeCount";
    public const string StageLastPromPopCount = "stageLastPromPopCount";
    public const string StageOfferFeePopCount = "stageOfferFeePopCount";
    public const string TrainEpicStatus = "trainEpicStatus";
    public const string TrainStaminaPopCount = "trainStaminaPopCount";
    /// <summary>
    /// Spelt "Engergy", as in DoubleRewardEngergy, whereas EnergyBtnPopCount and EnergyPopCount
    /// have the usual form; a search for "Energy" finds only the latter two among the constants.
    /// </summary>
    public const string UnlimitedEngergy = "unlimitedEngergy";

    // Names formed from a number or an id: one value per stage, player, board or message.

    /// <summary>The stars won on training stage <paramref name="index"/> (0-based); the leading space is stored.</summary>
    public static string TrainStar(int index) =>
        " TrainStar" + index.ToString(CultureInfo.InvariantCulture);

    /// <summary>The best score of training stage <paramref name="index"/> (0-based); the leading space is stored.</summary>
    public static string TrainHistRec(int index) =>
        " TrainHistRec" + index.ToString(CultureInfo.InvariantCulture);

    /// <summary>The chest state of training stage <paramref name="index"/> (0-based); the leading space is stored.</summary>
    public static string TrainChestStatus(int index) =>
        " TrainChestStatus" + index.ToString(CultureInfo.InvariantCulture);

    /// <summary>The items worn by player <paramref name="player"/>, counted from 1.</summary>
    public static string PlayerEquipIds(int player) => "PlayerEquipIds" + player;

    /// <summary>Whether the last balance sent with <paramref name="msgId"/> ("sgd" gold, "sdm" diamonds, else the experience) waits for the server.</summary>
    public static string Unconfirmed(string msgId) =>
        msgId switch
        {
            AccountMsgId.SaveGold => "goldUnconfirmed",
            AccountMsgId.SaveDiamond => "diamondUnconfirmed",
            _ => "expUnconfirmed",
        };

    /// <summary>The stand-in game service's best score on <paramref name="board"/>.</summary>
    public static string DesktopHostBest(string board) => "desktopHostBest." + board;

    /// <summary>A journalled purchase: its client sequence number followed by its message id.</summary>
    public static string JournalEntry(int cseq, string msgId) => Invariant.Text(cseq) + msgId;
}
