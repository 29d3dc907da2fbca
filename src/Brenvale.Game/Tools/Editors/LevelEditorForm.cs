namespace Brenvale.Game;

/// <summary>The controls an editor shows in each panel; the reward and goal panels are left out when null.</summary>
public sealed record LevelEditorForm(
    string Title,
    IReadOnlyList<EditorField> BaseInfo,
    IReadOnlyList<EditorField> Target,
    IReadOnlyList<EditorField>? Award = null,
    IReadOnlyList<EditorField>? Goal = null
)
{
    /// <summary>The maps 1 to 9.</summary>
    public static readonly IReadOnlyList<string> Maps = Enumerable
        .Range(1, 9)
        .Select(i => "地图 " + i.ToString(System.Globalization.CultureInfo.InvariantCulture))
        .ToList();

    public static readonly IReadOnlyList<string> Difficulty = ["普通", "困难"];

    public static readonly IReadOnlyList<string> Families = Enum.GetNames<TargetFamily>();

    public static readonly IReadOnlyList<string> GoalTypes = Enum.GetNames<GameTargetType>();

    /// <summary>The reward kinds from gold (1) on.</summary>
    public static readonly IReadOnlyList<string> AwardTypes = Enum.GetValues<AwardType>()
        .Where(a => (int)a >= 1)
        .OrderBy(a => (int)a)
        .Select(a => a.ToString())
        .ToList();

    /// <summary>Every target layout by its value, from 0.</summary>
    public static readonly IReadOnlyList<string> Layouts = Enumerable
        .Range(0, 158)
        .Select(i =>
            Enum.IsDefined((TargetType)i)
                ? i.ToString(System.Globalization.CultureInfo.InvariantCulture)
                    + " "
                    + (TargetType)i
                : i.ToString(System.Globalization.CultureInfo.InvariantCulture)
        )
        .ToList();

    public static IReadOnlyList<string> Stages(int count, int first) =>
        Enumerable
            .Range(first, count)
            .Select(i => "阶段 " + i.ToString(System.Globalization.CultureInfo.InvariantCulture))
            .ToList();
}
