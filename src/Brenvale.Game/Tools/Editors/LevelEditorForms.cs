/*
 * Declares, as static data, which controls the level editors show; LevelEditorLayout turns each
 * entry into an input, dropdown or toggle, and the editors later find these by panel and control
 * name. A name is therefore a contract with the editor code. Static fields initialise from top to
 * bottom, so the shared lists must stay above the forms that use them.
 */
namespace Brenvale.Game;

/// <summary>The forms of the six editors: which controls each panel holds, with their captions and options.</summary>
public static class LevelEditorForms
{
    /// <summary>No chest, then the training chests 7 to 21; a level naming a later chest adds its own option.</summary>
    static readonly IReadOnlyList<string> Chests = ChestOptions();

    static List<string> ChestOptions()
    {
        // Option 0 means no chest; chest 7 is option 1 and chest 21 option 15, so an id in this
        // range is its option plus 6.
        var list = new List<string> { "无宝箱" };
        for (var id = 7; id <= 21; id++)
            list.Add(ChestName(id));
        return list;
    }

    /// <summary>The option of a chest kind by its id.</summary>
    public static string ChestName(int id) =>
        "宝箱 " + id.ToString(System.Globalization.CultureInfo.InvariantCulture);

    static EditorField In(string name, string caption) => new(name, caption);

    static EditorField Drop(string name, string caption, IReadOnlyList<string> options) =>
        new(name, caption, options);

    static IReadOnlyList<EditorField> SoloBase(bool withDifficulty) =>
        [
            In("inputArrowCount", "箭数"),
            In("inputTimeLimit", "限时(秒)"),
            In("inputMinWind", "最小风力"),
            In("inputMaxWind", "最大风力"),
            Drop("drdSence", "场景", LevelEditorForm.Maps),
            .. withDifficulty
                ? [Drop("drdDifficult", "难度", LevelEditorForm.Difficulty)]
                : Array.Empty<EditorField>(),
        ];

    /// <summary>
    /// The type list is empty but not null, since null options would make LevelEditorLayout build a
    /// text input. It depends on the family, whose dropdown is wired to OnChangeTargetFamily.
    /// </summary>
    static readonly IReadOnlyList<EditorField> CatalogueTarget =
    [
        Drop("drdFamily", "靶子类别", LevelEditorForm.Families),
        Drop("drdType", "靶子类型", []),
        In("inputDist", "距离"),
        In("inputCycle", "移动周期"),
        In("inputSpecial", "特殊靶"),
    ];

    /// <summary>
    /// The goal fields are laid out three times, once per goal panel. Their "drdType" does not
    /// clash with the target's, because lookups start from a panel.
    /// </summary>
    public static readonly LevelEditorForm Training = new(
        "训练关卡",
        SoloBase(withDifficulty: true),
        CatalogueTarget,
        [
            Drop("drdAwardType", "奖励类型", LevelEditorForm.AwardTypes),
            In("inputAward", "奖励数量"),
            In("inputExp", "经验"),
            Drop("drdChest", "宝箱", Chests),
        ],
        [
            Drop("drdType", "条件", LevelEditorForm.GoalTypes),
            In("inputTargetVale", "目标值"),
            new("tgNecessary", "必须", IsToggle: true),
        ]
    );

    public static readonly LevelEditorForm Mission = new(
        "任务关卡",
        SoloBase(withDifficulty: false),
        CatalogueTarget,
        [
            Drop("drdAwardType", "奖励类型", LevelEditorForm.AwardTypes),
            In("inputAward", "奖励数量"),
            In("inputAwardId", "奖励编号"),
        ],
        [
            Drop("drdType", "条件", LevelEditorForm.GoalTypes),
            In("inputTargetCond", "条件值"),
            In("inputTargetVale", "目标值"),
        ]
    );

    /// <summary>
    /// Stages run from 0 to 9, so the option index is the stage itself, while the maps start at 1
    /// and need an offset.
    /// </summary>
    static readonly IReadOnlyList<EditorField> DuelStage =
    [
        Drop("drdSence", "场景", LevelEditorForm.Maps),
        Drop("drdStage", "阶段", LevelEditorForm.Stages(10, 0)),
    ];

    /// <summary>
    /// Options follow the TargetType values from 0, gaps included, so an index casts straight to a
    /// layout.
    /// </summary>
    static readonly EditorField Layout = Drop("drdType", "靶子类型", LevelEditorForm.Layouts);
    static readonly EditorField Cycle = In("inputCycle", "移动周期");
    static readonly EditorField Diff = Drop("drdDiff", "难度", LevelEditorForm.Difficulty);

    public static readonly LevelEditorForm Classic = new(
        "经典关卡",
        DuelStage,
        [Layout, Cycle, Diff]
    );

    public static readonly LevelEditorForm ClassicOnline = new(
        "在线经典关卡",
        DuelStage,
        [
            Drop("drdFamily", "靶子类别", LevelEditorForm.Families),
            Drop("drdType", "靶子类型", []),
            Cycle,
            Diff,
        ]
    );

    /// <summary>
    /// The spread reads DuelStage while this field initialises; placed above it, it would meet null
    /// and throw.
    /// </summary>
    static readonly IReadOnlyList<EditorField> WindAndStage =
    [
        In("inputMinWind", "最小风力"),
        In("inputMaxWind", "最大风力"),
        .. DuelStage,
    ];

    /// <summary>
    /// ArenaLevEditorBase looks up these names. ReadInt and ReadFloat give false for a missing
    /// control, so renaming an input only here makes its commits fail as a bad number.
    /// </summary>
    public static readonly LevelEditorForm Round = new(
        "对战关卡",
        WindAndStage,
        [Layout, In("inputDist", "距离"), Cycle]
    );

    public static readonly LevelEditorForm Rush = new(
        "急速关卡",
        WindAndStage,
        [Layout, In("inputDist", "距离"), Cycle, Diff]
    );
}
