using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>The Battle matching screen: the player's panel, a searching opponent panel, the entry fees flowing into the prize pot, then the duel.</summary>
public class BattleMatchUi : DuelMatchBase
{
    /// <summary>Where the two panels and the pot stood at the first show: every show flies them in from there.</summary>
    public Vector3 intBtmPlayerPos1,
        intBtmPlayerPos2,
        intBtmAwardPos2;

    /// <summary>The second searching ornament (the shared screen's <see cref="DuelMatchBase.imgConntry"/>).</summary>
    public Image? imgContry => imgConntry;

    protected override float SearchDelay => 0.2f;

    protected override float FirstTickDelay => 0.2f;

    protected override float PotDelay => 1;

    public override int GetSelf() => RoundDataManager.GetCurRoundData()?.self ?? 1;

    public override int GetFee() => RoundDataManager.GetCurRoundData()?.fee ?? 0;

    public override int GetCurStage() => RoundDataManager.curLevel;

    public virtual RoundMatchBase GetAiMatch() => RoundMatchBase.GetInstance();

    public override GameAiMatchBase OpponentModel() => GetAiMatch();

    protected override void PrepareOpponent() => GetAiMatch().ResetAiPrepareData();

    protected override void StartOpponentGame() => GetAiMatch().ResetAiGameData();

    /// <summary>The very first Battle: a short search that cannot be left.</summary>
    public override bool IsMatchForce() => GameDataManager.roundPlayCount == 0;

    protected override void RecordPanels()
    {
        if (imgBtmPlayer1 != null)
            intBtmPlayerPos1 = imgBtmPlayer1.Transform.Position;
        if (imgBtmPlayer2 != null)
            intBtmPlayerPos2 = imgBtmPlayer2.Transform.Position;
        if (btmAward != null)
            intBtmAwardPos2 = btmAward.Transform.Position;
    }

    protected override void PlaceForFlyIn()
    {
        if (imgBtmPlayer1 != null)
            imgBtmPlayer1.Transform.Position = intBtmPlayerPos1;
        if (imgBtmPlayer2 != null)
            imgBtmPlayer2.Transform.Position = intBtmPlayerPos2;
        if (btmAward != null)
            btmAward.Transform.Position = intBtmAwardPos2;
    }

    /// <summary>A player with at most one duel of any kind meets a made-up player; then as the other duels.</summary>
    protected override void ChooseRobotIdentity()
    {
        if (GameDataManager.GetMultiPlayCount() > 1)
        {
            base.ChooseRobotIdentity();
            return;
        }
        GameDataManager.GeneralOtherId();
        RobotManager.GeneralGoogleRobotInfo(GameDataManager.otherShowUserId, GetCurStage());
    }

    /// <summary>The opponent's trophies: near the player's, above when the opponent is the stronger.</summary>
    public override int CalOppentTrophy()
    {
        var ai = GetAiMatch();
        int a = ai.GetAiLev();
        int p = ai.CalPlayAvgLev(RoundDataManager.curLevel);
        int offset;
        if (a > p)
            offset = Rng.Range(0, 3) == 0 ? Rng.Range(-100, 0) : Rng.Range(0, 400);
        else if (a == p)
            offset = Rng.Range(-200, 301);
        else
            offset = Rng.Range(0, 3) == 0 ? Rng.Range(0, 200) : Rng.Range(-400, 0);
        return ClampTrophyEstimate(GameDataManager.GetTotalTrophy() + offset);
    }

    /// <summary>An estimate below 25 becomes a small count; one above the highest total falls back below it.</summary>
    public static int ClampTrophyEstimate(int e)
    {
        if (e < 25)
            return Rng.Range(0, 30);
        var max = GameDataManager.GetMultiMaxTrophy();
        return e > max ? max - Rng.Range(0, 500) : e;
    }
}
