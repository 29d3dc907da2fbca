namespace Brenvale.Game.Tests.Journeys;

[Collection(GameState.Name)]
public class EveryMissionJourney
{
    /// <summary>Tries a mission as a player does: a failed try is played again from the finish panel's restart.</summary>
    const int Tries = 3;

    static SceneObject Finish(string button) =>
        ((GameUiManger)TrainingArcher.Control!.gameUiManager!)
            .palFinish!.Transform.Find(button)!
            .SceneObject;

    static bool InLevel() => TrainingArcher.Control is { bridle: not null };

    static string Goals() =>
        string.Join(
            ", ",
            GameLevTargetManager.gameTargetList.Select(
                (g, i) => g.type + " " + GameLevTargetManager.gameTargetRecord[i] + "/" + g.passData
            )
        );

    /// <summary>Plays the level that is loading to its finish panel; true when it was passed.</summary>
    static bool PlayOnce(Player p, int id)
    {
        p.Until(InLevel, "mission " + id, 30);
        Assert.Equal(id, MissionDataManager.GetCurMissionDataId());
        var c = TrainingArcher.Control!;
        new MissionArcher(p).ShootLevel();
        // The clock ran out on a failing level: the extra time is declined, as a player who will not pay does.
        if (c.status == ShootStatus.waitContinue)
        {
            p.Seconds(0.5f);
            var offer = ((GameUiManger)c.gameUiManager!).palPayForMoreArrow!;
            p.Host.Tap(offer.Transform.Find("timeLimit/btnNoThanks")!.SceneObject);
        }
        p.Until(
            () => c.status is ShootStatus.Sucess or ShootStatus.Fail,
            "the end of mission " + id,
            60
        );
        var passed = c.status == ShootStatus.Sucess;
        var finish = ((GameUiManger)c.gameUiManager!).palFinish!.Transform;
        p.Until(
            () =>
                finish.Find(passed ? "btnContinue" : "btnRestart")
                    is { SceneObject.ActiveInHierarchy: true },
            "the finish panel of mission " + id,
            10
        );
        // A passed level stays passed behind its finish panel.
        Assert.Equal(passed ? ShootStatus.Sucess : ShootStatus.Fail, c.status);
        p.Seconds(1);
        return passed;
    }

    [Fact]
    public void A_skilled_archer_passes_the_missions_of_the_table()
    {
        using var p = Player.OnMainMenu();
        var count = MissionDataManager.missionDatas.Count;
        // Row 0 of the pool is set to each mission in turn, as a fresh pool would offer it.
        MissionDataManager.curMissions[0] = 0;
        p.Tap("btnMissions").UntilScreen("cvsMissionSelect");
        for (var id = 0; id < count; id++)
        {
            p.Tap("btnStart");
            var passed = PlayOnce(p, id);
            for (var t = 1; t < Tries && !passed; t++)
            {
                p.Host.Tap(Finish("btnRestart"));
                passed = PlayOnce(p, id);
            }
            Assert.True(passed, "mission " + id + " passed: " + Goals());
            Assert.True(BitMapManager.GetBitmap(MissionDataManager.mapsetMission, id));
            if (id + 1 < count)
                MissionDataManager.curMissions[0] = id + 1;
            p.Host.Tap(Finish("btnContinue"));
            p.UntilScreen("cvsMissionSelect", 30);
            p.Seconds(0.5f);
        }
    }
}
