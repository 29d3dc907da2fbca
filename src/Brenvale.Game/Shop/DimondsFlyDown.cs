using System.Collections;
using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>The currency rain: a shower of gold or diamond icons falling across the screen for two seconds after a purchase.</summary>
public class DimondsFlyDown : Component
{
    /// <summary>Seconds the shower lasts.</summary>
    public const float ShowTime = 2f;

    /// <summary>Icons over the whole shower.</summary>
    public const int Count = 60;

    /// <summary>Icons of the showers started here; each goes on its own 1 s timer, even when the rain stops early.</summary>
    public readonly List<SceneObject> icons = [];

    /// <summary>Rains copies of <paramref name="model"/> over <paramref name="parent"/>; a missing model rains diamonds.</summary>
    public void StartMove(SceneObject? model, Transform? parent)
    {
        var under = parent ?? UIBaseManager.GetCurCanvas();
        if (under == null)
            return;
        icons.RemoveAll(i => i.IsDestroyed);
        StartRoutine(BuyCurrencySuccess(model, under));
    }

    public IEnumerator BuyCurrencySuccess(SceneObject? model, Transform parent)
    {
        var scale = GameDataManager.screenScale;
        float sx = scale.X == 0 ? 1 : scale.X;
        float sy = scale.Y == 0 ? 1 : scale.Y;
        // Whole-pixel halving of the screen, then design units.
        float xr = (Screen.PixelWidth / 2 - 10) / sx;
        float fall = (-(Screen.PixelHeight / 2) - 10) / sy;
        var elapsed = 0f;
        while (elapsed <= ShowTime)
        {
            var dt = Time.DeltaTime;
            elapsed += dt;
            var n = Math.Max(1, (int)(dt * Count / ShowTime));
            for (var i = 0; i < n; i++)
                Drop(model, parent, xr, fall);
            yield return null;
        }
    }

    void Drop(SceneObject? model, Transform parent, float xr, float fall)
    {
        var icon =
            model != null
                ? SceneObject.Instantiate(model, parent)
                : Kit.Picture("imgAward", Icons.Diamond, 44);
        if (model == null)
            icon.Transform.SetParent(parent, false);
        icon.SetActive(true);
        var start = model != null ? model.Transform.LocalPosition : new Vector3(0, -fall, 0);
        icon.Transform.LocalPosition = new Vector3(start.X + Rng.Range(-xr, xr), start.Y, 0);
        icons.Add(icon);
        Tween
            .MoveLocalY(icon.Transform, fall, Rng.Range(0.3f, 0.8f))
            .SetEase(Ease.Linear)
            .SetTarget(icon);
        SceneObject.Destroy(icon, 1f);
    }
}
