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
    // The lists are made with plain loops and the enums read by their type: generic LINQ and enum calls over the
    // game's value types are compiled when first run, which the first editor to open would wait for.

    /// <summary>The maps 1 to 9.</summary>
    public static readonly IReadOnlyList<string> Maps = Numbered("地图 ", 1, 9);

    public static readonly IReadOnlyList<string> Difficulty = ["普通", "困难"];

    public static readonly IReadOnlyList<string> Families = Enum.GetNames(typeof(TargetFamily));

    public static readonly IReadOnlyList<string> GoalTypes = Enum.GetNames(typeof(GameTargetType));

    /// <summary>The reward kinds from gold (1) on, by value.</summary>
    public static readonly IReadOnlyList<string> AwardTypes = RewardKinds();

    /// <summary>Every target layout by its value, from 0.</summary>
    public static readonly IReadOnlyList<string> Layouts = TargetLayouts();

    public static IReadOnlyList<string> Stages(int count, int first) =>
        Numbered("阶段 ", first, count);

    static List<string> Numbered(string prefix, int first, int count)
    {
        var list = new List<string>(count);
        for (var i = first; i < first + count; i++)
            list.Add(prefix + Invariant.Text(i));
        return list;
    }

    static List<string> RewardKinds()
    {
        // The values come in ascending order.
        var list = new List<string>();
        foreach (AwardType a in Enum.GetValues(typeof(AwardType)))
            if ((int)a >= 1)
                list.Add(a.ToString());
        return list;
    }

    static List<string> TargetLayouts()
    {
        var list = new List<string>(158);
        for (var i = 0; i < 158; i++)
            list.Add(
                Enum.IsDefined(typeof(TargetType), i)
                    ? Invariant.Text(i) + " " + (TargetType)i
                    : Invariant.Text(i)
            );
        return list;
    }
}
