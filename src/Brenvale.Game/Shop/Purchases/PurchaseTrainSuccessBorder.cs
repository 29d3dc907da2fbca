/*
 * Picks one of three gift pictures by the type given to init, and does nothing when no image is
 * attached.
 */
using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>The pop-up that shows which training gift was just bought.</summary>
public class PurchaseTrainSuccessBorder : BorderBase
{
    public Image? imgGift;

    public void init(TrainGiftType type)
    {
        if (imgGift == null)
            return;
        var name = type switch
        {
            TrainGiftType.unlimitedEnergy => "ui_fb_tl_01",
            TrainGiftType.doubleReward => "ui_fb_db_01",
            _ => "ui_fb_dj_01",
        };
        imgGift.Sprite = Sprites.LoadOrBlank(UIBaseManager.RizIderAdErorazAvar("Shop/" + name));
        // Comes after the sprite is assigned, because the size is taken from that sprite.
        imgGift.SetNativeSize();
    }
}
