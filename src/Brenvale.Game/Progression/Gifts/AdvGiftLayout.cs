using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>Makes the main menu's video button the video gift button: the next gift's picture and amount, and a glow.</summary>
public static class AdvGiftLayout
{
    public static AdvGift Attach(SceneObject menuRoot, SceneObject button, TopUiManager? top)
    {
        // The gift's picture sits on the tile's top corner like a badge; its amount on a navy pill beside it, across
        // the tile's top edge: on the face it would hide the icon, and under it lies the caption.
        var award = Kit.Picture("imgAward", Icons.Gold, 30).Anchor(1, 1, -4, -4);
        var amount = Kit.Card("imgAmount", 66, 24, Tone.Navy).At(-44, 2);
        amount.With(Kit.Label("Text", "", Fonts.Tiny, Tone.Navy, 60, 22));
        award.With(amount);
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
