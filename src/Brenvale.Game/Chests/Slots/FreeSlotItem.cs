namespace Brenvale.Game;

/// <summary>The button of one chest slot on the main menu.</summary>
public class FreeSlotItem : Component
{
    public int index;
    public FreeSlotsController? freeSlotsController;

    /// <summary>Set for 0.5 s after a tap, so a double tap opens one pop-up.</summary>
    public bool isClick;

    public void Init(int slot, FreeSlotsController panel)
    {
        index = slot;
        freeSlotsController = panel;
    }

    public void ClickBtn()
    {
        if (isClick)
            return;
        isClick = true;
        Invoke(() => isClick = false, 0.5f);
        freeSlotsController?.ClickChest(index);
    }

    /// <summary>A debug aid: rolls the sign chest a hundred times at stage 1 and logs each roll.</summary>
    public void testSingalChest()
    {
        var chests = GameChestDataManager.GetInstance();
        for (var i = 0; i < 100; i++)
        {
            chests.GeneralChestAwards(chests.signChest, 1);
            chests.PrintChestAwards();
        }
    }
}
