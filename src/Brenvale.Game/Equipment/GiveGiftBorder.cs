namespace Brenvale.Game;

/// <summary>The level gift: a recommended item that can be tried for a video.</summary>
public class GiveGiftBorder : BorderBase
{
    /// <summary>The recommended equipment.</summary>
    public int equipId;

    public void SetContent() => NotBuilt.Yet();
}
