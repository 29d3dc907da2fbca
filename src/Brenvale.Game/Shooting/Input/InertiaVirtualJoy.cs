/*
 * Turns finger movement into a velocity that its reader polls. OnPointerDown picks the touch to
 * follow; the reader then calls UpdateInput once a frame and takes the result from GetMoveSpeed.
 * Each update measures the step since lastTouchPos, derives targetMoveSpeed from it and brings
 * moveSpeed toward that target. Rises are limited by moveAcceleration, while falls and changes of
 * direction apply at once. When the touch is gone, both speeds return to zero.
 */
using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>A swipe pad that turns the speed of the finger into a turning speed that builds up with acceleration.</summary>
public class InertiaVirtualJoy
    : Component,
        IPointerClickHandler,
        IPointerDownHandler,
        IPointerEnterHandler,
        IPointerExitHandler,
        IPointerUpHandler
{
    /// <summary>The output speed.</summary>
    public Vector3 moveSpeed;
    public Vector3 targetMoveSpeed;

    /// <summary>Growth of the speed's length per second.</summary>
    public float moveAcceleration = 10;
    public bool isPress;
    public Vector3 curTouchPos,
        lastTouchPos;
    public float maxSpeed = 30;

    /// <summary>Design units per second that make a speed of 1: 0.8/6 of the screen width.</summary>
    public float touchSpeedStandard = Screen.Width * 0.8f / 6;
    public int touchid = -1;

    protected override void Awake() => AwakeProc();

    public virtual void OnPointerClick(PointerEventData e) { }

    public virtual void OnPointerEnter(PointerEventData e) { }

    public virtual void OnPointerExit(PointerEventData e) { }

    public virtual void OnPointerUp(PointerEventData e) { }

    public virtual void AwakeProc()
    {
        ResetMoveParam();
        // These assignments replace the field initialisers, so the cap after Awake is 6, not 30,
        // and a value set earlier is lost.
        maxSpeed = 6;
        moveAcceleration = 10;
        touchSpeedStandard = Screen.Width * 0.8f / 6;
    }

    public virtual void OnPointerDown(PointerEventData e)
    {
        if (isPress)
            return;
        isPress = true;
        foreach (var t in Input.Touches)
            if (Vector2.Distance(t.Position, e.Position) < 0.01f)
            {
                touchid = t.FingerId;
                // Both positions start at the touch, so the first step does not measure a jump
                // from an older place.
                curTouchPos = lastTouchPos = new Vector3(t.Position, 0);
                break;
            }
    }

    /// <summary>Called by its reader every frame.</summary>
    public void UpdateInput()
    {
        foreach (var t in Input.Touches)
            if (t.FingerId == touchid)
            {
                curTouchPos = new Vector3(t.Position, 0);
                TouchToControl();
                return;
            }
        ReleaseToOverControl();
    }

    public Vector3 GetMoveSpeed() => moveSpeed;

    public void TouchToControl()
    {
        var delta = curTouchPos - lastTouchPos;
        var dt = Time.DeltaTime;
        // With a screen width of 1500 the standard is 200, so 12 units in 0.02 s are 600 units per
        // second, a speed of 3. A zero frame time gives 0 instead of a division by zero.
        var speed = dt > 0 ? delta.Length() / touchSpeedStandard / dt : 0;
        // A finger held still leaves the target as it was, so the speed carries on until the touch
        // ends.
        if (speed >= 0.01f)
            targetMoveSpeed =
                Vector3.Normalize(delta) * (speed > maxSpeed - 0.01f ? maxSpeed : speed);
        var target = targetMoveSpeed.Length();
        var m = moveSpeed.Length();
        if (m >= target)
            moveSpeed = targetMoveSpeed;
        else
        {
            // At 10 per second and 0.02 s a frame the length grows by 0.2, so 0 to 3 takes about
            // 15 frames; the snap that follows also catches an overshoot.
            m += moveAcceleration * dt;
            if (target - m < 0.01f)
                m = target;
            moveSpeed = target > 0 ? Vector3.Normalize(targetMoveSpeed) * m : Vector3.Zero;
        }
        lastTouchPos = curTouchPos;
    }

    /// <summary>The other form: the speed's length eases toward the finger's speed, capped at <see cref="maxSpeed"/>.</summary>
    public void TouchToControl1()
    {
        var delta = curTouchPos - lastTouchPos;
        var dt = Time.DeltaTime;
        var speed = dt > 0 ? delta.Length() / dt * 0.1f : 0;
        if (speed >= 0.01f)
        {
            var m = moveSpeed.Length();
            // Within 0.01 of the finger's speed the length is kept and only the direction changes.
            if (m > speed + 0.01f)
            {
                m -= moveAcceleration * dt;
                if (m < 0.01f)
                    m = 0;
            }
            else if (m < speed - 0.01f)
            {
                m += moveAcceleration * dt;
                if (maxSpeed - m < 0.01f)
                    m = maxSpeed;
            }
            moveSpeed = Vector3.Normalize(delta) * m;
        }
        lastTouchPos = curTouchPos;
    }

    public void ReleaseToOverControl()
    {
        isPress = false;
        ResetMoveParam();
    }

    public void ResetMoveParam()
    {
        moveSpeed = targetMoveSpeed = Vector3.Zero;
        curTouchPos = lastTouchPos = Vector3.Zero;
    }

    public void ResetMoveParam(Vector3 mousePos)
    {
        moveSpeed = targetMoveSpeed = Vector3.Zero;
        curTouchPos = lastTouchPos = mousePos;
    }
}
