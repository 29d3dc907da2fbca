/*
 * Handles an arrow striking a target face. A collision, direct or passed on by
 * BridleFaceCollision, runs CollisionEnterProc: the arrow is fixed to the face, its line is
 * intersected with the face's plane, and the distance from the centre becomes the score. Daily
 * tasks, effects and the controller's handler for the player or the opponent follow, and the
 * target's life is checked last. Init looks up the controller through the scene; without one, a
 * hit still scores and counts as the player's own. The virtual methods that take a target index
 * ignore it here and answer for this one face.
 */
using System.Collections;

namespace Brenvale.Game;

/// <summary>A target's scoring face: sticks the arrow, measures the ring it reached and reports the hit.</summary>
public class BridleManager : Component, ICollisionHandler
{
    public SceneObject? gameController;
    public SceneObject? bridleFrame;

    /// <summary>Metres per ring.</summary>
    public float radiusPerRing = 0.04075f;
    public GameControl? gameControl;
    public int hitCount;
    /// <summary>
    /// Once set, Update slides the parent along X at 8 units per second.
    /// </summary>
    public bool isLifeOver;
    /// <summary>
    /// Indices of the shooters whose arrows score on this face. Init replaces the list, so shooters
    /// must be added after it has run.
    /// </summary>
    public List<int> shooters = [];
    public int targetIndex;

    /// <summary>Whether the target is shaking; the fruit and the special groups start still.</summary>
    public bool isVibrating;

    protected override void Awake() => Init();

    public virtual void Init()
    {
        ReadConfData();
        shooters = [];
        FindController();
        hitCount = 0;
    }

    /// <summary>Takes the running controller from the scene's "SenceInit".</summary>
    protected void FindController()
    {
        var init = SceneObject.Find("SenceInit")?.GetComponent<GameSenceInitor>();
        gameController = init?.gameController;
        gameControl = gameController?.GetComponent<GameControl>();
    }

    /// <summary>
    /// The configured ring width replaces whatever value the field held before Init.
    /// </summary>
    public virtual void ReadConfData() => radiusPerRing = GameConfig.radiusPerRing;

    public virtual Vector3 GetBridleCenterPos(int targetIndex) => Transform.Position;

    public virtual SceneObject GetTarget(int targetIndex) => SceneObject;

    public virtual float GetRadiusPerRing(int targetIndex) => radiusPerRing;

    public virtual float CalPrecisionScore(float magnitude, int targetIndex)
    {
        // The centre is worth 11 and each ring width outwards costs 1: with rings of 0.04 m, a hit
        // 0.1 m out gives 11 - 2.5 = 8.5. From eleven widths outwards the result is 0.
        var p = 11 - magnitude / GetRadiusPerRing(targetIndex);
        return p > 0 ? p : 0;
    }

    public void OnCollisionEnter(Collision collision) => CollisionEnterProc(collision);

    public virtual void CollisionEnterProc(Collision collision)
    {
        var arrow = collision.SceneObject;
        if (arrow.Tag != "Arrow")
            return;
        // Scoring comes after this and still sees the flight direction: the push into the face
        // runs along the arrow's own line, and the wobble waits 0.05 s before it turns the arrow.
        AdjustArrowWhenHitBridle(arrow);
        var gc = gameControl;
        if (gc != null)
            gc.isHitBridle = true;
        int score,
            realScore;
        float magnitude,
            precision;
        // A forced bullseye on a classic target uses fixed values and skips both the geometry and
        // the check of who may score here.
        if (gc != null && gc.isBullEye && gc.targetsControl?.family == TargetFamily.classic)
        {
            score = 10;
            realScore = 11;
            magnitude = 0.1f;
            precision = 10.9f;
        }
        else
            precision = CalHitScore(out score, out realScore, out magnitude, arrow, 0);
        var shooter = ShooterOf(arrow);
        // The owner decides two things below: only the player's own hits advance daily tasks, and
        // the controller has a separate handler for the opponent's.
        var isSelf = gc == null || gc.IsSelf(shooter);
        if (isSelf)
            DealDailyEvent(score, realScore);
        HighlightBridle(realScore, 0);
        ShowHitTargetPaticle(arrow, realScore);
        if (gc != null)
        {
            // The distance is passed on in centimetres: 0.05 m becomes 5.
            if (isSelf)
                gc.SelfHitBridlePorc(score, realScore, magnitude * 100, precision);
            else
                gc.OtherHitBridlePorc(score, realScore, magnitude * 100, precision);
            gc.HideArrowEffect(isSelf, arrow);
            gc.isEnterBridle = true;
        }
        hitCount += 1;
        // Comes after the controller has taken the score, because it may make the controller reset
        // the current target.
        CheckTargetLife();
    }

    /// <summary>
    /// An arrow without an ArrowObj counts as shooter 0's.
    /// </summary>
    protected static int ShooterOf(SceneObject arrow) =>
        arrow.GetComponent<ArrowObj>()?.shooterIdx ?? 0;

    public virtual void AdjustArrowPos(SceneObject arrow) =>
        arrow.Transform.Position += MathEx.Normalize(arrow.Transform.Forward) * 0.02f;

    public void AdjustArrowWhenHitBridle(SceneObject arrow)
    {
        AdjustArrowPos(arrow);
        MusicManager.PlaySound("sound/ArrowImpactTarget");
        var a = arrow.GetComponent<ArrowObj>();
        a?.StopRotaion();
        a?.BeginShake();
        arrow.Transform.SetParent(Transform, true);
        var body = arrow.GetComponent<Rigidbody>();
        if (body != null)
        {
            // A stuck arrow must not collide again, or it could report a second hit.
            body.DetectCollisions = false;
            body.Sleep();
        }
    }

    /// <summary>Scores the arrow by the ring its line pierces; returns the precision score.</summary>
    public virtual float CalHitScore(
        out int score,
        out int realScore,
        out float magnitude,
        SceneObject arrow,
        int hitChildIndex
    )
    {
        var hit = GetHitPoint(arrow, hitChildIndex);
        // Distance is measured from this transform, and the ring width is taken for index 0,
        // whatever hitChildIndex is; a subclass with several centres needs its own version.
        magnitude = (hit - Transform.Position).Length();
        var p = CalPrecisionScore(magnitude, 0);
        // A bullseye scores 10 points but has a realScore of 11, which tells it from a plain 10.
        // Below the threshold both are the truncated precision, so 9.7 gives 9.
        if (p >= GameConfig.minBullEye)
        {
            score = 10;
            realScore = 11;
        }
        else
            score = realScore = (int)p;
        // An arrow from a shooter not on the list earns no points, though magnitude and the
        // returned precision keep their measured values.
        if (!IsPlayerHitRightTarget(arrow))
            score = realScore = 0;
        return p;
    }

    public virtual void DealDailyEvent(int score, int realScore)
    {
        var ring = DailyDataManager.GetDailyDataWithType(TaskType.shootAtRing);
        if (ring != null && score == ring.conddata)
            DailyDataManager.AddCompPercetCount(TaskType.shootAtRing, 1);
        if (
            DailyDataManager.GetDailyDataWithType(TaskType.hitEye) != null
            && realScore >= GameControl.GetBulleyeSocreOf(gameControl)
        )
        {
            DailyDataManager.AddCompPercetCount(TaskType.hitEye, 1);
            GameDataManager.SetStaticData(
                GameStasticsType.hitEyeCounts,
                GameDataManager.hitEyeCount + 1
            );
        }
        var above = DailyDataManager.GetDailyDataWithType(TaskType.aboveRing);
        if (above != null && score <= above.conddata)
            DailyDataManager.AddCompPercetCount(TaskType.aboveRing, 1);
    }

    public virtual void HighlightBridle(int ring, int targetIndex)
    {
        // Ring 11 is the bullseye's own highlight; a hit worth 0 lights nothing.
        if (ring < 1 || ring > 11)
            return;
        var child = Transform.Find("highlight" + Invariant.Text(ring));
        if (child != null)
            StartRoutine(Blink(child.SceneObject));
    }

    /// <summary>Shown, hidden, three times over, 0.12 s a step, ending hidden.</summary>
    protected static IEnumerator Blink(SceneObject child)
    {
        for (var i = 0; i < 6; i++)
        {
            child.SetActive(i % 2 == 0);
            yield return Wait.Seconds(0.12f);
        }
        child.SetActive(false);
    }

    public virtual float GetBulleyeRange(int targetIndex) => 0.03f;

    public virtual float GetMinBulleye(int targetIndex) => GameConfig.minBullEye;

    protected override void Update() => CheckTargetLifeOver();

    public virtual void CheckTargetLifeOver()
    {
        if (isLifeOver && Transform.Parent != null)
            Transform.Parent.Position += new Vector3(8 * Time.DeltaTime, 0, 0);
    }

    /// <summary>
    /// Setting isLifeOver after the delay starts the slide in Update; the frame, if there is one,
    /// is destroyed in the same step.
    /// </summary>
    public virtual IEnumerator DestroySelfDelay(float delay)
    {
        yield return Wait.Seconds(delay);
        isLifeOver = true;
        if (bridleFrame != null)
            SceneObject.Destroy(bridleFrame);
    }

    /// <summary>
    /// Returns false when the face has no "bullseye" child. The blinking has no end of its own, and
    /// each call starts another routine.
    /// </summary>
    public virtual bool ShowBullEye()
    {
        var eye = Transform.Find("bullseye");
        if (eye == null)
            return false;
        StartRoutine(BlinkForever(eye.SceneObject));
        return true;
    }

    static IEnumerator BlinkForever(SceneObject eye)
    {
        var on = false;
        while (true)
        {
            eye.SetActive(on);
            yield return Wait.Seconds(0.5f);
            on = !on;
        }
    }

    public void AddShooter(int shooterIdx) => shooters.Add(shooterIdx);

    public void ShowHitTargetPaticle(SceneObject arrow, int score)
    {
        // Expects realScore, where a bullseye is 11, since the plain score stops at 10.
        var name =
            score < GameControl.GetBulleyeSocreOf(gameControl) ? "arrowHitTarget" : "arrowbulleye";
        var fx = arrow.Transform.Find(name);
        if (fx == null)
            return;
        fx.SceneObject.SetActive(true);
        // The effect is a child of the arrow and is destroyed after 1.5 s, so an arrow can show it
        // only once.
        SceneObject.Destroy(fx.SceneObject, 1.5f);
    }

    public void CheckTargetLife()
    {
        var tc = gameControl?.targetsControl;
        if (tc == null)
            return;
        // The controller moves on only when this target's life is used up and another valid target
        // remains.
        if (tc.CheckOverBridleLife(targetIndex) && tc.HasValidTargetLeft())
            gameControl!.ResetCurBridle();
    }

    /// <summary>
    /// Intersects the arrow's line with the plane through the target's centre, so the arrow's
    /// direction decides the score, not the point of contact.
    /// </summary>
    public Vector3 GetHitPoint(SceneObject arrow, int targetIndex) =>
        PublicFunction.GetIntersectWithLineAndPlane(
            arrow.Transform.Position,
            MathEx.Normalize(arrow.Transform.Forward),
            GetTarget(targetIndex).Transform.Forward,
            GetBridleCenterPos(targetIndex)
        );

    /// <summary>
    /// Uses this face's own plane, even where a subclass overrides GetTarget or GetBridleCenterPos.
    /// </summary>
    public Vector3 GetSelfHitPoint(SceneObject arrow) =>
        PublicFunction.GetIntersectWithLineAndPlane(
            arrow.Transform.Position,
            MathEx.Normalize(arrow.Transform.Forward),
            Transform.Forward,
            Transform.Position
        );

    public bool IsPlayerHitRightTarget(SceneObject arrow) => shooters.Contains(ShooterOf(arrow));

    /// <summary>Stands the frame on the ground in front of shooter playerIndex, at the current Classic set's distance.</summary>
    public void ResetClassicBridleDist(int playerIndex)
    {
        var shooter = SceneObject
            .Find("SenceInit")
            ?.GetComponent<GameSenceInitor>()
            ?.GetShooter(playerIndex);
        var set = ClassicDataManager.GetCurRoundClassicData();
        if (bridleFrame == null || shooter == null || set == null)
            return;
        var p = shooter.Transform.Position;
        // Lines the frame up with the shooter at height 0: a shooter at Z 2 and a distance of 18
        // put it at Z 20.
        bridleFrame.Transform.Position = new Vector3(p.X, 0, p.Z + set.distBridle);
    }

    /// <summary>Moves the frame along the lane to the current Round level's distance from the shooter.</summary>
    public void ResetRoundBridleDist()
    {
        var shooter = gameControl?.shooterManager;
        var lev = RoundDataManager.GetCurRoundLevelData();
        if (bridleFrame == null || shooter == null || lev == null)
            return;
        // Only Z changes, so the frame keeps its height and sideways position.
        bridleFrame.Transform.Position = bridleFrame.Transform.Position with
        {
            Z = shooter.Transform.Position.Z + lev.distBridle,
        };
    }

    /// <summary>
    /// The same life check, put off by two seconds.
    /// </summary>
    public IEnumerator CheckTargetLifeDelay()
    {
        yield return Wait.Seconds(2);
        CheckTargetLife();
    }
}
