namespace Brenvale.Game;

/// <summary>The Classic duel's stages, levels and the stage being played.</summary>
public static class ClassicDataManager
{
    public static int GetClassicSoloCount() => NotBuilt.Yet<int>();

    public static ClassicSoloData? GetClassicData(int id) => NotBuilt.Yet<ClassicSoloData?>(null);

    /// <summary>The chosen Classic stage.</summary>
    public static int curLevel = 1;

    public static ClassicLevData? GetCurClassicLevelData() => NotBuilt.Yet<ClassicLevData?>(null);
}
