namespace Brenvale.Game;

/// <summary>The base of every pop-up: closing removes it from the top of the pop-up stack.</summary>
public class BorderBase : Component
{
    /// <summary>Set by the first close click.</summary>
    public bool isClose;

    public virtual void CloseBorder() => NotBuilt.Yet();

    public virtual void ClickBtnHide() => NotBuilt.Yet();

    public virtual void ClickBtnClose() => NotBuilt.Yet();
}
