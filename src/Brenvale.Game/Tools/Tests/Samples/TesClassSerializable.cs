namespace Brenvale.Game;

/// <summary>A sample record with lists and enumerations for trying the table writer.</summary>
public sealed class TesClassSerializable
{
    public string name;
    public int id;
    public List<int> testInt = [1, 2, 3];
    public List<string> testStr = ["111", "222"];
    public List<TestSimpleClass> testcls = [new(1, "simple1"), new(2, "simple2")];
    public int type;
    public GameTargetType targetType;

    public TesClassSerializable(string name, int id, int type, GameTargetType targetType)
    {
        this.name = name;
        this.id = id;
        this.type = type;
        this.targetType = targetType;
    }
}
