namespace Brenvale.Game;

/// <summary>The chest mark of a training stage, which shows what the stage's chest holds.</summary>
public class TrainChestPreview : Component
{
    public void Init(int stage) => NotBuilt.Yet();
}
