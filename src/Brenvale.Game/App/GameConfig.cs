namespace Brenvale.Game;

/// <summary>The game's fixed rules and tuning: prices, timings, unlock levels, camera values and server addresses.</summary>
/// <remarks>Times are seconds unless a field says otherwise. Only <see cref="isOnline"/> changes at run time
/// (the developer test start of a game scene switches it off); <see cref="logLev"/> may be lowered by tests.</remarks>
public static class GameConfig
{
    // Versions, dates and names.

    /// <summary>Layout version of the saved data; the profile keeps it as "GameDataVersion".</summary>
    public static readonly int dataVersion = 1;
    public static readonly string gameStartTime = "4/8/2018 8:00:00 PM";

    /// <summary>End of the first weekly league season (month/day/year, 12-hour clock).</summary>
    public static readonly string leagueFirstFinishTime = "7/10/2018 11:00:00 AM";
    public static readonly int gameVersion = 102;

    /// <summary>Folder segment of object-template and interface sprite paths.</summary>
    public static readonly string gameName = "Quelbo0801";

    /// <summary>English names of the venues; entry n − 1 names venue n.</summary>
    public static readonly string[] senceName =
    [
        "Spring Park",
        "Carnie",
        "Taining Center",
        "Seabeach",
        "Archery Club",
        "Battlefield",
        "Maple Grove",
        "Ice Castle",
        "Summer Flowers",
    ];
    public static readonly string[] cnSenceName =
    [
        "富士春园",
        "游乐夜城",
        "训练中心",
        "阳光海滩",
        "射箭俱乐部",
        "荒野猎场",
        "秋之郊外",
        "冰雪古堡",
        "花海夏园",
    ];
    public static readonly string[] tcnSenceName =
    [
        "富士春園",
        "遊樂夜城",
        "訓練中心",
        "陽光海灘",
        "射箭俱樂部",
        "荒野獵場",
        "秋之郊外",
        "冰雪古堡",
        "花海夏園",
    ];

    /// <summary>Design screen size in pixels, portrait.</summary>
    public static readonly Vector2 designResolution = new(640, 1136);

    // Camera and view; angles in degrees.

    public static readonly float viewOfShootCamare = 60f;
    public static readonly float aimViewOfShootCamare = 40f;
    public static readonly float maxAimView = 20f;
    public static readonly float timeCameraGoAhead = 0.2f;
    public static readonly float timeCameraMoveToSight = 0.1f;
    public static readonly float distGoAheadToBridle = 2f;
    public static readonly Vector3 offsetViewAfterHitBridle = new(-0.02f, 0.02f, -1.61f);
    public static readonly Vector3 offsetCameraForStartShoot = new(-0.5f, 0.2f, -0.15f);

    /// <summary>Distance the camera keeps behind a flying arrow (4.5 for targets at 10 or nearer).</summary>
    public static readonly float distLastBtwCameraAndArrow = 6f;
    public static readonly Vector3 ClassicStartPos = new(-3.5f, 1.759471f, 5f);
    public static readonly Vector3 SingelModeStartPos = new(-4f, 3f, 25f);
    public static readonly Vector3 RoundStartPos = new(-3.5f, 1.68f, 15f);
    public static readonly Vector3 ClassicViewOtherOffset = new(0f, 0f, 0.3f);
    public static readonly Vector3 RoundViewOtherOffset = new(0f, 0f, 0.3f);

    /// <summary>1: the shooting camera follows the bow and resets its start rotation at each shot.</summary>
    public static readonly int aimViewMode = 1;
    public static readonly float maxUpAimRotation = 341f;
    public static readonly float maxDownAimRotation = 9f;
    public static readonly float maxLeftRotation = 345f;
    public static readonly float maxRightAimRotation = 18f;
    public static readonly float maxUpAimStaticRotation = 357.5f;
    public static readonly float maxDownAimStaticRotation = 2.5f;
    public static readonly float maxLeftStaticRotation = 357.5f;
    public static readonly float maxRightAimStaticRotation = 2.5f;

    // Shot, arrow, wind and target values; distances in metres.

    public static readonly float minTargetDist = 9f;
    public static readonly float standardDistance = 9f;
    public static readonly float arrowFlyTime = 0.5f;
    public static readonly float arrowFlyAddTimeWithDist = 0.075f;
    public static readonly float otherArrowFlyTime = 0.8f;
    public static readonly float arrowImplus = 10f;
    public static readonly float windCoefficient = 0.06f;

    /// <summary>Largest wind direction angle; directions come in steps of 15 degrees.</summary>
    public static readonly float maxWindEulerAngle = 60f;
    public static readonly bool isDistEffectWind = false;
    public static readonly float minAttenuation = 0.1f;
    public static readonly float aimMoveSensibility = 1f;

    /// <summary>Time step of the predicted arrow path.</summary>
    public static readonly float shootForestTime = 0.05f;
    public static readonly Vector3 bowOffset = new(0.0379609f, -0.123041f, 0.7239507f);
    public static readonly Vector3 distBtwSghtAndCame = new(0f, 0f, -0.75f);
    public static readonly float drawDistance = 0.5f;
    public static readonly float timeDrawArrow = 0.6f;
    public static readonly float standardStability = 100f;
    public static readonly float radiusPerRing = 0.06f;
    public static readonly float minBullEye = 10.5f;
    public static readonly float outTargetBuffer = 0.2f;
    public static readonly float distFlagPosX = 3f;
    public static readonly float bottleScale = 1500f;
    public static readonly float propSlowMulti = 2f;
    public static readonly float rushBridleRestoreTime = 0.5f;

    // Match timings.

    public static readonly float timeTurnToPlayer = 2f;
    public static readonly float otherMinAimTime = 2f;
    public static readonly float otherMaxAimTime = 5f;
    public static readonly float aimTimeOutPromptTime = 2f;
    public static readonly float maxAimTime = 15f;
    public static readonly float skillAimTime = 7.5f;
    public static readonly float timeBtwRound = 0.8f;
    public static readonly float timeWhenMoveCnt = 1f;
    public static readonly float timeAfterMoveCnt = 0.6f;
    public static readonly float timeWhenshowResult = 0.3f;
    public static readonly float timeWaitWhenOutBridle = 0.7f;
    public static readonly float timeDestoyOutArrow = 2f;
    public static readonly float judgeWhoWinTime = 3f;
    public static readonly float judgeWhoWinOverTime = 1.5f;
    public static readonly float maxExcetingTime = 5f;
    public static readonly float excetingDescUnit = 0.2f;
    public static readonly float readGuidTime = 12f;
    public static readonly float rushReadyTime = 2.2f;
    public static readonly float rushTotalTime = 45f;
    public static readonly float rushWindChangeTime = 15f;
    public static readonly float rushRefreshWindTime = 15f;
    public static readonly int arrowTotalCount = 5;
    public static readonly int challengeArrowCount = 5;
    public static readonly int extralArrow = 2;
    public static readonly int extralTime = 15;

    // Economy, rewards and progression; prices in gold or diamonds as named.

    public static readonly int castForExtralArrow = 20;
    public static readonly int skipDimondNeed = 600;

    /// <summary>Diamonds granted for one advert of the free-currency button.</summary>
    public static readonly int goldPerAdv = 2;
    public static readonly int chalengeRefreshPay = 5;
    public static readonly int payTryEquip = 3;
    public static readonly int payForGiftGameOnce = 5;
    public static readonly int spanCost = 100;

    /// <summary>Base gold of the video gold reward.</summary>
    public static readonly int enterFeeForMultiGame = 500;
    public static readonly int staminaPrice = 8;

    /// <summary>Seconds of waiting that one diamond buys.</summary>
    public static readonly int timeConvertPerDimond = 360;

    /// <summary>Seconds per regenerated stamina point.</summary>
    public static readonly float strengthRestroreTime = 1800f;

    /// <summary>Stamina regenerates only below this; also a new profile's stamina.</summary>
    public static readonly int maxStrenthRestroeThreshold = 9;
    public static readonly int maxStrenth = 999;
    public static readonly int advCdTimeForGold = 1800;
    public static readonly int initNormalEssence = 3;
    public static readonly int initEpicEssence = 0;
    public static readonly int howMuchEssenceSocreToEpic = 100;
    public static readonly int howMuchVideoForEpicEssence = 3;
    public static readonly int essenceForVideo = 30;
    public static readonly int howMushProbOnVideo = 2;
    public static readonly int dailyMulti = 5;
    public static readonly int awardDiamPerMissionPool = 5;
    public static readonly int facebookLoginAward = 100;

    /// <summary>One in this many special targets gives a prize in training (one in three times this in missions).</summary>
    public static readonly int specialPrizeProb = 5;
    public static readonly int specialPrizeGold = 500;
    public static readonly int specialPrizecash = 1;

    /// <summary>Largest winnings accepted in one step of a duel's statistics.</summary>
    public static readonly int maxAwardOnceMulti = 750000;
    public static readonly int maxAwardMultiplayWinCount = 5;
    public static readonly int expTrain = 150;
    public static readonly int expMission = 400;
    public static readonly int expMuti = 400;

    /// <summary>Experience for level 2; each further level needs <see cref="increaseExp"/> more.</summary>
    public static readonly int baseExp = 300;
    public static readonly int increaseExp = 200;
    public static readonly int testInitExp = 0;
    public static readonly int iapOrderRepeat = 9;
    public static readonly float iapFirstCheck = 180f;

    /// <summary>Days before a staged gift ends from which its last-day prompt shows.</summary>
    public static readonly float lastGiftPromDay = 1f;
    public static readonly float secondsOfDay = 86400f;
    public static readonly int ticketCount = 3;
    public static readonly float minDiffAwardTicket = 1.8f;
    public static readonly float achieveDoubleProbability = 0.4f;

    // Missions, challenge and prize draw.

    public static readonly int prepMissionCount = 15;
    public static readonly int norandomMissionCOunt = 20;
    public static readonly int howMushLevPerChallengeStage = 50;
    public static readonly int howMushLevPerPlayStage = 25;

    /// <summary>Mission refresh cooldown.</summary>
    public static readonly float challengeCd = 1800f;
    public static readonly int defaultRank = 100;
    public static readonly int maxChallengeRankScroe = 80;
    public static readonly int rankItemCount = 10;
    public static readonly int maxWindInChallenge = 8;
    public static readonly int[] challegeLevValue = [200, 300, 375, 425, 475, 500, 525];
    public static readonly int[] challegeLevReward = [800, 1200, 1500, 2000, 3000, 3000, 3000];
    public static readonly int maxDrawTimesInOneGame = 5;
    public static readonly float drawProbabilityInPrizeMode = 0.34f;
    public static readonly float equipProbabilityInPrizeMode = 0.1f;
    public static readonly float cashProbabilityIn = 0.2f;
    public static readonly float strengthProbabilityInPrizeMode = 0.2f;
    public static readonly float propProbabilityIn = 0.25f;
    public static readonly float goldProbabilityInPrizeMode = 0.25f;
    public static readonly float specialEquipProbability = 0.5f;
    public static readonly int maxFreePrizeTimeEveryDay = 5;
    public static readonly float freePrizeCD = 300f;

    // Unlocks, guides and pushes.

    public static readonly int freeTrainStage = 9;
    public static readonly int unlockTrainLev = 1;
    public static readonly int multigameUnlock = 5;

    /// <summary>Training levels passed before the single-player button opens the mode choice.</summary>
    public static readonly int challengeUnlock = 5;
    public static readonly int battleUnlock = 8;

    /// <summary>Total duel trophies that unlock Rush.</summary>
    public static readonly int rushUnlock = 12;

    /// <summary>Total duel trophies that unlock Classic.</summary>
    public static readonly int classicUnlock = 42;
    public static readonly int guidClassicLev = 3;
    public static readonly int guidRushLev = 2;
    public static readonly int guidMode = 0;
    public static readonly int firstTrainEpicArea = 10;
    public static readonly int freeStage = 4;

    /// <summary>Equipment ids offered by the free-equipment guide, first not-owned first: the items that play earns
    /// (ten training stages, three Classic wins, five Rush wins, fifteen duel wins), so that the guide always has a
    /// goal to show and a mode to start. An item with no unlock condition would read "0 / 0" and start nothing.</summary>
    public static readonly int[] freeEquipGuid = [3, 14, 28, 39];
    public static readonly int tryVideoEquipTime = 1;
    public static readonly float equipTryTime = 180f;
    public static readonly float pushBorderInterval = 300f;
    public static readonly int failtimeToPush = 3;
    public static readonly int failEquipMultiPush = 3;

    // Computer opponents.

    public static readonly int avgEvaluateTotal = 3;
    public static readonly int rushAiEvaAdjust = 100;
    public static readonly int minNormPlayProb = 30;
    public static readonly int maxNormPlayProb = 95;
    public static readonly int minNormFluctuateRange = 0;
    public static readonly int maxNormFluctuateRange = 6;
    public static readonly int minDiffcultResistance = 0;
    public static readonly int maxDiffcultResistance = 95;
    public static readonly int addArrowWhenPerf = 2;
    public static readonly int addArrowWhenGood = 1;
    public static readonly float winRateWhenOverThreshold = 0.38f;

    // Feature flags and platform.

    /// <summary>Online features: the server sequence, the room server and online purchases.</summary>
    public static bool isOnline = true;
    public static PlatformType platformType = PlatformType.andirodRelease;

    /// <summary>Default of the saved adverts-on flag.</summary>
    public static readonly bool isAdvOn = true;

    /// <summary>Resets all saved data whenever the loading scene starts.</summary>
    public static readonly bool isResetGameData = false;
    public static readonly bool isTestData = false;
    public static readonly bool isTestInAndrior = false;

    /// <summary>Shows the developer options; the launch option "--debug" sets it before the first frame.</summary>
    public static bool isDebug = false;
    public static readonly bool isUseGoogleHead = false;
    public static readonly bool isNeedServer = false;
    public static readonly bool isUpgrade = false;

    /// <summary>Filter of <see cref="GameLogger"/>.</summary>
    public static LogLevel logLev = LogLevel.Warnning;

    /// <summary>Seconds after which an unanswered platform request is given up.</summary>
    public static readonly int waitingTimeForSDK = 60;

    // Server endpoints: deployment settings, in the forms the connection expects.

    /// <summary>Account server addresses; one is picked at random at start.</summary>
    public static readonly List<string> wsSvcs = ["wss://127.0.0.1:10002"];

    /// <summary>The same servers by host name, tried after a failed connection.</summary>
    public static readonly List<string> wsSrvDnses = ["wss://localhost:10002"];

    /// <summary>Room server, host:port, until the login reply names one.</summary>
    public static readonly string customIpAddr = "localhost:30101";

    // Online play and the room server.

    public static readonly float refreshOnlineTime = 180f;

    /// <summary>Least seconds of game clock between two paid duel scores.</summary>
    public static readonly int minMultiInterval = 30;
    public static readonly int tmpRoomsMax = 8;
    public static readonly float autoRefreshRoomsTime = 15f;

    /// <summary>Entry fees, in gold, selectable for a custom room.</summary>
    public static readonly int[] customFees = [0, 500, 2000, 10000, 50000, 250000, 1000000];
    public static readonly int stageTotal = 8;

    /// <summary>Milliseconds.</summary>
    public static readonly int tcpHBTimeout = 10000;

    /// <summary>Milliseconds.</summary>
    public static readonly int tcpMsgTimeout = 10000;
    public static readonly float waitGameReadyTime = 2f;
    public static readonly float onlineDeltaTime = 0.2f;
    public static readonly float oppontentAdjustAimTime = 0.1f;

    /// <summary>Milliseconds of drift between the local and the server match clock the room reconnector allows.</summary>
    public static readonly long maylostTimeInGame = 3000;
    public static readonly float lostFocusMaxTime = 5f;
    public static readonly float maxReconnectTime = 9f;
    public static readonly float gameSyncMsgInterval = 0.5f;
    public static readonly float aimSyncBufferTime = 1f;
    public static readonly float adjustTimeInterval = 60f;
    public static readonly Vector3 ClassicParitlePos = new(0f, 87.5f, -274.9998f);
}
