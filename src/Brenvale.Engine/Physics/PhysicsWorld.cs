/*
 * Keeps the enabled colliders and bodies, which register themselves in OnEnable and OnDisable, and
 * moves the bodies. Step calls Move for each awake, non-kinematic body; Move integrates the
 * velocity, sweeps one point through the colliders, writes the pose, and only then lets Deliver
 * notify handlers. Interpolate later overwrites the transform with a blend of the last two steps,
 * so lastWritten is what tells these writes from a move by other code. The buffers are static and
 * shared, so calls must not overlap on two threads.
 */
namespace Brenvale.Engine;

/// <summary>Moves rigid bodies each fixed step and sweeps their tips through the colliders.</summary>
internal static class PhysicsWorld
{
    internal static readonly List<Collider> colliders = new();
    internal static readonly List<Rigidbody> bodies = new();

    internal static void Reset()
    {
        colliders.Clear();
        bodies.Clear();
    }

    // Reused each step so that flying bodies allocate nothing.
    static readonly List<Rigidbody> bodyBuffer = new();
    static readonly List<RaycastHit> sweepBuffer = new();
    static readonly List<RaycastHit> triggerBuffer = new();
    static readonly Comparison<RaycastHit> byDistance = static (a, b) =>
        a.Distance.CompareTo(b.Distance);

    internal static List<RaycastHit> Sweep(
        Vector3 from,
        Vector3 to,
        int layerMask,
        bool includeTriggers,
        Rigidbody? ignore
    )
    {
        var hits = new List<RaycastHit>();
        SweepInto(hits, from, to, layerMask, includeTriggers, ignore);
        return hits;
    }

    static void SweepInto(
        List<RaycastHit> hits,
        Vector3 from,
        Vector3 to,
        int layerMask,
        bool includeTriggers,
        Rigidbody? ignore
    )
    {
        hits.Clear();
        var length = Vector3.Distance(from, to);
        foreach (var c in colliders)
        {
            if (
                !c.Usable
                || (c.IsTrigger && !includeTriggers)
                || ((1 << c.SceneObject.Layer) & layerMask) == 0
            )
                continue;
            // A moving body skips its own colliders and those in touched, so a solid it has struck
            // no longer stops it until ResetContacts.
            if (ignore is not null && (ignore.touched.Contains(c) || c.AttachedRigidbody == ignore))
                continue;
            if (c.Intersect(from, to, out var t, out var n))
                hits.Add(new RaycastHit(c, from + (to - from) * t, n, t * length));
        }
        // The sort is unstable: hits at equal distances come in no fixed order.
        hits.Sort(byDistance);
    }

    internal static void Step()
    {
        bodyBuffer.Clear();
        // Handlers run inside Move and may enable or disable bodies, which changes the list, so
        // the loop walks a copy.
        bodyBuffer.AddRange(bodies);
        foreach (var body in bodyBuffer)
            if (body.IsActiveAndEnabled && !body.IsKinematic && !body.IsSleeping)
                Move(body, Time.FixedDeltaTime);
        bodyBuffer.Clear();
    }

    static void Move(Rigidbody body, float dt)
    {
        var t = body.Transform;
        // A transform moved by code since the last step is a teleport.
        if (!body.hasPose || t.Position != body.lastWritten)
        {
            // Setting both positions keeps Interpolate from drawing a slide from the old place.
            body.physicsPosition = body.previousPosition = t.Position;
            body.hasPose = true;
        }
        var v = body.Velocity;
        if (body.UseGravity)
            v += Physics.Gravity * dt;
        // AddForce has already divided by the mass, so force is an acceleration: 10 on a mass of 2
        // is held as 5 and adds 0.1 over a 0.02 s step.
        v += body.force * dt;
        body.force = Vector3.Zero;
        // Dividing, rather than subtracting, cannot reverse the motion however large the drag.
        if (body.Drag > 0)
            v /= 1 + body.Drag * dt;
        if (v != body.Velocity)
            body.Velocity = v;
        if (body.AngularVelocity != Vector3.Zero)
            t.Rotation = Euler.ToQuaternion(body.AngularVelocity * dt) * t.Rotation;

        var start = body.physicsPosition;
        var delta = v * dt;
        // The rotation has already been turned for this step, so the tip starts from the new
        // orientation and only the translation is swept.
        var tipFrom = start + t.TransformVector(body.SweepPoint);
        var end = start + delta;
        triggerBuffer.Clear();
        RaycastHit? solid = null;
        if (body.DetectCollisions && delta != Vector3.Zero)
        {
            SweepInto(sweepBuffer, tipFrom, tipFrom + delta, ~0, true, body);
            // Hits come nearest first, so triggers in front of the first solid are kept and those
            // behind it are dropped.
            foreach (var hit in sweepBuffer)
            {
                if (hit.Collider.IsTrigger)
                {
                    triggerBuffer.Add(hit);
                    continue;
                }
                // A body at z 0 with its tip at z 1 and a contact at z 3 ends at z 2; its velocity
                // is left unchanged.
                solid = hit;
                // The tip rests on the contact point.
                end = start + (hit.Point - tipFrom);
                break;
            }
            sweepBuffer.Clear();
        }
        body.previousPosition = start;
        body.physicsPosition = end;
        t.Position = end;
        // Read back from the transform, because the next teleport test compares for exact
        // equality.
        body.lastWritten = t.Position;
        if (triggerBuffer.Count > 0 || solid is not null)
            Deliver(body, triggerBuffer.ToArray(), solid, v);
        triggerBuffer.Clear();
    }

    /// <summary>Tells the crossed triggers (nearest first) and then the struck solid, and the body itself.</summary>
    static void Deliver(Rigidbody body, RaycastHit[] triggers, RaycastHit? solid, Vector3 v)
    {
        var own = body.SceneObject.GetComponentInChildren<Collider>(true);
        foreach (var hit in triggers)
        {
            // Add both records the contact for later sweeps and guards against telling it twice.
            if (!body.touched.Add(hit.Collider))
                continue;
            Notify<ITriggerHandler>(
                hit.Collider.SceneObject,
                h => h.OnTriggerEnter(own, body.SceneObject)
            );
            Notify<ITriggerHandler>(
                body.SceneObject,
                h => h.OnTriggerEnter(hit.Collider, hit.SceneObject)
            );
        }
        if (solid is { } s && body.touched.Add(s.Collider))
        {
            var toSolid = new Collision(body.SceneObject, own, body, s.Point, s.Normal, v);
            Notify<ICollisionHandler>(s.SceneObject, h => h.OnCollisionEnter(toSolid));
            var toBody = new Collision(
                s.SceneObject,
                s.Collider,
                s.Rigidbody,
                s.Point,
                s.Normal,
                -v
            );
            Notify<ICollisionHandler>(body.SceneObject, h => h.OnCollisionEnter(toBody));
        }
    }

    static void Notify<T>(SceneObject target, Action<T> call)
        where T : class
    {
        if (target == null)
            return;
        // A copy, since a handler may add or remove components.
        foreach (var c in target.components.ToArray())
            if (c is T h && c.IsActiveAndEnabled)
                EngineHost.Call(c, () => call(h));
    }

    /// <summary>Places interpolating bodies between their last two steps for drawing.</summary>
    internal static void Interpolate()
    {
        foreach (var body in bodies)
        {
            if (
                !body.Interpolate
                || !body.hasPose
                || body.IsSleeping
                || body.IsKinematic
                || !body.IsActiveAndEnabled
            )
                continue;
            if (body.Transform.Position != body.lastWritten)
            {
                // Other code moved the body: its place is left alone, and the next Move adopts it.
                body.hasPose = false;
                continue;
            }
            // Only the transform is blended; physicsPosition stays, so the next step starts from
            // the true place.
            var p = Vector3.Lerp(body.previousPosition, body.physicsPosition, Time.FixedAlpha);
            body.Transform.Position = p;
            body.lastWritten = body.Transform.Position;
        }
    }
}
