namespace Brenvale.Game;

/// <summary>A level variant of the Battle duel.</summary>
public sealed class RoundLevData : ArenaLevData { }
