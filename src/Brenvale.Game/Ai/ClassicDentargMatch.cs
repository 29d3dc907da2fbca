namespace Brenvale.Game;

/// <summary>The Classic duel opponent model, which decides whether the computer wins.</summary>
public class ClassicDentargMatch
{
    static ClassicDentargMatch? instance;

    public static ClassicDentargMatch GetInstance() => instance ??= new ClassicDentargMatch();

    /// <summary>The computer opponent has planned to win the coming duel.</summary>
    public bool IsAiWin() => NotBuilt.Yet(false);

    /// <summary>The opponent's shown trophies.</summary>
    public int aiTrophy;

    /// <summary>The opponent's levels per stage, from "Conf/ClassicAiMatchA".</summary>
    public List<DentargAiData> aiMatchDatas = [];

    /// <summary>Loads the model's saved lists.</summary>
    public void InitData() => NotBuilt.Yet();
}
