using System.Collections;

namespace Brenvale.Game;

/// <summary>A shower of reward icons, made from a named template, falling across the screen for two seconds.</summary>
public class RewardsFlyDown : Component
{
    /// <summary>Seconds the shower lasts.</summary>
    public const float ShowTime = 2f;

    /// <summary>Icons over the whole shower.</summary>
    public const int Count = 60;

    public void StartMove(string modelName, Transform parent) =>
        StartRoutine(BuyCurrencySuccess(modelName, parent));

    public IEnumerator BuyCurrencySuccess(string modelName, Transform parent)
    {
        var scale = GameDataManager.screenScale;
        // Whole-pixel halving of the screen, then design units.
        float half = (Screen.PixelWidth / 2 - 10) / scale.X;
        float targetY = (-(Screen.PixelHeight / 2) - 10) / scale.Y;
        float elapsed = 0;
        while (elapsed <= ShowTime)
        {
            var dt = Time.DeltaTime;
            elapsed += dt;
            int n = Math.Max(1, (int)(dt * Count / ShowTime));
            for (int i = 0; i < n; i++)
                Drop(modelName, parent, half, targetY);
            yield return null;
        }
    }

    static void Drop(string modelName, Transform parent, float half, float targetY)
    {
        if (ResourceManager.CreateUiObj(modelName) is not { } icon)
            return;
        icon.Transform.SetParent(parent, false);
        var p = icon.Transform.LocalPosition;
        icon.Transform.LocalPosition = new Vector3(p.X + Rng.Range(-half, half), p.Y, p.Z);
        Tween
            .MoveLocalY(icon.Transform, targetY, Rng.Range(0.3f, 0.8f))
            .SetEase(Ease.Linear)
            .SetTarget(icon);
        SceneObject.Destroy(icon, 1f);
    }
}
