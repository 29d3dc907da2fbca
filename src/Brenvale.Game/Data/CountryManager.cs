namespace Brenvale.Game;

/// <summary>The player's country, chosen from the device's country code.</summary>
public static class CountryManager
{
    /// <summary>The player's country index.</summary>
    public static int selectIndex;

    public static int GetCountryCount() => NotBuilt.Yet(0);
}
