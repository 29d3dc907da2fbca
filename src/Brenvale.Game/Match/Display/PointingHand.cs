/*
 * Shows a hand picture that loops one of three gesture animations while it is enabled. Build makes
 * the picture, adds the component and sets its gesture; OnEnable calls Play, which builds the
 * endless tween, and OnDisable kills it. The running sequence is kept in motion, so that Play can
 * be called again without two loops moving the hand at once.
 */
using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>A gloved hand that taps, holds or swipes on the screen to show the gesture a prompt asks for.</summary>
public class PointingHand : Component
{
    /// <summary>The gestures the hand can show.</summary>
    public enum Gesture
    {
        tap,
        hold,
        swipe,
    }

    public Gesture gesture = Gesture.tap;
    Sequence? motion;

    public static Sprite? Sprite => Sprites.Load("Sprites/Match/hand");

    public static SceneObject Build(string name, float size = 90, Gesture gesture = Gesture.tap)
    {
        var o = Kit.Picture(name, Sprite, size);
        // The hand lies over the thing it points at, so it must let the touch through to it.
        o.GetComponent<Image>()!.RaycastTarget = false;
        o.AddComponent<PointingHand>().gesture = gesture;
        return o;
    }

    protected override void OnEnable() => Play();

    protected override void OnDisable()
    {
        motion?.Kill();
        motion = null;
    }

    /// <summary>Starts the gesture's loop, whatever the time scale, from the hand's resting place.</summary>
    public void Play()
    {
        motion?.Kill();
        var t = Transform;
        var home = t.LocalPosition;
        t.LocalScale = Vector3.One;
        // Join runs beside the step before it and Append after it, so a tap takes 0.3 + 1 = 1.3 s,
        // a hold 2.2 s and a swipe 2.3 s. Each sequence ends at home and at full size, so the
        // restart shows no jump.
        motion = gesture switch
        {
            Gesture.hold => Tween
                .Sequence()
                .Append(Tween.Scale(t, 0.8f, 0.3f))
                .AppendInterval(1.2f)
                .Append(Tween.Scale(t, 1f, 0.3f))
                .AppendInterval(0.4f),
            Gesture.swipe => Tween
                .Sequence()
                .Append(Tween.Scale(t, 0.85f, 0.2f))
                .Append(
                    Tween.MoveLocal(t, home + new Vector3(90, 40, 0), 0.6f).SetEase(Ease.InOutQuad)
                )
                .Append(
                    Tween
                        .MoveLocal(t, home + new Vector3(-60, -20, 0), 0.8f)
                        .SetEase(Ease.InOutQuad)
                )
                .Append(Tween.MoveLocal(t, home, 0.5f))
                .Append(Tween.Scale(t, 1f, 0.2f)),
            _ => Tween
                .Sequence()
                .Append(Tween.Scale(t, 0.8f, 0.3f).SetEase(Ease.OutQuad))
                .Join(Tween.MoveLocal(t, home + new Vector3(0, 30, 0), 0.3f))
                .Append(Tween.Scale(t, 1f, 1f))
                .Join(Tween.MoveLocal(t, home, 1f)),
        };
        motion.SetLoops(-1, LoopType.Restart).SetUnscaled();
    }
}
