namespace Brenvale.Game;

/// <summary>
/// The target templates of the tables: "target/model/" + a model's name builds that model, "target/composite/" + a
/// layout's name builds its anchors "target1".. with their params, motions and the layout's control.
/// </summary>
public static class TargetLayouts
{
    /// <summary>Model ids of the ring faces used by the layouts.</summary>
    public const int EaselFace = 1,
        FramedFace = 2,
        PendulumFace = 3,
        WindmillFace = 4,
        OlympicFace = 71,
        TutorialFace = 72,
        DuelLeft = 76,
        DuelRight = 77;

    /// <summary>Registers a template for every row of the two target tables; without readable tables none.</summary>
    public static void Register()
    {
        List<TargetInfo> infos;
        List<TargetModel> models;
        try
        {
            infos = JsonUtil.ParseTargetInfos();
            models = JsonUtil.ParseTargetModels();
        }
        catch (ConfTableException e)
        {
            Log.Error(e.Message);
            return;
        }
        foreach (var m in models)
        {
            var model = m;
            var path = ResourceManager.pathGamePref + "target/model/" + model.prefeb;
            if (!Templates.Contains(path))
                Templates.Register(path, () => TargetModelTemplates.Build(model));
        }
        foreach (var i in infos)
        {
            var info = i;
            var path = ResourceManager.pathGamePref + "target/composite/" + info.prefeb;
            if (!Templates.Contains(path))
                Templates.Register(path, () => Build(info));
        }
    }

    /// <summary>The motion named in a layout's template name ("classic_lineX_18", "line", "war_cross_66" with its motion in the row's name).</summary>
    public static TargetMotion MotionOf(TargetInfo info)
    {
        var name = info.prefeb ?? "";
        if (TargetMotion.Shape(name) is { } shape)
            return shape;
        switch (name)
        {
            case "line":
                return TargetMotion.Of(TargetMoveType.lineX);
            case "VerticalLine":
                return TargetMotion.Of(TargetMoveType.lineY);
            case "pendulumClassic":
                return TargetMotion.Of(TargetMoveType.simplePendulum);
        }
        var words = name.Split('_').Concat((info.name ?? "").Split('(', ')', ' ', ','));
        foreach (var w in words)
            if (Enum.TryParse<TargetMoveType>(w, out var t) && !int.TryParse(w, out _))
                return TargetMotion.Of(t);
        return TargetMotion.Stand;
    }

    /// <summary>The anchors of a layout by its family, name and motion.</summary>
    public static List<TargetAnchor> AnchorsOf(TargetInfo info)
    {
        var motion = MotionOf(info);
        var name = info.prefeb ?? "";
        var eye = ShooterRig.Eye;
        return name switch
        {
            "stationary" => [new(eye, EaselFace, motion)],
            "olympics" => [new(eye, OlympicFace, motion)],
            "tutorialFace" => [new(eye, TutorialFace, motion) { LifeCycle = 10000 }],
            "towRowStand" =>
            [
                new(eye with { X = -0.8f }, EaselFace, motion),
                new(eye with { X = 0.8f }, EaselFace, motion),
            ],
            "towColumnStand" =>
            [
                new(eye, FramedFace, motion),
                new(eye with { Y = eye.Y + 1.5f }, FramedFace, motion),
            ],
            "baloon" => [Special(TargetModelTemplates.BalloonGroup)],
            "gift" => [Special(TargetModelTemplates.GiftShelf)],
            "bottlePlat" => [Special(TargetModelTemplates.BottleTable)],
            "bottleMXN" => [Special(TargetModelTemplates.BottleTableChanging)],
            _ when info.family == TargetFamily.people =>
            [
                new(
                    Lifted(eye, motion.Scaled(0.8f)),
                    TargetModelTemplates.FirstArcher + info.id % 10,
                    motion.Scaled(0.8f)
                ),
            ],
            _ when info.family == TargetFamily.warPeople => Soldiers(info, motion),
            _ when info.family == TargetFamily.animal =>
            [
                new(
                    Lifted(eye, motion.Scaled(0.8f)),
                    Named(info, TargetModelTemplates.FirstAnimal),
                    motion.Scaled(0.8f)
                ),
            ],
            _ when info.family == TargetFamily.fruit => Fruit(info, motion),
            _ when info.family == TargetFamily.bingo =>
            [
                new(eye, TargetModelTemplates.FirstBingo + info.id % 16, motion.Scaled(0.6f)),
            ],
            _ when name.StartsWith("duel_", StringComparison.Ordinal) =>
            [
                Face(eye with { X = -DuelHalfSpacing }, motion.Scaled(0.6f), DuelLeft),
                Face(eye with { X = DuelHalfSpacing }, motion.Scaled(0.6f), DuelRight),
            ],
            _ => [Face(eye, motion, FramedFace)],
        };
    }

    /// <summary>
    /// A special group at the layout's origin; it moves by its own group record, and that motion stops at the release
    /// like any other, or the balloons move off the line of the arrow in flight.
    /// </summary>
    static TargetAnchor Special(int model) =>
        new(ShooterRig.Eye, model, TargetMotion.Stand) { OwnMotion = true };

    /// <summary>The model of the kind named in brackets in the row's name, else the family's first.</summary>
    static int Named(TargetInfo info, int fallback)
    {
        var n = info.name ?? "";
        var a = n.IndexOf('(');
        var b = n.IndexOf(')');
        var id = a >= 0 && b > a ? TargetModelTemplates.ModelNamed(n[(a + 1)..b]) : -1;
        return id >= 0 ? id : fallback;
    }

    /// <summary>Three soldiers abreast; those crossing once live for one cycle, coming in turn.</summary>
    static List<TargetAnchor> Soldiers(TargetInfo info, TargetMotion motion)
    {
        var once = (info.prefeb ?? "").StartsWith("war_cross", StringComparison.Ordinal);
        return
        [
            .. Enumerable
                .Range(0, 3)
                .Select(i => new TargetAnchor(
                    Lifted(ShooterRig.Eye with { X = (i - 1) * 1.3f }, motion.Scaled(0.5f)),
                    TargetModelTemplates.FirstSoldier + (info.id + i) % 10,
                    motion.Scaled(0.5f)
                )
                {
                    LifeOnlyOnce = once,
                    ReadyTime = once ? i * 1.2f : 0,
                    StartOffset = i / 3f,
                }),
        ];
    }

    /// <summary>
    /// Where a figure or animal that stands on the ground is placed: raised by the reach of a motion that would
    /// carry it down, so that it rises from the ground and never sinks into it.
    /// </summary>
    static Vector3 Lifted(Vector3 at, TargetMotion motion) =>
        motion.Type is TargetMoveType.lineY or TargetMoveType.lineYSmooth or TargetMoveType.moveXY
            ? at with
            {
                Y = at.Y + motion.Range,
            }
            : at;

    /// <summary>Three fruits of the named kind side by side, and the board behind them as a last entry that is no target.</summary>
    static List<TargetAnchor> Fruit(TargetInfo info, TargetMotion motion)
    {
        var model = Named(info, TargetModelTemplates.FirstFruit);
        var m = motion.Type == TargetMoveType.lineZ ? motion.Scaled(0.1f) : motion.Scaled(0.4f);
        return
        [
            .. Enumerable
                .Range(0, 3)
                .Select(i => new TargetAnchor(ShooterRig.Eye with { X = (i - 1) * 0.55f }, model, m)
                {
                    LifeCycle = 1,
                    StartOffset = i / 6f,
                }),
            new(
                ShooterRig.Eye with
                {
                    Z = 0.6f,
                },
                TargetModelTemplates.FruitFrame,
                TargetMotion.Stand
            )
            {
                Valid = false,
            },
        ];
    }

    /// <summary>Metres from the lane's middle to each face of a two-face duel layout; each shooter stands square to their own.</summary>
    public const float DuelHalfSpacing = 1.5f;

    static TargetAnchor Face(Vector3 at, TargetMotion motion, int framed) =>
        motion.Type switch
        {
            TargetMoveType.stand => new(at, framed == FramedFace ? EaselFace : framed, motion),
            TargetMoveType.simplePendulum or TargetMoveType.simplePendulumAroundX => new(
                at,
                PendulumFace,
                motion
            )
            {
                HasMovePivot = true,
            },
            TargetMoveType.windmillRotation => new(at, WindmillFace, motion)
            {
                HasMovePivot = true,
            },
            _ => new(at, framed, motion),
        };

    /// <summary>Builds a layout's composite template: the control, the layout settings and one anchor per target.</summary>
    public static SceneObject Build(TargetInfo info)
    {
        var anchors = AnchorsOf(info);
        var root = new SceneObject(info.prefeb ?? "layout");
        var control = root.AddComponent<TargetsControl>();
        control.family = info.family;
        control.outRange = 1 + anchors.Max(a => a.Motion.Depth);
        control.isResetWhenNoValidTarget = true;
        var manager = root.AddComponent<CompositeTargetsManger>();
        manager.mainTargetIndex = 0;
        manager.isMove = anchors.Any(a => a.Motion.Type != TargetMoveType.stand);
        for (var i = 0; i < anchors.Count; i++)
        {
            var a = anchors[i];
            var anchor = ModelParts.Empty("target" + Invariant.Text(i + 1), root, a.Position);
            var p = anchor.AddComponent<TargetParam>();
            p.Index = i;
            p.type = a.Model;
            p.moveType = a.Motion.Type;
            p.curveMove = a.Motion.Curve;
            p.moveCycle = a.Motion.Cycle;
            p.moveRange = a.Motion.Range;
            p.curveMove2 = a.Motion.Curve2;
            p.moveCycle2 = a.Motion.Cycle2;
            p.moveRange2 = a.Motion.Range2;
            p.delay = a.Motion.Delay;
            p.moveStartOffset = a.StartOffset;
            p.readyTime = a.ReadyTime;
            p.lifeCycle = a.LifeCycle;
            p.isLifeOnlyOnce = a.LifeOnlyOnce;
            p.isValid = a.Valid;
            p.isMove = a.Motion.Type != TargetMoveType.stand || a.OwnMotion;
            p.hasMovePivot = a.HasMovePivot;
            p.hasMoreTarget = a.HasMoreTarget;
            if (i == 0 && info.family == TargetFamily.bingo)
                anchor.AddComponent<BingoParam>();
        }
        return root;
    }
}
