namespace Brenvale.Game.Tests.Journeys;

[Collection(GameState.Name)]
public class HeadAndFlagJourney
{
    [Fact]
    public void A_head_bought_with_exactly_its_price_and_a_chosen_flag_show_also_after_a_restart()
    {
        using var player = Player.OnMainMenu();
        int price = HeadManager.GetHeadInfo(2).price;
        GameDataManager.SetDiamond(price);
        // The flag on the player card opens the base info.
        player.Tap("imgContry");
        var border = player.Host.Find("BaseInfoBorder(Clone)");
        var head = border.GetComponentsInChildren<HeadItem>()[2];
        player.Host.Tap(head.btnBuy!.SceneObject);
        player.Seconds(0.2f);
        Assert.Equal(0, GameDataManager.diamond);
        player.Host.Tap(head.btnSelect!.SceneObject);

        player.Tap("btnNext");
        var flags = border.GetComponentsInChildren<CountryItemUi>();
        var france = flags.First(f => f.index == 7);
        player.Host.Tap(france.SceneObject);
        Assert.Equal(7, CountryManager.selectIndex);
        var shownHead = player.Host.Find("imgHead").GetComponent<Image>()!.Sprite;
        Assert.Same(Sprites.Load(HeadManager.GetHeadPath(2)), shownHead);

        player.Restart().UntilScreen(UIBaseManager.MainMenuCanvas);
        Assert.Equal(2, HeadManager.selfHead);
        Assert.True(HeadManager.IsHeadUnlock(2));
        Assert.Equal(7, CountryManager.selectIndex);
        Assert.Same(
            Sprites.Load(HeadManager.GetHeadPath(2)),
            player.Host.Find("imgHead").GetComponent<Image>()!.Sprite
        );
        var flag = player.Host.Find("imgContry").GetComponent<Image>()!.Sprite;
        Assert.Same(
            Sprites.Load(
                UIBaseManager.GetUiSpritePath("country/" + CountryManager.GetCountryPath(7))
            ),
            flag
        );
    }
}
