using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>The achievements pop-up opened from the statistics screen; closing it lets the opener refresh its badge.</summary>
public class AchieveBorderUi : BorderBase
{
    public AchieveUi? achieveUi;

    /// <summary>The count badge of the screen that opened the pop-up.</summary>
    public Image? imgBaseAchiveReceiveCount;

    public void InitUi(Image? arhiveCount, TopUiManager? topUi)
    {
        imgBaseAchiveReceiveCount = arhiveCount;
        if (achieveUi == null)
            return;
        achieveUi.imgBaseAchiveReceiveCount = arhiveCount;
        achieveUi.SceneObject.SetActive(true);
        achieveUi.Reload(topUi, this);
        achieveUi.RefreshCanReceiveCountCount();
    }
}
