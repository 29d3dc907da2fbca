/*
 * Steps an animator with three states through a headless host and checks its current state, the
 * events its clips fired and how far the lid turned. Build wires the clips and transitions, then
 * the test sets parameters and runs frames between checks. Clip events report through a Chest on
 * the animated object, so it must be there before they fire.
 */
using Brenvale.Engine.Testing;

namespace Brenvale.Engine.Tests.Animation;

public class AnimatorTests
{
    sealed class Chest : Component
    {
        public readonly List<string> Heard = new();
    }

    static Animator Build(SceneObject model)
    {
        // The open clip's track finds this child by name, so both must say "lid".
        new SceneObject("lid", model.Transform);
        var idle = new AnimationClip("idle", 1, loop: true);
        var open = new AnimationClip("open", 0.5f)
            .Track("lid", AnimatedProperty.RotationX, AnimationCurve.Linear(0, 0, 0.5f, -90))
            .Event(0.5f, a => a.GetComponent<Chest>()!.Heard.Add("open"));
        var pop = new AnimationClip("pop", 0.2f).Event(
            0.1f,
            a => a.GetComponent<Chest>()!.Heard.Add("pop")
        );
        var animator = model.AddComponent<Animator>();
        animator.AddState("idle", idle).AddState("open", open).AddState("pop", pop);
        animator.AddTransition(
            new AnimatorTransition(
                "idle",
                "open",
                new AnimatorCondition("Open", AnimatorConditionMode.If)
            )
        );
        // With a null source, Pop can interrupt open, the state the test is in when it sets the
        // trigger.
        animator.AddTransition(
            new AnimatorTransition(
                null,
                "pop",
                new AnimatorCondition("Pop", AnimatorConditionMode.If)
            )
        );
        animator.AddTransition(new AnimatorTransition("pop", "open") { ExitTime = 1 });
        return animator;
    }

    [Fact]
    public void Parameters_and_triggers_choose_states_and_events_call_back()
    {
        using var host = new HeadlessHost(0.1f);
        var model = new SceneObject("chest");
        var chest = model.AddComponent<Chest>();
        var animator = Build(model);
        host.Frames(3);
        Assert.Equal("idle", animator.CurrentState);

        animator.SetBool("Open", true);
        // Six frames of 0.1 s outlast the 0.5 s clip, so its end event fires, and just once as the
        // clip does not loop.
        host.Frames(6);
        Assert.Equal("open", animator.CurrentState);
        Assert.Equal(["open"], chest.Heard);
        // The curve ends at -90 degrees, which reads back as 270.
        Assert.Equal(270, model.Transform.Find("lid")!.LocalEulerAngles.X, 1);

        animator.SetTrigger("Pop");
        host.Frames(2);
        Assert.Equal(["open", "pop"], chest.Heard);
        host.Frames(2);
        // The trigger was used up: after the pop the state goes back to open and stays there.
        Assert.Equal("open", animator.CurrentState);
        // Returning to open plays its clip from the start, so its end event is heard again.
        host.Frames(5);
        Assert.Equal(["open", "pop", "open"], chest.Heard);
    }
}
