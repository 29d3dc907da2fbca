using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>
/// The invitation pop-ups into a first Classic duel ("palClassicGuid") or into the missions
/// ("palChallengeGuid"). Their play buttons take the two screens under the pop-up off the canvas
/// stack first, so the way back leads past them.
/// </summary>
public class GameGuid : Component
{
    public Button? btnClose;
    public Button? btnPlayClassic;

    /// <summary>The bobbing hint.</summary>
    public Image? imgProm;

    protected override void Start() => ShowGuid();

    /// <summary>Bobs the hint for ever: up 30 while shrinking, then slowly back down while growing again.</summary>
    public void ShowGuid()
    {
        if (imgProm == null)
            return;
        var t = imgProm.Transform;
        float y = t.LocalPosition.Y;
        var s = Tween.Sequence();
        s.Insert(0, Tween.MoveLocalY(t, y + 30, 0.5f));
        s.Insert(0, Tween.Scale(t, 0.8f, 0.5f));
        s.Insert(0.5f, Tween.MoveLocalY(t, y, 1.5f));
        s.Insert(0.5f, Tween.Scale(t, 1f, 1.5f));
        s.SetLoops(-1);
        s.SetTarget(t);
    }

    public void ClickBtnClose()
    {
        GameDataManager.FinishClassicGuid();
        UIBaseManager.PopRemoveBorder();
    }

    public void ClickBtnClassic()
    {
        GameDataManager.FinishClassicGuid();
        UIBaseManager.PopRemoveBorder();
        UIBaseManager.RemoveCurUI();
        UIBaseManager.RemoveCurUI();
        UIBaseManager.PushUiName("cvsMatchSelect", false);
        GameDataManager.gameMode = GameMode.classicsolo;
        GameDataManager.ChangeMatchMode(GameMode.classicsolo);
        UIBaseManager.PushAndGotoCvs("cvsClassicMatch", true, false);
    }

    public void ClickBtnCloseChallenge()
    {
        GameDataManager.FinishChallengeGuid();
        UIBaseManager.PopRemoveBorder();
    }

    public void ClickBtnChallenge()
    {
        GameDataManager.FinishChallengeGuid();
        UIBaseManager.PopRemoveBorder();
        UIBaseManager.RemoveCurUI();
        UIBaseManager.RemoveCurUI();
        GameDataManager.gameMode = GameMode.mission;
        UIBaseManager.PushAndGotoCvs("cvsMissionSelect", true, false);
    }

    public void ClickBtnClassicBegan() => UIBaseManager.MakeBtnScale(btnPlayClassic, true);

    public void ClickBtnClassicCancel() => UIBaseManager.MakeBtnScale(btnPlayClassic, false);

    public void ClickBtnChallengeBegan() => UIBaseManager.MakeBtnScale(btnPlayClassic, true);

    public void ClickBtnChallengeCancel() => UIBaseManager.MakeBtnScale(btnPlayClassic, false);
}
