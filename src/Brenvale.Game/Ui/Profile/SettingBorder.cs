/*
 * Runs the settings buttons and keeps their pictures in step with the managers that hold the
 * state. Init draws the starting state; the click handlers then switch sound and music, open
 * further pop-ups or start sign-in, rating and sharing. Except for sound, music and the page link,
 * the handlers take a bool lock, which Release opens after a delay; the sign-in and share handlers
 * have one lock in common through LockLogin. After a social login, FBloginCallBack redraws the
 * login part and refreshes the top UI.
 */
using System.Collections;
using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>The settings pop-up: sound, music, the player's id, flag and head, language, account take-over, sign-in, rating and sharing.</summary>
public class SettingBorder : BorderBase
{
    /// <summary>Lock of the flag button.</summary>
    public bool isSetFlag;
    public Button? btnFlag;
    public Button? btnSound;
    public Button? btnMusic;
    public Button? btnLoad;
    public Text? txtUsrId;
    public TopUiManager? topUi;
    public Image? imgLoading;
    public Button? btnPlatLogin;

    /// <summary>Shown while a sign-in runs.</summary>
    public SceneObject? waitingSync;
    /// <summary>
    /// The component ResetFacebookPart last subscribed to; kept so that the next reset can
    /// unsubscribe from it.
    /// </summary>
    public FacebookLoginUi? facebookLogin;
    public Button? btnFBLoginFirst;
    public Button? btnFBLogin;

    /// <summary>The group shown once the player has logged in to the social network.</summary>
    public Transform? facebookLogined;
    /// <summary>
    /// Lock of the rate button; like the two below, it opens 1.5 s after the click.
    /// </summary>
    public bool isRate;
    public bool isSetLanguage;
    public bool isLoadData;
    /// <summary>
    /// Shared by the platform login, social login and share handlers, so one of them blocks the
    /// other two.
    /// </summary>
    public bool isLoginning;

    /// <summary>The game's page on the social network.</summary>
    public static string FacebookPage = "https://www.facebook.com/brenvale.archery";

    public void Init(TopUiManager? top)
    {
        topUi = top;
        ResetFacebookPart();
        waitingSync?.SetActive(false);
        SetBtnMask(btnMusic, MusicManager.isMusicEnable);
        SetBtnMask(btnSound, MusicManager.isSoundEnable);
        SetUserId();
        // The imgFlagProc mark shows while GameDataManager.isSetFlag is not 1; ClickBtnFlag hides
        // it when the value is 0.
        if (btnFlag != null)
            UIBaseManager
                .Child(btnFlag.SceneObject, "imgFlagProc")
                ?.SetActive(GameDataManager.isSetFlag != 1);
        SetPlatFalg();
    }

    protected override void Update()
    {
        // Half a turn per second: a frame of 0.02 s turns the image by 3.6 degrees, so the speed
        // does not depend on the frame rate.
        if (imgLoading != null)
            imgLoading.Transform.LocalEulerAngles += new Vector3(0, 0, -180f * Time.DeltaTime);
    }

    /// <summary>A switch shows its on or off face.</summary>
    public void SetBtnMask(Button? button, bool isOn)
    {
        if (button?.GetComponent<Image>() is not { } img)
            return;
        img.OverrideSprite = Sprites.Load(
            UIBaseManager.GetUiSpritePath(isOn ? "public/shezhi_2" : "public/shezhi_1")
        );
        if (UIBaseManager.Child(button.SceneObject, "imgOff") is { } off)
            off.SetActive(!isOn);
    }

    public void SetUserId()
    {
        if (txtUsrId == null)
            return;
        var account = NetManager.GetInstance().userAccount;
        txtUsrId.Value = string.IsNullOrEmpty(account)
            ? DescManager.GetInstance().NoUserIdDesc()
            : account;
    }

    public void SetPlatFalg()
    {
        if (
            btnPlatLogin == null
            || UIBaseManager.Child(btnPlatLogin.SceneObject, "imgFlagProc")?.GetComponent<Image>()
                is not { } img
        )
            return;
        // Values 0 and 1 give the google_1 picture, other values aplle_1.
        bool android = (int)GameConfig.platformType is 0 or 1;
        img.OverrideSprite = Sprites.Load(
            UIBaseManager.RizIderAdErorazAvar(android ? "public/google_1" : "public/aplle_1")
        );
    }

    public void ResetFacebookPart()
    {
        FacebookLoginUi? login;
        // Just one of the two login parts is made visible; a login count other than 0 selects the
        // group, and login becomes the component on the visible part.
        if (GameSDKManager.GetFacebookLoginTimes() != 0)
        {
            btnFBLoginFirst?.SceneObject.SetActive(false);
            facebookLogined?.SceneObject.SetActive(true);
            login = facebookLogined
                ?.Find("btnFBLogin")
                ?.SceneObject.GetComponent<FacebookLoginUi>();
        }
        else
        {
            btnFBLoginFirst?.SceneObject.SetActive(true);
            facebookLogined?.SceneObject.SetActive(false);
            login = btnFBLoginFirst?.GetComponent<FacebookLoginUi>();
        }
        // Unsubscribes first, because this method runs again after a login: a second subscription
        // to the same component would make one login call FBloginCallBack twice.
        if (facebookLogin != null)
            facebookLogin.fbLoginEvent -= FBloginCallBack;
        facebookLogin = login;
        if (login == null)
            return;
        login.Init(topUi);
        login.fbLoginEvent += FBloginCallBack;
    }

    public void ClickBtnSound()
    {
        MusicManager.ChangeSoundEnable();
        MusicManager.PlaySoundWithEvent(SoundEvent.clickBtn);
        SetBtnMask(btnSound, MusicManager.isSoundEnable);
    }

    public void ClickBtnMusic()
    {
        MusicManager.ChangeMusicEnable();
        MusicManager.PlaySoundWithEvent(SoundEvent.clickBtn);
        SetBtnMask(btnMusic, MusicManager.isMusicEnable);
    }

    public void ClickBtnFlag()
    {
        if (isSetFlag)
            return;
        isSetFlag = true;
        StartRoutine(Release(1f, () => isSetFlag = false));
        // GameDataManager.isSetFlag is a number of its own, not the lock of the same name above;
        // at 0 this click calls FinishSetFlag and hides the mark.
        if (GameDataManager.isSetFlag == 0)
        {
            GameDataManager.FinishSetFlag();
            if (btnFlag != null)
                UIBaseManager.Child(btnFlag.SceneObject, "imgFlagProc")?.SetActive(false);
        }
        MusicManager.PlaySoundWithEvent(SoundEvent.clickBtn);
        var obj = UIBaseManager.PushANewBorder(
            MenuTemplates.BaseInfoBorder,
            null,
            BorderShowMode.scaleUp,
            this
        );
        obj?.GetComponent<BaseInfoControl>()?.Init(topUi);
    }

    public void ClickBtnFaceBook() => Application.OpenUrl(FacebookPage);

    public void ClickLike()
    {
        MusicManager.PlaySoundWithEvent(SoundEvent.clickBtn);
        if (isRate)
            return;
        isRate = true;
        StartRoutine(Release(1.5f, () => isRate = false));
        Log.Warn("GoogleLike now");
        PopDataManager.GetInstance().SetRate();
        GameSDKManager.GameLike();
    }

    public void ClickBtnLanguage()
    {
        MusicManager.PlaySoundWithEvent(SoundEvent.clickBtn);
        if (isSetLanguage)
            return;
        isSetLanguage = true;
        StartRoutine(Release(1.5f, () => isSetLanguage = false));
        UIBaseManager.PushANewBorder(
            MenuTemplates.LanguageBorder,
            null,
            BorderShowMode.flyFromTop,
            this
        );
    }

    public void ClickBtnLoad()
    {
        MusicManager.PlaySoundWithEvent(SoundEvent.clickBtn);
        if (isLoadData)
            return;
        isLoadData = true;
        StartRoutine(Release(1.5f, () => isLoadData = false));
        UIBaseManager.PushANewBorder(NetTemplates.DataLoad, null, BorderShowMode.flyFromTop, this);
    }

    public void ClickBtnLogin()
    {
        MusicManager.PlaySoundWithEvent(SoundEvent.clickBtn);
        if (!LockLogin())
            return;
        // Both must hold to skip the sign-in: a signed-in player for whom IsLoadTexture is false
        // goes through it again.
        if (GameSDKManager.GetGoogleLoginStatus() && GameSDKManager.IsLoadTexture())
            return;
        GameSDKManager.BeginGGPLoginWithUsrInfoProc(null);
        waitingSync?.SetActive(true);
    }

    public void ClickBtnLoginFb()
    {
        MusicManager.PlaySoundWithEvent(SoundEvent.clickBtn);
        // The lock comes first, so it is taken for 1.5 s even if the player turns out to be logged
        // in.
        if (!LockLogin() || GameSDKManager.IsFacebookLogin())
            return;
        facebookLogin?.ClickBtnLoginFb();
        waitingSync?.SetActive(true);
    }

    public void OnClickFBShare()
    {
        MusicManager.PlaySoundWithEvent(SoundEvent.clickBtn);
        if (!LockLogin())
            return;
        // Sharing needs a login; without one this click starts the login instead, and
        // FBloginCallBack does not go on to the share.
        if (GameSDKManager.IsFacebookLogin())
            GameSDKManager.FBShareLink(OnFBShareLinkFinish);
        else
        {
            facebookLogin?.ClickBtnLoginFb();
            waitingSync?.SetActive(true);
        }
    }

    /// <summary>
    /// Returns false while the lock is held. On success it also starts the routine that hides
    /// waitingSync, so callers can show it without taking it down themselves.
    /// </summary>
    bool LockLogin()
    {
        if (isLoginning)
            return false;
        isLoginning = true;
        StartRoutine(
            Release(
                1.5f,
                () =>
                {
                    isLoginning = false;
                    waitingSync?.SetActive(false);
                }
            )
        );
        return true;
    }

    public void FBloginCallBack(object? sender, EventArgs e)
    {
        // The login count may have left 0, so the visible part is chosen again and the event
        // subscription moves to its component.
        ResetFacebookPart();
        topUi?.RefeshSelfWhenLoginSuc();
        topUi?.ReflushDiamond();
    }

    /// <summary>The share's answer; the thanks show only for a share that happened.</summary>
    public void OnFBShareLinkFinish(bool result)
    {
        GameLogger.DebugF("facebook share finish");
        if (result)
            UIBaseManager.PushANewBorder(
                StockBorders.ShowShareSuccessBorder,
                null,
                BorderShowMode.scaleUp,
                this
            );
    }

    /// <summary>
    /// Static, as it needs nothing but the action passed in, which opens the caller's own lock once
    /// the wait is over.
    /// </summary>
    static IEnumerator Release(float delay, Action release)
    {
        yield return Wait.Seconds(delay);
        release();
    }
}
