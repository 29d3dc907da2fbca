/*
 * Builds a label and two pictures with the language set to ChineseTraditional and checks, after
 * one frame, that each took the third entry of its list.
 */
namespace Brenvale.Game.Tests.App;

[Collection(GameState.Name)]
public class LanguageLabelTests
{
    [Fact]
    public void Fixed_labels_and_pictures_take_the_entry_of_the_current_language()
    {
        GameState.Fresh();
        using var host = GameState.Run(Prefs.Store);
        DescForTests.Start("ChineseTraditional");
        // The sprite is painted only if none loads from that path; the size check below needs it
        // to be 120 by 40.
        var picture =
            Sprites.Load("DevidadUraded/Brenvale/test/lang_tc")
            ?? Sprite.FromPainter("lang_tc", new Vector2(120, 40), (_, _, _) => { });
        Sprites.Register("DevidadUraded/Brenvale/test/lang_tc", picture);

        var label = new SceneObject("txtTitle", ui: true);
        label.AddComponent<Text>();
        label.AddComponent<TextWithLanguage>().texts = ["Shop", "商店", "商店 TC"];
        var art = new SceneObject("imgTitle", ui: true);
        art.AddComponent<Image>();
        art.AddComponent<SpritTextWithLanguage>().paths =
        [
            "test/lang_en",
            "test/lang_sc",
            "test/lang_tc",
        ];
        var missing = new SceneObject("imgOther", ui: true);
        var other = missing.AddComponent<Image>();
        // Set beforehand so that the null at the end shows that a path with no sprite clears the
        // override instead of leaving it.
        other.OverrideSprite = picture;
        missing.AddComponent<SpritTextWithLanguage>().paths = ["x", "y", "test/none"];
        host.Frame();

        Assert.Equal("商店 TC", label.GetComponent<Text>()!.Value);
        Assert.Same(picture, art.GetComponent<Image>()!.OverrideSprite);
        Assert.Equal(new Vector2(120, 40), art.RectTransform!.SizeDelta);
        Assert.Null(other.OverrideSprite);
    }
}
