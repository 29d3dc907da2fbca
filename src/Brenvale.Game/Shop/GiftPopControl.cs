namespace Brenvale.Game;

/// <summary>The promotional offer the main menu may show once a run.</summary>
public class GiftPopControl : Component
{
    public void Pop() => NotBuilt.Yet();
}
