namespace Brenvale.Game;

/// <summary>The Round duel opponent model and its planned course.</summary>
public class RoundMatchBase
{
    static RoundMatchBase? instance;

    public static RoundMatchBase GetInstance() => instance ??= new RoundMatchBase();

    /// <summary>The planned course lets the computer win.</summary>
    public bool IsExpectWin() => NotBuilt.Yet(false);

    /// <summary>The opponent's levels per arena, from "Conf/RoundAiMatch".</summary>
    public List<ScoreAiLevData> aiMatchDatas = [];

    /// <summary>Loads the model's saved lists.</summary>
    public void InitData() => NotBuilt.Yet();

    /// <summary>The player's duels at the current arena.</summary>
    public int GetPlayCount() => NotBuilt.Yet(0);
}
