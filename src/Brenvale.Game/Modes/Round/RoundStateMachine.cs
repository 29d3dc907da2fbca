namespace Brenvale.Game;

/// <summary>The Battle duel's state table: the Classic duel's operations for every shot status, which the Battle controller overrides where its turns differ.</summary>
public class RoundStateMachine : ClassicStateMachine { }
