namespace Brenvale.Game;

/// <summary>The in-match display base of every mode.</summary>
public class GameUiBaseManager : Component
{
    public virtual void ShowPrize(PrizeInfo prize) => NotBuilt.Yet();

    public virtual void ShowNoPrize() => NotBuilt.Yet();
}
