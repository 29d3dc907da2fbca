using System.Collections;

namespace Brenvale.Game;

/// <summary>The free way of an item earned by watching videos: its button plays one.</summary>
public class FreeVideoForEquip : FreeWayForEquip
{
    public override void SetDiffrentInf(EquipData equipData)
    {
        SetDesc(EquipDataManager.GetDescForUnlock(equipData, false));
        btnPlayGame1?.SceneObject.SetActive(GameSDKManager.CanShowVideo() != 0);
    }

    /// <summary>Starts a video and closes the pop-up 2 s later, whatever the video does.</summary>
    public override void ClickBtnPlay1()
    {
        if (!LockPlay())
            return;
        StartRoutine(CloseLater());
        ViewVedioForEquip();
    }

    static IEnumerator CloseLater()
    {
        yield return Wait.Seconds(2);
        UIBaseManager.PopRemoveBorder();
    }
}
