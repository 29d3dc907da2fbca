using Brenvale.Protocol;

namespace Brenvale.Game;

/// <summary>The online duel's stages and level variants, and the running match: set, round, turn, scores and distances.</summary>
/// <remarks>The server decides every set, round and turn; this record only stores what its messages say.</remarks>
public class ClassicOnlineDataManager
{
    public const int MaxPlayerCount = 2;

    static ClassicOnlineDataManager? instance;

    public List<ClassicOnlineData> classicOnlineDatas = [];
    public List<ClassicLevData> classicLevDatas = [];

    /// <summary>For each stage, the indexes into <see cref="classicLevDatas"/> of its level variants.</summary>
    public List<List<int>> classicLevDataGroupByStage = [];

    /// <summary>Stage of the match, 1-based.</summary>
    public int stage;

    /// <summary>Level variant of the match, 1-based within the stage's group.</summary>
    public int stageLev;

    /// <summary>Current set, 1-based; 4 and above are overtime sets.</summary>
    public int set;
    public int round;

    /// <summary>Whose shot: 1 is the player who shoots first, 2 the other.</summary>
    public int turn;

    /// <summary>The local player's turn number.</summary>
    public int selfTurn;

    /// <summary>Server milliseconds at which the current turn's aim time started.</summary>
    public long aimStartTime;

    /// <summary>Target motion time at the current release.</summary>
    public float shotStartTime;
    public Rotation shotRotation = new();
    public PlayerStatus[] playerStatus = [new(), new()];
    public bool isOpponentRotaionUpdate;
    public GameResult gameResult = GameResult.fail;
    public GameResultCode resultCode;
    public List<GameResult> setResult = [];

    public static ClassicOnlineDataManager GetInstance() =>
        instance ??= new ClassicOnlineDataManager();

    public void ReadConf()
    {
        classicOnlineDatas = JsonUtil.parseClassicOnlineDatas();
        classicLevDatas = JsonUtil.ParseClassicOnlineLevDatas();
        ArrayClassicLevDatas();
    }

    public void ArrayClassicLevDatas()
    {
        classicLevDataGroupByStage = [];
        for (var i = 0; i < classicOnlineDatas.Count; i++)
            classicLevDataGroupByStage.Add([]);
        for (var p = 0; p < classicLevDatas.Count; p++)
        {
            var s = classicLevDatas[p].stage;
            if (s >= 0 && s < classicLevDataGroupByStage.Count)
                classicLevDataGroupByStage[s].Add(p);
        }
    }

    public void ResetGameData()
    {
        var room = GameRoomDataManager.GetInstance();
        stage = room.stage;
        stageLev = room.stageLev;
        selfTurn = room.GetSelfTurn();
    }

    public void InitRoundData()
    {
        aimStartTime = 0;
        shotStartTime = 0;
        set = round = turn = 1;
        gameResult = GameResult.fail;
        isOpponentRotaionUpdate = false;
        selfTurn = GameRoomDataManager.GetInstance().GetSelfTurn();
        shotRotation = new Rotation();
        playerStatus = [new PlayerStatus(), new PlayerStatus()];
        setResult = [];
    }

    public void PrepareRoundData()
    {
        foreach (var player in playerStatus)
        {
            player.targetIndex = 0;
            player.shotRotation.X = player.shotRotation.Y = player.shotRotation.Z = 0;
            player.hitTargetPosition = new Position();
            player.scores.Add(0);
        }
    }

    public ClassicOnlineData GetCurGameData() => classicOnlineDatas[stage - 1];

    public ClassicLevData GetCurLevData() =>
        classicLevDatas[classicLevDataGroupByStage[stage - 1][stageLev - 1]];

    /// <summary>The set's record; every overtime set uses the fourth.</summary>
    public ClassicRoundData? GetCurRoundData()
    {
        if (classicOnlineDatas.Count == 0 || set < 1)
            return null;
        return GetCurGameData().roundDatas[Math.Min(set, 4) - 1];
    }

    public int GetCurStageLevCount(int stage) => classicLevDataGroupByStage[stage - 1].Count;

    public bool IsMyTurn() => turn == selfTurn;

    public int GetPlayerIdByTurn(int t) =>
        GameRoomDataManager.GetInstance().whoFirst == 1 ? t : 3 - t;

    public int GetCurTurnPlayerId() => GetPlayerIdByTurn(turn);

    /// <summary>Score slot of the current arrow: two per regular set, one per overtime set.</summary>
    public int GetScoreSlot() => set <= 3 ? round + 2 * set - 3 : set + 2;

    PlayerStatus PlayerOf(int playerId) => playerStatus[playerId - 1];

    PlayerStatus PlayerOfTurn(int t) => PlayerOf(GetPlayerIdByTurn(t));

    /// <summary>Records one arrow of a player at the current slot; a negative score counts as 0.</summary>
    public void RecordScore(int playerId, int score, float dist)
    {
        var player = PlayerOf(playerId);
        if (player.totalScore.Count < set)
        {
            player.totalScore.Add(0);
            var slots = set <= 3 ? 2 : 1;
            for (var i = 0; i < slots; i++)
            {
                player.scores.Add(0);
                player.OffsetFromCenter.Add(-1);
            }
        }
        if (score < 0)
            score = 0;
        var slot = GetScoreSlot();
        Grow(player.scores, slot, 0);
        Grow(player.OffsetFromCenter, slot, -1);
        player.scores[slot] = score;
        player.totalScore[set - 1] += score;
        player.OffsetFromCenter[slot] = dist;
    }

    // The per-set growth above keeps slots aligned when every set is recorded; this only guards a set skipped by the server.
    static void Grow<T>(List<T> list, int slot, T fill)
    {
        while (list.Count <= slot)
            list.Add(fill);
    }

    public GameResult GetCurSetResult() => setResult[set - 1];

    public int GetSetScore(bool isSelf) => GetSetScoreByTurn(isSelf ? selfTurn : 3 - selfTurn);

    public float GetCurExtalDist(bool isSelf) =>
        GetExtalDistByTurn(isSelf ? selfTurn : 3 - selfTurn);

    public int GetSetScoreByTurn(int t) => PlayerOfTurn(t).totalScore[set - 1];

    public float GetExtalDistByTurn(int t) => PlayerOfTurn(t).OffsetFromCenter[GetScoreSlot()];

    public int GetCurTurnScore() => PlayerOfTurn(turn).scores[GetScoreSlot()];

    public float GetCurTurnExtalDist() => PlayerOfTurn(turn).OffsetFromCenter[GetScoreSlot()];

    public void SetCurTurnPlayerRotation(Rotation rotation, bool isShot)
    {
        var target = PlayerOfTurn(turn).shotRotation;
        CopyRotation(rotation, target);
        if (isShot)
            CopyRotation(rotation, shotRotation);
    }

    static void CopyRotation(Rotation from, Rotation to)
    {
        to.X = from.X;
        to.Y = from.Y;
        to.Z = from.Z;
        to.W = from.W;
    }

    public Rotation GetCurTurnPlayerRotation()
    {
        var copy = new Rotation();
        CopyRotation(PlayerOfTurn(turn).shotRotation, copy);
        return copy;
    }

    public Quaternion GetCurTurnPlayerAngle()
    {
        var r = PlayerOfTurn(turn).shotRotation;
        return new Quaternion(r.X, r.Y, r.Z, r.W);
    }
}
