using Brenvale.Game.Tests.App;
using Xunit.Abstractions;

namespace Brenvale.Game.Tests.Journeys;

[Collection(GameState.Name)]
public class EveryMissionJourney(ITestOutputHelper output)
{
    /// <summary>
    /// Missions the archer does not pass yet, by what stands in the way: gift shelves and bottle tables that keep
    /// moving while the arrow flies, rush levels whose arrows come back too slowly for the score asked, the soldiers
    /// of one crossing who reach the line together, and the fast two-axis faces.
    /// </summary>
    static readonly HashSet<int> NotYetPassed =
    [
        6,
        7,
        10,
        21,
        22,
        29,
        32,
        34,
        35,
        46,
        47,
        49,
        51,
        58,
        59,
        61,
        62,
        65,
        73,
        74,
        84,
        86,
        88,
        95,
        97,
        98,
        99,
        110,
        111,
        113,
    ];

    static bool InLevel() => TrainingArcher.Control is { bridle: not null };

    [Fact]
    public void A_skilled_archer_passes_the_missions_of_the_table()
    {
        using var p = Player.OnMainMenu();
        var count = MissionDataManager.missionDatas.Count;
        // Row 0 of the pool is set to each mission in turn, as a fresh pool would offer it.
        MissionDataManager.curMissions[0] = 0;
        p.Tap("btnMissions").UntilScreen("cvsMissionSelect");
        var failed = new List<string>();
        for (var id = 0; id < count; id++)
        {
            p.Tap("btnStart");
            p.Until(InLevel, "mission " + id, 30);
            Assert.Equal(id, MissionDataManager.GetCurMissionDataId());
            var c = TrainingArcher.Control!;
            new MissionArcher(p).ShootLevel();
            // The clock ran out on a failing level: the extra time is declined, as a player who will not pay does.
            if (c.status == ShootStatus.waitContinue)
            {
                p.Seconds(0.5f);
                var no = ((GameUiManger)c.gameUiManager!).palPayForMoreArrow!.Transform.Find(
                    "timeLimit/btnNoThanks"
                )!;
                p.Host.Tap(no.SceneObject);
            }
            p.Until(
                () => c.status is ShootStatus.Sucess or ShootStatus.Fail,
                "the end of mission " + id,
                60
            );
            var passed = c.status == ShootStatus.Sucess;
            if (!passed)
                failed.Add(
                    id
                        + ": "
                        + string.Join(
                            ", ",
                            GameLevTargetManager.gameTargetList.Select(
                                (g, i) =>
                                    g.type
                                    + " "
                                    + GameLevTargetManager.gameTargetRecord[i]
                                    + "/"
                                    + g.passData
                            )
                        )
                );
            Assert.True(passed || NotYetPassed.Contains(id), "mission " + id + " passed");
            if (passed)
                Assert.True(BitMapManager.GetBitmap(MissionDataManager.mapsetMission, id));
            p.Until(
                () => p.IsShown(passed ? "btnContinue" : "btnGotoLogo"),
                "the finish panel of mission " + id,
                10
            );
            Assert.Equal(passed ? ShootStatus.Sucess : ShootStatus.Fail, c.status);
            p.Seconds(1);
            if (id + 1 < count)
                MissionDataManager.curMissions[0] = id + 1;
            p.Tap(passed ? "btnContinue" : "btnGotoLogo").UntilScreen("cvsMissionSelect", 30);
            p.Seconds(0.5f);
        }
        output.WriteLine("not passed: " + string.Join("; ", failed));
    }
}
