namespace Brenvale.Game;

/// <summary>The chest the player earns for every few perfect training stages.</summary>
public class TrainPerfChest : Component
{
    public void Init(bool hasAward) => NotBuilt.Yet();

    /// <summary>Shows chest <paramref name="chestId"/> with the progress count it was earned by.</summary>
    public void Init(int chestId, int count) => NotBuilt.Yet();
}
