namespace Brenvale.Game;

/// <summary>The target catalogue and models, with the targets of each family.</summary>
public class TargetsDataManager
{
    static TargetsDataManager? instance;

    public static TargetsDataManager GetInstance() => instance ??= new TargetsDataManager();

    /// <summary>Reads the catalogue and the models and groups the targets by family.</summary>
    public void Init() => NotBuilt.Yet();

    /// <summary>The family of a layout's catalogue row.</summary>
    public TargetFamily GetTargetFamily(TargetType type) => NotBuilt.Yet<TargetFamily>();

    /// <summary>The ids of a family's targets, in catalogue order.</summary>
    public List<int>? GetTargetGrpByFamily(TargetFamily family) => NotBuilt.Yet<List<int>?>();

    /// <summary>The catalogue row at a position of a family's list.</summary>
    public TargetInfo? GetTargetInfo(TargetFamily family, int index) => NotBuilt.Yet<TargetInfo?>();
}
