namespace Brenvale.Game;

/// <summary>
/// A target model of the model catalogue; row n of the catalogue describes value n, from stand (0) to Pre25 (106).
/// Only the values the rules name are listed.
/// </summary>
public enum TargetModelType
{
    stand = 0,
    circular = 3,
    diamond = 4,
    Heart = 7,
    Peach = 8,
    Pre25 = 106,
}
