namespace Brenvale.Game;

/// <summary>One item of equipment: its type, price, levels, upgrade costs, synthesis needs and property values.</summary>
public sealed class EquipData
{
    public int id;
    public EquipType type;
    public string? name;
    public CurrencyType currency;
    public int price;

    /// <summary>Gold to reach each level: entry n - 1 for level n.</summary>
    public List<int> upgradeCost = [];
    public List<string> fileName = [];
    public string? itemPath;
    public float shopScale = 1;
    public string? umengID = "";
    public List<EquipsPropLevData> levelDataList = [];
    public Vector3 arrowOffset;
    public Vector3 armOffset;
    public int isThreshold;

    /// <summary>The stage from which the item can be had.</summary>
    public int unlock;

    /// <summary>The player level at which the item is offered; 0 for never.</summary>
    public int levpush;
    public int star;

    /// <summary>1 for a special prize item.</summary>
    public int isSpec;
    public EquipQuality quality;
    public int maxLev = 3;

    /// <summary>Normal and epic essence for the first card made of an unowned item.</summary>
    public List<int> firstTradeNeed = [];

    /// <summary>Normal and epic essence for every further card made.</summary>
    public List<int> tradeNeed = [];
    public GameCost tradecost = new() { currency = CurrencyType.gold, count = 0 };

    /// <summary>Normal and epic essence yielded by breaking a card down.</summary>
    public List<int> decom = [];
    public int decomScore;
    public EquipUnlockCond unlockCond;

    /// <summary>The count the unlock condition needs.</summary>
    public int requied;
    public EquipCharacteristic chrct;
    public int chrctCond = -1;

    /// <summary>Chance of the characteristic by level; no list for an item without one.</summary>
    public List<float>? chrctChance;
    public List<float>? chrctEffect;
}
