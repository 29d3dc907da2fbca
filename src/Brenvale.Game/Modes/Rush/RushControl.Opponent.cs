using System.Collections;

namespace Brenvale.Game;

// The opponent's arrows: released on its own timer, aimed from its plan and carried with the target.
public partial class RushControl
{
    public void GeneralFirstShootForOther() => StartRoutine(AiShoot(Rng.Range(2f, 3.5f)));

    public void GeneralNewShootForOther() => StartRoutine(AiShoot(NextShotDelay()));

    /// <summary>Seconds to the opponent's next release; a difficult variant waits 0.2 to 0.7 s longer.</summary>
    public static float NextShotDelay()
    {
        var d = RushDentargMatch.GetInstance().CalAiShootInterval();
        if (RushDataManager.GetCurRushLevelData()?.isDifficult == 1)
            d += Rng.Range(0.2f, 0.7f);
        return d;
    }

    public IEnumerator AiShoot(float delay)
    {
        yield return Wait.Seconds(delay);
        if (!isCutDown)
            yield break;
        if (shooterManager != null && !shooterManager.isArrowNew)
        {
            // The opponent never releases while the player's shot is under way.
            StartRoutine(AiShoot(0.1f));
            yield break;
        }
        var m = GetShooterManager(false);
        var arrow = m?.GetCurArrow();
        if (m == null || arrow == null)
            yield break;
        MusicManager.PlaySoundWithEvent(SoundEvent.arrowShot);
        otherArrow = arrow;
        otherHitPos = CalOtherHitPosA();
        var dir = MathEx.Normalize(otherHitPos - arrow.Transform.Position);
        isAiShooting = true;
        var c = bridleManager?.GetBridleCenterPos(0) ?? Vector3.Zero;
        bridleLast = new Vector2(c.X, c.Y);
        arrow.GetComponent<Rigidbody>()?.AddForce(dir * otherArrowImplus, ForceMode.Impulse);
        arrow.Transform.SetParent(null, true);
        m.isArrowNew = false;
        Invoke(ResetOtherShooter, 0.2f);
        m.ShowOtherArrowEffect();
    }

    public Vector3 CalOtherHitPosA()
    {
        var s = RushDentargMatch.GetInstance().CalAiOneShootResult();
        var c = bridleManager?.GetBridleCenterPos(0) ?? Vector3.Zero;
        var r = bridleManager?.GetRadiusPerRing(0) ?? 0;
        return AimPoint(c, r, s, RandomUnit());
    }

    /// <summary>The older aim point, from the Rush data's own score plan: (10 − score + a tenth of 1 to 9) ring widths out.</summary>
    public Vector3 CalOtherHitPos()
    {
        var score = RushDataManager.CalAiOneShootResult();
        var c = bridleManager?.GetBridleCenterPos(0) ?? Vector3.Zero;
        var r = bridleManager?.GetRadiusPerRing(0) ?? 0;
        var u = Rng.Range(1, 10);
        var d = RandomUnit() * r * (10 - score + u / 10f);
        return new Vector3(c.X + d.X, c.Y + d.Y, c.Z);
    }

    /// <summary>The aim point of a planned ring value: (11 − plan) ring widths from the centre along a direction.</summary>
    public static Vector3 AimPoint(Vector3 centre, float ringWidth, float plan, Vector2 dir) =>
        new(
            centre.X + dir.X * ringWidth * (11 - plan),
            centre.Y + dir.Y * ringWidth * (11 - plan),
            centre.Z
        );

    static Vector2 RandomUnit()
    {
        while (true)
        {
            var p = new Vector2(Rng.Range(-1f, 1f), Rng.Range(-1f, 1f));
            var l = p.Length();
            if (l > 0.0001f && l <= 1)
                return p / l;
        }
    }

    public void ResetOtherShooter()
    {
        if (!isCutDown)
            return;
        var m = GetShooterManager(false);
        if (targetsControl != null && targetsControl.IsMoveTarget())
            m?.ResetMoveShootRotation();
        else
            m?.ResetShootRotation();
        senceInitor?.ResetShooter(2 - Self);
        GeneralNewShootForOther();
    }

    /// <summary>The opponent-arrow step of a frame: carries and watches its arrow while one flies.</summary>
    public void CheckOtherShooting()
    {
        if (isAiShooting)
            OtherShooting();
    }

    public void OtherShooting()
    {
        if (otherArrow == null)
        {
            isAiShooting = false;
            return;
        }
        AdjustOtherArrowFollowBridle();
        CheckOtherArrowOutBridle();
    }

    /// <summary>Moves the flying arrow by the target's sideways and vertical motion since the last frame.</summary>
    public void AdjustOtherArrowFollowBridle()
    {
        if (otherArrow == null)
            return;
        var c = bridleManager?.GetBridleCenterPos(0) ?? Vector3.Zero;
        var shift = new Vector3(c.X - bridleLast.X, c.Y - bridleLast.Y, 0);
        // Moving the transform teleports the body with it; its velocity is kept.
        otherArrow.Transform.Position += shift;
        bridleLast = new Vector2(c.X, c.Y);
    }

    public void CheckOtherArrowOutBridle()
    {
        if (otherArrow == null || otherArrow.Transform.Position.Z < outBridleZ)
            return;
        isAiShooting = false;
        SceneObject.Destroy(otherArrow, GameConfig.timeDestoyOutArrow);
    }

    public void DestroyOtherArrow()
    {
        if (otherArrow != null)
            SceneObject.Destroy(otherArrow);
        otherArrow = null;
    }
}
