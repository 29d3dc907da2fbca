namespace Brenvale.Game;

/// <summary>A group of balloons, gifts or bottles: rows, motion, colours, sizes and resupply.</summary>
public sealed class SpecicalTargetData
{
    public int id;
    public int rowCount = 1;
    public SpecTargetMoveType moveType;
    public IndicateType indicate;
    public float indicateInterval = 2;
    public float moveRange;
    public float moveCycle;
    public List<int> color = [];
    public List<int> scale = [];

    /// <summary>1: members that are hit are replaced.</summary>
    public int isSupple;
    public float suppleSpeed;
    public int childArray = 1;
    public TargetArrayType arrayType;

    /// <summary>1: the members change.</summary>
    public int isChange;
    public float changeInterval;
}
