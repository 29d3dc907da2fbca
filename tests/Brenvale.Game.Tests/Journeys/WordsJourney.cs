namespace Brenvale.Game.Tests.Journeys;

/// <summary>Texts a new player reads, in each language: they say what the game does.</summary>
[Collection(GameState.Name)]
public class WordsJourney
{
    [Theory]
    [InlineData("English", "win a duel", "Glove")]
    [InlineData("ChineseSimplified", "赢得一场对战", "手套")]
    [InlineData("ChineseTraditional", "贏得一場對戰", "手套")]
    public void The_league_asks_for_a_won_duel_and_the_merchants_glove_is_named_a_glove(
        string language,
        string join,
        string glove
    )
    {
        using var player = Player.OnMainMenu(language);
        // Only won duels upload a score: with none, the league's button says so.
        player.Tap("btnRank");
        var notice = player.Host.Find("PromiseNorankBorder(Clone)");
        var said = string.Join(
            " ",
            notice
                .GetComponentsInChildren<Text>()
                .Where(t => t.SceneObject.ActiveInHierarchy)
                .Select(t => t.Value)
        );
        Assert.Contains(join, said);
        // The gear item whose skill pays gold is worn on the hand.
        var item = EquipDataManager.GetEquipData(64);
        Assert.Equal(EquipType.gear, item.type);
        Assert.Contains(glove, item.name);
    }
}
