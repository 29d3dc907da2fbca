namespace Brenvale.Game;

/// <summary>The burst meter: good shots charge it, and a full meter sets the arrows burning for a few seconds.</summary>
public class ExcetingUi : Component
{
    /// <summary>Feeds one shot's precision score (0 for a miss) at a difficulty.</summary>
    public void RefreshExcetingPercentWithScore(float score, GameDifficult difficulty) =>
        NotBuilt.Yet();

    /// <summary>Whether a burst is running.</summary>
    public bool IsInExceting() => NotBuilt.Yet(false);

    public void ShowExceting() => SceneObject.SetActive(true);
}
