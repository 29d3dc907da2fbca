namespace Brenvale.Game.Tests.Ui;

/// <summary>The top bar's gold panel: opened once over a dimmed screen, its packs bought, and closed by its button or the
/// back key with the dimming gone; the player card's mark of achievements to claim on every screen's bar.</summary>
[Collection(GameState.Name)]
public class TopBarTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_gold_panel_opens_once_sells_its_packs_and_closes_with_its_mask(bool backKey)
    {
        using var player = Player.OnMainMenu();
        var menu = player.Host.Find(UIBaseManager.MainMenuCanvas);
        var top = menu.GetComponentInChildren<TopUiManager>()!;
        var asker = menu.GetComponent<MenuUiManager>()!;
        top.ClickCoinShop(asker);
        top.ClickCoinShop(top);
        player.Seconds(0.7f);
        Assert.Equal(["palCoins"], player.Popups);
        Assert.True(UIBaseManager.isTopBan);
        Assert.Same(asker, top.whoIsDoingIap);
        Assert.True(top.palMask!.ActiveInHierarchy);

        // A pack bought in the panel: its gold arrives and the asker is forgotten.
        var gold = GameDataManager.gold;
        var row = RechargeDataManager.GetGoldData(0)!;
        player.Host.Tap(player.Host.Find("itemPack1").Transform.Find("btnBuy")!.SceneObject);
        player.Until(() => player.IsShown("btnHostBuy"), "the store");
        player.Host.Tap("btnHostBuy");
        player.Until(() => top.whoIsDoingIap == null, "the store's answer");
        Assert.Equal(gold + row.coins, GameDataManager.gold);
        player.Seconds(1.5f);

        if (backKey)
            player.Back();
        else
        {
            player.Host.Tap(player.Host.Find("palCoins").Transform.Find("btnClose")!.SceneObject);
            player.Seconds(0.7f);
        }
        Assert.Empty(player.Popups);
        Assert.False(UIBaseManager.isTopBan);
        Assert.False(top.palMask.ActiveInHierarchy);
        // Parked above the screen again, and the menu answers taps.
        Assert.True(player.Host.Find("palCoins").Transform.LocalPosition.Y > 1000);
        player.Tap("btnSetting");
        Assert.Equal(["SettingBorder(Clone)"], player.Popups);
    }

    [Fact]
    public void A_bar_on_any_screen_marks_the_achievements_ready_to_claim_when_it_shows()
    {
        using var rig = new UiRig("cvsMainMenu");
        AchievementDataManager.achievementDatas =
        [
            new AchievementData
            {
                id = 1,
                achiev = AchievementType.steakWinCount,
                passdata = 3,
            },
        ];
        AchievementDataManager.LoadLocalData();
        GameDataManager.winSteakCount = 3;
        Assert.Equal(1, AchievementDataManager.GetCanReceiveCount());

        // Built as a screen's bar is, then shown with its screen.
        var top = TopBarLayout.Build(rig.Switcher.curUi!.Transform);
        top.SceneObject.SetActive(false);
        top.SceneObject.SetActive(true);
        rig.Host.Frame();

        var mark = BorderLayout.Find(top.imgFBbtm!.SceneObject, "imgReceive")!;
        Assert.True(mark.ActiveInHierarchy);
        Assert.Equal("1", BorderLayout.Find(mark, "txtCount")!.GetComponent<Text>()!.Value);
        GameDataManager.winSteakCount = 0;
    }
}
