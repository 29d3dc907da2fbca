/*
 * Follows the stage map from its pages, through a stage's pop-up, to the start of the level.
 * Campaign swaps in a stage table of a chosen length and restarts the game on it, and Map opens
 * the screen. Tests set the static unlock, stamina and current stage, call the buttons' click
 * methods, and run the host's clock past the press lock and the delay before a level. Open pop-ups
 * are read from the static UIBaseManager.listBorder, which Campaign clears at both ends.
 */
using System.Globalization;
using System.Text;
using Brenvale.Game.Tests.Content;
using Brenvale.Game.Tests.Data;

namespace Brenvale.Game.Tests.Match.Training;

[Collection(GameState.Name)]
public class StageMapTests
{
    /// <summary>A profile on a table of stages that each need 10, 20 and 30 points for their stars; stage 3 is timed.</summary>
    sealed class Campaign : IDisposable
    {
        public readonly ProfileGame game = new();

        /// <summary>
        /// The default of 41 makes two full pages of twenty and a third that holds a single stage.
        /// </summary>
        public Campaign(int stages = 41)
        {
            var rows = new StringBuilder("{'trainLevData': [");
            for (var i = 1; i <= stages; i++)
            {
                // The pop-up shows this 30.7 as "30 s", so the fraction is cut off and not
                // rounded.
                var timed = i == 3 ? ", 'cutDownTime': 30.7" : "";
                // Every row but the first starts with a comma, so the text stays a well-formed
                // list for any number of stages. Doubled braces are literal ones, and ids count
                // from 0, so stage i gets id i - 1.
                rows.Append(
                    CultureInfo.InvariantCulture,
                    $"{(i > 1 ? "," : "")}{{'id': {i - 1}, 'reward': 100, 'arrowCount': 5{timed}, 'gameTargetList': [{{'type': 0, 'passData': 10, 'isNecessary': true}}, {{'type': 0, 'passData': 20, 'isNecessary': false}}, {{'type': 0, 'passData': 30, 'isNecessary': false}}]}}"
                );
            }
            game.conf.Table("TrainLevData", rows.Append("]}").ToString());
            // The stage pop-up's perfect-stage chest shows a chest kind of the shipped table.
            game.conf.Table(
                "RaziDizazUzar",
                File.ReadAllText(Path.Combine(ContentFolder.Resources, "Conf", "RaziDizazUzar.txt"))
            );
            // The restart follows the table changes, so that the game loads the stages written
            // above. The gear is changed only after it, on the data it has loaded.
            game.Restart();
            GameChestDataManager.GetInstance().ReadConf();
            GameDataManager.gameMode = GameMode.train;
            // No bounds bonus from the gear, so gold is the stage's reward by stars.
            EquipDataManager.equipConfData.equipDataList[4].levelDataList.Clear();
            // Tests take the first entry of this list as the pop-up they opened, so it has to
            // start empty.
            UIBaseManager.listBorder.Clear();
            UIBaseManager.UiInit(null, null, null);
            TrainTemplates.Register();
            // Playing a stage goes to the loading scene; an empty one stands in for it, whatever an earlier test
            // registered, since the real one loads the game's whole configuration.
            SceneRegistry.Register(GameScenes.Loading, _ => { });
        }

        /// <summary>
        /// By the time this returns, the screen has answered a waiting next-stage event. A test
        /// that relies on that has to set the current stage and raise the event before the call.
        /// </summary>
        public TrainSelectUi Map()
        {
            var cvs = TrainSelectLayout.Build();
            cvs.SetActive(true);
            game.Host.Frame();
            return cvs.GetComponent<TrainSelectUi>()!;
        }

        public void Dispose()
        {
            UIBaseManager.listBorder.Clear();
            GameLevTargetManager.ResetTargetData();
            game.Dispose();
        }
    }

    static SceneObject Under(SceneObject root, string name) => BorderLayout.Find(root, name)!;

    static string TextOf(SceneObject root, string name) =>
        Under(root, name).GetComponent<Text>()!.Value;

    /// <summary>
    /// idx is the place on the page counted from 0, not the stage number: on page 2, idx 0 is stage
    /// 21.
    /// </summary>
    static TrainStageBtn StageButton(SceneObject page, int idx) =>
        Under(Under(page, "palTrainingPage").Transform.GetChild(idx).SceneObject, "btnTrainLevel")
            .GetComponent<TrainStageBtn>()!;

    /// <summary>
    /// Both numbers are divided by 20 and rounded up. With 21 stages there are 2 pages, and the map
    /// opens on page 1 while stage 20 is the highest unlocked and on page 2 once stage 21 is.
    /// </summary>
    [Theory]
    [InlineData(20, 20, 1, 1)]
    [InlineData(21, 20, 2, 1)]
    [InlineData(21, 21, 2, 2)]
    [InlineData(41, 40, 3, 2)]
    public void The_map_has_pages_of_twenty_and_opens_on_the_highest_unlocked_stage(
        int stages,
        int unlocked,
        int pages,
        int page
    )
    {
        using var c = new Campaign(stages);
        GameDataManager.unlockTrainLevel = unlocked;
        Assert.Equal(pages, TrainSelectUi.PageCount());
        Assert.Equal(page, TrainSelectUi.CurPage());
    }

    [Fact]
    public void A_page_shows_its_stages_locks_stars_paths_and_number()
    {
        using var c = new Campaign();
        GameDataManager.unlockTrainLevel = 22;
        GameDataManager.SetTrainStar(21, 2);
        var map = c.Map();
        var content = map.trainPageContent!;

        // The page number counts from 1 and the slot in the content from 0, so page 2 goes into
        // child 1.
        map.RefreshTrainPageData(2, 1);
        var page = content.Transform.GetChild(1).SceneObject;
        Assert.Equal((21, 40), (StageButton(page, 0).stage, StageButton(page, 19).stage));
        // The three buttons cover the three states: stage 21 has two stars and shows its result,
        // stage 22 is open without one, and stage 23 is locked, with a lock in place of its
        // number.
        var first = StageButton(page, 0).SceneObject;
        Assert.Equal("21", TextOf(first, "txtLevel"));
        Assert.True(Under(first, "imgResult").ActiveSelf);
        var second = StageButton(page, 1).SceneObject;
        Assert.True(second.GetComponent<Button>()!.Interactable);
        Assert.False(Under(second, "imgResult").ActiveSelf);
        var locked = StageButton(page, 2).SceneObject;
        Assert.False(locked.GetComponent<Button>()!.Interactable);
        Assert.True(Under(locked, "imgLock").ActiveSelf);
        Assert.False(Under(locked, "txtLevel").ActiveSelf);
        Assert.Equal("2/3", TextOf(page, "txtPage"));
        // Even pages draw the second path, joined at both ends.
        Assert.False(Under(page, "palPath1").ActiveSelf);
        Assert.True(Under(Under(page, "palPath2"), "linkStart").ActiveSelf);
        Assert.True(Under(Under(page, "palPath2"), "linkEnd").ActiveSelf);

        // Page 1 has no page before it, so its path is joined only at the end.
        map.RefreshTrainPageData(1, 0);
        var one = content.Transform.GetChild(0).SceneObject;
        Assert.False(Under(Under(one, "palPath1"), "linkStart").ActiveSelf);
        Assert.True(Under(Under(one, "palPath1"), "linkEnd").ActiveSelf);

        // The last page holds one stage; the path ends there and the other buttons are left alone.
        map.RefreshTrainPageData(3, 2);
        var last = content.Transform.GetChild(2).SceneObject;
        Assert.True(Under(Under(last, "palPath1"), "linkStart").ActiveSelf);
        Assert.False(Under(Under(last, "palPath1"), "linkEnd").ActiveSelf);
        Assert.Equal((41, 0), (StageButton(last, 0).stage, StageButton(last, 1).stage));
    }

    [Fact]
    public void A_stage_press_opens_its_pop_up_with_star_scores_gold_and_limit()
    {
        using var c = new Campaign();
        GameDataManager.unlockTrainLevel = 5;
        var map = c.Map();
        map.RefreshTrainPageData(1, 0);
        var btn = StageButton(map.trainPageContent!.Transform.GetChild(0).SceneObject, 2);
        // The second press falls within the lock started by the first, so only one pop-up may
        // open.
        btn.ClickBtnStage();
        btn.ClickBtnStage();
        Assert.Equal(3, GameDataManager.curTrainLevel);
        Assert.Equal(["TrainStageBorder(Clone)"], UIBaseManager.listBorder.Select(b => b.name));
        var pop = UIBaseManager.listBorder[0].obj!;
        Assert.Equal("Training 3", TextOf(pop, "txtLev"));
        Assert.Equal("20", TextOf(Under(pop, "imgBtmStar2"), "txtScoreNeed"));
        // These sums match what the tracker pays for a reward of 100: 110 for two stars and 140
        // for three.
        Assert.Equal("110", TextOf(Under(pop, "imgBtmStar2"), "txtAward"));
        Assert.Equal("140", TextOf(Under(pop, "imgBtmStar3"), "txtAward"));
        Assert.False(Under(Under(pop, "imgBtmStar3"), "firstClear").ActiveSelf);
        Assert.Equal("Achieve the target score in 30 s", TextOf(pop, "txtTarget"));
        Assert.False(Under(pop, "btnPlayWithVideo").ActiveSelf);

        // The press lock lasts 1.5 s.
        c.game.Host.Seconds(1.6f);
        // The current stage is moved away first, so the check after the press shows that the press
        // itself sets it to 3.
        GameDataManager.curTrainLevel = 1;
        btn.ClickBtnStage();
        Assert.Equal(3, GameDataManager.curTrainLevel);
        Assert.Equal(2, UIBaseManager.listBorder.Count);
    }

    // Stamina is spent once any stage past the free range is unlocked, whichever stage is played.
    [Theory]
    [InlineData(9, 9, 7)]
    [InlineData(10, 1, 6)]
    public void Play_costs_stamina_only_past_the_free_stages_and_starts_the_level_after_the_show(
        int unlocked,
        int stage,
        int staminaAfter
    )
    {
        // With stage 9 as the highest unlocked, the 7 stamina stay. With stage 10 unlocked, even
        // playing stage 1 costs one and leaves 6.
        using var c = new Campaign();
        GameDataManager.unlockTrainLevel = unlocked;
        GameDataManager.strenth = 7;
        var map = c.Map();
        GameDataManager.curTrainLevel = stage;
        map.ShowTrainStageInfoBorder(stage);
        var pop = UIBaseManager.listBorder[0].obj!.GetComponent<TrainStageBorder>()!;
        // Cleared here so that the checks below can tell when the level starts: the tracker gets
        // its row only then.
        GameLevTargetManager.gameLevData = null;

        pop.ClickBtnPlay();
        // The first press has already started the stage, so this one may not spend again, which
        // would leave 5 in the second case.
        pop.ClickBtnPlay();
        Assert.Equal(staminaAfter, GameDataManager.strenth);
        Assert.True(map.isPlayGame);
        // The stage is on its way: the close button leaves the pop-up, and the stamina spent, in place.
        pop.ClickBtnClose();
        Assert.Single(UIBaseManager.listBorder);
        // The start falls between 1.2 s and 1.8 s after the press: nothing is loaded at the first
        // check, and 0.6 s later the tracker holds the played stage's row.
        c.game.Host.Seconds(1.2f);
        Assert.Null(GameLevTargetManager.gameLevData);
        c.game.Host.Seconds(0.6f);
        Assert.Same(GameDataManager.GetTrainLevData(stage), GameLevTargetManager.gameLevData);
    }

    [Fact]
    public void Without_stamina_play_starts_nothing_and_the_next_press_works_at_once()
    {
        using var c = new Campaign();
        GameDataManager.unlockTrainLevel = 12;
        GameDataManager.strenth = 0;
        var map = c.Map();
        map.ShowTrainStageInfoBorder(1);
        var pop = UIBaseManager.listBorder[0].obj!.GetComponent<TrainStageBorder>()!;
        GameLevTargetManager.gameLevData = null;
        pop.ClickBtnPlay();
        Assert.False(map.isPlayGame);
        // A paid play starts within 1.8 s, so after 2 s a null row means that nothing was started,
        // not that it is still on its way.
        c.game.Host.Seconds(2);
        Assert.Null(GameLevTargetManager.gameLevData);
        GameDataManager.strenth = 3;
        // The same pop-up is pressed again and stamina goes from 3 to 2, so the refused press has
        // not left it locked.
        pop.ClickBtnPlay();
        Assert.Equal(2, GameDataManager.strenth);
    }

    [Fact]
    public void The_next_stage_event_opens_the_pop_up_of_the_current_stage_once()
    {
        using var c = new Campaign();
        GameDataManager.unlockTrainLevel = 5;
        GameDataManager.curTrainLevel = 4;
        // Raised before the map exists, as after Next on the result screen. Opening the map has to
        // use the event up and show stage 4, the current one.
        GameEventManager.NoticeTriggerEvent(GameEventType.callNextTrainStage, null);
        try
        {
            c.Map();
            Assert.False(GameEventManager.IsEventExist(GameEventType.callNextTrainStage));
            Assert.Equal("Training 4", TextOf(UIBaseManager.listBorder[0].obj!, "txtLev"));
        }
        finally
        {
            // Runs even when a check above fails, because the event is static and the next map to
            // open would answer it.
            GameEventManager.OverEvent(GameEventType.callNextTrainStage);
        }
    }
}
