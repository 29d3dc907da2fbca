namespace Brenvale.Game;

/// <summary>The Round duel opponent model and its planned course.</summary>
public class RoundMatchBase
{
    static RoundMatchBase? instance;

    public static RoundMatchBase GetInstance() => instance ??= new RoundMatchBase();

    /// <summary>The planned course lets the computer win.</summary>
    public bool IsExpectWin() => NotBuilt.Yet(false);
}
