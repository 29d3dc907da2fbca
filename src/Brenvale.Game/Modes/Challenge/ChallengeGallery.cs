/*
 * Registers three pictures of the challenge lobby and sets up the state each one shows. Lobby
 * writes the player's tickets and records into the static managers, builds the menu scene and
 * opens the canvas. For the board picture SimulatedBoard then fills the leaderboard list, and only
 * after that is LoadSucCallback called, by hand.
 */
namespace Brenvale.Game;

/// <summary>The gallery pictures of the challenge lobby, which no menu opens: a board of the simulated field, the loading state and the lobby without a ticket.</summary>
public static class ChallengeGallery
{
    [GalleryPictures]
    static void Register()
    {
        var all = GalleryEntry.AllLanguages;
        Gallery.Register("challenge/lobby", _ => Lobby(tickets: 2, board: true), all);
        Gallery.Register("challenge/loading", _ => Lobby(tickets: 2, board: false), all);
        Gallery.Register("challenge/no-ticket", _ => Lobby(tickets: 0, board: false), all);
    }

    /// <summary>
    /// Without a board it returns before the callback, so the lobby stays as it opened.
    /// </summary>
    static void Lobby(int tickets, bool board)
    {
        MissionGallery.Player(3);
        GameSDKManager.Init();
        GameDataManager.ticket = tickets;
        ChallengeDataManager.googleHistRank = 20;
        ChallengeDataManager.historyRingsRecord = 310;
        ChallengeDataManager.historyOldRingsRecord = 0;
        MenuScreens.BuildScene(SceneManager.ActiveScene);
        UIBaseManager.PushAndGotoCvs(ChallengeLobbyLayout.Canvas, false, false);
        if (!board)
            return;
        SimulatedBoard(310);
        SceneObject
            .Find(ChallengeLobbyLayout.Canvas)!
            .GetComponent<ChallengeRankingManager>()!
            .LoadSucCallback();
    }

    /// <summary>The leaderboard as the simulated field would fill it around a player whose best is <paramref name="best"/>.</summary>
    static void SimulatedBoard(int best)
    {
        // A fixed seed ahead of every draw keeps the simulated field the same from one picture to
        // the next.
        Rng.Seed(7);
        // InitLevData plans against these two totals, so they are set before it runs; they must
        // agree at 10 rings per arrow.
        ChallengeDataManager.fullArrowCounts = 60;
        ChallengeDataManager.fullRings = 600;
        AIChallegeDataManager.InitAiData();
        AIChallegeDataManager.GeneralAiPlayerByLev(best);
        var entries = new List<GooglePlayScoreInfo>();
        foreach (var ai in AIChallegeDataManager.aiPlayerList)
        {
            ai.InitLevData();
            entries.Add(
                new GooglePlayScoreInfo
                {
                    id = "ai" + Invariant.Text(ai.id),
                    name = ai.playerName,
                    score = ai.preTotalRings,
                }
            );
        }
        var self = GameSDKManager.GetGameSelfInfo();
        if (self != null)
        {
            self.id = "self";
            self.name = GameDataManager.GetPlayerName();
            self.score = best;
            entries.Add(self);
        }
        // Highest score first. Ranks then follow position, so equal scores still get different
        // ranks: 320, 310, 310 become 1, 2, 3.
        entries.Sort((a, b) => b.score.CompareTo(a.score));
        for (var i = 0; i < entries.Count; i++)
            entries[i].rank = i + 1;
        var list = GameSDKManager.GetGameLBList();
        list.Clear();
        list.AddRange(entries);
    }
}
