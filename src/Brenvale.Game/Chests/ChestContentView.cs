using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>The preview of what a chest holds: its title, the card count, the gold range and the good cards.</summary>
public class ChestContentView : BorderBase
{
    public SceneObject? palTitle;
    public SceneObject? palTotal;
    public SceneObject? palGood;
    public SceneObject? palGold;
    public SceneObject? paEpic;
    public GameChestData? chestData;
    public bool isClickBtn;
    public int stage = 1;

    public virtual void Init(int chestId) => NotBuilt.Yet();

    public virtual void Init(int chestId, int stg) => NotBuilt.Yet();

    public virtual void LoadTitle(int stg) => NotBuilt.Yet();

    public virtual void LoadTotal() => NotBuilt.Yet();

    public virtual void LoadGood() => NotBuilt.Yet();

    public void LoadGold() => NotBuilt.Yet();

    public bool IsHasGoodEquip() => NotBuilt.Yet(false);

    /// <summary>Clears <see cref="isClickBtn"/> after a while.</summary>
    public System.Collections.IEnumerator ReleaseClick(float delay)
    {
        yield return Wait.Seconds(delay);
        isClickBtn = false;
    }
}
