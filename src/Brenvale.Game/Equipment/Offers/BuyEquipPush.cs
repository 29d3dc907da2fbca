using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>The buy variant of the in-screen equipment offer; the training map holds one and it never shows itself.</summary>
public class BuyEquipPush : EquipPush
{
    public Button? btnBuy;
    public TopUiManager? topUiManager;

    /// <summary>Click lock of the buy button, cleared after 2 s.</summary>
    public bool isBuy;

    public override bool CheckPush() => false;

    public override void PushEquip(EquipType type)
    {
        equipType = type;
        LoadEquipInfo(type);
    }

    /// <summary>Plays the click and holds the button for 2 s; this offer sells nothing.</summary>
    public void ClickBtnBuy()
    {
        MusicManager.PlaySoundWithEvent(SoundEvent.clickBtn);
        if (isBuy)
            return;
        isBuy = true;
        Invoke(() => isBuy = false, 2);
    }

    public void ClickBtnBuyBegin() => UIBaseManager.MakeBtnScale(btnBuy, true);

    public void ClickBtnBuyCancel() => UIBaseManager.MakeBtnScale(btnBuy, false);
}
