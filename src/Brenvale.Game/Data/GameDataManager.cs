namespace Brenvale.Game;

/// <summary>The player's profile: currencies, stamina, level, records and flags, saved as they change.</summary>
public static class GameDataManager
{
    /// <summary>Stamina.</summary>
    public static int strenth;

    public static bool ChangeStrenth(int count) => NotBuilt.Yet<bool>();

    public static bool ChangeStrenthOnline(int count) => NotBuilt.Yet<bool>();
}
