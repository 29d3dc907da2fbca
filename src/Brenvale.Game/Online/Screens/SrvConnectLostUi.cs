namespace Brenvale.Game;

/// <summary>The pop-up telling that the connection to the match server was lost; OK goes back to the main menu.</summary>
public class SrvConnectLostUi : BorderBase
{
    public void OnClickOk()
    {
        // A request may still be waiting: its indicator and the back-key lock go with the screen.
        UIBaseManager.OverNetWaiting();
        UIBaseManager.ClearAllBorders();
        UIBaseManager.ClearUi();
        UIBaseManager.PushAndGotoCvs(UIBaseManager.MainMenuCanvas, true, false);
    }
}
