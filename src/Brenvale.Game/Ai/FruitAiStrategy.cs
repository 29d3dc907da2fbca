using Brenvale.Engine;

namespace Brenvale.Game;

/// <summary>How a Battle opponent picks its fruit.</summary>
public class FruitAiStrategy : RoundAiStrategyBase
{
    /// <summary>The duel's fruit targets, which the plans aim at.</summary>
    public TargetsControl? fruitTargetControl;

    public override void Init() => aiFaultType = AiFaultType.none;

    /// <summary>Which fruit the arrow goes for and whether it hits it.</summary>
    public override TargetAndScore CalAiOneShootResult() => NotBuilt.Yet(new TargetAndScore());
}
