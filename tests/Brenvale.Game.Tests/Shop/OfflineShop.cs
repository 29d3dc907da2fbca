using Brenvale.Game.Tests.Ui;

namespace Brenvale.Game.Tests.Shop;

/// <summary>The shop's pop-ups and the tables its offers read, over a fresh profile played offline.</summary>
static class OfflineShop
{
    /// <summary>Loads tables and profile as a start-up does; with heads, the heads too. A test may shape the profile
    /// before the offers are drawn from it.</summary>
    public static UiRig Start(bool heads = false, Action? beforeOffers = null)
    {
        var rig = new UiRig();
        GameConfig.isOnline = false;
        ShopTemplates.Register();
        DescManager.GetInstance().Init();
        GameDataManager.ReadConf();
        EquipDataManager.ReadConf();
        if (heads)
            HeadManager.ReadConf();
        GameChestDataManager.GetInstance().ReadConf();
        var iap = GameSDKManager.GetIapIns();
        iap.ReadConf();
        GameDataManager.LoadLocalData();
        EquipDataManager.LoadLocalData();
        if (heads)
            HeadManager.ReadLocalData();
        beforeOffers?.Invoke();
        iap.InitLocalData();
        return rig;
    }
}
