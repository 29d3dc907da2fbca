namespace Brenvale.Game;

/// <summary>The lucky chest offered now and then for a video.</summary>
public class LuckyChestControl : Component
{
    /// <summary>Opens the lucky chest when one is due; true when it did.</summary>
    public bool CheckHasLuckyChest() => NotBuilt.Yet(false);
}
