using System.Collections;
using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>The shop: one long scroll of packs, from the stage gift and the day's cards at the top down to diamonds and gold.</summary>
public class ArcheryShopUi : Component
{
    /// <summary>The vertical scroll bar: 1 the top, 0 the bottom.</summary>
    public Scrollbar? scroll;
    public RectTransform? content;

    /// <summary>The gold section, at the bottom end.</summary>
    public RectTransform? btmCoins;
    public MultiStageIap? multiStageIap;
    public Transform? topPos;
    public Transform? buttomPos;
    public Transform? chestPos;

    /// <summary>The shop's top bar, handed to every item.</summary>
    public TopUiManager? topUi;

    public GoToDimondsShopEvent? toDiamonds;
    public GotoGoldShopEvent? toGold;
    public GoToChestSaleEvent? toChest;

    protected override void OnEnable()
    {
        UIBaseManager.UiInit(null, null, null);
        foreach (var item in SceneObject.GetComponentsInChildren<IapItemBase>(true))
        {
            item.topUi = topUi;
            item.curCvs = Transform;
        }
        var iap = GameSDKManager.GetIapIns();
        iap.CheckHasStageGiftExpire();
        if (iap.GetMultiStageGift() == -1)
        {
            Log.Warn("no stage gift pop");
            multiStageIap?.SceneObject.SetActive(false);
        }
        else
            multiStageIap?.SceneObject.SetActive(true);
        topUi?.UiInit();
        StartRoutine(GoToSection());
    }

    IEnumerator GoToSection()
    {
        yield return null;
        if (GameEventManager.CheckHasEvent(GameEventType.callShopDimonds, toDiamonds))
            yield break;
        if (GameEventManager.CheckHasEvent(GameEventType.callShopGolds, toGold))
            yield break;
        if (GameEventManager.CheckHasEvent(GameEventType.callShopChest, toChest))
            yield break;
        if (scroll != null)
            scroll.Value = 1;
    }

    /// <summary>Scrolls to the diamonds, just above the gold at the bottom; measured against the design height.</summary>
    public void ScrollToDiamonds()
    {
        if (scroll == null || content == null || btmCoins == null)
            return;
        scroll.Value = btmCoins.Height * 0.8f / (content.Height - Screen.Height);
    }

    public void ScrollToGold()
    {
        if (scroll != null)
            scroll.Value = 0;
    }

    public void ScrollToChests()
    {
        if (scroll == null || chestPos == null || buttomPos == null || topPos == null)
            return;
        scroll.Value =
            (chestPos.Position.Y - buttomPos.Position.Y)
            / (topPos.Position.Y - buttomPos.Position.Y);
    }

    /// <summary>The gold packs bought with money.</summary>
    public void ClickGoldPacks() => UIBaseManager.PushAndGotoCvs("cvsCoinsShop", true, false);

    /// <summary>The diamond packs bought with money, one to a row.</summary>
    public void ClickDiamondPacks() => UIBaseManager.PushAndGotoCvs("cvsDiamondShop", true, false);

    public void ClickStaminaPacks()
    {
        var obj = UIBaseManager.PushANewBorder(
            ShopTemplates.StrengthShopBorder,
            null,
            BorderShowMode.scaleUp,
            this
        );
        if (obj?.GetComponentInChildren<StrengthShopUi>() is { } ui)
        {
            ui.topUiManager = topUi;
            ui.palTopUi = topUi?.SceneObject.GetComponent<Image>();
        }
    }

    public void ClickGiftPacks()
    {
        var obj = UIBaseManager.PushANewBorder(
            ShopTemplates.PalRechargeGift,
            null,
            BorderShowMode.scaleUp,
            this
        );
        obj?.GetComponent<RechargetGiftUi>()?.InitUi();
    }

    protected override void Update()
    {
        if (Input.GetKeyDown(Key.Escape))
            UIBaseManager.EspaseProc();
    }
}
