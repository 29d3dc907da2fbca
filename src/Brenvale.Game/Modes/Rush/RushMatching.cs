namespace Brenvale.Game;

/// <summary>The Rush opponent search screen: the Classic search screen with the Rush fee and opponent model.</summary>
public class RushMatching : ClassicMatching
{
    public override int GetSelf() => RushDataManager.GetCurRushData()?.self ?? 1;

    public override int GetFee() => RushDataManager.GetCurRushData()?.fee ?? 0;

    public override GameDentargBase GetAiMatch() => RushDentargMatch.GetInstance();
}
