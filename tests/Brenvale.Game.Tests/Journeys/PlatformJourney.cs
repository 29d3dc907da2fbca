/*
 * Drives the game through its own buttons into the desktop platform's video, store, login and
 * board dialogs, then checks what comes back in the game's data, labels and pop-ups. Each test
 * starts on a menu cleared of pop-ups: OnQuietMenu gives an offline player, OnlineQuietMenu one
 * connected to the account server. Steps that hang on an answer wait with UntilAnswered for its
 * effect, such as a changed balance, before the next tap. The caller owns the player and disposes
 * it, which lets the next test start a game.
 */
using Brenvale.Server.Account;

namespace Brenvale.Game.Tests.Journeys;

/// <summary>Videos, the store, signing in and leaving, as a player meets them on the desktop.</summary>
[Collection(GameState.Name)]
public class PlatformJourney() : AccountServerJourney("brenvale-platform-")
{
    static Player OnQuietMenu()
    {
        // The second of play lets offers that open shortly after the menu come up, so that one
        // clearing catches them; the 0.7 s after it lets them finish closing.
        var p = Player.OnMainMenu();
        p.Seconds(1);
        UIBaseManager.ClearAllBorders();
        p.Seconds(0.7f);
        return p;
    }

    /// <summary>A player online against the account server, on the main menu with its offers closed.</summary>
    Player OnlineQuietMenu()
    {
        var p = Player.Online(server.Url);
        p.Seconds(1);
        UIBaseManager.ClearAllBorders();
        p.Seconds(0.7f);
        return p;
    }

    static void TapIn(Player p, string popup, string control)
    {
        // Searches only inside the named pop-up, since names such as btnClose and btnFBLogin occur
        // in more than one place. Both the pop-up and the control must exist already; nothing here
        // waits for them.
        p.Host.Tap(BorderLayout.Find(p.Host.Find(popup), control)!);
        p.Seconds(0.7f);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Out_of_stamina_a_video_watched_to_the_end_gives_3_and_one_closed_early_gives_nothing(
        bool watch
    )
    {
        using var p = OnQuietMenu();
        // Taking away the whole balance leaves exactly 0, so the final balance is the video's
        // reward alone: 3 when watched, 0 when closed early.
        GameDataManager.ChangeStrenthOnline(-GameDataManager.strenth);
        UIBaseManager.RefreshStamina();

        p.Tap("btnStrength");
        // Closing the shop while out of stamina is what brings up the free offer, which must then
        // be the only pop-up.
        TapIn(p, "StaminaShopBorder(Clone)", "btnClose");
        Assert.Equal(["FreeStaminaBorder(Clone)"], p.Popups);
        TapIn(p, "FreeStaminaBorder(Clone)", "btnVideo");
        Assert.True(p.IsShown("hostVideo"));
        // The video holds the game without touching the time scale.
        p.Seconds(0.2f);
        // Read once the video is up. A further second of frames must leave this value unchanged,
        // and it must grow again after the video has gone.
        var held = Time.SinceStart;
        p.Seconds(1);
        Assert.Equal(held, Time.SinceStart);
        Assert.Equal(1f, Time.TimeScale);
        // More than a second of the video has already played, so waiting its full length again
        // runs past its end.
        if (watch)
            p.Seconds(DesktopPlatformHost.VideoSeconds);
        else
            p.Tap("btnHostClose");
        p.Seconds(0.7f);

        Assert.False(p.IsShown("hostVideo"));
        Assert.True(Time.SinceStart > held);
        Assert.Equal(watch ? FreeStaminaBorder.StaminaForVideo : 0, GameDataManager.strenth);
        Assert.Equal([watch ? "GameRewardBorder(Clone)" : "ShowAdvFailedBorder(Clone)"], p.Popups);
    }

    [Fact]
    public void A_cancelled_pack_says_it_failed_and_removed_adverts_end_the_banner_and_interstitials_but_not_videos()
    {
        using var p = OnQuietMenu();
        var diamonds = GameDataManager.diamond;
        p.Host.Tap(p.Host.Find("btndiam").Transform.Find("btnAdd")!.SceneObject);
        p.UntilScreen("cvsShop");
        p.Host.Tap(p.Host.Find("itemDiamond1").Transform.Find("btnBuy")!.SceneObject);
        p.UntilAnswered(() => p.IsShown("btnHostCancel"), "the store");
        Assert.Contains("Pretend money", p.Text("txtHostPretend"));
        p.Tap("btnHostCancel").Seconds(0.5f);
        Assert.Equal(diamonds, GameDataManager.diamond);
        Assert.Contains(p.Popups, b => b.Contains("Fail"));
        UIBaseManager.ClearAllBorders();
        p.Back().UntilScreen(UIBaseManager.MainMenuCanvas);

        // Shows the banner while adverts are still on, so that its absence after the purchase can
        // be put down to the purchase.
        GameSDKManager.ShowBanner(true);
        p.Seconds(0.2f);
        Assert.True(DesktopPlatformScreen.IsBannerShown);
        UIBaseManager.ClearAllBorders();
        p.Seconds(0.7f);
        p.Tap("btnRemoveAdv");
        TapIn(p, "IapRemoveAdv(Clone)", "btnBuy");
        p.UntilAnswered(() => p.IsShown("btnHostBuy"), "the store");
        p.Tap("btnHostBuy");
        p.UntilAnswered(() => GameDataManager.isAdvOn == 0, "the adverts off");
        p.Seconds(0.5f);

        Assert.False(DesktopPlatformScreen.IsBannerShown);
        GameSDKManager.ShowBanner(true);
        p.Seconds(0.2f);
        Assert.False(DesktopPlatformScreen.IsBannerShown);
        // The second call runs only when the first returns false, so a passing round has tried
        // both kinds of interstitial.
        for (var i = 0; i < 3; i++)
            Assert.False(
                GameSDKManager.ShowPassInterstitial() || GameSDKManager.ShowFailInterstitial()
            );
        Assert.NotEqual(0, GameSDKManager.CanShowVideo());
    }

    /// <summary>
    /// The steps build on one another: the sign-in gives the name, the duel gives the best trophy
    /// count, and the board must show both after the restart. The first social login must also be
    /// counted before the restart for the second one to pay nothing.
    /// </summary>
    [Fact]
    public void Signing_in_from_settings_names_the_player_a_trophy_win_reaches_the_board_and_the_first_social_login_pays_once()
    {
        using var p = OnlineQuietMenu();
        var diamonds = GameDataManager.diamond;

        p.Tap("btnSetting").Tap("btnPlatLogin");
        p.UntilAnswered(() => GameSDKManager.GetGameSelfInfo() != null, "the sign-in");
        var self = GameSDKManager.GetGameSelfInfo()!;
        // The sign-in and the binding finish separately: the player's own info comes first, and
        // the game takes over its name later.
        p.UntilAnswered(() => GameSDKManager.GetSelfName() == self.name, "the binding");

        // The settings' sign-in buttons share a 1.5 s lock.
        p.Seconds(1.5f).Tap("btnFBLoginFirst");
        p.UntilAnswered(() => p.IsShown("btnHostAccept"), "the social login");
        p.Tap("btnHostAccept");
        p.UntilAnswered(() => GameDataManager.diamond == diamonds + 100, "the login gift");
        Assert.Contains("GameRewardBorder(Clone)", p.Popups);
        p.UntilAnswered(() => GameSDKManager.GetFacebookLoginTimes() > 0, "the binding");
        // The gift has been seen once already; two more seconds give a second payment time to
        // show, which would make the balance diamonds + 200.
        p.Seconds(2);
        Assert.Equal(diamonds + 100, GameDataManager.diamond);
        UIBaseManager.ClearAllBorders();
        p.Back().UntilScreen(UIBaseManager.MainMenuCanvas);
        Assert.Equal(self.name, p.Text("txtName"));

        // A won duel raises the best trophy count, which goes to the board.
        p.Seconds(1);
        Assert.True(p.Popups.Length == 0, string.Join(",", p.Popups));
        Assert.False(DesktopPlatformScreen.IsDialogShown);
        DuelArcher.WinClassicDuel(p);
        p.UntilScreen("cvsClassicFinish").Seconds(7);
        var best = GameDataManager.bestTrophy;
        Assert.True(best > 0);

        // After a restart the board, from the duel list, shows the player's name and best (the first chest's guide,
        // which another journey follows, is taken as seen).
        PopDataManager.GetInstance().PopChestGuid();
        p.Restart();
        // An online start waits on the server, so this uses UntilAnswered, which holds the game
        // clock while a request is out.
        p.UntilAnswered(() => p.Screen == UIBaseManager.MainMenuCanvas, "the menu again");
        p.Seconds(1);
        UIBaseManager.ClearAllBorders();
        p.Seconds(0.7f);
        p.Tap("btnBattle").UntilScreen("cvsClassicSelect");
        UIBaseManager.ClearAllBorders();
        p.Tap("btnRankings");
        p.UntilAnswered(() => p.IsShown("txtHostOwnRow"), "the board");
        // Only the end of the row is fixed: a player named Ann with a best of 12 needs a row
        // ending in "Ann   12".
        Assert.EndsWith(self.name + "   " + best, p.Text("txtHostOwnRow"));
        p.Tap("btnHostClose");
        p.Back().UntilScreen(UIBaseManager.MainMenuCanvas);
        UIBaseManager.ClearAllBorders();
        p.Seconds(0.7f);
        // The training map's Rank opens the games service's training board, the player's own row on it.
        p.Tap("btnTrain").UntilScreen("cvsTrainSelect");
        UIBaseManager.ClearAllBorders();
        p.Seconds(0.7f);
        p.Tap("btnViewRank");
        p.UntilAnswered(() => p.IsShown("txtHostOwnRow"), "the training board");
        Assert.Contains(self.name, p.Text("txtHostOwnRow"));
        p.Tap("btnHostClose");
        p.Until(() => !p.IsShown("txtHostOwnRow"), "the board closed");
        p.Back().UntilScreen(UIBaseManager.MainMenuCanvas);
        UIBaseManager.ClearAllBorders();
        p.Seconds(0.7f);

        // Logging in again pays nothing.
        var now = GameDataManager.diamond;
        p.Tap("btnSetting");
        // The login itself does not outlast the restart though its count does, so the login below
        // is a real second one.
        Assert.False(GameSDKManager.IsFacebookLogin());
        // Once a login is counted, the settings also lead to the game's page on the social network.
        var opened = new List<string>();
        Application.UrlOpened += opened.Add;
        try
        {
            p.Tap("btnPage");
        }
        finally
        {
            // Removal works although opened.Add is written out anew, because delegates with the
            // same target and method are equal. Without it the static event would keep calling
            // this list in later tests.
            Application.UrlOpened -= opened.Add;
        }
        Assert.Equal([SettingBorder.FacebookPage], opened);
        p.Tap(p.IsShown("btnFBLoginFirst") ? "btnFBLoginFirst" : "btnFBLogin");
        p.UntilAnswered(() => p.IsShown("btnHostAccept"), "the social login");
        // No gift is expected, so there is no change to wait for; a fixed two seconds gives a
        // wrong one time to arrive.
        p.Tap("btnHostAccept").Seconds(2);
        Assert.True(GameSDKManager.IsFacebookLogin());
        Assert.Equal(now, GameDataManager.diamond);
    }

    [Fact]
    public void The_friends_button_offers_the_social_login_whose_first_login_pays_and_closes_it()
    {
        using var p = OnlineQuietMenu();
        var diamonds = GameDataManager.diamond;
        p.Tap("btnFriends");
        Assert.Equal(["FaceBookLoginBorder(Clone)"], p.Popups);
        TapIn(p, "FaceBookLoginBorder(Clone)", "btnFBLogin");
        p.UntilAnswered(() => p.IsShown("btnHostAccept"), "the social login");
        p.Tap("btnHostAccept");
        p.UntilAnswered(() => GameDataManager.diamond == diamonds + 100, "the login gift");
        Assert.Equal("GameRewardBorder(Clone)", p.Popups[^1]);
        // Closes one pop-up only, the gift on top. An empty list afterwards therefore proves that
        // the login offer closed by itself.
        p.ClosePopups(1).Seconds(1);
        Assert.Empty(p.Popups);
        Assert.Equal(PublicFunction.ConvertNumToScientific(diamonds + 100), p.Text("txtDiamond"));
    }

    [Fact]
    public void The_statistics_screen_offers_the_social_login_until_its_first_login_is_counted()
    {
        using var p = OnlineQuietMenu();
        var diamonds = GameDataManager.diamond;
        p.Tap("btnPerson").UntilScreen("cvsStastics");
        // Kept as an object so that the same button can be checked again after the login, when it
        // is hidden.
        var button = BorderLayout.Find(p.Host.Find("cvsStastics"), "btnFBLogin")!;
        Assert.True(button.ActiveInHierarchy);

        p.Host.Tap(button);
        p.UntilAnswered(() => p.IsShown("btnHostAccept"), "the social login");
        p.Tap("btnHostAccept");
        p.UntilAnswered(() => GameDataManager.diamond == diamonds + 100, "the login gift");
        Assert.Equal("GameRewardBorder(Clone)", p.Popups[^1]);
        Assert.False(button.ActiveInHierarchy);
        // Leaving before the login is counted could reopen the screen with the button still on it.
        p.UntilAnswered(() => GameSDKManager.GetFacebookLoginTimes() > 0, "the binding");
        p.ClosePopups(1).Seconds(1);
        Assert.Equal(PublicFunction.ConvertNumToScientific(diamonds + 100), p.Text("txtDiamond"));

        // Opened again once the login is counted, the screen leaves the button out.
        p.Back().UntilScreen(UIBaseManager.MainMenuCanvas);
        p.Tap("btnPerson").UntilScreen("cvsStastics");
        Assert.False(
            BorderLayout.Find(p.Host.Find("cvsStastics"), "btnFBLogin")!.ActiveInHierarchy
        );
    }

    [Fact]
    public void Escape_on_the_main_menu_ends_the_game()
    {
        using var p = OnQuietMenu();
        int quits = 0;
        void Quit() => quits++;
        Application.QuitRequested += Quit;
        try
        {
            p.Back();
            // Ends on whichever comes first, the quit itself or a prompt, so the test holds for a
            // menu that asks and for one that does not.
            p.UntilAnswered(() => quits > 0 || p.Popups.Length > 0, "the quit");
            // A quit prompt, if the menu asks first, is answered yes.
            if (quits == 0)
                p.Back();
            // Exactly one request is allowed: a first key press that quits at once skips the
            // second press, and a quit raised twice fails.
            Assert.Equal(1, quits);
        }
        finally
        {
            Application.QuitRequested -= Quit;
        }
    }
}
