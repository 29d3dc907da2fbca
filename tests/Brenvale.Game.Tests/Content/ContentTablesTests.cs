namespace Brenvale.Game.Tests.Content;

public class ContentTablesTests
{
    [Fact]
    public void Tables_keep_the_rules_that_keep_the_game_playable()
    {
        var breaches = new Breaches();
        var tables = new ConfTables(ContentFolder.Resources, breaches);
        new ContentRules(tables, breaches).CheckAll();
        Assert.True(breaches.All.Count == 0, string.Join("\n", breaches.All.Take(200)));
    }
}
