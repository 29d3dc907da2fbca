namespace Brenvale.Game;

/// <summary>Which page a page object of a paged view now shows.</summary>
public class PageChangeEventArgs : EventArgs
{
    /// <summary>The page, counted from 1.</summary>
    public int page;

    /// <summary>The page object, 0 to 2 among the view's content.</summary>
    public int orderInContent;
}
