/*
 * Checks the social login button, from the press through the host's dialog to the diamond reward.
 * The reward depends on the login count, which stays at zero until the account server accepts a
 * binding, so the tests run several rigs over one store to act as successive starts of the game.
 * LogIn performs one complete login in a given rig and is shared by the tests about the reward.
 */
namespace Brenvale.Game.Tests.Platform;

[Collection(GameState.Name)]
public class SocialLoginTests
{
    /// <summary>
    /// Returns how often fbLoginEvent was raised: 1 after accepting, 0 after cancelling. The press
    /// argument names the dialog button to tap, and the dialog must be up one frame after the
    /// click.
    /// </summary>
    static int LogIn(PlatformRig rig, string press)
    {
        var button = new SceneObject("btnFBLogin").AddComponent<FacebookLoginUi>();
        int told = 0;
        button.fbLoginEvent += (_, _) => told++;
        button.ClickBtnLoginFb();
        rig.host.Frame();
        Assert.True(rig.Shown("hostLogin"));
        rig.host.Tap(press);
        rig.host.Seconds(0.5f);
        return told;
    }

    [Fact]
    public void The_first_social_login_pays_100_diamonds_once_the_binding_has_counted_it()
    {
        var store = new MemoryPrefsStore();
        // Rigs given a store skip their own fresh start, so it is done once here, before the store
        // is put in use.
        GameState.Fresh();
        Prefs.Use(store);
        int before;
        using (var rig = new PlatformRig(online: true, store: store))
        {
            before = GameDataManager.diamond;
            Assert.Equal(1, LogIn(rig, "btnHostAccept"));
            Assert.Equal(before + 100, GameDataManager.diamond);
            Assert.True(GameSDKManager.IsFacebookLogin());
            Assert.Equal(DesktopPlatformHost.SocialId(), GameSDKManager.GetFbSelfInfo()!.id);
            Assert.Equal(PlatId.facebook, GameSDKManager.GetPlatId());
            // The account server accepts the binding.
            PlatformRig.Layer.BindAccountCb(new NetAckData { code = 0 });
            // The login is counted once the binding has been answered with code 0; the diamonds
            // were paid before that.
            Assert.Equal(1, GameSDKManager.GetFacebookLoginTimes());
            // Saves the count, which the second rig needs in order to refuse another reward.
            Prefs.Commit();
        }
        using (var rig = new PlatformRig(online: true, store: store))
        {
            // The login itself does not carry over to the next start, but the count does, so
            // logging in again brings it to 2 and pays nothing.
            Assert.False(GameSDKManager.IsFacebookLogin());
            int now = GameDataManager.diamond;
            Assert.Equal(1, LogIn(rig, "btnHostAccept"));
            Assert.Equal(now, GameDataManager.diamond);
            Assert.Equal(2, GameSDKManager.GetFacebookLoginTimes());
        }
    }

    [Fact]
    public void Until_a_binding_succeeds_every_login_pays_again_and_a_cancelled_one_pays_nothing()
    {
        var store = new MemoryPrefsStore();
        GameState.Fresh();
        Prefs.Use(store);
        int before = GameDataManager.diamond;
        using (var rig = new PlatformRig(online: true, store: store))
            Assert.Equal(0, LogIn(rig, "btnHostCancel"));
        Assert.Equal(before, GameDataManager.diamond);
        using (var rig = new PlatformRig(online: true, store: store))
            Assert.Equal(1, LogIn(rig, "btnHostAccept"));
        using (var rig = new PlatformRig(online: true, store: store))
            Assert.Equal(1, LogIn(rig, "btnHostAccept"));
        // One cancelled login pays 0 and two accepted ones pay 100 each, since no binding answer
        // arrives in between to count the first.
        Assert.Equal(before + 200, GameDataManager.diamond);
    }

    [Fact]
    public void A_second_press_within_the_lock_starts_nothing()
    {
        using var rig = new PlatformRig(online: true);
        // The refusal is recognised by its log line, so the level is set to let that line through.
        GameConfig.logLev = LogLevel.Info;
        var button = new SceneObject("btnFBLogin").AddComponent<FacebookLoginUi>();
        using var log = new LogLines();
        button.ClickBtnLoginFb();
        button.ClickBtnLoginFb();
        Assert.Equal(1, log.Count("facebook is loginning,don't repeat it!"));
        // The lock runs out within 1.6 seconds even though nobody answers the dialog.
        rig.host.Seconds(1.6f);
        Assert.False(button.isLoginning);
    }
}
