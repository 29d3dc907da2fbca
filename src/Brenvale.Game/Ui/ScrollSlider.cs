namespace Brenvale.Game;

/// <summary>A sideways paged view that shows any number of pages with three page objects.</summary>
public class ScrollSlider : Component
{
    /// <summary>Raised when a page object must show another page.</summary>
    public event EventHandler<PageChangeEventArgs>? PageChangeArgs;

    /// <summary>Lays the page objects out round the 1-based <paramref name="curPage"/> of <paramref name="pageTotal"/>.</summary>
    public void InitData(int pageTotal, int curPage) => NotBuilt.Yet();

    public virtual void OnPageChanged(PageChangeEventArgs e) => PageChangeArgs?.Invoke(this, e);
}
