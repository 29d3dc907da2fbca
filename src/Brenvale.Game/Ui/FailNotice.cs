namespace Brenvale.Game;

/// <summary>The stock notice pop-up with one line of text.</summary>
public class FailNotice : BorderBase
{
    public void SetNotice(string text) => NotBuilt.Yet();
}
