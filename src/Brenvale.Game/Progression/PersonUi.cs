namespace Brenvale.Game;

/// <summary>The player's profile card.</summary>
public class PersonUi : Component
{
    public void RefreshSelfInfo() => NotBuilt.Yet();
}
