/*
 * Checks that the handlers a census finds in the game's assembly are bound to controls, and that
 * the bound ones can be reached from the game's start. LeftAlone excuses unbound handlers and
 * Unreached excuses bound ones that no path reaches. Both tables are compared in two directions: a
 * handler missing from its table fails, and so does an entry that no longer holds. Binding a
 * handler or opening a new way to it therefore means editing the tables too.
 */
using Brenvale.Engine.Testing;

namespace Brenvale.Game.Tests.Tools.Watches;

/// <summary>
/// Every handler that a screen of the game offers a control is bound to one, or stands in the table of those left
/// alone with the words that say why; a line of the table that a later change binds is taken out.
/// </summary>
public class BoundCensusTests
{
    /// <summary>
    /// Static, so one scan of the assembly serves the whole class.
    /// </summary>
    static readonly HandlerCensus Census = new(typeof(GameDataManager).Assembly, typeof(Component));

    [Fact]
    public void Every_screen_handler_is_bound_to_a_control_or_left_alone_with_its_reason()
    {
        var unbound = Census.Unbound();

        // A census that found next to nothing would leave no holes to report, so a floor on the
        // count comes first.
        Assert.True(Census.Handlers.Count > 400, $"only {Census.Handlers.Count} handlers found");
        var holes = unbound.Where(h => !BoundCensus.LeftAlone.ContainsKey(h)).ToList();
        Assert.True(holes.Count == 0, "bound to no control: " + string.Join(", ", holes));
        // An entry whose handler was renamed or removed turns up here as well, since its key is no
        // longer among the unbound.
        var stale = BoundCensus.LeftAlone.Keys.Where(h => !unbound.Contains(h)).ToList();
        Assert.True(
            stale.Count == 0,
            "listed as left alone but bound now: " + string.Join(", ", stale)
        );
        // An entry needs a reason of at least 20 characters, so a blank or a single short word
        // fails.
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
            // Checked first because a renamed handler would also be absent from the unbound list
            // and pass the next line.
            Assert.Contains(h, Census.Handlers.Keys);
            Assert.DoesNotContain(h, unbound);
        }
    }

    [Fact]
    public void Every_bound_handler_is_reached_from_the_start_or_left_alone_with_its_reason()
    {
        using var host = new HeadlessHost();
        var reach = BoundCensus.Reach();
        var unbound = Census.Unbound().ToHashSet();
        // Unbound handlers are left out here, as the first test judges them; a handler is thus
        // excused by one table or the other.
        var unreached = Census
            .Handlers.Where(h => !unbound.Contains(h.Key) && !reach.Reached(h.Value))
            .Select(h => h.Key)
            .ToHashSet();

        var holes = unreached.Where(h => !BoundCensus.Unreached.ContainsKey(h)).ToList();
        if (holes.Count > 0)
        {
            // Each hole with the layouts nothing opens that bind it.
            var by = reach
                .Unopened()
                .SelectMany(l =>
                    reach.ReachedBy(l).Select(m => (Handler: HandlerCensus.Key(m), Layout: l.Name))
                )
                .Where(p => holes.Contains(p.Handler))
                .ToLookup(p => p.Handler, p => p.Layout);
            // A lookup gives an empty sequence for a key it lacks, so a hole that no unopened
            // layout binds is still reported, with nothing after "in".
            Assert.Fail(
                "bound only where no player goes: "
                    + string.Join("; ", holes.Select(h => $"{h} (in {string.Join(", ", by[h])})"))
            );
        }
        // Also catches an entry whose handler has lost its control: it has left the unreached set
        // and belongs in LeftAlone.
        var stale = BoundCensus.Unreached.Keys.Where(h => !unreached.Contains(h)).ToList();
        Assert.True(
            stale.Count == 0,
            "listed as reached by no player but reached now: " + string.Join(", ", stale)
        );
        Assert.DoesNotContain(BoundCensus.Unreached, l => l.Value.Length < 20);
        Assert.Empty(BoundCensus.Unreached.Keys.Intersect(BoundCensus.LeftAlone.Keys));
    }

    [Fact]
    public void The_start_reaches_the_menu_the_settings_and_what_they_open_by_name_and_not_the_older_screens()
    {
        using var host = new HeadlessHost();
        var reach = BoundCensus.Reach();

        foreach (
            var h in new[]
            {
                "MenuUiManager.ClickBtnTrainEnd",
                "ArcheryShopUi.ClickDiamondPacks",
                // The settings pop-up, its load button and the account pop-up that the connection registers.
                "SettingBorder.ClickBtnLoad",
                "LoadDataBorder.ClickBtnLoad",
                // A canvas opened from a match's result, in another scene.
                "ClassicFinishUi.ClickPlayWithSameOpponent",
            }
        )
            Assert.True(reach.Reached(Census.Handlers[h]), h + " is not reached");
        // The other side of the check: a reach that took every layout as opened would pass the
        // handlers above, but fail on the three older screens expected here.
        var unopened = reach.Unopened().Select(l => l.Name).ToList();
        Assert.Contains("cvsTrainLev", unopened);
        Assert.Contains("cvsChallengeRank", unopened);
        Assert.Contains("GameLevEditor", unopened);
        Assert.DoesNotContain("cvsMainMenu", unopened);
        Assert.DoesNotContain("cvsShop", unopened);
    }
}
