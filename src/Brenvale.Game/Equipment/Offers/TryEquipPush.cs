using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>The try variant of the in-screen equipment offer: a video lends the item; the result screens that hold one never show it.</summary>
public class TryEquipPush : EquipPush
{
    public Button? btnAdvForTry;

    /// <summary>Click lock of the try button, cleared after 2 s.</summary>
    public bool isTry;

    public override bool CheckPush() => false;

    public override void PushEquip(EquipType type) { }

    public void ClickBtnAdv()
    {
        MusicManager.PlaySoundWithEvent(SoundEvent.clickBtn);
        if (isTry)
            return;
        isTry = true;
        Invoke(() => isTry = false, 2);
        palMask?.SetActive(false);
        GameSDKManager.ShowVideo(
            SDKEventType.viewAdvForTryEquip,
            this,
            GameSDKManager.CanShowVideo()
        );
        if (btnAdvForTry != null)
            btnAdvForTry.Interactable = false;
    }

    /// <summary>The try video's result; the platform hands try-video results to the after-defeat pop-up only, so these stay unheard here.</summary>
    public virtual void ViewVideoSuccessCallback() { }

    public virtual void ViewVideoFailedCallback()
    {
        UIBaseManager.PromptViewAdvFailed(btnAdvForTry?.SceneObject);
        CloseBorder();
    }

    public void ClickBtnAdvForTryBegin() => UIBaseManager.MakeBtnScale(btnAdvForTry, true);

    public void ClickBtnAdvForTryCancel() => UIBaseManager.MakeBtnScale(btnAdvForTry, false);
}
