using System.Collections;

namespace Brenvale.Game;

/// <summary>Small effects the progression screens share: a mark that drops into place, and a delayed hide.</summary>
public static class ProgressionEffects
{
    /// <summary>After <paramref name="delay"/> shows the object grown 1.5 times and 25 units higher, settling back in 0.2 s.</summary>
    public static IEnumerator ShowAndScaleDown(float delay, SceneObject? obj)
    {
        yield return Wait.Seconds(delay);
        if (obj == null)
            yield break;
        var at = obj.Transform.LocalPosition;
        obj.SetActive(true);
        obj.Transform.LocalScale = new Vector3(1.5f, 1.5f, 1);
        obj.Transform.LocalPosition = at + new Vector3(0, 25, 0);
        Tween.Scale(obj.Transform, 1f, 0.2f);
        Tween.MoveLocal(obj.Transform, at, 0.2f);
    }
}
