using System.Collections;
using Brenvale.Engine.Rendering;

namespace Brenvale.Game;

/// <summary>One archer's bow, sight, arrows and drawing arm: builds them from the equipment and animates the draw.</summary>
public class ShooterManager : Component
{
    public GameControl? gameControl;
    public Vector3 initRotation;

    /// <summary>Metres the arrow, string and arm move back at full draw.</summary>
    public float drawDistance = 0.5f;

    /// <summary>Seconds to a full draw.</summary>
    public float timeDrawArrow = 0.5f;
    public float opponentTimeDrawArrow = 0.5f;
    public float curDrawtime;
    public bool isArrowNew;
    public bool isDrawing;
    public Vector3 bowOffset;
    public SceneObject? arrowModel,
        bowModel,
        sightModel;
    public EquipData? arrowData,
        bowData,
        sightData,
        gloveData;
    public Vector3 initArrowPos;
    public Vector3 initArrowEuler;
    public SceneObject? bowString;
    public Vector3 initBowstringPos;
    public SceneObject? rightArm,
        rightElbow;
    public Vector3 initRightArmPos;
    public Vector3 inityRightElbowArmEuler;
    public SceneObject? arrow,
        bow,
        sight;

    /// <summary>The shift that brings the sight mount onto the shooter's own axis (z always 0).</summary>
    public Vector3 offsetForSight;
    public bool isSelf = true;

    /// <summary>
    /// Where the drawing hand brings the nock at full draw, off the arrow's line at the string: under the jaw and a
    /// little toward the bow, as an archer anchors. The drawn shaft then rises from the lower edge of the view to the
    /// rest instead of passing just under the eye.
    /// </summary>
    public static readonly Vector2 Anchor = new(0.06f, -0.065f);

    /// <summary>
    /// How thick the held shaft is drawn at full draw, against its true thickness: the shaft's near end is a hand's
    /// breadth from the eye, where a true shaft would fill a wedge of the view.
    /// </summary>
    public const float DrawnShaftThickness = 0.5f;

    /// <summary>The draw of the last pose, 0 at rest to 1 at full draw.</summary>
    float drawFraction;

    /// <summary>The shaft bent onto the held pose, until its arrow leaves the bow.</summary>
    Transform? heldShaft;

    /// <summary>
    /// Seconds over which a loosed arrow's shaft straightens from the held pose: at once, the true shaft would flash up
    /// as a wedge under the eye before the arrow is away.
    /// </summary>
    public const float LooseSeconds = 0.25f;

    /// <summary>The shaft of the arrow just loosed, its held pose and the seconds left until it is straight.</summary>
    Transform? loosedShaft;
    Quaternion loosedBend;
    Vector3 loosedScale;
    float looseLeft;

    public void Init(int playerIndex, bool isSelfOrOther)
    {
        ReadConfData();
        gameControl = Transform.Parent?.SceneObject.GetComponent<GameControl>();
        isSelf = isSelfOrOther;
        InitEquips(playerIndex);
        var aim = Transform.Find("AimOffsetObj");
        if (aim != null)
        {
            if (playerIndex != 0)
                aim.LocalPosition =
                    GameDataManager.gameMode == GameMode.round
                        ? GameConfig.RoundViewOtherOffset
                        : GameConfig.ClassicViewOtherOffset;
            else if (bow != null && sight != null)
                aim.LocalPosition =
                    bow.Transform.LocalPosition
                    + sight.Transform.LocalPosition
                    + GameConfig.distBtwSghtAndCame;
        }
    }

    public void ReadConfData()
    {
        drawDistance = GameConfig.drawDistance;
        var p = EquipDataManager.GetEquipPropData(
            EquipDataManager.GetCurEquipData(EquipType.gear),
            PropType.drawProficiency
        );
        timeDrawArrow = (1 - p) * GameConfig.timeDrawArrow;
        var q = p;
        if (GameDataManager.IsCustomMode())
            q = EquipDataManager.GetOppenentEquipPropData(
                EquipDataManager.GetOpponentEquipData(EquipType.gear),
                PropType.drawProficiency
            );
        opponentTimeDrawArrow = (1 - q) * GameConfig.timeDrawArrow;
    }

    EquipData Equip(EquipType type) =>
        isSelf
            ? EquipDataManager.GetCurEquipData(type)
            : EquipDataManager.GetOpponentEquipData(type);

    /// <summary>Whether the Classic opponent plays with the player's own kind of gear.</summary>
    public static bool IsSameOppent() =>
        GameDataManager.gameMode == GameMode.classicsolo
        && ClassicDentargMatch.GetInstance().isSameOppent;

    /// <summary>The gear of a type this shooter would hold: the player's own, the opponent's, or any of the type.</summary>
    public EquipData GetGearData(EquipType type)
    {
        if (isSelf)
            return EquipDataManager.GetCurEquipData(type);
        if (IsSameOppent())
            return EquipDataManager.GetOpponentEquipData(type);
        var group = EquipDataManager.GetEquipsByGrpType(type);
        return EquipDataManager.GetEquipData(group[Rng.Range(0, group.Count)]);
    }

    /// <summary>
    /// A position in the type's list for a computer opponent, by its strength and the duel's level: strong opponents at
    /// high levels take from the upper half, weak ones at low levels from the lowest third.
    /// </summary>
    public static int GetAiEquipIndex1(EquipType type)
    {
        var n = EquipDataManager.GetEquipsByGrpType(type).Count;
        var classic = GameDataManager.gameMode == GameMode.classicsolo;
        var a = classic
            ? ClassicDentargMatch.GetInstance().GetAiLev()
            : RushDentargMatch.GetInstance().GetAiLev();
        var l = classic ? ClassicDataManager.curLevel : RushDataManager.curLevel;
        var (lower, upper) = (l >= 3, a) switch
        {
            (true, >= 9) => (n / 2, n),
            (true, >= 4) => (n / 3, 4 * n / 5),
            (true, _) => (n / 3, n / 2),
            (false, >= 9) => (n / 3, n),
            (false, >= 4) => (0, 3 * n / 5),
            (false, _) => (0, n / 3),
        };
        return Rng.Range(lower, upper);
    }

    /// <summary>The bow slot the mode plays with: the training bow in training and missions, the duel bow elsewhere.</summary>
    public static EquipType BowTypeOfMode() =>
        GameDataManager.gameMode is GameMode.train or GameMode.mission
            ? EquipType.bow
            : EquipType.battleBow;

    public void InitEquips(int shooterIdx)
    {
        bowOffset = GameConfig.bowOffset;
        bowData = Equip(BowTypeOfMode());
        arrowData = Equip(EquipType.arrow);
        sightData = Equip(EquipType.sight);
        gloveData = Equip(EquipType.gear);
        bowModel = ResourceManager.LoadEquipPrep(FirstFile(bowData));
        initArrowPos = bowData.arrowOffset + bowOffset;
        initArrowEuler = Vector3.Zero;
        var m = CreateNewBow();
        sightModel = ResourceManager.LoadEquipPrep(FirstFile(sightData));
        bow?.Transform.Find("sight")?.SceneObject.SetActive(false);
        CreateNewSight(m);
        bowString = bow?.Transform.Find("bowstring")?.SceneObject;
        if (bowString != null)
            initBowstringPos = bowString.Transform.LocalPosition;
        if (rightArm != null)
        {
            rightArm.Transform.LocalPosition = bowData.armOffset;
            initRightArmPos = bowData.armOffset;
        }
        if (rightElbow != null)
            inityRightElbowArmEuler = rightElbow.Transform.LocalEulerAngles;
        arrowModel = ResourceManager.LoadEquipPrep(FirstFile(arrowData));
        CreateNewArrow(shooterIdx);
        curDrawtime = 0;
        isDrawing = false;
        ChangeGlave(shooterIdx);
        AdjustShooterChildOffset();
        ResetShootRotation();
    }

    static string FirstFile(EquipData d) => d.fileName.Count > 0 ? d.fileName[0] : "";

    /// <summary>Makes the bow and returns its sight mount's local position.</summary>
    public Vector3 CreateNewBow()
    {
        if (bowModel == null)
        {
            Log.Error("no bow template " + (bowData == null ? "" : FirstFile(bowData)));
            return Vector3.Zero;
        }
        bow = SceneObject.Instantiate(bowModel, Transform);
        bow.Transform.LocalPosition = bowOffset;
        bow.Transform.LocalRotation = Quaternion.Identity;
        var m = bow.Transform.Find("sight")?.LocalPosition ?? Vector3.Zero;
        offsetForSight = new Vector3(-m.X - bowOffset.X, -m.Y - bowOffset.Y, 0);
        return m;
    }

    public void CreateNewSight(Vector3 pos)
    {
        if (sightModel == null || bow == null)
            return;
        sight = SceneObject.Instantiate(sightModel, bow.Transform);
        sight.Transform.LocalPosition = pos;
        sight.Transform.LocalRotation = Quaternion.Identity;
    }

    public void ChangeGlave(int shooterIdx)
    {
        var arms = Transform.Find("wolfarms_skin_new");
        if (arms == null || gloveData == null)
            return;
        for (var i = 0; i < gloveData.fileName.Count; i++)
        {
            var slot = arms.Find("Glaves" + (i + 1));
            if (slot == null)
                continue;
            var entry = gloveData.fileName[i];
            if (string.IsNullOrEmpty(entry))
            {
                slot.SceneObject.SetActive(false);
                continue;
            }
            slot.SceneObject.SetActive(true);
            var material = ArmModels.GloveMaterial(entry);
            foreach (var child in slot.Children)
            foreach (var r in child.SceneObject.GetComponentsInChildren<MeshRenderer>(true))
                r.Material = material;
        }
    }

    public void AdjustShooterChildOffset()
    {
        initArrowPos += offsetForSight;
        foreach (var child in Transform.Children)
            child.LocalPosition += offsetForSight;
    }

    public void CreateNewArrow(int shooterIdx)
    {
        if (arrowModel == null)
        {
            Log.Error("no arrow template " + (arrowData == null ? "" : FirstFile(arrowData)));
            return;
        }
        arrow = SceneObject.Instantiate(arrowModel, Transform);
        arrow.Transform.LocalPosition = initArrowPos;
        arrow.Transform.LocalRotation = Quaternion.Identity;
        arrow.Transform.Find("erraweffect")?.SceneObject.SetActive(false);
        arrow.Transform.Find("taileffect")?.SceneObject.SetActive(false);
        isArrowNew = true;
        arrow.GetComponent<ArrowObj>()?.SetShooter(shooterIdx);
        var follow = new SceneObject("followObj");
        follow.Transform.SetParent(arrow.Transform, false);
        follow.Transform.LocalPosition = GameConfig.offsetCameraForStartShoot;
        var fire =
            (shooterIdx == 0 && GameDataManager.gameMode == GameMode.rush && IsBurstRunning())
            || (GameDataManager.gameMode == GameMode.mission && IsBurstRunning());
        if (fire)
            CreateArrowFire();
    }

    bool IsBurstRunning() => gameControl != null && gameControl.IsInExceting();

    public void CreateArrowFire()
    {
        if (arrow == null)
            return;
        var fire = ResourceManager.CreateParticle("brenvales/arrow_fire");
        if (fire == null)
            return;
        fire.Name = "arrow_fire(Clone)";
        fire.Transform.SetParent(arrow.Transform, false);
        fire.Transform.LocalPosition = new Vector3(0, 0, -0.5f);
    }

    public SceneObject? GetCurArrow() => arrow;

    static bool DrawHeld()
    {
        if (Input.GetMouseButton(0))
            return true;
        return Input.TouchCount > 0 && Input.GetTouch(0).Phase == TouchPhase.Moved;
    }

    public void DrawArrow()
    {
        if (!isArrowNew)
            return;
        float r;
        if (DrawHeld())
        {
            if (!isDrawing)
            {
                isDrawing = true;
                MusicManager.PlaySound("sound/BowDraw");
            }
            curDrawtime += Time.DeltaTime;
            r = curDrawtime / timeDrawArrow;
            if (curDrawtime >= timeDrawArrow)
            {
                curDrawtime = 0;
                isDrawing = false;
                gameControl?.DrawFinish();
            }
        }
        else
        {
            if (isDrawing)
            {
                isDrawing = false;
                MusicManager.StopSound();
            }
            curDrawtime = MathF.Max(0, curDrawtime - 2 * Time.DeltaTime);
            r = curDrawtime / timeDrawArrow;
        }
        Pose(r);
    }

    public void OtherDrawArrow()
    {
        if (!isDrawing)
        {
            isDrawing = true;
            MusicManager.PlaySound("sound/BowDraw");
        }
        curDrawtime += Time.DeltaTime;
        var r = curDrawtime / opponentTimeDrawArrow;
        if (curDrawtime >= opponentTimeDrawArrow)
        {
            curDrawtime = 0;
            gameControl?.setShootStatus(ShootStatus.otherAim);
        }
        Pose(r);
    }

    /// <summary>Places arrow, string and arm for a draw fraction r.</summary>
    void Pose(float r)
    {
        // Held at a full draw: a frame that overshoots would leave the tip behind the sight and bend the aim.
        r = MathF.Min(r, 1);
        drawFraction = r;
        var d = drawDistance * r;
        if (arrow != null)
        {
            arrow.Transform.LocalPosition = new Vector3(
                initArrowPos.X,
                initArrowPos.Y,
                initArrowPos.Z - d
            );
            arrow.Transform.LocalEulerAngles = new Vector3(
                initArrowEuler.X,
                initArrowEuler.Y,
                initArrowEuler.Z + 9 * r
            );
        }
        if (bowString != null)
        {
            bowString.Transform.LocalPosition = new Vector3(
                initBowstringPos.X,
                initBowstringPos.Y,
                initBowstringPos.Z - d
            );
            if (bowString.GetComponent<BowstringShape>() is { } shape)
                shape.drawnNock = new Vector3(Anchor * r, 0);
        }
        if (rightArm != null)
            rightArm.Transform.LocalPosition = new Vector3(
                initRightArmPos.X,
                initRightArmPos.Y,
                initRightArmPos.Z - d
            );
        if (rightElbow != null)
            rightElbow.Transform.LocalEulerAngles = new Vector3(
                inityRightElbowArmEuler.X + 9 * r,
                inityRightElbowArmEuler.Y,
                inityRightElbowArmEuler.Z
            );
    }

    protected override void LateUpdate() => PoseHeldArrow();

    /// <summary>
    /// Draws the arrow on the bow as the eye sees it, its flight pose untouched: the shaft runs from the tip back to
    /// the nock on the string, which the draw brings down to the anchor, thinner as it nears the eye. The drawing hand
    /// is shown only at the anchor, under the eye and out of the view; short of it, it would stand in the middle.
    /// Once the arrow has left the bow its shaft is straight again.
    /// </summary>
    void PoseHeldArrow()
    {
        var held = arrow != null && arrow.Transform.Parent == Transform;
        var shaft = held ? arrow!.Transform.Find("shaft") : null;
        if (heldShaft != null && heldShaft != shaft)
        {
            Straighten(loosedShaft, 0);
            (loosedShaft, loosedBend, loosedScale) = (
                heldShaft,
                heldShaft.LocalRotation,
                heldShaft.LocalScale
            );
            looseLeft = LooseSeconds;
        }
        heldShaft = shaft;
        looseLeft = MathF.Max(0, looseLeft - Time.DeltaTime);
        Straighten(loosedShaft, looseLeft / LooseSeconds);
        if (looseLeft <= 0)
            loosedShaft = null;
        var anchored =
            rightArm != null
            && rightArm.Transform.LocalPosition.Z <= initRightArmPos.Z - drawDistance + 0.001f;
        rightElbow?.SetActive(anchored);
        rightArm?.Transform.Find("Glaves2")?.Find("hand")?.SceneObject.SetActive(anchored);
        if (shaft == null || bow == null || bowString == null)
            return;
        var tip = arrow!.Transform.LocalPosition;
        // On the string where the string holds it: beside the riser undrawn, at the anchor once drawn.
        var onString =
            bowString.GetComponent<BowstringShape>()?.Nock()
            ?? new Vector3(Anchor * drawFraction, 0);
        var nock = bow.Transform.LocalPosition + bowString.Transform.LocalPosition + onString;
        var along = nock - tip;
        var roll = arrow.Transform.LocalRotation;
        var bend = MathEx.FromToRotation(-Vector3.UnitZ, Vector3.Normalize(along));
        shaft.LocalRotation = Quaternion.Inverse(roll) * bend * roll;
        var thick = 1 - (1 - DrawnShaftThickness) * drawFraction;
        shaft.LocalScale = new Vector3(thick, thick, along.Length() / EquipModels.ArrowLength);
    }

    /// <summary>Eases the loosed shaft toward straight: <paramref name="held"/> 1 is the held pose, 0 straight.</summary>
    void Straighten(Transform? shaft, float held)
    {
        if (shaft == null)
            return;
        shaft.LocalRotation =
            held > 0
                ? Quaternion.Slerp(Quaternion.Identity, loosedBend, held)
                : Quaternion.Identity;
        shaft.LocalScale = held > 0 ? Vector3.Lerp(Vector3.One, loosedScale, held) : Vector3.One;
    }

    static Vector2 InsideUnitCircle()
    {
        var a = Rng.Range(0f, MathF.PI * 2);
        var r = MathF.Sqrt(Rng.Value);
        return new Vector2(MathF.Cos(a) * r, MathF.Sin(a) * r);
    }

    public void ResetShootRotation()
    {
        var u = InsideUnitCircle();
        initRotation = new Vector3(2 * u.X, -1 - MathF.Abs(2 * u.Y), initRotation.Z);
        Transform.EulerAngles = initRotation;
    }

    public void ResetMoveShootRotation()
    {
        var p = 0.5f * InsideUnitCircle();
        var q = p + 0.75f * MathEx.Normalize(p);
        LookNear(new Vector3(q.X, 0.5f * MathF.Abs(q.Y), 0));
    }

    public void ResetMoveShootRotationExceting()
    {
        var p = 0.2f * InsideUnitCircle();
        LookNear(new Vector3(p.X, p.Y, 0));
    }

    void LookNear(Vector3 offset)
    {
        if (gameControl?.bridleManager == null)
            return;
        var c = gameControl.bridleManager.GetBridleCenterPos(0);
        gameControl.LookatPoint(Transform, c + offset, 2000);
    }

    public void ResetBowString()
    {
        if (bowString != null)
            bowString.Transform.LocalPosition = initBowstringPos;
    }

    public void NewRoundPrepare(int shooterIdx)
    {
        CreateNewArrow(shooterIdx);
        if (rightArm != null)
            rightArm.Transform.LocalPosition = initRightArmPos;
    }

    static void SetChildActive(SceneObject? obj, string name, bool on)
    {
        var c = obj?.Transform.Find(name);
        c?.SceneObject.SetActive(on);
    }

    public void ShowArrowEffect()
    {
        SetChildActive(arrow, "erraweffect", true);
        SetChildActive(arrow, "taileffect", true);
    }

    public void ShowOtherArrowEffect() => SetChildActive(arrow, "taileffect", true);

    public IEnumerator ShowArrowEffectDelay(float delay)
    {
        yield return Wait.Seconds(delay);
        ShowArrowEffect();
    }

    public void HideArrowEffect()
    {
        SetChildActive(arrow, "erraweffect", false);
        SetChildActive(arrow, "taileffect", false);
        SetChildActive(arrow, "arrow_fire(Clone)", false);
    }

    public void HideArrowEffectDlay() => HideArrowEffect();

    public void HideArrowEffect(SceneObject? curarrow)
    {
        SetChildActive(curarrow, "erraweffect", false);
        SetChildActive(curarrow, "taileffect", false);
        SetChildActive(arrow, "arrow_fire(Clone)", false);
    }

    public void HideArrowEffectDlay(SceneObject? curarrow) =>
        StartRoutine(HideArrowEffectDlay(0.2f, curarrow));

    IEnumerator HideArrowEffectDlay(float delay, SceneObject? curarrow)
    {
        yield return Wait.Seconds(delay);
        HideArrowEffect(curarrow);
    }

    public void HideArrowEffect(SceneObject? headffect, SceneObject? taileffect)
    {
        headffect?.SetActive(false);
        taileffect?.SetActive(false);
    }

    public void HideArrowEffectDlay1()
    {
        if (arrow == null)
            return;
        var head = arrow.Transform.Find("erraweffect")?.SceneObject;
        var tail = arrow.Transform.Find("taileffect")?.SceneObject;
        head?.Transform.SetParent(null, true);
        tail?.Transform.SetParent(null, true);
        StartRoutine(HideArrowEffectDlay(0.2f, head, tail));
    }

    IEnumerator HideArrowEffectDlay(float delay, SceneObject? head, SceneObject? tail)
    {
        yield return Wait.Seconds(delay);
        HideArrowEffect(head, tail);
    }
}
