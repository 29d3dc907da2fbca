using System.Collections;
using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>The pop-up shown while a store purchase runs; after 45 s the player may close it.</summary>
public class PurchaseWaitingBorder : BorderBase
{
    /// <summary>The spinner.</summary>
    public Image? imgLoading;

    /// <summary>Seconds before the close button shows.</summary>
    public const float CloseDelay = 45f;

    protected override void Start()
    {
        btnBorder?.SceneObject.SetActive(false);
        StartRoutine(ShowCloseLater());
    }

    IEnumerator ShowCloseLater()
    {
        yield return Wait.Seconds(CloseDelay);
        btnBorder?.SceneObject.SetActive(true);
    }

    protected override void Update()
    {
        if (imgLoading != null)
            imgLoading.Transform.LocalEulerAngles += new Vector3(0, 0, -180f * Time.DeltaTime);
    }

    public override void ClickBtnClose()
    {
        if (isClose)
            return;
        isClose = true;
        GameSDKManager.isPurchasing = false;
        MusicManager.PlaySoundWithEvent(SoundEvent.clickBtn);
        CloseBorder();
    }
}
