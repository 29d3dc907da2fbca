/*
 * Keeps the saved counters and flags that decide whether a promotional pop-up, offer button or
 * rate prompt may still be shown. LoadLocalData copies them from Prefs into the fields;
 * CheckAfterInit must follow it, since it compares the loaded day stamp with the clock, runs
 * RefreshPopData on a new day and then sets the rate limit. After that callers work in pairs: they
 * ask an Is or Can method, show the pop-up, and call the matching Add or Set method themselves,
 * because no test counts a showing. The tests read the fields, not Prefs, so the writing methods
 * change both together.
 */
namespace Brenvale.Game;

/// <summary>How often each promotional pop-up, offer button, badge and the rate prompt was shown today, and which one-off
/// guides were ever shown.</summary>
/// <remarks>Each counter is saved under its own name. The day reset runs only at start-up, so a run that crosses
/// midnight keeps the previous day's counters until the next start.</remarks>
public class PopDataManager
{
    static PopDataManager? instance;

    /// <summary>
    /// Local time text of the last day reset, which IsDayRefresh compares with the clock; empty
    /// until a first reset has been stored.
    /// </summary>
    public string popStartTime = "";
    public int isPopFirstPurchase;
    /// <summary>
    /// Held in memory only: a load sets it back to false, so it lasts for one run.
    /// </summary>
    public bool isMainPoped;
    /// <summary>
    /// A count, not a flag: AddRmAdvPop raises it, and with the limit of 5 CanPopRmAdv lets the
    /// values 0 to 4 through.
    /// </summary>
    public int isPopRmAdv;
    public int maxPopRmAdv = 5;
    public int ratePopCount;
    /// <summary>
    /// Not a fixed limit: SetPopLimit overwrites it with 1 or 2 at start-up.
    /// </summary>
    public static int ratePopTotal = 2;
    public int energyPopCount;
    public static int energyPopTotal = 4;
    public int doubleRewardPopCount;
    public static int doubleRewardPopTotal = 1;
    public int energyBtnPopCount;
    public const int energyBtnPopTotal = 1;
    public int doubleBtnPopCount;
    public const int doubleBtnPopTotal = 1;
    public int failedEquipPopCount;
    public const int failedEquipPopTotal = 9;
    public int reduceChestTimeCount;
    public const int reduceChestTimeTotal = 5;
    public int isPopChestGuid;
    public int popDailyCount;
    public int isLike;
    public int stageLastPromPopCount;
    public static int stageLastPromPoTotal = 1;
    public int isPopNewSale;
    public int isPopSpinDaily;

    /// <summary>The stage entry-fee offer today: 0 not shown, 1 shown, 2 bought.</summary>
    public int stageOfferFeePopCount;
    public int trainStaminaPopCount;
    public static int trainStaminaTotal = 1;

    /// <summary>Day resets since the first start.</summary>
    public int popRefreshCount;

    public static PopDataManager GetInstance() => instance ??= new PopDataManager();

    /// <summary>
    /// Callers pass an assignment or a prefix ++ as the value, so the field changes first and Prefs
    /// receives the new number. A postfix ++ would store the old one.
    /// </summary>
    static void Save(string key, int value) => Prefs.SetInt(key, value);

    public void LoadLocalData()
    {
        isMainPoped = false;
        popStartTime = Prefs.GetString("popStartTime", "");
        isPopFirstPurchase = Prefs.GetInt("isPopFirstPurchase", 0);
        isPopRmAdv = Prefs.GetInt("isPopRmAdv", 0);
        ratePopCount = Prefs.GetInt("ratePopCount", 0);
        energyPopCount = Prefs.GetInt("energyPopCount", 0);
        doubleRewardPopCount = Prefs.GetInt("doubleRewardPopCount", 0);
        energyBtnPopCount = Prefs.GetInt("energyBtnPopCount", 0);
        doubleBtnPopCount = Prefs.GetInt("doubleBtnPopCount", 0);
        failedEquipPopCount = Prefs.GetInt("failedEquipPopCount", 0);
        reduceChestTimeCount = Prefs.GetInt("reduceChestTimeCount", 0);
        isPopChestGuid = Prefs.GetInt("isPopChestGuid", 0);
        popDailyCount = Prefs.GetInt("popDailyCount", 0);
        isLike = Prefs.GetInt("isLike", 0);
        stageLastPromPopCount = Prefs.GetInt("stageLastPromPopCount", 0);
        isPopNewSale = Prefs.GetInt("isPopNewSale", 0);
        isPopSpinDaily = Prefs.GetInt("isPopSpinDaily", 0);
        stageOfferFeePopCount = Prefs.GetInt("stageOfferFeePopCount", 0);
        trainStaminaPopCount = Prefs.GetInt("trainStaminaPopCount", 0);
        popRefreshCount = Prefs.GetInt("popRefreshCount", 0);
    }

    public void Init() { }

    public void CheckAfterInit()
    {
        if (TimeManager.GetInstance().IsDayRefresh(popStartTime))
            RefreshPopData();
        // Comes after the reset because the limit depends on popRefreshCount, which the reset may
        // just have raised: going from 3 to 4 lowers the limit from 2 to 1 in the same start.
        SetPopLimit();
    }

    /// <summary>The day reset: today's counters back to 0, and the spin wheel's daily allowances restored.</summary>
    public void RefreshPopData()
    {
        // Goes up on a reset instead of back to 0. The reset also leaves isLike,
        // isPopFirstPurchase and isPopChestGuid alone, as those hold for good.
        popRefreshCount++;
        Save("popRefreshCount", popRefreshCount);
        // The new stamp closes the day; without it the next start would compare with the old day
        // and clear the counters again.
        popStartTime = TimeManager.GetInstance().NowLocalString();
        Prefs.SetString("popStartTime", popStartTime);
        Save("energyPopCount", energyPopCount = 0);
        Save("doubleRewardPopCount", doubleRewardPopCount = 0);
        Save("energyBtnPopCount", energyBtnPopCount = 0);
        Save("doubleBtnPopCount", doubleBtnPopCount = 0);
        Save("failedEquipPopCount", failedEquipPopCount = 0);
        // These two values have no field in this class, so only their saved copies are put back,
        // to an empty time and index -1.
        Prefs.SetString("popTrainBtnStartTime", "");
        Save("popTrainBtnIndex", -1);
        Save("reduceChestTimeCount", reduceChestTimeCount = 0);
        Save("popDailyCount", popDailyCount = 0);
        Save("stageLastPromPopCount", stageLastPromPopCount = 0);
        Save("ratePopCount", ratePopCount = 0);
        Save("stageOfferFeePopCount", stageOfferFeePopCount = 0);
        Save("trainStaminaPopCount", trainStaminaPopCount = 0);
        Save("isPopNewSale", isPopNewSale = 0);
        Save("isPopSpinDaily", isPopSpinDaily = 0);
        Save("isPopRmAdv", isPopRmAdv = 0);
        var spin = LucySpinDataManager.GetInstance();
        spin.ResetFreeSpin();
        spin.ResetPopVideoSpin();
        spin.videoSpinUse = 0;
        Save("videoSpinUse", 0);
    }

    /// <summary>Two rate prompts a day at first, one from the fourth day reset on.</summary>
    public void SetPopLimit() => ratePopTotal = popRefreshCount > 3 ? 1 : 2;

    public void FirstPurchasePop() => Save("isPopFirstPurchase", isPopFirstPurchase = 1);

    /// <summary>
    /// A like ends the prompt whatever the day's count is. Otherwise a limit of 2 lets the counts 0
    /// and 1 pass.
    /// </summary>
    public bool IsPopRate() => isLike == 0 && ratePopCount < ratePopTotal;

    public void AddRatePop() => Save("ratePopCount", ++ratePopCount);

    public void SetRate() => Save("isLike", isLike = 1);

    /// <summary>
    /// IsUnlimitSaled is true in every state but on sale, so this pop-up needs the offer to be on
    /// sale, fewer than 4 showings today and no strength left.
    /// </summary>
    public bool IsPopEnergy() =>
        !GameSDKManager.GetIapIns().IsUnlimitSaled()
        && energyPopCount < energyPopTotal
        && GameDataManager.strenth <= 0;

    public void AddEnergyPop() => Save("energyPopCount", ++energyPopCount);

    public bool IsPopDouble() =>
        !GameSDKManager.GetIapIns().IsDoubleSaled() && doubleRewardPopCount < doubleRewardPopTotal;

    public void AddDoubleRewardPop() => Save("doubleRewardPopCount", ++doubleRewardPopCount);

    public bool IsEnergyBtnPop() => energyBtnPopCount == 0;

    public void AddEnergyBtnPopCount() => Save("energyBtnPopCount", ++energyBtnPopCount);

    public bool IsDoubleBtnPop() => doubleBtnPopCount == 0;

    public void AddDoubleBtnPopCount() => Save("doubleBtnPopCount", ++doubleBtnPopCount);

    /// <summary>
    /// Enough failed games must come first; then the counts 0 to 8 pass, which makes nine showings
    /// a day.
    /// </summary>
    public bool IsPopFailedEquip() =>
        GameDataManager.gameFailedTime >= GameConfig.failtimeToPush
        && failedEquipPopCount <= failedEquipPopTotal - 1;

    public void AddFailedEquipCount() => Save("failedEquipPopCount", ++failedEquipPopCount);

    public bool IsPopDaily() => popDailyCount == 0;

    public void AddPopDailyCount() => Save("popDailyCount", ++popDailyCount);

    public void SetPopNewSale() => Save("isPopNewSale", isPopNewSale = 1);

    public void SetPopSpin() => Save("isPopSpinDaily", isPopSpinDaily = 1);

    public void PopChestGuid() => Save("isPopChestGuid", isPopChestGuid = 1);

    public bool IsCanReduceChestTime() => reduceChestTimeCount < reduceChestTimeTotal;

    public void AddReduceChestTimeCount() => Save("reduceChestTimeCount", ++reduceChestTimeCount);

    /// <summary>
    /// The three values exclude one another: at 0 the pop-up may show, at 1 only the button does,
    /// and at 2 neither does until the day reset returns the value to 0.
    /// </summary>
    public bool IsPopStageFeeOffer() => stageOfferFeePopCount == 0;

    public void SetStageOfferFeePop() => Save("stageOfferFeePopCount", stageOfferFeePopCount = 1);

    public bool IsShowStageFeeBtn() => stageOfferFeePopCount == 1;

    public void SetStageFeeOfferFeeSaled() =>
        Save("stageOfferFeePopCount", stageOfferFeePopCount = 2);

    public bool IsPopStageLastProm() => stageLastPromPopCount < stageLastPromPoTotal;

    public void AddStageLastPromPop() => Save("stageLastPromPopCount", ++stageLastPromPopCount);

    public bool IsPopTrainStamina() => trainStaminaPopCount < trainStaminaTotal;

    public void AddTrainStaminaPop() => Save("trainStaminaPopCount", ++trainStaminaPopCount);

    public bool CanPopRmAdv() => isPopRmAdv < maxPopRmAdv;

    public void AddRmAdvPop() => Save("isPopRmAdv", ++isPopRmAdv);
}
