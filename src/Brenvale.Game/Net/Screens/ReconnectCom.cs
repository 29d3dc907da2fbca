namespace Brenvale.Game;

/// <summary>The main menu's reconnect button, shown while online play is impossible; one press per showing.</summary>
public class ReconnectCom : Component
{
    public SceneObject? btmReconnect;
    public bool isClick;

    protected override void OnEnable()
    {
        isClick = false;
        btmReconnect?.SetActive(!NetManager.GetInstance().CanPlayOnline());
    }

    public void ClickBtnReconnect()
    {
        if (isClick)
            return;
        isClick = true;
        NetManager.GetInstance().isReconnecting = true;
        UIBaseManager.ClearUi();
        SceneManager.Load("Loading");
    }
}
