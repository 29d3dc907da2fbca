namespace Brenvale.Game;

/// <summary>The challenge's simulated players: their runs, their volleys and the ranking by ring total.</summary>
public static class AIChallegeDataManager
{
    /// <summary>Simulated players in the challenge field.</summary>
    public static int playerCount = 24;
    public static List<AIPlayer> aiPlayerList = [];

    /// <summary>Player ids by ring total, lowest first: the last entry is rank 1.</summary>
    public static List<int> sortResult = [];

    /// <summary>Players still shooting, in creation order.</summary>
    public static List<int> uncomplPlayers = [];

    /// <summary>Volleys shot in the current round.</summary>
    public static int curRoundArrows;
    public static bool isRoundArrowCompelete;
    public static bool isRoundCompelete;
    public static bool isGameOver;
    public static GameLevData? gameLevData;

    public static void InitAiData()
    {
        aiPlayerList.Clear();
        sortResult.Clear();
        uncomplPlayers.Clear();
        isRoundArrowCompelete = false;
        isRoundCompelete = false;
        isGameOver = false;
        curRoundArrows = 0;
    }

    static void Add(AIPlayer p)
    {
        aiPlayerList.Add(p);
        sortResult.Add(p.id);
        uncomplPlayers.Add(p.id);
    }

    public static void GeneralAiPlayer()
    {
        for (var i = 0; i < playerCount; i++)
        {
            var p = new AIPlayer();
            p.InitData(i);
            Add(p);
        }
    }

    /// <summary>A field around the level of a ring total: a tenth above it, half at it, the rest below.</summary>
    public static void GeneralAiPlayerByLev(int ring)
    {
        var n = playerCount;
        var lev = GetPlayerLev(ring);
        var upper = new HashSet<int>();
        if (n > 9)
            while (upper.Count < n / 10)
                upper.Add(Rng.Range(0, n));
        var lower = new HashSet<int>();
        while (lower.Count < n - n / 10 - n / 2)
        {
            var id = Rng.Range(0, n);
            if (!upper.Contains(id))
                lower.Add(id);
        }
        for (var id = 0; id < n; id++)
        {
            var p = new AIPlayer();
            p.InitData(id);
            Add(p);
            if (upper.Contains(id))
                p.level = lev == 7 ? 7 : lev + 1;
            else if (lower.Contains(id))
                p.level = lev <= 2 ? 1 : Rng.Range(Math.Max(1, lev - 2), lev);
            else
                p.level = lev == 7 ? 6 : lev;
        }
    }

    /// <summary>The ring band of a total, 1 to 7.</summary>
    public static int GetPlayerLev(int ring)
    {
        var bounds = GameConfig.challegeLevValue;
        for (var i = 0; i < bounds.Length; i++)
            if (bounds[i] > ring)
                return i + 1;
        return bounds.Length;
    }

    public static void InitDataForNewRound()
    {
        curRoundArrows = 0;
        isRoundCompelete = false;
        foreach (var p in aiPlayerList)
            if (!p.aiChallengeData.isFinish)
                p.RefreshAiRoundData();
        gameLevData = GameDataManager.GetGameLevData();
    }

    public static void RerfeshRoundData()
    {
        gameLevData = GameDataManager.GetGameLevData();
        isRoundArrowCompelete = false;
    }

    public static AIPlayer GetAiPlayerData(int id) => aiPlayerList[id];

    public static int GetAiPlayerCount() => aiPlayerList.Count;

    /// <summary>One volley: every player still shooting fires one arrow.</summary>
    public static void RefreshRoundArrowData()
    {
        curRoundArrows++;
        for (var i = 0; i < uncomplPlayers.Count; )
        {
            var id = uncomplPlayers[i];
            var p = aiPlayerList[id];
            p.SimulateOneShoot(0);
            MerchOneRstToSortList(id);
            if (p.aiChallengeData.isFinish)
            {
                uncomplPlayers.RemoveAt(i);
                p.aiChallengeData.curArrowRing = 0;
            }
            else
                i++;
        }
        isRoundArrowCompelete = true;
        if (gameLevData != null && curRoundArrows >= gameLevData.arrowCount)
        {
            isRoundCompelete = true;
            if (ChallengeDataManager.curIndex >= ChallengeDataManager.GetRoundDataCount() - 1)
                isGameOver = true;
        }
        if (uncomplPlayers.Count == 0)
            isGameOver = true;
    }

    static int Total(int position) => aiPlayerList[sortResult[position]].aiChallengeData.totalRings;

    /// <summary>Moves a player toward rank 1 past every player with a strictly lower total.</summary>
    public static void MerchOneRstToSortList(int index)
    {
        var p = sortResult.IndexOf(index);
        if (p < 0)
            return;
        var rings = aiPlayerList[index].aiChallengeData.totalRings;
        var q = p;
        while (q + 1 < sortResult.Count && Total(q + 1) < rings)
        {
            sortResult[q] = sortResult[q + 1];
            q++;
        }
        sortResult[q] = index;
    }

    /// <summary>The rank a ring total would take in the field, 1 = best, <see cref="playerCount"/> + 1 below all.</summary>
    public static int GetRank(int rings) =>
        sortResult.Count - BinarySearchOrder(rings, 0, sortResult.Count - 1);

    public static int BinarySearchOrder(int rings, int low, int high)
    {
        var count = sortResult.Count;
        // A bounded halving: each pass narrows the range, so the loop ends within the field's size.
        for (var guard = 0; guard <= count; guard++)
        {
            var mid = (low + high) / 2;
            if (mid + 1 >= count)
                return rings < Total(count - 1) ? count - 2 : count - 1;
            if (Total(mid) <= rings && rings <= Total(mid + 1))
                return mid;
            if (Total(mid + 1) < rings)
            {
                low = mid + 2;
                if (low >= count - 1)
                    return rings < Total(count - 1) ? count - 2 : count - 1;
            }
            else
            {
                if (low + high < 4)
                    return -1;
                high = mid - 1;
            }
        }
        return -1;
    }

    /// <summary>Id of the simulated player at a rank (1 = best).</summary>
    public static int GetIdByRank(int rank) => sortResult[sortResult.Count - rank];
}
