namespace Brenvale.Game;

/// <summary>The developer panel of the main menu: a full data reset, and every duel stage unlocked; hidden unless debugging.</summary>
public sealed class DebugOption : Component
{
    /// <summary>The group shown while the debug buttons are folded away.</summary>
    public Transform? safe;

    /// <summary>The debug buttons.</summary>
    public Transform? danger;

    protected override void OnEnable()
    {
        if (GameConfig.isDebug)
        {
            SceneObject.SetActive(true);
            safe?.SceneObject.SetActive(true);
            danger?.SceneObject.SetActive(false);
        }
        else
            SceneObject.SetActive(false);
    }

    /// <summary>Goes through the loading scene, which then deletes every save and quits.</summary>
    public void ClickBtnReload()
    {
        GameDataManager.isReloadOver = false;
        SceneOperator.GotoScene("loading");
    }

    public void ClickBtnUnlockMutiGame() => GameDataManager.UnlockAllMultiStage();

    public void ClickShowDebug()
    {
        safe?.SceneObject.SetActive(false);
        danger?.SceneObject.SetActive(true);
    }

    public void ClickHideDebug()
    {
        safe?.SceneObject.SetActive(true);
        danger?.SceneObject.SetActive(false);
    }
}
