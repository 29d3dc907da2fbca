namespace Brenvale.Game;

/// <summary>The Rush duel opponent model, which decides whether the computer wins.</summary>
public class RushDentargMatch
{
    static RushDentargMatch? instance;

    public static RushDentargMatch GetInstance() => instance ??= new RushDentargMatch();

    /// <summary>The computer opponent has planned to win the coming duel.</summary>
    public bool IsAiWin() => NotBuilt.Yet(false);

    /// <summary>The opponent's levels per arena, from "Conf/RushAiMatchA".</summary>
    public List<DentargAiData> aiMatchDatas = [];

    /// <summary>Loads the model's saved lists.</summary>
    public void InitData() => NotBuilt.Yet();
}
