namespace Brenvale.Game;

/// <summary>The Classic duel's computer opponent.</summary>
public class ClassicDentargMatch : GameAiMatchBase
{
    static ClassicDentargMatch? instance;

    public List<DentargAiData> aiMatchDatas = [];

    public static ClassicDentargMatch GetInstance() => instance ??= new ClassicDentargMatch();
}
