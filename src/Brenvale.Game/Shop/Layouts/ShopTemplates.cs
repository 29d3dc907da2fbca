using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>Registers the shop, its pop-ups and the offer pop-ups, and the shop's pictures.</summary>
public static class ShopTemplates
{
    public static void Register()
    {
        ShopArt.Register();
        MenuScreens.Register("cvsShop", ShopLayout.Build);
        MenuScreens.Register("cvsCoinsShop", () => PackLayouts.CurrencyScreen(CurrencyType.gold));
        MenuScreens.Register(
            "cvsDiamondShop",
            () => PackLayouts.CurrencyScreen(CurrencyType.diamond)
        );
        Reg("shop/StrengthShopBorder", PackLayouts.StrengthPanel);
        Reg("palRechargeGift", PackLayouts.RechargeGift);
        Reg("itemGiftWithProp", () => PackLayouts.GiftEntry(true));
        Reg("itemGiftNoProp", () => PackLayouts.GiftEntry(false));
        Reg("itemEquipPropData", PackLayouts.PropBar);
        Reg("palPushGiftEquip", PackLayouts.EquipPreview);
        Reg(
            "palBuyGiftSuccess",
            () => PackLayouts.Result("palBuyGiftSuccess", ShopArt.GiftBox(Tone.Gold))
        );
        Reg(
            "palCompleteSuccess",
            () => PackLayouts.Result("palCompleteSuccess", ShopArt.GiftBox(Tone.Blue))
        );
        Reg("ChestAndCard/ChestSaleBorder", ShopBorders.ChestSale);
        Reg("EquipShop/BuyEquipBorder", ShopBorders.BuyEquip);
        Reg("common/BuyTrainingGiftBorder", ShopBorders.TrainGiftBought);
        Reg("common/BuyMaigcheadBorder", ShopBorders.HeadBought);
        Reg("common/BuyNoAdvBorder", ShopBorders.NoAdsBought);
        Reg("common/DimondNotEnoughBorder", ShopBorders.DiamondNotEnough);
        Reg("common/DimondNotEnoughPushBorder", ShopBorders.DiamondNotEnoughPush);
        Reg("training/StaminaShopBorder", ShopBorders.StaminaShop);
        Reg("training/FreeStaminaBorder", ShopBorders.FreeStamina);
        Reg("shop/IapDimondBorder", ShopBorders.DiamondPacks);
        Reg("shop/IapFirstPurchase", OfferBorders.FirstPurchase);
        Reg(
            "shop/IapTrainEpic",
            () => OfferBorders.EpicChest<TrainEpicIap>("IapTrainEpic", 9, Tone.Blue)
        );
        Reg(
            "shop/IapMultiEpicBorder",
            () => OfferBorders.EpicChest<MultiEpicIap>("IapMultiEpicBorder", 8, Tone.Violet)
        );
        Reg("shop/IapRemoveAdv", OfferBorders.RemoveAds);
        Reg("shop/IapMagicHeadBorder", OfferBorders.MagicHead);
        Reg("shop/IapMultiStageBorder", OfferBorders.StageGift);
        Reg("shop/CoinOfferBorder", OfferBorders.EntryFee);
        Reg("shop/TrainNoLimitPromStamina", OfferBorders.Unlimited);
        Reg("shop/TrainDoubleBorder", OfferBorders.DoubleReward);
        Reg("common/RateBorder", ShopBorders.Rate);
        Reg(
            "shop/EnergyNolimitedOfferBtn",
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
            "shop/DoubleRewardOfferBtn",
            () =>
                OfferButtons.TrainOffer(
                    "DoubleRewardOfferBtn",
                    "TrainDoubleBorder",
                    ShopArt.GiftBox(Tone.Violet),
                    Tone.Violet,
                    ("Double", "双倍", "雙倍")
                )
        );
        Reg("shop/StageOfferBtn", OfferButtons.StageGift);
        Reg("shop/MultiEpicOfferBtn", OfferButtons.EpicChest);
        Reg("shop/MultiFeeOfferBtn", OfferButtons.EntryFee);
        Templates.Register(ResourceManager.pathParticlePref + "brenvales/tx_iapmoney", MoneyBurst);
    }

    static void Reg(string path, Func<SceneObject> build) =>
        Templates.Register(ResourceManager.pathUiPref + path, build);

    /// <summary>A burst of coins and sparkles over the screen after a purchase.</summary>
    static SceneObject MoneyBurst()
    {
        var o = Kit.Node("tx_iapmoney", 640, 640);
        o.SetActive(false);
        var ps = o.AddComponent<ParticleSystem>();
        ps.Duration = 1.2f;
        ps.Looping = false;
        ps.PlayOnAwake = true;
        ps.EmissionRate = 0;
        ps.Bursts.Add(new ParticleBurst(0, 40));
        ps.StartLifetime = new Vector2(0.8f, 1.4f);
        ps.StartSpeed = new Vector2(240, 520);
        ps.StartSize = new Vector2(26, 44);
        ps.Gravity = new Vector3(0, -600, 0);
        ps.Shape = ParticleShape.Sphere;
        ps.WorldSpace = false;
        ps.ShapeRadius = 20;
        ps.EndColor = new Color(1, 1, 1, 0);
        var g = o.AddComponent<UiParticles>();
        g.Sprite = Icons.Gold;
        return o;
    }
}
