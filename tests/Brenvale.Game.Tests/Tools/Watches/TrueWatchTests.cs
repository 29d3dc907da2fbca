using Brenvale.Game.Tests.Ui;

namespace Brenvale.Game.Tests.Tools.Watches;

/// <summary>The watch over counters: a top bar left behind the profile is found, and what its rules let catch up is not.</summary>
[Collection(GameState.Name)]
public class TrueWatchTests
{
    /// <summary>A screen with a top bar on it, its counters drawn from the profile.</summary>
    public sealed class Bar : IDisposable
    {
        readonly UiRig rig = new("cvsMainMenu");
        public readonly TopUiManager Top;

        public Bar()
        {
            // No achievement waiting to be taken, whatever an earlier test in this process reached: the card's mark
            // is then rightly hidden.
            achievements = AchievementDataManager.achieveGrpByType;
            AchievementDataManager.achieveGrpByType = [];
            GameDataManager.gold = 1200;
            GameDataManager.diamond = 40;
            GameDataManager.strenth = 5;
            Top = TopBarLayout.Build(rig.Switcher.curUi!.Transform);
            Top.ReflushGold();
            Top.ReflushDiamond();
            Top.RefreshStrength();
            Top.RefreshSelfInfo();
            rig.Host.Frame();
        }

        public HeadlessHost Host => rig.Host;

        public Transform Screen => rig.Switcher.curUi!.Transform;

        public Text TextOf(Button b, string name) =>
            b.Transform.Find(name)!.SceneObject.GetComponent<Text>()!;

        /// <summary>Plays <paramref name="seconds"/> and gives what the watch found meanwhile.</summary>
        public List<string> Play(IWatch w, float seconds)
        {
            var found = new List<string>();
            for (var t = 0f; t < seconds; t += Host.FrameSeconds)
            {
                Host.Frame();
                found.AddRange(w.TakeNew());
            }
            return found;
        }

        readonly List<List<int>> achievements;

        public void Dispose()
        {
            AchievementDataManager.achieveGrpByType = achievements;
            rig.Dispose();
        }
    }

    [Fact]
    public void A_counter_left_behind_the_profile_is_found_with_its_path_and_in_a_picture_at_once()
    {
        using var bar = new Bar();
        var w = new TrueWatch(atOnce: false);
        Assert.Empty(bar.Play(w, 2));
        GameDataManager.gold = 1500;
        GameDataManager.strenth = 3;
        Assert.Empty(bar.Play(w, TrueWatch.Settle - 0.5f));
        var found = bar.Play(w, 1.5f);
        Assert.Contains(
            "gold shows \"1,200\" where the profile holds 1500: 'UiCvsManager/cvsMainMenu/topBar/btnGold/txtGold' on TopUiManager",
            found
        );
        Assert.Contains(
            found,
            f => f.StartsWith("stamina shows \"5/9\" where the profile holds 3")
        );
        Assert.Equal(2, found.Count);

        // A gallery picture is one moment: what differs at its end is found.
        var picture = new TrueWatch(atOnce: true);
        Assert.Equal(2, picture.Finish().Count);
    }

    [Fact]
    public void A_red_mark_left_on_an_older_count_is_found_on_each_button()
    {
        using var bar = new Bar();
        var bottom = BottomBarLayout.Build(bar.Screen, "btnBack");
        GameDataManager.isGoneEquipShop = false;
        // Nothing new to look at and no daily task done, whatever an earlier test in this process earned.
        EquipDataManager.newEquips = [];
        DailyDataManager.curTaskTypes = [];
        DailyDataManager.completeBitmap = [];
        DailyDataManager.receiveBitmap = [];
        bottom.InitUi();
        var w = new TrueWatch(atOnce: true);
        bar.Host.Frame();
        Assert.Empty(new TrueWatch(atOnce: true).Finish());

        // The marks kept the counts of an earlier refresh while nothing is left to take.
        foreach (var b in new[] { bottom.btnDaily!, bottom.btnEquipment! })
        {
            var mark = BorderLayout.Find(b.SceneObject, "imgReceive")!;
            mark.SetActive(true);
            Kit.SetBadge(mark, 2);
        }
        var found = w.Finish();
        Assert.Contains(
            found,
            f =>
                f.StartsWith("daily badge shows \"2\" where the profile holds 0")
                && f.Contains("/btnDaily/")
                && f.Contains("/imgReceive/Text")
        );
        Assert.Contains(found, f => f.StartsWith("equipment badge shows \"2\""));
        Assert.Equal(2, found.Count);

        // A mark left hidden over something to take tells the player there is nothing.
        var later = new TrueWatch(atOnce: true);
        foreach (var b in new[] { bottom.btnDaily!, bottom.btnEquipment! })
            BorderLayout.Find(b.SceneObject, "imgReceive")!.SetActive(false);
        EquipDataManager.newEquips = [1, 2];
        var hidden = Assert.Single(later.Finish());
        Assert.StartsWith(
            "equipment badge shows its mark hidden where the profile holds 2: '",
            hidden
        );
        Assert.Contains("/btnEquipment/imgReceive/", hidden);
        EquipDataManager.newEquips = [];
    }

    public static TheoryData<string, Action<Bar>> Allowed =>
        new()
        {
            {
                // "the counter changes when the icon arrives": a flight of 0.8 s, then the pulse.
                "caught up after the flight and the pulse",
                b =>
                {
                    GameDataManager.gold = 1500;
                    b.Host.Seconds(0.8f);
                    b.Top.RereshCurrencyDelay(AwardType.gold);
                }
            },
            {
                // "1 s later, the plain number written by the pulse (5)".
                "the stamina as the pulse's plain number",
                b => b.TextOf(b.Top.btnStrength!, "txtStrength").Value = "5"
            },
            {
                // "A bar inside an in-match display (`gameUi` set) neither refreshes its counters".
                "a bar of an in-match display",
                b =>
                {
                    // Put away, so that the display's own set-up does not run here.
                    var display = new SceneObject("display");
                    display.SetActive(false);
                    b.Top.gameUi = display.AddComponent<GameUiBaseManager>();
                    GameDataManager.gold = 9;
                }
            },
            {
                // A reward pop-up's close handler refreshes the counters under it.
                "a pop-up open over the bar",
                b =>
                {
                    UIBaseManager.PushANewBorder(
                        "common/ShowAdvFailedBorder",
                        null,
                        BorderShowMode.appear,
                        null
                    );
                    GameDataManager.diamond = 90;
                }
            },
            {
                "a hidden counter",
                b =>
                {
                    b.Top.btnGold!.SceneObject.SetActive(false);
                    GameDataManager.gold = 9;
                }
            },
        };

    [Theory]
    [MemberData(nameof(Allowed))]
    public void What_catches_up_or_is_not_shown_is_left_alone(string why, Action<Bar> plant)
    {
        using var bar = new Bar();
        var w = new TrueWatch(atOnce: false);
        plant(bar);
        Assert.True(bar.Play(w, TrueWatch.Settle + 1).Count == 0, why);
    }

    [Fact]
    public void A_card_showing_an_older_card_count_or_level_is_found_and_a_filled_one_is_not()
    {
        using var game = new Data.ProfileGame();
        game.conf.Table(
            "EquipConf",
            """
            {'EquipDatas': [{'id': 1, 'equipType': 1, 'maxLev': 3, 'upCost': [0, 200, 300]}],
             'newPlayerEquips': [{'id': 1}]}
            """
        );
        game.Restart();
        UiRig.Forget();
        var canvas = Kit.Canvas("cvsEquipShop");
        var card = EquipItemCard.Build(140, 160);
        card.Transform.SetParent(canvas.Transform, false);
        EquipItemCard.SetOneEquipItem(card, EquipDataManager.GetEquipData(1), 1);
        var w = new TrueWatch(atOnce: true);
        game.Host.Frame();
        Assert.Empty(new TrueWatch(atOnce: true).Finish());

        // A card drawn once, then the item gets a card: its count is behind.
        EquipDataManager.ObtainEquip(1, 1);
        var found = w.Finish();
        Assert.Single(found);
        Assert.StartsWith("card count shows ", found[0]);
        Assert.Contains("/PlayerEquipItem/equipLev/txtLevupPercent", found[0]);
    }
}
