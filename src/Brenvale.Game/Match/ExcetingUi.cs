namespace Brenvale.Game;

/// <summary>The burst meter: good shots charge it, and a full meter starts a burst of burning arrows.</summary>
public class ExcetingUi : Component
{
    public void RefreshExcetingPercentWithScore(float precisionScore, GameDifficult difficulty) =>
        NotBuilt.Yet();

    public bool IsInExceting() => NotBuilt.Yet<bool>();
}
