namespace Brenvale.Game;

/// <summary>The Battle duel's match display: running totals, round label, shoot-off boards, skill bar and bingo card.</summary>
public class RoundUiManager : ClassicUiManager
{
    public RoundSkillUi? skillUi;
    public SceneObject? btmBingo;

    /// <summary>The duel's controller.</summary>
    public RoundControl? RoundGame => gameControl as RoundControl;

    /// <summary>Whether the opponent's face is on screen.</summary>
    public bool IsFaceShowing() => gameface != null && gameface.aiFaceInfo.isInShow;

    public void ShowFaceButton() => btnFace?.SetActive(true);

    public void HideFaceButton() => btnFace?.SetActive(false);

    public void ShowHitBingoScore(int score)
    {
        if (score < 1 || score > 16 || btmBingo == null)
            return;
        btmBingo.Transform.Find("highlight")?.GetChild(score - 1).SceneObject.SetActive(true);
        btmBingo.Transform.Find("ban")?.GetChild(score - 1).SceneObject.SetActive(true);
    }
}
