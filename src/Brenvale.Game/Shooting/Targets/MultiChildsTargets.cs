/*
 * Scores an arrow against a body whose spots are the children of its "ChildTargets" node.
 * LoadChildTarget fills two parallel lists, and a position in them is the index that the lookup
 * and scoring methods take. On a collision CheckHitChildTarget picks the spot, CalHitScore turns
 * the distance into a precision and a shown score, and the result goes to gameControl. Init must
 * run before the first hit, since the lists are empty until then. Subclasses change the payout
 * through CalShowScore and the flash through HighlightBridle.
 */
using System.Collections;

namespace Brenvale.Game;

/// <summary>A target with several scoring spots on one body (animals, soldiers, a dartboard, a bingo board): a hit scores on the first spot it lands in.</summary>
public class MultiChildsTargets : BridleManager
{
    public List<SceneObject> childTargets = [];
    public List<ChildTargetParam> childTargetParams = [];

    /// <summary>Score of a hit on the body outside every spot.</summary>
    public int scoreWhenOutChildTarget;

    public override void Init()
    {
        LoadChildTarget();
        shooters = [];
        FindController();
        hitCount = 0;
    }

    /// <summary>
    /// Both lists are replaced, so a second call does not double the spots. The holder's child
    /// order matters: it decides which of two overlapping spots wins, and index 1 has its own pay
    /// scale in CalShowScore. Without a holder the lists stay empty and a hit counts as outside
    /// every spot.
    /// </summary>
    public void LoadChildTarget()
    {
        childTargets = [];
        childTargetParams = [];
        var holder = Transform.Find("ChildTargets");
        if (holder == null)
            return;
        foreach (var c in holder.Children)
        {
            childTargets.Add(c.SceneObject);
            // Each child needs a ChildTargetParam. Adding to both lists in the same pass is what
            // lets one index serve both.
            childTargetParams.Add(c.SceneObject.GetComponent<ChildTargetParam>()!);
        }
    }

    public ChildTargetParam GetChildTargetParam(int index) => childTargetParams[index];

    public override Vector3 GetBridleCenterPos(int targetIndex) =>
        childTargets[targetIndex].Transform.Position;

    public override SceneObject GetTarget(int targetIndex) => childTargets[targetIndex];

    /// <summary>
    /// A bad index is logged and answered with spot 0, so at least one spot must be loaded. The
    /// neighbouring getters have no such fallback and need a valid index.
    /// </summary>
    public override float GetRadiusPerRing(int targetIndex)
    {
        if (targetIndex < 0 || targetIndex >= childTargetParams.Count)
        {
            Log.Error("targetIndex:" + Invariant.Text(targetIndex) + " is out of range!");
            targetIndex = 0;
        }
        return childTargetParams[targetIndex].radiusPerRing;
    }

    public override float GetBulleyeRange(int targetIndex) =>
        childTargetParams[targetIndex].bullEyeRange;

    public override float GetMinBulleye(int targetIndex) =>
        childTargetParams[targetIndex].minBullEye;

    /// <summary>The first spot whose reach holds the point where the arrow's line meets its plane; -1 for none.</summary>
    public virtual int CheckHitChildTarget(SceneObject arrow)
    {
        for (var i = 0; i < childTargets.Count; i++)
        {
            var d = (GetHitPoint(arrow, i) - GetBridleCenterPos(i)).Length();
            // The edge counts as a hit. Where spots overlap, the lower index wins even if the
            // other centre is nearer: 0.2 from spot 0 with a maxRange of 0.3 returns 0, though
            // spot 1 may be only 0.05 away.
            if (d <= childTargetParams[i].maxRange)
                return i;
        }
        return -1;
    }

    public virtual float CalHitChildTargetScore(
        int childIndex,
        SceneObject arrow,
        out float magnitude
    )
    {
        magnitude = (GetHitPoint(arrow, childIndex) - GetBridleCenterPos(childIndex)).Length();
        return CalPrecisionScore(magnitude, childIndex);
    }

    /// <summary>
    /// Returns the raw precision, while the out values carry the points from CalShowScore. For
    /// index -1 nothing is measured: precision and magnitude are 0.
    /// </summary>
    public override float CalHitScore(
        out int score,
        out int realScore,
        out float magnitude,
        SceneObject arrow,
        int hitChildIndex
    )
    {
        magnitude = 0;
        var p =
            hitChildIndex >= 0 ? CalHitChildTargetScore(hitChildIndex, arrow, out magnitude) : 0;
        score = realScore = CalShowScore(p, hitChildIndex);
        // Zeroed before the highlight call, so a hit on the wrong target does not flash here: ring
        // 0 fails the range check. The returned precision keeps its value.
        if (!IsPlayerHitRightTarget(arrow))
            score = realScore = 0;
        HighlightBridle(realScore, hitChildIndex);
        return p;
    }

    /// <summary>The score shown for a precision on a spot: the second spot (a head) pays 12, 3 or 1, the others their ring.</summary>
    public virtual int CalShowScore(float precisionScore, int childIndex)
    {
        // A precision of 9.4 pays 3 here but 9 on another spot, where the fraction is cut off; 7.9
        // pays 0 here and 7 there.
        if (childIndex == 1)
            return precisionScore >= 10 ? 12
                : precisionScore >= 9 ? 3
                : precisionScore >= 8 ? 1
                : 0;
        return (int)precisionScore;
    }

    public override void HighlightBridle(int ring, int targetIndex)
    {
        // The ring becomes part of the child's name, as in "highlight12", and 12 is the top
        // because the second spot can pay it. A spot without that child does not flash.
        if (ring < 1 || ring > 12 || targetIndex < 0 || targetIndex >= childTargets.Count)
            return;
        var h = childTargets[targetIndex].Transform.Find("highlight" + Invariant.Text(ring));
        if (h != null)
            StartRoutine(Blink(h.SceneObject));
    }

    /// <summary>Flashes a spot's highlight for 15, beyond the ring highlights.</summary>
    protected void HighlightBridle15(int targetIndex)
    {
        if (targetIndex < 0 || targetIndex >= childTargets.Count)
            return;
        var h = childTargets[targetIndex].Transform.Find("highlight15");
        if (h != null)
            StartRoutine(Blink(h.SceneObject));
    }

    public override void CheckTargetLifeOver() { }

    /// <summary>
    /// isLifeOver turns true only after the wait, together with the removal of the frame, so during
    /// the delay the target does not yet count as over.
    /// </summary>
    public override IEnumerator DestroySelfDelay(float delay)
    {
        yield return Wait.Seconds(delay);
        isLifeOver = true;
        if (bridleFrame != null)
            SceneObject.Destroy(bridleFrame);
    }

    public override bool ShowBullEye() => false;

    public override void CollisionEnterProc(Collision collision)
    {
        var arrow = collision.SceneObject;
        if (arrow.Tag != "Arrow")
            return;
        // Runs before the spot lookup, so lookup and scoring both see the arrow as this call
        // leaves it.
        AdjustArrowWhenHitBridle(arrow);
        var i = CheckHitChildTarget(arrow);
        var gc = gameControl;
        if (gc != null)
            gc.isHitBridle = true;
        // With no game control the hit counts as the player's own, so the daily event still runs.
        var isSelf = gc == null || gc.IsSelf(ShooterOf(arrow));
        // These values stand when no spot is hit: the body score, precision 0, and distance 3,
        // which is reported as 300. CalHitScore is then skipped, and with it the flash.
        int score = scoreWhenOutChildTarget,
            realScore = scoreWhenOutChildTarget;
        float distance = 3,
            precision = 0;
        if (i >= 0)
        {
            precision = CalHitScore(out score, out realScore, out distance, arrow, i);
            if (isSelf)
                DealDailyEvent(score, realScore);
        }
        if (gc != null)
        {
            if (isSelf)
                gc.SelfHitBridlePorc(score, realScore, distance * 100, precision);
            else
                gc.OtherHitBridlePorc(score, realScore, distance * 100, precision);
        }
        ShowHitTargetPaticle(arrow, realScore);
        if (gc != null)
        {
            gc.HideArrowEffect(isSelf, arrow);
            gc.isEnterBridle = true;
        }
        // Counted before the life check, so the check already includes this hit. TargetsControl
        // compares the same counter with the target's lifeCycle.
        hitCount += 1;
        CheckTargetLife();
    }

    /// <summary>Diagnostic: where a ray from the arrow's tail along its flight meets the scene.</summary>
    public void CheckRayToTarget(SceneObject arrow)
    {
        // Without an "arrowtail" child the ray starts at the arrow's own position. It reaches 1000
        // units and only writes to the log.
        var tail = arrow.Transform.Find("arrowtail") ?? arrow.Transform;
        if (Physics.Raycast(tail.Position, arrow.Transform.Forward, out var hit, 1000, -1))
            Log.Warn("arrow.hit.point=" + hit.Point);
        else
            Log.Warn("not hit target" + Vector3.Zero);
    }
}
