/*
 * Flies real shots through ShotRig for bows of the equipment table and checks where the arrow
 * lands and how bow, string and shaft sit in view. Bows supplies the ids, and each test rereads
 * the table, looks its bow up again and builds a rig of its own, which restores the shared
 * equipment and mode on disposal. One test shoots at ring faces placed on the aimed ray; the other
 * two measure the model's geometry in the shooter's space. The rig must pass through drawing to
 * aiming before anything drawn can be measured.
 */
using System.Numerics;
using Brenvale.Engine;

namespace Brenvale.Game.Tests.Shooting;

public class AimTests
{
    /// <summary>Aim directions across the reach: straight, and the four corners (yaw, pitch; negative pitch is up).</summary>
    static readonly (float Yaw, float Pitch)[] Reach =
    [
        (0, 0),
        (-15, -19),
        (18, -19),
        (-15, 9),
        (18, 9),
    ];

    /// <summary>
    /// Depths in metres along Z, not lengths of the ray: a slanted shot flies further than the
    /// number here.
    /// </summary>
    static readonly float[] Distances = [9, 30, 55];

    /// <summary>
    /// Theory data is gathered outside the test body, so the table has to be read here too. Only
    /// ids are handed on, which keeps each bow a separate, named case.
    /// </summary>
    public static TheoryData<int> Bows()
    {
        ShotRig.ReadEquipment();
        var data = new TheoryData<int>();
        foreach (var e in EquipDataManager.equipConfData.equipDataList)
            if (e.type is EquipType.bow or EquipType.battleBow)
                data.Add(e.id);
        return data;
    }

    [Theory]
    [MemberData(nameof(Bows))]
    public void The_arrow_lands_under_the_pin_without_wind(int bowId)
    {
        ShotRig.ReadEquipment();
        var bow = EquipDataManager.GetEquipData(bowId);
        foreach (var fps in new[] { 30f, 144f })
        {
            // One rig serves all 15 shots of a frame rate, so the count in shot runs across
            // distances: shots 3, 7 and 11 are the last arrows, one at each distance.
            using var rig = new ShotRig(bow, 1 / fps);
            var shot = 0;
            foreach (var d in Distances)
            foreach (var (yaw, pitch) in Reach)
            {
                // Dividing by dir.Z stretches the ray until its depth is d, which Shoot needs
                // because it takes the launch and the miss line from spot.Z. At yaw 18 and pitch
                // -19, dir.Z is about 0.90, so a depth of 55 m is about 61 m of flight.
                var dir = Vector3.Transform(Vector3.UnitZ, Euler.ToQuaternion(pitch, yaw, 0));
                var spot = ShotRig.Eye + dir * (d / dir.Z);
                // Every fourth arrow is a level's last: launched as a perfect shot, in slow motion.
                rig.Shoot(spot, lastArrow: shot++ % 4 == 3);
                // Shoot sets lastDistance to -1 first, so the lower bound fails an arrow that
                // never reported a hit.
                Assert.True(
                    rig.control.lastDistance is >= 0 and < 1,
                    $"bow {bowId} at {fps}/s, {d} m, yaw {yaw}, pitch {pitch}: {rig.control.lastDistance} cm off"
                );
                Assert.Equal(11, rig.control.lastRealScore);
            }
        }
    }

    [Theory]
    [MemberData(nameof(Bows))]
    public void The_undrawn_string_stays_out_of_the_line_of_sight(int bowId)
    {
        ShotRig.ReadEquipment();
        using var rig = new ShotRig(EquipDataManager.GetEquipData(bowId), 1 / 60f);
        var halves = rig
            .shooter.bow!.Transform.Find("bowstring")!
            .Children.Where(c => c.Name == "string")
            .ToList();
        Assert.Equal(2, halves.Count);
        var forward = rig.shooter.Transform.Forward;
        var nearest = float.MaxValue;
        foreach (var half in halves)
            for (var i = 0; i <= 40; i++)
            {
                // Each half runs from y 0 to y 1 in its own space; 41 samples give the smallest
                // angle between the string and the forward axis at the eye. The clamp matters
                // because rounding can push the cosine past 1, where Acos gives NaN.
                var p = half.TransformPoint(new Vector3(0, i / 40f, 0)) - ShotRig.Eye;
                var cos = Vector3.Dot(Vector3.Normalize(p), forward);
                nearest = MathF.Min(nearest, MathF.Acos(Math.Clamp(cos, -1, 1)) * 180 / MathF.PI);
            }
        // A face 0.6 m across at 9 m spans 3.8 degrees, and the bow rests up to 3 degrees off it.
        Assert.True(
            nearest > 6.8f,
            $"bow {bowId}: the string passes {nearest} degrees from the line of sight"
        );
    }

    [Theory]
    [MemberData(nameof(Bows))]
    public void The_arrow_sits_on_the_string_undrawn_and_drawn_clear_of_the_eye_and_flies_straight(
        int bowId
    )
    {
        ShotRig.ReadEquipment();
        using var rig = new ShotRig(EquipDataManager.GetEquipData(bowId), 1 / 60f);
        var shooter = rig.shooter.Transform;
        var shaft = rig.shooter.arrow!.Transform.Find("shaft")!;
        // The point that many metres behind the shaft's front end, in the shooter's space. It
        // reads the transforms afresh at each call, so it serves both undrawn and drawn.
        Vector3 Along(float back) =>
            shooter.InverseTransformPoint(shaft.TransformPoint(new Vector3(0, 0, -back)));
        var nock = rig
            .shooter.bow!.Transform.Find("bowstring")!
            .Children.First(c => c.Name == "string");
        void OnString(string when)
        {
            var gap = Vector3.Distance(
                Along(EquipModels.ArrowLength),
                shooter.InverseTransformPoint(nock.Position)
            );
            Assert.True(gap < 0.002f, $"bow {bowId}, {when}: the nock is {gap} m off the string");
        }
        rig.host.Frame();
        OnString("undrawn");

        var press = new Vector2(320, 400);
        rig.control.status = ShootStatus.drawArrow;
        rig.host.PointerDown(press);
        rig.host.Until(() => rig.control.status == ShootStatus.aiming, 400, "full draw");
        rig.host.Frame();
        OnString("drawn");
        // The aim brings the camera 0.2 m ahead of the eye: a shaft passing close under it fills a wedge of the view.
        var back = 0f;
        // Walks back from the front in 5 mm steps to the part of the shaft beside the camera,
        // stopping at the nock end if none is that near.
        while (Along(back).Z > 0.22f && back < EquipModels.ArrowLength)
            back += 0.005f;
        var under = Along(back);
        var clear = new Vector2(under.X, under.Y).Length();
        Assert.True(clear > 0.07f, $"bow {bowId}: the shaft passes {clear} m from the camera");

        // Status leaves aiming before the pointer lifts, the reverse of Shoot, which lifts it
        // while aiming to loose the arrow.
        rig.control.status = ShootStatus.pause;
        rig.host.PointerUp(press);
        rig.host.Frame();
        rig.Shoot(ShotRig.Eye + new Vector3(0, 0, 18), lastArrow: false);
        // At 60 frames a second this outlasts LooseSeconds by two frames, so the shaft is checked
        // after that time has run out.
        for (var f = 0; f < ShooterManager.LooseSeconds * 60 + 2; f++)
            rig.host.Frame();
        var flown = rig.shooter.arrow!.Transform.Find("shaft")!;
        Assert.Equal(Quaternion.Identity, flown.LocalRotation);
        Assert.Equal(Vector3.One, flown.LocalScale);
    }
}
