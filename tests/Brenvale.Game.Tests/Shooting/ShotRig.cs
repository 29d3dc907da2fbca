using System.Numerics;
using Brenvale.Engine;
using Brenvale.Engine.Rendering;
using Brenvale.Engine.Testing;

namespace Brenvale.Game.Tests.Shooting;

/// <summary>A controller that remembers what the face reported of each hit.</summary>
sealed class RecordingControl : GameControl
{
    public float lastDistance = -1;
    public int lastRealScore = -1;

    public override void SelfHitBridlePorc(
        int score,
        int realScore,
        float distWithCenter,
        float precisionScore
    )
    {
        lastDistance = distWithCenter;
        lastRealScore = realScore;
        base.SelfHitBridlePorc(score, realScore, distWithCenter, precisionScore);
    }
}

/// <summary>
/// A match rig without a display: the controller with its state machine, a shooter made from the equipment
/// table and the match camera, shooting at a ring face placed where the pin points. The equipment and the
/// game mode it changes are put back when it is disposed.
/// </summary>
sealed class ShotRig : IDisposable
{
    public readonly HeadlessHost host;
    public readonly RecordingControl control;
    public readonly ShooterManager shooter;
    public readonly CameraManager camera;
    public readonly ArrowCountManager arrows;
    readonly int[][] savedEquips = EquipDataManager.curEquipsIds;
    readonly List<int> savedLevs = EquipDataManager.equipLevs;
    readonly GameMode savedMode = GameDataManager.gameMode;
    SceneObject? face;

    public static readonly Vector3 Eye = new(0, 1.7f, 0);

    /// <summary>Reads the equipment table with the English texts, leaving the language as it was.</summary>
    public static void ReadEquipment()
    {
        var desc = DescManager.GetInstance();
        var saved = desc.curLanguage;
        desc.curLanguage ??= new DescBase();
        EquipDataManager.ReadConf();
        desc.curLanguage = saved;
    }

    /// <summary>Reads the equipment table and wears the first item of each kind, every item at level 1.</summary>
    public static void WearFirstOfEachKind()
    {
        ReadEquipment();
        var rows = EquipDataManager.equipConfData.equipDataList;
        EquipDataManager.equipLevs = [.. Enumerable.Repeat(1, rows.Count)];
        int[] worn =
        [
            .. new[]
            {
                EquipType.bow,
                EquipType.battleBow,
                EquipType.arrow,
                EquipType.sight,
                EquipType.gear,
            }.Select(t => rows.First(e => e.type == t).id),
        ];
        EquipDataManager.curEquipsIds = [worn];
        // A card count for every item, as a loaded profile has: a win asks whether it earned an item not yet owned.
        EquipDataManager.equipCardCount = [.. rows.Select(e => worn.Contains(e.id) ? 1 : 0)];
    }

    public ShotRig(EquipData bow, float frameSeconds)
    {
        ReadEquipment();
        EquipModels.Register();
        var rows = EquipDataManager.equipConfData.equipDataList;
        EquipDataManager.equipLevs = [.. Enumerable.Repeat(1, rows.Count)];
        EquipDataManager.curEquipsIds =
        [
            new[]
            {
                FirstOf(EquipType.bow),
                FirstOf(EquipType.battleBow),
                FirstOf(EquipType.arrow),
                FirstOf(EquipType.sight),
                FirstOf(EquipType.gear),
            },
        ];
        EquipDataManager.curEquipsIds[0][(int)bow.type - 1] = bow.id;
        GameDataManager.gameMode =
            bow.type == EquipType.bow ? GameMode.train : GameMode.classicsolo;
        host = new HeadlessHost(frameSeconds);
        GameDataManager.fixedDeltaTime = Time.FixedDeltaTime;

        var root = new SceneObject("GameController");
        var player = new SceneObject("ShootPlayer");
        player.Transform.SetParent(root.Transform, false);
        player.Transform.LocalPosition = Eye;
        new SceneObject("AimOffsetObj").Transform.SetParent(player.Transform, false);
        var cam = new SceneObject("AimCamera");
        cam.Transform.SetParent(player.Transform, false);
        var shootCamera = cam.AddComponent<Camera>();
        shooter = player.AddComponent<ShooterManager>();
        control = root.AddComponent<RecordingControl>();
        var machine = root.AddComponent<GameStateMachine>();
        machine.gameControl = control;
        control.gameStateMachine = machine;
        control.shooterManager = shooter;
        shooter.Init(0, true);
        camera = new SceneObject("CameraController").AddComponent<CameraManager>();
        camera.gameControl = control;
        camera.shootCamera = shootCamera;
        control.cameraManager = camera;
        arrows = new SceneObject("GameUiShow").AddComponent<ArrowCountManager>();
        control.arrowCountManager = arrows;
        control.status = ShootStatus.pause;
        host.Frame();

        static int FirstOf(EquipType t) =>
            EquipDataManager.equipConfData.equipDataList.First(e => e.type == t).id;
    }

    /// <summary>Points the pin at a spot of the plane at that distance, draws, releases and waits for the arrow.</summary>
    public void Shoot(Vector3 spot, bool lastArrow)
    {
        if (face != null)
            SceneObject.Destroy(face);
        if (shooter.arrow != null && !shooter.isArrowNew)
            SceneObject.Destroy(shooter.arrow);
        if (!shooter.isArrowNew)
            shooter.NewRoundPrepare(0);
        face = RingFaceModel.Build();
        face.Transform.Position = spot;
        var manager = face.GetComponent<BridleManager>()!;
        manager.AddShooter(0);
        manager.gameControl = control;
        control.bridle = face;
        control.bridleManager = manager;
        control.CalArrowImplus(spot.Z);
        control.outBridleZ = spot.Z + 1;
        arrows.arrowCount = lastArrow ? 1 : 50;
        control.lastDistance = -1;
        shooter.Transform.Rotation = MathEx.LookRotation(spot - Eye);
        camera.ResetShootCamera();
        control.status = ShootStatus.drawArrow;
        host.PointerDown(new Vector2(320, 400));
        host.Until(() => control.status == ShootStatus.aiming, 400, "full draw");
        host.Frame();
        host.PointerUp(new Vector2(320, 400));
        host.Until(() => control.status == ShootStatus.showResult, 2000, "arrow stopped");
        host.Frame();
        control.CancelInvoke();
        control.status = ShootStatus.pause;
        GameControl.RestoreTimeScale();
    }

    public void Dispose()
    {
        GameControl.RestoreTimeScale();
        host.Dispose();
        EquipDataManager.curEquipsIds = savedEquips;
        EquipDataManager.equipLevs = savedLevs;
        GameDataManager.gameMode = savedMode;
        RingsManager.totalScore = 0;
        RingsManager.curRing = 0;
    }
}
