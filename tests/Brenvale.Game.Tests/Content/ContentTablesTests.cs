/*
 * Runs the rule and font checks on the raw tables, then loads the same content through the game's
 * own parsers. The checkers share one Breaches, so a single failing run lists their findings
 * together.
 */
namespace Brenvale.Game.Tests.Content;

[Collection(GameState.Name)]
public class ContentTablesTests
{
    [Fact]
    public void Tables_keep_the_rules_that_keep_the_game_playable()
    {
        var breaches = new Breaches();
        var resources = ContentFolder.Resources;
        var tables = new ConfTables(resources, breaches);
        new ContentRules(tables, breaches).CheckAll();
        new ContentFonts(tables, breaches).CheckAll();

        // These are process-wide, so they are put back even if a check throws.
        var saved = Resources.Root;
        var language = DescManager.GetInstance().curLanguage;
        try
        {
            Resources.Root = resources;
            new ContentThroughGame(breaches).CheckAll();
        }
        finally
        {
            Resources.Root = saved;
            DescManager.GetInstance().curLanguage = language;
        }
        Assert.True(breaches.All.Count == 0, string.Join("\n", breaches.All.Take(200)));
    }
}
