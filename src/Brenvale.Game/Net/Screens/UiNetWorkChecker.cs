using System.Collections;

namespace Brenvale.Game;

/// <summary>On a screen that needs the server: shows a notice while online play is impossible and leaves after 8 s of it.</summary>
public class UiNetWorkChecker : Component
{
    public bool isNetworkOk = true;
    public int networkUnreachTimes;

    /// <summary>Failed checks in a row after which the game goes back through the loading scene.</summary>
    public const int MaxFailedChecks = 17;

    Routine? checking;

    protected override void OnEnable()
    {
        if (!GameConfig.isOnline)
            return;
        StopRoutine(checking);
        checking = StartRoutine(Run());
    }

    IEnumerator Run()
    {
        yield return Wait.Seconds(0.1f);
        while (CheckNetWork())
            yield return Wait.Seconds(0.5f);
    }

    /// <summary>One check; false once the game has been sent back.</summary>
    public bool CheckNetWork()
    {
        var online = NetManager.GetInstance().CanPlayOnline();
        var prompt = Transform.Find("palNetWorkProm")?.SceneObject;
        if (isNetworkOk)
        {
            if (!online)
            {
                prompt?.SetActive(true);
                isNetworkOk = false;
                networkUnreachTimes++;
            }
            return true;
        }
        if (online)
        {
            prompt?.SetActive(false);
            isNetworkOk = true;
            networkUnreachTimes = 0;
        }
        else
            networkUnreachTimes++;
        if (networkUnreachTimes >= MaxFailedChecks)
        {
            BackToMenu();
            return false;
        }
        return true;
    }

    public void BackToMenu() => NetManager.GetInstance().ReLoadOnlineGame();
}
