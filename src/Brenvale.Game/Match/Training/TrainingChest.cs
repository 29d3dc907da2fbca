namespace Brenvale.Game;

/// <summary>A chest shown on a training screen; pressing it does nothing.</summary>
public class TrainingChest : Component
{
    public int chestId;

    public void ClickChest() { }
}
