/*
 * Ties resource paths and screen names to the functions that build the shop's screens, pop-ups and
 * buttons. Register first calls ShopArt.Register, then gives whole screens to MenuScreens by name
 * and smaller pieces to Templates by path. What it hands over are functions, not finished objects.
 * The constants hold each path without its prefix: Reg puts ResourceManager.pathUiPref in front,
 * while the coin burst is registered under the particle prefix.
 */
using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>Registers the shop, its pop-ups and the offer pop-ups, and the shop's pictures.</summary>
public static class ShopTemplates
{
    // The templates' paths under ResourceManager.pathUiPref: the game opens each through its constant here.
    public const string StrengthShopBorder = "shop/StrengthShopBorder";
    public const string PalRechargeGift = "palRechargeGift";
    public const string ItemGiftWithProp = "itemGiftWithProp";
    public const string ItemGiftNoProp = "itemGiftNoProp";
    public const string ItemEquipPropData = "itemEquipPropData";
    public const string PalPushGiftEquip = "palPushGiftEquip";
    public const string PalBuyGiftSuccess = "palBuyGiftSuccess";
    public const string PalCompleteSuccess = "palCompleteSuccess";
    public const string ChestSaleBorder = "ChestAndCard/ChestSaleBorder";
    public const string BuyEquipBorder = "EquipShop/BuyEquipBorder";
    public const string BuyTrainingGiftBorder = "common/BuyTrainingGiftBorder";
    public const string BuyMaigcheadBorder = "common/BuyMaigcheadBorder";
    public const string BuyNoAdvBorder = "common/BuyNoAdvBorder";
    public const string DimondNotEnoughBorder = "common/DimondNotEnoughBorder";
    public const string DimondNotEnoughPushBorder = "common/DimondNotEnoughPushBorder";
    public const string StaminaShopBorder = "training/StaminaShopBorder";
    public const string FreeStaminaBorder = "training/FreeStaminaBorder";
    public const string IapDimondBorder = "shop/IapDimondBorder";
    /// <summary>
    /// GiftPopControl.Show spells out the last part of this path, and of those in IapTrainEpic,
    /// IapMultiEpicBorder, IapRemoveAdv and IapMagicHeadBorder, behind "shop/". A change to one of
    /// these five values must be repeated there, or the main menu asks for a path that was not
    /// registered.
    /// </summary>
    public const string IapFirstPurchase = "shop/IapFirstPurchase";
    public const string IapTrainEpic = "shop/IapTrainEpic";
    public const string IapMultiEpicBorder = "shop/IapMultiEpicBorder";
    public const string IapRemoveAdv = "shop/IapRemoveAdv";
    public const string IapMagicHeadBorder = "shop/IapMagicHeadBorder";
    public const string IapMultiStageBorder = "shop/IapMultiStageBorder";
    public const string CoinOfferBorder = "shop/CoinOfferBorder";
    public const string TrainNoLimitPromStamina = "shop/TrainNoLimitPromStamina";
    public const string TrainDoubleBorder = "shop/TrainDoubleBorder";
    public const string RateBorder = "common/RateBorder";
    public const string EnergyNolimitedOfferBtn = "shop/EnergyNolimitedOfferBtn";
    public const string DoubleRewardOfferBtn = "shop/DoubleRewardOfferBtn";
    public const string StageOfferBtn = "shop/StageOfferBtn";
    public const string MultiEpicOfferBtn = "shop/MultiEpicOfferBtn";
    public const string MultiFeeOfferBtn = "shop/MultiFeeOfferBtn";

    /// <summary>
    /// A path or name must be registered here before a lookup can find its builder, so a new
    /// constant also needs its own Reg line. Nothing here checks that pairing.
    /// </summary>
    public static void Register()
    {
        ShopArt.Register();
        MenuScreens.Register("cvsShop", ShopLayout.Build);
        // The coin and diamond screens share one builder and differ in the currency passed; the
        // lambda supplies it, since a registered builder takes no arguments.
        MenuScreens.Register("cvsCoinsShop", () => PackLayouts.CurrencyScreen(CurrencyType.gold));
        MenuScreens.Register(
            "cvsDiamondShop",
            () => PackLayouts.CurrencyScreen(CurrencyType.diamond)
        );
        Reg(StrengthShopBorder, PackLayouts.StrengthPanel);
        Reg(PalRechargeGift, PackLayouts.RechargeGift);
        // One builder makes both gift entries: true for the path with a prop, false for the one
        // without.
        Reg(ItemGiftWithProp, () => PackLayouts.GiftEntry(true));
        Reg(ItemGiftNoProp, () => PackLayouts.GiftEntry(false));
        Reg(ItemEquipPropData, PackLayouts.PropBar);
        Reg(PalPushGiftEquip, PackLayouts.EquipPreview);
        // Result takes the path constant as its first argument too. The picture is made inside the
        // lambda, so GiftBox runs at each build and not once at registration.
        Reg(
            PalBuyGiftSuccess,
            () => PackLayouts.Result(PalBuyGiftSuccess, ShopArt.GiftBox(Tone.Gold))
        );
        Reg(
            PalCompleteSuccess,
            () => PackLayouts.Result(PalCompleteSuccess, ShopArt.GiftBox(Tone.Blue))
        );
        Reg(ChestSaleBorder, ShopBorders.ChestSale);
        Reg(BuyEquipBorder, ShopBorders.BuyEquip);
        Reg(BuyTrainingGiftBorder, ShopBorders.TrainGiftBought);
        Reg(BuyMaigcheadBorder, ShopBorders.HeadBought);
        Reg(BuyNoAdvBorder, ShopBorders.NoAdsBought);
        Reg(DimondNotEnoughBorder, ShopBorders.DiamondNotEnough);
        Reg(DimondNotEnoughPushBorder, ShopBorders.DiamondNotEnoughPush);
        Reg(StaminaShopBorder, ShopBorders.StaminaShop);
        Reg(FreeStaminaBorder, ShopBorders.FreeStamina);
        Reg(IapDimondBorder, ShopBorders.DiamondPacks);
        Reg(IapFirstPurchase, OfferBorders.FirstPurchase);
        // EpicChest is generic over the item class, so both epic chests share a layout while
        // TrainEpicIap or MultiEpicIap brings the purchase logic.
        Reg(IapTrainEpic, () => OfferBorders.EpicChest<TrainEpicIap>("IapTrainEpic", 9, Tone.Blue));
        Reg(
            IapMultiEpicBorder,
            () => OfferBorders.EpicChest<MultiEpicIap>("IapMultiEpicBorder", 8, Tone.Violet)
        );
        Reg(IapRemoveAdv, OfferBorders.RemoveAds);
        Reg(IapMagicHeadBorder, OfferBorders.MagicHead);
        Reg(IapMultiStageBorder, OfferBorders.StageGift);
        Reg(CoinOfferBorder, OfferBorders.EntryFee);
        Reg(TrainNoLimitPromStamina, OfferBorders.Unlimited);
        Reg(TrainDoubleBorder, OfferBorders.DoubleReward);
        Reg(RateBorder, ShopBorders.Rate);
        // The second string equals the last part of the TrainNoLimitPromStamina path, without
        // "shop/", so a change to that constant must be repeated here. The double-reward button
        // below follows TrainDoubleBorder in the same way.
        Reg(
            EnergyNolimitedOfferBtn,
            () =>
                OfferButtons.TrainOffer(
                    "EnergyNolimitedOfferBtn",
                    "TrainNoLimitPromStamina",
                    ShopArt.Stamina(3),
                    Tone.Green,
                    ("Stamina", "体力", "體力")
                )
        );
        Reg(
            DoubleRewardOfferBtn,
            () =>
                OfferButtons.TrainOffer(
                    "DoubleRewardOfferBtn",
                    "TrainDoubleBorder",
                    ShopArt.GiftBox(Tone.Violet),
                    Tone.Violet,
                    ("Double", "双倍", "雙倍")
                )
        );
        Reg(StageOfferBtn, OfferButtons.StageGift);
        Reg(MultiEpicOfferBtn, OfferButtons.EpicChest);
        Reg(MultiFeeOfferBtn, OfferButtons.EntryFee);
        // Registered directly because Reg would put pathUiPref in front, and this effect belongs
        // under the particle prefix.
        Templates.Register(ResourceManager.pathParticlePref + "brenvales/tx_iapmoney", MoneyBurst);
    }

    /// <summary>
    /// The two parts are joined with no slash added, so a separator has to come from pathUiPref
    /// itself.
    /// </summary>
    static void Reg(string path, Func<SceneObject> build) =>
        Templates.Register(ResourceManager.pathUiPref + path, build);

    /// <summary>A burst of coins and sparkles over the screen after a purchase.</summary>
    static SceneObject MoneyBurst()
    {
        var o = Kit.Node("tx_iapmoney", 640, 640);
        // Kept inactive because PlayOnAwake would otherwise start the burst as soon as the object
        // exists; it plays once the object is activated.
        o.SetActive(false);
        var ps = o.AddComponent<ParticleSystem>();
        ps.Duration = 1.2f;
        ps.Looping = false;
        ps.PlayOnAwake = true;
        // With no steady emission, the burst at time 0 is the sole source: 40 particles at once,
        // and a single time per play because looping is off.
        ps.EmissionRate = 0;
        ps.Bursts.Add(new ParticleBurst(0, 40));
        ps.StartLifetime = new Vector2(0.8f, 1.4f);
        ps.StartSpeed = new Vector2(240, 520);
        ps.StartSize = new Vector2(26, 44);
        // Gravity brings the coins back down: one thrown straight up at 520 loses 600 a second, so
        // it peaks after about 0.87 s, some 225 units up, and then falls until its life of at most
        // 1.4 s ends.
        ps.Gravity = new Vector3(0, -600, 0);
        ps.Shape = ParticleShape.Sphere;
        ps.WorldSpace = false;
        ps.ShapeRadius = 20;
        // The end colour has zero alpha, so particles fade out instead of vanishing abruptly.
        ps.EndColor = new Color(1, 1, 1, 0);
        var g = o.AddComponent<UiParticles>();
        g.Sprite = Icons.Gold;
        return o;
    }
}
