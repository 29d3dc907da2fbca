using System.Collections;
using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>The season's time left with an alert panel that bounces during its last day.</summary>
public class LeagueFinishTimeListener : Component
{
    public SceneObject? btmCutDown;
    public Text? txtCutDown;

    protected override void OnEnable() => StartRoutine(Loop());

    /// <summary>Rewrites the time and shows the alert in the last day; answers the delay before the next look.</summary>
    public float Refresh()
    {
        if (txtCutDown != null)
            txtCutDown.Value = TimeManager
                .GetInstance()
                .CalCutdownTimeString(LeagueLevDataManager.GetInstance().seasonFinishTime, " ");
        var left = LeagueFinishTimeCutDown.SecondsLeft();
        if (btmCutDown != null)
        {
            var alert = left < 86400;
            btmCutDown.SetActive(alert);
            if (alert && btmCutDown.GetComponent<JumpAndBack>() is { isMove: false } jump)
                jump.StartMoveLater();
        }
        return left < LeagueFinishTimeCutDown.FastBelow ? 1 : 5;
    }

    IEnumerator Loop()
    {
        while (true)
            yield return Wait.Seconds(Refresh());
    }
}
