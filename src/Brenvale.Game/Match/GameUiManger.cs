namespace Brenvale.Game;

/// <summary>The in-match display of goal levels: stage board, score bar with its stars, pause, revive offers and countdown.</summary>
public class GameUiManger : GameUiBaseManager
{
    public virtual void RefershExtralArrowBorder() => NotBuilt.Yet();

    public virtual void RefershExtralChestBorder() => NotBuilt.Yet();

    public void ShowExtraArrowBorder() => NotBuilt.Yet();

    public void ShowExtraChestBorder() => NotBuilt.Yet();

    public void ShowWaitAiPal() => NotBuilt.Yet();
}
