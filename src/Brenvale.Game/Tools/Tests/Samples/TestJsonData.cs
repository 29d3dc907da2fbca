namespace Brenvale.Game;

/// <summary>A sample record for trying the JSON reader: an id, a name and a group.</summary>
public sealed class TestJsonData
{
    public int id = -1;
    public string name = "";
    public string grp = "";
}
