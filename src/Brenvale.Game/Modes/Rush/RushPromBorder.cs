using System.Collections;

namespace Brenvale.Game;

/// <summary>The pop-up that explains the Rush rules on the first visit to the Rush list; it can be closed after 2 s.</summary>
public class RushPromBorder : BorderBase
{
    /// <summary>The rules have been on screen for less than 2 s.</summary>
    public bool isLookingRule;

    protected override void Start()
    {
        base.Start();
        GuidRush();
    }

    public void GuidRush()
    {
        isLookingRule = true;
        StartRoutine(EndLooking());
        var hint = Transform.Find("body/btmGuid/btmPorm/btnNext/imgClick");
        if (hint == null)
            return;
        var y = hint.LocalPosition.Y;
        Tween.MoveLocalY(hint, y - 20, 0.75f).SetLoops(-1, LoopType.Yoyo);
    }

    IEnumerator EndLooking()
    {
        yield return Wait.Seconds(2);
        isLookingRule = false;
    }

    public void OnOverSkillGuid()
    {
        if (isLookingRule)
            return;
        GameDataManager.FinishRushGuid();
        CloseBorder();
    }
}
