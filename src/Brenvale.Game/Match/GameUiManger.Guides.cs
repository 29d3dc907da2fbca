/*
 * Opens the training guides and sets up the prop buttons for the current level. ShowGuid picks a
 * guide by stage; OpenGuide shows its panel and schedules the matching Over method, which closes
 * it unless a click does so first. InitPropPal decides from the level's wind and distance which
 * prop buttons appear, and hands over to CheckPromUseWind for the pointer.
 */
using Brenvale.Engine.Ui;

namespace Brenvale.Game;

// The guides of stages 2, 3 and 4, and the prop buttons of goal levels with the no-wind pointer.
public partial class GameUiManger
{
    /// <summary>The training stages whose no-wind button carries a pointing hand.</summary>
    public static readonly int[] WindPointerStages = [4, 14, 16, 20, 34, 40];

    SceneObject? Guide(string name) => cvsGame == null ? null : UIBaseManager.Child(cvsGame, name);

    public virtual void ShowGuid()
    {
        if (GameDataManager.gameMode != GameMode.train)
            return;
        switch (GameDataManager.curTrainLevel)
        {
            case 2:
                ShowWindGuid();
                break;
            case 3:
                ShowDistanceGuid();
                break;
            case 4:
                ShowSkillGuid();
                break;
        }
    }

    /// <summary>
    /// The close callback is scheduled under its own method, which is what lets the click handlers
    /// cancel it by naming that same method.
    /// </summary>
    void OpenGuide(string panel, Action close)
    {
        ClickBtnBegan();
        Guide(panel)?.SetActive(true);
        Invoke(close, GameConfig.readGuidTime);
    }

    void CloseGuide(string panel)
    {
        ClickBtnCancel();
        Guide(panel)?.SetActive(false);
    }

    public void ShowWindGuid() => OpenGuide("btmWindPromSkill", OverWindGuidProc);

    public void ShowDistanceGuid() => OpenGuide("btmDistancePromSkill", OverDistanceGuidProc);

    public void ShowSkillGuid() => OpenGuide("btmPromSkill", OverSkillGuidProc);

    public void OverWindGuidProc() => CloseGuide("btmWindPromSkill");

    public void OverDistanceGuidProc() => CloseGuide("btmDistancePromSkill");

    public void OverSkillGuidProc() => CloseGuide("btmPromSkill");

    /// <summary>
    /// The pending timer is cancelled first; otherwise CloseGuide would run a second time and call
    /// ClickBtnCancel again.
    /// </summary>
    public void ClickBtnOverWindGuid()
    {
        CancelInvoke(OverWindGuidProc);
        OverWindGuidProc();
    }

    public void ClickBtnOverDistanceGuid()
    {
        CancelInvoke(OverDistanceGuidProc);
        OverDistanceGuidProc();
    }

    public void ClickBtnOverSkillGuid()
    {
        CancelInvoke(OverSkillGuidProc);
        OverSkillGuidProc();
    }

    /// <summary>
    /// Without a level both the wind and distance tests fail, so those buttons are hidden too.
    /// </summary>
    public override void InitPropPal()
    {
        if (palGameProp == null)
            return;
        btnBullEye?.SceneObject.SetActive(false);
        var lev = Lev;
        if (btnNoWind != null)
        {
            // Only zero wind hides the button; a negative maxWind would still count as windy.
            var windy = lev != null && lev.maxWind != 0;
            btnNoWind.SceneObject.SetActive(windy);
            if (windy)
            {
                UIBaseManager.Child(btnNoWind.SceneObject, "imgEffecting")?.SetActive(false);
                RefreshPropCount(GamePropType.nowind);
                CheckPromUseWind();
            }
        }
        if (btnBoomin != null)
        {
            // The limit is inclusive: a distBridle of 21 shows the button, 20 hides it.
            var far = lev != null && lev.distBridle >= 21;
            btnBoomin.SceneObject.SetActive(far);
            if (far)
            {
                UIBaseManager.Child(btnBoomin.SceneObject, "imgEffecting")?.SetActive(false);
                RefreshPropCount(GamePropType.roomin);
            }
        }
    }

    /// <summary>
    /// This only switches the pointer on. CloseWindProm switches it off, whatever the stage.
    /// </summary>
    public void CheckPromUseWind()
    {
        if (
            btnNoWind != null
            && Array.IndexOf(WindPointerStages, GameDataManager.curTrainLevel) >= 0
        )
            UIBaseManager.Child(btnNoWind.SceneObject, "touchParticle")?.SetActive(true);
    }

    public override void CloseWindProm()
    {
        if (btnNoWind != null)
            UIBaseManager.Child(btnNoWind.SceneObject, "touchParticle")?.SetActive(false);
    }
}
