using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>Makes the main menu's video button the video gift button: the next gift's picture and amount, and a glow.</summary>
public static class AdvGiftLayout
{
    public static AdvGift Attach(SceneObject menuRoot, SceneObject button, TopUiManager? top)
    {
        var award = Kit.Picture("imgAward", Icons.Gold, 34).Anchor(1, 0, -14, 14);
        award.With(Kit.Label("Text", "", Fonts.Tiny, Tone.Navy, 60, 22).At(-6, -18));
        var effect = Kit.Node("imgEffect", 84, 84);
        var img = effect.AddComponent<Image>();
        img.RaycastTarget = false;
        img.Sprite = Sprite.Blank;
        effect.AddComponent<SpriteAnimation>();
        button.With(effect, award);
        // On the menu itself, as the button it shows and hides cannot run its own checks while hidden.
        var gift = menuRoot.AddComponent<AdvGift>();
        gift.btnAdvChest = button.GetComponent<Button>();
        gift.imgEffect = img;
        gift.topUi = top;
        return gift;
    }
}
