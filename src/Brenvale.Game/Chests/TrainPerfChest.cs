namespace Brenvale.Game;

/// <summary>The chest the player earns for every few perfect training stages.</summary>
public class TrainPerfChest : Component
{
    public void Init(bool hasAward) => NotBuilt.Yet();
}
