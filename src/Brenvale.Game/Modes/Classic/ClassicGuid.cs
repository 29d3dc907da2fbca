namespace Brenvale.Game;

/// <summary>The guide that points at the Classic duel once it is announced.</summary>
public class ClassicGuid : Component
{
    public bool CheckHasClassicGuid() => NotBuilt.Yet(false);
}
