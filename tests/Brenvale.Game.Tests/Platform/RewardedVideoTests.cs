/*
 * Covers rewarded videos, interstitials, the banner and leaving the game, as the desktop host
 * plays them. Rewards are measured as stamina, which StaminaOffer first brings to zero, so what is
 * there later came from the video. Several tests change singletons or static fields that
 * PlatformRig does not reset, and those tests put the values back themselves.
 */
namespace Brenvale.Game.Tests.Platform;

[Collection(GameState.Name)]
public class RewardedVideoTests
{
    /// <summary>The free-stamina offer, a screen that asks for videos, with the player out of stamina.</summary>
    static FreeStaminaBorder StaminaOffer()
    {
        // Subtracting the current value leaves exactly 0, whatever the game started with.
        GameDataManager.ChangeStrenth(-GameDataManager.strenth);
        return new SceneObject("FreeStaminaBorder(Clone)").AddComponent<FreeStaminaBorder>();
    }

    [Theory]
    [InlineData(true, FreeStaminaBorder.StaminaForVideo, 1)]
    [InlineData(false, 0, 0)]
    public void A_video_watched_to_the_end_pays_its_caller_and_one_closed_early_pays_nothing(
        bool watch,
        int stamina,
        int counted
    )
    {
        using var rig = new PlatformRig();
        var offer = StaminaOffer();
        // Kept as a baseline, so the check holds whatever the count was before: one more for a
        // watched video, none for a closed one.
        int videos = GameDataManager.videoCount;

        Assert.Equal(1, GameSDKManager.CanShowVideo());
        GameSDKManager.ShowVideo(SDKEventType.viewAdvForTrain, offer, 1);
        rig.host.Frame();
        Assert.True(rig.Shown("hostVideo"));
        Assert.True(DesktopPlatformScreen.IsDialogShown);
        // Four seconds count as watched to the end, while closing after one second counts as
        // giving up. In both cases the dialog is still to be waited for and stamina is still 0, so
        // nothing is paid ahead of the result.
        if (watch)
            rig.host.Seconds(4f);
        else
            rig.host.Seconds(1f).Tap("btnHostClose");
        Assert.Equal(0, GameDataManager.strenth);
        rig.host.Until(() => !DesktopPlatformScreen.IsDialogShown, 40, "the video's end");
        rig.host.Seconds(0.5f);

        Assert.Equal(stamina, GameDataManager.strenth);
        Assert.Equal(videos + counted, GameDataManager.videoCount);
        // Six more seconds show that the result is not paid a second time.
        rig.host.Seconds(6f);
        Assert.Equal(stamina, GameDataManager.strenth);
    }

    [Fact]
    public void A_sign_in_started_while_a_video_plays_does_not_change_what_the_video_pays_for()
    {
        using var rig = new PlatformRig();
        var offer = StaminaOffer();
        GameSDKManager.ShowVideo(SDKEventType.viewAdvForTrain, offer, 1);
        // The sign-in replaces the layer's current event type while the video runs. The video's
        // result must therefore be paid by the type it was requested with; going by the current
        // type would lose the stamina.
        GameSDKManager.BeginGGPLoginWithUsrInfoProc(null);
        Assert.Equal(SDKEventType.gameLogin, GameSDKManager.GetSdkEventType());

        rig.host.Until(() => GameDataManager.strenth > 0, 80, "the video's result");

        Assert.Equal(FreeStaminaBorder.StaminaForVideo, GameDataManager.strenth);
        Assert.True(GameSDKManager.GetGoogleLoginStatus());
    }

    [Fact]
    public void After_the_play_offline_choice_a_video_request_ends_its_wait_at_once()
    {
        using var rig = new PlatformRig(online: true);
        // The game is online but the player has chosen to play offline, so the request has to end
        // without a video, a reward or a server wait left on.
        NetManager.GetInstance().isSelectOnline = false;
        var offer = StaminaOffer();

        GameSDKManager.ShowVideo(SDKEventType.viewAdvForTrain, offer, 1);
        rig.host.Seconds(1f);

        Assert.False(NetManager.GetInstance().isWaitingServer);
        Assert.False(rig.Shown("hostVideo"));
        Assert.Equal(0, GameDataManager.strenth);
        // NetManager's singleton outlives the rig, and Dispose does not reset this flag.
        NetManager.GetInstance().isSelectOnline = true;
    }

    [Fact]
    public void While_a_platform_pop_up_is_up_the_back_key_does_nothing()
    {
        using var rig = new PlatformRig();
        var net = NetManager.GetInstance();
        // With the waiting flags off and the border list empty, the pop-up is what holds the back
        // key here. The second EspaseProc shows it: once the pop-up is closed, the same call
        // reaches onExit.
        net.isWaitingServer = net.isReconnecting = false;
        ArcheryTcpManager.GetInstance().isWaitingServer = false;
        // A copy is needed because Clear empties the shared list itself; the finally block adds
        // the entries back.
        var borders = UIBaseManager.listBorder.ToList();
        UIBaseManager.listBorder.Clear();
        int exits = 0;
        UIBaseManager.onExit = () => exits++;
        try
        {
            GameSDKManager.ShowVideo(SDKEventType.viewAdvForGold, null, 1);
            rig.host.Frame();
            UIBaseManager.EspaseProc();
            Assert.Equal(0, exits);
            rig.host.Tap("btnHostClose").Frame();
            UIBaseManager.EspaseProc();
            Assert.Equal(1, exits);
        }
        finally
        {
            UIBaseManager.onExit = null;
            UIBaseManager.listBorder.AddRange(borders);
        }
    }

    [Fact]
    public void Leaving_from_the_last_screen_quits_the_game()
    {
        using var rig = new PlatformRig();
        int quits = 0;
        // A named function lets the finally block remove the same handler; left on the static
        // event, it would outlive the test.
        void Quit() => quits++;
        Application.QuitRequested += Quit;
        try
        {
            GameSDKManager.ExitGame();
            Assert.Equal(1, quits);
        }
        finally
        {
            Application.QuitRequested -= Quit;
        }
    }

    [Theory]
    [InlineData(PlatformType.andirodDebug)]
    [InlineData(PlatformType.andirodRelease)]
    public void The_interstitials_share_one_counter_and_removed_adverts_refuse_them(
        PlatformType type
    )
    {
        using var rig = new PlatformRig(type: type);
        GameDataManager.isAdvOn = 1;
        // Pass and fail requests take turns on one counter: the first is refused, the second
        // shown, the third refused. By that pattern the fourth would be shown, so its refusal
        // comes from isAdvOn being 0, and the count stays at 1.
        Assert.False(GameSDKManager.ShowPassInterstitial());
        Assert.True(GameSDKManager.ShowFailInterstitial());
        Assert.False(GameSDKManager.ShowPassInterstitial());
        GameDataManager.isAdvOn = 0;
        Assert.False(GameSDKManager.ShowFailInterstitial());
        Assert.Equal(1, PlatformRig.Layer.interstitialCount);
        GameDataManager.isAdvOn = 1;
    }

    [Fact]
    public void The_banner_takes_no_touches_and_goes_once_adverts_are_removed()
    {
        using var rig = new PlatformRig();
        GameDataManager.isAdvOn = 1;
        GameSDKManager.ShowBanner(true);
        rig.host.Frame();
        Assert.True(DesktopPlatformScreen.IsBannerShown);
        Assert.False(DesktopPlatformScreen.IsDialogShown);
        // A graphic with RaycastTarget on could catch touches meant for the game under the banner.
        Assert.All(
            rig.host.FindAny("hostBanner")!
                .GetComponentsInChildren<Brenvale.Engine.Ui.Graphic>(true),
            g => Assert.False(g.RaycastTarget)
        );

        // Nothing asks the banner to hide: it has to notice the change by itself within two
        // frames, and a later ShowBanner(true) must not bring it back.
        GameDataManager.isAdvOn = 0;
        rig.host.Frames(2);
        Assert.False(DesktopPlatformScreen.IsBannerShown);
        GameSDKManager.ShowBanner(true);
        rig.host.Frame();
        Assert.False(DesktopPlatformScreen.IsBannerShown);
        GameDataManager.isAdvOn = 1;
    }
}
