using System.Collections;
using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>One achievement row: the kind's current level, its progress and reward, and the receive and five-fold buttons.</summary>
public class AchieveItem : Component
{
    /// <summary>Display position of the row.</summary>
    public int index;

    /// <summary>Press lock, 1.5 s or until the row is refilled.</summary>
    public bool isReceiving;
    public AchieveUi? achieveUi;
    public Button? btnReceive;
    public Button? btnReceiveX2;

    bool Lock()
    {
        if (isReceiving || achieveUi == null)
            return false;
        isReceiving = true;
        StartRoutine(Release());
        MusicManager.PlaySoundWithEvent(SoundEvent.compeleteOnmeMission);
        return true;
    }

    IEnumerator Release()
    {
        yield return Wait.Seconds(1.5f);
        isReceiving = false;
    }

    public void ClickBtnReceive()
    {
        if (Lock())
            achieveUi!.ClickBtnReceive(index);
    }

    public void ClickBtnReceiveX2()
    {
        if (Lock())
            achieveUi!.ClickBtnReceiveX2(index);
    }

    public void ClickBtnReceiveBegan() => UIBaseManager.MakeBtnScale(btnReceive, true);

    public void ClickBtnReceiveCancel() => UIBaseManager.MakeBtnScale(btnReceive, false);

    public void ClickBtnReceiveX2Began() => UIBaseManager.MakeBtnScale(btnReceiveX2, true);

    public void ClickBtnReceiveX2Cancel() => UIBaseManager.MakeBtnScale(btnReceiveX2, false);
}
