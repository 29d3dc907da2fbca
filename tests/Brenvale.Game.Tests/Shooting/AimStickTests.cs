/*
 * Checks the on-screen aiming stick from finger to game input. The nested Stick builds a headless
 * host with one joystick, moves a pointer over it and reads back the axes and the shoot button
 * from GameInputManager. That input is static, so disposing of a Stick resets it and the next test
 * starts with nothing pressed. Offsets are given in pixels and the expected deflection is the
 * offset divided by the radius R.
 */
using System.Numerics;
using Brenvale.Engine;
using Brenvale.Engine.Testing;
using Brenvale.Engine.Ui;

namespace Brenvale.Game.Tests.Shooting;

/// <summary>The aiming stick turns a held finger into "MoveX", "MoveY" and "PressShoot".</summary>
public class AimStickTests
{
    const float R = AimJoystickLayout.Radius;

    /// <summary>The stick of a match scene on its own canvas; a press at the screen's middle.</summary>
    sealed class Stick : IDisposable
    {
        public readonly HeadlessHost host = new(1 / 30f);
        public readonly AcheryVirtualJoy joy;

        /// <summary>The stick's resting centre, where an absolute stick must be pressed.</summary>
        public static readonly Vector2 Press = new(320, Screen.Height / 4);

        public Stick(ControlType type = ControlType.Swipe, AxesType axes = AxesType.Both)
        {
            // The input must be in touch mode before the stick is built, and the type and axes
            // must be set before AwakeProc starts it up.
            GameInputManager.SwitchInputType(GameInputManager.GameInputType.Touch);
            joy = AimJoystickLayout.Build().GetComponentInChildren<AcheryVirtualJoy>()!;
            joy.controlType = type;
            joy.axesUse = axes;
            joy.AwakeProc();
            host.Frame();
        }

        public static float X => GameInputManager.GetAxis("MoveX");
        public static float Y => GameInputManager.GetAxis("MoveY");
        public static bool Pressed => GameInputManager.GetButton("PressShoot");

        public Stick Down()
        {
            // The press goes in as a real pointer event; the frames after it let the stick take it
            // up.
            host.PointerDown(Press);
            host.Frames(2);
            return this;
        }

        /// <summary>
        /// The offset counts from the press point and not from the last position, so To 60 and then
        /// To 40 is a slide back of 20.
        /// </summary>
        public Stick To(Vector2 offset)
        {
            host.PointerMove(Press + offset);
            host.Frames(2);
            return this;
        }

        public void Dispose()
        {
            GameInputManager.gameInput.Reset();
            host.Dispose();
        }
    }

    /// <summary>
    /// At 1.5 R a swipe stick moves its centre by the 0.5 R overshoot, which puts the finger back
    /// on the rim; the other two keep their centre and cap the deflection at 1.
    /// </summary>
    [Theory]
    [InlineData(ControlType.Swipe, 0.5f)]
    [InlineData(ControlType.Relative, 0)]
    [InlineData(ControlType.Absolute, 0)]
    public void Past_the_rim_the_deflection_is_full_and_only_a_swipe_stick_follows_the_finger(
        ControlType type,
        float centreShift
    )
    {
        using var s = new Stick(type).Down();
        var centre = s.joy.m_center;
        s.To(new Vector2(1.5f * R, 0));
        Assert.True(Stick.Pressed);
        Assert.Equal(1, Stick.X, 3);
        Assert.Equal(0, Stick.Y, 3);
        Assert.Equal(centreShift * R, s.joy.m_center.X - centre.X, 1);
    }

    [Fact]
    public void A_horizontal_stick_never_writes_the_vertical_axis()
    {
        using var s = new Stick(axes: AxesType.Horizontal).Down().To(new Vector2(30, 60));
        Assert.Equal(30 / R, Stick.X, 3);
        // Exact, with no tolerance: the 60 upwards must leave no trace on the axis.
        Assert.Equal(0, Stick.Y);
    }

    [Fact]
    public void Sliding_back_takes_the_deflection_down_by_the_slide_and_lifting_the_finger_zeroes_all()
    {
        using var s = new Stick().Down().To(new Vector2(60, 0));
        Assert.Equal(60 / R, Stick.X, 3);
        s.To(new Vector2(40, 0));
        Assert.Equal(40 / R, Stick.X, 3);
        s.host.PointerUp(Stick.Press + new Vector2(40, 0));
        s.host.Frames(3);
        Assert.False(Stick.Pressed);
        Assert.Equal(0, Stick.X);
        Assert.False(s.joy.m_isPress);
    }

    [Fact]
    public void With_an_attenuation_of_one_a_slide_back_sheds_twice_its_length()
    {
        using var s = new Stick();
        s.joy.avgAttenuation = 1;
        // Sliding back 10 from 60 takes off the 10 and, at an attenuation of 1, another 10, which
        // leaves 40.
        s.Down().To(new Vector2(60, 0)).To(new Vector2(50, 0));
        Assert.Equal(40 / R, Stick.X, 3);
    }

    [Fact]
    public void A_press_that_no_touch_matches_is_let_go_at_the_next_step()
    {
        using var s = new Stick();
        // Calls the handler without a pointer on the host, so there is no touch to match: the
        // press counts at first, with a touch id of -1, until the fixed step lets it go.
        s.joy.OnPointerDown(new PointerEventData());
        Assert.True(Stick.Pressed);
        Assert.Equal(-1, s.joy.m_touchid);
        s.joy.FixedUpdateProc();
        Assert.False(Stick.Pressed);
    }
}
