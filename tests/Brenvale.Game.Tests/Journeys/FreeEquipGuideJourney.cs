namespace Brenvale.Game.Tests.Journeys;

/// <summary>The main menu's free-equipment guide: the next item to earn, the mode that earns it, and the hand-over.</summary>
[Collection(GameState.Name)]
public class FreeEquipGuideJourney
{
    static SceneObject Guide(Player p) => p.Host.Find("btnEquipGuid");

    static string TextIn(Player p, string name) =>
        BorderLayout.Find(Guide(p), name)!.GetComponent<Text>()!.Value;

    /// <summary>With the training's item owned, the guide's next item is the one three Classic wins earn; the menu is
    /// shown again so that it reads the new goal.</summary>
    static EquipData CountingClassicWins(Player p, int won)
    {
        EquipDataManager.ObtainEquip(3, 1);
        GameDataManager.classicWinCount = won;
        p.Tap("btnTrain").UntilScreen("cvsTrainSelect").LeaveToMenu();
        var item = FreeEquipGuid.GetFirstGuidEquip()!;
        Assert.Equal((EquipUnlockCond.winClassic, 3), (item.unlockCond, item.requied));
        return item;
    }

    [Fact]
    public void A_new_players_guide_shows_the_training_stages_that_earn_its_first_item()
    {
        using var p = Player.OnMainMenu();
        Assert.Equal(
            ("In progress...", "Pass training", " / 10"),
            (TextIn(p, "txtStatus"), TextIn(p, "txtMission"), TextIn(p, "txtTarget"))
        );
        p.Tap("btnEquipGuid").UntilScreen("cvsTrainSelect");
    }

    [Fact]
    public void The_guide_shows_the_way_to_its_item_and_starts_the_mode_that_earns_it()
    {
        using var p = Player.OnMainMenu();
        CountingClassicWins(p, 2);
        Assert.True(Guide(p).ActiveInHierarchy, "the menu shows no free-equipment guide");
        Assert.Equal(
            ("In progress...", "Won classic", "2", " / 3"),
            (
                TextIn(p, "txtStatus"),
                TextIn(p, "txtMission"),
                TextIn(p, "txtPercent"),
                TextIn(p, "txtTarget")
            )
        );
        Assert.Null(p.WhyNotTappable(Guide(p)));
        p.Tap("btnEquipGuid").UntilScreen("cvsMatchSelect");
        Assert.Equal(GameMode.classicsolo, GameDataManager.gameMode);
    }

    [Fact]
    public void An_item_unlocked_by_play_is_handed_over_from_the_guide_which_then_goes()
    {
        using var p = Player.OnMainMenu();
        var item = CountingClassicWins(p, 3);
        EquipDataManager.AddNewUnlockEquips(item.id);
        p.Tap("btnTrain").UntilScreen("cvsTrainSelect").LeaveToMenu();
        Assert.True(BorderLayout.Find(Guide(p), "btmFinish")!.ActiveInHierarchy);
        p.Tap("btnEquipGuid").Seconds(3);
        Assert.True(EquipDataManager.IsOwnedEquip(item.id), "the item was not handed over");
        Assert.Equal(0, EquipDataManager.GetNewUnlockEquipsCount());
        Assert.Equal(UIBaseManager.MainMenuCanvas, p.Screen);
        // Gone for good: an invisible guide must not take a tap meant for what lies under it.
        Assert.False(p.IsShown("btnEquipGuid"), "the guide is back after its hand-over");
        p.Tap("btnTrain").UntilScreen("cvsTrainSelect").LeaveToMenu();
        Assert.False(p.IsShown("btnEquipGuid"), "the guide is back after its hand-over");
    }
}
