using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>Builds the Classic guide over the main menu: a dimmed screen, the Classic button in its place and a pointing finger.</summary>
public static class ClassicGuidLayout
{
    public static ClassicGuid Build(SceneObject menuRoot)
    {
        var holder = Kit.Node("classicGuid", 640, 1136, menuRoot.Transform);
        holder.RectTransform!.Stretch();
        var guide = holder.AddComponent<ClassicGuid>();
        var overlay = Kit.Dim(holder.Transform, name: "palPlayClassicGuid");
        var dim = overlay.GetComponent<Image>()!;
        var go = Captions
            .Button("btnClassicGuid", Tone.Blue, "Classic", "经典", "經典", 190, 100)
            .Anchor(0.5f, 0, -200, 270);
        go.Transform.SetParent(overlay.Transform, false);
        MatchButtonPress.Bind(go, guide.ClickBtnClassicBegan, guide.ClickBtnClassicCancel);
        go.OnClick(guide.ClickBtnClassic);
        // Tapping at the button's lower edge from below, so that at the top of its tap it stays clear of the caption.
        var finger = FingerTouch.Place("imgClassicFinger", 70, overlay.Transform, -140, 180);
        guide.palPlayClassicGuid = dim;
        guide.imgClassicFinger = finger.GetComponent<Image>();
        guide.btnClassic = go.GetComponent<Button>();
        overlay.SetActive(false);
        return guide;
    }
}
