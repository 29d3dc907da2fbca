/*
 * Takes one answer per pop-up: whichever button comes first sets isClick, nothing here clears it,
 * and later presses return at once.
 */
namespace Brenvale.Game;

/// <summary>The loading scene's pop-up after a failed connect or login: reconnect, play offline, or quit.</summary>
public class LoginFailBorder : BorderBase
{
    public Action? reconnectCB;
    public Action? OfflineCB;
    public bool isClick;

    public void Init(Action? reconnect, Action? offline)
    {
        reconnectCB = reconnect;
        OfflineCB = offline;
    }

    public void ClickBtnReconnect() => Choose(reconnectCB);

    public void ClickBtnOffline() => Choose(OfflineCB);

    void Choose(Action? handler)
    {
        if (isClick)
            return;
        isClick = true;
        // A null handler is skipped, yet the border is still popped; the handler runs first, so it
        // sees the pop-up still in place.
        handler?.Invoke();
        UIBaseManager.PopRemoveABorder();
    }

    public override void ClickBtnClose()
    {
        if (isClick)
            return;
        isClick = true;
        Application.Quit();
    }
}
