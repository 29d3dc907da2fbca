using Brenvale.Engine.Testing;

namespace Brenvale.Game;

/// <summary>
/// Installs every watch over the running game (what the unseen watch counts as a pop-up, and the game's own rules)
/// before a journey, a gallery picture, the monkey or the explorer starts them.
/// </summary>
public static class GameWatches
{
    public static void Install()
    {
        UnseenRules.Install();
        CoveredRules.Install();
        Watches.Add("inert and ambiguous", InertWatch.Start);
        BoundWatch.Install();
        Watches.Add("true", TrueWatch.Start);
        Watches.Add("ticking", TickingWatch.Start);
        Watches.Add("empty list", EmptyListWatch.Start);
        Watches.Add("moving", MovingWatch.Start);
    }
}
