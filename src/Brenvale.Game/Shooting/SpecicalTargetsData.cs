namespace Brenvale.Game;

/// <summary>The balloon, gift and bottle-platform layouts of the special targets.</summary>
public static class SpecicalTargetsData
{
    /// <summary>Reads the three special-target tables.</summary>
    public static void InitData() => NotBuilt.Yet();
}
