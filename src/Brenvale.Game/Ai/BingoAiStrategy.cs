namespace Brenvale.Game;

/// <summary>How a Battle opponent picks its cards on a bingo board.</summary>
public class BingoAiStrategy : RoundAiStrategyBase { }
