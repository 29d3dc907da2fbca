namespace Brenvale.Game;

/// <summary>The Classic duel's match display: the two players' boards, turn banner, aim-time bar, results and pause panel.</summary>
public class ClassicUiManager : GameUiBaseManager
{
    public GameFace? gameface;
    public SceneObject? btnFace;

    public virtual void RecordScore(bool isSelf) => NotBuilt.Yet();

    public virtual void ResetScore() => NotBuilt.Yet();

    public virtual void SetRound() => NotBuilt.Yet();

    public virtual void ShowRoundResult(GameResult result) => NotBuilt.Yet();

    public virtual void ShowOverTimeResult(GameResult result) => NotBuilt.Yet();

    public virtual void OverTimePrepare() => NotBuilt.Yet();

    public virtual void ReflushAimTime() => NotBuilt.Yet();

    public virtual void EndAimTime() => NotBuilt.Yet();

    public virtual void ShowNotYourTurn(float x, float y, float z) => NotBuilt.Yet();

    public override void OverGame() => NotBuilt.Yet();

    public virtual void ShowPlayerTurn() => NotBuilt.Yet();

    public override void LoadGameBorder() => NotBuilt.Yet();

    public override void BackUiLayer() => NotBuilt.Yet();
}
