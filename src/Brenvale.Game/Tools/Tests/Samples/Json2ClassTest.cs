namespace Brenvale.Game;

/// <summary>Holds sample records for trying the JSON reader in a scene; it does nothing itself.</summary>
public sealed class Json2ClassTest : Component
{
    public List<TestJsonData> testDatas = [];
    public string testString = "";
}
