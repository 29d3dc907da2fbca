using Brenvale.Engine.Testing;

namespace Brenvale.Game.Tests.Tools.Watches;

/// <summary>
/// Every handler that a screen of the game offers a control is bound to one, or stands in the table of those left
/// alone with the words that say why; a line of the table that a later change binds is taken out.
/// </summary>
public class BoundCensusTests
{
    static readonly HandlerCensus Census = new(typeof(GameDataManager).Assembly, typeof(Component));

    [Fact]
    public void Every_screen_handler_is_bound_to_a_control_or_left_alone_with_its_reason()
    {
        var unbound = Census.Unbound();

        Assert.True(Census.Handlers.Count > 400, $"only {Census.Handlers.Count} handlers found");
        var holes = unbound.Where(h => !BoundCensus.LeftAlone.ContainsKey(h)).ToList();
        Assert.True(holes.Count == 0, "bound to no control: " + string.Join(", ", holes));
        var stale = BoundCensus.LeftAlone.Keys.Where(h => !unbound.Contains(h)).ToList();
        Assert.True(
            stale.Count == 0,
            "listed as left alone but bound now: " + string.Join(", ", stale)
        );
        Assert.DoesNotContain(BoundCensus.LeftAlone, l => l.Value.Length < 20);
    }

    [Fact]
    public void The_shops_diamond_packs_and_the_menus_buttons_are_bound()
    {
        var unbound = Census.Unbound();

        foreach (
            var h in new[]
            {
                "ArcheryShopUi.ClickDiamondPacks",
                "ArcheryShopUi.ClickGoldPacks",
                "MenuUiManager.ClickBtnTrainEnd",
                "BottomManager.ClickBtnRank",
            }
        )
        {
            Assert.Contains(h, Census.Handlers.Keys);
            Assert.DoesNotContain(h, unbound);
        }
    }
}
