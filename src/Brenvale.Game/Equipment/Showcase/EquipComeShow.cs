using Brenvale.Engine.Rendering;

namespace Brenvale.Game;

/// <summary>The turning 3D showcase of one item in an equipment pop-up: the model enters, then turns and zooms in a loop by its kind.</summary>
/// <remarks>Sits on the showcase camera "RTCamera"; its stands are the camera's children. Times are seconds, angles degrees.</remarks>
public class EquipComeShow : Component
{
    public Camera? showCamera;
    public SceneObject? equip;
    public EquipData? equipData;
    public EquipShowStatus status = EquipShowStatus.over;
    public SceneObject? erulerObj;
    public SceneObject? transformObj;
    public float appearTime = 2;
    public float lastTime;
    public float loopGoTime = 5;
    public float loopBackTime = 0.8f;
    public Vector3 arrowRotationPerSecond = new(0, 0, 180);

    /// <summary>Field of view at rest and at the deepest zoom of bows and gloves, and of sights.</summary>
    const float RestFov = 45,
        ZoomFov = 25,
        SightFov = 20;

    /// <summary>Sights are a few centimetres across: their model is shown this many times larger.</summary>
    const float SightScale = 7.5f;

    /// <summary>A bow's limbs curve back along its z. At rest the showcase turns it three eighths of a round about its
    /// length, half-way between side-on and face-on: a three-quarter view in which the curve, the string and the faces
    /// of the grip and limbs all show, rather than a flat outline.</summary>
    static readonly Quaternion BowRest = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 2.36f);

    /// <summary>
    /// An arrow is over a hundred times longer than it is thick: across the whole picture its shaft would be a thread
    /// and its head and fletching specks. The showcase draws it three times as thick about its length, as the item
    /// icons draw it, so that head, shaft and vanes read at a glance.
    /// </summary>
    static readonly Vector3 ArrowGirth = new(3, 3, 1);

    /// <summary>Width over height of the picture the showcase draws into.</summary>
    public float viewAspect = 1;

    /// <summary>Share of the picture a bow or arrow at rest fills along its tighter side.</summary>
    const float Fill = 0.92f;

    static Quaternion Rest(EquipData? data) =>
        data?.type is EquipType.bow or EquipType.battleBow ? BowRest : Quaternion.Identity;

    /// <summary>Moves a stand so that its model sits in the middle of the picture and fills it in each of
    /// <paramref name="poses"/> (the model's own space to its stand's), each corner of its parts' boxes seen at its own depth: for a compact item (a sight, a glove).</summary>
    void FitBox(SceneObject model, SceneObject stand, params Matrix4x4[] poses)
    {
        var standTurn = Matrix4x4.CreateFromQuaternion(stand.Transform.LocalRotation);
        // The model's corners in the camera's frame: the picture's width along x, its height along y, depth along z.
        var corners = new List<Vector3>();
        // The stand is still hidden: every part counts but the ones put away, such as the sight.
        foreach (var r in model.GetComponentsInChildren<MeshRenderer>(true))
        {
            if (r.Mesh == null || !ShownUnder(r.Transform, model.Transform))
                continue;
            var (lo, hi) = r.Mesh.Bounds;
            var inModel = r.Transform.LocalToWorld * model.Transform.WorldToLocal;
            foreach (var pose in poses)
            {
                var m = inModel * pose * standTurn;
                for (var i = 0; i < 8; i++)
                    corners.Add(
                        Vector3.Transform(
                            new Vector3(
                                (i & 1) == 0 ? lo.X : hi.X,
                                (i & 2) == 0 ? lo.Y : hi.Y,
                                (i & 4) == 0 ? lo.Z : hi.Z
                            ),
                            m
                        )
                    );
            }
        }
        if (corners.Count == 0)
            return;
        var min = corners.Aggregate(Vector3.Min);
        var max = corners.Aggregate(Vector3.Max);
        var centre = (min + max) / 2;
        // Near enough that the widest corner just fits.
        var tan = MathF.Tan(RestFov * MathF.PI / 360) * Fill;
        var distance = 0f;
        foreach (var c in corners)
        {
            var p = c - centre;
            distance = MathF.Max(
                distance,
                MathF.Max(MathF.Abs(p.X) / (tan * viewAspect), MathF.Abs(p.Y) / tan) - p.Z
            );
        }
        stand.Transform.LocalPosition = new Vector3(-centre.X, -centre.Y, distance - centre.Z);
    }

    /// <summary>Moves a stand so that its model sits in the middle of the picture and fills it in each of
    /// <paramref name="poses"/> (the model's own space to its stand's), each point seen at its own depth, as the
    /// camera sees it: for a long item (a bow, an arrow) through its turns. The stand also turns in the picture's
    /// plane, within 45° of how it was laid out, to the angle at which the item is largest, or with
    /// <paramref name="fillBoth"/> (a bow) to the one at which it fills the most of the picture's width and height
    /// alike: along its diagonal rather than lying flat across it.</summary>
    void FitTurning(SceneObject model, SceneObject stand, bool fillBoth, params Matrix4x4[] poses)
    {
        // The model's outermost points in each pose, in its stand's frame, to find the angle, then all its points
        // in each pose to place it.
        var outline = Points(model, poses, all: false);
        if (outline.Count == 0)
            return;
        // Each showing starts from the stand as it was laid out.
        if (!laidOut.TryGetValue(stand, out var layout))
            laidOut[stand] = layout = stand.Transform.LocalRotation;
        var best = (score: float.MaxValue, turn: layout);
        foreach (var degrees in Enumerable.Range(-9, 19).Select(k => 5 * k))
        {
            var turn = Quaternion.Concatenate(
                layout,
                Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * MathF.PI / 180)
            );
            var m = Matrix4x4.CreateFromQuaternion(turn);
            var (distance, at) = Distance(outline, m);
            var score = distance;
            if (fillBoth)
            {
                var (lo, hi) = Seen([.. outline.Select(c => Vector3.Transform(c, m))], at);
                score = -MathF.Min(hi.X - lo.X, hi.Y - lo.Y);
            }
            if (score < best.score)
                best = (score, turn);
        }
        stand.Transform.LocalRotation = best.turn;
        stand.Transform.LocalPosition = Distance(
            Points(model, poses, all: true),
            Matrix4x4.CreateFromQuaternion(best.turn)
        ).at;
    }

    /// <summary>The points of a model's shown parts in each of <paramref name="poses"/>, in its stand's frame: every
    /// point, or only each part's outermost ones.</summary>
    static List<Vector3> Points(SceneObject model, Matrix4x4[] poses, bool all)
    {
        var inStand = new List<Vector3>();
        // The stand is still hidden: every part counts but the ones put away, such as the sight.
        foreach (var r in model.GetComponentsInChildren<MeshRenderer>(true))
        {
            if (r.Mesh == null || !ShownUnder(r.Transform, model.Transform))
                continue;
            var inModel = r.Transform.LocalToWorld * model.Transform.WorldToLocal;
            var points = all ? r.Mesh.Positions.Distinct().ToList() : Outermost(r.Mesh);
            foreach (var pose in poses)
            {
                var m = inModel * pose;
                foreach (var v in points)
                    inStand.Add(Vector3.Transform(v, m));
            }
        }
        return inStand;
    }

    /// <summary>The directions a mesh's outermost points are taken along: the faces, edges and corners of a cube.</summary>
    static readonly Vector3[] Directions =
    [
        .. from x in new[] { -1, 0, 1 }
        from y in new[] { -1, 0, 1 }
        from z in new[] { -1, 0, 1 }
        where x != 0 || y != 0 || z != 0
        select Vector3.Normalize(new Vector3(x, y, z)),
    ];

    /// <summary>The points of a mesh that lie furthest out along each of <see cref="Directions"/>: its outline in
    /// any pose, to a few per cent, where its box's corners would stand well clear of a thin curved shape.</summary>
    static List<Vector3> Outermost(Mesh mesh)
    {
        var points = mesh.Positions;
        if (points.Length == 0)
            return [];
        var outer = new List<Vector3>();
        foreach (var d in Directions)
        {
            var best = points[0];
            foreach (var v in points)
                if (Vector3.Dot(v, d) > Vector3.Dot(best, d))
                    best = v;
            if (!outer.Contains(best))
                outer.Add(best);
        }
        return outer;
    }

    /// <summary>The stands' turns as laid out, before a fitting turned them in the picture.</summary>
    readonly Dictionary<SceneObject, Quaternion> laidOut = [];

    /// <summary>How far ahead of the camera a stand turned by <paramref name="turn"/> must stand for every corner to
    /// fit the picture at rest, and the place that centres them as the camera sees them, the nearer parts larger.</summary>
    (float distance, Vector3 at) Distance(List<Vector3> inStand, Matrix4x4 turn)
    {
        // The corners in the camera's frame: the picture's width along x, its height along y, depth along z.
        var corners = inStand.Select(c => Vector3.Transform(c, turn)).ToList();
        var min = corners.Aggregate(Vector3.Min);
        var max = corners.Aggregate(Vector3.Max);
        var centre = (min + max) / 2;
        var at = new Vector3(-centre.X, -centre.Y, 0);
        // Every point stays well ahead of the camera: no nearer than NearShare of the model's middle, so that a near
        // end is not drawn many times larger than the far one.
        var nearest = MathF.Max(0.05f - min.Z, (NearShare * centre.Z - min.Z) / (1 - NearShare));
        for (var step = 0; step < 6; step++)
        {
            // The distance at which the largest half of what is seen just takes its share of the picture.
            var (near, far) = (nearest, nearest + 50);
            for (var k = 0; k < 24; k++)
            {
                var z = (near + far) / 2;
                var (lo, hi) = Seen(corners, at with { Z = z });
                if (MathF.Max(hi.X - lo.X, hi.Y - lo.Y) / 2 > Fill)
                    near = z;
                else
                    far = z;
            }
            at.Z = far;
            // Then the middle of what is seen moves to the middle of the picture.
            var (l, h) = Seen(corners, at);
            var middle = (l + h) / 2;
            at.X -= middle.X * Tan * viewAspect * (at.Z + centre.Z);
            at.Y -= middle.Y * Tan * (at.Z + centre.Z);
        }
        return (at.Z, at);
    }

    /// <summary>The least depth of a model's nearest point, as a share of its middle's depth.</summary>
    const float NearShare = 0.5f;

    /// <summary>The tangent of half the field of view at rest.</summary>
    static float Tan => MathF.Tan(RestFov * MathF.PI / 360);

    /// <summary>Where corners placed <paramref name="at"/> are seen, -1 to 1 across and up the picture.</summary>
    (Vector2 lo, Vector2 hi) Seen(List<Vector3> corners, Vector3 at)
    {
        var (lo, hi) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var c in corners)
        {
            var p = c + at;
            var seen = new Vector2(p.X / (Tan * viewAspect), p.Y / Tan) / MathF.Max(p.Z, 0.01f);
            lo = Vector2.Min(lo, seen);
            hi = Vector2.Max(hi, seen);
        }
        return (lo, hi);
    }

    /// <summary>A bow through its turns: about its length, which is its stand's upright, a full round.</summary>
    static Matrix4x4[] BowPoses() =>
        [.. Enumerable.Range(0, 12).Select(k => Matrix4x4.CreateRotationY(k * MathF.PI / 6))];

    /// <summary>An arrow, drawn thick, through its spin about its length.</summary>
    static Matrix4x4[] ArrowPoses() =>
        [
            .. Enumerable
                .Range(0, 12)
                .Select(k =>
                    Matrix4x4.CreateScale(ArrowGirth) * Matrix4x4.CreateRotationZ(k * MathF.PI / 6)
                ),
        ];

    /// <summary>Where a sight stands in its moving object through the whole show: turned any way about its upright,
    /// at rest and moved along for the look through the ring.</summary>
    static Matrix4x4[] SightPoses(Transform sight)
    {
        var own =
            Matrix4x4.CreateScale(sight.LocalScale)
            * Matrix4x4.CreateTranslation(sight.LocalPosition);
        var poses = new List<Matrix4x4>();
        foreach (var x in new[] { 0, SightLook })
            for (var turn = 0; turn < 360; turn += 30)
                poses.Add(
                    own
                        * Matrix4x4.CreateRotationY(turn * MathF.PI / 180)
                        * Matrix4x4.CreateTranslation(x, 0, 0)
                );
        return [.. poses];
    }

    /// <summary>Metres of the model's scale per unit of the sight's motions.</summary>
    const float SightUnit = 0.1f * SightScale;

    /// <summary>How far a sight moves along for the look through its ring.</summary>
    const float SightLook = 0.06f * SightUnit;

    static bool ShownUnder(Transform t, Transform root)
    {
        for (var at = t; at != null && at != root; at = at.Parent)
            if (!at.SceneObject.ActiveSelf)
                return false;
        return true;
    }

    public void StartShow(EquipData equipdata)
    {
        lastTime = 0;
        var previousWasGlove = equipData?.type == EquipType.gear;
        equipData = equipdata;
        if (showCamera != null)
            showCamera.FieldOfView = RestFov;
        DestroyOldEquip(previousWasGlove);
        CreateEquip();
        status = EquipShowStatus.appear;
    }

    public void StopShow() => status = EquipShowStatus.over;

    void DestroyOldEquip(bool previousWasGlove)
    {
        if (erulerObj == null)
            return;
        if (equip != null && !(previousWasGlove && equip.Name == "wolfarms_skin_new"))
            SceneObject.Destroy(equip);
        equip = null;
        erulerObj.SetActive(false);
    }

    SceneObject? Stand(string name) => Transform.Find(name)?.SceneObject;

    void CreateEquip()
    {
        if (equipData == null)
            return;
        var file = equipData.fileName.Count > 0 ? equipData.fileName[0] : "";
        switch (equipData.type)
        {
            case EquipType.arrow:
                erulerObj = Stand("ErulerArrow");
                equip = Model(file, erulerObj);
                if (equip != null)
                {
                    equip.Transform.LocalPosition = Vector3.Zero;
                    equip.Transform.LocalRotation = Quaternion.Identity;
                    equip.Transform.LocalScale = ArrowGirth;
                    FitTurning(equip, erulerObj!, false, ArrowPoses());
                }
                transformObj = equip;
                appearTime = 2;
                break;
            case EquipType.bow:
            case EquipType.battleBow:
                erulerObj = Stand("ErulerBow");
                equip = Model(file, erulerObj);
                if (equip != null)
                {
                    equip.Transform.Find("sight")?.SceneObject.SetActive(false);
                    equip.Transform.LocalPosition = Vector3.Zero;
                    equip.Transform.LocalRotation = Quaternion.Identity;
                    FitTurning(equip, erulerObj!, true, BowPoses());
                    equip.Transform.LocalPosition = new Vector3(-1, 0, 0);
                    equip.Transform.LocalRotation = BowRest;
                }
                transformObj = equip;
                appearTime = 0.5f;
                break;
            case EquipType.sight:
                erulerObj = Stand("ErulerSight");
                var moving = erulerObj?.Transform.Find("TransformObj")?.SceneObject;
                equip = Model(file, moving);
                if (equip != null)
                {
                    equip.Transform.LocalPosition = new Vector3(-0.168f, 0.015f, 0) * SightUnit;
                    equip.Transform.LocalScale = new Vector3(1.222f, 1, 1) * SightScale;
                }
                if (moving != null)
                {
                    moving.Transform.LocalPosition = new Vector3(-0.168f, 0, -0.1f) * SightUnit;
                    moving.Transform.LocalRotation = Quaternion.Identity;
                    // The ring, the pin and the arm stay in the picture however the sight turns.
                    if (equip != null)
                        FitBox(equip, erulerObj!, SightPoses(equip.Transform));
                }
                transformObj = moving;
                appearTime = 0.8f;
                break;
            case EquipType.gear:
                erulerObj = Stand("ErulerGlave");
                var glove = erulerObj?.Transform.Find("wolfarms_skin_new")?.SceneObject;
                if (glove != null)
                {
                    for (var i = 0; i < equipData.fileName.Count; i++)
                    {
                        var part = glove
                            .Transform.Find("Glaves" + Invariant.Text(i + 1))
                            ?.SceneObject;
                        if (part == null)
                            continue;
                        var mat = equipData.fileName[i];
                        var shown = !string.IsNullOrEmpty(mat) && mat != "none";
                        part.SetActive(shown);
                        if (shown)
                            foreach (var r in part.GetComponentsInChildren<MeshRenderer>(true))
                                r.Material = GloveModel.Material(mat);
                    }
                    glove.Transform.LocalPosition = Vector3.Zero;
                    glove.Transform.LocalEulerAngles = new Vector3(60, 0, 0);
                    // Its shown parts fill the middle of the picture, tipped back as it comes in and upright after.
                    if (erulerObj != null)
                        FitBox(
                            glove,
                            erulerObj,
                            Matrix4x4.CreateFromQuaternion(glove.Transform.LocalRotation),
                            Matrix4x4.Identity
                        );
                }
                equip = glove;
                transformObj = glove;
                appearTime = 0.5f;
                break;
            default:
                return;
        }
        erulerObj?.SetActive(true);
        if (equip != null)
            ModelStage.SetLayer(equip, ModelStage.Layer);
    }

    static SceneObject? Model(string file, SceneObject? parent)
    {
        if (parent == null || string.IsNullOrEmpty(file))
            return null;
        var model = ResourceManager.CreateEquip(file);
        model?.Transform.SetParent(parent.Transform, false);
        return model;
    }

    protected override void Update()
    {
        var dt = Time.DeltaTime;
        switch (status)
        {
            case EquipShowStatus.appear:
                Step(appearTime, dt, Appear, EquipShowStatus.loopgo);
                break;
            case EquipShowStatus.loopgo:
                Step(loopGoTime, dt, LoopGo, EquipShowStatus.loopback);
                break;
            case EquipShowStatus.loopback:
                Step(loopBackTime, dt, LoopBack, EquipShowStatus.loopgo);
                break;
        }
    }

    void Step(float length, float dt, Action<float, float, float> motion, EquipShowStatus next)
    {
        lastTime = MathF.Min(lastTime + dt, length);
        motion(lastTime, length, dt);
        if (lastTime < length)
            return;
        lastTime = 0;
        if (
            status == EquipShowStatus.loopback
            && equipData?.type is EquipType.bow or EquipType.battleBow or EquipType.sight
        )
            if (transformObj != null)
                transformObj.Transform.LocalRotation = Rest(equipData);
        status = next;
    }

    /// <summary>Turns the moving object in world space about the negated up of <paramref name="of"/> by <paramref name="speed"/> × dt degrees.</summary>
    void TurnAbout(Transform of, float speed, float dt)
    {
        if (transformObj == null)
            return;
        var axis = -Vector3.Normalize(of.Up);
        transformObj.Transform.Rotate(axis, speed * dt, Space.World);
    }

    void Fov(float v)
    {
        if (showCamera != null)
            showCamera.FieldOfView = v;
    }

    void Appear(float t, float T, float dt)
    {
        if (transformObj == null || equipData == null)
            return;
        var m = transformObj.Transform;
        switch (equipData.type)
        {
            case EquipType.arrow:
                m.Rotate(arrowRotationPerSecond * dt, Space.Self);
                break;
            case EquipType.bow:
            case EquipType.battleBow:
                m.LocalPosition = new Vector3(MathEx.Lerp(-2, 0, t / T), 0, 0);
                TurnAbout(m, 360 / T, dt);
                // Only the turn about its own upright is kept, in its stand's frame.
                var q = m.LocalRotation;
                m.LocalRotation = Quaternion.Normalize(new Quaternion(0, q.Y, 0, q.W));
                break;
            case EquipType.sight:
                m.LocalPosition =
                    new Vector3(MathEx.Lerp(-0.5f, 0, t / T), 0, MathEx.Lerp(-0.1f, 0, t / T))
                    * SightUnit;
                TurnAbout(m, 360 / T, dt);
                break;
            case EquipType.gear:
                m.LocalEulerAngles = new Vector3(MathEx.Lerp(60, 0, t / T), 0, 0);
                break;
        }
    }

    void LoopGo(float t, float T, float dt)
    {
        if (transformObj == null || equipData == null)
            return;
        var m = transformObj.Transform;
        switch (equipData.type)
        {
            case EquipType.arrow:
                m.Rotate(arrowRotationPerSecond * dt, Space.Self);
                break;
            case EquipType.bow:
            case EquipType.battleBow:
                Fov(
                    t < T / 2
                        ? MathEx.Lerp(RestFov, ZoomFov, t / (T / 2))
                        : MathEx.Lerp(ZoomFov, RestFov, (t - T / 2) / (T / 2))
                );
                if (m.Parent != null)
                    TurnAbout(m.Parent, 180 / T, dt);
                break;
            case EquipType.sight:
                if (t <= 0.3f * T)
                    Fov(MathEx.Lerp(RestFov, SightFov, t / (0.3f * T)));
                else if (t <= 0.8f * T)
                    m.LocalPosition =
                        new Vector3(MathEx.Lerp(0, 0.06f, (t - 0.3f * T) / (0.5f * T)), 0, 0)
                        * SightUnit;
                else
                    m.LocalPosition = new Vector3(SightLook, 0, 0);
                break;
            case EquipType.gear:
                Fov(t < 0.75f * T ? MathEx.Lerp(RestFov, ZoomFov, t / (0.75f * T)) : ZoomFov);
                break;
        }
    }

    void LoopBack(float t, float T, float dt)
    {
        if (transformObj == null || equipData == null)
            return;
        var m = transformObj.Transform;
        switch (equipData.type)
        {
            case EquipType.arrow:
                m.Rotate(arrowRotationPerSecond * dt, Space.Self);
                break;
            case EquipType.bow:
            case EquipType.battleBow:
                CameraViewScaleIn(t, T);
                if (m.Parent != null)
                    TurnAbout(m.Parent, 180 / T, dt);
                break;
            case EquipType.sight:
                CameraViewScaleIn(t, T);
                m.LocalPosition = new Vector3(MathEx.Lerp(SightLook, 0, t / T), 0, 0);
                TurnAbout(m, 360 / T, dt);
                break;
            case EquipType.gear:
                CameraViewScaleIn(t, T);
                break;
        }
    }

    /// <summary>Eases the field of view back to rest: reaches it exactly on the phase's last frame.</summary>
    void CameraViewScaleIn(float t, float T)
    {
        if (showCamera == null)
            return;
        showCamera.FieldOfView += (RestFov - showCamera.FieldOfView) * t / T;
    }
}
