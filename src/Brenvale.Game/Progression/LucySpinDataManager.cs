namespace Brenvale.Game;

/// <summary>The spin wheel: the daily free spin, video spins and their cooldown.</summary>
public class LucySpinDataManager
{
    static LucySpinDataManager? instance;

    /// <summary>1 until the first video spin.</summary>
    public int isFirstSpin = 1;

    public static LucySpinDataManager GetInstance() => instance ??= new LucySpinDataManager();

    public void UsFreeSpin() => NotBuilt.Yet();

    public void SetFristSpin() => NotBuilt.Yet();

    public void SetVideoCd() => NotBuilt.Yet();
}
