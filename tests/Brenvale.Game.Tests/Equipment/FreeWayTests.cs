/*
 * Checks how an earned item is announced and how its progress is shown. `Earned` rewrites the
 * unlock rule of unowned items in the loaded table, the tests queue their ids with
 * `AddNewUnlockEquips`, and an `EquipUnlockEvent` under the menu canvas is asked for one condition
 * at a time. What it opens is then read or tapped through `Player`. Equipment, game mode and win
 * counts are static state, so the class joins the shared collection, whose tests do not run in
 * parallel.
 */
namespace Brenvale.Game.Tests.Equipment;

/// <summary>Items earned by playing: the announcement after a win and the free-way pop-ups that tell how far the player is.</summary>
[Collection(GameState.Name)]
public class FreeWayTests
{
    /// <summary>Items not owned, given the conditions asked for (the shipped table sells every item).</summary>
    static EquipData[] Earned(params EquipUnlockCond[] conds)
    {
        // The entries are changed inside the loaded table, so the pop-ups read the same condition
        // and count of 5 that the expected texts name. Asking for more conditions than there are
        // unowned items ends in an index error in the loop.
        var free = EquipDataManager
            .equipConfData.equipDataList.Where(e => !EquipDataManager.IsOwnedEquip(e.id))
            .Take(conds.Length)
            .ToArray();
        for (var i = 0; i < conds.Length; i++)
        {
            free[i].unlockCond = conds[i];
            free[i].requied = 5;
        }
        return free;
    }

    /// <summary>
    /// A missing node or `Text` gives an empty string, so the caller's comparison fails with the
    /// expected words beside it.
    /// </summary>
    static string TextUnder(SceneObject root, string name) =>
        BorderLayout.Find(root, name)?.GetComponent<Text>()?.Value ?? "";

    [Fact]
    public void A_classic_win_announces_the_first_multiplayer_item_then_the_next_and_never_a_rush_item()
    {
        using var p = Player.OnMainMenu();
        while (UIBaseManager.listBorder.Count > 0)
            UIBaseManager.PopRemoveABorder();
        var items = Earned(
            EquipUnlockCond.winClassic,
            EquipUnlockCond.winMulti,
            EquipUnlockCond.winMulti,
            EquipUnlockCond.winTime
        );
        foreach (var e in items)
            EquipDataManager.AddNewUnlockEquips(e.id);
        var menu = p.Host.Find(UIBaseManager.MainMenuCanvas);
        var check = new SceneObject(
            "holder",
            menu.Transform,
            ui: true
        ).AddComponent<EquipUnlockEvent>();
        // Multiplayer is asked first and `||` stops at a hit, so a Classic item is reached only
        // when no multiplayer item waits. Each true answer takes one id off the queue: items[1]
        // goes first, two more calls take items[2] and items[0], and the rush item items[3] stays,
        // so the fourth call is false.
        bool ClassicWin() =>
            check.CheckNewEquipUnlock(EquipUnlockCond.winMulti)
            || check.CheckNewEquipUnlock(EquipUnlockCond.winClassic);

        Assert.True(ClassicWin());
        p.Seconds(0.7f);
        var pop = p.Host.Find("palEquipFreeForMulti(Clone)");
        Assert.Equal(items[1].name, TextUnder(pop, "txtName"));
        Assert.Equal("Won multigame 5 times completed.", TextUnder(pop, "txtDesc"));
        Assert.True(BorderLayout.Find(pop, "finish")!.ActiveSelf);
        Assert.False(BorderLayout.Find(pop, "percent")!.ActiveSelf);
        Assert.Equal([items[0].id, items[2].id, items[3].id], EquipDataManager.newUnlockEquips);

        Assert.True(ClassicWin());
        Assert.True(ClassicWin());
        Assert.Equal([items[3].id], EquipDataManager.newUnlockEquips);
        Assert.False(ClassicWin());
    }

    [Theory]
    [InlineData("btnPlayGame2", "cvsRushSelect", GameMode.rush)]
    [InlineData("btnShop", "cvsEquipShop", null)]
    [InlineData("btnClose", UIBaseManager.MainMenuCanvas, null)]
    public void The_duel_win_announcement_leads_to_rush_to_the_equipment_or_closes(
        string button,
        string screen,
        GameMode? mode
    )
    {
        using var p = Player.OnMainMenu();
        while (UIBaseManager.listBorder.Count > 0)
            UIBaseManager.PopRemoveABorder();
        // A null `mode` in a case means the button must leave the game mode as it was, so the old
        // value is kept for the last check.
        var before = GameDataManager.gameMode;
        EquipDataManager.AddNewUnlockEquips(Earned(EquipUnlockCond.winMulti)[0].id);
        var check = new SceneObject(
            "holder",
            p.Host.Find(UIBaseManager.MainMenuCanvas).Transform,
            ui: true
        ).AddComponent<EquipUnlockEvent>();
        Assert.True(check.CheckNewEquipUnlock(EquipUnlockCond.winMulti));
        p.Seconds(0.7f);
        var pop = p.Host.Find("palEquipFreeForMulti(Clone)");
        p.Host.Tap(BorderLayout.Find(pop, button)!);
        p.Seconds(0.7f);
        Assert.DoesNotContain("palEquipFreeForMulti(Clone)", p.Popups);
        Assert.Equal(screen, p.Screen);
        Assert.Equal(mode ?? before, GameDataManager.gameMode);
    }

    [Fact]
    public void The_progress_form_counts_towards_the_item_and_its_play_button_opens_the_mode()
    {
        using var p = Player.OnMainMenu();
        while (UIBaseManager.listBorder.Count > 0)
            UIBaseManager.PopRemoveABorder();
        var item = Earned(EquipUnlockCond.winClassic)[0];
        GameDataManager.classicWinCount = 3;
        p.Tap("btnEquipment").UntilScreen("cvsEquipShop");
        var screen = p.Host.Find("EQSUiControl").GetComponent<EquipShopUiManager>()!;
        // The item is set directly rather than picked on the screen; `ClickBtnFreeEquip` then
        // opens the form for it, with 3 wins counted of the 5 that `Earned` asks for.
        screen.equipId = item.id;
        screen.ClickBtnFreeEquip();
        p.Seconds(0.7f);
        Assert.Equal("3", p.Text("txtPercent"));
        Assert.Equal(" / 5", p.Text("txtTarget"));
        Assert.Equal("Won classic 5 times.", p.Text("txtDesc"));
        Assert.Equal(
            "Unlock by winning Classic duels.",
            TextUnder(p.Host.Find("btnPlayGame1"), "Text")
        );
        p.Tap("btnPlayGame1").UntilScreen("cvsClassicSelect");
        Assert.Equal(GameMode.classicsolo, GameDataManager.gameMode);
    }

    /// <summary>
    /// 9999 is still written in full while 12500 becomes 12k without a decimal, so the change to
    /// thousands lies above 9999 and no higher than 12500.
    /// </summary>
    [Theory]
    [InlineData(1, " / 1")]
    [InlineData(9999, " / 9999")]
    [InlineData(12500, " / 12k")]
    public void Large_amounts_are_written_in_thousands(int requied, string text) =>
        Assert.Equal(text, FreeWayForEquip.TargetText(requied));
}
