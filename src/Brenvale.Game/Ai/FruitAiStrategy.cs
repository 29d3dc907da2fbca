namespace Brenvale.Game;

/// <summary>How a Battle opponent picks its fruit.</summary>
public class FruitAiStrategy : RoundAiStrategyBase { }
