namespace Brenvale.Game;

/// <summary>A chest for sale in the shop at the player's duel stage; a tap opens its preview, where it is bought.</summary>
public class ChestIapItem : IapItemBase
{
    IapData? Row => GameSDKManager.GetIapIns().GetIapData(iapId);

    int ChestId => Row is { iapContents.Count: > 0 } r ? r.iapContents[0].awId : 0;

    /// <summary>The contents the server was sent with the chest's "dbb", to show instead of rolling again.</summary>
    ChestSaleView? view;

    public override void InitItem()
    {
        isClickBuy = false;
        isBuying = false;
        var row = Row;
        if (row == null || ChestId <= 0)
            return;
        var chest = GameChestDataManager.GetInstance().GetChestData(ChestId);
        SetText("txtQa", DescManager.GetInstance().GetChestName(chest.quality));
        if (btnBuy != null)
            SetText(
                btnBuy.SceneObject,
                "txtBuy",
                PublicFunction.ConvertNumToScientific(row.dimond)
            );
        SetText(
            "txtStage",
            DescManager.GetInstance().GetStageName(GameDataManager.GetMultiStage())
        );
    }

    public override void ClickBtnBuy()
    {
        if (!LockClick())
            return;
        var obj = UIBaseManager.PushANewBorder(
            ShopTemplates.ChestSaleBorder,
            null,
            BorderShowMode.scaleUp,
            this
        );
        view = obj?.GetComponent<ChestSaleView>();
        if (view == null)
            return;
        view.Init(iapId, GameDataManager.GetMultiStage());
        view.buyChestArgs += ShowReceiveChestCallback;
    }

    /// <summary>The chest is paid: credit it unless the server's reply already has, and show what was credited.</summary>
    void ShowReceiveChestCallback(object? sender, EventArgs e)
    {
        var sale = sender as ChestSaleView;
        var chests = GameChestDataManager.GetInstance();
        var stage = GameDataManager.GetMultiStage();
        // Online the applied "dbb" reply credited the roll that was sent; rolling again would credit a second chest.
        if (sale?.sentChest == null)
            chests.GiveAChest(ChestId, stage);
        var obj = UIBaseManager.PushANewBorder(
            ChestTemplates.PalChestAward,
            null,
            BorderShowMode.appear,
            this
        );
        var show = obj?.GetComponent<ChestAwardShow>();
        if (show == null)
            return;
        show.receiveChestAward += ReceiveAdvGiftCallback;
        // The show raises its start, which rewrites the top bar's counters.
        if (sale?.sentChest != null)
            show.Init(chests.GetChestData(ChestId), sale.sentChest);
        else
            show.Init(ChestId, 0, false);
    }

    void ReceiveAdvGiftCallback(object? sender, EventArgs e)
    {
        topUi?.ReflushGold();
        topUi?.ReflushDiamond();
    }

    /// <summary>The answer of a purchase by store product id.</summary>
    public override void BuyCallback(bool result)
    {
        isBuying = false;
        if (!result)
            return;
        ShowReceiveChestCallback(this, EventArgs.Empty);
        var row = Row!;
        var quality = GameChestDataManager.GetInstance().GetChestData(ChestId).quality;
        var name = quality switch
        {
            ChestQuality.diamonds => "diamond_chest",
            ChestQuality.platinum => "platinum_chest",
            _ => "golden_chest",
        };
        UmengTrack.Track(TRACK_ID.BuyItem, 1, name, "", row.dimond, 0);
        GameSDKManager.FBLogBuyItem(name, "diamond", row.dimond);
    }
}
