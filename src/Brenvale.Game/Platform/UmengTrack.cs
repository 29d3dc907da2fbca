namespace Brenvale.Game;

/// <summary>The analytics events the game reports to the native side, and the prop event helpers.</summary>
public static class UmengTrack
{
    public static void Track(
        TRACK_ID id,
        int para1,
        string spara1,
        string spara2,
        float fpara1,
        float fpara2
    ) => GameSDKManager.UmengTrack(id, para1, spara1, spara2, fpara1, fpara2);

    /// <summary>The analytics key and unit price of an in-match prop; unknown props count as the zoom.</summary>
    public static (string key, int price) PropKey(GamePropType type) =>
        type switch
        {
            GamePropType.bullseye => ("aimeye", 12),
            GamePropType.nowind => ("removewind", 8),
            GamePropType.stopmove => ("stopmove", 8),
            _ => ("zoomin", 5),
        };

    public static void SendBuyPropToUmeng(GamePropType type, int count)
    {
        var (key, price) = PropKey(type);
        Track(TRACK_ID.BuyItem, 1, key, "", count * price, 0);
    }

    public static void SendUsePropToUmeng(GamePropType type)
    {
        var (key, price) = PropKey(type);
        Track(TRACK_ID.UseProp, 1, key, "", price, 0);
    }

    /// <summary>A prop won as a bonus, by its prop number.</summary>
    public static void SendBonusPropToUmeng(int propType, int count) =>
        SendBonusPropToUmeng((GamePropType)propType, count);

    /// <summary>A prop won as a bonus.</summary>
    public static void SendBonusPropToUmeng(GamePropType type, int count) =>
        Track(TRACK_ID.miniGame, 0, PropKey(type).key, "", count, 1);
}
