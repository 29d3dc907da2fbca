using System.Collections;
using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>A text showing the time left in the league season, every second in its last hour.</summary>
public class LeagueFinishTimeCutDown : Component
{
    /// <summary>Seconds left below which the text refreshes every second instead of every five.</summary>
    public const float FastBelow = 3605;

    protected override void OnEnable()
    {
        Refresh();
        StartRoutine(Loop());
    }

    void Refresh()
    {
        if (SceneObject.GetComponent<Text>() is { } t)
            t.Value = TimeManager
                .GetInstance()
                .CalCutdownTimeString(LeagueLevDataManager.GetInstance().seasonFinishTime, " ");
    }

    /// <summary>Seconds until the season ends; negative once past.</summary>
    public static float SecondsLeft() =>
        Invariant.TryParseDate(LeagueLevDataManager.GetInstance().seasonFinishTime, out var end)
            ? (float)(end - TimeManager.GetInstance().Now()).TotalSeconds
            : 0;

    IEnumerator Loop()
    {
        var delay = 1f;
        while (true)
        {
            yield return Wait.Seconds(delay);
            Refresh();
            delay = SecondsLeft() < FastBelow ? 1 : 5;
        }
    }
}
