using System.Collections;
using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>The pop-up that announces a newly unlocked duel stage: its map shakes, the lock fades and the OK button grows in.</summary>
public class StageUnlock : BorderBase
{
    public Button? btnOk;
    public int curStage;
    public event UnlockSureEventHandler? unlockSure;

    SceneObject? Body() => UIBaseManager.Child(SceneObject, "body");

    public void InitContent(int stage)
    {
        curStage = stage;
        var body = Body();
        if (body == null)
            return;
        if (BorderLayout.Find(body, "imgName") is { } name)
            // The stage's name in the player's language, as its card on the stage list shows it.
            ProgressionFrame.SetText(
                name,
                "txtName",
                DescManager.GetInstance().GetStageName(stage)
            );
        var outer = UIBaseManager.Child(body, "btmMap");
        var inner = outer == null ? null : UIBaseManager.Child(outer, "btmMap");
        if (inner != null && UIBaseManager.Child(inner, "map")?.GetComponent<Image>() is { } map)
            // A stage without its own picture keeps the template's.
            map.Sprite =
                Sprites.Load(
                    UIBaseManager.RizIderAdErorazAvar(
                        "classicselect/" + RoundDataManager.GetRoundData(stage)?.mapPath
                    )
                ) ?? map.Sprite;
        StartRoutine(Animate(outer, inner, body));
    }

    IEnumerator Animate(SceneObject? outer, SceneObject? inner, SceneObject body)
    {
        yield return Wait.Seconds(0.1f);
        if (outer != null)
            Tween
                .Sequence()
                .Append(Tween.RotateLocal(outer.Transform, new Vector3(0, 0, 3), 0.075f))
                .Append(Tween.RotateLocal(outer.Transform, new Vector3(0, 0, -3), 0.15f))
                .Append(Tween.RotateLocal(outer.Transform, new Vector3(0, 0, 3), 0.15f))
                .Append(Tween.RotateLocal(outer.Transform, Vector3.Zero, 0.075f))
                .Append(Tween.Scale(outer.Transform, 1.1f, 0.2f))
                .Append(Tween.Scale(outer.Transform, 1f, 0.1f));
        yield return Wait.Seconds(0.45f);
        if (
            inner != null
            && UIBaseManager.Child(inner, "maskLock")?.GetComponent<Graphic>() is { } mask
        )
            Tween.Fade(mask, 0, 0.1f).SetEase(Ease.Linear);
        yield return Wait.Seconds(0.2f);
        MusicManager.PlaySoundWithEvent(SoundEvent.unlock);
        if (outer != null)
            UIBaseManager.Child(outer, "unlockBig")?.SetActive(true);
        yield return Wait.Seconds(0.3f);
        if (UIBaseManager.Child(body, "btnOk") is { } ok)
            Tween.Scale(ok.Transform, 1f, 0.3f).SetEase(Ease.OutBack);
    }

    /// <summary>Confirms the stage; the close event, to which the stage list ties its stage gift offer, follows.</summary>
    public void ClickBtnOk()
    {
        CloseBorder();
        unlockSure?.Invoke(this, EventArgs.Empty);
    }

    public void ClickBtnOkBegan() => UIBaseManager.MakeBtnScale(btnOk, true);

    public void ClickBtnOkCancel() => UIBaseManager.MakeBtnScale(btnOk, false);
}
