namespace Brenvale.Game;

/// <summary>The daily sign-in: one claim per calendar day from a weekly list, counted on the device's own clock.</summary>
/// <remarks>Loaded and refreshed at start; the main menu opens the pop-up when its queue has shown nothing else.</remarks>
public static class SignInDataManager
{
    public static List<SignInData> signDatas = [];

    /// <summary>Claims made this week; also the row of the next claim.</summary>
    public static int receiveCount;
    public static string lastReciveDateTime = "";
    public static string lastRefreshDateTime = "";

    static DateTime Today => TimeManager.DeviceLocalNow();

    public static void LoadSignData()
    {
        signDatas = JsonUtil.ParseSignDatas();
        receiveCount = Prefs.GetInt(PrefKeys.SignRcvCount, 0);
        lastReciveDateTime = Prefs.GetString(PrefKeys.SignLastRcvDt, "");
        lastRefreshDateTime = Prefs.GetString(PrefKeys.SignLastRfrshDt, "");
    }

    public static void CheckSignRefresh()
    {
        if (!NeedRefresh())
            return;
        receiveCount = 0;
        lastRefreshDateTime = Invariant.Text(Today);
        lastReciveDateTime = "";
        Prefs.SetInt(PrefKeys.SignRcvCount, receiveCount);
        Prefs.SetString(PrefKeys.SignLastRfrshDt, lastRefreshDateTime);
        Prefs.SetString(PrefKeys.SignLastRcvDt, lastReciveDateTime);
    }

    /// <summary>Whether a new Sunday-to-Saturday week has begun since the last refresh.</summary>
    public static bool NeedRefresh()
    {
        if (!Invariant.TryParseDate(lastRefreshDateTime, out var last))
            return true;
        var today = Today;
        if (today.Year == last.Year)
        {
            if (today.DayOfYear <= last.DayOfYear)
                return false;
            if ((int)today.DayOfWeek < (int)last.DayOfWeek)
                return true;
            return today.DayOfYear - last.DayOfYear > 6;
        }
        if (today.Year == last.Year + 1)
        {
            var daysInLastYear = DateTime.IsLeapYear(last.Year) ? 366 : 365;
            return daysInLastYear - last.DayOfYear + today.DayOfYear > 6;
        }
        // A refresh two or more years back is long past a week; one in a later year waits for the calendar.
        return today.Year > last.Year + 1;
    }

    /// <summary>The first claim of a week is always allowed; later ones need a new day and a count below today's weekday.</summary>
    public static bool CheckCanReceive()
    {
        if (!Invariant.TryParseDate(lastReciveDateTime, out var last))
            return true;
        if (receiveCount >= signDatas.Count)
            return false;
        var today = Today;
        if (receiveCount >= (int)today.DayOfWeek)
            return false;
        return today.Day != last.Day || today.Year != last.Year;
    }

    public static void ReceiveSign()
    {
        receiveCount++;
        lastReciveDateTime = Invariant.Text(Today);
        Prefs.SetInt(PrefKeys.SignRcvCount, receiveCount);
        Prefs.SetString(PrefKeys.SignLastRcvDt, lastReciveDateTime);
    }

    public static SignInData? GetSignData(int index) =>
        receiveCount < signDatas.Count && index >= 0 && index < signDatas.Count
            ? signDatas[index]
            : null;

    public static int GetSignDataCount() => signDatas.Count;
}
