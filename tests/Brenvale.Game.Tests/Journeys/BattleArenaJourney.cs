namespace Brenvale.Game.Tests.Journeys;

/// <summary>The second Battle arena on its bingo, fruit and people targets, its skill and the rematch offer.</summary>
[Collection(GameState.Name)]
public class BattleArenaJourney
{
    /// <summary>The second arena's variants in the order its first games play them.</summary>
    static readonly TargetFamily[] SecondArenaFamilies =
    [
        TargetFamily.people,
        TargetFamily.bingo,
        TargetFamily.fruit,
    ];

    /// <summary>Opens the Battle list, brings an arena to the front and taps it; the duel once its target stands.</summary>
    /// <param name="gamesThere">How many games the opponent model counts at the arena: its first games play the variants in turn.</param>
    static RoundControl EnterArena(Player player, int arena, int gamesThere)
    {
        var ai = RoundMatchBase.GetInstance();
        while (ai.playCount.Count < arena)
            ai.playCount.Add(0);
        ai.playCount[arena - 1] = gamesThere;
        ClassicSleceUI list;
        if (player.Screen == "cvsMatchSelect")
            // After a duel the result screen goes back to the match list, which plays Battles in this mode.
            list = player.Host.FindAny("MATCHSLTUiManager")!.GetComponent<MatchSelectUi>()!;
        else
        {
            player.Tap("btnBattle").UntilScreen("cvsBattleSelect");
            list = player.Host.FindAny("BTLSLTUiManager")!.GetComponent<BattleSelectUi>()!;
        }
        for (int i = 0; i < 3 && player.Popups.Length > 0; i++)
            player.Back().Seconds(0.5f);
        for (int i = 0; i < 4 && list.FocusIndex() != arena; i++)
            player.Tap(list.FocusIndex() > arena ? "btnPrev" : "btnNext");
        player.Seconds(1);
        Assert.True(
            arena == list.FocusIndex(),
            $"{list.FocusIndex()} {player.Screen} {string.Join(",", player.Popups)} {list.SceneObject.ActiveInHierarchy}"
        );
        player.Host.TapAt(new Vector2(320, 528));
        player.UntilScreen("cvsBattleMatch");
        return WaitForDuel(player);
    }

    static RoundControl WaitForDuel(Player player)
    {
        player.Until(
            () =>
                DuelArcher.Control
                    is RoundControl { bridle: not null, status: not ShootStatus.showSence },
            "the battle",
            20
        );
        return (RoundControl)DuelArcher.Control!;
    }

    /// <summary>An arrow of the duel: for the opponent's, its plan (the card, node or fruit, the score and any fault);
    /// for both, what it added to each side, where it landed and the card's number when it landed on a live card.</summary>
    sealed record DuelArrow(
        bool IsSelf,
        int Planned,
        int Score,
        AiFaultType Fault,
        bool BanOn,
        int Scored,
        int OtherGain,
        bool Missed,
        int Cell,
        bool Banned,
        int Card
    )
    {
        public override string ToString() =>
            $"{(IsSelf ? "player" : "opponent")} planned {Score} on {Planned} ({Fault}{(Banned ? ", banned" : "")}{(BanOn ? ", under the ban" : "")}), scored {Scored} (other side {OtherGain}) on {Cell} card {Card}{(Missed ? ", missed" : "")}";
    }

    /// <summary>Plays the duel out and notes every arrow from its release to its result.</summary>
    static List<DuelArrow> PlayNotingArrows(
        Player player,
        RoundControl c,
        Func<RoundControl, bool>? eachFrame = null
    )
    {
        var arrows = new List<DuelArrow>();
        var bingo = c.targetsControl?.GetTargetObj(0)?.GetComponent<BingoTarget>();
        bool BannedCell(int i) =>
            bingo != null
            && i is >= 0 and < 16
            && bingo.bingoInfos[i].bingoStatus == BingoStatus.ban;
        (
            bool self,
            int index,
            int score,
            AiFaultType fault,
            bool ban,
            int mine,
            int theirs,
            SceneObject? arrow,
            bool[] banned
        )? shot = null;
        var last = c.status;
        new DuelArcher(player).PlayUntil(_ =>
        {
            if (eachFrame?.Invoke(c) == true)
                return true;
            var now = c.status;
            if (now == last)
                return false;
            if (
                now == ShootStatus.shootForecast
                && last is ShootStatus.otherAim or ShootStatus.aiming
            )
            {
                var self = last == ShootStatus.aiming;
                shot = (
                    self,
                    self ? -1 : c.rivalPlan.paramIndex,
                    self ? -1 : c.rivalPlan.score,
                    self ? AiFaultType.none : RoundMatchBase.GetInstance().GetFaultType(),
                    self
                        ? RoundDataManager.selfSkillStatus == RoundSkillType.banEvenNumbers
                        : RoundDataManager.rivalSkillStatus == RoundSkillType.banEvenNumbers,
                    RoundDataManager.GetScore(self),
                    RoundDataManager.GetScore(!self),
                    (self ? c.shooterManager : c.GetCurShooter())?.GetCurArrow(),
                    [.. Enumerable.Range(0, 16).Select(BannedCell)]
                );
            }
            if (shot is { } s && now is ShootStatus.showResult or ShootStatus.otherShowResult)
            {
                var missed = !c.isHitBridle;
                var cell =
                    bingo != null && s.arrow != null && !missed
                        ? bingo.GetBingoHitIndex(s.arrow.Transform.Position)
                        : -1;
                var live = cell >= 0 && !s.banned[cell];
                arrows.Add(
                    new DuelArrow(
                        s.self,
                        s.index,
                        s.score,
                        s.fault,
                        s.ban,
                        RoundDataManager.GetScore(s.self) - s.mine,
                        RoundDataManager.GetScore(!s.self) - s.theirs,
                        missed,
                        cell,
                        s.index >= 0 && s.banned[s.index],
                        live ? bingo!.bingoInfos[cell].score : 0
                    )
                );
                shot = null;
            }
            last = now;
            return false;
        });
        return arrows;
    }

    static BattleFinishUi? BattleResult(Player player) =>
        player.Host.FindAny("cvsBattleFinish")?.GetComponentInChildren<BattleFinishUi>(true);

    /// <summary>Waits for the Battle result to show out, closes what pops up over it and goes back to the match list.</summary>
    static void LeaveResult(Player player)
    {
        player.UntilScreen("cvsBattleFinish", 30).Seconds(7);
        // The show may still be running, or a closing offer sit over it: the back key closes the offer first. A
        // level's gift stays open under the back key, as a player finds it: its close button closes it.
        for (int i = 0; i < 12 && player.Screen != "cvsMatchSelect"; i++)
        {
            if (!(player.Popups.Contains("btmGiveAway(Clone)") && player.CloseTopPopup()))
                player.Back();
            player.Seconds(1);
        }
        var ui = BattleResult(player);
        Assert.True(
            player.Screen == "cvsMatchSelect",
            $"{player.Screen} {ui?.isCanBack} {ui?.isGuidLock} [{string.Join(",", player.Popups)}] [{string.Join(",", UIBaseManager.listUI)}] {RoundDataManager.gameResult}"
        );
    }

    [Fact]
    public void The_opponents_arrows_land_where_it_planned_on_bingo_cards_fruit_and_people()
    {
        using var player = BattleJourney.AfterStageTwo();
        // The first won chest's guide has been seen: it would lead away to the chest slots.
        PopDataManager.GetInstance().isPopChestGuid = 1;
        foreach (var (family, games) in SecondArenaFamilies.Select((f, i) => (f, i)))
        {
            var c = EnterArena(player, 2, games);
            Assert.Equal(family, c.Family);
            var arrows = PlayNotingArrows(player, c).Where(a => !a.IsSelf).ToList();
            Assert.NotEmpty(arrows);
            foreach (var a in arrows)
            {
                var what = family + ": " + a;
                if (a.Fault == AiFaultType.timeout)
                    continue;
                if (family == TargetFamily.bingo && a.Fault == AiFaultType.outTarget)
                {
                    // A fault aims beside its card: the arrow lands on another cell or off the board.
                    Assert.True(a.Cell != a.Planned, what);
                    continue;
                }
                // The arrow flies straight at the planned point of a target that stood still for it; a banned card counts nothing.
                Assert.True((a.Banned ? 0 : a.Score) == a.Scored, what);
                if (family == TargetFamily.bingo)
                    Assert.True(a.Cell == a.Planned, what);
                if (family == TargetFamily.people && a.Score > 0)
                    Assert.True(a.Planned >= 0 && !a.Missed, what);
            }
            if (family == TargetFamily.fruit)
                // On a fruit for its worth, or beside one for nothing when it plans to miss.
                Assert.Contains(arrows, a => a.Scored > 0);
            LeaveResult(player);
        }
    }

    [Fact]
    public void On_a_bingo_arena_hit_cards_light_up_and_after_a_cast_an_even_opponent_score_gives_the_player_three()
    {
        using var player = BattleJourney.AfterStageTwo();
        PopDataManager.GetInstance().isPopChestGuid = 1;
        var gifts = 0;
        // An even card is about one arrow in two: a second duel on the same board now and then.
        for (int duel = 0; duel < 3 && gifts == 0; duel++)
        {
            var c = EnterArena(player, 2, 1);
            Assert.Equal(TargetFamily.bingo, c.Family);
            var ui = c.roundUiManager!;
            Assert.True(ui.btmBingo!.ActiveInHierarchy);
            var bar = ui.skillUi!;
            Assert.True(bar.SceneObject.ActiveInHierarchy);
            Assert.Equal(
                [4],
                Enumerable
                    .Range(0, bar.Transform.ChildCount)
                    .Where(i => bar.Transform.GetChild(i).SceneObject.ActiveSelf)
            );
            var lights = ui.btmBingo.Transform.Find("highlight")!;
            var casts = 0;
            var arrows = PlayNotingArrows(
                player,
                c,
                x =>
                {
                    // On the player's own turn, before the draw: the ban falls on the opponent's arrow of this round.
                    if (
                        DuelArcher.PlayerToDraw(x)
                        && RoundDataManager.rivalSkillStatus == RoundSkillType.none
                        && !bar.isUseSkill
                    )
                    {
                        player.Host.Tap(bar.btnSkill!.SceneObject);
                        Assert.Equal(
                            RoundSkillType.banEvenNumbers,
                            RoundDataManager.rivalSkillStatus
                        );
                        Assert.Equal(RoundDataManager.gameRound, RoundDataManager.rivalSkillRound);
                        // The press on the button started no shot.
                        Assert.True(x.status is ShootStatus.idle, x.status.ToString());
                        casts++;
                    }
                    return false;
                }
            );
            Assert.True(casts >= 3, $"{casts} casts");
            foreach (var a in arrows)
            {
                var what = a.ToString();
                if (a.Card > 0)
                    Assert.True(lights.GetChild(a.Card - 1).SceneObject.ActiveSelf, what);
                if (a.IsSelf || a.Missed || !a.BanOn)
                    continue;
                if (a.Card % 2 == 0)
                {
                    // An even card, 0 off the cards included: the player gains 3, the opponent keeps the rest.
                    Assert.True(a.OtherGain == 3 && a.Scored == Math.Max(a.Card - 3, 0), what);
                    gifts++;
                }
                else
                    Assert.True(a.OtherGain == 0 && a.Scored == a.Card, what);
            }
            LeaveResult(player);
        }
        Assert.True(gifts > 0);
    }

    [Fact]
    public void After_a_battle_the_opponent_asks_to_play_again_and_accepting_takes_the_fee_and_reloads_against_the_same_name()
    {
        using var player = BattleJourney.AfterStageTwo();
        PopDataManager.GetInstance().isPopChestGuid = 1;
        var ai = RoundMatchBase.GetInstance();
        // An opponent asked more than once says yes four times in five; now and then another duel is needed.
        for (int duel = 0; duel < 6; duel++)
        {
            var c = EnterArena(player, 2, 0);
            PlayNotingArrows(player, c);
            ai.samePlayCount = Math.Max(ai.samePlayCount, 1);
            player.UntilScreen("cvsBattleFinish", 30);
            var ui = BattleResult(player)!;
            // The offer comes 5 to 12 s after the result, if it comes.
            player.Seconds(13);
            if (!ai.isSameOppent)
            {
                LeaveResult(player);
                continue;
            }
            // A won duel may first ask for a rating over the result: the player puts it off.
            for (var i = 0; i < 3 && player.CloseTopPopup(); i++) { }
            var status = ui.OpponentPanel()!.Transform.Find("btmHead/btmPlayAgain")!;
            var text = status.Find("txtStatus")!.SceneObject.GetComponent<Engine.Ui.Text>()!;
            Assert.True(status.SceneObject.ActiveInHierarchy);
            Assert.Equal("Let's play again!", text.Value);
            var name = RobotManager.curRobot!.name;
            var gold = GameDataManager.gold;
            var fee = RoundDataManager.GetCurGameFee();
            Assert.True(ui.btnPlayAgain!.Interactable);
            player.Tap("btnPlayAgain");
            Assert.Equal(gold - fee, GameDataManager.gold);
            player.Until(
                () => DuelArcher.Control is RoundControl { bridle: not null } again && again != c,
                "the rematch",
                20
            );
            var rematch = (RoundControl)DuelArcher.Control!;
            Assert.Equal(name, RobotManager.curRobot!.name);
            // The opponent's board in the match shows that same name.
            var board = rematch.roundUiManager!.Board(3 - RoundControl.Self)!;
            Assert.Equal(
                name,
                board.Transform.Find("txtgName")!.SceneObject.GetComponent<Engine.Ui.Text>()!.Value
            );
            return;
        }
        Assert.Fail("no rematch was offered in six duels");
    }

    [Fact]
    public void The_battle_search_starts_a_fifth_of_a_second_after_the_show_and_the_pot_counts_a_second_behind_each_coin()
    {
        using var player = BattleJourney.AfterStageTwo();
        player.Tap("btnBattle").UntilScreen("cvsBattleSelect");
        for (int i = 0; i < 3 && player.Popups.Length > 0; i++)
            player.Back().Seconds(0.5f);
        var fee = RoundDataManager.GetRoundData(2)!.fee;
        player.Host.TapAt(new Vector2(320, 528));
        player.Host.Frame();
        var ui = player.Host.FindAny("cvsBattleMatch")!.GetComponent<BattleMatchUi>()!;
        Assert.False(ui.isMatch);
        player.Seconds(0.25f);
        Assert.True(ui.isMatch);
        // The first Battle's search lasts 1.5 s, then the coins fly.
        player.Until(() => !ui.isMatch, "the opponent", 3);
        player.Seconds(0.8f);
        Assert.Equal("0", ui.txtAward!.Value);
        player.Seconds(0.25f);
        Assert.Equal(PublicFunction.ConvertNumToScientific(2 * fee / 10), ui.txtAward.Value);
        player.Seconds(2);
        Assert.Equal(PublicFunction.ConvertNumToScientific(2 * fee), ui.txtAward.Value);
    }
}
