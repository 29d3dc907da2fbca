namespace Brenvale.Game;

/// <summary>The player-name panel of the base-info pop-up.</summary>
public class UsrNameSetUi : Component
{
    public void Init(TopUiManager? topUi) => NotBuilt.Yet();
}
