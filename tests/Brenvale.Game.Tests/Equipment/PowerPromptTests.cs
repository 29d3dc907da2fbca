namespace Brenvale.Game.Tests.Equipment;

/// <summary>The power prompt of a stage whose threshold item is stronger than the player's bow.</summary>
[Collection(GameState.Name)]
public class PowerPromptTests
{
    [Fact]
    public void A_weak_bow_shows_both_powers_and_the_equipment_button_leads_to_the_equipment_screen()
    {
        using var p = Player.OnMainMenu();
        while (UIBaseManager.listBorder.Count > 0)
            UIBaseManager.PopRemoveABorder();
        // A screen part of the menu canvas asks, as a stage screen does from its canvas.
        var asking = p.Host.Find("palFreeSlots").GetComponent<FreeSlotsController>()!;
        UIBaseManager.ShowPropLimited(43, 44, 10, asking);
        p.Seconds(0.7f);
        Assert.Equal("43%", p.Text("txtPlayerPower"));
        Assert.Equal("44%", p.Text("txtNeedPower"));
        p.Tap("btnGoshop").UntilScreen("cvsEquipShop");
    }
}
