using System.Numerics;
using System.Runtime.CompilerServices;
using System.Text;
using Brenvale.Engine;
using Brenvale.Game.Tests.App;

namespace Brenvale.Game.Tests.Journeys;

/// <summary>
/// What a desktop screen shows of the shot: at any frame rate the view turns with the aim and flies with the arrow
/// by each frame's own time, never standing still and never jumping a step, while the rules keep their fixed
/// steps and a seeded match plays out exactly as it always has.
/// </summary>
[Collection(GameState.Name)]
public class SmoothMotionJourney
{
    /// <summary>The angle between two rotations, precise for small ones.</summary>
    static double Degrees(Quaternion a, Quaternion b)
    {
        var d = Quaternion.Conjugate(a) * b;
        var sin = Math.Sqrt((double)d.X * d.X + (double)d.Y * d.Y + (double)d.Z * d.Z);
        return 2 * Math.Asin(Math.Min(1, sin)) * 180 / Math.PI;
    }

    /// <summary>One drawn frame: its scaled seconds, the view's and the bow's drawn placement, and what the rules hold
    /// of the flight: where the arrow and the view stand and how fast the arrow flies.</summary>
    readonly record struct Drawn(
        float Seconds,
        Vector3 View,
        Quaternion ViewTurn,
        Quaternion Bow,
        Vector3 Arrow,
        Vector3 RulesView,
        Vector3 ArrowVelocity
    );

    /// <summary>The frame intervals a screen gives: steady rates that are no whole part of the 0.02 s step, and an
    /// uneven one, from 5 to 30 ms a frame.</summary>
    public static TheoryData<string> Rates => ["30", "45", "60", "144", "uneven"];

    static Func<float> Intervals(string rate)
    {
        if (rate != "uneven")
            return () => 1f / int.Parse(rate);
        var random = new Random(7);
        return () => 0.005f + 0.025f * (float)random.NextDouble();
    }

    [Theory]
    [MemberData(nameof(Rates))]
    public void The_view_turns_with_the_aim_and_flies_with_the_arrow_by_each_frame_s_time(
        string rate
    )
    {
        using var p = Player.OnMainMenu();
        p.TapTrainingStage(1).Tap("btnPlay");
        p.UntilReadyToShoot();
        var gc = Archer.Match;
        var host = p.Host;
        var interval = Intervals(rate);
        void Next() => host.Frame(interval());
        var view = gc.cameraManager!.shootCamera!.Transform;
        var bow = gc.shooterManager!.Transform;
        Rigidbody? body = null;
        Drawn Look() =>
            new(
                Time.SinceStart,
                view.DrawnPosition,
                view.DrawnRotation,
                bow.DrawnRotation,
                body?.Transform.Position ?? default,
                view.Position,
                body?.Velocity ?? default
            );

        host.PointerDown(Archer.Press);
        host.Until(() => gc.getShootStatus() == ShootStatus.aiming, 2000, "a full draw");
        // Full deflection to the left, held: a steady turn, once the view has left its dead zone and trails the bow.
        var stick = SceneObject.Find("AimArea")!.GetComponent<AcheryVirtualJoy>()!;
        host.PointerMove(
            new Vector2(stick.m_center.X, stick.m_center.Y)
                - new Vector2(AimJoystickLayout.Radius, 0)
        );
        host.Until(() => view.EulerAngles.Y is > 180 and < 356, 500, "the view turning");
        Next();
        var yaw0 = bow.EulerAngles.Y;
        var step0 = Time.FixedTime;
        var turn = new List<Drawn> { Look() };
        while (Time.SinceStart - turn[0].Seconds < 0.5f)
        {
            Next();
            turn.Add(Look());
        }
        Assert.True(
            bow.EulerAngles.Y > GameConfig.maxLeftRotation,
            "the bow stayed short of its limit"
        );
        // The rate the rules turn at, from their own steps; each frame turns by it times the time since the frame
        // before, so no frame stands still and none turns a step too far.
        var turnRate = (yaw0 - bow.EulerAngles.Y) / (Time.FixedTime - step0);
        Assert.InRange(turnRate, 3, 30);
        for (var i = 1; i < turn.Count; i++)
        {
            var want = turnRate * (turn[i].Seconds - turn[i - 1].Seconds);
            var seen = Degrees(turn[i - 1].ViewTurn, turn[i].ViewTurn) / want;
            var aim = Degrees(turn[i - 1].Bow, turn[i].Bow) / want;
            Assert.True(
                seen is > 0.9 and < 1.1 && aim is > 0.9 and < 1.1,
                $"frame {i} of the turn at {rate} frames/s, {want / turnRate * 1000:F1} ms after the one before, turned the view {seen:P0} and the bow {aim:P0} of that time's turn"
            );
        }

        // The flight: from the release until the arrow strikes, while the camera keeps with it.
        host.PointerUp(Input.MousePosition);
        host.Until(() => gc.getShootStatus() == ShootStatus.shooting, 500, "the arrow flying");
        body = gc.shooterManager!.GetCurArrow()!.GetComponent<Rigidbody>()!;
        var flight = new List<Drawn>();
        Next();
        while (
            gc.getShootStatus() == ShootStatus.shooting
            && !gc.cameraManager.isFollowArrowTimeOver
            && body.DetectCollisions
        )
        {
            flight.Add(Look());
            Next();
        }
        Assert.True(flight.Count > 6, $"{flight.Count} frames of flight at {rate} frames/s");
        // The view is placed by the arrow, at the follow's offset from it: between two frames it moves as far as
        // the arrow flies at its speed in the time between them, plus what the offset changed.
        for (var i = 1; i < flight.Count; i++)
        {
            var (a, b) = (flight[i - 1], flight[i]);
            var want =
                b.ArrowVelocity * (b.Seconds - a.Seconds)
                + (b.RulesView - b.Arrow - (a.RulesView - a.Arrow));
            var seen = b.View - a.View;
            Assert.True(
                (seen - want).Length() < 0.1f * want.Length(),
                $"frame {i} of the flight at {rate} frames/s, {(b.Seconds - a.Seconds) * 1000:F1} ms after the one before, moved the view {seen.Length():F3} m where its time moves it {want.Length():F3} m"
            );
        }
    }

    /// <summary>At the end of every frame reads every placement as the renderer does, then notes what the rules
    /// hold: the status, the score, the arrows, the timers and where the bow, arrow, camera and face stand.</summary>
    sealed class Recorder : Component
    {
        public readonly StringBuilder Record = new();
        public int Frames;

        protected override void Start() => StartRoutine(Watch());

        System.Collections.IEnumerator Watch()
        {
            while (true)
            {
                yield return Wait.EndOfFrame;
                Note();
            }
        }

        void Note()
        {
            foreach (var r in Engine.Rendering.MeshRenderer.Drawn())
                _ = r.Transform.DrawnLocalToWorld;
            foreach (var c in Engine.Rendering.Camera.All)
                _ = c.Transform.DrawnRotation;
            if (TrainingArcher.Control is not { } gc)
                return;
            Frames++;
            var arrow = gc.shooterManager?.GetCurArrow()?.Transform;
            var cam = gc.cameraManager?.shootCamera?.Transform;
            // The counts as they stand, then the timers and placements to the bit, folded into one hash.
            Record
                .Append(Time.FrameCount)
                .Append(' ')
                .Append((int)gc.getShootStatus())
                .Append(' ')
                .Append(RingsManager.totalScore)
                .Append(' ')
                .Append(gc.arrowCountManager?.arrowCount);
            var s = new StringBuilder();
            s.Append(Bits(gc.aimTimeManager?.duration ?? 0)).Append(Bits(Time.TimeScale));
            Append(s, gc.shooterManager?.Transform.Rotation);
            Append(s, arrow?.Position);
            Append(s, arrow?.Rotation);
            Append(s, cam?.Position);
            Append(s, cam?.Rotation);
            Append(s, gc.bridle?.Transform.Position);
            var hash = 14695981039346656037UL;
            foreach (var ch in s.ToString())
                hash = (hash ^ ch) * 1099511628211UL;
            Record.Append(' ').Append(hash.ToString("x16")).Append('\n');
        }
    }

    /// <summary>The rule-visible record of the seeded match below, as the game played it before drawing moved
    /// between steps: a file beside this one.</summary>
    static string RecordFile([CallerFilePath] string here = "") =>
        Path.Combine(Path.GetDirectoryName(here)!, "SeededMatch.txt");

    [Fact]
    public void A_seeded_match_plays_out_frame_for_frame_as_before_while_every_frame_is_drawn()
    {
        using var p = Player.OnMainMenu();
        var holder = new SceneObject("Recorder");
        SceneObject.DontDestroyOnLoad(holder);
        var recorder = holder.AddComponent<Recorder>();
        p.Host.FrameSeconds = 1f / 60f;
        p.TapTrainingStage(1).Tap("btnPlay");
        p.UntilReadyToShoot();
        // On the face, off the centre, and over it into the sky.
        foreach (
            var shot in new[] { Vector2.Zero, new Vector2(0.25f, -0.1f), new Vector2(0, 3.2f) }
        )
        {
            p.ShootAt(shot, tolerance: 0.03f);
            var gc = Archer.Match;
            p.Until(
                () =>
                    gc.getShootStatus()
                        is ShootStatus.waitContinue
                            or ShootStatus.finish
                            or ShootStatus.Sucess
                            or ShootStatus.Fail
                            or ShootStatus.gameOver
                    || gc.getShootStatus() is ShootStatus.drawArrow or ShootStatus.idle
                        && gc.shooterManager!.isArrowNew,
                "the shot played out",
                10
            );
        }
        p.Seconds(1);
        var path = RecordFile();
        var now = recorder.Record.ToString();
        if (System.Environment.GetEnvironmentVariable("BRENVALE_RECORD_MATCH") == "1")
            File.WriteAllText(path, now);
        var before = File.ReadAllText(path).Split('\n');
        var lines = now.Split('\n');
        for (var i = 0; i < Math.Min(before.Length, lines.Length); i++)
            Assert.True(before[i] == lines[i], $"line {i + 1} differs:\n{before[i]}\n{lines[i]}");
        Assert.Equal(before.Length, lines.Length);
        Assert.True(recorder.Frames > 300, $"{recorder.Frames} frames of the match noted");
    }

    static string Bits(float f) => BitConverter.SingleToInt32Bits(f).ToString("x8");

    static void Append(StringBuilder s, Vector3? v)
    {
        if (v is { } x)
            s.Append(' ').Append(Bits(x.X)).Append(Bits(x.Y)).Append(Bits(x.Z));
        else
            s.Append(" -");
    }

    static void Append(StringBuilder s, Quaternion? q)
    {
        if (q is { } x)
            s.Append(' ').Append(Bits(x.X)).Append(Bits(x.Y)).Append(Bits(x.Z)).Append(Bits(x.W));
        else
            s.Append(" -");
    }
}
