namespace Brenvale.Game;

/// <summary>The Rush duel's computer opponent.</summary>
public class RushDentargMatch : GameAiMatchBase
{
    static RushDentargMatch? instance;

    public List<DentargAiData> aiMatchDatas = [];

    public static RushDentargMatch GetInstance() => instance ??= new RushDentargMatch();
}
