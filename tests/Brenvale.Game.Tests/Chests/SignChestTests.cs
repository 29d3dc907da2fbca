using Brenvale.Game.Tests.Ui;

namespace Brenvale.Game.Tests.Chests;

/// <summary>The menu's sign chest: the first is ready at once, taking it opens its show and a 4-hour countdown follows.</summary>
[Collection(GameState.Name)]
public class SignChestTests
{
    [Fact]
    public void The_first_sign_chest_opens_its_show_and_a_four_hour_countdown_follows()
    {
        using var p = Player.OnMainMenu();
        while (UIBaseManager.listBorder.Count > 0)
            UIBaseManager.PopRemoveABorder();
        p.Seconds(0.5f);
        var chests = GameChestDataManager.GetInstance();
        Assert.Equal(1, chests.signChestCount);
        Assert.True(p.IsShown("imgNoCD"));
        var gold = GameDataManager.gold;
        p.Tap("btnFreeChest");
        Assert.Contains("palChestAward(Clone)", p.Popups);
        // The show is drawn over the menu, under the menu's canvas, not listed alone.
        var show = p.Host.Find("palChestAward(Clone)");
        Assert.True(Drawn.PixelsOf(show) > 8000, "the chest show is drawn over the menu");
        Assert.Equal("cvsMainMenu", show.Transform.Parent?.Name);
        Assert.True(GameDataManager.gold > gold);
        Assert.Equal(0, chests.signChestCount);
        Assert.True(p.IsShown("imgCD"));
        Assert.StartsWith("4H", p.Text("txtCDTime"), StringComparison.OrdinalIgnoreCase);
        Assert.False(p.Host.Find("btnFreeChest").GetComponent<Button>()!.Interactable);

        // Four hours later the button is ready again without leaving the menu.
        p.Clock.Advance(TimeSpan.FromHours(4));
        p.Seconds(0.2f);
        Assert.Equal(1, chests.signChestCount);
        Assert.True(p.IsShown("imgNoCD"));
    }
}
