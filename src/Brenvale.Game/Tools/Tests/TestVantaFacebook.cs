/*
 * Drives the social login and a profile request from two buttons and writes each outcome to the
 * log and the result text. Start makes sure a FacebookSdk component is present; both clicks fetch
 * FacebookSdk.Social afresh and show "failed" when it is null.
 */
using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>Tries the social network's login and a graph request of the player's own profile.</summary>
public sealed class TestVantaFacebook : Component
{
    public Text? txtResult;

    static readonly string[] Permissions = ["public_profile", "email", "user_friends"];

    protected override void Start()
    {
        if (GetComponent<FacebookSdk>() == null)
            SceneObject.AddComponent<FacebookSdk>();
    }

    public void ClickLogin()
    {
        Log.Info("begin login facebook");
        var social = FacebookSdk.Social;
        if (social == null)
        {
            Show("failed");
            return;
        }
        social.LogIn(
            Permissions,
            () =>
            {
                // The callback brings no result, so the login state alone decides; anything short
                // of a login counts as cancelled.
                if (social.IsLoggedIn)
                    Show("ok " + social.AccessTokenUserId);
                else
                {
                    Log.Info("User cancelled login");
                    Show("failed");
                }
            }
        );
    }

    public void ClickInfo()
    {
        var social = FacebookSdk.Social;
        if (social == null || !social.IsLoggedIn)
        {
            Log.Info("load self info failed,not login facebook!");
            Show("failed");
            return;
        }
        // Both parts are shown; a null error simply leaves the first line empty.
        social.Graph("me?fields=id,name,email,picture", (error, raw) => Show(error + "\n" + raw));
    }

    void Show(string text)
    {
        Log.Info(text);
        if (txtResult != null)
            txtResult.Value = text;
    }
}
