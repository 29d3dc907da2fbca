/*
 * Tracks which offers are on sale, expired or bought, and runs the sale windows of the
 * first-purchase pack and the multiplayer stage gifts. LoadOfferStates must run before the stage
 * methods, because it fills the two stage lists and gives them the same length. A one-off offer is
 * a single status written through SetStatus, while a stage gift has a status and a start time,
 * both at index stage minus 2. No timer runs here: a window that has passed is recorded as expired
 * only when a check method is called. Selling or expiring a stage gift also restarts other gifts,
 * so those methods save both lists.
 */
namespace Brenvale.Game;

public partial class IapControl
{
    public int firstPurchaseStatus;
    public string firstPurchaseStart = "";
    public int multiEpicStatus;
    public int trainEpicStatus;
    public int unlimitedEngergy;
    public int doubleRewardEngergy;
    public int magicHeadStatus;

    /// <summary>Stage gift status of multiplayer stage s at index s − 2.</summary>
    public List<int> multiStageSaleStatus = [];

    /// <summary>Start of each stage gift's sale, same index; empty when not on sale.</summary>
    public string[] multiStageSaleStart = [];

    const int Saling = (int)IapSaleStatus.saling;
    const int Expire = (int)IapSaleStatus.expire;
    const int Saled = (int)IapSaleStatus.saled;
    const int WaitSale = (int)IapSaleStatus.waitSale;

    static string NowText => TimeManager.GetInstance().NowLocalString();

    /// <summary>
    /// Stage 1 has no gift, so there is one gift fewer than trophies: a count of 6 gives 5 gifts,
    /// for stages 2 to 6 at index 0 to 4.
    /// </summary>
    static int StageGiftCount => GameDataManager.GetMultiTrophyCount() - 1;

    void LoadOfferStates()
    {
        firstPurchaseStatus = Prefs.GetInt(PrefKeys.FirstPurchaseStatus, 0);
        firstPurchaseStart = Prefs.GetString(PrefKeys.FirstPurchaseStart, "");
        multiEpicStatus = Prefs.GetInt(PrefKeys.MultiEpicStatus, 0);
        trainEpicStatus = Prefs.GetInt(PrefKeys.TrainEpicStatus, 0);
        magicHeadStatus = Prefs.GetInt(PrefKeys.MagicHeadStatus, 0);
        unlimitedEngergy = Prefs.GetInt(PrefKeys.UnlimitedEngergy, 0);
        doubleRewardEngergy = Prefs.GetInt(PrefKeys.DoubleRewardEngergy, 0);

        multiStageSaleStatus = [.. Prefs.GetIntArray(PrefKeys.MultiStageSaleStatus) ?? []];
        var stored = multiStageSaleStatus.Count;
        // Gifts without a stored entry wait for sale. With 3 stored entries and 5 gifts two are
        // appended; surplus entries are kept, not cut.
        while (multiStageSaleStatus.Count < StageGiftCount)
            multiStageSaleStatus.Add(WaitSale);
        if (multiStageSaleStatus.Count != stored)
            SaveStageStatus();
        var starts = Prefs.GetStringArray(PrefKeys.MultiStageSaleStart) ?? [];
        // Sized by the statuses and not by the stored starts, so that each status has a start at
        // its own index; missing or null starts become empty.
        multiStageSaleStart = new string[multiStageSaleStatus.Count];
        for (var i = 0; i < multiStageSaleStart.Length; i++)
            multiStageSaleStart[i] = i < starts.Length ? starts[i] ?? "" : "";
    }

    void SaveStageStatus() =>
        Prefs.SetIntArray(PrefKeys.MultiStageSaleStatus, [.. multiStageSaleStatus]);

    void SaveStageStart() =>
        Prefs.SetStringArray(PrefKeys.MultiStageSaleStart, multiStageSaleStart);

    /// <summary>
    /// Writes the field and Prefs together so that they can't drift apart; the ref parameter lets
    /// the one-off offers share this one path.
    /// </summary>
    void SetStatus(ref int field, string key, int value)
    {
        field = value;
        Prefs.SetInt(key, value);
    }

    public void SaleFirstPurchase() =>
        SetStatus(ref firstPurchaseStatus, PrefKeys.FirstPurchaseStatus, Saled);

    public void SaleMultiEpicGift() =>
        SetStatus(ref multiEpicStatus, PrefKeys.MultiEpicStatus, Saled);

    public void SaleTrainEpicGift() =>
        SetStatus(ref trainEpicStatus, PrefKeys.TrainEpicStatus, Saled);

    public void SaleMagicHeadGift() =>
        SetStatus(ref magicHeadStatus, PrefKeys.MagicHeadStatus, Saled);

    public void SaleUnlimitedEngergy() =>
        SetStatus(ref unlimitedEngergy, PrefKeys.UnlimitedEngergy, Saled);

    public void SaleDoubleReward() =>
        SetStatus(ref doubleRewardEngergy, PrefKeys.DoubleRewardEngergy, Saled);

    // Any state but on sale counts as owned, as the shop and the stamina and reward code expect.
    public bool IsMutiEpicGiftSaled() => multiEpicStatus != Saling;

    public bool IsTrainEpicGiftSaled() => trainEpicStatus != Saling;

    public bool IsMagicHeadSaled() => magicHeadStatus != Saling;

    public bool IsUnlimitSaled() => unlimitedEngergy != Saling;

    public bool IsDoubleSaled() => doubleRewardEngergy != Saling;

    public bool IsFirstPurchaseSaling() => firstPurchaseStatus == Saling;

    /// <summary>
    /// Changes the status only. A pack put on sale here without a start time gets its window from
    /// CheckFirstPurchaseInfo.
    /// </summary>
    public void SetFirstPurchaseStatus(int value) =>
        SetStatus(ref firstPurchaseStatus, PrefKeys.FirstPurchaseStatus, value);

    public void SetMultiEpicStatus(int value) =>
        SetStatus(ref multiEpicStatus, PrefKeys.MultiEpicStatus, value);

    public void SetTrainEpicStatus(int value) =>
        SetStatus(ref trainEpicStatus, PrefKeys.TrainEpicStatus, value);

    public void SetUnlimitedEngergyStatus(int value) =>
        SetStatus(ref unlimitedEngergy, PrefKeys.UnlimitedEngergy, value);

    public void SetDoubleRewardEngergy(int value) =>
        SetStatus(ref doubleRewardEngergy, PrefKeys.DoubleRewardEngergy, value);

    public void SetMagicHeadStatus(int value) =>
        SetStatus(ref magicHeadStatus, PrefKeys.MagicHeadStatus, value);

    /// <summary>Copies the server's stage gift statuses; a list shorter than the local one is refused.</summary>
    public void SetMultiStageListStatus(List<int> list)
    {
        // Refused as a whole before anything is copied, so a short list can't leave a mix of
        // server and local statuses.
        if (list.Count < multiStageSaleStatus.Count)
        {
            Log.Error("SetMultiStageListStatus failed");
            return;
        }
        // Start times are not part of the copy: a gift put on sale here without one gets it in the
        // next CheckHasStageGiftExpire. Entries beyond StageGiftCount are ignored.
        for (var i = 0; i < StageGiftCount && i < list.Count; i++)
        {
            if (i < multiStageSaleStatus.Count)
                multiStageSaleStatus[i] = list[i];
            else
                multiStageSaleStatus.Add(list[i]);
        }
        SaveStageStatus();
    }

    /// <summary>Starts the first-purchase window on a device that has none.</summary>
    /// <remarks>A pack the server's record marks as bought stays bought: only its start time is set.</remarks>
    public void CheckFirstPurchaseInfo()
    {
        // An empty start is the sign that no window was opened yet. A filled one, even long past,
        // leads only to the expiry check, so the window does not open twice.
        if (string.IsNullOrEmpty(firstPurchaseStart))
        {
            firstPurchaseStart = NowText;
            Prefs.SetString(PrefKeys.FirstPurchaseStart, firstPurchaseStart);
            if (firstPurchaseStatus != Saled)
                SetStatus(ref firstPurchaseStatus, PrefKeys.FirstPurchaseStatus, Saling);
        }
        else
            CheckFirstPurchaseExpire();
    }

    public void CheckFirstPurchaseExpire()
    {
        if (firstPurchaseStatus != Saling)
            return;
        // The start time stays in place after expiry; clearing it would make
        // CheckFirstPurchaseInfo open a second window.
        if (TimeManager.GetInstance().GetLeftTime(firstPurchaseStart, firstPurchaseExpireTime) <= 0)
            SetStatus(ref firstPurchaseStatus, PrefKeys.FirstPurchaseStatus, Expire);
    }

    /// <summary>Seconds left of the first-purchase window; negative once passed and not yet recorded as expired.</summary>
    public float GetFirstPurchaseLeftTime() =>
        firstPurchaseStatus != Saling
            ? 0
            : TimeManager.GetInstance().GetLeftTime(firstPurchaseStart, firstPurchaseExpireTime);

    /// <summary>
    /// Guards the index stage - 2: stage 1 would give -1.
    /// </summary>
    static bool IsGiftStage(int stage) =>
        stage >= 2 && stage <= GameDataManager.GetMultiTrophyCount();

    public void UnlockNewStageGift(int stage)
    {
        if (!IsGiftStage(stage))
        {
            Log.Error("not found stage:" + stage);
            return;
        }
        // The former state is not looked at, so unlocking a gift that is already on sale restarts
        // its window.
        multiStageSaleStatus[stage - 2] = Saling;
        SaveStageStatus();
        multiStageSaleStart[stage - 2] = NowText;
        SaveStageStart();
    }

    /// <summary>Runs the stage gift clocks; when one gift ends, every gift on sale above it starts a new window.</summary>
    public void CheckHasStageGiftExpire()
    {
        // Stays true once set, because later gifts on sale then leave through the continue below.
        // So at most one gift expires in a pass.
        var lowerEnded = false;
        var filled = false;
        var time = TimeManager.GetInstance();
        // The order from the lowest stage up decides which gifts restart. Say stages 2, 3 and 4
        // are on sale and only stage 2 has time left: stage 2 keeps its clock, stage 3 expires,
        // and stage 4 gets a fresh window although its own had run out too.
        for (var i = 0; i < multiStageSaleStatus.Count; i++)
        {
            if (multiStageSaleStatus[i] != Saling)
                continue;
            // A gift on sale without a start, for example after a status copied from the server,
            // begins its window now.
            if (string.IsNullOrEmpty(multiStageSaleStart[i]))
            {
                multiStageSaleStart[i] = NowText;
                filled = true;
            }
            if (lowerEnded)
            {
                multiStageSaleStart[i] = NowText;
                continue;
            }
            if (time.GetLeftTime(multiStageSaleStart[i], multiStageExpireTime) > 0)
                lowerEnded = false;
            else
            {
                multiStageSaleStart[i] = "";
                multiStageSaleStatus[i] = Expire;
                lowerEnded = true;
            }
        }
        // Covers each change the loop can make: a restart happens only after a gift has ended, so
        // it needs no flag of its own.
        if (lowerEnded || filled)
        {
            SaveStageStatus();
            SaveStageStart();
        }
    }

    /// <summary>
    /// Changes memory only; the caller has to save the starts.
    /// </summary>
    void RestartGiftsOnSale()
    {
        for (var i = 0; i < multiStageSaleStatus.Count; i++)
            if (multiStageSaleStatus[i] == Saling)
                multiStageSaleStart[i] = NowText;
    }

    public void SetStageGiftExpire(int stage)
    {
        // The stage must be one with a gift, as the index is not checked here. The gift is marked
        // expired before the restart, or it would still count as on sale and get a new start.
        // Unlike the clock pass, this restarts gifts below the stage as well.
        multiStageSaleStart[stage - 2] = "";
        multiStageSaleStatus[stage - 2] = Expire;
        RestartGiftsOnSale();
        SaveStageStatus();
        SaveStageStart();
    }

    /// <summary>Marks a stage gift bought; the gifts on sale restart and expired ones go on sale again.</summary>
    public void SaleStageGift(int stage)
    {
        if (!IsGiftStage(stage))
        {
            Log.Error("not found stage:" + stage);
            return;
        }
        // Marked as bought before the loop, so that the loop does not restart it.
        multiStageSaleStatus[stage - 2] = Saled;
        multiStageSaleStart[stage - 2] = "";
        // Bought gifts and gifts waiting for their stage are left as they are. With stage 2
        // expired, 3 on sale and 4 waiting, buying 3 puts 2 back on sale from now, while 4 goes on
        // waiting.
        for (var i = 0; i < multiStageSaleStatus.Count; i++)
        {
            if (multiStageSaleStatus[i] == Saling)
                multiStageSaleStart[i] = NowText;
            else if (multiStageSaleStatus[i] == Expire)
            {
                multiStageSaleStatus[i] = Saling;
                multiStageSaleStart[i] = NowText;
            }
        }
        SaveStageStatus();
        SaveStageStart();
    }

    /// <summary>
    /// Searches from the top, so the highest stage wins: with stages 2 and 4 on sale it returns 4,
    /// and with none on sale -1.
    /// </summary>
    public int GetMultiStageGift()
    {
        for (var i = multiStageSaleStatus.Count - 1; i >= 0; i--)
            if (multiStageSaleStatus[i] == Saling)
                return i + 2;
        return -1;
    }

    /// <summary>Seconds left of a stage gift's sale, not below 0; a gift without a start counts as just started.</summary>
    public float GetStageGiftLeftTime(int stage) =>
        Math.Max(
            0,
            TimeManager
                .GetInstance()
                .GetLeftTime(multiStageSaleStart[stage - 2], multiStageExpireTime)
        );

    /// <summary>
    /// True for a waiting or expired gift too, not just a bought one. The stage must have a gift,
    /// as the index is not checked.
    /// </summary>
    public bool IsMutiStageSaled(int stage) => multiStageSaleStatus[stage - 2] != Saling;
}
