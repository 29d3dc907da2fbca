using System.Collections;

namespace Brenvale.Game;

/// <summary>The pop-up shown while a server answer is awaited; its dimming and spinner appear only after 1.5 s.</summary>
public class WaitingServerResp : BorderBase
{
    public SceneObject? imgLoading;
    public bool isShow;
    public SceneObject? palMask;
    public SceneObject? palProm;
    public SceneObject? imgLoadingBtm;

    /// <summary>Seconds before the wait is shown at all.</summary>
    public const float ShowDelay = 1.5f;

    protected override void Start()
    {
        isShow = false;
        palMask?.SetActive(false);
        palProm?.SetActive(false);
        imgLoadingBtm?.SetActive(false);
        StartRoutine(ShowWaitDelay());
    }

    IEnumerator ShowWaitDelay()
    {
        yield return Wait.Seconds(ShowDelay);
        isShow = true;
        palMask?.SetActive(true);
        palProm?.SetActive(true);
        imgLoadingBtm?.SetActive(true);
    }

    protected override void Update()
    {
        if (isShow)
            ReconnectBorder.Spin(imgLoading);
    }

    public override void CloseBorder() => base.CloseBorder();

    public override void ClickBtnClose() => base.ClickBtnClose();
}
