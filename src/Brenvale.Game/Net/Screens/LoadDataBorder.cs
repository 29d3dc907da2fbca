using Brenvale.Engine.Ui;
using Brenvale.Protocol;

namespace Brenvale.Game;

/// <summary>The pop-up where the player types another account's six-character id to load its progress here.</summary>
public class LoadDataBorder : BorderBase
{
    public InputField? iptLoad;
    public bool isSummit;
    public string newAccount = "";
    public string code = "";

    /// <summary>Seconds the load button ignores presses after one.</summary>
    public const float SubmitLock = 1.5f;

    /// <summary>Seconds the server has to answer.</summary>
    public const float Expire = 10f;

    protected override void Start() => iptLoad?.SetTextWithoutNotify("");

    public void ClickBtnLoad()
    {
        if (isSummit)
            return;
        isSummit = true;
        Invoke(ReleaseSummit, SubmitLock);
        code = (iptLoad?.Value ?? "").ToUpperInvariant();
        CheckInput();
    }

    void ReleaseSummit() => isSummit = false;

    /// <summary>
    /// Checks the length and sends "acd". The waiting pop-up opens before the send, since a missing
    /// connection answers inside the send; an offline build, where nothing answers, counts as code 3.
    /// </summary>
    public bool CheckInput()
    {
        if (code.Length != 6)
        {
            Notice(DescManager.GetInstance().UserIdInputProm());
            return false;
        }
        UIBaseManager.ShowNetWaiting();
        if (!GameConfig.isOnline)
        {
            ActiveCodeCb(NetAckData.NoConnection(AccountMsgId.ActiveUserCode));
            return true;
        }
        NetManager
            .GetInstance()
            .SendMsgToWs(
                AccountMsgId.ActiveUserCode,
                GenenralUseCodeTransData(),
                ActiveCodeCb,
                NetTimeOutCB,
                Expire,
                0
            );
        return true;
    }

    public TransactonData GenenralUseCodeTransData() => new() { extendSFiled = code };

    public void ActiveCodeCb(NetAckData ack)
    {
        if (ack.code != 0)
        {
            UIBaseManager.OverNetWaiting();
            Notice(DescManager.GetInstance().UserIdInvalidDesc());
            return;
        }
        NetManager.GetInstance().ChangeAccountAndReconnect(newAccount);
    }

    public void NetTimeOutCB()
    {
        UIBaseManager.OverNetWaiting();
        Notice(DescManager.GetInstance().NetTimeOutDesc());
    }

    static void Notice(string text)
    {
        var border = UIBaseManager.PushANewBorder(
            StockBorders.FaileNoticeBorder,
            null,
            BorderShowMode.scaleUp,
            null
        );
        border?.GetComponent<FailNotice>()?.SetNotice(text);
    }
}
