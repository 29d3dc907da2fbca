using Brenvale.Protocol;

namespace Brenvale.Game;

public static partial class GameDataManager
{
    /// <summary>Total experience below which the player stays at level 1.</summary>
    const int FirstLevelExp = 300;
    const int MaxLevel = 999;

    /// <summary>Adds experience, raises the level when due and reports both ("ulv").</summary>
    public static void ChangeExp(int count)
    {
        exp = Plus(exp, count);
        CalLev();
        SendExp();
        StoreFlush(PrefKeys.GameExp, exp);
    }

    /// <summary>
    /// Sends the experience and level ("ulv"). One that could not go stays unconfirmed like one still on its way, so
    /// that the next download does not take back what was earned offline.
    /// </summary>
    static void SendExp()
    {
        if (GameConfig.isOnline && !SendUntilConfirmed(AccountMsgId.UpdateLev))
            Prefs.SetInt(PrefKeys.Unconfirmed(AccountMsgId.UpdateLev), 1);
    }

    /// <summary>
    /// Takes the downloaded experience and level. While the last ones sent are unconfirmed the server may lack them, so
    /// this device's, which hold every gain, stand and go again.
    /// </summary>
    public static void SetServerExp(int value, int level)
    {
        if (IsBalanceUnconfirmed(AccountMsgId.UpdateLev))
        {
            SendExp();
            return;
        }
        SetExp(value);
        SetLev(level);
    }

    /// <summary>Raises the level to the one the experience has reached; several levels at once send one event.</summary>
    public static void CalLev()
    {
        if (exp < FirstLevelExp)
            return;
        var sum = GetCurLevNeedExp();
        var candidate = lev;
        while (candidate + 1 <= MaxLevel)
        {
            sum += GetLevNeedExp(candidate + 1);
            if (sum > exp)
                break;
            candidate++;
        }
        if (candidate <= lev)
            return;
        lev = candidate;
        StoreFlush(PrefKeys.GameLev, lev);
        UmengTrack.Track(TRACK_ID.levup, lev, "", "", 0, 0);
        GameSDKManager.FBLogPlayerLevup(lev);
        // The level reached may recommend an item, offered by the next result screen.
        if (
            EquipDataManager.GetEquipLevPushData(lev) is { } push
            && !EquipDataManager.IsOwnedEquip(push.equipId)
        )
            GameEventManager.NoticeTriggerEvent(GameEventType.levup, push.equipId);
    }

    /// <summary>Experience needed to go from level - 1 to level.</summary>
    public static int GetLevNeedExp(int level) =>
        GameConfig.baseExp + (level - 2) * GameConfig.increaseExp;

    /// <summary>Total experience at which the current level began (the experience itself below level 2).</summary>
    public static int GetCurLevNeedExp() => exp < FirstLevelExp ? exp : SumNeedExp(lev);

    public static int GetNextLevNeedExp() => exp < FirstLevelExp ? exp : SumNeedExp(lev + 1);

    static int SumNeedExp(int upTo)
    {
        var sum = 0;
        for (var k = 2; k <= upTo; k++)
            sum += GetLevNeedExp(k);
        return sum;
    }

    /// <summary>Experience gained inside the current level.</summary>
    public static int GetCurLevGradeExp() => exp - GetCurLevNeedExp();

    /// <summary>Fill of the level bar, at most 1.</summary>
    public static float CalPrecentGrade() =>
        Math.Min(1f, GetCurLevGradeExp() / (float)GetLevNeedExp(lev + 1));

    public static void SetExp(int value)
    {
        exp = value;
        StoreFlush(PrefKeys.GameExp, value);
    }

    public static void SetLev(int level)
    {
        lev = level;
        StoreFlush(PrefKeys.GameLev, level);
    }
}
