/*
 * Connects the path of each equipment pop-up with the method that builds it. Register hands the
 * main screen to MenuScreens under its canvas name and passes the rest through Reg, which adds the
 * common path prefix and stores the builder in Templates. A new pop-up needs both a constant and a
 * line in Register.
 */
namespace Brenvale.Game;

/// <summary>Registers the equipment screen and its pop-ups.</summary>
public static class EquipTemplates
{
    // The templates' paths under ResourceManager.pathUiPref: the game opens each through its constant here.
    public const string SelectEquipBorder = "EquipShop/SelectEquipBorder";
    public const string CompareEquipBorder = "EquipShop/CompareEquipBorder";
    public const string EquipUpGradeBorder = "EquipShop/EquipUpGradeBorder";
    public const string EquipMerchBorder = "EquipShop/EquipMerchBorder";
    public const string ReceiveEssenceBorder = "common/ReceiveEssenceBorder";
    public const string PushFailedEquipBorder = "EquipShop/PushFailedEquipBorder";
    public const string CompleteBorder = "common/CompleteBorder";
    /// <summary>
    /// Without a folder part, this template sits directly under the common prefix, as do
    /// palPushEquip, btmGiveAway and equipItem.
    /// </summary>
    public const string PalPropLimited = "palPropLimited";
    public const string PalAbout = "EquipShop/palAbout";
    public const string PalEquipFreeForVedio = "EquipShop/palEquipFreeForVedio";
    public const string PalEquipFreeForOneMode = "EquipShop/palEquipFreeForOneMode";
    public const string PalEquipFreeForTraingCup = "EquipShop/palEquipFreeForTraingCup";
    public const string PalEquipFreeForMulti = "EquipShop/palEquipFreeForMulti";
    public const string PalEquipFreeForUpgrade = "EquipShop/palEquipFreeForUpgrade";
    /// <summary>
    /// Not to be confused with PushFailedEquipBorder: the two paths have different builders, one in
    /// EquipPushLayouts and the other in EquipOfferLayouts.
    /// </summary>
    public const string FailedEquipPush = "EquipShop/FailedEquipPush";
    public const string PalPushEquip = "palPushEquip";
    public const string BtmGiveAway = "btmGiveAway";
    public const string EquipItem = "equipItem";

    public static void Register()
    {
        // The screen itself is registered by its bare canvas name, without the path prefix that
        // Reg adds.
        MenuScreens.Register("cvsEquipShop", EquipShopLayout.Build);
        Reg(SelectEquipBorder, EquipBorderLayouts.SelectEquip);
        Reg(CompareEquipBorder, EquipBorderLayouts.Compare);
        Reg(EquipUpGradeBorder, EquipBorderLayouts.Upgrade);
        Reg(EquipMerchBorder, EquipBorderLayouts.Merch);
        Reg(ReceiveEssenceBorder, EquipBorderLayouts.EssenceReward);
        Reg(PushFailedEquipBorder, EquipOfferLayouts.FailedPush);
        Reg(CompleteBorder, EquipOfferLayouts.Complete);
        Reg(PalPropLimited, EquipOfferLayouts.PropLimited);
        Reg(PalAbout, EquipShopLayout.About);
        Reg(PalEquipFreeForVedio, FreeWayLayouts.Video);
        Reg(PalEquipFreeForOneMode, FreeWayLayouts.OneMode);
        Reg(PalEquipFreeForTraingCup, FreeWayLayouts.TrainingCup);
        Reg(PalEquipFreeForMulti, FreeWayLayouts.Multi);
        Reg(PalEquipFreeForUpgrade, FreeWayLayouts.Upgrade);
        Reg(FailedEquipPush, EquipPushLayouts.FailedPush);
        Reg(PalPushEquip, EquipPushLayouts.PushEquipWidget);
        Reg(BtmGiveAway, EquipPushLayouts.GiveGift);
        Reg(EquipItem, EquipSingleItemLayout.Slot);
    }

    /// <summary>
    /// Takes the path as written in the constants and prefixes it here, so callers must not add the
    /// prefix themselves.
    /// </summary>
    static void Reg(string path, Func<SceneObject> build)
    {
        var full = ResourceManager.pathUiPref + path;
        // A path that is already taken keeps its present builder, so the first registration wins
        // and a repeated one changes nothing in Templates.
        if (!Templates.Contains(full))
            Templates.Register(full, build);
    }
}
