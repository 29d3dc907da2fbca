namespace Brenvale.Game;

/// <summary>The Classic duel opponent model, which decides whether the computer wins.</summary>
public class ClassicDentargMatch
{
    static ClassicDentargMatch? instance;

    public static ClassicDentargMatch GetInstance() => instance ??= new ClassicDentargMatch();

    /// <summary>The computer opponent has planned to win the coming duel.</summary>
    public bool IsAiWin() => NotBuilt.Yet(false);
}
