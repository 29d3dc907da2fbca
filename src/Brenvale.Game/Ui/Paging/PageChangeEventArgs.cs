namespace Brenvale.Game;

/// <summary>Tells a paged view's owner which page one of its three page objects now shows.</summary>
public class PageChangeEventArgs : EventArgs
{
    /// <summary>The page shown, from 1.</summary>
    public int page;

    /// <summary>The page object's place, 0 to 2, among the content's children.</summary>
    public int orderInContent;
}
