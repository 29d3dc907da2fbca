using Brenvale.Engine;

namespace Brenvale.Game;

/// <summary>How a Battle opponent picks its fruit.</summary>
public class FruitAiStrategy : RoundAiStrategyBase
{
    public override void Init() => aiFaultType = AiFaultType.none;

    /// <summary>Which fruit the arrow goes for and whether it hits it.</summary>
    public override TargetAndScore CalAiOneShootResult() => NotBuilt.Yet(new TargetAndScore());
}
