/*
 * Builds the match list straight from DuelSelectLayout on a ProfileGame, without going through the
 * menu, then taps the tabs and reads the stored modes, the tabs' tones and their lock parts. The
 * starting mode is set before List runs, and List sets the unlock state before it turns the screen
 * on, because the tabs take their first look from both.
 */
using Brenvale.Game.Tests.Data;

namespace Brenvale.Game.Tests.Ui;

/// <summary>The duel mode tabs under the match list choose the mode that its cards start, and keep locked modes shut.</summary>
[Collection(GameState.Name)]
public class ModeTabsTests
{
    static SceneObject List(ProfileGame game, int stagesOpen, bool classicOpen, bool rushOpen)
    {
        // The first stagesOpen of three stages get 2 and the others 0, so 1 gives 2, 0, 0.
        GameDataManager.unlockStageStatus =
        [
            .. Enumerable.Range(0, 3).Select(i => i < stagesOpen ? 2 : 0),
        ];
        GameDataManager.isUnlockClassic = classicOpen ? 2 : 0;
        GameDataManager.isUnlockRush = rushOpen ? 2 : 0;
        var root = DuelSelectLayout.WithModeTabs(
            DuelSelectLayout.Build<MatchSelectUi>(
                "cvsMatchSelect",
                "MATCHSLTUiManager",
                ("Match", "比赛", "比賽")
            )
        );
        // The cards fill themselves from the stage tables, which the tabs do not need.
        root.GetComponentInChildren<MatchSelectUi>(true)!.Enabled = false;
        // Turned on only after the card component is disabled, so that it does not start; the
        // frame that follows lets the tabs draw themselves.
        root.SetActive(true);
        game.Host.Frame();
        return root;
    }

    /// <summary>
    /// Tone is how the tests tell a chosen tab: Red for a chosen battle tab, Blue for a chosen
    /// classic tab, Cream for either when not chosen.
    /// </summary>
    static Tone ToneOf(ProfileGame game, string tab) =>
        game.Host.Find(tab).GetComponent<KitButtonLook>()!.Tone;

    [Fact]
    public void Tapping_a_tab_stores_its_mode_and_draws_it_chosen_while_a_locked_mode_shows_its_trophies()
    {
        using var game = new ProfileGame();
        // Starting from battle makes the tap on classic a real change of mode.
        GameDataManager.ChangeMatchMode(GameMode.round);
        List(game, stagesOpen: 2, classicOpen: true, rushOpen: false);
        Assert.Equal(Tone.Red, ToneOf(game, "btnBattle"));
        Assert.Equal(Tone.Cream, ToneOf(game, "btnClassic"));

        game.Host.Tap("btnClassic");
        Assert.Equal(GameMode.classicsolo, GameDataManager.matchGameMode);
        Assert.Equal(GameMode.classicsolo, GameDataManager.gameMode);
        Assert.Equal(Tone.Blue, ToneOf(game, "btnClassic"));
        Assert.Equal(Tone.Cream, ToneOf(game, "btnBattle"));

        var rush = game.Host.Find("btnRush");
        Assert.False(rush.GetComponent<Button>()!.Interactable);
        Assert.True(rush.Transform.Find("palLock")!.SceneObject.ActiveSelf);
        Assert.False(rush.Transform.Find("txtMode")!.SceneObject.ActiveSelf);
        // The search includes inactive texts and picks the one named Text, apart from the hidden
        // mode label. The invariant culture keeps the expected number independent of the machine's
        // settings.
        Assert.Equal(
            GameConfig.rushUnlock.ToString(System.Globalization.CultureInfo.InvariantCulture),
            rush.GetComponentsInChildren<Text>(true).First(t => t.SceneObject.Name == "Text").Value
        );

        game.Host.Tap("btnBattle");
        Assert.Equal(GameMode.round, GameDataManager.matchGameMode);
    }

    [Fact]
    public void At_the_first_stage_only_battle_can_be_chosen_even_with_the_other_modes_open()
    {
        using var game = new ProfileGame();
        // The stored mode is classic, yet with one stage open the battle tab is drawn as chosen.
        // Only the look differs: the tap on battle at the end leaves the stored mode at classic.
        GameDataManager.ChangeMatchMode(GameMode.classicsolo);
        List(game, stagesOpen: 1, classicOpen: true, rushOpen: true);
        Assert.Equal(Tone.Red, ToneOf(game, "btnBattle"));
        Assert.False(game.Host.Find("btnClassic").GetComponent<Button>()!.Interactable);
        Assert.False(game.Host.Find("btnRush").GetComponent<Button>()!.Interactable);
        game.Host.Tap("btnBattle");
        Assert.Equal(GameMode.classicsolo, GameDataManager.matchGameMode);
    }
}
