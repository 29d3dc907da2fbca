namespace Brenvale.Game;

/// <summary>The target catalogue and models, with the targets of each family.</summary>
public class TargetsDataManager
{
    static TargetsDataManager? instance;

    public static TargetsDataManager GetInstance() => instance ??= new TargetsDataManager();

    /// <summary>Reads the catalogue and the models and groups the targets by family.</summary>
    public void Init() => NotBuilt.Yet();

    /// <summary>The family of a target layout.</summary>
    public TargetFamily GetTargetFamily(TargetType type) => NotBuilt.Yet(TargetFamily.classic);
}
