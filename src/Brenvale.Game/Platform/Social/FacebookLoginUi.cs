using System.Collections;
using Brenvale.Protocol;

namespace Brenvale.Game;

/// <summary>The social login button: it logs the player in and pays the first-login diamonds.</summary>
public class FacebookLoginUi : Component
{
    /// <summary>Raised after a successful login and profile load.</summary>
    public event FBLoginEventHandler? fbLoginEvent;

    /// <summary>The button's waiting spinner; may be absent.</summary>
    public SceneObject? waitingSync;

    /// <summary>The top bar whose counters are refreshed after the award; may be absent.</summary>
    public TopUiManager? topUi;

    /// <summary>Locks the button for 1.5 s after a press.</summary>
    public bool isLoginning;

    public void Init(TopUiManager? top)
    {
        topUi = top;
        waitingSync?.SetActive(false);
    }

    public void ClickBtnLoginFb()
    {
        MusicManager.PlaySoundWithEvent(SoundEvent.clickBtn);
        if (isLoginning)
        {
            GameLogger.DebufW("facebook is loginning,don't repeat it!");
            return;
        }
        if (GameSDKManager.IsFacebookLogin())
        {
            GameLogger.DebufW("facebook has login,igone it!");
            return;
        }
        isLoginning = true;
        StartRoutine(ReleaseLogin());
        NetManager
            .GetInstance()
            .SendMsgToWs(AccountMsgId.QueryServerStatus, LoginFacebook, LoginNetTimeout, 10f, 0);
    }

    public IEnumerator ReleaseLogin()
    {
        yield return Wait.Seconds(1.5f);
        isLoginning = false;
        waitingSync?.SetActive(false);
    }

    /// <summary>The server check's reply; whatever it says, the login goes ahead.</summary>
    public void LoginFacebook(NetAckData netSeqData)
    {
        GameLogger.DebufW("begin login facebook");
        GameSDKManager.FacebookLogin(FBLoginCallback);
        waitingSync?.SetActive(true);
    }

    public void LoginNetTimeout()
    {
        GameLogger.DebufW("login facebook failed:timeout");
        UIBaseManager.OverNetWaiting();
    }

    public void FBLoginCallback()
    {
        if (!GameSDKManager.IsFacebookLogin())
        {
            GameLogger.DebufW("player login fb failed!");
            return;
        }
        GameLogger.DebufW("player login fb succussful!");
        NetManager
            .GetInstance()
            .SendMsgToWs(AccountMsgId.ReleaseHeartbeatBlock, null, null, 10f, 0);
        GameSDKManager.FBLoadSelfInfo(LoadFbSelfInfoCallback);
    }

    /// <summary>After the profile load: the first login bound to the account earns the diamonds.</summary>
    public void LoadFbSelfInfoCallback(bool result)
    {
        if (!result)
            return;
        if (GameSDKManager.GetFacebookLoginTimes() == 0)
        {
            GameDataManager.ChangeDiamondOnline(GameConfig.facebookLoginAward);
            var pop = UIBaseManager.PushANewBorder(
                ChestTemplates.GameRewardBorder,
                null,
                BorderShowMode.appear,
                null
            );
            var show = pop?.GetComponent<GameRewardShow>();
            if (show != null)
            {
                show.closeEvent += ReceiveAdvGiftCallback;
                show.ShowReward(
                    new RewardData
                    {
                        awType = 2,
                        qa = 1,
                        awardId = 0,
                        count = GameConfig.facebookLoginAward,
                    },
                    null,
                    1
                );
            }
            else
                RefreshTop();
        }
        fbLoginEvent?.Invoke(this, EventArgs.Empty);
    }

    public void ReceiveAdvGiftCallback(object sender, EventArgs e) => RefreshTop();

    void RefreshTop()
    {
        if (topUi == null)
            return;
        topUi.ReflushGold();
        topUi.ReflushDiamond();
    }
}
