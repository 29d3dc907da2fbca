namespace Brenvale.Game;

/// <summary>The analytics events the game reports to the native side.</summary>
public static class UmengTrack
{
    public static void Track(
        TRACK_ID id,
        int para1,
        string spara1,
        string spara2,
        float fpara1,
        float fpara2
    ) => NotBuilt.Yet();

    /// <summary>A prop won as a bonus.</summary>
    public static void SendBonusPropToUmeng(int propType, int count) => NotBuilt.Yet();
}
