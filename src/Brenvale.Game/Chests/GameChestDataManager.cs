namespace Brenvale.Game;

/// <summary>The chest kinds, the player's four chest slots and what chests hold.</summary>
public class GameChestDataManager
{
    static GameChestDataManager? instance;

    public static GameChestDataManager GetInstance() => instance ??= new GameChestDataManager();

    public GameChestData GetChestData(int id) => NotBuilt.Yet(new GameChestData());

    public string GetChestIconPath(int quality) => NotBuilt.Yet<string>("");
}
