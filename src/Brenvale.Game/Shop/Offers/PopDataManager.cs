/*
 * Holds the counters that decide whether a promotional pop-up, button or prompt may still be
 * shown, and saves them in Prefs. LoadLocalData must run first to fill the fields; CheckAfterInit
 * then tests the saved start time and calls RefreshPopData if a new day has begun. After that,
 * callers ask an Is or Can method and, once they have shown something, call the matching Add or
 * Set method, since asking counts nothing. The instance from GetInstance is shared, so
 * GiftPopControl and MultiLeftOfferControl see the same state.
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
    /// Local time of the last day reset, as text; empty until one has been saved.
    /// </summary>
    public string popStartTime = "";
    public int isPopFirstPurchase;
    /// <summary>
    /// Kept in memory only: LoadLocalData clears it, and GiftPopControl sets it when the main menu
    /// has shown an offer.
    /// </summary>
    public bool isMainPoped;
    public int isPopRmAdv;
    public int maxPopRmAdv = 5;
    public int ratePopCount;
    /// <summary>
    /// Not fixed: SetPopLimit rewrites it from popRefreshCount.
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
    /// <summary>
    /// A one-off flag: RefreshPopData leaves it alone, as it does isLike and isPopFirstPurchase, so
    /// these outlive the day.
    /// </summary>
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

    /// <summary>
    /// Creates the instance on first use without reading Prefs, so the fields hold their defaults
    /// until LoadLocalData runs.
    /// </summary>
    public static PopDataManager GetInstance() => instance ??= new PopDataManager();

    static void Save(string key, int value) => Prefs.SetInt(key, value);

    /// <summary>
    /// A key with no saved value gives 0 or an empty string, which reads as not shown yet. The key
    /// must be the same here and in the method that saves it, or the value is lost at the next
    /// start.
    /// </summary>
    public void LoadLocalData()
    {
        isMainPoped = false;
        popStartTime = Prefs.GetString(PrefKeys.PopStartTime, "");
        isPopFirstPurchase = Prefs.GetInt(PrefKeys.IsPopFirstPurchase, 0);
        isPopRmAdv = Prefs.GetInt(PrefKeys.IsPopRmAdv, 0);
        ratePopCount = Prefs.GetInt(PrefKeys.RatePopCount, 0);
        energyPopCount = Prefs.GetInt(PrefKeys.EnergyPopCount, 0);
        doubleRewardPopCount = Prefs.GetInt(PrefKeys.DoubleRewardPopCount, 0);
        energyBtnPopCount = Prefs.GetInt(PrefKeys.EnergyBtnPopCount, 0);
        doubleBtnPopCount = Prefs.GetInt(PrefKeys.DoubleBtnPopCount, 0);
        failedEquipPopCount = Prefs.GetInt(PrefKeys.FailedEquipPopCount, 0);
        reduceChestTimeCount = Prefs.GetInt(PrefKeys.ReduceChestTimeCount, 0);
        isPopChestGuid = Prefs.GetInt(PrefKeys.IsPopChestGuid, 0);
        popDailyCount = Prefs.GetInt(PrefKeys.PopDailyCount, 0);
        isLike = Prefs.GetInt(PrefKeys.IsLike, 0);
        stageLastPromPopCount = Prefs.GetInt(PrefKeys.StageLastPromPopCount, 0);
        isPopNewSale = Prefs.GetInt(PrefKeys.IsPopNewSale, 0);
        isPopSpinDaily = Prefs.GetInt(PrefKeys.IsPopSpinDaily, 0);
        stageOfferFeePopCount = Prefs.GetInt(PrefKeys.StageOfferFeePopCount, 0);
        trainStaminaPopCount = Prefs.GetInt(PrefKeys.TrainStaminaPopCount, 0);
        popRefreshCount = Prefs.GetInt(PrefKeys.PopRefreshCount, 0);
    }

    public void Init() { }

    public void CheckAfterInit()
    {
        if (TimeManager.GetInstance().IsDayRefresh(popStartTime))
            RefreshPopData();
        // Runs after the possible reset because the limit depends on popRefreshCount, which the
        // reset raises.
        SetPopLimit();
    }

    /// <summary>The day reset: today's counters back to 0, and the spin wheel's daily allowances restored.</summary>
    public void RefreshPopData()
    {
        popRefreshCount++;
        Save(PrefKeys.PopRefreshCount, popRefreshCount);
        popStartTime = TimeManager.GetInstance().NowLocalString();
        Prefs.SetString(PrefKeys.PopStartTime, popStartTime);
        // The assignment is also the argument, so the field and its saved copy become 0 in one
        // step. A new daily counter needs a line here as well as in LoadLocalData, or it would not
        // start again the next day.
        Save(PrefKeys.EnergyPopCount, energyPopCount = 0);
        Save(PrefKeys.DoubleRewardPopCount, doubleRewardPopCount = 0);
        Save(PrefKeys.EnergyBtnPopCount, energyBtnPopCount = 0);
        Save(PrefKeys.DoubleBtnPopCount, doubleBtnPopCount = 0);
        Save(PrefKeys.FailedEquipPopCount, failedEquipPopCount = 0);
        // This key and the next have no field in this class, so they are put back straight in
        // Prefs: the start time to empty, the index to -1.
        Prefs.SetString(PrefKeys.PopTrainBtnStartTime, "");
        Save(PrefKeys.PopTrainBtnIndex, -1);
        Save(PrefKeys.ReduceChestTimeCount, reduceChestTimeCount = 0);
        Save(PrefKeys.PopDailyCount, popDailyCount = 0);
        Save(PrefKeys.StageLastPromPopCount, stageLastPromPopCount = 0);
        Save(PrefKeys.RatePopCount, ratePopCount = 0);
        Save(PrefKeys.StageOfferFeePopCount, stageOfferFeePopCount = 0);
        Save(PrefKeys.TrainStaminaPopCount, trainStaminaPopCount = 0);
        Save(PrefKeys.IsPopNewSale, isPopNewSale = 0);
        Save(PrefKeys.IsPopSpinDaily, isPopSpinDaily = 0);
        Save(PrefKeys.IsPopRmAdv, isPopRmAdv = 0);
        var spin = LucySpinDataManager.GetInstance();
        spin.ResetFreeSpin();
        spin.ResetPopVideoSpin();
        // The spin count lives in another manager, so both its field and its saved value are
        // cleared here.
        spin.videoSpinUse = 0;
        Save(PrefKeys.VideoSpinUse, 0);
    }

    /// <summary>Two rate prompts a day at first, one from the fourth day reset on.</summary>
    public void SetPopLimit() => ratePopTotal = popRefreshCount > 3 ? 1 : 2;

    public void FirstPurchasePop() => Save(PrefKeys.IsPopFirstPurchase, isPopFirstPurchase = 1);

    public bool IsPopRate() => isLike == 0 && ratePopCount < ratePopTotal;

    /// <summary>
    /// The ++ stands in front so that Save gets the new count; behind the name it would store the
    /// old one, and a restart would forget a showing.
    /// </summary>
    public void AddRatePop() => Save(PrefKeys.RatePopCount, ++ratePopCount);

    /// <summary>
    /// With isLike at 1, IsPopRate stays false whatever the count, and the day reset does not undo
    /// it.
    /// </summary>
    public void SetRate() => Save(PrefKeys.IsLike, isLike = 1);

    /// <summary>
    /// With energyPopTotal at 4, counts 0 to 3 pass and the fourth AddEnergyPop closes the prompt
    /// until the day reset. Stamina must also be used up and the unlimited offer unsold.
    /// </summary>
    public bool IsPopEnergy() =>
        !GameSDKManager.GetIapIns().IsUnlimitSaled()
        && energyPopCount < energyPopTotal
        && GameDataManager.strenth <= 0;

    public void AddEnergyPop() => Save(PrefKeys.EnergyPopCount, ++energyPopCount);

    public bool IsPopDouble() =>
        !GameSDKManager.GetIapIns().IsDoubleSaled() && doubleRewardPopCount < doubleRewardPopTotal;

    public void AddDoubleRewardPop() => Save(PrefKeys.DoubleRewardPopCount, ++doubleRewardPopCount);

    public bool IsEnergyBtnPop() => energyBtnPopCount == 0;

    public void AddEnergyBtnPopCount() => Save(PrefKeys.EnergyBtnPopCount, ++energyBtnPopCount);

    public bool IsDoubleBtnPop() => doubleBtnPopCount == 0;

    public void AddDoubleBtnPopCount() => Save(PrefKeys.DoubleBtnPopCount, ++doubleBtnPopCount);

    /// <summary>
    /// Counts 0 to 8 pass, so there are at most nine pushes between resets, and only once
    /// gameFailedTime has reached failtimeToPush.
    /// </summary>
    public bool IsPopFailedEquip() =>
        GameDataManager.gameFailedTime >= GameConfig.failtimeToPush
        && failedEquipPopCount <= failedEquipPopTotal - 1;

    public void AddFailedEquipCount() => Save(PrefKeys.FailedEquipPopCount, ++failedEquipPopCount);

    public bool IsPopDaily() => popDailyCount == 0;

    public void AddPopDailyCount() => Save(PrefKeys.PopDailyCount, ++popDailyCount);

    public void SetPopNewSale() => Save(PrefKeys.IsPopNewSale, isPopNewSale = 1);

    public void SetPopSpin() => Save(PrefKeys.IsPopSpinDaily, isPopSpinDaily = 1);

    public void PopChestGuid() => Save(PrefKeys.IsPopChestGuid, isPopChestGuid = 1);

    public bool IsCanReduceChestTime() => reduceChestTimeCount < reduceChestTimeTotal;

    public void AddReduceChestTimeCount() =>
        Save(PrefKeys.ReduceChestTimeCount, ++reduceChestTimeCount);

    public bool IsPopStageFeeOffer() => stageOfferFeePopCount == 0;

    /// <summary>
    /// Sets 1 instead of adding, so a second showing cannot turn the state into 2, which means
    /// bought. While it is 1, MultiLeftOfferControl shows the entry-fee button; at 0 or 2 it turns
    /// to the epic chest instead.
    /// </summary>
    public void SetStageOfferFeePop() =>
        Save(PrefKeys.StageOfferFeePopCount, stageOfferFeePopCount = 1);

    public bool IsShowStageFeeBtn() => stageOfferFeePopCount == 1;

    public void SetStageFeeOfferFeeSaled() =>
        Save(PrefKeys.StageOfferFeePopCount, stageOfferFeePopCount = 2);

    public bool IsPopStageLastProm() => stageLastPromPopCount < stageLastPromPoTotal;

    public void AddStageLastPromPop() =>
        Save(PrefKeys.StageLastPromPopCount, ++stageLastPromPopCount);

    public bool IsPopTrainStamina() => trainStaminaPopCount < trainStaminaTotal;

    public void AddTrainStaminaPop() => Save(PrefKeys.TrainStaminaPopCount, ++trainStaminaPopCount);

    /// <summary>
    /// With maxPopRmAdv at 5, counts 0 to 4 pass; the day reset puts the count back to 0.
    /// </summary>
    public bool CanPopRmAdv() => isPopRmAdv < maxPopRmAdv;

    public void AddRmAdvPop() => Save(PrefKeys.IsPopRmAdv, ++isPopRmAdv);
}
