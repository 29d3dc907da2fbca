namespace Brenvale.Game;

/// <summary>The gifts the player receives for watching videos, counted per day.</summary>
public class AdvGiftDataManager
{
    static AdvGiftDataManager? instance;

    public static AdvGiftDataManager GetInstance() => instance ??= new AdvGiftDataManager();

    public void ReceiveGift() => NotBuilt.Yet();
}
