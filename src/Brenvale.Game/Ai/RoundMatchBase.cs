namespace Brenvale.Game;

/// <summary>The Battle duel's computer opponent.</summary>
public class RoundMatchBase : GameAiMatchBase
{
    static RoundMatchBase? instance;

    public List<ScoreAiLevData> aiMatchDatas = [];

    public static RoundMatchBase GetInstance() => instance ??= new RoundMatchBase();
}
