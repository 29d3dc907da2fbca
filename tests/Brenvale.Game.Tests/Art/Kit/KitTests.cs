/*
 * Covers the kit's buttons, dialogs, labels, badges and progress bars as built scene objects. The
 * tests look children up by name, such as "Text", "imgCard" or "imgFill", so those names are part
 * of what the kit must keep. Pointer tests put the object on a canvas from Screen and send input
 * through a headless host, while the label, badge and bar tests read component values without
 * running a frame.
 */
using System.Numerics;
using Brenvale.Engine;
using Brenvale.Engine.Testing;
using Brenvale.Engine.Ui;

namespace Brenvale.Game.Tests;

public class KitTests
{
    static SceneObject Screen()
    {
        var c = Kit.Canvas("cvsTest");
        return c;
    }

    [Fact]
    public void A_kit_button_shows_hover_press_and_disabled_and_its_label_sinks_while_held()
    {
        using var host = new HeadlessHost();
        var screen = Screen();
        var o = Kit.Button("btnPlay", Tone.Gold, "Play");
        o.Transform.SetParent(screen.Transform, false);
        int clicks = 0;
        o.OnClick(() => clicks++);
        var face = o.GetComponent<Image>()!;
        var label = o.Transform.Find("Text")!.SceneObject.RectTransform!;
        // Taken before any pointer input, so that both the sinking and the exact return can be
        // measured against it.
        float rest = label.AnchoredPosition.Y;
        // Assert.Same compares references, so KitArt.Button must return the same sprite object for
        // the same tone and state. Drawing a new, identical sprite per call would fail here.
        Assert.Same(KitArt.Button(Tone.Gold), face.Sprite);
        // The button was given no position of its own, so it sits in the middle of the screen, at
        // (320, 568).
        host.PointerMove(new Vector2(320, 568));
        Assert.Same(KitArt.Button(Tone.Gold, ButtonState.Hover), face.Sprite);
        host.PointerDown(new Vector2(320, 568));
        Assert.Same(KitArt.Button(Tone.Gold, ButtonState.Pressed), face.Sprite);
        Assert.True(label.AnchoredPosition.Y < rest);
        host.PointerUp(new Vector2(320, 568));
        // Compared without tolerance: the label must return to its exact resting place, or
        // repeated presses could let it drift.
        Assert.Equal(rest, label.AnchoredPosition.Y);
        Assert.Equal(1, clicks);
        o.GetComponent<Button>()!.Interactable = false;
        // No frame runs in between, so setting Interactable has to change the sprite at once.
        Assert.Same(KitArt.Button(Tone.Gold, ButtonState.Disabled), face.Sprite);
    }

    [Fact]
    public void A_dialog_puts_its_content_straight_under_it_inside_the_card_and_closes_with_its_button()
    {
        using var host = new HeadlessHost();
        var screen = Screen();
        bool closed = false;
        var dialog = Kit.Dialog("palPrize", "Prize", onClose: () => closed = true)
            .Column(
                Kit.Picture("imgGift", Icons.Gift),
                Kit.PriceButton("btnSure", Icons.Diamond, 20)
            );
        dialog.Transform.SetParent(screen.Transform, false);
        host.Frame();
        // Find with a bare name looks among the dialog's own children, so this fails if Column
        // wraps the content in a container.
        Assert.NotNull(dialog.Transform.Find("imgGift"));
        // The card is a sibling of the content and not its parent, so being inside it is a matter
        // of layout and has to be checked by comparing screen rectangles.
        var card = dialog.Transform.Find("imgCard")!.SceneObject.RectTransform!.ScreenRect;
        foreach (var name in new[] { "imgGift", "btnSure" })
        {
            var r = dialog.Transform.Find(name)!.SceneObject.RectTransform!.ScreenRect;
            Assert.True(
                r.XMin >= card.XMin
                    && r.XMax <= card.XMax
                    && r.YMin >= card.YMin
                    && r.YMax <= card.YMax,
                $"{name} at {r} outside {card}"
            );
        }
        Assert.Equal(
            "20",
            dialog.Transform.Find("btnSure/Text")!.SceneObject.GetComponent<Text>()!.Value
        );
        // The dimmed backing catches taps so nothing behind the pop-up can be pressed.
        Assert.Equal("palPrize", EventSystem.RaycastAll(new Vector2(10, 10))[0].SceneObject.Name);
        host.Tap(dialog.Transform.Find("btnClose")!.SceneObject);
        Assert.True(closed);
    }

    [Fact]
    public void Labels_are_white_with_an_outline_on_colour_and_brown_on_cream()
    {
        var onBlue = Kit.Label("txtA", "Training", on: Tone.Blue).GetComponent<Text>()!;
        var onCream = Kit.Label("txtB", "450", on: Tone.Cream).GetComponent<Text>()!;
        Assert.Equal(Color.White, onBlue.Color);
        Assert.True(onBlue.OutlineWidth > 0);
        Assert.Equal(0, onCream.OutlineWidth);
        // The palette holds Skia colours, so the engine colour is converted before the two are
        // compared.
        Assert.Equal(Palette.Ink, onCream.Color.ToSkColor());
        Assert.Same(Fonts.Heavy, onCream.Font);
    }

    [Fact]
    public void A_badge_shows_its_count_and_a_progress_bar_its_share()
    {
        var badge = Kit.Badge("imgBadge", 3);
        Assert.Equal("3", badge.Transform.Find("Text")!.SceneObject.GetComponent<Text>()!.Value);
        // A count of zero empties the text instead of showing "0".
        Kit.SetBadge(badge, 0);
        Assert.Equal("", badge.Transform.Find("Text")!.SceneObject.GetComponent<Text>()!.Value);
        // The share and the caption are passed separately and must agree: 21 / 60 is 0.35.
        var bar = Kit.ProgressBar("barStars", 200, 0.35f, Tone.Gold, "21 / 60");
        Assert.Equal(
            0.35f,
            bar.Transform.Find("imgFill")!.SceneObject.GetComponent<Image>()!.FillAmount
        );
    }
}
