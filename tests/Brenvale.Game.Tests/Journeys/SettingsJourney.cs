/*
 * Opens the settings pop-up from the menu and from other screens, and checks how pop-ups stack,
 * close and switch sound and music. Player.Popups lists the open pop-ups in the order they were
 * opened, and the back key takes the last one first. The screen beneath has to stay the same
 * throughout.
 */
using Brenvale.Game.Tests.App;

namespace Brenvale.Game.Tests.Journeys;

[Collection(GameState.Name)]
public class SettingsJourney
{
    [Fact]
    public void Settings_then_base_info_close_one_by_one_with_the_back_key()
    {
        using var player = Player.OnMainMenu();
        player.Tap("btnSetting");
        Assert.Equal(["SettingBorder(Clone)"], player.Popups);
        player.Tap("btnFlag");
        Assert.Equal(["SettingBorder(Clone)", "BaseInfoBorder(Clone)"], player.Popups);

        player.Host.Back();
        // The pop-up leaves animated: still there at first, gone after its 0.3 s scale-down.
        Assert.Equal(["SettingBorder(Clone)"], player.Popups);
        // FindAny still finds the object although Popups has already dropped its name, which is
        // how the closing animation shows.
        Assert.NotNull(player.Host.FindAny("BaseInfoBorder(Clone)"));
        player.Seconds(0.7f);
        Assert.Null(player.Host.FindAny("BaseInfoBorder(Clone)"));

        // No wait follows, so Player.Back must return only when the pop-up is really gone.
        player.Back();
        Assert.Empty(player.Popups);
        Assert.Null(player.Host.FindAny("SettingBorder(Clone)"));
        Assert.Equal(UIBaseManager.MainMenuCanvas, player.Screen);
    }

    [Fact]
    public void The_switches_turn_sound_and_music_off_and_on_and_sharing_logs_in_first()
    {
        using var player = Player.OnMainMenu();
        player.Tap("btnSetting");
        foreach (
            var (name, on) in new (string, Func<bool>)[]
            {
                ("btnSound", () => MusicManager.isSoundEnable),
                ("btnMusic", () => MusicManager.isMusicEnable),
            }
        )
        {
            // The starting state is not assumed. If sound was on, the first tap must turn it off
            // and show imgOff, and the second must undo both.
            var was = on();
            player.Tap(name);
            Assert.Equal(!was, on());
            Assert.Equal(was, IsOff(player, name));
            player.Tap(name);
            Assert.Equal(was, on());
            Assert.Equal(!was, IsOff(player, name));
        }

        // Not logged in to the social network: the share button logs in first, and waits for it.
        Assert.False(GameSDKManager.IsFacebookLogin());
        player.Tap("btnShare");
        Assert.True(player.IsShown("waitingSync"));
        Assert.DoesNotContain("showShareSuccessBorder(Clone)", player.Popups);
    }

    /// <summary>
    /// A button without an imgOff child counts as on.
    /// </summary>
    static bool IsOff(Player player, string button) =>
        player.Host.Find(button).Transform.Find("imgOff") is { } off && off.SceneObject.ActiveSelf;

    /// <summary>
    /// Each row runs as a test of its own with a fresh Player.
    /// </summary>
    [Theory]
    [InlineData("btnMulti", "cvsMatchSelect")]
    [InlineData("btnShop", "cvsShop")]
    [InlineData("btnEquipment", "cvsEquipShop")]
    public void The_top_bar_of_another_screen_opens_the_settings_too(string button, string screen)
    {
        using var player = Player.OnMainMenu();
        player.Tap(button).UntilScreen(screen);
        player.Tap("btnSetting");
        Assert.Equal(["SettingBorder(Clone)"], player.Popups);
        player.Back();
        Assert.Empty(player.Popups);
        Assert.Equal(screen, player.Screen);
    }
}
