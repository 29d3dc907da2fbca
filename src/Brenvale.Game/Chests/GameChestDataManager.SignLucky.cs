namespace Brenvale.Game;

public partial class GameChestDataManager
{
    static DateTime Now => TimeManager.GetInstance().Now();

    static double SecondsSince(string text) =>
        Invariant.TryParseDate(text, out var then) ? (Now - then).TotalSeconds : 0;

    /// <summary>Recounts the stored sign chests from the time passed since the clock's start, which does not move.</summary>
    public void LoadSignChestCount()
    {
        signChestStart = Prefs.GetString(PrefKeys.SignChestStart, "");
        if (signChestStart.Length == 0)
        {
            signChestCount = 1;
            signChestStart = Invariant.Text(Now);
            Prefs.SetString(PrefKeys.SignChestStart, signChestStart);
        }
        else
        {
            var c = Prefs.GetInt(PrefKeys.SignChestCount, 0);
            var e = SecondsSince(signChestStart);
            if (c >= 2)
                c = 2;
            else if (c == 1)
                c = e >= receiveCd ? 2 : 1;
            else
                c =
                    e >= 2 * receiveCd ? 2
                    : e >= receiveCd ? 1
                    : 0;
            signChestCount = c;
        }
        Prefs.SetInt(PrefKeys.SignChestCount, signChestCount);
    }

    /// <summary>Stores one more sign chest when at most one is stored and a period has passed, restarting the clock.</summary>
    public bool CheckSignChestCd()
    {
        if (signChestCount > 1 || SecondsSince(signChestStart) < receiveCd)
            return false;
        signChestCount++;
        signChestStart = Invariant.Text(Now);
        Prefs.SetInt(PrefKeys.SignChestCount, signChestCount);
        Prefs.SetString(PrefKeys.SignChestStart, signChestStart);
        return true;
    }

    /// <summary>True when a sign chest can be taken.</summary>
    public bool IsSignChestInCd() => signChestCount > 0;

    public float GetSignCdTime() =>
        signChestCount > 0 ? 0 : (float)(receiveCd - SecondsSince(signChestStart));

    /// <summary>Uses one stored sign chest; taking one from a full store restarts the clock.</summary>
    public void ReceiveSignChest()
    {
        if (signChestCount <= 0)
            return;
        if (signChestCount == 2)
        {
            signChestStart = Invariant.Text(Now);
            Prefs.SetString(PrefKeys.SignChestStart, signChestStart);
        }
        signChestCount--;
        Prefs.SetInt(PrefKeys.SignChestCount, signChestCount);
    }

    /// <summary>Whether the lucky chest may be offered: 600 s after each of the first three offers, then 1200 s, then 7200 s.</summary>
    public bool CanLuckyStart()
    {
        if (isFreeSlotsFirst == 1 && GameDataManager.GetUnlockTrainLev() < 6)
            return false;
        if (luckyChestStart.Length == 0)
            return true;
        float wait =
            luckyReceiveCount <= 2 ? 600
            : luckyReceiveCount <= 4 ? 1200
            : luckyCd;
        return TimeManager.GetInstance().GetLeftTime(luckyChestStart, wait) <= 0;
    }

    public void SetLuckyStart()
    {
        luckyReceiveCount++;
        luckyChestStart = Invariant.Text(Now);
        Prefs.SetInt(PrefKeys.LuckyReceiveCount, luckyReceiveCount);
        Prefs.SetString(PrefKeys.LuckyChestStart, luckyChestStart);
    }
}
