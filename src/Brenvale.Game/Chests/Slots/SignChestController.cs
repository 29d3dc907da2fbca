/*
 * Switches the button between a ready look and a waiting look according to GameChestDataManager,
 * and claims the chest on a tap. Refresh sets the look and starts the polling loop, which updates
 * the count and the time and turns the waiting look into the ready one. A claim rolls the awards
 * first, then is either paid locally or sent to the server. ShowChest ends a successful claim by
 * presenting the chest and calling Refresh, the step that can bring the waiting look back.
 */
using System.Collections;
using Brenvale.Engine.Ui;
using Brenvale.Protocol;

namespace Brenvale.Game;

/// <summary>The menu's sign chest button: a free chest every 4 hours, two at most, taken one at a time.</summary>
public class SignChestController : Component
{
    public Button? btnFreeChest;

    /// <summary>Shown while a chest can be taken; child "btmCount" with the count text "Text".</summary>
    public SceneObject? imgNoCD;

    /// <summary>Shown while waiting; child text "txtCDTime".</summary>
    public SceneObject? imgCD;

    public TopUiManager? topUi;
    public bool isClick;

    /// <summary>
    /// Kept so that Refresh can stop the old loop; without that, every refresh would add another
    /// one polling beside it.
    /// </summary>
    Routine? loop;

    GameChestDataManager Chests => GameChestDataManager.GetInstance();

    protected override void OnEnable() => Refresh();

    void Refresh()
    {
        if (loop != null)
            StopRoutine(loop);
        loop = null;
        // Without online play the button is hidden and no loop is left running, so nothing here
        // changes until Refresh is called again.
        if (!NetManager.GetInstance().CanPlayOnline())
        {
            btnFreeChest?.SceneObject.SetActive(false);
            imgNoCD?.SetActive(false);
            imgCD?.SetActive(false);
            return;
        }
        btnFreeChest?.SceneObject.SetActive(true);
        // Comes before the count and the look are drawn, so a chest that fell due in the meantime
        // is already included.
        Chests.CheckSignChestCd();
        ShowCount();
        // The name reads the other way round: true is handled as "a chest can be taken", both here
        // and in the tap check.
        if (Chests.IsSignChestInCd())
            ReadyLook();
        else
            WaitingLook();
        loop = StartRoutine(Watch());
    }

    /// <summary>Every 0.05 s: a chest may be added; the look follows the store and the countdown runs.</summary>
    IEnumerator Watch()
    {
        while (true)
        {
            yield return Wait.Seconds(0.05f);
            if (Chests.CheckSignChestCd())
                ShowCount();
            if (Chests.IsSignChestInCd())
            {
                // An active imgCD marks the waiting look. ReadyLook hides it, so the switch
                // happens once and not on every pass.
                if (imgCD is { ActiveSelf: true })
                    ReadyLook();
            }
            else
                ShowTime();
        }
    }

    void ShowCount()
    {
        if (imgNoCD?.Transform.Find("btmCount/Text")?.SceneObject.GetComponent<Text>() is { } t)
            t.Value = Invariant.Text(Chests.signChestCount);
    }

    void ShowTime()
    {
        if (imgCD?.Transform.Find("txtCDTime")?.SceneObject.GetComponent<Text>() is { } t)
            t.Value = TimeManager.GetInstance().CalCutdownTimeString(Chests.GetSignCdTime(), "");
    }

    void ReadyLook()
    {
        imgNoCD?.SetActive(true);
        imgCD?.SetActive(false);
        if (btnFreeChest != null)
        {
            btnFreeChest.Interactable = true;
            btnFreeChest
                .Transform.Find("btmLight")
                ?.SceneObject.GetComponent<RotationZLoop>()
                ?.StartMove();
        }
        ShowCount();
    }

    /// <summary>The waiting look without a time, for a button that cannot reach the server.</summary>
    public void ShowNotNet()
    {
        StopLight();
        imgNoCD?.SetActive(false);
        imgCD?.SetActive(true);
        if (imgCD?.Transform.Find("txtCDTime")?.SceneObject.GetComponent<Text>() is { } t)
            t.Value = "";
    }

    /// <summary>
    /// Also disables the button, even when no light is found; ReadyLook is the method that enables
    /// it again.
    /// </summary>
    void StopLight()
    {
        if (btnFreeChest == null)
            return;
        if (
            btnFreeChest.Transform.Find("btmLight")?.SceneObject.GetComponent<RotationZLoop>() is
            { } light
        )
            light.isMove = false;
        btnFreeChest.Interactable = false;
    }

    void WaitingLook()
    {
        StopLight();
        imgNoCD?.SetActive(false);
        imgCD?.SetActive(true);
        ShowTime();
    }

    public void ClickBtnReceive()
    {
        // A tap counts only when a chest is ready and the last accepted tap is at least 1 s old.
        // The flag is cleared by time, not by the server's reply.
        if (isClick || !Chests.IsSignChestInCd())
            return;
        isClick = true;
        Invoke(() => isClick = false, 1f);
        // The roll must come first: ReceiveChestAward takes no arguments and so depends on what
        // the manager already holds.
        Chests.GeneralChestAwards(Chests.signChest, GameDataManager.GetMultiStage());
        if (!GameConfig.isOnline)
        {
            Chests.ReceiveChestAward();
            Chests.ReceiveSignChest();
            ShowChest();
            return;
        }
        UIBaseManager.ShowNetWaiting();
        NetManager
            .GetInstance()
            .SendMsgToWs(AccountMsgId.RewardFreeChest, OnReply, OnTimeout, 10f, 0);
    }

    void OnReply(NetAckData ack)
    {
        // Closed before the code is checked, so neither outcome leaves the waiting overlay up.
        UIBaseManager.OverNetWaiting();
        if (ack.code != 0)
        {
            UIBaseManager.PushANewBorder(
                StockBorders.ShowRewardFailedBorder,
                null,
                BorderShowMode.scaleUp,
                this
            );
            return;
        }
        // The reply comes later, when this component may already have been destroyed.
        if (this != null)
            ShowChest();
    }

    void OnTimeout()
    {
        UIBaseManager.OverNetWaiting();
        UIBaseManager.PushANewBorder(
            StockBorders.ShowRewardFailedBorder,
            null,
            BorderShowMode.scaleUp,
            this
        );
    }

    void ShowChest()
    {
        // The button's grandparent: the menu's canvas.
        var parent = btnFreeChest != null ? btnFreeChest.Transform.Parent?.Parent : null;
        var show = UIBaseManager
            .PushANewBorder(ChestTemplates.PalChestAward, parent, BorderShowMode.appear, this)
            ?.GetComponent<ChestAwardShow>();
        if (show != null)
        {
            // Attached before Init, so an event raised during Init is heard too. The bar is tested
            // when the event fires, and the refresh routines run on the bar, not on this button.
            show.receiveChestAward += (_, _) =>
            {
                if (topUi == null)
                    return;
                topUi.StartRoutine(topUi.RefreshDiamondResultDelay(0));
                topUi.StartRoutine(topUi.RefreshGoldResultDelay(0));
            };
            show.Init(Chests.signChest, 1, true);
        }
        // Runs even when the pop-up did not open, so the look and count still follow the claim.
        Refresh();
    }

    public void ClickBtnReceiveBegan() => UIBaseManager.MakeBtnScale(btnFreeChest, true);

    public void ClickBtnReceiveCancel() => UIBaseManager.MakeBtnScale(btnFreeChest, false);

    /// <summary>A debug aid: rolls the sign chest a hundred times at stage 1 and logs each roll.</summary>
    public void testSingalChest()
    {
        for (var i = 0; i < 100; i++)
        {
            Chests.GeneralChestAwards(Chests.signChest, 1);
            Chests.PrintChestAwards();
        }
    }
}
