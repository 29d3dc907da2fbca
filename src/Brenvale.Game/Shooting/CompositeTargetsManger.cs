namespace Brenvale.Game;

/// <summary>A layout's own settings: which target is the main one and whether the layout moves.</summary>
public class CompositeTargetsManger : Component
{
    public int mainTargetIndex;
    public bool isMove;
}
