namespace Brenvale.Game;

/// <summary>When the promotional pop-ups show.</summary>
public class PopDataManager
{
    static PopDataManager? instance;

    public static PopDataManager GetInstance() => instance ??= new PopDataManager();

    public void SetStageFeeOfferFeeSaled() => NotBuilt.Yet();
}
