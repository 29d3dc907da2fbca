/*
 * Follows one touch and writes its offset from a centre into the shared GameInputManager.gameInput
 * table. OnPointerDown records the touch and raises the press value; after that each
 * FixedUpdateProc looks the touch up again and calls TouchToControl while it exists, or
 * ReleaseToEndControl once it is gone. m_center and the base's position have to move together,
 * because deflections are measured from the first and the knob is drawn from the second.
 * Subclasses change the steering by overriding the virtual steps.
 */
using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>An on-screen stick: a base and a knob that follow the finger that pressed the stick's area and write its deflection as axis values.</summary>
public class VirtualJoy
    : Component,
        IPointerClickHandler,
        IPointerDownHandler,
        IPointerEnterHandler,
        IPointerExitHandler,
        IPointerUpHandler
{
    public AxesType axesUse;
    public ControlType controlType = ControlType.Swipe;
    public string axesNameX = "MoveX";
    public string axesNameY = "MoveY";
    public string shootPressName = "PressShoot";

    /// <summary>The axis value at full deflection.</summary>
    public float axesValueMax = 1;
    public SceneObject? joyboard;
    public SceneObject? joy;

    /// <summary>Finger id of the touch being followed; -1 when none.</summary>
    public int m_touchid = -1;
    public bool m_isPress;

    /// <summary>Screen position (design units) of the stick's centre.</summary>
    public Vector3 m_center;

    /// <summary>The stick's radius in design units: half the base's width.</summary>
    public float m_joyBoardRound;
    public bool m_useX = true;
    public bool m_useY = true;
    public Vector3 m_basePos;

    protected override void Awake() => AwakeProc();

    protected override void FixedUpdate() => FixedUpdateProc();

    public virtual void OnPointerClick(PointerEventData e) { }

    public virtual void OnPointerEnter(PointerEventData e) { }

    public virtual void OnPointerExit(PointerEventData e) { }

    /// <summary>
    /// The release is not taken from this event: FixedUpdateProc ends the hold when the followed
    /// touch is missing.
    /// </summary>
    public virtual void OnPointerUp(PointerEventData e) { }

    protected Vector3 BasePosition => joyboard?.Transform.Position ?? m_center;

    /// <summary>Puts the base's centre at a screen position.</summary>
    protected void MoveBase(Vector3 screen)
    {
        if (joyboard != null)
            joyboard.Transform.Position = screen with { Z = 0 };
    }

    /// <summary>Shows the knob at the centre moved by a deflection.</summary>
    protected void PlaceKnob(Vector3 dir)
    {
        if (joy != null)
            joy.Transform.Position = (BasePosition + dir) with { Z = 0 };
    }

    public virtual void AwakeProc()
    {
        if (joyboard != null)
        {
            // The rest place is kept in local coordinates, as ReleaseToEndControl restores it,
            // while m_center is in screen coordinates like the touches.
            m_basePos = joyboard.Transform.LocalPosition;
            m_center = joyboard.Transform.Position;
            if (joyboard.GetComponent<Graphic>() is { } g)
                g.RaycastTarget = false;
        }
        if (joy?.GetComponent<Graphic>() is { } k)
            k.RaycastTarget = false;
        if (GameInputManager.gameInputType == GameInputManager.GameInputType.KeyMouse)
            return;
        m_joyBoardRound = joyboard?.Transform is RectTransform rt ? rt.Width / 2 : m_joyBoardRound;
        m_useX = axesUse != AxesType.Vertical;
        m_useY = axesUse != AxesType.Horizontal;
    }

    public virtual void OnPointerDown(PointerEventData e)
    {
        if (m_isPress)
            return;
        var press = new Vector3(e.Position, 0);
        // Relative and Swipe start with no deflection wherever the finger lands; Absolute keeps
        // its centre, so an off-centre press deflects at the next step.
        if (controlType != ControlType.Absolute)
        {
            m_center = press;
            MoveBase(press);
            PlaceKnob(Vector3.Zero);
        }
        m_isPress = true;
        // If no touch lies at the press position, the id stays -1 and the next step ends the hold
        // unless a touch has that id.
        m_touchid = -1;
        foreach (var t in Input.Touches)
            if (Vector2.Distance(t.Position, e.Position) < 0.01f)
            {
                m_touchid = t.FingerId;
                break;
            }
        GameInputManager.gameInput.SetValue(shootPressName, 1);
    }

    public virtual void FixedUpdateProc()
    {
        if (!m_isPress)
            return;
        if (CheckHasInput(out var pos))
            TouchToControl(pos);
        else
            ReleaseToEndControl();
    }

    /// <summary>Finds the followed touch; its screen position goes into <paramref name="pressPositon"/>.</summary>
    public bool CheckHasInput(out Vector3 pressPositon)
    {
        foreach (var t in Input.Touches)
            if (t.FingerId == m_touchid)
            {
                pressPositon = new Vector3(t.Position, 0);
                return true;
            }
        pressPositon = Vector3.Zero;
        return false;
    }

    public virtual void TouchToControl(Vector3 curpos)
    {
        var dir = curpos - m_center;
        if (dir.Length() < 0.04f)
            return;
        var r = m_joyBoardRound;
        if (dir.Length() > r)
        {
            var n = Vector3.Normalize(dir) * r;
            if (controlType == ControlType.Swipe)
            {
                // With a radius of 120 and the finger 150 to the right, the centre moves 30 to the
                // right, which leaves the finger exactly on the rim. The other control types only
                // clamp.
                m_center = BasePosition + (dir - n);
                MoveBase(m_center);
            }
            dir = n;
        }
        PlaceKnob(dir);
        UpdateValueToInputManager(dir);
    }

    /// <summary>Writes a deflection (design units) as axis values; the rim gives <see cref="axesValueMax"/>.</summary>
    public void UpdateValueToInputManager(Vector3 vp)
    {
        // For a radius of 120 and a maximum of 1, a deflection of (60, -120) writes 0.5 and -1. A
        // radius of 0 divides by 1 instead, and an axis not in use is written as 0.
        var r = m_joyBoardRound > 0 ? m_joyBoardRound : 1;
        GameInputManager.gameInput.SetValue(axesNameX, m_useX ? vp.X * axesValueMax / r : 0);
        GameInputManager.gameInput.SetValue(axesNameY, m_useY ? vp.Y * axesValueMax / r : 0);
    }

    public virtual void ReleaseToEndControl()
    {
        m_isPress = false;
        m_touchid = -1;
        // The base goes back first, since the centre and the knob are then both placed from its
        // position.
        if (joyboard != null)
            joyboard.Transform.LocalPosition = m_basePos;
        m_center = BasePosition;
        PlaceKnob(Vector3.Zero);
        GameInputManager.gameInput.SetValue(axesNameX, 0);
        GameInputManager.gameInput.SetValue(axesNameY, 0);
        GameInputManager.gameInput.SetValue(shootPressName, 0);
    }

    /// <summary>
    /// Scales the current radius, so calls add up: 0.5 twice turns 120 into 30. The drawn base
    /// keeps its size.
    /// </summary>
    public void SetJoyRound(float roundScale) => m_joyBoardRound *= roundScale;
}
