/*
 * Follows a head picture from its path through TopUiManager to the image and into the texture
 * cache of GameSDKManager. A first request fills the image some frames later; once the cache holds
 * a picture, a request is answered from it at once. The cache is static, so a test empties the
 * slot it uses before asking.
 */
namespace Brenvale.Game.Tests.Ui;

[Collection(GameState.Name)]
public class HeadPictureTests
{
    [Fact]
    public void A_rivals_picture_is_fetched_once_and_then_shown_from_the_cache()
    {
        using var player = Player.OnMainMenu();
        var top = player
            .Host.Find(UIBaseManager.MainMenuCanvas)
            .GetComponentInChildren<TopUiManager>()!;
        // A picture left in the cache would be shown at once, and the check for an empty image
        // right after the request would fail.
        GameSDKManager.SetRivalHeadTexture(null);
        var image = Kit.Node("imgRival", 60, 60).AddComponent<Image>();
        var path = HeadManager.GetHeadPath(4);
        UIBaseManager.RefreshGoogleHeadImage(image, TextrueIndex.oppentHead, path, top);
        Assert.Null(image.Sprite);
        player.Host.Frames(2);
        var picture = Sprites.Load(path);
        Assert.NotNull(picture);
        Assert.Same(picture, image.Sprite);
        Assert.Same(picture, GameSDKManager.GetRivalHeadTexture());

        // A second head shows the cached picture at once, whatever address it is given.
        var again = Kit.Node("imgRival2", 60, 60).AddComponent<Image>();
        UIBaseManager.RefreshGoogleHeadImage(again, TextrueIndex.oppentHead, "elsewhere", top);
        Assert.Same(picture, again.Sprite);
    }

    /// <summary>
    /// A web address, a path that climbs out of its folder and an empty string must all end the
    /// same way: the same sprite object on the head and nothing cached.
    /// </summary>
    [Theory]
    [InlineData("https://example.invalid/head.png")]
    [InlineData("../../etc/passwd")]
    [InlineData("")]
    public void An_address_that_names_no_picture_of_the_game_leaves_the_head_and_the_cache(
        string url
    )
    {
        using var player = Player.OnMainMenu();
        var top = player
            .Host.Find(UIBaseManager.MainMenuCanvas)
            .GetComponentInChildren<TopUiManager>()!;
        GameSDKManager.SetSelfHeadTexture(null);
        var head = top.imgHead!;
        var before = head.Sprite;
        top.downloadPicture(url, head);
        player.Host.Frames(2);
        Assert.Same(before, head.Sprite);
        Assert.Null(GameSDKManager.GetSelfHeadTexture());
    }
}
