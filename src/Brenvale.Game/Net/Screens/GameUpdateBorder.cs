namespace Brenvale.Game;

/// <summary>The prompt that a newer game version exists: update, or go on with this one.</summary>
public class GameUpdateBorder : BorderBase
{
    public Action? reconnectCB;
    public Action? updateCB;
    public bool isClick;

    /// <summary>Seconds both buttons ignore presses after one.</summary>
    public const float ClickLock = 1.5f;

    public void Init(Action? reconnect, Action? update)
    {
        reconnectCB = reconnect;
        updateCB = update;
    }

    public void ClickBtnUpdate()
    {
        if (isClick)
            return;
        isClick = true;
        Invoke(ReleaseClickDelay, ClickLock);
        GameSDKManager.GameUpdate();
        updateCB?.Invoke();
    }

    public void ClickBtnContinue()
    {
        if (isClick)
            return;
        isClick = true;
        Invoke(ReleaseClickDelay, ClickLock);
        reconnectCB?.Invoke();
        UIBaseManager.PopRemoveABorder();
    }

    void ReleaseClickDelay() => isClick = false;
}
