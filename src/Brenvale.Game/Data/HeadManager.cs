namespace Brenvale.Game;

/// <summary>The avatar heads the player owns and the one they show.</summary>
public static class HeadManager
{
    public static int headVersion = 1;

    /// <summary>The player's own head index.</summary>
    public static int selfHead;

    public static int GetHeadTotal() => NotBuilt.Yet(0);

    public static bool IsHeadUnlock(int index) => NotBuilt.Yet(false);

    public static HeadInfo? GetHeadInfo(int index) => NotBuilt.Yet<HeadInfo?>(null);

    public static void UnlockHead(int index) => NotBuilt.Yet();

    public static void SetHeadVersion(int version) => NotBuilt.Yet();
}
