/*
 * Shoots arrows in training stages and checks where they stick, what they score and how play goes
 * on. Each test starts on the main menu, opens a stage and waits in UntilReadyToShoot before it
 * aims. ShootAt takes a point measured from the face's centre, and afterwards the static Archer
 * holds the arrow, pin and view of that shot. Flight is then followed by polling the match status
 * with Until.
 */
using System.Numerics;
using Brenvale.Engine;
using Brenvale.Game.Tests.App;

namespace Brenvale.Game.Tests.Journeys;

[Collection(GameState.Name)]
public class ShootingJourney
{
    [Fact]
    public void Stage_one_hold_steer_onto_the_centre_and_release()
    {
        using var p = Player.OnMainMenu();
        p.TapTrainingStage(1).Tap("btnPlay");
        p.UntilReadyToShoot();
        p.ShootAt(Vector2.Zero);
        var gc = Archer.Match;
        var face = gc.bridle!;
        // A smaller view value means a closer zoom, so the last aim must lie below the normal
        // camera's value.
        Assert.True(
            Archer.LastAimView < GameConfig.viewOfShootCamare,
            "the view zoomed while aiming"
        );

        // Both effects are brief and may be over when the result shows, so the flags collect them
        // during the flight and never fall back to false.
        bool blinked = false,
            followed = false;
        p.Until(
            () =>
            {
                blinked |= face.Transform.Find("highlight11")!.SceneObject.ActiveSelf;
                // Following: the camera flies with the arrow, behind it and within a few metres.
                var cam = gc.cameraManager!.shootCamera!.Transform.Position;
                // The arrow must be ahead of the camera by less than 8: arrow at 20 and camera at
                // 15 give 5 and pass. The camera itself must also be past Z 3.
                followed |=
                    gc.cameraManager.isFollowArrow
                    && Archer.LastArrow!.Transform.Position.Z - cam.Z is > 0 and < 8
                    && cam.Z > 3;
                return gc.getShootStatus() == ShootStatus.showResult;
            },
            "the arrow striking the face",
            5
        );
        Assert.True(followed, "the camera followed the arrow");
        var arrow = Archer.LastArrow!;
        // A stuck arrow becomes a child of what it hit.
        Assert.Same(face.Transform, arrow.Transform.Parent);
        var tip = arrow.Transform.Position;
        // Only X and Y are compared, because Z is the depth along the flight.
        Assert.True(
            Vector2.Distance(
                new Vector2(tip.X, tip.Y),
                new Vector2(Archer.LastPin.X, Archer.LastPin.Y)
            ) < 0.01f,
            $"the arrow stuck {tip} under the pin {Archer.LastPin}"
        );
        p.Seconds(0.3f);
        Assert.True(blinked, "the X ring blinked");
        Assert.Equal("X10", p.Text("imgPoint(Clone)"));
        Assert.True(p.IsShown("goodWords(Clone)"), "praise shown");
        Assert.Equal(10, RingsManager.totalScore);
    }

    [Fact]
    public void Stage_one_misses_on_the_frame_and_in_the_sky_then_the_last_arrow_flies_slow()
    {
        using var p = Player.OnMainMenu();
        p.TapTrainingStage(1).Tap("btnPlay");
        p.UntilReadyToShoot();
        var gc = Archer.Match;
        // The first point lies 0.68 above the centre, on the frame, and the second 3.2 above it,
        // in the sky.
        foreach (var miss in new[] { new Vector2(0, 0.68f), new Vector2(0, 3.2f) })
        {
            p.ShootAt(miss, tolerance: 0.03f);
            p.Until(() => p.IsShown("imgMiss(Clone)"), "the miss mark", 8);
            Assert.Equal("MISS", p.Text("imgMiss(Clone)"));
            // Status and new arrow are both awaited, since the next pass, or the shot after the
            // loop, draws at once.
            p.Until(
                () => gc.getShootStatus() == ShootStatus.drawArrow && gc.shooterManager!.isArrowNew,
                "a fresh arrow on the string",
                8
            );
        }
        Assert.Equal(0, RingsManager.totalScore);
        // Two arrows are spent on the misses, which makes this third one the last.
        p.ShootAt(Vector2.Zero);
        var slowed = false;
        p.Until(
            () =>
            {
                // Slow motion ends by itself, so it is noted while the arrow flies; any scale
                // under 0.9 counts.
                slowed |= Time.TimeScale < 0.9f;
                return gc.getShootStatus() == ShootStatus.showResult;
            },
            "the last arrow landing",
            10
        );
        Assert.True(slowed, "the last arrow flew in slow motion");
        p.Seconds(1.5f);
        Assert.Equal(1, Time.TimeScale);
    }

    [Fact]
    public void Stage_one_a_shot_into_the_ground_misses_and_a_fresh_arrow_follows()
    {
        using var p = Player.OnMainMenu();
        p.TapTrainingStage(1).Tap("btnPlay");
        p.UntilReadyToShoot();
        var gc = Archer.Match;
        // Low and wide of the easel, near the bottom of the reach: the arrow passes under the face's plane and dives
        // into the grass just behind it.
        p.ShootAt(new Vector2(-2f, -1.56f), tolerance: 0.03f);
        var arrow = Archer.LastArrow!;
        p.Until(() => p.IsShown("imgMiss(Clone)"), "the miss mark", 8);
        Assert.Equal("MISS", p.Text("imgMiss(Clone)"));
        // An arrow without a parent gives null here and fails the check below with its position in
        // the message.
        var into = arrow.Transform.Parent?.SceneObject.GetComponent<OtherColliderManager>();
        Assert.True(
            into is { isGround: true },
            $"the arrow stuck in the ground, at {arrow.Transform.Position}"
        );
        // The arrow must end near ground height, a little above or below zero.
        Assert.InRange(arrow.Transform.Position.Y, -0.3f, 0.1f);
        Assert.True(
            arrow.Transform.Position.Z > gc.bridle!.Transform.Position.Z,
            "beyond the face"
        );
        p.Until(
            () => gc.getShootStatus() == ShootStatus.drawArrow && gc.shooterManager!.isArrowNew,
            "a fresh arrow on the string",
            8
        );
        Assert.Equal(0, RingsManager.totalScore);
    }

    [Fact]
    public void A_sliding_face_stops_at_the_release_and_carries_the_arrow_when_it_moves_on()
    {
        using var p = Player.OnMainMenu();
        GameDataManager.SetUnlockTrainLev(6);
        p.TapTrainingStage(6).Tap("btnPlay");
        p.UntilReadyToShoot();
        var gc = Archer.Match;
        var face = gc.bridle!;
        var start = face.Transform.Position;
        // The face must be seen moving first, or standing still after the release would prove
        // nothing.
        p.Until(
            () => Vector3.Distance(face.Transform.Position, start) > 0.05f,
            "the face sliding",
            5
        );
        p.ShootAt(Vector2.Zero, tolerance: 0.1f);
        var arrow = Archer.LastArrow!;
        // The resting place is read two frames after the shot, and from there the face must not
        // move until the arrow strikes.
        p.Host.Frames(2);
        var atRelease = face.Transform.Position;
        p.Until(
            () => gc.getShootStatus() == ShootStatus.showResult,
            "the arrow striking the face",
            5
        );
        Assert.Equal(atRelease, face.Transform.Position);
        Assert.Same(face.Transform, arrow.Transform.Parent);
        var stuck = arrow.Transform.Position;
        p.Until(
            () => Vector3.Distance(face.Transform.Position, atRelease) > 0.1f,
            "the face sliding on",
            8
        );
        // If the face has slid 0.12 along X, the arrow must also be 0.12 from where it stuck, to
        // within a thousandth.
        var moved = face.Transform.Position - atRelease;
        Assert.True(
            Vector3.Distance(stuck + moved, arrow.Transform.Position) < 1e-3f,
            "the arrow rides along with the face"
        );
    }

    [Fact]
    public void One_arrow_through_two_swinging_balloon_rows_bursts_both_for_two()
    {
        using var p = Player.OnMainMenu();
        // The campaign's two-row balloon stage: the rows swing past each other, and the wind blows.
        GameDataManager.SetUnlockTrainLev(119);
        p.TapTrainingStage(119).Tap("btnPlay");
        p.UntilReadyToShoot();
        var gc = Archer.Match;
        var group = Assert.IsType<BalloonGroup>(gc.bridleManager);
        var rows = group.Transform.Children.ToList();
        Assert.Equal(2, rows.Count);
        // Picks the balloon in slot1 of a row, so that front and back are the same slot of their
        // rows.
        BalloonTargets Second(Transform row) =>
            row.Find("ChildArray")!
                .Find("slot1")!
                .SceneObject.GetComponentInChildren<BalloonTargets>()!;
        var front = Second(rows[0]);
        var back = Second(rows[1]);
        // The player aims upwind of a balloon by the drift the banner shows.
        Vector3 Upwind(Vector3 at) =>
            at
            - gc.environmentManager!.AddWindOffset(gc.shooterManager!.arrow, at.Z, false) with
            {
                Z = 0,
            };
        // Where the front balloon passes when the rows stand one behind the other: the pin waits there.
        var centre = gc.bridle!.Transform.Position;
        // Takes the balloon's offset within its row and adds it to the centre: a row at 1.5 with
        // the balloon at 2.1 and the centre at 0 gives 0.6. Y and Z stay as they are.
        var crossing = front.Transform.Position with
        {
            X = front.Transform.Position.X - rows[0].Position.X + centre.X,
        };
        // The pin is one fixed point, while the function works out both balloons' places anew at
        // each call, because the rows keep swinging.
        p.ShootWhenInLine(
            Upwind(crossing),
            () => [Upwind(front.Transform.Position), Upwind(back.Transform.Position)],
            0.1f
        );
        p.Host.Frames(2);
        // ToList reads the positions now. A lazy query would be read only at the comparison below
        // and would match itself.
        var atRelease = rows.Select(r => r.Position).ToList();
        p.Until(
            () => gc.getShootStatus() == ShootStatus.showResult,
            "the arrow passing the balloons",
            8
        );
        Assert.Equal(atRelease, rows.Select(r => r.Position));
        Assert.False(front.SceneObject.ActiveSelf, "the front balloon burst");
        Assert.False(back.SceneObject.ActiveSelf, "the balloon behind it burst");
        // Counts the balloons still whole; one more burst by the same arrow would leave 13.
        Assert.Equal(
            14,
            group.GetComponentsInChildren<BalloonTargets>().Count(b => b.SceneObject.ActiveSelf)
        );
        Assert.Equal(2, RingsManager.totalScore);
    }

    [Fact]
    public void An_arrow_through_a_fruit_into_its_frame_scores_and_play_goes_on()
    {
        using var p = Player.OnMainMenu();
        GameDataManager.SetUnlockTrainLev(15);
        p.TapTrainingStage(15).Tap("btnPlay");
        p.UntilReadyToShoot();
        var gc = Archer.Match;
        // Kept because the match moves on to another target, which the last check compares with
        // this one.
        var fruit = Assert.IsType<FruitTargtet>(gc.bridleManager);
        p.ShootAt(Vector2.Zero, tolerance: 0.03f);
        var arrow = Archer.LastArrow!;
        p.Until(
            () => gc.getShootStatus() == ShootStatus.drawArrow && gc.shooterManager!.isArrowNew,
            "a fresh arrow on the string",
            10
        );
        // The arrow hangs on the frame and not on the fruit, so it went through.
        Assert.NotNull(arrow.Transform.Parent?.SceneObject.GetComponent<FruitFrameTarget>());
        // Only the fruit pays; the frame behind it adds nothing to the score.
        Assert.Equal(fruit.hitScore, RingsManager.totalScore);
        Assert.NotSame(fruit, gc.bridleManager);
    }
}
