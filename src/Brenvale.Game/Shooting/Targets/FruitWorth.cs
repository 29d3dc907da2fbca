namespace Brenvale.Game;

/// <summary>A layout's own worth for the fruit hung at this anchor, in place of the fruit kind's points.</summary>
public class FruitWorth : Component
{
    public int hitScore;
}
