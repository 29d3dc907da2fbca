using Brenvale.Engine.Ui;

namespace Brenvale.Game.Tests.Modes.DuelScreens;

/// <summary>The stage cards of the duel lists picture the venue they name.</summary>
[Collection(GameState.Name)]
public class StageCardPictureTests
{
    [Theory]
    [InlineData("cvsClassicSelect")]
    [InlineData("cvsRushSelect")]
    public void Every_card_pictures_the_venue_it_names(string screen)
    {
        using var player = Player.OnMainMenu();
        UIBaseManager.PushAndGotoCvs(screen, false, false);
        player.UntilScreen(screen).Seconds(0.5f);
        var cards = player
            .Host.FindAny(screen)!
            .GetComponentsInChildren<ClassicSoloItem>()
            .Select(item => item.SceneObject)
            .ToList();
        Assert.NotEmpty(cards);
        foreach (var card in cards)
        {
            var name = card
                .Transform.Find("palMap/imgName/txtName")!
                .SceneObject.GetComponent<Text>()!
                .Value;
            var venue = Array.IndexOf(GameConfig.senceName, name) + 1;
            Assert.True(venue > 0, $"\"{name}\" names no venue");
            var picture = card
                .Transform.Find("palMap/imgMapBG")!
                .SceneObject.GetComponent<Image>()!;
            Assert.Same(
                Sprites.Load(DuelArt.StagePicturePath("stage_" + Invariant.Text(venue))),
                picture.ActiveSprite
            );
        }
    }
}
