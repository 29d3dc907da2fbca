namespace Brenvale.Game;

/// <summary>
/// The aiming stick: press, hold and steer; the knob's offset from the floating centre sets how fast the bow turns.
/// Stored inertia can hold the deflection while the finger slides back, and attenuation can shed it faster.
/// </summary>
public class AcheryVirtualJoy : VirtualJoy
{
    /// <summary>Maps an attenuation setting to the attenuation coefficient.</summary>
    public AnimationCurve curveAttenuation = AnimationCurve.Linear(0, 0.1f, 1, 1);

    /// <summary>Maps an inertia setting to the inertia coefficient.</summary>
    public AnimationCurve curveInertia = AnimationCurve.Linear(0, 0, 1, 1);
    public float attenuationCoefficient = 0.5f;

    /// <summary>The deflection (design units) at the previous step.</summary>
    public float lastDistance;

    /// <summary>Extra centre shift per unit the finger moves back toward the centre.</summary>
    public float avgAttenuation;
    public float inertiaCoefficient = 0.2f;

    /// <summary>Stored inertia from pushes past the rim, design units.</summary>
    public float inertiaAccumulate;
    public float maxInertiaAccumulate;

    /// <summary>Stored inertia from moving outward, design units.</summary>
    public float baseInertia;
    public float maxBaseInertia;

    protected override void Update() => FixedUpdateProc();

    public override void AwakeProc()
    {
        base.AwakeProc();
        lastDistance = 0;
    }

    public override void ReleaseToEndControl()
    {
        base.ReleaseToEndControl();
        lastDistance = 0;
        inertiaAccumulate = 0;
    }

    public override void TouchToControl(Vector3 curpos)
    {
        var dir = curpos - m_center;
        var d = dir.Length();
        var r = m_joyBoardRound;
        if (d > r)
        {
            dir = AdjustCenterAfterForwardTouchOutRadio(dir);
            lastDistance = r;
        }
        else if (d < lastDistance - 0.01f)
            dir = AdjustCenterAfterBackTouch(d, curpos, dir);
        else if (d > lastDistance + 0.01f)
        {
            AddBaseInerita();
            lastDistance = d;
        }
        PlaceKnob(dir);
        UpdateValueToInputManager(dir);
    }

    /// <summary>The finger went past the rim: a swipe stick's centre follows it and the overshoot is stored; returns the clamped deflection.</summary>
    public Vector3 AdjustCenterAfterForwardTouchOutRadio(Vector3 dir)
    {
        var n = Vector3.Normalize(dir) * m_joyBoardRound;
        if (controlType == ControlType.Swipe)
        {
            var outside = dir - n;
            m_center = BasePosition + outside;
            MoveBase(m_center);
            AddInertia(outside);
        }
        return n;
    }

    /// <summary>The finger came back toward the centre: stored inertia holds the deflection, attenuation sheds it; returns the new deflection.</summary>
    public Vector3 AdjustCenterAfterBackTouch(float d, Vector3 curpos, Vector3 dir)
    {
        var nl = lastDistance;
        var r = CunteractiInertia(ref baseInertia, d, dir, ref nl);
        if (r > 0)
            r = CunteractiInertia(ref inertiaAccumulate, d, dir, ref nl);
        Vector3 centre;
        if (avgAttenuation < 100 && r * avgAttenuation <= dir.Length() - 0.001f)
            centre = BasePosition + Normalized(dir) * (r * avgAttenuation);
        else
            centre = curpos;
        m_center = centre;
        dir = curpos - centre;
        MoveBase(centre);
        lastDistance = dir.Length();
        return dir;
    }

    /// <summary>Uses stored inertia against a slide back of (nl - d); returns the part of the slide it did not absorb.</summary>
    public float CunteractiInertia(ref float inertia, float d, Vector3 dir, ref float nl)
    {
        var back = nl - d;
        if (inertia <= 0)
            return back;
        var rest = inertia - back;
        var u = Normalized(dir);
        var p = BasePosition;
        float result;
        if (rest >= 0)
        {
            m_center = p - u * back;
            nl = dir.Length();
            result = 0;
        }
        else
        {
            m_center = p - u * inertia;
            nl -= inertia;
            result = back - inertia;
        }
        MoveBase(m_center);
        inertia = MathF.Max(rest, 0);
        return result;
    }

    static Vector3 Normalized(Vector3 v) => v == Vector3.Zero ? Vector3.Zero : Vector3.Normalize(v);

    public void AddInertia(Vector3 inertia) =>
        inertiaAccumulate = MathF.Min(maxInertiaAccumulate, inertiaAccumulate + inertia.Length());

    public void AddInertia(float inertia) => inertiaAccumulate += inertia;

    public void AddBaseInerita() => baseInertia = maxBaseInertia;

    public void SetAttenuation(float attenuation)
    {
        var a = curveAttenuation.Evaluate(attenuation);
        if (a <= GameConfig.minAttenuation)
            a = GameConfig.minAttenuation;
        attenuationCoefficient = a;
        avgAttenuation = a < 0.1f ? 10000 : (1 - a) / a;
    }

    public void SetInertia(float inertia)
    {
        var c = curveInertia.Evaluate(inertia);
        inertiaCoefficient = c;
        inertiaAccumulate = 0;
        maxInertiaAccumulate = c * m_joyBoardRound * 0.5f;
        maxBaseInertia = c * m_joyBoardRound * 0.4f;
        baseInertia = 0;
    }

    public void ResetMoveParam(Vector3 mousePos)
    {
        if (joyboard != null)
            joyboard.Transform.LocalPosition = m_basePos;
        PlaceKnob(Vector3.Zero);
        GameInputManager.gameInput.SetValue(axesNameX, 0);
        GameInputManager.gameInput.SetValue(axesNameY, 0);
        GameInputManager.gameInput.SetValue(shootPressName, 0);
        lastDistance = inertiaAccumulate = baseInertia = 0;
        m_center = mousePos;
        MoveBase(mousePos);
    }
}
