/*
 * Turns a layout object into live targets and controls them as a group. Init, or later
 * ResetAllTargets, sets the layout's depth, starts its own movement and fills targetList and
 * targetParamlist, where one position describes one target. A list position shifts when an earlier
 * target is removed; TargetParam.Index is a separate number, stamped on each face as targetIndex
 * and used by the life and removal methods. ResetMainTarget picks a new main target after a
 * removal. Pause and speed calls go to selfMovement and to the motions that Moving yields.
 */
using System.Collections;

namespace Brenvale.Game;

/// <summary>A level's target layout: builds the targets at their anchors, tracks the main one and moves them all together.</summary>
public class TargetsControl : Component
{
    public TargetFamily family;

    /// <summary>Metres behind the current face past which an arrow has missed.</summary>
    public float outRange = 1;
    public bool isResetWhenNoValidTarget;
    public CompositeTargetsManger? targetsManger;
    /// <summary>
    /// Kept in step with targetParamlist: add to or remove from both together, or lookups by
    /// position pair a model with another target's settings.
    /// </summary>
    public List<SceneObject> targetList = [];
    public List<TargetParam> targetParamlist = [];
    /// <summary>
    /// A list position, not a TargetParam.Index. It can point past the end once targets are gone,
    /// so the main-target getters check the range.
    /// </summary>
    public int mainTargetIndex;
    public TargetMovement? selfMovement;
    public GameControl? gameControl;

    /// <summary>A mode's own control takes a layout over from the plain control its template carries, keeping the
    /// layout's settings; the plain control is removed.</summary>
    public static T TakeOver<T>(SceneObject layout, TargetsControl plain)
        where T : TargetsControl, new()
    {
        // The settings are copied before the plain control is removed. gameControl and the target
        // lists are not carried over; Init builds the lists and finds targetsManger again.
        var own = layout.AddComponent<T>();
        own.family = plain.family;
        own.mainTargetIndex = plain.mainTargetIndex;
        own.outRange = plain.outRange;
        own.isResetWhenNoValidTarget = plain.isResetWhenNoValidTarget;
        own.selfMovement = plain.selfMovement;
        layout.RemoveComponent(plain);
        return own;
    }

    /// <summary>A new target layout of a type, its plain control taken over by a mode's own; null, logged, when no
    /// template has the layout.</summary>
    public static T? CreateLayout<T>(TargetType type)
        where T : TargetsControl, new()
    {
        var obj = ResourceManager.CreateGameObj(GetCompositeTargetName(type));
        var plain = obj?.GetComponent<TargetsControl>();
        if (obj == null || plain == null)
        {
            Log.Error("no target layout for " + type);
            return null;
        }
        // Init is not called here, so the caller has to run it to get targets.
        return TakeOver<T>(obj, plain);
    }

    /// <summary>
    /// A type outside the catalogue gives the bare folder path instead of an exception: with 40
    /// rows, type 40 gives "target/composite/".
    /// </summary>
    public static string GetCompositeTargetName(TargetType type)
    {
        var infos = TargetsDataManager.GetInstance().targetInfos;
        var i = (int)type;
        return "target/composite/" + (i >= 0 && i < infos.Count ? infos[i].prefeb : "");
    }

    public static string GetTargetName(TargetModelType type)
    {
        var models = TargetsDataManager.GetInstance().targetModels;
        var i = (int)type;
        return "target/model/" + (i >= 0 && i < models.Count ? models[i].prefeb : "");
    }

    /// <summary>
    /// Without a CompositeTargetsManger the method stops after emptying the lists, so nothing is
    /// placed, moved or created.
    /// </summary>
    public virtual void Init()
    {
        targetList = [];
        targetParamlist = [];
        targetsManger = SceneObject.GetComponent<CompositeTargetsManger>();
        if (targetsManger == null)
        {
            Log.Error("Lack componet: CompositeTargetsManger");
            return;
        }
        // The depth is set before the movement and the targets start, so both begin with the
        // layout at the level's distance.
        InitTargetDist();
        InitSelfMovement();
        CreateChildTargets();
        mainTargetIndex = targetsManger.mainTargetIndex;
    }

    /// <summary>
    /// Only Z changes. Without level data the layout stays where it is.
    /// </summary>
    public virtual void InitTargetDist()
    {
        var lev = GameDataManager.GetGameLevData();
        if (lev != null)
            Transform.Position = Transform.Position with { Z = lev.distBridle };
    }

    /// <summary>
    /// The layout moves as a whole only if it has both a selfMovement and a TargetParam on its own
    /// object; otherwise only its targets can move.
    /// </summary>
    public void InitSelfMovement()
    {
        if (selfMovement == null)
            return;
        var param = SceneObject.GetComponent<TargetParam>();
        if (param == null)
            return;
        param.isLive = true;
        selfMovement.Init(param, GetMoveCycle());
    }

    /// <summary>
    /// One cycle serves the layout and its targets alike; without level data it is 1.
    /// </summary>
    public virtual float GetMoveCycle() => GameDataManager.GetGameLevData()?.bridleMoveCycle ?? 1;

    public virtual void CreateChildTargets()
    {
        var n = Transform.ChildCount;
        for (var i = 0; i < n; i++)
        {
            // The anchor is found by name, counted from 1, and its settings by child position,
            // counted from 0: i = 0 pairs "target1" with GetChild(0). The anchors must therefore
            // come first among the children and in number order, or a target gets its neighbour's
            // settings.
            var anchor = Transform.Find("target" + Invariant.Text(i + 1));
            var param = Transform.GetChild(i).SceneObject.GetComponent<TargetParam>();
            if (anchor == null || param == null)
                continue;
            // The TargetParam sits on the layout's child and outlasts the model, so a target that
            // died before a reset must be marked live again.
            param.isLive = true;
            CreateOneChildTarget(param, anchor.SceneObject, i);
        }
    }

    /// <summary>
    /// A missing template leaves before either list is touched, which keeps them in step and lets
    /// the other anchors still be filled.
    /// </summary>
    public virtual void CreateOneChildTarget(TargetParam param, SceneObject anchor, int shootIndex)
    {
        var template = Resources.Load(
            ResourceManager.pathGamePref + GetTargetName((TargetModelType)param.type)
        );
        if (template == null)
        {
            Log.Error("no target model " + GetTargetName((TargetModelType)param.type));
            return;
        }
        var model = SceneObject.Instantiate(template, anchor.Transform);
        // The anchor's FruitWorth replaces the points of the fruit just created: a fruit with the
        // default 5 scores 8 if the anchor says 8. Other kinds of face are left alone.
        if (
            anchor.GetComponent<FruitWorth>() is { } worth
            && Holder(param, model).Find("bridle")?.SceneObject.GetComponent<FruitTargtet>()
                is { } fruit
        )
            fruit.hitScore = worth.hitScore;
        targetList.Add(model);
        targetParamlist.Add(param);
        if (param.hasMoreTarget)
            InitMultiTarget(param, model, shootIndex);
        else
            InitSingleTarget(param, model, shootIndex);
    }

    /// <summary>
    /// Finds the node that holds the "bridle" face. A model marked hasMovePivot but lacking a
    /// "movepivot" child falls back to its own root.
    /// </summary>
    static Transform Holder(TargetParam param, SceneObject model) =>
        param.hasMovePivot ? model.Transform.Find("movepivot") ?? model.Transform : model.Transform;

    /// <summary>
    /// A model without a face is left entirely alone, so its movement does not start either. The
    /// face receives param.Index, not its list position, because positions shift when targets are
    /// removed.
    /// </summary>
    public virtual void InitSingleTarget(TargetParam param, SceneObject model, int shootIndex)
    {
        var face = Holder(param, model).Find("bridle")?.SceneObject.GetComponent<BridleManager>();
        if (face == null)
            return;
        DistributionTargetToShooter(face, shootIndex);
        face.targetIndex = param.Index;
        model
            .Transform.Find("Movement")
            ?.SceneObject.GetComponent<TargetMovement>()
            ?.Init(param, GetMoveCycle());
    }

    /// <summary>
    /// The movement starts even when no face is found. The faces of one model share param.Index, so
    /// a hit on any of them belongs to the same target.
    /// </summary>
    public virtual void InitMultiTarget(TargetParam param, SceneObject model, int shootIndex)
    {
        model
            .Transform.Find("Movement")
            ?.SceneObject.GetComponent<TargetMovement>()
            ?.Init(param, GetMoveCycle());
        foreach (var child in Holder(param, model).Children)
        {
            if (child.SceneObject.Name != "bridle")
                continue;
            var face = child.SceneObject.GetComponent<BridleManager>();
            if (face == null)
                continue;
            DistributionTargetToShooter(face, shootIndex);
            face.targetIndex = param.Index;
        }
    }

    /// <summary>
    /// The plain layout gives each face to shooter 0 and ignores shootIndex; a mode with more
    /// shooters can override this to share the faces out.
    /// </summary>
    public virtual void DistributionTargetToShooter(BridleManager face, int shootIndex) =>
        face.AddShooter(0);

    /// <summary>
    /// Rebuilds the layout from its anchors. The old models must go and the lists be emptied first,
    /// because creation only appends. The main target returns to the layout's own choice, whatever
    /// ResetMainTarget had picked.
    /// </summary>
    public virtual void ResetAllTargets()
    {
        foreach (var t in targetList)
            if (t != null)
                SceneObject.Destroy(t);
        targetList.Clear();
        targetParamlist.Clear();
        InitTargetDist();
        InitSelfMovement();
        CreateChildTargets();
        if (targetsManger != null)
            mainTargetIndex = targetsManger.mainTargetIndex;
    }

    /// <summary>
    /// The settings stay in targetParamlist, so HasValidTargetLeft still answers from them, while
    /// GetTargetObj returns null. ClearAllTargets drops both.
    /// </summary>
    public void ClearTargets()
    {
        foreach (var t in targetList)
            if (t != null)
                SceneObject.Destroy(t);
        targetList.Clear();
    }

    public void ClearAllTargets()
    {
        ClearTargets();
        targetParamlist.Clear();
    }

    /// <summary>
    /// Index counts from 0 and anchor names from 1, so Index 2 hangs at "target3". The target is
    /// appended, so its list position can differ from its Index.
    /// </summary>
    public virtual void CreateOneNewTarget(TargetParam param)
    {
        var anchor = Transform.Find("target" + Invariant.Text(param.Index + 1));
        if (anchor == null)
            return;
        param.isLive = true;
        CreateOneChildTarget(param, anchor.SceneObject, 0);
    }

    /// <summary>
    /// Takes a list position and returns the face node, not the model. Out of range, or without a
    /// "bridle" child, the result is null.
    /// </summary>
    public SceneObject? GetTargetObj(int n)
    {
        if (n < 0 || n >= targetList.Count)
            return null;
        return Holder(targetParamlist[n], targetList[n]).Find("bridle")?.SceneObject;
    }

    public BridleManager? GetTargetManager(int n) => GetTargetObj(n)?.GetComponent<BridleManager>();

    public TargetMovement? GetTargetMovement(int n) =>
        n < 0 || n >= targetList.Count
            ? null
            : targetList[n].Transform.Find("Movement")?.SceneObject.GetComponent<TargetMovement>();

    public TargetMovement? GetMainTargetMovement()
    {
        if (mainTargetIndex < 0 || mainTargetIndex >= targetList.Count)
            return null;
        return Holder(targetParamlist[mainTargetIndex], targetList[mainTargetIndex])
            .Find("Movement")
            ?.SceneObject.GetComponent<TargetMovement>();
    }

    public virtual SceneObject? GetMainTarget() =>
        mainTargetIndex >= 0 && mainTargetIndex < targetList.Count
            ? targetList[mainTargetIndex]
            : null;

    public virtual BridleManager? GetMainTargetManager() => GetTargetManager(mainTargetIndex);

    public TargetParam? GetMainTargetParam() =>
        mainTargetIndex >= 0 && mainTargetIndex < targetParamlist.Count
            ? targetParamlist[mainTargetIndex]
            : null;

    public virtual SceneObject? GetCurBridle() => GetTargetObj(mainTargetIndex);

    public virtual SceneObject? GetOtherBridle() => null;

    /// <summary>
    /// Has no range check, unlike GetMainTargetParam: n must lie below GetTargetParamsCount.
    /// </summary>
    public TargetParam GetTargetParam(int n) => targetParamlist[n];

    public int GetTargetParamsCount() => targetParamlist.Count;

    public bool IsMoveTarget() => targetsManger != null && targetsManger.isMove;

    /// <summary>
    /// Judged by the level's bridleMoveType, not by the family field that IsFruitTarget reads;
    /// without level data type 0 decides.
    /// </summary>
    public virtual bool IsSpecialTarget() =>
        TargetsDataManager
            .GetInstance()
            .GetTargetFamily((int)(GameDataManager.GetGameLevData()?.bridleMoveType ?? 0))
        == (int)TargetFamily.special;

    public virtual bool IsFruitTarget() => family == TargetFamily.fruit;

    public bool HasValidTargetLeft() => targetParamlist.Exists(p => p.isValid && p.isLive);

    /// <summary>
    /// Reads the anchor rather than the model, so it still answers after the target is gone; a
    /// missing anchor gives zero.
    /// </summary>
    public Vector3 GetTargetRefPos(int paramIndex) =>
        Transform.Find("target" + Invariant.Text(paramIndex + 1))?.Position ?? Vector3.Zero;

    Transform? Points(int n, bool inPoints) =>
        GetTargetObj(n)?.Transform.Find(inPoints ? "aiinpoints" : "aioutpoints");

    public int GetInPointIndexRandom(int n) => Rng.Range(0, Points(n, true)?.ChildCount ?? 0);

    public int GetOutPointIndexRandom(int n) => Rng.Range(0, Points(n, false)?.ChildCount ?? 0);

    /// <summary>
    /// inOrOut 0 means the in points and any other value the out points, so index must come from
    /// the matching random method.
    /// </summary>
    public Vector3 GetHitPointPoints(int n, int inOrOut, int index) =>
        Points(n, inOrOut == 0)?.GetChild(index).Position ?? Vector3.Zero;

    /// <summary>
    /// Takes a TargetParam.Index. With a lifeCycle of 3, two hits return false and the third
    /// removes the target and returns true. At most one target goes per call.
    /// </summary>
    public virtual bool CheckOverBridleLife(int paramIndex)
    {
        for (var i = 0; i < targetList.Count; i++)
        {
            var param = targetParamlist[i];
            if (param.Index != paramIndex)
                continue;
            var face = GetTargetManager(i);
            if (face == null || face.hitCount < param.lifeCycle)
                continue;
            param.isLive = false;
            var once = param.isLifeOnlyOnce;
            // The lists drop the target at once while its face lives on for 1.5 seconds, so a
            // dying target is no longer counted, paused or picked as main.
            targetList.RemoveAt(i);
            targetParamlist.RemoveAt(i);
            StartRoutine(face.DestroySelfDelay(1.5f));
            // When the last target has a single life, the game is told to go on and no new main
            // target is sought.
            if (once && targetList.Count == 0)
                gameControl?.GoWaitContinue();
            else
                ResetMainTarget();
            return true;
        }
        return false;
    }

    /// <summary>
    /// Only sets the flag: the target keeps its place in both lists, but HasValidTargetLeft and
    /// ResetMainTarget pass over it.
    /// </summary>
    public void SetLifeOver(int paramIndex)
    {
        var p = targetParamlist.Find(x => x.Index == paramIndex);
        if (p != null)
            p.isLive = false;
    }

    /// <summary>
    /// Neither destroys the model nor corrects mainTargetIndex; RemoveLifeOutTarget adds the second
    /// step. The length check covers the state after ClearTargets, when targetList is the shorter
    /// list.
    /// </summary>
    public void RemoveTarget(int paramIndex)
    {
        var i = targetParamlist.FindIndex(x => x.Index == paramIndex);
        if (i < 0)
            return;
        targetParamlist.RemoveAt(i);
        if (i < targetList.Count)
            targetList.RemoveAt(i);
    }

    /// <summary>
    /// Picks the first target that is both valid and live. If there is none, the old index stays,
    /// even when it now lies past the end.
    /// </summary>
    public void ResetMainTarget()
    {
        var i = targetParamlist.FindIndex(p => p.isValid && p.isLive);
        if (i >= 0)
            mainTargetIndex = i;
    }

    /// <summary>
    /// The count is reported last, so gameControl hears how many targets remain after the removal
    /// and with the main target already chosen.
    /// </summary>
    public void RemoveLifeOutTarget(int targetIndex)
    {
        RemoveTarget(targetIndex);
        ResetMainTarget();
        gameControl?.CheckTargetLifeOver(targetList.Count);
    }

    /// <summary>
    /// Returns true only when it rebuilt the layout, which takes both the flag and no target that
    /// is valid and live.
    /// </summary>
    public bool CheckTargetNeedReset()
    {
        if (!isResetWhenNoValidTarget || HasValidTargetLeft())
            return false;
        ResetAllTargets();
        return true;
    }

    public virtual void ResetTargets() { }

    /// <summary>
    /// The motions of the moving targets. A balloon, gift or bottle group stands on a still anchor and moves by its
    /// own group record, so it always counts: its timed changes also wait while it is paused.
    /// </summary>
    IEnumerable<TargetMovement> Moving()
    {
        // Walks by position while the caller acts on each motion, so a removal inside such a loop
        // would shift the next target out of the walk.
        for (var i = 0; i < targetList.Count; i++)
        {
            var m = GetTargetMovement(i);
            if (m != null && (targetParamlist[i].isMove || m is SpecialMovement))
                yield return m;
        }
    }

    /// <summary>
    /// selfMovement is handled apart because Moving yields only the motions of single targets. The
    /// resume, slow and restore-speed methods follow the same pattern.
    /// </summary>
    public void PauseTargetsMove()
    {
        selfMovement?.PauseMove();
        foreach (var m in Moving())
            m.PauseMove();
    }

    public void ResumeTargetsMove()
    {
        selfMovement?.ResumeMove();
        foreach (var m in Moving())
            m.ResumeMove();
    }

    public void MakeTargetsMoveSlow()
    {
        selfMovement?.SlowMove();
        foreach (var m in Moving())
            m.SlowMove();
    }

    public void RestoreTargetsMoveSpeed()
    {
        selfMovement?.RestoreMoveSpeed();
        foreach (var m in Moving())
            m.RestoreMoveSpeed();
    }

    /// <summary>
    /// Here, as in RestoreMove and MakeMove, only the targets' own motions take part; selfMovement
    /// is left as it is.
    /// </summary>
    public void PauseMoveWaitRestore()
    {
        foreach (var m in Moving())
            m.PauseMoveWaitRestore();
    }

    public void RestoreMove()
    {
        foreach (var m in Moving())
            m.MoveBrildeToRestore();
    }

    public void MakeMove(float targetTime, float percent)
    {
        foreach (var m in Moving())
            m.MakeTargetMove(targetTime, percent);
    }

    /// <summary>
    /// The first moving target answers for all of them. The result is 0 when none moves, even if
    /// the layout itself does.
    /// </summary>
    public float GetMoveTime()
    {
        foreach (var m in Moving())
            return m.GetMoveTime();
        return 0;
    }

    /// <summary>
    /// The layout's isMove flag can veto everything; after that, one motion able to slow is enough.
    /// </summary>
    public bool CanSlow()
    {
        if (targetsManger == null || !targetsManger.isMove)
            return false;
        if (selfMovement != null && selfMovement.CanSlow())
            return true;
        foreach (var m in Moving())
            if (m.CanSlow())
                return true;
        return false;
    }
}
