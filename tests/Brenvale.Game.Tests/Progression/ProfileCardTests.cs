using Brenvale.Engine.Ui;
using Brenvale.Game.Tests.App;
using Brenvale.Game.Tests.Journeys;

namespace Brenvale.Game.Tests.Progression;

[Collection(GameState.Name)]
public class ProfileCardTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_cards_picture_fetch_keeps_a_found_picture_as_the_players_own_and_else_the_head(
        bool found
    )
    {
        using var player = Player.OnMainMenu();
        var card = player.Host.Find("btnPerson").GetComponent<PersonUi>()!;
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
            Assert.Same(before, head.Sprite);
            Assert.Null(GameSDKManager.GetSelfHeadTexture());
        }
    }
}
