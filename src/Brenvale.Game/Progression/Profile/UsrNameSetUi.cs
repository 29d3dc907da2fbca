namespace Brenvale.Game;

/// <summary>The player's name as the base-info pop-up shows it.</summary>
public class UsrNameSetUi : Component
{
    public TopUiManager? topUiManager;

    public void Init(TopUiManager? topUi)
    {
        topUiManager = topUi;
        ProgressionFrame.SetText(SceneObject, "txtName", GameDataManager.GetPlayerName());
    }
}
