using System.Collections;
using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>The logo at the very start, shown while the loading scene loads behind it.</summary>
public class GameSplush : Component
{
    /// <summary>The logo.</summary>
    public Image? Splush;

    /// <summary>The loading scene's pending load.</summary>
    public SceneLoad? async;

    /// <summary>The least time of the logo has passed.</summary>
    public bool isShowOver;

    /// <summary>Seconds the logo shows at least.</summary>
    public const float ShowSeconds = 2.2f;

    protected override void Start()
    {
        isShowOver = false;
        if (Splush != null)
        {
            var grow = Tween.Scale(Splush.Transform, 1f, 1f);
            Tween.Fade(Splush, 1f, 1f);
            Tween
                .Sequence()
                .Append(grow)
                .AppendInterval(0.5f)
                .Append(Tween.Fade(Splush, 0f, 0.5f).SetEase(Ease.InQuad));
        }
        StartRoutine(ShowOverLater());
        StartRoutine(LoadLoading());
    }

    IEnumerator ShowOverLater()
    {
        yield return Wait.Seconds(ShowSeconds);
        isShowOver = true;
    }

    IEnumerator LoadLoading()
    {
        async = SceneManager.LoadAsync(GameScenes.Loading);
        async.AllowActivation = false;
        while (async.IsDone || !isShowOver)
        {
            if (isShowOver)
                break;
            yield return null;
        }
        async.AllowActivation = true;
        yield return async;
    }
}
