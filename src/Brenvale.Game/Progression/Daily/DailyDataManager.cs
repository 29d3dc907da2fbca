namespace Brenvale.Game;

/// <summary>The daily tasks: five task types drawn each calendar day plus the all-complete task, their progress, and
/// which are done and rewarded.</summary>
/// <remarks>Everything is kept on the device. The row of each type (target, text, reward) is drawn again at every
/// start; the day's types, progress and marks stay.</remarks>
public static class DailyDataManager
{
    public static List<DailyData> dailyDatas = [];

    /// <summary>For type t at index t − 1, the ids of its rows in table order.</summary>
    public static List<List<int>> dailyGrpByType = [];

    /// <summary>The row id in use for each of today's types, same index.</summary>
    public static List<int> dailyInuse = [];

    /// <summary>Row ids in display order, the all-complete row last.</summary>
    public static List<int> dailyShowOrder = [];

    /// <summary>Completions counted in memory; nothing reads it.</summary>
    public static int dailyCompleteCount;
    public static string lastDailyTime = "";
    public static int[] completeBitmap = [];
    public static int[] receiveBitmap = [];

    /// <summary>Today's six task types, ascending; the last is always the all-complete task.</summary>
    public static List<int> curTaskTypes = [];

    /// <summary>Progress of each of today's tasks, same index; not capped at the target.</summary>
    public static List<int> completePercent = [];
    public static int dailyCount = 6;
    public static int typeCount = 15;
    public static bool isAllReceived;

    /// <summary>Daily rewards taken over the player's lifetime.</summary>
    public static int dailyCompleteTotal;

    public static void ReadConf() => dailyDatas = JsonUtil.ParseDailyDatas();

    public static void Init()
    {
        dailyShowOrder = [];
        dailyCompleteTotal = Prefs.GetInt(PrefKeys.DailyCompleteTotal, 0);
        GrpByType();
    }

    /// <summary>Groups the table's row ids by task type, in table order.</summary>
    static void GrpByType()
    {
        dailyGrpByType = [];
        for (var t = 0; t < typeCount; t++)
            dailyGrpByType.Add([]);
        foreach (var row in dailyDatas)
        {
            var t = (int)row.task;
            if (t >= 1 && t <= typeCount)
                dailyGrpByType[t - 1].Add(row.id);
        }
    }

    public static void CheckAfterInit()
    {
        CheckRefreshDailyTask();
        ReorderDailyDataByType();
        ResetDailyShowOrder();
        dailyCompleteCount = GetCompleteCount();
    }

    static void CheckRefreshDailyTask()
    {
        lastDailyTime = Prefs.GetString(PrefKeys.LastDailyTime, "");
        if (
            TimeManager.GetInstance().IsDayRefresh(lastDailyTime)
            || GameDataManager.isNeedRefreshData
        )
        {
            // A new data version draws the day once: the loading runs again in the same run (after a lost
            // connection, for one) and must find the day's progress where play left it.
            GameDataManager.isNeedRefreshData = false;
            RefreshDailyTask();
            return;
        }
        curTaskTypes = [.. Prefs.GetIntArray(PrefKeys.CurTaskTypes) ?? []];
        completePercent = [.. Prefs.GetIntArray(PrefKeys.DailyCompPercent) ?? []];
        BitMapManager.LoadLoacalBitmap(typeCount, ref completeBitmap, PrefKeys.DailyCompleteBitmap);
        BitMapManager.LoadLoacalBitmap(typeCount, ref receiveBitmap, PrefKeys.DailyReceiveBitmap);
        isAllReceived = Prefs.GetInt(PrefKeys.IsAllDailyReceived, 0) == 1;
        // A saved day whose lists no longer line up with each other or the table starts a new day.
        if (!IsSavedDayIntact())
            RefreshDailyTask();
    }

    static bool IsSavedDayIntact() =>
        curTaskTypes.Count > 0
        && completePercent.Count == curTaskTypes.Count
        && curTaskTypes[^1] == (int)TaskType.completeDaily
        && curTaskTypes.TrueForAll(t =>
            t >= 1 && t <= typeCount && dailyGrpByType[t - 1].Count > 0
        );

    /// <summary>Draws a new day: five distinct types (a type's chance grows with its rows) plus the all-complete task.</summary>
    static void RefreshDailyTask()
    {
        dailyCompleteCount = 0;
        lastDailyTime = TimeManager.GetInstance().NowLocalString();
        Prefs.SetString(PrefKeys.LastDailyTime, lastDailyTime);
        isAllReceived = false;
        ResetTaskPool();
        BitMapManager.ResetBitMap(typeCount, ref completeBitmap, PrefKeys.DailyCompleteBitmap);
        BitMapManager.ResetBitMap(typeCount, ref receiveBitmap, PrefKeys.DailyReceiveBitmap);
        completePercent = [.. curTaskTypes.Select(_ => 0)];
        BitMapManager.SaveLoacalBitmap(completeBitmap, PrefKeys.DailyCompleteBitmap);
        BitMapManager.SaveLoacalBitmap(receiveBitmap, PrefKeys.DailyReceiveBitmap);
        Prefs.SetIntArray(PrefKeys.DailyCompPercent, [.. completePercent]);
    }

    /// <summary>Draws today's types: rows are picked at random without return, each adding its type once, until five
    /// types are drawn; the all-complete task comes last.</summary>
    static void ResetTaskPool()
    {
        curTaskTypes = [];
        var candidates = Enumerable.Range(0, dailyDatas.Count).ToList();
        while (curTaskTypes.Count < dailyCount - 1 && candidates.Count > 0)
        {
            var k = Rng.Range(0, candidates.Count);
            var type = (int)dailyDatas[candidates[k]].task;
            if (type != (int)TaskType.completeDaily && !curTaskTypes.Contains(type))
                curTaskTypes.Add(type);
            candidates.RemoveAt(k);
        }
        curTaskTypes.Add((int)TaskType.completeDaily);
        curTaskTypes.Sort();
        Prefs.SetIntArray(PrefKeys.CurTaskTypes, [.. curTaskTypes]);
    }

    /// <summary>Draws the row of each of today's types again.</summary>
    static void ReorderDailyDataByType()
    {
        dailyInuse = [];
        foreach (var type in curTaskTypes)
        {
            var rows = type >= 1 && type <= typeCount ? dailyGrpByType[type - 1] : [];
            if (rows.Count > 0)
                dailyInuse.Add(rows[Rng.Range(0, rows.Count)]);
        }
    }

    /// <summary>Rebuilds the display order: tasks ready to reward first, then open ones, then rewarded ones, and the
    /// all-complete task last.</summary>
    public static void ResetDailyShowOrder()
    {
        dailyShowOrder.Clear();
        if (curTaskTypes.Count == 0)
            return;
        int done = 0,
            open = 0;
        for (var i = 0; i < curTaskTypes.Count - 1; i++)
        {
            var id = dailyInuse[i];
            switch (GetTaskStatus(i))
            {
                case TaskStatus.completed:
                    dailyShowOrder.Insert(done, id);
                    done++;
                    open++;
                    break;
                case TaskStatus.notComplete:
                    dailyShowOrder.Insert(open, id);
                    open++;
                    break;
                default:
                    dailyShowOrder.Add(id);
                    break;
            }
        }
        dailyShowOrder.Add(dailyInuse[curTaskTypes.Count - 1]);
    }

    /// <summary>Adds progress to today's task of a type; a type not drawn today is ignored.</summary>
    public static void AddCompPercetCount(TaskType type, int count)
    {
        var index = GetIndexOfCurTasks(type);
        if (index < 0)
        {
            Log.Info("there is no type of data :" + type);
            return;
        }
        completePercent[index] += count;
        Prefs.SetIntArray(PrefKeys.DailyCompPercent, [.. completePercent]);
    }

    public static int GetCompPercetCount(TaskType type)
    {
        var index = GetIndexOfCurTasks(type);
        if (index < 0)
        {
            Log.Error("there is no type of data :" + type);
            return 0;
        }
        return completePercent[index];
    }

    public static DailyData? GetDailyDataWithType(TaskType type)
    {
        var index = GetIndexOfCurTasks(type);
        return index < 0 || index >= dailyInuse.Count ? null : GetDailyData(dailyInuse[index]);
    }

    public static bool IsTaskComplete(TaskType type)
    {
        if (type == TaskType.completeDaily)
            return GetReceiveCount() >= dailyCount - 1;
        var row = GetDailyDataWithType(type);
        if (row == null)
        {
            Log.Error("there is no type of data :" + type);
            return false;
        }
        return completePercent[GetIndexOfCurTasks(type)] >= row.passdata;
    }

    /// <summary>Marks a type completed when it has just become complete; true only on that change.</summary>
    public static bool CheckCompleteTask(TaskType type)
    {
        var index = GetIndexOfCurTasks(type);
        if (index < 0)
        {
            Log.Error("GetIndexOfCurTasks failed, index=" + index);
            return false;
        }
        if (BitMapManager.GetBitmap(completeBitmap, index) || !IsTaskComplete(type))
            return false;
        dailyCompleteCount++;
        BitMapManager.SetBitmap(completeBitmap, index, true, PrefKeys.DailyCompleteBitmap);
        UmengTrack.Track(TRACK_ID.dailyTask, 0, GetDailyTypeString(type), "complete", 0, 0);
        return true;
    }

    public static void CheckComplete()
    {
        foreach (var type in curTaskTypes.ToList())
            CheckCompleteTask((TaskType)type);
    }

    /// <summary>Draws a new day's tasks while the game runs, once the calendar day has changed.</summary>
    public static bool CheckDailyRefresh()
    {
        if (!TimeManager.GetInstance().IsDayRefresh(lastDailyTime))
            return false;
        RefreshDailyTask();
        ReorderDailyDataByType();
        ResetDailyShowOrder();
        return true;
    }

    public static TaskStatus GetTaskStatus(int index)
    {
        if (!BitMapManager.GetBitmap(completeBitmap, index))
            return TaskStatus.notComplete;
        return BitMapManager.GetBitmap(receiveBitmap, index)
            ? TaskStatus.received
            : TaskStatus.completed;
    }

    public static TaskStatus GetShowTaskStatus(int index)
    {
        var row = GetDailyDataShow(index);
        var poolIndex = row == null ? -1 : GetIndexOfCurTasks(row.task);
        if (poolIndex < 0)
        {
            Log.Error("GetShowTaskStatus failed");
            return TaskStatus.notComplete;
        }
        return GetTaskStatus(poolIndex);
    }

    public static DailyData? GetDailyDataShow(int index) =>
        index < 0 || index >= dailyShowOrder.Count ? null : GetDailyData(dailyShowOrder[index]);

    public static DailyData? GetDailyDataInUse(int index) =>
        index < 0 || index >= dailyInuse.Count ? null : GetDailyData(dailyInuse[index]);

    public static DailyData? GetDailyData(int id) =>
        id <= 0 || id > dailyDatas.Count ? null : dailyDatas[id - 1];

    public static int GetIndexOfCurTasks(TaskType type) => curTaskTypes.IndexOf((int)type);

    /// <summary>Records the reward of the task shown at a display position as taken; completion is not tested here.</summary>
    public static void ReceiveTask(int index)
    {
        var row = GetDailyDataShow(index);
        var poolIndex = row == null ? -1 : GetIndexOfCurTasks(row.task);
        if (row == null || poolIndex < 0)
        {
            Log.Error("GetIndexOfCurTasks failed, index = " + poolIndex);
            return;
        }
        BitMapManager.SetBitmap(receiveBitmap, poolIndex, true, PrefKeys.DailyReceiveBitmap);
        UmengTrack.Track(TRACK_ID.dailyTask, 0, GetDailyTypeString(row.task), "receive", 0, 0);
        dailyCompleteTotal++;
        Prefs.SetInt(PrefKeys.DailyCompleteTotal, dailyCompleteTotal);
    }

    public static void SetAllReceive()
    {
        isAllReceived = true;
        ReceiveTask(dailyCount - 1);
        Prefs.SetInt(PrefKeys.IsAllDailyReceived, 1);
    }

    public static int GetCompleteCount() => BitMapManager.GetCompleteCount(completeBitmap);

    public static int GetReceiveCount() => BitMapManager.GetCompleteCount(receiveBitmap);

    public static int GetCanReceiveCount() => GetCompleteCount() - GetReceiveCount();

    public static string GetDailyTypeString(TaskType type) =>
        type switch
        {
            TaskType.winGameTimes => "winGame",
            TaskType.completeChallenge => "playChallenge",
            TaskType.completeTraining => "playTraining",
            TaskType.completeClassic => "playClassic",
            TaskType.completeRush => "playTimemode",
            TaskType.shootAtRing => "shootAt",
            TaskType.hitEye => "hitEye",
            TaskType.completeRound => "playRound",
            TaskType.aboveRing => "shootAbove",
            TaskType.trainningChest => "trainningChest",
            TaskType.rushBurstCount => "rushBurstCount",
            TaskType.battlesTotal => "battlesTotal",
            TaskType.rushTotal => "rushTotal",
            TaskType.classicTotal => "classicTotal",
            TaskType.completeDaily => "allComplete",
            _ => "none",
        };
}
