namespace Brenvale.Game;

/// <summary>Registers the equipment screen and its pop-ups.</summary>
public static class EquipTemplates
{
    public static void Register()
    {
        MenuScreens.Register("cvsEquipShop", EquipShopLayout.Build);
        Reg("EquipShop/SelectEquipBorder", EquipBorderLayouts.SelectEquip);
        Reg("EquipShop/CompareEquipBorder", EquipBorderLayouts.Compare);
        Reg("EquipShop/EquipUpGradeBorder", EquipBorderLayouts.Upgrade);
        Reg("EquipShop/EquipMerchBorder", EquipBorderLayouts.Merch);
        Reg("common/ReceiveEssenceBorder", EquipBorderLayouts.EssenceReward);
        Reg("EquipShop/PushFailedEquipBorder", EquipOfferLayouts.FailedPush);
        Reg("common/CompleteBorder", EquipOfferLayouts.Complete);
        Reg("palPropLimited", EquipOfferLayouts.PropLimited);
        Reg("EquipShop/palAbout", EquipShopLayout.About);
        Reg("EquipShop/palEquipFreeForVedio", FreeWayLayouts.Video);
        Reg("EquipShop/palEquipFreeForOneMode", FreeWayLayouts.OneMode);
        Reg("EquipShop/palEquipFreeForTraingCup", FreeWayLayouts.TrainingCup);
        Reg("EquipShop/palEquipFreeForMulti", FreeWayLayouts.Multi);
        Reg("EquipShop/palEquipFreeForUpgrade", FreeWayLayouts.Upgrade);
        Reg("EquipShop/FailedEquipPush", EquipPushLayouts.FailedPush);
        Reg("palPushEquip", EquipPushLayouts.PushEquipWidget);
        Reg("btmGiveAway", EquipPushLayouts.GiveGift);
        Reg("equipItem", EquipSingleItemLayout.Slot);
    }

    static void Reg(string path, Func<SceneObject> build)
    {
        var full = ResourceManager.pathUiPref + path;
        if (!Templates.Contains(full))
            Templates.Register(full, build);
    }
}
