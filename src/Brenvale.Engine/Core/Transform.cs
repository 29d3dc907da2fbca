namespace Brenvale.Engine;

/// <summary>Where an object sits: its position, rotation and scale relative to its parent, and its children.</summary>
public partial class Transform : Component
{
    internal Transform? parent;
    internal readonly List<Transform> children = new();
    protected Vector3 localPosition;
    Quaternion localRotation = Quaternion.Identity;
    Vector3 localScale = Vector3.One;
    Matrix4x4 world = Matrix4x4.Identity;
    bool worldDirty = true;

    internal override bool WantsUpdate => false;

    public Transform? Parent
    {
        get => parent;
        set => SetParent(value, true);
    }

    /// <summary>The topmost ancestor (this one when it has no parent).</summary>
    public Transform Root
    {
        get
        {
            var t = this;
            while (t.parent is not null)
                t = t.parent;
            return t;
        }
    }

    public virtual Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            if (NotedState is { } d)
                Note(ref d.PositionStep, ref d.PositionFrom, localPosition, value);
            localPosition = value;
            MarkDirty();
        }
    }

    /// <summary>The local rotation; a set value is normalised.</summary>
    public Quaternion LocalRotation
    {
        get => localRotation;
        set
        {
            var q = MathEx.Normalize(value);
            if (q == default)
                q = Quaternion.Identity;
            if (NotedState is { } d)
                Note(ref d.RotationStep, ref d.RotationFrom, localRotation, q);
            localRotation = q;
            MarkDirty();
        }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            if (NotedState is { } d)
                Note(ref d.ScaleStep, ref d.ScaleFrom, localScale, value);
            localScale = value;
            MarkDirty();
        }
    }

    /// <summary>Local rotation as Euler degrees (roll z, then pitch x, then yaw y), read back in [0, 360).</summary>
    public Vector3 LocalEulerAngles
    {
        get => Euler.ToEuler(localRotation);
        set => LocalRotation = Euler.ToQuaternion(value);
    }

    /// <summary>The matrix from this object's space to world space (row vectors: p' = p × M).</summary>
    public Matrix4x4 LocalToWorld
    {
        get
        {
            if (worldDirty)
            {
                world = ComputeLocalMatrix();
                if (parent is not null && !IsPlacementRoot)
                    world *= parent.LocalToWorld;
                worldDirty = false;
                inverseValid = false;
            }
            return world;
        }
    }

    /// <summary>The matrix from world space to this object's space (kept until the placement changes).</summary>
    public Matrix4x4 WorldToLocal
    {
        get
        {
            var w = LocalToWorld;
            if (!inverseValid)
            {
                inverse = Matrix4x4.Invert(w, out var inv) ? inv : Matrix4x4.Identity;
                inverseValid = true;
            }
            return inverse;
        }
    }

    Matrix4x4 inverse = Matrix4x4.Identity;
    bool inverseValid;

    /// <summary>True for a transform that ignores its parents' placement (a root UI canvas).</summary>
    internal virtual bool IsPlacementRoot => false;

    protected virtual Matrix4x4 ComputeLocalMatrix() =>
        Matrix4x4.CreateScale(localScale)
        * Matrix4x4.CreateFromQuaternion(localRotation)
        * Matrix4x4.CreateTranslation(LocalPosition);

    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        set =>
            LocalPosition =
                parent is null || IsPlacementRoot ? value : parent.InverseTransformPoint(value);
    }

    public Quaternion Rotation
    {
        get =>
            parent is null || IsPlacementRoot
                ? localRotation
                : MathEx.Normalize(parent.Rotation * localRotation);
        set =>
            LocalRotation =
                parent is null || IsPlacementRoot
                    ? value
                    : Quaternion.Inverse(parent.Rotation) * MathEx.Normalize(value);
    }

    public Vector3 EulerAngles
    {
        get => Euler.ToEuler(Rotation);
        set => Rotation = Euler.ToQuaternion(value);
    }

    /// <summary>The scale in world space, ignoring skew.</summary>
    public Vector3 LossyScale =>
        parent is null || IsPlacementRoot ? localScale : parent.LossyScale * localScale;

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public Vector3 TransformPoint(Vector3 p) => Vector3.Transform(p, LocalToWorld);

    public Vector3 InverseTransformPoint(Vector3 p) => Vector3.Transform(p, WorldToLocal);

    public Vector3 TransformDirection(Vector3 d) => Vector3.Transform(d, Rotation);

    public Vector3 InverseTransformDirection(Vector3 d) =>
        Vector3.Transform(d, Quaternion.Inverse(Rotation));

    /// <summary>Transforms a vector by rotation and scale, not position.</summary>
    public Vector3 TransformVector(Vector3 v) => Vector3.TransformNormal(v, LocalToWorld);

    public Vector3 InverseTransformVector(Vector3 v) => Vector3.TransformNormal(v, WorldToLocal);

    /// <summary>Turns the object so that its forward axis points at <paramref name="target"/>.</summary>
    public void LookAt(Vector3 target) => LookAt(target, Vector3.UnitY);

    public void LookAt(Vector3 target, Vector3 up)
    {
        var dir = target - Position;
        if (dir.LengthSquared() < 1e-12f)
            return;
        Rotation = MathEx.LookRotation(dir, up);
    }

    public void LookAt(Transform target) => LookAt(target.Position);

    /// <summary>Rotates by Euler degrees, about the local axes by default or the world axes.</summary>
    public void Rotate(Vector3 eulerDegrees, Space space = Space.Self)
    {
        var q = Euler.ToQuaternion(eulerDegrees);
        Rotation = space == Space.Self ? Rotation * q : q * Rotation;
    }

    /// <summary>Rotates by <paramref name="degrees"/> about <paramref name="axis"/>.</summary>
    public void Rotate(Vector3 axis, float degrees, Space space = Space.Self)
    {
        var q = Quaternion.CreateFromAxisAngle(MathEx.Normalize(axis), degrees * MathF.PI / 180f);
        Rotation = space == Space.Self ? Rotation * q : q * Rotation;
    }

    /// <summary>Rotates about the world axis through <paramref name="point"/>, moving the position too.</summary>
    public void RotateAround(Vector3 point, Vector3 axis, float degrees)
    {
        var q = Quaternion.CreateFromAxisAngle(MathEx.Normalize(axis), degrees * MathF.PI / 180f);
        Position = point + Vector3.Transform(Position - point, q);
        Rotation = q * Rotation;
    }

    public void Translate(Vector3 delta, Space space = Space.Self) =>
        Position += space == Space.Self ? TransformDirection(delta) : delta;

    /// <summary>Moves under <paramref name="newParent"/>, keeping the world placement or the local one.</summary>
    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (newParent == this.parent || IsDestroyed)
            return;
        for (var t = newParent; t is not null; t = t.parent)
            if (t == this)
                throw new InvalidOperationException("An object cannot be its own ancestor");
        Vector3 pos = default,
            scale = default;
        Quaternion rot = default;
        if (worldPositionStays)
        {
            pos = Position;
            rot = Rotation;
            scale = LossyScale;
        }
        var obj = SceneObject;
        if (parent is not null)
            parent.children.Remove(this);
        else
            obj.scene?.roots.Remove(obj);
        parent = newParent;
        if (newParent is not null)
        {
            newParent.children.Add(this);
            World.MoveToScene(obj, newParent.SceneObject.scene);
        }
        else
        {
            var s = obj.scene ?? (World.CreationScene);
            World.MoveToScene(obj, s);
            s?.roots.Add(obj);
        }
        MarkDirty();
        OnParentChanged();
        if (worldPositionStays)
        {
            Position = pos;
            Rotation = rot;
            var ps = newParent?.LossyScale ?? Vector3.One;
            LocalScale = new Vector3(Div(scale.X, ps.X), Div(scale.Y, ps.Y), Div(scale.Z, ps.Z));
        }
        // The old and new parents' spaces differ: a placement is never drawn sliding across a parent change.
        MarkJump();
        World.Refresh(obj);
    }

    static float Div(float a, float b) => b == 0 ? 0 : a / b;

    protected virtual void OnParentChanged() { }

    public int ChildCount => children.Count;

    public Transform GetChild(int index) => children[index];

    /// <summary>The children in sibling order, inactive ones included.</summary>
    public IReadOnlyList<Transform> Children => children;

    /// <summary>A descendant by name or by "a/b/c" path, inactive ones included, names ignoring case; the first match in sibling order.</summary>
    public Transform? Find(string path)
    {
        var t = this;
        foreach (var part in path.Split('/'))
        {
            if (part.Length == 0)
                continue;
            Transform? next = null;
            // The first match in sibling order, as listed: a child waiting to be destroyed still counts.
            foreach (var c in t.children)
                if (string.Equals(c.SceneObject.Name, part, StringComparison.OrdinalIgnoreCase))
                {
                    next = c;
                    break;
                }
            if (next is null)
                return null;
            if (Testing.EngineChecks.AmbiguousStep is { } ambiguous && HasTwo(t, part))
                ambiguous(t, part);
            t = next;
        }
        return t;
    }

    static bool HasTwo(Transform t, string name)
    {
        var seen = 0;
        foreach (var c in t.children)
            if (
                string.Equals(c.SceneObject.Name, name, StringComparison.OrdinalIgnoreCase)
                && ++seen > 1
            )
                return true;
        return false;
    }

    public int GetSiblingIndex() =>
        parent is not null
            ? parent.children.IndexOf(this)
            : SceneObject.scene?.roots.IndexOf(SceneObject) ?? 0;

    public void SetSiblingIndex(int index)
    {
        var list = parent?.children;
        if (list is not null)
        {
            list.Remove(this);
            list.Insert(Math.Clamp(index, 0, list.Count), this);
        }
        else if (SceneObject.scene is { } s)
        {
            s.roots.Remove(SceneObject);
            s.roots.Insert(Math.Clamp(index, 0, s.roots.Count), SceneObject);
        }
        OnSiblingsChanged();
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    protected virtual void OnSiblingsChanged() { }

    public bool IsChildOf(Transform other)
    {
        for (var t = this; t is not null; t = t.parent)
            if (t == other)
                return true;
        return false;
    }

    /// <summary>Marks this placement and every descendant's world matrix as stale.</summary>
    protected internal void MarkDirty()
    {
        Stepping.Version++;
        // A stale placement always has stale descendants: computing a child cleans its parents first.
        if (worldDirty)
        {
            OnPlacementChanged();
            return;
        }
        worldDirty = true;
        OnPlacementChanged();
        foreach (var c in children)
            c.MarkDirty();
    }

    protected virtual void OnPlacementChanged() { }

    /// <summary>Copies the local placement of another transform (a template's) without callbacks.</summary>
    internal virtual void CopyPlacementFrom(Transform source)
    {
        localPosition = source.localPosition;
        localRotation = source.localRotation;
        localScale = source.localScale;
        worldDirty = true;
    }

    /// <summary>Parents without callbacks or placement changes, while a copy is assembled.</summary>
    internal void SetParentQuiet(Transform newParent)
    {
        var obj = SceneObject;
        if (parent is not null)
            parent.children.Remove(this);
        else
            obj.scene?.roots.Remove(obj);
        parent = newParent;
        newParent.children.Add(this);
        World.MoveToScene(obj, newParent.SceneObject.scene);
        MarkDirty();
        OnParentChanged();
    }
}
