namespace Brenvale.Game;

/// <summary>The in-match display base of every mode.</summary>
public class GameUiBaseManager : Component
{
    public virtual void ShowPrize(PrizeInfo prize) => NotBuilt.Yet();

    public virtual void ShowNoPrize() => NotBuilt.Yet();

    /// <summary>A trial item's time ran out during the match.</summary>
    public virtual void TryEquipExpiredCallback(EquipType type) => NotBuilt.Yet();

    /// <summary>Refreshes the trial time shown.</summary>
    public virtual void TryEquipRefreshCallback(EquipType type) => NotBuilt.Yet();
}
