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

    [Fact]
    public void A_row_of_heads_scrolled_half_into_the_list_shows_its_bonus_on_the_faces_corner()
    {
        using var player = Player.OnMainMenu();
        player.Tap("imgContry");
        var heads = player.Host.Find("BaseInfoBorder(Clone)").GetComponentsInChildren<HeadItem>();
        // The first row with a bonus (the thirteenth head) comes up half into the list from below, the rest of it
        // still under the list's lower edge; the player holds it there, so the watches judge it standing still.
        var bonus = heads[12];
        Assert.True(bonus.btmStatus!.SceneObject.ActiveSelf);
        var from = HeadlessHost.CentreOf(heads[4].SceneObject);
        var viewport = (RectTransform)bonus.SceneObject.Transform.Parent!.Parent!;
        Rect Card() => ((RectTransform)bonus.SceneObject.Transform).ScreenRect;
        // Its middle 40 units under the edge: the upper part of the face, where the bonus sits, is in view.
        var stop = viewport.ScreenRect.YMin - 40 - Card().Height / 2;
        var at = from;
        player.Host.PointerDown(at);
        for (var i = 0; i < 200 && Card().YMin < stop; i++)
            player.Host.PointerMove(at += new Vector2(0, 4));
        for (var i = 0; i < 30; i++)
            player.Host.PointerMove(at);
        player.Host.PointerUp(at);
        player.Seconds(1);
        Assert.InRange(viewport.ScreenRect.YMin, Card().YMin + 1, Card().YMax - 1);
    }
}
