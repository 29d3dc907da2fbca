namespace Brenvale.Game;

/// <summary>The prize-draw levels, the saved counts of games and prizes, and the prizes won in the current game.</summary>
public static class PrizeDataManager
{
    public static List<GameLevData> prizeDatas = [];

    /// <summary>Prize games started so far.</summary>
    public static int drawPrizeCount;

    /// <summary>Prizes won so far over all games.</summary>
    public static int winPrizeCount;

    /// <summary>Position in <see cref="prizeDatas"/> of the current game's level.</summary>
    public static int curIndex;
    public static List<PrizeInfo> prizesThisGame = [];

    public static void InitPrizeData()
    {
        prizeDatas = JsonUtil.parseMissionDatas("Conf/PrizeLevData", "prizeLevData");
        drawPrizeCount = Prefs.GetInt(PrefKeys.DrawPrizeCount, 0);
        winPrizeCount = Prefs.GetInt(PrefKeys.WinPrizeCount, 0);
        prizesThisGame = [];
    }

    /// <summary>The first four games play the levels in table order; later games a random one.</summary>
    public static void ResetPrizeGameData()
    {
        AddPrizeCount();
        curIndex = drawPrizeCount <= 4 ? drawPrizeCount - 1 : Rng.Range(0, prizeDatas.Count);
        GameLevTargetManager.ResetTargetData();
        prizesThisGame.Clear();
    }

    public static void AddPrizeCount()
    {
        drawPrizeCount++;
        Prefs.SetInt(PrefKeys.DrawPrizeCount, drawPrizeCount);
    }

    public static GameLevData GetCurLevData() => prizeDatas[curIndex];

    public static int GetPrizeDataCount() => prizeDatas.Count;

    public static GameLevData? GetPrizeData(int id) =>
        id < 1 || id > prizeDatas.Count ? null : prizeDatas[id - 1];

    public static int GetPrizeCount() => prizesThisGame.Count;

    public static PrizeInfo? GetPrize(int index) =>
        index < 0 || index >= prizesThisGame.Count ? null : prizesThisGame[index];

    public static PrizeInfo? GetEquipPrize() =>
        prizesThisGame.FirstOrDefault(p => p.awardType == AwardType.equip);

    public static void AddNewPrize(PrizeInfo prize) => prizesThisGame.Add(prize);

    public static void AddWinCount()
    {
        winPrizeCount++;
        Prefs.SetInt(PrefKeys.WinPrizeCount, winPrizeCount);
    }
}
