/*
 * Plays one player through buying a head, switching the language and restarting, checking menu
 * texts, equipment names and the purchase along the way. The steps share the game's static
 * managers, so order matters: the bow's name is read before the switch, to be compared afterwards.
 */
namespace Brenvale.Game.Tests.Journeys;

[Collection(GameState.Name)]
public class LanguageJourney
{
    [Fact]
    public void Traditional_Chinese_renames_the_menu_and_the_equipment_keeps_bought_heads_and_survives_a_restart()
    {
        using var player = Player.OnMainMenu();
        Assert.Equal("DUEL", player.Text("btnMulti"));
        var bowName = EquipDataManager.GetEquipData(1).name;
        GameDataManager.SetDiamond(500);
        player.Tap("btnSetting").Tap("btnFlag");
        // Index 1 is the second head listed, and the unlock check below expects it to be head 1,
        // so list order matters here.
        var buy = player.Host.Find("BaseInfoBorder(Clone)").GetComponentsInChildren<HeadItem>()[1];
        player.Host.Tap(buy.btnBuy!.SceneObject);
        Assert.True(HeadManager.IsHeadUnlock(1));
        // Back on the settings, which offered the head.
        player.Back().Tap("btnLanguage");
        player.Host.Seconds(0.5f);
        var rows = player
            .Host.Find("LanguageBorder(Clone)")
            .GetComponentsInChildren<LanguageItem>();
        // The third row must be Traditional Chinese, as the language check after the restart
        // confirms.
        player.Host.Tap(rows[2].SceneObject);
        player.Tap("btnSummit");
        player.UntilScreen(UIBaseManager.MainMenuCanvas);
        Assert.Equal("對戰", player.Text("btnMulti"));
        Assert.NotEqual(bowName, EquipDataManager.GetEquipData(1).name);
        Assert.True(HeadManager.IsHeadUnlock(1));
        // The settings were built before the switch; opened again, they speak the new language.
        player.Tap("btnSetting");
        Assert.Equal("語言", player.Text("btnLanguage"));
        Assert.Equal("國旗和頭像", player.Text("btnFlag"));
        player.Back();
        // The store's prices, held from the start, are on the reread product rows.
        var sold = GameSDKManager.GetIapIns().iapDatas.Where(r => r.useIap == 1).ToList();
        // Assert.All passes on an empty list, so this keeps the price check from succeeding with
        // no products.
        Assert.NotEmpty(sold);
        Assert.All(sold, r => Assert.False(string.IsNullOrEmpty(r.price), r.productid));

        player.Restart().UntilScreen(UIBaseManager.MainMenuCanvas);
        // No language is picked after the restart, so this value has to outlive it.
        Assert.Equal(
            GameLanguageType.TraditionalChinese,
            DescManager.GetInstance().gameLanguageType
        );
        Assert.Equal("對戰", player.Text("btnMulti"));
        Assert.True(HeadManager.IsHeadUnlock(1));
    }
}
