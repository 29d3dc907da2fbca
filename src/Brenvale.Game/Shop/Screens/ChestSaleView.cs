/*
 * Previews a chest product and buys it with diamonds. Init must run first, as it finds the product
 * row and chest that the button uses. Online, the chest is rolled here before sending, the roll
 * goes out with the message, and an accepted reply exposes it as sentChest. Offline, the diamonds
 * are taken directly. Both paths close the preview and then raise buyChestArgs, which tells
 * listeners that the chest may be opened.
 */
using Brenvale.Engine.Json;
using Brenvale.Engine.Ui;
using Brenvale.Protocol;

namespace Brenvale.Game;

/// <summary>The preview of a chest for sale, with the button that buys it.</summary>
public class ChestSaleView : ChestContentView
{
    public Button? btnUnlockWithDimonds;
    public IapData? iapData;

    public event EventHandler? buyChestArgs;

    /// <summary>The roll sent with an accepted "dbb" ({"coin", "diamond", "equips"}), which the reply credited; none offline.</summary>
    public JsonNode? sentChest;

    /// <summary>
    /// The first content must be the chest. The result is 0 without a product or contents, which
    /// Init treats as nothing to show.
    /// </summary>
    int ChestId => iapData is { iapContents.Count: > 0 } r ? r.iapContents[0].awId : 0;

    /// <summary>Fills the preview for the player's duel stage; <paramref name="stg"/> is not used.</summary>
    public override void Init(int iapId, int stg)
    {
        // Cleared on each fill, so a preview used again accepts a tap.
        isClickBtn = false;
        iapData = GameSDKManager.GetIapIns().GetIapData(iapId);
        if (iapData == null || ChestId <= 0)
            return;
        chestData = GameChestDataManager.GetInstance().GetChestData(ChestId);
        // The roll in ClickBtnOpenNow asks for the stage the same way, so the preview and the
        // purchase follow the same source.
        var stage = GameDataManager.GetMultiStage();
        LoadTitle(stage);
        LoadTotal();
        LoadGold();
        if (IsHasGoodEquip())
            LoadGood();
        if (btnUnlockWithDimonds != null)
            SetText(btnUnlockWithDimonds.SceneObject, "txtCost", Invariant.Text(iapData.dimond));
        SetText(
            SceneObject,
            "txtChestName",
            DescManager.GetInstance().GetChestName(chestData.quality)
        );
    }

    /// <summary>
    /// Does nothing when the named object or its Text is missing, so a layout may leave out a
    /// label.
    /// </summary>
    static void SetText(SceneObject root, string name, string value)
    {
        if (BorderLayout.Find(root, name)?.GetComponent<Text>() is { } t)
            t.Value = value;
    }

    public void ClickBtnOpenNow()
    {
        if (isClickBtn || iapData == null)
            return;
        // Set before any work, so a second tap is turned away while a purchase is under way. The
        // branches for too few diamonds clear it themselves, which lets the player tap again at
        // once.
        isClickBtn = true;
        StartRoutine(ReleaseClick(3f));
        var price = iapData.dimond;
        if (GameConfig.isOnline)
        {
            // The check takes a signed change, so a price of 80 is passed as -80.
            if (!GameDataManager.CheckDimondEnough(-price))
            {
                isClickBtn = false;
                UIBaseManager.ShowDiamondNotEnough();
                return;
            }
            var trans = new TransactonData { cost = price };
            var chests = GameChestDataManager.GetInstance();
            // The roll must come before GenenralTransData, which writes the rolled awards into the
            // transaction.
            chests.GeneralChestAwards(ChestId, GameDataManager.GetMultiStage());
            chests.GenenralTransData(trans, false);
            // Kept because the reply callback receives only the acknowledgement, while the roll
            // has to be read from what was sent.
            pending = trans;
            UIBaseManager.ShowNetWaiting();
            NetManager
                .GetInstance()
                .SendMsgToWs(
                    AccountMsgId.DiamondBuyChest,
                    trans,
                    NetBuyCallback,
                    SpinTimeout,
                    10f,
                    0
                );
            return;
        }
        // Offline, the change itself reports whether there were enough diamonds, so no separate
        // check is made.
        if (!GameDataManager.ChangeDiamondOnline(-price))
        {
            isClickBtn = false;
            UIBaseManager.ShowDiamondNotEnough();
            return;
        }
        UIBaseManager.PopRemoveABorder();
        buyChestArgs?.Invoke(this, EventArgs.Empty);
    }

    TransactonData? pending;

    /// <summary>
    /// Closes the waiting sign and the preview whatever the answer. Only code 0 counts as bought;
    /// any other code shows the failure notice and raises no event.
    /// </summary>
    void NetBuyCallback(NetAckData ack)
    {
        UIBaseManager.OverNetWaiting();
        UIBaseManager.PopRemoveABorder();
        if (ack.code != 0)
        {
            UIBaseManager.ShowPurchaseFailed();
            return;
        }
        sentChest = ChestOf(pending!);
        buyChestArgs?.Invoke(this, EventArgs.Empty);
    }

    /// <summary>The roll as the chest show reads a server chest.</summary>
    static JsonNode ChestOf(TransactonData trans)
    {
        var chest = JsonNode.NewObject();
        chest.Add("coin", trans.coin);
        // "diamond" is left out when nothing was rolled, while "equips" is written even if empty:
        // 500 coins alone give {"coin": 500, "equips": []}.
        if (trans.diamond > 0)
            chest.Add("diamond", trans.diamond);
        var equips = JsonNode.NewArray();
        foreach (var e in trans.equips ?? [])
            equips.Add(JsonNode.NewObject().Add("equipId", e.equipId).Add("count", e.count));
        chest.Add("equips", equips);
        return chest;
    }

    /// <summary>
    /// Runs when the request times out: it ends like a refused purchase, without setting sentChest
    /// or raising buyChestArgs.
    /// </summary>
    void SpinTimeout()
    {
        UIBaseManager.OverNetWaiting();
        UIBaseManager.PopRemoveABorder();
        UIBaseManager.ShowPurchaseFailed();
    }

    /// <summary>
    /// Only scales the button for the press; the purchase itself is made in ClickBtnOpenNow.
    /// </summary>
    public void ClickBtnOpenNowBegan() => UIBaseManager.MakeBtnScale(btnUnlockWithDimonds, true);

    public void ClickBtnOpenNowCancel() => UIBaseManager.MakeBtnScale(btnUnlockWithDimonds, false);
}
