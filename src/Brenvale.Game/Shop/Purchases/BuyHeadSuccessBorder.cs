using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>The pop-up showing the head just bought with the magic head pack.</summary>
public class BuyHeadSuccessBorder : BorderBase
{
    public Image? imgHead;

    /// <summary>Shows the head of a 0-based index.</summary>
    public void Init(int index)
    {
        if (imgHead != null && index >= 0 && index < HeadManager.GetHeadTotal())
            UIBaseManager.RefreshHeadImage(imgHead, index);
    }
}
