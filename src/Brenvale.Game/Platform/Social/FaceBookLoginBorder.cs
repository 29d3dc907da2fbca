using System.Collections;
using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>
/// The social-network login pop-up of the bottom bar's friends button: its button logs the player in (and pays the
/// first-login diamonds), and once the player is in it closes, after the diamonds' pop-up when that is over it.
/// </summary>
public class FaceBookLoginBorder : BorderBase
{
    /// <summary>The login button's component.</summary>
    public FacebookLoginUi? facebookLogin;

    protected override void Start()
    {
        if (facebookLogin == null)
            return;
        facebookLogin.Init(ScreenTop());
        facebookLogin.fbLoginEvent += LoggedIn;
    }

    protected override void OnDestroy()
    {
        if (facebookLogin != null)
            facebookLogin.fbLoginEvent -= LoggedIn;
    }

    /// <summary>The top bar of the screen the pop-up stands on, whose diamonds the first login's gift raises.</summary>
    TopUiManager? ScreenTop()
    {
        for (var t = Transform.Parent; t != null; t = t.Parent)
            if (
                t.SceneObject.GetComponentsInChildren<TopUiManager>(true).FirstOrDefault() is
                { } top
            )
                return top;
        return UIBaseManager.topUi;
    }

    void LoggedIn(object sender, EventArgs e) => StartRoutine(CloseWhenOnTop());

    IEnumerator CloseWhenOnTop()
    {
        while (UIBaseManager.GetCurBorderInfo()?.obj != SceneObject)
        {
            if (!UIBaseManager.listBorder.Any(b => b.obj == SceneObject))
                yield break;
            yield return null;
        }
        if (!isClose)
        {
            isClose = true;
            CloseBorder();
        }
    }

    /// <summary>The pop-up's template: a line on the first login's diamonds and the login button.</summary>
    public static SceneObject Build()
    {
        var root = BorderLayout.Build(
            "FaceBookLoginBorder",
            BorderShowMode.scaleUp,
            out var body,
            520,
            460,
            "Friends",
            "好友",
            "好友"
        );
        var b = root.AddComponent<FaceBookLoginBorder>();
        var award = Invariant.Text(GameConfig.facebookLoginAward);
        UIBaseManager.Child(root, "palMask")!.SetActive(true);
        BorderLayout.BindClose(b, body);
        var login = Captions.Button(
            "btnFBLogin",
            Tone.Blue,
            "Log in to the social network",
            "登录社交网络",
            "登入社群網路",
            440,
            84
        );
        b.facebookLogin = login.AddComponent<FacebookLoginUi>();
        login.OnClick(b.facebookLogin.ClickBtnLoginFb);
        body.Column(
            Captions.Body(
                "txtDesc",
                $"Log in to the social network: your first login earns {award} diamonds.",
                $"登录社交网络：首次登录可获得{award}钻石。",
                $"登入社群網路：首次登入可獲得{award}鑽石。",
                440,
                110,
                Fonts.Label
            ),
            login
        );
        return root;
    }
}
