namespace Brenvale.Game;

/// <summary>The prize draw's in-match display: the prizes as they are won, the extra-arrow offer and the finish panel that lists them.</summary>
public class PrizeUiManager : GameUiManger
{
    /// <summary>The bottle panel, on bottle tables.</summary>
    public BottleChange? bottleChange;
}
