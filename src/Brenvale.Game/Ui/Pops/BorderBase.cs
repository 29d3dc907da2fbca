using System.Collections;
using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>The base of every pop-up: its close button removes it from the top of the pop-up stack and tells its opener.</summary>
public class BorderBase : Component
{
    /// <summary>The pop-up's close button.</summary>
    public Button? btnBorder;

    /// <summary>Set by the first close or hide click; later clicks are ignored.</summary>
    public bool isClose;

    /// <summary>Raised after the pop-up has closed, before its object is destroyed.</summary>
    public event BorderCloseEventHandler? closeEvent;

    public virtual void CloseBorder()
    {
        UIBaseManager.PopRemoveABorder();
        closeEvent?.Invoke(this, EventArgs.Empty);
    }

    public void HideBorder() => UIBaseManager.PopBorder();

    public virtual void ClickBtnHide()
    {
        if (isClose)
            return;
        isClose = true;
        StartRoutine(ReleaseClose());
        btnBorder?.SceneObject.SetActive(false);
        MusicManager.PlaySoundWithEvent(SoundEvent.clickBtn);
        HideBorder();
    }

    IEnumerator ReleaseClose()
    {
        yield return Wait.Seconds(0.5f);
        isClose = false;
    }

    public virtual void ClickBtnClose()
    {
        if (isClose)
            return;
        isClose = true;
        MusicManager.PlaySoundWithEvent(SoundEvent.clickBtn);
        CloseBorder();
    }

    public void ClickBtnCloseBegan() => UIBaseManager.MakeBtnScale(btnBorder, true);

    public void ClickBtnCloseCancle() => UIBaseManager.MakeBtnScale(btnBorder, false);
}
