namespace Brenvale.Game;

public partial class GameChestDataManager
{
    /// <summary>Seconds one rewarded video cuts from the waiting slot.</summary>
    const int VideoCut = 1800;

    public void LoadLocalFreeSlots()
    {
        isFreeSlotsFirst = Prefs.GetInt(PrefKeys.IsFreeSlotsFirst, 1);
        viewReduceChestTimes = Prefs.GetInt(PrefKeys.ViewReduceChestTimes, 0);
        freeSlots = new FreeSoltlist
        {
            freeSlots = JsonUtil.ParseFreeSlots(Prefs.GetString(PrefKeys.FreeSlots, "")),
        };
        if (freeSlots.freeSlots.Count == 0)
        {
            for (var i = 0; i < freeSlotsCount; i++)
                freeSlots.freeSlots.Add(new FreeSolt());
            SaveFreeSlots();
            return;
        }
        RepairFreeSlots();
    }

    /// <summary>A damaged saved list still gives four slots, and a chest id outside the table an empty slot.</summary>
    void RepairFreeSlots()
    {
        var slots = freeSlots.freeSlots;
        var changed = slots.Count != freeSlotsCount;
        if (slots.Count > freeSlotsCount)
            slots.RemoveRange(freeSlotsCount, slots.Count - freeSlotsCount);
        while (slots.Count < freeSlotsCount)
            slots.Add(new FreeSolt());
        foreach (var slot in slots)
        {
            if (
                slot.chestId <= gameChestDatas.Count
                && slot.status is >= FreeSlotStatus.empty and <= FreeSlotStatus.unlock
            )
                continue;
            slot.chestId = -1;
            slot.status = FreeSlotStatus.empty;
            changed = true;
        }
        if (changed)
            SaveFreeSlots();
    }

    public void SaveFreeSlots() => Prefs.SetString(PrefKeys.FreeSlots, freeSlots.ToJson());

    public bool CheckHasEmptyFreeSlot() => freeSlots.freeSlots.Any(s => s.chestId <= 0);

    /// <summary>Puts a chest into the lowest empty slot, locked; the very first chest ever lands unlocked in slot 0.</summary>
    public bool AddFreeSlot(int chestId, int stage)
    {
        var index = freeSlots.freeSlots.FindIndex(s => s.chestId <= 0);
        if (index < 0)
            return false;
        var slot = freeSlots.freeSlots[index];
        slot.chestId = chestId;
        slot.stage = stage;
        if (isFreeSlotsFirst == 1 && index == 0)
        {
            slot.status = FreeSlotStatus.unlock;
            isFreeSlotsFirst = 0;
            Prefs.SetInt(PrefKeys.IsFreeSlotsFirst, 0);
            ResetAdvReduceTimes();
        }
        else
            slot.status = FreeSlotStatus.locked;
        SaveFreeSlots();
        return true;
    }

    public FreeSolt GetFreeSlotData(int index) => freeSlots.freeSlots[index];

    public int GetWaitUnlockFreeSlot() =>
        freeSlots.freeSlots.FindIndex(s => s.status == FreeSlotStatus.waitUnlock);

    /// <summary>Starts the wait of a locked chest; the one-at-a-time rule is the slot pop-up's.</summary>
    public bool WaitUnlockFreeSlot(int index)
    {
        var slot = freeSlots.freeSlots[index];
        if (slot.chestId < 1 || slot.status != FreeSlotStatus.locked)
            return false;
        slot.status = FreeSlotStatus.waitUnlock;
        slot.starTime = Invariant.Text(TimeManager.GetInstance().Now());
        SaveFreeSlots();
        ResetAdvReduceTimes();
        return true;
    }

    /// <summary>Whole seconds of wait left, measured on the game clock so the wait runs on while the game is closed.</summary>
    public int GetSlotUnlockLeftTime(int index)
    {
        var slot = freeSlots.freeSlots[index];
        if (slot.chestId <= 0)
            return 0;
        var elapsed = Invariant.TryParseDate(slot.starTime, out var start)
            ? (TimeManager.GetInstance().Now() - start).TotalSeconds
            : 0;
        var cut = index == GetWaitUnlockFreeSlot() ? VideoCut * viewReduceChestTimes : 0;
        var left = (int)(GetChestData(slot.chestId).unlockTime - elapsed - cut);
        return Math.Max(0, left);
    }

    public bool CheckFreeFlotUnlock(int index)
    {
        if (GetSlotUnlockLeftTime(index) > 0)
            return true;
        UnlockFreeSlot(index);
        return false;
    }

    public void UnlockFreeSlot(int index)
    {
        freeSlots.freeSlots[index].status = FreeSlotStatus.unlock;
        SaveFreeSlots();
        ResetAdvReduceTimes();
    }

    public bool ReceiveFreeSlot(int index)
    {
        var slot = freeSlots.freeSlots[index];
        if (slot.chestId <= 0 || slot.status != FreeSlotStatus.unlock)
            return false;
        EmptySlot(slot);
        return true;
    }

    public bool ReceiveFreeSlotForce(int index)
    {
        var slot = freeSlots.freeSlots[index];
        if (slot.chestId <= 0)
            return false;
        EmptySlot(slot);
        return true;
    }

    /// <summary>Empties a slot holding a chest unless it is already empty; nothing calls it.</summary>
    public bool ClearFreeSlot(int index)
    {
        var slot = freeSlots.freeSlots[index];
        if (slot.chestId <= 0 || slot.status == FreeSlotStatus.empty)
            return false;
        EmptySlot(slot);
        return true;
    }

    // Stage and start stay as they were; the next chest overwrites them.
    void EmptySlot(FreeSolt slot)
    {
        slot.chestId = -1;
        slot.status = FreeSlotStatus.empty;
        SaveFreeSlots();
    }

    public void AddAdvReduceTimes()
    {
        viewReduceChestTimes++;
        Prefs.SetInt(PrefKeys.ViewReduceChestTimes, viewReduceChestTimes);
    }

    /// <summary>Closes the cut tally; a wait that took any cut counts once toward today's cap.</summary>
    public void ResetAdvReduceTimes()
    {
        if (viewReduceChestTimes > 0)
            PopDataManager.GetInstance().AddReduceChestTimeCount();
        viewReduceChestTimes = 0;
        Prefs.SetInt(PrefKeys.ViewReduceChestTimes, 0);
    }
}
