/*
 * Checks the statistics screen, the achievements list in its pop-up and on the tasks screen, and
 * signing in and out, by comparing the labels shown with the static managers behind them. The
 * achievement tests write play and win counts straight into GameDataManager, then open a screen,
 * which draws itself from those counts. List rows and achievement types are matched by position:
 * child i of the list shows the type that GetTypeInOrder gives for i. Taking a level moves its
 * type on to the next one, so a test must read the level and the balances before it taps.
 */
namespace Brenvale.Game.Tests.Journeys;

/// <summary>The profile card leads to the statistics, whose achievements pop-up pays a reached level and turns its row over.</summary>
[Collection(GameState.Name)]
public class ProfileJourney
{
    /// <summary>
    /// Looks for the child inside the named row, because the rows share the same child names. A
    /// missing child fails the test with a null reference.
    /// </summary>
    static string Text(Player p, string row, string child = "txtData") =>
        BorderLayout.Find(p.Host.Find(row), child)!.GetComponent<Text>()!.Value;

    [Fact]
    public void Statistics_then_an_achievement_level_taken_turns_its_row_and_drops_the_badge()
    {
        using var player = Player.OnMainMenu();
        // Twenty Classic wins in thirty plays, past the first Classic levels.
        GameDataManager.classicPlayCount = 30;
        GameDataManager.classicWinCount = 20;
        // Read from the manager instead of written as a number, so the badge check holds however
        // many levels these counts complete.
        var ready = AchievementDataManager.GetCanReceiveCount();
        Assert.True(ready > 0);
        // The card looks again each time the menu shows.
        player
            .Tap("btnDaily")
            .UntilScreen("cvsDaily")
            .Tap("btnBack")
            .UntilScreen(UIBaseManager.MainMenuCanvas);
        Assert.True(player.IsShown("achieveProm"));

        player.Tap("btnPerson").UntilScreen("cvsStastics");
        // 20 of 30 is 66.666... percent, and the screen cuts it after two decimals; rounding would
        // give 66.67%.
        Assert.Equal("66.66%", Text(player, "btmClassicRecord"));
        Assert.Equal("(20 of 30)", Text(player, "btmClassicRecord", "txtData2"));
        // No battles have been played, and a record of zero plays must read as 0% and not as a
        // failed division.
        Assert.Equal("0%", Text(player, "btmBattleRecord"));
        Assert.Equal(
            ready.ToString(System.Globalization.CultureInfo.InvariantCulture),
            player.Text("txtCount")
        );

        player.Tap("btnAchieve").Seconds(1);
        var list = player.Host.Find("btmAchieveBorder(Clone)").GetComponentInChildren<AchieveUi>()!;
        var row = list.achieveContent!.Transform.GetChild(0).SceneObject;
        var type = AchievementDataManager.GetTypeInOrder(0);
        // Must be read before the tap: afterwards the same call gives the next level, and the
        // reward just paid could no longer be looked up.
        var level = AchievementDataManager.GetCurLevData(type)!;
        var gold = GameDataManager.gold;
        player.Host.Tap(BorderLayout.Find(row, "btnReceive")!);
        player.Seconds(1.5f);
        Assert.Equal(1, AchievementDataManager.GetAchieveCompleteLev(type));
        // The balance is compared only when the level's first reward is gold; for other kinds this
        // test checks the level and the row alone.
        if (level.awtype[0] == AwardType.gold)
            Assert.Equal(gold + level.award[0], GameDataManager.gold);
        var next = AchievementDataManager.GetCurLevData(type)!;
        // The row object stays the same and is filled again, so its text must now be the next
        // level's description with that level's numbers put in.
        Assert.NotEqual(level.id, next.id);
        Assert.Equal(
            DescManager
                .GetInstance()
                .ParseDescString(next.desc ?? "", next.passdata, next.conddata),
            BorderLayout.Find(row, "txtDesc")!.GetComponent<Text>()!.Value
        );

        player.Back();
        Assert.DoesNotContain("btmAchieveBorder(Clone)", player.Popups);
        // Counted again instead of taking one off the first count, because the level that follows
        // may be ready as well. At zero the badge must be hidden, not show a 0.
        var left = AchievementDataManager.GetCanReceiveCount();
        if (left > 0)
            Assert.Equal(
                left.ToString(System.Globalization.CultureInfo.InvariantCulture),
                player.Text("txtCount")
            );
        else
            Assert.False(player.IsShown("imgReceive"));
    }

    [Fact]
    public void Achievements_taken_on_the_tasks_screen_are_counted_off_the_top_bars_card()
    {
        using var player = Player.OnMainMenu();
        GameDataManager.classicPlayCount = 30;
        GameDataManager.classicWinCount = 20;
        Assert.True(AchievementDataManager.GetCanReceiveCount() > 0);
        player.Tap("btnArchieve").UntilScreen("cvsArchieve");
        var bar = player.Host.Find("cvsArchieve").GetComponentInChildren<TopUiManager>()!;
        // Searched for inside this screen's own top bar, so that a badge of the same name on
        // another canvas cannot answer for it.
        var card = BorderLayout.Find(bar.imgFBbtm!.SceneObject, "imgReceive")!;
        Assert.True(card.ActiveInHierarchy);
        player.Tap("btnAchieve").Seconds(1.5f);
        var list = player.Host.Find("cvsArchieve").GetComponentInChildren<AchieveUi>()!;

        // Every level ready is taken, one tap at a time, down to none; a kind may turn over to a next level that is
        // ready too.
        for (var taps = 0; AchievementDataManager.GetCanReceiveCount() > 0; taps++)
        {
            // Stops the loop if taps no longer lower the count, which would otherwise run for
            // ever.
            Assert.True(taps < 20, "still levels to take after 20 taps");
            // Rows that are not ready have nothing to take, so the first completed one is looked
            // up again on each pass. The loop's condition means there should be one; First throws
            // if the list disagrees with the count.
            var index = Enumerable
                .Range(0, list.achieveContent!.Transform.ChildCount)
                .First(i =>
                    AchievementDataManager.GetAchieveStatus(
                        AchievementDataManager.GetTypeInOrder(i)
                    ) == AchieveStatus.completed
                );
            var row = list.achieveContent.Transform.GetChild(index).SceneObject;
            player.Host.Tap(BorderLayout.Find(row, "btnReceive")!);
            // Past the reward's flight and the row turning over, and the row's lock released.
            player.Seconds(2);

            var left = AchievementDataManager.GetCanReceiveCount();
            // The badge must be showing exactly while something is left, so the last pass also
            // checks that it goes away.
            Assert.Equal(left > 0, card.ActiveInHierarchy);
            if (left > 0)
                Assert.Equal(
                    left.ToString(System.Globalization.CultureInfo.InvariantCulture),
                    BorderLayout.Find(card, "txtCount")!.GetComponent<Text>()!.Value
                );
        }
    }

    [Fact]
    public void An_achievement_level_taken_for_a_video_pays_five_times_its_reward()
    {
        using var player = Player.OnMainMenu();
        GameDataManager.classicPlayCount = 30;
        GameDataManager.classicWinCount = 20;
        player.Tap("btnPerson").UntilScreen("cvsStastics");
        player.Tap("btnAchieve").Seconds(1.5f);
        var list = player.Host.Find("btmAchieveBorder(Clone)").GetComponentInChildren<AchieveUi>()!;
        // Any ready row will do, so the first completed one is taken instead of relying on row 0.
        var index = Enumerable
            .Range(0, list.achieveContent!.Transform.ChildCount)
            .First(i =>
                AchievementDataManager.GetAchieveStatus(AchievementDataManager.GetTypeInOrder(i))
                == AchieveStatus.completed
            );
        var row = list.achieveContent.Transform.GetChild(index).SceneObject;
        var type = AchievementDataManager.GetTypeInOrder(index);
        var level = AchievementDataManager.GetCurLevData(type)!;
        // Reads the balance a reward of this kind is paid into. Every kind other than gold and
        // diamond is read as strenth.
        int Held(AwardType kind) =>
            kind switch
            {
                AwardType.gold => GameDataManager.gold,
                AwardType.diamond => GameDataManager.diamond,
                _ => GameDataManager.strenth,
            };
        var kinds = level.awtype.Take(2).ToArray();
        // ToArray reads the balances now; left as a lazy query, they would be read after the
        // payment and show no change.
        var before = kinds.Select(Held).ToArray();

        player.Host.Tap(BorderLayout.Find(row, "btnReceivex2")!);
        player.Until(() => player.IsShown("hostVideo"), "the video", 5);
        // Nothing is paid before the video has been watched.
        Assert.Equal(before, kinds.Select(Held).ToArray());
        // Payment is looked for only once the video has closed, with a further moment for the
        // reward to arrive.
        player.Until(() => !player.IsShown("hostVideo"), "the video's end", 15);
        player.Seconds(1.5f);
        Assert.Equal(1, AchievementDataManager.GetAchieveCompleteLev(type));
        // Five times the reward in total, not five on top of the plain one: a balance of 500 and a
        // reward of 100 must end at 1000.
        for (var i = 0; i < kinds.Length; i++)
            Assert.Equal(before[i] + level.award[i] * 5, Held(kinds[i]));
    }

    [Fact]
    public void Signing_in_from_the_statistics_refreshes_the_card_and_drops_the_sign_in_button()
    {
        using var player = Player.OnMainMenu();
        player.Tap("btnPerson").UntilScreen("cvsStastics");
        Assert.True(player.IsShown("btnGoogleLogin"));

        player.Tap("btnGoogleLogin").Seconds(0.5f);
        Assert.True(GameSDKManager.GetGoogleLoginStatus());
        // The sign-in's last step tells this screen, which marks the head as loaded and redraws its card.
        Assert.True(GameSDKManager.IsLoadTexture());
        Assert.False(player.IsShown("btnGoogleLogin"));

        // Signed in, the sign-out takes the sign-in's place. Both wait for the screen to open again after a tap; then
        // it signs out, and the screen offers the sign-in again.
        Assert.True(player.IsShown("btnGoogleLogout"));
        Reopen(player);
        Assert.True(player.IsShown("btnGoogleLogout"));
        player.Tap("btnGoogleLogout");
        Assert.False(GameSDKManager.GetGoogleLoginStatus());
        // Right after signing out neither button is offered; the sign-in comes back only when the
        // screen is opened again.
        Assert.False(player.IsShown("btnGoogleLogout"));
        Reopen(player);
        Assert.True(player.IsShown("btnGoogleLogin"));
        Assert.False(player.IsShown("btnGoogleLogout"));

        // The head opens the base information: country, name and head.
        player.Tap("btnHead");
        // Comparing the whole list also proves that no other pop-up is open at the same time.
        Assert.Equal(["BaseInfoBorder(Clone)"], player.Popups);
        Assert.Equal(
            GameDataManager.GetPlayerName(),
            BorderLayout
                .Find(player.Host.Find("BaseInfoBorder(Clone)"), "txtName")!
                .GetComponent<Text>()!
                .Value
        );
    }

    /// <summary>
    /// Must be called from the statistics screen and ends there again. Waiting for the menu in
    /// between makes sure the screen has really closed, so that it opens anew and sets its buttons
    /// from the current sign-in state.
    /// </summary>
    static void Reopen(Player player) =>
        player
            .Tap("btnBack")
            .UntilScreen(UIBaseManager.MainMenuCanvas)
            .Tap("btnPerson")
            .UntilScreen("cvsStastics");
}
