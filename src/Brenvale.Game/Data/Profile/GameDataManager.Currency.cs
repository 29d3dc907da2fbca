using Brenvale.Protocol;

namespace Brenvale.Game;

public static partial class GameDataManager
{
    /// <summary>Stamina while the unlimited-stamina offer is owned.</summary>
    const int UnlimitedStamina = 999;

    /// <summary>
    /// A sum that stops at the int's limits instead of wrapping round: a gain past the largest balance keeps the largest,
    /// and no pair of amounts turns a balance negative by overflow.
    /// </summary>
    public static int Plus(int a, int b) =>
        (int)Math.Clamp((long)a + b, int.MinValue, int.MaxValue);

    /// <summary>Adds a signed amount to a balance; refuses a result below 0 and changes nothing then.</summary>
    public static bool ChangeCurrecy(CurrencyType type, int count)
    {
        var now = type == CurrencyType.gold ? gold : diamond;
        var next = Plus(now, count);
        if (next < 0)
            return false;
        if (type == CurrencyType.gold)
        {
            gold = next;
            StoreFlush(PrefKeys.GameGold, next);
        }
        else
        {
            diamond = next;
            StoreFlush(PrefKeys.GameDiamond, next);
        }
        return true;
    }

    /// <summary>A local gold change; with <paramref name="recordOffline"/> it also waits to be merged at the next download.</summary>
    public static bool ChangeGold(int count, bool recordOffline)
    {
        if (!ChangeCurrecy(CurrencyType.gold, count))
            return false;
        if (recordOffline)
            ChangeOfflineGold(Plus(offlineGoldChange, count));
        return true;
    }

    public static bool ChangeDiamond(int count, bool isSaveOffline)
    {
        if (!ChangeCurrecy(CurrencyType.diamond, count))
            return false;
        if (isSaveOffline)
            ChangeOfflineDiamind(Plus(offlineDiamondChange, count));
        return true;
    }

    /// <summary>A gold change reported to the server with the whole balance ("sgd").</summary>
    public static bool ChangeGoldOnline(int count)
    {
        if (!ChangeCurrecy(CurrencyType.gold, count))
            return false;
        // The sent balance supersedes anything pending; one that could not be sent must still be merged later.
        if (GameConfig.isOnline && !SendUntilConfirmed(AccountMsgId.SaveGold))
            ChangeOfflineGold(Plus(offlineGoldChange, count));
        else
            ChangeOfflineGold(0);
        return true;
    }

    /// <summary>A diamond change reported to the server with the whole balance ("sdm").</summary>
    public static bool ChangeDiamondOnline(int count)
    {
        if (!ChangeCurrecy(CurrencyType.diamond, count))
            return false;
        if (GameConfig.isOnline && !SendUntilConfirmed(AccountMsgId.SaveDiamond))
            ChangeOfflineDiamind(Plus(offlineDiamondChange, count));
        else
            ChangeOfflineDiamind(0);
        return true;
    }

    /// <summary>
    /// Sends a balance ("sgd", "sdm") or the experience ("ulv") when online play is chosen and connected; false when it
    /// could not go. Until the server confirms the newest one, the value counts as unconfirmed (stored, so that it
    /// outlives the run): a message lost on the way, or one still queued when the game ended, must not let the next
    /// download take an older value.
    /// </summary>
    static bool SendUntilConfirmed(string msgId)
    {
        var net = NetManager.GetInstance();
        if (!net.isSelectOnline)
            return false;
        var key = PrefKeys.Unconfirmed(msgId);
        var was = Prefs.GetInt(key, 0);
        var sent = balanceSends[msgId] = balanceSends.GetValueOrDefault(msgId) + 1;
        Prefs.SetInt(key, 1);
        if (
            net.SendOfflineDataToWs(
                msgId,
                ack =>
                {
                    if (ack.code == 0 && balanceSends.GetValueOrDefault(msgId) == sent)
                        Prefs.SetInt(key, 0);
                },
                null,
                30,
                2
            )
        )
            return true;
        Prefs.SetInt(key, was);
        return false;
    }

    /// <summary>Balance and experience messages sent in this run, per message id; only the newest one's answer confirms.</summary>
    static readonly Dictionary<string, int> balanceSends = [];

    /// <summary>Another account is taken: its balances and experience are the server's, whatever this device sent for the last one.</summary>
    public static void ForgetUnconfirmedBalances()
    {
        Prefs.SetInt(PrefKeys.Unconfirmed(AccountMsgId.SaveGold), 0);
        Prefs.SetInt(PrefKeys.Unconfirmed(AccountMsgId.SaveDiamond), 0);
        Prefs.SetInt(PrefKeys.Unconfirmed(AccountMsgId.UpdateLev), 0);
    }

    /// <summary>Whether the last gold ("sgd"), diamond ("sdm") or experience ("ulv") sent has not been confirmed by the server.</summary>
    public static bool IsBalanceUnconfirmed(string msgId) =>
        Prefs.GetInt(PrefKeys.Unconfirmed(msgId), 0) != 0;

    public static void ChangeOfflineGold(int value)
    {
        offlineGoldChange = value;
        StoreFlush(PrefKeys.OfflineGoldChange, value);
    }

    public static void ChangeOfflineDiamind(int value)
    {
        offlineDiamondChange = value;
        StoreFlush(PrefKeys.OfflineDiamondChange, value);
    }

    /// <summary>
    /// Forgets both pending changes once the account upload ("uac") has succeeded, since it carried the
    /// whole balances.
    /// </summary>
    public static void ClearOfflineCurrencyChange()
    {
        ChangeOfflineGold(0);
        ChangeOfflineDiamind(0);
    }

    /// <summary>
    /// Takes the downloaded gold balance, merged with the pending local change (never below 0). While the last balance
    /// sent is unconfirmed the server may lack it, so this device's balance, which holds every change, stands and goes
    /// again.
    /// </summary>
    public static void SetGold(int coin)
    {
        if (IsBalanceUnconfirmed(AccountMsgId.SaveGold))
        {
            ChangeOfflineGold(0);
            SendUntilConfirmed(AccountMsgId.SaveGold);
        }
        else
        {
            gold = coin;
            if (offlineGoldChange != 0)
            {
                gold = Math.Max(0, Plus(coin, offlineGoldChange));
                ChangeOfflineGold(0);
                SendUntilConfirmed(AccountMsgId.SaveGold);
            }
        }
        StoreFlush(PrefKeys.GameGold, gold);
    }

    public static void SetDiamond(int dima)
    {
        if (IsBalanceUnconfirmed(AccountMsgId.SaveDiamond))
        {
            ChangeOfflineDiamind(0);
            SendUntilConfirmed(AccountMsgId.SaveDiamond);
        }
        else
        {
            diamond = dima;
            if (offlineDiamondChange != 0)
            {
                diamond = Math.Max(0, Plus(dima, offlineDiamondChange));
                ChangeOfflineDiamind(0);
                SendUntilConfirmed(AccountMsgId.SaveDiamond);
            }
        }
        StoreFlush(PrefKeys.GameDiamond, diamond);
    }

    /// <summary>True when the diamonds cover a price; callers pass the price negated.</summary>
    public static bool CheckDimondEnough(int count) => diamond + count >= 0;

    /// <summary>Pays gold, diamonds and stamina from parallel lists, up to the shorter one.</summary>
    public static void ReceiveAwards(List<AwardType> awtypes, List<int> awards)
    {
        var n = Math.Min(awtypes.Count, awards.Count);
        for (var i = 0; i < n; i++)
        {
            switch (awtypes[i])
            {
                case AwardType.gold:
                    ChangeGold(awards[i], true);
                    break;
                case AwardType.diamond:
                    ChangeDiamond(awards[i], true);
                    break;
                case AwardType.strength:
                    ChangeStrenth(awards[i]);
                    break;
            }
        }
    }

    static bool IsUnlimitedStamina() => GameSDKManager.GetIapIns().IsUnlimitSaled();

    public static bool ChangeStrenth(int count)
    {
        if (IsUnlimitedStamina())
            strenth = UnlimitedStamina;
        else
        {
            var next = Plus(strenth, count);
            if (next < 0)
                return false;
            strenth = next;
        }
        StoreFlush(PrefKeys.GameStrenth, strenth);
        return true;
    }

    /// <summary>A stamina change reported to the server ("ssm").</summary>
    public static bool ChangeStrenthOnline(int count)
    {
        if (!ChangeStrenth(count))
            return false;
        NetManager.GetInstance().SendMsgToWs(AccountMsgId.SaveStamina, null, null, 20, 2);
        return true;
    }

    /// <summary>
    /// Pays a gold, diamond or stamina award, each reported to the server, and counts the gold and diamonds as bonuses
    /// in analytics: gold from <paramref name="goldFrom"/>, diamonds from <paramref name="diamondFrom"/> with
    /// <paramref name="diamondFlag"/>. False for any other kind, which this leaves to the caller.
    /// </summary>
    public static bool PayBonusOnline(
        AwardType kind,
        int amount,
        int goldFrom,
        int diamondFrom,
        int diamondFlag
    )
    {
        switch (kind)
        {
            case AwardType.gold:
                ChangeGoldOnline(amount);
                UmengTrack.Track(TRACK_ID.Bonus, goldFrom, "", "", amount, 0);
                return true;
            case AwardType.diamond:
                ChangeDiamondOnline(amount);
                UmengTrack.Track(
                    TRACK_ID.BonusItem,
                    diamondFrom,
                    "diamond",
                    "",
                    amount,
                    diamondFlag
                );
                return true;
            case AwardType.strength:
                ChangeStrenthOnline(amount);
                return true;
            default:
                return false;
        }
    }

    public static void SetStamina(int value)
    {
        strenth = value;
        StoreFlush(PrefKeys.GameStrenth, value);
    }

    public static bool ChangeTicket(int count)
    {
        var next = Plus(ticket, count);
        if (next < 0)
            return false;
        ticket = next;
        StoreFlush(PrefKeys.GameTicket, next);
        return true;
    }

    /// <summary>A prop change reported to the server ("upr"); marked unsent when the connection is down.</summary>
    public static bool ChangeProp(GamePropType type, int count)
    {
        if (!ChangePropEntry(type, count))
            return false;
        var sent = NetManager
            .GetInstance()
            .SendOfflineDataToWs(AccountMsgId.UpdateProps, null, null, 30, 2);
        SetPropsOfflineChange(sent ? 0 : 1);
        return true;
    }

    /// <summary>A prop change without any message (the prop shop and the tools pack).</summary>
    public static bool ChangePropOffline(GamePropType type, int count) =>
        ChangePropEntry(type, count);

    static bool ChangePropEntry(GamePropType type, int count)
    {
        var i = (int)type - 1;
        var next = Plus(propCounts[i], count);
        if (next < 0)
        {
            propCounts[i] = 0;
            return false;
        }
        propCounts[i] = next;
        Prefs.SetIntArray(PrefKeys.PropCounts, [.. propCounts]);
        return true;
    }

    public static bool SetProp(GamePropType type, int value)
    {
        propCounts[(int)type - 1] = value;
        Prefs.SetIntArray(PrefKeys.PropCounts, [.. propCounts]);
        return true;
    }

    public static void SetPropsOfflineChange(int value)
    {
        propsOfflineChanged = value;
        Prefs.SetInt(PrefKeys.PropsOfflineChanged, value);
    }

    public static int GetPropCount(GamePropType type) => propCounts[(int)type - 1];

    /// <summary>Diamonds per prop.</summary>
    public static int GetPropPrice(GamePropType type) =>
        type switch
        {
            GamePropType.bullseye => 12,
            GamePropType.nowind => 8,
            GamePropType.stopmove => 8,
            _ => 5,
        };

    /// <summary>Uses of a prop allowed in one match.</summary>
    public static int GetPropLimit(GamePropType type) => 3;

    public static int GetEssenceCount(EssenceType type) =>
        type == EssenceType.normal ? nomralEssence : epicEssence;

    public static bool ChangeEssence(EssenceType type, int count)
    {
        var next = Plus(GetEssenceCount(type), count);
        if (next < 0)
            return false;
        SetEssence(type, next);
        return true;
    }

    public static void SetEssence(EssenceType type, int value)
    {
        if (type == EssenceType.normal)
        {
            nomralEssence = value;
            StoreFlush(PrefKeys.NomralEssence, value);
        }
        else
        {
            epicEssence = value;
            StoreFlush(PrefKeys.EpicEssence, value);
        }
    }

    public static void AddDecomScore(int count)
    {
        decomScore = Plus(decomScore, count);
        StoreFlush(PrefKeys.DecomScore, decomScore);
    }

    public static void ResetDecomScore()
    {
        decomScore = 0;
        StoreFlush(PrefKeys.DecomScore, 0);
    }

    public static void AddEssenceVideo()
    {
        essenceVideoCount++;
        StoreFlush(PrefKeys.EssenceVideoCount, essenceVideoCount);
    }

    public static void ResetEssenceVideo()
    {
        essenceVideoCount = 0;
        StoreFlush(PrefKeys.EssenceVideoCount, 0);
    }
}
