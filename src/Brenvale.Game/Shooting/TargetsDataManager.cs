namespace Brenvale.Game;

/// <summary>The target catalogue and models, with the targets of each family.</summary>
public class TargetsDataManager
{
    static TargetsDataManager? instance;

    public const int tragetFamilyCount = 7;
    public List<TargetInfo> targetInfos = [];
    public List<TargetModel> targetModels = [];
    public static List<List<int>> targetGrbByFamily = [];

    public static TargetsDataManager GetInstance() => instance ??= new TargetsDataManager();

    /// <summary>Reads the catalogue and the models and groups the targets by family.</summary>
    public void Init()
    {
        try
        {
            targetInfos = JsonUtil.ParseTargetInfos();
            targetModels = JsonUtil.ParseTargetModels();
        }
        catch (ConfTableException e)
        {
            // Without the catalogue no layout can be built or offered; the rest of the game goes on.
            Log.Error(e.Message);
            targetInfos = [];
            targetModels = [];
        }
        targetGrbByFamily = [];
        for (var i = 0; i < tragetFamilyCount; i++)
            targetGrbByFamily.Add([]);
        foreach (var t in targetInfos)
            if ((int)t.family >= 0 && (int)t.family < tragetFamilyCount)
                targetGrbByFamily[(int)t.family].Add(t.id);
    }

    public TargetInfo GetTargetInfo(int type) => targetInfos[type];

    public TargetInfo GetTargetInfo(int family, int idx) =>
        targetInfos[targetGrbByFamily[family][idx]];

    public TargetModel GetTargetModel(int type) => targetModels[type];

    public int GetTargetFamily(int type) =>
        type >= 0 && type < targetInfos.Count ? (int)targetInfos[type].family : 0;

    public List<int> GetTargetGrpByFamily(int family) => targetGrbByFamily[family];

    public static int GetTargetFamily1(int type) =>
        type switch
        {
            >= 9 and <= 12 => 4,
            >= 13 and <= 20 => 0,
            21 => 1,
            22 => 2,
            23 => 5,
            24 => 3,
            >= 25 and <= 29 => 2,
            30 or 31 => 0,
            >= 32 and <= 45 => 3,
            >= 46 and <= 55 => 1,
            >= 56 and <= 62 => 2,
            63 or 64 => 6,
            65 => 2,
            >= 66 and <= 75 => 6,
            >= 76 and <= 79 => 0,
            >= 80 and <= 84 => 3,
            >= 85 and <= 91 => 5,
            92 or 93 => 6,
            >= 94 and <= 96 => 2,
            97 => 0,
            98 => 5,
            >= 99 and <= 102 => 0,
            >= 103 and <= 107 => 3,
            >= 108 and <= 119 => 0,
            120 => 6,
            121 => 3,
            _ => 0,
        };

    /// <summary>The family of a layout's catalogue row.</summary>
    public TargetFamily GetTargetFamily(TargetType type) =>
        (TargetFamily)GetTargetFamily((int)type);

    /// <summary>The ids of a family's targets, in catalogue order.</summary>
    public List<int>? GetTargetGrpByFamily(TargetFamily family) =>
        (int)family >= 0 && (int)family < targetGrbByFamily.Count
            ? targetGrbByFamily[(int)family]
            : null;

    /// <summary>The catalogue row at a position of a family's list.</summary>
    public TargetInfo? GetTargetInfo(TargetFamily family, int index)
    {
        var ids = GetTargetGrpByFamily(family);
        return ids == null || index < 0 || index >= ids.Count || ids[index] >= targetInfos.Count
            ? null
            : targetInfos[ids[index]];
    }
}
