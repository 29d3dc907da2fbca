namespace Brenvale.Game;

/// <summary>A training, mission, prize-draw or challenge level: its goals, reward, wind, targets and scene.</summary>
public sealed class GameLevData
{
    public int id;
    public List<GameTargetData> gameTargetList = [];

    /// <summary>An AwardType value.</summary>
    public int awardType = 1;
    public int reward;
    public int awardId = -1;
    public int exp;
    public float minWind;
    public float maxWind;
    public int obstacle;
    public float distBridle;
    public TargetType bridleMoveType;
    public float bridleMoveRange;
    public float bridleMoveCycle;
    public int bridleCount = 1;
    public float bridleDistAdd;
    public int bridleDistLife;
    public int arrowCount;

    /// <summary>Time limit in seconds; 0 or less means none.</summary>
    public float cutDownTime = -1;
    public int difficult;

    /// <summary>The level ends as soon as success or failure is certain.</summary>
    public bool isOverAdvance;

    /// <summary>Map index of the level's scene.</summary>
    public int scene = 1;

    /// <summary>The chest the level grants; -1 for none.</summary>
    public int chestid = -1;

    /// <summary>Row of the balloon, gift or bottle group table the level uses.</summary>
    public int specId;
    public string? umengID;
}
