/*
 * Loops a two-second tap that StartMove launches as a coroutine: the finger rises 30 units while
 * shrinking to 0.8, is back down at 1.5 s and regains full size at 2 s.
 */
using System.Collections;

namespace Brenvale.Game;

/// <summary>A guide's finger tapping over the button it points at.</summary>
public class FingerTouch : GameAction
{
    public override void StartMove()
    {
        Transform.LocalScale = Vector3.One;
        StartRoutine(Tap());
    }

    IEnumerator Tap()
    {
        yield return Wait.Seconds(0);
        var s = Tween.Sequence();
        s.Insert(0, Tween.MoveLocalY(Transform, 30, 0.5f));
        s.Insert(0, Tween.Scale(Transform, 0.8f, 0.5f));
        s.Insert(0.5f, Tween.MoveLocalY(Transform, 0, 1f));
        s.Insert(1f, Tween.Scale(Transform, 1f, 1f));
        s.SetLoops(-1);
    }
}
