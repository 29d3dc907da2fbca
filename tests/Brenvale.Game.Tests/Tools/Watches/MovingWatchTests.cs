using Brenvale.Game.Tests.Ui;

namespace Brenvale.Game.Tests.Tools.Watches;

/// <summary>The watch over what plays to move: an animator whose clip moves nothing it finds and an effect that emits
/// nothing are found; a clip that moves its object, one played to its end, a hidden one and an effect that emits are
/// not.</summary>
[Collection(GameState.Name)]
public class MovingWatchTests
{
    /// <summary>A turn once round in a second, of the object at <paramref name="path"/> ("" for the animator's own).</summary>
    static AnimationClip Turn(string path, bool loop = true, float length = 1) =>
        new AnimationClip("turn", length, loop).Track(
            path,
            AnimatedProperty.RotationZ,
            AnimationCurve.Linear(0, 0, length, 360)
        );

    /// <summary>Plays four seconds with <paramref name="plant"/> on the screen; gives the finds.</summary>
    static List<string> Play(Action<SceneObject> plant)
    {
        using var rig = new UiRig("cvsMainMenu");
        var o = new SceneObject("imgLight");
        o.Transform.SetParent(rig.Switcher.curUi!.Transform, false);
        plant(o);
        var w = new MovingWatch();
        var found = new List<string>();
        for (var t = 0f; t < 4; t += rig.Host.FrameSeconds)
        {
            rig.Host.Frame();
            found.AddRange(w.TakeNew());
        }
        found.AddRange(w.Finish());
        return found;
    }

    public static TheoryData<string, Action<SceneObject>, string?> Cases =>
        new()
        {
            {
                "a clip that turns a child the object does not have",
                o => o.AddComponent<Animator>().AddState("turn", Turn("rays")),
                "animator playing that moves nothing for 3 s: UiCvsManager/cvsMainMenu/imgLight (Animator, state \"turn\")"
            },
            {
                "an effect that emits into no room",
                o =>
                {
                    var p = o.AddComponent<ParticleSystem>();
                    p.MaxParticles = 0;
                },
                "effect playing that moves nothing for 3 s: UiCvsManager/cvsMainMenu/imgLight (ParticleSystem)"
            },
            {
                "a clip that turns its object",
                o => o.AddComponent<Animator>().AddState("turn", Turn("")),
                null
            },
            {
                "a clip that turns a child it has",
                o =>
                {
                    new SceneObject("rays").Transform.SetParent(o.Transform, false);
                    o.AddComponent<Animator>().AddState("turn", Turn("rays"));
                },
                null
            },
            {
                "a clip played to its end",
                o =>
                    o.AddComponent<Animator>()
                        .AddState("turn", Turn("", loop: false, length: 0.5f)),
                null
            },
            {
                "a hidden object",
                o =>
                {
                    o.AddComponent<Animator>().AddState("turn", Turn("rays"));
                    o.SetActive(false);
                },
                null
            },
            { "an effect that emits", o => o.AddComponent<ParticleSystem>(), null },
        };

    [Theory]
    [MemberData(nameof(Cases))]
    public void What_plays_and_moves_nothing_is_found(
        string what,
        Action<SceneObject> plant,
        string? find
    ) =>
        Assert.True(
            find is null ? Play(plant).Count == 0 : Play(plant).SequenceEqual([find]),
            what
        );
}
