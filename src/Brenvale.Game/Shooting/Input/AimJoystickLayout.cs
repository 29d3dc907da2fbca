using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>The aiming stick of a match scene: a full-window press area beneath the match display, with the base and knob drawn where the finger went down.</summary>
public static class AimJoystickLayout
{
    /// <summary>Sort order of the stick's canvas: below the match display, so its buttons take their presses first.</summary>
    public const int SortOrder = -10;

    /// <summary>Radius of the stick in design units: full deflection this far from the centre.</summary>
    public const float Radius = 120;

    public static SceneObject Build()
    {
        var canvas = Kit.Canvas("cvsAimJoy", SortOrder);
        var area = new SceneObject("AimArea", canvas.Transform, ui: true);
        area.RectTransform!.Stretch();
        area.AddComponent<AimTouchArea>();
        var baseImage = Kit.Node("joyboard", Radius * 2, Radius * 2, area.Transform);
        baseImage.RectTransform!.AnchoredPosition = new Vector2(0, -Screen.Height * 0.25f);
        var pad = baseImage.AddComponent<AimStickGraphic>();
        var knobImage = Kit.Node("joy", 64, 64, area.Transform);
        knobImage.RectTransform!.AnchoredPosition = baseImage.RectTransform.AnchoredPosition;
        var knob = knobImage.AddComponent<AimStickGraphic>();
        knob.knob = true;
        var stick = area.AddComponent<AcheryVirtualJoy>();
        stick.axesUse = AxesType.Both;
        stick.controlType = ControlType.Swipe;
        stick.joyboard = baseImage;
        stick.joy = knobImage;
        pad.stick = knob.stick = stick;
        pad.RaycastTarget = knob.RaycastTarget = false;
        return canvas;
    }
}
