namespace Brenvale.Game;

/// <summary>The entry-fee gold pack of the current duel stage, paid with diamonds.</summary>
public class EnterFeeIapItem : IapItemBase { }
