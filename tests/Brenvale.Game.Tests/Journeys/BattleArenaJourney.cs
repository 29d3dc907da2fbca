using System.Numerics;
using Brenvale.Engine;
using Brenvale.Game.Tests.App;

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

    /// <summary>An opponent arrow as it was planned (the card, node or fruit, the score and any fault) and as it landed.</summary>
    sealed record OpponentArrow(
        int Planned,
        int Score,
        AiFaultType Fault,
        int Scored,
        bool Missed,
        int Cell,
        bool Banned
    )
    {
        public override string ToString() =>
            $"planned {Score} on {Planned} ({Fault}{(Banned ? ", banned" : "")}), scored {Scored} on {Cell}{(Missed ? ", missed" : "")}";
    }

    /// <summary>Plays the duel out and notes every opponent arrow: its plan at the release and what it added.</summary>
    static List<OpponentArrow> PlayNotingOpponent(
        Player player,
        RoundControl c,
        Func<RoundControl, bool>? eachFrame = null
    )
    {
        var arrows = new List<OpponentArrow>();
        var bingo = c.targetsControl?.GetTargetObj(0)?.GetComponent<BingoTarget>();
        (
            int index,
            int score,
            AiFaultType fault,
            int before,
            SceneObject? arrow,
            bool banned
        )? shot = null;
        var last = c.status;
        new DuelArcher(player).PlayUntil(_ =>
        {
            if (eachFrame?.Invoke(c) == true)
                return true;
            var now = c.status;
            if (now == last)
                return false;
            if (last == ShootStatus.otherAim && now == ShootStatus.shootForecast)
                shot = (
                    c.rivalPlan.paramIndex,
                    c.rivalPlan.score,
                    RoundMatchBase.GetInstance().GetFaultType(),
                    RoundDataManager.otherScore,
                    c.GetCurShooter()?.GetCurArrow(),
                    bingo != null
                        && c.rivalPlan.paramIndex is >= 0 and < 16
                        && bingo.bingoInfos[c.rivalPlan.paramIndex].bingoStatus == BingoStatus.ban
                );
            if (shot is { } s && now == ShootStatus.otherShowResult)
            {
                var cell =
                    bingo != null && s.arrow != null
                        ? bingo.GetBingoHitIndex(s.arrow.Transform.Position)
                        : -1;
                arrows.Add(
                    new OpponentArrow(
                        s.index,
                        s.score,
                        s.fault,
                        RoundDataManager.otherScore - s.before,
                        !c.isHitBridle,
                        cell,
                        s.banned
                    )
                );
                shot = null;
            }
            last = now;
            return false;
        });
        return arrows;
    }

    /// <summary>Waits for the Battle result to show out, closes what pops up over it and goes back to the match list.</summary>
    static void LeaveResult(Player player)
    {
        player.UntilScreen("cvsBattleFinish", 30).Seconds(7);
        // The show may still be running, or a closing offer sit over it: the back key closes the offer first.
        for (int i = 0; i < 12 && player.Screen != "cvsMatchSelect"; i++)
            player.Back().Seconds(1);
        var ui = player.Host.FindAny("finishUi")?.GetComponent<ClassicFinishUi>();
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
            var arrows = PlayNotingOpponent(player, c);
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
}
