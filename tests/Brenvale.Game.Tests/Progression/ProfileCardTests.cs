/*
 * Checks the player's profile card on the main menu: the figures and pictures it draws, the
 * statistics screen it opens, and how it fetches a head picture. The first test writes level,
 * trophies, head and flag into the static managers, makes the menu show again and compares the
 * card's controls with those values. The second calls the card's fetch directly with a path that
 * loads and one that does not. Both work on shared static state, so they set what they need before
 * they look.
 */
namespace Brenvale.Game.Tests.Progression;

[Collection(GameState.Name)]
public class ProfileCardTests
{
    [Fact]
    public void The_top_bars_card_shows_the_players_profile_and_opens_the_statistics()
    {
        using var player = Player.OnMainMenu();
        // Level 3 and 350 points into it, 1,500 trophies won, a head and a flag chosen.
        GameDataManager.SetExp(0);
        // Level 1 takes 300 points and level 2 takes 500, so 1,150 points leave 350 of the 700
        // that level 3 asks for.
        GameDataManager.ChangeExp(300 + 500 + 350);
        // The card shows the sum of the slots: 1,000 and 500 in the first two and zeros in the
        // rest make 1,500.
        GameDataManager.SetMultiTrophy(
            [1000, 500, .. new int[GameDataManager.GetMultiTrophyCount() - 2]]
        );
        HeadManager.selfHead = 4;
        CountryManager.selectIndex = 7;
        // The card looks again each time the menu shows.
        player
            .Tap("btnDaily")
            .UntilScreen("cvsDaily")
            .Tap("btnBack")
            .UntilScreen(UIBaseManager.MainMenuCanvas);
        Assert.Equal(3, GameDataManager.lev);

        var menu = player.Host.Find(UIBaseManager.MainMenuCanvas);
        var card = BorderLayout.Find(menu, "btnPerson")!;
        string Shown(string name) => BorderLayout.Find(card, name)!.GetComponent<Text>()!.Value;
        Assert.Equal("3", Shown("txtLev"));
        Assert.Equal("350", Shown("txtExp"));
        // 350 of 700 points is half the bar.
        Assert.Equal(0.5f, BorderLayout.Find(card, "sldExp")!.GetComponent<Slider>()!.Value, 3);
        Assert.Equal("1,500", Shown("txtTrophy"));
        Assert.Equal(GameDataManager.GetPlayerName(), Shown("txtName"));
        var head = BorderLayout.Find(card, "imgHead")!;
        Assert.Same(Sprites.Load(HeadManager.GetHeadPath(4)), head.GetComponent<Image>()!.Sprite);
        Assert.Same(
            Sprites.Load(
                UIBaseManager.GetUiSpritePath("country/" + CountryManager.GetCountryPath(7))
            ),
            UIBaseManager.Child(head, "imgContry")!.GetComponent<Image>()!.Sprite
        );

        player.Tap("btnPerson").UntilScreen("cvsStastics");
        Assert.Equal("350/700", player.Text("txtExpPercent"));
        // One way to the statistics from the menu: the card, no tile beside it.
        player.Back().UntilScreen(UIBaseManager.MainMenuCanvas);
        // The predicate form fails on no match as well as on two, so the card has to be there and
        // be the sole button with a PersonUi.
        Assert.Single(
            menu.GetComponentsInChildren<Button>(),
            b => b.SceneObject.GetComponent<PersonUi>() != null
        );
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_cards_picture_fetch_keeps_a_found_picture_as_the_players_own_and_else_the_head(
        bool found
    )
    {
        using var player = Player.OnMainMenu();
        var card = player.Host.Find("btnPerson").GetComponent<PersonUi>()!;
        // The own picture is static; cleared here, it can be non-null at the end just through this
        // fetch.
        GameSDKManager.SetSelfHeadTexture(null);
        var head = Kit.Node("imgHead", 60, 60).AddComponent<Image>();
        var before = head.Sprite = Sprites.Load(HeadManager.GetHeadPath(1));
        var path = found ? HeadManager.GetHeadPath(3) : "https://example.invalid/me.png";
        card.downloadPicture(path, head);
        player.Host.Frames(2);
        if (found)
        {
            Assert.Same(Sprites.Load(path), head.Sprite);
            Assert.Same(head.Sprite, GameSDKManager.GetSelfHeadTexture());
        }
        else
        {
            // A failed fetch leaves the image on the sprite it had and stores nothing.
            Assert.Same(before, head.Sprite);
            Assert.Null(GameSDKManager.GetSelfHeadTexture());
        }
    }
}
