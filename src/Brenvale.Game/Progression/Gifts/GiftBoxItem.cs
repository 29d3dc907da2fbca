namespace Brenvale.Game;

/// <summary>One row of the gift box: a level gift or a win gift with its bundle.</summary>
public class GiftBoxItem : Component
{
    /// <summary>The row's position in the list.</summary>
    public int index;
    public GiftType type;
    public GiftBoxUi? gifBoxUi;

    public void ClickBtnReceive() => gifBoxUi?.ClickBtnReceiveGift(index, type);
}
