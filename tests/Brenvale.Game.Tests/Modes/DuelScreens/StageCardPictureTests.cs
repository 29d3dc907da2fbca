/*
 * Opens the duel lists with a full Player and compares each card's active sprite, by identity,
 * with the drawn picture for its venue. The first test works from the name printed on the card to
 * a venue number. The second makes Snapshot.Draw return null, then checks the picture that remains
 * and how often drawing was tried. Snapshot.Draw is static, so it is replaced before the player
 * starts and cleared afterwards.
 */
using Brenvale.Engine.Rendering;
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
        // Without this, an empty list would pass, since the loop would check nothing.
        Assert.NotEmpty(cards);
        foreach (var card in cards)
        {
            var name = card
                .Transform.Find("palMap/imgName/txtName")!
                .SceneObject.GetComponent<Text>()!
                .Value;
            // IndexOf gives -1 for an unknown name, which becomes 0 and fails the next assert; the
            // first name gives venue 1.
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

    [Fact]
    public void A_venue_that_cannot_be_drawn_is_tried_once_and_its_card_keeps_the_drawn_picture()
    {
        var draws = 0;
        Snapshot.Draw = _ =>
        {
            draws++;
            return null;
        };
        try
        {
            // Declared inside the try, so the player is disposed before the finally block clears
            // Draw.
            using var player = Player.OnMainMenu();
            UIBaseManager.PushAndGotoCvs("cvsClassicSelect", false, false);
            // Far more frames than there are cards: each venue is tried once, not once a frame.
            player.UntilScreen("cvsClassicSelect").Seconds(6);
            var cards = player
                .Host.FindAny("cvsClassicSelect")!
                .GetComponentsInChildren<StageCardPicture>()
                .ToList();
            Assert.NotEmpty(cards);
            // At least one try shows that the replacement was really called; more tries than cards
            // would mean that a failed venue is drawn again.
            Assert.InRange(draws, 1, cards.Count);
            foreach (var card in cards)
                Assert.Same(
                    Sprites.Load(DuelArt.StagePicturePath("stage_" + Invariant.Text(card.venue))),
                    card.SceneObject.GetComponent<Image>()!.ActiveSprite
                );
        }
        finally
        {
            Snapshot.Draw = null;
        }
    }
}
