/*
 * Sells a prop during a match, in packs of 1 or 5. init sets the prop and the match before
 * anything is bought, and both buy buttons lead to Buy, which locks further taps and picks the
 * online or offline path. Online, the diamonds and props change in NetBuyCallback once the server
 * agrees; offline they change at once. Both paths finish in Bought, which updates the match
 * display, hides the store and reports the purchase.
 */
using Brenvale.Engine.Ui;
using Brenvale.Protocol;

namespace Brenvale.Game;

/// <summary>The in-match prop store: buys 1 or 5 of a prop for diamonds without leaving the level.</summary>
public class PropStore : Component
{
    public Button? btnBuyOne;
    public Button? btnBuyFive;
    public GameControl? gameControl;
    public GamePropType type;

    /// <summary>Click lock, 1.5 s a tap.</summary>
    public bool isBuy;

    /// <summary>The count of the purchase waiting for the server.</summary>
    public int buyCount;

    /// <summary>
    /// Falls back to the nearest parent's manager when no match control, or none with a manager,
    /// was given; callers accept null and then skip the display.
    /// </summary>
    GameUiBaseManager? Display =>
        gameControl?.gameUiManager ?? SceneObject.GetComponentInParent<GameUiBaseManager>();

    int Price => GameDataManager.GetPropPrice(type);

    /// <summary>Opens the store on one prop for the running match.</summary>
    public void init(GamePropType type, GameControl? control)
    {
        isBuy = false;
        buyCount = 0;
        gameControl = control;
        this.type = type;
        var info = BorderLayout.Find(SceneObject, "btmPropInfo");
        if (info != null)
        {
            if (BorderLayout.Find(info, "imgName")?.GetComponent<Image>() is { } img)
            {
                UIBaseManager.RefreshGamePropImage(type, img);
                // Without a picture at the prop's path the prop's own icon is shown.
                if (img.Sprite == null || img.Sprite == Sprite.Blank)
                    img.Sprite = Icons.Prop(type);
            }
            SetText(info, "txtDesc", DescManager.GetInstance().GetGamePropDesc(type));
        }
        if (btnBuyOne != null)
            SetText(btnBuyOne.SceneObject, "Text", Invariant.Text(Price));
        if (btnBuyFive != null)
            SetText(btnBuyFive.SceneObject, "Text", Invariant.Text(Price * 5));
    }

    static void SetText(SceneObject root, string name, string value)
    {
        if (BorderLayout.Find(root, name)?.GetComponent<Text>() is { } t)
            t.Value = value;
    }

    public void ClickBtnBuyOneBegan()
    {
        UIBaseManager.MakeBtnScale(btnBuyOne, true);
        // Marks the touch as belonging to the interface from the press onwards; Buy or
        // ClickBtnClose clears the mark when the tap completes.
        SetGameUiClick(true);
    }

    public void ClickBtnBuyFiveBegan()
    {
        UIBaseManager.MakeBtnScale(btnBuyFive, true);
        SetGameUiClick(true);
    }

    public void ClickBtnCloseBegan() => SetGameUiClick(true);

    void SetGameUiClick(bool on)
    {
        if (Display is { } d)
            d.isGameUiClick = on;
    }

    public void ClickBtnBuyOne() => Buy(1, btnBuyOne);

    public void ClickBtnBuyFive() => Buy(5, btnBuyFive);

    void Buy(int n, Button? button)
    {
        if (isBuy)
            return;
        isBuy = true;
        Invoke(ReleaseBuy, 1.5f);
        UIBaseManager.MakeBtnScale(button, false);
        // Clears the mark set by the press before the purchase starts, so it is also cleared when
        // the diamonds run short or the server refuses.
        SetGameUiClick(false);
        MusicManager.PlaySoundWithEvent(SoundEvent.clickBtn);
        if (GameConfig.isOnline)
            BuyOnline(n);
        else
            BuyOffline(n);
    }

    void ReleaseBuy() => isBuy = false;

    void BuyOnline(int n)
    {
        // The amount is passed as a negative change: 5 props at 20 diamonds each are checked as
        // -100.
        if (!GameDataManager.CheckDimondEnough(-(n * Price)))
        {
            ShowDiamonds();
            return;
        }
        // NetBuyCallback reads the count from here, both for the diamonds to take and for the
        // props to give.
        buyCount = n;
        var trans = new TransactonData { cost = n * Price };
        // One count field is filled, matching the prop on sale; bullseye is the default, so a new
        // prop type needs its own case here.
        switch (type)
        {
            case GamePropType.stopmove:
                trans.stopmove = n;
                break;
            case GamePropType.roomin:
                trans.roomin = n;
                break;
            case GamePropType.nowind:
                trans.nowind = n;
                break;
            default:
                trans.bullseye = n;
                break;
        }
        UIBaseManager.ShowNetWaiting();
        NetManager
            .GetInstance()
            .SendMsgToWs(
                AccountMsgId.DiamondBuyToolPack,
                trans,
                NetBuyCallback,
                BuyTimeout,
                10f,
                0
            );
    }

    // "dbt" has no reply applier: the store takes the diamonds and gives the props once the server agrees.
    void NetBuyCallback(NetAckData ack)
    {
        UIBaseManager.OverNetWaiting();
        // With any code but 0 neither diamonds nor props are touched, and the store stays open
        // behind the failure prompt.
        if (ack.code != 0)
        {
            UIBaseManager.ShowPurchaseFailed();
            return;
        }
        GameDataManager.ChangeDiamond(-(Price * buyCount), false);
        GameDataManager.ChangePropOffline(type, buyCount);
        Bought(buyCount);
    }

    void BuyTimeout()
    {
        UIBaseManager.OverNetWaiting();
        UIBaseManager.ShowPurchaseFailed();
    }

    void BuyOffline(int n)
    {
        // A false result means the diamonds were not taken, so the diamond packs are offered and
        // no prop is given.
        if (!GameDataManager.ChangeDiamond(-(n * Price), true))
        {
            ShowDiamonds();
            return;
        }
        GameDataManager.ChangePropOffline(type, n);
        Bought(n);
    }

    void ShowDiamonds() =>
        UIBaseManager.PushANewBorder(
            ShopTemplates.IapDimondBorder,
            null,
            BorderShowMode.scaleUp,
            this
        );

    void Bought(int n)
    {
        Invoke(() => MusicManager.PlaySoundWithEvent(SoundEvent.sale), 0.1f);
        // Runs after the prop count has changed on either path, so the match display picks up the
        // new number before the store is hidden.
        Display?.RefreshPropCount(type);
        Display?.HidePropStroeBorder();
        UmengTrack.SendBuyPropToUmeng(type, n);
        // The reported names differ from the enum's: nowind is sent as removewind, and roomin
        // falls to the default, zoomin. Unlike the switch in BuyOnline, an unlisted type would
        // count as zoomin here, not as bullseye.
        var name = type switch
        {
            GamePropType.bullseye => "bullseye",
            GamePropType.nowind => "removewind",
            GamePropType.stopmove => "stopmove",
            _ => "zoomin",
        };
        GameSDKManager.FBLogBuyItem(name, "diamond", n * Price);
    }

    public void ClickBtnClose()
    {
        // Ends the touch mark set by ClickBtnCloseBegan, which would otherwise remain on after the
        // store is hidden.
        SetGameUiClick(false);
        Display?.HidePropStroeBorder();
    }
}
