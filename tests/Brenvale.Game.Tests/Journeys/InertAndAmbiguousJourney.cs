namespace Brenvale.Game.Tests.Journeys;

/// <summary>
/// What the player meets where a screen once stood still or read the wrong copy of a part: the lights and hops that
/// move, the pop-ups that show the item they are about, the buttons that start what they say and the back key that
/// leaves the game from the menu after a duel.
/// </summary>
[Collection(GameState.Name)]
public sealed class InertAndAmbiguousJourney : IDisposable
{
    int quits;

    public InertAndAmbiguousJourney() => Application.QuitRequested += Quit;

    void Quit() => quits++;

    public void Dispose() => Application.QuitRequested -= Quit;

    [Fact]
    public void After_a_battle_the_result_leads_back_to_the_menu_and_the_back_key_there_quits()
    {
        using var player = BattleJourney.AfterStageTwo();
        PopDataManager.GetInstance().PopChestGuid();
        RoundDataManager.lastGameLev = 1;
        player.Tap("btnBattle").UntilScreen("cvsBattleSelect");
        for (int i = 0; i < 3 && player.Popups.Length > 0; i++)
            player.Back().Seconds(0.5f);
        var list = player.Host.FindAny("BTLSLTUiManager")!.GetComponent<BattleSelectUi>()!;
        for (int i = 0; i < 3 && list.FocusIndex() != 1; i++)
            player.Host.DragFrom("scrollView", new System.Numerics.Vector2(420, 0));
        player.Seconds(1);
        player.Host.TapAt(new System.Numerics.Vector2(320, 528));
        player.UntilScreen("cvsBattleMatch");
        player.Until(
            () => DuelArcher.Control is RoundControl { bridle: not null },
            "the battle",
            20
        );
        var ai = RoundMatchBase.GetInstance();
        ai.curAiLev = 1;
        ai.isWin = false;
        new DuelArcher(player).PlayUntil(_ => false);
        player.UntilScreen("cvsBattleFinish", 30).Seconds(7);

        player.LeaveToMenu("btnExit");
        Assert.Equal([UIBaseManager.MainMenuCanvas], UIBaseManager.listUI);
        player.Back();
        Assert.Equal(UIBaseManager.MainMenuCanvas, player.Screen);
        Assert.Equal(1, quits);
    }
}
