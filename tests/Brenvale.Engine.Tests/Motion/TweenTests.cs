/*
 * Steps tweens through a headless host with a fixed frame length, so each expected value follows
 * from the number of frames times the step. The tests start tweens through the static Tween
 * methods, let host frames advance them, then read the target's transform or alpha and the logs
 * filled by callbacks. They cover easing, the timeline of a sequence, loops, unscaled time,
 * killing, and what happens when a target is destroyed before its tween has ended.
 */
using Brenvale.Engine.Testing;
using Brenvale.Engine.Ui;

namespace Brenvale.Engine.Tests.Motion;

public class TweenTests
{
    sealed class Box : Graphic { }

    [Fact]
    public void Default_ease_is_out_quad_and_the_tween_ends_exactly()
    {
        using var host = new HeadlessHost(0.25f);
        var o = new SceneObject("o");
        var done = 0;
        Tween.MoveLocal(o.Transform, new Vector3(4, 0, 0), 1).OnComplete(() => done++);
        // A quarter of the way, OutQuad gives 1 - 0.75² = 0.4375, so x is 1.75 and not the linear
        // 1.
        host.Frame();
        Assert.Equal(4 * Easing.Evaluate(Ease.OutQuad, 0.25f), o.Transform.LocalPosition.X, 4);
        // Five frames make 1.25 s for a 1 s tween. The overshoot must land on exactly 4, hence no
        // tolerance, and must not call OnComplete again.
        host.Frames(4);
        Assert.Equal(4, o.Transform.LocalPosition.X);
        Assert.Equal(1, done);
    }

    [Fact]
    public void Sequence_steps_take_their_start_values_when_they_begin()
    {
        using var host = new HeadlessHost(0.1f);
        var o = new SceneObject("o");
        var log = new List<string>();
        var seq = Tween.Sequence();
        // The timeline in seconds: move and scale 0 to 0.5, the inserted value 0.1 to 0.2, a pause
        // to 0.7, then the callback, and the last move 0.7 to 0.9.
        seq.Append(Tween.MoveLocalX(o.Transform, 1, 0.5f).SetEase(Ease.Linear));
        seq.Join(Tween.Scale(o.Transform, 2, 0.5f).SetEase(Ease.Linear));
        seq.AppendInterval(0.2f);
        seq.AppendCallback(() => log.Add($"cb x={o.Transform.LocalPosition.X:0.###}"));
        // Begins at 0.7 s from wherever x is then.
        seq.Append(Tween.MoveLocalX(o.Transform, 3, 0.2f).SetEase(Ease.Linear));
        seq.Insert(0.1f, Tween.Value(0, 1, 0.1f, v => log.Add($"v{v:0.#}")));
        seq.OnComplete(() => log.Add("done"));
        host.Frames(3);
        Assert.Equal(0.3f * 2, o.Transform.LocalPosition.X, 3);
        // This disturbs x in the middle of the first move. That move keeps the start value it took
        // at 0 s, so it overwrites the change and the callback still sees x=1.
        o.Transform.LocalPosition = new Vector3(0.5f, 0, 0);
        host.Frames(6);
        Assert.Equal(3, o.Transform.LocalPosition.X, 3);
        Assert.Equal(new Vector3(2), o.Transform.LocalScale);
        Assert.Contains("cb x=1", log);
        Assert.Equal("done", log[^1]);
        // The inserted tween must not be run again on later frames once it has reached its end, or
        // v1 would be logged more than once.
        Assert.Single(log, l => l == "v1");
    }

    [Fact]
    public void Loops_restart_or_yoyo()
    {
        using var host = new HeadlessHost(0.25f);
        var o = new SceneObject("o");
        Tween.MoveLocalX(o.Transform, 1, 1).SetEase(Ease.Linear).SetLoops(2, LoopType.Yoyo);
        // 1.5 s is half way through the second loop, which runs backwards from 1, so x is 0.5. At
        // 2 s it is back at its start.
        host.Frames(6);
        Assert.Equal(0.5f, o.Transform.LocalPosition.X, 3);
        host.Frames(2);
        Assert.Equal(0, o.Transform.LocalPosition.X, 3);
    }

    [Fact]
    public void Unscaled_tweens_run_while_paused_and_kill_by_target_stops_them()
    {
        using var host = new HeadlessHost(0.5f);
        var a = new SceneObject("a");
        var b = new SceneObject("b");
        Tween.MoveLocalX(a.Transform, 1, 1).SetEase(Ease.Linear).SetUnscaled();
        Tween.MoveLocalX(b.Transform, 1, 1).SetEase(Ease.Linear);
        // Scaled time now stands still, so only the tween marked unscaled gets the 0.5 s of the
        // next frame.
        Time.TimeScale = 0;
        host.Frame();
        Assert.Equal(0.5f, a.Transform.LocalPosition.X, 3);
        Assert.Equal(0, b.Transform.LocalPosition.X);
        // The tween was started on the Transform, yet it is found by its SceneObject. The return
        // value is the number of tweens killed, and x stays where it was instead of jumping to the
        // end.
        Assert.Equal(1, Tween.KillAll(a));
        host.Frame();
        Assert.Equal(0.5f, a.Transform.LocalPosition.X, 3);
    }

    [Fact]
    public void Tweens_run_on_inactive_targets_and_end_silently_with_destroyed_ones()
    {
        using var host = new HeadlessHost(0.25f);
        var canvas = new SceneObject("c", ui: true);
        canvas.AddComponent<Canvas>();
        var img = new SceneObject("img", canvas.Transform, ui: true).AddComponent<Box>();
        img.SceneObject.SetActive(false);
        var completed = false;
        Tween.Fade(img, 0, 1).SetEase(Ease.Linear).OnComplete(() => completed = true);
        host.Frame();
        Assert.Equal(0.75f, img.Alpha, 3);
        SceneObject.Destroy(img.SceneObject);
        // These frames bring the total to 1 s, when the fade would have completed had its target
        // lived.
        host.Frames(3);
        Assert.False(completed);
    }

    [Fact]
    public void A_sequence_whose_target_is_destroyed_ends_silently()
    {
        using var host = new HeadlessHost(0.25f);
        var a = new SceneObject("a");
        var b = new SceneObject("b");
        var log = new List<string>();
        var seq = Tween.Sequence();
        seq.Append(Tween.MoveLocalX(a.Transform, 1, 0.5f));
        seq.Append(Tween.MoveLocalX(b.Transform, 1, 0.5f));
        seq.AppendCallback(() => log.Add("callback"));
        seq.OnComplete(() => log.Add("done"));
        host.Frame();
        // At 0.25 s the first move is still running and b's step has not begun. The sequence
        // carries on until it needs b, which is why a still reaches 1 while neither the callback
        // nor OnComplete runs.
        SceneObject.Destroy(b);
        host.Frames(6);
        Assert.Empty(log);
        Assert.True(seq.IsKilled);
        Assert.True(seq.LostTarget);
        Assert.Equal(1, a.Transform.LocalPosition.X, 3);
    }

    [Fact]
    public void A_looping_sequence_whose_target_goes_between_loops_ends_and_lets_go_of_it()
    {
        // A button's pulse: grow, shrink, a pause, a thousand times; its screen is unloaded during the pause.
        using var host = new HeadlessHost(0.25f);
        var button = new SceneObject("button");
        var pulse = Tween
            .Sequence()
            .Append(Tween.Scale(button.Transform, 1.2f, 0.5f))
            .Append(Tween.Scale(button.Transform, 1f, 0.5f))
            .AppendInterval(1)
            .SetLoops(1000, LoopType.Restart);
        // One loop lasts 2 s, so 1.25 s falls inside the pause, when no step is touching the
        // button. The 3 s that follow cross into the next loop, where the loss has to be noticed.
        host.Frames(5);
        SceneObject.Destroy(button);
        host.Frames(12);
        Assert.True(pulse.IsKilled);
        Assert.True(pulse.LostTarget);
        Assert.Equal(0, TweenRunner.Count);
    }

    [Fact]
    public void A_turn_to_minus_180_then_minus_360_is_one_full_turn()
    {
        using var host = new HeadlessHost(0.1f);
        var o = new SceneObject("spin");
        var seq = Tween.Sequence();
        seq.Append(
            Tween
                .RotateLocal(o.Transform, new Vector3(0, 0, -180), 0.4f, RotateMode.Beyond360)
                .SetEase(Ease.Linear)
        );
        // This step must start from -180, not from the equal angle 180. Starting at 180 would make
        // it one and a half turns, 135 degrees a frame, and the fifth reading would be 45 instead
        // of 135.
        seq.Append(
            Tween
                .RotateLocal(o.Transform, new Vector3(0, 0, -360), 0.4f, RotateMode.Beyond360)
                .SetEase(Ease.Linear)
        );
        var angles = new List<float>();
        for (var i = 0; i < 8; i++)
        {
            host.Frame();
            angles.Add(o.Transform.LocalEulerAngles.Z);
        }
        // Clockwise in even steps of 45 degrees: 315, 270, ..., 0.
        var expected = new[] { 315f, 270, 225, 180, 135, 90, 45, 0 };
        for (var i = 0; i < 8; i++)
            Assert.Equal(expected[i], angles[i], 1);
    }
}
