namespace Brenvale.Game;

/// <summary>The three-card draw: the first pick is free, more picks for a video.</summary>
public class DrawCardRewardBorder : BorderBase
{
    public void Init(bool isSingle) => NotBuilt.Yet();
}
