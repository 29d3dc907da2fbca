/*
 * Tests the target motion's pause and restore, hard-path check, shudder and reset, and the band of
 * gear a computer archer draws from. The motion tests call Motion() for a fresh movement and
 * target, set the clock fields directly, call one method and compare positions. Only the restore
 * test needs a headless host, because its steps follow the frame time. The gear test works on
 * static game state instead, so it saves that state first and puts it back at the end.
 */
using System.Numerics;
using Brenvale.Engine;
using Brenvale.Engine.Testing;

namespace Brenvale.Game.Tests.Shooting;

public class TargetMotionTests
{
    /// <summary>A motion with its own "Movement" object and a moved target, both at the origin; driven by hand.</summary>
    static TargetMovement Motion()
    {
        var model = new SceneObject("model");
        var movement = new SceneObject("Movement");
        movement.Transform.SetParent(model.Transform, false);
        var target = new SceneObject("target");
        target.Transform.SetParent(model.Transform, false);
        var m = movement.AddComponent<TargetMovement>();
        m.target = target;
        m.isReady = false;
        return m;
    }

    /// <summary>
    /// With 0.25 s frames, half a second is two steps: 10 to 10.25 to 10.5. Online, the second call
    /// both reaches 10.5 and unfreezes. Offline, a third call is needed to unfreeze, and the time
    /// must still read 10.5 after it.
    /// </summary>
    [Theory]
    [InlineData(false, 3)]
    [InlineData(true, 2)]
    public void A_frozen_target_sweeps_half_a_second_ahead_and_the_online_sweep_ends_on_the_mark(
        bool online,
        int framesToUnfreeze
    )
    {
        using var host = new HeadlessHost(0.25f);
        host.Frame();
        var m = Motion();
        // The identity curve makes the position proportional to time, so the expected x is 10.5 /
        // 100 = 0.105 of movexDistance.
        m.curveMove = MotionCurves.Sample(t => t);
        m.moveType = TargetMoveType.lineX;
        m.moveCycle = 100;
        m.moveStartTime = 0;
        m.moveTime = 10;
        m.PauseMoveWaitRestore();
        var frames = 0;
        // The cap of five calls ends the loop if the target never unfreezes, so the count check
        // fails instead of the test hanging.
        while (m.isPauseWaitRestore() && frames < 5)
        {
            if (online)
                m.RestoreTargetMoveOnline();
            else
                m.RestoreTargetMove();
            frames++;
        }
        Assert.Equal(framesToUnfreeze, frames);
        Assert.Equal(10.5f, m.moveTime, 4);
        Assert.Equal(10.5f / 100 * m.movexDistance, m.target!.Transform.Position.X, 3);
    }

    [Theory]
    [InlineData(TargetModelType.circular, true)]
    [InlineData(TargetModelType.diamond, true)]
    [InlineData(TargetModelType.Heart, true)]
    [InlineData(TargetModelType.Peach, true)]
    [InlineData(TargetModelType.stand, false)]
    [InlineData((TargetModelType)5, false)]
    public void Circles_diamonds_hearts_and_peaches_are_the_hard_paths(
        TargetModelType model,
        bool hard
    )
    {
        var m = Motion();
        m.movenType = model;
        Assert.Equal(hard, m.IsDiffcultMoveTarget());
    }

    [Fact]
    public void A_shudder_moves_the_target_along_z_for_one_cycle_then_puts_the_motion_back_at_the_start()
    {
        var m = Motion();
        // A constant curve of 1 gives the full 0.2 offset at whatever time is asked, so z is 3 +
        // 0.2 = 3.2 halfway through the cycle.
        m.curveMove = MotionCurves.Sample(t => 1);
        m.movexDistance = 0.2f;
        m.moveCycle = 1;
        m.moveStartTime = 0;
        m.initPostion = new Vector3(1, 2, 3);
        m.moveTime = 0.5f;
        m.Movevibrate();
        Assert.Equal(new Vector3(1, 2, 3.2f), m.target!.Transform.Position);
        // The motion's own object is moved away first, so finding it at initPostion proves that
        // the call at the end of the cycle (time 1 of 1) put it there.
        m.Transform.Position = new Vector3(9, 9, 9);
        m.moveTime = 1;
        m.Movevibrate();
        Assert.Equal(new Vector3(1, 2, 3), m.Transform.Position);
    }

    [Fact]
    public void Reset_starts_the_clock_afresh_from_where_the_target_stands()
    {
        var m = Motion();
        m.curveMove = MotionCurves.Sample(t => t);
        m.moveType = TargetMoveType.lineX;
        m.moveCycle = 4;
        m.moveTime = 3;
        // The target stands away from the origin, so the later x of 2 + 1/4 of movexDistance shows
        // that the reset took this place as the new start.
        m.target!.Transform.Position = new Vector3(2, 1, 9);
        m.ResetParam();
        Assert.Equal((0f, 0f), (m.moveTime, m.GetMoveStartTime()));
        m.moveTime = 1;
        m.DoMove();
        Assert.Equal(2 + 0.25f * m.movexDistance, m.target.Transform.Position.X, 4);
        // DoMove places the target for the current time and leaves the clock as it was.
        Assert.Equal(1, m.moveTime);
    }

    /// <summary>Bands as fractions of the list's length: lower numerator and denominator, then upper.</summary>
    [Theory]
    [InlineData(3, 9, 1, 2, 1, 1)]
    [InlineData(3, 4, 1, 3, 4, 5)]
    [InlineData(3, 3, 1, 3, 1, 2)]
    [InlineData(2, 9, 1, 3, 1, 1)]
    [InlineData(2, 8, 0, 1, 3, 5)]
    [InlineData(1, 0, 0, 1, 1, 3)]
    public void A_computer_archers_gear_comes_from_a_band_of_the_list_by_its_strength_and_the_level(
        int level,
        int aiLevel,
        int lowNum,
        int lowDen,
        int upNum,
        int upDen
    )
    {
        var (mode, lev) = (GameDataManager.gameMode, ClassicDataManager.curLevel);
        var groups = EquipDataManager.equipGrpByType;
        var ai = ClassicDentargMatch.GetInstance();
        var saved = ai.curAiLev;
        try
        {
            GameDataManager.gameMode = GameMode.classicsolo;
            ClassicDataManager.curLevel = level;
            ai.curAiLev = aiLevel;
            // 19 does not divide evenly by the bands' denominators, so rounding down counts. Row
            // (3, 4) runs from 19 / 3 = 6 to 4 * 19 / 5 - 1 = 14, both ends included.
            const int n = 19;
            EquipDataManager.equipGrpByType =
            [
                [],
                [],
                [],
                [.. Enumerable.Range(1, n)],
                [],
            ];
            // The index is drawn at random, so many draws are checked against the band. This
            // catches an index outside it but does not prove that each index inside can come up.
            var seen = Enumerable
                .Range(0, 400)
                .Select(_ => ShooterManager.GetAiEquipIndex1(EquipType.sight))
                .ToList();
            Assert.All(seen, i => Assert.InRange(i, lowNum * n / lowDen, upNum * n / upDen - 1));
        }
        finally
        {
            (GameDataManager.gameMode, ClassicDataManager.curLevel) = (mode, lev);
            ai.curAiLev = saved;
            EquipDataManager.equipGrpByType = groups;
        }
    }
}
