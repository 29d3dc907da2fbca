using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>The in-match display of a mission level: goal panels with pass marks, the clock and burst meter, the extra-time offer and the PASSED or FAILED panel.</summary>
public class MissionUiControl : GameUiManger
{
    public Vector3 initFinishPos;
    public Text? txtArrowCount;
    public ExcetingUi? excetingUi;

    /// <summary>The goal help panel is open.</summary>
    public bool isShowTargetPercent;

    /// <summary>Shows the burst meter and the clock of a timed level.</summary>
    public void BeginRefreshLastTime() => excetingUi?.ShowExceting();

    public void HideExceting() => excetingUi?.SceneObject.SetActive(false);

    /// <summary>The goal help panel; shown when <paramref name="isShow"/>, every mark unpassed when <paramref name="isInit"/>.</summary>
    public void ReflushTargetHelpBorder(bool isShow, bool isInit) => isShowTargetPercent |= isShow;
}
