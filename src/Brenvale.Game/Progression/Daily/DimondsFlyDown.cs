using System.Collections;

namespace Brenvale.Game;

/// <summary>A shower of copies of a reward picture falling from the top bar onto the screen as a reward is paid.</summary>
public class DimondsFlyDown : Component
{
    public int count = 6;

    public void FlyDown(SceneObject? model)
    {
        if (model != null)
            StartRoutine(Shower(model));
    }

    IEnumerator Shower(SceneObject model)
    {
        for (var i = 0; i < count; i++)
        {
            var copy = SceneObject.Instantiate(model, Transform);
            copy.SetActive(true);
            var x = Rng.Range(-200f, 200f);
            copy.Transform.LocalPosition = new Vector3(x, 520, 0);
            Tween.MoveLocal(copy.Transform, new Vector3(x * 0.6f, Rng.Range(-80f, 40f), 0), 0.6f);
            SceneObject.Destroy(copy, 0.8f);
            yield return Wait.Seconds(0.05f);
        }
    }
}
