using System.Collections;

namespace Brenvale.Game;

/// <summary>A guide's finger tapping over the button it points at.</summary>
public class FingerTouch : GameAction
{
    /// <summary>
    /// A tapping finger anchored at the bottom centre of <paramref name="parent"/>, offset by (x, y). It taps between
    /// local heights 0 and 30, so it rests at the origin of a holder put in its place.
    /// </summary>
    public static SceneObject Place(string name, float size, Transform parent, float x, float y)
    {
        var place = Kit.Node(name + "Place", size, size).Anchor(0.5f, 0, x, y);
        place.Transform.SetParent(parent, false);
        var finger = Kit.Picture(name, Icons.Play, size);
        finger.Transform.SetParent(place.Transform, false);
        finger.AddComponent<FingerTouch>();
        return finger;
    }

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
