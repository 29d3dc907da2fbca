namespace Brenvale.Game;

/// <summary>The chest kinds, the player's four chest slots and what chests hold.</summary>
public class GameChestDataManager
{
    static GameChestDataManager? instance;

    public static GameChestDataManager GetInstance() => instance ??= new GameChestDataManager();

    public GameChestData GetChestData(int id) => NotBuilt.Yet(new GameChestData());

    public string GetChestIconPath(int quality) => NotBuilt.Yet<string>("");

    public void ReceiveChestAward() => NotBuilt.Yet();

    public void ReceiveSignChest() => NotBuilt.Yet();

    public int GetAwardCount() => NotBuilt.Yet(0);

    public ChestAward GetAwardData(int index) => NotBuilt.Yet(new ChestAward());

    public void AddTrainChestCount() => NotBuilt.Yet();
}
