/*
 * Opens the training result screen over a prepared outcome and checks the experience, gold, score,
 * star table and buttons it offers. Result gives every stage the same three goals, writes the
 * outcome straight into the static tracker, builds the screen and runs the host for 1.5 s before a
 * test reads it. Tests read texts through Text and press buttons by calling TrainFinishUi's
 * methods. Dispose puts back the static state that a later test could trip over.
 */
using Brenvale.Game.Tests.Data;

namespace Brenvale.Game.Tests.Match.Training;

[Collection(GameState.Name)]
public class ResultScreenTests
{
    /// <summary>The result screen over a profile of six stages that need 10, 20 and 30 points, after the given outcome.</summary>
    sealed class Result : IDisposable
    {
        public readonly ProfileGame game = new();
        public readonly TrainFinishUi ui;

        public Result(int stage, bool passed, bool newPass = false, int unlocked = 6)
        {
            foreach (var row in GameDataManager.trainLevDatas)
                row.gameTargetList =
                [
                    new() { type = GameTargetType.RequireSocre, passData = 10 },
                    new()
                    {
                        type = GameTargetType.RequireSocre,
                        passData = 20,
                        isNecessary = false,
                    },
                    new()
                    {
                        type = GameTargetType.RequireSocre,
                        passData = 30,
                        isNecessary = false,
                    },
                ];
            GameDataManager.gameMode = GameMode.train;
            GameDataManager.curTrainLevel = stage;
            GameDataManager.unlockTrainLevel = unlocked;
            GameDataManager.isTrainNewPass = newPass;
            // Both lists are static, so entries left by an earlier test are dropped before this
            // screen opens.
            UIBaseManager.listUI.Clear();
            UIBaseManager.listBorder.Clear();
            GameLevTargetManager.ResetTargetData();
            // The outcome is written after the reset, which would clear it. A pass stands for two
            // stars and 110 gold, the reward of 100 plus 10 for the second star. The score below
            // is 23 even for a failure, since nothing here is worked out from it.
            GameLevTargetManager.result = passed;
            GameLevTargetManager.starCount = passed ? 2 : 0;
            GameLevTargetManager.award = passed ? 110 : 0;
            RingsManager.totalScore = 23;
            // The screen is built last, so that everything it reads on opening is already set.
            var cvs = TrainFinishLayout.Build();
            cvs.SetActive(true);
            ui = cvs.GetComponent<TrainFinishUi>()!;
            game.Host.Seconds(1.5f);
        }

        /// <summary>
        /// Searches inside the named panel only, because the success and failure panels use the
        /// same names, such as txtExp and txtScore.
        /// </summary>
        public string Text(string panel, string name) =>
            BorderLayout
                .Find(BorderLayout.Find(ui.SceneObject, panel)!, name)!
                .GetComponent<Text>()!
                .Value;

        public void Dispose()
        {
            GameLevTargetManager.ResetTargetData();
            RingsManager.totalScore = 0;
            // GoNextLev leaves this event raised, and a stage map opened by a later test would
            // answer it.
            GameEventManager.OverEvent(GameEventType.callNextTrainStage);
            UIBaseManager.listUI.Clear();
            game.Dispose();
        }
    }

    // A failure shows the experience of a repeated pass, as the level end grants it.
    [Theory]
    [InlineData(true, true, "SuccessElem", "300")]
    [InlineData(true, false, "SuccessElem", "150")]
    [InlineData(false, false, "FailedElem", "150")]
    public void The_screen_shows_the_experience_granted(
        bool passed,
        bool newPass,
        string panel,
        string exp
    )
    {
        // A new pass is worth 300, while a repeated pass and a failure both show 150. The score
        // has to appear in whichever panel is open.
        using var r = new Result(2, passed, newPass);
        Assert.Equal(exp, r.Text(panel, "txtExp"));
        Assert.Equal("23", r.Text(panel, "txtScore"));
    }

    [Fact]
    public void A_pass_shows_its_gold_and_next_only_below_the_last_stage()
    {
        // The block disposes this result before the next one is made, since both write the same
        // static state.
        using (var r = new Result(2, true))
        {
            Assert.Equal("110", r.Text("SuccessElem", "txtGold"));
            Assert.True(r.ui.btnNext!.SceneObject.ActiveSelf);
            Assert.True(r.ui.btnNext.Interactable);
            Assert.True(r.ui.btnMenu!.SceneObject.ActiveSelf);
            // Stage 2 holds no chest to win.
            Assert.False(r.ui.btnChallenge!.SceneObject.ActiveSelf);
            // Moves the current stage from 2 to 3 and raises the event that the stage map answers
            // by opening that stage's pop-up.
            r.ui.GoNextLev();
            Assert.Equal(3, GameDataManager.curTrainLevel);
            Assert.True(GameEventManager.IsEventExist(GameEventType.callNextTrainStage));
        }
        // Stage 6 is the last of the six, so Next stays visible but cannot be pressed.
        using (var last = new Result(6, true))
        {
            Assert.True(last.ui.btnNext!.SceneObject.ActiveSelf);
            Assert.False(last.ui.btnNext.Interactable);
        }
    }

    [Fact]
    public void A_failure_lists_the_star_scores_from_the_third_down()
    {
        using var r = new Result(2, false);
        var table = BorderLayout.Find(r.ui.FailedElem!, "imgTable")!;
        string Slot(int n) =>
            BorderLayout
                .Find(BorderLayout.Find(table, "imgPass" + n)!, "txtScore")!
                .GetComponent<Text>()!
                .Value;
        // imgPass1 holds the third goal's 30 points and imgPass3 the first goal's 10, the reverse
        // of the goal list.
        Assert.Equal(("30", "20", "10"), (Slot(1), Slot(2), Slot(3)));
        Assert.True(r.ui.btnRetry!.SceneObject.ActiveSelf);
    }

    // Retries cost stamina once a stage past the free range is unlocked; a second press within 2 s is ignored.
    [Theory]
    [InlineData(9, 5)]
    [InlineData(10, 4)]
    public void Retry_spends_stamina_only_past_the_free_stages(int unlocked, int after)
    {
        using var r = new Result(2, false, unlocked: unlocked);
        GameDataManager.strenth = 5;
        // No time passes between the two presses, so only the first may count. With stage 10
        // unlocked stamina goes from 5 to 4 and not to 3, and with stage 9 it stays at 5.
        r.ui.RetryGame();
        r.ui.RetryGame();
        Assert.Equal(after, GameDataManager.strenth);
        Assert.Same(GameDataManager.GetTrainLevData(2), GameLevTargetManager.gameLevData);
    }
}
