/*
 * Checks rules behind the duel screens by calling their methods directly, without a player tapping
 * through menus. Arenas fills the Battle, Rush and Classic tables with small made-up rows, and the
 * tests then look at which table, row or mode a screen picks. The tables and current levels are
 * static, so each test that needs them calls Arenas first, which begins from a fresh game state.
 */
namespace Brenvale.Game.Tests.Modes.DuelScreens;

[Collection(GameState.Name)]
public class DuelScreenRulesTests
{
    /// <summary>
    /// The fee steps differ, 100, 50 and 70 per id, so a fee read from the wrong table gives a
    /// wrong number. The caller owns the returned host and disposes it.
    /// </summary>
    static HeadlessHost Arenas()
    {
        GameState.Fresh();
        var host = new HeadlessHost();
        RoundDataManager.roundDatas =
        [
            .. Enumerable
                .Range(1, 4)
                .Select(i => new RoundData
                {
                    id = i,
                    fee = 100 * i,
                    self = 1,
                }),
        ];
        RushDataManager.rushDatas =
        [
            .. Enumerable
                .Range(1, 3)
                .Select(i => new RushData
                {
                    id = i,
                    fee = 50 * i,
                    self = 2,
                }),
        ];
        ClassicDataManager.classicSoloDatas =
        [
            .. Enumerable
                .Range(1, 4)
                .Select(i => new ClassicSoloData
                {
                    id = i,
                    fee = 70 * i,
                    self = 1,
                }),
        ];
        return host;
    }

    [Theory]
    [InlineData(GameMode.round)]
    [InlineData(GameMode.classicsolo)]
    [InlineData(GameMode.rush)]
    public void The_chosen_duels_matching_screen_opens_in_that_duels_mode(GameMode mode)
    {
        using var host = Arenas();
        var saved = GameDataManager.gameMode;
        // Reached from another duel's result screen, the game mode is still that duel's.
        GameDataManager.gameMode = mode == GameMode.round ? GameMode.rush : GameMode.round;
        // The mode set above differs from the wanted one in each case, so the assert passes only
        // if OpenMatching sets it.
        MatchSelectUi.OpenMatching(mode);
        Assert.Equal(mode, GameDataManager.gameMode);
        GameDataManager.gameMode = saved;
    }

    /// <summary>
    /// From card 2 on, the arena is the card number less one; card 1 would give 0 and is held at 1.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 1)]
    [InlineData(3, 2)]
    [InlineData(4, 3)]
    public void Rush_cards_one_and_two_both_play_the_first_arena(int card, int arena) =>
        Assert.Equal(arena, MatchSelectUi.RushArenaOfCard(card));

    [Fact]
    public void The_fee_offer_of_a_stage_reads_each_duels_own_row()
    {
        using var host = Arenas();
        var list = new SceneObject("list");
        list.SetActive(false);
        var battle = list.AddComponent<BattleSelectUi>();
        var rush = list.AddComponent<RushSelectUi>();
        // Battle stage 3 costs 3 * 100. Rush card 3 plays arena 2, so its fee is 2 * 50 = 100, not
        // the 150 of row 3.
        Assert.Equal(300, battle.GetGameFee(3));
        Assert.Equal(100, rush.GetGameFee(3));
    }

    [Fact]
    public void The_trophy_estimate_at_the_last_rush_arena_stays_within_the_models_stages()
    {
        using var host = Arenas();
        var ai = RushDentargMatch.GetInstance();
        ai.aiMatchDatas = JsonUtil.ParseRushAiMatchADatas();
        ai.InitData();
        var stages = ai.GetAiMatchDataCount();
        Assert.True(stages > 1);
        // One past the last stage is pulled back to the last, while 3 passes through unchanged.
        Assert.Equal(stages, RushMatchUi.AvgLevStage(stages + 1));
        Assert.Equal(3, RushMatchUi.AvgLevStage(3));
        // Nothing is asserted on this call: the test fails if the clamped stage makes it throw.
        ai.CalPlayAvgLev(RushMatchUi.AvgLevStage(stages + 1));
    }

    [Fact]
    public void Playing_again_after_a_battle_draws_the_battle_opener()
    {
        using var host = Arenas();
        GameDataManager.roundPlayCount = 0;
        RoundDataManager.curLevel = 2;
        // Both rows start at 2, so the final asserts show that the draw changed the Battle row and
        // left the Classic one alone.
        RoundDataManager.GetCurRoundData()!.self = 2;
        ClassicDataManager.curLevel = 2;
        ClassicDataManager.GetCurClassicData()!.self = 2;
        var screen = new SceneObject("cvsBattleFinish");
        screen.SetActive(false);
        screen.AddComponent<BattleFinishUi>().ClickBtnPlayAgain();
        // Before the first Battle ever is played the player opens it.
        Assert.Equal(1, RoundDataManager.GetCurRoundData()!.self);
        Assert.Equal(2, ClassicDataManager.GetCurClassicData()!.self);
    }
}
