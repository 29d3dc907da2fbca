namespace Brenvale.Game;

/// <summary>The win-chest pop-up of the online duel: three counted wins open a chest for a video.</summary>
public class VideoChestBorder : BorderBase
{
    /// <summary>Fills the pop-up; the arguments are not read.</summary>
    public void Init(int chestId, int stage) => NotBuilt.Yet();
}
